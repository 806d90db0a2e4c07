/*
 * Plays scripted replies and button presses against the sea model and checks what they leave
 * behind. The first scenario hands hand-built messages straight to SeawayMsgBack and then reads
 * the mail data's reward list, the island state and the actions waiting in MsgBackDo. Its steps
 * share one model, so each starts from what the last one left. The second scenario presses real
 * buttons and counts the waiting actions by reflection, before and after the answer. The last
 * opens and closes the map's rules. All of them log in with VoyageScenarios.Ready and reach the
 * map through EnterSea.
 */
using System.Reflection;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>How a sea reply is folded into the sea model, and the map's rules.</summary>
public sealed class SeaReplyScenarios
{
    /// <summary>
    /// Serialises the record to JSON before pairing it with its id, so the model has to parse it as
    /// it would a reply's body.
    /// </summary>
    private static MsgData Message(MsgId id, object record) => new(id, MsgJson.JsonSerializeObject(record));

    [Fact]
    public Task A_reply_gathers_its_gains_as_rewards_and_an_island_map_only_marks_the_players_island() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            VoyageScenarios.EnterSea(game);
            var sea = DataManager.getSeawayData();
            // The list is fetched once and read after each reply, so these checks hold only while
            // the model clears and refills this same list.
            var rewards = DataManager.getMailData().mItemList;
            List<string> ran = [];
            // Noting the count at the moment the action runs shows the order: the rewards are
            // gathered first, then the event is raised.
            sea.MsgBackDo += () => ran.Add($"{rewards.Count}");

            // Two coin gains make one entry; a diamond that was spent is not a reward.
            sea.SeawayMsgBack([
                Message(MsgId.ACK_COIN, new Coin { Value = 100, Changed = 100 }),
                Message(MsgId.ACK_COIN, new Coin { Value = 150, Changed = 50 }),
                Message(MsgId.ACK_DIAMOND, new Diamond { Value = 1990, Changed = -10 }),
                Message(MsgId.ACK_SEAWAY_COIN, new Coin { Value = 30, Changed = 30 }),
            ]);
            // The changes 100 + 50 make 150 of item 100002, and the 30 sea coins stand as item
            // 100007. The change of -10 adds no third entry.
            Assert.Equal(
                [(100002, 150), (100007, 30)],
                rewards.Select(entry => (entry.item!.Id, entry.count)).ToArray()
            );
            Assert.Equal(["2"], ran);
            // An empty reply still clears the last reply's rewards. The log keeps its single "2"
            // because the action was dropped after its first run.
            sea.SeawayMsgBack([]);
            Assert.Empty(rewards);
            Assert.Equal(["2"], ran);

            // The actions run, then the event is emptied: one added while they run goes with them.
            sea.MsgBackDo += () => sea.MsgBackDo += () => ran.Add("late");
            // This call runs the outer action, which adds the inner one. The two calls after it
            // would log "late" if the inner action had outlived the emptying.
            sea.SeawayMsgBack([]);
            sea.SeawayBack([]);
            sea.SeawayMsgBack([]);
            Assert.Equal(["2"], ran);

            // An item the table lacks is no reward; a known one is.
            var known = Table<ItemData>.me.datas.OfType<ItemData>().First();
            sea.SeawayMsgBack([
                Message(MsgId.ACK_ITEM, new Lanternfall.Rules.Messages.Item { Id = 987_654_321, Changed = 3 }),
                Message(MsgId.ACK_ITEM, new Lanternfall.Rules.Messages.Item { Id = known.Id, Changed = 2 }),
            ]);
            Assert.Equal([(known.Id, 2)], rewards.Select(entry => (entry.item!.Id, entry.count)).ToArray());

            // The own island's defence: places past the record's shorter list are emptied, not left as they were.
            sea.DeIslandCards = [1, 2, 3, 4, 5, 6, 7];
            // The record carries the player's own Pid, which makes it the own island. Its three
            // places are fewer than the seven filled above, so leftovers would show.
            var island = new Lanternfall.Rules.Messages.Island
            {
                ID = 2,
                PID = UserData.Player.User.Pid,
                HeadPort = UserData.Player.User.HeadPort,
                TeamLevel = UserData.Player.TeamLevel,
                Nick = UserData.Player.User.Nick,
                PVP = new()
                {
                    Cards =
                    [
                        new Lanternfall.Rules.Messages.Card { Id = 11 },
                        null,
                        new Lanternfall.Rules.Messages.Card { Id = 13 },
                    ],
                },
            };
            sea.SeawayMsgBack([Message(MsgId.ACK_SEAWAY_ISLAND, new IslandMsg { Island = island })]);
            // The null card becomes 0 in its own place, so 13 stays third instead of moving up to
            // second.
            Assert.Equal([11, 0, 13, 0, 0, 0, 0], sea.DeIslandCards);

            // The island map says which island is the player's; where it lies is left to the island's own reply.
            sea.isdo = true;
            // Read ahead of the map reply, so the check compares with whatever index the earlier
            // replies left.
            int before = sea.mIslandIndex;
            var own = UserData.Player.User.Pid;
            sea.SeawayMsgBack([
                Message(
                    MsgId.ACK_SEAWAY_ISLANDMAP,
                    new IslandMapMsg
                    {
                        Island =
                        {
                            [3] = new IslandInfo
                            {
                                ID = 3,
                                PID = own,
                                HeadPort = UserData.Player.User.HeadPort,
                                TeamLevel = UserData.Player.TeamLevel,
                                Nick = UserData.Player.User.Nick,
                            },
                        },
                    }
                ),
            ]);
            Assert.True(sea.ishaveMyIsland);
            // The map's keys count from 1 and the array from 0, so key 3 is found at Islands[2].
            Assert.Equal((before, own), (sea.mIslandIndex, sea.Islands[2].info!.PID));
            // A map without the player's island takes the mark away again, so the flag follows the
            // latest map reply.
            sea.SeawayMsgBack([Message(MsgId.ACK_SEAWAY_ISLANDMAP, new IslandMapMsg())]);
            Assert.False(sea.ishaveMyIsland);
        });

    /// <summary>
    /// A field-like event keeps its handlers in a private field of the same name, and that field is
    /// null while nobody is subscribed, hence the 0. An action added twice counts as two. Renaming
    /// the event breaks the lookup by string at run time, not at compile time.
    /// </summary>
    private static int Waiting(SeawayData sea) =>
        (
            (Delegate?)
                typeof(SeawayData).GetField("MsgBackDo", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(sea)
        )
            ?.GetInvocationList()
            .Length ?? 0;

    [Fact]
    public Task The_rob_button_and_the_voyage_reward_add_their_reply_action_at_each_press() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            var sea = DataManager.getSeawayData();
            // Needs a boat that belongs to a player and has been robbed fewer than two times.
            // First throws if the sea holds none.
            var target = map.shipItems.First(ship => ship.mShipData.boat is { RobTimes: < 2, PID: > 0 });
            map.OnShipModelClick(
                target.mShipData.boat!.PID.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            game.UntilAnswered();
            var detail = game.Panel<UISeaBoatDetail>();

            // Two presses before the answer: the action waits twice, as each press adds it.
            var rob = detail.Root.Require("QiangDuoButton");
            // Empties the event so that the count below comes from the two presses alone.
            sea.ClearEvent();
            // The handler is called directly and no frame is played between the presses, so no
            // answer can come in between and empty the event.
            rob.Require<ClickArea>().Click!(rob);
            rob.Require<ClickArea>().Click!(rob);
            Assert.Equal(2, Waiting(sea));
            game.UntilAnswered();
            Assert.Equal(0, Waiting(sea));
            game.Panel<UIGrid1SeawayAtcShip>();

            // The panel is taken from the manager and its close handler called directly, so no
            // voyage has to be finished first.
            var reward = PanelManage.Get<UISeaGetBoatRewardPanel>();
            sea.ClearEvent();
            reward.OnCloseBtnClick();
            reward.OnCloseBtnClick();
            Assert.Equal(2, Waiting(sea));
            game.UntilAnswered();
        });

    [Fact]
    public Task The_rules_open_over_the_map_with_their_text_above_them() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            var text = map.Root.Require("Rule/ScrollViewBody/ScrollView").Require<DrawPanel>();
            game.Click<UISeaRoutePanel>("BangZhu");
            Assert.True(map.Root.Require("Rule").Active);
            // The rules' text sits in a draw panel of its own, whose depth has to match the
            // manager's current depth once the rules are open.
            Assert.Equal(GameUIManager.me.Depth, text.Depth);
            game.Click<UISeaRoutePanel>("Rule/ButtonClose");
            Assert.False(map.Root.Require("Rule").Active);
        });
}
