/*
 * Copies fault entries from the log to WindowDebug, from OnStart until OnDestroy. Disabling the
 * behaviour removes only its button; the log handler stays subscribed.
 */
namespace Lanternfall.Client;

/// <summary>Writes each fault of the log, with its stack and the device's id, to the log window.</summary>
public sealed class TesExceptionReport : Behaviour
{
    private IDisposable? _drawing;
    private bool _isListening;

    protected override void OnStart()
    {
        Log.Written += OnLog;
        _isListening = true;
    }

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    protected override void OnDestroy()
    {
        // The flag is set only in OnStart, so an object destroyed before starting does not
        // unsubscribe a handler it never added.
        if (_isListening)
            Log.Written -= OnLog;
    }

    private static void Draw() => ScreenGui.Button(new(100, 500, 100, 30), "Test");

    private static void OnLog(LogEntry entry)
    {
        // Entries that are not faults are dropped; a fault gives four lines.
        if (!entry.IsFault)
            return;
        WindowDebug.OutDebug("eType(" + entry.Level + ")");
        WindowDebug.OutDebug("strCondition(" + entry.Message + ")");
        WindowDebug.OutDebug("strStackTrace(" + entry.StackTrace + ")");
        WindowDebug.OutDebug("strIdentifier(" + TwPassport.DeviceId + ")");
    }
}
