using System.Numerics;
using Lanternfall.Engine.Ui;
using Lanternfall.Platform;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

public sealed class HubScenarios
{
    [Fact]
    public Task A_new_keeper_finds_heroes_in_the_city_is_greeted_and_looks_around() =>
        Scenario.Play(game =>
        {
            game.LogIn("newcomer", "42");
            game.Read("newcomer");
            // The purse follows the amounts as they change, and only then formats them.
            var coins = game.Panel<UiMain>().Root.Require<Label>("AnchorTop/TopArea/CoinSprite/BgSprite/Label");
            Assert.Equal($"{UserData.Player.Coin}", coins.Text);
            UserData.Player.Coin += 7;
            game.Wait(0.1f);
            Assert.Equal($"{UserData.Player.Coin}", coins.Text);
            var heroes = Scenes.FindAll<MainRoleData>().ToList();
            Assert.Equal(CardList.me.cards.Count, heroes.Count);

            var camera = GameData.Ins.m_mainCamera!;
            var lines = Table<GreetData>.me.Require(heroes[0].Id);
            string[] greetings = [lines.BeatenGreet, lines.HitGreet, lines.WinGreet];
            game.ClickAt(camera.WorldToScreen(heroes[0].Owner.Position + Vector3.UnitY * 0.7f).AsVector2());
            game.Wait(0.5f);
            Assert.Single(game.Texts.Intersect(greetings));
            game.Shot("MainPanel-greeting");

            var before = camera.Owner.Position;
            game.Drag(new Vector2(900, 480), new Vector2(500, 480));
            Assert.Empty(game.Texts.Intersect(greetings));
            game.Wait(1);
            Assert.True(Vector3.Distance(before, camera.Owner.Position) > 1);
        });

    [Fact]
    public Task Every_button_opens_something_or_says_why_not() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(25));
            var hub = game.Panel<UiMain>();
            game.Shot("MainPanel-level-25");
            var buttons = hub.Root.GetAllInChildren<Button>().Where(button => button.IsRunning);
            foreach (var path in buttons.Select(button => PathIn(hub, button.Owner)).Except(ToThePlatform).ToList())
            {
                game.Click(hub.Root.Require(path));
                game.UntilAnswered();
                game.Wait(0.2f);
                Assert.True(game.VisiblePanels.Any(panel => panel != hub), $"{path} did nothing.");
                if (game.IsShowing<UiPromopt>())
                    Assert.True(game.CanClick(hub.m_instanceBtn), $"{path} tipped, and left the hub unusable.");

                PanelManage.me.HideAll();
                Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
                game.Panel<UiMain>();
            }
        });

    /// <summary>
    /// A locked feature's button is grey ring and picture alike, so that nobody reads it as open before pressing it; its
    /// name stays readable, and it takes its colours back, ring included, once the feature unlocks.
    /// </summary>
    [Fact]
    public Task A_locked_button_is_grey_ring_and_all_until_its_feature_opens() =>
        Scenario.Play(game =>
        {
            game.LogIn("newcomer", "42");
            var hub = game.Panel<UiMain>();
            var guild = hub.Root.Require("AnchorBottomRight/ButtonGongHui");
            (string, bool, bool, bool) Look(SceneObject button) =>
                (
                    button.Name,
                    button.Require<Sprite>("Socket").Grey,
                    button.Require<Sprite>("Background").Grey,
                    button.Require<Label>("Name").Grey
                );
            SceneObject[] locked = [guild, hub.Root.Require("AnchorBottomRight/ButtonShop"), hub.m_GodBtn];
            Assert.Equal(locked.Select(button => (button.Name, true, true, false)), locked.Select(Look));
            game.Shot("MainPanel-locked-buttons");

            var opensAt = Table<SystemUnlockData>.me.Require((int)SystemUnlockType.LabourOpen).NeedLevel;
            game.Click(guild);
            game.Read($"Reach team level {opensAt} to unlock this.");
            game.Shot("PromptPanel-locked-button");
            Assert.False(game.IsShowing<UiLabourCreat>());

            game.Ask("gm", ("action", "teamexp"), ("value", 5_000_000));
            Assert.True(UserData.Player.TeamLevel >= opensAt);
            Assert.Equal((guild.Name, false, false, false), Look(guild));
        });

    [Fact]
    public Task Going_back_leads_to_the_hub_and_not_to_a_dialog_closed_before() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Game.Open(PanelID.UISystemSetPanel);
            game.Click<UISystemSet>("CloseButton");
            game.Click(game.Panel<UiMain>().m_instanceBtn);
            game.Click<UIInstance>("AnchorTopLeft/Button_Back");
            game.Panel<UiMain>();
            Assert.False(game.IsShowing<UISystemSet>());
        });

    /// <summary>The buttons that reach the phone platform's SDK, which a desktop lacks.</summary>
    private static readonly string[] ToThePlatform =
    [
        "AnchorTopLeft/Share",
        "AnchorTopLeft/FanKuiButton",
        "AnchorTopRight/ButtonKeFu",
    ];

    [Fact]
    public Task Customer_service_reaches_the_platforms_sdk_and_the_menu_goes_by_the_buttons_name() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var hub = game.Panel<UiMain>();
            var calls = new List<string>();
            var released = new List<string>();
            const string Key = "0123456789abcdef0123456789abcdef";
            const string Secret = "Wren4Gull7Tern2X";
            var (desktop, desktopPlayer) = (NativeClasses.Open, NativeClasses.PlayerClass);
            try
            {
                (NativeClasses.Open, NativeClasses.PlayerClass) = (
                    name => new FakeClass(name, calls, released, throws: false),
                    "platform.Player"
                );
                (NativeClasses.KefuAppKey, NativeClasses.KefuAppSecret) = (Key, Secret);
                game.Click(hub.Root.Require("AnchorTopRight/ButtonKeFu"));
                game.Click(hub.Root.Require("AnchorTopLeft/FanKuiButton"));
                var uid = UserData.Player.Uid;
                Assert.Equal(
                    [
                        $"com.lumenbay.qtrkefu.QtrKefuSdk.OpenChat({Key}, {Secret}, {uid}, vorn, activity)",
                        $"com.lumenbay.qtrkefu.QtrKefuSdk.OpenBoardMessage({Key}, {Secret}, {uid}, vorn, activity)",
                    ],
                    calls
                );
                Assert.Equal(4, released.Count);

                // A call that throws still releases both classes, and the fault reaches the caller.
                NativeClasses.Open = name => new FakeClass(name, calls, released, throws: true);
                Assert.Throws<InvalidOperationException>(() => UiMain.OpenKefu("OpenChat"));
                Assert.Equal([UiMain.KefuSdkClass, "platform.Player"], released[^2..]);
            }
            finally
            {
                (NativeClasses.Open, NativeClasses.PlayerClass) = (desktop, desktopPlayer);
                (NativeClasses.KefuAppKey, NativeClasses.KefuAppSecret) = ("", "");
            }

            // Without the platform's classes nothing is called, and nothing opens.
            NativeClasses.Open = null;
            game.Click(hub.Root.Require("AnchorTopRight/ButtonKeFu"));
            (NativeClasses.Open, NativeClasses.PlayerClass) = (desktop, desktopPlayer);
            Assert.Equal(2, calls.Count);
            Assert.DoesNotContain(game.VisiblePanels, panel => panel != hub);

            // A click from an object that bears none of the menu's names opens the heroes.
            hub.OnMenuClickHandle(new SceneObject("Elsewhere"));
            game.Panel<UiListhero>();
        });

    private sealed class FakeClass(string name, List<string> calls, List<string> released, bool throws) : INativeClass
    {
        public object? GetStatic(string field) => field == "currentActivity" ? "activity" : null;

        public void CallStatic(string method, params object?[] arguments)
        {
            if (throws)
                throw new InvalidOperationException("The SDK is away.");
            calls.Add($"{name}.{method}({string.Join(", ", arguments)})");
        }

        public void Dispose() => released.Add(name);
    }

    private static readonly ulong HallEntered = new[]
    {
        SystemUnlockType.SeawayInstanceOpen,
        SystemUnlockType.ExpedOpen,
        SystemUnlockType.TrialOpen,
        SystemUnlockType.ArenaOpen,
        SystemUnlockType.TrainOpen,
        SystemUnlockType.GodInstanceOpen,
        SystemUnlockType.TourneyOpen,
        SystemUnlockType.QianCengT,
        SystemUnlockType.ArenaOnlie,
        SystemUnlockType.WorldBoss,
    }.Aggregate(0UL, (bits, feature) => bits | 1UL << (int)feature);

    [Fact]
    public Task The_hub_follows_unlocks_offers_and_chat() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                call.Player.Vip = 12;
                // The hall's features were entered before, so that their lessons leave the hub free.
                call.Player.Guide.ClickFunc = HallEntered;
            });
            var hub = game.Panel<UiMain>();
            game.Read("Level 22 to unlock");

            // From VIP 10 on the badge reads a 1 and then the rest of the level, also when the rest has two digits.
            var vipDigits = hub.Root.Require("AnchorTopLeft/HeadCover/Vip/Dan");
            (string, string, bool) VipDigits() =>
                (
                    vipDigits.Require<Sprite>("1").SpriteName,
                    vipDigits.Require<Sprite>("2").SpriteName,
                    vipDigits.Require("2").Active
                );
            Assert.Equal(("digit-1", "digit-2", true), VipDigits());
            // The art draws the digits 0 to 9 only, so a second digit of 10 or more has no sprite.
            game.Tolerate("Missing asset: sprite digit-10");
            UserData.Player.Vip = 20;
            game.Panel<UIVipUp>().Hide();
            Assert.Equal(("digit-1", "digit-10", true), VipDigits());
            UserData.Player.Vip = 12;
            game.Panel<UIVipUp>().Hide();

            // The features soon to open stand 110 apart upwards, the last added first; one opens its preview.
            var upcoming = hub.Root.Require("AnchorBottomRight/TuiSongButton/ScrollView").Children;
            Assert.True(upcoming.Count >= 2, $"{upcoming.Count} upcoming features");
            Assert.Equal(
                upcoming.Select((_, i) => new Vector3(45, 110 * i, 0)),
                upcoming.Select(entry => entry.LocalPosition)
            );
            var ids = upcoming.Select(entry => entry.Require<TuiSongItem>().mData!.Id).ToList();
            Assert.Equal(ids.OrderDescending(), ids);
            game.Audit(hub);
            game.Click(upcoming[0]);
            game.Panel<UiOpenSystemPanel>().Hide();

            // On a wide screen eight event buttons make a row, the shown ones packed from the first place on.
            var events = hub
                .Root.Require("AnchorTopLeft")
                .Children.Where(button =>
                    button.Active && button.LocalPosition.X >= 318 && button.LocalPosition.Y < -100
                )
                .Select(button => (button.LocalPosition.X, button.LocalPosition.Y))
                .Order()
                .ToList();
            Assert.True(events.Count > 8, $"{events.Count} event buttons");
            Assert.Equal(
                Enumerable.Range(0, events.Count).Select(k => (318f + 100 * (k % 8), -110f - 100 * (k / 8))).Order(),
                events
            );

            // A refresh lays the row out before it decides which offers show: one that comes back takes its place in
            // the row only at the next refresh.
            var offer = (
                (string[])["FirstPayButton", "VipReward", "QiRiLiBao", "WorldBoss", "ZhanLiBiPin", "JNHButton"]
            )
                .Select(name => hub.Root.Require($"AnchorTopLeft/{name}"))
                .First(button => button.Active);
            var place = offer.LocalPosition;
            int AtPlace() =>
                hub
                    .Root.Require("AnchorTopLeft")
                    .Children.Count(button => button.Active && button.LocalPosition == place);
            offer.Active = false;
            hub.PublicUpdate();
            Assert.True(offer.Active);
            Assert.Equal(2, AtPlace());
            hub.PublicUpdate();
            Assert.Equal(1, AtPlace());

            // A feature that has unlocked keeps its dot until it is clicked, and the server remembers the click.
            var guild = hub.Root.Require("AnchorBottomRight/ButtonGongHui");
            Assert.True(guild.Require("RedPoint").Active);
            Assert.False(guild.Require<Sprite>("Background").Grey);
            Assert.True(hub.m_GodBtn.Require<Sprite>("Background").Grey);

            // The first two replies are history. Of the rest the newest four stay, and markup in them is mere text.
            var strip = DataManager.getUiMainData();
            for (var number = 1; number <= 7; number++)
            {
                var text = number == 7 ? "[FF0000]red[-]?" : $"Line {number}";
                strip.UpdateChatListData(
                    [
                        new ChatData
                        {
                            PID = 7,
                            Nick = "Gull",
                            Content = text,
                            Timestamp = number,
                        },
                    ],
                    [],
                    []
                );
            }
            game.Read("Gull：[FF0000]red[-]?");
            game.Read("Line 4");
            Assert.DoesNotContain(game.Texts, text => text.Contains("Line 3"));
            game.Shot("MainPanel-busy");
            game.Audit(hub);
            // A new account's strip starts with no messages.
            strip.Init();
            Assert.Empty(strip.chatList);

            game.Hold(hub.Root.Require("AnchorTop/TopArea/VigourSprite/BgSprite"), () => game.Panel<UITips>());
            game.UntilHidden<UITips>();

            game.Click(guild);
            game.UntilAnswered();
            Assert.False(guild.Require("RedPoint").Active);
            Assert.Equal(
                HallEntered | 1UL << (int)SystemUnlockType.LabourOpen,
                game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc
            );

            // The sign-in's dot stays after today's sign-in while a reward for the days signed in total is due.
            var records = UserData.Player.Event;
            records.MonthCheckIn |= 1;
            records.BestCheckIn = [];
            var signIn = hub.Root.Require("AnchorTopLeft/MeiRiQianDao/RedPoint");
            foreach (var (drawn, isDue) in (ReadOnlySpan<(int, bool)>)[(3, true), (4, false)])
            {
                records.TotalCheckIn = new() { TotalCount = 3, DrawCount = drawn };
                hub.RefreshRedPoint();
                Assert.Equal(isDue, signIn.Active);
            }
        });

    /// <summary>The hub's corner buttons that the list of features soon to open must leave clear.</summary>
    private static readonly string[] UpcomingNeighbours =
    [
        "AnchorBottomRight/ButtonJuQing",
        "AnchorBottomRight/ButtonJuQing/Label",
        "AnchorBottomRight/ButtonActive",
        "AnchorBottomRight/ButtonZhaoHuan",
        "AnchorTopRight/ButtonGrowth",
        "AnchorTopRight/ButtonRank",
        "AnchorTopRight/ButtonKeFu",
    ];

    /// <summary>At team level 6 the Arena alone is soon to open, sitting just over the campaign's "Adventure awaits!".</summary>
    [Fact]
    public Task One_feature_soon_to_open_stands_clear_of_the_campaign_at_every_shape() =>
        Scenario.Play(SeeUpcomingFeatures(level: 6, count: 1));

    /// <summary>At team level 18 three are: the most that the list shows without scrolling.</summary>
    [Fact]
    public Task Three_features_soon_to_open_stand_clear_of_the_corner_buttons_at_every_shape() =>
        Scenario.Play(SeeUpcomingFeatures(level: 18, count: 3));

    private static Action<Playthrough> SeeUpcomingFeatures(int level, int count) =>
        game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(level);
                call.Player.Guide.ClickFunc = HallEntered;
            });
            var hub = game.Panel<UiMain>();
            game.Read(level == 6 ? "Level 10 to unlock" : "Level 22 to unlock");
            var upcoming = hub.Root.Require("AnchorBottomRight/TuiSongButton/ScrollView").Children;
            Assert.Equal(count, upcoming.Count);
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                foreach (var entry in upcoming)
                {
                    var place = entry.ScreenBounds();
                    Assert.True(
                        new Rect(Vector2.Zero, new(width, height)).Contains(place),
                        $"{entry.Require<Label>("SystemName").Text} off the screen at {width}x{height}"
                    );
                    foreach (var path in UpcomingNeighbours)
                    {
                        var shared = place.Intersect(hub.Root.Require(path).ScreenBounds());
                        Assert.False(
                            shared.Size.X > 0 && shared.Size.Y > 0,
                            $"{entry.Require<Label>("SystemName").Text} over {path} at {width}x{height}"
                        );
                    }
                }
                game.Shot($"UiMain-upcoming-{level}-{width}x{height}");
            }
        };

    [Theory]
    [InlineData("2030-05-09 10:00", "2030-05-09 08:00", false)]
    [InlineData("2030-05-09 10:00", "2030-05-08 23:00", true)]
    [InlineData("2030-05-09 10:00", "2030-04-09 08:00", false)]
    [InlineData("2030-05-09 10:05", "2030-04-09 10:30", true)]
    [InlineData("2030-05-09 10:45", "2030-04-09 10:30", false)]
    public void Events_are_announced_on_a_new_date(DateTime now, DateTime logout, bool isDue) =>
        Assert.Equal(isDue, UiMain.IsAnnouncementDue(now, logout));

    /// <summary>Some buttons are made anew at each show, so they are found again by their path.</summary>
    private static string PathIn(PanelBase panel, SceneObject child) => child.Path[(panel.Root.Path.Length + 1)..];
}
