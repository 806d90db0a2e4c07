namespace Lanternfall.Battle.Host;

/// <summary>A skill script file, read only for its timing. Each group begins with <c>#name//comment</c>.</summary>
internal sealed class ExpGroupSet
{
    public static readonly ExpGroupSet Empty = new("", "");

    private static readonly Dictionary<string, SkillExpGroupUseage> Usages = Enum.GetValues<SkillExpGroupUseage>()
        .ToDictionary(usage => usage.ToString());

    /// <summary>Parsing a lineup's scripts takes longer than its battle, and a parsed script never changes.</summary>
    [ThreadStatic]
    private static Dictionary<string, ExpGroupSet>? _parsed;

    private readonly string _text;

    /// <summary>The file that was read.</summary>
    public readonly string scriptName;

    /// <summary>By usage value.</summary>
    private readonly Dictionary<int, SkillExpParserGroup> groups = [];

    /// <exception cref="FormatException">A group is unknown or repeated, or a line cannot be read.</exception>
    public ExpGroupSet(string scriptName, string text)
    {
        (this.scriptName, _text) = (scriptName, text);
        try
        {
            foreach (var piece in text.Split('#').Skip(1))
                AddGroup(piece);
        }
        catch (FormatException error)
        {
            throw new FormatException($"Skill script {scriptName}: {error.Message}", error);
        }
    }

    public static ExpGroupSet Load(string scriptName)
    {
        if (BattleHostImpl.me.InitData.GetExpString(scriptName) is not { } text)
        {
            HostDebuger.LogError($"Skill script {scriptName} does not exist.");
            return Empty;
        }

        _parsed ??= [];
        if (!_parsed.TryGetValue(scriptName, out var script) || script._text != text)
            _parsed[scriptName] = script = new(scriptName, text);
        return script;
    }

    public SkillExpParserGroup? Get(SkillExpGroupUseage usage) => groups.GetValueOrDefault((int)usage);

    private void AddGroup(string piece)
    {
        var name = SkillExpParserGroup.WithoutComment(piece);
        if (name.Length == 0)
            return;
        if (!Usages.TryGetValue(name.Trim(), out var usage))
            throw new FormatException($"'{name.Trim()}' is not the name of a group.");
        if (Get(usage) is not null)
            throw new FormatException($"The group {usage} occurs twice.");

        groups[(int)usage] = new(piece, (int)usage);
    }
}
