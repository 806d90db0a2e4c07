/*
 * Drives the smelting preview model the way its screen would: pieces go into the recycling model's
 * shared _itemList, then getItems and getRefineReward work out what they return. Both calls are
 * repeated after the selection changes, because the results stay in the model. The second test
 * counts chosen materials by id.
 */
namespace Lanternfall.Client.Tests;

public sealed class SmeltingPreviewTests : PlayerTest
{
    private static UiEquipRefineData Model => DataManager.getEquipRefineData();

    [Fact]
    public void Smelting_returns_nothing_for_nothing_and_a_pieces_star_points_whatever_its_refining()
    {
        var chosen = DataManager.getRelifiData()._itemList;
        chosen.Clear();
        Model.getItems();
        Model.getRefineReward();
        Assert.Empty(Model.items);
        Assert.Equal((0L, 0, 0), (Model.getRongLianCoin(), Model.RefineRewardCoin, Model.UpStarRewardCoin));

        var (first, second) = (Piece(1), Piece(2, slot: 2));
        (first.equip.Star, first.equip.RefineLevel, first.equip.Coin) = (20, 0, 101);
        chosen.AddRange([first, second]);
        Model.getItems();
        Model.getRefineReward();

        // Star rows are keyed by quality times 100 plus stars, so quality 3 with 20 stars reads
        // row 320; a missing row counts as 0 points.
        var starRow = Table<EquipStarLevelData>.me.GetById(first.EquipDatas.Quality * 100 + 20);
        var secondStars = Table<EquipStarLevelData>.me.GetById(second.EquipDatas.Quality * 100)?.SmeltPoint ?? 0;
        Assert.Equal((0, (starRow?.SmeltPoint ?? 0) + secondStars), (Model.RefineRewardCoin, Model.UpStarRewardCoin));
        Assert.Equal(
            first.EquipDatas.SmeltPoint + second.EquipDatas.SmeltPoint,
            Model.items[UiEquipRefineData.SmeltPointsItemId]
        );
        Assert.Equal(61 + first.item.SellCoin + second.item.SellCoin, Model.getRongLianCoin());
        chosen.Clear();
    }

    [Fact]
    public void A_material_chosen_three_times_counts_three()
    {
        Model.itemIds.AddRange([7, 9, 7, 7]);
        Assert.Equal((3, 0), (Model.getItemNum(7), Model.getItemNum(8)));
        // Init empties the chosen ids, so the count of 7 falls from three to zero.
        Model.Init();
        Assert.Equal(0, Model.getItemNum(7));
        Assert.False(DataManager.getRongLianShopData().CalcTime());
    }
}
