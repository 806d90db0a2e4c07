using System.Numerics;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

public sealed class RankingScenarios
{
    private const string Markup = "[FF0000]Red";

    [Fact]
    public Task Each_ranking_lists_rivals_and_accounts_and_shows_a_lineup() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount("champion", "1");
            game.Server.Edit("champion", call => (call.Player.User.Nick, call.Player.TeamLevel) = (Markup, 80));
            game.LogIn(prepare: call => call.Team.RaiseTo(25));
            game.ClickText("Rankings");
            var panel = game.Panel<UiRankingPanel>();
            var data = DataManager.getRankingData();

            game.Read(Markup);
            Assert.Equal(data.rankItemsData.OrderByDescending(row => row.level), data.rankItemsData);
            Assert.InRange(data.mItemData.rankIndex, 100, 1000);

            Choose(game, "Power");
            Assert.Equal(data.rankItemsData.OrderByDescending(row => row.power), data.rankItemsData);
            Choose(game, "Finest Hero");
            Assert.Equal(data.rankItemsData.OrderByDescending(row => row.singleCardFp), data.rankItemsData);
            Choose(game, "Arena");
            game.Read("Unranked");

            game.Click(panel.Root.Require("List/Scroll View/Grid/001"));
            var lineup = game.Panel<UiZhanLiTips>().Root;
            Assert.Equal(data.rankItemsData[1].Name, lineup.Require<Label>("MingZi").Text);
            Assert.NotEmpty(lineup.Require("ScrollViewBody/ScrollView/Grid").Children);
            game.ClickAt(new(20, 400));

            game.Click<UiRankingPanel>("AnchorTopLeft/Button_Back");
            game.ClickText("Rankings");
            game.Read(Markup);
            // The tabs are made once, the arena's joining last; the own row stands over the list.
            Assert.Equal(4, panel.Root.Require("Class/Scroll View/Grid").Children.Count);
            var own = panel.Root.Children.Single(child => child.Get<UiRankingItem>() is not null);
            Assert.Equal(new(110, 160, 0), own.LocalPosition);
        });

    private static void Choose(Playthrough game, string tab)
    {
        game.ClickText(tab);
        game.UntilAnswered();
        game.Audit(game.Panel<UiRankingPanel>());
        game.Shot($"RankingPanel-{tab}");
    }
}
