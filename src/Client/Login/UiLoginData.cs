namespace Lanternfall.Client;

/// <summary>Makes up names for a new keeper, and keeps the name that the login panel last sent.</summary>
public sealed class UiLoginData : IFeatureModel
{
    private const int RandomNameLog = 162;

    /// <summary>The role kind that the role-creation panel asks a name for.</summary>
    public int mRole = 1;

    /// <summary>The login name typed on the login panel, when its login button was pressed.</summary>
    public string mLoginName = "";

    /// <summary>The key typed with it. It is held in memory alone, never stored.</summary>
    public string mKeysum = "";

    public List<string> mUids = [];

    /// <summary>The channel of the login: this build logs in through none.</summary>
    public ChannelInfo? mChannelInfo;

    public void Init() => mUids = [];

    /// <summary>A random name of a first, a second and a last part; <paramref name="role"/> does not change it.</summary>
    public string GetRandomNick(int role)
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
