namespace Lanternfall.Client;

/// <summary>Shows and hides a role's model, and takes it away once it has fallen.</summary>
public sealed class UpdateRoleVisible(ClientRole role)
{
    private const float LingerSeconds = 0.2f;

    private SwitchModelVisible? deathScript;

    /// <summary>Switches everything that draws under an object. The objects stay active, so that their timers run on.</summary>
    public static void SetVisible(SceneObject root, bool visible)
    {
        foreach (var visual in root.GetAllInChildren<Visual>(includeInactive: true))
            visual.Enabled = visible;
    }

    public void SetVisible(bool visible) => SetVisible(role.model, visible);

    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case { type: BattleEventType.RoleEnable or BattleEventType.RoleDisable or BattleEventType.RoleModelLoaded }:
                SetVisible(role.isInBattle);
                break;
            case BattleEvent_RoleMaskChanged { mask: RoleMask.ModelVisible } change:
                SetVisible(change.gainlose == GainLose.Gain);
                break;
            case { type: BattleEventType.RoleDeath }:
                OnRoleDeath();
                break;
        }
    }

    private void OnRoleDeath()
    {
        if (role.type == RoleType.Monster)
            BattleClientScene.GetInstance().SetMonsterEffectVisable(role.statioin, false);

        // A hide still waiting waits again, from now.
        if (deathScript is { IsGone: false })
        {
            deathScript.Reset();
            return;
        }
        var fall = role.isHaveDeathSkill ? 0 : role.realmodel?.Get<ClipPlayer>()?[ParameterDef.ANIM_DEATH]?.Length;
        if (fall is not { } seconds)
        {
            Debuger.LogError($"{role.realmodel}====is no death animationclip!");
            return;
        }
        deathScript = SwitchModelVisible.Begin(role, seconds + LingerSeconds, 0, showhide: false, force: true);
    }
}
