using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class RecyclingCandidateTests : PanelContentTest
{
    [Fact]
    public void A_shard_candidate_shows_its_aptitude_group_even_when_no_hero_of_the_list_is_found_for_it()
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
            DataManager.getRelifiData()._tapType = TapType.suiPian;
            Assert.Null(DataManager.getHeroTuJianData().GetShowCard(stray.Id));
            var cell = PanelTools
                .Template("UiEquip2/UiEquipSelectItem")
                .Copy(new SceneObject("Grid"))
                .GetOrAdd<UiEquipRongLianSelectItem>();

            cell.UpdateShow(Item.Of(stray.Id, 3)!, drag: false);
            Assert.True(cell.Owner.Require("Icon/ZiZhi").Active);
        }
        finally
        {
            Table<ItemData>.me.Fill(rows);
        }
    }
}
