/*
 * Plays the guild's treasure map: digging, buying digs, rivals' progress, the single claim, and
 * the panel on which rewards fly in. The long scenario is one story in which each part needs the
 * one before: the free digs must be spent before buying is tried, and progress must reach 100
 * before the marker can be claimed. Dig carries one tap through to the closed reward panel, so the
 * map is free again for the next. Two short scenarios set up their state directly, one in the
 * guild model and one through the reward callback, to test drawing without a dig.
 */
using Lanternfall.Engine;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildTreasureScenarios
{
    [Fact]
    public Task A_member_digs_the_map_buys_digs_sees_rivals_dig_and_claims_the_found_treasure_once() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                call.Wallet.Gain(Currency.Diamond, 1000);
            });
            GuildOpenings.JoinAnOpenGuild(game, level: 30);
            Game.Open(PanelID.LabourMainNew);
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            // The day's digs are still unused, which is what lights the point here.
            Assert.True(game.Panel<UiLabourMainNewPanel>().Root.Require("GongHuiTreasure/RedPoint").Active);
            game.ClickText("Treasure map");
            var map = game.Panel<UiLabourTreasure>();
            var area = map.Root.Require("Bg/Container");
            var centre = Playthrough.CentreOf(area);
            // Three digs are free each day, and ten more may be bought. One purchase turns 10/10
            // into 9/10 below.
            game.Read("3");
            game.Read("10/10");

            // Three digs, each under the magnifier, each answered by the flying rewards.
            long coins = UserData.Player.Coin;
            // The taps are offsets from the centre of the map, far enough apart that none falls on
            // the mark of another.
            Vector2[] taps =
            [
                centre + new Vector2(-300, 120),
                centre + new Vector2(250, -90),
                centre + new Vector2(40, 160),
            ];
            // Only the first dig passes a name, so pictures are taken once and not three times.
            foreach (var (n, tap) in taps.Index())
                Dig(game, map, tap, n == 0 ? "LabourTreasureCallReward" : null);
            Assert.Equal(3, UserData.Player.Labour.DailyDigTimes);
            Assert.Equal(3, map.MarkCount);
            Assert.True(UserData.Player.Coin > coins);
            // With no digs left a tap on the map gives only the tip, and no dig begins.
            game.Click(area);
            game.Read("You have no digs left today. Buy more with diamonds.");

            game.Click(map.Root.Require("ZengJiaButton"));
            game.UntilAnswered();
            game.Read("One more dig bought.");
            game.Read("9/10");
            // Kept so that the rivals' digging can be measured against it after the clock has
            // moved on.
            uint progress = UserData.Player.Labour.Treasure.Progress;
            Assert.True(progress > 0);
            var marker = map.Root.Require("Dian1");
            Assert.True(marker.Active);
            game.Shot("LabourTreasurePanel");

            // The marks stay when the map opens again.
            game.Click(map.Root.Require("AnchorTopLeft/ButtonBack"));
            game.ClickText("Treasure map");
            map = game.Panel<UiLabourTreasure>();
            Assert.Equal(3, map.MarkCount);

            // Rivals dig through the afternoon.
            game.Click(map.Root.Require("AnchorTopLeft/ButtonBack"));
            game.Calendar.Advance(TimeSpan.FromHours(6));
            game.Ask(ReqURL.LABOUR_OPEN, ("page", 0));
            // Advancing the calendar does not by itself change what the client holds; the guild is
            // asked for again, so that the new progress reaches UserData before it is compared.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            Assert.True(UserData.Player.Labour.Treasure.Progress > progress, "rivals dug no nearer");

            // Bought digs beside the marker bring it to 100, and it may be claimed once.
            game.ClickText("Treasure map");
            map = game.Panel<UiLabourTreasure>();
            // The map was closed and opened again, so the marker is looked up afresh in the panel
            // now showing.
            marker = map.Root.Require("Dian1");
            int bought = 0;
            // One of the ten purchases is already used, so nine remain. The loop ends at 100 or
            // when they run out, and the check after it tells the two apart.
            while (UserData.Player.Labour.Treasure.Progress < 100 && bought < 9)
            {
                game.Wait(2.1f);
                game.Click(map.Root.Require("ZengJiaButton"));
                game.UntilAnswered();
                // Round the marker, so that no tap lands on an earlier mark.
                float angle = MathF.PI * (0.5f + 0.25f * bought++);
                Dig(game, map, Playthrough.CentreOf(marker) + 90 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
            Assert.Equal(100u, UserData.Player.Labour.Treasure.Progress);
            game.Read("The treasure is found!");
            game.Shot("LabourTreasurePanel-found");
            game.Click(marker);
            game.UntilAnswered();
            var rewards = game.Panel<UiLabourTreasureCallReward>();
            game.Until(() => rewards.IsDone, "the rewards to land");
            // The banner stands whole on the screen, wings and all, at every shape.
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                // The new size takes effect in the layout with a step, so the bounds are measured
                // only after it.
                game.Step();
                var banner = rewards.Root.Require("BiaoTi");
                var whole = banner.ScreenBounds();
                game.Shot($"LabourTreasureCallReward-{width}x{height}");
                Assert.True(
                    whole.Max.Y <= Screen.Height && whole.Min.Y >= 0,
                    $"the banner spans {whole} at {width}x{height}"
                );
            }
            // The flights can be laid out again, and the kept flags change nothing on the panel.
            rewards.setState(true);
            Assert.True(rewards.isClose && !rewards.m_bIsStartCardRoll);
            rewards.initReward();
            game.Until(() => rewards.IsDone, "the rewards to land again");
            game.ClickText("Confirm");
            Assert.True(UserData.Player.Labour.IsGetTreasure);
            // The claim is refused twice over: the click on the marker gives the client's tip, and
            // the direct request gets the server's answer in the same words.
            game.Click(marker);
            game.Read("You have claimed today's treasure already.");
            game.Refused(ReqURL.LABOUR_TREASURE_GET, [], "You have claimed today's treasure already.");
            // 1000 is one past the last allowed x, while y is within range, so the refusal can
            // only be about x.
            game.Refused(
                ReqURL.LABOUR_TREASURE_DIG,
                [("x", 1000), ("y", 5)],
                "The parameter \"x\" is out of range: 0 to 999."
            );
        });

    [Fact]
    public Task The_map_marks_the_points_that_the_guild_model_holds() =>
        Scenario.Play(game =>
        {
            GuildOpenings.FoundAGuild(game);
            // The model keeps the points as one flat list of x and y in turn, so these four
            // numbers are two marks, (120, 340) and (880, 50). They are set before the panel
            // opens, since it draws its marks from the model.
            DataManager.getLabourData().digVectors = [120, 340, 880, 50];
            Game.Open(PanelID.LabourTreasurePanel);
            var map = game.Panel<UiLabourTreasure>();
            Assert.Equal(2, map.MarkCount);
            // A tap on an existing mark gives a tip instead of a dig.
            game.Click(map.Root.Require("DigItemsParent").Children[0]);
            game.Read(StringManager.GetById(610));
        });

    [Fact]
    public Task A_fine_reward_lands_with_the_glow_of_its_quality() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // Any item of quality 4 will do; that quality is the one whose glow is purple. The
            // callback is handed a ready item message, so no dig or guild is needed.
            var fine = Table<ItemData>.me.GetAllDataList().First(item => item.Quality == 4);
            UiLabourTreasureCallReward.OnRollCardBack([
                new(MsgId.ACK_ITEM, MsgJson.JsonSerializeObject(new Net.Item { Id = fine.Id, Changed = 2 })),
            ]);
            var rewards = game.Panel<UiLabourTreasureCallReward>();
            game.Until(() => rewards.IsDone, "the reward to land");
            game.Shot("LabourTreasureCallReward-fine");
            var glow = Assert.Single(
                rewards.Root.Require("Items").Children,
                child => child.Name.StartsWith("Card_Effect2_purple", StringComparison.Ordinal)
            );
            // Inactive widgets are included, so a part of the glow that is switched off for the
            // moment must keep the same depth.
            Assert.All(glow.GetAllInChildren<Widget>(includeInactive: true), widget => Assert.Equal(1, widget.Depth));
        });

    /// <summary>
    /// Makes one dig at a screen position and returns when its reward panel has been confirmed and
    /// is gone. The caller must have a dig left. With a shot name it takes two pictures, one under
    /// the magnifier and one of the landed rewards.
    /// </summary>
    private static void Dig(Playthrough game, UiLabourTreasure map, Vector2 tap, string? shot = null)
    {
        game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade");
        game.ClickAt(tap);
        // If no dig began, the failure lists the texts on screen, where a tip would give the
        // reason.
        Assert.True(map.IsDigging, string.Join(" | ", game.Texts));
        var magnifier = map.Root.Require("UI_Effect_FoundTreasure").LocalPosition;
        // The magnifier is placed from the pointer at a fixed offset, so it must agree with the
        // tap just made.
        Assert.Equal(Pointer.Position + new Vector2(-145, 130), new Vector2(magnifier.X, magnifier.Y));
        if (shot is not null)
            game.Shot("LabourTreasurePanel-digging");
        game.Until(() => game.IsShowing<UiLabourTreasureCallReward>(), "the dig's rewards");
        Assert.False(map.IsDigging);
        var rewards = game.Panel<UiLabourTreasureCallReward>();
        game.Until(() => rewards.IsDone, "the rewards to land");
        if (shot is not null)
            game.Shot(shot);
        game.ClickText("Confirm");
        game.UntilHidden<UiLabourTreasureCallReward>();
    }
}
