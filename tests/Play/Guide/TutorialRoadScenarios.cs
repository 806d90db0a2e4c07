/*
 * Plays a new account through the draws, the fourth stage and the tutorial's skip, and checks that
 * its three heroes arrive once and that an account past the tutorial gets none. Scenarios write
 * the tutorial counter or other server data first, then draw, fight or save, and compare the
 * result with the server's copy, or after the first draws with the client's. The counter decides
 * what a draw brings, so it must be in place before the draw. A won stage ends on the new hero's
 * card, whose layout and two ways of closing are checked as well.
 */
using Lanternfall.Engine;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>What the stand-in gives a new player on the tutorial's road, each once.</summary>
public sealed class TutorialRoadScenarios
{
    private const int CopperSummons = 201;
    private const int OlwensStage = 10104;
    private const int Common = 1;
    private const int Grand = 2;

    /// <summary>
    /// Asks the server for one draw directly, without the summon screen, so no hand or reveal has
    /// to be played through.
    /// </summary>
    private static void Draw(Playthrough game, int type) => game.Ask(ReqURL.CARD_ROLL, ("type", type), ("times", 1));

    /// <summary>
    /// Sets the counter on the client and sends it; the wait for the answer matters, as a later
    /// draw or server read would otherwise race the save.
    /// </summary>
    private static void SaveCounter(Playthrough game, ulong counter)
    {
        GuideManager.me.stepCount = counter;
        GuideManager.me.SendToSeverSave();
        game.UntilAnswered();
    }

    [Fact]
    public Task The_roads_draws_and_stage_bring_its_three_heroes_once() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            var fresh = game.Server.Read(Playthrough.DefaultName);
            Assert.Empty(fresh.Cards);
            Assert.Equal(
                (0UL, 0UL, 0UL, 0UL),
                (fresh.Guide.Sequeue, fresh.Guide.Separate, fresh.Guide.OpenFunc, fresh.Guide.ClickFunc)
            );
            // Zero marks an empty place, as in the lineups given to StartStage below.
            Assert.All(fresh.Embattle.Heros, slot => Assert.Equal(0, slot));

            game.LogInUnseen(prepare: call =>
            {
                call.Player.Guide.Sequeue = (ulong)GuideType.CallCardCoin;
                // One common draw on the road and three after it take four draws in all, so five
                // leave one over.
                call.Bag.Gain(CopperSummons, 5);
                call.Wallet.Gain(Currency.Diamond, 3000);
            });
            Draw(game, Common);
            Draw(game, Grand);
            // The ids sort as 1001 for Isaude, 1010 for Olwen and 1031 for Brannock, which fixes
            // the order of the expected lists.
            Assert.Equal([Isaude, Brannock], UserData.Player.Cards.Keys.Order());

            // Back to the draws: now they are ordinary ones, and no gift is paid twice.
            SaveCounter(game, (ulong)GuideType.CallCardCoin);
            for (var i = 0; i < 3; i++)
            {
                Draw(game, Common);
                Draw(game, Grand);
            }
            var saved = game.Server.Read(Playthrough.DefaultName);
            // A hero's shards lie in the bag under the hero's own id, so a second gift of a hero
            // already owned is looked for there and not among the cards.
            Assert.False(saved.Bag.Item.ContainsKey(Brannock));
            Assert.False(saved.Bag.Item.ContainsKey(Isaude));

            // Opens the campaign up to Olwen's stage and sets both heroes to level 20, in place of
            // playing the stages before it.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => Playthrough.Prepare(call, OlwensStage, 20, Brannock, Isaude)
            );
            game.StartStage(OlwensStage, [Brannock, Isaude, 0, 0, 0, 0]);
            Assert.True(game.FinishBattle().winlose);
            Assert.True(game.Server.Read(Playthrough.DefaultName).Cards.ContainsKey(Olwen));

            // The win shows who has joined, and then she steps forward to speak.
            var joined = game.Panel<UIGuideNewHero>();
            game.Read(Table<CardTableData>.me.Require(Olwen).CardName);
            game.Wait(0.5f);
            game.Shot("GuideNewHero");
            AssertStarsOnTheFrame(joined);
            game.Click(joined.Root.Require("QueDing"));
            game.Panel<UiAccquireTalk>();
        });

    [Fact]
    public Task Escape_on_the_new_hero_card_does_what_its_Confirm_does() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.LogInUnseen(prepare: call => call.Player.Guide.Sequeue = (ulong)GuideType.CallCardCoin);
            game.Server.Edit(
                Playthrough.DefaultName,
                call => Playthrough.Prepare(call, OlwensStage, 20, Brannock, Isaude)
            );
            game.StartStage(OlwensStage, [Brannock, Isaude, 0, 0, 0, 0]);
            Assert.True(game.FinishBattle().winlose);

            game.Panel<UIGuideNewHero>();
            game.Read(Table<CardTableData>.me.Require(Olwen).CardName);
            // Closing the card by key must still lead on to the new hero's talk, not merely hide
            // the card.
            game.Press(Key.Escape);
            game.UntilHidden<UIGuideNewHero>();
            game.Panel<UiAccquireTalk>();
        });

    [Fact]
    public Task A_player_who_skips_the_tutorial_has_its_three_heroes_and_an_ordinary_player_gets_no_gift() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.LogInUnseen(prepare: call => call.Player.Guide.Sequeue = (ulong)GuideType.MainCallCard);
            SaveCounter(game, GuideManager.Skipped);
            Assert.Equal([Isaude, Olwen, Brannock], game.Server.Read(Playthrough.DefaultName).Cards.Keys.Order());

            // An account made past the tutorial is not on the road: a skip gives it nothing.
            game.LogInUnseen(name: "ash", prepare: call => call.Player.Cards.Clear());
            SaveCounter(game, GuideManager.Skipped);
            // The login cleared this account's cards, so a hero found here could only have come
            // after it.
            Assert.Empty(game.Server.Read("ash").Cards);
        });

    /// <summary>The stars sit 20 apart across the foot of the head's frame, centred under it.</summary>
    private static void AssertStarsOnTheFrame(UIGuideNewHero joined)
    {
        // Frame and stars have different owners, so their bounds compare only once both are in
        // canvas space.
        static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());
        var frame = OnCanvas(joined.BgBox);
        // Stars scaled to zero are not drawn and would upset the spacing and the centring.
        var stars = joined.sprStars.Where(star => star.Owner.LocalScale != Vector3.Zero).Select(OnCanvas).ToList();
        Assert.NotEmpty(stars);
        // Pairs each star with its right neighbour: centres at 80, 100 and 120 give two gaps of
        // 20. A single star gives no pair, and only the centring below tests it.
        foreach (var (left, right) in stars.Zip(stars.Skip(1)))
            Assert.Equal(20, right.Center.X - left.Center.X, 0.5f);
        Assert.Equal(frame.Center.X, (stars[0].Center.X + stars[^1].Center.X) / 2, 0.5f);
        // A star must straddle the frame's edge: its centre inside, but not its whole area.
        Assert.All(
            stars,
            star => Assert.True(frame.Contains(star.Center) && !frame.Contains(star), $"{star} on {frame}")
        );
    }
}
