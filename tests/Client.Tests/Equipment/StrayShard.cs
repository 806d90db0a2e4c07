using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

/// <summary>A shard whose hero no table knows, added to the item rows for the length of a test.</summary>
internal static class StrayShard
{
    public static void While(Action<ItemData> test)
    {
        List<ItemData> rows = [.. Table<ItemData>.me.GetAllDataList()];
        ItemData stray = new()
        {
            Id = 999_999,
            ItemType = (int)ENUM_ITEMTYPE.ItemFrag,
            Quality = 2,
            Name = "Stray shard",
        };
        try
        {
            Table<ItemData>.me.Fill([.. rows, stray]);
            Assert.Null(DataManager.getHeroTuJianData().GetShowCard(stray.Id));
            test(stray);
        }
        finally
        {
            Table<ItemData>.me.Fill(rows);
        }
    }
}
