/*
 * Draws labelled pictures onto one bitmap, row by row. Of measures all of them first, because the
 * greatest reduced width and height set the one cell size of the grid, and then centres each
 * picture in its cell. The given pictures are not disposed here, and the caller receives the sheet
 * to keep.
 */
using SkiaSharp;

namespace Lanternfall.Workbench;

/// <summary>Lays pictures out in a grid, each over its label.</summary>
internal static class ContactSheet
{
    private const int Gap = 8;
    private const int LabelHeight = 20;

    private static readonly SKColor Backdrop = new(0x2B, 0x24, 0x45);
    private static readonly SKColor Cell = new(0x4A, 0x41, 0x6E);

    /// <param name="maxCellWidth">Pictures wider than this are reduced to fit.</param>
    public static SKBitmap Of(
        IEnumerable<(string Label, SKBitmap Picture)> pictures,
        int columns,
        int maxCellWidth = 640
    )
    {
        var all = pictures.ToList();
        var sizes = all.ConvertAll(item => Reduced(item.Picture, maxCellWidth));
        // Max throws on an empty sequence of numbers, so DefaultIfEmpty supplies a 0. With no
        // pictures the sheet is a bare square of 8 by 8.
        var width = sizes.Select(size => size.Width).DefaultIfEmpty().Max();
        var height = sizes.Select(size => size.Height).DefaultIfEmpty().Max();
        var (pitchX, pitchY) = (width + Gap, height + LabelHeight + Gap);
        // Rounds up, so 14 pictures in 4 columns take (14 + 3) / 4 = 4 rows. The number of columns
        // must be at least 1.
        var rows = (all.Count + columns - 1) / columns;

        SKBitmap sheet = new(Gap + Math.Min(columns, all.Count) * pitchX, Gap + rows * pitchY);
        using SKCanvas canvas = new(sheet);
        using SKFont font = new(SKTypeface.Default, 13);
        using SKPaint cellPaint = new() { Color = Cell };
        using SKPaint ink = new() { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Backdrop);
        foreach (var (i, (label, picture)) in all.Index())
        {
            // With cells of 100 by 80 the pitch is 108 both ways. Picture 5 in 4 columns is in
            // column 1 of row 1, so its corner is at 116, 116.
            var cell = SKRect.Create(Gap + i % columns * pitchX, Gap + i / columns * pitchY, width, height);
            SKPoint corner = new(cell.Left + (width - sizes[i].Width) / 2, cell.Top + (height - sizes[i].Height) / 2);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawRect(cell, cellPaint);
            canvas.DrawImage(
                image,
                SKRect.Create(corner, sizes[i]),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            canvas.DrawText(label, cell.MidX, cell.Bottom + LabelHeight - 5, SKTextAlign.Center, font, ink);
        }
        return sheet;
    }

    /// <summary>
    /// Only width is limited, and height follows in proportion: 1280 by 720 becomes 640 by 360 at a
    /// limit of 640.
    /// </summary>
    private static SKSizeI Reduced(SKBitmap picture, int maxWidth) =>
        picture.Width <= maxWidth ? picture.Info.Size : new(maxWidth, picture.Height * maxWidth / picture.Width);
}
