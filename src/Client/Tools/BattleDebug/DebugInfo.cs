namespace Lanternfall.Client;

/// <summary>
/// The display switches of the battle debug scene. The floating texts read <see cref="DebugFloatEffect"/>; the rest
/// belong to a per-role debug text of the battle system.
/// </summary>
public sealed class DebugInfo
{
    /// <summary>As six hexadecimal digits, red to blue.</summary>
    public string FontColor { get; set; } = "FFFFFF";
    public int FontSize { get; set; } = 15;
    public bool Skip20Round { get; set; }
    public bool DebugUi { get; set; }
    public bool DebugFloatEffect { get; set; }
    public bool Hp { get; set; }
    public bool Mp { get; set; }
    public bool Ap { get; set; }
    public bool Sp { get; set; }
    public bool Dpp { get; set; }
    public bool Dmp { get; set; }
    public bool Tp { get; set; }
    public bool Dtp { get; set; }
    public bool Cp { get; set; }
    public bool Dcp { get; set; }
    public bool MaxHp { get; set; }
    public bool MaxMp { get; set; }
    public bool Buffs { get; set; }
    public bool ForceSkill { get; set; }
    public bool ShowAll { get; set; } = true;
    public int ShowRoleIndex { get; set; }
    public bool BuffIcon { get; set; }
    public bool BuffID { get; set; }
    public bool BuffStatusType { get; set; }
    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
}
