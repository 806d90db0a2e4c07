namespace Lanternfall.Client;

/// <summary>
/// A screen that cannot be built once the game is running, such as a panel whose template is damaged: a card over the
/// game says which screen and why, and its button puts back the screens that were open before the attempt. The rest
/// of the game plays on.
/// </summary>
/// <remarks>
/// Like <see cref="StartFault"/>, its texts and widgets are its own, since the string table or the shared kit may be
/// what is damaged.
/// </remarks>
public static class ScreenFault
{
    public const string Title = "This screen cannot be shown";

    public const string Advice =
        "One of the game's files is damaged, so this screen is left closed, and everything else plays on. To have it "
        + "back, build the game's files again with \"dotnet build\" in the game's folder, or install the game again.";

    public const string ButtonText = "Back";

    private const int OnTop = 900_000;
    private const float CardWidth = 1040;
    private const float ButtonWidth = 220;
    private const float ButtonHeight = 64;
    private static readonly Color Card = Color.FromRgb(0x2A1F4A);
    private static readonly Color Shade = Color.FromBytes(0x0A, 0x06, 0x14, 0x80);

    public const string NoticeTitle = "A file of the game is damaged";

    public const string NoticeAdvice =
        "What it draws is left blank, and everything else plays on. To have it back, build the game's files again "
        + "with \"dotnet build\" in the game's folder, or install the game again.";

    public const string NoticeButtonText = "OK";

    private static SceneObject? _card;
    private static SceneObject? _notice;
    private static readonly List<PanelBase> ToRestore = [];

    /// <summary>Files found damaged, perhaps on another thread, and not yet told.</summary>
    private static readonly List<(string File, string Fault)> DamagedFiles = [];

    /// <summary>Whether the card is up.</summary>
    public static bool IsShown => _card.Exists();

    /// <summary>The reason on the card.</summary>
    public static string Reason { get; private set; } = "";

    /// <summary>Shows the card for a screen, and keeps the panels that were just closed to open it.</summary>
    /// <param name="closed">Panels closed in this frame, by the click that asked for the screen.</param>
    public static void Show(PanelID screen, string reason, IEnumerable<PanelBase> closed)
    {
        Reason = $"The screen {screen} is damaged. {reason}";
        Log.Error($"{Title}: {Reason}");
        foreach (var panel in closed)
            if (!ToRestore.Contains(panel))
                ToRestore.Add(panel);
        if (_card.Exists())
            _card.Destroy();
        _card = Build(Title, Reason, Advice, ButtonText, Close);
    }

    /// <summary>
    /// Notes a file that could not be read, such as a picture: what it would draw is left blank, and once the city is
    /// up a notice tells the files noted, one notice for those noted together. It may be called on any thread.
    /// </summary>
    public static void NoteDamaged(string file, string fault)
    {
        lock (DamagedFiles)
            DamagedFiles.Add((file, fault));
    }

    /// <summary>Whether the notice of damaged files is up.</summary>
    public static bool IsNoticeShown => _notice.Exists();

    /// <summary>The files that the notice tells.</summary>
    public static string NoticeReason { get; private set; } = "";

    /// <summary>Tells the damaged files noted so far, once the city has been built; the screen in view stays.</summary>
    public static void ShowDamaged()
    {
        (string File, string Fault)[] damaged;
        lock (DamagedFiles)
        {
            if (DamagedFiles.Count == 0 || !StartFault.IsStartOver)
                return;
            damaged = [.. DamagedFiles];
            DamagedFiles.Clear();
        }
        // Files that come while the notice is up join it.
        List<string> lines = _notice.Exists() ? [NoticeReason] : [];
        lines.AddRange(damaged.Select(file => $"The file {file.File} is damaged. {file.Fault}"));
        NoticeReason = string.Join("\n", lines);
        foreach (var (file, fault) in damaged)
            Log.Error($"{NoticeTitle}: {file}: {fault}");
        if (_notice.Exists())
            _notice.Destroy();
        _notice = Build(NoticeTitle, NoticeReason, NoticeAdvice, NoticeButtonText, CloseNotice);
    }

    private static void CloseNotice()
    {
        if (_notice.Exists())
            _notice.Destroy();
        _notice = null;
    }

    /// <summary>Takes the card away and opens again what was open; with nothing to go back to, the city.</summary>
    public static void Close()
    {
        if (_card.Exists())
            _card.Destroy();
        _card = null;
        var restored = ToRestore.Where(panel => !panel.IsVisible()).ToList();
        ToRestore.Clear();
        // The city is shown the city's way, which lets the tutorial have its say before the city takes clicks.
        foreach (var panel in restored.Where(panel => panel is not UiMain))
            panel.Show();
        if (
            restored.Any(panel => panel is UiMain)
            || !PanelManage.me.AnyVisible(panel => panel.GetPanelID() is not (PanelID.TvPanel or PanelID.LoadingHttp))
        )
            Game.ShowCity();
    }

    private static SceneObject Build(string title, string reason, string advice, string buttonText, Action onClick)
    {
        SceneObject card = new(nameof(ScreenFault), UiRoot.Root) { Layer = UiRoot.Layer };
        card.Add(new DrawPanel { Depth = OnTop });

        // Wider and taller than any window: what lies under the card takes no click until it is closed.
        new SceneObject("Shade", card)
            .Add(
                new Sprite
                {
                    SpriteName = "white",
                    Color = Shade,
                    Size = new(UiRoot.DesignSize.X * 4, UiRoot.DesignSize.Y * 4),
                }
            )
            .Owner.Add<ClickArea>();

        Label[] lines =
        [
            StartFault.Line(card, "Title", title, 34, 800, StartFault.Gold, outline: 3),
            StartFault.Line(card, "Reason", reason, 22, 600, StartFault.Paper),
            StartFault.Line(card, "Advice", advice, 20, 500, StartFault.Mist),
        ];
        const float gap = 18;
        float height = lines.Sum(line => line.Height) + gap * (lines.Length + 3) + ButtonHeight;
        var back = new SceneObject("Background", card).Add(
            new Sprite
            {
                SpriteName = "white",
                Color = Card,
                Size = new(CardWidth, height),
                Depth = 1,
            }
        );
        back.Owner.Add<ClickArea>();

        float top = height / 2 - gap;
        foreach (var line in lines)
        {
            line.Owner.LocalPosition = new(0, top, 0);
            top -= line.Height + gap;
        }

        // Named as a way back, so that Escape takes it as it takes a page's Back.
        var button = new SceneObject("Back", card);
        button.LocalPosition = new(0, top - gap - ButtonHeight / 2, 0);
        button.Add(
            new Sprite
            {
                SpriteName = "white",
                Color = StartFault.Gold,
                Size = new(ButtonWidth, ButtonHeight),
                Depth = 3,
            }
        );
        var label = StartFault.Line(button, "Label", buttonText, 24, 700, StartFault.Backdrop, outline: 0);
        label.Depth = 4;
        label.Owner.LocalPosition = new(0, label.Height / 2, 0);
        button.OnClick(onClick);
        return card;
    }
}
