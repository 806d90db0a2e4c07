using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Rules;

/// <summary>Turns a player's cards into the fighters that the server sends for a battle.</summary>
public static class BattleCards
{
    public const int HeroSlots = 6;

    /// <summary>The share of each of its final properties that an aid lends every fighting hero.</summary>
    public const float AidShare = 0.2f;

    /// <summary>The share of its final attack, both defences and health that every placed god lends every fighting hero.</summary>
    public const float GodShare = 0.05f;

    /// <summary>The properties that a god lends of its own strength: attack, both defences and health.</summary>
    private static readonly PropertyType[] GodProperties =
    [
        PropertyType.FightAP,
        PropertyType.FightDPP,
        PropertyType.FightDMP,
        PropertyType.FightHP,
    ];

    /// <summary>The properties that an aid lends: attack to energy recovery, the twelve of a card's final columns.</summary>
    private const int AidProperties = (int)PropertyType.FightREP + 1;

    /// <summary>
    /// Slots 0 to 5 are the heroes and slot 6 is the god. An empty slot holds a card of id 0. The aids stand behind
    /// the lines and lend their share to every hero, and every god placed in the lineup, the one that fights among
    /// them, lends its lineup talents and its share.
    /// </summary>
    public static List<BattleServerCard> Of(EmbattleBase lineup, Player player) =>
        Of(
            [.. lineup.Heros.Select(player.Cards.GetValueOrDefault)],
            player.Cards.GetValueOrDefault(lineup.BattleAnimal),
            player,
            [.. (lineup.Helps ?? []).Where(id => id != 0).Select(player.Cards.GetValueOrDefault).OfType<Card>()],
            [
                .. (lineup.Animals ?? [])
                    .Append(lineup.BattleAnimal)
                    .Where(id => id != 0)
                    .Distinct()
                    .Select(player.Cards.GetValueOrDefault)
                    .OfType<Card>(),
            ]
        );

    /// <summary>
    /// The same side from the cards themselves. The placed gods lend their lineup talents and their share of their
    /// strength, the aids their share, and the owner's guild its skills, to every hero. A team that was taken down from
    /// another keeper holds no placed gods: its fighting god lends its talents alone.
    /// </summary>
    /// <param name="heroes">By slot; null, or a list shorter than the slots, leaves a slot empty.</param>
    /// <param name="placed">The gods placed in the lineup, the fighting one among them; none for a team taken down.</param>
    public static List<BattleServerCard> Of(
        IReadOnlyList<Card?> heroes,
        Card? god,
        Player player,
        IReadOnlyCollection<Card>? aids = null,
        IReadOnlyCollection<Card>? placed = null
    )
    {
        var blessing =
            LineupTalents(
                placed is { Count: > 0 } ? placed
                : god is null ? []
                : [god]
            )
            + GuildSkills.Bonus(player)
            + AidBonus(aids ?? [], player)
            + GodBonus(placed ?? [], player);
        return
        [
            .. Enumerable
                .Range(0, HeroSlots)
                .Select(slot => heroes.ElementAtOrDefault(slot) is { } hero ? Of(hero, player, blessing) : new()),
            god is null ? new() : Of(god, player),
        ];
    }

    /// <summary>What the gods' talents that act on the lineup lend each fighting hero, summed over the gods.</summary>
    public static Stats LineupTalents(IEnumerable<Card> gods)
    {
        Stats sum = new();
        foreach (var god in gods)
            sum += StatFormula.Talents(god, forLineup: true);
        return sum;
    }

    /// <summary>
    /// What the aids together lend each fighting hero: a fifth of each aid's final attack, defences, health, speed,
    /// crit, crit defence, hit, dodge, starting energy and both recoveries, summed and then cut to whole numbers.
    /// </summary>
    public static Stats AidBonus(IEnumerable<Card> aids, Player player) =>
        AidBonus(aids.Select(aid => StatFormula.Of(aid, player)));

    /// <summary>The same from the aids' final properties.</summary>
    public static Stats AidBonus(IEnumerable<Stats> aids)
    {
        Span<float> sums = stackalloc float[AidProperties];
        foreach (var aid in aids)
            for (int property = 0; property < AidProperties; property++)
                sums[property] += AidShare * aid[property];
        Stats bonus = new();
        for (int property = 0; property < AidProperties; property++)
            bonus[property] = (int)sums[property];
        return bonus;
    }

    /// <summary>
    /// What the placed gods together lend each fighting hero of their own strength: their final attack, defences and
    /// health, each summed over the gods, then a twentieth of the sum cut to a whole number.
    /// </summary>
    public static Stats GodBonus(IEnumerable<Card> gods, Player player) =>
        GodBonus(gods.Select(god => StatFormula.Of(god, player)));

    /// <summary>The same from the gods' final properties.</summary>
    public static Stats GodBonus(IEnumerable<Stats> gods)
    {
        Stats sums = new();
        foreach (var god in gods)
        foreach (var property in GodProperties)
            sums.Set(property, sums.Get(property) + god.Get(property));
        Stats bonus = new();
        foreach (var property in GodProperties)
            bonus.Set(property, (int)(GodShare * sums.Get(property)));
        return bonus;
    }

    /// <param name="bonus">What the lineup or the mode adds to the card's own properties.</param>
    public static BattleServerCard Of(Card card, Player player, Stats bonus = default)
    {
        var stats = StatFormula.Of(card, player) + bonus;
        var artifactSkills = GearStats
            .WornArtifacts(card, player)
            .SelectMany(worn => (int[])[worn.Skill1, worn.Skill2]);
        return new BattleServerCard
        {
            Id = card.Id,
            Type = card.Type,
            Level = card.Level,
            Star = card.Star,
            Quality = card.Quality,
            Break = card.Foster?.Level >= 1,
            Skills = [card.Skills[0], Open(card.Skills[1], HeroGrowth.SmallSkillQuality), card.Skills[2]],
            PassSkills =
            [
                Open(card.PassSkills[0], HeroGrowth.FirstPassiveQuality),
                Open(card.PassSkills[1], HeroGrowth.SecondPassiveQuality),
            ],
            ArtifactSkills = [.. artifactSkills.Where(id => id != 0).Concat([0, 0]).Take(2)],
            PursuitSkills = [.. card.PursuitSkills],
            Talent = [.. card.Talent],
            MaxHp = stats.Get(PropertyType.FightHP),
            Hp = stats.Get(PropertyType.FightHP),
            Mp = stats.Get(PropertyType.FightEP),
            Ap = stats.Get(PropertyType.FightAP),
            Dpp = stats.Get(PropertyType.FightDPP),
            Dmp = stats.Get(PropertyType.FightDMP),
            Sp = stats.Get(PropertyType.FightSP),
            Cp = stats.Get(PropertyType.FightCP),
            Dcp = stats.Get(PropertyType.FightDCP),
            Tp = stats.Get(PropertyType.FightTP),
            Dtp = stats.Get(PropertyType.FightDTP),
            Rhp = stats.Get(PropertyType.FightRHP),
            Rep = stats.Get(PropertyType.FightREP),
        };

        int Open(int skillId, int fromQuality) =>
            card.Type != RoleData.HeroType || card.Quality >= fromQuality ? skillId : 0;
    }
}
