/*
 * Raises hero skills, either one chosen skill or the cheapest again and again. A skill's level is
 * part of its id, so a raise stores the id plus 1 at the same position. Raise gives a separate
 * refusal for each limit, while RaiseAll leaves the same limits to CanRise through Cheapest. Both
 * take the price through Pay before storing the new id, and both end by reporting the card and
 * raising SkillsRaised.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>A hero's skills rise a level at a time, for a skill point and coins.</summary>
internal static class Skills
{
    private const int VipForAllAtOnce = 10;

    /// <param name="type">For an active skill its position, 1 small and 2 big; for a passive 0 or 1.</param>
    /// <param name="pass">1 for a passive skill.</param>
    [Route(ReqURL.CARD_UP_SKILL)]
    private static void Raise(
        PlayerCall call,
        int id,
        [Range(0, 2)] int type,
        [Range(0, 1)] int pass,
        [Range(1, 1)] int times = 1
    )
    {
        Growing.RequireOpen(call, Growing.Skills);
        var hero = Growing.Hero(call, id);
        bool isPassive = pass == 1;
        // The two kinds share the type range 0 to 2 but use different ends of it: a passive skill
        // takes 0 or 1, an active one 1 or 2. PositionOf then turns the pair into one position,
        // counted from 1.
        Refuse.If(isPassive ? type > 1 : type < 1, "There is no such skill.");
        int position = SkillLevels.PositionOf(type, isPassive);
        int skillId = SkillLevels.IdAt(hero, position);
        Refuse.If(skillId == 0, "There is no such skill.");
        Refuse.Unless(
            SkillLevels.IsOpen(hero, position),
            $"This skill opens at quality {SkillLevels.OpensAtQuality[position - 1]}."
        );
        int level = SkillLevels.LevelOf(skillId);
        // The absolute end is checked before the hero's own cap, so a finished skill is not
        // answered with advice to raise the hero.
        Refuse.If(
            level >= SkillLevels.SkillMaxLevel[position - 1] || !SkillLevels.HasNextLevel(skillId, position),
            "This skill is at its highest level."
        );
        Refuse.If(
            level >= SkillLevels.CapOf(hero, position),
            SkillLevels.IsPassive(position)
                ? "Raise the hero's level to raise this skill further."
                : "A skill cannot pass the hero's level."
        );
        // Pay reads the level out of the id, so it must get the old one: going from level 4 to 5
        // costs the price of level 4.
        Pay(call, skillId, position);
        SkillLevels.SetAt(hero, position, skillId + 1);
        call.Cards.Changed(hero);
        call.Raise(new SkillsRaised(1));
    }

    /// <summary>Raises the cheapest skill by a level, again and again, while points and coins last.</summary>
    [Route(ReqURL.CARD_ONE_UP_SKILL)]
    private static void RaiseAll(PlayerCall call, int id)
    {
        Growing.RequireOpen(call, Growing.Skills);
        var hero = Growing.Hero(call, id);
        Refuse.If(call.Player.Vip < VipForAllAtOnce, $"Raising every skill at once opens at VIP{VipForAllAtOnce}.");
        int raised = 0;
        // The cheapest skill is searched anew each round, because a raise changes that skill's
        // price and may bring it to its cap. The loop also ends when no skill can rise.
        while (call.Wallet.Balance(Currency.SkillPoints) > 0 && Cheapest(hero) is var (position, price))
        {
            // If the cheapest is too dear, every other one is too, so there is no need to look
            // further.
            if (call.Wallet.Balance(Currency.Coin) < price)
                break;
            int skillId = SkillLevels.IdAt(hero, position);
            Pay(call, skillId, position);
            SkillLevels.SetAt(hero, position, skillId + 1);
            raised++;
        }
        // With nothing raised, nothing was spent or changed, so asking again for the points and
        // the cheapest skill still tells which of the three reasons stopped the loop.
        Refuse.If(
            raised == 0,
            call.Wallet.Balance(Currency.SkillPoints) == 0 ? "You have no skill points."
                : Cheapest(hero) is null ? "Every skill is as high as the hero allows."
                : "Not enough coins."
        );
        // One card update and one event cover the whole run, with the event carrying the total of
        // levels.
        call.Cards.Changed(hero);
        call.Raise(new SkillsRaised(raised));
    }

    /// <summary>
    /// Takes one skill point and the coins for the level that the given id stands for, whatever the
    /// price.
    /// </summary>
    private static void Pay(PlayerCall call, int skillId, int position)
    {
        call.Wallet.Spend(Currency.SkillPoints, 1);
        call.Wallet.Spend(
            Currency.Coin,
            SkillLevels.Price(SkillLevels.LevelOf(skillId), SkillLevels.TypeOf(skillId, position))
        );
    }

    /// <summary>
    /// The entries are nullable so that MinBy gives null instead of throwing when no skill can
    /// rise. On equal prices the first position wins: with 300, 120 and 120 the second is raised.
    /// </summary>
    private static (int Position, int Price)? Cheapest(Card hero) =>
        Enumerable
            .Range(SkillLevels.SmallSkill, SkillLevels.SecondPassive)
            .Where(position => CanRise(hero, position))
            .Select(position =>
            {
                int skillId = SkillLevels.IdAt(hero, position);
                return ((int, int)?)
                    (position, SkillLevels.Price(SkillLevels.LevelOf(skillId), SkillLevels.TypeOf(skillId, position)));
            })
            .MinBy(entry => entry!.Value.Item2);

    /// <summary>
    /// The same conditions that Raise checks one by one; keep the two in step when a limit changes.
    /// The level is read even for id 0, before the test that rules out an empty position.
    /// </summary>
    private static bool CanRise(Card hero, int position)
    {
        int skillId = SkillLevels.IdAt(hero, position);
        int level = SkillLevels.LevelOf(skillId);
        return skillId != 0
            && SkillLevels.IsOpen(hero, position)
            && level < SkillLevels.SkillMaxLevel[position - 1]
            && level < SkillLevels.CapOf(hero, position)
            && SkillLevels.HasNextLevel(skillId, position);
    }
}

/// <summary>Skills of a hero rose by this many levels.</summary>
internal sealed record SkillsRaised(int Levels);
