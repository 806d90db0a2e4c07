/*
 * Follows the window that lists where a hero's shards or an item can be got, and the ways that
 * lead out of it. Helpers open the hero list, find a hero's button and scroll to it, and pick
 * suitable stages from the game's tables rather than by fixed number. Some scenarios replace the
 * network's Carrier to have a shop refuse, then set it back to null. The common question is which
 * screens hide, which stay, and where the player comes back to after a refusal, a won fight or a
 * closed place.
 */
using System.Globalization;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class WhereToGetScenarios
{
    /// <summary>
    /// Left out when an elite stage's hero is sought, and handed to Prepare where an account needs
    /// a team to fight with.
    /// </summary>
    private static readonly int[] Starters = [1031, 1001, 1010];

    /// <summary>The team level at which the beast lairs open.</summary>
    private const int LairsLevel = 22;

    /// <summary>The first elite stage that drops a hero's shards, and that hero.</summary>
    private static (int Hero, int Stage) EliteSource() =>
        (
            from stage in Table<InstanceData>.me.GetAllDataList()
            where stage.MapType == 2
            from drop in GainData.DropListsOf(stage)
            let list = Table<DropItemData>.me.GetById(drop)
            where list is not null
            from item in list.Items
            where Table<CardTableData>.me.GetById(item) is { Type: 1, DisplayStat: 1 } && !Starters.Contains(item)
            select (item, stage.Id)
        ).First();

    /// <summary>
    /// Starts from the main screen and returns only when the list takes clicks, so callers can
    /// press a cell at once.
    /// </summary>
    private static UiListhero OpenList(Playthrough game)
    {
        game.Panel<UiMain>();
        game.ClickText("Heroes");
        var list = game.Panel<UiListhero>();
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        return list;
    }

    private static UIHeroGain OpenWhereToGet(Playthrough game, UiListhero list, int hero)
    {
        // The hero must have a cell in the list, for Find gives null otherwise.
        var button = list.mHeroItemList.Find(cell => cell.Require<HeroCard>().CardId == hero)!.Require("chaKanButton");
        ClickInList(game, list.Root.Require("List/ScrollView"), button);
        return game.Panel<UIHeroGain>();
    }

    /// <summary>Scrolls down until the button can be clicked, and clicks it.</summary>
    private static void ClickInList(Playthrough game, SceneObject view, SceneObject button)
    {
        // A button already in reach is clicked without scrolling. Otherwise at most 40 scrolls of
        // a tenth of a second each are made, about four seconds, so a button that never comes into
        // reach cannot hold the scenario forever.
        for (int turns = 0; turns < 40 && !game.CanClick(button); turns++)
        {
            game.Scroll(view, -1);
            game.Wait(0.1f);
        }
        game.Click(button);
    }

    /// <summary>A row hides the screens behind before the shop answers: a refusal then must not leave an empty window.</summary>
    [Fact]
    public Task A_shop_that_refuses_after_the_screens_behind_gave_way_leads_back_to_the_city() =>
        Scenario.Play(game =>
        {
            const string shut = "The hero shop is shut for the night.";
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            game.Panel<UiMain>();
            Error refusal = new() { Id = 1, Desc = shut };
            // Answers the opening of the hero shop with an error frame and passes every other
            // request on to the server.
            game.Network.Carrier = (request, deliver) =>
                request.Path == ReqURL.OPEN_SOUL_SHOP
                    ? Task.FromResult(
                        new HttpResponseMessage
                        {
                            Content = new StringContent(MsgJson.Frame(MsgId.ACK_ERROR, request.Path, refusal)),
                        }
                    )
                    : deliver();

            // Does by hand what a row does before the shop answers, so the refusal arrives with no
            // screen left.
            PanelManage.me.HideAll();
            // A tip of an earlier refusal, still fading, is no screen to stay on.
            PanelManage.me.ShowCommonTips("Not now.");
            DataManager.getShopDataManager().OpenShop(NewShopType.HEROSHOP);
            game.UntilAnswered();
            game.Read(shut);
            // The main screen must have come back by itself, as nothing here opens it.
            game.Panel<UiMain>();
            // Requests go to the server again, and opening the bag then shows that the city really
            // takes clicks.
            game.Network.Carrier = null;
            game.ClickText("Bag");
            game.Panel<UIBag>();
        });

    /// <summary>A row that leads to a shop leaves the screens behind in place until the shop can show.</summary>
    [Fact]
    public Task A_shop_row_refused_leaves_the_list_and_its_sources_where_they_were() =>
        Scenario.Play(game =>
        {
            const string shut = "The shop is shut for the night.";
            game.LogIn(prepare: call => Playthrough.Prepare(call, nextStage: 10501, level: 30, Starters));
            var list = OpenList(game);
            // Heroes' shards are sold in the hero shop.
            UIHeroGain.OpenForHero(Starters[1], null);
            var gain = game.Panel<UIHeroGain>();
            var row = gain.Root.Require("UiCardGain/ScrollViewBody/ScrollView/Grid/yingxiongshop");
            Error refusal = new() { Id = 1, Desc = shut };
            // Matches by the end of the path, so any shop's opening is refused, whichever one the
            // row asks for.
            game.Network.Carrier = (request, deliver) =>
                request.Path.EndsWith("shop/open", StringComparison.Ordinal)
                    ? Task.FromResult(
                        new HttpResponseMessage
                        {
                            Content = new StringContent(MsgJson.Frame(MsgId.ACK_ERROR, request.Path, refusal)),
                        }
                    )
                    : deliver();
            var view = gain.Root.Require("UiCardGain/ScrollViewBody/ScrollView");
            ClickInList(game, view, row);
            game.UntilAnswered();
            game.Read(shut);
            // Both the window and the list behind it must survive the refusal, with no shop
            // showing over them.
            Assert.True(gain.IsVisible());
            Assert.True(list.IsVisible());
            Assert.False(game.IsShowing<UiShopClassPanel>());

            // The same row is pressed again with the shop answering. Now the list does hide, which
            // shows that it waited for the answer and was not merely left behind.
            game.Network.Carrier = null;
            ClickInList(game, view, row);
            game.UntilAnswered();
            game.Panel<UiShopClassPanel>();
            Assert.False(list.IsVisible());
        });

    /// <summary>
    /// A row that leads to a shop or a summoning names it as the place itself does, so that the player knows it on
    /// arrival: a hero's shards in the hero shop, the points mall and both summonings.
    /// </summary>
    [Fact]
    public Task Every_shop_and_summoning_row_names_the_place_as_the_place_names_itself() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, nextStage: 10501, level: 30, Starters));
            var grid = "UiCardGain/ScrollViewBody/ScrollView/Grid";
            UIHeroGain.OpenForHero(Starters[1], null);
            // Rows named by a number are stages, and xyunying is the row of other events, which
            // leads nowhere; what remains are shops and summonings. The names are copied to an
            // array before the loop opens the window anew.
            string[] ways =
            [
                .. game.Panel<UIHeroGain>()
                    .Root.Require(grid)
                    .Children.Select(row => row.Name)
                    .Where(name => !int.TryParse(name, CultureInfo.InvariantCulture, out _) && name != "xyunying"),
            ];
            // At least these three must be present, so the loop cannot pass by having nothing to
            // visit. Further rows are visited as well.
            Assert.Superset(new HashSet<string> { "yingxiongshop", "coinroll", "diamondroll" }, ways.ToHashSet());
            foreach (var way in ways)
            {
                UIHeroGain.OpenForHero(Starters[1], null);
                var gain = game.Panel<UIHeroGain>();
                var row = gain.Root.Require($"{grid}/{way}");
                // Read before the click, because the window is hidden by the time the place shows.
                var named = row.Require<Label>("ZhangJie").Text;
                ClickInList(game, gain.Root.Require("UiCardGain/ScrollViewBody/ScrollView"), row);
                game.UntilAnswered();
                // Two things are awaited together: the window has gone, and the row's own name is
                // among the texts on screen.
                game.Until(() => !gain.IsVisible() && game.Texts.Contains(named), $"the place of {way}, \"{named}\"");
                game.Shot($"WhereToGet-{way}");
                // Clears the place just visited, so the next row starts from the window alone.
                PanelManage.me.HideAll();
            }
        });

    [Fact]
    public Task An_open_stage_leads_to_its_panel_and_the_win_comes_back_to_the_hero_list() =>
        Scenario.Play(game =>
        {
            (int hero, int stage) = (0, 0);
            // The hero and stage are chosen inside the callback, and the stages are cleared as far
            // as the chosen one, so that its row is open.
            game.LogIn(prepare: call =>
            {
                (hero, stage) = EliteSource();
                Playthrough.Prepare(call, nextStage: 10501, level: 30, Starters);
                Stages.ClearUpTo(call.Player, stage);
            });
            var list = OpenList(game);
            var gain = OpenWhereToGet(game, list, hero);
            // The hero is still to be recruited, so the number needed comes from the list of
            // heroes known by their shards.
            int needed = UiListHeroData.me.m_HeroFraglist.Find(card => card.data.Id == hero)!.Soulstone.TotalNum;
            game.Read($"(0/{needed})");
            game.Read(Table<InstanceData>.me.Require(stage).Name);
            game.Audit(gain);
            game.Shot("GainPanel");

            var row = gain.Root.Require($"UiCardGain/ScrollViewBody/ScrollView/Grid/{stage}");
            // The row itself must count as open, apart from what its label says.
            Assert.True(row.Require<UIGainItem>().isKaiQi);
            game.Click(row.Require("QianWang"));
            game.Panel<UiInstanceDesc>();
            Assert.False(list.IsVisible());
            // The hero wanted is remembered after the window hides. The hero's id is also the id
            // of its shards in the item table, which is why the next line can look up the name
            // with it.
            Assert.Equal(hero, GameData.Ins.mGetItemId);
            game.Read($"Looking for {Table<ItemData>.me.Require(hero).Name}");
            game.Shot("InstanceDescPanel-wanted");

            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);
            // The win leads to the hero list where the search began, and the stage's panel, though
            // opened on the way, must not come back.
            list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            Assert.False(game.IsShowing<UiInstanceDesc>());
        });

    [Fact]
    public Task A_place_not_yet_open_says_so_and_so_do_the_other_events() =>
        Scenario.Play(game =>
        {
            // No stages are cleared for this account, so the elite stage is closed, in contrast to
            // the scenario before.
            game.LogIn();
            var (hero, stage) = EliteSource();
            var gain = OpenWhereToGet(game, OpenList(game), hero);
            var row = gain.Root.Require($"UiCardGain/ScrollViewBody/ScrollView/Grid/{stage}");
            Assert.False(row.Require<UIGainItem>().isKaiQi);
            game.Read("Not open");
            game.Click(row);
            game.Read("not open to you yet");
            game.Click<UIHeroGain>("UiCardGain/CloseButton");
            game.UntilHidden<UIHeroGain>();

            // The item view counts what the bag holds.
            const int potion = 2001;
            game.Ask("gm", ("action", "item"), ("id", potion), ("count", 3));
            UIHeroGain.OpenForItem(potion);
            gain = game.Panel<UIHeroGain>();
            // The expected figure is read from the bag rather than taken as 3, since the account
            // may hold potions already.
            game.Read($"Owned: {UserData.Player.Bag.Item[potion]}");
            game.Audit(gain);
            game.Shot("GainPanel-item");
            game.Click<UIHeroGain>("UiItemGain/FanHuiButton");
            game.UntilHidden<UIHeroGain>();

            // An item that no stage drops and no shop or summon offers has only the other events, which never lead away.
            var gainData = DataManager.getGainData();
            // The search works on the window itself: each candidate is opened, and hidden again if
            // it has other sources. It stops at the first item with the row of other events and
            // leaves that window open for the steps after it.
            var lonely = Table<ItemData>
                .me.GetAllDataList()
                .Where(item => item.ItemType != 1 && gainData.CheckHeroFragIns(item.Id).Count == 0)
                .Select(item => item.Id)
                .FirstOrDefault(item =>
                {
                    UIHeroGain.OpenForItem(item);
                    var shown = game.Panel<UIHeroGain>();
                    bool alone = shown.Root.Find("UiItemGain/ScrollViewBody/ScrollView/Grid/xyunying") is not null;
                    if (!alone)
                        shown.Hide();
                    return alone;
                });
            // FirstOrDefault gives 0 when no item fits, and there would then be no window to go on
            // with.
            Assert.NotEqual(0, lonely);
            gain = game.Panel<UIHeroGain>();
            game.Read("Other events");
            game.Click(gain.Root.Require("UiItemGain/ScrollViewBody/ScrollView/Grid/xyunying"));
            game.Read("events that bring this come and go");
            // The row answers with words alone, so the window has to stay.
            Assert.True(gain.IsVisible());
        });

    [Fact]
    public Task A_place_that_cannot_open_says_so_before_anything_hides() =>
        Scenario.Play(game =>
        {
            const int charm = 2101;
            // The team is raised exactly to the level that opens the lairs, so the row counts as
            // open and the result depends on the place itself.
            game.LogIn(prepare: call => call.Team.RaiseTo(LairsLevel));
            var list = OpenList(game);
            UIHeroGain.OpenForItem(charm);
            var gain = game.Panel<UIHeroGain>();
            var lair = gain
                .Root.Require("UiItemGain/ScrollViewBody/ScrollView/Grid")
                .Children.First(row => row.Name.StartsWith('8'));
            Assert.True(lair.Require<UIGainItem>().isKaiQi);
            ClickInList(game, gain.Root.Require("UiItemGain/ScrollViewBody/ScrollView"), lair.Require("QianWang"));
            // Either outcome is accepted, according to whether the lairs' panel exists. If it
            // does, the window and the list give way to it; if not, a message is shown and both
            // stay in place.
            if (PanelManage.me.Has(PanelID.ActivityGodAnimalPanel))
            {
                game.UntilHidden<UIHeroGain>();
                Assert.False(list.IsVisible());
            }
            else
            {
                game.Read("have not reached this corner yet");
                Assert.True(gain.IsVisible() && list.IsVisible(), "nothing hides for a place that cannot open");
            }
        });

    [Fact]
    public Task From_the_hero_screens_shards_a_won_stage_comes_back_to_its_tab_with_the_list_open() =>
        Scenario.Play(game =>
        {
            const int hero = 1031;
            int stage = 0;
            game.LogIn(prepare: call =>
            {
                // Elite stages come first in the sequence, so First takes one where the hero has
                // any and an ordinary stage otherwise. It throws if no stage drops the shards.
                stage = StagesDropping(hero).First();
                Playthrough.Prepare(call, nextStage: 10501, level: 30, Starters);
                Stages.ClearUpTo(call.Player, stage);
            });
            // Init takes the hero's position in the card list, not the id, so the position is
            // looked up first.
            UiCardData.me.Init(CardList.me.cards.FindIndex(card => card.card.Id == hero));
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.ClickText("Growth");
            game.Click<UiCard>("UiCardProperty/ShengXing/JiaButton");
            var gain = game.Panel<UIHeroGain>();
            var row = gain.Root.Require($"UiCardGain/ScrollViewBody/ScrollView/Grid/{stage}");
            Assert.True(row.Require<UIGainItem>().isKaiQi);
            // The row may lie below the edge of the list, so it is scrolled to before the click.
            ClickInList(game, gain.Root.Require("UiCardGain/ScrollViewBody/ScrollView"), row.Require("QianWang"));
            game.Panel<UiInstanceDesc>();
            // The hero's screen has to give way to the stage's panel, which makes its return after
            // the win worth checking.
            Assert.False(game.IsShowing<UiCard>());

            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);
            // Both must be back after the win: the list of sources and the hero's screen it was
            // opened from.
            game.Panel<UIHeroGain>();
            game.Panel<UiCard>();
            // The screen returns to the growth tab and to the same hero, so the player can go on
            // where the shards were missing.
            Assert.Equal(UiCardData.Tab.GrowUpArea, UiCardData.me.tab);
            Assert.Equal(hero, UiCardData.me.card.data.Id);
        });

    /// <summary>The stages that drop a hero's shards, elite ones first.</summary>
    private static IEnumerable<int> StagesDropping(int hero) =>
        from stage in Table<InstanceData>.me.GetAllDataList()
        orderby stage.MapType descending
        where stage.MapType is 1 or 2
        from drop in GainData.DropListsOf(stage)
        let list = Table<DropItemData>.me.GetById(drop)
        where list is not null && list.Items.Contains(UIHeroGain.ShardsOf(hero))
        select stage.Id;
}
