using System.Collections.Concurrent;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Server.Tests;

/// <summary>A server of the test's own on the small tables, with a clock that moves only when it is told to.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Name = "wren";
    protected const string Key = "731904";

    protected static readonly string TableFolder = ExportTables();

    private readonly ConcurrentQueue<string> _failures = [];

    protected ServerTest()
    {
        Options = new ServerOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("lanternfall-").FullName,
            TableFolder = TableFolder,
            Port = ServerOptions.AnyFreePort,
            AllowGm = true,
            Time = Clock,
            // Draws repeat from run to run, so that a test never passes or fails by luck.
            Seed = 1,
            LogError = _failures.Enqueue,
        };
        Server = StandIn.Start(Options);
        Client = new TestClient(Server.Url);
        FirstLogin = Client.LogIn(Name, Key);
    }

    protected TestClock Clock { get; } = new();
    protected ServerOptions Options { get; }
    protected StandIn Server { get; private set; }
    protected TestClient Client { get; }
    protected Player FirstLogin { get; }
    protected Player Saved => Server.Read(Name);

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.Empty(_failures);
    }

    protected void Restart(ServerOptions? options = null)
    {
        Server.Dispose();
        Server = StandIn.Start(options ?? Options);
        Client.Url = Server.Url;
    }

    private static string ExportTables()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "small-world");
        SmallWorld.Fill();
        TableCatalogue.ExportAll(folder);
        TableCatalogue.LoadAll(folder);
        return folder;
    }
}

public sealed class TestClock : TimeProvider
{
    /// <summary>Noon at UTC+8.</summary>
    public long Seconds { get; set; } = new DateTimeOffset(2030, 1, 1, 4, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
}
