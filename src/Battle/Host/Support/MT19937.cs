namespace Lanternfall.Battle.Host;

/// <summary>The 64-bit Mersenne Twister, MT19937-64.</summary>
public sealed class MT19937
{
    private const int N = 312;
    private const int M = 156;
    private const ulong MATRIX_A = 13043109905998158313;
    private const ulong UPPER_MASK = 18446744071562067968;
    private const ulong LOWER_MASK = 2147483647;
    private const ulong SeedMultiplier = 6364136223846793005;

    /// <summary>The seed of a generator that is drawn from before it was seeded.</summary>
    private const ulong DefaultSeed = 5489;

    /// <summary>One word more than the state, never touched.</summary>
    private readonly ulong[] mt = new ulong[N + 1];

    /// <summary>The next state word; <c>N + 1</c> until the generator is seeded.</summary>
    private ulong mti = N + 1;

    public MT19937(ulong seed) => Seed(seed);

    public void Seed(ulong seed)
    {
        mt[0] = seed;
        for (var i = 1; i < N; i++)
            mt[i] = SeedMultiplier * (mt[i - 1] ^ (mt[i - 1] >> 62)) + (ulong)i;
        mti = N;
    }

    /// <summary>The next word: all 64 bits of it, despite the name.</summary>
    public ulong Int63()
    {
        if (mti >= N)
        {
            if (mti == N + 1)
                Seed(DefaultSeed);
            Twist();
        }

        var word = mt[mti++];
        word ^= (word >> 29) & 0x5555555555555555;
        word ^= (word << 17) & 0x71D67FFFEDA60000;
        word ^= (word << 37) & 0xFFF7EEE000000000;
        return word ^ (word >> 43);
    }

    public ulong IntN(ulong value) => Int63() % value;

    private void Twist()
    {
        for (var i = 0; i < N; i++)
        {
            var joined = (mt[i] & UPPER_MASK) | (mt[(i + 1) % N] & LOWER_MASK);
            mt[i] = mt[(i + M) % N] ^ (joined >> 1) ^ ((joined & 1) * MATRIX_A);
        }
        mti = 0;
    }
}
