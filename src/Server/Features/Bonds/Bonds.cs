/*
 * Keeps each hero's stored partner bonuses in step with the cards the player owns, driven by card
 * events. A gained card is checked both as a hero with partners and as a partner of other heroes,
 * while a changed card is checked only as a partner. Both paths end in Update, which rewrites and
 * sends the entries whose value differs.
 */
namespace Lanternfall.Server;

/// <summary>A hero draws a bonus from each partner that the player owns, which grows with the partner's quality.</summary>
internal static class Bonds
{
    [Listener]
    private static void OnGained(PlayerCall call, CardGained gained)
    {
        Update(call, gained.Card);
        UpdatePartnersOf(call, gained.Card);
    }

    [Listener]
    private static void OnChanged(PlayerCall call, CardChanged changed) => UpdatePartnersOf(call, changed.Card);

    private static void UpdatePartnersOf(PlayerCall call, Card card)
    {
        foreach (var hero in call.Player.Cards.Values.Where(hero => Of(hero).Any(bond => bond.PartnerId == card.Id)))
            Update(call, hero);
    }

    private static void Update(PlayerCall call, Card hero)
    {
        bool hasChanged = false;
        foreach (var (group, partnerId, property, values) in Of(hero))
        {
            // A partner that is not owned is passed over, and any entry already stored for it
            // stays.
            if (!call.Player.Cards.TryGetValue(partnerId, out var partner))
                continue;

            // Quality counts from 1, and the last value serves all higher qualities: with three
            // values, quality 2 reads index 1 and quality 5 reads index 2.
            int value = values[Math.Min(partner.Quality, values.Length) - 1];
            if (hero.Relations[group].GetValueOrDefault(partnerId)?.Value == value)
                continue;

            var relation = hero.Relations[group][partnerId] = new RelationProperty { Type = property, Value = value };
            call.Send(
                MsgId.ACK_RELATION,
                new RelationData
                {
                    CardId = hero.Id,
                    GroupIndex = group,
                    TargetId = partnerId,
                    Relation = relation,
                }
            );
            hasChanged = true;
        }

        // Reported once after the loop, however many entries changed, and not at all when a
        // repeated event finds the values equal.
        if (hasChanged)
            call.Cards.Changed(hero);
    }

    private static Bond[] Of(Card hero) =>
        Table<FriendshipData>.me.GetById(hero.Id) is not { } row
            ? []
            :
            [
                new(0, row.Target1_1Id, row.Target1_1Type, row.Target1_1Values),
                new(0, row.Target1_2Id, row.Target1_2Type, row.Target1_2Values),
                new(0, row.Target1_3Id, row.Target1_3Type, row.Target1_3Values),
                new(1, row.Target2_1Id, row.Target2_1Type, row.Target2_1Values),
                new(1, row.Target2_2Id, row.Target2_2Type, row.Target2_2Values),
                new(1, row.Target2_3Id, row.Target2_3Type, row.Target2_3Values),
            ];

    private readonly record struct Bond(int Group, int PartnerId, int Property, int[] Values);
}
