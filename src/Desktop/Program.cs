using Lanternfall.Client;
using Lanternfall.Desktop;
using Lanternfall.Engine;
using Lanternfall.Platform;

return LaunchOptions.ParseAndRun(args, Play);

static int Play(LaunchOptions options)
{
    Runtime.DataFolder = options.DataFolder;
    using LogFile log = new(Path.Combine(options.DataFolder, "game.log"));
    try
    {
        using GameWindow window = new(options.Window);
        using var speakers = Speakers.Open();
        Settings.Open(Path.Combine(options.DataFolder, "settings.json"));
        if (options.Server is null)
            NotYet.Built("server: start the stand-in with options.DataFolder, Port and Gm");
        NotYet.Built("shell: start the client with the server's address and options.Edition");
        window.Run();
        Runtime.Quit();
        Log.Info("Closed.");
        return 0;
    }
    catch (PlatformException exception)
    {
        Log.Error(exception.Message);
        return 1;
    }
}
