using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// The team of a player who follows the road, at a stage's first try: heroes of the stage's recommended power and,
/// from the chapter whose first stage the guide calls it in, the first spirit beast.
/// </summary>
/// <remarks>
/// The guided play of the first three chapters ends there with heroes of about the recommended power (a little under
/// 4000 at stage 3-10, whose recommended power is 4150) and the beast at level 1 with a team of level 13; the
/// <c>Demand</c> curve carries that share on as equipment and bonds add to the heroes, and the beast is fed as the team
/// grows, keeping that distance.
/// </remarks>
internal sealed class RoadTeam(World world, Stage stage)
{
    public const int FirstBeast = 100001;

    /// <summary>The guide gives the first beast at the end of chapter 2 and has it called in stage 3-1.</summary>
    private const int BeastChapter = 3;

    /// <summary>How far the beast's level stays below the team's.</summary>
    private const int BeastLag = 12;

    private readonly ParTeam _heroes = new(world, stage);

    /// <summary>The heroes' and aids' power that the stage asks for, and the beast's.</summary>
    public int Power => _heroes.RecommendedPower + BeastPower;

    public int HeroesPower => _heroes.RecommendedPower;

    /// <summary>The beast's power where the road has one, or 0.</summary>
    public int BeastPower => HasBeast ? Rules.Power.Of(Beast(), new Player()) : 0;

    /// <summary>What the beast lends every hero who fights of its own strength, where the road has one.</summary>
    private Stats BeastLends => HasBeast ? BattleCards.GodBonus([Beast()], new Player()) : default;

    /// <summary>The team of the first normal stage that a team of this level meets.</summary>
    public static RoadTeam AtLevel(World world, int level) =>
        new(
            world,
            Stage.All(world).Where(stage => !stage.IsElite).FirstOrDefault(stage => stage.Level >= level)
                ?? Stage.All(world).Last(stage => !stage.IsElite)
        );

    public int Level => stage.Level;

    public int Heroes => stage.Heroes;

    public bool HasBeast => stage.IsElite || stage.Chapter.Number >= BeastChapter;

    /// <summary>The lineup by station, with the beast's place last.</summary>
    public BattleServerCard[] Draw(Random random) => Draw(HeroesPower, random);

    /// <summary>The lineup with heroes of this power, and the beast where the road has one.</summary>
    public BattleServerCard[] Draw(int heroesPower, Random random)
    {
        var heroes = _heroes.Draw(heroesPower, random, stage.Heroes, Aids, BeastLends);
        return [.. heroes, HasBeast ? BattleCards.Of(Beast(), new Player()) : new()];
    }

    /// <summary>
    /// The lineup that a keeper of a team level can field, each hero of this power: the heroes of its hero places, the
    /// aids of its aid places, who lend every one of them their share, and the beast.
    /// </summary>
    public BattleServerCard[] Fielded(int heroPower, Random random, int level)
    {
        var (heroes, aids) = Places(level);
        var lineup = _heroes.Draw(heroPower * (heroes + aids), random, heroes, aids, BeastLends);
        return [.. lineup, HasBeast ? BattleCards.Of(Beast(), new Player()) : new()];
    }

    /// <summary>
    /// The power that a lineup check and a stage's "Your best team" count for a keeper of a team level whose heroes all
    /// hold this power: a hero for every hero place and every aid place, and the beast.
    /// </summary>
    public int BestTeamPower(int heroPower, int level)
    {
        var (heroes, aids) = Places(level);
        return heroPower * (heroes + aids) + BeastPower;
    }

    /// <summary>The aid places that the stage's level has opened.</summary>
    public int Aids => _heroes.Aids;

    /// <summary>The hero's share of the heroes' and aids' power that the road gives.</summary>
    public int HeroPower => HeroesPower / (Heroes + Aids);

    /// <summary>The hero places and aid places open at a team level, the campaign's stages before it all cleared.</summary>
    public static (int Heroes, int Aids) Places(int level)
    {
        Player keeper = new() { TeamLevel = level };
        foreach (var row in Table<SystemUnlockData>.me.GetAllDataList().Where(row => row.NeedPassId != 0))
            keeper.Instance.Instances[row.NeedPassId] = 1;
        return (LineupPlaces.Heroes(keeper), LineupPlaces.FirstAids(keeper) + LineupPlaces.SecondAids(keeper));
    }

    private Card Beast() => NewCards.Raised(FirstBeast, Math.Max(stage.Level - BeastLag, 1), star: 1, quality: 1);
}
