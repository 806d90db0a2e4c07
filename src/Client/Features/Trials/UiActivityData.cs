namespace Lanternfall.Client;

/// <summary>
/// The stage picked on a trial page, the practice ground or a beast lair, which the battle flow sends as "cid" and
/// "index" with the start and finish of the battle.
/// </summary>
public sealed class UiActivityData
{
    /// <summary>The page, practice page or lair, from 1.</summary>
    public int mFirstIndex;

    /// <summary>The stage within it: 10 × difficulty + stage on a trial page, the stage alone elsewhere.</summary>
    public int mSecondIndex;
}

public static partial class DataManager
{
    public static UiActivityData getActivityData() => Model<UiActivityData>();
}
