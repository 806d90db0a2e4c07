using Lanternfall.Battle;

namespace Lanternfall.Play;

/// <summary>At the end of each step, compares the health on screen with the health that the simulation has reported.</summary>
internal sealed class HealthWatch
{
    /// <summary>A living role's bar never shrinks below this.</summary>
    private const float Sliver = 0.01f;

    private readonly Dictionary<ClientRole, long> _health = [];

    public int BarsChecked { get; private set; }

    /// <summary>Call it in every frame.</summary>
    public void Look()
    {
        var battle = BattleClient.me;
        if (battle is not { currentState: BattleState_StepOver, m_curStepData: { } step, m_bIsAnimalEnter: false })
            return;

        foreach (var change in step.outqueue.OfType<OutRolePropertityChanged>())
            if (change.roleProperty == RoleProperty.Hp && battle.roles[change.roleIndex] is { } changed)
                _health[changed] = change.current;
        foreach (var (station, final) in battle.m_bIsBattleOver ? battle.m_BattleResult.roles : [])
            _health[battle.roles[station]!] = final.Hp;

        foreach (var role in battle.AllRoles.Where(_health.ContainsKey))
        {
            Assert.Equal(_health[role], role.data.Hp);
            if (role is not { isInBattle: true, isAlive: true } || role.IsSpecialBoss())
                continue;
            Assert.Equal(
                Math.Max(Utils.Share(_health[role], role.data.MaxHp), Sliver),
                UIHpBar.GetBar(role)!.sliderHp.Value,
                0.001
            );
            BarsChecked++;
        }
    }
}
