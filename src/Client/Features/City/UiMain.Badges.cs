namespace Lanternfall.Client;

// Red dots are pulled: the hub asks the features' models whenever it refreshes.
public sealed partial class UiMain
{
    private SceneObject MailButton => field ??= Child(TopRight + "ButtonEmail");
    private SceneObject ProfileCard => field ??= Child(TopLeft + "HeadCover");
    private SceneObject NewHeroBadge => field ??= m_heroBtn.Require("RedPoint_1");

    public void RefreshRedPoint()
    {
        RefLabourRedPoint();
        UpdateMailRedPoint();
        UpdateShopRedPoint();
        RefreshTouXiangRedPoint();
        SetBadge(m_TaskBtn, DataManager.getQuestData().CheckRedPoint());
        SetBadge(m_callBtn, DataManager.getCallRewardData().CheckRedPoint());
        SetBadge(m_GodBtn, DataManager.getGodData().MainSceneCheckGodRedPoint());
        SetBadge(BagButton, UiBagData.me.IsHaveGift());

        NewHeroBadge.Active = UiListHeroData.me.CheckHeroFrag();
        SetBadge(m_heroBtn, NewHeroBadge.Active || UiCardData.me.CheckRedPointForMain());
        RefreshEventBadges();
    }

    public void UpdateMailRedPoint() => SetBadge(MailButton, DataManager.getMailData().CheckRedPoint());

    public void RefLabourRedPoint() => SetBadge(GuildButton, DataManager.getLabourData().CheckRedPointForMain());

    public void RefreshTouXiangRedPoint() => SetBadge(ProfileCard, DataManager.getFrameData().GetNewFrame());

    public void UpdateShopRedPoint() => SetBadge(ShopButton, DataManager.getShopDataManager().MainPanelRedPoint());

    /// <summary>The badges of the two sign-in rewards.</summary>
    public void UpdateRed()
    {
        SetBadge(SignInButton, NotYet.Built("events: CheckRedPointForSign()", false));
        SetBadge(SevenDaysButton, NotYet.Built("events: CheckRedPointForSeven()", false));
    }

    private static SceneObject BadgeOf(SceneObject button) => button.Require("RedPoint");

    private static void SetBadge(SceneObject button, bool isShown) => BadgeOf(button).Active = isShown;

    private void RefreshEventBadges()
    {
        SetBadge(SpecialEventButton, NotYet.Built("events: CheckRedPointCfXiMei()", false));
        SetBadge(EventHubButton, NotYet.Built("events: CheckRedPointForMainActivity()", false));
        SetBadge(VipRewardButton, Player.Vip >= IsOpenVipLevel());
        SetBadge(WorldBossButton, NotYet.Built("world boss: UiWorldBossData.CheckRedPointForMain()", false));
        if (Events.CheckActivityAlive(ActivityType.ForcsRewards))
            SetBadge(PowerContestButton, NotYet.Built("events: CheckRedPoint(ForcsRewards)", false));
        if (Events.CheckActivityAlive(ActivityType.FirstGiftBag))
            SetBadge(FirstPayButton, NotYet.Built("events: CheckRedPoint(FirstGiftBag)", false));
        if (Events.CheckActivityAlive(ActivityType.OpenDressCarnival))
            SetBadge(CarnivalButton, NotYet.Built("events: UiCarnivalData.CheckRedPointForMain()", false));
        if (Events.CheckActivityAlive(ActivityType.Dial))
            SetBadge(DialButton, NotYet.Built("events: UiDialData.CheckRedPointForMain()", false));
        UpdateRed();
    }
}
