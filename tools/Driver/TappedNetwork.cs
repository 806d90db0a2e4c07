using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Web;

namespace Lanternfall.Driver;

/// <param name="Path">Such as "quest/finish".</param>
public sealed record SentRequest(string Path, NameValueCollection Form);

/// <summary>Lies between client and server: it records every request, and can spoil some.</summary>
public sealed class TappedNetwork() : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
{
    private readonly ConcurrentQueue<SentRequest> _sent = [];

    public IEnumerable<SentRequest> Sent => _sent;

    /// <summary>Chooses the requests that never reach the server.</summary>
    public Func<SentRequest, bool>? Drops { get; set; }

    /// <summary>Changes the text of a reply on its way back.</summary>
    public Func<SentRequest, string, string>? Rewrites { get; set; }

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
        SentRequest sent = new(request.RequestUri!.AbsolutePath.TrimStart('/'), HttpUtility.ParseQueryString(form));
        _sent.Enqueue(sent);
        if (Drops?.Invoke(sent) == true)
            throw new HttpRequestException("The connection was lost.");

        var response = await base.SendAsync(request, token);
        if (Rewrites is { } rewrite)
            response.Content = new StringContent(rewrite(sent, await response.Content.ReadAsStringAsync(token)));
        return response;
    }
}
