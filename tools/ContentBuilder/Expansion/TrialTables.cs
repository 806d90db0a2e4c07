using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// The stages of the trials, 6PLS: page P, difficulty L and stage S. Each is one wave, the page's boss alone, and all
/// of them share one count of attempts a day.
/// </summary>
internal sealed class TrialTables(World world, TableSet tables)
{
    public const int Kind = 6;
    public const int Difficulties = 3;
    public const int StagesPerDifficulty = 4;
    public const int AttemptsADay = 3;
    public const int Stamina = 6;

    /// <summary>The levels that the trials' page shows for the hard and nightmare difficulties are 20 and 40 above.</summary>
    private const int DifficultyStep = 20;

    /// <summary>A scripted boss carries its script as its first passive skill, which needs this quality.</summary>
    private const int ScriptQuality = 4;

    private const int Certain = 10000;
    private const int BackMiddle = 4;
    private const float Threshold = 1.25f;

    public void Expand()
    {
        foreach (var page in world.Trials)
        foreach (var difficulty in World.Span(1, Difficulties))
        foreach (var number in World.Span(1, StagesPerDifficulty))
            tables.Add([Stage(page, difficulty, number)]);
    }

    /// <summary>The row of design/tuning.tsv that holds a page's twelve stages, by difficulty and then number.</summary>
    public static int ChapterId(int page) => Kind * 100 + page;

    public static int IdOf(int page, int difficulty, int number) =>
        Kind * 10000 + 100 * page + 10 * difficulty + number;

    private InstanceData Stage(TrialDesign page, int difficulty, int number)
    {
        var id = IdOf(page.Page, difficulty, number);
        var level = page.Level + DifficultyStep * (difficulty - 1) + number - 1;
        var tuned = world.Tuning.Find(row => row.Chapter == ChapterId(page.Page));
        var place = (difficulty - 1) * StagesPerDifficulty + number - 1;
        var stage = BossStage(
            world,
            tables,
            id,
            level,
            page.Boss,
            page.Theme,
            page.Stages[number - 1],
            tuned?.Threshold.ElementAtOrDefault(place) ?? Threshold
        );
        CampaignTables.Recommend(stage, tuned?.Power.ElementAtOrDefault(place) ?? 0);
        // The trials' lesson asks the player to read the boss's weakness before choosing heroes: the stage says it.
        stage.Desc += "\n" + page.Weakness;
        stage.DailyTimes = AttemptsADay;
        stage.FirstDrop = [page.Gift];
        stage.FirstDropCount = [page.Count * difficulty];
        stage.Drop1 = Drop(tables, id, 1, page.Gift, percent: 50, count: difficulty);
        stage.Drop2 = Drop(tables, id, 2, page.Box + difficulty - 1, percent: 30, count: 1);
        return stage;
    }

    /// <summary>A stage of one wave, a scripted boss alone, in the theme's scene; its drops are for the caller.</summary>
    public static InstanceData BossStage(
        World world,
        TableSet tables,
        int id,
        int level,
        int bossId,
        string theme,
        string name,
        float threshold = Threshold
    )
    {
        var boss = world.Monster(bossId);
        MonsterGroupData wave = new()
        {
            Id = id * 10 + 1,
            Level = level,
            Star = world.Curve("ParStar").Whole(level),
            Quality = Math.Max(ContentBuilder.Stage.QualityAt(world, level), ScriptQuality),
            Threshold = threshold,
            Boss1 = BackMiddle + 1,
            BossShow = boss.Id,
            M5 = boss.Id,
        };
        tables.Add([wave]);

        var scene = world.Theme(theme).Scene;
        var chapter = Math.Max(1, (level - 1) / 4 + 1);
        return new InstanceData
        {
            Id = id,
            Name = name,
            Greet = $"{boss.Name} is waiting!",
            Desc = $"{boss.Name}: {boss.Story}",
            Icon = boss.Model,
            Dialogue = "0",
            MapType = Kind,
            ViewType = 1,
            NeedLevel = level,
            ConsumeVigour = Stamina,
            Exp = world.Curve("StageExp").Price(chapter, 2),
            Coin = world.Curve("StageCoin").Price(chapter, 2),
            StepCount = 1,
            Step1 = wave.Id,
            SceneId1 = scene,
            SceneId2 = scene,
            SceneId3 = scene,
        };
    }

    /// <summary>A drop list of one item, at a chance in percent.</summary>
    public static int Drop(TableSet tables, int stage, int list, int item, int percent, int count)
    {
        var id = stage * 100 + list;
        tables.Add([
            new DropItemData
            {
                Id = id,
                Items = [item],
                Probs = [percent * Certain / 100],
                Count = [count],
                Type = [(int)RewardType.Item],
            },
        ]);
        return id;
    }
}
