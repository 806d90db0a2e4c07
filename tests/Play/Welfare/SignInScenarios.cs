/*
 * Plays the monthly sign-in page through the game's own panels, from the press on a cell to the
 * coins and bits kept on the player. Each scenario runs inside Scenario.Play, whose Playthrough
 * clicks, waits for answers and reads the text on screen. Those that need a certain date move the
 * calendar before logging in, and the two that cross a day's turn share one body. Others cover the
 * luxury tab's purchase and claim, the single-reward panel, a guide lesson held back by the open
 * page, and the layout at several window shapes. Refusals are checked by sending the request
 * directly, past what the page would allow.
 */
using System.Reflection;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class SignInScenarios
{
    /// <summary>
    /// Id of the one product checked to be absent from the masked rows when the first luxury row
    /// leads to the shop.
    /// </summary>
    private const int Pouch = 3;

    /// <summary>The game's zone, UTC+8.</summary>
    private static readonly TimeSpan GameZone = TimeSpan.FromHours(8);

    /// <summary>
    /// Reads UserData afresh at each use, so a check made after a relaunch or an answer sees the
    /// player held at that moment.
    /// </summary>
    private static Player Player => UserData.Player;

    /// <summary>
    /// Covers the gap between midnight and 03:00, when the sign-in calendar still belongs to the
    /// day before. The monthly count starts again with February, while the count towards three goes
    /// on from one to two.
    /// </summary>
    [Fact]
    public Task A_sign_in_before_three_on_the_first_leaves_the_new_months_first_cell_to_sign_after_a_relaunch() =>
        Scenario.Play(game =>
        {
            // One in the morning of the first of February: the game's day has turned, the calendar's not yet.
            MoveTo(game, new DateTimeOffset(2027, 2, 1, 1, 0, 0, GameZone));
            game.LogIn();
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            game.Panel<UISign>();
            var cells = Scenes.FindAll<SignItem>().ToList();
            // At 01:00 on the first of February the page still shows January, hence 31 cells. The
            // first cell is the one to press even so late in the month: cells are signed in order
            // of signings made, not by date.
            Assert.Equal(31, cells.Count);
            game.Click(cells[0].Owner);
            game.UntilAnswered();
            game.TakeRewards();
            game.Read("Signed in 1 time this month");
            game.Read("(1/3)");

            // Relaunched at 03:11 the same morning: February's calendar, on a day not signed yet.
            MoveTo(game, new DateTimeOffset(2027, 2, 1, 3, 11, 0, GameZone));
            // Dropping the session and entering the same name and key brings back the same
            // account, so January's signing is still on record when February's page opens.
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            game.Panel<UISign>();
            game.UntilAnswered();
            game.Read("Signed in 0 times this month");
            // The cells are looked up again because the page now shows another month: 28 of them,
            // 2027 being no leap year.
            cells = Scenes.FindAll<SignItem>().ToList();
            Assert.Equal(28, cells.Count);
            game.Shot("SignPanel-new-month");
            // Taken after the relaunch and just before the press, so the 5,000 compared below can
            // only come from February's signing.
            long coins = Player.Coin;
            game.Click(cells[0].Owner);
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == Utils.CoinItemId && gain.count == 5_000);
            Assert.Equal(coins + 5_000, Player.Coin);
            game.Read("Signed in 1 time this month");
            game.Read("(2/3)");
            Assert.True(cells[0].Owner.Require<Sprite>("Icon").Grey);
        });

    /// <summary>
    /// The page stays open over the calendar's turn, by the clock or by a tester's jump of a day: the next cell lights,
    /// and a press on it signs and pays.
    /// </summary>
    [Fact]
    public Task A_page_left_open_as_the_calendar_turns_signs_the_new_days_cell_at_its_press() =>
        Scenario.Play(game => SignAcrossTheTurn(game, byCommand: false));

    [Fact]
    public Task A_page_left_open_over_a_days_jump_signs_the_new_days_cell_at_its_press() =>
        Scenario.Play(game => SignAcrossTheTurn(game, byCommand: true));

    /// <summary>
    /// Signs the first cell, lets the sign-in day change with the page still open, then signs the
    /// second cell. With byCommand the server's time jumps a day; without it the remaining two
    /// minutes simply run out.
    /// </summary>
    private static void SignAcrossTheTurn(Playthrough game, bool byCommand)
    {
        // Two minutes before the calendar turns, at 03:00 on the tenth of February.
        MoveTo(game, new DateTimeOffset(2027, 2, 10, 2, 58, 0, GameZone));
        game.LogIn();
        game.Click<UiMain>("AnchorTopLeft/SignButton");
        game.Panel<UISign>();
        game.UntilAnswered();
        var cells = Scenes.FindAll<SignItem>().ToList();
        game.Click(cells[0].Owner);
        game.UntilAnswered();
        game.TakeRewards();
        game.Read("Signed in 1 time this month");
        // Noted before the time moves, since the wait below ends when the day differs from this
        // one. At 02:58 on the tenth the sign-in day is still the ninth.
        int signedOn = SignInRules.DayOf(ServerTime.Now);

        if (byCommand)
            GM.me.Run("# servertime 1d");
        // The clock starts about 120 seconds short of 03:00 and the first signing uses some of
        // that, so a patience of 180 covers the wait without a command.
        game.Until(() => SignInRules.DayOf(ServerTime.Now) != signedOn, "the calendar's turn", patience: 180);
        game.Wait(5);
        game.UntilAnswered();
        // The turn must clear the mark for today while the page stays open; were it still set, the
        // second cell could not be signed.
        Assert.True(UserData.Player.Event.MonthCheckIn is var bits && (bits & SignInRules.SignedToday) == 0);
        game.Shot("SignPanel-new-day");

        cells = Scenes.FindAll<SignItem>().ToList();
        game.Click(cells[1].Owner);
        game.UntilAnswered();
        Assert.NotEmpty(game.TakeRewards());
        // Three bits after two signings: the mark for today, set again, and one for each signed
        // cell. After a single signing the value is 0b11.
        Assert.Equal(0b111u, Player.Event.MonthCheckIn);
        game.Read("Signed in 2 times this month");
        game.Read("(2/3)");
        Assert.True(cells[1].Owner.Require<Sprite>("Icon").Grey);
    }

    /// <summary>
    /// The day a tester's jump begins opens the World Boss to all while the sign-in page is open: its lesson waits for
    /// the city, whose Trials Hall its hand points at, and the page's new day is signed meanwhile.
    /// </summary>
    [Fact]
    public Task A_lesson_that_the_days_jump_brings_waits_for_the_city_under_the_open_page() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(80);
                // Clears only the World Boss's bit, so that its lesson is still to come. The 1UL
                // keeps the shift in 64 bits, as an int shift would wrap round from 32 upwards.
                call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.WorldBoss);
            });
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            game.Panel<UISign>();
            game.UntilAnswered();
            game.Click(Scenes.FindAll<SignItem>().First().Owner);
            game.UntilAnswered();
            game.TakeRewards();

            GM.me.Run("# servertime 1d");
            game.Until(DataManager.getNewActivityData().IsWorldBossOpenForAll, "the World Boss open to all");
            // Gives the lesson time to appear wrongly. Without this pause the check that it is
            // hidden could pass before anything had a chance to open it.
            game.Wait(5);
            game.UntilAnswered();
            // Fetched while it is still hidden, so that the same object can be watched until it
            // shows in the city.
            var overlay = PanelManage.Get<UIGuidePanel>();
            Assert.False(overlay.IsVisible(), "a lesson over the sign-in page");
            game.Click(Scenes.FindAll<SignItem>().ElementAt(1).Owner);
            game.UntilAnswered();
            Assert.NotEmpty(game.TakeRewards());

            game.Click<UISign>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            game.Until(() => overlay.IsVisible(), "the World Boss's lesson in the city");
            game.Read("A great beast has been sighted");
        });

    /// <summary>
    /// Moves the calendar forward to an exact moment. The step is worked out from the present time
    /// because play itself uses up time: from a little after 01:00 to 03:11 it is somewhat under 2
    /// hours 11 minutes. A target equal to or before the present fails the scenario.
    /// </summary>
    private static void MoveTo(Playthrough game, DateTimeOffset target)
    {
        var now = game.Calendar.GetUtcNow();
        Assert.True(target > now, $"the clock is already past {target}");
        game.Calendar.Advance(target - now);
    }

    [Fact]
    public Task The_noted_sign_in_reward_shows_on_its_quality_and_its_close_only_hides_it() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var item = Table<ItemData>.me.GetAllDataList().First(row => row.Quality == 4);
            // The reward is noted first and the panel opened after it, since the open call itself
            // carries only the panel's id.
            DataManager.getMainActivityData().UpdataRewardForSign(item.Icon, item.Name, 25, item.Id);
            Game.Open(PanelID.SignReward);
            var panel = game.Panel<UISignReward>();
            game.Read(item.Name);
            Assert.Equal("25", panel.Root.Require<Label>("Reward/Count").Text);
            // Backgrounds are indexed from zero, so quality 4 takes entry 3, while the frame's
            // name is asked for with the quality itself.
            Assert.Equal(GameData.m_BgQuality[3], panel.Root.Require<Sprite>("Reward/Di").SpriteName);
            Assert.Equal(CardUtils.getQualityBoxName(4), panel.Root.Require<Sprite>("Reward/Kuang").SpriteName);
            game.Audit(panel);

            // An id that the item table lacks shows on the first quality.
            panel.Hide();
            DataManager.getMainActivityData().UpdataRewardForSign("ZuanShi01", "Diamonds", 50, 100001);
            Game.Open(PanelID.SignReward);
            Assert.Equal(GameData.m_BgQuality[0], panel.Root.Require<Sprite>("Reward/Di").SpriteName);
            game.Click<UISignReward>("ButtonBack");
            game.UntilHidden<UISignReward>();
            Assert.True(game.IsShowing<UiMain>());
        });

    [Fact]
    public Task The_first_days_lone_reward_stands_in_the_middle_of_a_wide_window() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Screen.Resize(2560, 1080);
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            game.Panel<UISign>();
            game.Click(Scenes.FindAll<SignItem>().First().Owner);
            var popUp = game.Panel<UIMailReward>();
            // Lets the pop-up settle before its place is measured; the middle is 1280 in a window
            // 2560 wide, with one pixel allowed either way.
            game.Wait(0.5f);
            game.Shot("sign-in-reward-2560x1080");
            var cell = Assert.Single(popUp.GoArr);
            var middle = Screen.Width / 2f;
            Assert.Equal(middle, popUp.Root.Require("Bg").ScreenBounds().Center.X, 1f);
            Assert.Equal(middle, cell.ScreenBounds().Center.X, 1f);
            game.TakeRewards();
        });

    [Fact]
    public Task The_lit_cell_signs_once_and_the_first_luxury_row_is_bought_and_claimed() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            long coins = Player.Coin;
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            var page = game.Panel<UISign>();
            game.Read("Signed in 0 times this month");
            game.Read("(0/3)");
            var cells = Scenes.FindAll<SignItem>().ToList();
            // The expected month comes from the same rule that turns the calendar at 03:00, so the
            // number of cells holds whatever date the game starts on.
            var today = SignInRules.CalendarOf(ServerTime.Now);
            Assert.Equal(DateTime.DaysInMonth(today.Year, today.Month), cells.Count);
            game.Audit(page);
            game.Shot("SignPanel");
            // A day's VIP double flag stands whole inside its card, its forked end clear of the card's edge.
            var doubled = cells
                .Select(cell => cell.Owner)
                .Where(cell => cell.Require("Double").IsActiveInScene)
                .ToList();
            // Without a flagged day the loop below would check nothing and still pass.
            Assert.NotEmpty(doubled);
            foreach (var cell in doubled)
            {
                var (card, flag) = (cell.CanvasBounds(), cell.Require("Double").CanvasBounds());
                // The card is drawn in by 4 units on each side, and the flag's lower Y bound is
                // replaced by the card's own plus 4, which exempts that edge. For a card from 0 to
                // 100 the flag may start anywhere in Y but must end by 96, and must keep 4 units
                // from both sides.
                Assert.True(
                    card.Grown(-4 * Vector2.One).Contains(flag with { Min = flag.Min with { Y = card.Min.Y + 4 } }),
                    $"the flag {flag} reaches the edge of its card {card}"
                );
            }

            // A cell that is not yet due must do nothing. No answer is expected, so the scenario
            // waits a moment and then checks that no bit was set.
            game.Click(cells[1].Owner);
            game.Wait(0.5f);
            Assert.Equal(0u, Player.Event.MonthCheckIn);
            var icon = cells[0].Owner.Require<Sprite>("Icon");
            string face = icon.SpriteName;
            game.Click(cells[0].Owner);
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == Utils.CoinItemId && gain.count == 5_000);
            Assert.Equal(coins + 5_000, Player.Coin);
            game.Read("Signed in 1 time this month");
            // A signed day is greyed where it is: its icon keeps its picture, a hero's head included.
            Assert.True(icon.Grey);
            Assert.Equal(face, icon.SpriteName);
            game.Read("(1/3)");
            game.Click(cells[1].Owner);
            game.Wait(0.5f);
            // Pressing the next cell on the same day changes nothing: the bits are still those of
            // one signing.
            Assert.Equal(0b11u, Player.Event.MonthCheckIn);
            game.Refused(ReqURL.SIGN_DAY, [("day", 2)], "Come back tomorrow");
            game.Refused(ReqURL.TOTAL_SINGTIME, [], "sign-in 3");

            game.ClickText("Luxury");
            game.Read("Recharge $0.99 today");
            game.Shot("SignPanel.Luxury");
            // A month's list that was lost is asked for again when the daily tab comes back.
            var asked = game.Network.CountOf(ReqURL.SIGN_INFORMATION);
            // Empties the page's private list by reflection to stand for a lost answer. The field
            // is found by its name as text, so renaming it breaks this line only when the scenario
            // runs.
            typeof(UISign).GetField("m_SignList", BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(page, null);
            game.Click(page.Root.Require("Tabs/QianDao"));
            game.UntilAnswered();
            // Exactly one more request: the returning tab asks again, and asks once.
            Assert.Equal(asked + 1, game.Network.CountOf(ReqURL.SIGN_INFORMATION));
            game.Read("Signed in 1 time this month");
            game.Click(page.Root.Require("Tabs/HaoHua"));
            game.Read("Recharge $0.99 today");
            game.Refused(ReqURL.GET_HIGHSIGNREWARD, [("rewardGroup", 1)], "opens with today's purchase");
            var first = page.Root.Require("HaoHuaBody/ScrollView/Grid").Children[0];
            // The button's face is its own sprite under it, which each state repaints.
            Assert.Equal("Button14", first.Require<Sprite>("Button/Background").SpriteName);
            game.Click(first.Require("Button"));
            game.Panel<UiVip>();
            var masked = Scenes.FindAll<ProductItem>().Where(row => row.Owner.Require("Mask").Active).ToList();
            Assert.Equal(7, masked.Count);
            Assert.DoesNotContain(masked, row => row.m_data!.Id == Pouch);
            game.ClickText("Pouch of 60 Diamonds");
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.UntilHidden<UiTestStore>();
            game.UntilAnswered();
            // The first reward group's state goes from 1 once bought to 2 once claimed, and the
            // claim is refused at any other stage tried here, before the purchase and after the
            // claim.
            Assert.Equal(1, Player.Event.BestCheckIn[1]);
            game.CloseVipNews(1);
            game.Click<UiVip>("Close");
            game.Panel<UISign>();
            game.ClickText("Luxury");
            game.Read("Claim");
            // The row is looked up again after the visit to the shop, so that the press and the
            // checks below use the row now in the grid.
            first = page.Root.Require("HaoHuaBody/ScrollView/Grid").Children[0];
            game.Click(first.Require("Button"));
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == Utils.DiamondItemId && gain.count == 60);
            Assert.Equal(2, Player.Event.BestCheckIn[1]);
            Assert.Equal("ButtonHui", first.Require<Sprite>("Button/Background").SpriteName);
            Assert.False(first.Require<Button>("Button").Interactable);
            game.Refused(ReqURL.GET_HIGHSIGNREWARD, [("rewardGroup", 1)], "claimed");
        });

    [Fact]
    public Task Each_calendar_row_in_sight_shows_its_captions_whole_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            var page = game.Panel<UISign>();
            var view = page.Root.Require("ScrollViewBody/ScrollView");
            // Cut captions are gathered over all shapes and reported together, so one run names
            // each failing day, caption and window size.
            List<string> cut = [];
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"SignPanel-{width}x{height}");
                // The soft edge fades what lies in it: a caption in sight stands clear of it, whole.
                var bounds = view.ScreenBounds();
                // Turns a margin of 8 of the view's own units into screen pixels by the ratio of
                // its two heights. A view 400 units high drawn 600 pixels high gives 12 pixels on
                // each side.
                var clear = bounds.Grown(-new Vector2(8 * bounds.Height / view.LocalBounds().Height));
                foreach (var cell in Scenes.FindAll<SignItem>())
                foreach (var caption in (string[])["Count", "Day", "Double"])
                {
                    var shown = cell.Owner.Require(caption).ScreenBounds();
                    // A caption wholly outside the view is passed over, as it waits for a scroll;
                    // one that overlaps the view at all must lie entirely within the clear part.
                    bool inSight = !bounds.Intersect(shown).IsEmpty;
                    if (inSight && !clear.Contains(shown))
                        cut.Add(
                            $"day {cell.Owner.Require<Label>("Day").Text}'s {caption} at {width}x{height}: {shown} in {clear}"
                        );
                }
            }
            Assert.True(cut.Count == 0, string.Join("; ", cut));
        });
}
