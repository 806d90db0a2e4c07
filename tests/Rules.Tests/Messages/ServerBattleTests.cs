/*
 * Checks how ServerBattle turns lineups and monster groups into battle input, and a BattleResult
 * into the replies for player and monster battles. The constructor fills static tables with a few
 * cards, one monster and two waves, so the class joins the TableTest collection, which does not
 * run in parallel. The tests share one station numbering: own cards count from 0, and enemies from
 * 9, with nine more for the second wave.
 */
using Lanternfall.Battle;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using static Lanternfall.Rules.Tests.SmallWorld;
using MonsterGroupData = Lanternfall.Rules.Tables.MonsterGroupData;

namespace Lanternfall.Rules.Tests;

[Collection(nameof(TableTest))]
public sealed class ServerBattleTests
{
    private const int Crab = 20011;
    private const int FirstWave = 901;
    private const int SecondWave = 902;

    /// <summary>
    /// xUnit builds a new instance for each case, so the tables are refilled each time. Fill() goes
    /// first because the card rows it leaves are read back and passed on together with the crab.
    /// </summary>
    public ServerBattleTests()
    {
        Fill();
        Table<CardTableData>.me.Fill([
            .. Table<CardTableData>.me.GetAllDataList(),
            new CardTableData
            {
                Id = Crab,
                Type = RoleData.MonsterType,
                CardHp = 500,
                Ap = 50,
                Dtp = 300,
                SkillScript = ["plain"],
            },
        ]);
        Table<MonsterGroupData>.me.Fill([Group(FirstWave), Group(SecondWave)]);
        GetHost.Get().Init(HostSetup.Of(_ => ""));
    }

    /// <summary>
    /// Stations 0, 1 and 6 land in Self, 9 and 15 in Target. Health is narrowed to 32 bits:
    /// 5,000,000,015 - 4,294,967,296 = 705,032,719, the figure expected for station 15.
    /// </summary>
    [Fact]
    public void AResultListsTheOwnStationsThenTheEnemyAndKeepsTheLowBitsOfHealth()
    {
        BattleResult result = new() { winlose = true, star = 2 };
        foreach (int station in (int[])[0, 1, 6, 9, 15])
            result.roles[station] = new() { Id = 1000 + station, Hp = 5_000_000_000 + station };

        var pvp = ServerBattle.PvpResultOf(result);
        var pve = ServerBattle.PveResultOf(result);

        Assert.Equal([1000, 1001, 1006], pvp.Self.Select(card => card.Id));
        Assert.Equal([1009, 1015], pvp.Target.Select(card => card.Id));
        Assert.Equal(705_032_704 + 15, pvp.Target[1].Hp);
        Assert.Equal((true, 2), (pvp.WinBattle, pvp.Star));
        Assert.Equal(pvp.Self.Concat(pvp.Target).Select(card => card.Id), pve.Roles.Select(card => card.Id));
    }

    /// <summary>
    /// A card's index is its station, plus 9 for the target side, so Target[1] becomes 10. Blank
    /// cards get no key, and the card at Self[7] is left out too.
    /// </summary>
    [Fact]
    public void ALineupKeepsItsStationsAndAnEmptyCardLeavesAGap()
    {
        PVPServerBattleData sides = new()
        {
            Self = [Card(Hero), new(), Card(Partner), new(), new(), new(), Card(God), Card(1010)],
            Target = [new(), Card(1031)],
            Seed = 77,
        };

        var input = ServerBattle.InputOf(sides, BattleType.BattleType_Arena);

        Assert.Equal([0, 2, 6, 10], input.roles.Keys.Order());
        Assert.Equal((Partner, 1031), (input.roles[2]!.Id, input.roles[10]!.Id));
        Assert.Equal((77ul, true), (input.seed, input.isAutoBattle));
    }

    /// <summary>
    /// Monsters carries health by station across both waves. Two crabs a wave give stations 9 and
    /// 10, then 18 and 19; the one with 0 health at 9 is left out, and the others start at 40
    /// instead of the crab's 500.
    /// </summary>
    [Fact]
    public void AGuildBossKeepsItsWoundsAndTheRecordKeepsItsInputs()
    {
        PVEServerBattleData sides = new()
        {
            Self = [Card(Hero)],
            MonsterGroup = [FirstWave, SecondWave],
            Monsters =
            [
                .. Enumerable.Range(0, 20).Select(station => new CardResultData { Hp = station == 9 ? 0 : 40 }),
            ],
            Manuals = new([new() { Step = 3, Roleidx = 0 }]),
        };

        var input = ServerBattle.InputOf(sides, BattleType.BattleType_LabourIns, callAnimalStep: 5);
        // Clearing the input's list must leave the message's list with its one entry, so the two
        // may not share a list.
        input.manuals.Clear();

        Assert.Equal([0, 10, 18, 19], input.roles.Keys.Order());
        Assert.All(input.roles.Where(entry => entry.Key > 8), entry => Assert.Equal(40, entry.Value!.Hp));
        Assert.Equal((2, 5), (input.banchs, input.callAnimalStep));
        Assert.Single(sides.Manuals);
    }

    /// <summary>
    /// Both the stage and the type matter: 10105 with type None gives a Dtp of 0, while stage
    /// 10205, or the same stage as a world boss, does not.
    /// </summary>
    [Theory]
    [InlineData(BattleType.BattleType_None, 10105, true)]
    [InlineData(BattleType.BattleType_None, 10205, false)]
    [InlineData(BattleType.BattleType_WorldBoss, 10105, false)]
    public void OnlyTheFirstChaptersMonstersNeverDodge(BattleType type, int stage, bool neverDodge)
    {
        PVEServerBattleData sides = new() { MonsterGroup = [FirstWave] };

        var monsters = ServerBattle.InputOf(sides, type, stage).roles.Values;

        Assert.Equal(2, monsters.Count);
        Assert.All(monsters, monster => Assert.Equal(neverDodge, monster!.Dtp == 0));
    }

    private static MonsterGroupData Group(int id) =>
        new()
        {
            Id = id,
            Level = 1,
            Star = 1,
            Quality = 1,
            Threshold = 1.25f,
            M1 = Crab,
            M2 = Crab,
        };

    private static BattleServerCard Card(int id) =>
        new()
        {
            Id = id,
            Type = id == God ? RoleData.GodType : RoleData.HeroType,
            Skills = [10001, 11001, 12001],
            PassSkills = [13001, 14001],
            ArtifactSkills = [0, 0],
            PursuitSkills = [0, 0],
            Hp = 1000,
            MaxHp = 1000,
        };
}
