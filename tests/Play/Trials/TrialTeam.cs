using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The five heroes that the trial scenarios fight with, raised to a team level and a strength.</summary>
internal static class TrialTeam
{
    public static readonly int[] Five = [1031, 1001, 1010, 1002, 1003];

    /// <param name="stamina">The stamina to hold, if it is set.</param>
    public static void Give(PlayerCall call, int teamLevel, int level, int star, int quality, int? stamina = null)
    {
        call.Team.RaiseTo(teamLevel);
        if (stamina is { } held)
            call.Player.Vigour.Value = held;
        foreach (var card in Five)
            call.Player.Cards[card] = NewCards.Raised(card, level, star, quality);
    }
}
