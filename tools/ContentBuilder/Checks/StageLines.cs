using Lanternfall.Rules;
using static Lanternfall.ContentBuilder.TableAudit;

namespace Lanternfall.ContentBuilder;

/// <summary>
/// Every stage of the campaign has a line of its own on its card, and no line of the campaign's stories is said twice:
/// a player who meets the same words on two stages reads them as a slip.
/// </summary>
internal static class StageLines
{
    private const int NormalMap = 1;
    private const int EliteMap = 2;
    private const int CampaignStory = 101;
    private const string SpokenLine = "dialog";

    public static IEnumerable<string> FindFaults()
    {
        var stages = Rows<InstanceData>().Where(row => row.MapType is NormalMap or EliteMap);
        foreach (var group in stages.GroupBy(row => row.Desc).Where(group => group.Count() > 1))
            yield return $"{NameOf<InstanceData>()} {string.Join(", ", group.Select(row => row.Id))}: the same line \"{group.Key}\"";
        var lines = Rows<StoryDialogData>()
            .Where(row => row.GroudType == CampaignStory && row.Method == SpokenLine && row.DialogContent.Length > 0);
        foreach (var group in lines.GroupBy(row => row.DialogContent).Where(group => group.Count() > 1))
            yield return $"{NameOf<StoryDialogData>()} {string.Join(", ", group.Select(row => row.Id))}: the same line \"{group.Key}\"";
    }
}
