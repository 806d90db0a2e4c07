namespace Lanternfall.Client;

/// <summary>The reward pop-up of the prize wheel and of the expedition's chest.</summary>
[Panel(PanelID.RewardBase, "UiMailReward", BagItem.TemplateName)]
public sealed class UIRewardBase : RewardPopUp
{
    protected override List<Item> Items => DataManager.getRewardBaseData().mItemList;

    /// <summary>Shows these, in this order and without nulls. With nothing to show it neither opens nor calls back.</summary>
    /// <param name="withSound">False where the opener has played the reward's sound itself.</param>
    public static void Open(IEnumerable<Item?> items, Action? closed = null, bool withSound = true) =>
        PanelManage.Get<UIRewardBase>().Present(items, closed, callBackEmpty: false, withSound: withSound);

    protected override void Announce(List<NewCard> newCards)
    {
        DataManager.getCallRewardData().isShiKongShiLian = false;
        if (newCards.Count > 0)
            UiAccquireTalk.Present(onBackFun);
    }
}
