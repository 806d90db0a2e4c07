using static Lanternfall.Client.ResourcePathDefine;

namespace Lanternfall.Client;

/// <summary>The effects that hang on a role: its buffs, its gains, and the marker of a big skill that waits.</summary>
public sealed class UpdateRoleState(ClientRole role)
{
    private const string QueuedMarker = "DaZhao_DengDai_New";
    private const float GainSeconds = 1;

    private static readonly Dictionary<RoleProperty, string> GainEffects = new()
    {
        [RoleProperty.Ap] = "attack-up",
        [RoleProperty.Hp] = "s_huixue_b",
        [RoleProperty.Mp] = "NengLiangHuiFu_Buff",
    };

    /// <summary>By the effect's name, with one copy on each body. Buffs that name the same effect share it.</summary>
    /// <summary>A buff's effect on one of the role's bodies, and the mount it hangs on.</summary>
    public sealed record EffectItem(string path, PooledEffect go, string strFxEffectAnchor);

    private readonly Dictionary<string, List<EffectItem>> effectDic = [];
    private PooledEffect? goBigSkillInqueEffect;

    private bool CanShowRolesBuffEffect => role.isInBattle && role.TestMask(RoleMask.ShowBuffEffect);

    public void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            case BattleEvent_RoleBuffAttached { buff.data: { FxEffectName: not "" } buff }:
                ShowBuff(buff);
                break;
            case BattleEvent_RoleBuffRemoved { buff.data.FxEffectName: var name }:
                DropUnlessStillCarried(name);
                break;
            case BattleEvent_RolePropertyChanged change:
                OnRolePropertityChanged(change);
                break;
            case { type: BattleEventType.RoleEnable or BattleEventType.RoleDisable }:
                foreach (var (path, items) in effectDic)
                    if (IfRoleContainEffectBuff(role, path))
                        items.ForEach(item => item.go.Object.Active = true);
                break;
            case BattleEvent_RoleMaskChanged { mask: RoleMask.ShowBuffEffect }:
                UpdateBuffEffectsVisable();
                break;
            case BattleEvent_RoleMaskChanged { mask: RoleMask.ModelVisible or RoleMask.BigSkillInQueue }:
                UpdateBigSkillInQueue();
                break;
        }
    }

    public void RefreshBuffEffect(ClientBuff buff, bool bIsChange)
    {
        Debuger.Log($"RefreshBuffEffect:roleIndex({role.roleIndex}),bIsChange({bIsChange})");
        foreach (var item in effectDic.GetValueOrDefault(buff.data.FxEffectName) ?? [])
            RefreshObjectRedPoint(item.go.Object, bIsChange);
    }

    /// <summary>Whether one of the role's buffs still carries the effect.</summary>
    public static bool IfRoleContainEffectBuff(ClientRole role, string path) =>
        role.buffs.Any(buff => buff?.data.FxEffectName == path);

    public void UpdateBuffEffectsVisable()
    {
        foreach (var item in effectDic.Values.SelectMany(items => items))
            item.go.Object.Active = CanShowRolesBuffEffect;
    }

    public static void RefreshObjectRedPoint(SceneObject? objSel, bool bIsChange) =>
        objSel?.FindByName("RedPoint")?.Active = bIsChange;

    /// <summary>A mount of a body, or the body itself. The three common mounts give a child that stays upright.</summary>
    private static SceneObject GetAnchor(SceneObject body, string anchor) =>
        body.FindByName(anchor) switch
        {
            null => body,
            { Name: Mounts.Ground } bone => ParameterDef.GetAnchorNewBoneDummy(bone, Mounts.UprightGround),
            { Name: Mounts.Top or Mounts.Feet } bone => ParameterDef.GetAnchorNewBoneDummy(bone, $"{anchor}_new"),
            var bone => bone,
        };

    private static void LayAtFeet(SceneObject effect, SceneObject body)
    {
        if (body.FindChildWithName(Mounts.Feet) is not { } feet)
        {
            Debuger.Log("cant find the f_blow anchor,please check!");
            return;
        }
        effect.LocalEuler = new(0, 0, 90);
        effect.GetOrAdd<MoveByAnchorPosition>().FollowObj = feet;
    }

    private void ShowBuff(BuffData buff)
    {
        if (!effectDic.TryGetValue(buff.FxEffectName, out var effects))
            effects = effectDic[buff.FxEffectName] = Hang(buff.FxEffectName, buff.FxEffectAnchor);
        foreach (var item in effects)
            item.go.Restart().Object.Active = CanShowRolesBuffEffect;
    }

    private List<EffectItem> Hang(string name, string anchor)
    {
        List<EffectItem> effects = [];
        foreach (var body in role.OwnModels)
        {
            if (PooledEffect.Take(BufferEffectPath, name, onEffectLayer: false) is not { } effect)
                continue;
            effects.Add(new(name, effect.AttachTo(GetAnchor(body, anchor)), anchor));
            if (anchor == Mounts.Feet)
                LayAtFeet(effect.Object, body);
        }
        return effects;
    }

    private void DropUnlessStillCarried(string name)
    {
        if (!IfRoleContainEffectBuff(role, name) && effectDic.Remove(name, out var effects))
            effects.ForEach(item => item.go.Release());
    }

    private void OnRolePropertityChanged(BattleEvent_RolePropertyChanged change)
    {
        if (change is { property: RoleProperty.Mp, waytype: not ChangePropertyByWayType.ChangeBySelfPro })
        {
            if (change.waytype == ChangePropertyByWayType.ChangeByKill)
                UiFloatEffect.Begin(role, FloatEffectType.KillEnemyReward);
            return;
        }
        if (change.gainlose != GainLose.Gain || !GainEffects.TryGetValue(change.property, out var name))
            return;
        if (change.property == RoleProperty.Mp)
            UiFloatEffect.Begin(role, FloatEffectType.AddEnergy, (long)change.deita);
        Hang(name, Mounts.Ground).ForEach(item => item.go.ReleaseAfter(GainSeconds));
    }

    private void UpdateBigSkillInQueue()
    {
        if (role.mask.HasFlag(RoleMask.BigSkillInQueue | RoleMask.ModelVisible))
            goBigSkillInqueEffect ??= PooledEffect.Take(UIEffectPath, QueuedMarker)?.AttachTo(role.model);
        else
        {
            goBigSkillInqueEffect?.Release();
            goBigSkillInqueEffect = null;
        }
    }
}
