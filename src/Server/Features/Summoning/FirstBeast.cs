namespace Lanternfall.Server;

/// <summary>Cinderpaw, the first spirit beast, joins with the win of the stage that opens the beasts.</summary>
internal static class FirstBeast
{
    public const int Cinderpaw = 100001;

    /// <summary>The unlock row of the spirit beasts, whose stage brings the first.</summary>
    private const int BeastsOpen = 1;

    [Listener]
    private static void JoinAtTheOpeningStage(PlayerCall call, StageWon won)
    {
        if (Table<SystemUnlockData>.me.GetById(BeastsOpen)?.NeedPassId is not { } stage || stage != won.Stage.Id)
            return;
        if (!call.Player.Cards.ContainsKey(Cinderpaw) && Table<CardTableData>.me.GetById(Cinderpaw) is not null)
            call.Cards.Gain(Cinderpaw);
    }
}
