/*
 * Exercises ObserverEvent in a round trip: each button sends an event with its own ActId, and the
 * handlers registered in OnStart log it. Listening lasts until OnDestroy, while the buttons exist
 * only between OnEnable and OnDisable.
 */
namespace Lanternfall.Client;

/// <summary>Sends two events over the event bus and logs what its own handlers hear.</summary>
public sealed class TestEvent : Behaviour
{
    private IDisposable? _drawing;

    protected override void OnStart()
    {
        ObserverEvent.AddEventListener(eEventType.ChangeScene, OnChangeScene);
        ObserverEvent.AddEventListener(eEventType.DIalogCommonFinish, OnDialogCommonFinish);
    }

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    /// <summary>
    /// Both handlers are instance methods, so this object is the owner by which they are removed.
    /// </summary>
    protected override void OnDestroy() => ObserverEvent.RemoveEventsOf(this);

    private static void Draw()
    {
        if (ScreenGui.Button(new(0, 200, 100, 100), "play normal"))
            ObserverEvent.SendEvent(eEventType.ChangeScene, new(ActId: 1));
        if (ScreenGui.Button(new(0, 300, 100, 100), "play normal1"))
            ObserverEvent.SendEvent(eEventType.DIalogCommonFinish, new(ActId: 2));
    }

    private void OnChangeScene(ObserverEventArgs? args)
    {
        // The first button logs "ChangeScene 1"; null args add nothing after the space.
        Log.Info("ChangeScene " + args?.ActId);
        Log.Info("ChangeScene11");
    }

    private void OnDialogCommonFinish(ObserverEventArgs? args)
    {
        Log.Info("DIalogCommonFinish " + args?.ActId);
        Log.Info("DIalogCommonFinish111");
    }
}
