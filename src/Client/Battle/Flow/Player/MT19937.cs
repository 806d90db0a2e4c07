namespace Lanternfall.Client;

/// <summary>
/// The client's 64-bit Mersenne Twister. Unlike the simulation's, its state belongs to the class: every generator object
/// draws from, and seeds, the same words.
/// </summary>
public sealed class MT19937
{
    /// <summary>The seed that an unseeded generator starts from; drawing then gives the same words as never seeding.</summary>
    private const ulong DefaultSeed = 5489;

    private static readonly Battle.Host.MT19937 state = new(DefaultSeed);

    public MT19937(ulong seed) => Seed(seed);

    public void Seed(ulong seed) => state.Seed(seed);

    /// <summary>The next word: all 64 bits of it, despite the name.</summary>
    public ulong Int63() => state.Int63();

    public ulong IntN(ulong value) => state.IntN(value);
}
