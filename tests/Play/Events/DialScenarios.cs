/*
 * Plays the wishing dial: the free wish, the paid five, a wish that the diamonds do not cover, and
 * a dial hidden while it turns. The answer to a wish fixes the result before the highlight has
 * finished running, so the tests wait for the answer to check payment and state, and for the
 * reward pop-up to check where the highlight rests. The board's layout is checked too, by working
 * out which compartment of the art holds each prize.
 */
using System.Reflection;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class DialScenarios
{
    private const string Button = "AnchorTopLeft/DialButton";
    private static UiDialData Model => DataManager.getDialData();
    private static List<Client.Item> Shown => DataManager.getRewardBaseData().mItemList;

    // The board's art is 700 by 600: a lane round a framed heart, parted into compartments by its lines.
    private static readonly Vector2 BoardArt = new(700, 600);
    /// <summary>
    /// Lane and Heart are half sizes, measured from the board's centre in the art's units: the lane
    /// reaches 310 to either side of it, within the art's own 350.
    /// </summary>
    private static readonly Vector2 Lane = new(310, 260);
    private static readonly Vector2 Heart = new(186, 136);
    private const float MiddleColumn = 62;
    /// <summary>
    /// The line that parts each side of the lane into upper and lower compartments lies 5 above the
    /// centre, not on it.
    /// </summary>
    private const float SideDivider = 5;
    /// <summary>
    /// Taken off after the compartment has been converted to the canvas, so it is in canvas units
    /// and not in the art's.
    /// </summary>
    private const float CompartmentMargin = 4;

    [Fact]
    public Task The_free_wish_runs_to_the_slot_that_its_pop_up_shows_and_five_wishes_play_until_skipped() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Wallet.Gain(Currency.Diamond, 1000));
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            city.RefreshRedPoint();
            Assert.True(city.Root.Require(Button + "/RedPoint").Active);
            game.Click<UiMain>(Button);
            var dial = game.Panel<UIDial>();
            game.Read("Free today");
            game.Read("wished and won");
            game.Read("Veyl");
            game.Audit(dial);
            game.Shot("DialMain");
            // Each prize and its name keep clear of the lines of their own compartment of the board.
            var board = dial.Root.Require("ZhuanPan/Board").CanvasBounds();
            foreach (var n in Enumerable.Range(1, UIDial.allCount))
            {
                var cell = dial.Root.Require($"ZhuanPan/UiBagItem{n}");
                // The compartment is found from the cell's centre and grown by a negative margin,
                // which shrinks it. The cell and its name must both fit inside what is left.
                var room = CompartmentAround(board, cell.CanvasBounds().Center).Grown(-new Vector2(CompartmentMargin));
                Assert.True(room.Contains(cell.CanvasBounds()), $"slot {n}'s cell");
                Assert.True(room.Contains(cell.Require("Name").CanvasBounds()), $"slot {n}'s name");
                // The badge on the cell gives the count, so the caption under it is the prize's name alone.
                Assert.DoesNotMatch(@" x\d+$", cell.Require<Label>("Name").PlainText);
            }

            game.Click<UIDial>("NormalDial/Button");
            game.UntilAnswered();
            Assert.True(dial.canRoll);
            // The board's lines part the lane into 14 compartments, four on each side and three
            // each at top and bottom, so 28 to 41 entries make two full rounds and up to 13 steps
            // more.
            Assert.InRange(dial.pList.Count, 28, 41);
            // The pop-up comes only when the run has ended, hence the longer patience.
            game.Panel<UIRewardBase>(patience: 8);
            var slot = UserData.Player.Event.Roulette.Index;
            Assert.Equal(slot, dial.HighlightedSlot);
            var prize = dial.Root.Require<BagItem>($"ZhuanPan/UiBagItem{slot}").ItemData!;
            Assert.Equal(prize.item.Id, Assert.Single(Shown).item.Id);
            game.Shot("RewardBase-dial");
            game.ClickText("Click anywhere to continue");
            game.UntilHidden<UIRewardBase>();
            Assert.False(dial.Root.Require("NormalDial/Free").Active);
            Assert.True(dial.Root.Require("NormalDial/Cost").Active);
            game.Read("100");

            // Five wishes: each path starts where the dial rested, the log shows each line as its result comes.
            var diamonds = UserData.Player.Diamond;
            game.Click<UIDial>("HighDial/Button");
            game.UntilAnswered();
            // All five wishes, at 100 each, are paid when the answer comes, although only the
            // first path is playing.
            Assert.Equal(diamonds - 500, UserData.Player.Diamond);
            // fiveIndex counts the paths from 1 and is 0 when none plays.
            Assert.Equal(1, dial.fiveIndex);
            Assert.True(dial.Root.Require("FiveResult").Active);
            Assert.False(dial.Root.Require("HighDial").Active);
            game.Until(() => dial.fiveIndex == 2, "the second path");
            game.Read("Wish 1: ");
            // The second path has only just begun, so the highlight is still on the first wish's
            // slot.
            Assert.Equal(Model.m_FiveRoulettes[0].Index, dial.HighlightedSlot);
            game.Shot("DialMain.Five");
            // Skipping must end as a full run would: five rewards, all log lines written, the
            // highlight on the fifth slot and fiveIndex back at 0.
            game.Click<UIDial>("FiveResult/SkipButton");
            game.Panel<UIRewardBase>();
            Assert.Equal(5, Shown.Count);
            game.Read("Wish 5: " + Model.m_FiveRoulettes[4].Info);
            Assert.Equal(Model.m_FiveRoulettes[4].Index, dial.HighlightedSlot);
            Assert.Equal(0, dial.fiveIndex);
            game.ClickText("Click anywhere to continue");
            game.UntilHidden<UIRewardBase>();
            Assert.False(dial.Root.Require("FiveResult").Active);
            Assert.True(dial.Root.Require("NormalDial").Active);

            game.Click<UIDial>("ButtonBack");
            game.UntilHidden<UIDial>();
            city.RefreshRedPoint();
            Assert.False(city.Root.Require(Button + "/RedPoint").Active);
        });

    [Fact]
    public Task A_paid_wish_without_the_diamonds_shows_its_tip_and_changes_nothing() =>
        Scenario.Play(game =>
        {
            // 40 diamonds are fewer than the 100 of a paid wish, and the free wish made first
            // leaves them untouched.
            game.LogIn(prepare: call => call.Player.Diamond = 40);
            game.UntilAnswered();
            game.Click<UiMain>(Button);
            var dial = game.Panel<UIDial>();
            game.Click<UIDial>("NormalDial/Button");
            game.Panel<UIRewardBase>(patience: 8);
            game.ClickText("Click anywhere to continue");
            game.UntilHidden<UIRewardBase>();
            var slot = dial.HighlightedSlot;
            game.Click<UIDial>("NormalDial/Button");
            game.UntilAnswered();
            game.Read("Not enough diamonds.");
            Assert.False(dial.canRoll);
            Assert.Equal((40, slot), (UserData.Player.Diamond, UserData.Player.Event.Roulette.Index));
            // The refused draw asks for the free wish again, which this session has already used.
            game.Refused(ReqURL.DIAL_LUCKDRAW, [("gptype", 2)], "Today's free wish has been made.");
        });

    [Fact]
    public Task A_dial_hidden_while_it_turns_comes_back_with_its_back_button_and_no_event_leaves_the_codex_shut() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            game.Click<UiMain>(Button);
            var dial = game.Panel<UIDial>();
            game.Click<UIDial>("NormalDial/Button");
            game.UntilAnswered();
            Assert.True(dial.canRoll);
            dial.Hide();
            game.UntilHidden<UIDial>();
            // Long enough for the run to have ended if the dial had stayed open, so the page comes
            // back with no turn left to finish.
            game.Wait(8);
            dial.Show();
            game.Panel<UIDial>();
            Assert.True(dial.Root.Require<ClickArea>("ButtonBack").Enabled);

            // Without a dial event the codex button does nothing.
            var configured =
                (Dictionary<int, ConfEvent>)
                    typeof(UiNewActivityData)
                        .GetField("configured", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(DataManager.getNewActivityData())!;
            // Key 9 is the dial's event. Its dictionary is not public, hence the reflection;
            // removing the entry while the page is open leaves the codex button with no event to
            // act on.
            configured.Remove(9);
            game.Click<UIDial>("ZhuanPan/Item1/TuJianButton");
            // Nothing is expected to open, so there is no panel to wait for; the pause gives a
            // wrong one time to appear.
            game.Wait(0.5f);
            Assert.Same(dial, PanelManage.Visible<UIDial>());
            Assert.NotEqual(PanelID.HeroTuJian, GameData.m_panelId);
            game.Click<UIDial>("ButtonBack");
            game.UntilHidden<UIDial>();
        });

    /// <summary>The compartment of the board's lane that holds a point, on the canvas.</summary>
    private static Rect CompartmentAround(Rect board, Vector2 point)
    {
        var scale = board.Size / BoardArt;
        // The point is turned into the art's units, measured from the centre with y growing
        // upwards. The scale is taken for each axis on its own, so a stretched board still works.
        var at = (point - board.Center) / scale;
        float[] columns = [-Lane.X, -Heart.X, -MiddleColumn, MiddleColumn, Heart.X, Lane.X];
        // Only the sides of the lane have the extra line at 5. A point at (-250, 0) gets the long
        // list and lies in -310 to -186 by -136 to 5; one at (100, 200) gets the short list and
        // lies in 62 to 186 by 136 to 260.
        float[] rows =
            Math.Abs(at.X) > Heart.X
                ? [-Lane.Y, -Heart.Y, SideDivider, Heart.Y, Lane.Y]
                : [-Lane.Y, -Heart.Y, Heart.Y, Lane.Y];
        // A point exactly on a line counts to the compartment on its right or above it. A point
        // beyond the lane's outer edge has no line on one side, and Last or First throws.
        var left = columns.Last(edge => edge <= at.X);
        var right = columns.First(edge => edge > at.X);
        var bottom = rows.Last(edge => edge <= at.Y);
        var top = rows.First(edge => edge > at.Y);
        return new(board.Center + new Vector2(left, bottom) * scale, board.Center + new Vector2(right, top) * scale);
    }
}
