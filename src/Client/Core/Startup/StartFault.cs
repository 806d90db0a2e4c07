namespace Lanternfall.Client;

/// <summary>
/// A fault that keeps the game from starting, such as a damaged table or template, or a local server that cannot run.
/// The window then shows what is wrong and what to do, over whatever was on screen, and takes no more clicks.
/// </summary>
/// <remarks>
/// Its texts live here rather than in the string table, which may be the very thing that is damaged. The screen is built
/// in code, from the engine's widgets alone, for the same reason.
/// </remarks>
public static class StartFault
{
    public const string Title = "Lanternfall cannot start";

    public const string RebuildAdvice =
        "The game's files are damaged. Build them again with \"dotnet build\" in the game's folder, or install the game "
        + "again, and then start it anew. The log in the data folder has the details.";

    private const int OnTop = 1_000_000;
    private const float TextWidth = 960;
    private const int MostReasonsShown = 6;
    private const string Picture = "UiTexUseCode/Login/loading";
    private const float PictureAlpha = 0.25f;

    internal static readonly Color Backdrop = Color.FromRgb(0x1C1233);
    internal static readonly Color Gold = Color.FromRgb(0xF8CD62);
    internal static readonly Color Paper = Color.FromRgb(0xFFF4DC);
    internal static readonly Color Mist = Color.FromRgb(0xBDB8EA);

    private static readonly List<string> Reasons = [];
    private static SceneObject? _screen;

    /// <summary>Whether the fault screen is up. The game stops taking clicks while it is.</summary>
    public static bool IsShown => _screen.Exists();

    /// <summary>What is shown, reasons and advice, in order.</summary>
    public static IReadOnlyList<string> Shown => IsShown ? [.. Reasons, Advice] : [];

    /// <summary>What the player can do about the faults that are shown.</summary>
    public static string Advice { get; private set; } = "";

    public const string ServerAdvice =
        "Close this window, set right what the line above says, and start the game again. The log in the data folder has "
        + "the details.";

    /// <summary>Set once the city is built. A fault after that is the concern of the screen that meets it.</summary>
    public static bool IsStartOver { get; set; }

    /// <summary>Faults found while the tables load, shown once all have loaded.</summary>
    public static bool HasPending => Reasons.Count > 0;

    /// <summary>Notes a fault, to be shown by <see cref="ShowPending"/>. It may be called on any thread.</summary>
    public static void Note(string reason)
    {
        lock (Reasons)
        {
            if (!Reasons.Contains(reason))
                Reasons.Add(reason);
        }
    }

    /// <summary>Shows the faults that were noted, if any, and what to do. A screen already up keeps its advice.</summary>
    public static bool ShowPending(string advice)
    {
        if (!HasPending)
            return false;
        Show(IsShown ? Advice : advice);
        return true;
    }

    /// <summary>Shows a fault at once. Later faults join the list on the same screen.</summary>
    public static void Show(string reason, string advice)
    {
        Note(reason);
        Show(advice);
    }

    private static void Show(string advice)
    {
        string[] reasons;
        lock (Reasons)
            reasons = [.. Reasons];
        Advice = advice;
        foreach (string reason in reasons)
            Log.Error($"{Title}: {reason}");
        if (_screen.Exists())
            _screen.Destroy();
        _screen = Build(reasons, advice);
    }

    private static SceneObject Build(string[] reasons, string advice)
    {
        SceneObject screen = new(nameof(StartFault), UiRoot.Root) { Layer = UiRoot.Layer };
        screen.Add(new DrawPanel { Depth = OnTop });

        // Wider and taller than any window, and it keeps clicks from what lies under it.
        var backdrop = new SceneObject("Backdrop", screen).Add(
            new Sprite
            {
                SpriteName = "white",
                Color = Backdrop,
                Size = new(UiRoot.DesignSize.X * 4, UiRoot.DesignSize.Y * 4),
            }
        );
        backdrop.Owner.Add<ClickArea>();

        // The loading picture, dimmed, if it can be drawn at all.
        if (Assets.TryLoad<Texture>(Picture) is { } picture)
        {
            float cover = Math.Max(UiRoot.Size.X / picture.Width, UiRoot.Size.Y / picture.Height);
            new SceneObject("Picture", screen).Add(
                new Picture
                {
                    Texture = picture,
                    Size = new Vector2(picture.Width, picture.Height) * cover,
                    Alpha = PictureAlpha,
                    Depth = 1,
                }
            );
        }

        var shownReasons =
            reasons.Length <= MostReasonsShown
                ? reasons
                :
                [
                    .. reasons.Take(MostReasonsShown - 1),
                    $"... and {reasons.Length - MostReasonsShown + 1} more faults.",
                ];
        Label[] lines =
        [
            Line(screen, "Title", Title, 40, 800, Gold, outline: 4),
            .. shownReasons.Select((reason, index) => Line(screen, $"Reason{index}", reason, 22, 600, Paper)),
            Line(screen, "Advice", advice, 20, 500, Mist),
        ];

        const float gap = 18;
        float height = lines.Sum(line => line.Height) + gap * (lines.Length + 1);
        float top = height / 2;
        foreach (var (index, line) in lines.Index())
        {
            line.Owner.LocalPosition = new(0, top, 0);
            top -= line.Height + gap * (index == 0 ? 2 : 1);
        }
        return screen;
    }

    /// <summary>A line of the fault's text, drawn with the engine's own font, wrapped and centred under its top.</summary>
    internal static Label Line(
        SceneObject screen,
        string name,
        string text,
        float size,
        int weight,
        Color color,
        float outline = 2
    ) =>
        new SceneObject(name, screen).Add(
            new Label
            {
                Depth = 2,
                Outline = outline,
                OutlineColor = Backdrop,
                Literal = true,
                Text = text,
                FontSize = size,
                Weight = weight,
                Color = color,
                Overflow = LabelOverflow.Wrap,
                Align = TextAlign.Center,
                Pivot = Pivot.Top,
                Width = TextWidth,
            }
        );
}
