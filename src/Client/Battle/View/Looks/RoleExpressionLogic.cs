namespace Lanternfall.Client;

/// <summary>Shows the ring under a boss exactly while the boss is shown.</summary>
public sealed class RoleExpressionLogic(ClientRole targetRole)
{
    public void onEvent(BattleEvent evt)
    {
        if (evt is BattleEvent_RoleMaskChanged { mask: RoleMask.ModelVisible } or { type: BattleEventType.StepOver })
            UpdateBossEffect();
    }

    private void UpdateBossEffect()
    {
        if (targetRole.data.IsBoss)
            BattleClientScene
                .GetInstance()
                .SetMonsterEffectVisable(targetRole.statioin, targetRole.TestMask(RoleMask.ModelVisible));
    }
}
