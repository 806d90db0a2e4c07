/*
 * Holds the two worship windows of the hall: one shows and collects the waiting income, the other
 * confirms a worship and sends the member id that the hall left in the shared guild model.
 */
namespace Lanternfall.Client;

/// <summary>The worship income waiting to be taken, and the worships left today.</summary>
[Panel(PanelID.LabourWorshipPanel, "UiLabour/UiLabourWorshipMain")]
public sealed class UiLabourWorship : PanelBase
{
    private const int NothingToTake = 60;

    private Label CoinLabel => field ??= Child<Label>("JinBIShuLiang");
    private Label RemainCount => field ??= Child<Label>("Bg/WenZi 4");

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseBtn");
        Child("LingQuButton").OnClick(OnGetWorshipReward);
    }

    /// <summary>
    /// _remain is the number of worships already made: 2 of a limit of 5 read "3/5". A VIP level
    /// without a table row gives a limit of 0.
    /// </summary>
    public void UpdateUi(int _remain, int _income)
    {
        int limit =
            Table<VipData>.me.GetAllDataList().LastOrDefault(row => row.Level == UserData.Player.Vip)?.Labour ?? 0;
        RemainCount.Text = $"{limit - _remain}/{limit}";
        CoinLabel.Text = $"{_income}";
    }

    public void OnGetWorshipReward(SceneObject go)
    {
        // The label is the panel's only record of the income, so its text must stay readable as a
        // number. Unreadable text or an amount below 1 shows the tip and leaves the panel open.
        if (!Utils.TryReadAmount(CoinLabel.Text, out long income) || income < 1)
            GameData.ShowTips(StringManager.GetById(NothingToTake), 2);
        else
        {
            DataManager.getLabourData().GetTakeWorshipCoin();
            Hide();
        }
    }
}

/// <summary>Asks before a worship of the member picked in the hall.</summary>
[Panel(PanelID.LabourWorshipGetPanel, "UiLabour/UiLabourWorshipGet")]
public sealed class UiLabourWorshipGet : PanelBase
{
    protected override void Initimp()
    {
        m_clostBtn = Child("GuanBi");
        Child("LingQuButton").OnClick(OnGetClick);
    }

    public void OnGetClick(SceneObject go)
    {
        Hide();
        var model = DataManager.getLabourData();
        model.GetLabourWorship(model.mWorshipPid);
    }
}
