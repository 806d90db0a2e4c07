namespace Lanternfall.Client;

/// <summary>The client's own generator, of the simulation's kind and given each battle's seed. It decides no rule.</summary>
public sealed class RandomHelper
{
    private const ulong FirstSeed = 5489;

    private static readonly RandomHelper instance = new();

    private MT19937 randomMT = new(FirstSeed);

    public static RandomHelper Instance => instance;

    public void InitRandomValue(ulong seed) => randomMT = new(seed);

    /// <param name="HitProbability">In ten-thousandths.</param>
    public bool IsRandomHit(int HitProbability) =>
        randomMT.Int63() % Battle.BattleParameters.Whole <= unchecked((ulong)HitProbability);

    public int GetRandomNum(ulong num) => unchecked((int)(randomMT.Int63() % num));
}
