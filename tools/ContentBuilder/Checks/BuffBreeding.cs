using Lanternfall.Battle;
using Lanternfall.Rules;
using static Lanternfall.ContentBuilder.TableAudit;

namespace Lanternfall.ContentBuilder;

/// <summary>No buff breeds: the simulation keeps every buff that is made, so a loop of them grows until the battle stalls.</summary>
internal static class BuffBreeding
{
    public static IEnumerable<string> FindFaults() =>
        BuffLoops
            .Find(Rows<BuffTableData>().Select(DataConvert1.ToBattle).OfType<BuffData>(), Skills())
            .Select(loop =>
                $"{NameOf<BuffTableData>()} row {loop[0].From}: breeds without end, as {string.Join(", ", loop)}"
            );

    /// <summary>Only the active skills have combination rules.</summary>
    private static IEnumerable<SkillData> Skills() =>
        Rows<SkillTableData>().Select(DataConvert1.ToBattle).OfType<SkillData>();
}
