/*
 * Checks that a points shop cell for a hero offer takes its portrait from the card table, and from
 * the replacement table while the review flag is on.
 */
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class PointsMallCellTests : PanelContentTest
{
    [Fact]
    public void A_hero_offer_shows_the_hero_portrait_that_the_build_gives_it()
    {
        var offer = Table<ShopPointData>.me.GetAllDataList().First(row => row.CommodityType == 6);
        var hero = Table<CardTableData>.me.Require(offer.CommodityId);
        var cell = new ShopPointItem();
        cell.init(PanelTools.Template("UiShop/UiShopJiFenItem").Copy(new SceneObject("Grid")));

        cell.UpdateShow(offer, 1);
        Assert.Equal((hero.Card2DFigure, hero.CardName), (cell.Icon.SpriteName, cell.Name));

        // Both are shared by the whole process, so they are kept here and put back in the finally
        // block for later tests.
        var (rows, bound) = (Table<ModelChangeData>.me.GetAllDataList(), CardArt.IsInReview);
        try
        {
            CardArt.IsInReview = () => true;
            Table<ModelChangeData>.me.Fill([
                new()
                {
                    Id = hero.Id,
                    ModelName = "0",
                    Card2DFigure = "Stand-in",
                },
            ]);
            // The same cell is updated again, so the portrait has to be looked up on each
            // UpdateShow.
            cell.UpdateShow(offer, 1);
            Assert.Equal("Stand-in", cell.Icon.SpriteName);
        }
        finally
        {
            CardArt.IsInReview = bound;
            Table<ModelChangeData>.me.Fill(rows);
        }
    }
}
