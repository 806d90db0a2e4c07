namespace Lanternfall.Client;

/// <summary>What a piece returns when it is taken apart or smelted.</summary>
internal static class Salvage
{
    /// <summary>The share of the invested coins that comes back without paying diamonds.</summary>
    public const float UsualShare = 0.6f;

    private const int Certain = 10_000;

    /// <summary>The stand-in pays by the same rule, so that what is shown is what comes.</summary>
    public static long Coins(Equip piece, float share) => EquipmentRules.ReturnedCoin(piece.equip, share);

    public static IEnumerable<(int Id, int Count, bool IsCertain)> Parts(Equip piece)
    {
        var fragmentId = piece.EquipDatas.Id * 10;
        if (
            Table<EquipmentSplitData>.me.GetById(fragmentId) is not { } split
            || Table<ItemData>.me.GetById(fragmentId) is not { } fragment
        )
            yield break;
        if (split.Item1Prob > 0)
            yield return (split.Item1, split.Item1Count * fragment.Value, split.Item1Prob >= Certain);
        if (split.Item2Prob > 0)
            yield return (split.Item2, split.Item2Count * fragment.Value, split.Item2Prob >= Certain);
    }
}
