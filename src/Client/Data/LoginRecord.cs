using System.Collections;
using System.Reflection;

namespace Lanternfall.Client;

/// <summary>Reads the player's record so that screens need not test its parts for null.</summary>
internal static class LoginRecord
{
    public static Player Read(string json)
    {
        var player = MsgJson.JsonDeserializeObject<Player>(json);
        if (player.User is null || string.IsNullOrEmpty(player.Sid))
            throw new InvalidDataException("The login message has no user or no session.");
        FillGaps(player);
        return player;
    }

    /// <summary>What the server left out gets the value that it has in a new record.</summary>
    private static void FillGaps(object record)
    {
        var blank = Activator.CreateInstance(record.GetType());
        foreach (var member in record.GetType().GetProperties().Where(IsSent))
        {
            if (member.GetValue(record) is not { } value)
                member.SetValue(record, member.GetValue(blank));
            else if (value is not IEnumerable && value.GetType().Namespace == typeof(Player).Namespace)
                FillGaps(value);
        }
    }

    // Bit sets are decoded from their texts afterwards.
    private static bool IsSent(PropertyInfo member) =>
        member.CanWrite && member.PropertyType.IsClass && member.PropertyType != typeof(BitSet);
}
