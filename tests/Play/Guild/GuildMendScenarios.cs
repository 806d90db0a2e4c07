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
            model.GetLabourCreate("Lumen", 0);
            game.UntilAnswered();
            game.Calendar.Advance(TimeSpan.FromHours(36));
            model.GetLabourOpenMsg(0);
            game.UntilAnswered();
            var applicant = UserData.Player.Labour.Applyers.Values.First();
            model.GetLabourAddMsg(applicant.Pid);
            game.UntilAnswered();
            Assert.Contains((long)applicant.Pid, UserData.Player.Labour.Members.Keys);

            Game.Open(PanelID.LabourMgrMemberPanel);
            var members = game.Panel<UiLabourMember>();
            game.Click(members.Rows.Single(row => row.Require<LabourMemberItem>().Pid == applicant.Pid));
            game.Click<UiLabourMgrPop>("ButtonGrounp/TichuHuiBtn");
            game.UntilAnswered();
            var guild = UserData.Player.Labour;
            Assert.NotEqual(0, guild.Id);
            Assert.Equal("Lumen", guild.Name);
            Assert.DoesNotContain((long)applicant.Pid, guild.Members.Keys);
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
            var high = rows.FirstOrDefault(row =>
                row.levelLimit > 20 && row.require != 2 && game.CanClick(row.ApplyBtn)
            );
            Assert.True(high is not null, "no guild in view asks for more than level 20");
            game.Click(high.ApplyBtn);
            game.UntilAnswered();
            Assert.Equal(0, DataManager.getLabourData().m_curApplylabourId);
            Assert.True(high.ApplyBtn.Active);
            Assert.Equal(0, UserData.Player.Labour.Id);
        });

    [Fact]
    public Task A_refused_dig_puts_the_magnifier_away_and_an_empty_reward_can_be_closed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                call.Wallet.Gain(Currency.Diamond, 500);
            });
            DataManager.getLabourData().GetLabourCreate("Lumen", 0);
            game.UntilAnswered();
            Game.Open(PanelID.LabourTreasurePanel);
            var map = game.Panel<UiLabourTreasure>();
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Labour.DailyDigTimes = 3);
            game.ClickAt(Playthrough.CentreOf(map.Root.Require("Bg/Container")));
            Assert.True(map.IsDigging);
            game.Read("You have no digs left today.");
            Assert.False(map.IsDigging);
            Assert.Equal(0, map.MarkCount);
            game.Click(map.Root.Require("AnchorTopLeft/ButtonBack"));
            game.UntilHidden<UiLabourTreasure>();

            UiLabourTreasureCallReward.OnRollCardBack([]);
            var rewards = game.Panel<UiLabourTreasureCallReward>();
            Assert.True(rewards.IsDone);
            game.ClickText("Confirm");
            game.UntilHidden<UiLabourTreasureCallReward>();
        });
}
