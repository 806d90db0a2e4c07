namespace Lanternfall.Client;

/// <summary>Holds the developer's four switches and copies them into the logging facade and the battle client.</summary>
public sealed class DebugerSystem : Behaviour
{
    public bool EnableSystem;
    public bool EnableHostDebug;
    public bool EnableHostLog;
    public bool HostLogToFile;

    /// <summary>The holder that registered itself last.</summary>
    public static DebugerSystem? Instance { get; private set; }

    /// <summary>Copies <see cref="EnableSystem"/> into the logging facade.</summary>
    public void UpdateEnableSystem() => Debuger.EnableLog = EnableSystem;

    /// <summary>Copies <see cref="EnableHostDebug"/> into the battle client.</summary>
    public void UpdateEnableHostDebug() => BattleClient.me.HostDebug = EnableHostDebug;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        UpdateEnableSystem();
        var client = BattleClient.me;
        (client.HostDebug, client.HostLog, client.HostLogToFile) = (EnableHostDebug, EnableHostLog, HostLogToFile);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
