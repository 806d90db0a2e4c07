using System.Runtime.InteropServices;

namespace Lanternfall.Engine.Ui;

/// <summary>Widgets that only moved since they were drawn draw the quads they drew then, moved.</summary>
internal sealed partial class UiPainter
{
    /// <summary>How near a whole number of pixels a move must be for snapped corners to hold.</summary>
    private const float WholePixel = 1e-3f;

    /// <summary>The quads of the widget being drawn, as they are drawn, to be kept; null while none are kept.</summary>
    private KeptQuads? _keeping;
    private int _keptFrom;
    private Rect? _looked;
    private bool _culled;
    private bool _snapped;

    /// <summary>Draws a widget at rest: again, moved, if nothing it is drawn from has changed but its place.</summary>
    private void DrawKeeping(Widget widget)
    {
        Vector2 place = new(_toCanvas.M31, _toCanvas.M32);
        QuadsDrawnFrom from = new(widget.Version, Atlas.Generation, _toCanvas, Sharpness, _surroundings, Screen.Size);
        var kept = widget.Kept ??= new();
        if (kept.Holds && kept.From.Equals(from) && StillHolds(kept, place - kept.Place))
        {
            DrawAgain(kept, place - kept.Place);
            return;
        }

        (_keeping, _keptFrom, _looked, _culled, _snapped) = (kept, _list!.CornerCount, null, false, false);
        (kept.Holds, kept.From) = (false, default);
        kept.Runs.Clear();
        try
        {
            widget.Draw(this);
        }
        finally
        {
            // A widget that fails to draw keeps nothing, and the widgets after it are not taken for it.
            _keeping = null;
        }
        kept.Corners.Clear();
        kept.Corners.AddRange(_list.Quads[_keptFrom..]);
        (kept.From, kept.Place, kept.Looked, kept.Snapped, kept.Holds) = (from, place, _looked, _snapped, !_culled);
    }

    /// <summary>
    /// Whether the kept quads, moved, are what drawing the widget would build: whatever it asked to see is still seen, and
    /// corners it snapped to pixels move by whole pixels.
    /// </summary>
    private bool StillHolds(KeptQuads kept, Vector2 shift)
    {
        if (kept.Looked is { } looked && !_visible.Contains(looked.Moved(shift)))
            return false;
        if (!kept.Snapped)
            return true;
        var pixels = shift * UiRoot.PixelDensity;
        return Vector2.Abs(pixels - Vector2.Round(pixels)) is { X: < WholePixel, Y: < WholePixel };
    }

    private void DrawAgain(KeptQuads kept, Vector2 shift)
    {
        var corners = CollectionsMarshal.AsSpan(kept.Corners);
        var runs = CollectionsMarshal.AsSpan(kept.Runs);
        for (var i = 0; i < runs.Length; i++)
        {
            var end = i + 1 < runs.Length ? runs[i + 1].First : corners.Length;
            Use(runs[i].Texture);
            _list!.AddCornersMoved(corners[runs[i].First..end], shift);
        }
    }

    /// <summary>Notes the texture of the next quads of the widget being kept.</summary>
    private void Keep(Texture texture)
    {
        var runs = _keeping!.Runs;
        if (runs.Count == 0 || runs[^1].Texture != texture)
            runs.Add((texture, _list!.CornerCount - _keptFrom));
    }

    /// <summary>Notes what the widget being kept asked to see, and whether it could.</summary>
    private void Looked(Rect onCanvas, bool seen)
    {
        _looked = onCanvas.Union(_looked);
        _culled |= !seen;
    }
}
