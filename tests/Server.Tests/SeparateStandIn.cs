using System.Diagnostics;

namespace Lanternfall.Server.Tests;

/// <summary>The stand-in in a process of its own, as a player runs it, on a data folder and tables of the test's.</summary>
public sealed class SeparateStandIn : IDisposable
{
    private readonly Process _process;

    public SeparateStandIn(string dataFolder, string tableFolder)
    {
        string[] arguments =
        [
            typeof(StandIn).Assembly.Location,
            "--gm",
            "--port",
            "0",
            "--data",
            dataFolder,
            "--tables",
            tableFolder,
        ];
        _process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        Url =
            _process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? throw new IOException("The stand-in did not start.");
    }

    public string Url { get; }

    /// <summary>Ends it at once, as a crash or a power cut would.</summary>
    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
