/*
 * Brings heroes to the showcase by three ways: a recruit bought with shards, a reward pop-up that
 * closes, and a hero already owned who turns into shards. The last two fill the shared queue of
 * new cards by hand before the showcase is opened. Leaving the showcase with Continue leads
 * through the bond pages that the hero wakes, if there are any. The scenarios also check that the
 * queue and the showcase's back action are empty once they have served.
 */
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ShowcaseScenarios
{
    /// <summary>Ember, of the first round of friends, whose other three a new account holds.</summary>
    private const int Ember = 1040;

    [Fact]
    public Task A_recruited_hero_is_revealed_and_then_each_bond_that_it_wakes() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Bag.Gain(Ember, 200));
            // The request is sent directly, without the hero list, so the showcase has to open
            // from the answer alone.
            UiListHeroData.me.SendCardBuy(Ember);
            var showcase = game.Panel<UiAccquireTalk>();
            game.Read("Ember");
            game.Wait(2);
            game.Audit(showcase);
            game.Shot("AccquireTalkPanel");
            Assert.Contains(Ember, UserData.Player.Cards.Keys);
            // The showcase has taken the new card from the queue, so it cannot be presented a
            // second time.
            Assert.Empty(DataManager.getCallRewardData().mCardList);

            // Ember's own circle, and the same circle as each of the three others holds it.
            game.ClickText("Continue");
            // Four pages: Ember's own and one for each of her three partners. A missing page fails
            // at the Panel call, and one too many would still be showing at the wait after the
            // loop.
            for (int page = 0; page < 4; page++)
            {
                var bond = game.Panel<UIFriendActive>();
                game.Read("The First Round");
                // Each member's page shows what the bond gives that member, and its words say so.
                string owner = bond.Root.Require<Label>("3/Card1/Name").PlainText;
                Assert.Contains($"{owner} gains the bonus above", bond.Root.Require<Label>("Acquire/HuoDe").PlainText);
                game.Read("Bonus gained");
                if (page == 0)
                {
                    game.Read("Whole");
                    game.Audit(bond);
                    game.Shot("UiFriendActivationPanel");
                }
                // The click closes this page, and the step lets the next one take its place before
                // the loop looks for it.
                game.Click<UIFriendActive>("Di");
                game.Step();
            }
            game.UntilHidden<UIFriendActive>();
            // No action to run on return may remain, or a later showing could run it again.
            Assert.Null(showcase.m_actionBackFun);
        });

    [Fact]
    public Task A_reward_pop_up_presents_its_first_new_hero_on_the_showcase_when_it_closes() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Ask("gm", ("action", "card"), ("subaction", "add"), ("id", 1004));
            game.Ask("gm", ("action", "card"), ("subaction", "add"), ("id", 1038));
            var queued = DataManager.getCallRewardData().mCardList;
            // Emptied first, so that the queue holds exactly the two cards added next, with 1004
            // in front.
            queued.Clear();
            queued.AddRange(((int[])[1004, 1038]).Select(id => new Net.NewCard { Card = UserData.Player.Cards[id] }));
            // The pop-up gets its own list of items, while the heroes to present come from the
            // queue.
            UIMailReward.Open([Item.OfCard(1004), Item.OfCard(1038)]);
            game.Panel<UIMailReward>();
            game.Click<UIMailReward>("bgClick");

            // The first hero is presented, and the rest of the queue is dropped as the pop-up closes.
            game.Panel<UiAccquireTalk>();
            game.Read("Pell");
            // Checked while the showcase is still open: 1038 was second in the queue and is gone
            // without being presented.
            Assert.Empty(queued);
            game.Wait(1);
            game.ClickText("Continue");
            while (game.IsShowing<UIFriendActive>())
            {
                game.Click<UIFriendActive>("Di");
                game.Step();
            }
            game.UntilHidden<UiAccquireTalk>();
            Assert.Null(PanelManage.Get<UiAccquireTalk>().m_actionBackFun);
        });

    [Fact]
    public Task A_hero_already_owned_comes_as_shards_on_one_line_beside_her_art_and_figure() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // Ember has to be owned already, since the case is that of a second copy.
            game.Ask("gm", ("action", "card"), ("subaction", "add"), ("id", Ember));
            var queued = DataManager.getCallRewardData().mCardList;
            queued.Clear();
            // Changed is the number of shards given in place of the hero, and the line on the
            // showcase must read the same 20.
            queued.Add(
                new Net.NewCard
                {
                    Card = new() { Id = Ember, Changed = 20 },
                }
            );
            UiAccquireTalk.PresentOnce();
            var showcase = game.Panel<UiAccquireTalk>();
            game.Read("this hero comes as 20 shards instead");
            game.Wait(1);
            // The introduction and the card belong to a new hero, so the line about shards stands
            // in their place.
            Assert.False(showcase.Root.Require("Introduction").Active);
            Assert.False(showcase.Root.Require("Card").Active);
            Assert.True(showcase.Root.Require("TipsFrame").Active);

            // The art, the figure's stand and the line keep apart at every shape.
            foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
            {
                Screen.Resize(width, height);
                game.Step();
                game.Audit(showcase);
                game.Shot($"AccquireTalkPanel-shards-{width}x{height}");
                var art = OnCanvas(showcase.Root.Require<Sprite>("Texture/CardFace"));
                var stand = OnCanvas(showcase.Root.Require<Sprite>("Pedestal"));
                var line = OnCanvas(showcase.Root.Require<Widget>("TipsFrame"));
                Assert.True(art.Intersect(stand).IsEmpty, $"The art stands on the pedestal at {width}x{height}.");
                Assert.True(art.Intersect(line).IsEmpty && stand.Intersect(line).IsEmpty);
            }
            // The usual size is restored, and a step taken, before the click on Continue.
            Screen.Resize(1280, 720);
            game.Step();
            game.ClickText("Continue");
            game.UntilHidden<UiAccquireTalk>();
            // A hero already owned wakes no bond, so the showcase closes with no page after it.
            Assert.False(game.IsShowing<UIFriendActive>());
        });

    /// <summary>
    /// Brings a widget's own bounds into canvas space, where rectangles of widgets with different
    /// parents can be compared.
    /// </summary>
    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());
}
