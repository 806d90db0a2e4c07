namespace Lanternfall.Client;

/// <summary>
/// A track's last master level and the hero it was read for. A level read again for the same hero goes through
/// <see cref="Value"/>, which announces a change; a read for another hero is stored without a word.
/// </summary>
/// <param name="onChange">Takes the old level and the new one.</param>
public sealed class MasterWatch(MasterGrowthType track, Action<int, int> onChange)
{
    /// <summary>The level before the first read: no hero has been read yet.</summary>
    public const int Unread = 10000;

    /// <summary>The level at the last read.</summary>
    public int Level { get; private set; } = Unread;

    /// <summary>The table id of the hero last read, 0 before the first read.</summary>
    public int HeroId { get; private set; }

    /// <summary>The level, stored; a change is announced.</summary>
    public int Value
    {
        get => Level;
        set
        {
            var before = Level;
            Level = value;
            if (value != before)
                onChange(before, value);
        }
    }

    public int Read(Card hero)
    {
        var level = Masters.Level(track, hero.card, UserData.Player);
        if (HeroId != 0 && HeroId == hero.data.Id)
            Value = level;
        else
            Level = level;
        HeroId = hero.data.Id;
        return level;
    }
}
