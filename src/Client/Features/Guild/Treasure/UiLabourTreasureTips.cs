namespace Lanternfall.Client;

/// <summary>The treasure map's rules on their own. The map shows its own copy, so nothing opens this one.</summary>
[Panel(PanelID.LabourTreasureTips, "UiLabour/UiLabourTips")]
public sealed class UiLabourTreasureTips : PanelBase
{
    protected override void Initimp() => Child("Container").OnClick(Hide);
}
