using System.Globalization;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>
/// Two keepers on one stand-in: the one who comes later takes the other's island and Arena place, and each screen that
/// shows the holder's team to either of them reads the same power and the same heroes.
/// </summary>
public sealed class TwoKeeperScenarios
{
    private const string Holder = "moss";
    private const string HolderKey = "1357";
    private const string Rivals = "DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi";

    private static UiArenaData Arena => DataManager.getArenaData();

    /// <summary>The holder: the sea's five heroes, held a little back, defending both the island and the Arena.</summary>
    private static void Holds(PlayerCall call)
    {
        VoyageScenarios.Ready(call);
        foreach (int card in IslandScenarios.Strong)
            call.Player.Cards[card] = NewCards.Raised(card, 30, star: 3, quality: 4);
        call.Player.Embattle.Heros = [.. IslandScenarios.Strong, 0];
        call.Player.Arena.DefenseEmbattle = call.Player.Embattle;
        // Fourth on the ladder, where the raider placed fifth is offered it.
        var ladder = call.World<ArenaLadder>();
        int foot = ladder.PositionOf(call.Player.User.Pid);
        (ladder.Pids[3], ladder.Pids[foot]) = (ladder.Pids[foot], ladder.Pids[3]);
        call.Player.Arena.TopData!.Position = call.Player.Arena.TopData.HistoryTop = 3;
    }

    /// <summary>The raider: the same five far stronger, so that both fights are won.</summary>
    private static void Raids(PlayerCall call)
    {
        VoyageScenarios.Ready(call);
        foreach (int card in IslandScenarios.Strong)
            call.Player.Cards[card] = NewCards.Raised(card, 60, star: 8, quality: 12);
        call.Player.Embattle.Heros = [.. IslandScenarios.Strong, 0];
    }

    /// <summary>The Arena, from the city through the trials hall, once its offer of rivals has come.</summary>
    private static UIArena OpenArena(Playthrough game)
    {
        TrialsHallStrip.Enter(game, HallEntry.Arena);
        var arena = game.Panel<UIArena>();
        game.Until(() => Arena.mArenaRand.Players.Length > 0, "the offer of rivals");
        game.UntilAnswered();
        return arena;
    }

    private static void BackInTheCity(Playthrough game) =>
        game.Until(
            () =>
            {
                game.CloseGoodNews();
                return game.IsShowing<UiMain>() && game.CanClick(PanelManage.Get<UiMain>().m_instanceBtn);
            },
            "the city to take clicks"
        );

    private static int[] Ids(IEnumerable<int> ids) => [.. ids.Where(id => id != 0).Order()];

    [Fact]
    public Task A_keeper_who_takes_anothers_island_and_Arena_place_reads_the_holders_team_as_the_holder_does() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Server.Edit(Playthrough.DefaultName, Raids);

            // The holder takes a free island and reads its defence there and in the Arena.
            game.LogIn(Holder, HolderKey, Holds);
            var map = VoyageScenarios.EnterSea(game);
            var (island, mine) = IslandScenarios.TakeFreeIsland(game, map);
            var defence = mine.Root.Require<Label>("ZhenRong/ZhanLi");
            game.Until(() => defence.Text is not ("" or "0"), "the island's defence");
            game.UntilAnswered();
            string islandPower = defence.Text;
            int[] islandTeam = Ids(
                Enumerable
                    .Range(1, 5)
                    .Select(n => mine.Root.Require<GridItem>($"FangShouZhenRongGrid/{n}/UiGridItem1"))
                    .Where(cell => cell.Owner.IsActiveInScene)
                    .Select(cell => cell.CurrentClickCard.card.Id)
            );
            Assert.Equal(Ids(IslandScenarios.Strong), islandTeam);
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            game.Click<UISeaRoutePanel>("AnchorTopLeft/ButtonBack");
            game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");
            BackInTheCity(game);
            var arena = OpenArena(game);
            string arenaPower = arena.Root.Require<Label>("FangShouZhenRong/ZhanDouLiZhi").Text;
            Assert.NotEqual("0", arenaPower);

            // The raider comes later, fifth on the ladder, and is offered the holder in the Arena.
            game.LoseSession(Holder, HolderKey);
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            game.Ask("gm", ("action", "arena"), ("pos", 5));
            arena = OpenArena(game);

            game.UntilAnswered();
            int offered = Array.FindIndex(Arena.mArenaRand.Players, rival => rival.Nick == Holder) + 1;
            Assert.True(offered > 0, "the holder is offered");
            Assert.Equal(arenaPower, arena.Root.Require<Label>($"{Rivals}{offered}/ZhanDouLi").Text);
            game.Click<UIArena>($"{Rivals}{offered}/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            game.Click<UIGrid1ArenaAttack>("StartBattle");
            Assert.Equal($"Power: {arenaPower}", game.Panel<UiCheckTeam>().Root.Require<Label>("DiFangZhanLi").Text);
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            game.Panel<UiWinArena>();
            Assert.Equal(3, UserData.Player.Arena.TopData!.Position);
            Assert.Equal(4, game.Server.Read(Holder).Arena.TopData!.Position);

            // At sea, the holder's island shows the holder's figure and heroes, and so does the check before the attack.
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            map = VoyageScenarios.EnterSea(game);
            IslandScenarios.IslandMap(game);
            map.OnIslandModelClick(IslandScenarios.Id(island));
            game.UntilAnswered();
            var detail = game.Panel<UISeaRobIslandPanel>();
            Assert.Equal(islandPower, detail.Root.Require<Label>("ZhanDouLi/ZhanDouLi").Text);
            int[] shown = Ids(
                detail
                    .Root.Require("ZhenRong/Grid")
                    .Children.Where(head => head.Active)
                    .Select(head => int.Parse(head.Name.Split('|')[0], CultureInfo.InvariantCulture))
            );
            Assert.Equal(islandTeam, shown);
            game.Shot("SeaRobIsland-keeper");
            game.Click<UISeaRobIslandPanel>("GuanBiButton");
            game.Panel<UIGrid1SeawayAtcIsland>();
            game.ClickText("Auto Fill");
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            Assert.Equal($"Power: {islandPower}", game.Panel<UiCheckTeam>().Root.Require<Label>("DiFangZhanLi").Text);
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            game.ClickText("Continue");
            game.Panel<UISeaRoutePanel>();
            game.UntilAnswered();
            var sea = DataManager.getSeawayData();
            game.Until(() => sea.ishaveMyIsland, "the island to change hands");
            Assert.Equal(UserData.Player.User.Pid, sea.Islands[island - 1].info.PID);
        });
}
