namespace Lanternfall.Battle.Host;

// Changes of a role's values, the hits that cause them, and death.
internal sealed partial class Role
{
    /// <summary>Bosses whose big skills come only from their scripts.</summary>
    private static readonly int[] CantChangeMpIds = [30041, 30061, 30071, 30091, 30101];

    private bool CanGainMp =>
        CanRecoveryMp
        && !CantChangeMpIds.Contains(data.Id)
        && !(battle.battleType == BattleType.BattleType_None && data.Type == RoleData.MonsterType);

    /// <summary>Changes a value unless the role is dead, or something blocks the gain.</summary>
    public bool TryChangePropertity(RoleProperty roleProperty, long deita, ChangeReason? reson = null)
    {
        var isBlocked =
            deita > 0
            && roleProperty switch
            {
                RoleProperty.Mp => !CanGainMp,
                RoleProperty.Hp => !CanBeCure,
                _ => false,
            };
        if (!CanChangePropertity || isBlocked)
            return false;

        ChangePropertity(roleProperty, deita, reson);
        return true;
    }

    /// <summary>Changes a value, whatever state the role is in.</summary>
    public void ChangePropertity(RoleProperty roleProperty, long deita, ChangeReason? reason = null)
    {
        var (origin, current) = Add(roleProperty, deita);
        if (!results.SkipsRecord())
        {
            OutRolePropertityChanged record = new()
            {
                roleProperty = roleProperty,
                origin = origin,
                current = current,
                deita = deita,
                reson = reason?.ToRecord(),
            };
            results.PushOutBase(this, record);
        }

        var way = reason?.byway ?? ChangePropertyByWayType.None;
        events.postEvent(
            new BattleEvent_RolePropertyChanged(this, roleProperty, deita, way, reason?.casterrootIndex ?? 0)
        );
        if (roleProperty == RoleProperty.Hp)
            CheckDeath(reason);
    }

    /// <summary>Asked before dividing by the health ceiling. Only faulty data makes it 0, so that is logged.</summary>
    public bool HasMaxHp()
    {
        if (data.MaxHp == 0)
            HostDebuger.LogError($"{this} has a MaxHp of 0.");
        return data.MaxHp != 0;
    }

    public void DrainHp() => ChangePropertity(RoleProperty.Hp, -data.Hp);

    public void BeHit(BeHitData beHitData)
    {
        killer = beHitData.attacker;
        if (beHitData.attacker.IsOurs != IsOurs)
            events.postEvent(
                new BattleEvent_RoleBeHit(this, beHitData.attacker, beHitData.skill, beHitData.isFirstHit)
            );
    }

    public void BeDamage(BeDamageData beDamageData)
    {
        killer = beDamageData.attacker;
        events.postEvent(new BattleEvent_RoleBeDamage(this, beDamageData));
        flyStatus = beDamageData.flyStatus;
        TryChangePropertity(
            RoleProperty.Hp,
            beDamageData.damage,
            new(ChangePropertyByWayType.ChangeBySkill, beDamageData.isFirstHit, beDamageData.isLastHit)
        );
    }

    public void BeCure(BeCureData beCureData)
    {
        events.postEvent(new BattleEvent_RoleBeCure(this, beCureData));
        TryChangePropertity(RoleProperty.Hp, beCureData.cure);
    }

    /// <summary>Queues the death skill, if it comes, and then a death, both at this moment.</summary>
    /// <remarks>The death unit of the role itself does this at once instead; no battle queues it this way.</remarks>
    public void ExecDeathOrDeathSkill()
    {
        if (CanTriggerDeathSkill && RandomHelper.me.IsRandomHit((int)deathSkill.buffData.SkillComeProb))
            ExecQueue.me.Push(new ExecFireSkill(battle.timer, deathSkill, targets: null, changeMp: true));
        ExecQueue.me.Push(new ExecRoleToDeath(battle.timer, this));
    }

    public void Dodge(Skill skill) => events.postEvent(new BattleEvent_RoleDodge(this, skill.role));

    /// <summary>Dies on the spot, without a death skill.</summary>
    public void Death()
    {
        if (isDeath)
            return;

        ClearBuff();
        ChangePropertity(RoleProperty.Hp, -data.Hp, new(ChangePropertyByWayType.ChangeStrength));
        isDeath = true;
        events.postEvent(new BattleEvent_RoleDeath(this, killer));
        results.PushOutBase(this, new OutRoleDeath());
    }

    private void CheckDeath(ChangeReason? reason)
    {
        if (data.Hp > 0 || isDeath)
            return;

        switch (reason)
        {
            case { byway: ChangePropertyByWayType.ChangeBySkill, isLastHit: false }:
                isDeath1 = true;
                break;
            case { byway: ChangePropertyByWayType.ChangeBySkill or ChangePropertyByWayType.ChangeByBuff }:
            case null when !isDeath1:
                excToDeath.ChangeTime(battle.timer);
                break;
        }
    }

    private (long Origin, long Current) Add(RoleProperty property, long amount) =>
        property switch
        {
            RoleProperty.Ap => (data.Ap, data.Ap += amount),
            RoleProperty.Dpp => (data.Dpp, data.Dpp += amount),
            RoleProperty.Dmp => (data.Dmp, data.Dmp += amount),
            RoleProperty.Sp => (data.Sp, data.Sp += amount),
            RoleProperty.Cp => (data.Cp, data.Cp += amount),
            RoleProperty.Dcp => (data.Dcp, data.Dcp += amount),
            RoleProperty.Tp => (data.Tp, data.Tp += amount),
            RoleProperty.Dtp => (data.Dtp, data.Dtp += amount),
            RoleProperty.MaxHp => (data.MaxHp, data.MaxHp += amount),
            RoleProperty.MaxMp => (data.MaxMp, data.MaxMp += amount),
            RoleProperty.Hp => (data.Hp, data.Hp = Limit(data.Hp + amount, data.MaxHp)),
            RoleProperty.Mp => (data.Mp, data.Mp = Limit(data.Mp + amount, data.MaxMp)),
            RoleProperty.Efb => (data.Efb, data.Efb = Limit(data.Efb + amount, ENERGY_FOR_ANIMAL_TO_BATTLE)),
            _ => (0, 0),
        };

    // Not Math.Clamp, which throws when buffs have pushed the ceiling below zero.
    private static long Limit(long value, long ceiling) => Math.Max(Math.Min(value, ceiling), 0);
}
