using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Lanternfall.Play;

/// <summary>
/// Plays the game inside a test: <c>[Fact] public Task Mail_pays_once() => Scenario.Play(game => { ... });</c>.
/// The client lives in static state, so each run gets a process of its own, which calls the same test method again.
/// </summary>
public static class Scenario
{
    internal const string RunOption = "--scenario-run";

    /// <summary>
    /// Only a guard against a hang: scenarios wait in game time. The longest, ten thousand requests in turn, take five
    /// minutes alone on a busy machine and more beside the other tests.
    /// </summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(20);

    /// <summary>In the process of a run: which run it is, and where its data are.</summary>
    private static (int Index, string DataFolder)? _ownRun;

    /// <param name="firstRun">The stand-in is up, but the client is not: begin with Launch or LogIn.</param>
    /// <param name="secondRun">Plays after the game has been quit and started again.</param>
    /// <param name="thirdRun">Plays after one more start.</param>
    public static Task Play(
        Action<Playthrough> firstRun,
        Action<Playthrough>? secondRun = null,
        Action<Playthrough>? thirdRun = null,
        [CallerMemberName] string test = ""
    )
    {
        List<Action<Playthrough>> runs = [firstRun];
        foreach (var later in (Action<Playthrough>?[])[secondRun, thirdRun])
        {
            if (later is null)
                break;
            runs.Add(later);
        }
        if (_ownRun is not var (index, dataFolder))
            return PlayInProcesses(TestContext.Current.TestClass!.TestClassName, test, runs.Count);

        using Playthrough game = new(dataFolder);
        runs[index](game);
        game.Step();
        return Task.CompletedTask;
    }

    /// <summary>
    /// Plays each run in a process and a data folder of its own, as on two devices with two stand-ins. They share only
    /// <see cref="Exchange"/>, where one run leaves what the next compares.
    /// </summary>
    public static Task PlayApart(
        Action<Playthrough> firstRun,
        Action<Playthrough> secondRun,
        [CallerMemberName] string test = ""
    )
    {
        if (_ownRun is not var (index, exchange))
            return PlayInProcesses(TestContext.Current.TestClass!.TestClassName, test, 2);

        using Playthrough game = new(Path.Combine(exchange, $"run{index}"));
        (index == 0 ? firstRun : secondRun)(game);
        game.Step();
        return Task.CompletedTask;
    }

    /// <summary>In a run of <see cref="PlayApart"/>: the folder that both runs share.</summary>
    public static string Exchange =>
        _ownRun?.DataFolder ?? throw new InvalidOperationException("Only a run of a scenario has an exchange.");

    internal static async Task PlayHere(string testClass, string test, int index, string dataFolder)
    {
        _ownRun = (index, dataFolder);
        Playthrough.CheckSaves = true;
        var type = Type.GetType(testClass, throwOnError: true)!;
        await type.GetMethod(test)!.CreateDelegate<Func<Task>>(Activator.CreateInstance(type))();
    }

    private static async Task PlayInProcesses(string testClass, string test, int runCount)
    {
        using ScratchFolder data = new();
        for (var index = 0; index < runCount; index++)
            await RunProcess(RunOption, testClass, test, $"{index}", data.FullName);
    }

    private static async Task RunProcess(params string[] arguments)
    {
        ProcessStartInfo start = new("dotnet", [typeof(Scenario).Assembly.Location, .. arguments])
        {
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        using CancellationTokenSource deadline = new(LongestRun);
        await using var killer = deadline.Token.Register(process.Kill);
        var complaint = await process.StandardError.ReadToEndAsync();
        await process.WaitForExitAsync();
        Assert.True(
            process.ExitCode == 0,
            deadline.IsCancellationRequested ? "The scenario hung."
                : complaint.Trim().Length > 0 ? complaint
                : $"The scenario's process ended with code {process.ExitCode} and wrote nothing to its error stream."
        );
    }
}
