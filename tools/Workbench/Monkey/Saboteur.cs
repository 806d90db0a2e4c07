/*
 * Stands between the client and the server and makes some requests fail. Monkey hands Carry to its
 * Bookkeeper when the plan asks for faults; Choose then draws a fault or none for each request,
 * and Carry withholds, damages or delays the reply. Each fault is counted in Spoiled and queued in
 * News, which the monkey drains into its diary. The draws share one Random, so adding or
 * reordering one changes what a seed does.
 */
using System.Collections.Concurrent;
using System.Net;
using Lanternfall.Driver;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Workbench;

/// <summary>Spoils one request in ten.</summary>
internal sealed class Saboteur(Playthrough game, Random random)
{
    private const int Odds = 10;
    private const int RefusalsPerLostSession = 4;
    private const float LongestDelaySeconds = 8;

    /// <summary>
    /// Choose casts a number from 0 up to the count less one to this type, so the values must run
    /// on from zero without gaps. A new value is drawn at once, and counts as a delay until Carry
    /// has a case for it.
    /// </summary>
    private enum Fault
    {
        Refused,
        BadGateway,
        LostOnTheWayOut,
        LostOnTheWayBack,
        CutShort,
        Delayed,
    }

    public int Spoiled { get; private set; }

    /// <summary>The faults that the monkey's diary does not have yet.</summary>
    public ConcurrentQueue<string> News { get; } = [];

    public async Task<HttpResponseMessage> Carry(SentRequest request, Func<Task<HttpResponseMessage>> deliver)
    {
        if (Choose(request) is not { } fault)
            return await deliver();

        Spoiled++;
        News.Enqueue($"{fault}: {request}");
        switch (fault)
        {
            case Fault.Refused:
                return Refusal(
                    request,
                    random.Next(RefusalsPerLostSession) == 0 ? RefusalId.SessionLost : RefusalId.Tip
                );
            case Fault.BadGateway:
                return new(HttpStatusCode.BadGateway);
            case Fault.LostOnTheWayOut:
                throw new HttpRequestException("The connection was refused.");
            // The request is delivered and only its reply is thrown away, so a client that tries
            // again repeats something the server may already have applied.
            case Fault.LostOnTheWayBack:
                (await deliver()).Dispose();
                throw new HttpRequestException("The connection was lost.");
            case Fault.CutShort:
                return await CutShort(await deliver());
            default:
                game.Network.Stall(random.NextSingle() * LongestDelaySeconds);
                return await deliver();
        }
    }

    private Fault? Choose(SentRequest request)
    {
        if (random.Next(Odds) > 0)
            return null;
        var fault = (Fault)random.Next(Enum.GetValues<Fault>().Length);

        // No server refuses what it has applied, and it may have applied the first try.
        var isRetry = game.Network.Sent.Count(sent => sent.RetryKey == request.RetryKey) > 1;
        return isRetry && fault == Fault.Refused ? Fault.BadGateway : fault;
    }

    private static HttpResponseMessage Refusal(SentRequest request, RefusalId id)
    {
        Error error = new() { Id = (int)id, Desc = "The monkey says no." };
        return new() { Content = new StringContent(MsgJson.Frame(MsgId.ACK_ERROR, request.Path, error)) };
    }

    private async Task<HttpResponseMessage> CutShort(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        // Rounding up can keep the whole text: 0.999 of 200 characters is 200. Trimming the
        // closing braces below makes even that cut lose its end.
        var length = (int)Math.Ceiling(random.NextDouble() * text.Length);

        // Always within a message. A cut between two can be seen only by HTTP, and is then a lost reply.
        response.Content = new StringContent(text[..length].TrimEnd('}', '\r'));
        return response;
    }
}
