/*
 * Plays the Tasks page from end to end: how a task is finished, claimed and replaced, how dailies
 * count and come back, and what the tips and reward pop-ups show. Scenarios with two steps launch
 * the game twice against the same saved player, so the second step relies on what the first left
 * on the server. Row and Reveal find a task's row on the open page, and BuyAllCoins plays the coin
 * exchange for the dailies. Waits are often chosen against the two-second limit on repeated tips,
 * so changing one can change what a check proves. The timed-task theory needs no game and asks
 * TaskJudge directly.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class TaskScenarios
{
    /// <summary>
    /// First Steps and the Harbour Lamp follow one another: the lamp has no row until First Steps
    /// has been claimed.
    /// </summary>
    private const int FirstSteps = 1001;
    private const int HarbourLamp = 1002;
    /// <summary>
    /// These ids belong to dailies, which return with a new day instead of making way for a next
    /// task.
    /// </summary>
    private const int Lunch = 2001;
    private const int Wages = 2003;
    private const int WalkTheRound = 2004;
    private const int SmallChange = 2008;
    private const int SecondWind = 2010;

    /// <summary>
    /// Looked up afresh at each use, so a check after a new login does not hold on to an earlier
    /// player object.
    /// </summary>
    private static Player Player => UserData.Player;

    [Fact]
    public Task Each_rows_buttons_stand_inside_the_row() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10104, 5, 1031, 1001, 1010));
            game.ClickText("Tasks");
            var grid = game.Panel<UiTask>().Root.Require("ScrollView_zhangjieSelect/ScrollView/Grid");
            game.Until(() => grid.Children.Any(row => row.Require("Claim").Active), "a task to claim");
            // Counted so that the test cannot pass on an empty list or on rows that show no
            // button; at least two must have been measured.
            var buttons = 0;
            foreach (var row in grid.Children.Where(row => row.Active))
            {
                var frame = row.Require("HighBg").ScreenBounds();
                foreach (var button in (string[])["Claim", "Go"])
                    if (row.Require(button) is { Active: true } shown)
                    {
                        var bounds = shown.ScreenBounds();
                        Assert.True(frame.Contains(bounds), $"{row.Name}'s {button} at {bounds} leaves {frame}");
                        buttons++;
                    }
            }
            Assert.True(buttons >= 2, $"{buttons} buttons");
        });

    /// <summary>
    /// The first launch tries to claim too early and then wins the stage; the second claims the
    /// reward and follows the task that comes next.
    /// </summary>
    [Fact]
    public Task A_task_is_finished_in_battle_and_makes_way_for_the_next() =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: call => Playthrough.Prepare(call, 10103, 4, 1031, 1001, 1010));
                game.ClickText("Tasks");
                game.ClickText("Daily");
                game.Read("open at team level 10");
                Assert.Null(game.Panel<UiTask>().getFixTaskItem(HarbourLamp));
                // Sent straight to the server, past the page's own check, so it is the server that
                // must refuse. The callback fails the test if the claim succeeds.
                HttpMgr.SendMsg(ReqURL.QUEST_FINISH, [("id", FirstSteps)], _ => Assert.Fail("It paid too soon."));
                game.Read("not earned");
                // A tap on a row not yet done tells so, and a second tap within two seconds only sounds.
                var notDone = StringManager.GetById(UiQuestData.NotFinished);
                // Longer than the two-second limit on tips, so an earlier tip cannot silence this
                // first tap.
                game.Wait(2.5f);
                Row(game, FirstSteps).onToFiniSh();
                game.Read(notDone);
                // Another text takes the prompt's place; without it, the first tip still on show
                // could not be told from a second one.
                PanelManage.me.ShowCommonTips("In between");
                game.Read("In between");
                Row(game, FirstSteps).onToFiniSh();
                game.Wait(0.5f);
                Assert.DoesNotContain(notDone, game.Texts);
                game.Click(Row(game, FirstSteps).TaskGet);
                game.Panel<UIInstance>().OnCloseBtnClick();
                game.Click(game.Panel<UiTask>().m_closeBtnGuide);
                game.Until(() => Game.Ins.GetRoleGroupObject() is not null, "the city to come back");

                game.StartStage(10103);
                game.FinishBattle();
                // One battle counts for two tasks at once: the chapter's First Steps and the daily
                // WalkTheRound.
                Assert.Equal((1, 1), (Player.Quest.Quests[FirstSteps], Player.Quest.Quests[WalkTheRound]));
            },
            game =>
            {
                // One point short of a level, so that the reward brings the level-up too.
                game.LogIn(prepare: call =>
                    call.Player.TeamExp = Table<LevelData>.me.Require(call.Player.TeamLevel).Exp - 1
                );
                var coins = Player.Coin;
                // The red dot is lit because First Steps was finished before this login and has
                // not been claimed.
                Assert.True(game.Panel<UiMain>().m_TaskBtn.Require("RedPoint").Active);
                game.ClickText("Tasks");
                // The rows stand 150 apart; a row's rewards follow one another past their counts, the team's
                // experience taking 80 and any other 62.
                var rows = game.Panel<UiTask>().Root.Require("ScrollView_zhangjieSelect/ScrollView/Grid").Children;
                // The first row stands at 0, the second at -150, the third at -300.
                Assert.Equal(rows.Select((_, index) => -150f * index), rows.Select(row => row.LocalPosition.Y));
                var cells = Row(game, FirstSteps).Owner.Require("RewardGrid").Children;
                Assert.Equal("X 10", cells[0].Require<Label>("Label").Text);
                // The team's experience has a picture of its own: no item in the bag is drawn with its motif.
                var exp = cells[0].GetAllInChildren<Sprite>().Single(sprite => sprite.SpriteName == "100001");
                string picture = exp.SpriteName;
                // An alias may lead to another alias, so the chain is followed until a name has no
                // further entry.
                while (ArtLibrary.Aliases.TryGetValue(picture, out var drawn))
                    picture = drawn;
                // The motif is the second piece of a name split at "-". An icon with fewer than
                // two pieces cannot match and is passed over.
                Assert.DoesNotContain(
                    Table<ItemData>.me.GetAllDataList(),
                    item => item.Icon.Split('-') is [_, var motif, ..] && motif == picture.Split('-')[1]
                );
                // The first reward starts at 10 and the second after the experience's 80 and its
                // count. With a count 40 wide, for example, the second stands at 10 + 80 + 40 =
                // 130.
                Assert.Equal(
                    [10f, 10 + 80 + (int)cells[0].Require<Label>("Label").Width],
                    cells.Take(2).Select(cell => cell.LocalPosition.X)
                );
                game.Audit(game.Panel<UiTask>());
                game.Shot("TaskPanel-rewards");
                game.Click(Row(game, FirstSteps).TaskFinish);
                // The player is one point short and the reward brings 10, so the level-up panel
                // has to be confirmed before the rewards are taken.
                game.Click<UiTeamUpdate>("ButtonQueDing");
                Assert.Equal([10, 2000, 3], game.TakeRewards().Select(reward => reward.count));
                Assert.Equal(coins + 2000, Player.Coin);
                Assert.Null(game.Panel<UiTask>().getFixTaskItem(FirstSteps));

                // Go opens the map where the player has come, not a stage that the player cannot enter yet.
                game.Click(Row(game, HarbourLamp).TaskGet);
                game.Panel<UIInstance>();
                Assert.DoesNotContain(game.Texts, text => text.Contains("Clear the stages before"));
                game.Panel<UIInstance>().OnCloseBtnClick();
                // Asking for a stage that is still shut brings up the message, which shows that
                // its absence just above means something.
                DataManager.getQuestData().GoTaskTarget(1, 10110);
                game.Read("Clear the stages before");
            }
        );

    /// <summary>
    /// Covers both ways a marked stage reaches its task: at once while the game runs, and at the
    /// next login when the save was changed between launches.
    /// </summary>
    [Fact]
    public Task A_stage_that_a_game_master_marks_cleared_finishes_its_task() =>
        Scenario.Play(
            game =>
            {
                game.Gm = true;
                game.LogIn(prepare: call => Playthrough.Prepare(call, 10101, 3, 1031, 1001, 1010));
                game.ClickText("Tasks");
                Assert.Equal("0/1", Row(game, FirstSteps).Owner.Require<Label>("Progress/Label").Text);
                game.Click(game.Panel<UiTask>().m_closeBtnGuide);
                game.UntilHidden<UiTask>();

                LessonHand.Command(game, "# chapteropen1 1 9");
                // The command may bring up announcements over the city, so each try closes them
                // before testing the button.
                game.Until(
                    () =>
                    {
                        game.CloseGoodNews();
                        return game.CanClick(game.Panel<UiMain>().m_TaskBtn);
                    },
                    "the city to take clicks"
                );
                game.ClickText("Tasks");
                var row = Row(game, FirstSteps);
                Assert.True(row.TaskFinish.Active && !row.TaskGet.Active, "First Steps still asks to go");
                game.Click(row.TaskFinish);
                game.UntilAnswered();
                // Read from the server's own record: a claimed task has to leave it, not just
                // vanish from the page.
                Assert.DoesNotContain(FirstSteps, game.Server.Read(Playthrough.DefaultName).Quest.Quests.Keys);
            },
            game =>
            {
                // A game saved while a marked stage had left its task behind: the task catches up at the next login.
                game.Server.Edit(Playthrough.DefaultName, call => Stages.ClearUpTo(call.Player, 10110));
                // Makes sure that the edit cleared the stages without touching the task. If the
                // count were already 1, the login below would prove nothing.
                Assert.Equal(0, game.Server.Read(Playthrough.DefaultName).Quest.Quests[HarbourLamp]);
                game.Gm = true;
                game.LogIn();
                game.ClickText("Tasks");
                Assert.True(Row(game, HarbourLamp).TaskFinish.Active, "The Harbour Lamp still asks to go");
            }
        );

    /// <summary>
    /// The first launch spends diamonds and claims one daily. The second checks that the counts
    /// outlive a relaunch on the same day, then moves a day on and expects them cleared.
    /// </summary>
    [Fact]
    public Task Dailies_count_purchases_and_return_with_the_new_day() =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: call => call.Team.RaiseTo(30));
                game.ClickText("Tasks");
                // Lunch is not finished yet; the clock moves on 2.5 hours before the second
                // launch, where it is among the dailies claimed.
                Assert.NotEqual(1, Row(game, Lunch).IsFinished);
                // Claiming everything at once is turned down here with a hint at VIP3, so Wages is
                // claimed by its own row. The second launch logs in with Vip at 3 and the same
                // button pays.
                game.ClickText("Claim all");
                game.CloseVipHint("VIP3");
                game.Click(Row(game, Wages).Owner);
                game.TakeRewards();

                BuyAllCoins(game);
                game.Click(Reveal(game, SecondWind).TaskGet);
                game.ClickText("Confirm");
                // The row changes only after the purchase has been answered, so this waits instead
                // of asserting at once.
                game.Until(() => Row(game, SecondWind).IsFinished == 1, "the purchase to count");
                Assert.Equal(1, Row(game, SmallChange).IsFinished);

                var points = Player.SkillPoint.Value;
                Game.Open(PanelID.ChangeToSkillPoint);
                game.Read("Spend 20 diamonds on 10 skill points");
                game.Click<UiDiamondToSkillPoint>("Button1");
                game.UntilHidden<UiDiamondToSkillPoint>();
                // One purchase adds exactly 10 points and is counted once; the new day later sets
                // that count back to 0.
                Assert.Equal((points + 10, 1), (Player.SkillPoint.Value, Player.SkillPoint.BuyTimes));
                game.Calendar.Advance(TimeSpan.FromHours(2.5));
            },
            game =>
            {
                game.LogIn(prepare: call => call.Player.Vip = 3);
                // Two coin exchanges and one vigour purchase from the first launch are still
                // counted, since the day has not changed.
                Assert.Equal((2, 1), (Player.DailyTimes.Diamond2Coin, Player.Vigour.BuyTimes));
                game.ClickText("Tasks");
                Assert.Null(game.Panel<UiTask>().getFixTaskItem(Wages));
                game.ClickText("Claim all");
                game.TakeRewards();
                // Sorted by id, so the check does not depend on the order of claiming. Wages is
                // included although it was claimed in the first launch.
                Assert.Equal([Lunch, Wages, SmallChange, SecondWind], Player.Quest.DailyQuests.Keys.Order());
                game.Click(game.Panel<UiTask>().m_closeBtnGuide);

                game.Calendar.Advance(TimeSpan.FromDays(1));
                // A request is made after the clock has moved and before the page is opened, so
                // the client has heard from the server in the new day.
                game.Ask(ReqURL.IDLE_TIME);
                game.ClickText("Tasks");
                Assert.NotEqual(1, Row(game, SmallChange).IsFinished);
                Assert.Equal((0, 0), (Player.DailyTimes.Diamond2Coin, Player.SkillPoint.BuyTimes));
                // Wages had no row after its claim on the day before; being able to press its
                // button shows that it has come back.
                game.Click(Row(game, Wages).TaskFinish);
                Assert.Equal([30, 3000, 20], game.TakeRewards().Select(reward => reward.count));
            }
        );

    [Fact]
    public Task Notices_take_turns_and_rewards_can_be_listed() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            Assert.False(game.Panel<UiMain>().m_TaskBtn.Require("RedPoint").Active);
            var now = ServerTime.Now;
            // A running notice holds back those after it in the list, and only those.
            DataManager.getTvData().Reload([Notice("Over", 0, now), Notice("Early", now), Notice("Late", now + 62)]);
            // Over ended at the very moment of loading and Early has only begun, so nothing may be
            // on show 55 seconds in. Late starts at 62, while Early still has most of its 600
            // seconds to run.
            game.Wait(55);
            Assert.False(game.IsShowing<UiTvPanel>());
            game.Read("Early");
            game.Wait(3);
            Assert.Contains("Early", game.Texts);
            game.Read("Late");
            Assert.DoesNotContain("Over", game.Texts);

            // The panel lists whatever TaskReward holds, so the reply has to be stored there
            // before the panel is opened.
            GameData.Ins.TaskReward = game.Ask(ReqURL.MAILL_GO);
            Game.Open(PanelID.TaskRewardPanel);
            game.Read("X10000");
            var frame = game.Panel<UiTaskReward>().Root.Require<Sprite>("Bg/Background");
            var rows = GameData.Ins.TaskReward.Count;
            // Two rows or fewer keep the smallest frame; each further row lengthens it by 50 and lowers it by 25.
            Assert.Equal(
                rows > 2 ? (50 * rows + 210, 55 - 25 * rows) : (300f, 10f),
                (frame.Height, frame.Owner.LocalPosition.Y)
            );
            game.Shot("TaskRewardPanel");
            game.Click<UiTaskReward>("BtnPos/Button");
            game.UntilHidden<UiTaskReward>();

            // Without an end of its own a notice runs for 600 seconds from the scenario's start;
            // Over is given the current time as its end.
            LoopNotify Notice(string text, long start, long? end = null) =>
                new()
                {
                    Content = text,
                    StartTime = start,
                    EndTime = end ?? now + 600,
                    Interval = 5,
                };
        });

    /// <summary>
    /// Feeds made-up replies straight to OnTaskFinish, so the listing rules can be tried with
    /// amounts and mixtures chosen for the purpose.
    /// </summary>
    [Fact]
    public Task A_claims_reply_lists_its_own_rewards_and_always_answers_with_the_pop_up() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            GameData.Ins.canSoundPlay = true;
            var tasks = DataManager.getQuestData();
            // The ids expected for currencies lie above 100000, so an item below that cannot be
            // mistaken for one of them.
            var herb = Table<ItemData>.me.GetAllDataList().First(row => row.Id < 100000).Id;
            var blade = Table<EquipmentData>.me.GetAllDataList()[0].Id;
            List<string> heard = [];
            // A named function, so that the same handler can be taken off Audio.Started again
            // further down.
            void Hear(Voice voice) => heard.Add(voice.Sound.Name);
            Audio.Started += Hear;

            // Two level-ups: two fanfares, and the stamina is told of by the level-up itself. Coins and experience
            // show even at 0, an item too, and joins its like, as two pieces of one kind do; diamonds at 0 and the
            // arena's points are not listed.
            tasks.OnTaskFinish(
                Reply(
                    (MsgId.ACK_TEAM_LEVEL_UP, new TeamUpdate { OldTeamLevel = 5, NewTeamLevel = 6 }),
                    (MsgId.ACK_TEAM_LEVEL_UP, new TeamUpdate { OldTeamLevel = 6, NewTeamLevel = 7 }),
                    (MsgId.ACK_VIGOUR, new Coin { Changed = 5 }),
                    (MsgId.ACK_COIN, new Coin { Changed = 0 }),
                    (MsgId.ACK_TEAM_LEVEL, new Coin { Changed = 0 }),
                    (MsgId.ACK_DIAMOND, new Coin { Changed = 0 }),
                    (MsgId.ACK_ARENA_SCORE, new ArenaScore { Value = 60, Changed = 50 }),
                    (MsgId.ACK_SOUL_COIN, new Coin { Changed = 3 }),
                    (MsgId.ACK_ITEM, new Net.Item { Id = herb, Changed = 0 }),
                    (MsgId.ACK_ITEM, new Net.Item { Id = herb, Changed = 2 }),
                    (
                        MsgId.ACK_NEW_EQUIP,
                        new NewEquip
                        {
                            Equip = new() { Id = 901, EquipId = blade },
                        }
                    ),
                    (
                        MsgId.ACK_NEW_EQUIP,
                        new NewEquip
                        {
                            Equip = new() { Id = 902, EquipId = blade },
                        }
                    )
                )
            );
            Assert.Equal(2, heard.Count(name => name.Contains("U_0005", StringComparison.OrdinalIgnoreCase)));
            // The herb's 0 and 2 add up to 2, and the two blades, different pieces with one
            // EquipId, count as 2. The soul coins keep their 3.
            Assert.Equal(
                [(100002, 0), (100005, 0), (100008, 3), (herb, 2), (blade, 2)],
                DataManager.getMailData().mItemList.Select(reward => (reward.item.Id, reward.count))
            );
            Assert.True(game.IsShowing<UIMailReward>());
            game.Panel<UIMailReward>().Hide();

            // A reply that grants nothing still opens the pop-up, with its sound.
            heard.Clear();
            tasks.OnTaskFinish([]);
            Audio.Started -= Hear;
            Assert.Contains(heard, name => name.Contains("U_0011", StringComparison.OrdinalIgnoreCase));
            Assert.True(game.IsShowing<UIMailReward>());
            Assert.Empty(DataManager.getMailData().mItemList);
            game.Panel<UIMailReward>().Hide();

            // A second tip within two seconds only sounds: the prompt keeps what it said in between.
            var nothingToClaim = StringManager.GetById(UiQuestData.NotFinished);
            // Clearing the list and checking it again leaves nothing to claim, so GetAllReward has
            // to answer with the tip.
            tasks.ClearList();
            tasks.CheckTaskState();
            game.Wait(2.5f);
            tasks.GetAllReward();
            game.Read(nothingToClaim);
            PanelManage.me.ShowCommonTips("In between");
            game.Read("In between");
            tasks.GetAllReward();
            game.Wait(0.5f);
            Assert.Contains("In between", game.Texts);
            Assert.DoesNotContain(nothingToClaim, game.Texts);

            // Each record is turned into JSON under its message id, so OnTaskFinish has to read it
            // back as it would a message's text.
            static List<MsgData> Reply(params (MsgId Id, object Record)[] messages) =>
                [.. messages.Select(message => new MsgData(message.Id, MsgJson.JsonSerializeObject(message.Record)))];
        });

    /// <summary>
    /// The first four numbers set the window. At 13:45 in a window of 12:00 to 14:30 the hour fits
    /// but minute 45 is past 30, so the task is unavailable. From 12:30 to 14:00 a minute would
    /// have to be at least 30 and at most 0, so no time fits. Seconds do not count: 13:59:59 is
    /// still inside a window ending at 13:59.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 13, 59, "11:59", TaskState.Unavailable)]
    [InlineData(12, 0, 13, 59, "12:30", TaskState.Finished)]
    [InlineData(12, 0, 13, 59, "13:59:59", TaskState.Finished)]
    [InlineData(12, 0, 13, 59, "14:00", TaskState.Unavailable)]
    [InlineData(9, 0, 13, 59, "11:59", TaskState.InProgress)]
    // The hour and the minute keep to their bounds each by itself.
    [InlineData(12, 0, 14, 30, "13:15", TaskState.Finished)]
    [InlineData(12, 0, 14, 30, "13:45", TaskState.Unavailable)]
    [InlineData(12, 30, 14, 0, "13:30", TaskState.Unavailable)]
    [InlineData(12, 30, 14, 0, "14:00", TaskState.Unavailable)]
    public void A_timed_task_goes_by_the_hour_and_the_minute(
        int fromHour,
        int fromMinute,
        int toHour,
        int toMinute,
        string clock,
        TaskState state
    )
    {
        // StartTime stays at 12:00 in all cases. Inside the window but before it, as at 11:59 in a
        // window from 9:00, the task is in progress; from 12:00 on it is finished.
        ActivityData hours = new()
        {
            PreStartTime = [fromHour, fromMinute],
            StartTime = [12, 0],
            PreEndTime = [toHour, toMinute],
        };
        // The offset ties each clock reading to one moment, so the result does not hang on the
        // time zone of the machine running the test.
        var time = DateTimeOffset.Parse($"2027-01-04T{clock}+08:00", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(state, TaskJudge.StateAt(hours, time.ToUnixTimeSeconds()));
    }

    /// <summary>
    /// Needs the Tasks page open and both of the day's exchanges unused; it uses them up, tries for
    /// a third and leaves the exchange panel closed.
    /// </summary>
    private static void BuyAllCoins(Playthrough game)
    {
        var (coins, diamonds) = (Player.Coin, Player.Diamond);
        game.Click(Reveal(game, SmallChange).TaskGet);
        // The panel has to read 2 before the first exchange and 1 before the second.
        for (var left = 2; left > 0; left--)
        {
            game.Read($"Left today: {left}");
            var exchange = game.Panel<UiDiamondToCoin>().Root.Require("Body/UseBtn");
            game.Click(exchange);
            // A second press within half a second is not taken.
            game.Wait(0.3f);
            game.ClickAt(Playthrough.CentreOf(exchange));
            game.Wait(2);
        }
        // Each exchange's row takes the place of the one before.
        Assert.Single(game.Panel<UiDiamondToCoin>().Root.GetAllInChildren<UiDiamondToCoinItem>());
        game.Shot("CoinsBought");
        game.ClickText("Exchange");
        game.Read("shut for the day");
        // Pressed again within two seconds, the exchange only sounds.
        PanelManage.me.ShowCommonTips("In between");
        game.Read("In between");
        // Past the half second in which a press is dropped, yet within two seconds of the last
        // tip: the press is taken and only its tip is held back.
        game.Wait(0.6f);
        game.ClickText("Exchange");
        game.Wait(0.3f);
        Assert.DoesNotContain(game.Texts, text => text.Contains("shut for the day"));
        // Six presses were made, four in the loop and two after it, but only two requests may go
        // out: neither the quick second presses nor the refused ones reach the server.
        Assert.Equal(2, game.Network.CountOf(ReqURL.ITEM_EXCHANGE));
        Assert.True(Player.Coin > coins && Player.Diamond < diamonds);
        game.Click<UiDiamondToCoin>("ButtonBack");
        game.UntilHidden<UiDiamondToCoin>();
    }

    /// <summary>
    /// Throws when the task has no row, so checks that a task is absent call getFixTaskItem
    /// themselves and expect null.
    /// </summary>
    private static TaskItemdata Row(Playthrough game, int taskId) =>
        game.Panel<UiTask>().getFixTaskItem(taskId) ?? throw new PlaythroughException($"Task {taskId} is not listed.");

    /// <summary>
    /// Scrolls until the task's Go button can be clicked, for rows that start outside the visible
    /// part of the list. It gives up after 20 turns and returns the row as it stands, so a button
    /// still out of reach shows up at the caller's click.
    /// </summary>
    private static TaskItemdata Reveal(Playthrough game, int taskId)
    {
        var list = game.Panel<UiTask>().Root.Require("ScrollView_zhangjieSelect/ScrollView");
        for (var turns = 0; turns < 20 && !game.CanClick(Row(game, taskId).TaskGet); turns++)
        {
            game.Scroll(list, -2);
            // The list needs a moment to come to rest before the button is tested again.
            game.Wait(0.5f);
        }
        return Row(game, taskId);
    }
}
