namespace Lanternfall.Client;

/// <summary>The script of one action of one role.</summary>
public sealed class SkillExpParserGroup
{
    private readonly List<SkillExpParser> parseGroup;

    /// <exception cref="FormatException">A line cannot be read, or an attack never hits.</exception>
    public SkillExpParserGroup(ClientRole role, string content, SkillExpGroupUseage usage)
    {
        parseGroup = [.. ScriptLine.ReadAll(role, content).Select(SkillCommands.Parse).OfType<SkillExpParser>()];
        if (usage == SkillExpGroupUseage.spell02 && !role.IsGodAnimal)
            parseGroup.Add(new SkillExp_PlayCutin());
        NumberReleases();

        mMultiSkillCount = parseGroup.Count(command =>
            command.type is SkillExpType.ReleaseSkill or SkillExpType.FireBullet
        );
        if (mMultiSkillCount == 0 && usage <= SkillExpGroupUseage.spell02)
            throw new FormatException($"{role.data.Name}多段打击表中获取值为0,skillid为{(int)usage}");
    }

    /// <summary>The number of hits.</summary>
    public int mMultiSkillCount { get; }

    public void Do(SkillProcessData skillProcessData)
    {
        foreach (var command in parseGroup)
            command.Do(skillProcessData);
    }

    public void DoBehit(ClientRole defender)
    {
        foreach (var command in parseGroup)
            command.DoBehit(defender);
    }

    /// <summary>The last command of a kind, or null.</summary>
    public SkillExpParser? GetSkillExpParser(int eType) =>
        parseGroup.LastOrDefault(command => (int)command.type == eType);

    /// <summary>Marks the first and the last hit, as the simulation does with the same lines.</summary>
    private void NumberReleases()
    {
        var releases = parseGroup.OfType<SkillExp_ReleaseSkill>().ToList();
        foreach (var (index, release) in releases.Index())
        {
            release.isFirstReleaseSkill = index == 0;
            release.isLastReleaseSkill = index == releases.Count - 1;
        }
    }

    public float GetTotalDuation() => parseGroup.Select(command => command.GetTotalDuation()).DefaultIfEmpty().Max();

    /// <summary>The effects that it plays, each as often as a line names it.</summary>
    public List<string> GetEffects() => [.. parseGroup.Select(command => command.Effect).OfType<string>()];

    public List<string> GetSounds() => [.. parseGroup.Select(command => command.Sound).OfType<string>().Distinct()];
}
