namespace Lanternfall.Battle.Host;

/// <summary>The script of one action: a command to a line, with its fields separated by commas.</summary>
internal sealed class SkillExpParserGroup
{
    private const int MinFields = 3;

    /// <summary>The number of hits, over which the skill's damage is spread.</summary>
    public readonly int mMultiSkillCount;
    private readonly SkillExpParser[] parseGroup;

    public SkillExpParserGroup(string content)
    {
        parseGroup = [.. content.Split('\n').Select(ParseLine).OfType<SkillExpParser>()];
        mMultiSkillCount = MarkFirstAndLast<SkillExp_ReleaseSkill>() + MarkFirstAndLast<SkillExp_FireBullet>();
    }

    /// <summary>The first command of a kind.</summary>
    public T? GetByType<T>()
        where T : SkillExpParser => parseGroup.OfType<T>().FirstOrDefault();

    /// <summary>Schedules the hits and the buff of one firing.</summary>
    public void Do(SkillProcessData skillProcessData)
    {
        foreach (var command in parseGroup)
            command.Do(skillProcessData);
    }

    public static string WithoutComment(string text) => text.Split("//", 2)[0];

    /// <summary>Null for a line that only the presentation cares about.</summary>
    private static SkillExpParser? ParseLine(string line)
    {
        var words = Array.ConvertAll(WithoutComment(line).Split(','), word => word.Trim(' ', '\r', '\n', '\t'));
        if (words.Length < MinFields)
            return null;

        return words[0] switch
        {
            "ReleaseSkill" => new SkillExp_ReleaseSkill(words),
            "FireBullet" => new SkillExp_FireBullet(words),
            "ReleaseBuff" => new SkillExp_ReleaseBuff(words),
            "PlayAnimation" => new SkillExp_PlayAnimation(words),
            _ => null,
        };
    }

    /// <summary>Direct hits and bullets each have a first and a last of their own.</summary>
    /// <returns>The number of such hits.</returns>
    private int MarkFirstAndLast<T>()
        where T : SkillExp_Hit
    {
        var hits = parseGroup.OfType<T>().ToList();
        hits.FirstOrDefault()?.isFirstReleaseSkill = true;
        hits.LastOrDefault()?.isLastReleaseSkill = true;
        return hits.Count;
    }
}
