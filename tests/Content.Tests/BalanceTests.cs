using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Content.Tests;

/// <summary>Plays the campaign. When these fail after a change of figures, run the Workbench's "tune".</summary>
public sealed class BalanceTests : ContentTest
{
    private static readonly World World = new(Path.Combine(Source, "data", "design"));
    private static readonly List<Stage> Stages = [.. Stage.All(World)];
    private static readonly Skirmish Skirmish = new(Built);

    /// <summary>
    /// The stages that the guide leads step by step need nothing but the heroes it gives; from 1-7 on the road asks
    /// for what the lessons have raised (the playing-on scenario measures it).
    /// </summary>
    [Fact]
    public void The_first_heroes_clear_the_guided_stages_of_chapter_one_on_their_experience_alone()
    {
        var (veteranExp, newcomerExp) = (0, 0);
        foreach (var stage in Enumerable.Range(10101, 6).Select(Table<InstanceData>.me.Require))
        {
            // The third hero is led into the lineup before the fifth stage.
            var joined = stage.Id >= 10105;
            Card[] team =
            [
                Hero(1031, veteranExp),
                Hero(1001, veteranExp),
                .. joined ? [Hero(1010, newcomerExp)] : Array.Empty<Card>(),
            ];

            var rate = WinRate(stage.Id, _ => Lineup(team), battles: 40);
            Assert.True(rate >= 0.95, $"Stage {stage.Id} is won {rate:P0} of the time.");
            veteranExp += stage.Exp;
            newcomerExp += joined ? stage.Exp : 0;
        }
    }

    [Fact]
    public void The_first_three_chapters_need_only_the_given_heroes_and_no_repeats()
    {
        var exp = 0;
        foreach (var stage in Stages.Take(30).Select(stage => Table<InstanceData>.me.Require(stage.Id)))
        {
            Assert.True(LevelAt(exp, level => Table<LevelData>.me.Require(level).Exp) >= stage.NeedLevel);
            if (stage.Id > 10200)
            {
                var team = Array.ConvertAll(
                    Stage.FirstHeroes,
                    id => NewCards.Raised(id, HeroLevelAt(exp), star: 1, quality: 2)
                );
                var rate = WinRate(stage.Id, _ => Lineup(team), battles: 40);
                Assert.True(rate >= 0.6, $"Stage {stage.Id} is won {rate:P0} of the time.");
            }
            exp += stage.Exp;
        }
    }

    /// <summary>Quality 2, with the skills that the level allows, is what the first chapters pay for.</summary>
    [Fact]
    public void The_starters_at_quality_two_win_the_last_stage_of_chapter_three_thirty_times_in_forty()
    {
        var exp = Stages.Take(29).Sum(stage => Table<InstanceData>.me.Require(stage.Id).Exp);
        var team = Array.ConvertAll(
            Stage.FirstHeroes,
            id => NewCards.Raised(id, HeroLevelAt(exp), star: 1, quality: 2)
        );
        var rate = WinRate(10310, _ => Lineup(team), battles: 40);
        Assert.True(rate >= 0.75, $"Stage 3-10 is won {rate:P0} of the time.");
    }

    /// <summary>Eased for a player who followed the lessons, the boss that opens the elite campaign still stops one who did not.</summary>
    [Fact]
    public void The_heroes_as_they_came_seldom_beat_the_boss_of_chapter_three()
    {
        int ExpFrom(int first) =>
            Stages
                .TakeWhile(stage => stage.Id < 10310)
                .Where(stage => stage.Id >= first)
                .Sum(stage => Table<InstanceData>.me.Require(stage.Id).Exp);

        Card[] team =
        [
            Hero(1031, ExpFrom(10101)),
            Hero(1001, ExpFrom(10101)),
            Hero(1010, ExpFrom(10105)),
            Hero(1040, ExpFrom(10203)),
        ];
        var rate = WinRate(10310, _ => Lineup(team), battles: 40);
        Assert.True(rate <= 0.25, $"Stage 3-10 is won {rate:P0} of the time.");
    }

    [Theory]
    [InlineData(10101, 0)]
    [InlineData(10102, 1)]
    public void The_hero_of_the_lesson_fills_the_energy_bar(int stageId, int station) =>
        Assert.All(
            Enumerable.Range(1, 40),
            seed =>
                Assert.Contains(
                    Skirmish
                        .Steps(stageId, Lineup([Hero(1031, 0), Hero(1001, 0)]), seed)
                        .SelectMany(step => step.outqueue)
                        .ToList(),
                    record => record is OutFireSkill { skillIndex: (int)SkillType.Big } && record.roleIndex == station
                )
        );

    [Fact]
    public void The_guide_s_last_boss_is_won_about_three_times_in_four_at_its_recommended_power()
    {
        var boss = Assert.Single(Stages, Tuner.IsGuidesLastBoss);
        Assert.InRange(WinRate(boss, boss, battles: 60), 0.6, 0.9);
    }

    /// <summary>
    /// The road's first try at each stage is won nine times in ten, a chapter's last a little less. The first two
    /// chapters are measured in play, with the guide's own new player (the playing-on scenario).
    /// </summary>
    [Fact]
    public void The_road_s_first_tries_are_won_in_their_bands()
    {
        var stages = new Road(Source, Built).Measure(
            battles: 30,
            (chapter, elite) => !Tuner.IsTunedInPlay(chapter, elite)
        );
        var chapters = stages.GroupBy(stage => (stage.IsElite, stage.Chapter)).ToList();

        Assert.All(
            chapters,
            chapter =>
            {
                Assert.InRange(chapter.Where(stage => !stage.IsLast).Average(stage => stage.FirstTry), 0.8, 0.98);
                // At its recommended power a stage is never a coin toss.
                Assert.InRange(chapter.Average(stage => stage.AtRecommended), 0.7, 1);
            }
        );
        var lastStages = stages.Where(stage => stage.IsLast).Average(stage => stage.FirstTry);
        Assert.InRange(lastStages, 0.7, 0.9);
        Assert.InRange(stages.Where(stage => !stage.IsLast).Average(stage => stage.FirstTry), 0.86, 0.94);
    }

    /// <summary>
    /// Past the two chapters tuned in play, a stage suggests the power that its card counts for a keeper who fills every
    /// hero place and aid place that its level has opened with a hero of the road's strength, and brings the beast.
    /// </summary>
    [Fact]
    public void A_stage_suggests_the_power_of_a_par_keeper_s_best_team_as_its_card_counts_it()
    {
        Assert.All(
            Stages.Where(stage => !Tuner.IsTunedInPlay(stage)),
            stage =>
            {
                RoadTeam road = new(World, stage);
                var (heroes, aids) = RoadTeam.Places(stage.Level);
                Assert.Equal(heroes, stage.Heroes);
                Assert.InRange(
                    PowerOf(stage) - road.BestTeamPower(road.HeroPower, stage.Level),
                    -5 - heroes - aids,
                    5 + heroes + aids
                );
            }
        );
    }

    [Fact]
    public void A_team_fit_for_one_chapter_s_boss_is_not_fit_for_the_next()
    {
        foreach (var bosses in Stages.Where(stage => stage.IsLast).GroupBy(stage => stage.IsElite))
        {
            Assert.All(
                bosses.Zip(bosses.Skip(1)),
                pair =>
                {
                    Assert.True(PowerOf(pair.Second) > PowerOf(pair.First));
                    // Past the guide a chapter's bosses are tuned for the road's team to win a little over four times in
                    // five; the team of the one before is less sure of the next than the road is of a common stage.
                    if (Tuner.IsTutorial(pair.First.Chapter.Number, pair.First.IsElite))
                        Assert.InRange(WinRate(pair.Second, teamOf: pair.First, battles: 40), 0, 0.7);
                    else
                        Assert.InRange(
                            WinRate(pair.Second.Id, new RoadTeam(World, pair.First).Draw, battles: 40),
                            0,
                            0.85
                        );
                }
            );
        }
    }

    private static int PowerOf(Stage stage) => Table<InstanceData>.me.Require(stage.Id).NeedFP;

    /// <summary>
    /// Heroes of the share of a stage's recommended power that is not its beast's: the guide's chapters count the beast
    /// that the guide gives, and their teams of the recommended power are fought without it.
    /// </summary>
    private static double WinRate(Stage stage, Stage teamOf, int battles) =>
        WinRate(
            stage.Id,
            random => new ParTeam(World, teamOf).Draw(PowerOf(teamOf) - new RoadTeam(World, teamOf).BeastPower, random),
            battles
        );

    private static double WinRate(int stageId, Func<Random, IEnumerable<BattleServerCard>> lineup, int battles)
    {
        // Not the seed that the stage was tuned with.
        Random random = new(stageId + 500_000);
        var results = Enumerable
            .Range(0, battles)
            .Select(_ => Skirmish.Fight(stageId, lineup(random), random.Next()))
            .ToList();
        Assert.All(results, result => Assert.Equal(ErrorCode.Succeed, result.errorCode));
        return results.Average(result => result.winlose ? 1 : 0);
    }

    private static IEnumerable<BattleServerCard> Lineup(Card[] team) =>
        team.Select(card => BattleCards.Of(card, new Player()));

    private static Card Hero(int id, int exp)
    {
        var card = NewCards.Recruit(id);
        card.Level = HeroLevelAt(exp);
        return card;
    }

    private static int HeroLevelAt(int exp) => LevelAt(exp, level => Table<LevelCardData>.me.Require(level).Exp);

    private static int LevelAt(int exp, Func<int, int> toPass)
    {
        var level = 1;
        while ((exp -= toPass(level)) >= 0)
            level++;
        return level;
    }
}
