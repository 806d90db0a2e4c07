/*
 * Builds one battle in memory for the tests: tables of skills, buffs and the like, and the input
 * that places roles at stations. A test adds roles and edits the returned objects, then calls
 * Start to step on by hand or Play to run the battle out. Both go through Connect, which hands the
 * tables to the host as lookup functions. The skills, buffs and roles returned are the stored
 * objects themselves, so an edit made before the battle reaches the simulation.
 */
namespace Lanternfall.Battle.Tests;

/// <summary>The tables and the input of one battle. Unless a test says otherwise, every blow does 100 damage.</summary>
internal sealed class Stage(BattleType type = BattleType_HeroTrain)
{
    /// <summary>Begins the published sequence, whose draws modulo 10000 are 7030, 2908, 7720, 4322, 9596, 6998…</summary>
    public const ulong KnownSeed = 5489;
    public const long Health = 100_000;

    /// <summary>
    /// The first number of a line, times 10000, is a delay in the time of the records: a blow at
    /// 0.5 lands at 5000 and the buff at 0.6 follows at 6000. The bullet of combo02 lands after 0.2
    /// + 0.1, so 3000 after it is fired.
    /// </summary>
    public const string PlainScript = """
        #attack//
        ReleaseSkill,0.5,0
        ReleaseBuff,0.6,0
        #spell01//
        ReleaseSkill,0.5,0
        ReleaseBuff,0.6,0
        #spell02//
        ReleaseSkill,0.5,0
        ReleaseBuff,0.6,0
        #death//
        ReleaseSkill,0.2,0
        #combo01//
        ReleaseSkill,0.1,0
        #combo02//
        FireBullet,0.2,0.1,arrow,a,b
        #fukong01//
        PlayAnimation,0,fukong,0.9,0.5
        #fukong02//
        PlayAnimation,0,fukong,0.9,0.25
        #jifei//
        """;

    /// <summary>
    /// Skills, buffs and pursuits draw from this one count, so the first generated id is 500001.
    /// </summary>
    private int _lastId = 500_000;

    public Dictionary<int, RoleData> Monsters { get; } = [];
    public Dictionary<int, SkillData> Skills { get; } = [];
    public Dictionary<int, BuffData> Buffs { get; } = [];
    public Dictionary<int, PursuitSkillData> Pursuits { get; } = [];
    public Dictionary<int, OccData> Abilities { get; } = [];
    public Dictionary<int, MonsterGroupData> Groups { get; } = [];
    public Dictionary<string, string> Scripts { get; } = new() { ["plain"] = PlainScript };
    public List<string> Errors { get; } = [];
    public InputData Input { get; } =
        new()
        {
            battleType = type,
            isAutoBattle = true,
            seed = KnownSeed,
        };

    /// <summary>The live role at a station of this thread's battle.</summary>
    public static Role At(int station) => Host.Battle.me.roles[station]!;

    /// <summary>
    /// Replaces a role already placed at the station. Without an attack id it creates a fresh
    /// normal skill of 100 damage; an id of 0 leaves the role without an attack.
    /// </summary>
    public RoleData Role(int key, long hp = Health, int? attack = null)
    {
        RoleData role = new()
        {
            Id = 2000 + key,
            Type = RoleData.HeroType,
            Level = 50,
            SkillScript = ["plain"],
            SkillSeq = [1],
            Ap = 1000,
            Dpp = 1000,
            Dmp = 1000,
            Tp = 100,
            Hp = hp,
            MaxHp = hp,
            MaxMp = 1000,
            Skill0 = attack ?? Skill().Id,
        };
        Input.roles[key] = role;
        return role;
    }

    /// <summary>A role that never attacks.</summary>
    public RoleData Dummy(int key, long hp = Health) => Role(key, hp, attack: 0);

    /// <summary>
    /// The value is scaled so that the damage comes out as given. With Ap and Dpp at 1000 the
    /// formula takes a tenth of the value and divides by 4000: damage 100 gives -4000, and 1000 ×
    /// -400 / 4000 = -100. A Big skill costs 1000 Mp, the full bar of a default role.
    /// </summary>
    public SkillData Skill(SkillType kind = SkillType.Normal, long damage = 100, int? id = null)
    {
        SkillData skill = new()
        {
            Id = id ?? ++_lastId,
            Type = kind,
            DeitaMp = kind == SkillType.Big ? -1000 : 0,
            SkillDamageType = DamageType.PhysicDamage,
            SkillTargetCamp = TargetCamp.Foe,
            SkillTarget = TargetSelect.Single,
            EffectProperty = RoleProperty.Hp,
            EffectValue = -4 * 10 * damage,
            BufferTargetCamp = TargetCamp.FollowSkill,
            BuffComeProb = 10000,
        };
        return Skills[skill.Id] = skill;
    }

    public BuffData Buff(BuffStatusType state = BuffStatusType.None, int rounds = 99, int? id = null)
    {
        BuffData buff = new()
        {
            Id = id ?? ++_lastId,
            BuffType = BuffType.Normal,
            Type = state,
            Step = rounds,
            TargetCamp = TargetCamp.Self,
            BuffComeProb = 10000,
        };
        return Buffs[buff.Id] = buff;
    }

    /// <summary>The id of a passive skill that gives its role the buff.</summary>
    public int Passive(BuffData buff)
    {
        var skill = Skill(SkillType.Passive1);
        skill.BuffId = buff.Id;
        return skill.Id;
    }

    public int Pursuit(int kind, params int[] parameters)
    {
        // The index is evaluated before the initializer, so Id equals the key.
        Pursuits[++_lastId] = new()
        {
            Id = _lastId,
            SkillType = kind,
            Param = parameters,
        };
        return _lastId;
    }

    /// <summary>
    /// The tables are read at each call, so an entry added after Connect is still found, and an
    /// unknown id gives null. Monsters, skills and buffs go out as copies, which keeps the entries
    /// here as the test wrote them.
    /// </summary>
    public IBattleHost Connect(HostType hostType = HostType.Client, bool log = true)
    {
        var host = GetHost.Get();
        host.Init(
            new()
            {
                hostType = hostType,
                debug = true,
                log = log,
                LogError = Errors.Add,
                GetRoleData = id => Monsters.GetValueOrDefault(id)?.Copy(),
                GetSkillData = FindSkill,
                GetPassiveSkillData = FindSkill,
                GetGodPassiveSkillData = FindSkill,
                GetPursuitSkillData = Pursuits.GetValueOrDefault,
                GetBuffData = id => Buffs.GetValueOrDefault(id)?.Copy(),
                GetOccData = Abilities.GetValueOrDefault,
                GetMonsterGroupData = Groups.GetValueOrDefault,
                GetExpString = Scripts.GetValueOrDefault,
            }
        );
        return host;
    }

    /// <summary>Places the roles and takes step 0, so that a test can go on by hand.</summary>
    public IBattleHost Start()
    {
        var host = Connect();
        Assert.True(host.StartBattle(Input).canStart);
        host.GetNextOutStep();
        return host;
    }

    /// <summary>
    /// Step 0 stays in this transcript, so the entry records of the roles come first, whereas Start
    /// consumes them.
    /// </summary>
    public Transcript Play()
    {
        var host = Connect();
        host.StartBattle(Input);
        return Transcript.Of(host);
    }

    private SkillData? FindSkill(int id) => Skills.GetValueOrDefault(id)?.Copy();
}
