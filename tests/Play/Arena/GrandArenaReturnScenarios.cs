using Lanternfall.Engine;

namespace Lanternfall.Play;

public sealed class GrandArenaReturnScenarios
{
    [Fact]
    public Task A_replay_returns_to_a_hall_with_its_rivals_and_a_way_out() =>
        Scenario.Play(game =>
        {
            var hall = GrandArenaHall.EnterAtFullStrength(game);
            hall = GrandArenaHall.SetTheDefence(game, hall);

            var target = hall
                .Rows.Where(row =>
                    row.topData is { Position: >= 10 and < 10000 } && game.CanClick(row.Owner.Require("XinXi/Bg/BG"))
                )
                .MaxBy(row => row.topData!.Position)!;
            BeatInTheHall(game, target);

            // Records, Replay, Continue: the hall again, its rivals on their plinths, and Back leads out of it.
            GrandArenaHall.Replay(game);
            game.FinishBattle();
            game.Click<UiWinArena>("ButtonNext");
            HallWithRivals(game);
            game.Shot("ArenaOnline-after-replay");
            game.Press(Key.Escape);
            game.UntilHidden<UiArenaOnlinePanel>();
            game.Panel<UiActivityMainScene>();
            Assert.False(game.IsShowing<UiArenaOnlineRecordPanel>());
            WayOut.Shows(game);

            // A replay left before its end comes back to the hall the same way.
            game.Click(game.Panel<UiActivityMainScene>().m_GotoBtn);
            HallWithRivals(game);
            GrandArenaHall.Replay(game);
            // Escape pauses the replay, as its pause button does.
            game.Until(
                () => game.CanClick(BattleClient.Hud.Root.Require("Content/ZhanTing")),
                "the replay's pause button"
            );
            game.Press(Key.Escape);
            game.Until(() => BattleClient.Hud.IsPausedByPlayer, "the replay's pause");
            // A replay's pause speaks of the replay: its fight is over and left nothing to lose.
            game.Read("the replay stops here");
            Assert.DoesNotContain(game.Texts, text => text.Contains("loot"));
            // Its button leaves the replay: there is no fight to retreat from.
            game.Read("Leave replay");
            Assert.DoesNotContain("Retreat", game.Texts);
            game.Shot("ArenaOnline-replay-paused");
            game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");
            HallWithRivals(game);
            game.Click<UiArenaOnlinePanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiArenaOnlinePanel>();
            game.Panel<UiActivityMainScene>();
            Assert.False(game.IsShowing<UiArenaOnlineRecordPanel>());
        });

    [Fact]
    public Task After_a_win_the_hall_shows_a_rival_above_and_keeps_its_offer_until_the_place_changes() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1024, 768);
            var hall = GrandArenaHall.EnterAtFullStrength(
                game,
                call =>
                {
                    // Ranked 300, with keepers above and below, the strongest five defending.
                    List<long> ladder =
                    [
                        .. Enumerable
                            .Range(1, Lanternfall.Server.Rivals.Count)
                            .Where(pid => Lanternfall.Server.Rivals.LevelOf(pid) >= 40)
                            .Select(pid => (long)pid),
                    ];
                    ladder.Insert(299, call.Player.User.Pid);
                    call.World<Lanternfall.Server.GrandLadder>().Pids = ladder;
                    call.Player.CrossArena.DefenseEmbattle = Lanternfall.Server.Lineups.Strongest(call.Player);
                }
            );
            var up = AboveInView(game);
            BeatInTheHall(game, up);
            var rank = DataManager.getArenaOnlineData().getMyRank();
            Assert.True(rank < 300, $"still ranked {rank} after the win");
            // The new place brings rivals around it, one of them above and in view to be challenged.
            AboveInView(game);
            List<string> Offer() => [.. DataManager.getArenaOnlineData().mArenaRand.Players.Select(row => row.Nick)];
            var offer = Offer();
            game.Shot("ArenaOnline-after-win-1024x768");

            // A replay brings the hall back with the same rivals: only New rivals or a new place changes them.
            GrandArenaHall.Replay(game);
            game.FinishBattle();
            game.Click<UiWinArena>("ButtonNext");
            HallWithRivals(game);
            Assert.Equal(offer, Offer());
            AboveInView(game);
        });

    /// <summary>Challenges a rival of the hall with the lineup filled, wins, and comes back to the hall.</summary>
    private static void BeatInTheHall(Playthrough game, ArenaOnlineItem rival)
    {
        GrandArenaHall.Beat(game, rival);
        HallWithRivals(game);
    }

    private static ArenaOnlineItem AboveInView(Playthrough game)
    {
        var hall = game.Panel<UiArenaOnlinePanel>();
        game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
        game.Wait(1);
        var own = DataManager.getArenaOnlineData().getMyRank();
        var above = hall.Rows.Where(row =>
            row.Owner.Active
            && row.Owner.Require("XinXi").IsActiveInScene
            && row.topData is { } top
            && top.Position + 1 < own
            && game.CanClick(row.Owner.Require("XinXi/Bg/BG"))
        );
        Assert.True(
            above.Any(),
            $"no rival above rank {own} in view: "
                + string.Join(
                    ", ",
                    hall.Rows.Where(row => row.Owner.Require("XinXi").IsActiveInScene)
                        .Select(row => row.topData!.Position + 1)
                )
        );
        return above.MaxBy(row => row.topData!.Position)!;
    }

    private static void HallWithRivals(Playthrough game)
    {
        var hall = game.Panel<UiArenaOnlinePanel>();
        game.Until(
            () => hall.Rows.Any(row => row.Owner.Active) && ArenaScreenManager.Ins is not null,
            "the hall's rivals"
        );
        game.Wait(1);
        var scene = ArenaScreenManager.Ins!;
        foreach (var (index, _) in hall.Rows.Where(row => row.Owner.Active).Index())
            Assert.Contains(scene.roles[index].Children, child => child.Name is not ("Plinth" or "Effect"));
        Assert.False(game.IsShowing<UiArenaOnlineRecordPanel>());
        WayOut.Shows(game);
    }
}
