namespace Lanternfall.Battle.Host;

/// <summary>Fires on its <paramref name="first"/> step, and then every <paramref name="interval"/> steps, if any.</summary>
internal sealed class Counter(int first, int interval = 0)
{
    private int counter = first;

    /// <summary>Starts a new count; it fires on the <paramref name="n"/>th try.</summary>
    public void Reset(int n) => counter = n;

    /// <summary>Stops it: no try fires until it is reset.</summary>
    public void Disable() => counter = 0;

    public bool Try()
    {
        if (counter < 1 || --counter > 0)
            return false;

        counter = interval;
        return true;
    }
}
