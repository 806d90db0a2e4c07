namespace Lanternfall.Client;

/// <summary>A sound's record. Declared; no table loads it and nothing reads it.</summary>
public sealed class AudioData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int SubType { get; set; }
    public int Duation { get; set; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public int Sequence { get; set; }
    public int Autoloop { get; set; }
    public int Interval { get; set; }
    public int FadeTime { get; set; }
    public string Dimensions { get; set; } = "";
    public string FilePath { get; set; } = "";
}
