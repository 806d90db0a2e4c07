namespace Lanternfall.Client;

/// <summary>The display text of a drop-rate bonus, from the string table that only the client holds.</summary>
public static class DropRateNames
{
    public static string GetItemTypeName(this DropRate rate) => StringManager.GetById(rate.GetItemTypeNameId());
}
