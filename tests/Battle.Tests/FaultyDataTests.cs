namespace Lanternfall.Battle.Tests;

/// <summary>Bad tables and bad input must not hang or crash a server.</summary>
public class FaultyDataTests
{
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

        hero.Skill3 = 0;
        Assert.Equal(ErrorCode.Succeed, stage.Play().Result.errorCode);
    }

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

    [Theory]
    [InlineData("#Attack//")]
    [InlineData("#attack//\n#attack//")]
    [InlineData("#attack//\nReleaseSkill,soon,0")]
    public void AnUnreadableScriptIsNamed(string text) =>
        Assert.Contains("wolf", Assert.Throws<FormatException>(() => new ExpGroupSet("wolf", text)).Message);
}
