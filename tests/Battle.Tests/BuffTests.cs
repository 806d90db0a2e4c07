/*
 * Checks how buffs last, stack, combine, block one another and change a role's figures, and how
 * the events that drive them are delivered. Most tests put rows on the stage and let StartWith
 * seat a hero at station 0 and a foe at station 9, start the host and attach the buffs by id; the
 * asserts then read the live roles. Battle, event system, execution queue and runaway guard are
 * reached through their static me, so tests that use the event system without a battle reset it
 * and the guard first. A posted event waits until BattleEventSystem.me.Update runs.
 */
using System.Reflection;
using static Lanternfall.Battle.BuffStatusType;

namespace Lanternfall.Battle.Tests;

public class BuffTests
{
    private readonly Stage _stage = new();

    /// <summary>
    /// Looked up by station at each use, so it is the newcomer once another role has been put at
    /// station 0.
    /// </summary>
    private static Role Hero => Stage.At(0);

    /// <summary>
    /// A round comes to 18 ticks: two rounds take 36, and one round after a delay of 5 takes 23.
    /// Zero rounds still take one tick. With the same delay BiBao ends after 19, not 23.
    /// </summary>
    [Theory]
    [InlineData(None, 0, 0, 1)]
    [InlineData(None, 2, 0, 36)]
    [InlineData(None, 1, 5, 23)]
    [InlineData(BiBao, 1, 5, 19)]
    public void ABuffLastsItsRounds(BuffStatusType state, int rounds, int delay, int ticks)
    {
        var buff = _stage.Buff(state, rounds);
        buff.RoundDelay = delay;
        StartWith(buff);

        while (Hero.Buffs.Any())
            Host.Battle.me.ProcessBuff();

        Assert.Equal(ticks, Host.Battle.me.buffStep);
    }

    [Theory]
    [InlineData(Frozen, 1500, 500)]
    [InlineData(ShiHua, 500, 1500)]
    [InlineData(BianYang, 700, 700)]
    [InlineData(DefenseUpTwenty, 1200, 1000)]
    public void AStateShiftsTheDefencesWhileItLasts(BuffStatusType state, long physical, long magic)
    {
        StartWith(_stage.Buff(state));
        // Both defences start at 1000, as the last assert shows. Frozen moves 500 from magic to
        // physical and ShiHua does the reverse; BianYang takes 300 off both, and DefenseUpTwenty
        // adds 200 to the physical one alone.
        Assert.Equal((physical, magic), (Hero.data.Dpp, Hero.data.Dmp));

        Hero.ClearBuff();
        Assert.Equal((1000, 1000), (Hero.data.Dpp, Hero.data.Dmp));
    }

    [Theory]
    [InlineData(MianKong, Silent, new[] { MianKong })]
    [InlineData(MianKong, Sealed, new[] { MianKong, Sealed })]
    [InlineData(BianShenQiShi, BianYang, new[] { BianShenQiShi })]
    [InlineData(Stagger, QuSanJianYi, new BuffStatusType[0])]
    [InlineData(Stagger, QuSanZengYi, new[] { Stagger, QuSanZengYi })]
    [InlineData(Stagger, JingHua, new BuffStatusType[0])]
    public void HarmfulBuffsMeet(BuffStatusType first, BuffStatusType second, BuffStatusType[] left)
    {
        BuffData[] buffs = [_stage.Buff(first), _stage.Buff(second)];
        // With both rows marked as Lose, Stagger goes when QuSanJianYi or JingHua arrives, and
        // neither of these stays in the list itself. QuSanZengYi leaves Stagger alone and stays
        // beside it. MianKong keeps Silent off but lets Sealed on.
        foreach (var buff in buffs)
            buff.Gainlose = GainLose.Lose;
        StartWith(buffs);

        Assert.Equal(left, Hero.Buffs.Select(buff => buff.type));
    }

    [Theory]
    [InlineData(905001, 6)]
    [InlineData(905081, 7)]
    public void OnlySomeBuffsHaveAStackLimit(int id, int stacks)
    {
        // Repeat evaluates its argument once, so a single row is attached seven times. The first
        // id stops at 6 and the second keeps all 7.
        StartWith([.. Enumerable.Repeat(_stage.Buff(id: id), 7)]);
        Assert.Equal(stacks, Hero.Buffs.Count());
    }

    [Theory]
    [InlineData(BuffCompType.APlusBEqualC, "CC")]
    [InlineData(BuffCompType.APlusBEqualABC, "AACB")]
    [InlineData(BuffCompType.APlusBEqualAC, "AAC")]
    [InlineData(BuffCompType.APlusBEqualBC, "CCB")]
    public void BuffsCombine(BuffCompType rule, string left)
    {
        // The ids are character codes, so the buffs left on the hero can be read as a word. B is
        // what the skill gives, C what the rule makes when it meets RanShao.
        var skill = _stage.Skill();
        (skill.BuffId, skill.CompType2, skill.ComStatus2, skill.ComBuffId2) = (
            _stage.Buff(id: 'B').Id,
            rule,
            RanShao,
            _stage.Buff(id: 'C').Id
        );
        // Two of A show how the rule counts. Where A is used up, each of them becomes a C, as in
        // "CC" and "CCB"; where A stays, just one C is added, as in "AAC". A B that survives comes
        // last.
        var burning = _stage.Buff(RanShao, id: 'A');
        StartWith(burning, burning);

        new Skill(skill, Stage.At(9), SkillSlot.Normal).ReleaseBuffs([Hero]);

        Assert.Equal(left, string.Concat(Hero.Buffs.Select(buff => (char)buff.data.Id)));
    }

    [Theory]
    [InlineData(TriggerType.SelfNormalSkill, "2 @0 #0 Gain 7")]
    [InlineData(TriggerType.BeDamage, "4 @0 #0 Gain 7")]
    [InlineData(TriggerType.BuffAttached, "2 @0 #0 Gain 7")]
    [InlineData(TriggerType.NingGu, "1 @0 #0 Gain 7")]
    public void AFollowUpComesAtOnceOrInAStepOfItsOwn(TriggerType trigger, string firstGain)
    {
        var buff = _stage.Buff();
        (buff.Trigger, buff.ReleaseBuffId) = (trigger, _stage.Buff(id: 7).Id);
        var hero = _stage.Role(0);
        (hero.Skill3, hero.CardSex) = (_stage.Passive(buff), Sex.Male);
        _stage.Role(9);

        // Id 7 marks the follow-up in the text of the records. Only its first gain is compared,
        // since a trigger may fire again later in the battle.
        Assert.Equal(firstGain, _stage.Play().Lines().First(line => line.EndsWith("Gain 7")));
    }

    [Fact]
    public void AnAuraReachesNewcomersAndTakesItsGiftsWithIt()
    {
        var aura = _stage.Buff();
        (aura.BuffType, aura.TargetCamp, aura.Target, aura.ReleaseBuffId) = (
            BuffType.Aura,
            TargetCamp.Foe,
            TargetSelect.All,
            _stage.Buff().Id
        );
        StartWith(aura);
        // The second foe joins when the aura is already in force. The check waits for EnterBattle
        // and an Update, so that a gift which depends on a queued event has arrived.
        Host.Battle.me.AddRole(10, new(_stage.Role(10), Stations.MonsterIndex1));
        Stage.At(10).EnterBattle();
        BattleEventSystem.me.Update();
        Assert.All([Stage.At(9), Stage.At(10)], foe => Assert.Single(foe.Buffs));

        // Clearing the hero takes away the aura, and the gifts leave both foes with it, without
        // another Update.
        Hero.ClearBuff();
        Assert.All([Stage.At(9), Stage.At(10)], foe => Assert.Empty(foe.Buffs));
    }

    [Theory]
    [InlineData(BattleType_Arena, true, -100)]
    [InlineData(BattleType_LabourIns, false, -300)]
    public void InstantDeathIsTripleDamageInARaid(BattleType type, bool kills, long damage)
    {
        // The battle type goes into the constructor, so this test makes a stage of its own.
        Stage stage = new(type);
        var reap = stage.Skill();
        reap.BuffId = stage.Buff(JiSi).Id;
        stage.Role(0, attack: reap.Id);
        stage.Dummy(9);

        var battle = stage.Play();

        // Damage is recorded as a negative number: the arena's 100 kills, while the raid's 300
        // leaves everyone alive.
        Assert.Equal((kills, damage), (battle.All<OutRoleDeath>().Any(), battle.All<OutReleaseSkill>().First().damage));
    }

    [Fact]
    public void ANewReceiverTakesTheSlotVacatedLast()
    {
        var events = BattleEventSystem.me;
        List<char> heard = [];
        var listeners = "ABCDEFG".Select(name => new Listener(name, heard)).ToList();
        events.Reset();
        RunawayGuard.me.Reset();
        listeners[..5].ForEach(events.RegistReceiver);
        events.UnRegistReceiver(listeners[1]);
        events.UnRegistReceiver(listeners[3]);
        // E is already seated and is not heard twice. F takes seat 3, which D left last, and G
        // takes seat 1, which B left before, so the seats read A, G, C, F, E.
        listeners[4..].ForEach(events.RegistReceiver);

        new BattleEvent_RoundStart().post();
        events.Update();

        Assert.Equal("AGCFE", string.Concat(heard));
    }

    [Theory]
    [InlineData(None, true, true, true)]
    [InlineData(Invincible, false, false, false)]
    [InlineData(PhyImmune, true, false, true)]
    [InlineData(MagImmune, true, true, false)]
    public void ShieldsDecideWhatHurts(BuffStatusType state, bool damage, bool physic, bool magic)
    {
        StartWith(_stage.Buff(state));

        // Immunity to one kind of damage closes that kind alone and leaves the general flag up;
        // Invincible closes all three.
        Assert.Equal((damage, physic, magic), (Hero.CanBeDamage, Hero.CanBePhysicDamage, Hero.CanBeMagicDamage));
    }

    [Fact]
    public void AQueuedDeathComesWhenItsUnitRuns()
    {
        StartWith();
        // This only queues the death. Until ExecQueue runs, the role's properties can still be
        // changed.
        Hero.ExecDeathOrDeathSkill();

        Assert.True(Hero.CanChangePropertity);
        Host.ExecQueue.me.Update();
        Assert.False(Hero.CanBeDamage || Hero.CanChangePropertity);
    }

    [Fact]
    public void ABuffGivenByIdIsScaledOnItsOwnCopyOfTheRow()
    {
        var buff = _stage.Buff();
        (buff.EffectProperty1, buff.EffectType1, buff.EffectValue1) = (
            RoleProperty.Ap,
            BufferEffectType.AddFixedValue,
            100
        );
        StartWith();
        var ap = Hero.data.Ap;

        // The second argument multiplies the effect: 100 becomes 300 here and stays 100 below, 400
        // in all. If the shared row were scaled in place, both buffs would read the same value.
        Hero.TryAddBuffById(buff.Id, 3);
        Hero.TryAddBuffById(buff.Id, 1);

        Assert.Equal(ap + 400, Hero.data.Ap);
        Assert.Equal([300L, 100L], Hero.Buffs.Select(attached => attached.data.EffectValue1));
        Hero.ClearBuff();
        Assert.Equal(ap, Hero.data.Ap);
    }

    [Fact]
    public void ABuffKeepsItsPlaceInTheListWhenOthersGoUntilTheListIsTidied()
    {
        var later = _stage.Buff(id: 'D');
        StartWith(_stage.Buff(id: 'A'), _stage.Buff(id: 'B'), _stage.Buff(id: 'C'));
        var (first, second, third) = (Hero.FindBuffById('A')!, Hero.FindBuffById('B')!, Hero.FindBuffById('C')!);
        // Works the places out at each call, so each assert sees the list as it is then; -1 means
        // that the buff is gone.
        int[] Places() => [.. new[] { first, second, third }.Select(Hero.FindBuffIndex)];

        Hero.RemoveBuff(first, isCanTriggerBuff: false);
        // The new buff goes to the end, place 3, although place 0 has just been vacated. A removal
        // leaves a gap, so the places of the others still hold.
        Hero.TryAddBuffById(later.Id, 1);
        Assert.Equal([-1, 1, 2], Places());
        Assert.Equal(3, Hero.FindBuffIndex(Hero.FindBuffById('D')!));

        Hero.RemoveBuffsFromLast(buff => buff == second, isCanTriggerBuff: false);
        Assert.Equal([-1, -1, 2], Places());

        // Tidying closes the gaps and keeps the order: C moves from 2 to 0 and D from 3 to 1. A
        // place noted before this call no longer holds.
        Hero.UpdateBuffs();
        Assert.Equal([-1, -1, 0], Places());
        Assert.Equal(1, Hero.FindBuffIndex(Hero.FindBuffById('D')!));
        Assert.Equal("CD", string.Concat(Hero.Buffs.Select(buff => (char)buff.data.Id)));
    }

    [Fact]
    public void TryAttachSaysWhetherTheBuffWasLetOnAndItsTriggerKnowsItsBuff()
    {
        var sealedBuff = _stage.Buff(Sealed);
        // Gives the buff a trigger, whose owner is checked at the end.
        sealedBuff.Trigger = TriggerType.BeHit;
        var silence = _stage.Buff(Silent);
        // MianKong is on the hero first, so that it refuses Silent and lets Sealed through.
        StartWith(_stage.Buff(MianKong));

        var kept = Host.BuffFactory.New(sealedBuff.Id, Hero)!;
        Assert.True(kept.TryAttach(Hero));
        Assert.False(Host.BuffFactory.New(silence.Id, Hero)!.TryAttach(Hero));
        // The field is private and is found by its name as text, so renaming it breaks this test
        // at run time, not at compile time. A field that holds no Trigger yields null, which fails
        // the comparison.
        Assert.Same(
            kept,
            typeof(Host.Buff).GetField("trigger", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(kept)
                is Host.Trigger { buff: var owner }
                ? owner
                : null
        );
    }

    [Fact]
    public void AChangedSkillEmptiesTheSlotItReplacesAndTheRoleKeepsTheFormItSwitchedTo()
    {
        _stage.Role(0).Skill1 = _stage.Skill(SkillType.Small).Id;
        _stage.Role(9);
        _stage.Start();
        var small = Hero.skill1!;

        // The first argument names the slot that is given up, while the skill's own slot says
        // where it goes. So skill1 ends empty and skill2 holds the small skill's row.
        Hero.ChangeSkill(Host.SkillSlot.Small, new Host.Skill(small.data, Hero, Host.SkillSlot.Big));
        Hero.SwitchScirpt(3);

        Assert.Null(Hero.skill1);
        Assert.Same(small.data, Hero.skill2!.data);
        Assert.Equal(3, Hero.iChangeScript);
    }

    [Theory]
    [InlineData(SkillSlot.Pursuit3, 30)]
    [InlineData(SkillSlot.Pursuit4, 50)]
    [InlineData(SkillSlot.Big, -1000)]
    public void ASkillsEnergyComesFromItsSlotForTheTwoPursuitsAndFromItsRecordOtherwise(int slot, int energy)
    {
        StartWith();
        var data = _stage.Skill(SkillType.Big);

        // The row is the same in all three cases. The pursuit slots set 30 and 50 themselves; for
        // Big the -1000 comes from the row.
        Assert.Equal(energy, new Skill(data, Hero, slot).GetDeitaMp());
        PassiveSkill passive = new(data, Hero, slot);
        // A passive skill does not count as a pursuit even in a pursuit slot.
        Assert.Equal((true, false, false), (passive.isPassiveSkill, passive.IsDeathSkill, passive.IsPursuitSkill));
        Assert.Empty(passive.receiver.Hears);
    }

    /// <summary>
    /// Roles are seated before Start and buffs attached after it, as Hero finds a live role only in
    /// a started battle. Attaching goes by id, so a buff must be a row of _stage; the factor 1
    /// leaves its values unscaled. Without arguments it just starts the battle.
    /// </summary>
    private void StartWith(params BuffData[] buffs)
    {
        _stage.Role(0);
        _stage.Role(9);
        _stage.Start();
        foreach (var buff in buffs)
            Hero.TryAddBuffById(buff.Id, 1);
    }

    [Theory]
    [InlineData(BattleType.BattleType_HeroTrain, 300)]
    [InlineData(BattleType.BattleType_FakeBattle, 0)]
    public void AKillGivesTheKiller300EnergyExceptInTheScriptedOpening(BattleType type, long gain)
    {
        StartWith();
        Host.Battle.me.battleType = type;
        var mp = Hero.data.Mp;

        // The dead role comes first and the killer second. Nobody has to die for this: the reward
        // follows from the event alone.
        new BattleEvent_RoleDeath(Stage.At(9), Hero).post();
        BattleEventSystem.me.Update();

        Assert.Equal(mp + gain, Hero.data.Mp);
    }

    [Fact]
    public void AWaveRefillRestoresItsRoleAtTheEndOfEachWave()
    {
        var data = _stage.Role(0);
        (data.Rhp, data.Rep) = (30, 40);
        _stage.Role(9);
        _stage.Start();
        // The loss makes room for the refill. The Update after it settles what the loss has set
        // off, before the starting figures are noted.
        Hero.TryChangePropertity(RoleProperty.Hp, -100);
        BattleEventSystem.me.Update();
        var (hp, mp) = (Hero.data.Hp, Hero.data.Mp);

        BattleEventSystem.me.RegistReceiver(new RoleModifier_BanchReward(Hero));
        // Two events are posted but the expected gain is one refill, 30 and 40. If the round's
        // start refilled as well, it would be 60 and 80.
        new BattleEvent_BanchOver().post();
        new BattleEvent_RoundStart().post();
        BattleEventSystem.me.Update();

        Assert.Equal((hp + 30, mp + 40), (Hero.data.Hp, Hero.data.Mp));
    }

    [Fact]
    public void ASentEventArrivesAtOnceWhereAPostedOneWaitsForTheQueue()
    {
        var events = BattleEventSystem.me;
        List<char> heard = [];
        events.Reset();
        RunawayGuard.me.Reset();
        events.RegistReceiver(new Listener('A', heard, BattleEventType.RoundStart, BattleEventType.BanchOver));
        events.Update();

        new BattleEvent_BanchOver().post();
        // The wave's end was posted first and still waits, while this event arrives within the
        // call. That makes one A before Update and two after it.
        new BattleEvent_RoundStart().send();
        Assert.Equal("A", string.Concat(heard));
        events.Update();
        Assert.Equal("AA", string.Concat(heard));
    }

    [Fact]
    public void AnEventGoesOnlyToThoseWhoHearItsKindInTheOrderOfTheirSeats()
    {
        var events = BattleEventSystem.me;
        List<char> heard = [];
        events.Reset();
        RunawayGuard.me.Reset();
        Listener both = new('C', heard, BattleEventType.RoundStart, BattleEventType.BanchOver);
        events.RegistReceiver(new Listener('A', heard, BattleEventType.RoundStart));
        events.RegistReceiver(new Listener('B', heard, BattleEventType.BanchOver));
        events.RegistReceiver(both);
        events.RegistReceiver(new Listener('D', heard, BattleEventType.RoundStart));

        new BattleEvent_RoundStart().post();
        new BattleEvent_BanchOver().post();
        // C leaves before Update has run, yet it hears the two events posted while it was seated.
        // E, which joins afterwards, hears only the last one. What counts is the order of the
        // calls, not the moment of delivery.
        events.UnRegistReceiver(both);
        events.RegistReceiver(new Listener('E', heard, BattleEventType.BanchOver));
        new BattleEvent_BanchOver().post();
        events.Update();

        Assert.Equal("ACD" + "BC" + "BE", string.Concat(heard));
    }

    [Fact]
    public void AnAddressedEventGoesOnlyToItsRolesHearersStillInTheOrderOfAllSeats()
    {
        StartWith();
        // Kept in a local, because Hero gives the newcomer once station 0 is taken over.
        var (hero, foe) = (Hero, Stage.At(9));
        var events = BattleEventSystem.me;
        List<char> heard = [];
        Listener Hearing(char name, EventAddress address) => new(name, heard, address, BattleEventType.RoleDodge);
        foreach (
            var listener in new[]
            {
                Hearing('D', EventAddress.BroughtAboutBy(foe)),
                Hearing('B', EventAddress.Befalling(hero)),
                Hearing('A', EventAddress.Everyone),
                Hearing('E', EventAddress.BroughtAboutBy(hero)),
                Hearing('C', EventAddress.Befalling(foe)),
            }
        )
            events.RegistReceiver(listener);
        events.Update();
        // Drops whatever was heard while the start's events were flushed, so that only the three
        // dodges below count.
        heard.Clear();

        // The event befalls its first role and is brought about by its second. So this one reaches
        // D, B and A, and the next one A, E and C.
        new BattleEvent_RoleDodge(hero, foe).post();
        new BattleEvent_RoleDodge(foe, hero).post();
        // A newcomer at the hero's station is not the hero that B listens to.
        Host.Battle.me.AddRole(0, new(_stage.Role(0), Stations.PlayerIndex0));
        new BattleEvent_RoleDodge(Hero, foe).post();
        events.Update();

        Assert.Equal("DBA" + "AEC" + "DA", string.Concat(heard));
    }

    [Fact]
    public void ABuffWhoseOwnRulesHearEventsHearsEveryRolesEvents()
    {
        var buffs = typeof(Host.Buff).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Host.Buff)));
        // A property's getter is a method named get_ plus the property's name, which is how an
        // override of Hears or Address is found.
        var hearing = buffs.Where(type => Declares(type, nameof(Host.Buff.onEvent)) || Declares(type, "get_Hears"));
        Assert.All(hearing, type => Assert.True(DeclaresOrInherits(type, "get_Address"), type.Name));

        static bool Declares(Type type, string method) =>
            type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly) is not null;

        // Climbs from the type towards Host.Buff and stops there. An Address from a parent in
        // between is accepted, but the one of Host.Buff itself is not, so a buff with event rules
        // must say whose events it hears.
        static bool DeclaresOrInherits(Type type, string method) =>
            type != typeof(Host.Buff) && (Declares(type, method) || DeclaresOrInherits(type.BaseType!, method));
    }

    /// <summary>
    /// Writes its letter into the shared list at each event it receives, so the list shows who
    /// heard and in what order.
    /// </summary>
    private sealed class Listener(
        char name,
        List<char> heard,
        EventAddress address = default,
        params BattleEventType[] kinds
    ) : EventReceiver
    {
        public Listener(char name, List<char> heard, params BattleEventType[] kinds)
            : this(name, heard, default, kinds) { }

        /// <summary>
        /// No kinds means RoundStart, not silence; the test of vacated seats relies on this.
        /// </summary>
        public override IReadOnlyList<BattleEventType> Hears => kinds is [] ? [BattleEventType.RoundStart] : kinds;

        public override EventAddress Address => address;

        public override void onEvent(BattleEvent evt) => heard.Add(name);
    }
}
