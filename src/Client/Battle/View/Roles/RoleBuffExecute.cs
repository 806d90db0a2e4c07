namespace Lanternfall.Client;

/// <summary>The buffs that do more than show an effect: one makes a sheep of the role, and some announce themselves.</summary>
public sealed class RoleBuffExecute(ClientRole targetRole)
{
    private static readonly Dictionary<BuffStatusType, FloatEffectType> Words = new()
    {
        [BuffStatusType.JiSi] = FloatEffectType.JiSi,
        [BuffStatusType.QuSanJianYi] = FloatEffectType.QuSan,
        [BuffStatusType.QuSanZengYi] = FloatEffectType.QuSan,
        [BuffStatusType.Jeering] = FloatEffectType.Jeering,
    };

    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case BattleEvent_RoleBuffAttached { buff.type: BuffStatusType.BianYang }:
                targetRole.ChangeModel(ParameterDef.ACTOR_XIAOYANG);
                break;
            case BattleEvent_RoleBuffAttached attached when Words.TryGetValue(attached.buff.type, out var word):
                UiFloatEffect.Begin(targetRole, word);
                break;
            case BattleEvent_RoleBuffRemoved { buff.type: BuffStatusType.BianYang }
                when !targetRole.HasBuffOfType(BuffStatusType.BianYang):
                targetRole.ChangeModel(targetRole.data.Model[0]);
                break;
        }
    }
}
