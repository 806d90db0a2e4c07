/*
 * Lays out a screen, takes its entries in draw order and gathers a line of text for each fault,
 * such as missing assets, cramped or overlapping text, and buttons that a click cannot reach.
 * Inspect is the way in: it builds an instance for one pass and walks the entries upwards, sending
 * labels to the text and place checks and interactive click areas to the button check. An entry's
 * index serves as its depth, so the overlap check looks back at lines already recorded, while the
 * cover check looks ahead at entries drawn later.
 */
using System.Text.RegularExpressions;

namespace Lanternfall.Engine.Ui;

/// <summary>Looks over a screen as it is now for what a player would see as broken.</summary>
public sealed partial class LayoutAudit
{
    /// <summary>Text that has had to shrink below this, in design units, is too long for its place.</summary>
    private const float SmallestReadable = 11;

    private const int LongestQuote = 40;

    /// <summary>Overlaps and overhangs up to this size are not seen.</summary>
    private static readonly Vector2 Slack = new(3);

    /// <summary>
    /// The centre comes first because FindCover names whatever covers that point. In bounds of 100
    /// x 40, the second probe lies 25 from the left and 10 up.
    /// </summary>
    private static readonly Vector2[] Probes =
    [
        new(0.5f),
        new(0.25f),
        new(0.75f),
        new(0.25f, 0.75f),
        new(0.75f, 0.25f),
    ];

    private readonly DrawEntry[] _entries;
    private readonly List<(int Index, Rect Line)> _linesSeen = [];
    private readonly List<string> _faults = [];

    /// <summary>
    /// Filtering keeps the draw order, on which every index comparison rests. Objects outside the
    /// screen are dropped here, so they are neither judged nor counted as covers.
    /// </summary>
    private LayoutAudit(SceneObject screen) =>
        _entries = [
            .. new DrawOrder(keepsFarCells: true)
                .Collect(screen.Root)
                .ToArray()
                .Where(entry => entry.Target.IsWithin(screen) && !entry.Target.IsDoomed),
        ];

    /// <summary>One line for each fault among the visible objects of <paramref name="screen"/>, starting with a path.</summary>
    public static List<string> Inspect(SceneObject screen)
    {
        // Must run before anything is collected or measured. This overload leaves no grid cells
        // waiting, so those far outside their window get current places too.
        UiLayout.Apply(screen);
        LayoutAudit audit = new(screen);
        for (var i = 0; i < audit._entries.Length; i++)
            audit.InspectEntry(i);
        // A label that lacks the same character three times reports it once.
        return [.. audit._faults.Distinct()];
    }

    private void InspectEntry(int index)
    {
        var target = _entries[index].Target;
        if (_entries[index].Widget is Sprite { Enabled: true, IsMissing: true } sprite)
            Report(target, $"the sprite '{sprite.SpriteName}' is missing");
        if (_entries[index].Widget is Label { Enabled: true } label)
        {
            InspectText(label);
            InspectPlace(label, index);
        }
        if (target.Get<Button>()?.Sound is { Length: > 0 } sound && Assets.TryLoad<Sound>(sound) is null)
            Report(target, $"the sound '{sound}' is missing");
        if (target.Get<ClickArea>() is { Enabled: true, IsInteractive: true } area)
            InspectButton(area, index);
    }

    private void InspectText(Label label)
    {
        var layout = label.Layout;
        if (label.IsStringMissing)
            Report(label.Owner, $"string {label.TextId} is missing");
        if (!label.Literal && FormatGap().IsMatch(layout.Plain))
            Report(label.Owner, $"{Quote(label)} has a gap that was never filled");
        // A label set at 20 may shrink to 11 without a fault, while one set at 9 is reported only
        // if it shrinks below 9.
        if (layout.Overflows || layout.FontSize < Math.Min(label.FontSize, SmallestReadable))
            Report(label.Owner, $"{Quote(label)} is too long for {label.Width:0} x {label.Height:0}");
        for (var i = 0; i < layout.Glyphs.Count; i++)
        {
            // Glyph 0 is what a font gives for a character that it lacks.
            if (layout.Glyphs[i].Id == 0 && !layout.IsBlank(i))
                Report(label.Owner, $"no font has U+{(int)layout.Plain[layout.Glyphs[i].Index]:X4}");
        }
    }

    private void InspectPlace(Label label, int index)
    {
        var clip = _entries[index].Surroundings.Clip;
        foreach (var whole in label.InkLines().Select(line => line.Transformed(label.Owner.ToCanvas())))
        {
            // Only the part inside the clip is judged and recorded, so text scrolled out of a
            // panel raises nothing.
            var line = clip?.Intersect(whole) ?? whole;
            if (line.IsEmpty)
                continue;
            if (IsCutByScreen(line))
                Report(label.Owner, $"{Quote(label)} runs off the screen");
            if (label.Owner.Parent?.Get<Sprite>() is { IsSliced: true } backing && SticksOut(line, OnCanvas(backing)))
                Report(label.Owner, $"{Quote(label)} sticks out of {backing.Owner.Name}");
            foreach (var (earlier, other) in _linesSeen)
            {
                var shared = line.Intersect(other);
                // Lines of one label are not compared with each other. Shrinking by 1.5 on each
                // side means that the shared part must be more than 3 both wide and high.
                if (
                    earlier != index
                    && !shared.Grown(-Slack / 2).IsEmpty
                    && !IsPaintedOver(shared.Center, earlier, index)
                )
                    Report(label.Owner, $"{Quote(label)} overlaps {_entries[earlier].Target.Path}");
            }
            _linesSeen.Add((index, line));
        }
    }

    private void InspectButton(ClickArea area, int index)
    {
        var bounds = OnCanvas(area);
        var clip = _entries[index].Surroundings.Clip;
        // Areas scaled to nothing, as tall as the design or partly clipped are passed over, since
        // a shield or a half-scrolled cell is no fault.
        if (area.Bounds.IsEmpty)
            Report(area.Owner, "has a handler but no area to click");
        else if (bounds.IsEmpty || bounds.Height >= UiRoot.DesignSize.Y || clip?.Contains(bounds) == false)
            return;
        else if (!UiRoot.Canvas.Contains(bounds.Center))
            Report(area.Owner, "is off the screen");
        else if (FindCover(area, bounds, index) is { } cover)
            Report(area.Owner, $"is covered by {cover.Path}");
    }

    /// <summary>What keeps every click from an area, unless it is a pop-up's shield over the whole screen.</summary>
    private SceneObject? FindCover(ClickArea area, Rect bounds, int index)
    {
        var above = _entries[(index + 1)..].Where(entry => entry.Target.Get<ClickArea>() is { Enabled: true }).ToList();
        if (above.Exists(entry => OnCanvas(entry.Target.Require<ClickArea>()).Grown(Slack).Contains(UiRoot.Canvas)))
            return null;
        // Areas inside the button itself do not count as covering it.
        above.RemoveAll(entry => entry.Target.IsWithin(area.Owner));
        var covers = Array.ConvertAll(Probes, probe => CoverAt(bounds.At(probe)));
        // One free probe is enough to pass, so a partly covered button is not reported.
        return covers.Contains(null) ? null : covers[0];

        // The last match is the topmost, as in Pointer.HitTest.
        SceneObject? CoverAt(Vector2 point) =>
            above
                .Where(entry => entry.Surroundings.Clip?.Contains(point) != false)
                .Select(entry => entry.Target)
                .LastOrDefault(target => target.Require<ClickArea>().Contains(point));
    }

    /// <summary>Whether art between two labels hides the lower one, as a pop-up or a stamp does.</summary>
    private bool IsPaintedOver(Vector2 point, int lower, int upper) =>
        _entries[lower..upper]
            .Any(entry => entry.Widget is ArtWidget { Enabled: true } art && OnCanvas(art).Contains(point));

    // Code parks things far outside the window on purpose, so only what is partly in it counts.
    private static bool IsCutByScreen(Rect area) =>
        !area.Intersect(UiRoot.Canvas).IsEmpty && !UiRoot.Canvas.Grown(Slack).Contains(area);

    /// <summary>
    /// Only sideways overhang counts, and only for a line level with the backing: one 20 high must
    /// share at least 17 of its height.
    /// </summary>
    private static bool SticksOut(Rect text, Rect backing) =>
        !text.Intersect(backing).IsEmpty
        && Math.Min(text.Max.Y, backing.Max.Y) - Math.Max(text.Min.Y, backing.Min.Y) >= text.Height - Slack.Y
        && (text.Min.X < backing.Min.X - Slack.X || text.Max.X > backing.Max.X + Slack.X);

    /// <summary>
    /// This is the upright box around the widget, so a rotated one counts as larger than it looks:
    /// 100 x 20 turned by 45 degrees gives about 85 x 85.
    /// </summary>
    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    private static Rect OnCanvas(ClickArea area) => area.Bounds.Transformed(area.Owner.ToCanvas());

    private static string Quote(Label label) =>
        label.PlainText is { Length: > LongestQuote } text
            ? $"\"{text[..LongestQuote]}...\""
            : $"\"{label.PlainText}\"";

    private void Report(SceneObject target, string fault) => _faults.Add($"{target.Path}: {fault}");

    /// <summary>
    /// Matches a placeholder with a single digit, such as {0} or {1:0.0}, but not {10} or {name}.
    /// </summary>
    [GeneratedRegex(@"\{\d(:[^}]*)?\}")]
    private static partial Regex FormatGap();
}
