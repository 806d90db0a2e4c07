using System.IO.Pipelines;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lanternfall.Server;

/// <summary>Turns an HTTP request into a path and its parameters. Refusals travel with status 200, like any reply.</summary>
internal sealed class HttpFront(
    Dispatcher dispatcher,
    BundleFolder bundles,
    ZoneLists zones,
    PhoneAccountService phones,
    PlatformAccountService platform,
    TokenGateway gateway,
    PassportService passports,
    BattleCheckService checks,
    SupportDesk support,
    Func<int, Dispatcher?> zoneWorld
) : IHttpApplication<HttpContext>
{
    /// <summary>The requests of a zone after the first begin with it, its number and a slash.</summary>
    public const string ZonePrefix = "zone/";

    private const int MostZones = 999;

    private const int MaxBodyBytes = 256 * 1024;
    private const string RetryKeyHeader = "Idempotency-Key";

    private const string TooLarge = "The request is too large.";
    private const string NotAForm = "The request is not a valid form.";
    private const string NotText =
        "The request holds text that is not UTF-8, or a broken escape: only what a person can type is taken.";

    /// <summary>Not a refusal: the client stopped sending, or went away, and nobody is left to read an answer.</summary>
    private const string ClientGone = "";

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        // Two of the client's paths begin with a slash of their own.
        string path = context.Request.Path.Value?.TrimStart('/') ?? "";
        if (await bundles.TryServe(path, context.Response))
            return;

        var world = dispatcher;
        if (path.StartsWith(ZonePrefix, StringComparison.Ordinal))
        {
            int slash = path.IndexOf('/', ZonePrefix.Length);
            string number = slash < 0 ? "" : path[ZonePrefix.Length..slash];
            world =
                number.Length is > 0 and <= 3
                && number[0] != '0'
                && number.All(char.IsAsciiDigit)
                && int.TryParse(number, out int zone)
                && zone is > 1 and <= MostZones
                    ? zoneWorld(zone)
                    : null;
            if (world is null)
            {
                context.Response.ContentType = "text/plain; charset=utf-8";
                await context.Response.WriteAsync(Refused(path, "This zone is not served here."));
                return;
            }
            path = path[(slash + 1)..];
        }

        string? reply;
        if (SupportDesk.Serves(path))
            reply = await AnswerSupport(context, world, path);
        else if (path == Notices.BoardPath)
            reply = Notices.Board;
        else if (world != dispatcher)
            reply = await AnswerGame(context, world, path);
        else if (zones.Answer(path) is { } list)
            reply = list;
        else if (await phones.Answer(path, context.Request.Query) is { } answer)
            reply = answer;
        else if (await platform.Answer(path, context.Request.Query) is { } signedIn)
            reply = signedIn;
        else if (await gateway.Answer(path, context.Request) is { } traded)
            reply = traded;
        else if (checks.Answer(path, context.Request.Query) is { } checkedBattle)
            reply = checkedBattle;
        else if (await passports.Answer(path, context.Request.Query) is { } passport)
        {
            if (path == PassportService.AgreementPath)
                context.Response.ContentType = "text/html; charset=utf-8";
            reply = passport;
        }
        else
            reply = await AnswerGame(context, dispatcher, path);
        if (reply is null)
            return;

        context.Response.ContentType ??= "text/plain; charset=utf-8";
        await Send(context.Response, reply);
    }

    /// <summary>
    /// Sends the reply with its length, in one write: a reply of unknown length would be sent in chunks, and its end
    /// in a write of its own.
    /// </summary>
    private static Task Send(HttpResponse response, string reply)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(reply);
        response.ContentLength = bytes.Length;
        return response.Body.WriteAsync(bytes, 0, bytes.Length);
    }

    /// <returns>The reply, or null when nobody is left to read one.</returns>
    private static async Task<string?> AnswerGame(HttpContext context, Dispatcher world, string path)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
            return Refused(path, "The game's requests are sent as a form, by POST.");
        var (parameters, fault) = await ReadParameters(context);
        if (parameters is null && fault == ClientGone)
            return null;
        return parameters is not null
            ? await world.Answer(path, parameters, context.Request.Headers[RetryKeyHeader])
            : Refused(path, fault);
    }

    /// <summary>The support desk is the platform's, beside the game: it reads the game's session in the same world.</summary>
    private async Task<string?> AnswerSupport(HttpContext context, Dispatcher world, string path)
    {
        if (!HttpMethods.IsPost(context.Request.Method))
            return SupportDesk.Refused("The support desk takes its messages as a form, by POST.");
        var (parameters, fault) = await ReadParameters(context);
        if (parameters is null)
            return fault == ClientGone ? null : SupportDesk.Refused(fault);
        return await support.Answer(world, path, parameters, context.Request.Headers[RetryKeyHeader]);
    }

    private static async Task<(Dictionary<string, string>? Parameters, string Fault)> ReadParameters(
        HttpContext context
    )
    {
        var request = context.Request;
        if (request.ContentLength > MaxBodyBytes)
            return (null, TooLarge);

        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
        IFormCollection form;
        try
        {
            if (IsPlainForm(request.ContentType) && await ReadPlainForm(request.BodyReader) is { } plain)
                return plain.Twice is { } name ? (null, SentTwice(name)) : (plain.Fields, "");
            form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (NotTextException)
        {
            return (null, NotText);
        }
        catch (InvalidDataException)
        {
            return (null, NotAForm);
        }
        catch (BadHttpRequestException error) when (error.StatusCode != StatusCodes.Status408RequestTimeout)
        {
            return (null, error.StatusCode == StatusCodes.Status413PayloadTooLarge ? TooLarge : NotAForm);
        }
        catch (IOException)
        {
            return (null, ClientGone);
        }

        // Joined with a comma, a parameter sent twice would say what neither copy does.
        if (form.FirstOrDefault(field => field.Value.Count > 1) is { Key: { } twice })
            return (null, SentTwice(twice));
        return (form.ToDictionary(field => field.Key, field => field.Value.ToString()), "");
    }

    private static string SentTwice(string name) => $"The parameter \"{name}\" is sent twice.";

    /// <summary>A URL-encoded form in UTF-8, as the game sends every request.</summary>
    private static bool IsPlainForm(string? contentType) =>
        string.Equals(contentType, PlainForm, StringComparison.OrdinalIgnoreCase)
        || string.Equals(contentType, PlainForm + "; charset=utf-8", StringComparison.OrdinalIgnoreCase);

    private const string PlainForm = "application/x-www-form-urlencoded";

    /// <summary>
    /// Reads the whole body and its fields in one pass. When the form holds an escape, nothing of the body is taken,
    /// and null is returned, for the framework's reader to read it from the start.
    /// </summary>
    private static async Task<Form?> ReadPlainForm(PipeReader body)
    {
        while (true)
        {
            var read = await body.ReadAsync();
            if (!read.IsCompleted)
            {
                body.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                continue;
            }
            Form? form = null;
            try
            {
                if (!FormBody.IsWellEncoded(read.Buffer))
                    throw new NotTextException();
                return form = FormBody.TryRead(read.Buffer);
            }
            finally
            {
                body.AdvanceTo(form is null ? read.Buffer.Start : read.Buffer.End, read.Buffer.End);
            }
        }
    }

    /// <summary>The form's bytes are not the UTF-8 that a client makes of what a player typed.</summary>
    private sealed class NotTextException : Exception;

    private static string Refused(string path, string why) => new Refusal(why, RefusalId.BadRequest).ToReply(path);
}
