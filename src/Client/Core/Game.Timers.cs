using System.Collections;

namespace Lanternfall.Client;

public sealed partial class Game
{
    /// <summary>A call that takes and gives nothing, made later.</summary>
    public delegate void BackDelegate();

    /// <summary>A handler of the one-second countdown tick.</summary>
    public delegate void UpdateCD();

    /// <summary>The repeats of the tick: more than one when it was started twice before its first tick.</summary>
    private readonly List<Routine> _countdowns = [];

    /// <summary>The calls of <see cref="InvokeFun"/> still to come.</summary>
    private readonly List<Routine> _delayed = [];

    /// <summary>The one-second tick that all countdown labels share. Call <see cref="InvokeRepet"/> after subscribing.</summary>
    public event UpdateCD? UpdateCDTimeDo;

    /// <summary>Whether the one-second tick is running and has ticked at least once.</summary>
    public bool isDoing { get; private set; }

    /// <summary>Calls back once, after some game time. A panel that wants to cancel uses its own <c>After</c>.</summary>
    public void InvokeFun(BackDelegate onCallBack, float time)
    {
        _delayed.RemoveAll(call => call.IsDone);
        _delayed.Add(StartRoutine(DelayFun(time, onCallBack)));
    }

    private static IEnumerator DelayFun(float time, BackDelegate onCallBack)
    {
        yield return Wait.Seconds(time);
        onCallBack();
    }

    /// <summary>Drops the calls of <see cref="InvokeFun"/> still to come, and leaves the one-second tick running.</summary>
    public void CancelDelayedCalls()
    {
        _delayed.ForEach(call => call.Stop());
        _delayed.Clear();
    }

    /// <summary>
    /// Starts the one-second tick, unless it has ticked and runs. It stops by itself when nobody listens. Two starts
    /// before its first tick run two repeats, until <see cref="CancleInvokeDo"/> stops both.
    /// </summary>
    public void InvokeRepet()
    {
        if (isDoing)
            return;
        _countdowns.RemoveAll(repeat => repeat.IsDone);
        _countdowns.Add(Routine.Repeat(this, delay: 0, interval: 1, InvokeDo));
    }

    /// <summary>Stops the tick for every subscriber, until the next <see cref="InvokeRepet"/>.</summary>
    public void CancleInvokeDo()
    {
        isDoing = false;
        Debuger.Log("Close  InvokeRepeating Do");
        _countdowns.ForEach(repeat => repeat.Stop());
        _countdowns.Clear();
    }

    private void InvokeDo()
    {
        if (UpdateCDTimeDo is not { } handlers)
        {
            CancleInvokeDo();
            return;
        }
        isDoing = true;
        handlers();
    }

    /// <summary>
    /// Unsubscribes an owner that the account's session drops, a panel or a model, from the tick, the scene loads and
    /// the event bus, so that nothing of the last account is called again.
    /// </summary>
    public static void ForgetHandlersOf(object owner)
    {
        ObserverEvent.RemoveEventsOf(owner);
        if (Current is not { } game)
            return;
        game.UpdateCDTimeDo = Without(game.UpdateCDTimeDo, owner);
        game.loadSceneOver = Without(game.loadSceneOver, owner);
        if (game.m_SceneLoadCompleteAct?.Target == owner)
            game.m_SceneLoadCompleteAct = null;
    }

    private static T? Without<T>(T? handlers, object owner)
        where T : Delegate =>
        (T?)Delegate.Combine([.. handlers?.GetInvocationList().Where(handler => handler.Target != owner) ?? []]);
}
