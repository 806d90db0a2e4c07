/*
 * Builds the guild log as one text from the player's guild record each time the panel is shown,
 * keeping the record's order of entries.
 */
namespace Lanternfall.Client;

/// <summary>The guild's log, one dated line for each thing that happened, in one colour.</summary>
[Panel(PanelID.LabourLogPanel, "UiLabour/UiLabourLog")]
public sealed class UiLabourLog : PanelBase
{
    private const int DateFormat = 21;

    private Label Log => field ??= Child<Label>("ScrollViewBody/ScrollView/Log");
    private ScrollView ScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    public string mLogStr = "";

    protected override void Initimp() => m_clostBtn = Child("ButtonClose");

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(ScrollView.Owner);
        UpdateUi();
    }

    public void UpdateUi()
    {
        // The date pattern comes from the string table; the invariant culture keeps the device's
        // locale from changing how it is filled in.
        mLogStr = string.Join(
            "\n",
            UserData.Player.Labour.Log.Select(entry =>
                string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    StringManager.GetById(DateFormat),
                    Utils.GetTime(entry.Date)
                )
                + "  "
                + entry.Text
            )
        );
        // One colour tag wraps the whole text, so mLogStr itself stays free of it.
        Log.Text = $"[FADCA0FF]{mLogStr}[-]";
    }
}
