namespace Lanternfall.Client;

/// <summary>Reads skill script files, once each, and cuts them into their groups. A group begins with "#name//".</summary>
[OutlivesSession]
public sealed class ExpGroupSetMgr : Singleton<ExpGroupSetMgr>
{
    private readonly Dictionary<string, OrderedDictionary<SkillExpGroupUseage, string>> m_mapSkillTextGroupContents =
    [];

    /// <exception cref="FormatException">A group is unknown or repeated.</exception>
    public static OrderedDictionary<SkillExpGroupUseage, string> Split(string script)
    {
        OrderedDictionary<SkillExpGroupUseage, string> groups = [];
        foreach (var piece in script.Split('#').Skip(1))
        {
            var name = ScriptLine.WithoutComment(piece);
            if (name.Length > 0 && !groups.TryAdd(ScriptLine.Named<SkillExpGroupUseage>(name.Trim()), piece))
                throw new FormatException($"The group {name.Trim()} occurs twice.");
        }
        return groups;
    }

    /// <summary>The text of each group, in the file's order.</summary>
    /// <exception cref="FormatException">The file is missing or broken.</exception>
    public OrderedDictionary<SkillExpGroupUseage, string> GetSkillGroupContentList(string strFileName)
    {
        if (m_mapSkillTextGroupContents.TryGetValue(strFileName, out var known))
            return known;
        return m_mapSkillTextGroupContents[strFileName] = GetSkillGroupContentFromTextFile(strFileName);
    }

    /// <summary>Reads the file afresh, past what is kept.</summary>
    /// <exception cref="FormatException">The file is missing or broken.</exception>
    public static OrderedDictionary<SkillExpGroupUseage, string> GetSkillGroupContentFromTextFile(string strFileName)
    {
        var script =
            Assets.ReadText($"{SkillScripts.Folder}/{strFileName}.txt")
            ?? throw new FormatException($"There is no file {strFileName}.txt.");
        return Split(script);
    }

    /// <summary>The script as the simulation gets it.</summary>
    public string GetFileContent(string? strFileName)
    {
        if (!string.IsNullOrEmpty(strFileName))
            return string.Concat(GetSkillGroupContentList(strFileName).Values.Select(group => $"#{group}"));
        Debuger.LogError($"Error ExpGroupSetMgr:strFileName({strFileName})");
        return "";
    }

    public void ShowSkillGroupContent(string strFileName)
    {
        var groups = GetSkillGroupContentList(strFileName);
        Debuger.Log($"ShowSkillGroupContent:strFileName({strFileName}),mapSkillContent({groups.Count})");
        foreach (var (usage, text) in groups)
            Debuger.Log($"Key({usage}),value({text})");
    }
}
