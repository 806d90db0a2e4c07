using Lanternfall.Battle;
using Lanternfall.Driver;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// Battles that the stand-in computes on its battle thread inside a request, with the reply that carries them: a
/// late-game player's six heroes and spirit beast against the strongest rival's.
/// </summary>
internal sealed class ServerBattleBenchmark : IBenchmark
{
    private const string Name = "veteran";

    /// <summary>The simulation is large, and the runtime takes some hundreds of battles to compile it fully.</summary>
    private const int WarmUps = 500;
    private const int Battles = 1000;

    public IEnumerable<Figure> Measure()
    {
        using ScratchFolder folder = new();
        using var server = StandIn.Start(new() { DataFolder = folder.FullName, Port = ServerOptions.AnyFreePort });
        server.CreateAccount(Name, "1");
        server.Edit(Name, ServerBenchmark.PlayForMonths);
        server.Edit(Name, FieldTheStrongest);

        var rival = Match(server.Read(Name));
        var sixAgainstSix = true;
        var times = new double[WarmUps + Battles];
        for (int i = 0; i < times.Length; i++)
            times[i] = Timings.MillisecondsOf(() =>
                server.Edit(Name, call => sixAgainstSix &= Fight(call, rival, (ulong)i))
            );

        if (!sixAgainstSix)
            throw new InvalidDataException("A side did not field six heroes and a spirit beast.");
        double[] measured = times[WarmUps..];
        return
        [
            new("server.battle_ms", measured.Median(), "ms"),
            new("server.battle_p99_ms", measured.Percentile(99), "ms"),
        ];
    }

    private static bool Fight(PlayerCall call, Player rival, ulong seed)
    {
        PVPServerBattleData sides = new()
        {
            Self = BattleCards.Of(call.Player.Embattle, call.Player),
            Target = BattleCards.Of(rival.Embattle, rival),
            Seed = seed,
            BattleType = (int)BattleType.BattleType_Arena,
        };
        var result = call.Fight(sides);
        call.Send(MsgId.ACK_ARENA_START, new PVPBattleClientStartMsg { PvpStruct = sides, Result = result });
        return (result.Self.Count, result.Target.Count) == (ServerBattle.LineupSize, ServerBattle.LineupSize);
    }

    /// <summary>The rival whose lineup is nearest in strength, for a battle that is not over at once.</summary>
    internal static Player Match(Player player)
    {
        int strength = Lineups.ToPvpData(player, player.Embattle).FP;
        return Enumerable
            .Range(1, Rivals.Count)
            .Select(Rivals.Get)
            .MinBy(rival => Math.Abs(Lineups.ToPvpData(rival, rival.Embattle).FP - strength))!;
    }

    /// <summary>The six strongest heroes and the strongest spirit beast.</summary>
    internal static void FieldTheStrongest(PlayerCall call)
    {
        int[] Strongest(int type, int count) =>
            [
                .. call
                    .Player.Cards.Values.Where(card => card.Type == type)
                    .OrderByDescending(card => card.Fp)
                    .Take(count)
                    .Select(card => card.Id),
            ];
        call.Player.Embattle = Lineups.Of(
            Strongest(RoleData.HeroType, BattleCards.HeroSlots),
            Strongest(RoleData.GodType, 1)[0]
        );
    }
}
