namespace Lanternfall.Battle.Host;

/// <summary>Stops a battle that would never end, such as one whose buffs breed (see <see cref="BuffLoops"/>).</summary>
/// <remarks>
/// The limits of <see cref="BattleParameters"/> are only tested between steps. These count the whole battle and are far
/// beyond them, so that no battle which ends by itself meets them. Once one is passed, nothing more runs and the battle
/// ends as an overflow.
/// </remarks>
internal sealed class RunawayGuard
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static RunawayGuard me => _me ?? Begin();

    [ThreadStatic]
    private static RunawayGuard? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static RunawayGuard Begin() => _me = new();

    private const int MaxUnits = 10 * MAX_EXEC_COUNT;
    private const int MaxDeliveries = 200_000_000;
    private const int MaxEvents = 2_000_000;
    private const int MaxNestedAttaches = 100;

    private int _events;
    private long _deliveries;
    private int _nestedAttaches;

    public bool HasTripped { get; private set; }

    public void Reset()
    {
        _deliveries = _events = _nestedAttaches = 0;
        HasTripped = false;
    }

    public bool AllowsUnit(int unitsRun) => unitsRun < MaxUnits && !HasTripped || Allows(unitsRun < MaxUnits);

    /// <summary>Receivers count too, since buffs that multiply make each event slower than the last.</summary>
    public bool AllowsEvent(int receivers)
    {
        _events++;
        _deliveries += receivers;
        var isWithinLimit = _events < MaxEvents && _deliveries < MaxDeliveries;
        return isWithinLimit && !HasTripped || Allows(isWithinLimit);
    }

    /// <summary>An aura attaches buffs from within its own attach, so one that gives itself would exhaust the stack.</summary>
    public bool TryBeginAttach()
    {
        if (!Allows(_nestedAttaches < MaxNestedAttaches))
            return false;

        _nestedAttaches++;
        return true;
    }

    public void EndAttach() => _nestedAttaches--;

    private bool Allows(bool isWithinLimit)
    {
        if (!isWithinLimit && !HasTripped)
        {
            HasTripped = true;
            HostDebuger.LogError(
                $"The battle is cut at step {Battle.me.step}: its buffs breed without end. `workbench check` finds the loop."
            );
        }
        return !HasTripped;
    }
}
