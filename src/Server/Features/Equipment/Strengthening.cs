using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Raises the level of pieces for coins, one step at a time or up to the team's level.</summary>
internal static class Strengthening
{
    private const int OneStep = 1;
    private const int UpToTeam = 2;

    [Route(ReqURL.EQUIP_AGG)]
    private static void Strengthen(PlayerCall call, long id, [Range(OneStep, UpToTeam)] int type)
    {
        SystemUnlocks.Require(call.Player, Pieces.Equipment, "Equipment");
        var piece = Pieces.Owned(call, id);
        var row = Pieces.Row(piece);
        int cap = call.Player.TeamLevel;
        Refuse.If(piece.Level >= cap, $"This piece is at level {cap}, as far as the team's level allows.");

        long coins = call.Wallet.Balance(Currency.Coin);
        int spent = 0;
        List<int> steps = [];
        while (piece.Level < cap && (type == UpToTeam || steps.Count == 0))
        {
            int price = EquipmentRules.LevelCoin(row, piece.Level + 1);
            if (coins - spent < price)
                break;
            spent += price;
            int levels = Math.Min(
                EquipmentRules.StepLevels(call.Random.Next(EquipmentRules.TripleOdds)),
                cap - piece.Level
            );
            // Up to the team's level costs every level's price, as the tab shows it: a critical step's further levels
            // are paid for too, as far as the coins go.
            for (int extra = 1; type == UpToTeam && extra < levels; extra++)
            {
                int further = EquipmentRules.LevelCoin(row, piece.Level + 1 + extra);
                if (coins - spent < further)
                {
                    levels = extra;
                    break;
                }
                spent += further;
            }
            piece.Level += levels;
            steps.Add(levels);
        }
        Refuse.If(steps.Count == 0, "You need more coins.", RefusalId.NotEnoughCoins);

        piece.Coin = checked(piece.Coin + spent);
        call.Send(MsgId.ACK_NEW_EQUIP, new NewEquip { Equip = piece });
        call.Send(MsgId.ACK_EQUIP_AGG_LEVELS, new EquipValue { Value = [.. steps] });
        call.Wallet.Spend(Currency.Coin, spent);
        if (Pieces.Wearer(call, piece) is { } hero)
            call.Cards.Changed(hero);
    }

    /// <summary>
    /// Raises every piece that a hero wears to the team's level, for the total that the client showed. Short of
    /// coins, the lowest piece goes first, level by level.
    /// </summary>
    [Route(ReqURL.EQUIP_ONEKEYAGG)]
    private static void StrengthenAll(PlayerCall call, int id)
    {
        SystemUnlocks.Require(call.Player, Pieces.Equipment, "Equipment");
        var hero = Growing.Hero(call, id);
        int cap = call.Player.TeamLevel;
        var worn = GearStats.WornEquipment(hero, call.Player).ToList();
        Refuse.If(worn.Count == 0, "This hero wears no equipment.");
        Refuse.If(worn.All(piece => piece.Level >= cap), "Every piece is at the team's level.");

        long coins = call.Wallet.Balance(Currency.Coin);
        long spent = 0;
        bool raised = false;
        while (worn.Where(piece => piece.Level < cap).MinBy(piece => piece.Level) is { } lowest)
        {
            int price = EquipmentRules.LevelCoin(EquipmentRules.Row(lowest), lowest.Level + 1);
            if (coins - spent < price)
                break;
            spent += price;
            lowest.Coin = checked(lowest.Coin + price);
            lowest.Level++;
            raised = true;
        }
        Refuse.Unless(raised, "You need more coins.", RefusalId.NotEnoughCoins);

        foreach (var piece in worn)
            call.Send(MsgId.ACK_NEW_EQUIP, new NewEquip { Equip = piece });
        call.Wallet.Spend(Currency.Coin, checked((int)spent));
        call.Cards.Changed(hero);
    }
}
