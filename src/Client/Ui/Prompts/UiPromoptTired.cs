namespace Lanternfall.Client;

/// <summary>Tells of fatigue in a long battle, and then lets the battle go on.</summary>
[Panel(PanelID.PromptPanelTired, "UiPromoptTired")]
public sealed class UiPromoptTired : FadingPrompt
{
    private Action? action;
    private float _actionTime;

    /// <param name="tiredtime">Real seconds until <paramref name="ac"/> runs. The text must not have faded by then.</param>
    public void SetPromopt(string promopt, Action? ac, float tiredtime)
    {
        (action, _actionTime) = (ac, Clock.RealTime + tiredtime);
        _SetPromopt(promopt);
        SetTween();
    }

    public override void update()
    {
        if (action is not { } due || Clock.RealTime < _actionTime)
            return;
        action = null;
        due();
    }
}
