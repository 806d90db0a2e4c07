using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// A text of "key = value" lines, in which a line that begins with "#" is a comment. A repeated key keeps its last
/// value, and a value that does not convert counts as absent.
/// </summary>
public sealed class GemConfig
{
    private readonly Dictionary<string, string> m_mParamMap = [];
    private readonly string? m_Data;

    public GemConfig(string? text)
    {
        m_Data = text;
        Analyze();
    }

    /// <summary>Reads the content file of this resource path. A missing one is an empty configuration.</summary>
    public static GemConfig Load(string path) => new(ResourceManager.LoadText(path));

    public bool Analyze()
    {
        m_mParamMap.Clear();
        foreach (var line in m_Data?.Split('\r', '\n') ?? [])
            if (!line.StartsWith('#') && line.Split('=', StringSplitOptions.RemoveEmptyEntries) is [var key, var value])
                m_mParamMap[key.Trim()] = value.Trim();
        return m_Data is not null;
    }

    public string GetString(string name, string defaultValue) => m_mParamMap.GetValueOrDefault(name, defaultValue);

    public int GetInt(string name, int defaultValue) => Get(name, defaultValue);

    public float GetFloat(string name, float defaultValue) => Get(name, defaultValue);

    public bool GetBool(string name, bool defaultValue) => Get(name, defaultValue);

    private T Get<T>(string name, T defaultValue)
        where T : IParsable<T> =>
        T.TryParse(GetString(name, ""), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
}
