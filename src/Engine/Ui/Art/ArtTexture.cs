namespace Lanternfall.Engine.Ui;

/// <summary>Art as a texture of its natural size. It can also be had larger, so that a picture stays crisp.</summary>
public sealed class ArtTexture(Artwork art)
    : Texture((int)MathF.Ceiling(art.Size.X), (int)MathF.Ceiling(art.Size.Y), art.Draw, art.PaintsAnywhere)
{
    private const float LongestSide = 4096;

    private readonly Dictionary<int, Texture> _scaled = [];

    internal static ArtTexture? Load(string path)
    {
        if (ArtLibrary.Find(path) is not { } art)
            return null;
        art.ReadAhead();
        return new(art) { Name = path[(path.LastIndexOf('/') + 1)..] };
    }

    /// <summary>The same art with about <paramref name="scale"/> pixels for each of its units.</summary>
    internal Texture AtScale(float scale)
    {
        // Steps of half an octave, so that dragging the window's edge repaints only now and then.
        var step = (int)MathF.Ceiling(2 * MathF.Log2(Math.Max(scale, 0.1f)) - 0.2f);
        if (step == 0)
            return this;
        if (!_scaled.TryGetValue(step, out var texture))
            _scaled[step] = texture = Enlarged(MathF.Pow(2, step / 2f));
        return texture;
    }

    private Texture Enlarged(float scale)
    {
        var size = art.Size * Math.Min(scale, LongestSide / Math.Max(Width, Height));
        var (width, height) = ((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        return new(width, height, canvas => art.Draw(canvas, width, height), art.PaintsAnywhere) { Name = Name };
    }
}
