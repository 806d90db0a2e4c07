/*
 * Plays single cases of the guild's screens, each in its own game: expelling a member, applying
 * below a level limit, a refused dig, fight results, rows of someone who has left, and a change of
 * account. Some go through clicks and the server's answers. Others write straight into the
 * client's models or hand a panel made-up replies, which the helpers at the end wrap as messages,
 * to reach states that would be hard to play up to. The rest of those helpers turn rows and
 * results into tuples, so that one comparison covers several values.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>What the guild's screens do where they once went wrong.</summary>
public sealed class GuildMendScenarios
{
    [Fact]
    public Task An_expelled_member_leaves_the_list_and_the_officer_stays_in_the_guild() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                call.Wallet.Gain(Currency.Diamond, 500);
            });
            var model = DataManager.getLabourData();
            // Founds the guild through the model, without the panel; the name and icon are the two
            // values the panel would send.
            model.GetLabourCreate("Lumen", 0);
            game.UntilAnswered();
            // Applicants turn up only as time passes, and the client learns of them by asking for
            // the guild again. First below throws if there are none.
            game.Calendar.Advance(TimeSpan.FromHours(36));
            model.GetLabourOpenMsg(0);
            game.UntilAnswered();
            var applicant = UserData.Player.Labour.Applyers.Values.First();
            model.GetLabourAddMsg(applicant.Pid);
            game.UntilAnswered();
            // Members is keyed by long and the applicant's Pid is narrower, hence the cast here
            // and below.
            Assert.Contains((long)applicant.Pid, UserData.Player.Labour.Members.Keys);

            Game.Open(PanelID.LabourMgrMemberPanel);
            var members = game.Panel<UiLabourMember>();
            game.Click(members.Rows.Single(row => row.Require<LabourMemberItem>().Pid == applicant.Pid));
            game.Click<UiLabourMgrPop>("ButtonGrounp/TichuHuiBtn");
            game.UntilAnswered();
            var guild = UserData.Player.Labour;
            // The id and name show that the answer to an expulsion leaves the officer's own guild
            // record in place, not only that the member is gone.
            Assert.NotEqual(0, guild.Id);
            Assert.Equal("Lumen", guild.Name);
            Assert.DoesNotContain((long)applicant.Pid, guild.Members.Keys);
            // The log grows at its end, so the newest line is the last. The name comes from the
            // application, as the member's entry no longer exists.
            Assert.Equal($"{applicant.Nick} was expelled from the guild.", guild.Log[^1].Text);
            Assert.Single(members.Rows);
        });

    [Fact]
    public Task The_apply_button_goes_by_the_rows_own_level_limit() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(20));
            game.Click<UiMain>("AnchorBottomRight/ButtonGongHui");
            var panel = game.Panel<UiLabourCreat>();
            game.UntilAnswered();
            var rows = panel
                .Root.Require("JiaRuGongNengQu/ScrollViewBody/ScrollView/Grid")
                .GetAllInChildren<LabourCreatItem>();
            // Looks up each row's guild by its id and wants a limit above 20, the level this
            // player was raised to. Rows whose require is 2 are passed over, and so are those out
            // of reach of a click.
            var high = rows.FirstOrDefault(row =>
                DataManager.getLabourData().m_labourList.Single(guild => guild.ID == row.id).Lvllimit > 20
                && row.require != 2
                && game.CanClick(row.ApplyBtn)
            );
            Assert.True(high is not null, "no guild in view asks for more than level 20");
            game.Click(high.ApplyBtn);
            game.UntilAnswered();
            // No application is recorded, the button stays available and the player is still in no
            // guild.
            Assert.Equal(0, DataManager.getLabourData().m_curApplylabourId);
            Assert.True(high.ApplyBtn.Active);
            Assert.Equal(0, UserData.Player.Labour.Id);
        });

    [Fact]
    public Task A_refused_dig_puts_the_magnifier_away_and_an_empty_reward_can_be_closed() =>
        Scenario.Play(game =>
        {
            GuildOpenings.FoundAGuild(game);
            Game.Open(PanelID.LabourTreasurePanel);
            var map = game.Panel<UiLabourTreasure>();
            // Uses up the day's digs on the server after the map is open, so the click still
            // starts a dig and the refusal comes with the answer. Three digs done leave none.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Labour.DailyDigTimes = 3);
            game.ClickAt(Playthrough.CentreOf(map.Root.Require("Bg/Container")));
            // Checked straight after the click, before the refusal is read; the same flag must be
            // false once the refusal has arrived.
            Assert.True(map.IsDigging);
            game.Read("You have no digs left today.");
            Assert.False(map.IsDigging);
            Assert.Equal(0, map.MarkCount);
            game.Click(map.Root.Require("AnchorTopLeft/ButtonBack"));
            game.UntilHidden<UiLabourTreasure>();

            // With no rewards to turn over, the panel has to count as done at once, since Confirm
            // must be able to close it.
            UiLabourTreasureCallReward.OnRollCardBack([]);
            var rewards = game.Panel<UiLabourTreasureCallReward>();
            Assert.True(rewards.IsDone);
            game.ClickText("Confirm");
            game.UntilHidden<UiLabourTreasureCallReward>();
        });

    [Fact]
    public Task A_fight_result_keeps_figures_past_two_billion_and_counts_what_the_reply_lacks_as_nothing() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var model = DataManager.getLabourData();
            (model.mOpenId, model.mBossId) = (309, 4);
            // The boss has 8,000,000,000 in full and 6,000,000,000 left below, and 6 / 8 gives the
            // 0.75 shown as 75.00%. Both are beyond an int's 2,147,483,647, as are the damage
            // figures.
            model.bossToalHp[model.OpenBoss] = 8_000_000_000f;
            var instance = new LabourInstanceMsg();
            instance.LabourInstance.BossesHp[model.OpenBoss] = 6_000_000_000;
            var chapter = new LabourInsChapterMsg();
            chapter.ChapterInfo.InstanceData.DamageTopData[UserData.Player.User.Pid] = 5_000_000_000;
            var finish = new PVEBattleClientFinishMsg();
            // The entry made with 1 becomes the player's damage in this fight, and the one made
            // with 9 ends up in the target's damage list. Their different amounts would show up a
            // mix-up.
            finish.Result.Statistics.StatsHpList.Add(new(1, 0) { DamageHp = 3_000_000_000 });
            finish.Result.Statistics.StatsHpList.Add(new(9, 0) { DamageHp = 2_500_000_000 });
            var result = DataManager.getLabourInsFinishData();

            result.OnFinishLabourIns([
                Message(MsgId.ACK_LABOUR_INSTANCE, instance),
                Message(MsgId.ACK_LABOUR_INSTANCE_CHAPTER, chapter),
                Message(MsgId.ACK_LABOUR_INSTANCE_FINISH, finish),
            ]);
            game.Panel<UiLabourInsFinish>();
            // The coins are 0 because none of the three messages grants any.
            Assert.Equal((0, 0.75f, 5_000_000_000L, 3_000_000_000L), Figures(result));
            game.Read("75.00%");
            game.Read("3000000000");
            Assert.Equal(2_500_000_000, DataManager.getDamagePaiHangData().targetDamageStats.Single().damage);

            // A reply without the boss's state or the chapter's damage leaves those at nothing.
            PanelManage.me.HideAll();
            // The same result object is used again, so the 0.75 and the 5,000,000,000 from before
            // must be cleared, not kept. The 3,000,000,000 stays because it comes from the finish
            // message itself.
            result.OnFinishLabourIns([Message(MsgId.ACK_LABOUR_INSTANCE_FINISH, finish)]);
            Assert.Equal((0, 0f, 0L, 3_000_000_000L), Figures(result));
            game.Read("0.00%");
        });

    [Fact]
    public Task A_row_of_someone_who_has_left_shows_no_name_but_their_own_damage_and_date() =>
        Scenario.Play(game =>
        {
            GuildOpenings.FoundAGuild(game);
            long self = UserData.Player.User.Pid;
            string nick = UserData.Player.User.Nick;
            // An id that belongs to no member of the guild, so no name or level can be found for
            // it.
            const long Gone = 987_654;
            var fights = DataManager.getLabourData().mInsChapterData.InstanceData;
            // The leader heads the best battles, and one who has left heads the whole damage, so that switching
            // tabs hands the leader's row to them.
            fights.OnceDamageTopData[self] = 900;
            fights.OnceDamageTopData[Gone] = 100;
            fights.DamageTopData[self] = 1000;
            fights.DamageTopData[Gone] = 5000;

            Game.Open(PanelID.LabourInsRank);
            var ranking = game.Panel<UiLabourInsRank>();
            game.Click(ranking.Root.Require("LeiJiRank"));
            // Order sorts the tuples by name first, which puts the nameless row ahead. The
            // comparison is about what each row shows, not where it stands.
            var rows = ranking
                .Root.Require("ScrollViewBody/ScrollView/Grid")
                .GetAllInChildren<UiLabourInsRankItem>()
                .Select(row => (Text(row.Owner, "Name"), Text(row.Owner, "Damage/Label"), Text(row.Owner, "Level")))
                .Order();
            Assert.Equal([("", "5000", ""), (nick, "1000", $"Lv.{UserData.Player.TeamLevel}")], rows);

            // Any item will do, as the checks look only at names and times.
            int item = Table<ItemData>.me.GetAllDataList()[0].Id;
            // Builds a loot entry at a full hour in UTC; player and hour are all that differ
            // between entries.
            LabourInstanceOrder Allotted(long pid, int hour) =>
                new()
                {
                    PID = pid,
                    Item = item,
                    PresidentOrder = true,
                    ReceiveTime = new DateTimeOffset(2026, 3, 1, hour, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(),
                };
            Game.Open(PanelID.LabourInsAllotRecordPanel);
            var log = game.Panel<UiLabourInsAllotRecordPanel>();
            // A log with nothing in it shows an empty list, without a notice of its own.
            log.UpdateUi([Message(MsgId.ACK_LABOUR_INSTANCE_LOOTS_LOG, new LabourInsLootsLogMsg { LootsLog = [] })]);
            game.Step();
            var grid = log.Root.Require("List/ScrollView/Grid");
            // Rows may remain in the grid while unused, so only active ones count as shown.
            Assert.DoesNotContain(grid.GetAllInChildren<UiLabourInsAllotItem>(), row => row.Owner.Active);
            Assert.DoesNotContain("No loot has been handed out yet.", game.Texts);
            game.Shot("LabourInsAllotRecordPanel-empty");
            log.UpdateUi([
                Message(
                    MsgId.ACK_LABOUR_INSTANCE_LOOTS_LOG,
                    new LabourInsLootsLogMsg { LootsLog = [Allotted(self, 9)] }
                ),
            ]);
            Assert.Single(grid.GetAllInChildren<UiLabourInsAllotItem>(), row => row.Owner.Active);
            // Goes from one entry to two, so the list is redrawn over a row that already carries
            // the player's name. The entry of the one who left must not keep it.
            log.UpdateUi([
                Message(
                    MsgId.ACK_LABOUR_INSTANCE_LOOTS_LOG,
                    new LabourInsLootsLogMsg { LootsLog = [Allotted(self, 8), Allotted(Gone, 10)] }
                ),
            ]);
            // The last five characters of the time are its hours and minutes, the part that Clock
            // gives.
            var entries = log
                .Root.Require("List/ScrollView/Grid")
                .GetAllInChildren<UiLabourInsAllotItem>()
                .Select(row => (Text(row.Owner, "Name"), Text(row.Owner, "Time")[^5..]))
                .Order();
            Assert.Equal([("", Clock(10)), (nick, Clock(8))], entries);
        });

    [Fact]
    public Task A_second_account_in_the_same_run_starts_without_the_first_ones_guild() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                call.Wallet.Gain(Currency.Diamond, 500);
            });
            var first = DataManager.getLabourData();
            first.GetLabourCreate("Lumen", 0);
            game.UntilAnswered();
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();

            // Ends the first account's session without leaving the process, so anything held in
            // static state could reach the next login.
            game.LoseSession();
            game.LogIn("tern", "2468", call => call.Team.RaiseTo(20));
            var second = DataManager.getLabourData();
            // A new login must get a model object of its own; sharing the first one would carry
            // its guild along.
            Assert.NotSame(first, second);
            game.Click<UiMain>("AnchorBottomRight/ButtonGongHui");
            game.Panel<UiLabourCreat>();
            game.UntilAnswered();
            // The main screen's button leads to the page for founding or joining, not to the first
            // account's guild.
            Assert.False(game.IsShowing<UiLabourMainNewPanel>());
            Assert.Equal(0, UserData.Player.Labour.Id);
        });

    /// <summary>
    /// Goes through Utils.GetTime, as a plain UTC hour would match only where that conversion
    /// doesn't shift the time.
    /// </summary>
    private static string Clock(int hour) =>
        Utils.GetTime(new DateTimeOffset(2026, 3, 1, hour, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds()).ToString("HH:mm");

    private static string Text(SceneObject row, string path) => row.Require(path).Require<Label>().Text;

    /// <summary>
    /// Order matters to the callers: coins, the boss's remaining share from 0 to 1, the player's
    /// whole damage, then the damage of this fight.
    /// </summary>
    private static (int, float, long, long) Figures(UiLabourInsFinishData result) =>
        (result.curCoin, result.bossHpPersent, result.allDamage, result.onceDamage);

    /// <summary>
    /// Serialises the record to JSON, so the code under test has to parse it as it would a reply,
    /// with long figures and left-out fields included.
    /// </summary>
    private static MsgData Message(MsgId id, object record) => new(id, MsgJson.JsonSerializeObject(record));
}
