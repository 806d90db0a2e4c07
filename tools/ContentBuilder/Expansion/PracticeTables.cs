/*
 * Builds the practice stages, each with a wave of one boss. Expand goes through the pages and
 * their stage numbers; Stage adds the wave and returns the stage row that refers to it by id. The
 * boss stays the same throughout a page, while level and reward rise with the stage number. A page
 * pays either coins, written into the row, or a potion, given as a drop.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// The stages of the practice grounds, 7P0S: page P and stage S. Each is one boss for ten rounds, and each page has
/// its own two attempts a day.
/// </summary>
internal sealed class PracticeTables(World world, TableSet tables)
{
    public const int Kind = 7;
    public const int StagesPerPage = 6;
    public const int AttemptsADay = 2;
    public const int Stamina = 6;

    private const int FrontMiddle = 1;
    private const float Threshold = 1.25f;

    public void Expand()
    {
        foreach (var page in world.Practice)
        foreach (var number in World.Span(1, StagesPerPage))
            tables.Add([Stage(page, number)]);
    }

    private InstanceData Stage(PracticeDesign page, int number)
    {
        var id = Kind * 10000 + 100 * page.Page + number;
        var level = page.Level + page.Step * (number - 1);
        var boss = world.Monster(page.Boss);
        // Page 2, stage 3 has id 70203 and wave 702031. A tuning row for the page, if there is
        // one, overrides the default threshold and must hold an entry for each stage.
        MonsterGroupData wave = new()
        {
            Id = id * 10 + 1,
            Level = level,
            Star = world.Curve("ParStar").Whole(level),
            Quality = ContentBuilder.Stage.QualityAt(world, level),
            Threshold =
                world.Tuning.Find(row => row.Chapter == Tuner.PracticeChapters + page.Page)?.Threshold[number - 1]
                ?? Threshold,
            Boss1 = FrontMiddle + 1,
            BossShow = boss.Id,
            M2 = boss.Id,
        };
        tables.Add([wave]);

        var scene = world.Theme(page.Theme).Scene;
        // Grows with the stage number: an amount of 500 pays 1500 at stage 3, as coins or as a
        // count of potions.
        var purse = page.Amount * number;
        // The first potion whose level range holds this stage's level. Pages that do not pay coins
        // need such a row; the others never read it.
        var tea = world.Supplies.Find(row => row.Potion && row.From <= level && level <= row.To)!;
        return new InstanceData
        {
            Id = id,
            Name = page.Stages[number - 1],
            Greet = $"{boss.Name} is waiting!",
            Desc = $"{boss.Name}: {boss.Story}",
            Icon = boss.Model,
            Dialogue = "0",
            MapType = Kind,
            ViewType = 1,
            NeedLevel = level,
            DailyTimes = AttemptsADay,
            ConsumeVigour = Stamina,
            Coin = page.Pays == "coin" ? purse : 0,
            StepCount = 1,
            Step1 = wave.Id,
            SceneId1 = scene,
            SceneId2 = scene,
            SceneId3 = scene,
            Drop1 = page.Pays == "coin" ? 0 : TrialTables.Drop(tables, id, 1, tea.Item, percent: 100, count: purse),
        };
    }
}
