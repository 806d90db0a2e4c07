namespace Lanternfall.Server;

/// <summary>
/// How often the player has won each stage. A win's drops are drawn from the account, the stage and the number of that
/// win, so that giving up a battle and starting it again shows the same drops.
/// </summary>
internal static class StageWins
{
    /// <summary>The chance of the player's next win of the stage.</summary>
    public static Random ChanceOfNext(PlayerCall call, InstanceData stage) =>
        ChanceOf(call, stage, Count(call, stage.Id));

    /// <param name="win">How many wins of the stage came before this one.</param>
    public static Random ChanceOf(PlayerCall call, InstanceData stage, int win)
    {
        ulong mixed = unchecked((ulong)call.Player.User.Pid);
        foreach (long part in (long[])[stage.Id, win, call.Options.Seed ?? 0])
            mixed = Mix(mixed ^ unchecked((ulong)part));
        return new Random(unchecked((int)mixed));
    }

    public static int Count(PlayerCall call, int stageId) => call.State<WinCounts>().ByStage.GetValueOrDefault(stageId);

    [Listener]
    private static void CountWin(PlayerCall call, StageWon won) =>
        call.State<WinCounts>().ByStage[won.Stage.Id] = Count(call, won.Stage.Id) + 1;

    /// <summary>Spreads every bit of the input over the output, so that neighbouring counts draw unlike chances.</summary>
    private static ulong Mix(ulong value)
    {
        unchecked
        {
            value += 0x9E37_79B9_7F4A_7C15;
            value = (value ^ (value >> 30)) * 0xBF58_476D_1CE4_E5B9;
            value = (value ^ (value >> 27)) * 0x94D0_49BB_1331_11EB;
            return value ^ (value >> 31);
        }
    }

    private sealed class WinCounts
    {
        public Dictionary<int, int> ByStage { get; set; } = [];
    }
}
