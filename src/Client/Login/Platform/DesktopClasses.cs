namespace Lanternfall.Client;

/// <summary>
/// The desktop's classes behind the platform's bridge: its player, whose running activity is the game's window, and the
/// customer-service SDK, which draws its screens in that window and writes to the support desk beside the game's
/// server. Any other class is not on this computer.
/// </summary>
[OutlivesSession]
public static class DesktopClasses
{
    /// <summary>The desktop's player class, which holds the running activity in its static field "currentActivity".</summary>
    public const string PlayerClass = "lanternfall.desktop.Player";

    public const string ActivityField = "currentActivity";

    /// <summary>The game's window, which the platform's screens open over.</summary>
    public static readonly object Window = new DesktopWindow();

    /// <summary>The handles opened and not yet released.</summary>
    public static int OpenHandles { get; private set; }

    /// <summary>Puts these classes behind the bridge.</summary>
    public static void Install()
    {
        NativeClasses.PlayerClass = PlayerClass;
        NativeClasses.Open = Open;
    }

    public static INativeClass? Open(string name) =>
        name is PlayerClass or UiMain.KefuSdkClass ? new Handle(name) : null;

    private sealed class DesktopWindow
    {
        public override string ToString() => "the game's window";
    }

    /// <summary>An open class. A call through a handle that is released throws, as the bridge would.</summary>
    private sealed class Handle : INativeClass
    {
        private readonly string _name;
        private bool _released;

        public Handle(string name)
        {
            _name = name;
            OpenHandles++;
        }

        public object? GetStatic(string field)
        {
            ObjectDisposedException.ThrowIf(_released, this);
            return _name == PlayerClass && field == ActivityField
                ? Window
                : throw new MissingFieldException(_name, field);
        }

        public void CallStatic(string method, params object?[] arguments)
        {
            ObjectDisposedException.ThrowIf(_released, this);
            if (_name != UiMain.KefuSdkClass)
                throw new MissingMethodException(_name, method);
            DesktopSupport.Call(method, arguments);
        }

        public void Dispose()
        {
            if (_released)
                return;
            _released = true;
            OpenHandles--;
        }
    }
}
