namespace Lanternfall.Battle;

/// <summary>A profession ability.</summary>
public sealed class OccData
{
    public int Id { get; set; }
    public int Prof { get; set; }
    public string Name { get; set; } = "";
    public int Icon { get; set; }

    /// <summary>The code of what the ability does.</summary>
    public int Property { get; set; }

    /// <summary>Its amount in ten-thousandths.</summary>
    public int PrecentValue { get; set; }
    public string Desc { get; set; } = "";
}
