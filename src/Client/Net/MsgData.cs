namespace Lanternfall.Client;

/// <summary>One message of a reply. Its text is parsed only by those who read it.</summary>
public sealed record MsgData(MsgId MsgId, string Data)
{
    public T Read<T>() => MsgJson.JsonDeserializeObject<T>(Data);
}

/// <summary>Gets every message of a reply, after the global handlers have applied them to the player's state.</summary>
public delegate void MsgCallBackHandler(List<MsgData> reply);

/// <summary>Gets the text that an outside service answered with.</summary>
public delegate void MsgCallBackHandlerStr(string strResponse);
