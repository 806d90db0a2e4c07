namespace Lanternfall.Rules;

/// <summary>What the client and the server agree on about sweeps, resets and star chests.</summary>
public static class StageRules
{
    public const int AllStars = 3;
    public const int MostSweeps = 10;
    public const int VipToSweepMany = 2;
    public const int VipToSweepWithoutStars = 8;

    public static bool CanSweep(int stars, int vip) =>
        stars == AllStars || (stars > 0 && vip >= VipToSweepWithoutStars);

    /// <summary>The diamonds that buy back a stage's attempts.</summary>
    public static int ResetPrice(int resetsToday) =>
        resetsToday switch
        {
            0 or 1 => 20,
            2 or 3 => 50,
            _ => 100,
        };

    /// <summary>The bit that marks a chapter's chest, from 0 for bronze, as claimed.</summary>
    public static int ChestBit(int chest) => 1 << (chest + 1);

    public static int StarsIn(Tables.InstanceChapterData chapter, Dictionary<int, int> bestStars) =>
        bestStars.Where(stage => stage.Key >= chapter.Start && stage.Key <= chapter.End).Sum(stage => stage.Value);
}
