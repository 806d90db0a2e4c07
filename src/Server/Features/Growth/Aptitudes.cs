/*
 * Sells a hero's aptitude in chain order, with one route for marks and one for breaks. Both go
 * through Next, which finds the hero's next row and checks it against the request, and then
 * through Buy, which takes the cost and stores the new place in the chain as a row id and a step.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>A hero's aptitude: marks bought one at a time along its chain, and a break after every six kinds.</summary>
internal static class Aptitudes
{
    /// <param name="id">The row that the mark is bought in.</param>
    /// <param name="step">The mark, from 1.</param>
    [Route(ReqURL.APTITUDE_EXPERIENCE)]
    private static void Mark(PlayerCall call, int id, [Range(1, AptitudeChain.MarksPerRow)] int step)
    {
        // Here mark is the number already bought in the row, so with 2 bought only step 3 is
        // accepted. A repeated or skipped request is refused before anything is spent.
        var (hero, row, mark) = Next(call, id);
        Refuse.If(row.Type != AptitudeChain.MarkRow, "This aptitude needs its break now.");
        Refuse.If(step != mark + 1, "That is not the next mark.");
        Buy(call, hero, row, mark, mark + 1);
    }

    [Route(ReqURL.APTITUDE_STEP)]
    private static void Break(PlayerCall call, int id)
    {
        var (hero, row, mark) = Next(call, id);
        Refuse.If(row.Type != AptitudeChain.BreakRow, "Fill every kind of this stage before its break.");
        // A break has no marks of its own, so it is stored as its row id with step 0.
        Buy(call, hero, row, mark, 0);
    }

    /// <summary>
    /// The asked row serves only to find the hero; the row to buy comes from the hero's own
    /// progress, and the two ids must agree. Level and star needs are checked last, on that row.
    /// </summary>
    private static (Card Hero, AptitudeTableData Row, int Mark) Next(PlayerCall call, int rowId)
    {
        Growing.RequireOpen(call, Growing.Aptitude);
        var asked = Table<AptitudeTableData>.me.GetOrRefuse(rowId, "There is no such aptitude.");
        var hero = Growing.Hero(call, asked.CardId);
        var (row, mark) = AptitudeChain.Next(hero) ?? throw new Refusal("This hero's aptitude is complete.");
        Refuse.If(row.Id != rowId, "That is not this hero's next aptitude.");
        Refuse.If(hero.Level < row.NeedCardLevel, $"This aptitude needs hero level {row.NeedCardLevel}.");
        Refuse.If(hero.Star < row.NeedCardStar, $"This aptitude needs {row.NeedCardStar} stars.");
        return (hero, row, mark);
    }

    /// <summary>
    /// Costs are looked up with the old mark, so they must be taken before the hero's step is
    /// overwritten.
    /// </summary>
    private static void Buy(PlayerCall call, Card hero, AptitudeTableData row, int mark, int newStep)
    {
        foreach (var (item, count) in AptitudeChain.Items(row, mark))
            call.Bag.Spend(item, count);
        call.Wallet.Spend(Currency.Coin, AptitudeChain.Coins(row, mark));
        (hero.AptitudesId, hero.AptitudesStep) = (row.Id, newStep);
        call.Send(MsgId.ACK_APTITUDES, new AptitudeValue { Id = row.Id, Value = newStep });
        call.Cards.Changed(hero);
    }
}
