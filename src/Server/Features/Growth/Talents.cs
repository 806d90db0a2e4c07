/*
 * Serves the request that redraws a hero's talents: every check written here comes before the
 * payment, the draw follows it, and the client gets the day's counters and the new talents as
 * separate messages.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>A hero's two talents are drawn again from its pools, keeping one if the player locks it.</summary>
internal static class Talents
{
    /// <param name="lock">0 for none, or the talent (1 or 2) that stays.</param>
    [Route(ReqURL.CARD_ROLL_PURSUIT)]
    private static void Reroll(PlayerCall call, int id, [Range(0, TalentRolls.Slots)] int @lock)
    {
        Growing.RequireOpen(call, Growing.Talents);
        var hero = Growing.Hero(call, id);
        int level = Growing.LevelOf(Growing.Talents);
        Refuse.If(hero.Level < level, $"A hero's talents can be drawn again from hero level {level}.");
        Refuse.If(TalentRolls.AreAllTop(hero), "Both talents are already of the highest quality.");

        var times = call.Player.DailyTimes;
        // The price depends on the day's count before this draw, so the increment must stay below
        // it.
        call.Wallet.Spend(Currency.Diamond, TalentRolls.Price(times.RollPursuitSkillsTimes, @lock != 0));
        times.RollPursuitSkillsTimes++;
        call.Send(MsgId.ACK_DAILY_TIMES, new ResetCDTimes { CD = call.Player.DailyCDS, Times = times });

        int[] talents = [.. hero.PursuitSkills];
        // Pads a shorter list with 0, so the slot indexes below exist.
        Array.Resize(ref talents, TalentRolls.Slots);
        // Slots count from 1 as the lock does: 0 matches none, while 2 redraws only talents[0].
        for (int slot = 1; slot <= TalentRolls.Slots; slot++)
            if (slot != @lock)
                talents[slot - 1] = TalentRolls.Draw(TalentRolls.Pool(id, slot), call.Random);
        hero.PursuitSkills = talents;
        call.Send(MsgId.ACK_PURSUIT_SKILLS, new TalentRefresh { Id = id, Values = talents });
    }
}
