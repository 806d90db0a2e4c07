namespace Lanternfall.Client;

/// <summary>The artifact panel's view of an empty slot, whose button leads to the choice of an artifact.</summary>
public sealed class NoHaveArtifactCommon : UiCommon
{
    private SceneObject btn => field ??= Child("Button");

    protected override void Init() => btn.OnClick(OnGoToSelectPanel);

    public override void UpdateUi() { }

    private static void OnGoToSelectPanel() => Game.Open(PanelID.ArtifactSelect);
}
