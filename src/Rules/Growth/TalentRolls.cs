using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>The re-roll of a hero's two talents: its daily price, and the pools that the slots draw from.</summary>
public static class TalentRolls
{
    public const int FreeRolls = 3;
    public const int LockPrice = 50;
    public const int TopQuality = 3;
    public const int Slots = 2;

    /// <summary>The row of the refresh prices that holds the re-roll's.</summary>
    public const int PriceRow = 12;

    /// <summary>In a hundred, the chance of each talent quality from 1.</summary>
    private static readonly int[] Odds = [60, 30, 10];

    /// <summary>The diamonds of a re-roll when <paramref name="rollsToday"/> were made today.</summary>
    public static int Price(int rollsToday, bool isLocked)
    {
        int lockPrice = isLocked ? LockPrice : 0;
        if (rollsToday < FreeRolls)
            return lockPrice;
        var prices = Table<SystemRefreshCostData>.me.GetById(PriceRow)?.NeedMoney ?? [];
        return prices.Length == 0 ? lockPrice : prices[Math.Min(rollsToday, prices.Length - 1)] + lockPrice;
    }

    public static int QualityOf(int pursuitId) => Table<PursuitSkillData>.me.GetById(pursuitId)?.SkillQuality ?? 0;

    /// <summary>The talents that a slot (1 or 2) of a hero can hold.</summary>
    public static List<PursuitSkillData> Pool(int cardId, int slot) =>
        [
            .. Table<PursuitSkillData>
                .me.datas.OfType<PursuitSkillData>()
                .Where(row => row.CardId == cardId && row.SkillGroup == slot),
        ];

    /// <summary>Draws a quality by the odds, then a talent of that quality; a quality that the pool lacks draws again.</summary>
    public static int Draw(List<PursuitSkillData> pool, Random random)
    {
        if (pool.Count == 0)
            return 0;
        while (true)
        {
            int roll = random.Next(Odds.Sum());
            int quality = 1;
            while (roll >= Odds[quality - 1])
                roll -= Odds[quality++ - 1];
            var ofQuality = pool.FindAll(row => row.SkillQuality == quality);
            if (ofQuality.Count > 0)
                return ofQuality[random.Next(ofQuality.Count)].Id;
        }
    }

    public static bool AreAllTop(Card hero) =>
        hero.PursuitSkills.Length == Slots && hero.PursuitSkills.All(id => QualityOf(id) == TopQuality);
}
