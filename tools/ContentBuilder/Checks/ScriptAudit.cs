/*
 * Reads the skill scripts of each card and checks the commands in them by group. FindFaults gets
 * the text through readScript, where null means that there is no such script, Problems splits it
 * into groups, and Commands lists what a group calls.
 */
using static Lanternfall.Battle.SkillExpGroupUseage;

namespace Lanternfall.ContentBuilder;

/// <summary>Every role has its scripts, each with all groups, and every group that fights lands a hit.</summary>
internal static class ScriptAudit
{
    private static readonly SkillExpGroupUseage[] Fighting = [attack, spell01, spell02, combo01, combo02];

    /// <summary>
    /// Union drops a script that both lists name, and DefaultIfEmpty keeps a card without scripts
    /// in the query, which would otherwise pass unseen.
    /// </summary>
    public static IEnumerable<string> FindFaults(Func<string, string?> readScript) =>
        from card in TableAudit.Rows<CardTableData>()
        from script in card.SkillScript.Union(card.FosterSkillScript).DefaultIfEmpty("")
        from problem in readScript(script) is { } text ? Problems(text) : ["does not exist"]
        select $"Card {card.Id}, SkillScript: \"{script}\" {problem}";

    private static IEnumerable<string> Problems(string script)
    {
        // Text before the first # is ignored. A group's name runs up to the first //, so its
        // heading needs one before the commands, or they become part of the name.
        var groups = script.Split('#').Skip(1).ToLookup(group => group.Split("//")[0].Trim());
        foreach (var usage in Enum.GetValues<SkillExpGroupUseage>())
        {
            // The lookup gives an empty group list for an absent name and several for a repeated
            // one; both fail the pattern.
            if (groups[usage.ToString()].ToList() is not [var group])
            {
                yield return $"must have exactly one group {usage}";
                continue;
            }

            var commands = Commands(group);
            var (strikes, shoots) = (commands.Contains("ReleaseSkill"), commands.Contains("FireBullet"));
            if (Fighting.Contains(usage) && !strikes && !shoots)
                yield return $"has no hit in {usage}";

            // First and last hits are marked for each kind apart, so a mixed group would end twice.
            if (strikes && shoots)
                yield return $"mixes ReleaseSkill and FireBullet in {usage}";
            if (usage is spell01 or spell02 && !commands.Contains("ReleaseBuff"))
                yield return $"never releases the buff in {usage}";
        }
    }

    /// <summary>
    /// A line counts as a command only with two commas or more outside its // comment.
    /// </summary>
    private static HashSet<string> Commands(string text) =>
        [
            .. from line in text.Split('\n')
            let fields = line.Split("//")[0].Split(',')
            where fields.Length > 2
            select fields[0].Trim(),
        ];
}
