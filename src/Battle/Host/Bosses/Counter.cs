namespace Lanternfall.Battle.Host;

/// <summary>Fires on its <paramref name="first"/> step, and then every <paramref name="interval"/> steps, if any.</summary>
internal sealed class Counter(int first, int interval = 0)
{
    private int counter = first;

    public bool Try()
    {
        if (counter < 1 || --counter > 0)
            return false;

        counter = interval;
        return true;
    }
}
