/*
 * Resets the client's shared state before and after each test and collects what is logged in
 * between. The constructor clears what an earlier test left, then adds a disabled Game and
 * subscribes to the log; Dispose unsubscribes before it clears again. Step moves the panels and
 * the runtime on by one frame, and Pass repeats it.
 */
using System.Collections.Concurrent;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

/// <summary>An empty world with a <see cref="Game"/> that never starts up, so that a test drives the shell itself.</summary>
public abstract class ShellTest : IDisposable
{
    private const float Frame = 1 / 30f;

    private readonly ConcurrentQueue<LogEntry> _log = [];

    protected ShellTest()
    {
        Forget();
        new SceneObject(Game.RootName).Add(new Game { Enabled = false });
        Log.Written += _log.Enqueue;
    }

    protected IEnumerable<string> Faults => _log.Where(entry => entry.IsFault).Select(entry => entry.Message);

    protected IEnumerable<string> LogLines => _log.Select(entry => entry.Message);

    public void Dispose()
    {
        Log.Written -= _log.Enqueue;
        Forget();
    }

    protected static void Step()
    {
        PanelManage.me.update();
        Runtime.Step(Frame);
    }

    protected static void Pass(float seconds)
    {
        // Ends because Step moves the clock on, and may run past the asked time by part of a
        // frame.
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; )
            Step();
    }

    private static void Forget()
    {
        SessionScope.EndRun();
        Runtime.Reset();
        Settings.Clear();
        GameData.m_panelId = GameData.m_curPanelId = PanelID.Null;
    }
}
