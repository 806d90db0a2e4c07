/*
 * Shows one page of applicants and lets officers turn pages. The panel owns the current page
 * number, while UILabourApplyData fetches the page, stores it and calls UpdateUiFromLabour when it
 * arrives. The panel and the model share one dictionary of applicants, so clearing it here empties
 * the model's page too.
 */
namespace Lanternfall.Client;

/// <summary>The pages of applications to join. Each page is fetched again before it is drawn, as the guild has always done.</summary>
[Panel(PanelID.LabourMgrApplyPanel, "UiLabour/UiLabourMgrApplyConfirm", "UiLabour/UiLabourMgrApplyConfirmItem")]
public sealed class UiLabourMgrApply : PanelBase
{
    private const int FirstPage = 10;
    private const int LastPage = 12;
    private const int RowsInView = 4;
    private const float RowStep = 95;

    private readonly string[] names = ["prev", "next"];

    private Label YeShu => field ??= Child<Label>("UpAndNextBtns/YeShu");
    private SceneObject[] Paging => field ??= [.. names.Select(name => Child("UpAndNextBtns/" + name))];
    private ScrollView ScrollView => field ??= Child<ScrollView>("GongHuiChengYuan/ScrollViewBody/ScrollView");
    private SceneObject Grid => field ??= Child("GongHuiChengYuan/ScrollViewBody/ScrollView/Grid");
    private SceneObject EmptyLabel => field ??= Child("GongHuiChengYuan/Label");
    private SceneObject RowTemplate => field ??= Template("UiLabourMgrApplyConfirmItem");

    private readonly List<SceneObject> LabourItemArr = [];
    private Dictionary<int, LabourApplyer> labourItems = [];
    /// <summary>
    /// Rows drawn so far; between draws it tells UpdateUiFromLabour whether the last draw had any.
    /// </summary>
    private int index;

    /// <summary>
    /// Counted from 0, like countPage, which is the last page and not the number of pages;
    /// ShowYeShu adds 1 to both, so 0 and 2 read "1/3".
    /// </summary>
    public int mPage;
    public int countPage;

    private static UILabourApplyData Model => DataManager.getLabourApplyListData();

    public int RowCount => LabourItemArr.Count;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        foreach (var button in Paging)
            button.OnClick(() => OnPage(button));
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(ScrollView.Owner);
        ScrollView.ResetPosition();
        Model.GetLabourApplyListMsg(0);
    }

    public void ShowYeShu() => YeShu.Text = $"{mPage + 1}/{countPage + 1}";

    public void UpdateUiFromLabour()
    {
        foreach (var row in LabourItemArr)
            row.Destroy();
        LabourItemArr.Clear();
        // If the last draw had rows, the shared page is emptied and asked for again. When that
        // reply redraws, index is 0, so it draws without another request; this is what ends the
        // cycle.
        if (index > 0)
        {
            labourItems.Clear();
            Model.GetLabourApplyListMsg(mPage);
        }
        index = 0;
        labourItems = Model.applyerDic;
        foreach (var applicant in labourItems.Values)
        {
            var row = RowTemplate.Copy(Grid);
            // Rows go down in steps of 95: y is 85, then -10, then -105.
            row.LocalPosition = new(3, 85 - RowStep * index, 0);
            row.Require<LabourMgrApplyItem>().Show(applicant);
            LabourItemArr.Add(row);
            index++;
        }
        // Tests the model's list, not the dictionary, which may just have been cleared for a new
        // fetch; the empty label thus stays off while the page is on its way.
        if (Model.applyers.Count > 0)
        {
            ScrollView.Enabled = Model.applyers.Count > RowsInView;
            EmptyLabel.Active = false;
        }
        else
            EmptyLabel.Active = true;
        ShowYeShu();
    }

    private void OnPage(SceneObject button)
    {
        bool isNext = button.Name == names[1];
        // Steps first and corrects afterwards: on page 2 of 0 to 2, "next" gives 3, which shows
        // the tip and returns to 2 without a request. Below 0 works the same way.
        mPage += isNext ? 1 : -1;
        if (mPage > Model.mCountPage)
        {
            GameData.ShowTips(StringManager.GetById(LastPage), 2);
            mPage = Model.mCountPage;
        }
        else if (mPage < 0)
        {
            GameData.ShowTips(StringManager.GetById(FirstPage), 2);
            mPage = 0;
        }
        else
            Model.GetLabourApplyListMsg(mPage);
        ScrollView.ResetPosition();
    }
}
