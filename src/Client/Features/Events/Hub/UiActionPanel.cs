namespace Lanternfall.Client;

/// <summary>
/// The event hub: a strip with a tab for each running event that has a page, over the page of the one chosen. A tab
/// hands its event to <see cref="UiNewActivityData.OpenSingleActivityPanel"/>, which shows the hub and the page.
/// </summary>
[Panel(PanelID.ActionPanel, "UiOperate/UiOperateMain", "UiOperate/UiOperateMainItem")]
public sealed class UiActionPanel : PanelBase
{
    private const string Background = "UiTexUseCode/Card/Bg1";
    private const string ArrowSprite = "BasicNew014";

    // The strip's fixed layout: one arrow step, the tabs shown without scrolling, the edge of the first tab and the
    // strip's home height, which the template's grid and window are laid out for.
    private const float moveDic = 100;
    private const int minNum = 5;
    private const float Edge = -11;
    private const float Home = 46;
    private const float TabPitch = 150;
    private const float FirstTab = -300;
    private const float ArrowPitch = 148;

    private readonly List<SingleActivityData> mTabItems = [];

    /// <summary>The tabs built last.</summary>
    private int acItemNum;

    private int indexCount;

    private SceneObject TabTemplate => field ??= Template("UiOperateMainItem");
    private Grid Grid => field ??= Child<Grid>("Strip/ScrollViewBody/Grid");
    private SceneObject ScrollObj => field ??= Child("Strip/ScrollViewBody");
    private ScrollView _scrollview => field ??= Child<ScrollView>("Strip/ScrollViewBody");
    private DrawPanel ScrollPanel => field ??= Child<DrawPanel>("Strip/ScrollViewBody");
    private SceneObject jianTouRight => field ??= Child("Strip/jianTouRight1");
    private SceneObject jianTouLeft => field ??= Child("Strip/jianTouLeft");
    private Sprite RightIcon => field ??= Child<Sprite>("Strip/jianTouRight1/RightIcon");
    private Sprite leftIcon => field ??= Child<Sprite>("Strip/jianTouLeft/leftIcon");

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    /// <summary>The tabs of the strip, in order.</summary>
    public IReadOnlyList<SingleActivityData> Tabs => mTabItems;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        ResourceManager.SetTexture(Child<Picture>("Strip/Bg1"), Background, "Bg1");
        jianTouRight.OnClick(() => OnJianTouClick(jianTouRight));
        jianTouLeft.OnClick(() => OnJianTouClick(jianTouLeft));
    }

    protected override void onShow()
    {
        base.onShow();
        Grid.Owner.Active = true;
        UpdateList();
    }

    protected override void onHide()
    {
        base.onHide();
        PanelManage.Visible<UiMain>()?.RefreshRedPoint();
    }

    public override void update() => SetIcon();

    /// <summary>Closes the hub and the page shown over it.</summary>
    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        if (PanelManage.me.getPanelById(Events.nowShow) is not { } page || !page.IsVisible())
        {
            // The page has already gone (a prompt or a jump hid it): the hub alone leaves, back to where it was opened.
            Game.GoBack(GetPanelID());
            return;
        }
        page.Hide();
        if (!Game.IsOverlay(Events.nowShow))
            Game.GoBack(Events.nowShow);
    }

    /// <summary>Hides the hub; a page calls it when it closes.</summary>
    public void Close() => Hide();

    /// <summary>Rebuilds the strip from the events that have a page.</summary>
    public void UpdateList()
    {
        GameUIManager.me.SetUIPanelDepth(ScrollObj);
        Grid.Owner.Clear();
        mTabItems.Clear();
        _scrollview.ResetPosition();
        indexCount = 0;
        PlaceStrip(new(0, Home), new(0, -Home));
        if (Events.CheckMainBtnShow())
            Events.activityPanels.Remove(ActivityType.SevenBags);
        foreach (var type in Events.activityPanels.Keys)
        {
            if (UiNewActivityData.IsMainPanelActivity(type))
                continue;
            var tab = PanelTools.AddChild(Grid.Owner, TabTemplate);
            tab.LocalPosition = new(TabPitch * indexCount + FirstTab, 0, 0);
            var item = tab.Require<SingleActivityData>();
            item.id = (int)type;
            mTabItems.Add(item);
            tab.OnClick(() => OnItemHandle(item));
            indexCount++;
        }
        Grid.Reposition();
        acItemNum = indexCount;
        jianTouRight.Active = jianTouLeft.Active = indexCount > minNum;
    }

    /// <summary>Draws every tab: its picture, name, choice, flag and red point.</summary>
    public void UpdateTabState() => mTabItems.ForEach(tab => tab.ShowState());

    /// <summary>A page's claim has changed what its tab's red point shows.</summary>
    public void UpdateSingleRedPoint(int eventid) => mTabItems.Find(tab => tab.id == eventid)?.UpdateRedPoint();

    /// <summary>Scrolls the strip so that the tab of this event comes into view.</summary>
    public void SetTag(int type)
    {
        // The strip's own tabs are counted: the events with buttons of their own in the city have none, and counting
        // them too slid the chosen tab out past the strip's left end.
        var at = mTabItems.FindIndex(tab => tab.id == type);
        var count = at < 0 ? mTabItems.Count : at + 1;
        _scrollview.ResetPosition();
        if (count <= minNum)
            return;
        var move = (count - minNum) * moveDic;
        PlaceStrip(new(-Math.Abs(move), Home), new(move, -Home));
    }

    /// <summary>Keeps the strip over the page that has just been shown under it.</summary>
    public void StayOnTop() => Raise(Root);

    private void OnItemHandle(SingleActivityData tab) => Events.OpenSingleActivityPanel((ActivityType)tab.id);

    /// <summary>One step of an arrow, which stops at either end of the strip.</summary>
    private void OnJianTouClick(SceneObject arrow)
    {
        if (acItemNum <= minNum)
            return;
        var direction = arrow.Name.Contains('1') ? 1 : -1;
        var position = ScrollObj.LocalPosition + new Vector3(-moveDic * direction, 0, 0);
        var clip = ScrollPanel.ClipOffset + new Vector2(moveDic * direction, 0);
        PlaceStrip(new(position.X, position.Y), clip);
        // At either end the strip stops; its clip keeps its height, or the tabs' names slide out beneath it.
        var height = ScrollPanel.ClipOffset.Y;
        if (ScrollObj.LocalPosition.X >= Edge)
            PlaceStrip(new(Edge, ScrollObj.LocalPosition.Y), new(-Edge, height));
        var limit = Edge - moveDic * (acItemNum - minNum);
        if (ScrollObj.LocalPosition.X <= limit)
            PlaceStrip(new(limit, ScrollObj.LocalPosition.Y), new(moveDic * (acItemNum - minNum) - Edge, height));
    }

    private void PlaceStrip(Vector2 position, Vector2 clip)
    {
        ScrollObj.LocalPosition = new(position, 0);
        ScrollPanel.ClipOffset = clip;
    }

    /// <summary>Each arrow shows while there are tabs beyond it.</summary>
    private void SetIcon()
    {
        var x = ScrollPanel.ClipOffset.X;
        var n = indexCount;
        if (x < 160)
            (RightIcon.SpriteName, leftIcon.SpriteName) = (ArrowSprite, "");
        else if (ArrowPitch * n - 888 < x && x < ArrowPitch * n - 740)
            (RightIcon.SpriteName, leftIcon.SpriteName) = ("", ArrowSprite);
        else if (160 < x && x < ArrowPitch * n - 888)
            (RightIcon.SpriteName, leftIcon.SpriteName) = (ArrowSprite, ArrowSprite);
    }
}
