namespace Lanternfall.Client;

/// <summary>An on-screen log window, fed by <see cref="OutDebug"/>, which may be called before any window exists.</summary>
public sealed class WindowDebug : Behaviour
{
    private static readonly ScreenRect Window = new(10, 10, 1000, 300);
    private static readonly ScreenRect ClearButton = new(200, 270, 100, 30);
    private const float LineHeight = 20;

    /// <summary>Lines not yet taken by a window; shared by the whole run.</summary>
    private static readonly List<string> s_listStrBuffer = [];

    private readonly List<string> m_listChats = [];
    private Vector2 m_scrollPosition;
    private IDisposable? _drawing;

    /// <summary>Shows or hides the window.</summary>
    public bool m_bShowInput = true;

    public IReadOnlyList<string> Lines => m_listChats;

    /// <summary>Appends one line to the shared buffer.</summary>
    public static void OutDebug(string strContent) => s_listStrBuffer.Add(strContent);

    /// <summary>
    /// The window lies over the top left of every page, where its Back button stands, and in a narrow window over the
    /// story's Skip too: while the pointer is over a button beneath it, the window steps aside for that frame, so that
    /// the button shows and takes the click.
    /// </summary>
    private static bool GivesWay() =>
        Window.OnCanvas().Contains(UiRoot.ToCanvas(Input.Pointer))
        && ScreenGui.HitTestBeneath(Input.Pointer) is { } beneath
        && (EscapeKey.IsCloseOrBack(beneath.Owner) || beneath.Owner.Get<Button>() is not null);

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    protected override void OnFrame()
    {
        if (s_listStrBuffer.Count == 0)
            return;
        m_listChats.AddRange(s_listStrBuffer);
        s_listStrBuffer.Clear();
    }

    private void Draw()
    {
        if (!m_bShowInput || GivesWay())
            return;
        ScreenGui.BeginArea(Window, boxed: true);
        m_scrollPosition = ScreenGui.BeginScrollView(new(0, 0, Window.Width, Window.Height), m_scrollPosition);
        foreach (var line in m_listChats)
        {
            if (ScreenGui.Row(LineHeight, out var row))
                ScreenGui.Label(row with { X = 8, Width = row.Width - 16 }, line);
        }
        ScreenGui.EndScrollView();
        if (ScreenGui.Button(ClearButton, "Clear"))
            m_listChats.Clear();
        ScreenGui.EndArea();
    }
}
