using Lanternfall.Platform;

namespace Lanternfall.Driver;

// Looking at the game. Each panel that stays up long enough to settle is audited, and photographed if shots are on.
public sealed partial class Playthrough
{
    /// <summary>Names the folder for pictures. While it is unset, nothing is drawn.</summary>
    public const string ShotsVariable = "LANTERNFALL_SHOTS";

    /// <summary>Long enough for a dialog to pop in.</summary>
    private const float SettleSeconds = 0.5f;

    private static readonly string? ShotsFolder = Environment.GetEnvironmentVariable(ShotsVariable);

    /// <summary>When each visible panel appeared.</summary>
    private readonly Dictionary<PanelBase, float> _shownAt = [];
    private readonly HashSet<PanelBase> _inspected = [];

    /// <summary>The wait panel is still blank when it has settled, so its own scenario takes its picture.</summary>
    private readonly HashSet<PanelID> _photographed = [PanelID.LoadingHttp];

    /// <summary>The narrowest, the designed and the widest screen that every panel holds.</summary>
    private static readonly (int Width, int Height, string Name)[] Shapes =
    [
        (960, 720, "4:3"),
        (1280, 720, "16:9"),
        (1680, 720, "21:9"),
    ];

    /// <summary>Switch it off to measure frames without the cost of the audit.</summary>
    public bool Audits { get; set; } = true;

    public IEnumerable<PanelBase> VisiblePanels => PanelManage.me.BuiltPanels.Where(panel => panel.IsVisible());

    /// <summary>The text of every label on screen, without markup.</summary>
    public IEnumerable<string> Texts => VisibleLabels(UiRoot.Root).Select(label => label.PlainText);

    public bool IsShowing<T>()
        where T : PanelBase => PanelManage.Visible<T>() is not null;

    /// <summary>Waits until a panel is showing and has settled.</summary>
    public T Panel<T>(float patience = DefaultPatience)
        where T : PanelBase
    {
        Until(() => PanelManage.Visible<T>() is { } panel && _inspected.Contains(panel), typeof(T).Name, patience);
        return PanelManage.Get<T>();
    }

    public void UntilHidden<T>()
        where T : PanelBase => Until(() => !IsShowing<T>(), $"{typeof(T).Name} to hide");

    /// <summary>Waits until some label contains this text.</summary>
    public void Read(string text) => Until(() => Texts.Any(shown => shown.Contains(text)), $"the text \"{text}\"");

    /// <summary>Audits a panel again, after its content has changed, on each shape of screen that it must hold.</summary>
    public void Audit(PanelBase panel)
    {
        if (!Audits)
            return;
        var (width, height) = (Screen.Width, Screen.Height);
        Screen.Resize((int)UiRoot.DesignSize.X, (int)UiRoot.DesignSize.Y);
        UiLayout.Apply(UiRoot.Root);
        var backdrops = Backdrops(panel);
        foreach (var (shapeWidth, shapeHeight, shape) in Shapes)
        {
            Screen.Resize(shapeWidth, shapeHeight);
            foreach (var fault in LayoutAudit.Inspect(panel.Root))
                ReportFault($"Layout of {panel.GetPanelID()} at {shape}: {fault}");
            foreach (var backdrop in backdrops.Where(art => !OnCanvas(art).Grown(new(2)).Contains(UiRoot.Canvas)))
                ReportFault(
                    $"Layout of {panel.GetPanelID()} at {shape}: {backdrop.Owner.Path} leaves a band of the screen bare"
                );
        }
        Screen.Resize(width, height);
        UiLayout.Apply(UiRoot.Root);
    }

    /// <summary>The art that fills the whole designed screen, which must fill every other shape too.</summary>
    private static List<ArtWidget> Backdrops(PanelBase panel) =>
        [
            .. panel
                .Root.GetAllInChildren<ArtWidget>()
                .Where(art => art.IsRunning && art.Enabled && OnCanvas(art).Grown(new(2)).Contains(UiRoot.Canvas)),
        ];

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    /// <summary>Saves the screen as NAME.png, if shots are on.</summary>
    public void Shot(string name)
    {
        if (string.IsNullOrEmpty(ShotsFolder))
            return;

        // Scenarios run side by side, and several may picture the same panel.
        var draft = Path.Combine(ShotsFolder, $"{name}.{Environment.ProcessId}.draft");
        Offscreen.SaveFrame(draft);
        File.Move(draft, Path.Combine(ShotsFolder, name + ".png"), overwrite: true);
    }

    private static IEnumerable<Label> VisibleLabels(SceneObject root) =>
        root.GetAllInChildren<Label>().Where(label => label.IsRunning);

    private void WatchPanels()
    {
        foreach (var panel in _shownAt.Keys.Where(panel => !panel.IsVisible()).ToList())
        {
            _shownAt.Remove(panel);
            _inspected.Remove(panel);
        }

        foreach (var panel in VisiblePanels.ToList())
        {
            _shownAt.TryAdd(panel, Clock.RealTime);
            if (Clock.RealTime - _shownAt[panel] < SettleSeconds || IsLoadingOver(panel) || !_inspected.Add(panel))
                continue;
            if (_photographed.Add(panel.GetPanelID()))
                Shot($"{panel.GetPanelID()}");
            Audit(panel);
        }
    }

    /// <summary>A panel settles only once the loading screen has left it.</summary>
    private bool IsLoadingOver(PanelBase panel) =>
        panel.GetPanelID() != PanelID.LoadingPanel && PanelManage.me.IsVisiblePanelById(PanelID.LoadingPanel);

    private void Settle() => Until(() => VisiblePanels.All(_inspected.Contains), "the panels to settle");
}
