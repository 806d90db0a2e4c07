namespace Lanternfall.Engine.Ui;

/// <summary>The characters chosen in a label that is being edited. The caret is at <paramref name="Caret"/>.</summary>
internal readonly record struct TextSelection(int Anchor, int Caret)
{
    public int Start => Math.Min(Anchor, Caret);
    public int End => Math.Max(Anchor, Caret);
}

public sealed partial class Label
{
    private const float CaretWidth = 2;
    private const float CapitalHeight = 0.72f;
    private const float SelectionAlpha = 0.3f;

    private float _scroll;

    internal TextSelection? Selection { get; set; }
    internal bool ShowsCaret { get; set; }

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

    internal override void Draw(UiPainter painter)
    {
        if (Overflow == LabelOverflow.Clip)
        {
            ScrollToCaret();
            painter.Crop = Frame.Grown(new(CaretWidth, FontSize));
        }
        if (Selection is { } selection)
            DrawSelection(painter, selection);
        if (Shadow != Vector2.Zero)
            DrawGlyphs(painter, Shadow, 2 * Outline, ShadowColor);
        if (Outline > 0)
            DrawGlyphs(painter, Vector2.Zero, 2 * Outline, OutlineColor);
        DrawGlyphs(painter, Vector2.Zero, 0, null);
    }

    private Rect LineBounds(int line)
    {
        var (layout, text) = (Layout, TextBounds);
        var width = layout.Lines[line].Width;
        var left = text.Min.X + (text.Width - width) * TextOrigin.X - _scroll;
        var top = text.Max.Y - line * layout.LineStep;
        return new(new(left, top - layout.FontSize * TextLayout.LineHeight), new(left + width, top));
    }

    /// <param name="effect">The colour of an outline or a shadow; null for the letters themselves.</param>
    private void DrawGlyphs(UiPainter painter, Vector2 shift, float stroke, Color? effect)
    {
        var layout = Layout;
        var sharpness = painter.Sharpness;
        for (var line = 0; line < layout.Lines.Count; line++)
        {
            var bounds = LineBounds(line);
            if (!painter.CanSee(bounds))
                continue;
            var baseline = bounds.Max.Y - layout.FontSize * TextLayout.Baseline;
            var origin = painter.Snap(new Vector2(bounds.Min.X, baseline) + shift);
            var pen = 0f;
            for (var i = layout.Lines[line].Start; i < layout.Lines[line].End; pen += layout.AdvanceOf(i++))
            {
                var glyph = layout.Glyphs[i];
                if (glyph.Index >= ShownLength)
                    return;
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
                painter.Quad(image.Region, area.Moved(origin), top, bottom);
            }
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
