namespace Lanternfall.Client;

/// <summary>Notices when a master level changes between two looks at the same hero.</summary>
/// <param name="onChange">Takes the old level and the new one.</param>
public sealed class MasterWatch(MasterGrowthType track, Action<int, int> onChange)
{
    private int _heroId;

    /// <summary>The level at the last look.</summary>
    public int Level { get; private set; }

    public int Read(Card hero)
    {
        var (before, isSameHero) = (Level, _heroId == hero.data.Id);
        var level = Masters.Level(track, hero.card, UserData.Player);

        // Stored first: the screen that announces a change looks again.
        (Level, _heroId) = (level, hero.data.Id);
        if (isSameHero && level != before)
            onChange(before, level);
        return level;
    }
}
