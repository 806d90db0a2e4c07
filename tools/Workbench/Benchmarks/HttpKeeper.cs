using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>
/// One keeper of a stand-in of its own, logged in over HTTP, whose clock the benchmark moves: for the figures of a
/// request that plays a world forward to the clock.
/// </summary>
internal sealed class HttpKeeper : IDisposable
{
    private const string Name = "keeper";

    private readonly ScratchFolder _folder = new();
    private readonly StandIn _server;
    private readonly HttpClient _http;
    private readonly string _sid;

    public HttpKeeper(int teamLevel)
    {
        _server = StandIn.Start(
            new()
            {
                DataFolder = _folder.FullName,
                Port = ServerOptions.AnyFreePort,
                Time = Clock,
            }
        );
        _server.CreateAccount(Name, "1");
        _server.Edit(Name, call => call.Team.RaiseTo(teamLevel));
        _http = Forms.HttpTo(_server.Url);
        _sid = Forms.LogIn(_http, Name);
    }

    public MovableClock Clock { get; } = new();

    /// <summary>Posts a request of the keeper's session and returns the reply's text.</summary>
    public string Post(string path, params (string Key, string Value)[] entries) =>
        Send(path, entries.Append(("sid", _sid)).ToDictionary(entry => entry.Item1, entry => entry.Item2));

    public static T Read<T>(string reply, MsgId id)
        where T : class =>
        Client.HttpMgr.SplitMessages(reply).FirstOrDefault(message => message.MsgId == id)?.Read<T>()
        ?? throw new InvalidDataException($"The reply has no {id}: {reply[..Math.Min(reply.Length, 300)]}");

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }

    private string Send(string path, Dictionary<string, string> form) => Forms.Post(_http, path, form);

    public sealed class MovableClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2030, 1, 1, 4, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
