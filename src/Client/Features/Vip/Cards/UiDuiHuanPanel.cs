/*
 * Lets the player pick a card channel, type the card's details and send the order. Each channel
 * button ends in Choose, which sets current_Type, the tip, the second field's visibility and the
 * selection marks together; PayConfirmHandle then reads current_Type to decide how the fields are
 * passed to PayForMOLD.
 */
namespace Lanternfall.Client;

/// <summary>The prepaid-card exchange: a card's channel, its number (and for points cards its PIN), and the order.</summary>
[Panel(PanelID.DuiHuan, "UiThai/UiDuiHuanThai")]
public sealed class UiDuiHuanPanel : PanelBase
{
    private const int Placeholder = 987;
    private const string PointsChannel = "molpoints";

    /// <summary>The channels in the order of their buttons: the order's name, and the tip of what to type.</summary>
    private static readonly (string Channel, int Tip)[] Channels =
    [
        ("truemoney", 984),
        ("12call", 985),
        ("dtachappy", 986),
        (PointsChannel, 1074),
    ];

    private string current_Type = "";

    private TextInput noLabel => field ??= Child<TextInput>("Input1");
    private SceneObject objInput2 => field ??= Child("Input2");
    private TextInput noLabelPin => field ??= Child<TextInput>("Input2/Field");
    private Label labelTip => field ??= Child<Label>("Tip");
    private SceneObject[] ChannelButtons =>
        field ??= [.. Enumerable.Range(1, Channels.Length).Select(n => Child($"Channels/Button{n}"))];
    private SceneObject[] Selections => field ??= [.. ChannelButtons.Select(button => button.Require("Select"))];

    protected override void Initimp()
    {
        m_clostBtn = Child("Cancel");
        // The order must match Channels: button n runs the handler that calls Choose(n - 1), and
        // Choose uses that number for the name, the tip and the mark.
        Action[] actions = [PayTruemoneyHandle, PayOnetwocallHandle, PayDtachappyHandle, PayModlPointsHandle];
        foreach (var (button, action) in ChannelButtons.Zip(actions))
            button.OnClick(action);
        Child("Confirm").OnClick(PayConfirmHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        InitShow();
    }

    public void InitShow()
    {
        // Each showing starts over on the first channel with both fields emptied, so nothing typed
        // before is left to be sent.
        PayTruemoneyHandle();
        noLabel.Value = "";
        noLabelPin.Value = "";
    }

    public void PayTruemoneyHandle() => Choose(0);

    public void PayOnetwocallHandle() => Choose(1);

    public void PayDtachappyHandle() => Choose(2);

    public void PayModlPointsHandle() => Choose(3);

    /// <summary>Sends what was typed, trimmed of blanks at its ends. An empty field sends its placeholder as it stands.</summary>
    public void PayConfirmHandle()
    {
        string first = Typed(noLabel),
            second = Typed(noLabelPin);
        // The points channel passes the second field ahead of the first; the others pass the first
        // field alone.
        if (current_Type == PointsChannel)
            DataManager.getVipData().PayForMOLD(current_Type, second, first);
        else
            DataManager.getVipData().PayForMOLD(current_Type, first, "");
    }

    public override void OnCloseBtnClick() => Hide();

    private static string Typed(TextInput field) =>
        (field.Value == "" ? StringManager.GetById(Placeholder) : field.Value).Trim(' ');

    private void Choose(int channel)
    {
        current_Type = Channels[channel].Channel;
        labelTip.Text = StringManager.GetById(Channels[channel].Tip);
        // The second field is in view only for the points channel, the one case in which
        // PayConfirmHandle sends it.
        objInput2.Active = current_Type == PointsChannel;
        foreach (var (selection, index) in Selections.Select((selection, index) => (selection, index)))
            selection.Active = index == channel;
    }
}
