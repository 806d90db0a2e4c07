using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// A keeper as the sea's records and notices write one after their "Lv." text: the level and the name, two words.
/// </summary>
public static class SeaKeeperName
{
    public static string Of(int level, string? nick) => level.ToString(CultureInfo.InvariantCulture) + " " + nick;
}
