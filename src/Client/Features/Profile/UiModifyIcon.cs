/*
 * Lists the portraits of the player's heroes in a grid and asks the server for the one clicked.
 * Each showing rebuilds the grid through CreateList, with one HeadTeamItem per row; a click runs
 * from there through OnClick to UiTeamInfoData.ChangeHead, whose reply handler closes this panel.
 */
namespace Lanternfall.Client;

/// <summary>Lets the keeper wear the portrait of any hero of theirs.</summary>
[Panel(PanelID.TeamNameHeadPanel, "Team/UiModifyIcon", "UiHeadTeamItem")]
public sealed class UiModifyIcon : PanelBase
{
    private const int HeadsPerRow = 4;
    private const float HeadPitch = 120;

    private SceneObject mItem => field ??= Template("UiHeadTeamItem");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mItemGridItem => field ??= Child("ScrollViewBody/ScrollView/Grid");

    /// <summary>The rows of the last listing.</summary>
    private readonly List<SceneObject> mItems = [];

    public void CreateList()
    {
        // Rows must be destroyed before the list forgets them, or the next showing would draw its
        // heads over the old ones.
        foreach (var row in mItems)
            row.Destroy();
        mItems.Clear();
        foreach (var (i, head) in DataManager.getTeamInfoData().GetCanUseHeadList().Index())
        {
            var row = PanelTools.AddChild(mItemGridItem, mItem);
            mItems.Add(row);
            // Index i gives column i % 4 and line i / 4, with y negated to go downwards: head 5
            // lands at (120, -120).
            row.LocalPosition = new Vector3(i % HeadsPerRow, -(i / HeadsPerRow), 0) * HeadPitch;
            // The result is not needed here: the click handler set in the constructor refers to
            // the item.
            _ = new HeadTeamItem(row, head, OnClick);
        }
        mScrollView.ResetPosition();
    }

    /// <summary>Asks to wear the head of that hero.</summary>
    public static void OnClick(int headId) => DataManager.getTeamInfoData().ChangeHead(headId);

    protected override void Initimp() => m_clostBtn = Child("ButtonBack");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        CreateList();
    }

    /// <summary>One head of the list: its picture, and the click that chooses it.</summary>
    public sealed class HeadTeamItem
    {
        public delegate void OnDelegateHandle(int headId);

        public OnDelegateHandle OnClick { get; }
        public int mId { get; }

        public HeadTeamItem(SceneObject row, HeadListData head, OnDelegateHandle onClick)
        {
            (OnClick, mId) = (onClick, head.id);
            row.Name = $"{head.id}";
            row.Require<Sprite>("TouXiang").SpriteName = head.icon;
            row.OnClick(() => OnClick(mId));
        }
    }
}
