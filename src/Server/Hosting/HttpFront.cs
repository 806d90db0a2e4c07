using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lanternfall.Server;

/// <summary>Turns an HTTP request into a path and its parameters. Refusals travel with status 200, like any reply.</summary>
internal sealed class HttpFront(
    Dispatcher dispatcher,
    BundleFolder bundles,
    ZoneLists zones,
    PhoneAccountService phones
) : IHttpApplication<HttpContext>
{
    private const int MaxBodyBytes = 256 * 1024;
    private const string RetryKeyHeader = "Idempotency-Key";

    private const string TooLarge = "The request is too large.";
    private const string NotAForm = "The request is not a valid form.";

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

        string reply;
        if (path == Notices.BoardPath)
            reply = Notices.Board;
        else if (zones.Answer(path) is { } list)
            reply = list;
        else if (await phones.Answer(path, context.Request.Query) is { } answer)
            reply = answer;
        else if (!HttpMethods.IsPost(context.Request.Method))
            reply = Refused(path, "The game's requests are sent as a form, by POST.");
        else
        {
            var (parameters, fault) = await ReadParameters(context);
            if (parameters is null && fault == ClientGone)
                return;
            reply = parameters is not null
                ? await dispatcher.Answer(path, parameters, context.Request.Headers[RetryKeyHeader])
                : Refused(path, fault);
        }

        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply);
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
            form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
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
            return (null, $"The parameter \"{twice}\" is sent twice.");
        return (form.ToDictionary(field => field.Key, field => field.Value.ToString()), "");
    }

    private static string Refused(string path, string why) => new Refusal(why, RefusalId.BadRequest).ToReply(path);
}
