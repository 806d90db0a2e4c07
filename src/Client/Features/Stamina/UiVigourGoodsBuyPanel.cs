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
            button.OnPress((_, isPressed) => HoldTips.OfItem(GoodOf(button), button, isPressed));
        }
    }

    protected override void onShow()
    {
        base.onShow();
        itemid = NonePicked;
        Highlight(null);
        UpdateUI();
    }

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
        foreach (var button in itemBtn)
        {
            var good = GoodOf(button);
            button.Require<BagItem>("Cell").InitShow(good, showOrhideCount: false);
            button.Require<Widget>("Cell").Grey = good.count == 0;
            button.Require<Label>("Gain/Amount").Text = $"+{good.item.Value}";
            button.Require<Label>("Label").Text = $"{good.count}";
        }
    }

    private void Highlight(SceneObject? picked) =>
        Array.ForEach(itemBtn, button => button.Require("XuanZhong").Active = button == picked);

    private void OnItemClick(SceneObject button)
    {
        itemid = GoodOf(button) is { count: > 0 } good ? good.item.Id : NonePicked;
        Highlight(button);
    }

    private void OnUseVigourClick()
    {
        if (BagList.me.Find(itemid) is not { } good)
        {
            GameData.ShowTips(StringManager.GetById(PickOne));
            return;
        }
        Hide();
        Game.Open<UiVigourGoodsUsePanel>().UpdateUI(good, isfromBuy: true);
    }

    private void OnBuyClick()
    {
        GameData.ShowVigourPanel();
        Hide();
    }
}
