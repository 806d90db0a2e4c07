namespace Lanternfall.Engine.Ui;

/// <summary>What art does when its widget has another shape.</summary>
public enum Fit
{
    Stretch,

    /// <summary>Keeps its shape and shows whole.</summary>
    Contain,

    /// <summary>Keeps its shape, fills the widget and is cropped.</summary>
    Cover,
}

/// <summary>What sprites and pictures share. A side that is not set follows the art.</summary>
public abstract class ArtWidget : Widget
{
    public Fit Fit
    {
        get;
        set => Set(ref field, value);
    }

    public bool FlipX
    {
        get;
        set => Set(ref field, value);
    }

    public bool FlipY
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Adds light rather than covering, for glows.</summary>
    public bool Additive
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>The size of the art itself; zero without any.</summary>
    public abstract Vector2 NaturalSize { get; }

    public void UseNaturalSize() => Size = NaturalSize;

    protected virtual bool KeepsShape => true;

    protected override Vector2 Resolve(Vector2 given)
    {
        if (given is { X: > 0, Y: > 0 } || NaturalSize is not { X: > 0, Y: > 0 } natural)
            return given;
        var scale = KeepsShape && given != Vector2.Zero ? Math.Max(given.X / natural.X, given.Y / natural.Y) : 1;
        return new(given.X > 0 ? given.X : natural.X * scale, given.Y > 0 ? given.Y : natural.Y * scale);
    }

    /// <summary>Readies the painter, and gives the rectangle that the whole of the art goes in.</summary>
    private protected Rect BeginArt(UiPainter painter)
    {
        painter.Additive = Additive;
        painter.Mirror(Frame.Center, FlipX, FlipY);
        return ArtArea;
    }

    /// <summary>The rectangle that the whole of the art goes in.</summary>
    private protected Rect ArtArea => ArtAreaFor(NaturalSize);

    /// <summary>The rectangle that the whole of art of this size would go in, in the frame that the widget has now.</summary>
    private protected Rect ArtAreaFor(Vector2 natural)
    {
        var frame = Frame;
        if (Fit == Fit.Stretch)
            return frame;
        var scale = frame.Size / natural;
        var even = Fit == Fit.Contain ? Math.Min(scale.X, scale.Y) : Math.Max(scale.X, scale.Y);
        return Rect.Around(frame.Center, natural * even);
    }
}
