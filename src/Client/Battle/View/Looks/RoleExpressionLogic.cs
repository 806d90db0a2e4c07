namespace Lanternfall.Client;

/// <summary>Shows the ring under a boss exactly while the boss is shown.</summary>
public sealed class RoleExpressionLogic(ClientRole role)
{
    public ClientRole targetRole { get; } = role;

    /// <summary>The role's "Model" root, as it was when this was made.</summary>
    public SceneObject objModel { get; } = role.model;

    public void onEvent(BattleEvent evt)
    {
        if (evt is BattleEvent_RoleMaskChanged { mask: RoleMask.ModelVisible } or { type: BattleEventType.StepOver })
            UpdateBossEffect(targetRole);
    }

    public void UpdateBossEffect(ClientRole role)
    {
        if (role.data.IsBoss)
            BattleClientScene
                .GetInstance()
                .SetMonsterEffectVisable(role.statioin, role.TestMask(RoleMask.ModelVisible));
    }
}
