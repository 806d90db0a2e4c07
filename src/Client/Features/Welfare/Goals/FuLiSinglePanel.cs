namespace Lanternfall.Client;

/// <summary>One offer of the recharge welfare page: the VIP experience, the diamonds still to buy, and five rewards.</summary>
public sealed class FuLiSinglePanel
{
    private const int Cells = 5;

    /// <summary>Only a block made with the description flag has it.</summary>
    public Label? desc;
    public Label mDiam = null!;
    public Label needDiam = null!;
    public SceneObject closeBtn = null!;
    public SceneObject mObj = null!;
    public SceneObject CZBtn = null!;
    public readonly BagItem?[] items = new BagItem?[Cells];

    /// <param name="hasDesc">1 for the block that shows the offer's description.</param>
    public void Init(
        SceneObject obj,
        Action<SceneObject> onRecharge,
        Action onClose,
        int hasDesc,
        Action<SceneObject, bool> onItemPress
    )
    {
        mObj = obj;
        if (hasDesc == 1)
            desc = obj.Require<Label>("ShuoMing");
        mDiam = obj.Require<Label>("WenZi1/Label");
        needDiam = obj.Require<Label>("WenZi2/Label");
        closeBtn = obj.Require("CloseButton");
        CZBtn = obj.Require("RechargeButton");
        for (var k = 0; k < Cells; k++)
        {
            items[k] = obj.Require<BagItem>($"ScrollViewBody/UiBagItem{k + 1}");
            items[k]!.Owner.OnPress(onItemPress);
        }
        CZBtn.OnClick(() => onRecharge(CZBtn));
        closeBtn.OnClick(onClose);
        obj.OnPress(onItemPress);
    }

    public void UpdateRewardData(RecommendRewardData o)
    {
        var vipExp = UserData.Player.VipExp;
        mDiam.Text = $"{vipExp}";
        needDiam.Text = $"{o.Diamond - vipExp}";
        desc?.Text = o.Desc;
        int[][] rewards = [o.Reward1, o.Reward2, o.Reward3, o.Reward4, o.Reward5];
        foreach (var (k, reward) in rewards.Index())
            UpdateShow(k, Utils.RewardItem(reward));
    }

    /// <summary>Draws a reward in its cell, or hides the cell when there is none.</summary>
    public void UpdateShow(int index, Item? item)
    {
        if (items[index] is not { } cell)
            return;
        cell.Owner.Active = item is not null;
        if (item is not null)
            cell.InitShow(item, true, BagItem.BagItemPanelType.Default);
    }
}
