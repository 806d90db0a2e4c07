using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Lanternfall.Battle;

namespace Lanternfall.Server;

/// <summary>
/// Computes the server's battles on a thread of its own, one at a time, while the request that asked waits. The
/// simulation keeps its whole state in the statics of its thread, so a battle never moves between threads, and a
/// client in the same process keeps its own battle on its own thread.
/// </summary>
internal sealed class BattleRunner : IDisposable
{
    private readonly BlockingCollection<Action> _battles = [];
    private readonly Dictionary<string, string?> _scripts = [];
    private readonly ServerOptions _options;
    private readonly Thread _thread;

    public BattleRunner(ServerOptions options)
    {
        _options = options;
        _thread = new Thread(Serve) { Name = "Battles", IsBackground = true };
        _thread.Start();
    }

    /// <summary>Builds the input, fights the battle and reads its result, all on the battle thread.</summary>
    /// <remarks>
    /// A battle that the step or execution limit cuts short has ended by the battle's own rules, and between players
    /// it is a draw that goes to the defender. A battle whose buffs breed is cut too, and the simulation logs it.
    /// </remarks>
    /// <exception cref="InvalidDataException">The simulation refused the battle.</exception>
    public T Fight<T>(Func<InputData> input, Func<BattleResult, T> resultOf) =>
        OnBattleThread(() =>
        {
            var result = GetHost.Get().GetBattleResult(input());
            if (result.errorCode is not (ErrorCode.Succeed or ErrorCode.StepOverflow))
                throw new InvalidDataException($"The battle stopped with {result.errorCode}.");
            return resultOf(result);
        });

    /// <summary>
    /// Runs work that fights many battles, each after the one before, on the battle thread at one go, so that it does
    /// not wait for the thread once for each. A call from the battle thread itself runs at once.
    /// </summary>
    public T OnBattleThread<T>(Func<T> work)
    {
        if (Thread.CurrentThread == _thread)
            return work();
        T? outcome = default;
        ExceptionDispatchInfo? fault = null;
        using ManualResetEventSlim done = new();
        _battles.Add(() =>
        {
            try
            {
                outcome = work();
            }
            catch (Exception error)
            {
                fault = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        fault?.Throw();
        return outcome!;
    }

    /// <summary>Lets the battles that have been asked for end first. A second call does nothing.</summary>
    public void Dispose()
    {
        _battles.CompleteAdding();
        _thread.Join();
    }

    private void Serve()
    {
        var setup = HostSetup.Of(ReadScript, logError: fault => _options.LogError(fault));
        setup.hostType = HostType.Server;
        // The simulation hands each battle's input and result to be written out and drops the text; the stand-in
        // keeps no such log, and writing them took a quarter of a battle between two full lineups.
        setup.Serialize = _ => "";
        GetHost.Get().Init(setup);
        foreach (var battle in _battles.GetConsumingEnumerable())
            battle();
    }

    /// <summary>The same files as the client's. A missing one is null, as it is for the client.</summary>
    private string? ReadScript(string name)
    {
        if (!_scripts.TryGetValue(name, out string? text))
        {
            string path = SkillScripts.PathOf(_options.TableFolder, name);
            _scripts[name] = text = File.Exists(path) ? File.ReadAllText(path) : null;
            if (text is null)
                _options.LogError($"The skill script {path} is missing.");
        }
        return text;
    }
}
