namespace Lanternfall.Client;

/// <summary>The common tip. <see cref="GameData.ShowTips"/> shows it.</summary>
[Panel(PanelID.PromptPanel, "UiPromopt")]
public sealed class UiPromopt : FadingPrompt
{
    public ErrorID ErrorId { get; private set; }

    public void SetPromopt(string promopt, ErrorID eId)
    {
        ErrorId = eId;
        _SetPromopt(promopt);
    }
}
