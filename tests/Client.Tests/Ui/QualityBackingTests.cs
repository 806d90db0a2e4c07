/*
 * Checks the base sprite behind an item's icon across cells, tips and dialogs, mostly with the
 * quality forced to 3 so that the two namings differ. A test may pass a copied row straight to the
 * view or, where the view works from an id, run inside WithRowAtQuality3, which swaps the row in
 * the shared table for the time of the check. Views that read from shared data objects have these
 * filled before their update method is called.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Net = Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

/// <summary>
/// The cells that stand an item on the base of its own quality, and the few that fold the quality into its colour
/// band: a quality-3 item shows "ItemBG03" on the first and "ItemBG02" on the second.
/// </summary>
public sealed class QualityBackingTests : PanelContentTest
{
    private const string Own = "itemquality/ItemBG03";
    private const string Band = "itemquality/ItemBG02";

    /// <summary>A copy of a table row at quality 3, whose band is 2.</summary>
    private static ItemData AtQuality3(ItemData row)
    {
        // The quality is set on a clone, so the row object that the shared table holds keeps its
        // own value.
        var copy = row.Clone();
        copy.Quality = 3;
        return copy;
    }

    private static ItemData AnyItem => Table<ItemData>.me.GetAllDataList().First(row => row.Icon != "");

    /// <summary>Runs a check with one item row of the table at quality 3.</summary>
    private static void WithRowAtQuality3(int id, Action check)
    {
        // The list is copied before Fill replaces the rows, so that the finally block can put the
        // same objects back even when the check throws; the table outlives the test.
        var rows = Table<ItemData>.me.GetAllDataList().ToList();
        try
        {
            // An id without a row would swap nothing and raise no error, so callers pass ids known
            // to be in the item table.
            Table<ItemData>.me.Fill([.. rows.Select(row => row.Id == id ? AtQuality3(row) : row)]);
            check();
        }
        finally
        {
            Table<ItemData>.me.Fill(rows);
        }
    }

    [Fact]
    public void Shop_goods_chest_goods_and_the_sweeps_wanted_item_stand_on_their_own_quality()
    {
        // The row itself is handed to these views, so the table needs no change here.
        var row = AtQuality3(AnyItem);

        var good = PanelTools.Template("UiShop/UiEnchantShopItem").Copy(new SceneObject("Grid"));
        good.GetOrAdd<EnchantShopItem>().Show(row, 40, "", false, null);
        Assert.Equal(Own, good.Require<Sprite>("TuPian/Di").SpriteName);

        var dialog = PanelManage.Get<UIChestBuyPanel>();
        // The dialog takes its item from this shared object, so it is set before UpdateIcon.
        UiShopBuyData.me.m_itemData = row;
        dialog.UpdateIcon();
        Assert.Equal(Own, dialog.Root.Require<Sprite>("WuPinTu/TuPian/Di").SpriteName);

        var sweep = PanelManage.Get<UIInstanceSweep>();
        sweep.Root.Require<WantedItemBox>("TiShi").Show(row, 1, 2);
        Assert.Equal(Own, sweep.Root.Require<Sprite>("TiShi/DaoJu/Di").SpriteName);
    }

    [Fact]
    public void Sign_in_days_and_the_limited_offer_stand_on_their_own_quality_the_sum_rewards_and_the_tip_on_its_band()
    {
        var id = AnyItem.Id;
        // The views below are given an id, or something looked up by that id, so the table itself
        // has to hold the quality-3 row while they update.
        WithRowAtQuality3(
            id,
            () =>
            {
                var day = PanelTools.Template("UiOperate/UiSignItem").Copy(new SceneObject("Grid"));
                day.GetOrAdd<SignItem>()
                    .UpdateItemUi(
                        new()
                        {
                            Type = 1,
                            ItemId = id,
                            Count = 1,
                        }
                    );
                Assert.Equal(Own, day.Require<Sprite>("Di").SpriteName);

                var page = PanelTools.Template("UiOperate/UiDiscountMain").Copy(new SceneObject("Hub"));
                new LimitVipItem(0, page.Require("DaoJu1"), null).UpdateUi(
                    new() { Item1 = [(int)RewardType.Item, id, 1, 10, 5, 1, 0, 10] },
                    true
                );
                Assert.Equal(Own, page.Require<Sprite>("DaoJu1/TuBiao/Di").SpriteName);

                var sign = PanelTools.Template("UiOperate/UISign").Copy(new SceneObject("Hub"));
                var sum = sign.Require("LeiJiQianDao/Scroll View/Grid/Item1");
                // A plain object, not fetched from the scene: InitData ties it to its cell before
                // UpdateUI can write there.
                var reward = new TotalItem();
                reward.InitData(sum);
                reward.UpdateUI(Item.Of(id, 1), 0);
                Assert.Equal(Band, sum.Require<Sprite>("Di").SpriteName);

                var tips = PanelManage.Get<UiItemTips>();
                tips.Display(
                    0,
                    Table<ItemData>.me.Require(id),
                    PanelTools.Template(BagItem.TemplateName).Copy(UiRoot.Root)
                );
                Assert.Equal(Band, tips.Root.Require<Sprite>("DaoJu/Di").SpriteName);
            }
        );
    }

    [Fact]
    public void A_worn_piece_an_artifact_slot_an_artifact_row_and_the_artifact_tip_stand_on_their_own_quality()
    {
        var gear = Table<EquipmentData>.me.GetAllDataList()[0];
        // Built by hand around a copied item row, so the quality comes from the item and no table
        // is touched.
        var piece = new Equip
        {
            EquipDatas = gear,
            item = AtQuality3(Table<ItemData>.me.Require(gear.Id)),
            count = 1,
        };
        var screen = PanelTools.Template("UiCard/UiCard2").Copy(new SceneObject("Screen"));
        var slots = screen.Require<UiEquipsBg>("UiCardMain/UiCardEquipGroup");
        slots.equips[0].SetEquip(piece);
        Assert.Equal(Own, slots.pEquipsBg[0].Require<Sprite>("Di").SpriteName);

        var kind = Table<ArtifactTableData>.me.GetAllDataList()[0];
        var artifact = new Artifact
        {
            artifectData = kind,
            artifect = new() { ArtifactId = kind.Id, Star = 1 },
            item = AtQuality3(Table<ItemData>.me.Require(kind.Id)),
            count = 1,
        };
        var slot = PanelTools.Template("UiArtifact/UiArtifactItem").Copy(new SceneObject("Row"));
        slot.Require<UIArtifactItem>().SetArtifact(artifact, ArtifactRedType.none);
        Assert.Equal(Own, slot.Require<Sprite>("EquipItem/Di").SpriteName);

        var row = PanelTools.Template("UiArtifact/UiArtifactSelectItem").Copy(new SceneObject("Grid"));
        row.GetOrAdd<ArtifactSelectItem>().UpdateShow(artifact);
        Assert.Equal(Own, row.Require<Sprite>("Item/Di").SpriteName);

        WithRowAtQuality3(
            kind.Id,
            () =>
            {
                var tip = PanelManage.Get<UIArtifactTip>();
                // The piece's id is ten times the artifact's, while the row at quality 3 is the
                // artifact's own, so the tip has to get from one to the other: with a kind.Id of
                // 12, from 120 to 12.
                UiShopBuyData.me.m_itemData = new() { Id = kind.Id * 10, Name = "piece" };
                tip.UpdataShow();
                Assert.Equal(Own, tip.Root.Require<Sprite>("SkillIcon/Di").SpriteName);
            }
        );
    }

    [Fact]
    public void The_piece_on_the_change_view_and_on_the_strengthen_tab_stands_on_its_own_quality()
    {
        var gear = Table<EquipmentData>.me.GetAllDataList()[0];
        // This test changes the equipment row itself rather than swapping an item row, so the old
        // quality is kept for the finally block to restore.
        int quality = gear.Quality;
        try
        {
            gear.Quality = 3;
            // Fills the shared list with one piece under id 7, the key that both GetSingleEquip
            // and InitData are given below.
            EquipList.me.Rebuild(
                new Dictionary<long, Net.Equip>
                {
                    [7] = new() { Id = 7, EquipId = gear.Id },
                }
            );
            var piece = EquipList.me.GetSingleEquip(7)!;

            // UpdateUi is given no piece; it shows the one set here.
            UiCardData.me.mainPanel.showEquip = piece;
            var screen = PanelTools.Template("UiCard/UiCard2").Copy(new SceneObject("Screen"));
            screen.Require<UIChangeEquipment>("UiCardEquip2").UpdateUi();
            Assert.Equal(Own, screen.Require<Sprite>("UiCardEquip2/Icon/Di").SpriteName);

            // The strengthen tab likewise learns its piece through shared data, so InitData comes
            // before UpdateUi.
            DataManager.getEquipStrengthData().InitData(7);
            var growth = PanelTools.Template("UiEquip2/UiEquipUpStar").Copy(new SceneObject("Screen"));
            growth.Require<UiEquipStrength>("Strength").UpdateUi();
            Assert.Equal(Own, growth.Require<Sprite>("Strength/XinXi/Icon/Di").SpriteName);
        }
        finally
        {
            gear.Quality = quality;
        }
    }

    [Fact]
    public void The_soul_stones_of_the_vip_draw_stand_on_their_own_quality()
    {
        // The hero must also have an item row under its own id, because that is the row the swap
        // below changes.
        var hero = Table<CardTableData>
            .me.GetAllDataList()
            .First(row => Table<ItemData>.me.GetById(row.Id) is not null);
        WithRowAtQuality3(
            hero.Id,
            () =>
            {
                // CardID and SoulsID name the same swapped row, so the icon is at quality 3
                // whichever of the two it is drawn from.
                DataManager.getCallRewardData().m_souBoxData = new() { CardID = hero.Id, SoulsID = [hero.Id] };
                var draw = PanelManage.Get<UIVipDraw>();
                draw.ShowVipIcon();
                Assert.Equal(Own, draw.Root.Require<Sprite>("UiHeadItemGird1/Di").SpriteName);
            }
        );
    }

    [Fact]
    public void The_shops_buy_dialog_shows_a_reward_on_the_frame_and_base_of_its_cell()
    {
        var shops = DataManager.getShopDataManager();
        (shops.nowShowShop, shops.state) = (NewShopType.YIJISHOP, 1);
        var cell = PanelTools.Template("UiShop/UiShopItem4").Copy(new SceneObject("Grid")).GetOrAdd<UiShopItem4>();
        cell.UpdateUi(
            new()
            {
                id = 1,
                item = new() { item = AtQuality3(AnyItem), count = 1 },
            }
        );
        // Hands the filled cell to the shared shop data. The dialog opened next takes its frame
        // and base from there, so the cell must be updated first.
        shops.SetBuyCjItem(cell);

        var dialog = PanelManage.Get<UiShopBuyPanel>();
        dialog.Show();
        Assert.Equal(
            (cell.FrameName, Own),
            (
                dialog.Root.Require<Sprite>("WuPinTu/TuPian/Kuang").SpriteName,
                dialog.Root.Require<Sprite>("WuPinTu/TuPian/Di").SpriteName
            )
        );
    }

    [Fact]
    public void A_hero_offer_of_the_points_mall_keeps_the_base_its_cell_was_made_with()
    {
        var offer = Table<ShopPointData>.me.GetAllDataList().First(row => row.CommodityType == 6);
        var template = PanelTools.Template("UiShop/UiShopJiFenItem");
        // Read from the template before a copy is filled, this is the base as designed; UpdateShow
        // must leave it alone for an offer of type 6.
        var made = template.Require<Sprite>("WuPinTu/TuPian/Di").SpriteName;
        var cell = new ShopPointItem();
        cell.init(template.Copy(new SceneObject("Grid")));
        cell.UpdateShow(offer, 1);
        Assert.Equal(made, cell.Di.SpriteName);
    }
}
