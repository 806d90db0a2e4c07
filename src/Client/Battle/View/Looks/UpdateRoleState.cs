/*
 * Keeps pooled effects on a role's bodies in step with battle events, which all enter through
 * onEvent. An attached buff gets one effect per body in m_models, held in effectDic until no buff
 * of the role makes its key any more. The waiting skill's marker is a single effect on the model's
 * root, taken and released as the role's mask changes. Gains show short effects that release
 * themselves and are not held in effectDic. Init must run after the bodies are made, since the
 * effects of buffs and gains are placed by going through m_models.
 */
using static Lanternfall.Client.ResourcePathDefine;

namespace Lanternfall.Client;

/// <summary>The effects that hang on a role: its buffs, its gains, and the marker of a big skill that waits.</summary>
public sealed class UpdateRoleState
{
    public const string TINT_COLOR = "_TintColor";
    private const string QueuedMarker = "DaZhao_DengDai_New";
    private const float GainSeconds = 1;

    /// <summary>The effect and its mount that a gain shows, by what rose.</summary>
    private static readonly Dictionary<RoleProperty, string> GainEffects = new()
    {
        [RoleProperty.Ap] = "attack-up",
        [RoleProperty.Hp] = "s_huixue_b",
        [RoleProperty.Mp] = "NengLiangHuiFu_Buff",
    };

    private readonly ClientRole m_curRole;

    /// <summary>The bodies that the role's record names, in its order.</summary>
    private readonly List<SceneObject> m_models = [];

    /// <summary>A buff's effect on one body, by its key. Buffs that name the same effect share it.</summary>
    private readonly Dictionary<string, EffectItem> effectDic = [];
    /// <summary>
    /// Null while no marker is held. Once taken it belongs to this object until
    /// UpdateBigSkillInQueue releases it.
    /// </summary>
    private PooledEffect? goBigSkillInqueEffect;
    private Color m_colorChangeRed;
    private Color m_colorDefault;

    public UpdateRoleState(ClientRole role)
    {
        (m_colorChangeRed, m_colorDefault) = (new(1, 0, 0, 1), new(1, 1, 1, 1));
        m_curRole = role;
        Init();
    }

    /// <summary>A buff's effect on one of the role's bodies, and the mount it hangs on.</summary>
    public sealed record EffectItem(string path, PooledEffect go, string strFxEffectAnchor);

    /// <summary>Takes the role's bodies again, once they are made.</summary>
    public void Init()
    {
        // Only the list of bodies is renewed. Effects already in effectDic stay there, and are
        // found again only through bodies of the same name, because the name is part of the key.
        m_models.Clear();
        m_models.AddRange(m_curRole.OwnModels);
    }

    public void onEvent(BattleEvent? evt)
    {
        // A null event matches no case and is ignored.
        switch (evt)
        {
            case BattleEvent_RoleBuffAttached { buff: var buff }:
                OnBuffAttached(buff.data);
                break;
            case BattleEvent_RoleBuffRemoved { buff: var buff }:
                OnBuffRemoved(buff);
                break;
            case BattleEvent_RolePropertyChanged change:
                OnRolePropertityChanged(change);
                break;
            case { type: BattleEventType.RoleEnable or BattleEventType.RoleDisable }:
                foreach (var (path, item) in effectDic)
                    if (IfRoleContainEffectBuff(m_curRole, path))
                        item.go.Object.Active = true;
                break;
            case BattleEvent_RoleMaskChanged { mask: RoleMask.ModelVisible or RoleMask.BigSkillInQueue }:
                UpdateBigSkillInQueue();
                break;
            case BattleEvent_RoleMaskChanged { mask: RoleMask.ShowBuffEffect }:
                UpdateBuffEffectsVisable();
                break;
        }
    }

    /// <summary>
    /// Both conditions must hold: the mask alone shows nothing for a role that is out of the
    /// battle.
    /// </summary>
    public bool CanShowRolesBuffEffect() => m_curRole.isInBattle && m_curRole.TestMask(RoleMask.ShowBuffEffect);

    /// <summary>Whether one of the role's buffs, on one of these bodies, still makes the key.</summary>
    public bool IfRoleContainEffectBuff(ClientRole role, string path) =>
        role.buffs.Any(buff =>
            buff?.data.FxEffectName is { Length: > 0 } name && m_models.Any(model => KeyOf(name, model) == path)
        );

    public void UpdateBuffEffectsVisable()
    {
        foreach (var item in effectDic.Values)
            item.go.Object.Active = CanShowRolesBuffEffect();
    }

    public void UpdateBigSkillInQueue()
    {
        // HasFlag with two flags joined asks for both. A queued skill on a hidden model therefore
        // takes the other branch and gives the marker back.
        if (m_curRole.mask.HasFlag(RoleMask.BigSkillInQueue | RoleMask.ModelVisible))
        {
            if (goBigSkillInqueEffect is null)
            {
                // The pool may give nothing. The field then stays null, and the next change of
                // either mask tries again.
                goBigSkillInqueEffect = PooledEffect.Take(UIEffectPath, QueuedMarker, onEffectLayer: false);
                goBigSkillInqueEffect?.Object.Active = false;
            }
            if (goBigSkillInqueEffect is { } marker)
            {
                // Done on each call, also for a marker already held, so that it sits at the root's
                // origin again before it is shown.
                marker.Object.SetParent(m_curRole.model);
                marker.Object.ResetLocal();
                marker.Object.Active = true;
            }
        }
        else
        {
            goBigSkillInqueEffect?.Release();
            // Forgotten along with the release, so that the next wait takes a new marker and does
            // not use one that is back in the pool.
            goBigSkillInqueEffect = null;
        }
    }

    public void RefreshBuffEffect(ClientBuff buff, bool bIsChange)
    {
        Debuger.Log($"RefreshBuffEffect:roleIndex({m_curRole.roleIndex}),bIsChange({bIsChange})");
        if (buff.data.FxEffectName is not { Length: > 0 } name)
            return;
        // Each body carries its own copy of the effect, so each copy's red point is set. Bodies
        // that hold no such effect are passed over.
        foreach (var model in m_models)
            if (effectDic.TryGetValue(KeyOf(name, model), out var item))
                RefreshObjectRedPoint(item.go.Object, bIsChange);
    }

    /// <summary>
    /// Does nothing for a null object or one without a RedPoint.
    /// </summary>
    public static void RefreshObjectRedPoint(SceneObject? objSel, bool bIsChange) =>
        objSel?.FindByName("RedPoint")?.Active = bIsChange;

    /// <summary>A shown mount of a body, or the body itself. The three common mounts give a child that stays upright.</summary>
    public static SceneObject GetAnchor(SceneObject model, string anchor) =>
        (model.Name == anchor ? model : model.FindByName(anchor, includeInactive: false)) switch
        {
            null => model,
            { Name: Mounts.Ground } bone => ParameterDef.GetAnchorNewBoneDummy(bone, Mounts.UprightGround),
            { Name: Mounts.Top or Mounts.Feet } bone => ParameterDef.GetAnchorNewBoneDummy(bone, $"{anchor}_new"),
            var bone => bone,
        };

    /// <summary>
    /// The body's name makes the key differ from body to body: "attack-up" on a body named "A" ends
    /// in "attack-upA". Bodies of one role need different names, or they would share one entry.
    /// </summary>
    private static string KeyOf(string effectName, SceneObject model) => BufferEffectPath + effectName + model.Name;

    private void OnBuffAttached(BuffData buff)
    {
        var (name, anchor) = (buff.FxEffectName, buff.FxEffectAnchor);
        if (name is not { Length: > 0 })
            return;
        foreach (var model in m_models)
        {
            var key = KeyOf(name, model);
            // A second buff with the same effect adds no copy. Switching the held one off and on
            // activates it afresh, if it may be shown at all.
            if (effectDic.TryGetValue(key, out var held))
            {
                held.go.Object.Active = false;
                held.go.Object.Active = CanShowRolesBuffEffect();
                continue;
            }
            // When the pool has none to give, no entry is made, so a later buff with this effect
            // tries again for this body.
            if (PooledEffect.Take(BufferEffectPath, name, onEffectLayer: false) is not { } effect)
                continue;
            effect.AttachTo(GetAnchor(model, anchor));
            if (anchor == Mounts.Feet)
                LayAtFeet(effect.Object, model);
            // Entered under the same key that removal works out. The anchor is kept because the
            // end of a BianYang buff mounts the effect again.
            effectDic[key] = new(key, effect, anchor);
            effect.Object.Active = CanShowRolesBuffEffect();
        }
    }

    private static void LayAtFeet(SceneObject effect, SceneObject model)
    {
        // Without this child the effect stays as AttachTo left it, neither turned nor following.
        if (model.FindChildWithName(Mounts.Feet) is not { } feet)
        {
            Debuger.Log("cant find the f_blow anchor,please check!");
            return;
        }
        effect.LocalEuler = new(0, 0, 90);
        effect.GetOrAdd<MoveByAnchorPosition>().FollowObj = feet;
    }

    private void OnBuffRemoved(ClientBuff buff)
    {
        var name = buff.data.FxEffectName;
        if (name is { Length: > 0 })
        {
            foreach (var model in m_models)
            {
                var key = KeyOf(name, model);
                // The buff must have left role.buffs before this event arrives, or it would count
                // as still making the key. With two buffs on one effect, the first removal keeps
                // it and the second releases it.
                if (IfRoleContainEffectBuff(m_curRole, key) || !effectDic.TryGetValue(key, out var item))
                    continue;
                if (item.go.Object.IsGone)
                {
                    Debuger.LogError("effectDic[buffType].go == null");
                    continue;
                }
                item.go.Object.Active = false;
                item.go.Release();
                // The entry goes together with the release, so that a later buff takes a new
                // effect instead of waking one that was given back.
                effectDic.Remove(key);
            }
        }
        if (buff.type != BuffStatusType.BianYang)
            return;

        // The sheep is gone: an effect that another buff keeps goes back onto its body's mount.
        foreach (var item in effectDic.Values.Where(item => !item.go.Object.IsGone))
        {
            // Only keys made from the removed buff's own effect name match, so other effects are
            // not moved.
            foreach (var model in m_models.Where(model => KeyOf(name, model) == item.path))
            {
                item.go.Object.SetParent(GetAnchor(model, item.strFxEffectAnchor));
                item.go.Object.ResetLocal();
            }
        }
    }

    private void OnRolePropertityChanged(BattleEvent_RolePropertyChanged change)
    {
        // Mp that changes in any way but ChangeBySelfPro ends here. A kill floats its reward word,
        // and none of these changes shows the gain effect below.
        if (change is { property: RoleProperty.Mp, waytype: not ChangePropertyByWayType.ChangeBySelfPro })
        {
            if (change.waytype == ChangePropertyByWayType.ChangeByKill)
                UiFloatEffect.Begin(change.role, FloatEffectType.KillEnemyReward);
            return;
        }
        // Losses stop here, as do gains of a property that GainEffects does not list.
        if (change.gainlose != GainLose.Gain || !GainEffects.TryGetValue(change.property, out var name))
            return;
        if (change.property == RoleProperty.Mp)
            UiFloatEffect.Begin(m_curRole, FloatEffectType.AddEnergy, (long)change.deita);
        foreach (var model in m_models)
        {
            if (PooledEffect.Take(BufferEffectPath, name, onEffectLayer: false) is not { } effect)
                continue;
            var mount = GetAnchor(model, Mounts.Ground);
            // Placed first and parented after, keeping its world pose, so the effect holds the
            // place it was given and then moves with the mount.
            effect.PlaceAt(mount).Object.SetParent(mount, keepWorldPose: true);
            effect.ReleaseAfter(GainSeconds);
        }
    }
}
