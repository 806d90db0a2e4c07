/*
 * Runs the screen of one guild chapter, from the request sent on show to the choice of a boss to
 * fight. LabourData.mOpenId must name the chapter beforehand; the reply then triggers UpdateUI,
 * which draws the fights left, the four bosses and the damage reward from the player's data and
 * the tables. Each CheckPointItem works out whether its boss is locked, open or fallen and sets
 * its click to suit. Clicking an open boss stores mBossId and asks the server, and only a reply
 * without an error hides this panel and opens the stage panel.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// One chapter of the guild instance: its four bosses with the guild's progress on each, the player's fights left and
/// damage, the next damage reward, and the ways to the reset, the ranking, the loot and the rewards.
/// </summary>
[Panel(PanelID.LabourInsChapter, "UiLabour/UiLabourInstance/UiLabourInstanceMain")]
public sealed class UiLabourInsChaper : PanelBase
{
    private const int FightsLeft = 843;
    private const int OnlyOfficers = 844;
    private const int ResetAsk = 853;
    private const int ExtraFightsId = 3;
    private const int FightsADay = 2;

    /// <summary>
    /// The slots are the children named 1 to 4, so slot n sits at array index n - 1.
    /// </summary>
    public CheckPointItem[] mPointItem =>
        field ??= [.. Enumerable.Range(1, LabourData.BossesPerChapter).Select(n => new CheckPointItem(Child($"{n}")))];

    private Sprite RewardIcon => field ??= Child<Sprite>("TuBiao/Icon");
    private Sprite RewardFrame => field ??= Child<Sprite>("TuBiao/Kuang");
    private Sprite RewardBase => field ??= Child<Sprite>("TuBiao/Di");
    private ProgressBar DamageBar => field ??= Child<ProgressBar>("ShuChuShangHai");
    private Label DamageLabel => field ??= Child<Label>("ShuChuShangHai/Label");
    private Label Title => field ??= Child<Label>("Name");
    private Label FightsLabel => field ??= Child<Label>("TiaoZhanCiShu");

    private static LabourData Model => DataManager.getLabourData();
    private static Labour Guild => UserData.Player.Labour;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("ChongZhiButton").OnClick(OnResetFuben);
        Child("ShangHaiButton").OnClick(HarmRanking);
        Child("ShenQingButton").OnClick(ApplySpoils);
        Child("ChaKanButton").OnClick(CheckTheReward);
        // Touching the property builds the slots now, not at the first reply.
        _ = mPointItem;
    }

    protected override void onShow()
    {
        base.onShow();
        // Nothing is drawn until the reply arrives, so the panel keeps its former content up to
        // then.
        Model.SendLabourChapterOpen(UpdateUI, Model.OpenCid);
    }

    /// <summary>
    /// Callback of both the chapter's opening and its reset. The reply itself is not read.
    /// </summary>
    public void UpdateUI(List<MsgData> reply)
    {
        int extra = UserData.me.GetRelationExtTimes(ExtraFightsId);
        int used = Guild.InstanceData.DailyTimes.GetValueOrDefault(Model.OpenCid);
        // With 1 extra fight and 2 used, 2 + 1 - 2 leaves 1. A chapter with no entry in DailyTimes
        // counts as unused.
        FightsLabel.Text = $"{StringManager.GetById(FightsLeft)}{FightsADay + extra - used}";
        var chapter = Table<InstanceChapterData>.me.Require(Model.mOpenId);
        Title.Text = $"{chapter.Desc} {chapter.Name}";
        // Boss ids must run on without gaps from Start, as each slot simply adds its index.
        for (int index = 0; index < LabourData.BossesPerChapter; index++)
            mPointItem[index].UpdateUi(chapter.Start + index, OnChapterClick, index);
        UpdateLeiJiDam();
    }

    public void UpdateLeiJiDam()
    {
        // The bar runs up to the last of the six rewards. Reward rows are numbered chapter id
        // times 100 plus position, so chapter 301 reads row 30106.
        long need = Table<LabourDamageRewardData>.me.Require(Model.mOpenId * 100 + LabourData.DamageRewards).NeedDamage;
        long damage = Guild.InstanceData.Damage.GetValueOrDefault(Model.OpenCid);
        // A requirement of 0 would divide by zero, so the bar is left empty.
        DamageBar.Value = need == 0 ? 0 : (float)damage / need;
        DamageLabel.Text = $"{damage}/{need}";
        UpdateGetReward();
    }

    private void UpdateGetReward()
    {
        // Picks the first reward whose damage is not reached yet. With rewards 1 and 2 reached it
        // gives 3; with all six reached it falls back to 6, so the last one stays on show.
        int k = Enumerable
            .Range(1, LabourData.DamageRewards)
            .FirstOrDefault(
                k => !Model.IsReach(Table<LabourDamageRewardData>.me.Require(Model.mOpenId * 100 + k).NeedDamage),
                LabourData.DamageRewards
            );
        UpdateItemIcon(Model.getItem(Model.mOpenId * 100 + k));
    }

    private void UpdateItemIcon(Item item)
    {
        ParameterDef.SetItemAtlasAndIcon(RewardIcon, item.item.Icon);
        RewardFrame.SpriteName = CardUtils.getQualityBoxName(item.item.Quality);
        RewardBase.SpriteName = GameData.m_BgQuality[Math.Max(item.item.Quality, 1) - 1];
    }

    private void OnResetFuben()
    {
        // Only the leader and managers may go on to the question. A null record fails the pattern
        // too and gets the refusal.
        var self = Model.GetLabourInfo();
        if (self?.Profession is (byte)LabourMemeberType.Boss or (byte)LabourMemeberType.Manager)
            PanelManage.me.ShowCommonTips_3(StringManager.GetById(ResetAsk), ErrorID.Def, SendResetMsg);
        else
            PanelManage.me.ShowCommonTips(StringManager.GetById(OnlyOfficers));
    }

    private void SendResetMsg() => Model.SendLabourReset(UpdateUI, Model.OpenCid);

    private static void HarmRanking() => Game.Open(PanelID.LabourInsRank);

    private static void ApplySpoils() => Game.Open(PanelID.LabourInsBooty);

    private static void CheckTheReward() => Game.Open(PanelID.LabourInsPersonalRew);

    /// <summary>Takes the boss for a fight; the stage panel follows only if the guild agrees.</summary>
    private void OnChapterClick(SceneObject slot)
    {
        // The slot's name is the boss number, so renaming the children breaks this. It is stored
        // before sending because the request and the reply's handler both read it.
        Model.mBossId = int.Parse(slot.Name, CultureInfo.InvariantCulture);
        HttpMgr.SendMsg(
            ReqURL.LABOUR_GRIDLOCK,
            [("type", LabourData.InstanceChapterType), ("cid", Model.OpenCid), ("index", Model.mBossId)],
            ChapterDecOpenHandle
        );
    }

    private void ChapterDecOpenHandle(List<MsgData> reply)
    {
        // On an error the panel stays open, so the player can pick again.
        if (reply.Any(message => message.MsgId == MsgId.ACK_ERROR))
            return;
        Hide();
        Game.Open<UiLabourInsDesc>().UpdateUI(mPointItem[Model.mBossId - 1]);
    }

    /// <summary>
    /// When the current panel is the one recorded in the gain data, closing leads back to the gain
    /// panel in the main scene.
    /// </summary>
    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        var gain = DataManager.getGainData();
        if (gain.m_panelType != PanelFromType.Null && GameData.m_curPanelId == gain.m_panelId)
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.GainPanel, GameData.MainSceneName);
    }
}

/// <summary>One boss of the chapter: its picture, the share of its health already taken, and whether it is open.</summary>
public sealed class CheckPointItem
{
    private const int Locked = 845;
    private const int Fallen = 846;
    private const int HealthTakenShare = 10060;
    private const float NearlyDone = 0.98f;
    private const float ShownNearlyDone = 0.99f;

    public int id;
    /// <summary>
    /// The boss that must fall before this one opens, or 0 for the first of a chapter.
    /// </summary>
    public int lastId;
    public readonly ProgressBar progress;
    private readonly Label share;
    public readonly SceneObject killed;
    public readonly SceneObject noOpen;
    public readonly Picture m_Tex;
    public readonly SceneObject mGa;
    public long mLeftHp;
    public long mMaxHp;

    public CheckPointItem(SceneObject slot)
    {
        mGa = slot;
        progress = slot.Require<ProgressBar>("JinDu");
        share = slot.Require<Label>("JinDu/Label");
        killed = slot.Require("YiJiSha");
        noOpen = slot.Require("WeiKaiQi");
        m_Tex = slot.Require<Picture>("Tu");
    }

    /// <summary>The share of the boss's health that the guild has taken, as the bar shows it.</summary>
    public float Value => progress.Value;

    /// <summary>
    /// Works out the boss's state from the guild's health entries: no entry means untouched, 0
    /// means fallen, anything else is the health left.
    /// </summary>
    public void UpdateUi(int bossId, Action<SceneObject> click, int index)
    {
        // The hundreds digit of the boss id selects a group of four pictures. Boss 30102 at index
        // 1 gives 1 + 1 * 4 - 3 = 2, and 30201 at index 0 gives 5.
        int picture = index + bossId % 1000 / 100 * 4 - 3;
        Debuger.Log($"id:{bossId}图片id:{picture}");
        string name = $"FuBenTu{picture:D2}";
        ResourceManager.SetTexture(m_Tex, $"UiTexUseCode/Labour/FuBenTu/{name}", name);
        id = bossId;
        // Ids ending in 1 start a chapter, so 30101 has no predecessor while 30102 waits for
        // 30101.
        lastId = bossId % 10 == 1 ? 0 : bossId - 1;
        var model = DataManager.getLabourData();
        // Starts from full health, to be lowered below if the guild has an entry. The totals come
        // from LabourData.GetIds, which must have run.
        if (model.bossToalHp.TryGetValue(bossId, out float total))
            mLeftHp = mMaxHp = (long)total;
        var hp = UserData.Player.Labour.Instance.BossesHp;
        bool isOpen = lastId == 0 || hp.TryGetValue(lastId, out long before) && before == 0;
        bool isKilled = hp.TryGetValue(bossId, out long left) && left == 0;
        // Zero is left out here; a fallen boss has its bar filled directly in UpdateEvent, without
        // mLeftHp.
        if (hp.TryGetValue(bossId, out left) && left != 0)
            mLeftHp = left;
        UpdateEvent(isOpen, isKilled, click);
    }

    public void UpdateEvent(bool isOpen, bool isKilled, Action<SceneObject> click)
    {
        // Everything is switched off first, so that exactly one of the three states is visible
        // afterwards.
        noOpen.Active = progress.Owner.Active = killed.Active = false;
        if (isOpen && !isKilled)
        {
            progress.Owner.Active = true;
            mGa.OnClick(click);
            // The bar shows damage done, not health left: 250 of 1000 remaining gives 0.75. An
            // unknown total of 0 gives 0.
            float value = mMaxHp == 0 ? 0 : 1 - (float)mLeftHp / mMaxHp;
            Debuger.Log($"{mLeftHp}/{mMaxHp}/{value}");
            // A boss barely alive is held at 0.99, so a share such as 0.999 is not mistaken for a
            // finished one.
            progress.Value = value > NearlyDone && value != 1 ? ShownNearlyDone : value;
            // The bar's words carry its share too, so that an untouched boss reads as none taken, not as a blank.
            share.Text = string.Format(
                CultureInfo.InvariantCulture,
                StringManager.GetById(HealthTakenShare),
                (int)(progress.Value * 100)
            );
        }
        else if (isOpen)
        {
            killed.Active = true;
            progress.Value = 1;
            mGa.OnClick(OnYiJiShaClick);
        }
        else
        {
            noOpen.Active = true;
            mGa.OnClick(OnWeiKaiQiClick);
        }
    }

    public void OnWeiKaiQiClick() => PanelManage.me.ShowCommonTips(StringManager.GetById(Locked));

    public void OnYiJiShaClick() => PanelManage.me.ShowCommonTips(StringManager.GetById(Fallen));
}
