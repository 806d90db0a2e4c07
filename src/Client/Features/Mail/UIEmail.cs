namespace Lanternfall.Client;

/// <summary>
/// The mailbox. Each row is a whole letter; the list scrolls once it holds more than three. A letter's row is made when
/// the window comes within two window heights of its place, so that opening a full mailbox costs what it shows; the last
/// letter's row is made at once, so that the list's extent is known.
/// </summary>
[Panel(PanelID.EmailPanel, "UiEmail/UiEmailMain", "UiEmail/UiEmailMainItem")]
public sealed class UIEmail : PanelBase
{
    private const int NothingToDelete = 303;
    private const int NothingToClaim = 304;
    private const float TipSeconds = 2;
    private const float RowStep = 135;

    /// <summary>How far above its place a row's top lies: half of a row's height.</summary>
    private const float RowTop = RowStep / 2;
    private const int RowsInView = 3;

    /// <summary>How many window heights below the window the rows are made ahead, so that no move reaches a row not yet made.</summary>
    private const float WindowsAhead = 2;

    /// <summary>The scroll view's pose with the first letter at the top.</summary>
    private static readonly Vector3 TopPosition = new(0, 226, 0);
    private static readonly Vector2 TopClipOffset = new(0, -226);

    private SceneObject mMailItem => field ??= Template("UiEmailMainItem");
    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject WuYouJian => field ??= Child("WuYouJian");
    private readonly List<SceneObject> _rows = [];

    /// <summary>The letters of the last layout, in list order.</summary>
    private List<MailData> _laidOut = [];

    /// <summary>How many letters from the top of <see cref="_laidOut"/> have their rows; the last one always has.</summary>
    private int _madeFromTop;

    private static UiMailData Mailbox => DataManager.getMailData();

    public override void OnCloseBtnClick()
    {
        Hide();
        PanelManage.Get<UiMain>().RefreshRedPoint();
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        mGridParent.Require<Grid>().Enabled = true;
        Child("YiJianShanChu").OnClick(OnDeleteAll);
        Child("YiJianLingQu").OnClick(OnClaimAll);
        mScrollView.Panel.ClipMoved = _ => MakeRowsInReach();
    }

    public override void update() => MakeRowsInReach();

    protected override void onShow()
    {
        base.onShow();
        Raise(mScrollView.Owner);
        Mailbox.SendGetMailMsg();
    }

    /// <summary>Back to the first letter.</summary>
    public void ResetScrollViewPos()
    {
        mScrollView.Owner.LocalPosition = TopPosition;
        mScrollView.Panel.ClipOffset = TopClipOffset;
    }

    public void ClearUI()
    {
        foreach (var row in _rows)
            row.Destroy();
        _rows.Clear();
        (_laidOut, _madeFromTop) = ([], 0);
    }

    public void UpdateUiList()
    {
        var mails = Mailbox.mMails;
        WuYouJian.Active = mails.Count == 0;
        (_laidOut, _madeFromTop) = ([.. mails], 0);
        // The last letter's row comes first, so that the scroll view knows from the start how far the list runs.
        if (_laidOut.Count > 0)
            _rows.Add(MakeRow(_laidOut.Count - 1));
        mScrollView.Enabled = mails.Count > RowsInView;
        mGridParent.Require<Grid>().Enabled = true;
        ResetScrollViewPos();
        MakeRowsInReach();
    }

    /// <summary>
    /// Makes the rows of the letters after the last one made from the top, down to two window heights below the window,
    /// each in its place among the grid's rows and in the row list.
    /// </summary>
    private void MakeRowsInReach()
    {
        var end = _laidOut.Count - 1;
        if (_madeFromTop >= end)
            return;
        var window = mScrollView.Panel.Bounds;
        var reach = window.Min.Y - WindowsAhead * window.Size.Y;
        var (grid, scale) = (mGridParent.LocalPosition.Y, mGridParent.LocalScale.Y);
        var last = _rows[^1];
        while (_madeFromTop < end && grid + scale * (RowTop - RowStep * _madeFromTop) > reach)
        {
            var row = MakeRow(_madeFromTop++);
            row.SiblingIndex = last.SiblingIndex;
            _rows.Insert(_rows.Count - 1, row);
        }
    }

    private SceneObject MakeRow(int i)
    {
        var row = mMailItem.Copy(mGridParent);
        row.Require<UIEmailItem>().Show(_laidOut[i]);
        row.LocalPosition = new(0, -RowStep * i, 0);
        return row;
    }

    private static void OnClaimAll()
    {
        if (Mailbox.mMails.Exists(mail => mail.IsHaveAdd))
            Mailbox.SendGoMailMsg();
        else
            GameData.ShowTips(StringManager.GetById(NothingToClaim), TipSeconds);
    }

    private static void OnDeleteAll()
    {
        if (Mailbox.mMails.Count > 0)
            Mailbox.SendDelMailMsg();
        else
            GameData.ShowTips(StringManager.GetById(NothingToDelete), TipSeconds);
    }
}
