/*
 * Keeps peak progress in the player's Peak record. At login each skill without an entry gets its
 * first table row, experience that overflows the team level climbs the peak levels, and Raise buys
 * the next row of one skill. The peak level in turn limits how high the skills may go. SkillLevels
 * holds row ids of the skill table, not levels.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>Past the top team level, experience raises the peak level, and coins raise the four peak skills.</summary>
internal static class PeakLevels
{
    private const int FirstSkill = 1;
    private const int LastSkill = 4;

    /// <summary>A new account, or one saved before the peak skills, starts each skill on its first row.</summary>
    [Listener]
    private static void HoldFirstRows(PlayerCall call, LoggedIn _)
    {
        var skills = call.Player.Peak.SkillLevels;
        for (int type = FirstSkill; type <= LastSkill; type++)
            if (!skills.ContainsKey(type) && FirstRowOf(type) is { } first)
                skills[type] = first.Id;
    }

    [Listener]
    private static void GainPeakExp(PlayerCall call, TeamExpBeyondTop beyond)
    {
        var peak = call.Player.Peak;
        int top = call.Player.Ext.Consts.MaxPeakLevel;
        // Summed as a long, since the stored and the new experience together could pass the int
        // range.
        long total = (long)peak.TeamExp + beyond.Exp;
        // One gain can climb several levels. With 250 in total and next rows that cost 100 and
        // 120, two levels are gained and 30 remains; a total equal to the cost is enough.
        while (peak.TeamLevel < top && Table<PeakLevelData>.me.GetById(peak.TeamLevel + 1) is { } next)
        {
            if (total < next.Exp)
                break;
            total -= next.Exp;
            peak.TeamLevel++;
        }

        // At the top the bar stays full.
        int cap = Table<PeakLevelData>.me.GetById(peak.TeamLevel + 1)?.Exp ?? 0;
        peak.TeamExp = (int)Math.Min(total, peak.TeamLevel < top ? cap : 0);
        call.Send(MsgId.ACK_PEAK_TEAM_LEVEL, new BaseNetData { Id = peak.TeamLevel, Value = peak.TeamExp });
    }

    [Route(ReqURL.CARD_UP_PEAK_SKILL)]
    private static void Raise(PlayerCall call, [Range(FirstSkill, LastSkill)] int type)
    {
        var peak = call.Player.Peak;
        // A skill with no entry, or whose stored id has no row, counts as being on its first row.
        var current = Table<PeakSkillData>.me.GetById(peak.SkillLevels.GetValueOrDefault(type)) ?? FirstRowOf(type);
        Refuse.If(current is null, "That peak skill cannot be raised.");
        var next = Table<PeakSkillData>.me.GetById(current.Id + 1);
        // Rows of a skill have consecutive ids, so the id after its last row may belong to another
        // skill; the type check stops the climb there.
        Refuse.If(next is null || next.Type != type, $"{current.SkillName} is at its highest level.");
        Refuse.If(
            next.Level > peak.TeamLevel,
            $"{current.SkillName} can rise no higher than your peak level, {peak.TeamLevel}."
        );

        Refuse.If(
            call.Wallet.Balance(Currency.Coin) < current.Coin,
            $"Not enough coins: raising {current.SkillName} costs {current.Coin}."
        );
        // The price is that of the row being left, not of the one reached.
        call.Wallet.Spend(Currency.Coin, current.Coin);
        peak.SkillLevels[type] = next.Id;
        call.Send(MsgId.ACK_PEAK_SKILL_LEVEL, new BaseNetData { Id = type, Value = next.Id });
    }

    /// <summary>
    /// Null if the table has no row of this type; login then leaves the skill without an entry, and
    /// Raise refuses it.
    /// </summary>
    private static PeakSkillData? FirstRowOf(int type) =>
        Table<PeakSkillData>.me.GetAllDataList().Where(row => row.Type == type).MinBy(row => row.Id);
}
