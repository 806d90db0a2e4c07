namespace Lanternfall.Client;

/// <summary>A member of the hall: head, level, profession, when last online, today's contribution and worship.</summary>
public sealed class LabourItem : UiCommon
{
    public int TeamLevel;
    public Sprite IconSp => field ??= Child<Sprite>("Head/Head");
    public Sprite m_frameHead => field ??= Child<Sprite>("Head/Frame");
    public Label Lv => field ??= Child<Label>("Lv");
    public Label ItemName => field ??= Child<Label>("ItemName");
    public Label ZhiWei => field ??= Child<Label>("ZhiWei");
    public Label IfOnline => field ??= Child<Label>("IfOnline");
    public Button mWorshipBtn => field ??= Child<Button>("MoBai");

    /// <summary>The worship button's object, which shows while worships are left.</summary>
    public SceneObject pMoBai => mWorshipBtn.Owner;
    public Label labourDailyExp => field ??= Child<Label>("DailyExpCaption");
    public Label JinRiGongXian => field ??= Child<Label>("JinRiGongXian");
    public long mPid;
    public long time;
    public byte isOnline;

    protected override void Init() { }

    public void UpdateWroShipBtn(bool isShow) => pMoBai.Active = isShow;
}
