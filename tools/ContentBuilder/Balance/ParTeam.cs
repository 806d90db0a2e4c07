using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// The teams that a stage is balanced for: sensibly arranged, raised as far as its level allows, unequipped, with a
/// hero in every hero place and every aid place that the level has opened.
/// </summary>
internal sealed class ParTeam(World world, Stage stage)
{
    private static readonly string[] FrontRoles = ["Guardian", "Bruiser", "Striker"];

    /// <summary>The stations in the order in which a growing team fills them: front and back by turns.</summary>
    public static readonly int[] Stations = [1, 4, 3, 5, 0, 2];

    private readonly Player _owner = new();

    /// <summary>The aid places open at the stage's level, the campaign's stages before it all cleared.</summary>
    public int Aids => RoadTeam.Places(stage.Level).Aids;

    /// <summary>The team's power as the stage's "Your best team" counts a keeper's: its heroes and its aids.</summary>
    public int RecommendedPower =>
        (int)
            Math.Round(
                Stage.FirstHeroes[..3].Average(id => Power.Of(Raised(id), _owner))
                    * (stage.Heroes + Aids)
                    * stage.Demand
                    / 10
            ) * 10;

    /// <summary>
    /// A team by station, strengthened or weakened evenly until its heroes and aids together have exactly this power.
    /// The aids lend their share to every hero that fights.
    /// </summary>
    public BattleServerCard[] Draw(int power, Random random) => Draw(power, random, stage.Heroes, Aids);

    /// <summary>
    /// The same with this many heroes in the field and this many aids behind the lines, each hero also carrying what
    /// the lineup's gods lend.
    /// </summary>
    public BattleServerCard[] Draw(int power, Random random, int heroes, int aids, Stats godsLend = default)
    {
        var picked = Pick(random, heroes, aids);
        var cards = picked.Select(Raised).ToList();
        var change =
            (double)(power - cards.Sum(card => Power.Of(card, _owner))) / cards.Sum(card => Power.Of(Share(card, 1)));

        var lent = BattleCards.AidBonus(
            cards.Skip(heroes).Select(card => StatFormula.Of(card, _owner) + Share(card, change))
        );
        var lineup = Array.ConvertAll(Stations, _ => new BattleServerCard());
        foreach (var (card, station) in cards.Take(heroes).Zip(Stations))
            lineup[station] = BattleCards.Of(card, _owner, Share(card, change) + lent + godsLend);
        return lineup;
    }

    /// <summary>
    /// The tutorial's heroes for as long as they are all that a player need have, and then anyone: the fighters first,
    /// by station, then the aids.
    /// </summary>
    private IEnumerable<int> Pick(Random random, int heroes, int aids)
    {
        if (heroes + aids <= Stage.FirstHeroes.Length && stage.Heroes <= Stage.FirstHeroes.Length)
            return Stage.FirstHeroes.Take(heroes + aids);

        var shuffled = world.Heroes.OrderBy(_ => random.Next()).ToList();
        var rows = shuffled.ToLookup(hero => FrontRoles.Contains(hero.Role));
        var fighters = Stations.Take(heroes).Select(station => rows[station < 3].ElementAt(station).Id).ToList();
        return [.. fighters, .. shuffled.Select(hero => hero.Id).Except(fighters).Take(aids)];
    }

    private Card Raised(int heroId)
    {
        var card = NewCards.Raised(heroId, stage.Level, stage.Star, stage.Quality);
        Array.Fill(card.StepEnhanceLevel, stage.Level);
        return card;
    }

    private Stats Share(Card card, double share)
    {
        var stats = StatFormula.Of(card, _owner);
        return Stats.Of(
            Part(PropertyType.FightAP),
            Part(PropertyType.FightDPP),
            Part(PropertyType.FightDMP),
            Part(PropertyType.FightHP)
        );

        int Part(PropertyType property) => (int)(stats.Get(property) * share);
    }
}
