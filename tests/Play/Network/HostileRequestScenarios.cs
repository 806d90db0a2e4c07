/*
 * Posts bad values to the server's routes and checks the saved account after each request. The
 * routes come from the server's own table, and Probe handles them one after another on a single
 * account, so changes made by one route are still there for the next. For each route it first
 * looks for a form that is accepted, then spoils one parameter at a time. The checks sit in
 * IsAccepted, which also serves the search, so the requests of the search are checked too.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Sends bad values to every parameter of every route. A new route is covered without a line here.</summary>
public sealed partial class HostileRequestScenarios
{
    private const string Name = Playthrough.DefaultName;

    /// <summary>Null leaves the parameter out.</summary>
    // csharpier-ignore
    private static readonly string?[] BadValues =
    [
        null, "", "0", "-1", "-2147483648", "999999", "2147483647", "9223372036854775807", "99999999999999999999",
        "1.5", "NaN", "1001-1001", "1--2", "0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-0-2147483647", "'; --\r\0[", new('7', 5000),
    ];

    /// <summary>Ids that the account has. With one that a route accepts, its other parameters get past the first check.</summary>
    private static readonly string[] LikelyValues = ["2", "10", "1001", "6001", "10101", "add"];

    /// <summary>
    /// Requests go directly to the server, past the game's own network layer and any system proxy.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public Task No_parameter_breaks_the_server_or_a_save() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Name, Playthrough.DefaultKey);
            game.Server.Edit(Name, Playthrough.PrepareLate);
            var welcome = Post(game, Net.ReqURL.LOGIN, new() { ["uid"] = Name, ["keysum"] = Playthrough.DefaultKey });
            var session = Net.MsgJson.JsonDeserializeObject<Net.Player>(welcome).Sid;

            var routes = StandIn.AllRoutes.ToList();
            // Guards against a route table that came back empty, with which the loop would pass
            // without testing anything.
            Assert.Contains(routes, route => route.Path == Net.ReqURL.INSTANCE_START);
            foreach (var route in routes)
                Probe(game, route, session);
        });

    private static void Probe(Playthrough game, RouteInfo route, string session)
    {
        var form = route.Parameters.ToDictionary(
            parameter => parameter.Name!,
            string? (parameter) => FirstGuess(parameter)
        );
        (form["sid"], form["action"]) = (session, route.GmAction);
        // The action picks the command under test, so it is not spoiled.
        string[] names = [.. route.Parameters.Select(parameter => parameter.Name!).Except(["action"])];
        // Shared with IsAccepted, which renews it after each request; every comparison is thus
        // with the state just before.
        var saved = SavedText(game);

        // Tries one likely value in one parameter at a time and stops at the first success. Two
        // parameters mean at most 2 x 6 = 12 requests. If none is accepted, the first guess stays.
        if (!IsAccepted(form))
            form = names
                .SelectMany(name => LikelyValues.Select(value => With(name, value)))
                .FirstOrDefault(IsAccepted, form);
        foreach (var name in names)
        foreach (var value in BadValues)
            IsAccepted(With(name, value));
        game.Step();

        // Changes a copy, so one spoiled value never carries over to the next request.
        Dictionary<string, string?> With(string name, string? value) => new(form) { [name] = value };

        bool IsAccepted(Dictionary<string, string?> fields)
        {
            var request = $"{route.Path} {string.Join(' ', fields)}";
            var reply = HttpMgr.SplitMessages(Post(game, route.Path, fields));
            var (before, isRefused) = (saved, reply.Has(Net.MsgId.ACK_ERROR));
            saved = SavedText(game);
            // A refusal must be the only message and must leave the save as it was.
            Assert.False(isRefused && (reply.Count > 1 || saved != before), $"Half applied: {request}");
            // The pattern wants a minus right after a key: "Coin":-5 fails, while "Num":-5 passes.
            Assert.False(NegativeAmount().IsMatch(saved), $"An amount is negative after: {request}");
            return !isRefused;
        }
    }

    private static string FirstGuess(ParameterInfo parameter) =>
        parameter.Name switch
        {
            "heros" => "1001",
            "ba" => "0",
            _ => parameter.ParameterType.IsArray ? "" : "1",
        };

    /// <summary>
    /// Any amount below 0, but a shop's sold-out good, which keeps its count negated, and the id of a lineup of
    /// monsters, which is negative so that it is never a keeper's.
    /// </summary>
    [GeneratedRegex("\"(?!Num\"|Pid\")\\w+\":-")]
    private static partial Regex NegativeAmount();

    /// <summary>
    /// Reads the server's copy as one text, so that a change in any serialized field shows.
    /// </summary>
    private static string SavedText(Playthrough game) => Net.MsgJson.JsonSerializeObject(game.Server.Read(Name));

    private static string Post(Playthrough game, string path, Dictionary<string, string?> fields)
    {
        using HttpRequestMessage request = new(HttpMethod.Post, game.Server.Url + path);
        request.Content = new FormUrlEncodedContent(fields.Where(field => field.Value is not null));
        // An error status throws here, which is how a route that breaks on a value fails the test.
        using var response = Http.Send(request).EnsureSuccessStatusCode();
        using StreamReader body = new(response.Content.ReadAsStream());
        return body.ReadToEnd();
    }
}
