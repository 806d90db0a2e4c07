using System.Runtime.InteropServices;

namespace Lanternfall.Engine.Ui;

/// <summary>The characters chosen in a label that is being edited. The caret is at <paramref name="Caret"/>.</summary>
internal readonly record struct TextSelection(int Anchor, int Caret)
{
    public int Start => Math.Min(Anchor, Caret);
    public int End => Math.Max(Anchor, Caret);
}

public sealed partial class Label
{
    /// <summary>A glyph's quad and colours, from the origin of its line.</summary>
    private readonly record struct PlacedGlyph(TextureRegion Region, Rect Area, Color Top, Color Bottom);

    /// <summary>
    /// All that a label's glyph quads are laid out from, but for where the label stands. It is compared every frame for
    /// every label shown, so it compares its own fields: the equality of tuples of colours goes through the runtime's
    /// shared generic code, which is slow to become fast.
    /// </summary>
    private readonly struct GlyphsKey(
        int layout,
        int atlas,
        float sharpness,
        int shownLength,
        Color color,
        (float Width, Color Color) outline,
        (Vector2 Shift, Color Color) shadow,
        (bool Has, Color Top, Color Bottom) gradient
    ) : IEquatable<GlyphsKey>
    {
        private readonly int _layout = layout;
        private readonly int _atlas = atlas;
        private readonly float _sharpness = sharpness;
        private readonly int _shownLength = shownLength;
        private readonly Color _color = color;
        private readonly float _outline = outline.Width;
        private readonly Color _outlineColor = outline.Color;
        private readonly Vector2 _shadow = shadow.Shift;
        private readonly Color _shadowColor = shadow.Color;
        private readonly bool _hasGradient = gradient.Has;
        private readonly Color _gradientTop = gradient.Top;
        private readonly Color _gradientBottom = gradient.Bottom;

        public bool Equals(GlyphsKey other) =>
            _layout == other._layout
            && _atlas == other._atlas
            && _sharpness.Equals(other._sharpness)
            && _shownLength == other._shownLength
            && _color.Equals(other._color)
            && _outline.Equals(other._outline)
            && _outlineColor.Equals(other._outlineColor)
            && _shadow.Equals(other._shadow)
            && _shadowColor.Equals(other._shadowColor)
            && _hasGradient == other._hasGradient
            && _gradientTop.Equals(other._gradientTop)
            && _gradientBottom.Equals(other._gradientBottom);

        public override bool Equals(object? obj) => obj is GlyphsKey other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(_layout, _atlas, _sharpness, _shownLength, _color);
    }

    private const float CaretWidth = 2;
    private const float CapitalHeight = 0.72f;
    private const float SelectionAlpha = 0.3f;

    private float _scroll;
    private List<PlacedGlyph>? _placed;

    /// <summary>Where each line of each pass begins in <see cref="_placed"/>, and then where the last ends.</summary>
    private List<int>? _lineStarts;
    private GlyphsKey _placedFor;

    internal TextSelection? Selection
    {
        get;
        set => Set(ref field, value);
    }

    internal bool ShowsCaret
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The gap between characters that is nearest to a point of the object's own space.</summary>
    internal int IndexAt(Vector2 point)
    {
        var line = Math.Clamp((int)((TextBounds.Max.Y - point.Y) / Layout.LineStep), 0, LineCount - 1);
        return Layout.IndexAt(line, point.X - LineBounds(line).Min.X);
    }

    /// <summary>What the capitals of each line would cover, in the object's own space.</summary>
    internal IEnumerable<Rect> InkLines()
    {
        for (var line = 0; line < LineCount; line++)
        {
            var bounds = LineBounds(line);
            var baseline = bounds.Max.Y - ShownFontSize * TextLayout.Baseline;
            Rect ink = new(
                bounds.Min with
                {
                    Y = baseline,
                },
                bounds.Max with
                {
                    Y = baseline + ShownFontSize * CapitalHeight,
                }
            );
            yield return Overflow == LabelOverflow.Clip ? ink.Intersect(Frame) : ink;
        }
    }

    // A label being edited draws its caret and selection; any other draws its letters, laid out from its settings alone
    // once a text still to be looked up has arrived.
    internal override bool KeepsQuads => Selection is null && !ShowsCaret && (_text is not null || TextId is null);

    internal override void Draw(UiPainter painter)
    {
        if (Overflow == LabelOverflow.Clip)
        {
            ScrollToCaret();
            painter.Crop = Frame.Grown(new(CaretWidth, FontSize));
        }
        if (Selection is { } selection)
            DrawSelection(painter, selection);
        var passes = PlaceGlyphs(painter.Sharpness);
        for (var pass = 0; pass < passes; pass++)
            DrawPass(painter, pass);
    }

    private Rect LineBounds(int line)
    {
        var (layout, text) = (Layout, TextBounds);
        var width = layout.Lines[line].Width;
        var left = text.Min.X + (text.Width - width) * TextOrigin.X - _scroll;
        var top = text.Max.Y - line * layout.LineStep;
        return new(new(left, top - layout.FontSize * TextLayout.LineHeight), new(left + width, top));
    }

    /// <summary>
    /// Lays out the quads of the shadow, the outline and the letters, each line's from its own origin, unless those of the
    /// last frame still hold: a label that only moves keeps them.
    /// </summary>
    /// <returns>How many passes there are; the letters are the last.</returns>
    private int PlaceGlyphs(float sharpness)
    {
        var layout = Layout;
        var gradient = Gradient.Length == 2 ? (Gradient[0], Gradient[1]) : (Color.White, Color.White);
        GlyphsKey key = new(
            layout.Version,
            Atlas.Generation,
            sharpness,
            ShownLength,
            Color,
            (Outline, OutlineColor),
            (Shadow, ShadowColor),
            (Gradient.Length == 2, gradient.Item1, gradient.Item2)
        );
        var passes = 1 + (Shadow != Vector2.Zero ? 1 : 0) + (Outline > 0 ? 1 : 0);
        if (key.Equals(_placedFor) && _placed is not null)
            return passes;

        (_placed, _lineStarts) = (_placed ?? [], _lineStarts ?? []);
        _placed.Clear();
        _lineStarts.Clear();
        if (Shadow != Vector2.Zero)
            PlacePass(layout, sharpness, 2 * Outline, ShadowColor);
        if (Outline > 0)
            PlacePass(layout, sharpness, 2 * Outline, OutlineColor);
        PlacePass(layout, sharpness, 0, null);
        _lineStarts.Add(_placed.Count);
        _placedFor = key;
        return passes;
    }

    /// <param name="effect">The colour of an outline or a shadow; null for the letters themselves.</param>
    private void PlacePass(TextLayout layout, float sharpness, float stroke, Color? effect)
    {
        var shown = true;
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            _lineStarts!.Add(_placed!.Count);
            var pen = 0f;
            for (var i = layout.Lines[line].Start; shown && i < layout.Lines[line].End; pen += layout.AdvanceOf(i++))
            {
                var glyph = layout.Glyphs[i];
                if (glyph.Index >= ShownLength)
                {
                    shown = false;
                    break;
                }
                var place = (new Vector2(pen, 0) + glyph.Offset * layout.FontSize) * sharpness;
                if (
                    layout.IsBlank(i)
                    || GlyphCache.Find(glyph, layout.FontSize * sharpness, stroke * sharpness, place) is not { } image
                )
                    continue;

                Rect area = new(image.Area.Min / sharpness, image.Area.Max / sharpness);
                var tagged = layout.ColorAt(glyph.Index);
                var color = effect ?? tagged ?? Color;
                if (effect is not null || tagged is not null)
                    color = color with { A = color.A * Color.A };
                var (top, bottom) = (color, color);
                if (effect is null && tagged is null && Gradient.Length == 2)
                    (top, bottom) = (color * GradientAt(area.Max.Y), color * GradientAt(area.Min.Y));
                _placed.Add(new(image.Region, area, top, bottom));
            }
        }
    }

    private void DrawPass(UiPainter painter, int pass)
    {
        var layout = Layout;
        var shift = pass == 0 && Shadow != Vector2.Zero ? Shadow : Vector2.Zero;
        var placed = CollectionsMarshal.AsSpan(_placed);
        var starts = CollectionsMarshal.AsSpan(_lineStarts);
        var lines = layout.Lines.Count;
        for (var line = 0; line < lines; line++)
        {
            var (first, end) = (starts[pass * lines + line], starts[pass * lines + line + 1]);
            if (first == end)
                continue;
            var bounds = LineBounds(line);
            if (!painter.CanSee(bounds))
                continue;
            var baseline = bounds.Max.Y - layout.FontSize * TextLayout.Baseline;
            var origin = painter.Snap(new Vector2(bounds.Min.X, baseline) + shift);
            foreach (ref readonly var glyph in placed[first..end])
                painter.Quad(glyph.Region, glyph.Area.Moved(origin), glyph.Top, glyph.Bottom);
        }
    }

    private Color GradientAt(float aboveBaseline) =>
        Color.Lerp(Gradient[1], Gradient[0], Math.Clamp(aboveBaseline / (ShownFontSize * CapitalHeight), 0, 1));

    private void DrawSelection(UiPainter painter, TextSelection selection)
    {
        var (first, last) = (Layout.PlaceOf(selection.Start), Layout.PlaceOf(selection.End));
        for (var line = first.Line; line <= last.Line; line++)
        {
            var bounds = LineBounds(line);
            var left = line == first.Line ? bounds.Min.X + first.Offset : bounds.Min.X;
            var right = line == last.Line ? bounds.Min.X + last.Offset : bounds.Max.X;
            if (selection.Start != selection.End)
                painter.Box(new(new(left, bounds.Min.Y), new(right, bounds.Max.Y)), Color with { A = SelectionAlpha });
            else if (ShowsCaret)
                painter.Box(
                    painter.Snap(new Rect(new(left, bounds.Min.Y), new(left + CaretWidth, bounds.Max.Y))),
                    Color
                );
        }
    }

    private void ScrollToCaret()
    {
        var (frame, text) = (Frame, TextBounds);
        if (text.Width <= frame.Width)
        {
            _scroll = 0;
            return;
        }
        var caret = text.Min.X + Layout.PlaceOf(Selection?.Caret ?? 0).Offset;
        _scroll = Math.Max(Math.Min(_scroll, caret - frame.Min.X), caret - frame.Max.X);
        _scroll = Math.Min(_scroll, text.Max.X - frame.Max.X);
    }
}
