namespace Lanternfall.Client;

/// <summary>Marks a call into a feature that is still to be built. This class goes with its last caller.</summary>
public static class NotYet
{
    /// <summary>Shows the tip that tells the player so. The panel framework sets it.</summary>
    public static Action? TellPlayer { get; set; }

    /// <param name="what">"feature: what should happen here".</param>
    /// <param name="tip">A player who asked for it gets a tip.</param>
    public static void Built(string what, Tip tip = Tip.None)
    {
        if (tip == Tip.None)
            return;
        Log.Info($"Not built yet: {what}");
        TellPlayer?.Invoke();
    }

    /// <summary>A question to such a feature. Until it exists, the answer is <paramref name="answer"/>.</summary>
    public static T Built<T>(string what, T answer) => answer;

    public enum Tip
    {
        None,
        Show,
    }
}
