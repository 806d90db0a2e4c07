using Lanternfall.Battle;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// Finds for every campaign stage the monster strength at which the road's first try wins nine times in ten (a
/// chapter's last a little over four in five), and for every practice bout the strength at which such a team takes four fifths of the boss's health.
/// </summary>
public sealed class Tuner(string source, string output)
{
    private const double WinRate = 0.75;

    /// <summary>The share of first tries that the road's team wins, and at the last stage of a chapter.</summary>
    private const double RoadWinRate = 0.9;

    private const double RoadLastWinRate = 0.82;
    private const int Battles = 240;

    private const int CampaignKind = 1;
    private const int EliteKind = 2;

    /// <summary>The share of battles that the road's team wins at a trial stage, at the level that opens it.</summary>
    private const double TrialWinRate = 0.8;

    /// <summary>The practice pages are kept as chapters 701 and on.</summary>
    public const int PracticeChapters = 700;

    private const double PracticeShare = 80;
    private const int PracticeSteps = 14;
    private const int PracticeBattles = 16;

    private const string Header = """
        # Each stage's recommended power and monster strength, as the Workbench's "tune" found them by simulation.
        Chapter	Power	Threshold
        """;

    private readonly World _world = new(Path.Combine(source, "data", "design"));
    private readonly Skirmish _skirmish = new(output);

    /// <summary>Rewrites tuning.tsv. The tables must be loaded, and are left with the new thresholds.</summary>
    /// <param name="practiceOnly">Keeps the campaign's rows as they are.</param>
    public void Run(bool practiceOnly = false)
    {
        IEnumerable<(int Chapter, int Power, double Threshold)> campaign = practiceOnly
            ? _world
                .Tuning.Where(row => row.Chapter / 100 is CampaignKind or EliteKind)
                .SelectMany(row =>
                    row.Power.Zip(row.Threshold, (power, threshold) => (row.Chapter, power, (double)threshold))
                )
            : Stage.All(_world).AsParallel().AsOrdered().Select(Tune).ToList();
        var practice = _world.Practice.SelectMany(page =>
            World
                .Span(1, PracticeTables.StagesPerPage)
                .AsParallel()
                .AsOrdered()
                .Select(number => TunePractice(page, number))
        );
        var guild = _world.GuildChapters.SelectMany(chapter =>
            World
                .Span(1, GuildInstanceTables.BossesPerChapter)
                .AsParallel()
                .AsOrdered()
                .Select(boss => TuneGuildBoss(chapter, boss))
        );
        var trials = _world.Trials.SelectMany(page =>
            World
                .Span(1, TrialTables.Difficulties)
                .SelectMany(difficulty => World.Span(1, TrialTables.StagesPerDifficulty), (d, n) => (d, n))
                .AsParallel()
                .AsOrdered()
                .Select(stage => TuneTrial(page, stage.d, stage.n))
        );
        var chapters = campaign
            .Concat(trials)
            .Concat(practice)
            .Concat(guild)
            .GroupBy(stage => stage.Chapter)
            .Select(stages =>
                $"{stages.Key}\t{string.Join('|', stages.Select(s => s.Power))}\t{string.Join('|', stages.Select(s => $"{s.Threshold:0.00}"))}"
            );
        File.WriteAllLines(Path.Combine(source, "data", "design", "tuning.tsv"), [Header, .. chapters]);
    }

    /// <summary>
    /// A trial stage, for the first tries of the road's team of the level that opens it, fielding the heroes that its
    /// hero places hold. Its recommended power is that team's power as the stage's "Your best team" counts it, aids and
    /// all, so that a keeper whose best team reaches it fields heroes of the road's strength.
    /// </summary>
    private (int Chapter, int Power, double Threshold) TuneTrial(TrialDesign page, int difficulty, int number)
    {
        var id = TrialTables.IdOf(page.Page, difficulty, number);
        var level = Table<InstanceData>.me.Require(id).NeedLevel;
        var road = RoadTeam.AtLevel(_world, level);
        var threshold = Tune(
            id,
            TrialWinRate,
            random => road.Fielded(road.HeroPower, random, level),
            BattleType.BattleType_Trial,
            LastTuned(TrialTables.ChapterId(page.Page), (difficulty - 1) * TrialTables.StagesPerDifficulty + number - 1)
        );
        var power = road.BestTeamPower(road.HeroPower, level);
        return (TrialTables.ChapterId(page.Page), (int)Math.Round(power / 10.0) * 10, threshold);
    }

    /// <summary>Halves the range of the boss's strength until the par team of the bout's level takes its share.</summary>
    private (int Chapter, int Power, double Threshold) TunePractice(PracticeDesign page, int number)
    {
        var id = PracticeTables.Kind * 10000 + 100 * page.Page + number;
        var level = Table<InstanceData>.me.Require(id).NeedLevel;
        var (power, threshold) = Bisect(
            id,
            level,
            16.0,
            PracticeShare,
            BattleType.BattleType_Trian,
            result => result.star
        );
        return (PracticeChapters + page.Page, power, threshold);
    }

    /// <summary>Halves the range of a guild boss's strength until the par team of its level takes a 25th of its health.</summary>
    private (int Chapter, int Power, double Threshold) TuneGuildBoss(GuildChapterDesign chapter, int boss)
    {
        var id = GuildInstanceTables.BossId(chapter.Chapter, boss);
        var (power, threshold) = Bisect(
            id,
            chapter.Level,
            24.0,
            GuildInstanceTables.ParShare,
            BattleType.BattleType_LabourIns,
            ShareTaken
        );
        return (GuildInstanceTables.ChapterId(chapter.Chapter), power, threshold);
    }

    /// <summary>
    /// Halves the range of a lone boss's strength, from -4 to the top given, until the par team of the level takes
    /// more than the share asked, as the measure reads a battle of that type.
    /// </summary>
    private (int Power, double Threshold) Bisect(
        int id,
        int level,
        double top,
        double asked,
        BattleType type,
        Func<BattleResult, double> measure
    )
    {
        var match =
            Stage.All(_world).Where(stage => !stage.IsElite).FirstOrDefault(stage => stage.Level >= level)
            ?? Stage.All(_world).Last(stage => !stage.IsElite);
        ParTeam team = new(_world, match);
        var power = team.RecommendedPower;
        var waves = Skirmish.WavesOf(id);
        var (low, high) = (-4.0, top);
        for (var step = 0; step < PracticeSteps; step++)
        {
            var middle = (low + high) / 2;
            waves.ForEach(wave => wave.Threshold = (float)middle);
            Random random = new(id * 100 + step);
            var share = Enumerable
                .Range(0, PracticeBattles)
                .Average(_ => measure(_skirmish.Fight(id, team.Draw(power, random), random.Next(), type)));
            (low, high) = share > asked ? (middle, high) : (low, middle);
        }
        return (power, (low + high) / 2);
    }

    /// <summary>The share of the enemies' whole health that the battle took.</summary>
    public static double ShareTaken(BattleResult result)
    {
        var enemies = result.roles.Where(pair => pair.Key >= ServerBattle.FirstEnemy).Select(pair => pair.Value);
        var (left, whole) = enemies.Aggregate((0.0, 0.0), (sum, role) => (sum.Item1 + role.Hp, sum.Item2 + role.MaxHp));
        return whole == 0 ? 0 : 1 - left / whole;
    }

    /// <summary>
    /// Every stage is tuned for the first try of the team that the road gives, whose power, beast and all, is the
    /// stage's recommended power, counted as the stage's card counts a keeper's best team; the guide's last boss for
    /// teams of the par heroes' power, which its lessons build.
    /// </summary>
    private (int Chapter, int Power, double Threshold) Tune(Stage stage)
    {
        if (IsTunedInPlay(stage))
        {
            var row = _world.Tuning.Single(row => row.Chapter == stage.ChapterId);
            return (stage.ChapterId, row.Power[stage.Number - 1], row.Threshold[stage.Number - 1]);
        }
        RoadTeam road = new(_world, stage);
        // Asked as the stage's card counts the keeper's best team: heroes, aids and the beast.
        var asked = (int)Math.Round(road.Power / 10.0) * 10;
        if (IsGuidesLastBoss(stage))
        {
            // Tuned for the heroes of the par team alone: the beast, which the guide has just given, comes on top.
            ParTeam team = new(_world, stage);
            var power = team.RecommendedPower;
            return (stage.ChapterId, asked, Tune(stage.Id, WinRate, random => team.Draw(power, random)));
        }
        var rate = stage.IsLast ? RoadLastWinRate : RoadWinRate;
        return (stage.ChapterId, asked, Tune(stage.Id, rate, road.Draw, start: LastTuned(stage)));
    }

    /// <summary>
    /// The first two chapters, which the guide's new player plays with the heroes that its lessons have raised, a team
    /// stronger than any drawn for the recommended power: their rows are kept as set from play. From 1-7 to 2-2 they
    /// hold that team's power and the monster strength at which its first tries win nine times in ten (1-10 a little
    /// over four in five); the battles that the guide leads step by step it wins nearly every time, and so the stages
    /// from 2-3 on, which a keeper with the three starters alone must still pass.
    /// </summary>
    internal static bool IsTunedInPlay(Stage stage) => IsTunedInPlay(stage.Chapter.Number, stage.IsElite);

    internal static bool IsTunedInPlay(int chapter, bool elite) => !elite && chapter <= TunedInPlay;

    private const int TunedInPlay = 2;

    /// <summary>The stages before the elite campaign opens, where the guide leads every step.</summary>
    public static bool IsTutorial(int chapter, bool elite) => !elite && chapter <= Stage.ElitesOpenAfter;

    /// <summary>
    /// The boss whose defeat opens the elite campaign: a new player who has done what the lessons asked wins it nearly
    /// every time, and one who skipped them seldom does.
    /// </summary>
    internal static bool IsGuidesLastBoss(Stage stage) =>
        !stage.IsElite && stage.Chapter.Number == Stage.ElitesOpenAfter && stage.IsLast;

    /// <summary>
    /// The strength that the stage was last tuned to, where the walk starts: the steps shrink as it goes, so a walk
    /// from far below would stop short of a stage that a change has made much easier.
    /// </summary>
    private double LastTuned(Stage stage) => LastTuned(stage.ChapterId, stage.Number - 1);

    private double LastTuned(int chapter, int place) =>
        _world.Tuning.SingleOrDefault(row => row.Chapter == chapter)?.Threshold.ElementAtOrDefault(place)
            is { } last
                and not 0
            ? last
            : FirstStrength;

    private const double FirstStrength = 2;

    /// <summary>A win makes the monsters a little stronger and a loss weaker, in ever smaller steps, until the wins are the share.</summary>
    private double Tune(
        int stageId,
        double share,
        Func<Random, BattleServerCard[]> team,
        BattleType type = BattleType.BattleType_None,
        double start = FirstStrength
    )
    {
        var waves = Skirmish.WavesOf(stageId);
        Random random = new(stageId);
        List<double> tried = [start];
        for (var battle = 0; battle < Battles; battle++)
        {
            waves.ForEach(wave => wave.Threshold = (float)tried[^1]);
            var won = _skirmish.Fight(stageId, team(random), random.Next(), type).winlose;
            tried.Add(tried[^1] + ((won ? 1 : 0) - share) * 2.5 / Math.Pow(1 + battle / 3.0, 0.8));
        }
        return tried.Skip(Battles / 3).Average();
    }
}
