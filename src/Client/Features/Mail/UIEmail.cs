namespace Lanternfall.Client;

/// <summary>The mailbox. Each row is a whole letter; only the rows in view exist, and are filled again as it scrolls.</summary>
[Panel(PanelID.EmailPanel, "UiEmail/UiEmailMain", "UiEmail/UiEmailMainItem")]
public sealed class UIEmail : PanelBase
{
    private const int NothingToDelete = 303;
    private const int NothingToClaim = 304;

    private SceneObject RowTemplate => field ??= Template("UiEmailMainItem");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private OptimizeScroll mGridParent => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private SceneObject WuYouJian => field ??= Child("WuYouJian");

    private static UiMailData Mailbox => DataManager.getMailData();

    public override void OnCloseBtnClick()
    {
        Hide();
        PanelManage.Get<UiMain>().RefreshRedPoint();
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("YiJianLingQu").OnClick(OnClaimAll);
        Child("YiJianShanChu").OnClick(OnDeleteAll);
    }

    protected override void onShow()
    {
        base.onShow();
        Mailbox.SendGetMailMsg();
    }

    public void UpdateUiList()
    {
        WuYouJian.Active = Mailbox.mMails.Count == 0;
        mGridParent.Fill(RowTemplate, Mailbox.mMails, (UIEmailItem row, MailData mail) => row.Show(mail));
    }

    private static void OnClaimAll()
    {
        if (Mailbox.mMails.Exists(mail => mail.IsHaveAdd))
            Mailbox.SendGoMailMsg();
        else
            GameData.ShowTips(StringManager.GetById(NothingToClaim));
    }

    private static void OnDeleteAll()
    {
        if (Mailbox.mMails.Count > 0)
            Mailbox.SendDelMailMsg();
        else
            GameData.ShowTips(StringManager.GetById(NothingToDelete));
    }
}
