/*
 * Fills one row of a gift dialog and reports when the player picks it. Init must come first: it
 * finds the widgets, hooks up the handlers and then calls UpdateData to draw the item. In the
 * choosing dialog the toggle passes the row's index to the callback; in a preview the toggle is
 * hidden and a separate name label takes the place of its caption. Holding the row shows the
 * item's tip in both.
 */
namespace Lanternfall.Client;

/// <summary>One option of a gift with a choice, or of its preview, where it cannot be chosen.</summary>
public sealed class GiftSelectItem
{
    private Sprite _Icon = null!;
    private Sprite kuang = null!;
    private Sprite Di = null!;
    private Label _name = null!;
    private Label count = null!;
    private Label itemName = null!;
    private Sprite zizi = null!;
    private SceneObject ziziRoot = null!;
    private Toggle uiToggle = null!;

    private int mIndex;
    private Action<int>? backAction;
    private bool IsPreviewf;
    private Item _currentItem = null!;

    public void Init(SceneObject obj, int index, Item item, Action<int>? ac, bool isPre)
    {
        _Icon = obj.Require<Sprite>("Item/Icon");
        kuang = obj.Require<Sprite>("Item/Quality");
        Di = obj.Require<Sprite>("Item/Di");
        _name = obj.Require<Label>("XuanZhong/Toggle/Label");
        count = obj.Require<Label>("Item/ShuLiang");
        itemName = obj.Require<Label>("ItemName");
        zizi = obj.Require<Sprite>("Item/ZiZhi/Num0");
        ziziRoot = obj.Require("Item/ZiZhi");
        uiToggle = obj.Require<Toggle>("XuanZhong/Toggle");
        obj.OnPress(OnItemPress);
        uiToggle.Changed = ToggleHanle;
        ParameterDef.SetItemAtlasAndIcon(_Icon, item.item.Icon);
        (_currentItem, backAction, IsPreviewf) = (item, ac, isPre);
        // Hidden before UpdateData, which only ever turns the mark on.
        ziziRoot.Active = false;
        uiToggle.Owner.Active = !isPre;
        mIndex = index;
        // UpdateData reads IsPreviewf, so the fields above must be set by now.
        UpdateData(item);
    }

    public void UpdateData(Item item)
    {
        var row = item.item;
        ParameterDef.SetItemAtlasAndIcon(_Icon, row.Icon);
        itemName.Text = row.Name;
        itemName.Owner.Active = IsPreviewf;
        _name.Text = row.Name;
        Di.SpriteName = GameData.BgQualityOf(row.Quality);
        // All rows share one toggle group, so that picking one releases another.
        uiToggle.Group = 1;
        count.Text = $"{item.count}";
        kuang.SpriteName = CardUtils.getQualityBoxName(row.Quality);
        // The mark is for fragments only, and its sprite is set only if the card table has a row
        // under the fragment's own id.
        if (item.Kind == ENUM_ITEMTYPE.ItemFrag)
        {
            ziziRoot.Active = true;
            if (Table<CardTableData>.me.GetById(row.Id) is not null)
                zizi.SpriteName = Utils.GetgodTalentIcon(row.Id);
        }
    }

    private void ToggleHanle(bool isOn)
    {
        // A toggle going off is not reported; the one going on replaces the choice by its own
        // index.
        if (isOn)
            backAction?.Invoke(mIndex);
    }

    private void OnItemPress(SceneObject cell, bool pressed) => HoldTips.OfItem(_currentItem, cell, pressed);
}
