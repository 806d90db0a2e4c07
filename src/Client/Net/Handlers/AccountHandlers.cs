namespace Lanternfall.Client;

internal sealed class AccountHandlers : DataTrigger
{
    private const string LevelUpSound = "Audios/ui/U_0008";

    /// <summary>A level gained with one of these is shown when the player leaves the battle's result.</summary>
    private static readonly string[] BattleEnds =
    [
        ReqURL.INSTANCE_FINISH,
        ReqURL.EXPD_FINISH,
        ReqURL.GODANIMAL_FINISH,
        ReqURL.TRIAL_FINISH,
        ReqURL.TRIAN_FINISH,
    ];

    protected override void Register()
    {
        On<Error>(MsgId.ACK_ERROR, OnError);
        On<TeamAndLevel>(MsgId.ACK_TEAM_LEVEL, OnTeamExp);
        On<TeamUpdate>(MsgId.ACK_TEAM_LEVEL_UP, OnTeamLevelUp);
        On<VipMsg>(MsgId.ACK_VIP, m => (Player.Vip, Player.VipExp, Player.VipGMExp) = (m.Id, m.Value, m.Value2));
        On<GmPribilege>(MsgId.ACK_PRIVILEGE, m => Player.Privilege = Present(m.Privilege));
        On<ResetCDTimes>(
            MsgId.ACK_DAILY_TIMES,
            m => (Player.DailyCDS, Player.DailyTimes) = (Present(m.CD), Present(m.Times))
        );
        On<RefTimesChange>(
            MsgId.ACK_REFTIME_CHANGE,
            m => Player.Instance.DailyInstanceTimes[m.RefId] = byte.CreateSaturating(m.Value)
        );
        On<DailyReset>(MsgId.ACK_DAILY_RESET, _ => BeginDay());
        On<OneTimeMsg>(MsgId.ACK_ONE_TIME, m => Player.OneTime = Present(m.OneTime));
        On<GuideMsg>(MsgId.ACK_GUIDE, m => Player.Guide = KeepingFlags(Player.Guide, Present(m.Guide)));
    }

    // A reply to an older save must not clear the flags that were set while it was on its way.
    private static GuideData KeepingFlags(GuideData local, GuideData reply) =>
        new()
        {
            Sequeue = reply.Sequeue,
            Separate = reply.Separate | local.Separate,
            OpenFunc = reply.OpenFunc | local.OpenFunc,
            ClickFunc = reply.ClickFunc | local.ClickFunc,
        };

    private static void OnError(Error error)
    {
        DataManager.getSeawayData().ClearEvent();
        ErrorManager.me.ErrorDistributionHandler(error);
    }

    private static void OnTeamExp(TeamAndLevel message)
    {
        GameData.Ins.TeamLevelPre = Player.TeamLevel;
        GameData.Ins.MaxVigourPre = Player.Vigour.MaxValue;
        Player.TeamExp = message.Value;
    }

    private static void OnTeamLevelUp(TeamUpdate rise)
    {
        Player.TeamPreLevel = rise.OldTeamLevel;
        Player.TeamLevel = rise.NewTeamLevel;
        if (Game.Ins.mMultiplatform)
            PlatformReports.ReportRole();
        PanelManage.Get<UiMain>().UpdateIconRefresh();
        // A page left open over the rise redraws what the team's level locks, so its lock text never outlives it.
        if (PanelManage.Visible<UiNewGodPanel>() is { } beasts)
        {
            beasts.UpdateCommon();
            beasts.UpdateTagRedPoint();
        }
        PanelManage
            .Get<UiTeamUpdate>()
            .SetTeamData(rise.OldTeamLevel, rise.NewTeamLevel, rise.CurVigour, rise.AddVigour);

        if (rise.Netcode?.ReqURL is [_, .. var path] && BattleEnds.Contains(path))
        {
            DataManager.getWinData().isShowLevelUp = true;
            return;
        }
        AudioManager.PlaySound(LevelUpSound);
        Game.Open(PanelID.TeamUpdatePanel);
    }

    // The other shops and counters get messages of their own.
    private static void BeginDay()
    {
        Net.Shop[] shops =
        [
            Player.Shop,
            Player.SoulShop,
            Player.Arena.Shop,
            Player.ExpdShop,
            Player.TourneyShop,
            Player.TowerShop,
            Player.GloryShop,
        ];
        foreach (var shop in shops)
            shop.RefNum = 0;
        Player.Shop.PagerRefNum = Player.SoulShop.PagerRefNum = 0;
        Player.Arena.DailyTimes = Player.Arena.BuyTimes = 0;
        // The day gives the tourney's challenges back; no reply tells of them before the next duel is readied.
        (Player.Tourney.TodayTimes, Player.Tourney.BuyTimes) = (TourneyGrades.DailyChallenges, 0);
        Player.Labour.DailyWorship = Player.Labour.DailySkillDevTimes = 0;
        Player.Vigour.BuyTimes = 0;
        Player.DailyTimes.LuckDraw = 0;
        Player.Instance.DailyInstanceTimes.Clear();
        Player.Instance.HighInstanceResetTimes.Clear();
        Player.Quest.DailyQuests.Clear();

        var online = Player.CrossArena;
        online.BuyTimes = online.DailyTimes = online.Value = online.RefreshTimes = 0;
        online.DailyRewardBitSet = new(UserData.RewardBits);
    }
}
