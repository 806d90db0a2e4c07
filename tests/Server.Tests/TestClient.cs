using System.Text;

namespace Lanternfall.Server.Tests;

/// <summary>Speaks to a server as the game does: a form in, messages out.</summary>
public sealed class TestClient(string url)
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public string Url { get; set; } = url;
    public string Sid { get; set; } = "";

    public Player LogIn(string name, string key)
    {
        var player = Post("login", $"uid={Uri.EscapeDataString(name)}&keysum={key}").Last<Player>(MsgId.ACK_LOGIN);
        Sid = player.Sid;
        return player;
    }

    public Messages Post(string path, string form = "", string? retryKey = null) =>
        new(PostText(path, form, retryKey).Split('\r', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>The reply as it came.</summary>
    /// <param name="retryKey">The Idempotency-Key, which the game keeps when it sends a request again.</param>
    public string PostText(string path, string form = "", string? retryKey = null)
    {
        using var request = Request(path, form, retryKey);
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        using StreamReader body = new(response.Content.ReadAsStream());
        return body.ReadToEnd();
    }

    /// <summary>Like <see cref="Post"/>, for many requests at once: a waiting request holds no thread.</summary>
    public async Task<Messages> PostAsync(string path, string form = "")
    {
        using var request = Request(path, form);
        using var response = (await Http.SendAsync(request)).EnsureSuccessStatusCode();
        return Split(await response.Content.ReadAsStringAsync());
    }

    private HttpRequestMessage Request(string path, string form, string? retryKey = null)
    {
        HttpRequestMessage request = new(HttpMethod.Post, Url + path)
        {
            Content = new StringContent($"{form}&sid={Sid}", Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        if (retryKey is not null)
            request.Headers.Add("Idempotency-Key", retryKey);
        return request;
    }

    private static Messages Split(string reply) => new(reply.Split('\r', StringSplitOptions.RemoveEmptyEntries));
}

public sealed class Messages(string[] texts)
{
    public IReadOnlyList<MsgId> Ids { get; } =
    [.. texts.Select(text => (MsgId)MsgJson.JsonDeserializeObject<NetMsg>(text).Netcode!.MsgId)];

    /// <summary>The error, which must be the only message.</summary>
    public Error Refusal
    {
        get
        {
            Assert.Equal([MsgId.ACK_ERROR], Ids);
            return Last<Error>(MsgId.ACK_ERROR);
        }
    }

    /// <summary>The messages of one id, in the order that they came.</summary>
    public IReadOnlyList<T> All<T>(MsgId id) =>
        [
            .. texts
                .Zip(Ids)
                .Where(message => message.Second == id)
                .Select(message => MsgJson.JsonDeserializeObject<T>(message.First)),
        ];

    public T Last<T>(MsgId id)
    {
        Assert.Contains(id, Ids);
        return MsgJson.JsonDeserializeObject<T>(texts.Zip(Ids).Last(message => message.Second == id).First);
    }
}
