namespace Lanternfall.Client;

/// <summary>
/// Keeps a hall card's name whole: its words stay on the part of the ribbon that neither a card drawn in front of it
/// nor the edge of the strip's window hides, shrinking to that room; when too little shows, the ribbon goes with them.
/// </summary>
public sealed class HallEntryName : Behaviour
{
    /// <summary>The ribbon's own margins round its words, in its units.</summary>
    private const float Margin = 44;

    /// <summary>Kept between the words and whatever hides the rest of the ribbon, in canvas units.</summary>
    private const float Gap = 8;

    /// <summary>Less room than this, in the ribbon's units, and the name is not shown at all.</summary>
    private const float FewestUnits = 64;

    /// <summary>The smallest type a player reads, in design units.</summary>
    private const float SmallestReadable = 11;

    /// <summary>How fast a card fades out at the window's edge, or back in: whole fades a second.</summary>
    private const float FadesPerSecond = 5;

    /// <summary>The card has been placed since it was last shown: from then on it fades, rather than jumps.</summary>
    private bool _placed;

    private Label? _label;
    private Anchor? _anchor;
    private Widget? _card;
    private ScrollView? _view;

    protected override void OnStart()
    {
        _card = Owner.Get<Widget>();
        _label = Owner.Require<Label>("Name/Label");
        _anchor = _label.Owner.Get<Anchor>();
        _view = Owner.GetInParents<ScrollView>();
    }

    protected override void OnFrame()
    {
        if (_label is null || _anchor is null || _card is null || _view is null)
            return;
        var ribbon = _label.Owner.Parent!;
        var span = ribbon.CanvasBounds();
        if (span.Width <= 0)
            return;
        var (left, right) = (span.Min.X, span.Max.X);

        // The strip's window, less the outer quarter of its soft edge, where the words would all but fade out.
        var window = _view.Panel.Owner.CanvasBounds();
        var fade = _view.Panel.Softness.X / 4 * (window.Width / Math.Max(1, _view.Panel.Bounds.Width));
        left = Math.Max(left, Math.Max(window.Min.X, UiRoot.Canvas.Min.X) + fade + Gap);
        right = Math.Min(right, Math.Min(window.Max.X, UiRoot.Canvas.Max.X) - fade - Gap);

        // A card drawn in front hides the side of the ribbon that it lies over.
        foreach (var other in Owner.Parent!.Children)
        {
            if (other == Owner || !other.Active || other.Get<Widget>() is not { } card || card.Depth <= _card.Depth)
                continue;
            var cover = other.CanvasBounds();
            if (cover.Max.Y < span.Min.Y || cover.Min.Y > span.Max.Y)
                continue;
            if (cover.Center.X < span.Center.X)
                left = Math.Max(left, cover.Max.X + Gap);
            else
                right = Math.Min(right, cover.Min.X - Gap);
        }

        var units = span.Width / ribbon.LocalBounds().Width;
        var inner = (Left: (left - span.Min.X) / units, Right: (span.Max.X - right) / units);
        var margin = new Insets(
            Math.Max(Margin, inner.Left),
            _anchor.Margin.Top,
            Math.Max(Margin, inner.Right),
            _anchor.Margin.Bottom
        );
        var room = ribbon.LocalBounds().Width - margin.Left - margin.Right;
        var shows = room >= FewestUnits;
        if (shows && margin != _anchor.Margin)
        {
            _anchor.Margin = margin;
            _anchor.Refit();
        }

        // Words that would have to shrink past reading size go too, and a ribbon without its words goes with them.
        _label.Owner.Active = shows && _label.ShownFontSize >= Math.Min(_label.FontSize, SmallestReadable);
        if (ribbon.Get<Sprite>() is { } drawn)
            drawn.Enabled = _label.Owner.Active;

        // A card that cannot name itself, at the window's edge, fades out rather than stand there nameless.
        var seen = _label.Owner.Active ? 1f : 0f;
        _card.Alpha = _placed ? MoveTowards(_card.Alpha, seen, Clock.UnscaledDelta * FadesPerSecond) : seen;
        _placed = true;
    }

    protected override void OnDisable() => _placed = false;

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? Math.Min(to, from + step) : Math.Max(to, from - step);
}
