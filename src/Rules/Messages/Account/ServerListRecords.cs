namespace Lanternfall.Rules.Messages;

/// <summary>One game server of the server list.</summary>
public sealed class ChannelInfo
{
    /// <summary>Server id (the key of the list).</summary>
    public string ID { get; set; } = "";

    /// <summary>Server name.</summary>
    public string Name { get; set; } = "";

    /// <summary>
    /// Base URL of the game server; becomes <c>GameData.hostURL</c> when the player enters this server.
    /// </summary>
    public string Address { get; set; } = "";

    public int State { get; set; }

    /// <summary>App version marker.</summary>
    public int MinAPKVer { get; set; }

    /// <summary>Download address of the app.</summary>
    public string APKAddress { get; set; } = "";

    /// <summary>Enables the third-party payment option on the panels that offer it.</summary>
    public bool IsPay { get; set; }
}

/// <summary>The outer record of the platform login's extra data.</summary>
public sealed class ExtInfoTest
{
    /// <summary>JSON text of an <c>ExtInfo</c>.</summary>
    public string ext { get; set; } = "";
}

/// <summary>The platform login's extra data.</summary>
public sealed class ExtInfo
{
    /// <summary>Sign of the platform login; not shown and not logged.</summary>
    public string keysum { get; set; } = "";

    /// <summary>JSON text: server id to <c>StateInfo</c>, the roles the account has on each server.</summary>
    public string state { get; set; } = "";

    /// <summary>Time of the platform login.</summary>
    public string timestamp { get; set; } = "";

    /// <summary>Account user id.</summary>
    public string uid { get; set; } = "";

    public override string ToString() => $"state:{state} timestamp:{timestamp} uid:{uid}";
}

/// <summary>The account's role on one server (recent-server list).</summary>
public sealed class StateInfo
{
    /// <summary>Server id.</summary>
    public string ID = "";

    public int HeadPort;
    public string Nick = "";
    public int Level;
    public int Vip;
    public int Frame;

    /// <summary>Time of the last login on that server, seconds.</summary>
    public long LastLoginTime;

    public override string ToString() => $"Nick:{Nick}HeadPort:{HeadPort}Level:{Level}Vip:{Vip}";
}

/// <summary>An account-service reply.</summary>
public sealed class LoginInfo
{
    public int id;
    public StateCodeInfo state = new();
    public DataInfo data = new();
}

/// <summary>Status of an account-service reply.</summary>
public sealed class StateCodeInfo
{
    public int code;
    public string msg = "";
}

/// <summary>Account data of an account-service reply.</summary>
public sealed class DataInfo
{
    public string accountId = "";
    public string nickName = "";
    public string creator = "";
    public string ext = "";
}
