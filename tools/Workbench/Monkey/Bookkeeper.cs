using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>Watches the saved game around every request, to catch whatever is paid or charged twice.</summary>
internal sealed class Bookkeeper(Playthrough game)
{
    /// <summary>Each of these pays once for the same parameters; a battle's end, once after each start.</summary>
    private static readonly string[] Claims =
    [
        ReqURL.QUEST_FINISH,
        ReqURL.MAILL_READ,
        ReqURL.STAR_REWARDS,
        ReqURL.INSTANCE_FINISH,
    ];

    private readonly HashSet<string> _settled = [];

    /// <summary>The game's day, since daily tasks pay again on the next.</summary>
    private int Today => GameDay.Of(game.Calendar.GetUtcNow().ToUnixTimeSeconds());

    /// <summary>Stands between a carrier, if there is one, and the server.</summary>
    public Carrier Watching(Carrier? carrier) =>
        (request, deliver) => carrier?.Invoke(request, () => Book(request, deliver)) ?? Book(request, deliver);

    private async Task<HttpResponseMessage> Book(SentRequest request, Func<Task<HttpResponseMessage>> deliver)
    {
        var before = Saved();
        var response = await deliver();
        if (request.Path == ReqURL.INSTANCE_START)
            _settled.RemoveWhere(entry => entry.StartsWith(ReqURL.INSTANCE_FINISH));
        if (Saved() != before && !EntriesOf(request).All(_settled.Add))
            game.ReportFault($"\"{request}\" was applied twice.");
        return response;
    }

    private IEnumerable<string> EntriesOf(SentRequest request)
    {
        if (request.RetryKey is { } key)
            yield return key;
        if (Claims.Contains(request.Path))
            yield return request.Path == ReqURL.QUEST_FINISH ? $"{request} on {Today}" : $"{request}";
    }

    private Holdings Saved() => Holdings.Of(game.Server.Read(Playthrough.DefaultName));
}
