/*
 * Checks that the client's picture of the player agrees with the server's after login, as time
 * passes and as messages arrive. Each scenario runs inside Scenario.Play and logs in first, some
 * with a prepare callback that changes the server's player before the client loads it. Some then
 * compare the client's state with what game.Server.Read returns. Others hand messages to
 * DataTriggerMgr through Receive, with no request behind them, and look at UserData, the card and
 * bag lists, the log and the panels. Those steps build on one another, so their order matters.
 */
using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class PlayerStateScenarios
{
    private const int Hero = 1001;
    private const int God = 100001;
    private const int Potion = 6001;

    [Fact]
    public Task The_login_asks_once_for_the_rolling_notices_and_its_answer_reloads_them() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            // Assert.Single fails on none as well as on two, so the login has to ask by itself and
            // must not ask again.
            Assert.Single(game.Network.Sent, sent => sent.Path == Net.ReqURL.LOOP_NOTIFY);

            // The message's own handler and the request's handler both replace the one list.
            Assert.Equal(2, game.LogLines.Count(line => line.Contains("TV Add Welcome to Lanternfall, keeper.")));

            // A request's line names the session, masked, and then the form's fields; the login has no session yet.
            Assert.Contains(
                game.LogLines,
                line => line.EndsWith("GetRequest url = " + GameData.Ins.hostURL + "setting/loop?sid=***")
            );
            Assert.Contains(
                game.LogLines,
                line =>
                    line.EndsWith(
                        $"GetRequest url = {GameData.Ins.hostURL}login&uid={Playthrough.DefaultName}&keysum=***"
                    )
            );
        });

    [Fact]
    public Task Login_builds_a_grown_hero_as_the_server_does() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: GrowAndEquip);

            var saved = game.Server.Read(Playthrough.DefaultName);
            // The server's own battle figures are the expected values, so a formula changed on one
            // side alone fails here.
            var fighter = BattleCards.Of(saved.Cards[Hero], saved);
            var shown = CardList.me.GetSingleCard(Hero)!.data;
            // The two arrays are matched by position, so a figure added to one needs its partner
            // at the same place in the other. The explicit double lets whole numbers and fractions
            // stand in one list.
            Assert.Equal<double>(
                [fighter.MaxHp, fighter.Ap, fighter.Dpp, fighter.Dmp, fighter.Sp, fighter.Tp, fighter.Dtp],
                [
                    shown.FinalHp,
                    shown.FinalAttack,
                    shown.FinalPhysicalDefense,
                    shown.FinalMagicDefense,
                    shown.FinalSpeed,
                    shown.FinalTp,
                    shown.FinalDtp,
                ]
            );
            // The client's last two figures are fractions where the server has whole numbers, so
            // 0.15 is multiplied and rounded to 15 before it is compared.
            Assert.Equal<double>(
                [fighter.Mp, fighter.Rhp, fighter.Rep, fighter.Cp, fighter.Dcp],
                [
                    shown.FinalInitEnergy,
                    shown.FinalBloodRecover,
                    shown.FinalEnergyRecover,
                    Math.Round(shown.FinalCrit * 100),
                    Math.Round(shown.FinalCriteDefense * 100),
                ]
            );
            // The same raised hero on an empty player wears nothing. Without this check the
            // comparisons above would also pass if both sides ignored the gear.
            Assert.True(
                fighter.Ap > BattleCards.Of(NewCards.Raised(Hero, 40, 4, 6), new()).Ap,
                "The gear adds nothing."
            );

            Assert.Equal(Hero, CardList.me.cards[0].card.Id);
            // GrowAndEquip puts each piece it gains on the hero, so four are worn and none may be
            // listed as spare.
            Assert.Equal((4, 0), (EquipList.me.mEquips.Count, EquipList.me.mBagEquip.Count));
            Assert.Equal(3, BagList.me.Find(Potion)?.count);
            Assert.Equal(game.Calendar.GetUtcNow().ToUnixTimeSeconds(), ServerTime.Now, tolerance: 1.0);
            Assert.True(GameData.Ins.IsStartGame);

            // The session goes with every request but the login, and neither it nor the key gets into the log.
            var sid = UserData.me.sid!;
            // The login goes out before there is a session, so its sid is null, and the request
            // after it carries the new one. Another request sent during login would shift this
            // pair.
            Assert.Equal([null, sid], game.Network.Sent.TakeLast(2).Select(request => request.Form["sid"]));
            Assert.DoesNotContain(game.LogLines, line => line.Contains(sid));
            // Finding the masked key shows that the parameter was logged at all; an empty log
            // would pass the check above as well.
            Assert.Contains(game.LogLines, line => line.Contains("Params:[keysum]  value:[***]"));
        });

    [Fact]
    public Task Stamina_and_skill_points_grow_back_even_after_a_lost_request() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call => call.Player.Vigour.Value = call.Player.SkillPoint.Value = 0);
            game.Network.DropNext(Net.ReqURL.VIGOUR_RECOVER);

            // One-second steps cover two whole recovery periods, and the ten spare seconds leave
            // time for the lost request to be asked again.
            for (var second = 0; second < 2 * RecoveryRules.StaminaSeconds + 10; second++)
                game.Step(1);

            Assert.Equal((2, 2), (UserData.Player.Vigour.Value, UserData.Player.SkillPoint.Value));
            // Two points take two answered requests, and the dropped one counts as sent too, which
            // makes three.
            Assert.Equal(3, game.Network.CountOf(Net.ReqURL.VIGOUR_RECOVER));
            Assert.Equal(12, game.Network.CountOf(Net.ReqURL.IDLE_TIME));

            // The poller asks again by itself, so a lost request of its own is not the player's concern.
            Assert.False(game.IsShowing<ReconnectionTips>() || game.IsShowing<UIHttpLoading>());
            Assert.False(HttpMgr.AwaitsReconnection(Net.ReqURL.VIGOUR_RECOVER));
        });

    [Fact]
    public Task Replies_patch_the_state() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var player = UserData.Player;

            // A better result on an old stage does not move the campaign back.
            Receive(Net.MsgId.ACK_INSTANCE, new Net.InstanceFinish { InstanceId = 10305, Star = 2 });
            // Stage 10102 lies behind 10305, which has already set the chapter pair to 3 and 5.
            Receive(Net.MsgId.ACK_INSTANCE, new Net.InstanceFinish { InstanceId = 10102, Star = 3 });
            // A worse result on a stage already finished: the two stars from before must outlive
            // this single one.
            Receive(Net.MsgId.ACK_INSTANCE, new Net.InstanceFinish { InstanceId = 10305, Star = 1 });
            Receive(Net.MsgId.ACK_INSTANCE, new Net.InstanceFinish { InstanceId = 20112, Star = 1 });
            // The ids read as chapter and stage: 10305 leaves Chapter at 3, 5, while 20112 goes to
            // HighChapter as 1, 12 and leaves the ordinary campaign alone.
            Assert.Equal([3, 5, 1, 12], [.. player.Instance.Chapter, .. player.Instance.HighChapter]);
            Assert.Equal((3, 2), (player.Instance.Instances[10102], player.Instance.Instances[10305]));

            Receive(
                Net.MsgId.ACK_RELATION,
                new Net.RelationData
                {
                    CardId = Hero,
                    GroupIndex = 2,
                    TargetId = 7,
                }
            );
            Assert.Contains(7, player.Cards[Hero].Relations[2].Keys);

            // The current quality is sent back unchanged so that only the step moves: Value2 = 3
            // sets bit 3, which makes Step 8. The next message raises the quality, and that clears
            // the steps to 0.
            var quality = player.Cards[Hero].Quality;
            Receive(
                Net.MsgId.ACK_CARD_QUALITY,
                new Net.QualityValue
                {
                    Id = Hero,
                    Value = quality,
                    Value2 = 3,
                }
            );
            Assert.Equal(1 << 3, player.Cards[Hero].Step);
            Receive(Net.MsgId.ACK_CARD_QUALITY, new Net.QualityValue { Id = Hero, Value = quality + 1 });
            Assert.Equal(0, CardList.me.GetSingleCard(Hero)?.card.Step);

            // A card of this kind has to land in mGodCards, where the second message then finds it
            // by its id.
            Receive(Net.MsgId.ACK_NEW_CARD, new Net.NewCard { Card = NewCards.Recruit(God) });
            Receive(Net.MsgId.ACK_CARD_FP, new Net.BaseNetData { Id = God, Value = 777 });
            Assert.Equal(777, Assert.Single(CardList.me.mGodCards).card.Fp);

            // Nothing that the player does not hold can be changed.
            var before = Net.MsgJson.JsonSerializeObject(player);
            // Each of these names an id that the player lacks, 999; in the third the hero is held
            // but the piece is not. Comparing the whole player as JSON also catches an entry
            // created by mistake.
            Receive(Net.MsgId.ACK_CARD_STAR, new Net.UpStar { Id = 999, Value = 5 });
            Receive(Net.MsgId.ACK_CARD, new Net.NewCard { Card = new() { Id = 999 } });
            Receive(Net.MsgId.ACK_ON_EQUIP, new Net.EquipOn { EquipId = 999, CardId = Hero });
            Receive(Net.MsgId.ACK_ARTIFACT_UPSTAR, new Net.NewArtifactUpstar { ArtifactId = 999 });
            Assert.Equal(before, Net.MsgJson.JsonSerializeObject(player));

            // This goes through the server and back, so the bag holds two potions before the next
            // message takes them away.
            game.Ask("gm", ("action", "item"), ("id", Potion), ("count", 2));
            Assert.Equal(2, BagList.me.Find(Potion)?.count);
            // Value is the new total and Changed the difference, so 2 - 2 leaves 0. An item at 0
            // must vanish from both the shown bag and the player's record, not stay as an empty
            // entry.
            Receive(
                Net.MsgId.ACK_ITEM,
                new Net.Item
                {
                    Id = Potion,
                    Value = 0,
                    Changed = -2,
                }
            );
            Assert.Empty(BagList.me.mBags);
            Assert.Empty(player.Bag.Item);

            // A new piece is logged whole, as it came.
            var piece = new Net.Equip
            {
                Id = 4242,
                EquipId = Table<EquipSuitData>.me.GetAllDataList()[0].EquipGroup[0],
                Level = 3,
            };
            Receive(Net.MsgId.ACK_NEW_EQUIP, new Net.NewEquip { Equip = piece });
            var logged = $"item >> {Net.MsgJson.JsonSerializeObject(piece)}";
            Assert.Contains(game.LogLines, line => line.EndsWith(logged, StringComparison.Ordinal));
            Assert.Equal(3, player.Bag.Equip[4242].Level);

            // A found treasure, a changed event's notice and a taken task have their handlers, though they change nothing; an island left is a notice with no name.
            Assert.All(
                [Net.MsgId.ACK_LABOUR_FOUND_TREASURE, Net.MsgId.ACK_EVENT_CFGEVENTNOTIFY, Net.MsgId.ACK_GET_QUEST],
                id => Assert.False(DataTriggerMgr.me.RegTrigger(id, _ => { }))
            );
            var sea = DataManager.getSeawayData();
            Receive(Net.MsgId.ACK_SEAWAY_ISLAND_LEAVE, new Net.SeawayGiftsMsg());
            // The cast gives the null a type, which the tuple needs to be compared with the
            // notice's gifts.
            Assert.Equal(("", 0, (int[]?)null), (sea.notice[^1].Nick, sea.notice[^1].Level, sea.notice[^1].gifts));

            // An island lost frees the defenders before its notice is read, so even a notice that cannot be read frees them.
            sea.DeIslandCards = [1, 2, 3, 4, 5, 6, 7];
            var queued = sea.notice.Count;
            // The frame is written by hand because Receive builds only well-formed ones; here
            // Content is a number that the notice's reader rejects. The exception reaches the
            // caller, after the defenders are freed and before a notice is added.
            Assert.ThrowsAny<System.Text.Json.JsonException>(() =>
                DataTriggerMgr.me.Do(Net.MsgId.ACK_SEAWAY_ISLAND_LOSE, "{\"Content\": 5}")
            );
            Assert.Equal(new int[7], sea.DeIslandCards);
            Assert.Equal(queued, sea.notice.Count);

            // The day's sea counters reach the sea map even before it was ever opened: it is built for them.
            Assert.DoesNotContain(PanelManage.me.BuiltPanels, panel => panel is UISeaRoutePanel);
            Receive(
                Net.MsgId.ACK_SEAWAY_CD_TIMES,
                new Net.SeawayCDTimes
                {
                    SailTimes = 2,
                    RobBoatTimes = 1,
                    RobIslandTimes = 3,
                }
            );
            // Single shows that the message built the panel, and built it once; it must stay
            // hidden, since the player did not open it.
            var map = PanelManage.me.BuiltPanels.OfType<UISeaRoutePanel>().Single();
            Assert.False(map.IsVisible());
            // Three different counts make a swapped pair of labels show up: 2 for sailing, 1 for
            // robbed boats, 3 for robbed islands.
            Assert.Equal(
                ["2", "1", "3"],
                new[] { "CdQu/HuSong/CiShu", "CdQu/QiangDuo/CiShu", "CdQu/QiangDao/CiShu" }.Select(path =>
                    map.Root.Require<Label>(path).Text
                )
            );

            // A finished main-line task takes the place of every copy of the one before it.
            var task = Table<TaskData>.me.GetAllDataList().First(row => row.Type == 1 && row.PreId != 0);
            // The earlier task goes in twice on purpose, since removing just the first match would
            // leave one behind.
            FinishQuest.me.finishQuest.AddRange([task.PreId, task.PreId]);
            Receive(Net.MsgId.ACK_FINISH_QUEST, new Net.QuestFinish { Value = task.Id });
            Assert.DoesNotContain(task.PreId, FinishQuest.me.finishQuest);
            Assert.Equal(task.Id, FinishQuest.me.finishQuest[^1]);

            // A server notice is filed as a system line.
            GuideManager.me.m_curStep = (ulong)GuideType.Max;
            // The step was set to Max just before because a notice arriving at step 0 is ignored,
            // as the end of this scenario shows.
            Receive(Net.MsgId.ACK_SERVER_NOTIFY, new Net.NotifyServer { Type = 2, Content = "The tide turns." });
            var line = DataManager.getChatData().MessagesOf(ChatChannel.System)[^1];
            Assert.Equal(("The tide turns.", 2, -1), (line.Content, line.type, line.PID));

            // A notice of kind 2 goes to the chat alone; any other kind also runs along the notice bar.
            var bar = PanelManage.Get<UiTvPanel>().Root.Require<Label>("Window/SystemPromopt");
            Assert.DoesNotContain("The tide turns.", bar.Text);
            Receive(Net.MsgId.ACK_SERVER_NOTIFY, new Net.NotifyServer { Type = 1, Content = "Lanterns at dusk." });
            Assert.Contains("Lanterns at dusk.", bar.Text);
            Assert.Equal("Lanterns at dusk.", DataManager.getChatData().MessagesOf(ChatChannel.System)[^1].Content);

            // Nothing interrupts the first step of the tutorial.
            GuideManager.me.m_curStep = 0;
            // The last chat line is still the lantern notice afterwards, so the message is dropped
            // from the chat as well as from the bar.
            Receive(Net.MsgId.ACK_SERVER_NOTIFY, new Net.NotifyServer { Type = 1, Content = "Storm warning." });
            Assert.DoesNotContain("Storm warning.", bar.Text);
            Assert.Equal("Lanterns at dusk.", DataManager.getChatData().MessagesOf(ChatChannel.System)[^1].Content);
            GuideManager.me.m_curStep = (ulong)GuideType.Max;

            // New tasks start at 0; new progress comes in pairs of a task and its count.
            var quests = UserData.Player.Quest.Quests;
            // The list reads as 101 with 3, then 102 with 0. The next message uses the same record
            // type, but there each number is a task of its own, so 101 falls from 3 back to 0.
            Receive(Net.MsgId.ACK_QUEST_VALUE_NEW, new Net.TaskNew { Value = [101, 3, 102, 0] });
            Assert.Equal((3, 0), (quests[101], quests[102]));
            Receive(Net.MsgId.ACK_QUEST_NEW, new Net.TaskNew { Value = [101, 102] });
            Assert.Equal((0, 0), (quests[101], quests[102]));
        });

    [Fact]
    public Task The_tutorial_counter_survives_a_restart() =>
        Scenario.Play(
            game =>
            {
                // The main tutorial counter begins at Max, so WinBackThird is refused, while
                // ShowCard, given Max as its second argument, still starts. The counter saved
                // afterwards is Max + 1.
                game.LogInUnseen(prepare: call => call.Player.Guide = new() { Sequeue = (ulong)GuideType.Max });
                Assert.False(GuideManager.me.StartGuide(GuideType.WinBackThird));
                Assert.True(GuideManager.me.StartGuide(GuideType.ShowCard, GuideType.Max));
                // The highest of the 64 bits would turn the number negative if any step of the
                // save passed it through a signed type.
                UserData.Player.Guide.Separate = 1UL << 63;
                GuideManager.me.SendToSeverSave();
                // The save has to be answered before this part ends, because the next one reads
                // what the server kept.
                game.UntilAnswered();
            },
            game =>
            {
                var saved = game.Server.Read(Playthrough.DefaultName).Guide;
                Assert.Equal(((ulong)GuideType.Max + 1, 1UL << 63), (saved.Sequeue, saved.Separate));
            }
        );

    [Fact]
    public Task A_tutorial_save_made_while_another_is_on_its_way_follows_it() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call => call.Player.Guide = new() { Sequeue = (ulong)GuideType.GuideStep38 });
            var guide = GuideManager.me;
            guide.stepCount = (ulong)GuideType.GuideStep39;
            // Nothing waits between the two saves, so the second is made while the first is still
            // unanswered.
            guide.SendToSeverSave();
            guide.stepCount = (ulong)GuideType.InstanceDesc3;
            UserData.Player.Guide.Separate |= 1UL << (int)GuideNotForced.Guide16;
            guide.SendToSeverSave();
            game.UntilAnswered();

            var saved = game.Server.Read(Playthrough.DefaultName).Guide;
            // Two requests show that the second save was neither dropped as a duplicate nor merged
            // into the first.
            Assert.Equal(2, game.Network.CountOf(Rules.Messages.ReqURL.QUEST_GUIDE));
            // Guide16 stands for bit 27. The server must end with the later step and the flag, so
            // the saves have to arrive in the order they were made.
            Assert.Equal(((ulong)GuideType.InstanceDesc3, 1UL << 27), (saved.Sequeue, saved.Separate));
            // The answer to the first save did not take back the flag set while it was on its way.
            Assert.Equal(1UL << 27, UserData.Player.Guide.Separate);
        });

    /// <summary>
    /// Frames the record as the server would and handles it at once, without network or queue. The
    /// client's state has changed when this returns, while the server's saved player has not.
    /// </summary>
    private static void Receive(Net.MsgId id, object record) =>
        DataTriggerMgr.me.Do(id, Net.MsgJson.Frame(id, "test", record));

    /// <summary>
    /// Runs on the server's side of the login. The hero's card is replaced before the gear is put
    /// on, because the loop writes into that new card's Equips.
    /// </summary>
    private static void GrowAndEquip(PlayerCall call)
    {
        call.Team.RaiseTo(40);
        call.Bag.Gain(Potion, 3);
        var hero = call.Player.Cards[Hero] = NewCards.Raised(Hero, 40, 4, 6);
        // Index pairs each equipment id with its position in the group, and that position is the
        // slot it is worn in.
        foreach (var (slot, equipId) in Table<EquipSuitData>.me.GetAllDataList()[0].EquipGroup.Index())
        {
            // A worn piece is linked both ways: it names the hero in CardId, and the hero's slot
            // holds the id the piece was given when gained.
            var piece = call.Bag.GainEquipment(equipId, star: 20);
            (piece.Level, piece.CardId, hero.Equips[slot]) = (30, Hero, piece.Id);
        }
    }
}
