namespace Lanternfall.Client;

/// <summary>The server's clock. The login sets it, and <see cref="CoroutineAidedFile"/> keeps it going.</summary>
public sealed class ServerTime : Singleton<ServerTime>
{
    /// <summary>Short for <c>me.serverTime</c>.</summary>
    public static long Now => me.serverTime;

    /// <summary>Unix seconds; 0 before the first login.</summary>
    public long serverTime { get; set; }
}
