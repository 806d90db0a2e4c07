/*
 * Counts frames to measure the rate and draws a developer's overlay from it and from the game's
 * current state. OnFrame does the measuring: after each interval it stores the rate in currFPS and
 * the matching level in ParameterDef. Draw, registered while the behaviour is enabled, only reads
 * that rate, so the level is kept up to date even when the overlay is hidden. OnStart begins the
 * first interval and looks up the DebugerSystem whose switch can reveal the overlay in a final
 * package.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// Measures the frame rate, sets the render-efficiency level from it, and draws the developer's overlay: the build, the
/// log switch, the rate, the server's address and time, the panel back-stack and the tutorial step.
/// </summary>
public sealed class ShowFps : Behaviour
{
    /// <summary>
    /// Seconds that must pass before the rate is worked out again.
    /// </summary>
    public float updateInterval = 0.5f;
    public ulong m_iGuideStepCount;

    /// <summary>
    /// The real time at which the current count of frames began.
    /// </summary>
    private double lastInterval;
    private int frames;
    private float currFPS;
    private DebugerSystem? deSystem;
    private IDisposable? _drawing;

    public static readonly Color m_FontColor = Color.White;
    public static readonly Color m_FontColor1 = ScreenGui.Highlight;

    /// <summary>The style of the overlay's labels: the immediate interface's labels take only a text colour, set before each.</summary>
    private Color m_GuiStyle;

    public float CurrentFps => currFPS;

    /// <summary>The level for a measured rate.</summary>
    public static ERenderEfficient LevelFor(double fps) =>
        fps < 20 ? ERenderEfficient.Low
        : fps < 40 ? ERenderEfficient.Middle
        : ERenderEfficient.High;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    protected override void OnStart()
    {
        lastInterval = Clock.RealTime;
        frames = 0;
        m_GuiStyle = mStyle(false);
        // May be null; the log then counts as off.
        deSystem = Get<DebugerSystem>();
    }

    protected override void OnFrame()
    {
        frames++;
        var now = Clock.RealTime;
        // Until the interval has passed, the last rate and level stay in force.
        if (now <= lastInterval + updateInterval)
            return;
        // Divides by the time that really passed, which is a little over the interval: 30 frames
        // in 0.6 seconds give 50, and so the level High.
        currFPS = (float)(frames / (now - lastInterval));
        frames = 0;
        lastInterval = now;
        ParameterDef.s_eRenderEfficient = LevelFor(currFPS);
    }

    private static Color mStyle(bool b) => b ? m_FontColor1 : m_FontColor;

    private static string boolstr(bool b) => StringManager.GetById(b ? 22104 : 22105);

    private static string boolstr1(bool b) => StringManager.GetById(b ? 22101 : 22102);

    private void Draw()
    {
        // With no current game the package counts as final, so the overlay stays hidden unless the
        // log is on.
        var isFinal = Game.Current?.IsFinalPackage ?? true;
        var logOn = deSystem is { EnableSystem: true };
        if (isFinal && !logOn)
            return;
        // The top row runs from left to right: each TopLabel call moves x past its own text, so
        // the order of the calls is the order on the screen.
        var x = 0f;
        TopLabel(ref x, StringManager.GetById(22100) + boolstr1(isFinal), mStyle(!isFinal));
        TopLabel(
            ref x,
            "     " + StringManager.GetById(22103) + boolstr(deSystem is { Enabled: true, EnableSystem: true }),
            mStyle(!logOn)
        );
        TopLabel(ref x, "     FPS:" + currFPS.ToString("f2", CultureInfo.InvariantCulture), m_FontColor1);
        TopLabel(ref x, "     " + StringManager.GetById(22106) + GameData.Ins.hostURL, m_FontColor1);
        TopLabel(ref x, "     Server time:" + ServerTimeText(ServerTime.Now), m_FontColor1);

        // Every id is followed by a comma, the last one too: panels 3 and 7 read "3,7,".
        var stack = string.Concat(PanelManage.me.GetStackPaneles().Select(entry => entry.m_panelId + ","));
        StyledLabel(new(50, 100, 800, 50), stack, m_FontColor);
        StyledLabel(
            new(50, 150, 800, 50),
            $"m_curPanelId({GameData.m_curPanelId}),m_panelId({GameData.m_panelId})",
            m_FontColor
        );
        StyledLabel(new(50, 400, 150, 50), "Guide:" + (GuideType)GuideManager.me.stepCount, m_FontColor);
        // Sets the counter alone; unlike the guidejump command, it does not call SendToSeverSave.
        if (ScreenGui.Button(new(50, 420, 100, 20), "ResetGuide"))
            GuideManager.me.stepCount = m_iGuideStepCount;
        ScreenGui.Label(
            new(50, 450, 500, 50),
            $"AnimalIndex({GameData.Ins.m_UnlockAnimalIndex}),curInsanceId({GameData.Ins.currentInsanceId})"
        );
    }

    /// <summary>The server's seconds as a date eight hours ahead of UTC, to the minute, without leading zeros.</summary>
    public static string ServerTimeText(long seconds)
    {
        // The parts are not padded, so seven minutes past nine reads "9:7".
        var time = Utils.GetTime(seconds);
        return $"{time.Year}-{time.Month}-{time.Day} {time.Hour}:{time.Minute}";
    }

    private void TopLabel(ref float x, string text, Color color)
    {
        // Two pixels are added to the measured width: a text 100 wide puts the next label 102
        // further on.
        var width = ScreenGui.MeasureWidth(text) + 2;
        StyledLabel(new(x, 0, width, ScreenGui.FontPixels + 6), text, color);
        x += width;
    }

    private void StyledLabel(ScreenRect area, string text, Color color)
    {
        m_GuiStyle = color;
        ScreenGui.Label(area, text, m_GuiStyle);
    }
}
