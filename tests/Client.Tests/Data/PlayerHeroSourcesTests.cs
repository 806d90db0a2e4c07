/*
 * Compares hero stats computed from the player's long-lived sources with those from a freshly
 * built HeroSources, and checks the log line written for a refined piece. One hero wears four
 * pieces, of which one is refined.
 */
using Lanternfall.Engine;

namespace Lanternfall.Client.Tests;

public sealed class PlayerHeroSourcesTests : PlayerTest
{
    [Fact]
    public void The_players_sources_give_the_shared_figures_and_tell_of_each_refined_piece_once()
    {
        var hero = Own(HeroIds[0]);
        var pieces = Enumerable.Range(1, 4).Select(slot => Piece(100 + slot, slot, level: 12, wearer: hero)).ToList();
        (pieces[0].equip.RefineLevel, pieces[0].equip.Star) = (2, 25);
        List<string> told = [];
        void Hear(LogEntry entry)
        {
            if (entry.Message.Contains("///////////"))
                told.Add(entry.Message);
        }
        // Log.Written is static, so the handler is removed in the finally block; left in place, it
        // would go on collecting entries after a failure here.
        Log.Written += Hear;
        try
        {
            Formula.UpdatePropertyForCard(hero);
        }
        finally
        {
            Log.Written -= Hear;
        }

        var refined = pieces[0].EquipDatas;
        // Four pieces are worn but a single line is expected, and its leading 2 is the refine
        // level set above.
        Assert.Equal(
            [$"2///////////{refined.RefinementAttr.Length}/////////////////{refined.RefinementAttrValue.Length}"],
            told
        );
        var shared = new Rules.HeroSources(Player);
        var (expected, actual) = (
            Rules.StatFormula.OfHero(hero.card, Player, shared),
            Rules.StatFormula.OfHero(hero.card, Player, UserData.me.Sources)
        );
        Assert.Equal(
            Enumerable.Range(0, Rules.Stats.Count).Select(column => expected[column]),
            Enumerable.Range(0, Rules.Stats.Count).Select(column => actual[column])
        );
        Assert.Equal(shared.EquipArrValue, UserData.me.EquipArrValue);
        Assert.Equal(shared.EquipArrBaiFenBi, UserData.me.EquipArrBaiFenBi);
    }
}
