using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>
/// A rich account visits every screen, loses its session, and a new account logs in and visits them again. The new
/// account must see each screen as it does in a fresh process, and its save must gain nothing of the first account's.
/// A new screen joins by adding its line to <see cref="Screens"/>.
/// </summary>
public sealed partial class TwoAccountScenarios
{
    private const string Rich = "rook";
    private const string RichKey = "5150";
    private const string Newcomer = "tern";
    private const string NewcomerKey = "2468";
    private const string FreshFile = "fresh.json";

    /// <summary>Long enough for a dialog to pop in and for its lists to fill.</summary>
    private const float Settle = 1;

    /// <summary>The world has stood this long when the visits begin, so that the World Boss is out for everyone.</summary>
    private static readonly TimeSpan WorldAge = TimeSpan.FromDays(1);

    /// <summary>Long enough for the rich account's visits. The newcomer logs in then, in both runs.</summary>
    private static readonly TimeSpan NewcomerArrives = TimeSpan.FromHours(2);

    /// <summary>
    /// Every screen that a player can reach, opened from the hub as a player opens it. <c>Open</c> returns the screen
    /// once it shows; the scenario reads its texts, and then closes whatever is open, top first, back to the hub.
    /// </summary>
    public static readonly ScreenVisit[] Screens =
    [
        new("hub", Hub),
        new("profile", OpenProfile),
        new("settings", game => Tap<UISystemSet>(game, OpenProfile(game), "SheZhiButton")),
        new("rename", game => Choose<UiModify>(game, OpenProfile(game), "Rename")),
        new("portraits", game => Choose<UiModifyIcon>(game, OpenProfile(game), "Portrait")),
        new("frames", game => Choose<UIFrameTeam>(game, OpenProfile(game), "Frame")),
        new("gift codes", game => Tap<UiTeamExchange>(game, OpenProfile(game), "DuiHuanMaButton")),
        new("mail", game => Choose<UIEmail>(game, Hub(game), "Mail")),
        new("tasks", game => Choose<UiTask>(game, Hub(game), "Tasks")),
        new("rankings", game => Choose<UiRankingPanel>(game, Hub(game), "Rankings")),
        new("support", game => Tap<UiSupportChat>(game, Hub(game), "AnchorTopRight/ButtonKeFu")),
        new("messages to support", game => Tap<UiSupportBoard>(game, Hub(game), "AnchorTopLeft/FanKuiButton")),
        new("chat", game => Tap<UIChat>(game, Hub(game), ChatStrip + "ButtonChat")),
        new("chat channels", game => Tap<ChatSelectPanel>(game, Hub(game), ChatStrip + "ButtonSet")),
        new("coins", game => Tap<UiDiamondToCoin>(game, Hub(game), Purse + "CoinSprite/JiaSprite")),
        new("stamina", game => Tap<UiDiamondToVigour>(game, Hub(game), Purse + "VigourSprite/JiaSprite")),
        new("vip", game => Choose<UiVip>(game, Hub(game), "Diamonds")),
        new("growth fund", game => Choose<UiGrowth>(game, Hub(game), "Growth Fund")),
        new("first recharge", game => Tap<UIFirstRecharge>(game, Hub(game), "AnchorTopLeft/FirstRerchargeButton")),
        new("sign-in", game => Tap<UISign>(game, Hub(game), "AnchorTopLeft/SignButton")),
        new("seven-day gifts", game => Tap<Login7DayRewardPanel>(game, Hub(game), "AnchorTopLeft/GiftButton")),
        new("login vip", game => OpenHubTab<UILoginVip>(game, "Login VIP")),
        new("pay-back", game => OpenHubTab<UiPayBackPanel>(game, "Pay-back")),
        new("diamond spree", game => OpenHubTab<UiDiamondCallRewardPanel>(game, "Diamond Spree")),
        new("coin spree", game => OpenHubTab<UiCoinCallReward>(game, "Coin Spree")),
        new("daily recharge", game => OpenHubTab<UiDailyPayPanel>(game, "Daily Recharge")),
        new("summoning spree", game => OpenHubTab<UiDiamondReward>(game, "Summoning Spree")),
        new("vip offers", game => OpenHubTab<UiLimitVipPanel>(game, "VIP Offers")),
        new("recharge total", game => OpenHubTab<UIDiamondRewardTotal>(game, "Recharge Total")),
        new(
            "month passes",
            game => Choose<UiMouthCardPanel>(game, Choose<UiVip>(game, Hub(game), "Diamonds"), "Moonlit Pass")
        ),
        new("campaign", OpenCampaign),
        new("elite campaign", OpenEliteCampaign),
        new("stage", OpenStage),
        new("lineup", game => Tap<UIGrid1Instance>(game, OpenStage(game), "StartBattle")),
        new("market", game => Choose<UiShopMain2Panel>(game, Hub(game), "Shops")),
        new("shop", OpenShop),
        new("bag", game => Choose<UIBag>(game, Hub(game), "Bag")),
        new("hero", OpenHero),
        new("heroes", game => Choose<UiListhero>(game, Hub(game), "Heroes")),
        new("codex", game => Tap<UiHeroTuJianPanel>(game, Choose<UiListhero>(game, Hub(game), "Heroes"), FirstHead)),
        new(
            "combos",
            game => Tap<UICombo>(game, Choose<UiListhero>(game, Hub(game), "Heroes"), "ButtonGroup/ComboButton")
        ),
        new("summoning", game => Choose<UiCallHero>(game, Hub(game), "Summoning")),
        new("recycling", OpenRecycling),
        new("smelting exchange", OpenSmeltingExchange),
        new("arena", OpenArena),
        new("grand arena", OpenGrandArena),
        new("counters", game => Tap<UIShopManager>(game, Choose<UiShopMain2Panel>(game, Hub(game), "Shops"), "Stalls")),
        new("points mall", OpenPointsMall),
        new("talents", game => Tap<SkillTalentRefresh>(game, OpenSkills(game), "UiCardSkill/TianFuButton")),
        new("lucky reels", game => Tap<UiCfRollDiamondPanel>(game, Hub(game), "AnchorTopLeft/XiMeiFuLiButton")),
        new("festival of coins", game => OpenHubTab<UiCfCoinPanel>(game, "Festival of Coins")),
        new("lantern exchange", game => OpenHubTab<UiCfExchangePanel>(game, "Lantern Exchange")),
        new("lantern market", game => OpenHubTab<UiXianShiPanel>(game, "Lantern Market")),
        new("equipment", OpenEquipment),
        new("equipment codex", OpenEquipmentCodex),
        new("equipment detail", game => OpenCodexRow<UIEquipQueryDetail>(game, "ChaKan")),
        new("where to get", game => Tap<UIHeroGain>(game, OpenHero(game), "UiCardProfile/Head"), LeaveWhereToGet),
        new("strengthen", OpenStrengthen),
        new("mastery", game => Tap<UiMasterGrowthPanel>(game, OpenHero(game), "UiCardMain/ChengZhangDaShi/RuKou")),
        new("artifacts", OpenArtifacts),
        new("guild", game => Choose<UiLabourCreat>(game, Hub(game), "Guild")),
        new("trials hall", game => Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall")),
        new("tower", game => OpenHallEntry<UiQianCengTaPanel>(game, 7)),
        new("trials", game => OpenHallEntry<UIActivityTrial>(game, 2)),
        new("practice grounds", game => OpenHallEntry<UIActivityTrian>(game, 4)),
        new("beast lairs", game => OpenHallEntry<UIActivityShenShou>(game, 5)),
        new("tourney", OpenTourney),
        new("world boss", OpenWorldBoss),
        new("sea route", OpenSeaRoute),
        new("expedition", OpenExpedition, LeaveExpedition),
        new("battle", FightFirstStage, LeaveVictory),
        new("beasts", game => Choose<UiNewGodPanel>(game, Hub(game), "Spirit Beasts")),
        new("guild instance", OpenGuildInstance),
        new("wishing wheel", game => Tap<UIDial>(game, Hub(game), "AnchorTopLeft/DialButton")),
        new("lucky lanterns", OpenLanterns),
        new("new-activity pop-up", OpenAnnouncement, LeaveAnnouncement),
        new("carnival", game => Tap<UICarnival>(game, Hub(game), "AnchorTopLeft/JNHButton")),
        // The ranking itself holds the rich account, whose power its own visits have changed; its prizes do not.
        new(
            "power contest",
            game =>
                Tap<ZhanLiBiPinPanel>(
                    game,
                    Tap<ZhanLiBiPinPanel>(game, Hub(game), "AnchorTopLeft/ZhanLiBiPin"),
                    "BiaoQian/PaiMingJiangLi"
                )
        ),
    ];

    /// <summary>Where a full screen has its way back, if it has no close button.</summary>
    private const string BackButton = "AnchorTopLeft/Button_Back";

    private const string Purse = "AnchorTop/TopArea/";
    private const string ChatStrip = "AnchorBottomLeft/LiaoTian/";
    private const string EquipmentTab = "UiCardEquipMain";
    private const string FirstHead = "List/ScrollView/Grid/HeroCard(Clone)/UiHeadItemGird";

    [Fact]
    public Task A_second_account_sees_every_screen_as_in_a_fresh_process_and_its_save_gains_nothing() =>
        Scenario.PlayApart(
            fresh =>
            {
                // The rich account is on the stand-in here too, since the rankings show it.
                fresh.Server.CreateAccount(Rich, RichKey);
                fresh.Server.Edit(Rich, Playthrough.PrepareLate);
                fresh.Calendar.Advance(WorldAge);
                var start = fresh.Calendar.GetUtcNow();
                fresh.Launch();
                // The driver takes a panel's clicks only once it has shown for a while. Let the login panel settle
                // here, as it has in the other run when the newcomer arrives, or every moment of the newcomer's visits
                // lies half a second later in this run, and a whole-second time that its saves hold differs.
                fresh.Panel<UILogin>();
                var seen = SeenByNewcomer(fresh, start);
                File.WriteAllText(Path.Combine(Scenario.Exchange, FreshFile), JsonSerializer.Serialize(seen));
            },
            twice =>
            {
                twice.Server.CreateAccount(Rich, RichKey);
                twice.Calendar.Advance(WorldAge);
                var start = twice.Calendar.GetUtcNow();
                twice.LogIn(Rich, RichKey, Playthrough.PrepareLate);
                var rich = VisitAll(twice, mayBeShut: false);
                Assert.Contains(rich["hub"], text => text.Contains(Rich));
                twice.LoseSession(Rich, RichKey);

                var seen = SeenByNewcomer(twice, start);
                var fresh = JsonSerializer.Deserialize<Seen>(
                    File.ReadAllText(Path.Combine(Scenario.Exchange, FreshFile))
                )!;
                List<string> differences = [];
                foreach (var (screen, texts) in fresh.Screens)
                    if (!texts.SequenceEqual(seen.Screens[screen]))
                        differences.Add(
                            $"{screen}: a fresh process shows [{string.Join(" | ", texts)}]"
                                + $"\n    after {Rich}: [{string.Join(" | ", seen.Screens[screen])}]"
                        );
                differences.AddRange(
                    Flatten(fresh.Save)
                        .Except(Flatten(seen.Save))
                        .Select(line => $"save: a fresh process keeps {line}")
                        .Concat(
                            Flatten(seen.Save).Except(Flatten(fresh.Save)).Select(line => $"save: after {Rich}, {line}")
                        )
                );
                differences.AddRange(
                    fresh
                        .Requests.Except(seen.Requests)
                        .Select(request => $"requests: a fresh process sends {request}")
                        .Concat(
                            seen.Requests.Except(fresh.Requests).Select(request => $"requests: after {Rich}, {request}")
                        )
                );
                if (differences.Count == 0)
                    Assert.Equal(fresh.Requests, seen.Requests);
                Assert.True(differences.Count == 0, string.Join('\n', differences));

                // Each account plays chapter 1's title card on its first visit to the campaign, and saves that it
                // has: the newcomer too, whoever played before it in the same process.
                Assert.Contains(fresh.Requests, SavesChapterOneSeen);
                Assert.Contains(seen.Requests, SavesChapterOneSeen);
            }
        );

    /// <summary>Logs the newcomer in at the same moment of both runs, and visits every screen with it.</summary>
    private static Seen SeenByNewcomer(Playthrough game, DateTimeOffset start)
    {
        var wait = start + NewcomerArrives - game.Calendar.GetUtcNow();
        Assert.True(wait > TimeSpan.Zero, "The first account's visits took longer than the newcomer waits.");
        game.Calendar.Advance(wait);

        // From here on both runs draw alike: the stand-in starts again from its seed, and so does the client's chance.
        game.StopServer();
        game.StartServer();
        Utils.Chance = new(Playthrough.Seed);
        int sentBefore = game.Network.Sent.Count();
        game.LogIn(Newcomer, NewcomerKey);
        var screens = VisitAll(game, mayBeShut: true);
        return new(
            screens,
            Net.MsgJson.JsonSerializeObject(game.Server.Read(Newcomer)),
            [.. game.Network.Sent.Skip(sentBefore).Select(request => $"{request}").Where(IsAskedByThePlayer)]
        );
    }

    /// <summary>
    /// The line that rolls across the top: it comes a while after the login, and how far the visits have come by then
    /// depends on how fast the stand-in answers, so it is left out like the clocks.
    /// </summary>
    private static HashSet<string> RollingNotices() =>
        PanelManage.Visible<UiTvPanel>() is { } bar
            ? [.. bar.Root.GetAllInChildren<Label>().Where(label => label.IsRunning).Select(label => label.PlainText)]
            : [];

    private static Dictionary<string, string[]> VisitAll(Playthrough game, bool mayBeShut)
    {
        Dictionary<string, string[]> seen = [];
        foreach (var visit in Screens)
        {
            try
            {
                var screen = visit.Open(game);
                Assert.True(screen is not null || mayBeShut, $"The {visit.Name} screen is shut to a rich account.");
                game.Wait(Settle);
                var notices = RollingNotices();
                seen[visit.Name] =
                [
                    .. game
                        .Texts.Where(text => !notices.Contains(text))
                        .Select(text => ClockFace().Replace(text, "hh:mm:ss")),
                ];
                visit.Leave?.Invoke(game);
                BackToHub(game);
            }
            catch (PlaythroughException failure)
            {
                throw new PlaythroughException(
                    $"On a visit to the {visit.Name} screen of {UserData.Player.User.Uid}: {failure.Message}"
                );
            }
        }
        return seen;
    }

    /// <summary>Closes the panel on top, as a player would, until the hub takes clicks again.</summary>
    private static void BackToHub(Playthrough game)
    {
        game.Until(
            () =>
            {
                var top = game
                    .VisiblePanels.Where(panel => panel is not (UiMain or UiTvPanel or UIQuickMenu))
                    .MaxBy(panel => panel.Root.Get<DrawPanel>()?.Depth ?? 0);
                if (top is null)
                    return game.CanClick(game.Panel<UiMain>().m_instanceBtn);
                // A prompt without a close button fades by itself.
                if ((top.PanelCloseButton ?? top.Root.Find(BackButton)) is { } close && game.CanClick(close))
                    game.Click(close);
                game.Wait(0.5f);
                return false;
            },
            "the hub"
        );
    }

    private static UiMain Hub(Playthrough game) => game.Panel<UiMain>();

    /// <summary>A tab of the event hub, which the strip scrolls to when it lies past the strip's end.</summary>
    private static T? OpenHubTab<T>(Playthrough game, string name)
        where T : PanelBase
    {
        if (Choose<UiActionPanel>(game, Hub(game), "Events") is null)
            return null;
        game.ChooseTab(name);
        return Opened<T>(game);
    }

    private static UiTeamInfo? OpenProfile(Playthrough game) =>
        Tap<UiTeamInfo>(game, Hub(game), "AnchorTopLeft/HeadCover/HeadSprite");

    /// <summary>An account without a guild joins one whose instance is open, and opens it from the guild's hub.</summary>
    private static UiLabourInsMain? OpenGuildInstance(Playthrough game)
    {
        if (Choose<UiLabourCreat>(game, Hub(game), "Guild") is not { } creation)
            return null;
        var guilds = Enumerable
            .Range(0, 4)
            .SelectMany(page =>
                game.Ask(ReqURL.LABOUR_OPEN, ("page", page)).Require<LabourList>(MsgId.ACK_LABOUR_LIST).Labours
            );
        var open = guilds
            .Where(guild => guild.Require == 0 && guild.Members < guild.MaxLimit)
            .MaxBy(guild => guild.Level)!;
        game.Ask(ReqURL.LABOUR_APPLY, ("id", open.ID));
        if (open.Level < 2)
            game.Ask("gm", ("action", "labourExp"), ("value", 600));
        DataManager.getLabourData().GetLabourOpenMsg(0);
        game.UntilAnswered();
        game.Click(creation.Root.Require("AnchorTopLeft/ButtonBack"));
        var hub = Choose<UiLabourMainNewPanel>(game, Hub(game), "Guild");
        return Tap<UiLabourInsMain>(game, hub, "InstanceButton");
    }

    private static UIInstance OpenCampaign(Playthrough game)
    {
        Shown(Choose<UIInstance>(game, Hub(game), "Campaign"));
        return game.Map();
    }

    private static UIInstance? OpenEliteCampaign(Playthrough game)
    {
        Choose<UIInstance>(game, OpenCampaign(game), "Elite");
        return game.Map();
    }

    /// <summary>Fights the first stage of the chapter on which the campaign opens, and shows its result.</summary>
    private static PanelBase FightFirstStage(Playthrough game)
    {
        Tap<UIGrid1Instance>(game, OpenStage(game), "StartBattle");
        game.FillLineupAndFight();
        game.FightByHand();
        game.Until(() => game.IsShowing<UiWin>() || game.IsShowing<UIBattleFail>(), "the battle's result");
        game.Wait(Settle);
        return game.VisiblePanels.Single(panel => panel is UiWin or UIBattleFail);
    }

    /// <summary>
    /// The lanterns shuffle their prizes by the client's chance, which the city's idle figures also draw from as time
    /// passes: it is seeded again here, so that both runs shuffle alike.
    /// </summary>
    private static UiNewOnlinePanel? OpenLanterns(Playthrough game)
    {
        var city = Hub(game);
        Utils.Chance = new(Playthrough.Seed);
        return Tap<UiNewOnlinePanel>(game, city, "AnchorTopLeft/OnlineButton");
    }

    /// <summary>The day's announcement of the running events, as the city opens it at the day's first show.</summary>
    private static UINewActivityTips? OpenAnnouncement(Playthrough game)
    {
        if (Hub(game) is null)
            return null;
        game.SkipsAnnouncements = false;
        var queue = DataManager.getUiNewActivityTipsssData().activityList;
        queue.Clear();
        // Its pictures, whichever events run for the account: the first week's are over for the rich one.
        queue.AddRange(
            Table<EventData>
                .me.GetAllDataList()
                .Where(row => row.ActivityTextureId is not ("" or "0"))
                .Select(row => new MEventData { mData = row })
        );
        PanelManage.Get<UINewActivityTips>().UpdataShow();
        Game.Open(PanelID.ActivityTipsOpen);
        return Opened<UINewActivityTips>(game);
    }

    /// <summary>The pop-up shows the next announcement at each close: the rest are dropped first.</summary>
    private static void LeaveAnnouncement(Playthrough game)
    {
        DataManager.getUiNewActivityTipsssData().activityList.Clear();
        if (PanelManage.Visible<UINewActivityTips>() is { } tips)
        {
            game.Click(tips.Root.Require("ButtonClose"));
            game.UntilHidden<UINewActivityTips>();
        }
        game.SkipsAnnouncements = true;
    }

    private static void LeaveVictory(Playthrough game)
    {
        if (PanelManage.Visible<UiWin>() is not { } victory)
            return;
        game.Until(
            () =>
            {
                game.CloseGoodNews();
                return game.CanClick(victory.btnNext);
            },
            "the victory screen to take clicks"
        );
        game.Click(victory.btnNext);
    }

    /// <summary>The hub shows the recycling centre's button only from its team level.</summary>
    private static UIReLifeMaster? OpenRecycling(Playthrough game) =>
        Hub(game).Root.Require("AnchorTopLeft/chongshengtianshi").Active
            ? Tap<UIReLifeMaster>(game, Hub(game), "AnchorTopLeft/chongshengtianshi")
            : null;

    private static UiEquipRongLianDuiHuanPanel? OpenSmeltingExchange(Playthrough game)
    {
        if (OpenRecycling(game) is not { } centre)
            return null;
        game.Click(centre.Root.Require("Class/ScrollView/Grid/RongLian/Toggle"));
        return Tap<UiEquipRongLianDuiHuanPanel>(game, centre, "puiblic/ShangDian");
    }

    /// <summary>From the trials hall, with the tower's entry in the middle of its strip.</summary>
    /// <summary>From the trials hall, with one of its entries in the middle of its strip.</summary>
    private static T? OpenHallEntry<T>(Playthrough game, int entry)
        where T : PanelBase
    {
        if (Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall") is not { } hall)
            return null;
        hall.onMoveFinish(entry);
        return Tap<T>(game, hall, "gotoArea/JinRuButton");
    }

    /// <summary>From the trials hall, with the Tourney's entry in the middle of its strip.</summary>
    private static UITourneyMain? OpenTourney(Playthrough game)
    {
        if (Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall") is not { } hall)
            return null;
        hall.onMoveFinish(6);
        return Tap<UITourneyMain>(game, hall, "gotoArea/JinRuButton");
    }

    /// <summary>From the trials hall, with the World Boss's entry in the middle of its strip.</summary>
    private static UiWorldBossMain? OpenWorldBoss(Playthrough game)
    {
        if (Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall") is not { } hall)
            return null;
        hall.onMoveFinish(9);
        return Tap<UiWorldBossMain>(game, hall, "gotoArea/JinRuButton");
    }

    /// <summary>From the trials hall: the heroes walk in through the gate before the road's panel shows.</summary>
    private static UIExpedMain? OpenExpedition(Playthrough game)
    {
        if (Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall") is not { } hall)
            return null;
        hall.onMoveFinish(1);
        game.Click(hall.Root.Require("gotoArea/JinRuButton"));
        // The walk-in's scene stands a second behind its loading screen before it is even asked for.
        for (var waited = 0f; waited < WalkInPatience && !IsWalkingIn(game); waited += Settle)
            game.Wait(Settle);
        if (!IsWalkingIn(game))
            return null;
        return game.Panel<UIExpedMain>(patience: 20);
    }

    private const float WalkInPatience = 6;

    private static bool IsWalkingIn(Playthrough game) =>
        game.IsShowing<UiCrusadeSkip>() || game.IsShowing<UIExpedMain>();

    /// <summary>The road's own way back, over a list that has no close button, out of the expedition's scene.</summary>
    private static void LeaveExpedition(Playthrough game)
    {
        if (PanelManage.Visible<UIExpedMain>() is not { } road)
            return;
        game.Click(road.Root.Require("AnNiuQu/AnchorTopLeft/ButtonBack"));
        game.Until(() => !game.IsShowing<UIExpedMain>(), "the road to close", patience: 20);
    }

    /// <summary>From the trials hall, with the sea's entry in the middle of its strip.</summary>
    private static UISeaRoutePanel? OpenSeaRoute(Playthrough game)
    {
        if (!Unlocks.IsOpen(SystemUnlockType.SeawayInstanceOpen))
            return null;
        if (Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall") is not { } hall)
            return null;
        hall.onMoveFinish(0);
        return Tap<UISeaRoutePanel>(game, hall, "gotoArea/JinRuButton");
    }

    /// <summary>Through the daily task that leads there, until the trials hall opens it.</summary>
    private static UIArena? OpenArena(Playthrough game)
    {
        const int FriendlyRivals = 2009;
        var tasks = Choose<UiTask>(game, Hub(game), "Tasks");
        game.ClickText("Daily");
        game.Wait(Settle);
        if (tasks?.getFixTaskItem(FriendlyRivals) is not { } row)
            return null;
        var list = tasks.Root.Require("ScrollView_zhangjieSelect/ScrollView");
        for (var turns = 0; turns < 20 && !game.CanClick(row.TaskGet); turns++)
        {
            game.Scroll(list, -2);
            game.Wait(0.5f);
        }
        game.Click(row.TaskGet);
        return Opened<UIArena>(game);
    }

    /// <summary>Through the trials hall, whose strip is turned to the Grand Arena's entry.</summary>
    private static UiArenaOnlinePanel? OpenGrandArena(Playthrough game)
    {
        if (!Unlocks.IsOpen(SystemUnlockType.ArenaOnlie))
            return null;
        if (Choose<UiActivityMainScene>(game, Hub(game), "Trials Hall") is not { } trials)
            return null;
        TrialsHallStrip.TurnTo(game, trials, HallEntry.GrandArena, Settle);
        if (trials.m_curActivityId != HallEntry.GrandArena || !trials.m_GotoBtn.Active)
            return null;
        game.Click(trials.m_GotoBtn);
        game.Wait(Settle * 3);
        return PanelManage.Visible<UiArenaOnlinePanel>() is null ? null : game.Panel<UiArenaOnlinePanel>();
    }

    private static UiShopClassPanel? OpenShop(Playthrough game)
    {
        if (Choose<UiShopMain2Panel>(game, Hub(game), "Shops") is not { } market)
            return null;
        game.Click(market.TagOf(NewShopType.PUTONGSHOP)!.Owner);
        return game.Panel<UiShopClassPanel>();
    }

    /// <summary>The first hero of the list. The hero list is still to come, so the screen opens as the list will open it.</summary>
    private static UiCard OpenHero(Playthrough game)
    {
        Hub(game);
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        return game.Panel<UiCard>();
    }

    private static void LeaveWhereToGet(Playthrough game)
    {
        if (game.IsShowing<UIHeroGain>())
            game.Click<UIHeroGain>("UiCardGain/CloseButton");
    }

    private static UiCard? OpenSkills(Playthrough game) => OpenHeroTab(game, "Skills");

    private static UiCard? OpenEquipment(Playthrough game) =>
        OpenHeroTab(game, "Equipment") is { } hero && hero.Root.Require(EquipmentTab).IsActiveInScene ? hero : null;

    /// <summary>A tab of the hero screen, if the account has it.</summary>
    private static UiCard? OpenHeroTab(Playthrough game, string tab)
    {
        var hero = OpenHero(game);
        game.Wait(Settle);
        if (!game.Texts.Contains(tab))
            return null;
        game.ClickText(tab);
        game.Wait(Settle);
        return hero;
    }

    private static UIEquipQuery? OpenEquipmentCodex(Playthrough game) =>
        OpenEquipment(game) is { } hero ? Tap<UIEquipQuery>(game, hero, EquipmentTab + "/ChaXun/Input") : null;

    /// <summary>Clicks a part of the codex's first piece: its detail, or its icon, which tells where to get it.</summary>
    private static T? OpenCodexRow<T>(Playthrough game, string part)
        where T : PanelBase
    {
        if (OpenEquipmentCodex(game) is not { } codex)
            return null;
        var first = codex.Root.GetAllInChildren<UIEquipQueryItem>().First(row => row.Owner.Active);
        game.Click(first.Owner.Require(part));
        return Opened<T>(game);
    }

    /// <summary>Strengthening of the first piece in the equipment list, for an account that has one.</summary>
    private static UIUpStartEquip? OpenStrengthen(Playthrough game)
    {
        if (OpenEquipment(game) is not { } hero)
            return null;
        if (
            hero.Root.GetAllInChildren<uiEquipBagItem>().FirstOrDefault(cell => cell.Owner.IsActiveInScene)
            is not { } piece
        )
            return null;
        game.Click(piece.Owner);
        return Tap<UIUpStartEquip>(game, hero, "UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHua/QiangHuaButton");
    }

    /// <summary>The points mall, as the sources of an item open it.</summary>
    private static UiShopPointPanel? OpenPointsMall(Playthrough game)
    {
        Hub(game);
        if (Game.CanOpen(PanelID.ShopPointPanel))
            Game.Open(PanelID.ShopPointPanel);
        return Opened<UiShopPointPanel>(game);
    }

    /// <summary>The choice of an artifact for the first hero's first slot, which shows from team level 40.</summary>
    private static UIArtifactSelect? OpenArtifacts(Playthrough game)
    {
        const string slot = "UiCardMain/UiCardEquipGroup/UiArtifactItem0";
        var hero = OpenHero(game);
        return hero.Root.Require(slot).Active ? Tap<UIArtifactSelect>(game, hero, slot) : null;
    }

    /// <summary>The first stage of the chapter on which the campaign opens.</summary>
    private static UiInstanceDesc OpenStage(Playthrough game)
    {
        OpenCampaign(game);
        return game.OpenStage(1);
    }

    /// <summary>
    /// Clicks the child of a panel at a path, and returns the panel that then shows, if it is open to the account. A
    /// screen on the way that is shut to the account shuts this one too.
    /// </summary>
    private static T? Tap<T>(Playthrough game, PanelBase? on, string path)
        where T : PanelBase
    {
        if (on is null)
            return null;
        game.Click(Shown(on).Root.Require(path));
        return Opened<T>(game);
    }

    /// <summary>Clicks what shows a text over a panel, and returns the panel that then shows, if it is open to the account.</summary>
    private static T? Choose<T>(Playthrough game, PanelBase? on, string text)
        where T : PanelBase
    {
        if (on is null)
            return null;
        Shown(on);
        game.ClickText(text);
        return Opened<T>(game);
    }

    private static T? Opened<T>(Playthrough game)
        where T : PanelBase
    {
        game.Wait(Settle);
        return PanelManage.Visible<T>() is null ? null : game.Panel<T>();
    }

    private static PanelBase Shown(PanelBase? panel) =>
        panel is { } shown && shown.IsVisible()
            ? shown
            : throw new InvalidOperationException("A screen on the way is shut.");

    /// <summary>Each value of a record as a line of its path and value.</summary>
    private static HashSet<string> Flatten(string json)
    {
        HashSet<string> lines = [];
        Walk(JsonNode.Parse(json), "");
        return lines;

        void Walk(JsonNode? node, string path)
        {
            switch (node)
            {
                case JsonObject record:
                    foreach (var (name, value) in record)
                        Walk(value, $"{path}.{name}");
                    break;
                case JsonArray list:
                    for (var index = 0; index < list.Count; index++)
                        Walk(list[index], $"{path}[{index}]");
                    break;
                default:
                    lines.Add($"{path} = {node?.ToJsonString() ?? "null"}");
                    break;
            }
        }
    }

    /// <summary>
    /// The hub's clock and the events' and online lanterns' countdowns, which tick with the process: their seconds turn at another moment in
    /// each run. The sale's countdown to its next packs leaves out the days.
    /// </summary>
    [GeneratedRegex(@"^\d\d:\d\d:\d\d$|(\d+d)? \d+h \d+m \d+s|^(\d+h)?\d+m\d+s$")]
    private static partial Regex ClockFace();

    /// <summary>
    /// The requests that the newcomer's visits send, in order. Those that the clock sends, as the polls and the chat's
    /// refreshes, come when they come, and are left out.
    /// </summary>
    private static bool IsAskedByThePlayer(string request) =>
        !request.StartsWith(ReqURL.IDLE_TIME, StringComparison.Ordinal)
        && !request.StartsWith("chat/", StringComparison.Ordinal)
        && !request.StartsWith("setting/crash", StringComparison.Ordinal);

    /// <summary>A save of the guide record whose click flags hold chapter 1's title card as seen.</summary>
    private static bool SavesChapterOneSeen(string request)
    {
        const int ChapterOneSeen = 41;
        return request.StartsWith(ReqURL.QUEST_GUIDE + " ", StringComparison.Ordinal)
            && ClickFlags().Match(request) is { Success: true } flags
            && (ulong.Parse(flags.Groups[1].Value, CultureInfo.InvariantCulture) >> ChapterOneSeen & 1) == 1;
    }

    [GeneratedRegex(@"\bclickfunc=(\d+)")]
    private static partial Regex ClickFlags();

    private sealed record Seen(Dictionary<string, string[]> Screens, string Save, string[] Requests);
}

/// <summary>A screen of the two-account scenario: its name, and how a player opens it from the hub.</summary>
/// <param name="Open">Returns the screen, or null if the account may not open it yet.</param>
/// <param name="Leave">For a screen that neither a close button nor a way back leaves: what a player clicks instead.</param>
public sealed record ScreenVisit(string Name, Func<Playthrough, PanelBase?> Open, Action<Playthrough>? Leave = null);
