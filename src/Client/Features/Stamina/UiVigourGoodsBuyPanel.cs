/*
 * Offers three stamina items, 6001 to 6003, for use from the bag, with a second button that leads
 * to the purchase panel. A click on an item records its id in itemid, and the use button looks
 * that id up in the bag and passes the good to the use panel. The button names double as item ids,
 * so they link the layout, the item table and the bag.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>Out of stamina: eat something from the bag, or pay diamonds.</summary>
[Panel(PanelID.VigourGoodsBuy, "UiVigourGoodsBuy")]
public sealed class UiVigourGoodsBuyPanel : PanelBase
{
    private const int PickOne = 710;
    private const int NonePicked = -1;

    /// <summary>The buttons are named after their items' ids.</summary>
    private static readonly string[] vigourBtnName = ["6003", "6002", "6001"];

    private SceneObject[] itemBtn => field ??= [.. vigourBtnName.Select(name => Child(name))];

    /// <summary>The held counts of 6003, 6002 and 6001.</summary>
    private Label num1 => field ??= Child<Label>("6003/Label");
    private Label num2 => field ??= Child<Label>("6002/Label");
    private Label num3 => field ??= Child<Label>("6001/Label");

    private static UiItemTips tips => PanelManage.Get<UiItemTips>();

    /// <summary>
    /// The id the use button acts on, or NonePicked when nothing is picked or the picked good is
    /// not held.
    /// </summary>
    private int itemid = NonePicked;

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
        Child("GouMaiButton").OnClick(OnBuyClick);
        Child("ShiYongButton").OnClick(OnUseVigourClick);
        foreach (var button in itemBtn)
        {
            button.OnClick(OnItemClick);
            button.OnPress(OnItemPress);
        }
    }

    protected override void onShow()
    {
        base.onShow();
        // Clears the pick of the previous showing, together with its highlight.
        itemid = NonePicked;
        Highlight(null);
        UpdateUI();
    }

    /// <summary>
    /// Builds a new Item on each call, so the count is the one held at that moment. The button's
    /// name must parse as an id present in the item table.
    /// </summary>
    private static Item GoodOf(SceneObject button)
    {
        var row = Table<ItemData>.me.Require(int.Parse(button.Name, CultureInfo.InvariantCulture));
        return new()
        {
            item = row,
            count = UiBagData.me.GetDrugCountById(row.Id),
            ShowName = true,
        };
    }

    private void UpdateUI()
    {
        // The bag may have no entry for an id, so the labels start at "0". OnItemClick compares
        // against exactly this text.
        num1.Text = num2.Text = num3.Text = "0";
        var held = UserData.Player.Bag.Item;
        foreach (var (id, label) in (ReadOnlySpan<(int, Label)>)[(6001, num3), (6002, num2), (6003, num1)])
        {
            if (held.TryGetValue(id, out int count))
                label.Text = $"{count}";
        }
        foreach (var button in itemBtn)
        {
            var good = GoodOf(button);
            button.Require<BagItem>("Cell").InitShow(good, showOrhideCount: false);
            // A good with none held is greyed but stays clickable.
            button.Require<Widget>("Cell").Grey = good.count == 0;
            button.Require<Label>("Gain/Amount").Text = $"+{good.item.Value}";
        }
    }

    /// <summary>The good's tip while it is held.</summary>
    private void OnItemPress(SceneObject go, bool pressed)
    {
        // Press and release both arrive here; the release hides the tip.
        if (!pressed)
        {
            tips.Hide();
            return;
        }
        var good = GoodOf(go);
        tips.Display(good.count, good.item, go, 0, 40, false);
    }

    /// <summary>
    /// Null matches no button and so turns every mark off.
    /// </summary>
    private void Highlight(SceneObject? picked) =>
        Array.ForEach(itemBtn, button => button.Require("XuanZhong").Active = button == picked);

    private void OnItemClick(SceneObject button)
    {
        var label = button.Name switch
        {
            "6003" => num1,
            "6002" => num2,
            _ => num3,
        };
        // With a label of "0" the button is still highlighted but nothing is picked, so the use
        // button then answers with the prompt to pick one. With "3" on button 6002, itemid becomes
        // 6002.
        itemid = label.Text == "0" ? NonePicked : int.Parse(button.Name, CultureInfo.InvariantCulture);
        Highlight(button);
    }

    private void OnUseVigourClick()
    {
        // Covers both no pick, where -1 is looked up, and a picked good the bag no longer has.
        if (BagList.me.Find(itemid) is not { } good)
        {
            GameData.ShowTips(StringManager.GetById(PickOne));
            return;
        }
        Hide();
        // The use panel is filled after it opens, through the instance that Open returns.
        Game.Open<UiVigourGoodsUsePanel>().UpdateUI(good, isfromBuy: true);
    }

    private void OnBuyClick()
    {
        GameData.ShowVigourPanel();
        Hide();
    }
}
