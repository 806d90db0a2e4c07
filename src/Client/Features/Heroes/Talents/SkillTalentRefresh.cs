/*
 * Lets the player re-roll a hero's two pursuit talents, with an optional lock on one of them.
 * Initimp binds the buttons and reads the prices once; onShow then clears the lock and draws the
 * talents, the name and the lock marks. The field index links the rest: a lock click changes it,
 * the price label depends on it and the roll request sends it. The answer replaces the card's
 * PursuitSkills, after which the grid is redrawn and the effects play briefly. UpdateTalent and
 * UPdateSuoShow both end in UpdateRemainTimes, so the free count or the price follows each change.
 */
namespace Lanternfall.Client;

/// <summary>
/// Draws a hero's two talents again: three times a day for free, then for diamonds, and 50 more to keep one locked.
/// The lock stays across re-rolls until the player lifts it or opens the panel again.
/// </summary>
[Panel(PanelID.SkillTalentRefreshPanel, "UiCard/UiTalentConcise")]
public sealed class SkillTalentRefresh : PanelBase
{
    private const int FreeLeft = 802;
    private const int OneLock = 900;
    private const float TipSeconds = 2;
    private const float EffectSeconds = 1;
    private const float ButtonRest = 1;
    private const string BackgroundOne = "UiTexUseCode/Card/XiLian01";
    private const string BackgroundTwo = "UiTexUseCode/Card/XiLian02";
    private const string BoardPicture = "UiTexUseCode/Mission/BgMission";
    private const int PriceRow = 12;
    private const int LockPrice = 50;
    private const int PricedFrom = 9;

    /// <summary>
    /// Entry q - 1 serves talent quality q, so quality 1 takes the green name and frame 2.
    /// UpdateTalent admits qualities up to TalentRolls.TopQuality, and the table needs an entry for
    /// each of them.
    /// </summary>
    private static readonly (Color Name, int Frame)[] Looks =
    [
        (Color.FromBytes(26, 224, 32), 2),
        (Color.FromBytes(86, 188, 255), 4),
        (Color.FromBytes(247, 105, 232), 7),
    ];

    public new readonly PanelID id = PanelID.SkillTalentRefreshPanel;

    /// <summary>
    /// The talent grid, row r for talent r + 1: its name, its description, its icon (whose parent "TuBiao" is the
    /// talent's icon group), the lock button's check mark, the lock and the quality frame.
    /// </summary>
    private SceneObject[,] m_newTalentGos => field ??= TalentGrid();
    /// <summary>
    /// The column constants index the array of paths in TalentGrid, so the two must keep the same
    /// order. FrameColumn is the last and also sets the grid's width.
    /// </summary>
    private const int NameColumn = 0;
    private const int DescColumn = 1;
    private const int IconColumn = 2;
    private const int TickColumn = 3;
    private const int LockColumn = 4;
    private const int FrameColumn = 5;
    private SceneObject mEffect => field ??= Child("UI_Effect_TianFuXiLian");
    private SceneObject mEffectXiLianl => field ??= Child("UI_Effect_TianFuXiLian_BianKuang");
    private SceneObject mEffectXiLian2 => field ??= Child("UI_Effect_TianFuXiLian_BianKuang2");
    private SceneObject m_gRefreshBtn => field ??= Child("XiLianButton");
    private SceneObject m_gOpenRuleBtn => field ??= Child("GuiZeButton");
    private Label m_lCountLb => field ??= Child<Label>("MianFeiCiShu");
    private SceneObject m_gDiamondCost => field ??= Child("ZuanShiXiLian");
    private Label m_lDiamondClostLb => field ??= Child<Label>("ZuanShiXiLian/ShuZhi");

    /// <summary>The diamonds of a re-roll after n re-rolls today, read once when the panel is built.</summary>
    private int[] m_costDiamonds = [];

    private SceneObject m_ruleGo => field ??= Child("UiTalentConciseRule");
    private UiCardTalentModel m_cardModel => field ??= Child<UiCardTalentModel>("UiCardModel");
    private Label lbCardName => field ??= Child<Label>("Name");
    private ClickArea m_colliderXiLian => field ??= m_gRefreshBtn.Require<ClickArea>();

    /// <summary>0 for no lock, else the talent that stays.</summary>
    public int index;

    private Picture m_tex => field ??= Child<Picture>("Bg/Bg1");
    private Picture m_tex1 => field ??= Child<Picture>("Bg/Bg2");
    private Picture m_tex2 => field ??= Child<Picture>("BgPic");

    private static Card Hero => UiCardData.me.card;

    public override void OnCloseBtnClick()
    {
        UiCardData.me.SetTab(UiCardData.Tab.SkillArea);
        base.OnCloseBtnClick();
    }

    private SceneObject[,] TalentGrid()
    {
        var grid = new SceneObject[TalentRolls.Slots, FrameColumn + 1];
        for (int r = 0; r < TalentRolls.Slots; r++)
        {
            // Rows count from 0 but the widgets from 1: r = 1 gives the row Skill2, whose check
            // mark lies at TuBiao/Button2/DuiGou.
            string row = $"DangQianNew/Skill{r + 1}";
            string[] columns =
            [
                "Name",
                "MiaoShu",
                "TuBiao/Icon",
                $"TuBiao/Button{r + 1}/DuiGou",
                "TuBiao/Suo",
                "TuBiao/Kuang",
            ];
            foreach (var (c, path) in columns.Index())
                grid[r, c] = Child($"{row}/{path}");
        }
        return grid;
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, BackgroundOne, "XiLian01");
        ResourceManager.SetTexture(m_tex1, BackgroundTwo, "XiLian02");
        ResourceManager.SetTexture(m_tex2, BoardPicture, "BgMission");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        mEffect.Active = mEffectXiLianl.Active = mEffectXiLian2.Active = m_ruleGo.Active = false;
        Child("DangQianNew/Skill1/TuBiao/Button1").OnClick(OnSuoClick);
        Child("DangQianNew/Skill2/TuBiao/Button2").OnClick(OnSuoClick);
        m_gRefreshBtn.OnClick(onRefreshHandle);
        m_gOpenRuleBtn.OnClick(onOpenRuleHandle);
        Child("UiTalentConciseRule/ButtonClose").OnClick(onCloseRuleHandle);
        // A missing price row leaves an empty array, which PriceOf answers with the lock's price
        // alone.
        m_costDiamonds = Table<SystemRefreshCostData>.me.GetById(PriceRow)?.NeedMoney ?? [];
    }

    private void onOpenRuleHandle() => m_ruleGo.Active = true;

    private void onCloseRuleHandle() => m_ruleGo.Active = false;

    protected override void onShow()
    {
        base.onShow();
        // The lock has to go before the draws below, since UpdateTalent and UPdateSuoShow both
        // work out the price from it.
        index = 0;
        GameUIManager.me.SetUIPanelDepth(m_ruleGo);
        m_cardModel.UpdateUi();
        UpdateTalent();
        SetName();
        UPdateSuoShow();
        // Each showing starts with a live button, even if the panel was closed during the rest
        // that follows a click.
        m_colliderXiLian.Enabled = true;
    }

    private void UpdateTalent()
    {
        for (int r = 0; r < TalentRolls.Slots; r++)
        {
            var name = m_newTalentGos[r, NameColumn].Require<Label>();
            var desc = m_newTalentGos[r, DescColumn].Require<Label>();
            var icon = m_newTalentGos[r, IconColumn];
            var iconGroup = icon.Parent!;
            // A slot past the end of the list reads as 0, which counts as no talent, the same as
            // an id that the table doesn't hold. Such a row is emptied and its icon group hidden;
            // the lock button sits inside that group, so an empty slot offers no lock.
            int id = Hero.card.PursuitSkills.ElementAtOrDefault(r);
            if (id == 0 || Table<Rules.Tables.PursuitSkillData>.me.GetById(id) is not { } talent)
            {
                (name.Text, desc.Text) = ("", "");
                iconGroup.Active = false;
                continue;
            }
            (name.Text, desc.Text) = (talent.SkillName, talent.Desc);
            iconGroup.Active = true;
            ParameterDef.SetSkillAtlasAndIcon(icon.Require<Sprite>(), $"{talent.SkillIcon}");
            // A quality outside the range leaves the name colour and the frame as they were drawn
            // before.
            if (talent.SkillQuality is >= 1 and <= TalentRolls.TopQuality)
            {
                var (colour, frame) = Looks[talent.SkillQuality - 1];
                name.Color = colour;
                m_newTalentGos[r, FrameColumn].Require<Sprite>().SpriteName = CardUtils.getQualityBoxName(frame);
            }
        }
        UpdateRemainTimes();
    }

    private void SetName()
    {
        lbCardName.Text = Hero.data.CardName + UiCardData.me.JinjieNum(false);
        // The first two colours make the gradient and the third the outline, so the lookup has to
        // return at least three.
        var colours = UiCardData.me.GetColorsByQuality(Hero.card.Quality);
        (lbCardName.Gradient, lbCardName.OutlineColor) = (colours[..2], colours[2]);
    }

    /// <summary>
    /// Draws the lock from index: with index 2, the tick and the lock of grid row 1 show and those
    /// of row 0 hide. OnRoolChaseHandle later reads these lock widgets to choose its effects.
    /// </summary>
    private void UPdateSuoShow()
    {
        for (int r = 1; r <= TalentRolls.Slots; r++)
        {
            bool isLocked = index == r;
            m_newTalentGos[r - 1, TickColumn].Active = isLocked;
            m_newTalentGos[r - 1, LockColumn].Active = isLocked;
        }
        UpdateRemainTimes();
    }

    private void OnSuoClick(SceneObject button)
    {
        // The digit in the button's name gives the slot, so a name without a 1 counts as slot 2.
        int slot = button.Name.Contains('1') ? 1 : 2;
        if (index != 0 && index != slot)
        {
            GameData.ShowTips(StringManager.GetById(OneLock), TipSeconds);
            return;
        }
        // From no lock, a click on Button2 sets index to 2 and a second click there sets it back
        // to 0. A click on Button1 in between meets the refusal above, so moving the lock takes an
        // unlock first.
        index = index == slot ? 0 : slot;
        UPdateSuoShow();
    }

    /// <summary>The free re-rolls left today, or the price of the next.</summary>
    private void UpdateRemainTimes()
    {
        int made = UserData.Player.DailyTimes.RollPursuitSkillsTimes;
        // A lock suspends the free offer while it is set: with one re-roll made and slot 1 locked,
        // the price label shows 50 in place of the free count.
        bool isFree = made < TalentRolls.FreeRolls && index == 0;
        m_lCountLb.Owner.Active = isFree;
        m_gDiamondCost.Active = !isFree;
        if (isFree)
            m_lCountLb.Text =
                $"{StringManager.GetById(FreeLeft)}{TalentRolls.FreeRolls - made}/{TalentRolls.FreeRolls}";
        else
            m_lDiamondClostLb.Text = $"{PriceOf(made)}";
    }

    /// <summary>Entry n of the prices, the last one from ten re-rolls on, and 50 more for a lock; a lock alone before.</summary>
    private int PriceOf(int made)
    {
        int lockPrice = index != 0 ? LockPrice : 0;
        if (made < TalentRolls.FreeRolls || m_costDiamonds.Length == 0)
            return lockPrice;
        // The list is indexed by all of today's re-rolls, free ones included, so after three free
        // ones the first paid re-roll reads entry 3. A short list repeats its last entry: with
        // five prices and seven re-rolls made, min(7, 4) gives entry 4. In a list of twelve, the
        // tenth re-roll made moves the price straight to entry 11.
        return (made <= PricedFrom ? m_costDiamonds[Math.Min(made, m_costDiamonds.Length - 1)] : m_costDiamonds[^1])
            + lockPrice;
    }

    private void onRefreshHandle()
    {
        var button = m_colliderXiLian;
        // The button rests from the click on, and the timer at the end wakes it whether a request
        // went out or not.
        button.Enabled = false;
        if (TalentRolls.AreAllTop(Hero.card))
            Debuger.LogWarning($"onRefreshHandle:_count({TalentRolls.Slots})");
        else
            HttpMgr.SendMsg(ReqURL.CARD_ROLL_PURSUIT, [("id", Hero.card.Id), ("lock", index)], OnRoolChaseHandle);
        Game.Ins.InvokeFun(() => button.Enabled = true, ButtonRest);
    }

    private void OnRoolChaseHandle(List<MsgData> reply)
    {
        foreach (var message in reply.Where(message => message.MsgId == MsgId.ACK_PURSUIT_SKILLS))
            Hero.card.PursuitSkills = message.Read<TalentRefresh>().Values;
        // The redraw comes first because the test for the second border asks whether that row's
        // icon group is showing, which UpdateTalent decides.
        UpdateTalent();
        mEffect.Active = true;
        // A border plays only around a slot that was not locked: with slot 1 locked the first
        // stays off, and the second plays if its slot holds a talent.
        mEffectXiLianl.Active = !m_newTalentGos[0, LockColumn].Active;
        mEffectXiLian2.Active = !m_newTalentGos[1, LockColumn].Active && m_newTalentGos[1, IconColumn].Parent!.Active;
        Game.Ins.InvokeFun(
            () =>
            {
                // The panel may be gone by the time the delay ends, and its effects with it.
                if (!mEffect.Exists())
                    return;
                mEffect.Active = mEffectXiLianl.Active = mEffectXiLian2.Active = false;
            },
            EffectSeconds
        );
    }
}
