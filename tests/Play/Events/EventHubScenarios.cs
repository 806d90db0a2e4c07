using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class EventHubScenarios
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();
    private static Player Player => UserData.Player;

    [Fact]
    public Task The_hub_opens_on_its_first_tab_pages_through_its_tabs_and_closes_with_its_page() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            Assert.True(Events.CheckActivityAlive(ActivityType.MonthCard));
            Assert.True(Events.CheckActivityAlive(ActivityType.OnlineRewards));
            Assert.True(Events.CheckActivityAlive(ActivityType.CfCoinUse));
            // A new day unsigned lights the city's own events; the wheel's free turns light its check, never the hub.
            var city = DataManager.getMainActivityData();
            Assert.True(city.CheckRedPointForSign() && city.CheckRedPointForMainActivity());
            Assert.Equal(DataManager.getDialData().GetDailyTime() > 0, Events.CheckRedPointForDial());
            Assert.False(Events.CheckRedPointDailyPay() || Events.CheckRedPoint(ActivityType.Dial));
            city.UpdataRewardForSign("ZuanShi01", "Diamonds", 50, 3);
            Assert.Equal(
                ("ZuanShi01", "Diamonds", 50, 3),
                (city.rewardspriteName, city.rewardname, city.rewardcount, city.id)
            );
            // The diamond spree is announced a day ahead: registered, without a tab.
            Assert.True(Events.activityIds.ContainsKey((int)ActivityType.CfDiamondUse));
            Assert.False(Events.CheckActivityAlive(ActivityType.CfDiamondUse));

            // Today's sign-in is not taken: the hub's button in the city says so as soon as the events are in.
            Assert.True(Events.CheckRedPoint(ActivityType.DailyCheck));
            Assert.True(game.Panel<UiMain>().Root.Require("AnchorTopLeft/HuoDongBUtton/RedPoint").Active);
            game.Shot("MainPanel.HubBadge");
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            var hub = game.Panel<UiActionPanel>();
            game.Panel<UiCfGwelfareInfoPanel>();
            Assert.False(game.IsShowing<UiMain>());
            var orders = hub.Tabs.Select(tab => Events.activityIds[tab.id].mData.DisplayOrder).ToList();
            Assert.Equal(orders.Order(), orders);
            Assert.True(hub.Tabs.Count > 5);
            Assert.DoesNotContain(hub.Tabs, tab => tab.id == (int)ActivityType.CfDiamondUse);
            Assert.True(hub.Tabs[0].Owner.Require("Select").Active);
            game.Read("Harbour News");
            game.Read("From ");
            // Its countdown runs out as the last date shown begins, and the dates say so: that day is not one of its days.
            var harbour = Events.activityIds[(int)ActivityType.CfGwelfareInfo];
            var ends = Utils.GetTime(harbour.endTime);
            Assert.Equal(TimeSpan.Zero, ends.TimeOfDay);
            game.Read($"ending as {ends.Month}/{ends.Day} begins");
            // The page, its tab and its text call it by one name.
            Assert.DoesNotContain(game.Texts, text => text.Contains("News of the", StringComparison.OrdinalIgnoreCase));
            // The sheet is as tall as what it holds: no band of bare paper between the dates, the text and the countdown.
            var notice = game.Panel<UiCfGwelfareInfoPanel>().Root.Require("Notice");
            Rect Text(string path) =>
                notice.Require<Label>(path).TextBounds.Transformed(notice.Require(path).ToCanvas());
            var pill = notice.Require<Sprite>("TimePill");
            var (dates, news, countdown) = (Text("Date"), Text("Desc"), pill.Bounds.Transformed(pill.Owner.ToCanvas()));
            Assert.InRange(dates.Min.Y - news.Max.Y, 0, 40);
            Assert.InRange(news.Min.Y - countdown.Max.Y, 0, 40);
            game.Audit(hub);
            game.Shot("ActionPanel");

            // The strip leaves the page's purse free: its stamina button buys stamina.
            var purse = game.Panel<UiCfGwelfareInfoPanel>().Root.GetAllInChildren<TopMoney>().Single().Owner;
            game.Click(purse.Require("VigourSprite/JiaSprite"));
            game.Panel<UiDiamondToVigour>();
            game.ClickText("Cancel");
            game.UntilHidden<UiDiamondToVigour>();

            // The strip moves a tab at a time and stops at its last one.
            var strip = hub.Root.Require("Strip/ScrollViewBody");
            for (var step = 0; step < hub.Tabs.Count; step++)
                game.Click<UiActionPanel>("Strip/jianTouRight1");
            Assert.Equal(-11 - 100 * (hub.Tabs.Count - 5), strip.LocalPosition.X);
            // Stopped at its end, the strip still shows its tabs whole, names and all.
            var window = strip.ScreenBounds();
            Assert.All(
                hub.Tabs.Where(tab => game.CanClick(tab.Owner)),
                tab =>
                {
                    var name = tab.Owner.Require("Name").ScreenBounds();
                    Assert.InRange(name.Min.Y, window.Min.Y, window.Max.Y);
                    Assert.InRange(name.Max.Y, window.Min.Y, window.Max.Y);
                }
            );
            var last = hub.Tabs[^1];
            Assert.True(game.CanClick(last.Owner));
            game.Click(last.Owner);
            game.Until(() => PanelManage.me.getPanelById(Events.nowShow)?.IsVisible() == true, "the last tab's page");
            Assert.True(last.Owner.Require("Select").Active);
            game.Shot("ActionPanel.Last");

            // Sent to the first tab beyond the strip's first five, the strip slides along its own row by a tab for
            // each tab before it, and keeps its height: the tab stays in the window, names and all.
            var target = hub.Tabs[5];
            var move = 100 * (6 - 5);
            hub.SetTag(target.id);
            game.Wait(0.1f);
            game.Shot("ActionPanel.Tag");
            Assert.True(game.CanClick(target.Owner));
            var targetName = target.Owner.Require("Name").ScreenBounds();
            Assert.InRange(targetName.Min.Y, strip.ScreenBounds().Min.Y, strip.ScreenBounds().Max.Y);
            Assert.InRange(targetName.Max.Y, strip.ScreenBounds().Min.Y, strip.ScreenBounds().Max.Y);
            Assert.Equal(new Vector3(-move, 46, 0), strip.LocalPosition);
            Assert.Equal(new Vector2(move, -46), strip.Require<DrawPanel>().ClipOffset);

            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            Assert.False(PanelManage.me.getPanelById(Events.nowShow)!.IsVisible());
            Assert.True(game.Panel<UiMain>().Root.Require("AnchorTopLeft/HuoDongBUtton/RedPoint").Active);
        });

    [Fact]
    public Task The_citys_sign_in_and_seven_day_buttons_open_the_hub_with_their_own_tab_chosen_and_in_sight() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            game.UntilAnswered();
            foreach (
                var (path, type) in (ReadOnlySpan<(string, ActivityType)>)
                    [("MeiRiQianDao", ActivityType.DailyCheck), ("QiRiLiBao", ActivityType.SevenBags)]
            )
            {
                var button = CityButtonName(game, path);
                game.Click<UiMain>("AnchorTopLeft/" + path);
                var hub = game.Panel<UiActionPanel>();
                game.Wait(0.2f);
                game.Shot($"ActionPanel.{type}");
                var chosen = Assert.Single(hub.Tabs, tab => tab.Owner.Require("Select").Active);
                Assert.Equal((int)type, chosen.id);
                // The tab is called what the city's button calls it.
                Assert.Equal(button, chosen.Owner.Require<Label>("Name").Text);
                // Whole in the strip's window, where a player sees which tab is the page's.
                var window = hub.Root.Require("Strip/ScrollViewBody").ScreenBounds();
                var face = chosen.Owner.Require("Name").ScreenBounds();
                Assert.True(window.Contains(face), $"{button}'s tab at {face}, outside the strip's window {window}");
                Assert.True(game.CanClick(chosen.Owner));
                game.Click<UiActionPanel>("ButtonBack");
                game.UntilHidden<UiActionPanel>();
                game.Panel<UiMain>();
            }
        });

    [Fact]
    public Task The_citys_two_ways_to_one_page_bear_its_name_and_its_red_dot() =>
        Scenario.Play(game =>
        {
            // From team level 5 the city shows two ways to the sign-in, the seven-day gifts and the first recharge:
            // the page's own button and its twin in the row of events, which opens it inside the hub. Both bear the
            // page's name, as its tab in the hub does, and both light when the page has something to take.
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            bool Lit(string path) => city.Root.Require($"AnchorTopLeft/{path}/RedPoint").Active;
            var pairs =
                (ReadOnlySpan<(string Own, string Twin)>)
                    [
                        ("SignButton", "MeiRiQianDao"),
                        ("GiftButton", "QiRiLiBao"),
                        ("FirstRerchargeButton", "FirstPayButton"),
                    ];
            foreach (var (own, twin) in pairs)
            {
                Assert.Equal(CityButtonName(game, own), CityButtonName(game, twin));
                Assert.True(Lit(own) == Lit(twin), $"{own} lit {Lit(own)}, its twin {twin} {Lit(twin)}");
            }
            // Today is not signed and the first day's gift is waiting: both ways to each page say so.
            Assert.True(Lit("SignButton") && Lit("MeiRiQianDao"));
            Assert.True(Lit("GiftButton") && Lit("QiRiLiBao"));
            game.Shot("City.TwinButtons");
            OpenOwnPage<UISign>(game, "SignButton", "AnchorTopLeft/ButtonBack", twin: "MeiRiQianDao");
            OpenOwnPage<Login7DayRewardPanel>(game, "GiftButton", "CloseButton", twin: "QiRiLiBao");
            OpenOwnPage<UIFirstRecharge>(game, "FirstRerchargeButton", "ButtonClose", twin: "FirstPayButton");
            OpenOwnPage<UiGrowth>(game, "AnchorTopRight/ButtonGrowth", "AnchorTopLeft/ButtonBack");
            OpenOwnPage<UIDial>(game, "DialButton", "ButtonBack");
            OpenOwnPage<ZhanLiBiPinPanel>(game, "ZhanLiBiPin", "ButtonBack");

            // The day's gift and the day's sign-in, each taken on its page over the city, put out both of their dots.
            game.Click<UiMain>("AnchorTopLeft/GiftButton");
            game.Panel<Login7DayRewardPanel>();
            game.ClickText("Claim");
            game.UntilAnswered();
            game.TakeRewards();
            game.Click<Login7DayRewardPanel>("CloseButton");
            game.UntilHidden<Login7DayRewardPanel>();
            game.Panel<UiMain>();
            Assert.False(Lit("GiftButton") || Lit("QiRiLiBao"), "the seven-day gift is taken, yet a dot stays lit");
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            game.Panel<UISign>();
            game.UntilAnswered();
            game.Click(Scenes.FindAll<SignItem>().First(cell => cell.Owner.Require("KeLing").Active).Owner);
            game.UntilAnswered();
            game.TakeRewards();
            game.Click<UISign>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UISign>();
            game.Panel<UiMain>();
            Assert.False(Lit("SignButton") || Lit("MeiRiQianDao"), "today is signed, yet a dot stays lit");
            game.Shot("City.TwinButtons-taken");
        });

    [Fact]
    public Task The_citys_event_buttons_read_at_one_size_with_room_between_their_names_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                game.Step();
                game.Shot($"City-{width}x{height}");
                var names = city
                    .Root.Require("AnchorTopLeft")
                    .GetAllInChildren<Label>()
                    .Where(label => label.Owner.Name == "Name" && label.Owner.Parent?.Name != "OnlineButton")
                    .ToList();
                Assert.True(names.Count >= 12, $"{names.Count} event buttons at {width}x{height}");
                // A long name takes a second line rather than a smaller size, so the row reads at one size (the Lucky
                // Lanterns keep theirs to one line, over their countdown).
                var sizes = names.Select(label => $"{label.PlainText} {label.ShownFontSize}").ToList();
                Assert.True(
                    names.All(label => label.ShownFontSize == names[0].ShownFontSize),
                    $"at {width}x{height}: {string.Join(", ", sizes)}"
                );
                var faces = names.Select(label =>
                    (label.PlainText, Face: label.TextBounds.Transformed(label.Owner.ToCanvas()))
                );
                foreach (var (one, face) in faces)
                foreach (var (other, near) in faces.Where(pair => pair.PlainText != one))
                    Assert.True(
                        face.Intersect(near).IsEmpty,
                        $"\"{one}\" at {face} touches \"{other}\" at {near} at {width}x{height}"
                    );
            }
        });

    [Fact]
    public Task The_citys_events_button_bears_the_hubs_word_and_every_page_of_the_hub_its_tabs_name() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            game.UntilAnswered();
            // The button opens the hub of every running event, on whichever page comes first: its word names the
            // hub, not the first page nor one kind of event among the hub's pages.
            var button = CityButtonName(game, "HuoDongBUtton");
            Assert.Equal("Events", button);
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            var hub = game.Panel<UiActionPanel>();
            var names = hub.Tabs.Select(tab => tab.Owner.Require<Label>("Name").Text).ToList();
            Assert.DoesNotContain(button, names);
            // Each page over the hub is titled with its own tab's name: none shows with no title.
            foreach (var name in names)
            {
                game.ChooseTab(name);
                game.Until(
                    () => PanelManage.me.getPanelById(Events.nowShow)?.IsVisible() == true,
                    $"the page of \"{name}\""
                );
                game.Wait(0.2f);
                var page = PanelManage.me.getPanelById(Events.nowShow)!;
                Assert.Equal(name, page.Root.Require<Label>("Title").Text);
            }
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            game.Panel<UiMain>();
        });

    /// <summary>Opens a page by its city button, whose name is the page's title and its twin's in the row of events.</summary>
    private static void OpenOwnPage<T>(Playthrough game, string path, string close, string? twin = null)
        where T : PanelBase
    {
        var button = CityButtonName(game, path);
        if (twin is not null)
            Assert.Equal(CityButtonName(game, twin), button);
        game.Click<UiMain>(path.Contains('/') ? path : "AnchorTopLeft/" + path);
        var page = game.Panel<T>();
        game.Shot($"City.{path.Split('/')[^1]}");
        Assert.Equal(button, page.Root.Require<Label>("Title").Text);
        game.Click(page.Root.Require(close));
        game.UntilHidden<T>();
        game.Panel<UiMain>();
    }

    private static string CityButtonName(Playthrough game, string path) =>
        game.Panel<UiMain>().Root.Require<Label>($"{(path.Contains('/') ? path : "AnchorTopLeft/" + path)}/Name").Text;

    [Fact]
    public Task A_month_pass_bought_from_the_vip_page_opens_on_its_tab_of_the_hub() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            PanelManage.Get<UiVip>().SetisInDetails(true);
            Game.Open<UiVip>();
            game.Panel<UiVip>();
            game.ClickText("Moonlit Pass");
            game.Panel<UiMouthCardPanel>();
            var hub = game.Panel<UiActionPanel>();
            Assert.Equal((int)ActivityType.MonthCard, hub.Tabs.Single(tab => tab.Owner.Require("Select").Active).id);
            game.Audit(hub);

            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiMouthCardPanel>();
            Assert.False(hub.IsVisible());
            game.Panel<UiMain>();
        });

    /// <summary>
    /// A month pass whose event is not running has no page in the hub to open: the VIP page stays, and its Back still
    /// leads to the city.
    /// </summary>
    [Fact]
    public Task A_month_pass_without_its_event_leaves_the_vip_page_open() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            Assert.True(Player.Event.EventIds.Remove((int)ActivityType.MonthCard));
            Events.UpdateData();
            Assert.False(Events.CheckActivityAlive(ActivityType.MonthCard));
            PanelManage.Get<UiVip>().SetisInDetails(true);
            Game.Open<UiVip>();
            var vip = game.Panel<UiVip>();
            game.ClickText("Moonlit Pass");
            game.Wait(0.5f);
            Assert.True(vip.IsVisible());
            Assert.False(PanelManage.Get<UiActionPanel>().IsVisible());

            game.Click<UiVip>("Close");
            game.UntilHidden<UiVip>();
            game.Panel<UiMain>();
        });

    /// <summary>
    /// The first offer's store leaves nothing to go back to, and the month pass then opens the hub over nothing; a tab
    /// of the hub makes the city the way back. That city is the one a return to it makes: after the summoning hall,
    /// Back from the hall comes home to the city's own scene, not to the city's buttons over the hall.
    /// </summary>
    [Fact]
    public Task A_city_that_a_hub_tab_makes_the_way_back_loads_its_scene_again_after_the_summoning_hall() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            game.Click<UiMain>("AnchorTopLeft/FirstRerchargeButton");
            game.Click<UIFirstRecharge>("GoChongZhi");
            game.Panel<UiVip>();
            Assert.Empty(PanelManage.me.GetStackPaneles());
            game.ClickText("Moonlit Pass");
            game.Panel<UiMouthCardPanel>();
            var hub = game.Panel<UiActionPanel>();
            var other = hub.Tabs.First(tab => tab.id != (int)ActivityType.MonthCard && game.CanClick(tab.Owner));
            game.Click(other.Owner);
            game.Until(() => PanelManage.me.getPanelById(Events.nowShow)?.IsVisible() == true, "the tab's page");
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            game.Panel<UiMain>();

            game.ClickAt(Playthrough.CentreOf(PanelManage.Get<UiMain>().m_callBtn));
            // While the hall's scene loads, the loading panel stands over the hall's way back.
            Assert.NotEqual(GameData.CallSceneName, Scenes.Current);
            Assert.False(game.CanClick(PanelManage.Get<UiCallHero>().m_backBtn));
            game.Until(() => Scenes.Current == GameData.CallSceneName, "the summoning hall's scene");
            game.Click<UiCallHero>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            game.Until(() => Scenes.Current == GameData.MainSceneName, "the city's own scene");
            game.Until(() => game.CanClick(PanelManage.Get<UiMain>().m_instanceBtn), "the city's campaign button");
        });

    [Fact]
    public Task Diamonds_spent_on_stamina_light_the_spending_tab_whose_tier_is_claimed_once() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            GM.me.Run("# servertime 24h");
            game.UntilAnswered();
            game.LoseSession();
            game.LogIn();
            game.UntilAnswered();
            Assert.True(Events.CheckActivityAlive(ActivityType.CfDiamondUse));
            for (var bought = 0; bought < 2; bought++)
            {
                GameData.ShowVigourPanel();
                game.ClickText("Confirm");
                game.UntilAnswered();
                game.UntilHidden<UiDiamondToVigour>();
            }
            Assert.Equal(100, Player.Event.CnfUseDiamond.Count);
            Assert.True(Events.CheckRedPoint(ActivityType.CfDiamondUse));

            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            var hub = game.Panel<UiActionPanel>();
            var tab = hub.Tabs.Single(tab => tab.id == (int)ActivityType.CfDiamondUse);
            Assert.True(tab.Owner.Require("RedPoint").Active);
            for (var step = 0; step < hub.Tabs.Count && !game.CanClick(tab.Owner); step++)
                game.Click<UiActionPanel>("Strip/jianTouRight1");
            game.Click(tab.Owner);
            var page = game.Panel<UiCfDiamondPanel>();
            game.Read("Spend 100 diamonds");
            // A tier not yet reached shows its count inside its bar; a reached one shows only its claim.
            game.Read("100/300");
            Assert.DoesNotContain("100/100", game.Texts);
            game.Audit(page);
            // The countdown comes with the shared tick's next second.
            var countdown = page.Root.Require<Label>("Info/TimePill/Time");
            game.Until(() => countdown.Text != "", "the countdown");
            game.Shot("CfDiamondRewardPanel");

            var diamonds = Player.Diamond;
            game.ClickText("Claim");
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 100001 && gain.count == 20);
            Assert.Equal(diamonds + 20, Player.Diamond);
            var rows = page.Root.Require("ScrollViewBody/ScrollView/Grid").Children;
            Assert.Equal("Spend 300 diamonds", rows[0].Require<Label>("MingCheng").Text);
            Assert.Equal("Spend 100 diamonds", rows[^1].Require<Label>("MingCheng").Text);
            Assert.False(tab.Owner.Require("RedPoint").Active);
            game.Refused(ReqURL.CFGUSE_DIAMOND, [("seqid", 1)], "already claimed");
            game.Refused(ReqURL.CFGUSE_DIAMOND, [("seqid", 2)], "not earned");

            // Another page still has something to take: back in the city, the hub's button keeps its red point.
            Assert.True(Events.CheckRedPoint(ActivityType.DailyCheck));
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            Assert.True(game.Panel<UiMain>().Root.Require("AnchorTopLeft/HuoDongBUtton/RedPoint").Active);
            game.LoseSession();
            game.LogIn();
            game.UntilAnswered();
            Assert.False(Events.CheckRedPoint(ActivityType.CfDiamondUse));
            Assert.Equal(100, Player.Event.CnfUseDiamond.Count);
        });
}
