using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Server;

/// <summary>
/// The patron's summoning, open from the VIP level whose row has a soul box: six or sixty draws of the shards of five
/// heroes, one of them featured for the week and drawn twice as often, and now and then a hero whole.
/// </summary>
internal static class SoulBoxes
{
    public const int Few = 6;
    public const int Many = 60;
    public const int FewPrice = 400;
    public const int ManyPrice = 3600;

    private const int SoulHeroes = 4;
    private const int ShardsADraw = 3;

    /// <summary>In 1,000 draws, this many bring the hero whole.</summary>
    private const int WholeInAThousand = 15;

    private const int FeaturedTalent = 5;
    private const int SoulTalent = 4;
    private const int DaysAWeek = 7;

    [Route(ReqURL.GET_SOUL_BOX)]
    private static void Show(PlayerCall call) => call.Send(MsgId.ACK_SOULBOX, new SoulBoxMsg { SoulBox = Of(call) });

    public static void Roll(PlayerCall call, int times)
    {
        var player = call.Player;
        var opens = Table<VipData>.me.GetAllDataList().Where(row => row.SoulBox != 0).Select(row => row.Level);
        Refuse.Unless(
            opens.Any(level => level <= player.Vip),
            $"The patron's summoning opens at VIP{(opens.Any() ? opens.Min() : 0)}."
        );
        var box = Of(call);
        int price = times == Few ? box.NeedDiamond : ManyPrice;
        Refuse.If(
            call.Wallet.Balance(Currency.Diamond) < price,
            $"{times} summonings of the patron take {price} diamonds."
        );
        call.Wallet.Spend(Currency.Diamond, price);

        // The featured hero stands twice in the list, and so is drawn twice as often.
        int[] heroes = [box.CardID, box.CardID, .. box.SoulsID];
        for (int i = 0; i < times; i++)
        {
            int hero = heroes[call.Random.Next(heroes.Length)];
            if (call.Random.Next(1000) < WholeInAThousand)
                call.Cards.Gain(hero);
            else
                call.Bag.Gain(hero, ShardsADraw);
        }
        if (times == Many && !player.OneTime.FirstSoulBoxTenDone)
        {
            player.OneTime.FirstSoulBoxTenDone = true;
            call.Send(MsgId.ACK_ONE_TIME, new OneTimeMsg { OneTime = player.OneTime });
        }
    }

    /// <summary>This week's box: the featured hero, the four others, and the price of six draws.</summary>
    private static SoulBox Of(PlayerCall call)
    {
        var heroes = Table<CardTableData>.me.GetAllDataList().Where(card => card.Type == RoleData.HeroType).ToList();
        int week = GameDay.Of(call.Now) / DaysAWeek;
        var featured = heroes.Where(card => Talent(card) >= FeaturedTalent).ToList();
        var featuredHero = featured[week % featured.Count];
        var others = heroes.Where(card => Talent(card) >= SoulTalent && card.Id != featuredHero.Id).ToList();
        int first = week * SoulHeroes % others.Count;
        return new SoulBox
        {
            NeedDiamond = FewPrice,
            CardID = featuredHero.Id,
            SoulsID = [.. Enumerable.Range(first, SoulHeroes).Select(i => others[i % others.Count].Id)],
        };
    }

    private static int Talent(CardTableData card) => card.Talent.Length > 0 ? card.Talent[0] : 0;
}
