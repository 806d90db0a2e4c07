namespace Lanternfall.Server;

public static class Lineups
{
    private const int GodSlots = 5;
    private const int AidSlots = 10;
    private const int AidRow = 5;
    private const int GodSystemRow = 1;

    /// <summary>A lineup with all its slots, as the client expects it; 0 is an empty slot.</summary>
    public static EmbattleBase Of(int[] heroes, int god = 0) =>
        new()
        {
            Heros = Padded(heroes, BattleCards.HeroSlots),
            Animals = Padded([god], GodSlots),
            BattleAnimal = god,
            Helps = new int[AidSlots],
        };

    /// <summary>
    /// What the lineup's one-key fill fields for a keeper who has never put a lineup together: the strongest heroes in
    /// the hero places they have opened, the next strongest in the open aid places, and, once spirit beasts are open,
    /// the strongest beasts in their open places, the first of them fighting.
    /// </summary>
    public static EmbattleBase Strongest(Player player)
    {
        var byPower = player.Cards.Values.OrderByDescending(card => card.Fp).ThenBy(card => card.Id).ToList();
        var heroes = byPower.Where(card => card.Type == Battle.RoleData.HeroType).Select(card => card.Id).ToList();
        int fighting = LineupPlaces.Heroes(player);
        int firstAids = LineupPlaces.FirstAids(player);
        var aids = heroes.Skip(fighting).ToList();
        int[] gods = GodsOpen(player)
            ?
            [
                .. byPower
                    .Where(card => card.Type == Battle.RoleData.GodType)
                    .Take(LineupPlaces.Gods(player))
                    .Select(card => card.Id),
            ]
            : [];
        var lineup = Of([.. heroes.Take(fighting)], gods.FirstOrDefault());
        lineup.Animals = Padded(gods, GodSlots);
        lineup.Helps =
        [
            .. Padded([.. aids.Take(firstAids)], AidRow),
            .. Padded([.. aids.Skip(firstAids).Take(LineupPlaces.SecondAids(player))], AidRow),
        ];
        return lineup;
    }

    /// <summary>Whether the keeper has come far enough for spirit beasts to stand in a lineup.</summary>
    public static bool GodsOpen(Player player) =>
        Table<SystemUnlockData>.me.GetById(GodSystemRow) is not { } row
        || (row.NeedPassId == 0 || player.HasCleared(row.NeedPassId)) && player.TeamLevel >= row.NeedLevel;

    /// <summary>The lineup that a request carries. Refuses the request unless the player could field it.</summary>
    public static EmbattleBase Checked(PlayerCall call, int[] heros, int[] animals, int ba, int[] helps)
    {
        bool fits = heros.Length <= BattleCards.HeroSlots && animals.Length <= GodSlots && helps.Length <= AidSlots;
        Refuse.Unless(fits, "That lineup has too many places.");
        Refuse.If(heros.All(id => id == 0), "Place at least one hero.");

        int[] heroes = [.. heros.Concat(helps).Where(id => id != 0)];
        var gods = animals.Append(ba).Where(id => id != 0);
        Refuse.If(heroes.Distinct().Count() < heroes.Length, "A hero can stand in one place only.");
        Refuse.Unless(heroes.All(IsHero) && !gods.Any(IsHero), "Heroes and spirit beasts each have their own places.");
        Refuse.If(
            Filled(heros) > LineupPlaces.Heroes(call.Player)
                || Filled(animals) > LineupPlaces.Gods(call.Player)
                || Filled(helps) > LineupPlaces.FirstAids(call.Player) + LineupPlaces.SecondAids(call.Player),
            "That lineup uses places that are not open yet."
        );
        return new()
        {
            Heros = Padded(heros, BattleCards.HeroSlots),
            Animals = Padded(animals, GodSlots),
            BattleAnimal = ba,
            Helps = Padded(helps, AidSlots),
        };

        static int Filled(int[] places) => places.Count(id => id != 0);

        bool IsHero(int cardId) => call.Cards[cardId].Type == Battle.RoleData.HeroType;
    }

    /// <summary>
    /// A defence that the server fights on the keeper's behalf. Its screen chooses the first placed spirit beast to
    /// fight once its beasts are shown; a lineup saved without them names none, and its first placed beast fights.
    /// </summary>
    public static EmbattleBase Defence(PlayerCall call, int[] heros, int[] animals, int ba, int[] helps)
    {
        var lineup = Checked(call, heros, animals, ba, helps);
        if (!call.Player.Cards.ContainsKey(lineup.BattleAnimal))
            lineup.BattleAnimal = lineup.Animals.FirstOrDefault(id => id != 0);
        return lineup;
    }

    /// <summary>A side as it is shown to an opponent.</summary>
    public static PvpData ToPvpData(Player player, EmbattleBase lineup)
    {
        PvpData side = new()
        {
            Pid = (int)player.User.Pid,
            Nick = player.User.Nick,
            Head = player.User.HeadPort,
            Frame = player.User.Frame,
            Sex = player.User.Sex,
            TeamLevel = player.TeamLevel,
            VipLevel = player.Vip,
            Labour = player.Labour.Name,
            Cards = [.. lineup.Heros.Select(player.Cards.GetValueOrDefault)],
            Animals = Owned(lineup.Animals),
            Helpers = Owned(lineup.Helps),
        };
        // The power of a side is what its owner's lineup check adds up: its heroes, its aids and its spirit beasts, so
        // the island it holds and the lists it stands in show the number of the team that fights. An opponent's check
        // counts the same cards beside its heroes, and reads the same number.
        side.FP = side.TotalFP = Fielded(player, lineup).Sum(card => card.Fp);
        return side;

        Card[] Owned(int[] ids) => [.. ids.Select(player.Cards.GetValueOrDefault).OfType<Card>()];
    }

    /// <summary>
    /// A side as an opponent's check before a battle reads it: the six hero places, then the god that fights in a
    /// seventh entry, whose power counts with theirs. That god is not listed again among the other gods.
    /// </summary>
    public static PvpData Facing(Player player, EmbattleBase lineup)
    {
        var side = ToPvpData(player, lineup);
        if (player.Cards.GetValueOrDefault(lineup.BattleAnimal) is not { } god)
            return side;
        side.Cards = [.. side.Cards, .. new Card?[Math.Max(0, BattleCards.HeroSlots - side.Cards.Length)], god];
        side.Animals = [.. side.Animals.Where(card => card.Id != god.Id)];
        return side;
    }

    /// <summary>Every card that a lineup fields, once each: its heroes, its aids, its beasts and the beast that fights.</summary>
    public static IEnumerable<Card> Fielded(Player player, EmbattleBase lineup) =>
        lineup
            .Heros.Concat(lineup.Helps)
            .Concat(lineup.Animals)
            .Append(lineup.BattleAnimal)
            .Where(id => id != 0)
            .Distinct()
            .Select(player.Cards.GetValueOrDefault)
            .OfType<Card>();

    private static int[] Padded(int[] ids, int slots) => [.. ids, .. new int[slots - ids.Length]];
}
