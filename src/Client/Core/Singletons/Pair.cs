namespace Lanternfall.Client;

/// <summary>A key and its value, such as a load request and the type it asks for.</summary>
public sealed class Pair<TKey, TValue>(TKey key, TValue value)
{
    public TKey k = key;
    public TValue v = value;

    public TKey first
    {
        get => k;
        set => k = value;
    }

    public TValue second
    {
        get => v;
        set => v = value;
    }
}
