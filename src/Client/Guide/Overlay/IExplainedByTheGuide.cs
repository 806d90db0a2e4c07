namespace Lanternfall.Client;

/// <summary>
/// A feature's screen that the guide explains in a few words on its first visit: what those words speak of, which her
/// talk leaves in sight.
/// </summary>
public interface IExplainedByTheGuide
{
    /// <summary>The widgets her words name, such as a rank, the rivals to duel and what a day's standing pays.</summary>
    IReadOnlyList<SceneObject> Explained { get; }
}
