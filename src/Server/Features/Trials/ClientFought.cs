namespace Lanternfall.Server;

/// <summary>The rules of one mode of stages whose battles are fought on the client.</summary>
/// <param name="Named">The stage that a request's type, cid and index name, or a refusal.</param>
/// <param name="CheckEntry">Refuses the request unless the stage can be played so many times now.</param>
/// <param name="Pay">Takes the stamina and attempts of so many wins, and pays their experience and coins.</param>
internal sealed record StageMode(
    Func<int, int, int, InstanceData> Named,
    Action<PlayerCall, InstanceData, int> CheckEntry,
    Action<PlayerCall, InstanceData, int> Pay
);

/// <summary>
/// Battles of the trials and the beast lairs are fought on the client, as campaign battles are, and their stars are
/// taken on trust. Only the battle that was started last is paid, once, and only when it is won: a defeat sends no
/// attempt and costs nothing.
/// </summary>
internal static class ClientFought
{
    public static void Start(
        PlayerCall call,
        StageMode mode,
        InstanceData stage,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        mode.CheckEntry(call, stage, 1);
        var lineup = Lineups.Checked(call, heros, animals, ba, helps);
        var state = call.State<ClientFoughtState>();
        var loot = StageLoot.Roll(stage, ChanceOfNext(call, stage), isFirstClear: !call.Player.HasCleared(stage.Id));
        state.Started[StageId.Kind(stage.Id)] = new(stage.Id, [.. lineup.Heros.Where(id => id != 0)], loot);
        StageBattles.SendStart(call, stage, lineup, loot);
    }

    public static void Finish(PlayerCall call, StageMode mode, InstanceData stage, int star)
    {
        var started = call.State<ClientFoughtState>().Started;
        int kind = StageId.Kind(stage.Id);
        var battle = started.GetValueOrDefault(kind);
        Refuse.Unless(battle?.StageId == stage.Id, "That battle is already over.");
        if (star == 0)
        {
            started.Remove(kind);
            call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = 0 });
            return;
        }

        // A sweep since the start may have used up the attempts or the stamina.
        mode.CheckEntry(call, stage, 1);
        started.Remove(kind);
        mode.Pay(call, stage, 1);
        call.Send(MsgId.ACK_INSTANCE, new InstanceFinish { InstanceId = stage.Id, Star = star });
        Record(call, stage.Id, star);
        call.Grant(battle.Loot.All);
        foreach (int hero in battle.Heroes)
            call.Cards.GainExp(call.Cards[hero], stage.Exp);
    }

    /// <summary>Wins a stage again without a battle, at the price of a battle won.</summary>
    public static void Sweep(PlayerCall call, StageMode mode, InstanceData stage, int n)
    {
        mode.CheckEntry(call, stage, n);
        mode.Pay(call, stage, n);
        var battles = Enumerable.Range(0, n).ToDictionary(index => index, _ => Plunder(call, stage));
        call.Send(MsgId.ACK_SWEEP_RESULT, new SweepResult { Result = battles });
    }

    /// <summary>Keeps the best stars of a stage. These modes have no progress beyond the stars of each stage.</summary>
    public static void Record(PlayerCall call, int stageId, int stars)
    {
        var cleared = call.Player.Instance.Instances;
        cleared[stageId] = Math.Max(stars, cleared.GetValueOrDefault(stageId));
        var wins = call.State<ClientFoughtState>().Wins;
        wins[stageId] = wins.GetValueOrDefault(stageId) + 1;
    }

    /// <summary>Drawn from the number of wins, so that a battle given up and started again shows the same drops.</summary>
    private static Random ChanceOfNext(PlayerCall call, InstanceData stage) =>
        StageWins.ChanceOf(call, stage, call.State<ClientFoughtState>().Wins.GetValueOrDefault(stage.Id));

    private static SweepResultSingle Plunder(PlayerCall call, InstanceData stage)
    {
        var loot = StageLoot.Roll(stage, ChanceOfNext(call, stage));
        var wins = call.State<ClientFoughtState>().Wins;
        wins[stage.Id] = wins.GetValueOrDefault(stage.Id) + 1;
        call.Grant(loot.All);
        return new()
        {
            coin = stage.Coin,
            exp = stage.Exp,
            item = StageLoot.Pack([.. loot.All.Where(reward => reward.Type == RewardType.Item)]),
            equip = [],
        };
    }

    private sealed record StartedBattle(int StageId, int[] Heroes, StageLoot Loot);

    private sealed class ClientFoughtState
    {
        /// <summary>The battle under way in each mode, by its kind of stage.</summary>
        public Dictionary<int, StartedBattle> Started { get; set; } = [];

        public Dictionary<int, int> Wins { get; set; } = [];
    }
}
