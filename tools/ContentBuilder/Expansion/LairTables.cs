/*
 * Builds the beast lair stages together with the single wave that each one fights. Expand walks
 * every lair and stage number, and Stage works out the id, level and leader from them. The wave is
 * added first, and the stage row then points to it through Step1. Both drops are made on the way,
 * since their results go into the same stage row.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>The stages of the beast lairs, 8B0S: lair B and stage S, each one wave led by a god beast of its family.</summary>
internal sealed class LairTables(World world, TableSet tables)
{
    public const int Kind = 8;
    public const int StagesPerLair = 6;
    public const int Stamina = 6;

    /// <summary>All lairs share their attempts, which the stand-in and the client count; the rows give the stage's own.</summary>
    private const int AttemptsOfAStage = 99;

    /// <summary>
    /// Counted from zero, while Boss1 and the M fields count from one: place 1 is Boss1 = 2 and M2.
    /// </summary>
    private const int FrontMiddle = 1;
    private const float Threshold = 1.25f;

    public void Expand()
    {
        foreach (var lair in world.Lairs)
        foreach (var number in World.Span(1, StagesPerLair))
            tables.Add([Stage(lair, number)]);
    }

    private InstanceData Stage(LairDesign lair, int number)
    {
        // Lair 3, stage 4 becomes 80304, and its wave 803041.
        var id = Kind * 10000 + 100 * lair.Lair + number;
        var level = lair.Level + lair.Step * (number - 1);
        // The leaders of a lair must have consecutive ids, starting at First.
        var leader = world.Monster(lair.First + number - 1);
        MonsterGroupData wave = new()
        {
            Id = id * 10 + 1,
            Level = level,
            Star = world.Curve("ParStar").Whole(level),
            Quality = ContentBuilder.Stage.QualityAt(world, level),
            Threshold = Threshold,
            Boss1 = FrontMiddle + 1,
            BossShow = leader.Id,
            M2 = leader.Id,
        };
        tables.Add([wave]);

        var scene = world.Theme(lair.Theme).Scene;
        // Four levels make a chapter for pricing: level 22 gives 21 / 4 + 1 = 6.
        var chapter = Math.Max(1, (level - 1) / 4 + 1);
        // One more item at stages 3 and 5. The second drop takes the next entry of the lair's
        // list, wrapping at its end, and gives half as many plus one: 5 becomes 3.
        var count = lair.Count + (number - 1) / 2;
        return new InstanceData
        {
            Id = id,
            Name = lair.Stages[number - 1],
            Greet = $"{leader.Name} is waiting!",
            Desc = $"{leader.Name}: {leader.Story}\n{lair.Trait}",
            Icon = leader.Model,
            Dialogue = "0",
            MapType = Kind,
            ViewType = 1,
            NeedLevel = level,
            DailyTimes = AttemptsOfAStage,
            ConsumeVigour = Stamina,
            Exp = world.Curve("StageExp").Price(chapter, 2),
            Coin = world.Curve("StageCoin").Price(chapter, 2),
            StepCount = 1,
            Step1 = wave.Id,
            SceneId1 = scene,
            SceneId2 = scene,
            SceneId3 = scene,
            Drop1 = TrialTables.Drop(tables, id, 1, lair.Drops[(number - 1) % lair.Drops.Length], percent: 100, count),
            Drop2 = TrialTables.Drop(
                tables,
                id,
                2,
                lair.Drops[number % lair.Drops.Length],
                percent: 100,
                count: count / 2 + 1
            ),
        };
    }
}
