using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// The guild instance: chapters 30C, each of the bosses 30C0B, one wave apiece, and the six damage rewards 30C0K. A
/// boss is sized so that a team of the recommended power for its level takes a 25th of its health in one battle.
/// </summary>
internal sealed class GuildInstanceTables(World world, TableSet tables)
{
    public const int Kind = 3;
    public const int ChapterType = 3;
    public const int BossesPerChapter = 4;
    public const int FightsADay = 2;

    /// <summary>The share of a boss's health that a team of the recommended power takes in one battle.</summary>
    public const double ParShare = 1.0 / 25;

    /// <summary>Before the tuner has run, a boss is this strong.</summary>
    public const float Untuned = 9;

    private const int Certain = 10000;

    /// <summary>The damage that each reward needs, in battles of a team of the recommended power.</summary>
    private static readonly double[] RewardFights = [0.5, 1, 2, 3, 4.5, 6];

    /// <summary>Coin, guild coin, the chapter's first loot, diamonds, guild coin, its last loot.</summary>
    private static readonly int[] RewardTypes = [4, 7, 1, 2, 7, 1];

    public static int ChapterId(int chapter) => Kind * 100 + chapter;

    public static int BossId(int chapter, int boss) => ChapterId(chapter) * 100 + boss;

    public void Expand()
    {
        Table<CardTableData>.me.Fill(tables.Rows<CardTableData>());
        Table<PassiveSkillTableData>.me.Fill(tables.Rows<PassiveSkillTableData>());
        foreach (var chapter in world.GuildChapters)
            Chapter(chapter);
    }

    private void Chapter(GuildChapterDesign design)
    {
        int id = ChapterId(design.Chapter);
        var tuned = world.Tuning.Find(row => row.Chapter == id);
        var scene = world.Theme(design.Theme).Scene;
        List<long> health = [];
        foreach (var boss in World.Span(1, BossesPerChapter))
        {
            var leader = world.Monster(design.Bosses[boss - 1]);
            int stage = BossId(design.Chapter, boss);
            MonsterGroupData wave = new()
            {
                Id = stage * 10 + 1,
                Level = design.Level,
                Star = world.Curve("ParStar").Whole(design.Level),
                Quality = Stage.QualityAt(world, design.Level),
                Threshold = tuned?.Threshold.ElementAtOrDefault(boss - 1) ?? Untuned,
                Boss1 = 1,
                BossShow = leader.Id,
                M1 = leader.Id,
                M2 = design.Guards[0],
                M3 = design.Guards[1],
            };
            tables.Add([wave]);
            health.Add(
                new[] { wave.M1, wave.M2, wave.M3 }.Sum(monster =>
                    MonsterFormula.GetMonsterHp(Table<CardTableData>.me.Require(monster), wave)
                )
            );
            tables.Add([
                new InstanceData
                {
                    Id = stage,
                    Name = leader.Name,
                    Greet = $"{leader.Name} is waiting!",
                    Desc = leader.Story,
                    Icon = leader.Model,
                    Dialogue = "0",
                    MapType = Kind,
                    ViewType = 1,
                    NeedLevel = design.Level,
                    DailyTimes = FightsADay,
                    Coin = world.Curve("StageCoin").Price(Math.Max(1, (design.Level - 1) / 4 + 1), 2),
                    StepCount = 1,
                    Step1 = wave.Id,
                    SceneId1 = scene,
                    SceneId2 = scene,
                    SceneId3 = scene,
                    Drop1 = Drop(stage, design.Loot),
                },
            ]);
        }

        tables.Add([
            new InstanceChapterData
            {
                Id = id,
                Name = design.Name,
                Type = ChapterType,
                Start = BossId(design.Chapter, 1),
                End = BossId(design.Chapter, BossesPerChapter),
                Level = design.Level,
                DropGroup = design.Loot,
                Desc = $"Chapter {design.Chapter}",
            },
        ]);

        double parFight = health.Average() * ParShare;
        tables.Add(
            RewardFights.Select(
                (fights, k) =>
                    new LabourDamageRewardData
                    {
                        Id = id * 100 + k + 1,
                        Chapter = id,
                        NeedDamage = Round(parFight * fights),
                        RewardType = RewardTypes[k],
                        ItemId = RewardTypes[k] == 1 ? (k < 3 ? design.Loot[0] : design.Loot[^1]) : 0,
                        Count = RewardTypes[k] switch
                        {
                            4 => 2000 * design.Level,
                            7 => 10 * design.Level * (k + 1) / 2,
                            2 => 20 + design.Chapter * 10,
                            _ => 1 + k / 3,
                        },
                    }
            )
        );
    }

    /// <summary>Two significant digits, so that the thresholds read well.</summary>
    private static int Round(double damage)
    {
        double scale = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(Math.Max(damage, 1))) - 1));
        return (int)Math.Min(int.MaxValue, Math.Max(1, Math.Round(damage / scale) * scale));
    }

    /// <summary>What a kill may leave, as the stage panel lists it.</summary>
    private int Drop(int stage, int[] loot)
    {
        var id = stage * 100 + 1;
        tables.Add([
            new DropItemData
            {
                Id = id,
                Items = loot,
                Probs = [.. loot.Select(_ => Certain / loot.Length)],
                Count = [.. loot.Select(_ => 1)],
                Type = [.. loot.Select(_ => (int)RewardType.Item)],
            },
        ]);
        return id;
    }
}
