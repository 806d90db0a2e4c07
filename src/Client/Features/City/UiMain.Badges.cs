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
        SetBadge(m_TaskBtn, DataManager.getQuestData().CheckRedPoint());
        SetBadge(m_callBtn, DataManager.getCallRewardData().CheckRedPoint());
        SetBadge(m_GodBtn, DataManager.getGodData().MainSceneCheckGodRedPoint());
        UpdateShopRedPoint();
        SetBadge(BagButton, UiBagData.me.IsHaveGift());
        NewHeroBadge.Active = UiListHeroData.me.CheckHeroFrag();
        SetBadge(SpecialEventButton, Events.CheckRedPointCfXiMei());
        SetBadge(m_heroBtn, NewHeroBadge.Active || UiCardData.me.CheckRedPointForMain());
        RefreshTouXiangRedPoint();
        RefreshEventBadges();
    }

    public void UpdateMailRedPoint() => SetBadge(MailButton, DataManager.getMailData().CheckRedPoint());

    public void RefLabourRedPoint() => SetBadge(GuildButton, DataManager.getLabourData().CheckRedPointForMain());

    public void RefreshTouXiangRedPoint() => SetBadge(ProfileCard, DataManager.getFrameData().GetNewFrame());

    public void UpdateShopRedPoint() => SetBadge(ShopButton, DataManager.getShopDataManager().MainPanelRedPoint());

    /// <summary>
    /// The badges of the two sign-in rewards, on both of each page's buttons: the page's own button wears the dot of
    /// its twin in the row of events, so that the two ways to one page never disagree.
    /// </summary>
    public void UpdateRed()
    {
        bool canSign = Events.CheckRedPointForSign();
        SetBadge(SignInButton, canSign);
        SetBadge(SignPageButton, canSign);
        bool canClaimDay = Events.CheckRedPointForSeven();
        SetBadge(SevenDaysButton, canClaimDay);
        SetBadge(LoginGiftButton, canClaimDay);
    }

    private static SceneObject BadgeOf(SceneObject button) => button.Require("RedPoint");

    private static void SetBadge(SceneObject button, bool isShown) => BadgeOf(button).Active = isShown;

    /// <summary>The hub's button alone: the other badges also show the tips of new features, which must stay.</summary>
    public void RefreshEventHubBadge() => SetBadge(EventHubButton, Events.CheckRedPointForMainActivity());

    private void RefreshEventBadges()
    {
        RefreshEventHubBadge();
        if (Events.CheckActivityAlive(ActivityType.ForcsRewards))
            SetBadge(PowerContestButton, Events.CheckRedPoint(ActivityType.ForcsRewards));
        if (Events.CheckActivityAlive(ActivityType.FirstGiftBag))
        {
            bool isGiftDue = Events.CheckRedPoint(ActivityType.FirstGiftBag);
            SetBadge(FirstPayButton, isGiftDue);
            SetBadge(FirstRechargeButton, isGiftDue);
        }
        SetBadge(VipRewardButton, Player.Vip >= IsOpenVipLevel());
        if (Events.CheckActivityAlive(ActivityType.OpenDressCarnival))
            SetBadge(CarnivalButton, DataManager.getCarnivalData().CheckRedPointForMain());
        if (Events.CheckActivityAlive(ActivityType.Dial))
            SetBadge(DialButton, DataManager.getDialData().CheckRedPointForMain());
        SetBadge(WorldBossButton, DataManager.getWordBossData().CheckRedPointForMain());
        UpdateRed();
    }
}
