using System.Collections.Concurrent;
using System.Net.Sockets;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Driver;

/// <summary>
/// The real client against the real stand-in, with no window, on a stepped clock. The client lives in static state, so a
/// process can hold only one playthrough. Any logged error, missing asset or layout fault ends it with an exception.
/// </summary>
public sealed partial class Playthrough : IDisposable
{
    public const float FrameSeconds = 1 / 30f;
    private const float DefaultPatience = 30;
    private const int LinesInFailure = 12;

    private readonly string _dataFolder;
    private readonly ConcurrentQueue<string> _faults = [];
    private readonly ConcurrentQueue<string> _log = [];
    private readonly ConcurrentBag<string> _expectedFaults = [];
    private StandIn? _server;
    private EReleaseVersion _edition = EReleaseVersion.CHINA;

    /// <param name="dataFolder">Saves and settings. A later playthrough in the same folder continues this one.</param>
    public Playthrough(string dataFolder)
    {
        _dataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        Log.Written += OnLogged;
        Assets.Missed += path => ReportFault($"Missing asset: {path}");
        Clock.Calendar = Calendar = new(Path.Combine(dataFolder, "calendar"));
        WebCall.Client = new(Network);
        WebCall.IsStalled = () => Network.IsStalled;
        Utils.Chance = new(Seed);
        StartServer();
    }

    /// <summary>Seeds the chance of both client and server.</summary>
    public static int Seed { get; set; } = 1;

    /// <summary>
    /// Has the stand-in read back every game after each request, and fail the request if the game that it keeps for
    /// the next one holds anything else. Requests are slower then: it is for scenarios, not for measuring.
    /// </summary>
    public static bool CheckSaves { get; set; }

    public StandIn Server => _server ?? throw new InvalidOperationException("The stand-in is stopped.");

    /// <summary>The date and time of client and server alike.</summary>
    public SteppedCalendar Calendar { get; }

    public TappedNetwork Network { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public IEnumerable<string> LogLines => _log;

    /// <summary>Switch it off to measure memory. Only the lines that a failure shows are then kept.</summary>
    public bool KeepsLog { get; set; } = true;

    /// <summary>The saves, the settings and the log.</summary>
    public string DataFolder => _dataFolder;

    private bool _isMirrorOnly;

    private string BundleFolder => Path.Combine(_dataFolder, "served-bundles");

    /// <summary>Packs the content for the stand-in. From the next launch on, the client downloads its resources.</summary>
    public void ServeBundles() => GameBundles.Pack(BundleFolder);

    /// <summary>
    /// Packs the content for the stand-in to serve to the developers' test downloader alone: the client goes on reading
    /// its built-in content.
    /// </summary>
    public string ServeDownloaderMirror()
    {
        _isMirrorOnly = true;
        GameBundles.Pack(BundleFolder);
        return BundleFolder;
    }

    /// <summary>From the next launch on, the client asks for bundles that the stand-in does not have.</summary>
    public void ServeNoBundles() => Directory.CreateDirectory(BundleFolder);

    /// <summary>The developers' tools that <see cref="Launch"/> opens, as "--dev" does.</summary>
    public DevMode Dev { get; set; }

    /// <summary>Starts the client as <c>--gm</c> does, with the chat's key for the game-master commands.</summary>
    public bool Gm { get; set; }

    /// <summary>Starts the client, as a player starts the game, and waits until it has its tables.</summary>
    /// <param name="untilLogin">False returns at once, for a start that is to fail.</param>
    /// <param name="ownLogin">The edition's own way in, whose first panel is waited for in place of the plain login.</param>
    /// <param name="sdkChannel">A build that logs in through the desktop's platform, on this channel.</param>
    public void Launch(
        EReleaseVersion edition = EReleaseVersion.CHINA,
        bool untilLogin = true,
        bool ownLogin = false,
        string? sdkChannel = null
    )
    {
        if (Game.Current is not null)
            return;
        if (edition != _edition && _server is not null)
        {
            // The stand-in plays the client's edition, as the game's own start passes it on.
            _edition = edition;
            StopServer();
            StartServer();
        }
        GameClient.Start(
            new(
                Server.Url,
                _dataFolder,
                edition,
                UseBundles: Directory.Exists(BundleFolder) && !_isMirrorOnly,
                OwnLogin: ownLogin,
                SdkChannel: sdkChannel,
                Dev: Dev,
                Gm: Gm
            )
        );
        ownLogin |= sdkChannel is not null;
        if (untilLogin && !ownLogin)
            Until(IsShowing<UILogin>, "the login panel");
        else if (untilLogin)
            Until(
                () => VisiblePanels.Any(panel => panel.GetPanelID() is not (PanelID.LoadingRes or PanelID.LoadingHttp)),
                "the first login panel"
            );
    }

    /// <summary>Has the client read a file of the test's own in place of a content file, such as a damaged table.</summary>
    public void Replace(string contentFile, byte[] content)
    {
        string file = Path.Combine(_dataFolder, "replaced", contentFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, content);
        Assets.Files.Overlay(contentFile, file);
    }

    public void StopServer()
    {
        _server?.Dispose();
        _server = null;
    }

    /// <summary>Starts the stand-in on the port that it had before, since the client's settings are kept by address.</summary>
    /// <remarks>
    /// A first start takes a port below the range that the system hands out for outgoing connections, so that no other
    /// process's connection can be holding it when a later run of the scenario starts again on it. A port that another
    /// scenario took first is passed over; a kept one that is still busy is tried again for a while.
    /// </remarks>
    public void StartServer()
    {
        var portFile = Path.Combine(_dataFolder, "port");
        int? kept = File.Exists(portFile) ? Utils.ToInt(File.ReadAllText(portFile), 0) : null;
        var fresh = FirstQuietPort + Environment.ProcessId * 7919 % QuietPorts;
        for (var attempt = 1; ; attempt++)
        {
            var port = kept ?? FirstQuietPort + (fresh - FirstQuietPort + attempt) % QuietPorts;
            try
            {
                _server = StandIn.Start(ServerOptionsOn(port));
                break;
            }
            catch (StartException taken)
                when (taken.InnerException is IOException or SocketException && attempt < PortAttempts)
            {
                if (kept is not null)
                    Thread.Sleep(250);
            }
        }
        File.WriteAllText(portFile, $"{new Uri(_server.Url).Port}");
    }

    private const int FirstQuietPort = 20000;
    private const int QuietPorts = 12000;
    private const int PortAttempts = 40;

    private ServerOptions ServerOptionsOn(int port) =>
        new()
        {
            DataFolder = _dataFolder,
            Port = port,
            AllowGm = true,
            BundleFolder = BundleFolder,
            Time = Calendar,
            Seed = Seed,
            Edition = _edition,
            CheckSaves = CheckSaves,
            LogError = message => ReportFault($"The server failed: {message}"),
            Log = message => _log.Enqueue($"{Clock.RealTime, 7:0.00} Server: {message}"),
        };

    /// <summary>Lets faults pass whose text contains this, for a scenario that provokes them.</summary>
    public void Tolerate(string fault) => _expectedFaults.Add(fault);

    /// <summary>
    /// Collects each frame's drawing after its step, as a window does; without it nothing is drawn, and the first frame
    /// that is collected later pays for every picture shown since.
    /// </summary>
    public DrawList? Drawing { get; set; }

    /// <summary>Runs one frame. Requests and table parses take no game time.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        WebCall.Settle();
        WatchBattleReports();
        TableManager.Settle();
        Engine.Wait.Settle();
        Calendar.Advance(TimeSpan.FromSeconds(seconds));
        Runtime.Step(seconds);
        Drawing?.Collect();
        SkipStory();
        WatchPanels();
        ThrowFaults();
    }

    public void Wait(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; )
            Step();
    }

    /// <param name="what">Completes "Gave up waiting for ...".</param>
    /// <param name="patience">In seconds of the stepped clock.</param>
    public void Until(Func<bool> condition, string what, float patience = DefaultPatience)
    {
        for (var end = Clock.RealTime + patience; !condition(); Step())
            if (Clock.RealTime > end)
                throw Failure($"Gave up waiting for {what}.");
    }

    public void Dispose()
    {
        Runtime.Quit();
        Calendar.Save();
        StopServer();
    }

    private void OnLogged(LogEntry entry)
    {
        _log.Enqueue($"{Clock.RealTime, 7:0.00} {entry.Level}: {entry.Message}");
        if (!KeepsLog && _log.Count > LinesInFailure)
            _log.TryDequeue(out _);
        if (entry.IsFault)
            ReportFault($"{entry.Level}: {entry.Message}\n{entry.StackTrace}");
    }

    /// <summary>Ends the playthrough after this frame. Any thread may call it.</summary>
    public void ReportFault(string fault)
    {
        if (!_expectedFaults.Any(fault.Contains))
            _faults.Enqueue(fault);
    }

    private void ThrowFaults()
    {
        if (_faults.IsEmpty)
            return;
        var failure = Failure(string.Join('\n', _faults.Distinct()));
        _faults.Clear();
        throw failure;
    }

    /// <summary>An exception that also tells what is showing, and how the log ends.</summary>
    public PlaythroughException Failure(string reason) =>
        new(
            $"""
            {reason}

            Showing: {string.Join(", ", VisiblePanels.Select(panel => panel.GetPanelID()))}
            The log ends:
            {string.Join('\n', _log.TakeLast(LinesInFailure).Select(line => line[..Math.Min(line.Length, 240)]))}
            """
        );
}

public sealed class PlaythroughException(string message) : Exception(message);
