/*
 * Turns the records of a simulated battle into changes of one role's stored data and into what the
 * player sees and hears. ProcessOutBaseData picks a handler by the record's type; the handler
 * writes to data, mask or the buffs where needed, then passes an event to the role's own updaters,
 * the battle and the HUD. Skills fired by a record and launches caused by a hit both go through
 * ProcessDoSkill, which replaces skillProcessData, and the death handler later reads that field. A
 * record of a skill being fired must therefore be replayed before the death that depends on it.
 */
namespace Lanternfall.Client;

// What each record of the simulation does to the role that it names. Nothing here waits.
public sealed partial class ClientRole
{
    private const string SacrificeEffect = "bat-trail";
    private const string ComboSound = "Audios/ui/U_0030";

    /// <summary>The one role of the opening battle that stays when it is told to leave.</summary>
    private const int OpeningSurvivorId = 9144;

    /// <summary>The id of a passive skill's buff begins with the skill's own id.</summary>
    private const int PassiveSkillIdDigits = 8;

    /// <summary>
    /// Handles one record at once, on the caller's thread of control; delays such as the one before
    /// a death are left to timers that run elsewhere.
    /// </summary>
    public void ProcessOutBaseData(OutBase baseOut)
    {
        switch (baseOut)
        {
            case OutFireSkill fired:
                ProcessDataOutFireSkill(fired);
                break;
            case OutReleaseSkill hit:
                ProcessDataOutReleaseSkill(hit);
                break;
            case OutRolePropertityChanged change:
                ProcessDataOutPropertityChanged(change);
                break;
            case OutBuffChanged change:
                ProcessDataOutBuffChanged(change);
                break;
            case OutRoleDeath:
                ProcessDataOutRoleDeath();
                break;
            case OutRoleEnterBattle:
                ProcessDataOutEnterBattle();
                break;
            case OutRoleLeaveBattle:
                ProcessDataOutLeaveBattle();
                break;
            case OutChangeSkill change:
                ProcessDataOutChangeSkill(change);
                break;
            case OutRoleSwitchScript change:
                ProcessDataOutRoleSwitchScript(change.iChangeScript);
                break;
            case OutBuffTrigger trigger:
                ProcessDataOutBuffTrigger(trigger);
                break;
            case OutCombo combo:
                ProcessDataOutCombo(combo);
                break;
            // Sacrifice and boss records are told apart by outType rather than by class, so these
            // cases stand after the class patterns.
            case { outType: OutType.OutSacrifice }:
                ProcessDataOutSacrifice();
                break;
            case { outType: OutType.OutSpeciallBoss }:
                ProcessDataOutSpeciallBoss();
                break;
            // The four record types named here are passed over in silence; an outType that no case
            // knows is logged and otherwise ignored.
            case not (OutAnimalEnter or OutAnimalLeave or OutAddRole or OutRemoveRole):
                Debuger.LogWarning($"Warning ProcessOutBaseData:outType({baseOut.outType})");
                break;
        }
    }

    /// <summary>Shows one hit on this role: sparks, a flinch or a launch, the flash and the number.</summary>
    public void BeDamage(BeDamageData hit)
    {
        // The struck role's own BeHit script runs first, then the script of the skill that struck
        // it. Either may be missing without stopping the rest.
        GetSkill(SkillType.BeHit)?.expParserGroup?.DoBehit(this);
        // A bullet takes precedence: when there is one, its casterSkill is used even if that is
        // null, with no fall back to hit.skill.
        var strikingSkill = hit.bullet is { } bullet ? bullet.casterSkill : hit.skill;
        strikingSkill?.expParserGroup?.DoBehit(this);

        BattleEvent_RoleBeDamage evt = new(this, hit);
        // A launch or knock-down plays as a skill script with no targets and takes the place of
        // the flinch, so the animation updater does not get the event in that case.
        if (ReactionTo(hit.flyStatus) is { } reaction)
            ProcessDoSkill((int)reaction, []);
        else
            updateRoleAnim.onEvent(evt);
        updateRoleColor.onEvent(evt);
        Battle.ProcessEvent(evt);
        if (Battle.IsFakeBattle())
            Hud.onEvent(evt);
        BattleDropManager.GetInstance()?.onEvent(evt);
    }

    /// <summary>
    /// Null means that the status has no script of its own and the hit is shown as a plain flinch.
    /// </summary>
    private static SkillType? ReactionTo(FlyStatus status) =>
        status switch
        {
            FlyStatus.Fly => SkillType.FlyStart,
            FlyStatus.RepeatFly => SkillType.FlyMiddle,
            FlyStatus.HitDown => SkillType.BeHitDown,
            _ => null,
        };

    /// <summary>The word for a hit that did not get through.</summary>
    private static FloatEffectType? MissOf(OutReleaseSkill hit) =>
        hit switch
        {
            { isInvincibleImmune: true } => FloatEffectType.Invincible,
            { isPhysicImmune: true } => FloatEffectType.PhysicImmune,
            { isMagicImmune: true } => FloatEffectType.MigicImmune,
            { isSkillImmune: true } => FloatEffectType.SkillImmune,
            { isDodge: true } => FloatEffectType.Dodge,
            _ => null,
        };

    /// <summary>
    /// Static because both roles are looked up from the record's indices, whichever role received
    /// the record. Health is not written here: it arrives in a property record with its new value.
    /// </summary>
    private static void ProcessDataOutReleaseSkill(OutReleaseSkill hit)
    {
        if (Battle.GetRoleFromIndex(hit.definderIndex) is not { } defender)
            return;
        // MissOf takes the first match in its order, so a hit marked both isInvincibleImmune and
        // isDodge shows Invincible.
        var miss = MissOf(hit);
        // A number is shown for a hit that got through, has non-zero damage and has an attacker
        // that can be found. A missed hit shows its word alone, even if damage is set.
        if (miss is null && hit.damage != 0 && Battle.GetRoleFromIndex(hit.attackerIndex) is { } attacker)
        {
            Debuger.Log(
                $"ProcessDataOutReleaseSkill.bIsDamage:isAddDamage({hit.isAddDamage}),isCritical({hit.isCritical}),"
                    + $"flyStatus({hit.flyStatus})"
            );
            var skill = attacker.GetSkillFromIndex(hit.skillIndex);
            defender.BeDamage(
                new(attacker, skill, hit.damage, hit.isCritical, hit.flyStatus)
                {
                    selfbehitskill = defender.GetSkill(SkillType.BeHit),
                    isFirstRelease = hit.isFirstHit,
                    isLastRelease = hit.isLastHit,
                    isAddDamage = hit.isAddDamage,
                    isSubDamage = hit.isSubDamage,
                }
            );
        }
        // A miss word wins over JiSi. Without a miss, JiSi can appear beside the damage shown
        // above.
        if ((miss ?? (hit.isJiSi ? FloatEffectType.JiSi : null)) is { } word)
        {
            UiFloatEffect.Begin(defender, word);
            DebugUiFloatEffect.Begin(defender.model, word);
        }
    }

    private void ProcessDataOutFireSkill(OutFireSkill fired)
    {
        Debuger.LogWarning(
            $"ProcessDataOutFireSkill:roleIndex({roleIndex}),skillIndex({fired.skillIndex}),iAidTarget({fired.iAidTarget})"
        );
        // Aid needs a normal attack, a non-negative iAidTarget and exactly one target. With
        // targets [3] and iAidTarget 5, role 3 is the protector and gets role 5 as its friend to
        // move to. With two targets the whole step is skipped.
        if (
            fired is { skillIndex: (int)SkillType.Normal, iAidTarget: >= 0, targets: [var target] }
            && Battle.GetRoleFromIndex(target) is { } protector
            && Battle.GetRoleFromIndex(fired.iAidTarget) is { } friend
        )
        {
            protector.SetAidMoveTarget(friend);
            UiFloatEffect.Begin(protector, FloatEffectType.AidProtection);
        }
        // Runs whether or not there was aid; an index with no scripted skill is logged there as an
        // error.
        ProcessDoSkill(fired.skillIndex, fired.targets);
    }

    private void ProcessDataOutPropertityChanged(OutRolePropertityChanged change)
    {
        // Stored before any event goes out, so a listener that reads data finds the new value. An
        // unknown property is logged, yet its events still follow.
        if (!Store(change.roleProperty, change.current))
            Debuger.LogWarning($"Warning ProcessDataOutPropertityChanged:roleProperty({change.roleProperty})");

        // The sign of deita serves display; data takes current as it stands. With current 70 and
        // deita -30, 70 is stored and the direction is Lose.
        var direction = change.deita switch
        {
            > 0 => GainLose.Gain,
            < 0 => GainLose.Lose,
            _ => GainLose.None,
        };
        // A record without a reason falls back to the default value of both enums.
        var (way, status) = (change.reson?.byway ?? default, change.reson?.type ?? default);
        BattleEvent_RolePropertyChanged evt = new(this, change.roleProperty, direction, change.deita, way, status);
        // ChangeStrength skips the battle event and the state effects, but still reaches the debug
        // text, the HUD or tourney panel, and the expressions.
        if (way != ChangePropertyByWayType.ChangeStrength)
        {
            Battle.ProcessEvent(evt);
            updateRoleStateEffect.onEvent(evt);
        }
        DebugUiFloatEffect.Begin(model, $"{change.roleProperty}:{change.deita}");
        if (!IsTourney)
        {
            Hud.onEvent(evt);
            UIHpBar.SetRole(this);
        }
        else if (change.roleProperty is RoleProperty.Hp or RoleProperty.Mp)
            PanelManage.Get<UIBattleTourneyClient>().SetHpAndMp(this);
        expressionRoleLogic.onEvent(evt);
    }

    /// <summary>
    /// Each arm assigns and yields the assigned value, so null marks a property with no arm.
    /// Storing 0 still returns true.
    /// </summary>
    private bool Store(RoleProperty property, long value)
    {
        long? stored = property switch
        {
            RoleProperty.Ap => data.Ap = value,
            RoleProperty.Dpp => data.Dpp = value,
            RoleProperty.Dmp => data.Dmp = value,
            RoleProperty.Hp => data.Hp = value,
            RoleProperty.Sp => data.Sp = value,
            RoleProperty.Cp => data.Cp = value,
            RoleProperty.Dcp => data.Dcp = value,
            RoleProperty.Tp => data.Tp = value,
            RoleProperty.Dtp => data.Dtp = value,
            RoleProperty.Mp => data.Mp = value,
            RoleProperty.MaxHp => data.MaxHp = value,
            RoleProperty.MaxMp => data.MaxMp = value,
            RoleProperty.Efb => data.Efb = value,
            _ => null,
        };
        return stored is not null;
    }

    private void ProcessDataOutBuffChanged(OutBuffChanged change)
    {
        // A loss is found by uid, which names one attached buff, while a gain looks up the table
        // by buffid and attaches a new buff under that uid. A buffid without a record adds
        // nothing.
        if (change.gainlose == GainLose.Lose)
            RemoveBuff(GetBuffFromUID(change.uid));
        else if (change.gainlose != GainLose.Gain)
            Debuger.LogWarning(
                $"Warning ProcessDataOutBuffChanged:gainlose({change.gainlose}),buffid({change.buffid}),roleIndex({roleIndex})"
            );
        else if (DataConvert1.GetBuffData(change.buffid) is { } record)
            AddBuff(new(record, this, change.uid));
        // Runs after each outcome, including an unknown gainlose.
        UpdateBuffs();
    }

    private void ProcessDataOutRoleDeath()
    {
        // If the latest skill is the Death script, its full duration sets the delay; otherwise the
        // animation updater gives it. The flag is set first because ReadyToDeath calls Death
        // immediately for a delay of 0.0001 or less.
        if (skillProcessData?.skill is { index: (int)SkillType.Death } deathSkill)
        {
            isHaveDeathSkill = true;
            ReadyToDeath(deathSkill.GetTotalDuration());
        }
        else
            ReadyToDeath(updateRoleAnim.GetDelayTimeFromPlayAnim());
    }

    private void ProcessDataOutEnterBattle()
    {
        Debuger.LogWarning($"ProcessDataOutEnterBattle:roleIndex({roleIndex})");
        SetEnable(true);
        // Restores these two bits and keeps the others. The field is set directly, so no mask
        // event is raised as SetMask would do.
        mask |= RoleMask.ShowBuffEffect | RoleMask.ModelVisible;
        if (Battle is { step: >= 1, battleType: BattleType.BattleType_Tourney or BattleType.BattleType_Trial })
        {
            var seconds = IsTourney ? 3 : 1;
            Battle
                .GetEffectManager()
                .PlayEffect(
                    BattlePreloading.BirthEffect,
                    model.Position,
                    Quaternion.Identity,
                    seconds,
                    ResourcePathDefine.BufferEffectPath
                );
        }
        if (!IsTourney)
            UIHpBar.SetRole(this);
    }

    private void ProcessDataOutLeaveBattle()
    {
        // Returns before SetEnable, so this role keeps both isInBattle and its mask.
        if (data.Id == OpeningSurvivorId && Battle.IsFakeBattle())
            return;
        SetEnable(false);
        mask = RoleMask.None;
    }

    private void ProcessDataOutChangeSkill(OutChangeSkill change)
    {
        Debuger.LogWarning(
            $"ProcessDataOutChangeSkill:roleIndex({roleIndex}),skillIndex({change.skillIndex}),skillData.Id({change.skillData.Id})"
        );
        // Swaps the record inside the existing skill, so its index and the skill object stay and
        // later mana checks read the new cost. An empty index is left alone.
        GetSkillFromIndex(change.skillIndex)?.data = change.skillData;
    }

    private void ProcessDataOutRoleSwitchScript(int form)
    {
        Debuger.LogWarning($"ProcessDataOutRoleSwitchScript:roleIndex({roleIndex}),scriptName({form})");
        // The form is an index into both lists; one outside a list, or a null entry, falls back to
        // entry 0. With two models, form 2 gives the first. Both lists need at least one entry.
        var modelName = data.Model.ElementAtOrDefault(form) ?? data.Model[0];
        var scriptName = data.SkillScript.ElementAtOrDefault(form) ?? data.SkillScript[0];
        Debuger.Log(
            $"ProcessDataOutRoleSwitchScript:roleIndex({roleIndex}),strModelName({modelName}),strScriptName({scriptName})"
        );

        // A role with no model yet also passes this test, since null differs from the name. A
        // model already worn is not changed again.
        if (realmodel?.Name != modelName)
        {
            ChangeModel(modelName);
            if (!isInBattle)
                updateRoleVisible.SetVisible(false);
        }
        // The same script means that the skills need no switch, even when the model has just
        // changed.
        if (expGroupSet.m_strScriptName == scriptName)
            return;
        expGroupSet = new(this, scriptName);
        foreach (var slot in new[] { SkillType.Normal, SkillType.Small, SkillType.Big })
            GetSkill(slot)?.SwitchSillScript();
    }

    /// <summary>A passive skill calls out its name.</summary>
    private void ProcessDataOutBuffTrigger(OutBuffTrigger trigger)
    {
        // Takes the skill id from the first eight digits: buff 1234567801 gives skill 12345678. A
        // shorter id shows nothing. A role without health calls out a skill only if its trigger is
        // Dead.
        if (
            DataConvert1.GetBuffData(trigger.buffid) is { BuffType: BuffType.PassiveSkill } buff
            && (buff.Trigger == TriggerType.Dead || data.Hp > 0)
            && $"{trigger.buffid}" is { Length: >= PassiveSkillIdDigits } digits
            && int.TryParse(digits[..PassiveSkillIdDigits], out var skillId)
            && Table<PassiveSkillTableData>.me.GetById(skillId) is { } skill
        )
            UiFloatEffect.Begin(this, FloatEffectType.PassiveSkill, strBuffName: skill.SkillName);
    }

    private void ProcessDataOutCombo(OutCombo combo)
    {
        // The single | evaluates both sides, so the second combo is also reported when the first
        // is new; || would skip it. This precedes the tourney exit, so combos are reported there
        // too.
        var isHaveFirst = IsFirstTime(combo.comboId1) | IsFirstTime(combo.comboId2);
        if (IsTourney)
            return;
        Hud.ShowCombo(this, combo.comboId1, combo.comboId2, isHaveFirst);
        AudioManager.PlaySound(ComboSound);

        // An id of 0 means no combo, and a debug scene makes no call to the combo data.
        static bool IsFirstTime(int comboId) =>
            comboId != 0 && !BattleClient.IsDebugScene && DataManager.getComboData().SendGetMailMsg(comboId);
    }

    /// <summary>A bat flies from this role to the boss.</summary>
    private void ProcessDataOutSacrifice()
    {
        const float Delay = 2;
        const float FlightSeconds = 2;
        const float LifeSeconds = 3;
        const float BossDepth = 2;

        Debuger.LogWarning($"ProcessDataOutSacrifice:roleIndex({roleIndex})");
        // The goal keeps the boss's x and y but takes a fixed depth. With no special boss, or one
        // without a model, it is the zero position.
        var goal = Battle.camps[1].GetSpecialBoss()?.realmodel is { } boss
            ? boss.Position with
            {
                Z = BossDepth,
            }
            : default;
        if (PooledEffect.Take(ResourcePathDefine.EffectPath, SacrificeEffect) is not { } bat)
            return;
        bat.PlaceAt(Station.Position, Quaternion.Identity).ReleaseAfter(LifeSeconds);
        bat.Object.MoveTo(goal, FlightSeconds).Delayed(Delay);
    }

    private void ProcessDataOutSpeciallBoss()
    {
        Debuger.LogWarning($"ProcessDataOutSpeciallBoss:roleIndex({roleIndex})");
        isSpecialBoss = true;
        Hud.ShowBossHpBar(true);
        // A change of 0 with no direction sends the HUD this role's health through the usual
        // event, once the flag is set and the bar is shown.
        Hud.onEvent(new BattleEvent_RolePropertyChanged(this, RoleProperty.Hp, GainLose.None, 0, default, default));
    }
}
