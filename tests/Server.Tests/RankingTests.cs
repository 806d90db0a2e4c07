/*
 * Asks for rankings through several clients of one server and compares the lists they get. A list
 * holds the 50 leaders first, then a null for each place between them and the asker, and the
 * asker's own row at the index of its place. Between requests the tests change keepers with
 * Server.Edit or "gm" commands, and the next list must show it. Client's own keeper is there
 * before the others log in, which matters where scores are equal.
 */
namespace Lanternfall.Server.Tests;

/// <summary>A ranking lists its leaders, and each asker at its own place, however many accounts there are.</summary>
public sealed class RankingTests : ServerTest
{
    private const string Champion = "hale";
    private const string Latecomer = "moss";
    private const int Leaders = 50;

    [Theory]
    [InlineData(RankingType.TeamLevelRank, MsgId.ACK_RANK_LEVEL)]
    [InlineData(RankingType.HeroGridRank, MsgId.ACK_RANK_CARDGRID)]
    [InlineData(RankingType.BsetestCardRank, MsgId.ACK_RANK_BESTCARD)]
    public void EachAskerSeesTheLeadersAndItselfAtItsPlace(RankingType type, MsgId id)
    {
        TestClient latecomer = new(Server.Url);
        latecomer.LogIn(Latecomer, Key);
        TestClient champion = new(Server.Url);
        champion.LogIn(Champion, Key);
        // Raised before any list is asked for, so all three askers must find the champion at the
        // same place.
        Server.Edit(Champion, call => call.Team.RaiseTo(Team.MaxLevel));

        RankData?[] Ranked(TestClient client) =>
            client.Post(ReqURL.RANKING_MSG, $"type={(int)type}").Last<NetRankDataBack>(id).RankData;
        // Gives an index from 0, or -1 when the nick is not listed; the rows of the gap are null
        // and match no nick.
        int PlaceOf(RankData?[] list, string nick) => Array.FindIndex(list, row => row?.Nick == nick);
        var mine = Ranked(Client);
        var latecomers = Ranked(latecomer);
        var champions = Ranked(champion);

        // The leaders are the same for everyone, in the ranking's order; the champion is among them by level.
        var leaders = mine[..Leaders];
        Assert.Equal(Json(leaders), Json(champions[..Leaders]));
        Assert.Equal(Json(leaders), Json(latecomers[..Leaders]));
        Assert.All(leaders, row => Assert.NotNull(row));
        // What each ranking sorts by, with power to settle ties. The power ranking repeats its
        // value only to fill the pair, and a row without a card counts as 0.
        Func<RankData, (int, int)> key = type switch
        {
            RankingType.TeamLevelRank => row => (row.Level, row.Fp),
            RankingType.HeroGridRank => row => (row.Fp, row.Fp),
            _ => row => (row.Card?.Fp ?? 0, row.Fp),
        };
        // The sort is stable, so rows with equal keys stay as they are and the lists match exactly
        // when the rows were already in order.
        Assert.Equal(leaders.OrderByDescending(row => key(row!)), leaders);
        if (type == RankingType.TeamLevelRank)
            Assert.InRange(PlaceOf(leaders, Champion), 0, Leaders - 1);

        // Far down, each new keeper is listed alone after a gap; the one who came later, with the same scores, is next.
        int place = PlaceOf(mine, Name);
        // The asker's row comes last. At place 120, for example, the list has 121 entries: 50
        // leaders, 70 nulls and the asker.
        Assert.Equal(mine.Length - 1, place);
        Assert.InRange(place, Leaders, int.MaxValue);
        Assert.All(mine[Leaders..place], row => Assert.Null(row));
        // Another keeper outside the leaders is not shown, even one just behind the asker.
        Assert.Equal(-1, PlaceOf(mine, Latecomer));
        Assert.Equal(place + 1, PlaceOf(latecomers, Latecomer));
        Assert.Equal(latecomers.Length - 1, place + 1);
    }

    [Fact]
    public void AKeeperWhoRisesPassesTheOthersAndTheirPlacesMoveOn()
    {
        TestClient latecomer = new(Server.Url);
        latecomer.LogIn(Latecomer, Key);
        int Place(TestClient client, string nick) =>
            Array.FindIndex(
                client
                    .Post(ReqURL.RANKING_MSG, $"type={(int)RankingType.TeamLevelRank}")
                    .Last<NetRankDataBack>(MsgId.ACK_RANK_LEVEL)
                    .RankData,
                row => row?.Nick == nick
            );
        int first = Place(Client, Name);
        Assert.Equal(first + 1, Place(latecomer, Latecomer));

        // At the top level, the latecomer passes the first keeper and nearly every rival.
        Server.Edit(Latecomer, call => call.Team.RaiseTo(Team.MaxLevel));
        int risen = Place(latecomer, Latecomer);
        Assert.InRange(risen, 0, Leaders - 1);
        // The latecomer has moved from behind this keeper to ahead of it, which pushes it back by
        // exactly one.
        Assert.Equal(first + 1, Place(Client, Name));
    }

    [Fact]
    public void AccountsMadeTogetherAreRankedAndOpenedByTheirKeyAlone()
    {
        string[] crowd = ["ash", "birch", "cedar"];
        // The callback runs on the new accounts, so all three start at the top level and belong
        // among the leaders without ever logging in.
        Server.CreateAccounts(crowd, "crowd-key", call => call.Team.RaiseTo(Team.MaxLevel));

        var leaders = Client
            .Post(ReqURL.RANKING_MSG, $"type={(int)RankingType.TeamLevelRank}")
            .Last<NetRankDataBack>(MsgId.ACK_RANK_LEVEL)
            .RankData[..Leaders];
        Assert.All(crowd, name => Assert.Contains(leaders, row => row?.Nick == name));
        Assert.All(crowd, name => Assert.Equal(Team.MaxLevel, Server.Read(name).TeamLevel));

        // Each keeps the one key, hashed once for all, and no other.
        TestClient birch = new(Server.Url);
        Assert.Equal("birch", birch.LogIn("birch", "crowd-key").User.Uid);
        // The key "1" opens nothing here, though cedar was made in the same call as birch.
        Assert.Equal((int)RefusalId.WrongKey, birch.Post("login", "uid=cedar&keysum=1").Refusal.Id);
    }

    [Fact]
    public void AKeepersRowFollowsEachChangeOfWhatItShowsFromRequestToRequest()
    {
        // Finds the row by Pid and not by nick, because the nick is one of the things that change.
        // Single also fails if the keeper were listed twice.
        RankData Own() =>
            Client
                .Post(ReqURL.RANKING_MSG, $"type={(int)RankingType.TeamLevelRank}")
                .Last<NetRankDataBack>(MsgId.ACK_RANK_LEVEL)
                .RankData.Single(row => row?.Pid == FirstLogin.User.Pid)!;
        Client.Post("gm", "action=coin&value=1");
        var before = Own();
        // Coins are not part of the row, so this request must leave it exactly as it was.
        Client.Post("gm", "action=coin&value=1");
        Assert.Equal(Json([before]), Json([Own()]));

        // Each in a request of its own, after one that changed nothing of the row.
        Client.Post(ReqURL.CHANGE_NICK, "nick=Wrenna");
        Assert.Equal("Wrenna", Own().Nick);
        Client.Post("gm", "action=teamexp&value=5000");
        Assert.InRange(Own().Level, before.Level + 1, int.MaxValue);
        // Taken anew after the level rose, so that the next comparison measures only what the
        // stronger cards add.
        var risen = Own();
        Client.Post("gm", "action=upcard&level=12");
        Assert.InRange(Own().Fp, risen.Fp + 1, int.MaxValue);
        Assert.InRange(Own().Card!.Fp, risen.Card!.Fp + 1, int.MaxValue);
    }

    [Fact]
    public void ThePowerRankingCountsTheStrongestHeroesAndGodsAsTheCityDoesNotTheLastBattlesLineup()
    {
        // The last battle was fought by one hero alone; every hero and god is recruited and raised afterwards.
        Server.Edit(
            Name,
            call =>
            {
                call.Team.RaiseTo(Team.MaxLevel);
                // An id of 0 is an empty place, so the first id other than 0 gives a lineup of a
                // single hero.
                call.Player.Embattle = Lineups.Of([call.Player.Embattle.Heros.First(id => id != 0)]);
            }
        );
        // The order counts: the cards must be recruited before the last two commands can raise
        // their level and stars.
        foreach (
            var command in new[]
            {
                "action=chapteropen",
                "action=allcard",
                "action=upcard&level=12",
                "action=upstar&level=5",
            }
        )
            Assert.DoesNotContain(MsgId.ACK_ERROR, Client.Post("gm", command).Ids);
        var own = Client
            .Post(ReqURL.RANKING_MSG, $"type={(int)RankingType.HeroGridRank}")
            .Last<NetRankDataBack>(MsgId.ACK_RANK_CARDGRID)
            .RankData.Single(row => row?.Pid == FirstLogin.User.Pid)!;

        var player = Server.Read(Name);
        // Adds up the best powers of one type: of 900, 700 and 400 with two places it gives 1600.
        // With fewer cards than places it adds what there is.
        int Strongest(int type, int places) =>
            player
                .Cards.Values.Where(card => card.Type == type)
                .Select(card => card.Fp)
                .OrderDescending()
                .Take(places)
                .Sum();
        // The three kinds of places draw on the same heroes, so they are counted together and no
        // hero is added twice.
        int heroPlaces = LineupPlaces.Heroes(player) + LineupPlaces.FirstAids(player) + LineupPlaces.SecondAids(player);
        int shown =
            Strongest(Battle.RoleData.HeroType, heroPlaces)
            + Strongest(Battle.RoleData.GodType, LineupPlaces.Gods(player));
        int lineup = player.Embattle.Heros.Select(id => player.Cards.GetValueOrDefault(id)?.Fp ?? 0).Sum();
        // Makes sure that the two ways of counting differ here; otherwise the last check would
        // pass for either of them.
        Assert.InRange(shown, lineup + 1, int.MaxValue);
        Assert.Equal(shown, own.Fp);
    }

    /// <summary>
    /// Rows from separate replies are separate objects, so they are compared by their text.
    /// </summary>
    private static string Json(RankData?[] rows) => System.Text.Json.JsonSerializer.Serialize(rows);
}
