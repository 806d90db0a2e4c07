using SkiaSharp;

namespace Lanternfall.Engine;

/// <summary>Pixels painted for one area of a picture that keeps no pixels of its own, on their way to the graphics card.</summary>
public readonly record struct TexturePiece(SKRectI Area, SKBitmap Pixels);
