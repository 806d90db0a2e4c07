using static Lanternfall.Client.SystemUnlockType;

namespace Lanternfall.Client;

// What the player is led to next: a feature that has just unlocked, the tutorial, or the day's events.
public sealed partial class UiMain
{
    private const float GuideDelay = 0.1f;
    private const int NoGuide = -1;
    private const int EventsAnnouncedFromLevel = 16;
    private const int VipNoticeStage = 10206;
    private const int VipNoticeBelowLevel = 15;

    /// <summary>The features in the trials hall, each with the number of its lesson.</summary>
    private static readonly Dictionary<SystemUnlockType, int> HallLessons = new()
    {
        [SeawayInstanceOpen] = 0,
        [ExpedOpen] = 1,
        [TrialOpen] = 2,
        [ArenaOpen] = 3,
        [TrainOpen] = 4,
        [GodInstanceOpen] = 5,
        [TourneyOpen] = 6,
        [QianCengT] = 7,
        [ArenaOnlie] = 8,
        [WorldBoss] = 9,
    };

    private SceneObject VipNotice => field ??= Child("Bg2");

    private bool IsFirstLogin = true;
    private bool isCurrentDayFirst = true;

    private static bool IsVipNoticeDue =>
        UserData.Player.HasCleared(VipNoticeStage) && Player.TeamLevel < VipNoticeBelowLevel;

    public static bool IsLessNeedLevel() => Player.TeamLevel < EventsAnnouncedFromLevel;

    /// <summary>Whether the day's events are announced to a player who last left at that time.</summary>
    /// <remarks>Only the day of the month is compared: a logout on the same day a month before announces nothing.</remarks>
    public static bool IsAnnouncementDue(DateTime now, DateTime logout) =>
        now.Day != logout.Day || (now.Hour == logout.Hour && now.Minute < logout.Minute);

    public void showGuide() => Game.Ins.InvokeFun(onDelayFun, GuideDelay);

    public void FirstOpenShop() => ClearNewFeatureTip(ShopOpen);

    /// <summary>The harbour's word, while it is up, is put away by Escape as by its Got it.</summary>
    public override SceneObject? EscapeTarget => VipNotice.Active ? VipNotice.Require("UiVipNoticeMain/SureBtn") : null;

    public void SetBgMaskShow(bool isShown) => VipNotice.Active = isShown && !IsInReview;

    private void onDelayFun()
    {
        var guide = GuideManager.me;
        guide.m_curCanOpenId = NoGuide;
        Cover.Active = false;
        // The harbour's word is read first: its confirm runs this step again, and the lesson due begins then, so that
        // neither is drawn over the other.
        if (VipNotice.Active)
            return;
        // A page opened over the city, such as the sign-in page while the day turns, keeps the new features' lessons
        // waiting: their hands point at the city's buttons, which the page hides. The city's next showing begins them.
        // The tutorial's own next step goes on wherever it speaks.
        if (GameData.m_panelId == PanelID.MainPanel)
        {
            SystemUnlockShowData.me.ShowSystemOpenAtCity();
            foreach (var feature in Table<SystemUnlockData>.me.GetAllDataList().Select(row => (SystemUnlockType)row.Id))
                if (Unlocks.IsOpen(feature) && !Utils.getGuideCommonValue((int)feature, Player.Guide.ClickFunc))
                    PointAt(feature);
        }

        if (
            guide.m_curCanOpenId != NoGuide
            || guide.ReGuideMain()
            || guide.StartGuide(GuideType.MainCallCard, GuideType.MainInstance)
            || (IsFirstLogin && IsLessNeedLevel())
        )
            return;

        IsFirstLogin = false;
        if (Events.isFromNewAc)
            UpdateActivityTips(Events.m_CanShowAcPanel);
    }

    private void PointAt(SystemUnlockType feature)
    {
        if (feature == WorldBoss && !Events.IsWorldBossOpenForAll())
            return;

        TipOf(feature)?.Active = true;
        if (feature == EquipOpen)
            GuideManager.me.EquipOnGuide();
        if (!HallLessons.TryGetValue(feature, out var lesson))
            return;

        m_activityTips.Active = true;
        GuideManager.me.ActivityOpenGuide(lesson);
    }

    // A new feature's tip is the red dot of its button, so that a badge and a tip can hide each other.
    private SceneObject m_godTips => field ??= BadgeOf(m_GodBtn);
    private SceneObject m_bagTips => field ??= BadgeOf(BagButton);
    private SceneObject m_shopTips => field ??= BadgeOf(ShopButton);
    private SceneObject m_labourTips => field ??= BadgeOf(GuildButton);
    private SceneObject m_activityTips => field ??= BadgeOf(m_ActivityBtn);

    private SceneObject? TipOf(SystemUnlockType feature) =>
        feature switch
        {
            GodSystemOpen => m_godTips,
            BagOpen => m_bagTips,
            ActivityOpen => m_activityTips,
            ShopOpen => m_shopTips,
            SystemUnlockType.LabourOpen => m_labourTips,
            _ => null,
        };

    private void ClearNewFeatureTip(SystemUnlockType feature)
    {
        if (TipOf(feature) is not { Active: true } tip)
            return;
        tip.Active = false;
        Player.Guide.ClickFunc = Utils.setGuideCommonValue((int)feature, Player.Guide.ClickFunc);
        GuideManager.me.SendToSeverSave();
    }

    private void UpdateActivityTips(bool isCanShow)
    {
        if (!isCanShow || !isCurrentDayFirst)
            return;
        isCurrentDayFirst = false;
        if (
            !IsAnnouncementDue(Utils.GetTime(ServerTime.Now), Utils.GetTime(Player.Other.LastLogoutTime))
            || Events._activityOpenList.Count == 0
        )
            return;
        var queue = DataManager.getUiNewActivityTipsssData().activityList;
        foreach (var entry in Events._activityOpenList)
            if (
                entry.mData.Type != (int)ActivityType.XianShiZeKou
                || PanelManage.Get<UiLimitVipPanel>().m_Item2.IsBuy()
            )
                queue.Add(entry);
        if (IsInReview)
        {
            Debuger.Log($"GameData.m_frameId = [ {GameData.m_appleSubmitOpen} ]");
            return;
        }
        PanelManage.Get<UINewActivityTips>().UpdataShow();
        Game.Open(PanelID.ActivityTipsOpen);
    }

    private void OnKonw()
    {
        IsFirstLogin = false;
        SetBgMaskShow(false);
        Events.isFromNewAc = Events.m_CanShowAcPanel = true;
        showGuide();
    }
}
