using System.Runtime.CompilerServices;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>The columns of <see cref="Stats"/>. The tables number properties from 1: property n is column n - 1.</summary>
public enum PropertyType
{
    FightAP,
    FightDPP,
    FightDMP,
    FightHP,
    FightSP,
    FightCP,
    FightDCP,
    FightTP,
    FightDTP,
    FightEP,
    FightRHP,
    FightREP,
    FightVP,
    FightOP,
    FightMax,
}

/// <summary>A whole number for each property: what one source gives a card, or the card's totals.</summary>
[InlineArray(Count)]
public struct Stats
{
    public const int Count = (int)PropertyType.FightMax;

    private int _column;

    public static Stats operator +(Stats left, Stats right)
    {
        for (int column = 0; column < Count; column++)
            left[column] += right[column];
        return left;
    }

    /// <summary>The six properties that grow with level and rank.</summary>
    public static Stats Of(int ap, int dpp, int dmp, int hp, int tp = 0, int dtp = 0)
    {
        Stats stats = new();
        stats.Set(PropertyType.FightAP, ap);
        stats.Set(PropertyType.FightDPP, dpp);
        stats.Set(PropertyType.FightDMP, dmp);
        stats.Set(PropertyType.FightHP, hp);
        stats.Set(PropertyType.FightTP, tp);
        stats.Set(PropertyType.FightDTP, dtp);
        return stats;
    }

    public readonly int Get(PropertyType column) => this[(int)column];

    public void Set(PropertyType column, int value) => this[(int)column] = value;

    /// <summary>Adds to the property with this table number. Number 0 is "none".</summary>
    public void Add(int property, int value)
    {
        if (property is >= 1 and <= Count)
            this[property - 1] += value;
    }

    /// <summary>Adds one value to each property. The values hold such groups in a row; this takes one of them.</summary>
    public void Add(ReadOnlySpan<int> properties, ReadOnlySpan<int> values, int group = 0)
    {
        for (int k = 0; k < properties.Length; k++)
            Add(properties[k], values[group * properties.Length + k]);
    }

    /// <summary>Fills the twelve final columns of a card's own copy of its table row.</summary>
    public readonly void WriteTo(CardTableData row)
    {
        row.FinalAttack = Get(PropertyType.FightAP);
        row.FinalHp = Get(PropertyType.FightHP);
        row.FinalPhysicalDefense = Get(PropertyType.FightDPP);
        row.FinalMagicDefense = Get(PropertyType.FightDMP);
        row.FinalSpeed = Get(PropertyType.FightSP);
        row.FinalCrit = Get(PropertyType.FightCP) / 100f;
        row.FinalCriteDefense = Get(PropertyType.FightDCP) / 100f;
        row.FinalTp = Get(PropertyType.FightTP);
        row.FinalDtp = Get(PropertyType.FightDTP);
        row.FinalInitEnergy = Get(PropertyType.FightEP);
        row.FinalBloodRecover = Get(PropertyType.FightRHP);
        row.FinalEnergyRecover = Get(PropertyType.FightREP);
    }
}
