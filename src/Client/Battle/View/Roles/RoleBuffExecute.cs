namespace Lanternfall.Client;

/// <summary>The buffs that do more than show an effect: one makes a sheep of the role, and some announce themselves.</summary>
public sealed class RoleBuffExecute(ClientRole role)
{
    public ClientRole targetRole { get; } = role;

    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.BianYang }:
                BuffBianYang();
                break;
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.JiSi }:
                BuffImmediatelyDeath();
                break;
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.QuSanJianYi }:
                BuffQuSan(GainLose.Lose);
                break;
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.QuSanZengYi }:
                BuffQuSan(GainLose.Gain);
                break;
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.Jeering }:
                BuffJeering();
                break;
            case BattleEvent_RoleBuffRemoved { buff.type: BuffStatusType.BianYang }
                when !targetRole.HasBuffOfType(BuffStatusType.BianYang):
                BuffBianYangOver();
                break;
        }
    }

    public void BuffBianYang() => targetRole.ChangeModel(ParameterDef.ACTOR_XIAOYANG);

    /// <summary>Back to the role's first model, whatever it wore before the sheep.</summary>
    public void BuffBianYangOver() => targetRole.ChangeModel(targetRole.data.Model[0]);

    /// <summary>Cleansing of either kind shows the same words.</summary>
    public void BuffQuSan(GainLose gainLose) => UiFloatEffect.Begin(targetRole, FloatEffectType.QuSan);

    public void BuffImmediatelyDeath() => UiFloatEffect.Begin(targetRole, FloatEffectType.JiSi);

    public void BuffJeering() => UiFloatEffect.Begin(targetRole, FloatEffectType.Jeering);
}
