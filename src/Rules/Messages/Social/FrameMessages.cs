namespace Lanternfall.Rules.Messages;

/// <summary>A head frame obtained or extended.</summary>
public sealed class FrameNewMsg : NetMsg
{
    public int Id { get; set; }

    /// <summary>Expiry time in seconds, 0 for no expiry.</summary>
    public long Value { get; set; }
}

public sealed class FrameXianshi : NetMsg
{
    public Dictionary<int, Dictionary<int, int>> Items { get; set; } = [];
}
