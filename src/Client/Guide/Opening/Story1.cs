namespace Lanternfall.Client;

/// <summary>The prologue of a new player: the opening titles, once on a device, and then back to the tutorial.</summary>
public sealed class Story1 : SingletonBehaviour<Story1>
{
    private Action? DiaOver;

    /// <summary>Never armed: the prologue waits for the titles, not for a time.</summary>
    public TimePoint timeToPlayStory { get; } = new();

    /// <summary>Not used: the prologue has no battle of its own.</summary>
    public BattleData? m_currentBattleData { get; set; }

    /// <summary>A holder for the roles of a story; the prologue makes none.</summary>
    public SceneObject? m_objRoles { get; set; }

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

    /// <summary>The end of the prologue: its roles go, and the tutorial goes on.</summary>
    public void OnPlayStoryOver(ActionObject obj)
    {
        Debuger.Log("OnPlayStoryOver:");
        m_objRoles?.Destroy();
        m_objRoles = null;
        DiaOver?.Invoke();
    }
}
