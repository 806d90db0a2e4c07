/*
 * Each test gets a temporary content folder with a sprite, an alias, text styles and a Window
 * part, and the shared Assets are pointed at it until Dispose puts the project's files back. The
 * helpers show a template, post input and step the runtime, so tests act through the same events
 * as a player. Faults logged along the way are gathered and fail the test at its end. Probe
 * records what templates bind to it and which handlers they call.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Engine.Tests.Ui;

/// <summary>Gives a test a small kit of its own, and a player's hands.</summary>
public abstract class UiTest : EngineTest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the project's files
    /// before the first Write replaces them.
    /// </summary>
    private readonly ContentFiles _projectFiles = Assets.Files;
    private readonly string _folder = Directory.CreateTempSubdirectory("lanternfall-ui").FullName;
    private readonly List<string> _errors = [];

    protected UiTest()
    {
        // Assets, Log and Templates are shared by all tests, so what is hooked up here must be
        // undone in Dispose.
        Log.Written += KeepError;
        Templates.AddBehaviours(typeof(UiTest).Assembly);
        Write(
            "art/sprites/any/plate.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="60" height="40" data-slice="10,10,10,10" />"""
        );
        Write("art/aliases.tsv", "Old/Plate01\tplate");
        Write(
            "ui/Styles/Text.xml",
            """
            <Styles>
              <Color name="ember" value="#FFB22E" />
              <Label style="default" fontSize="18" />
              <Label style="heading" fontSize="22" color="ember" />
              <Label style="title" base="heading" fontSize="28" />
            </Styles>
            """
        );
        Write(
            "ui/Kit/Window.xml",
            """
            <Part title="" face="plate">
              <Sprite sprite="{face}" size="400,300">
                <Label name="Title" if="{title}" text="{title}" anchor="top" at="0,-20" />
                <Slot />
                <Sprite name="Close" sprite="plate" anchor="top-right" button="true" />
                <Add type="Probe" Caption="Close" />
              </Sprite>
            </Part>
            """
        );
    }

    /// <summary>
    /// The check for logged faults comes last, so that a failure cannot keep the shared state from
    /// being restored or the folder from being deleted.
    /// </summary>
    public void Dispose()
    {
        Log.Written -= KeepError;
        Assets.Files = _projectFiles;
        Directory.Delete(_folder, recursive: true);
        Assert.Empty(_errors);
    }

    /// <summary>
    /// Assets.Files is set anew after each write, so a test can add a file midway and load it at
    /// once.
    /// </summary>
    protected void Write(string file, string text)
    {
        var path = Path.Combine(_folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        Assets.Files = new(_folder);
    }

    /// <summary>
    /// The frame run here lays the screen out, so callers can read bounds and positions straight
    /// away.
    /// </summary>
    protected static SceneObject Show(string xml)
    {
        var screen = Templates.Parse(xml, "Test").Copy(UiRoot.Root);
        Run(frames: 1);
        return screen;
    }

    /// <summary>
    /// Steps of a sixtieth of a second: 120 frames are two seconds of the game's time.
    /// </summary>
    protected static void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Step(1 / 60f);
    }

    /// <summary>
    /// Returns only when the queue is empty, so the events have been handled by the time a test
    /// looks at the outcome.
    /// </summary>
    protected static void Send(params InputEvent[] events)
    {
        Array.ForEach(events, Input.Post);
        while (Input.HasWaitingEvents)
            Run(frames: 1);
    }

    protected static Vector2 Middle(SceneObject target) => target.ScreenBounds().Center;

    /// <summary>
    /// Both positions are worked out before the press is sent, so the release falls on the same
    /// point even if the press moves the target.
    /// </summary>
    protected static void Click(SceneObject target) =>
        Send(new PointerButton(Middle(target), true), new PointerButton(Middle(target), false));

    /// <summary>
    /// Each of the ten moves is sent by itself and so takes at least one frame, which gives the
    /// drag a speed. Resting frames before the release let that speed die away; with none, the
    /// release is a flick.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 to, int restingFrames = 0)
    {
        const int Steps = 10;
        Send(new PointerButton(from, true));
        for (var i = 1; i <= Steps; i++)
            Send(new PointerMoved(Vector2.Lerp(from, to, (float)i / Steps)));
        Run(restingFrames);
        Send(new PointerButton(to, false));
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        AssertNear(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);

    private void KeepError(LogEntry entry)
    {
        if (entry.IsFault)
            _errors.Add(entry.StackTrace);
    }
}

/// <summary>A behaviour with members of each kind that a template can bind.</summary>
public sealed class Probe : Behaviour
{
    public Widget? Caption;
    public SceneObject[] Stars = [];
    public SceneObject? Cell;
    public List<int> Levels = [];
    public List<string> Calls { get; } = [];

    /// <summary>
    /// Found by name from a template even though it is private. An onClick handler is given the
    /// clicked object, while the toggle's handler takes nothing.
    /// </summary>
    private void OnBuy(SceneObject clicked) => Calls.Add(clicked.Name);

    private void OnSwitch() => Calls.Add("switch");
}
