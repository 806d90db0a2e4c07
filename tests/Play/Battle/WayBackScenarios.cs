namespace Lanternfall.Play;

/// <summary>Every way out of a campaign battle, entered from the map. Each must leave a trail that leads home.</summary>
public sealed class WayBackScenarios
{
    private const string Back = "AnchorTopLeft/Button_Back";

    [Fact]
    public Task Backing_out_retreat_defeat_and_victory_all_lead_to_the_map_and_then_to_the_city() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, 10210, level: 8);
                call.Player.Vigour.Value = 60;
            });
            game.ClickText("Campaign");

            // The check panel stands in for the lineup, so both go back to the stage.
            game.OpenStage(10);
            game.Click<UiInstanceDesc>("StartBattle");
            game.Click<UIGrid1Instance>("OneNum");
            game.Click<UIGrid1Instance>("StartBattle");
            game.Click<UiCheckTeam>(Back);
            game.Click<UiInstanceDesc>(Back);

            Enter(game, 10);
            game.Click<UIBattleXClient>("Content/ZhanTing");
            game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");

            Enter(game, 10);
            Assert.False(game.FinishBattle().winlose);
            game.Click<UIBattleFail>("ButtonNext");

            game.Click(game.Map().Root.Require("AnchorLeft/ButtonZuo"));
            game.Click(game.WinStage(1).m_backBtn);
            game.Panel<UiMain>();
            Assert.Empty(PanelManage.me.GetStackPaneles());
        });

    [Fact]
    public Task Leaving_a_victory_for_the_city_forgets_the_way_to_the_battle() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Campaign");
            Enter(game, 1);
            Assert.True(game.FinishBattle().winlose);
            game.ClickText("Harbour");
            // The city tells the team's new level first, as Continue would have.
            game.ClickPastGoodNews(game.Panel<UiMain>().m_instanceBtn);
            game.Click(game.Map().m_backBtn);
            game.Panel<UiMain>();
            Assert.False(game.IsShowing<UIGrid1Instance>());
        });

    private static void Enter(Playthrough game, int stage)
    {
        game.OpenStage(stage);
        Assert.Null(BattleClientSystem.GetInstance);
        Assert.Equal(1, Clock.Scale);
        game.Click<UiInstanceDesc>("StartBattle");
        game.FillLineupAndFight();
    }
}
