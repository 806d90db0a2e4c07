namespace Lanternfall.Client;

/// <summary>The tip card of a closed activity: its title, what it is, and on which days it opens. A tap closes it.</summary>
[Panel(PanelID.ActivityTipsPanel, "UiActivityInstance/UiActivityInstanceMainTips")]
public sealed class UiActivityTips : PanelBase
{
    /// <summary>The titles of the five tip cards, by <see cref="UiActivityData.mTipShowIndex"/>.</summary>
    private static readonly string[] mReverSrite =
    [
        "Trial0012",
        "Trial0011",
        "Trial0010",
        "XiuXing/XiuXing026",
        "XiuXing/XiuXing025",
    ];

    private Sprite Title => field ??= Child<Sprite>("Bg/MingZi");
    private Label Introduce => field ??= Child<Label>("Bg/JianYi");
    private Label OpenTime => field ??= Child<Label>("Bg/JieShao");

    protected override void Initimp()
    {
        _ = (Title, Introduce, OpenTime);
        Child("Bg").OnPress(OnPressHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        var tips = DataManager.getActivityData();
        Title.SpriteName = mReverSrite[tips.mTipShowIndex];
        Introduce.Text = tips.mTipIntroduce[tips.mTipShowIndex];
        OpenTime.Text = tips.mTipOpenTime[tips.mTipShowIndex];
    }

    public void OnPressHandle(SceneObject go, bool isPress)
    {
        if (isPress)
            return;
        Debuger.Log("here is tip press down");
        Hide();
    }
}
