namespace Lanternfall.Battle.Host;

/// <summary>Once in a battle, a fully charged god animal takes its heroes' place and fights alone for two rounds.</summary>
internal sealed class GodAnimalController : BattleController
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static GodAnimalController me => _me ?? Begin();

    [ThreadStatic]
    private static GodAnimalController? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static GodAnimalController Begin() => _me = new();

    /// <summary>The player has asked for the god. The request waits until it can be met.</summary>
    public bool manualCall;

    /// <summary>Replaces the test of whether the player's god enters now.</summary>
    public Func<bool>? delegateCanAnimal0Enter;

    /// <summary>Runs in place of <see cref="RealProcessAnimalEnter"/>.</summary>
    public Action? delegateProcessAnimalEnter;

    private Role? hasInBattleAnimal0;
    private Role? hasInBattleAnimal1;
    private Role? animalInBattle;
    private Skill? lastSkill;
    private int roundOfBattleEnter;
    private bool m_bIsAnimalLeaveStep;

    public bool IsAnimal0Ready => hasInBattleAnimal0 is null && IsCharged(Battle.me.OurCamp.GetCampAnimal());

    private static bool BothCampsStand => Battle.me.OurCamp.HasAlived() && Battle.me.AnimyCamp.HasAlived();

    public void Reset()
    {
        hasInBattleAnimal0 = hasInBattleAnimal1 = animalInBattle = null;
        lastSkill = null;
        roundOfBattleEnter = 0;
        manualCall = m_bIsAnimalLeaveStep = false;
        delegateCanAnimal0Enter = null;
        delegateProcessAnimalEnter = null;
    }

    /// <summary>Forgets the player's call. The waves' flow forgets it at each wave on its own.</summary>
    public void ResetBanch() => manualCall = false;

    public override IReadOnlyList<BattleEventType> Hears { get; } =
    [BattleEventType.RoleEnterBattle, BattleEventType.RoleBeDamage];

    public override void onEvent(BattleEvent evt)
    {
        switch (evt)
        {
            // A god opens with its big skill.
            case BattleEvent_RoleEnterBattle { role: { isAnimal: true } god }:
                Fire(god, SkillSlot.Big, changeMp: true);
                break;

            // It strikes back at anything but a big skill.
            case BattleEvent_RoleBeDamage
            {
                role: { isAnimal: true } god,
                data: { isLastHit: true, skill.data.Type: not SkillType.Big }
            } when god.CanUseNormalSkill():
                Fire(god, SkillSlot.Normal, changeMp: false);
                break;
        }
    }

    public bool CanAnimalEnter() =>
        animalInBattle is null && BothCampsStand && (CanAnimal0Enter() || CanAnimal1Enter());

    public void ProcessAnimalEnter()
    {
        if (delegateProcessAnimalEnter is null)
            RealProcessAnimalEnter();
        else
            delegateProcessAnimalEnter();
    }

    /// <returns>The god that entered.</returns>
    public Role? RealProcessAnimalEnter()
    {
        var battle = Battle.me;
        lastSkill = null;
        if (CanAnimal0Enter())
            animalInBattle = hasInBattleAnimal0 = battle.OurCamp.GetCampAnimal();
        else if (CanAnimal1Enter())
            animalInBattle = hasInBattleAnimal1 = battle.AnimyCamp.GetCampAnimal();
        if (animalInBattle is not { } god)
            return null;

        roundOfBattleEnter = battle.round;
        foreach (var hero in god.camp.Fighters)
        {
            hero.ClearBuffByType(BuffType.Normal, bIsGodAnimalReason: true);
            hero.LeaveBattle();
        }

        god.EnterBattle();
        ResultQueue.me.PushOutBase(new OutAnimalEnter(battle.timer, god.roleIndex));
        god.TryChangePropertity(RoleProperty.Efb, -ENERGY_FOR_ANIMAL_TO_BATTLE);
        manualCall = false;
        return god;
    }

    public bool CanAnimalLeave() =>
        animalInBattle is { } god
        && (god.isDeath || !BothCampsStand || Battle.me.round - roundOfBattleEnter >= ROUND_NUM_ANIMAL_IN_BATTLE);

    public void ProcessAnimalLeave()
    {
        if (animalInBattle is not { } god)
            return;

        ResultQueue.me.PushOutBase(new OutAnimalLeave(Battle.me.timer, god.roleIndex));
        god.LeaveBattle();
        foreach (var hero in god.camp.Fighters.Where(hero => hero.isAlive))
            hero.EnterBattle();
        animalInBattle = null;
        BigSkillQueue.me.Reset();
        m_bIsAnimalLeaveStep = true;
    }

    /// <summary>Queues again the big skills of the heroes who have just come back.</summary>
    public void ProcessAnimalLeaveBigSkill()
    {
        if (m_bIsAnimalLeaveStep && animalInBattle is null)
            BigSkillQueue.me.OnSwitchAutoBattle();
        m_bIsAnimalLeaveStep = false;
    }

    /// <summary>A god that no player steers takes its big and small skills in turn, waiting until it can use the next.</summary>
    public void AutoAnimalSkills()
    {
        if (animalInBattle is not { } god || (god.IsOurs && !Battle.me.isAutoBattle))
            return;

        var isBigNext = lastSkill is null or { index: SkillSlot.Small };
        if (!(isBigNext ? god.CanUseBigSkill() : god.CanUseSmallSkill()))
            return;

        var slot = isBigNext ? SkillSlot.Big : SkillSlot.Small;
        lastSkill = god.GetSkill(slot);
        Battle.me.EnqueueInputData(new(god.roleIndex, slot, needToChangeMp: true));
    }

    public bool CanAnimal0Enter() =>
        delegateCanAnimal0Enter?.Invoke() ?? (IsAnimal0Ready && (Battle.me.isAutoBattle || manualCall));

    public bool CanAnimal1Enter() => hasInBattleAnimal1 is null && IsCharged(Battle.me.AnimyCamp.GetCampAnimal());

    private static bool IsCharged(Role? god) =>
        god is { isAlive: true, data: { Efb: >= ENERGY_FOR_ANIMAL_TO_BATTLE, Hp: > 0 } };

    private static void Fire(Role god, int slot, bool changeMp)
    {
        if (god.GetSkill(slot) is { } skill)
            ExecQueue.me.Push(new ExecFireSkill(Battle.me.timer, skill, targets: null, changeMp));
        else
            HostDebuger.LogError($"{god} has no {(SkillType)slot} skill.");
    }
}
