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
            // A keeper below the leaders reads its own place as its rank, beside the same place.
            var place = $"{Player.Arena.TopData!.Position + 1}";
            var ownRow = panel.Root.Children.Single(child => child.Get<UiRankingItem>() is not null);
            Assert.Equal((place, place), (OwnRank(panel), ownRow.Require<Label>("MySelf/ZhanLi").Text));
            Assert.InRange(Player.Arena.TopData.Position, 50, int.MaxValue);

            game.Click(panel.Root.Require("List/Scroll View/Grid/001"));
            var lineup = game.Panel<UiZhanLiTips>().Root;
            Assert.Equal(data.rankItemsData[1].Name, lineup.Require<Label>("MingZi").Text);
            Assert.NotEmpty(lineup.Require("ScrollViewBody/ScrollView/Grid").Children);
            // The keeper's VIP reads as the city's own "VIP12": the level stands against the mark, as tall as its
            // letters.
            var mark = lineup.Require("VipLevel/Icon").ScreenBounds();
            var level = lineup.Require<Label>("VipLevel/BiaoTi");
            Assert.Matches("^[0-9]+$", level.Text);
            var digits = level.Owner.ScreenBounds();
            Assert.True(
                digits.Min.X - mark.Max.X <= 0.5f && digits.Size.Y >= mark.Size.Y,
                $"the VIP level {digits} stands apart from its mark {mark}"
            );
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

    [Fact]
    public Task The_arena_ranking_lists_the_ladder_as_it_stands_with_one_keeper_at_each_place() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(25));
            // Whoever stood fourth takes the keeper's place at the foot of the ladder.
            game.Ask("gm", ("action", "arena"), ("pos", 4));
            Assert.Equal(3, Player.Arena.TopData!.Position);
            game.ClickText("Rankings");
            game.UntilAnswered();
            var panel = game.Panel<UiRankingPanel>();
            Choose(game, "Arena");

            var rows = DataManager.getRankingData().rankItemsData;
            Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(row => row.rankIndex));
            Assert.Equal(rows.Count, rows.Select(row => row.pid).Distinct().Count());
            var fourth = rows[3];
            Assert.Equal((Player.User.Pid, 4), (fourth.pid, fourth.arena));
            // The own row reads the place the list gives it, as the Arena shows it.
            Assert.Equal("4", OwnRank(panel));
            var own = panel.Root.Children.Single(child => child.Get<UiRankingItem>() is not null);
            Assert.Equal("4", own.Require<Label>("MySelf/ZhanLi").Text);
            Assert.Single(rows, row => row.Name == Player.User.Nick);
        });

    private static Player Player => UserData.Player;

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
