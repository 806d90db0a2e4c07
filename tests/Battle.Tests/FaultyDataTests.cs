/*
 * Plays battles on tables and inputs that break the rules, and checks how each fault shows: as a
 * logged error beside a battle that still succeeds, as StepOverflow, or as an exception when a
 * script is parsed. Each test builds its own Stage, changes the role, buff or skill objects it
 * hands back, and only then plays. BuffLoops.Find looks at the same tables without a battle; a
 * loop it returns is a list of edges, each holding the buff left, the buff reached and the skill
 * that links them, or 0 when the first releases the second itself.
 */
namespace Lanternfall.Battle.Tests;

/// <summary>Bad tables and bad input must not hang or crash a server.</summary>
public class FaultyDataTests
{
    /// <summary>
    /// Each key names a theory case and is also the text that a logged error must contain, so
    /// rewording either the key or the log message alone fails the test.
    /// </summary>
    private static readonly Dictionary<string, Action<Stage, RoleData>> Faults = new()
    {
        ["empty SkillSeq"] = (_, role) => role.SkillSeq = [],
        ["MaxHp of 0"] = (_, role) => role.MaxHp = 0,
        ["no skill script"] = (_, role) => role.SkillScript = [],
        ["does not exist"] = (_, role) => role.SkillScript = ["missing"],
        ["no script group attack"] = (stage, _) => stage.Scripts["plain"] = "#spell01//",
        ["nothing to summon"] = (stage, role) => role.Skill3 = stage.Passive(stage.Buff(BuffStatusType.BossBatLord)),
        ["no Big skill"] = (stage, _) => stage.Role(15).Efb = 6000,
    };

    public static TheoryData<string> Complaints => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Complaints))]
    public void AFaultIsLoggedAndSkipped(string complaint)
    {
        Stage stage = new();
        stage.Role(0);
        Faults[complaint](stage, stage.Role(9));

        Assert.Equal(ErrorCode.Succeed, stage.Play().Result.errorCode);
        Assert.Contains(stage.Errors, error => error.Contains(complaint));
    }

    /// <summary>Buff A releases B whenever its carrier uses a normal skill, and a skill's combination turns B into another.</summary>
    [Theory]
    [InlineData("A", true)]
    [InlineData("B", false)]
    [InlineData("A without a trigger", false)]
    [InlineData("A of limited stacks", false)]
    [InlineData("C, which releases A as it attaches", true)]
    public void ABreedingLoopIsFound(string turnedInto, bool breeds)
    {
        Stage stage = new();
        // Only the id sets the limited case apart from the plain A case: the same ring through
        // 905001 must not count as a loop.
        var a = stage.Buff(BuffStatusType.RanShao, id: turnedInto.Contains("limited") ? 905001 : null);
        var b = stage.Buff(BuffStatusType.ZhongDu);
        a.Trigger = turnedInto.Contains("without") ? TriggerType.None : TriggerType.SelfNormalSkill;
        a.ReleaseBuffId = b.Id;
        // The first letter decides, so the three cases that begin with A share one buff and differ
        // just in its trigger or id.
        var result = turnedInto[0] switch
        {
            'A' => a,
            'B' => b,
            _ => stage.Buff(BuffStatusType.LiuXue),
        };
        // C needs one step more to close the ring: the skill turns B into C, C releases A, and A
        // releases B. A and B are left out, or A would lose its release of B.
        if (result != a && result != b)
            (result.Trigger, result.ReleaseBuffId) = (TriggerType.BuffAttached, a.Id);
        var skill = stage.Skill();
        (skill.CompType1, skill.ComStatus1, skill.ComBuffId1) = (BuffCompType.APlusBEqualC, b.Type, result.Id);

        // The pattern matches a list of exactly one loop, so reporting the same ring twice would
        // fail the true cases.
        Assert.Equal(breeds, BuffLoops.Find(stage.Buffs.Values, stage.Skills.Values) is [_]);
    }

    /// <summary>An aura gives every role a buff of no state, and a rule on no state takes each of them for the aura.</summary>
    [Fact]
    public void ALoopThroughARuleOnNoStateIsFound()
    {
        Stage stage = new();
        var aura = stage.Buff(BuffStatusType.PhyImmune);
        var plain = stage.Buff();
        (aura.BuffType, aura.TargetCamp, aura.Target, aura.ReleaseBuffId) = (
            BuffType.Aura,
            TargetCamp.AllRole,
            TargetSelect.All,
            plain.Id
        );
        var skill = stage.Skill();
        (skill.CompType1, skill.ComStatus1, skill.ComBuffId1) = (
            BuffCompType.APlusBEqualBC,
            BuffStatusType.None,
            aura.Id
        );

        // The aura releases plain itself, hence skill id 0; the way back from plain to the aura is
        // the skill's rule.
        Assert.Equal(
            [
                [new(aura.Id, plain.Id, 0), new(plain.Id, aura.Id, skill.Id)],
            ],
            BuffLoops.Find(stage.Buffs.Values, stage.Skills.Values)
        );
    }

    [Theory]
    [InlineData(BuffType.Normal, TriggerType.BuffAttached)]
    [InlineData(BuffType.Normal, TriggerType.NingGu)]
    [InlineData(BuffType.Aura, TriggerType.None)]
    public void ABuffThatReleasesItselfEndsTheBattle(BuffType kind, TriggerType trigger)
    {
        Stage stage = new();
        var buff = stage.Buff();
        (buff.BuffType, buff.Trigger, buff.ReleaseBuffId) = (kind, trigger, buff.Id);
        var hero = stage.Role(0);
        (hero.Skill3, hero.CardSex) = (stage.Passive(buff), Sex.Male);
        stage.Role(9);

        Assert.Equal(ErrorCode.StepOverflow, stage.Play().Result.errorCode);
        Assert.Equal(
            [
                [new(buff.Id, buff.Id, 0)],
            ],
            BuffLoops.Find(stage.Buffs.Values, stage.Skills.Values)
        );

        // The buff stays in the tables but no role carries it now. The same stage must then play
        // to a normal end, so an overflow may not outlast its battle.
        hero.Skill3 = 0;
        Assert.Equal(ErrorCode.Succeed, stage.Play().Result.errorCode);
    }

    /// <summary>
    /// In the last case the hero stands at 1 while 0 is empty, and its side loses although the
    /// rival has just 100 Hp.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 9, 10 }, true)]
    [InlineData(new[] { 0 }, new int[0], true)]
    [InlineData(new[] { 1 }, new[] { 9 }, false)]
    public void AnEmptyStationEndsASideOfATourney(int[] heroes, int[] rivals, bool wins)
    {
        Stage stage = new(BattleType_Tourney);
        foreach (var station in heroes)
            stage.Role(station);
        foreach (var station in rivals)
            stage.Role(station, hp: 100);

        Assert.Equal(wins, stage.Play().Result.winlose);
    }

    [Fact]
    public void ARecordedInputForNoStationIsWasted()
    {
        Stage stage = new();
        stage.Role(0);
        stage.Role(9, hp: 100);
        // No role has index 99, so this entry finds nobody; the battle must go on and still be
        // won.
        stage.Input.manuals.Enqueue(
            new()
            {
                Step = 1,
                Roleidx = 99,
                Skillidx = SkillSlot.Big,
            }
        );

        Assert.True(stage.Connect(HostType.Server).GetBattleResult(stage.Input).winlose);
    }

    /// <summary>
    /// The cases are a group name with a capital letter, a group given twice, and a word where a
    /// number such as 0.7 belongs. The message must carry the name given to the set.
    /// </summary>
    [Theory]
    [InlineData("#Attack//")]
    [InlineData("#attack//\n#attack//")]
    [InlineData("#attack//\nReleaseSkill,soon,0")]
    public void AnUnreadableScriptIsNamed(string text) =>
        Assert.Contains("wolf", Assert.Throws<FormatException>(() => new ExpGroupSet("wolf", text)).Message);
}
