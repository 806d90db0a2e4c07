namespace Lanternfall.Client;

/// <summary>Makes up names for a new keeper.</summary>
public sealed class UiLoginData
{
    private const int RandomNameLog = 162;

    public string GetRandomNick()
    {
        var nick = Pick(row => row.FirstN) + Pick(row => row.SecondN) + Pick(row => row.LastN);
        Debuger.Log(StringManager.GetById(RandomNameLog) + nick);
        return nick;
    }

    private static string Pick(Func<RandNickData, string?> column)
    {
        List<string> parts =
        [
            .. Table<RandNickData>.me.GetAllDataList().Select(column).OfType<string>().Where(part => part != ""),
        ];
        return parts.Count == 0 ? "" : parts[Utils.Chance.Next(parts.Count)];
    }
}

public static partial class DataManager
{
    public static UiLoginData getLoginData() => Model<UiLoginData>();
}
