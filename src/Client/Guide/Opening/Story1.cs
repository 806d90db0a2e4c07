namespace Lanternfall.Client;

/// <summary>The prologue of a new player: the opening titles, once on a device, and then back to the tutorial.</summary>
public sealed class Story1 : SingletonBehaviour<Story1>
{
    private Action? DiaOver;

    /// <summary>Starts the prologue. <paramref name="action"/> runs when it is over: at once if the titles have played.</summary>
    public void BeginDialog(Action action)
    {
        DiaOver = action;
        if (ParameterDef.IsAlreadyPlayStartTitles())
            SwitchScene();
        else
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.StartTitles);
        Game.Ins.HideScreenBottomBg();
    }

    public void SwitchScene() => OnPlayStoryOver(new());

    private void OnPlayStoryOver(ActionObject obj)
    {
        Debuger.Log("OnPlayStoryOver:");
        DiaOver?.Invoke();
    }
}
