using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Lanternfall.Workbench;

/// <summary>
/// The floor of a request: a bare slim web host on the loopback that reads a posted form and answers it after a durable
/// commit of one part of a save, of the size that the measured request writes, with nothing of the game in between.
/// </summary>
internal sealed class BareHost : IDisposable
{
    private const string Path = "commit";
    private readonly BareCommits _saves;
    private readonly WebApplication _host;
    private readonly HttpClient _http;
    private readonly Lock _gate = new();

    /// <param name="partBytes">The size of the part that each request commits.</param>
    public BareHost(int partBytes)
    {
        _saves = new(partBytes);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _host = builder.Build();
        _host.MapPost(
            Path,
            async context =>
            {
                var form = await context.Request.ReadFormAsync();
                lock (_gate)
                    _saves.CommitOne();
                await context.Response.WriteAsync(form.Count > 0 ? "{}" : "{\"empty\":true}");
            }
        );
        _host.StartAsync().GetAwaiter().GetResult();
        var address = _host.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
        _http = new(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new(address.Addresses.First() + "/") };
    }

    /// <summary>One request with the form, answered after its commit, in milliseconds.</summary>
    public double TimeOne(Dictionary<string, string> form) =>
        Timings.MillisecondsOf(() =>
        {
            using var response = _http.Send(new(HttpMethod.Post, Path) { Content = new FormUrlEncodedContent(form) });
            using StreamReader body = new(response.Content.ReadAsStream());
            body.ReadToEnd();
        });

    public void Dispose()
    {
        _http.Dispose();
        _host.StopAsync().GetAwaiter().GetResult();
        _host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _saves.Dispose();
    }
}
