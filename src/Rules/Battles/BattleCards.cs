using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Rules;

/// <summary>Turns a player's cards into the fighters that the server sends for a battle.</summary>
public static class BattleCards
{
    public const int HeroSlots = 6;

    /// <summary>Slots 0 to 5 are the heroes and slot 6 is the god. An empty slot holds a card of id 0.</summary>
    public static List<BattleServerCard> Of(EmbattleBase lineup, Player player) =>
        Of(
            [.. lineup.Heros.Select(player.Cards.GetValueOrDefault)],
            player.Cards.GetValueOrDefault(lineup.BattleAnimal),
            player
        );

    /// <summary>
    /// The same side from the cards themselves, as a team that was taken down from another keeper holds them: the
    /// god's lineup talents and the owner's guild strengthen every hero.
    /// </summary>
    /// <param name="heroes">By slot; null, or a list shorter than the slots, leaves a slot empty.</param>
    public static List<BattleServerCard> Of(IReadOnlyList<Card?> heroes, Card? god, Player player)
    {
        var blessing =
            (god is null ? new Stats() : StatFormula.Talents(god, forLineup: true)) + GuildSkills.Bonus(player);
        return
        [
            .. Enumerable
                .Range(0, HeroSlots)
                .Select(slot => heroes.ElementAtOrDefault(slot) is { } hero ? Of(hero, player, blessing) : new()),
            god is null ? new() : Of(god, player),
        ];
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
