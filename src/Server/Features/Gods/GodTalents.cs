/*
 * Raises one talent slot of a god by one level for the items its next row asks. The checks run
 * first, from the feature's unlock to the god's own level, then the cost is spent, the new row's
 * id stored and the client told.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>A god's talents, each slot climbing row by row for wisps, never past the god's own level.</summary>
internal static class GodTalents
{
    [Route(ReqURL.CARD_TALENTUP)]
    private static void Raise(PlayerCall call, int id, [Range(0, 15)] int index)
    {
        Growing.RequireOpen(call, Gods.Talents);
        var god = Gods.God(call, id);
        var tree = Table<TalentTreeData>.me.GetOrRefuse(id, "This spirit beast has no talents.");
        Refuse.If(index >= tree.TIdArr.Length || index >= god.Talent.Length, "There is no such talent.");
        int opensAt = tree.TLimitStar[index];
        Refuse.If(god.Star < opensAt, $"This talent opens at {CountedWords.Counted(opensAt, "star", "stars")}.");

        int first = tree.TIdArr[index];
        // A slot at 0 counts as level 1. Row ids run consecutively: with first 100 and current 102
        // the level is 3, the next row is 103, and the god must be at least level 4.
        int current = god.Talent[index] != 0 ? god.Talent[index] : first;
        int level = current - first + 1;
        var next = Table<TalentUpData>.me.GetOrRefuse(current + 1, "This talent is at its highest level.");
        Refuse.If(level >= god.Level, $"A talent cannot pass its spirit beast's level, {god.Level}.");

        call.Bag.Spend(next.Item, next.Num);
        god.Talent[index] = next.Id;
        call.Send(MsgId.ACK_TALENT_UP, new BaseNetData2 { Value = next.Id, Changed = 1 });
        call.Cards.Changed(god);
    }
}
