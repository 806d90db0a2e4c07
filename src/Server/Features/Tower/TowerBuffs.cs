/*
 * Keeps the current offer in tower.Buff, a map from buff id to whether it is bought. Offer fills
 * it for TowerFights.Win and for the sweep; Buy marks entries and charges stars by raising
 * ConsumStar, leaving OneceGetStar as earned. PassBy closes a floor's offer through BuffCancel,
 * and until then TowerFights starts no battle. What is bought stays on the tower record and takes
 * effect when TowerFights builds the keeper's side.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// After every third floor, and in the sweep's second step, three buffs are offered for the run's stars: one at each
/// price. A lineup buff joins the run's bonuses; a one-hero buff heals a standing hero or gives him energy.
/// </summary>
internal static class TowerBuffs
{
    public const int LineupTarget = 1;
    public const int Energy = 14;
    private const int Whole = 10000;
    private static readonly int[] Prices = [3, 15, 30];

    /// <summary>
    /// Buying does not close an offer, even when all of it is taken: it stays open until BuffCancel
    /// is set or Buff is emptied. A sweep's sets are left out because TowerSweeps steps through
    /// them itself.
    /// </summary>
    public static bool IsOfferOpen(Tower tower) =>
        tower.Buff.Count > 0 && !tower.BuffCancel && !TowerSweeps.IsOpen(tower);

    /// <summary>Offers a new set of three, one at each price.</summary>
    public static void Offer(PlayerCall call, Tower tower, int index)
    {
        // A price without rows is dropped, so an offer may hold fewer than three buffs; an empty
        // one does not count as open.
        var rows = Table<QCTBuffData>.me.GetAllDataList();
        tower.Buff = Prices
            .Select(price => rows.Where(row => row.NeedStar == price).ToList())
            .Where(offered => offered.Count > 0)
            .ToDictionary(offered => offered[call.Random.Next(offered.Count)].Id, _ => false);
        tower.SweepBuffIndex = index;
        call.Send(MsgId.ACK_TOWER_BUFFINFO, new BuffInfo { Ids = tower.Buff, Index = index });
    }

    [Route(ReqURL.QCT_BUY_BUFF)]
    private static void Buy(PlayerCall call, int id, int cardid)
    {
        var tower = TowerRun.Of(call);
        bool isSweeping = tower.SweepDone && !tower.SweepBuffDone;
        Refuse.Unless(IsOfferOpen(tower) || isSweeping, "No buffs are offered now.");
        Refuse.Unless(tower.Buff.TryGetValue(id, out bool bought), "That buff is not offered.");
        Refuse.If(bought, "That buff is bought already.");
        var buff = Table<QCTBuffData>.me.Require(id);
        Refuse.If(tower.OneceGetStar - tower.ConsumStar < buff.NeedStar, "You have too few stars for that buff.");

        TowerBuff reply = new();
        if (buff.Target == LineupTarget)
            tower.CommonProp =
            [
                .. tower.CommonProp,
                new ExtProp
                {
                    Type = buff.Property,
                    Value = buff.Value,
                    IsPercent = true,
                },
            ];
        else
        {
            Refuse.Unless(call.Player.Cards.ContainsKey(cardid), "Choose one of your heroes.");
            // A hero without a record has not fought in this run, so null passes the check for a
            // fallen one.
            var wounds = tower.CardsInfo.GetValueOrDefault(cardid);
            Refuse.If(wounds?.Hp == 0, "A fallen hero cannot take a buff.");
            // Energy for a hero without a record waits in CardsBuffMp, which TowerFights adds when
            // it builds his next battle.
            if (buff.Property == Energy && wounds is not null)
                wounds.Mp += buff.Value;
            else if (buff.Property == Energy)
                tower.CardsBuffMp[cardid] = tower.CardsBuffMp.GetValueOrDefault(cardid) + buff.Value;
            else
            {
                Refuse.If(wounds is null || wounds.Hp >= wounds.MaxHp, "That hero is at full health.");
                // With MaxHp 8000 and Value 2500 the gain is 8000 * 2500 / 10000 = 2000, so 7000
                // rises to 8000, not 9000. The product is a long because it could overflow an int.
                wounds.Hp = (int)Math.Min(wounds.MaxHp, wounds.Hp + (long)wounds.MaxHp * buff.Value / Whole);
            }
            reply.CardInfo = tower.CardsInfo.GetValueOrDefault(cardid) ?? new();
            reply.BuffMp = tower.CardsBuffMp.GetValueOrDefault(cardid);
        }
        tower.Buff[id] = true;
        tower.ConsumStar += buff.NeedStar;
        (reply.CommonProp, reply.IdStatus, reply.Consume) = (tower.CommonProp, tower.Buff, tower.ConsumStar);
        call.Send(MsgId.ACK_TOWER_BUFF, reply);
    }

    [Route(ReqURL.Buff_CANCEL)]
    private static void PassBy(PlayerCall call)
    {
        var tower = TowerRun.Of(call);
        Refuse.Unless(IsOfferOpen(tower), "No buffs are offered now.");
        tower.BuffCancel = true;
        call.Send(MsgId.ACK_TOWER_BUFFCANCEL, new TowerBuffCan { Status = true });
    }
}
