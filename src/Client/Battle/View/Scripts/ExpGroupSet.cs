namespace Lanternfall.Client;

/// <summary>A script file, parsed for one role.</summary>
public sealed class ExpGroupSet
{
    private readonly Dictionary<int, SkillExpParserGroup> groups = [];

    /// <exception cref="FormatException">The file is missing or broken.</exception>
    public ExpGroupSet(ClientRole roleInput, string filename)
    {
        (role, m_strScriptName) = (roleInput, filename);
        try
        {
            foreach (var (usage, text) in ExpGroupSetMgr.me.GetSkillGroupContentList(filename))
                groups[(int)usage] = new(roleInput, text, (int)usage);
        }
        catch (FormatException error)
        {
            throw new FormatException($"Skill script {filename}: {error.Message}", error);
        }
    }

    /// <summary>The owner, to which every command of the set is bound.</summary>
    public ClientRole role { get; }

    public string m_strScriptName { get; }

    public SkillExpParserGroup? Get(int index) => groups.GetValueOrDefault(index);
}
