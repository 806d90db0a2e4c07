/*
 * Checks the two chest models, enchant and artifact, against the player's daily draw counts, the
 * drop table and the artifact shop's rows. The models read this state when asked, so a test
 * changes it and asks the same instance again. The item chosen for purchase is passed through the
 * shared UiShopBuyData.
 */
namespace Lanternfall.Client.Tests;

public sealed class ChestModelTests : PlayerTest
{
    [Fact]
    public void The_days_first_single_draw_is_free_and_later_ones_cost_the_chests_price()
    {
        var (enchant, artifact) = (new EnchantChestData(), new ArtifectChesetData());
        Player.DailyTimes.EnchantRoll = 0;
        Player.DailyTimes.ArtifactRoll = 0;
        Assert.Equal(StringManager.GetById(281), enchant.GetOnePrice());
        Assert.Equal(StringManager.GetById(281), artifact.GetOnePrice());
        Assert.False(enchant.IsRed());
        // Any count above zero ends the free draw, so 1 and 3 both give the full price.
        Player.DailyTimes.EnchantRoll = 1;
        Player.DailyTimes.ArtifactRoll = 3;
        Assert.Equal(("80", "100"), (enchant.GetOnePrice(), artifact.GetOnePrice()));
        Assert.True(enchant.IsRed() && artifact.IsRed());
        Assert.Equal((680, 880), (enchant.shilianCoin, artifact.shilianCoin));
        Assert.Equal((false, true), (enchant.isArtifact, artifact.isArtifact));
    }

    [Fact]
    public void Each_chest_previews_the_drop_rows_of_its_own_range()
    {
        var (enchant, artifact) = (new EnchantChestData().getPreviewIds(), new ArtifectChesetData().getPreviewIds());
        Assert.NotEmpty(enchant);
        Assert.NotEmpty(artifact);
        Assert.All(enchant, id => Assert.InRange(id, 920001, 929999));
        Assert.All(artifact, id => Assert.InRange(id, 930001, 939999));
        // Comparing both previews with the whole span shows that no row is missed, doubled or left
        // between the two ranges.
        var inRange = Rows<DropItemData>().Select(row => row.Id).Where(id => id is >= 920001 and <= 939999);
        Assert.Equal(inRange.Order(), enchant.Concat(artifact).Order());
    }

    [Fact]
    public void The_artifact_shops_second_price_needs_more_than_its_count_and_the_enchant_shop_has_none()
    {
        var artifact = new ArtifectChesetData();
        var qualities = artifact.getData().Select(id => Table<ItemData>.me.Require(id).Quality).ToList();
        Assert.Equal(qualities.Order(), qualities);

        // A NeedItemId of -1 marks a row without a second price.
        var row = Rows<ArtifactShopData>().First(row => row.NeedItemId != -1);
        UiShopBuyData.me.m_itemData = Table<ItemData>.me.Require(row.ItemId);
        // getPosId finds the row by the chosen item, and the first match counts if an item has
        // several rows.
        Assert.Equal(Rows<ArtifactShopData>().First(other => other.ItemId == row.ItemId).Id, artifact.getPosId());
        Hold(row.NeedItemId, row.NeedItemNum);
        Assert.False(artifact.Is2CanNeed());
        Hold(row.NeedItemId, row.NeedItemNum + 1);
        Assert.True(artifact.Is2CanNeed());
        Assert.False(new EnchantChestData().Is2CanNeed());

        // The shop has no row for this item, so the position is 0.
        UiShopBuyData.me.m_itemData = Table<ItemData>.me.Require(UiCallHero.GoldenSummons);
        Assert.Equal(0, artifact.getPosId());
    }
}
