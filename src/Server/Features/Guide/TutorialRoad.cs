namespace Lanternfall.Server;

/// <summary>
/// What the tutorial's road gives a new player who plays it: Brannock from the first common summoning, Isaude from the
/// first grand one, and Olwen with the first win of her stage. Each comes once, however the counter moves, and a player
/// who skips the tutorial has all three with the save that says so.
/// </summary>
internal static class TutorialRoad
{
    public const int Brannock = 1031;
    public const int Isaude = 1001;
    public const int Olwen = 1010;

    /// <summary>The stage whose first win brings Olwen.</summary>
    public const int OlwensStage = 10104;

    /// <summary>The counter that a skipped or finished tutorial is saved with.</summary>
    public const ulong Skipped = 100;

    /// <summary>Makes the account one that plays the tutorial from its start.</summary>
    public static void Begin(PlayerCall call) => call.State<Gifts>().IsOn = true;

    /// <summary>The first common summoning of a player on the road: Brannock, in place of a draw.</summary>
    public static bool GivesCommonDraw(PlayerCall call) => Give(call, Brannock);

    /// <summary>The first grand summoning of a player on the road: Isaude, in place of a draw.</summary>
    public static bool GivesGrandDraw(PlayerCall call) => Give(call, Isaude);

    [Listener]
    private static void JoinAtHerStage(PlayerCall call, StageWon won)
    {
        if (won.Stage.Id == OlwensStage)
            Give(call, Olwen);
    }

    /// <summary>A player who leaves the tutorial early is not left without its heroes.</summary>
    [Listener]
    private static void CatchUpOnSkip(PlayerCall call, GuideSaved saved)
    {
        if (
            saved.Sequeue != Skipped
            || call.Player.Cards.ContainsKey(Brannock) && call.Player.Cards.ContainsKey(Isaude)
        )
            return;
        Give(call, Brannock);
        Give(call, Isaude);
        Give(call, Olwen);
    }

    private static bool Give(PlayerCall call, int hero)
    {
        var gifts = call.State<Gifts>();
        if (!gifts.IsOn || !gifts.Paid.Add(hero) || Table<CardTableData>.me.GetById(hero) is null)
            return false;
        if (!call.Player.Cards.ContainsKey(hero))
            call.Cards.Gain(hero);
        return true;
    }

    /// <summary>Whether the player is on the road, and which of its heroes have been given.</summary>
    internal sealed class Gifts
    {
        public bool IsOn { get; set; }
        public HashSet<int> Paid { get; set; } = [];
    }
}

/// <summary>The tutorial's progress was saved.</summary>
internal sealed record GuideSaved(ulong Sequeue);
