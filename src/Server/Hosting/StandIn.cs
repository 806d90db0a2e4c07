using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Lanternfall.Server;

/// <summary>The local game server, running inside this process until it is disposed.</summary>
public sealed class StandIn : IDisposable
{
    /// <summary>The longest request line and headers, in bytes.</summary>
    private const int MaxRequestLine = 256 * 1024;

    private readonly SaveFile _saves;
    private readonly Dispatcher _dispatcher;
    private readonly BattleRunner _battles;
    private readonly KestrelServer _http;
    private readonly ServerOptions _options;
    private readonly ZoneLists _zones;
    private readonly PhoneAccountService _phones;

    /// <summary>The worlds of the zones after the first, each with a save file of its own, opened when first asked for.</summary>
    private readonly Dictionary<int, (SaveFile Saves, Dispatcher Dispatcher)> _zoneWorlds = [];
    private readonly Lock _zoneGate = new();

    /// <param name="port">The listening socket, bound and listening already; null to bind the port of the options.</param>
    private StandIn(ServerOptions options, SaveFile saves, Socket? port = null)
    {
        (_saves, _options) = (saves, options);
        _battles = new BattleRunner(options);
        _dispatcher = new Dispatcher(options, saves, _battles);
        Prepare(_dispatcher);
        _phones = new(_dispatcher, options.Time, options.LogError);

        // Kestrel alone, without the generic host: that starts slower, and takes over the signals of the process.
        KestrelServerOptions settings = new() { AddServerHeader = false };
        // The battle-check service takes a whole battle's input in its query.
        settings.Limits.MaxRequestLineSize = settings.Limits.MaxRequestHeadersTotalSize = MaxRequestLine;
        ListenOptions? listener = null;
        ZoneLists zones = _zones = new(options.DataFolder, options.Log);
        var portNumber = port?.LocalEndPoint is IPEndPoint bound ? bound.Port : options.Port;
        settings.Listen(IPAddress.Loopback, portNumber, configured => listener = configured);
        SocketTransportOptions transport = new() { UnsafePreferInlineScheduling = true };
        if (port is not null)
            transport.CreateBoundListenSocket = _ => port;
        SocketTransportFactory sockets = new(Options.Create(transport), NullLoggerFactory.Instance);
        _http = new KestrelServer(Options.Create(settings), sockets, NullLoggerFactory.Instance);
        try
        {
            Task.Run(() =>
                    _http.StartAsync(
                        new HttpFront(
                            _dispatcher,
                            new(options.BundleFolder),
                            zones,
                            _phones,
                            new(_dispatcher, options.Time, options.LogError),
                            new(_dispatcher, options.LogError),
                            new(_dispatcher, options),
                            new(_battles, options.Log),
                            new(options.LogError),
                            ZoneWorld
                        ),
                        CancellationToken.None
                    )
                )
                .GetAwaiter()
                .GetResult();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            Dispose();
            throw PortTaken(options.Port, error);
        }

        Url = $"http://{listener!.IPEndPoint}/";
        zones.Load(Url);
    }

    /// <summary>The base of the request paths. It ends in a slash.</summary>
    public string Url { get; }

    /// <summary>Every request that it answers, the GM commands last.</summary>
    public static IEnumerable<RouteInfo> AllRoutes => Routes.Describe();

    /// <exception cref="StartException">The tables, the save file or the port cannot be used.</exception>
    public static StandIn Start(ServerOptions options)
    {
        LoadTables(options);
        return new StandIn(options, SaveFile.Open(options.DataFolder));
    }

    /// <summary>
    /// Takes the port at once, so that the address is known, and starts the rest on another thread beside the caller.
    /// A request that comes before the server answers waits in the port's queue.
    /// </summary>
    /// <param name="beforeServing">Runs on that thread once the server is made, before it takes a request.</param>
    /// <exception cref="StartException">The port is not free, or there are no tables.</exception>
    public static StandInStart Begin(ServerOptions options, Action? beforeServing = null)
    {
        if (!Directory.Exists(options.TableFolder))
            throw MissingTables(options);
        var port = Reserve(options.Port);
        return new(
            $"http://{port.LocalEndPoint}/",
            port,
            Task.Run(() =>
            {
                try
                {
                    LoadTables(options);
                    var saves = SaveFile.Open(options.DataFolder);
                    beforeServing?.Invoke();
                    return new StandIn(options, saves, port);
                }
                catch
                {
                    // Requests that came early are refused now rather than left waiting.
                    port.Dispose();
                    throw;
                }
            })
        );
    }

    private static Socket Reserve(int port)
    {
        Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
            socket.Listen();
            return socket;
        }
        catch (SocketException error)
        {
            socket.Dispose();
            throw PortTaken(port, error);
        }
    }

    private static void LoadTables(ServerOptions options)
    {
        if (!Directory.Exists(options.TableFolder) || TableCatalogue.LoadAll(options.TableFolder).Count > 0)
            throw MissingTables(options);
    }

    private static StartException MissingTables(ServerOptions options) =>
        new($"The game's tables in {options.TableFolder} are missing or damaged. Run: dotnet build");

    private static StartException PortTaken(int port, Exception error) =>
        new($"Port {port} is not free. Is Lanternfall already running?", error);

    /// <summary>Makes an account as a first login would, so that it can be edited before anyone plays it.</summary>
    /// <param name="takesTutorial">The player starts at the tutorial's first step with no hero, or past it with three.</param>
    public void CreateAccount(string name, string key, bool takesTutorial = false) =>
        _dispatcher.Transact(call => Login.SignIn(call, name, key, name, takesTutorial: takesTutorial));

    /// <summary>
    /// Makes many accounts as first logins would, past the tutorial, each changed by <paramref name="prepare"/>: for tests
    /// and tools that need a crowded world. All are opened by the one key, whose slow hash is worked out once, and they
    /// are made a batch to a transaction.
    /// </summary>
    public void CreateAccounts(IReadOnlyList<string> names, string key, Action<PlayerCall>? prepare = null)
    {
        const int Batch = 200;
        var hash = Keys.Hash(key);
        foreach (var batch in names.Chunk(Batch))
            _dispatcher.Transact(call =>
            {
                foreach (var name in batch)
                {
                    var made = Login.SignIn(call, name, key, name, takesTutorial: false, keyHash: hash);
                    prepare?.Invoke(made);
                }
            });
    }

    /// <summary>Changes a saved game, for scenarios and tools. A running client sees the change at its next login.</summary>
    public void Edit(string name, Action<PlayerCall> change) =>
        _dispatcher.Transact(call =>
            change(call.Open(name) ?? throw new ArgumentException($"There is no account \"{name}\"."))
        );

    /// <summary>A copy of an account's saved state.</summary>
    public Player Read(string name)
    {
        Player? player = null;
        Edit(name, call => player = call.Player);
        return player!;
    }

    /// <summary>The latest reports of clients whose replay of a battle ended otherwise than the server's, oldest first.</summary>
    public IReadOnlyList<BattleReport> BattleReports
    {
        get
        {
            List<BattleReport> reports = [];
            _dispatcher.Transact(call => reports = call.World<BattleReportLog>().Reports);
            return reports;
        }
    }

    public void Dispose()
    {
        _http.Dispose();
        _dispatcher.Dispose();
        lock (_zoneGate)
            foreach (var (saves, dispatcher) in _zoneWorlds.Values)
            {
                dispatcher.Dispose();
                saves.Dispose();
            }
        _battles.Dispose();
        _saves.Dispose();
    }

    /// <summary>Where a zone's data folder lies: its own saves, chat and rankings.</summary>
    public static string ZoneFolder(string dataFolder, int zone) => Path.Combine(dataFolder, $"zone-{zone}");

    /// <summary>Makes an account in a zone after the first, as <see cref="CreateAccount"/> does in the first.</summary>
    public Player ReadInZone(int zone, string name)
    {
        Player? player = null;
        (ZoneWorld(zone) ?? throw new ArgumentException($"There is no zone {zone}.")).Transact(call =>
            player = (call.Open(name) ?? throw new ArgumentException($"No \"{name}\" in zone {zone}.")).Player
        );
        return player!;
    }

    private static void Prepare(Dispatcher dispatcher) =>
        dispatcher.Transact(call =>
        {
            Chat.MoveOldLines(call);
            Rankings.AddMissingRows(call);
        });

    /// <summary>
    /// The dispatcher of a zone's world, opened at its first request. Its logins through the account service are
    /// checked by the service of the first world, which counts their wrong keys too.
    /// </summary>
    private Dispatcher? ZoneWorld(int zone)
    {
        if (zone == 1)
            return _dispatcher;
        if (!_zones.HasWorld(zone))
            return null;
        lock (_zoneGate)
        {
            if (_zoneWorlds.TryGetValue(zone, out var world))
                return world.Dispatcher;
            var options = _options with { DataFolder = ZoneFolder(_options.DataFolder, zone) };
            var saves = SaveFile.Open(options.DataFolder);
            Dispatcher dispatcher = new(options, saves, _battles, _dispatcher.WrongKeys, _phones.VouchForLogin);
            Prepare(dispatcher);
            _zoneWorlds[zone] = (saves, dispatcher);
            return dispatcher;
        }
    }
}
