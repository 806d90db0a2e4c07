/*
 * Runs one-time visibility switches on a clock: each Begin adds a behaviour to a scene object,
 * OnStart works out its end, and the first frame past that end makes the change and removes the
 * behaviour. The scenery switch picks one of the scene's change methods by kind. The interface
 * switch can act inside Begin instead, and then its first frame only removes it.
 */
namespace Lanternfall.Client;

/// <summary>Shows or hides a part of the battle's scenery once its time is over.</summary>
public sealed class SwitchSceneVisible : Behaviour
{
    public float delay;
    public float duation;
    public SkillExp_SwitchVisible.VisibleObjects objects;
    public bool showhide;

    private float startTime;
    private float endTime;

    public static SwitchSceneVisible Begin(
        SceneObject model,
        float delay,
        float duation,
        SkillExp_SwitchVisible.VisibleObjects objects,
        bool showhide
    ) =>
        model.Add(
            new SwitchSceneVisible
            {
                delay = delay,
                duation = duation,
                objects = objects,
                showhide = showhide,
            }
        );

    /// <summary>
    /// The times count from OnStart, not from Begin. Started at 10 with a delay of 1 and a duration
    /// of 0.5, it acts in the first frame later than 11.5.
    /// </summary>
    protected override void OnStart() => (startTime, endTime) = (Clock.Time + delay, Clock.Time + delay + duation);

    protected override void OnFrame()
    {
        if (Clock.Time <= endTime)
            return;
        var scene = BattleClientScene.GetInstance();
        // A kind outside these four gives null: nothing changes, yet the behaviour is still
        // removed.
        Action<bool>? change = objects switch
        {
            SkillExp_SwitchVisible.VisibleObjects.SceneModel => scene.ChangeModelsVisible,
            SkillExp_SwitchVisible.VisibleObjects.SceneModel1 => scene.ChangeModelsVisible1,
            SkillExp_SwitchVisible.VisibleObjects.SceneEffects => scene.ChangeEffectsVisible,
            SkillExp_SwitchVisible.VisibleObjects.SceneFog => scene.ChangeFogVisible,
            _ => null,
        };
        change?.Invoke(showhide);
        Remove();
    }
}

/// <summary>Shows or hides the battle's interface once its time is over; one without a delay does it at once.</summary>
public sealed class SwitchUiVisible : Behaviour
{
    public required ClientRole role;
    public float delay;
    public float duation;
    public bool showhide;

    private float startTime;
    private float endTime;
    private bool ishaveexec;

    public static SwitchUiVisible Begin(ClientRole role, float delay, float duation, bool showhide)
    {
        var switcher = new SwitchUiVisible
        {
            role = role,
            delay = delay,
            duation = duation,
            showhide = showhide,
        };
        // The duration is ignored here, because ishaveexec lets the first OnFrame past its time
        // test.
        if (delay == 0)
            switcher.Exec();
        return role.model.Add(switcher);
    }

    protected override void OnStart() => (startTime, endTime) = (Clock.Time + delay, Clock.Time + delay + duation);

    protected override void OnFrame()
    {
        if (!ishaveexec && Clock.Time <= endTime)
            return;
        Exec();
        Remove();
    }

    /// <summary>A tourney has a screen of its own, which stays.</summary>
    private void Exec()
    {
        if (ishaveexec)
            return;
        // Set before the tourney test, so that a tourney's switch counts as done too and the later
        // call from OnFrame does nothing.
        ishaveexec = true;
        if (BattleClient.me.IsTourney)
            return;
        BattleClient.Hud.ShowContent(showhide);
        BattleClientScene.GetInstance().SetBossEffectVisable(showhide);
    }
}
