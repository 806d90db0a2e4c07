/*
 * Paints artwork into bitmaps, either by name into equal cells for a ContactSheet or singly at a
 * given scale.
 */
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Makes a contact sheet of sprites or pictures, each fitted into a cell of one size.</summary>
internal static class ArtSheet
{
    private const float GreatestZoom = 2;

    public static SKBitmap Of(IEnumerable<string> names, int columns, Vector2 cell) =>
        ContactSheet.Of(names.Select(name => (name, Paint(Find(name), cell))), columns);

    public static SKBitmap Paint(Artwork art, float scale) => Paint(art, art.Size * scale);

    private static Artwork Find(string name) =>
        ArtLibrary.Find(name) ?? throw new InvalidOperationException($"There is no art named {name}.");

    private static SKBitmap Paint(Artwork art, Vector2 cell)
    {
        // The smaller ratio fits the whole art: 20 by 40 in a cell of 112 by 80 allows 5.6 and 2,
        // so it is doubled. The cap holds for Paint by scale too, where a scale above 2 widens
        // only the margin.
        var zoom = Math.Min(GreatestZoom, Math.Min(cell.X / art.Size.X, cell.Y / art.Size.Y));
        var corner = (cell - art.Size * zoom) / 2;

        SKBitmap picture = new((int)cell.X, (int)cell.Y);
        using SKCanvas canvas = new(picture);
        canvas.Clear();
        canvas.Translate(corner.X, corner.Y);
        canvas.Scale(zoom);
        // Keeps strokes that reach beyond the art's own size out of the margin.
        canvas.ClipRect(SKRect.Create(art.Size.X, art.Size.Y));
        art.Draw(canvas);
        return picture;
    }
}
