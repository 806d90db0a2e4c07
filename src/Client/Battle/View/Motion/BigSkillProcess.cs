using System.Globalization;

namespace Lanternfall.Client;

/// <summary>One big skill that the player fired by hand: in which step, by which station, which skill.</summary>
public sealed record BigSkillProcess(int FightStep, int RoleIndex, int SkillIndex)
{
    /// <summary>A bar, then the three numbers with commas between.</summary>
    public string GetStringValue() =>
        string.Format(CultureInfo.InvariantCulture, "|{0},{1},{2}", FightStep, RoleIndex, SkillIndex);

    /// <summary>The inputs one after another without the first bar, or "0" when there are none.</summary>
    public static string Join(IEnumerable<BigSkillProcess> inputs) =>
        string.Concat(inputs.Select(input => input.GetStringValue())) is ['|', .. var text] ? text : "0";
}
