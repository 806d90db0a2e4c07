/*
 * Builds the scene rows, then the stages, chapters and star prizes of the normal and the elite
 * campaign. Expand treats each campaign as one chain of stages: Instance makes a stage's row and
 * adds its monster groups to the table set on the way, and Expand then links the rows. Chapter and
 * StarChests each work from a chapter's last stage, whose id and count give the chapter's range
 * and its stars.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>The chapters and stages of the normal and the elite campaign.</summary>
internal sealed class CampaignTables(World world, TableSet tables)
{
    private const int StarsPerStage = 3;
    /// <summary>
    /// Used for the wave groups of a chapter that has no tuning row.
    /// </summary>
    private const float UntunedThreshold = 1.25f;

    public void Expand()
    {
        tables.Add(
            world.Themes.Select(
                (theme, index) =>
                    new SceneConfigData
                    {
                        Id = index + 1,
                        SceneName = theme.Scene,
                        BgMusic = theme.Music,
                    }
            )
        );
        foreach (var campaign in Stage.All(world).GroupBy(stage => stage.IsElite))
        {
            // The list is needed because Instance makes a new row and adds groups on each call. A
            // lazy sequence would run it again for each pass, and the links below would be set on
            // rows that are then lost.
            var rows = campaign.Select(Instance).ToList();
            // Links neighbours both ways, across chapter borders too, since the grouping is by
            // campaign only. The order of Stage.All is therefore the order of play. The first
            // row's PreId and the last row's NextId stay unset.
            foreach (var (row, next) in rows.Zip(rows.Skip(1)))
                (row.NextId, next.PreId) = (next.Id, row.Id);
            tables.Add(rows);
            tables.Add(campaign.Where(stage => stage.IsLast).Select(Chapter));
            tables.Add(campaign.Where(stage => stage.IsLast).Select(StarChests));
        }
    }

    private static StarPrizeData StarChests(Stage last)
    {
        // Ten stages give 30 stars, so the chests open at 10, 20 and 30. In chapter 8 they hold 8,
        // 4 and 2 of their items.
        var stars = last.Count * StarsPerStage;
        var chapter = last.Chapter.Number;
        return new StarPrizeData
        {
            Id = last.ChapterId,
            Name = last.Chapter.Name,
            Type = last.MapType,
            StarCount = Texts(stars / 3, stars * 2 / 3, stars),
            ItemId = Texts(ItemIds.EmberCordial, ItemIds.CopperSummons, ItemIds.GoldenSummons),
            ItemCount = Texts(chapter, 2 + chapter / 4, 1 + chapter / 8),
            Diamond = Texts(30, 60, 100),
            Coin = Texts(2000 * chapter, 3000 * chapter, 5000 * chapter),
        };

        static string[] Texts(params int[] numbers) => Array.ConvertAll(numbers, number => $"{number}");
    }

    /// <summary>
    /// Normal chapter 1 gives 0, which Chapter writes as no predecessor; normal chapter 5 gives 4,
    /// written as 104. An elite chapter waits for the normal chapter of its own number, or for
    /// ElitesOpenAfter if that is later.
    /// </summary>
    private static int OpeningChapter(Stage stage) =>
        stage.IsElite ? Math.Max(stage.Chapter.Number, Stage.ElitesOpenAfter) : stage.Chapter.Number - 1;

    /// <summary>
    /// Start is counted back from the last stage, so the stage ids of a chapter must be
    /// consecutive.
    /// </summary>
    private InstanceChapterData Chapter(Stage last) =>
        new()
        {
            Id = last.ChapterId,
            Name = last.Chapter.Name,
            Type = last.MapType,
            Start = last.Id - last.Count + 1,
            End = last.Id,
            Level = last.Chapter.Level,
            PreId = OpeningChapter(last) == 0 ? 0 : 100 + OpeningChapter(last),
            Desc = $"{(last.IsElite ? "Elite" : "Chapter")} {last.Chapter.Number}:",
        };

    /// <summary>The power that the stage panel recommends, and the bounds of its hard and easy marks around it.</summary>
    public static void Recommend(InstanceData row, int power)
    {
        // A power of 1000 gives marks at 950 and 1150. Multiplying first keeps the whole-number
        // division exact to the unit, and the product fits an int up to a power of about 18.6
        // million.
        row.NeedFP = power;
        row.HardFP = power * 95 / 100;
        row.EasyFP = power * 115 / 100;
    }

    private InstanceData Instance(Stage stage)
    {
        // A tuning row needs a Power and a Threshold entry for each stage of its chapter, as both
        // are read by stage number. Without a row the power is 0.
        var tuning = world.Tuning.Find(row => row.Chapter == stage.ChapterId);
        var power = tuning?.Power[stage.Number - 1] ?? 0;
        StageWaves waves = new(world, stage);
        var groups = waves.Groups(tuning?.Threshold[stage.Number - 1] ?? UntunedThreshold);
        tables.Add(groups);

        var scene = world.Theme(stage.Chapter.Theme).Scene;
        var worth = stage.IsElite ? 2 : 1;
        // The first two groups are read by index, so a stage needs at least two; a missing third
        // becomes step id 0.
        InstanceData row = new()
        {
            Id = stage.Id,
            Name = stage.Name,
            Greet = stage.Leader is { } leader ? $"{leader.Name} is waiting!" : "This way, keeper!",
            Desc = stage is { Number: 1, IsElite: false }
                ? stage.Chapter.Story
                : $"{waves.Face.Name}: {world.StageLine(stage.Id) ?? waves.Face.Story}",
            Icon = waves.Face.Model,
            Dialogue = "0",
            MapType = stage.MapType,
            ViewType = 1,
            NeedLevel = stage.Chapter.Level,
            DailyTimes = stage.IsElite ? 3 : 99,
            ConsumeVigour = 6 * worth,
            Exp = world.Curve("StageExp").Price(stage.Chapter.Number, worth),
            Coin = world.Curve("StageCoin").Price(stage.Chapter.Number, worth),
            StepCount = groups.Count,
            Step1 = groups[0].Id,
            Step2 = groups[1].Id,
            Step3 = groups.ElementAtOrDefault(2)?.Id ?? 0,
            SceneId1 = scene,
            SceneId2 = scene,
            SceneId3 = scene,
        };
        Recommend(row, power);
        new StageDrops(world, tables, stage).AddTo(row);
        return row;
    }
}
