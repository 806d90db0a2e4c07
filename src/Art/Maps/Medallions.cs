/*
 * Answers a lookup for a medallion by fetching the sprite named after the prefix and wrapping it
 * in a drawing that clips it to a circle.
 */
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>"Medallions/name" is the square sprite of that name, cut round.</summary>
public sealed class Medallions : IArtSource
{
    public const string Folder = "Medallions/";

    public Artwork? Find(string name) =>
        name.StartsWith(Folder) && ArtLibrary.Find(name[Folder.Length..]) is { } square
            ? Artwork.FromDrawing(square.Size, canvas => DrawRound(square, canvas))
            : null;

    private static void DrawRound(Artwork square, SKCanvas canvas)
    {
        using SKAutoCanvasRestore restore = new(canvas);
        using SKRoundRect disc = new(SKRect.Create(square.Size.X, square.Size.Y), square.Size.X / 2);
        // The radius is half the width, which makes a full circle of a square; the clip holds
        // until the restore is disposed.
        canvas.ClipRoundRect(disc, antialias: true);
        square.Draw(canvas);
    }
}
