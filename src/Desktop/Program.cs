using Lanternfall.Client;
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.Platform;
using Lanternfall.Server;

return LaunchOptions.ParseAndRun(args, Play);

static int Play(LaunchOptions options)
{
    using LogFile log = new(Path.Combine(options.DataFolder, "game.log"));
    try
    {
        using GameWindow window = new(options.Window);
        using var speakers = Speakers.Open();
        using var standIn = options.Server is null ? StartStandIn(options) : null;
        var serverUrl = standIn?.Url ?? options.Server!.AbsoluteUri.TrimEnd('/') + "/";
        GameClient.Start(new(serverUrl, options.DataFolder, options.Edition, options.Bundles));
        window.Run();
        Runtime.Quit();
        Log.Info("Closed.");
        return 0;
    }
    catch (Exception exception) when (exception is PlatformException or StartException)
    {
        Log.Error(exception.Message);
        return 1;
    }
}

static StandIn StartStandIn(LaunchOptions options)
{
    ServerOptions settings = new()
    {
        DataFolder = options.DataFolder,
        Port = options.Port,
        AllowGm = options.Gm,
        LogError = Log.Error,
        Log = Log.Warning,
        Edition = options.Edition,
    };
    var standIn = StandIn.Start(settings);
    if (options.Bundles)
        BundlesOnDemand.Prepare(settings.BundleFolder);
    return standIn;
}
