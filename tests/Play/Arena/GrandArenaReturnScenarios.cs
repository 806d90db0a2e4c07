using Lanternfall.Engine;

namespace Lanternfall.Play;

public sealed class GrandArenaReturnScenarios
{
    [Fact]
    public Task A_replay_returns_to_a_hall_with_its_rivals_and_a_way_out() =>
        Scenario.Play(game =>
        {
            var hall = GrandArenaHall.EnterAtFullStrength(game);
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");

            game.Click<UiArenaOnlinePanel>("AnchorTopLeft/FangShou/FangShouZhenRong");
            game.Click<UiArenaOnlineGridDefend>("OneNum");
            game.Click<UiArenaOnlineGridDefend>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => hall.Rows.Any(row => row.Owner.Active), "the hall again");

            var target = hall
                .Rows.Where(row =>
                    row.topData is { Position: >= 10 and < 10000 } && game.CanClick(row.Owner.Require("XinXi/Bg/BG"))
                )
                .MaxBy(row => row.topData!.Position)!;
            game.Click(target.Owner.Require("XinXi/Bg/BG"));
            game.Click<UiArenaOnlineGridAttack>("OneNum");
            game.Click<UiArenaOnlineGridAttack>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Click<UiWinArena>("ButtonNext");
            HallWithRivals(game);

            // Records, Replay, Continue: the hall again, its rivals on their plinths, and Back leads out of it.
            Replay(game);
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
            Replay(game);
            game.Click<UIBattleXClient>("Content/ZhanTing");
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

    private static void Replay(Playthrough game)
    {
        game.ClickText("Records");
        game.Panel<UiArenaOnlineRecordPanel>();
        game.ClickText("Replay");
        game.UntilBattleBegins();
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
