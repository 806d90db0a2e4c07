using Lanternfall.Rules.Messages;

namespace Lanternfall.Workbench;

/// <summary>Forms posted to the stand-in over HTTP, as the benchmarks of requests send them.</summary>
internal static class Forms
{
    /// <summary>Posts a form and returns the reply's text.</summary>
    public static string Post(HttpClient http, string path, Dictionary<string, string> form)
    {
        using var response = http.Send(new(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(form) });
        using StreamReader body = new(response.Content.ReadAsStream());
        return body.ReadToEnd();
    }

    /// <summary>Logs a keeper in with the key "1" and returns the session.</summary>
    public static string LogIn(HttpClient http, string name) =>
        MsgJson.JsonDeserializeObject<Player>(Post(http, ReqURL.LOGIN, new() { ["uid"] = name, ["keysum"] = "1" })).Sid;

    /// <summary>A client of the stand-in at that address, past any proxy.</summary>
    public static HttpClient HttpTo(string url) =>
        new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(url) };
}
