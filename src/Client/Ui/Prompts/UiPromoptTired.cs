namespace Lanternfall.Client;

/// <summary>Tells of fatigue in a long battle, and then lets the battle go on.</summary>
[Panel(PanelID.PromptPanelTired, "UiPromoptTired")]
public sealed class UiPromoptTired : FadingPrompt
{
    private Action? action;
    private float acTime;
    private float startTime;
    private string promopt = "";

    protected override bool Places => false;

    /// <param name="tiredtime">Real seconds until <paramref name="ac"/> runs. The text must not have faded by then.</param>
    public void SetPromopt(string promopt, Action? ac, float tiredtime)
    {
        (action, acTime, startTime, this.promopt) = (ac, tiredtime, Clock.RealTime, promopt);
        _SetPromopt(this.promopt);
        SetTween();
    }

    public override void update()
    {
        if (action is not { } due || Clock.RealTime < startTime + acTime)
            return;
        action = null;
        due();
    }
}
