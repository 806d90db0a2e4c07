namespace Lanternfall.Client;

/// <summary>The next milestone of all the diamonds a player has bought: what is still to buy, and what it gives.</summary>
/// <remarks>The registry leaves it out, so no screen of the game leads here; only a check or a test builds it.</remarks>
[Panel(PanelID.FuLiReward, "UiOperate/UiFuLiReward", Registered = false)]
public sealed class UiFuLiRewardPanel : PanelBase
{
    private readonly FuLiSinglePanel mSinglePanel1 = new();
    private readonly FuLiSinglePanel mSinglePanel2 = new();

    /// <summary>The milestones by the diamonds that they ask for, loaded on the first showing.</summary>
    private List<RecommendRewardData>? listdata;

    protected override void Initimp()
    {
        mSinglePanel1.Init(Child("Ui1"), OnChongZhiClick, OnCloseBtnClick, 1, OnItemPress);
        mSinglePanel2.Init(Child("Ui2"), OnChongZhiClick, OnCloseBtnClick, 0, OnItemPress);
    }

    protected override void onShow()
    {
        base.onShow();
        var vipExp = UserData.Player.VipExp;
        if (Rows().FirstOrDefault(row => row.Diamond > vipExp) is { } next)
            UpdateShow(next);
    }

    /// <summary>An offer with a description goes to the block that has room for it.</summary>
    public void UpdateShow(RecommendRewardData row)
    {
        var hasDesc = !string.IsNullOrEmpty(row.Desc);
        mSinglePanel1.mObj.Active = hasDesc;
        mSinglePanel2.mObj.Active = !hasDesc;
        (hasDesc ? mSinglePanel1 : mSinglePanel2).UpdateRewardData(row);
    }

    /// <summary>Every milestone is reached.</summary>
    public bool IsMax() => Rows() is [.., var last] && UserData.Player.VipExp >= last.Diamond;

    public override void OnCloseBtnClick() => Hide();

    private List<RecommendRewardData> Rows()
    {
        if (listdata is null)
        {
            listdata = [.. Table<RecommendRewardData>.me.GetAllDataList()];
            listdata.StableSort(Utils.CompareByRecReward);
        }
        return listdata;
    }

    private void OnChongZhiClick(SceneObject button)
    {
        Hide();
        PanelManage.Visible<UiMain>()?.Hide();
        PanelManage.Get<UiVip>().SetisInDetails(!button.Name.Contains("Vip", StringComparison.Ordinal));
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.VipPanel, onlyHide: true);
    }

    private static void OnItemPress(SceneObject cell, bool isPressed)
    {
        if (cell.Get<BagItem>()?.ItemData is { } item)
            HoldTips.OfItem(item, cell, isPressed);
        else if (!isPressed)
            HoldTips.Hide();
    }
}
