/*
 * Copies one unlock row into an icon and three labels when a caller runs UpdateUi; the panel looks
 * up no row itself, so it keeps showing the last one it was given.
 */
namespace Lanternfall.Client;

/// <summary>A preview of a system that opens at a coming level.</summary>
[Panel(PanelID.OpenSystemPanel, "guide/UiOpenPrompt")]
public sealed class UiOpenSystemPanel : PanelBase
{
    /// <summary>
    /// The id of a text, not a level: row.NeedLevel fills its placeholder.
    /// </summary>
    private const int OpensAtLevel = 455;

    private Sprite systemIcon => field ??= Child<Sprite>("TuBiao");
    private Label systemName => field ??= Child<Label>("Name");
    private Label systemDesc => field ??= Child<Label>("MiaoShu1");
    private Label systemNeedLevel => field ??= Child<Label>("MiaoShu");

    public void UpdateUi(SystemUnlockData row)
    {
        systemIcon.SpriteName = row.PushIcon;
        systemName.Text = row.Note;
        systemDesc.Text = row.PushDesc;
        systemNeedLevel.Text = StringManager.Format(OpensAtLevel, row.NeedLevel);
    }

    protected override void Initimp() => m_clostBtn = Child("HeiDi");
}
