namespace Lanternfall.Client;

/// <summary>A line of text over everything else, which rises, fades and hides itself. It takes no clicks.</summary>
public abstract class FadingPrompt : PanelBase
{
    private const int DepthOffset = 25;

    /// <summary>A text shorter than this shrinks into one line; a longer one wraps and the label grows downwards.</summary>
    private const int ShortText = 17;

    /// <summary>How much taller the frame is than the label.</summary>
    private const float FrameMargin = 65;

    private Label lbPromopt => field ??= Child<Label>("Sprite/TipsLabel");
    private Sprite spBg => field ??= Child<Sprite>("Sprite/BianKuang");

    /// <summary>The line's frame and text, which the tweens move and fade.</summary>
    private SceneObject BgSp => field ??= Child("Sprite");
    private AlphaTween tweenA => field ??= BgSp.Require<AlphaTween>();
    private PositionTween tweenP => field ??= BgSp.Require<PositionTween>();

    /// <summary>How far the line rises as it comes up.</summary>
    private const float Rise = 40;

    /// <summary>Where a line over a pop-up stops: above a small pop-up's title plate.</summary>
    private const float OverPopUp = 226;

    /// <summary>Where a line over a full screen stops: clear of the titles and names under the header.</summary>
    private const float OverPage = 40;

    /// <summary>The room kept between the line and what was pressed, and above the screen's foot.</summary>
    private const float Clearance = 16;

    /// <summary>The height of the header strip, which the line never enters.</summary>
    private const float HeaderRoom = 96;

    /// <summary>A press further back than this was not what the line answers.</summary>
    private const float PressSeconds = 4;

    private static Rect? pressedRect;
    private static float pressedAt = float.NegativeInfinity;

    private static bool watching;

    /// <summary>From start-up on, notes each press, so that the first line of all keeps off what it answers too.</summary>
    public static void WatchPresses()
    {
        if (watching)
            return;
        watching = true;
        Pointer.Pressed += NotePress;
    }

    /// <summary>Whether the line keeps off what is under it; the fatigue line keeps its place over the battle.</summary>
    protected virtual bool Places => true;

    /// <summary>Starts the rise and fade again, above whatever has been shown since the line first came up.</summary>
    public void SetTween()
    {
        RaiseOverAll(DepthOffset);
        Place();
        tweenA.Restart();
        tweenP.Restart();
    }

    protected override void Initimp()
    {
        m_IsCanSetDepth = true;
        tweenA.Finished = OnTweenAlphaComplete;
    }

    protected override void onShow()
    {
        lbPromopt.Text = "";
        RaiseOverAll(DepthOffset);
    }

    private void OnTweenAlphaComplete() => Hide();

    protected void _SetPromopt(string text)
    {
        lbPromopt.Text = text;
        lbPromopt.Overflow = text.Length < ShortText ? LabelOverflow.Shrink : LabelOverflow.Wrap;
        spBg.Size = spBg.Size with { Y = lbPromopt.Height + FrameMargin };
        // The frame has its height now: the line is placed again for it.
        Place();
    }

    /// <summary>
    /// Notes what a press may be answered about: the smallest card, row or sheet drawn beneath the button, or the button
    /// alone. A backing as large as half the screen is the screen's own.
    /// </summary>
    private static void NotePress(SceneObject? pressed)
    {
        if (pressed?.Get<ClickArea>() is not { } area)
            return;
        var button = area.Bounds.Transformed(area.Owner.ToCanvas());
        var screen = UiRoot.Canvas;
        var panel = pressed;
        while (panel.Parent is { } parent && parent != UiRoot.Root)
            panel = parent;
        Rect? held = null;
        foreach (var sprite in panel.GetAllInChildren<Sprite>())
        {
            if (!sprite.IsRunning)
                continue;
            var backing = sprite.Bounds.Transformed(sprite.Owner.ToCanvas());
            if (
                backing.Contains(button)
                && Area(backing) > Area(button)
                && Area(backing) < Area(screen) / 2
                && (held is not { } smallest || Area(backing) < Area(smallest))
            )
                held = backing;
        }
        pressedRect = held ?? button;
        pressedAt = Clock.UnscaledTime;
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// Sets where the line rises to. What a line explains lies about the pressed button, or in a full screen's title and
    /// names beneath the header, or in a pop-up's body: over a pop-up it stands above the pop-up's title, over a screen in
    /// its middle, and never over the button just pressed, nor the card, row or sheet that holds it, where it has room.
    /// </summary>
    private void Place()
    {
        if (!Places)
            return;
        var toCanvas = Root.ToCanvas();
        var origin = Vector2.Transform(Vector2.Zero, toCanvas);
        var size = spBg.Size;
        var top = UiRoot.Canvas.Max.Y - HeaderRoom;
        var stop = origin.Y + (IsOverPopUp() ? OverPopUp : OverPage);
        if (Clock.UnscaledTime - pressedAt <= PressSeconds && pressedRect is { } pressed)
        {
            var line = Rect.Around(new(origin.X, stop), size).Grown(new(Clearance, Clearance));
            if (!line.Intersect(pressed).IsEmpty)
            {
                var above = pressed.Max.Y + Clearance + size.Y / 2;
                var below = pressed.Min.Y - Clearance - size.Y / 2;
                if (above + size.Y / 2 <= top)
                    stop = above;
                else if (below - size.Y / 2 >= UiRoot.Canvas.Min.Y + Clearance)
                    stop = below;
            }
        }
        stop = Math.Min(stop, top - size.Y / 2) - origin.Y;
        tweenP.From = new(0, stop - Rise, 0);
        tweenP.To = new(0, stop, 0);
    }

    /// <summary>Whether the panel drawn beneath the line is a pop-up: a frame over a dimmed screen.</summary>
    private bool IsOverPopUp()
    {
        var beneath = PanelManage
            .me.BuiltPanels.Where(panel => panel is not FadingPrompt && panel.IsVisible() && panel != this)
            .Where(panel => panel.GetPanelID() is not (PanelID.TvPanel or PanelID.LoadingHttp))
            .MaxBy(panel => panel.Root.Get<DrawPanel>()?.Depth ?? 0);
        return beneath?.Root.Find("Shade") is not null && beneath.Root.Find("Frame") is not null;
    }
}
