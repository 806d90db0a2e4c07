using System.Net.Sockets;

namespace Lanternfall.Server;

/// <summary>
/// The local server on its way up on another thread, its port already taken. Disposing it waits for the start, then
/// stops the server.
/// </summary>
public sealed class StandInStart : IDisposable
{
    private readonly Socket _port;
    private readonly Task<StandIn> _started;

    internal StandInStart(string url, Socket port, Task<StandIn> started) =>
        (Url, _port, _started) = (url, port, started);

    /// <summary>The base of the request paths. It ends in a slash.</summary>
    public string Url { get; }

    /// <summary>Why the server could not start, once that is known; null while it starts and once it runs.</summary>
    public string? Fault =>
        _started.IsFaulted ? (_started.Exception.InnerException as StartException)?.Message ?? Unexpected : null;

    private string Unexpected => $"The game server could not start: {_started.Exception!.InnerException!.Message}";

    /// <summary>Waits until the server answers.</summary>
    /// <exception cref="StartException">It cannot start.</exception>
    public StandIn Wait()
    {
        try
        {
            return _started.GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is not StartException)
        {
            throw new StartException(Unexpected, error);
        }
    }

    public void Dispose()
    {
        ((Task)_started).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (_started.IsCompletedSuccessfully)
            _started.Result.Dispose();
        else
            _port.Dispose();
    }
}
