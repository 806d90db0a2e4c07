using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>Training: four properties of a hero that rise towards the caps of its training level.</summary>
public static class Fostering
{
    public const int Properties = 4;

    /// <summary>The last training level. Its caps are the end of training.</summary>
    public const int TopLevel = 5;

    /// <summary>One training at a time; more at once from these VIP levels.</summary>
    public const int VipForFive = 2;
    public const int VipForTen = 6;

    private const int PowerPerPoint = 23;

    /// <summary>The weight of each trained value in the training power.</summary>
    public static IReadOnlyList<float> coefficient { get; } = [0.036f, 0.15f, 0.086f, 0.086f];

    /// <summary>The power that training adds, which decides the training master level.</summary>
    public static int Power(Card hero)
    {
        var points = 0f;
        foreach (var (value, weight) in (hero.Foster?.Value ?? []).Zip(coefficient))
            points += value * weight;
        return (int)points * PowerPerPoint;
    }

    /// <summary>The four caps of a training level; empty outside 1 to 5.</summary>
    public static int[] Caps(CardBreakData row, int level) =>
        level switch
        {
            1 => row.Lv1Limit,
            2 => row.Lv2Limit,
            3 => row.Lv3Limit,
            4 => row.Lv4Limit,
            5 => row.Lv5Limit,
            _ => [],
        };

    public static bool IsFull(CardFoster foster, int[] caps) =>
        caps.Length == Properties
        && Enumerable.Range(0, Properties).All(i => foster.Value.ElementAtOrDefault(i) >= caps[i]);

    public static bool AllowsTimes(int times, int vip) =>
        times switch
        {
            1 => true,
            5 => vip >= VipForFive,
            10 => vip >= VipForTen,
            _ => false,
        };

    /// <summary>The master level that a training power reaches: one for each threshold that it meets.</summary>
    public static int MasterLevel(int cardId, int power) =>
        Table<CardMasterGrowthData>.me.GetById(Masters.RowId(MasterGrowthType.CardCultivate, cardId)) is { } row
            ? row.NeedValue.Count(need => power >= need)
            : 0;

    /// <summary>The price of one training at a level; the first training is priced at level 1.</summary>
    public static CardFosterRequireData? Price(int level) =>
        Table<CardFosterRequireData>.me.GetByStrId(level, nameof(CardFosterRequireData.Level));

    /// <summary>The range of one training's change of a property, normal or high. The training level multiplies it.</summary>
    public static int[] Range(int property, bool isHigh) =>
        Table<CardFosterRuleData>.me.datas.OfType<CardFosterRuleData>().FirstOrDefault(row => row.Property == property)
            is { } rule
            ? isHigh
                ? rule.Advance
                : rule.Basic
            : [];
}
