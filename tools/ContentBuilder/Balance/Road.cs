using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// How the campaign plays for a player who follows the road: each stage fought on automatic by the
/// <see cref="RoadTeam"/> of its first try, and by teams of its recommended power (in the guide's chapters, heroes of
/// that power and the beast where the guide has given it).
/// </summary>
public sealed class Road(string source, string output)
{
    private readonly World _world = new(Path.Combine(source, "data", "design"));
    private readonly Skirmish _skirmish = new(output);

    /// <summary>What one stage's battles gave.</summary>
    /// <param name="FirstTry">The share of first tries won at the road's power.</param>
    /// <param name="AtRecommended">The share won by teams of exactly the recommended power.</param>
    public sealed record StageOdds(
        int Id,
        bool IsElite,
        int Chapter,
        bool IsLast,
        int Level,
        int Heroes,
        int Power,
        int Recommended,
        double FirstTry,
        double AtRecommended
    );

    /// <summary>Fights every stage of the campaign, or of the chapters chosen, with seeds apart from the tuner's.</summary>
    /// <param name="chapters">Chooses a chapter by its number and whether it is elite.</param>
    public List<StageOdds> Measure(int battles, Func<int, bool, bool>? chapters = null) =>
        [
            .. Stage
                .All(_world)
                .Where(stage => chapters?.Invoke(stage.Chapter.Number, stage.IsElite) ?? true)
                .AsParallel()
                .AsOrdered()
                .Select(stage => Measure(stage, battles)),
        ];

    private StageOdds Measure(Stage stage, int battles)
    {
        RoadTeam road = new(_world, stage);
        ParTeam par = new(_world, stage);
        var recommended = Table<InstanceData>.me.Require(stage.Id).NeedFP;
        Random random = new(stage.Id + 900_000);
        var won = Enumerable
            .Range(0, battles)
            .Count(_ => _skirmish.Fight(stage.Id, road.Draw(random), random.Next()).winlose);
        // The guide's chapters field the beast that they give beside heroes of the rest of the power; later ones share
        // it all among the heroes and aids.
        Func<BattleServerCard[]> atRecommended = Tuner.IsTutorial(stage.Chapter.Number, stage.IsElite)
            ? () => road.Draw(recommended - road.BeastPower, random)
            : () => par.Draw(recommended, random);
        var wonAtRecommended = Enumerable
            .Range(0, battles)
            .Count(_ => _skirmish.Fight(stage.Id, atRecommended(), random.Next()).winlose);
        return new StageOdds(
            stage.Id,
            stage.IsElite,
            stage.Chapter.Number,
            stage.IsLast,
            stage.Level,
            stage.Heroes,
            road.Power,
            recommended,
            (double)won / battles,
            (double)wonAtRecommended / battles
        );
    }
}
