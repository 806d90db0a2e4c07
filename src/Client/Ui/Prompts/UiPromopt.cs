namespace Lanternfall.Client;

/// <summary>The common tip. <see cref="GameData.ShowTips"/> shows it.</summary>
[Panel(PanelID.PromptPanel, "UiPromopt")]
public sealed class UiPromopt : FadingPrompt
{
    /// <summary>A text waits for the next frame: of two tips in one frame, only the later is shown.</summary>
    private bool dirty;
    private string promopt = "";
    private ErrorID eId;

    /// <summary>The code of the text on screen.</summary>
    public ErrorID ErrorId { get; private set; }

    public void SetPromopt(string promopt, ErrorID eId) => (this.promopt, this.eId, dirty) = (promopt, eId, true);

    public override void update()
    {
        if (!dirty)
            return;
        ErrorId = eId;
        _SetPromopt(promopt);
        dirty = false;
    }
}
