/*
 * Opens the campaign map from the city and checks what it draws and what it refuses: chapters,
 * tabs, the drop bonus, stage nodes, star chests and drops. Where a scenario needs progress,
 * LogIn's prepare step gives it to the account; the map's fields, such as mItemData and
 * mInstanceGroup, are then read after clicks. Stage ids carry their place, and the checks count on
 * it: 10210 divided by 100 is chapter 102, and the remainder 10 is the node at index 9. Ids that
 * start with 2 belong to the elite campaign.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class MapScenarios
{
    private const string Next = "AnchorRight/ButtonYou";

    [Fact]
    public Task Every_chapters_map_opens_and_passes_the_audit() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(80);
                call.Player.Guide.ClickFunc = ulong.MaxValue;
                Stages.ClearUpTo(call.Player, StageId.LastNormal);
                // One short of the last elite stage, so that campaign still has a stage to win
                // while its last chapter can be visited.
                Stages.ClearUpTo(call.Player, StageId.LastElite - 1);
            });
            game.ClickText("Campaign");
            var map = game.Map();
            // The guild instance keeps its chapters in the same table, as type 3.
            var campaigns = Table<InstanceChapterData>
                .me.GetAllDataList()
                .Where(chapter => chapter.Type != 3)
                .GroupBy(chapter => chapter.Type);
            // GroupBy keeps the table's order between and within the groups, and the walk below
            // relies on it: the last row of a group must be that campaign's last chapter.
            foreach (var campaign in campaigns)
            {
                game.ClickText(campaign.Key == 1 ? "Normal" : "Elite");
                // The arrow to the next chapter is out, which shows that the tab opened on its
                // last chapter. The walk therefore goes backwards by the left arrow, and stops
                // clicking at the first chapter.
                Assert.False(map.Root.Require(Next).Active);
                foreach (var chapter in campaign.Reverse())
                {
                    Assert.Same(chapter, map.mItemData);
                    // Both ends count: a chapter from 10101 to 10110 needs 10 nodes.
                    Assert.Equal(chapter.End - chapter.Start + 1, map.mInstanceGroup.Length);
                    Assert.All(map.mInstanceGroup, node => Assert.True(game.CanClick(node), node.Path));
                    game.Audit(map);
                    if (chapter != campaign.First())
                        game.Click<UIInstance>("AnchorLeft/ButtonZuo");
                }
            }
        });

    [Fact]
    public Task The_weekend_drop_bonus_on_the_map_says_which_stages_drop_more_of_what() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Player.Guide.ClickFunc = ulong.MaxValue;
                Stages.ClearUpTo(call.Player, 10101);
            });
            game.UntilAnswered();
            var boost = DropBoosts.EliteShards(ServerTime.Now);
            if (ServerTime.Now <= boost.StartTime)
            {
                // The bonus has a window of its own, so a clock that stands before it is moved to
                // 60 seconds past its start. With a start of 1000 and a time of 400, the command
                // gets 660. A clock already past the start is left alone.
                GM.me.Run($"# servertime {boost.StartTime - ServerTime.Now + 60}");
                game.UntilAnswered();
            }
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768)])
            {
                Screen.Resize(width, height);
                game.Click(game.Panel<UiMain>().m_instanceBtn);
                var map = game.Map();
                var chip = map.Root.Require("DuoBeiJiangLi2");
                Assert.True(chip.IsActiveInScene);
                Assert.False(map.Root.Require("DuoBeiJiangLi1").IsActiveInScene);
                // Read left to right, the chip names the stages, the drops and the rate, none over another.
                var words = chip.GetAllInChildren<Label>()
                    .Select(label => (label.PlainText, Bounds: label.Owner.ScreenBounds()))
                    .OrderBy(word => word.Bounds.Min.X)
                    .ToList();
                Assert.Equal(["Elite stages", "Hero shards", "×2"], words.Select(word => word.PlainText));
                // Checking neighbours is enough, since the words are sorted by their left edge.
                // The comparison is strict: words that merely touch fail.
                for (int i = 1; i < words.Count; i++)
                    Assert.True(
                        words[i - 1].Bounds.Max.X < words[i].Bounds.Min.X,
                        $"{words[i - 1]} runs into {words[i]}"
                    );
                game.Audit(map);
                game.Shot($"InstancePanel-drop-bonus-{width}x{height}");
                game.Click<UIInstance>("AnchorTopLeft/Button_Back");
                game.Panel<UiMain>();
            }
        });

    [Fact]
    public Task The_map_stops_at_what_the_player_has_reached() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(5);
                Stages.ClearUpTo(call.Player, 10210);
            });
            // Put into the client's own data after login, with an end that never comes, so the
            // bonus is on whatever the day.
            DataManager.getNewActivityData().dropRateConf[10000] = new()
            {
                ItemType = 1,
                Rate = 2.5f,
                EndTime = long.MaxValue,
            };
            game.ClickText("Campaign");
            game.Panel<UIInstance>();
            game.Shot("InstancePanel-title-card");
            var map = game.Map();
            game.Read("×2.5");

            game.Click<UIInstance>(Next);
            game.Read("opens at team level 9");
            game.ClickText("Elite");
            // Chapter 102 still shows after both the arrow and the Elite tab, so neither refusal
            // moved the map.
            Assert.Equal(102, map.mItemData.Id);

            // A stage that was won before leads back to its own chapter.
            game.Click<UIInstance>("AnchorLeft/ButtonZuo");
            game.OpenStage(3);
            game.Read("ENEMIES OF WAVE 2 OF 2");
            game.Click<UiInstanceDesc>("AnchorTopLeft/Button_Back");
            Assert.Equal(101, game.Map().mItemData.Id);

            (int Wanted, int Marked, string Tip)[] jumps =
            [
                (10104, 10104, ""),
                (1, 10210, ""),
                (10301, 10210, "level is too low"),
                (10505, 10210, "not reached"),
                (20303, 20101, "not reached"),
            ];
            // A won stage such as 10104 is shown as asked. The id 1, which names no stage, and
            // normal stages that are closed to the player fall back to 10210, the last one
            // cleared; the unreached elite stage 20303 falls back to 20101, the first of its
            // campaign.
            foreach (var (wanted, marked, tip) in jumps)
            {
                map.UpdataInsView(wanted);
                game.Read(tip);
                Assert.Equal(marked / 100, map.mItemData.Id);
                Assert.True(map.mInstanceGroup[marked % 100 - 1].Require("UiHandTip(Clone)/hand").Active);
            }
            game.Wait(4);
            foreach (var (width, height) in ((int, int)[])[(1024, 768), (1720, 720)])
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Audit(map);
                game.Shot($"InstancePanel-{width}x{height}");
            }
        });

    [Fact]
    public Task The_locked_elite_tab_says_what_opens_it_and_keeps_the_normal_map() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(7);
                call.Player.Guide.ClickFunc = ulong.MaxValue;
                Stages.ClearUpTo(call.Player, 10201);
            });
            game.ClickText("Campaign");
            var map = game.Map();
            Assert.Equal(102, map.mItemData.Id);
            game.Wait(3);
            game.ClickText("Elite");
            game.Read("Clear stage 3-10 to unlock this.");
            // A refused tab must leave both the stored campaign type and the drawn chapter alone;
            // the type could change without the map showing it.
            Assert.Equal(UIInstance.NormalTab, GameData.Ins.mCurrentInstanceType);
            Assert.Equal(102, map.mItemData.Id);
            game.Shot("InstancePanel-elite-locked");
        });

    [Fact]
    public Task The_next_stages_head_bobs_alike_at_any_frame_rate() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Campaign");
            var head = game.Map().mInstanceGroup[0].Require("TouXiang");
            var slow = Swing(framesPerSecond: 20);
            // Without a least height, a head that stands still would give 0 at both rates and
            // pass.
            Assert.True(slow > 1);
            Assert.Equal(slow, Swing(framesPerSecond: 120), 0.5);

            // Returns the distance from the lowest to the highest point in two seconds of stepped
            // time: 40 steps at 20 frames a second, 240 at 120. The second call goes on from where
            // the first stopped, so a whole bob has to fit into the two seconds for the results to
            // compare.
            float Swing(int framesPerSecond)
            {
                List<float> heights = [];
                for (var frame = 0; frame < 2 * framesPerSecond; frame++)
                {
                    game.Step(1f / framesPerSecond);
                    heights.Add(head.LocalPosition.Y);
                }
                return heights.Max() - heights.Min();
            }
        });

    [Fact]
    public Task A_stage_node_draws_its_stars_number_head_and_greeting_as_asked() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Campaign");
            var nodes = game.Map().mInstanceGroup;
            var node = nodes[1].Require<UiInstanceItem>();
            node.UpdateStar(2);
            // The second call must replace the two stars, not add three to them.
            node.UpdateStar(3);
            Assert.Equal(["star0", "star1", "star2"], node.StarList.Select(star => star.Name));
            Assert.Equal(node.StarList, nodes[1].Require("Stars/Won").Children);
            node.UpdateStar(0);
            Assert.Empty(nodes[1].Require("Stars/Won").Children);

            var number = nodes[1].Require<Sprite>("Bg/ShuZi");
            // The index counts from 0 and the sprite names from 1; 9 tries the two-digit end.
            foreach (var (index, sprite) in ((int, string)[])[(0, "FuBen/Num/fuben1"), (9, "FuBen/Num/fuben10")])
            {
                node.ShowPassIndex(index);
                Assert.Equal(sprite, number.SpriteName);
            }

            var face = nodes[1].Require<Sprite>("TouXiang/Frame/Head");
            // An icon of "" or "0" gives no head, so the first stage with a real one is used: a
            // sprite must be set before "0" can be seen to hide the head and leave the sprite as
            // it was.
            node.InitHead(Table<InstanceData>.me.GetAllDataList().First(stage => stage.Icon is not ("" or "0")).Icon);
            var shown = face.SpriteName;
            node.InitHead("0");
            Assert.False(nodes[1].Require("TouXiang").Active);
            Assert.Equal(shown, face.SpriteName);

            // A greeting blinks: shown for five seconds of every seven.
            var greeting = nodes[1].Require<Label>("Dialog");
            node.SetDialogShow("Over here!");
            Assert.Equal("Over here!", greeting.Text);
            // Twenty steps of 0.05 seconds make one second, and the tenth is sampled: at 0.5, 1.5
            // and so on to 7.5. Samples in mid-second stay clear of the switches at 5 and 7, so
            // 5.5 and 6.5 are hidden and 7.5 is shown again.
            List<bool> seen = [];
            for (var second = 0; second < 8; second++)
            {
                for (var frame = 0; frame < 20; frame++)
                {
                    game.Step(0.05f);
                    if (frame == 9)
                        seen.Add(greeting.Owner.Active);
                }
            }
            Assert.Equal([true, true, true, true, true, false, false, true], seen);

            // "0" hides the greeting of a node that had none and leaves its text.
            var other = nodes[2].Require<UiInstanceItem>();
            var quiet = nodes[2].Require<Label>("Dialog");
            var text = quiet.Text;
            other.SetDialogShow("0");
            game.Step(0.5f);
            Assert.False(quiet.Owner.Active);
            Assert.Equal(text, quiet.Text);
        });

    [Fact]
    public Task With_bundles_the_map_is_painted_and_a_refused_chest_stays_shut() =>
        Scenario.Play(game =>
        {
            game.ServeBundles();
            game.LogIn(prepare: call => Stages.ClearUpTo(call.Player, 10107));
            // Seven cleared stages at three stars each give 21: enough for the chest of 20, too
            // few for the one of 30.
            game.Refused(ReqURL.STAR_REWARDS, [("cid", 101), ("star", 30)], "opens with 30 stars");
            game.Refused(ReqURL.STAR_REWARDS, [("cid", 101), ("star", 1)], "no such chest");

            // The map does not hear of this claim, and still offers the chest.
            game.Ask(ReqURL.STAR_REWARDS, ("cid", 101), ("star", 20));
            game.ClickText("Campaign");
            var silver = game.Map().Root.Require("AnchorBottomRight/StarReward/Yin/Open");

            // The chests stand at one, two and three thirds of the bar from its left end, 25 above it.
            var bar = game.Map().Root.Require<Widget>("AnchorBottomRight/StarReward/JinDu");
            // The bar's position is taken as its centre, so half the width leads to its left end.
            var barStart = bar.Owner.LocalPosition.X - bar.Width / 2;
            // Multiplying before the whole-number division keeps the last chest at the bar's very
            // end: a bar 310 wide puts them at 103, 206 and 310.
            foreach (var (third, chest) in ((string[])["Tong", "Yin", "Jin"]).Index())
                Assert.Equal(
                    new Vector3(barStart + (int)bar.Width * (third + 1) / 3, bar.Owner.LocalPosition.Y + 25, 0),
                    game.Map().Root.Require($"AnchorBottomRight/StarReward/{chest}").LocalPosition
                );
            Assert.NotNull(game.Map().Root.Require<Picture>("Items/InstanceItem101(Clone)/BackGround1").Texture);
            var diamonds = UserData.Player.Diamond;
            game.Click(silver);
            game.Read("already opened");
            Assert.True(silver.Active);
            // The count comes from the server's player, so a second payout would show even if the
            // client had not heard of it.
            Assert.Equal(diamonds, game.Server.Read(Playthrough.DefaultName).Diamond);
        });

    [Fact]
    public Task A_stages_drops_all_show_inside_their_well() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Player.Guide.ClickFunc = ulong.MaxValue;
                // Stage 3 can be opened but is not yet won, so its first-clear gifts are still
                // listed.
                Stages.ClearUpTo(call.Player, 10102);
            });
            game.ClickText("Campaign");
            var card = game.OpenStage(3);
            var well = card.Root.Require("UiRewards").ScreenBounds();
            var drops = card.Root.Require("UiRewards/grid").Children.Where(cell => cell.Active).ToList();
            // The Fish Quay lists the most drops of the first chapter: three first-clear gifts and five more.
            Assert.True(drops.Count >= 8, $"{drops.Count} drops");
            Assert.All(drops, cell => Assert.True(well.Contains(cell.ScreenBounds()), $"{cell.Name} leaves {well}"));
            game.Shot("InstanceDescPanel-drops");
        });

    [Fact]
    public Task The_first_star_chests_rewards_show_their_names_inside_the_frame() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Player.Guide.ClickFunc = ulong.MaxValue;
                // Four stages at three stars each give 12, enough for the first chest and short of
                // the one that opens at 20.
                Stages.ClearUpTo(call.Player, 10104);
            });
            game.ClickText("Campaign");
            game.Click(game.Map().Root.Require("AnchorBottomRight/StarReward/Tong/Open"));
            var gifts = game.Panel<UIMailReward>();
            game.Until(() => gifts.Root.GetAllInChildren<BagItem>().Count >= 3, "the chest's rewards");
            var well = gifts
                .Root.Require("Bg")
                .GetAllInChildren<Sprite>()
                .Single(sprite => sprite.SpriteName == "well");
            var inside = well.Owner.ScreenBounds();
            foreach (var cell in gifts.Root.GetAllInChildren<BagItem>())
            {
                var name = cell.MyNameLabel;
                // Measures the drawn letters, not the label's box, and takes them from the label's
                // space through the canvas to the screen, where the well was measured too.
                var text = UiRoot.ToScreen(name.TextBounds.Transformed(name.Owner.ToCanvas()));
                Assert.True(inside.Contains(text), $"\"{name.PlainText}\" at {text} leaves {inside}");
            }
            game.Shot("MailRewardPanel-star-chest");
        });
}
