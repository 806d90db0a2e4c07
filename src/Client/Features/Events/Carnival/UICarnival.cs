/*
 * Draws the carnival page from the shared UiCarnivalData model, which holds the chosen day and
 * task kind, while the page keeps scene references and the rows on show. Opening it has the model
 * file its table and work out today's day, then draws days, tabs, rows and countdown in that
 * order, because choosing a day also picks the task kind that the rows are read from. A day or tab
 * click changes the model's choice and redraws what depends on it. A claim goes from a row through
 * the model to the server, and the reply calls UpdateRightTask to rebuild the rows.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The first week's carnival: a button for each of its five days, later days locked; up to three tabs of tasks for
/// the chosen day; the tab's tasks with their progress, rewards and claim; and the points towards the great prize.
/// </summary>
[Panel(PanelID.CarnivalPanel, "UiOperate/UiCarnival", "UiOperate/UiCarnivalItem", BagItem.TemplateName)]
public sealed class UICarnival : PanelBase
{
    private const int OpensLater = 991;
    private const string Background = "UiTexUseCode/Card/Bg1";
    private const int Days = UiCarnivalData.Days;
    private const int Tabs = UiCarnivalData.TabsADay;
    private const float RowStep = 110;
    private const float FirstRowY = 160;
    private const float RowX = -110;

    /// <summary>A day button's name carries its day at this place: "Button" and the digit.</summary>
    private const int DayDigitAt = 6;

    private SceneObject taskTemplate => field ??= Template("UiCarnivalItem");
    private SceneObject cellTemplate => field ??= Template(BagItem.TemplateName);
    private ScrollView mView => field ??= Child<ScrollView>("TaskList/ScrollView");
    private SceneObject pGridObj => field ??= Child("TaskList/ScrollView/Grid");
    private Label labelTime => field ??= Child<Label>("Info/TimePill/Time");
    private Label labelDesc => field ??= Child<Label>("Info/Desc");
    private Label labelJindu => field ??= Child<Label>("Final/Jindu");
    private ProgressBar sliderJindu => field ??= Child<ProgressBar>("Final/Slider");
    /// <summary>
    /// Found once and kept. Names count from 1 and the array from 0, so day d is at index d - 1.
    /// </summary>
    private SceneObject[] dayButtons =>
        field ??= [
            .. Enumerable
                .Range(1, Days)
                .Select(d => Child(string.Format(CultureInfo.InvariantCulture, "{0}{1}", "LeftButton/Button", d))),
        ];
    private SceneObject[] objDayBackXuanZhong => field ??= [.. dayButtons.Select(day => day.Require("Background1"))];
    private SceneObject[] objDayBackWeiXuanZhong => field ??= [.. dayButtons.Select(day => day.Require("Background"))];
    private SceneObject[] objDayBackHui => field ??= [.. dayButtons.Select(day => day.Require("Backgroundhui"))];
    private SceneObject[] objDayBackRedPoint => field ??= [.. dayButtons.Select(day => day.Require("RedPoint"))];
    private SceneObject[] tabButtons =>
        field ??= [
            .. Enumerable
                .Range(1, Tabs)
                .Select(t => Child(string.Format(CultureInfo.InvariantCulture, "{0}{1}", "Task/Button", t))),
        ];
    private SceneObject[] objItemBackXuanZhong => field ??= [.. tabButtons.Select(tab => tab.Require("Background1"))];
    private SceneObject[] objItemBackWeiXuanZhong => field ??= [.. tabButtons.Select(tab => tab.Require("Background"))];
    private SceneObject[] objItemBackRedPoint => field ??= [.. tabButtons.Select(tab => tab.Require("RedPoint"))];
    private Label[] labelItemBackLabels => field ??= [.. tabButtons.Select(tab => tab.Require<Label>("Label"))];

    /// <summary>
    /// The scene rows and their controllers are filled and emptied together in UpdateRightTask, so
    /// an index means the same task in both.
    /// </summary>
    private readonly List<SceneObject> listTaskObjss = [];
    private readonly List<UICarnivalItem> listTaskItems = [];

    private static UiCarnivalData Model => DataManager.getCarnivalData();

    /// <summary>The task rows shown, for a scenario.</summary>
    public IReadOnlyList<UICarnivalItem> Rows => listTaskItems;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        ResourceManager.SetTexture(Child<Picture>("Bg1"), Background, "Bg1");
        foreach (var day in dayButtons)
            day.OnClick(() => DayButtonClickHandle(day));
        // The handler gets the button itself and reads its name at the click, because
        // UpdateRightTag renames the tabs for the chosen day.
        foreach (var tab in tabButtons)
            tab.OnClick(() => ItemButtonClickHandle(tab));
        Child("Final/FinalButton").OnClick(FinalRewardClickHandle);
        // Reading these properties here makes their lookups run at setup, not at the first redraw.
        _ = (objDayBackXuanZhong, objDayBackWeiXuanZhong, objDayBackHui, objDayBackRedPoint);
        _ = (objItemBackXuanZhong, objItemBackWeiXuanZhong, objItemBackRedPoint, labelItemBackLabels);
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mView.Owner);
        Model.InitCanivalData();
        // Needs InitCanivalData first, which sets today's day. That day is not capped, so on day 8
        // the page opens on day 5; the clamp keeps the index into mTaskData in range.
        Model.m_CurrentFirstIndex = Math.Clamp(Model.m_CurrentDayIndex, 1, Days);
        UpdateUI();
        RefreshRedPointLeft();
        RefreshRedPointRight(Model.m_CurrentFirstIndex);
        mView.ResetPosition();
    }

    protected override void onHide()
    {
        base.onHide();
        // The countdown hangs on a shared event, so it is taken off here or it would go on writing
        // to a hidden page.
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
    }

    /// <summary>
    /// UpdateLeftButton must come before UpdateRightTask: through UpdateRightTag it sets the task
    /// kind whose list the rows show. UpdateRightButton(1) then marks the tab that this choice
    /// belongs to.
    /// </summary>
    public void UpdateUI()
    {
        UpdateDesc();
        UpdateLeftButtonGrey();
        UpdateLeftButton(Model.m_CurrentFirstIndex - 1);
        UpdateRightButton(1);
        UpdateRightTask();
        UpdateTimePoint();
    }

    /// <summary>
    /// Null when the carnival is not among the registered events; the description is then blank.
    /// </summary>
    private static MEventData? Entry =>
        DataManager.getNewActivityData().activityIds.GetValueOrDefault((int)ActivityType.OpenDressCarnival);

    public void UpdateDesc() => labelDesc.Text = Entry?.mData.Desc ?? "";

    public void UpdateLeftButtonGrey()
    {
        // On day 3 the grey covers lie on days 4 and 5; from day 5 on there are none.
        for (var d = 1; d <= Days; d++)
            objDayBackHui[d - 1].Active = Model.m_CurrentDayIndex < d;
    }

    /// <summary>
    /// Takes the day counted from 0 for the highlight, but the tabs it refreshes follow
    /// m_CurrentFirstIndex, so callers set that first.
    /// </summary>
    public void UpdateLeftButton(int k)
    {
        for (var d = 0; d < Days; d++)
        {
            objDayBackXuanZhong[d].Active = d == k;
            objDayBackWeiXuanZhong[d].Active = d != k;
        }
        UpdateRightTag();
    }

    /// <summary>A tab for each kind of task of the chosen day; the first is chosen.</summary>
    public void UpdateRightTag()
    {
        var i = 0;
        // Tabs follow the order of the day's dictionary, as CheckRedPointByDay does, so the red
        // points line up with them. A day without tasks hides the tabs and leaves the chosen kind
        // unchanged.
        foreach (var key in Model.mTaskData[Model.m_CurrentFirstIndex - 1].Keys.Take(Tabs))
        {
            if (i == 0)
                Model.m_CurrentSecondIndex = key;
            labelItemBackLabels[i].Text = UiCarnivalData.GetTagName(key);
            // The name carries what the click needs: the second tab showing kind 7 becomes "2|7".
            // ItemButtonClickHandle splits it, so both must keep this format.
            tabButtons[i].Name = $"{i + 1}|{key}";
            tabButtons[i].Active = true;
            i++;
        }
        for (; i < Tabs; i++)
            tabButtons[i].Active = false;
    }

    public void UpdateRightButton(int n)
    {
        for (var t = 0; t < Tabs; t++)
        {
            objItemBackXuanZhong[t].Active = t == n - 1;
            objItemBackWeiXuanZhong[t].Active = t != n - 1;
        }
    }

    /// <summary>
    /// Rebuilds the rows from nothing, so it can be called again after a claim. It also refreshes
    /// the points and red points, which a claim changes too.
    /// </summary>
    public void UpdateRightTask()
    {
        listTaskObjss.ForEach(row => row.Destroy());
        listTaskObjss.Clear();
        listTaskItems.Clear();
        var day = Model.mTaskData[Model.m_CurrentFirstIndex - 1];
        if (day.TryGetValue(Model.m_CurrentSecondIndex, out var list))
        {
            // Must run before the rows are made: it works out the states afresh and sorts the
            // list, and a row reads its task's state as it is constructed.
            Model.RefreshFinishTypeByTaskList(list);
            foreach (var (k, task) in list.Index())
            {
                var row = taskTemplate.Copy(pGridObj);
                // Rows run downwards from 160 in steps of 110: the first is at 160, the second at
                // 50, the third at -60.
                row.LocalPosition = new(RowX, FirstRowY - RowStep * k, 0);
                row.Active = true;
                listTaskObjss.Add(row);
                listTaskItems.Add(new UICarnivalItem(row, task, cellTemplate, OnTaskClickHandle));
            }
        }
        UpdateFinalSlider();
        RefreshRedPointLeft();
        RefreshRedPointRight(Model.m_CurrentFirstIndex);
    }

    public void UpdateTimePoint()
    {
        // Removing the handler before adding it keeps a single subscription however often UpdateUI
        // runs.
        Game.Ins.UpdateCDTimeDo -= UpdateActivityTime;
        Game.Ins.UpdateCDTimeDo += UpdateActivityTime;
        Game.Ins.InvokeRepet();
    }

    private void UpdateActivityTime() =>
        labelTime.Text = Utils.GetTimeActivity(
            DataManager.getNewActivityData().GetActiviyEndTime(ActivityType.OpenDressCarnival) - ServerTime.Now
        );

    public void UpdateFinalSlider()
    {
        var progress = Model.GetFinalProgressAndNum();
        // An empty table would divide by zero, so the bar stays at 0. The cast keeps the fraction:
        // 30 of 120 points gives 0.25, where whole numbers would give 0.
        sliderJindu.Value = progress[1] == 0 ? 0 : (float)progress[0] / progress[1];
        labelJindu.Text = progress[0] + "/" + progress[1];
    }

    public void RefreshRedPointLeft()
    {
        // The model returns one mark for each of the five days, and days not yet open come back
        // unlit even if a task's condition is met.
        foreach (var (d, isLit) in Model.CheckRedPointForUICarnival().Index())
            objDayBackRedPoint[d].Active = isLit;
    }

    public void RefreshRedPointRight(int day)
    {
        foreach (var (i, isLit) in Model.CheckRedPointByDay(day).Index())
            objItemBackRedPoint[i].Active = isLit;
    }

    private void DayButtonClickHandle(SceneObject button)
    {
        // "Button3" has '3' at place 6, and taking '0' from it gives 3. This reads one digit only,
        // so it holds for days up to 9.
        var day = button.Name[DayDigitAt] - '0';
        // A locked day only shows a tip; the chosen day and its rows stay as they were.
        if (Model.m_CurrentDayIndex < day)
        {
            GameData.ShowTips(StringManager.GetById(OpensLater), 2);
            return;
        }
        Model.m_CurrentFirstIndex = day;
        UpdateLeftButton(day - 1);
        UpdateRightButton(1);
        UpdateRightTask();
        RefreshRedPointRight(day);
        mView.ResetPosition();
    }

    /// <summary>A tab's name carries its place and its kind of task.</summary>
    private void ItemButtonClickHandle(SceneObject button)
    {
        var parts = button.Name.Split('|');
        // For "2|7" the kind 7 is stored before the rows are rebuilt from it, and the place 2
        // moves the highlight.
        Model.m_CurrentSecondIndex = int.Parse(parts[1], CultureInfo.InvariantCulture);
        UpdateRightButton(int.Parse(parts[0], CultureInfo.InvariantCulture));
        UpdateRightTask();
    }

    private void FinalRewardClickHandle() => Game.Open(PanelID.CarnivalFinalRewardPanel);

    /// <summary>
    /// Only sends the request; the rows change when the model's reply handler calls
    /// UpdateRightTask.
    /// </summary>
    private static void OnTaskClickHandle(EventGetRewardClick evt) => Model.SendToServer(evt.id);
}
