/*
 * Runs a hero's skill tab from the card that UiCardData holds. Init builds the SkillItem rows and
 * hands them OnSelectClick and OnPressTips; UpdateUi redraws the rows, the talents, the pool of
 * points and the tab's red dot. A press on a plus goes through the row's DefInit to OnSelectClick,
 * which sends the request, and UpgradeCallBack then refreshes the card data, queues the floating
 * texts and redraws. OnFrame drives two timers, one lifting the click lock and one releasing
 * queued texts. The guide methods index the rows, so Init has to run before them.
 */
namespace Lanternfall.Client;

/// <summary>
/// The skill tab: four skills raised for coins and a skill point each, the pool of points with its countdown, the
/// one-key raise for VIP 10, and the hero's two talents with the way to draw them again.
/// </summary>
public sealed class UiCardSkill : UiCommon, ISkillPointClock
{
    private const int OneKeyVip = 10;
    /// <summary>
    /// From here to ExpReturnedAfter the numbers are ids of texts, looked up through StringManager.
    /// </summary>
    private const int OneKeyLocked = 970;
    private const int TalentLevel = 248;
    private const int PointsFull = 217;
    private const int NoPoints = 218;
    private const int PointsHeld = 219;
    private const int NextOpen = 7;
    private const int NextClose = 8;
    private const int TalentOpensAt = 455;
    private const int ExpReturned = 215;
    private const int ExpReturnedAfter = 216;
    private const int EffectsKept = 6;
    private const float EffectGap = 0.2f;
    private const float ClickWindow = 0.5f;
    private const string RaiseSound = "Audios/ui/U_0019";

    /// <summary>The position of each row, and the quality that opens it.</summary>
    public static readonly int[] mSkillArray = [2, 1, 3, 4];
    /// <summary>
    /// Init reads both arrays with the same k, so they must keep the same length and order: row 0
    /// is position 2 and opens at quality 0, row 1 is position 1 at quality 2, rows 2 and 3 are
    /// positions 3 and 4 at qualities 4 and 7.
    /// </summary>
    public static readonly int[] mSkillQualityArray = [0, 2, 4, 7];

    /// <summary>
    /// Indexed by a talent's quality less one: quality 2 takes the second entry, whose frame number
    /// 4 goes to getQualityBoxName.
    /// </summary>
    private static readonly (Color Name, int Frame)[] TalentLooks =
    [
        (Color.FromBytes(26, 224, 32), 2),
        (Color.FromBytes(86, 188, 255), 4),
        (Color.FromBytes(247, 105, 232), 7),
    ];

    /// <summary>The template of one floating text.</summary>
    public SceneObject? m_effectGo;

    private readonly List<UI.SkillItem> skillItems = [];
    /// <summary>
    /// The living texts, oldest first, which is the order getEffectGo reuses them in; m_qEffects
    /// holds those of them still waiting, hidden, for their turn.
    /// </summary>
    private readonly List<SceneObject> m_effects = [];
    private readonly Queue<SceneObject> m_qEffects = new();
    /// <summary>
    /// The row whose plus was last sent, kept so that the reply knows where to float its texts.
    /// </summary>
    private UI.SkillItem? m_curSkillGo;
    private UiSkillTips? tips;
    private float fAddTime;
    private bool isSendMsg;
    private float m_fEffectPlayTime;

    /// <summary>Seconds to the next point and their text, the pool's cap and the seconds a point takes.</summary>
    private long reTime;
    private string nextRecoverTime = "";
    private int maxSkillPoint;
    private long waitTime;

    private Label mSkillPoint => field ??= Child<Label>("SkillPoint/CiShu");
    private SceneObject SkillPointButton => field ??= Child("SkillPoint/Button");
    private SceneObject oneKeyUpskillBtn => field ??= Child("ComboButton");
    private SceneObject m_gTalentRefreshBtn => field ??= Child("TianFuButton");
    private SceneObject m_gSkillDefault => field ??= Child("TianFu/Default");
    private Sprite skill1Icon => field ??= Child<Sprite>("TianFu/Talent1/Icon");
    private Sprite skill2Icon => field ??= Child<Sprite>("TianFu/Talent2/Icon");
    private Label skill1Name => field ??= Child<Label>("TianFu/Talent1/Name");
    private Label skill2Name => field ??= Child<Label>("TianFu/Talent2/Name");
    private Sprite skillKuang1 => field ??= Child<Sprite>("TianFu/Talent1/Kuang");
    private Sprite skillKuang2 => field ??= Child<Sprite>("TianFu/Talent2/Kuang");
    private Label open1Level => field ??= Child<Label>("TianFu/Talent1/OpenLevel");
    private Label open2Level => field ??= Child<Label>("TianFu/Talent2/OpenLevel");
    private Label skill1Desc => field ??= Child<Label>("TianFu/Talent1/Desc");
    private Label skill2Desc => field ??= Child<Label>("TianFu/Talent2/Desc");
    /// <summary>
    /// These arrays line up the widgets by slot, so that ShowTalent can serve both talents with one
    /// index.
    /// </summary>
    private Sprite[] TalentIcons => field ??= [skill1Icon, skill2Icon];
    private Label[] TalentNames => field ??= [skill1Name, skill2Name];
    private Label[] TalentDescs => field ??= [skill1Desc, skill2Desc];
    private Sprite[] TalentFrames => field ??= [skillKuang1, skillKuang2];
    private Label[] TalentOpens => field ??= [open1Level, open2Level];

    /// <summary>
    /// Read anew at each use, so the tab follows the card that UiCardData holds at that moment.
    /// </summary>
    private static Card Hero => UiCardData.me.card;

    public override void UpdateUi()
    {
        oneKeyUpskillBtn.Active = UserData.Player.Vip >= OneKeyVip;
        PanelManage
            .Visible<UiCard>()
            ?.uiCardTab.setBtnShowRedPointStatue(
                UiCardTab.Skills,
                UiCardData.me.CheckSkillPointMax(Hero) || UiCardData.me.CheckIsCaTianFuRed(Hero)
            );
        foreach (var row in skillItems)
            row.UpdateUi();
        UpdateTianFu();
        RefreshSkillPointTime();
    }

    /// <summary>The pool of points, with the time to the next while it is below its cap.</summary>
    public void RefreshSkillPointTime()
    {
        var points = UserData.Player.SkillPoint;
        int vip = UserData.Player.Vip;
        maxSkillPoint = vip < 4 ? 10 : 20;
        waitTime = vip switch
        {
            < 6 => 300,
            < 9 => 90,
            < 15 => 30,
            _ => 5,
        };
        // A full pool has no countdown, so this returns before reTime and nextRecoverTime are
        // worked out, and both keep their earlier values.
        if (points.Value >= maxSkillPoint)
        {
            mSkillPoint.Text = StringManager.Format(PointsFull, maxSkillPoint);
            SkillPointButton.Active = false;
            return;
        }
        // The wait counts from the last recovery: at VIP 7 a point takes 90 seconds, so 30 seconds
        // after LastReTime this gives 60.
        reTime = points.LastReTime + waitTime - ServerTime.Now;
        nextRecoverTime = Utils.GetTimeDiffFormatStringChina(reTime);
        if (points.Value == 0)
        {
            // Only an empty pool offers the button that opens the purchase; the two other cases
            // hide it.
            mSkillPoint.Text = StringManager.Format(NoPoints, nextRecoverTime);
            SkillPointButton.Active = true;
            return;
        }
        mSkillPoint.Text =
            $"{StringManager.GetById(PointsHeld)}{points.Value}{StringManager.GetById(NextOpen)}{nextRecoverTime}{StringManager.GetById(NextClose)}";
        SkillPointButton.Active = false;
    }

    /// <summary>
    /// Takes the row's index, not the skill's position, and follows the same path as a real press,
    /// click lock and unlock check included.
    /// </summary>
    public void GuideClick(int iIndex) => skillItems[iIndex].DefInit();

    public SceneObject guideGetGameObj() => skillItems[0].m_upgradBtn;

    public SceneObject guideGetGameObjSecond() => skillItems[1].m_upgradBtn;

    protected override void Init()
    {
        for (int k = 0; k < mSkillArray.Length; k++)
            skillItems.Add(
                new(Child($"UiCardSkillItem{k}"), mSkillQualityArray[k], mSkillArray[k], OnSelectClick, k, OnPressTips)
            );
        SkillPointButton.OnClick(BuySkillPoint);
        oneKeyUpskillBtn.OnClick(onOpenComboHandler);
        m_gTalentRefreshBtn.OnClick(onOpenTalentPanel);
    }

    protected override void OnFrame()
    {
        // This timer runs freely and is not restarted by a click, so the lock lifts at its next
        // lapse, anywhere up to about half a second later, whether or not the reply has come.
        fAddTime += Clock.Delta;
        if (fAddTime > ClickWindow)
            (isSendMsg, fAddTime) = (false, 0);
        // Time builds up while the queue is empty too, so after a pause the first text shows on
        // the next frame and the others follow more than 0.2 seconds apart. Unscaled time keeps
        // that pace when the game's speed changes.
        m_fEffectPlayTime += Clock.UnscaledDelta;
        if (m_qEffects.Count > 0 && m_fEffectPlayTime > EffectGap)
        {
            m_fEffectPlayTime = 0;
            m_qEffects.Dequeue().Active = true;
        }
    }

    protected override void OnDisable()
    {
        tips?.Hide();
        // The list and the queue share the same objects, so both are cleared; a text left in the
        // queue would be switched on by OnFrame after its destruction.
        foreach (var effect in m_effects)
            effect.Destroy();
        m_effects.Clear();
        m_qEffects.Clear();
    }

    private void OnSelectClick(UI.SkillItem item, int skillId, int needCoin, int type, int pass, int index)
    {
        // The lock is tested first, so repeated clicks within the window do not reach the unlock
        // check, and a refused click does not set the lock.
        if (isSendMsg || !Unlocks.Admits(SystemUnlockType.CardSkill))
            return;
        isSendMsg = true;
        m_curSkillGo = skillItems[index];
        // The coin argument is not sent: the request names the hero, the skill's type, the passive
        // flag and a single raise.
        HttpMgr.SendMsg(
            ReqURL.CARD_UP_SKILL,
            [("id", Hero.card.Id), ("type", type), ("pass", pass), ("times", 1)],
            UpgradeCallBack
        );
    }

    private void UpgradeCallBack(List<MsgData> reply)
    {
        AudioManager.PlaySound(RaiseSound);
        UiCardData.me.UpdateCard();
        PanelManage.Visible<UiCard>()?.uiCardProfile.UpdateUi();
        foreach (var message in reply.Where(message => message.MsgId == MsgId.ACK_REST_EXP))
            PanelManage.me.ShowCommonTips(
                $"{StringManager.GetById(ExpReturned)}{message.Read<ReturnRemainExp>().Exp}{StringManager.GetById(ExpReturnedAfter)}",
                ErrorID.Def
            );
        // Runs before the closing UpdateUi, because that call replaces Shown; the texts come from
        // the skill as the row showed it when the plus was pressed or last redrawn.
        if (m_curSkillGo is { Shown: { } skill } row)
        {
            // Positions 3 and 4 hold passive skills, whose lines come from passData; missing data
            // counts as zero lines, which is why the loop body may use it without a null check.
            var lines = row.mPos > 2 ? skill.passData?.LevelUpDesc.Length ?? 0 : skill.data?.LevelUpDesc.Length ?? 0;
            for (int i = 0; i < lines; i++)
            {
                var text = getEffectGo(row.Root);
                text.LocalPosition = new(0, -25, 0);
                text.Require<Label>("Label").Text =
                    row.mPos > 2 ? skill.passData!.GetLevelUpDesc(i) : skill.data!.GetLevelUpDesc(i);
                // A reused text may still be showing from its last turn, so it is switched off
                // until OnFrame takes it from the queue.
                text.Active = false;
                m_effects.Add(text);
                m_qEffects.Enqueue(text);
            }
        }
        UpdateUi();
    }

    /// <summary>A floating text under the row: a new one while fewer than six live, else the oldest.</summary>
    private SceneObject getEffectGo(SceneObject row)
    {
        if (m_effects.Count < EffectsKept)
            return m_effectGo!.Copy(row);
        // Taken off the front here and added at the back by the caller, which keeps the list in
        // order of age.
        var oldest = m_effects[0];
        m_effects.RemoveAt(0);
        oldest.SetParent(row);
        return oldest;
    }

    private void onOpenComboHandler()
    {
        // The button's visibility dates from the last UpdateUi, so the VIP level is checked again
        // at the click.
        if (UserData.Player.Vip < OneKeyVip)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(OneKeyLocked), ErrorID.Def);
            return;
        }
        HttpMgr.SendMsg(ReqURL.CARD_ONE_UP_SKILL, [("id", Hero.card.Id)], OneUpSkillBack);
    }

    private void OneUpSkillBack(List<MsgData> reply)
    {
        // The rows read UiCardData's card, so it is updated before they are redrawn.
        UiCardData.me.UpdateCard();
        UpdateUi();
        PanelManage.Visible<UiCard>()?.uiCardProfile.UpdateFpText();
    }

    private static void BuySkillPoint() => Game.Open(PanelID.ChangeToSkillPoint);

    private void onOpenTalentPanel()
    {
        if (!Unlocks.Admits(SystemUnlockType.CardTalent))
            return;
        // A missing table row gives level 0, which leaves the hero's level no bar.
        int level = Table<SystemUnlockData>.me.GetById((int)SystemUnlockType.CardTalent)?.NeedLevel ?? 0;
        if (Hero.card.Level < level)
        {
            PanelManage.me.ShowCommonTips($"{StringManager.GetById(TalentLevel)}{level}", ErrorID.Def);
            return;
        }
        // The hero screen hides only once the talent panel has opened, so a refused opening leaves
        // it in place.
        if (Game.TryOpen(PanelID.SkillTalentRefreshPanel))
            PanelManage.Visible<UiCard>()?.Hide();
    }

    private void OnPressTips(bool isPressed, UI.SkillItem row, int skillId, int index)
    {
        if (!isPressed)
        {
            tips?.Hide();
            return;
        }
        // An id of 0 means the row has not yet been filled with a skill, so there is nothing to
        // describe.
        if (row.Shown is not { } skill || skillId == 0)
            return;
        // The next level is looked up as the table row with the next id; where there is none, its
        // text stays empty.
        string next =
            row.mPos > 2
                ? Table<PassiveSkillTableData>.me.GetById(skillId + 1)?.GetNewDesc() ?? ""
                : Table<SkillTableData>.me.GetById(skillId + 1)?.GetNewDesc() ?? "";
        string icon = skill.passData?.Icon ?? skill.data?.Icon ?? "";
        tips = PanelManage.Get<UiSkillTips>();
        tips.DisplayToCard(icon, row.lbName.Text, row.mDesc, next, row.m_level, true, row.Root, index);
    }

    /// <summary>The two talents, with their quality's colour and frame, and the level at which each starts to work.</summary>
    private void UpdateTianFu()
    {
        var talents = Hero.card.PursuitSkills;
        ShowTalent(0, talents.ElementAtOrDefault(0));
        // A list with fewer than two talents yields 0 here, which shows the default block in place
        // of the second talent.
        int second = talents.ElementAtOrDefault(1);
        m_gSkillDefault.Active = second == 0;
        skill2Name.Owner.Parent!.Active = second != 0;
        ShowTalent(1, second);
        m_gTalentRefreshBtn.Require("RedPoint").Active = UiCardData.me.CheckIsCaTianFuRed(Hero);
    }

    /// <param name="slot">0 for the first talent.</param>
    private void ShowTalent(int slot, int id)
    {
        // An empty slot or an unknown id leaves the slot's widgets as they were.
        if (id == 0 || Table<Rules.Tables.PursuitSkillData>.me.GetById(id) is not { } talent)
            return;
        ParameterDef.SetSkillAtlasAndIcon(TalentIcons[slot], $"{talent.SkillIcon}");
        var name = TalentNames[slot];
        name.Text = talent.SkillName;
        TalentDescs[slot].Text = talent.Desc;
        // Guards the index into TalentLooks; a quality outside 1 to 3 keeps the present colour and
        // frame.
        if (talent.SkillQuality is >= 1 and <= 3)
        {
            var (colour, frame) = TalentLooks[talent.SkillQuality - 1];
            name.Color = colour;
            TalentFrames[slot].SpriteName = CardUtils.getQualityBoxName(frame);
        }
        var opens = TalentOpens[slot];
        // The opening level shows only while the hero is below it: for a talent opening at 40 it
        // shows at 39 and is gone at 40.
        opens.Owner.Active = Hero.card.Level < talent.OpenLevel;
        opens.Text = $"({StringManager.Format(TalentOpensAt, talent.OpenLevel)})";
    }
}
