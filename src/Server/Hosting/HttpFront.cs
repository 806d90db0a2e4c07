using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Lanternfall.Server;

/// <summary>Turns an HTTP request into a path and its parameters. Refusals travel with status 200, like any reply.</summary>
internal sealed class HttpFront(Dispatcher dispatcher, BundleFolder bundles) : IHttpApplication<HttpContext>
{
    private const int MaxBodyBytes = 256 * 1024;
    private const string RetryKeyHeader = "Idempotency-Key";

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        // Two of the client's paths begin with a slash of their own.
        string path = context.Request.Path.Value?.TrimStart('/') ?? "";
        if (await bundles.TryServe(path, context.Response))
            return;

        string reply =
            path == Notices.BoardPath ? Notices.Board
            : await ReadParameters(context) is { } parameters
                ? dispatcher.Answer(path, parameters, context.Request.Headers[RetryKeyHeader])
            : new Refusal("The request is too large or not a valid form.", RefusalId.BadRequest).ToReply(path);

        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply);
    }

    private static async Task<Dictionary<string, string>?> ReadParameters(HttpContext context)
    {
        var request = context.Request;
        if (request.ContentLength > MaxBodyBytes)
            return null;

        context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = MaxBodyBytes;
        try
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
            return form.ToDictionary(field => field.Key, field => field.Value.ToString());
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return null;
        }
    }
}
