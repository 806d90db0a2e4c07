namespace Lanternfall.Client;

/// <summary>The mailbox. Each row is a whole letter; the list scrolls once it holds more than three.</summary>
[Panel(PanelID.EmailPanel, "UiEmail/UiEmailMain", "UiEmail/UiEmailMainItem")]
public sealed class UIEmail : PanelBase
{
    private const int NothingToDelete = 303;
    private const int NothingToClaim = 304;
    private const float TipSeconds = 2;
    private const float RowStep = 135;
    private const int RowsInView = 3;

    /// <summary>The scroll view's pose with the first letter at the top.</summary>
    private static readonly Vector3 TopPosition = new(0, 226, 0);
    private static readonly Vector2 TopClipOffset = new(0, -226);

    private SceneObject mMailItem => field ??= Template("UiEmailMainItem");
    private SceneObject mGridParent => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject WuYouJian => field ??= Child("WuYouJian");
    private readonly List<SceneObject> _rows = [];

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
    }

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
    }

    public void UpdateUiList()
    {
        var mails = Mailbox.mMails;
        WuYouJian.Active = mails.Count == 0;
        foreach (var (i, mail) in mails.Index())
        {
            var row = mMailItem.Copy(mGridParent);
            _rows.Add(row);
            row.Require<UIEmailItem>().Show(mail);
            row.LocalPosition = new(0, -RowStep * i, 0);
        }
        mScrollView.Enabled = mails.Count > RowsInView;
        mGridParent.Require<Grid>().Enabled = true;
        ResetScrollViewPos();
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
