/*
 * Sets up the client's managers for trial 60111 by hand, lets the real battle flow send the start
 * request and fight, then compares the result with the account saved on the server. The setup has
 * to be complete before StartBattle, as the request that follows is checked against it.
 */
using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>A trial fought through the real battle flow, from its start request to the stand-in's word on it.</summary>
public sealed class TrialBattleScenarios
{
    private const int First = 60111;

    [Fact]
    public Task A_trial_is_won_on_auto_and_costs_one_attempt() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Player.Vigour.Value = 60;
                foreach (var card in TrialTeam.Five)
                    call.Player.Cards[card] = NewCards.Raised(card, 40, star: 5, quality: 7);
            });
            Playthrough.OpenHeroPlaces();

            var data = GameData.Ins;
            data.currentInsanceId = DataManager.getInstaceDescData().curretInstanceId = First;
            (DataManager.getActivityData().mFirstIndex, DataManager.getActivityData().mSecondIndex) = (1, 11);
            // The new array is all zeros, so the places that the five heroes do not fill stay
            // empty; CopyTo would throw if the grid had fewer than five.
            data.m_gridTempArr = new int[UtilsGrid.mGridsNum];
            TrialTeam.Five.CopyTo(data.m_gridTempArr, 0);
            data.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Trial;
            DataManager.getGridData().m_gridType = GridType.TrialGrid;
            DataManager.getCheckTeamData().Init();
            DataManager.getCheckTeamData().isCheckGrid = false;
            BattleStartEndData.me.StartBattle(GridType.TrialGrid);
            game.UntilBattleBegins();
            // Single throws unless exactly one start request went out, so a doubled start fails
            // here too. 60111 is sent as type 6, cid 1, index 11.
            var start = game.Network.Sent.Single(sent => sent.Path == ReqURL.TRIAL_START).Form;
            Assert.Equal(("6", "1", "11"), (start["type"], start["cid"], start["index"]));

            var result = game.FinishBattle();
            Assert.True(result.winlose);
            game.Panel<UiWin>();
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(result.star, saved.Instance.Instances[First]);
            Assert.Equal(1, saved.Instance.DailyInstanceTimes[Trials.Group]);
            var gift = Table<InstanceData>.me.Require(First).FirstDrop[0];
            // A missing item counts as 0, so a gift that was not paid fails the check and does not
            // throw.
            Assert.True(saved.Bag.Item.GetValueOrDefault(gift) > 0);
        });
}
