/*
 * Lets the player choose a count between 1 and the number held, sends it with the item's id as one
 * use request, and deals with the reply. The opener shows the panel first, which sets the count to
 * 1, and then hands over the item through UpdateUI, which fills in the widgets. The buttons share
 * num and showItem and redraw the count after a change. The reply closes the panel, and goes on to
 * the bag and the reward pop-up only if the stamina goods panel was not the opener.
 */
namespace Lanternfall.Client;

/// <summary>Picks how many of a stamina good or a gift pack to use. Open it, then call <see cref="UpdateUI"/>.</summary>
[Panel(PanelID.VigourGoodsUsePanel, "UiVigourGoodsUse")]
public sealed class UiVigourGoodsUsePanel : PanelBase
{
    private const int Owned = 816;

    private Sprite Icon => field ??= Child<Sprite>("TuBiao/Sprite");
    private Sprite kuang => field ??= Child<Sprite>("TuBiao/Kuang");
    private Sprite Di => field ??= Child<Sprite>("TuBiao/Di");
    private Label Name => field ??= Child<Label>("itemName");
    private Label Num => field ??= Child<Label>("OwnNum");
    private Label useNum => field ??= Child<Label>("percentLabel");

    private int num = 1;
    private bool formbuy;
    /// <summary>
    /// An empty item stands here until UpdateUI, so that the button handlers have something to
    /// read.
    /// </summary>
    private Item showItem = new() { item = new() };

    /// <param name="isfromBuy">The stamina goods panel opened it, and not the bag.</param>
    public void UpdateUI(Item item, bool isfromBuy)
    {
        (showItem, formbuy) = (item, isfromBuy);
        ItemCells.ShowFace(item.item, Icon, kuang, Di);
        Name.Text = item.item.Name;
        Num.Text = StringManager.GetById(Owned) + $"{item.count}";
        ShowUseNum();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("QuXiaoBtn");
        Child("IncreaseBtn").OnClick(OnNextClick);
        Child("DecreaseBtn").OnClick(OnPreClick);
        Child("MaxBtn").OnClick(MaxUse);
        Child("ShiYongBtn").OnClick(UseBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        num = 1;
    }

    private void ShowUseNum() => useNum.Text = $"{num}/{showItem.count}";

    /// <summary>One more, up to the count held.</summary>
    private void OnNextClick()
    {
        // The outer Max wins over the count held: with 3 held, 3 stays 3; with 0 held, Min gives 0
        // and the result is 1.
        num = Math.Max(Math.Min(num + 1, showItem.count), 1);
        ShowUseNum();
    }

    private void OnPreClick()
    {
        num = Math.Max(num - 1, 1);
        ShowUseNum();
    }

    private void MaxUse()
    {
        num = Math.Max(showItem.count, 1);
        ShowUseNum();
    }

    private void UseBtnClick() => HttpMgr.SendMsg(ReqURL.ITEM_USE, [("id", showItem.item.Id), ("count", num)], MsgBack);

    private void MsgBack(List<MsgData> reply)
    {
        Game.Close(GetPanelID());
        if (formbuy)
            return;
        PanelManage.Get<UIBag>().Refresh();
        num = 1;

        UIMailReward.Open(ItemUseRewards.Fold(reply, ItemUseDialog.Use, showItem.item.Id));
    }
}
