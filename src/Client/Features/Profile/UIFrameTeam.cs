/*
 * Shows the portrait frames as a column of rows, with a line of summed bonuses beside them. Each
 * showing runs ShowGridList, which hides the old rows, moves the worn frame to the top and fills a
 * row per frame. Filling the rows also adds up the bonuses in the shared UiFrameData, so the
 * summary is read after the last row. Rows are kept in a pool between listings instead of being
 * destroyed.
 */
namespace Lanternfall.Client;

/// <summary>Lists every portrait frame, the worn one first, and sums what the held ones give.</summary>
[Panel(PanelID.FrameTeamPanel, "Team/UiTeamFrameMain", "Team/UiTeamFrameItem")]
public sealed class UIFrameTeam : PanelBase
{
    private const float RowStep = 120;

    private ScrollView m_gScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject m_gGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private SceneObject m_item => field ??= Template("UiTeamFrameItem");
    private readonly List<SceneObject> m_items = [];
    private List<FrameTeamData> m_frameList = [];

    /// <summary>Rows hidden by the last listing, taken again before any is made.</summary>
    private readonly List<SceneObject> m_itemPools = [];

    private Label desLable => field ??= Child<Label>("ShuXing/GongJi");
    private SceneObject NoBonus => field ??= Child("ShuXing/None");

    private static UiFrameData Frames => DataManager.getFrameData();

    public void ShowGridList()
    {
        ClearList();
        // A copy, so that moving the worn frame does not reorder the table's own list.
        m_frameList = [.. Table<FrameTeamData>.me.GetAllDataList()];
        // An index of -1 means that no frame is worn and 0 that it is already on top; neither
        // needs a move. With the worn frame at 3, the frames at 0 to 2 each slide down one place.
        if (m_frameList.FindIndex(UiFrameData.IsWorn) is var worn and > 0)
        {
            var row = m_frameList[worn];
            m_frameList.RemoveAt(worn);
            m_frameList.Insert(0, row);
        }
        foreach (var (i, frame) in m_frameList.Index())
        {
            var row = GetGoByPool();
            row.LocalPosition = new(0, -RowStep * i, 0);
            // A row from the pool already has its component, and a new copy may not.
            row.GetOrAdd<UIFrameTeamItem>().ShowView(frame);
            m_items.Add(row);
        }
        // Must follow the loop: ShowView records the held frames' bonuses that this text is made
        // from.
        desLable.Text = UIFrameTeamItem.SetString();
        NoBonus.Active = desLable.Text == "";
        // The stored count can rise here but not fall.
        Frames.frameLengh = Math.Max(Frames.frameLengh, UserData.Player.Achievements.Frames.Count);
    }

    /// <summary>Hides the rows and keeps them for the next listing.</summary>
    public void ClearList()
    {
        foreach (var row in m_items)
        {
            row.Active = false;
            m_itemPools.Add(row);
        }
        m_items.Clear();
    }

    public SceneObject GetGoByPool()
    {
        if (m_itemPools.Count == 0)
        {
            var made = m_item.Copy(m_gGrid);
            made.Active = true;
            return made;
        }
        var row = m_itemPools[0];
        m_itemPools.RemoveAt(0);
        row.Active = true;
        return row;
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
    }

    public override void OnCloseBtnClick() => OnBackHandle();

    private void OnBackHandle() => Hide();

    protected override void onShow()
    {
        base.onShow();
        Raise(m_gScrollView.Owner);
        ShowGridList();
    }

    protected override void onHide()
    {
        base.onHide();
        Frames.RestValue();
    }
}
