namespace Lanternfall.ContentBuilder;

/// <summary>Finds for every stage the monster strength at which a team of the recommended power wins three times in four.</summary>
public sealed class Tuner(string source, string output)
{
    private const double WinRate = 0.75;
    private const int Battles = 240;

    private const string Header = """
        # Each stage's recommended power and monster strength, as the Workbench's "tune" found them by simulation.
        Chapter	Power	Threshold
        """;

    private readonly World _world = new(Path.Combine(source, "data", "design"));
    private readonly Skirmish _skirmish = new(output);

    /// <summary>Rewrites tuning.tsv. The tables must be loaded, and are left with the new thresholds.</summary>
    public void Run()
    {
        var chapters = Stage
            .All(_world)
            .AsParallel()
            .AsOrdered()
            .Select(Tune)
            .ToList()
            .GroupBy(stage => stage.Chapter)
            .Select(stages =>
                $"{stages.Key}\t{string.Join('|', stages.Select(s => s.Power))}\t{string.Join('|', stages.Select(s => $"{s.Threshold:0.00}"))}"
            );
        File.WriteAllLines(Path.Combine(source, "data", "design", "tuning.tsv"), [Header, .. chapters]);
    }

    /// <summary>A win makes the monsters a little stronger and a loss three times as much weaker, in ever smaller steps.</summary>
    private (int Chapter, int Power, double Threshold) Tune(Stage stage)
    {
        ParTeam team = new(_world, stage);
        var power = team.RecommendedPower;
        var waves = Skirmish.WavesOf(stage.Id);
        Random random = new(stage.Id);
        List<double> tried = [2];
        for (var battle = 0; battle < Battles; battle++)
        {
            waves.ForEach(wave => wave.Threshold = (float)tried[^1]);
            var won = _skirmish.Fight(stage.Id, team.Draw(power, random), random.Next()).winlose;
            tried.Add(tried[^1] + ((won ? 1 : 0) - WinRate) * 2.5 / Math.Pow(1 + battle / 3.0, 0.8));
        }
        return (stage.ChapterId, power, tried.Skip(Battles / 3).Average());
    }
}
