using System.Text;

namespace Lanternfall.Engine;

/// <summary>An HTTP request that runs in the background. Its outcome appears at the start of a frame, and never throws.</summary>
public sealed class WebCall : IAwaited
{
    /// <summary>Lets a server see that a request is one that it has had before.</summary>
    public const string RetryKeyHeader = "Idempotency-Key";

    private const float DefaultTimeout = 30;
    private static readonly List<WebCall> InFlight = [];

    private readonly Task<Outcome> _task;
    private Outcome? _outcome;

    private WebCall(string url, HttpContent? body, float timeoutSeconds, string? retryKey = null)
    {
        Url = url;
        _task = Task.Run(() => Fetch(url, body, retryKey, TimeSpan.FromSeconds(timeoutSeconds)));
        InFlight.Add(this);
    }

    /// <summary>Sends every request. A test can put a client here that records or spoils them.</summary>
    public static HttpClient Client
    {
        get => field ??= new() { Timeout = Timeout.InfiniteTimeSpan };
        set;
    }

    /// <summary>While it gives true, no outcome appears. It lets a test on a stepped clock make the network slow.</summary>
    public static Func<bool>? IsStalled { get; set; }

    public string Url { get; }
    public bool IsDone => _outcome is not null;

    /// <summary>The HTTP status, or 0 if no answer came.</summary>
    public int Status => _outcome?.Status ?? 0;

    /// <summary>Why it failed, a bad status included; null if it did not.</summary>
    public string? Error => _outcome?.Error;

    public bool TimedOut => _outcome?.TimedOut ?? false;
    public byte[] Bytes => _outcome?.Body ?? [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Fetches an "http:", "https:" or "file:" address.</summary>
    public static WebCall Get(string url, float timeoutSeconds = DefaultTimeout) => new(url, null, timeoutSeconds);

    /// <param name="retryKey">Give the same one when the request is sent again, so that it is not applied twice.</param>
    public static WebCall Post(
        string url,
        IEnumerable<KeyValuePair<string, string>> form,
        float timeoutSeconds = DefaultTimeout,
        string? retryKey = null
    ) => new(url, new FormUrlEncodedContent(form), timeoutSeconds, retryKey);

    /// <summary>Blocks until every request has its outcome, so that a stepped clock does not outrun the network.</summary>
    public static void Settle() => InFlight.ForEach(static call => call._task.Wait());

    internal static void Poll()
    {
        if (IsStalled?.Invoke() == true)
            return;
        foreach (var call in InFlight)
            if (call._task.IsCompleted)
                call._outcome = call._task.Result;
        InFlight.RemoveAll(static call => call.IsDone);
    }

    private static async Task<Outcome> Fetch(string url, HttpContent? body, string? retryKey, TimeSpan timeout)
    {
        using CancellationTokenSource deadline = new(timeout);
        try
        {
            Uri address = new(url);
            if (address.IsFile)
                return new(200, await File.ReadAllBytesAsync(address.LocalPath, deadline.Token));

            using HttpRequestMessage request = new(body is null ? HttpMethod.Get : HttpMethod.Post, address);
            request.Content = body;
            if (retryKey is not null)
                request.Headers.Add(RetryKeyHeader, retryKey);
            using var response = await Client.SendAsync(request, deadline.Token);
            var status = (int)response.StatusCode;
            var error = response.IsSuccessStatusCode ? null : $"{status} {response.ReasonPhrase}";
            return new(status, await response.Content.ReadAsByteArrayAsync(deadline.Token), error);
        }
        catch (OperationCanceledException)
        {
            return new(0, [], "The request timed out.", TimedOut: true);
        }
        catch (Exception exception)
        {
            return new(0, [], exception.Message);
        }
    }

    private sealed record Outcome(int Status, byte[] Body, string? Error = null, bool TimedOut = false);
}
