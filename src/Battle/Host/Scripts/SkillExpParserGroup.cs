namespace Lanternfall.Battle.Host;

/// <summary>The script of one action: a command to a line, with its fields separated by commas.</summary>
internal class SkillExpParserGroup
{
    private const int MinFields = 3;

    /// <summary>The number of hits, over which the skill's damage is spread.</summary>
    public readonly int mMultiSkillCount;

    /// <summary>The commands, in line order.</summary>
    protected readonly List<SkillExpParser> parseGroup = [];

    /// <param name="skillindex">The group's usage; reading does not depend on it.</param>
    public SkillExpParserGroup(string content, int skillindex)
    {
        Parse(content, skillindex);
        mMultiSkillCount = GetReleaseSkillCount();
    }

    /// <summary>A group with no commands.</summary>
    public SkillExpParserGroup(int skillindex) { }

    public virtual void ParseContent(string strAllContent)
    {
        foreach (var line in strAllContent.Split('\n'))
        {
            var text = WithoutComment(line);
            if (text.Length <= 1)
                continue;
            var words = Array.ConvertAll(text.Split(','), word => word.Trim(' ', '\r', '\n', '\t'));
            if (words.Length < MinFields)
                continue;

            SkillExpParser? command = words[0] switch
            {
                "ReleaseSkill" => new SkillExp_ReleaseSkill(),
                "FireBullet" => new SkillExp_FireBullet(),
                "ReleaseBuff" => new SkillExp_ReleaseBuff(),
                "PlayAnimation" => new SkillExp_PlayAnimation(),
                _ => null,
            };
            if (command is null)
                continue;
            command.Parse(words);
            parseGroup.Add(command);
        }
        MarkFirstAndLast(SkillExpType.ReleaseSkill);
        MarkFirstAndLast(SkillExpType.FireBullet);
    }

    public virtual void Parse(string content, int skillindex) => ParseContent(content);

    /// <exception cref="FormatException">A line of a command that the host reads cannot be read.</exception>
    /// <summary>The number of hits: direct ones and bullets.</summary>
    public int GetReleaseSkillCount() =>
        parseGroup.Count(command => command.type is SkillExpType.ReleaseSkill or SkillExpType.FireBullet);

    public int GetSkillParserCount() => parseGroup.Count;

    /// <summary>The first command of a kind.</summary>
    public SkillExpParser? GetByType(SkillExpType type) => parseGroup.Find(command => command.type == type);

    /// <summary>The last command of a kind.</summary>
    public SkillExpParser? GetSkillExpParser(SkillExpType eType) =>
        parseGroup.FindLast(command => command.type == eType);

    /// <summary>Schedules the hits and the buff of one firing.</summary>
    public virtual void Do(SkillProcessData skillProcessData)
    {
        foreach (var command in parseGroup)
        {
            if (command.type != SkillExpType.BeHitEffect)
                command.Do(skillProcessData);
        }
    }

    public static string WithoutComment(string text) => text.Split("//", 2)[0];

    /// <summary>Direct hits and bullets each have a first and a last of their own.</summary>
    private void MarkFirstAndLast(SkillExpType type)
    {
        var hits = parseGroup.Where(command => command.type == type).Cast<SkillExp_Hit>().ToList();
        hits.FirstOrDefault()?.isFirstReleaseSkill = true;
        hits.LastOrDefault()?.isLastReleaseSkill = true;
    }
}
