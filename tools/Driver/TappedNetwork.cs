using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Web;

namespace Lanternfall.Driver;

/// <param name="Path">Such as "quest/finish".</param>
/// <param name="RetryKey">The same for a request that is sent again.</param>
public sealed record SentRequest(string Path, NameValueCollection Form, string? RetryKey)
{
    /// <summary>The path and the parameters, without the session.</summary>
    public override string ToString() =>
        string.Join(' ', [Path, .. Form.AllKeys.Except(["sid"]).Select(name => $"{name}={Form[name]}")]);
}

/// <summary>Takes a request to the server by calling <paramref name="deliver"/>, or does something else with it.</summary>
public delegate Task<HttpResponseMessage> Carrier(SentRequest request, Func<Task<HttpResponseMessage>> deliver);

/// <summary>Lies between client and server: it records every request, and can spoil some.</summary>
public sealed class TappedNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly ConcurrentQueue<SentRequest> _sent = [];
    private float _stalledUntil;

    public IEnumerable<SentRequest> Sent => _sent;

    /// <summary>Chooses the requests that never reach the server.</summary>
    public Func<SentRequest, bool>? Drops { get; set; }

    /// <summary>Changes the text of a reply on its way back.</summary>
    public Func<SentRequest, string, string>? Rewrites { get; set; }

    /// <summary>For faults that <see cref="Drops"/> and <see cref="Rewrites"/> cannot make.</summary>
    public Carrier? Carrier { get; set; }

    internal bool IsStalled => Clock.RealTime < _stalledUntil;

    /// <summary>Lets no reply arrive for some seconds of the stepped clock.</summary>
    public void Stall(float seconds) => _stalledUntil = Clock.RealTime + seconds;

    public int CountOf(string path) => _sent.Count(request => request.Path == path);

    /// <summary>Loses the next request to this path, and no other.</summary>
    public void DropNext(string path)
    {
        var doomed = CountOf(path) + 1;
        Drops = request => request.Path == path && CountOf(path) == doomed;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        var form = request.Content is null ? "" : await request.Content.ReadAsStringAsync(token);
        var key = request.Headers.TryGetValues(WebCall.RetryKeyHeader, out var keys) ? keys.First() : null;
        SentRequest sent = new(
            request.RequestUri!.AbsolutePath.TrimStart('/'),
            HttpUtility.ParseQueryString(form),
            key
        );
        _sent.Enqueue(sent);
        if (Drops?.Invoke(sent) == true)
            throw new HttpRequestException("The connection was lost.");

        Task<HttpResponseMessage> Deliver() => base.SendAsync(request, token);
        var response = await (Carrier?.Invoke(sent, Deliver) ?? Deliver());
        if (Rewrites is { } rewrite)
            response.Content = new StringContent(rewrite(sent, await response.Content.ReadAsStringAsync(token)));
        return response;
    }
}
