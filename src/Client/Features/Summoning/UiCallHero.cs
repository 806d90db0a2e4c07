/*
 * Runs the summoning hall, where the player sees what a common or grand draw costs, starts one, or
 * goes on to the chests or the patron's summoning. Enter loads the scene and finds its show;
 * onShow sets up the cards, and update derives texts, icons and red points from the day's counts
 * and the summonses held. A draw button checks the means, Send records the choice in the shared
 * draw data and the reveal, and DrawRequest sends it. OnRollCardBack then stores the reply, hides
 * the hall and opens the reveal. showGetCardEffect plays the scene's show for a drawn hero.
 */
namespace Lanternfall.Client;

/// <summary>
/// The summoning hall: common summonings for Copper Summons or the free ones of the day, grand summonings for Golden
/// Summons, diamonds or the day's free one, the way to the chests, and the patron's summoning. A draw's reply opens
/// the reveal.
/// </summary>
[Panel(PanelID.CallHeroPanel, "Uidrawcard")]
public sealed class UiCallHero : PanelBase
{
    public const int CopperSummons = 201;
    public const int GoldenSummons = 202;
    public const int FreeCoinSeconds = 300;
    public const int GrandPrice = 300;
    /// <summary>
    /// Ten single draws at 300 would come to 3000, so the ten together cost a tenth less.
    /// </summary>
    public const int GrandTenPrice = 2700;
    private const int FreeCoinDraws = 5;
    private const int HeroEvery = 10;
    private const int RareHeroEvery = 40;
    /// <summary>
    /// The last remainder of forty at which HintsOfGrand still counts tens; 31 to 39, and 0, get
    /// the text without a number.
    /// </summary>
    private const int LastTenBeforeRare = 30;

    private const string DiamondIcon = "common20";
    private const string CopperIcon = "common35";
    private const string GoldenIcon = "common36";
    private const string StarSprite = "FuBen/Xing03";

    private const int NotEnoughDiamonds = 17;
    private const int FreeIn = 279;
    private const int FreeToday = 280;
    private const int Free = 281;
    private const int NoFreeLeft = 282;
    private const int AgainOnce = 283;
    private const int AgainTen = 285;
    private const int VipLocked = 963;
    private const int HeroWithin = 1238;
    private const int HeroWithinTen = 1239;
    private const int GrandFreeLeft = 1240;
    private const int GrandFreeSpent = 1241;
    private const int TalentFourWithin = 1242;
    private const int TalentFourWithinTen = 1244;
    private const int TalentFiveWithinTens = 1246;
    private const int TalentFiveEveryForty = 1247;
    private const float DelayedStart = 0.05f;

    private Label freeGold => field ??= Child<Label>("GoldDraw/freeLabel");
    private Label goldLabel => field ??= Child<Label>("GoldDraw/JinBiZhaoHuan/goldLabel");
    private Label goldShilianLable => field ??= Child<Label>("GoldDraw/JinBiShiLianZhao/Label");
    private SceneObject CoinFreeRedPoint => field ??= Child("GoldDraw/JinBiZhaoHuan/RedPoint");
    private SceneObject goldShilianRedPoint => field ??= Child("GoldDraw/JinBiShiLianZhao/RedPoint");
    private Label normalWenzi => field ??= Child<Label>("GoldDraw/Bg/WenZi/WenZi");
    private Label mDiamondTimeLbl => field ??= Child<Label>("DiamondDraw/dfreeLabel");
    private Label diamondname => field ??= Child<Label>("DiamondDraw/ZuanShiZhaoHuan/diamondName");
    private Sprite _highOneIcon => field ??= Child<Sprite>("DiamondDraw/Bg/DiTu2/GaojiOneIcon");
    private Label highShiLianXiaohao => field ??= Child<Label>("DiamondDraw/ZuanShiShiLianZhao/Label");
    private Sprite _highTenIcon => field ??= Child<Sprite>("DiamondDraw/Bg/DiTu2/GaojiSHiIcon");
    private SceneObject nineZhe => field ??= Child("DiamondDraw/ZuanShiShiLianZhao/Tiao");
    private SceneObject DiamondFreeRedPoint => field ??= Child("DiamondDraw/ZuanShiZhaoHuan/RedPoint");
    private SceneObject diamondShilianRedPoint => field ??= Child("DiamondDraw/ZuanShiShiLianZhao/RedPoint");
    private Label HighWenzi => field ??= Child<Label>("DiamondDraw/ZuanShiZhaoHuan/WenZi 1");
    private Label highSHilianWenzi => field ??= Child<Label>("DiamondDraw/ZuanShiShiLianZhao/TishiWenzi");
    public SceneObject m_backBtn => field ??= Child("AnchorTopLeft/ButtonBack");
    public SceneObject m_callCoinBtn => field ??= Child("GoldDraw/JinBiZhaoHuan");
    public SceneObject m_calldiamondBtn => field ??= Child("DiamondDraw/ZuanShiZhaoHuan");
    private SceneObject enchantPanel => field ??= Child("EnchantDraw");
    private SceneObject enchantBtn => field ??= Child("EnchantDraw/BenZhou/TuBiao");
    private SceneObject enchantBtn2 => field ??= Child("EnchantDraw/Button");
    private SceneObject enchantRed => field ??= Child("EnchantDraw/BenZhou/TuBiao/RedPoint");
    private SceneObject boxSprite => field ??= Child("EnchantDraw/BenZhou/TuBiao/Sprite");
    private SceneObject m_vipParentPanel => field ??= Child("VipDraw");
    private Sprite vipIcon => field ??= Child<Sprite>("VipDraw/BenZhou/TuBiao/Icon");
    private SceneObject[] stars =>
        field ??= [.. Enumerable.Range(0, 6).Select(i => Child($"VipDraw/BenZhou/TuBiao/Stars/StarClone{i}"))];

    /// <summary>Seconds left of the common summoning's countdown.</summary>
    public int mRollCardCD;
    private readonly DrawRequest _draw;

    /// <summary>
    /// A field initializer cannot refer to an instance method, hence the constructor. No handler
    /// for a refusal is given, so a refused draw just lowers the flag and leaves the hall open.
    /// </summary>
    public UiCallHero() => _draw = new(OnRollCardBack);

    public int m_type => _draw.m_type;
    public int m_times => _draw.m_times;
    public bool m_bIsStartCardRoll => _draw.m_bIsStartCardRoll;
    /// <summary>
    /// Set in Initimp and used by Send, so a draw can start only once the panel has been built.
    /// </summary>
    private UiCallReward _callReward = null!;

    /// <summary>The hall's show, kept from the scene's load until the panel hides.</summary>
    private static Player Player => UserData.Player;
    private static UiCallRewardData Draws => DataManager.getCallRewardData();

    private static int Held(int itemId) => UiBagData.me.GetDrugCountById(itemId);

    public int GetChallengePropCount(int id) => Held(id);

    protected override void Initimp()
    {
        _callReward = PanelManage.Get<UiCallReward>();
        m_clostBtn = m_backBtn;
        m_callCoinBtn.OnClick(OnButtonJinBiZhaoHuan);
        Child("GoldDraw/JinBiShiLianZhao").OnClick(OnButtonJinBiShiLianZhao);
        m_calldiamondBtn.OnClick(OnButtonZuanShiZhaoHuan);
        Child("DiamondDraw/ZuanShiShiLianZhao").OnClick(OnButtonZuanShiShiLianZhao);
        enchantBtn.OnClick(OnEnchantHandle);
        enchantBtn2.OnClick(OnEnchantHandle);
        Child("VipDraw/EnterButton").OnClick(OnEnterHandle);
        // Both cards start hidden, and onShow reveals those that the player has reached.
        m_vipParentPanel.Active = false;
        enchantPanel.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        _draw.m_bIsStartCardRoll = false;
        // Lit while either of the two daily counts is still below 1.
        enchantRed.Active = Player.DailyTimes.EnchantRoll < 1 || Player.DailyTimes.ArtifactRoll < 1;
        After(DelayedStart, onDelay);
        if (Unlocks.IsOpen(SystemUnlockType.CardEnhant))
            enchantPanel.Active = true;
        // The same unlock decides in OnEnchantHandle whether a press offers the choice of chests,
        // so the picture and the press change together.
        boxSprite.Active = !Unlocks.IsOpen(SystemUnlockType.AttactArtifact);
        // VipDrawOpens takes the minimum over nullable levels, which is null when no row grants a
        // soul box; the pattern then fails and the card stays hidden. If the rows of levels 3 and
        // 5 grant one, the card shows from level 3.
        m_vipParentPanel.Active = VipDrawOpens is { } level && Player.Vip >= level;
        update();
        // The showcase of a new hero is built with the hall, so that the show does not stall when it hands over.
        PanelManage.Get<UiAccquireTalk>();
    }

    protected override void onHide()
    {
        base.onHide();
        // The show belongs to the summoning scene, so the reference is not held beyond the panel;
        // showGetCardEffect looks it up again when it is needed.
        GameData.Ins.callCardAni = null;
    }

    /// <summary>The first VIP level whose allowances hold the patron's summoning.</summary>
    public static int? VipDrawOpens =>
        Table<VipData>.me.GetAllDataList().Where(row => row.SoulBox != 0).Select(row => (int?)row.Level).Min();

    public override void update()
    {
        base.update();
        var today = Player.DailyTimes;
        int copper = Held(CopperSummons);
        int golden = Held(GoldenSummons);

        // Free common draws left today. Below 1 only copper summonses are on offer, and the
        // countdown is not worked out anew.
        int f = today.RollCard;
        if (f < 1)
        {
            freeGold.Text = StringManager.GetById(NoFreeLeft);
            goldLabel.Text = copper + "/1";
            CoinFreeRedPoint.Active = false;
        }
        else
        {
            // The free draws are 300 seconds apart, counted in server time: with a stamp of 1000
            // and the clock at 1100, 200 seconds are left and the button asks for a summons; from
            // 1300 on, the draw reads as free.
            mRollCardCD = (int)(Player.DailyCDS.RollCardCD + FreeCoinSeconds - ServerTime.Now);
            bool waiting = mRollCardCD >= 1;
            freeGold.Text = waiting
                ? StringManager.Format(FreeIn, Utils.GetTimeDiffFormatString(mRollCardCD))
                : StringManager.GetById(FreeToday) + f + "/" + FreeCoinDraws;
            goldLabel.Text = waiting ? copper + "/1" : StringManager.GetById(Free);
            CoinFreeRedPoint.Active = !waiting;
        }
        goldShilianLable.Text = copper + "/10";
        goldShilianRedPoint.Active = copper >= 10;

        // Diamonds are the default picture; only the branch with no free draw and a golden summons
        // in hand replaces it below.
        _highOneIcon.SpriteName = DiamondIcon;
        int d = today.DiamondRollCard;
        // Either the day's free draw or the lesson's draw makes the card read as free, ahead of
        // golden summonses and diamonds.
        if (d >= 1 || GivesLessonDraw)
        {
            diamondname.Text = StringManager.GetById(Free);
            mDiamondTimeLbl.Text = StringManager.GetById(GrandFreeLeft);
            DiamondFreeRedPoint.Active = true;
        }
        else
        {
            mDiamondTimeLbl.Text = StringManager.GetById(GrandFreeSpent);
            DiamondFreeRedPoint.Active = false;
            // Golden summonses are shown before diamonds: one in hand gives a count such as 3/1,
            // none gives the price of 300 and the ornament on the ten-draw button.
            if (golden >= 1)
            {
                _highOneIcon.SpriteName = GoldenIcon;
                diamondname.Text = golden + "/1";
                nineZhe.Active = false;
            }
            else
            {
                diamondname.Text = $"{GrandPrice}";
                highShiLianXiaohao.Text = $"{GrandTenPrice}";
                nineZhe.Active = true;
            }
        }
        (_highTenIcon.SpriteName, highShiLianXiaohao.Text) =
            golden >= 10 ? (GoldenIcon, golden + "/10") : (DiamondIcon, $"{GrandTenPrice}");

        normalWenzi.Text = HintOfCommon(Player.OneTime.CoinRollTimes);
        diamondShilianRedPoint.Active = golden >= 10;
        (HighWenzi.Text, highSHilianWenzi.Text) = HintsOfGrand(Player.OneTime.DiamondRollTimes);
        // Has to follow the countdown above, which NextCost reads. For selection 0, 5 copper
        // summonses give 4/1 while the countdown runs, as the draw will take one, but keep the 5
        // when the draw is free. For selection 3, 12 golden ones give 2/10, and 9 give the diamond
        // price. A null, as for the patron's selection 4, keeps the text already there.
        Draws.mShowCoin = NextCost(Draws.mSelectId, copper, golden, f, d) ?? Draws.mShowCoin;
    }

    /// <summary>
    /// The lesson after stage 2-2 holds the hand on the grand summoning, whose press then makes the lesson's draw: the
    /// card reads as a free one, not as the day's spent free draw at its price.
    /// </summary>
    private bool GivesLessonDraw =>
        GuideManager.me.GetGuideNotForced(GuideNotForced.Guide16) is GuideCallFirstDiamondNoSpend lesson
        && lesson.GivesDrawAt(m_calldiamondBtn);

    /// <summary>
    /// Counts down to the next multiple of ten: after 7 draws the text says 3, after 9 it says 1.
    /// At 0, 10 or 20 draws the remainder is 0 and the text without a number is used. The var
    /// pattern matches any value, so c is set in both branches.
    /// </summary>
    public static string HintOfCommon(int draws) =>
        draws % HeroEvery is var c && c == 0
            ? StringManager.GetById(HeroWithinTen)
            : StringManager.Format(HeroWithin, HeroEvery - c);

    /// <summary>
    /// Gives the hints for the single and the ten-fold grand draw from the number of grand draws
    /// made so far. It depends on that number alone, so it can be called without a panel.
    /// </summary>
    public static (string Single, string Ten) HintsOfGrand(int draws)
    {
        // The place within the round of forty. Forty is a multiple of ten, so r also serves for
        // the count to the next ten: 47 draws give r = 7, and the single hint says 3.
        int r = draws % RareHeroEvery;
        string single =
            r % HeroEvery != 0
                ? StringManager.Format(TalentFourWithin, HeroEvery - r % HeroEvery)
                : StringManager.GetById(TalentFourWithinTen);
        // Integer division groups the remainders by tens: 1 to 10 give 3, 11 to 20 give 2, 21 to
        // 30 give 1. Taking 1 off first keeps a full ten in its own group, so r = 10 gives 3 - 0
        // and not 3 - 1.
        string ten = r is >= 1 and <= LastTenBeforeRare
            ? StringManager.Format(TalentFiveWithinTens, 3 - (r - 1) / HeroEvery)
            : StringManager.GetById(TalentFiveEveryForty);
        return (single, ten);
    }

    /// <summary>The cost beside the reveal's draw-again, counted before the reply has taken what this draw costs.</summary>
    private string? NextCost(int selection, int copper, int golden, int f, int d) =>
        selection switch
        {
            0 => f < 1 || mRollCardCD >= 1 ? copper - 1 + "/1" : copper + " /1",
            1 => copper - 10 + "/10",
            2 => d >= 1 ? golden + " /1"
            : golden >= 1 ? golden + "/1"
            : $" {GrandPrice}",
            3 => golden >= 10 ? golden - 10 + "/10" : $" {GrandTenPrice}",
            _ => null,
        };

    /// <summary>
    /// True shows the three hints and false hides them, contrary to the name; onDelay passes true.
    /// </summary>
    public void HideTiShiLabel(bool b)
    {
        normalWenzi.Owner.Active = b;
        HighWenzi.Owner.Active = b;
        highSHilianWenzi.Owner.Active = b;
    }

    public void OnButtonJinBiZhaoHuan()
    {
        Draws.isShiKongShiLian = false;
        // Reads the countdown as update last left it. One copper summons is enough to go on, even
        // while the countdown runs; with neither, the player is shown where to find summonses.
        if (Held(CopperSummons) < 1 && mRollCardCD > 0)
        {
            onItemClickHandle(CopperSummons);
            return;
        }
        Send(selection: 0, AgainOnce, coins: true, type: 1, times: 1);
    }

    public void OnButtonJinBiShiLianZhao()
    {
        Draws.isShiKongShiLian = false;
        if (Held(CopperSummons) < 10)
        {
            onItemClickHandle(CopperSummons);
            return;
        }
        Send(selection: 1, AgainTen, coins: true, type: 1, times: 10);
    }

    public void OnButtonZuanShiZhaoHuan()
    {
        Draws.isShiKongShiLian = false;
        // Refused only when all three means are missing: a golden summons, 300 diamonds and the
        // day's free draw. The request carries just type and times, so it does not say which of
        // them is to pay.
        if (Held(GoldenSummons) < 1 && Player.Diamond < GrandPrice && Player.DailyTimes.DiamondRollCard < 1)
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        Send(selection: 2, AgainOnce, coins: false, type: 2, times: 1);
    }

    public void OnButtonZuanShiShiLianZhao()
    {
        Draws.isShiKongShiLian = false;
        // The day's free draw does not count here: it takes ten golden summonses or 2700 diamonds,
        // and a mix of the two is not accepted.
        if (Held(GoldenSummons) <= 9 && Player.Diamond < GrandTenPrice)
        {
            GameData.ShowTips(StringManager.GetById(NotEnoughDiamonds), 2);
            return;
        }
        Send(selection: 3, AgainTen, coins: false, type: 2, times: 10);
    }

    private void Send(int selection, int againText, bool coins, int type, int times)
    {
        // Comes before any write, so a press during a running draw leaves the selection, the
        // button text and the reveal's type and times as that draw set them.
        if (m_bIsStartCardRoll)
            return;
        Draws.mSelectId = selection;
        Draws.mButtonName = StringManager.GetById(againText);
        // True for copper draws. The show picks its burst sound by this value.
        Draws.callType = coins;
        _callReward.m_type = type;
        _callReward.m_times = times;
        ProcessSendMsg(type, times);
    }

    public void ProcessSendMsg(int iType, int iTimes) => _draw.ProcessSendMsg(iType, iTimes);

    public void OnBagOverFlowHandle() => _draw.OnBagOverFlowHandle();

    public void OnRollCardBack(List<MsgData> reply)
    {
        // The reply is stored first, as the count below and the reveal come after it.
        Draws.OnGetReward(reply);
        Hide();
        // Counted again for the draw-again cost of the grand draws: for the ten-fold one, 11 left
        // read 11/10, while 9 left read the 2700 diamonds. The other selections keep the text that
        // is there.
        int golden = Held(GoldenSummons);
        Draws.mShowCoin = Draws.mSelectId switch
        {
            3 => golden >= 10 ? golden + "/10" : $" {GrandTenPrice}",
            2 => golden >= 1 ? golden + "/1" : $" {GrandPrice}",
            _ => Draws.mShowCoin,
        };
        UiCallReward.OpenForNewDraw();
    }

    /// <summary>Where to find a summons that the player lacks.</summary>
    public static void onItemClickHandle(int id)
    {
        DataManager.getGainData().SetType(PanelFromType.Bag, UiCardData.Tab.PropertyShowArea, PanelID.Null);
        // An id without a row gives null, which equals no item type, so it takes the item branch.
        if (Table<ItemData>.me.GetById(id)?.ItemType == (int)ENUM_ITEMTYPE.ItemFrag)
            UIHeroGain.OpenForHero(id, null);
        else
            UIHeroGain.OpenForItem(id);
    }

    public void OnEnchantHandle()
    {
        if (!Unlocks.Admits(SystemUnlockType.CardEnhant))
            return;
        // With artifacts open there are two kinds of chest to choose from; before that the type is
        // set to Enchant here, ahead of opening its panel directly.
        if (Unlocks.IsOpen(SystemUnlockType.AttactArtifact))
            Game.Open(PanelID.SelectChest);
        else
        {
            DataManager.getChestManager().SetShowType(ChestType.Enchant);
            Game.Open(PanelID.UIEnchantPanel);
        }
    }

    public void OnEnterHandle()
    {
        // Goes by the allowances of the player's present level, and not by whether the card was
        // shown when the hall opened.
        if (Player.Allowances().SoulBox == 0)
        {
            GameData.ShowTips(StringManager.GetById(VipLocked), 2);
            return;
        }
        // The hall hides only if the patron's panel did open; otherwise the player would be left
        // with neither.
        if (Game.TryOpen(PanelID.UIVipDrawPanel))
            Hide();
    }

    private void onDelay()
    {
        HideTiShiLabel(true);
        SoulBoxStart.Run(OnSoulBoxHandle, ShowVipIcon);
    }

    private void OnSoulBoxHandle(List<MsgData> reply) => SoulBoxStart.Keep(reply, ShowVipIcon);

    public void ShowVipIcon()
    {
        // The reply can come at any time, so isInit is tested first: on a panel not yet built,
        // neither the box nor the widgets are touched. The box itself must be stored already,
        // which SoulBoxStart ensures for its callbacks.
        if (!isInit || Table<CardTableData>.me.GetById(Draws.m_souBoxData!.CardID) is not { } hero)
            return;
        ParameterDef.SetHeadAtlasAndIcon(vipIcon, UiCardData.me.GetCardIconName(hero.Id, hero.Card2DFigure));
        foreach (var (i, star) in stars.Index())
        {
            star.Active = i < hero.Star;
            star.Get<Sprite>()!.SpriteName = StarSprite;
        }
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        var gain = DataManager.getGainData();
        // After the ordinary close, a player whose gain data names the current panel is taken back
        // to the gain panel in the main scene. Without a recorded origin, the close ends there.
        if (gain.m_panelType != PanelFromType.Null && GameData.m_curPanelId == gain.m_panelId)
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.GainPanel, GameData.MainSceneName);
    }

    public void onCloseBack() => OnCloseBtnClick();

    /// <summary>Keeps the hall's show, found on the lens of the summoning scene.</summary>
    public void Set3DSceneObj() => GameData.Ins.callCardAni = HallShow;

    /// <summary>The hall's show, while the summoning scene is loaded.</summary>
    public static CallCardAnimationEvent? HallShow => Scenes.Find("changjing_chouka")?.Get<CallCardAnimationEvent>();

    /// <summary>Plays the hall's show for a hero just drawn; its end opens the new-hero showcase.</summary>
    public void showGetCardEffect(int cardId)
    {
        // The reference may be empty, since onHide clears it, or its object may have gone with the
        // scene, so it is looked up again before use.
        if (!GameData.Ins.callCardAni.Exists())
            Set3DSceneObj();
        // If the scene holds no show, the showcase opens at once, so the hero is still presented.
        if (GameData.Ins.callCardAni.Exists())
            GameData.Ins.callCardAni.reset(cardId);
        else
            UiAccquireTalk.Present(null);
    }

    /// <summary>Opens the hall from anywhere: the summoning scene loads, and the panel finds its show there.</summary>
    public static void Enter()
    {
        // Set before the switch starts, so that the handler is in place when the scene has loaded.
        Game.Ins.m_SceneLoadCompleteAct = () =>
        {
            // The handler removes itself first, so that it does not run again for the next scene.
            Game.Ins.m_SceneLoadCompleteAct = null;
            PanelManage.Get<UiCallHero>().Set3DSceneObj();
        };
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.CallHeroPanel, GameData.CallSceneName);
    }
}
