/*
 * Fills a Stage with roles, skills, buffs and input drawn from one seeded Random, so that a seed
 * gives the same battle each time. Build makes the buffs first, then the camps, whose roles and
 * skills pick from them, and calls StopBreeding last, when no buff or skill is still to come. Each
 * draw moves the stream on, so adding, dropping or moving one changes the battles of the seeds,
 * and with them the digest in PinnedBattlesTests.
 */
namespace Lanternfall.Battle.Tests;

/// <summary>Makes a battle from a seed, out of tables far stranger than any designer would write.</summary>
internal sealed class RandomBattle
{
    private static readonly BattleType[] Types = [.. Enum.GetValues<BattleType>().Except([BattleType_FakeBattle])];
    private static readonly BuffStatusType[] States =
    [
        .. Enum.GetValues<BuffStatusType>().Where(state => state < BuffStatusType.BossWarden),
    ];
    /// <summary>
    /// Built from States, so it must stay below it: static fields are initialised in the order they
    /// are written.
    /// </summary>
    private static readonly BuffStatusType[] Bosses =
    [
        .. Enum.GetValues<BuffStatusType>().Except([.. States, BuffStatusType.Count]),
    ];
    private static readonly int[] BuffsNamedByRules = [101, 102, 103, 105, 106, 107, 108, 109, 110, 111, 112, 905001];

    private readonly Random _random;
    private readonly Stage _stage;
    private readonly List<int> _buffIds = [];

    private RandomBattle(int seed, int draw)
    {
        // Draw 0 uses the seed itself, later draws mix in a multiple of the constant. Twice the
        // constant is already more than an int holds, so the product must be free to wrap.
        _random = new(draw == 0 ? seed : unchecked(seed ^ (draw * 0x5bd1e995)));
        // The type hangs on the seed alone, so a redraw keeps it and successive seeds take the
        // types in turn. A negative seed would give a negative index and throw.
        _stage = new(Types[seed % Types.Length]);
    }

    /// <summary>
    /// A battle that the runaway guard would cut is drawn again from the seed's next stream, so that the other tests
    /// see only battles that end. <see cref="Raw"/> keeps the first draw, to find the faults that this hides.
    /// </summary>
    public static Stage From(int seed)
    {
        for (var draw = 0; ; draw++)
        {
            // IsCut plays this stage to its end before it is returned, so a caller that plays it
            // is playing it for the second time.
            var stage = new RandomBattle(seed, draw).Build();
            if (!IsCut(stage))
                return stage;
        }
    }

    /// <summary>The seed's first draw, as it is, whether or not the guard would cut it.</summary>
    public static Stage Raw(int seed) => new RandomBattle(seed, 0).Build();

    /// <summary>
    /// The guard's answer is for the battle just played on this thread, so it must be read before
    /// another one is played here.
    /// </summary>
    private static bool IsCut(Stage stage)
    {
        stage.Connect(log: false).GetBattleResult(stage.Input);
        return RunawayGuard.me.HasTripped;
    }

    private Stage Build()
    {
        var input = _stage.Input;
        var isArena =
            input.battleType
            is BattleType_Arena
                or BattleType_ArenaOnLine
                or BattleType_EscortLand
                or BattleType_EscortShip;
        input.seed = (ulong)_random.NextInt64();
        // A manual Arena battle is refused, so this group is always automatic, and the short
        // circuit then draws no number.
        input.isAutoBattle = isArena || OneIn(2);
        input.banchs = isArena || input.battleType == BattleType_Tourney ? 1 : _random.Next(1, 4);
        // Adds two more shots behind the buff. If PlainScript no longer held that exact text,
        // Replace would change nothing and flurry would be the same as plain.
        _stage.Scripts["flurry"] = Stage.PlainScript.Replace(
            "ReleaseBuff,0.6,0",
            "ReleaseBuff,0.6,0\nReleaseSkill,0.7,0\nReleaseSkill,0.9,0"
        );

        foreach (var id in BuffsNamedByRules)
            _stage.Buff(
                Pick(BuffStatusType.MianKong, BuffStatusType.KuangBao, BuffStatusType.Invincible),
                rounds: 2,
                id
            );
        // Only the last two, 112 and 905001, can be picked by skills and other buffs. They must go
        // in before AddBuff runs, because PickBuff fails on an empty list.
        _buffIds.AddRange(BuffsNamedByRules[^2..]);
        for (var i = 0; i < 12; i++)
            AddBuff();

        // Camp 0 holds the heroes and each further camp one wave, so 3 waves start at keys 9, 18
        // and 27.
        for (var camp = 0; camp <= input.banchs; camp++)
            AddCamp(camp * 9);
        input.callRole = OneIn(10) ? null : AddRole(-1);
        // AddRole also enters the called role among the stage's roles under -1; it must remain in
        // callRole alone.
        input.roles.Remove(-1);
        StopBreeding();
        return _stage;
    }

    /// <summary>Breaks each loop of buffs that would breed without end, as the content check forbids them.</summary>
    private void StopBreeding()
    {
        // Each pass cuts the last edge of the first loop and adds none, so the search runs dry in
        // the end.
        while (BuffLoops.Find(_stage.Buffs.Values, _stage.Skills.Values) is [var loop, ..])
        {
            var (from, to, skillId) = loop[^1];
            if (skillId == 0)
            {
                _stage.Buffs[from].ReleaseBuffId = 0;
                continue;
            }

            // Only a rule that matches both the state left and the buff reached makes this edge.
            // Both rules may do so, hence two separate checks.
            var (skill, state) = (_stage.Skills[skillId], _stage.Buffs[from].Type);
            if (skill.ComStatus1 == state && skill.ComBuffId1 == to)
                skill.CompType1 = BuffCompType.None;
            if (skill.ComStatus2 == state && skill.ComBuffId2 == to)
                skill.CompType2 = BuffCompType.None;
        }
    }

    private void AddCamp(int firstKey)
    {
        for (var position = 0; position < 6; position++)
        {
            // Any position may stay empty, so a whole camp can come out without its first role, or
            // with none of the six.
            if (OneIn(5))
                continue;

            var role = AddRole(firstKey + position);
            if (firstKey > 0 && position == 1 && OneIn(2))
                MakeBoss(role);
        }

        // The upper bound is exclusive, so the ids run from 100001 to 100005.
        if (OneIn(3))
            AddRole(firstKey + 6).Id = _random.Next(100001, 100006);
    }

    private RoleData AddRole(int key)
    {
        var role = _stage.Role(key, _random.Next(500, 4000), AddSkill(SkillType.Normal));
        role.Type = key >= 9 ? RoleData.MonsterType : RoleData.HeroType;
        role.CardSex = Pick<Sex>();
        role.SkillScript = [Pick("plain", "flurry"), "flurry"];
        role.SkillSeq = [1, Pick(1, 2), 2];
        (role.Sp, role.Dtp, role.Cp, role.Dcp) = (
            _random.Next(9),
            _random.Next(30),
            _random.Next(4000),
            _random.Next(6000)
        );
        (role.Mp, role.Rhp, role.Rep) = (_random.Next(1000), 300, 100);
        (role.Skill1, role.Skill2) = (AddSkill(SkillType.Small), AddSkill(SkillType.Big));
        role.Skill3 = OneIn(2) ? _stage.Passive(_stage.Buffs[PickBuff()]) : 0;
        role.Pursuit0 = OneIn(2) ? _stage.Pursuit(_random.Next(1, 5), 6000, 2, 3) : 0;
        role.Pursuit1 = OneIn(3) ? _stage.Pursuit(4, 6000) : 0;
        return role;
    }

    private void MakeBoss(RoleData role)
    {
        var script = _stage.Buff(Pick(Bosses));
        script.Trigger = TriggerType.BeHit;
        role.IsBoss = true;
        // MaxHp is multiplied first and Hp then takes the result: 500 becomes 2500 in both.
        role.Hp = role.MaxHp *= 5;
        role.Skill4 = _stage.Passive(script);
        // These ids are counted from the role's own big skill, so AddRole must have set Skill2
        // before.
        _stage.Skill(SkillType.Big, 500, role.Skill2 + 3000);
        _stage.Skill(SkillType.Big, 900, role.Skill2 + 4000);
    }

    private int AddSkill(SkillType kind)
    {
        var skill = _stage.Skill(kind, _random.Next(100, 600));
        // Roles start with 0 to 999 Mp, just short of the 1000 that a big skill takes.
        skill.DeitaMp = kind == SkillType.Big ? -1000 : 150;
        skill.SkillDamageType = Pick<DamageType>();
        skill.SkillTarget = Pick<TargetSelect>();
        skill.AbsorbMP = OneIn(8) ? 50 : 0;
        if (OneIn(8))
            (skill.SkillTargetCamp, skill.EffectValue) = (Pick<TargetCamp>(), 2000);
        if (OneIn(2))
            (skill.BuffId, skill.BuffComeProb, skill.BufferTargetCamp, skill.BufferTarget) = (
                PickBuff(),
                4000,
                Pick<TargetCamp>(),
                Pick<TargetSelect>()
            );
        (skill.CompType1, skill.ComStatus1, skill.ComBuffId1) = (
            Pick<BuffCompType>(),
            _stage.Buffs[PickBuff()].Type,
            PickBuff()
        );
        return skill.Id;
    }

    /// <summary>A buff releases only earlier ones, so that no chain of releases alone is endless.</summary>
    private void AddBuff()
    {
        var buff = _stage.Buff(Pick(States), _random.Next(4));
        buff.BuffType = OneIn(4) ? Pick<BuffType>() : BuffType.Normal;
        (buff.EffectProperty1, buff.EffectType1, buff.EffectValue1) = (
            Pick<RoleProperty>(),
            Pick<BufferEffectType>(),
            _random.Next(-200, 200)
        );
        (buff.Trigger, buff.TargetCamp, buff.Target) = (Pick<TriggerType>(), Pick<TargetCamp>(), Pick<TargetSelect>());
        (buff.ReleaseBuffId, buff.BuffComeProb, buff.Gainlose) = (PickBuff(), 5000, Pick<GainLose>());
        if (OneIn(6))
            (buff.ReleaseSkillId, buff.SkillComeProb) = (AddSkill(SkillType.Death), 7000);
        // Added only after the picks above, so that the buff can choose neither itself nor a later
        // one.
        _buffIds.Add(buff.Id);
    }

    private bool OneIn(int count) => _random.Next(count) == 0;

    private int PickBuff() => _buffIds[_random.Next(_buffIds.Count)];

    /// <summary>
    /// The array of values becomes the choices of the overload below, not a single choice among
    /// them.
    /// </summary>
    private T Pick<T>()
        where T : struct, Enum => Pick(Enum.GetValues<T>());

    private T Pick<T>(params T[] choices) => choices[_random.Next(choices.Length)];
}
