using Lanternfall.Client;
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.Platform;
using Lanternfall.Server;

return LaunchOptions.ParseAndRun(args, Play);

static int Play(LaunchOptions options)
{
    DataFolder.Create(options.DataFolder);
    using LogFile log = new(Path.Combine(options.DataFolder, "game.log"));
    StartStages.Mark("runtime started");
    try
    {
        // The local server starts on another thread while the window opens and the client loads.
        using var standIn = TryStartStandIn(options, out string? fault);
        ClientOptions client = new(
            standIn?.Url ?? (options.Server is { } server ? server.AbsoluteUri.TrimEnd('/') + "/" : ""),
            options.DataFolder,
            options.Edition,
            options.Bundles,
            options.OwnLogin,
            options.SdkChannel,
            options.Dev,
            options.Gm
        );
        if (fault is null)
            GameClient.ReadAhead(client);
        using GameWindow window = new(options.Window);
        StartStages.Mark("window open");
        using var speakers = Speakers.Open();
        if (fault is not null)
            GameClient.ShowFault(options.DataFolder, fault);
        else
        {
            AddressOpener.Platform = OpenInBrowser;
            GameClient.Start(client);
            StartStages.Mark("client started");
            if (standIn is not null)
                Runtime.Every(FramePhase.Input, () => ShowFaultOnce(standIn, options.DataFolder, ref fault));
        }
        window.Run();
        Runtime.Quit();
        Log.Info("Closed.");
        return fault is null ? 0 : 1;
    }
    catch (PlatformException exception)
    {
        Log.Error(exception.Message);
        return 1;
    }
}

/// <summary>The local server, unless the game plays on another. A server that cannot start gives the reason.</summary>
static StandInStart? TryStartStandIn(LaunchOptions options, out string? fault)
{
    fault = null;
    try
    {
        return options.Server is null ? StartStandIn(options) : null;
    }
    catch (StartException exception)
    {
        fault = exception.Message;
        return null;
    }
}

/// <summary>A server that fails once the game has started puts its reason over the game, which cannot play without it.</summary>
static void ShowFaultOnce(StandInStart standIn, string dataFolder, ref string? fault)
{
    if (fault is not null || standIn.Fault is not { } reason)
        return;
    fault = reason;
    GameClient.ShowFault(dataFolder, reason);
}

static StandInStart StartStandIn(LaunchOptions options)
{
    ServerOptions settings = new()
    {
        DataFolder = options.DataFolder,
        Port = options.Port,
        AllowGm = options.Gm,
        LogError = Log.Error,
        Log = Log.Warning,
        Edition = options.Edition,
        NewPlayersTakeTutorial = true,
    };
    return StandIn.Begin(settings, options.Bundles ? () => BundlesOnDemand.Prepare(settings.BundleFolder) : null);
}

/// <summary>Hands a checked web address to the desktop, which opens it in the browser.</summary>
static void OpenInBrowser(string address)
{
    try
    {
        System
            .Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(address) { UseShellExecute = true })
            ?.Dispose();
    }
    catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
    {
        Log.Warning($"The browser could not be opened: {error.Message}");
    }
}
