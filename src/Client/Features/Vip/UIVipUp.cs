namespace Lanternfall.Client;

/// <summary>The notice of a new VIP level: its privileges, and on confirm those of the next level with what it still needs.</summary>
[Panel(PanelID.VipUpPanel, "UiVip/UiVipUp")]
public sealed class UIVipUp : PanelBase, IGivesNews
{
    /// <summary>Over a lesson, the notice lies this far above the panels, with its list one above.</summary>
    private const int DepthOffset = 10;

    private const int Welcome = 941;
    private const int StillNeeded = 942;
    private const int Confirm = 672;

    private string des = "";
    private string title = "";
    private int vipLevel;

    private Label showDes => field ??= Child<Label>("container/ShowDes");
    private Label showTitle => field ??= Child<Label>("ShowTitle");
    private Label nextLable => field ??= Child<Label>("ButtonBack/Label");
    private SceneObject sureBtn => field ??= Child("ButtonBack");
    private SceneObject quitBtn => field ??= Child("ButtonQuit");
    private SceneObject container => field ??= Child("container");

    /// <summary>
    /// The first page has no close, only its confirm, which turns to the next level's page: Escape, where that confirm
    /// could be clicked, puts the notice away as the close does on the next page, and never turns the page.
    /// </summary>
    public override SceneObject? EscapeTarget => sureBtn.Active ? sureBtn : null;

    public override void TakeEscape(SceneObject target) => OnQuitBtn();

    /// <summary>Prepares the notice of a level; open it afterwards.</summary>
    public void SetDes(int level)
    {
        des = DataManager.getVipData().GetByLevel(level)?.Desc ?? "";
        title = StringManager.GetById(Welcome) + level;
        vipLevel = level;
        (sureBtn.Active, quitBtn.Active) = (true, false);
    }

    protected override void Initimp()
    {
        sureBtn.OnClick(OnSureBtn);
        quitBtn.OnClick(OnQuitBtn);
    }

    protected override void onShow()
    {
        base.onShow();
        mDepthCount = 0;
        GameUIManager.me.SetUIPanelDepth(Root);
        GameUIManager.me.SetUIPanelDepth(container);
        SetShow();
        if (vipLevel >= UiVip.TopLevel)
            nextLable.Text = StringManager.GetById(Confirm);
        News.MakeWay();
    }

    protected override void onHide()
    {
        base.onHide();
        News.MakeWay();
    }

    /// <summary>A lesson that is on waits under the notice until it is read.</summary>
    public void StayOnTop()
    {
        RaiseOverAll(DepthOffset);
        GameUIManager.me.SetTopPanelDepth(container, DepthOffset + 1);
    }

    public override void update()
    {
        base.update();
        if (des != "")
            SetShow();
    }

    private void OnQuitBtn() => Hide();

    private void SetShow() => (showDes.Text, showTitle.Text) = (des, title);

    private void OnSureBtn()
    {
        if (vipLevel >= UiVip.TopLevel)
        {
            (sureBtn.Active, quitBtn.Active) = (true, false);
            Hide();
            return;
        }
        var player = UserData.Player;
        int next = vipLevel + 1;
        des = DataManager.getVipData().GetByLevel(next)?.Desc ?? "";
        int missing = (Table<VipLevelData>.me.GetById(next)?.VipExp ?? 0) - player.VipExp - player.VipGMExp;
        title = StringManager.Format(StillNeeded, missing) + next;
        (sureBtn.Active, quitBtn.Active) = (false, true);
        SetShow();
    }
}
