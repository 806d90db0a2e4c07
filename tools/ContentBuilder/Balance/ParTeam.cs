using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.ContentBuilder;

/// <summary>The teams that a stage is balanced for: sensibly arranged, raised as far as its level allows, unequipped.</summary>
internal sealed class ParTeam(World world, Stage stage)
{
    private static readonly string[] FrontRoles = ["Guardian", "Bruiser", "Striker"];

    /// <summary>The stations in the order in which a growing team fills them: front and back by turns.</summary>
    public static readonly int[] Stations = [1, 4, 3, 5, 0, 2];

    private readonly Player _owner = new();

    public int RecommendedPower =>
        (int)
            Math.Round(
                Stage.FirstHeroes[..3].Average(id => Power.Of(Raised(id), _owner)) * stage.Heroes * stage.Demand / 10
            ) * 10;

    /// <summary>A team by station, strengthened or weakened evenly until it has exactly this power.</summary>
    public BattleServerCard[] Draw(int power, Random random)
    {
        var cards = Pick(random).Select(Raised).ToList();
        var change =
            (double)(power - cards.Sum(card => Power.Of(card, _owner))) / cards.Sum(card => Power.Of(Share(card, 1)));

        var lineup = Array.ConvertAll(Stations, _ => new BattleServerCard());
        foreach (var (card, station) in cards.Zip(Stations))
            lineup[station] = BattleCards.Of(card, _owner, Share(card, change));
        return lineup;
    }

    /// <summary>The tutorial's heroes for as long as they are all that a player need have, and then anyone.</summary>
    private IEnumerable<int> Pick(Random random)
    {
        if (stage.Heroes <= Stage.FirstHeroes.Length)
            return Stage.FirstHeroes.Take(stage.Heroes);

        var rows = world.Heroes.OrderBy(_ => random.Next()).ToLookup(hero => FrontRoles.Contains(hero.Role));
        return Stations.Take(stage.Heroes).Select(station => rows[station < 3].ElementAt(station).Id);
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
