/*
 * Checks one slot of the recycling screen and the confirmation panel. A slot is bound by Init and
 * filled by UpdateShow, which also puts the entry into the shared _itemList; that list is emptied
 * before and after.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class RecyclingSlotTests : PanelContentTest
{
    [Fact]
    public void A_shard_in_a_slot_shows_its_aptitude_mark_even_when_no_hero_is_found_for_it()
    {
        StrayShard.While(stray =>
        {
            var relife = DataManager.getRelifiData();
            relife._tapType = TapType.suiPian;
            relife._itemList.Clear();
            try
            {
                var slot = PanelTools
                    .Template("UiEquip2/UIReLifeMaster")
                    .Copy(new SceneObject("Ui"))
                    .Require("RongLian/Bong/Team1");
                var cell = new ReLifeItem();
                // Slot index 0, with two callbacks that do nothing because no click is tested.
                cell.Init(slot, 0, () => { }, () => { });

                var entry = Item.Of(stray.Id, 1)!;
                cell.UpdateShow(entry, isEquip: false);
                Assert.True(slot.Require("Button/Kuang/ZiZhi").Active);
                Assert.Equal([entry], relife._itemList);

                relife._tapType = TapType.cailiao;
                // The same entry loses its mark under the materials tab, so the tab decides and
                // not the item.
                cell.UpdateShow(entry, isEquip: false);
                Assert.False(slot.Require("Button/Kuang/ZiZhi").Active);
            }
            finally
            {
                relife._itemList.Clear();
            }
        });
    }

    [Fact]
    public void The_confirmation_shows_at_full_size_and_goes_at_once()
    {
        var tip = PanelManage.Get<TipRelife>();
        DataManager.getRelifiData()._sType = SusType.None;
        tip.Show();
        // No frame is stepped after Show, so an opening animation would be caught at a smaller
        // scale.
        Assert.Equal(Vector3.One, tip.Root.LocalScale);

        tip.OnCancleBtn();
        Assert.False(tip.Root.Active);
    }
}
