using System.Runtime.CompilerServices;

namespace Lanternfall.Battle.Host;

/// <summary>
/// How many buffs of each of the common states a role carries, and which of those states it has, so that asking for
/// a state walks no list. The states past them (the bosses' own, and whatever else a table holds) are not counted.
/// </summary>
internal struct StateTally
{
    public const int Counted = 64;

    private Counts _counts;
    private ulong _present;

    public static bool IsCounted(BuffStatusType state) => (ulong)state < Counted;

    /// <summary>The counted states that a rule names, as a set.</summary>
    public static ulong SetOf(Func<BuffStatusType, bool> rule)
    {
        ulong set = 0;
        for (var state = 0; state < Counted; state++)
        {
            if (rule((BuffStatusType)state))
                set |= 1UL << state;
        }
        return set;
    }

    /// <param name="state">A counted state.</param>
    public readonly bool Has(BuffStatusType state) => (_present & (1UL << (int)state)) != 0;

    public readonly bool HasAny(ulong states) => (_present & states) != 0;

    public void Add(BuffStatusType state)
    {
        if (IsCounted(state) && _counts[(int)state]++ == 0)
            _present |= 1UL << (int)state;
    }

    public void Remove(BuffStatusType state)
    {
        if (IsCounted(state) && --_counts[(int)state] == 0)
            _present &= ~(1UL << (int)state);
    }

    [InlineArray(Counted)]
    private struct Counts
    {
        private int _first;
    }
}
