using System.Globalization;

namespace Lanternfall.Client;

/// <summary>What one opening of the floor's box gave, on the common reward pop-up; closing it offers another.</summary>
[Panel(PanelID.QianCengTaGetReward, "UiMailReward", BagItem.TemplateName)]
public sealed class UiQCTGetRewardPanel : RewardPopUp
{
    private const int PerRow = 6;
    private const int RowsShown = 3;
    private static readonly Vector2 Pitch = new(100, 120);

    /// <summary>The frame's trim and title band around the well that the cells are laid in.</summary>
    private static readonly Vector2 Trim = new(44, 66);

    protected override List<Item> Items => DataManager.getQCTdata().mItemList;

    /// <summary>
    /// Six cells to a row at 100 by 120, the well fitted to one or two rows and to up to six cells; three rows and a
    /// full width for more, scrolling beyond eighteen. A single cell stands in the middle of its well.
    /// </summary>
    protected override bool Lay(int count)
    {
        (grid.Cell, grid.PerLine, grid.Origin) = (Pitch, PerRow, Pivot.TopLeft);
        grid.Reposition();

        var rows = (count - 1) / PerRow + 1;
        var height = rows <= 2 ? (int)Pitch.Y * rows + 50 : 410;
        var width = count <= PerRow ? (int)Pitch.X * count + 20 : 620;
        Bg.Size = new Vector2(width, height) + Trim;
        var left = count == 2 ? -50 : (20 - width) / 2 + 50;
        grid.Owner.LocalPosition = new(left, (height - 170) / 2, 0);
        return count > PerRow * RowsShown;
    }

    protected override void Announce(List<NewCard> newCards)
    {
        if (PanelManage.Visible<UiQianCengTaOpenReward>() is { } offer)
            offer.UpdateShow();
        else
            Game.Open(PanelID.QCTBuyReward);
    }
}

/// <summary>The offer to open the floor's box once more, for diamonds.</summary>
[Panel(PanelID.QCTBuyReward, "UiQianCengTa/UiBaoXiang")]
public sealed class UiQianCengTaOpenReward : PanelBase
{
    public const string Closed = "QianCengTa/QianCeng11";
    public const string Opened = "QianCengTa/QianCeng12";

    private Label needDiamond => field ??= Child<Label>("Diamond/JiaGe");
    private Label labelCount => field ??= Child<Label>("OpenCount/OpenCount");
    private Sprite icon => field ??= Child<Sprite>("BaoXiang/BaoXiangWuPin");

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("QuXiao");
        Child("KaiQi").OnClick(OnOpenClick);
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateShow();
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        DataManager.getQCTdata().UpdatePanelState(false);
    }

    public void UpdateShow()
    {
        var tower = DataManager.getQCTdata();
        icon.SpriteName = Closed;
        needDiamond.Text = $"{TowerPrices.Of(tower.needDiaond)}";
        labelCount.Text = $"{tower.needDiaond}/{UserData.Player.Tower.MaxBoxNum}";
    }

    private void OnOpenClick()
    {
        if (!TowerPrices.Affords(needDiamond))
            return;
        var tower = DataManager.getQCTdata();
        tower.delege = () => icon.SpriteName = Opened;
        tower.GetReward(false);
    }
}

/// <summary>
/// The price of a box's next paid opening (the table's last price for every opening beyond it), and whether the
/// player can pay it.
/// </summary>
public static class TowerPrices
{
    private const int BoxPrices = 22;
    private const int TooFewDiamonds = 17;

    /// <summary>Whether the player holds the diamonds that a box's price label shows; when not, a tip says so.</summary>
    public static bool Affords(Label price)
    {
        if (UserData.Player.Diamond < (Utils.TryReadAmount(price.Text, out long amount) ? amount : 0))
        {
            GameData.ShowTips(StringManager.GetById(TooFewDiamonds));
            return false;
        }
        return true;
    }

    public static int Of(int openings)
    {
        var prices = Table<SystemRefreshCostData>.me.Require(BoxPrices).NeedMoney;
        return prices[Math.Min(openings, prices.Length - 1)];
    }
}
