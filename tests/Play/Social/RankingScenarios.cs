using System.Numerics;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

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
            // The first places show their numbers like any other.
            var first = panel.Root.Require<Label>("List/Scroll View/Grid/000/MySelf/Rank");
            Assert.Equal(("1", true), (first.Text, first.Owner.IsActiveInScene));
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
            // It is made from the row template and looks like any row of the list.
            var listed = panel.Root.Require("List/Scroll View/Grid/000");
            Assert.Equal(listed.Get<Sprite>()!.SpriteName, own.Get<Sprite>()!.SpriteName);
        });

    [Fact]
    public Task A_reply_without_a_list_keeps_the_own_rank_and_an_absent_list_leaves_no_rows() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(25));
            game.ClickText("Rankings");
            game.UntilAnswered();
            var panel = game.Panel<UiRankingPanel>();
            var data = DataManager.getRankingData();
            var (rows, rank) = (data.rankItemsData.ToList(), data.mItemData.rankIndex);
            Assert.NotEqual(0, rank);

            // Shown again, the own row is made afresh, and a reply that brings no list leaves its rank and the rows.
            game.Click<UiRankingPanel>("AnchorTopLeft/Button_Back");
            game.Network.Rewrites = (request, reply) =>
                request.Path == ReqURL.RANKING_MSG
                    ? string.Join('\r', reply.Split('\r').Where(message => !message.Contains("\"MsgId\": 278,")))
                    : reply;
            game.ClickText("Rankings");
            game.UntilAnswered();
            Assert.Equal(rows, data.rankItemsData);
            Assert.Equal($"{rank}", OwnRank(panel));

            // A list whose array is missing has no rows, and the player is not ranked on it.
            game.Network.Rewrites = (request, reply) =>
                request.Path == ReqURL.RANKING_MSG ? reply.Replace("\"RankData\":", "\"Gone\":") : reply;
            game.ClickText("Power");
            game.UntilAnswered();
            Assert.Empty(data.rankItemsData);
            Assert.Equal(StringManager.GetById(1373), OwnRank(panel));
        });

    private static string OwnRank(UiRankingPanel panel) =>
        panel.Root.Children.Single(child => child.Get<UiRankingItem>() is not null).Require<Label>("MySelf/Rank").Text;

    private static void Choose(Playthrough game, string tab)
    {
        game.ClickText(tab);
        game.UntilAnswered();
        game.Audit(game.Panel<UiRankingPanel>());
        game.Shot($"RankingPanel-{tab}");
    }
}
