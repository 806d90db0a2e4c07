/*
 * Turns a role's drawing on and off as battle events come in, and schedules the hide that follows
 * its death. Events for entering, leaving, loading and the mask act at once through SetVisible.
 * Death instead starts a SwitchModelVisible, held in deathScript, which later clears the
 * ModelVisible mask.
 */
namespace Lanternfall.Client;

/// <summary>Shows and hides a role's model, and takes it away once it has fallen.</summary>
public sealed class UpdateRoleVisible
{
    private const float LingerSeconds = 0.2f;

    private readonly ClientRole m_curRole;
    private SwitchModelVisible? deathScript;

    public UpdateRoleVisible(ClientRole role)
    {
        m_curRole = role;
        Init();
    }

    public void Init() => SetVisible(m_curRole.isInBattle);

    /// <summary>Switches everything that draws under an object, and the birth of particles. The objects stay active, so
    /// that their timers run on.</summary>
    public static void SetVisible(SceneObject root, bool visible)
    {
        // Inactive objects are included, so that one activated later already has the right state.
        foreach (var visual in root.GetAllInChildren<Visual>(includeInactive: true))
        {
            visual.Enabled = visible;
            if (visual is ParticleEmitter emitter)
                emitter.Emits = visible;
        }
    }

    public void SetVisible(bool visible) => SetVisible(m_curRole.model, visible);

    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case { type: BattleEventType.RoleEnable }:
                SetVisible(true);
                break;
            case { type: BattleEventType.RoleDisable }:
                SetVisible(false);
                break;
            case { type: BattleEventType.RoleModelLoaded }:
                SetVisible(m_curRole.isInBattle);
                break;
            case BattleEvent_RoleMaskChanged { mask: RoleMask.ModelVisible } change:
                SetVisible(change.gainlose == GainLose.Gain);
                break;
            case { type: BattleEventType.RoleDeath }:
                OnRoleDeath();
                break;
        }
    }

    public void OnRoleDeath()
    {
        // Comes before the early returns, so a monster's effect goes at once, whatever happens to
        // the model.
        if (m_curRole.type == RoleType.Monster)
            BattleClientScene.GetInstance().SetMonsterEffectVisable(m_curRole.statioin, false);

        // A hide still waiting waits again, from now.
        if (deathScript is { IsGone: false })
        {
            deathScript.Reset();
            return;
        }
        // A death skill waits for no clip. Null means that the body, its player or the death clip
        // is missing; then no hide is scheduled.
        var fall = m_curRole.isHaveDeathSkill
            ? 0
            : m_curRole.realmodel?.Get<ClipPlayer>()?[ParameterDef.ANIM_DEATH]?.Length;
        if (fall is not { } seconds)
        {
            Debuger.LogError($"{m_curRole.realmodel}====is no death animationclip!");
            return;
        }
        // A death clip of 1.5 seconds hides the model after 1.7. Without force the switch would
        // skip a role that is no longer alive.
        deathScript = SwitchModelVisible.Begin(m_curRole, seconds + LingerSeconds, 0, showhide: false, force: true);
    }
}
