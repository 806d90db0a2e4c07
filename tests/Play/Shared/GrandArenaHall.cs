using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Comes to the Grand Arena's hall as a keeper whose heroes stand at their height.</summary>
internal static class GrandArenaHall
{
    /// <summary>
    /// Logs in at team level 45 with every hero at level 80 and at the top star and quality, with what else the
    /// account is given, and goes in from the trials hall.
    /// </summary>
    public static UiArenaOnlinePanel EnterAtFullStrength(Playthrough game, Action<PlayerCall>? more = null)
    {
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(45);
            more?.Invoke(call);
            foreach (var id in call.Player.Cards.Keys.ToList())
                call.Player.Cards[id] = NewCards.Raised(id, 80, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
        });
        TrialsHallStrip.Enter(game, HallEntry.GrandArena);
        return game.Panel<UiArenaOnlinePanel>();
    }

    /// <summary>Sets the defence by Auto Fill from the hall once its rivals show, and comes back to the hall.</summary>
    public static UiArenaOnlinePanel SetTheDefence(Playthrough game, UiArenaOnlinePanel hall)
    {
        game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
        game.Click<UiArenaOnlinePanel>("AnchorTopLeft/FangShou/FangShouZhenRong");
        game.Click<UiArenaOnlineGridDefend>("OneNum");
        game.Click<UiArenaOnlineGridDefend>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        hall = game.Panel<UiArenaOnlinePanel>();
        game.Until(() => hall.Rows.Any(row => row.Owner.Active), "the hall again");
        return hall;
    }

    /// <summary>Challenges a rival of the hall with the lineup filled, wins, and leaves the victory by Continue.</summary>
    public static void Beat(Playthrough game, ArenaOnlineItem rival)
    {
        game.Click(rival.Owner.Require("XinXi/Bg/BG"));
        game.Click<UiArenaOnlineGridAttack>("OneNum");
        game.Click<UiArenaOnlineGridAttack>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
        game.FinishBattle();
        game.Click<UiWinArena>("ButtonNext");
    }

    /// <summary>Opens the records and replays the newest, up to the replay's first moments.</summary>
    public static void Replay(Playthrough game)
    {
        game.ClickText("Records");
        game.Panel<UiArenaOnlineRecordPanel>();
        game.ClickText("Replay");
        game.UntilBattleBegins();
    }
}
