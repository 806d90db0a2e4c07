namespace Lanternfall.Engine.Ui;

/// <summary>How a sprite shows an <see cref="Sprite.Amount"/> below 1.</summary>
public enum FillMode
{
    /// <summary>It is drawn narrower, so that a bar keeps its round end.</summary>
    None,

    /// <summary>It is cut, from the left.</summary>
    Horizontal,

    /// <summary>It is cut, from the bottom.</summary>
    Vertical,

    /// <summary>It is cut like a pie, clockwise from the top.</summary>
    Radial,
}

/// <summary>A named piece of art from the shared atlas.</summary>
public sealed class Sprite : ArtWidget
{
    [Copied]
    private Artwork? _artwork;

    private (Artwork Art, float Scale, int Generation, TextureRegion Region)? _found;

    /// <summary>The painting last started or found for the art at a scale, and what it holds while.</summary>
    private (Artwork Art, float Scale, int Generation, int LetGo, Task Painting)? _prepared;

    /// <summary>An empty name draws nothing. An unknown one is reported, and draws nothing.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed();
            _artwork = string.IsNullOrEmpty(value) ? null : ArtLibrary.Find(value);
            _artwork?.ReadAhead();
            if (IsMissing)
                Assets.ReportMissing($"sprite {value}");
        }
    } = "";

    public FillMode Fill
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Amount
    {
        get;
        set => Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    /// <summary>Fills from the other end.</summary>
    public bool Invert
    {
        get;
        set => Set(ref field, value);
    }

    public bool IsMissing => _artwork is null && !string.IsNullOrEmpty(SpriteName);

    public override Vector2 NaturalSize => _artwork?.Size ?? Vector2.Zero;

    public bool IsSliced => _artwork is { IsSliced: true };

    protected override bool KeepsShape => !IsSliced;

    // At rest a sprite draws the exact painting of its art, found again only when the atlas starts afresh.
    internal override bool KeepsQuads => true;

    internal override void Draw(UiPainter painter)
    {
        if (_artwork is not { } art || Amount <= 0)
            return;
        var area = BeginArt(painter);
        var ratio = area.Size / art.Size;
        var scale = painter.Sharpness * (art.IsSliced ? 1 : Math.Max(ratio.X, ratio.Y));
        if ((painter.IsAtRest ? FindAtRest(art, scale) : SpriteAtlas.FindChanging(art, scale)) is not { } region)
            return;
        if (Fill == FillMode.Radial && Amount < 1)
        {
            painter.Pie(region, area, Invert ? -Amount : Amount, Color);
            return;
        }

        var shown = ShownPart(Frame);
        if (Fill != FillMode.None || Fit == Fit.Cover)
            painter.Crop = shown;
        if (Fill == FillMode.None && Amount < 1)
            area = shown;
        if (art.IsSliced)
            painter.NineSlice(region, painter.Snap(area), art, Color);
        else
            painter.Quad(region, area, Color);
    }

    /// <summary>The art's region at a scale, kept from the last frame while it holds: most sprites keep theirs.</summary>
    private TextureRegion FindAtRest(Artwork art, float scale)
    {
        if (_found is { } found && found.Art == art && found.Scale == scale && found.Generation == Atlas.Generation)
            return found.Region;
        var region = SpriteAtlas.Find(art, scale);
        _found = (art, scale, Atlas.Generation, region);
        return region;
    }

    internal override void Prepare(UiPainter painter)
    {
        if (_artwork is not { } art || Amount <= 0)
            return;
        var scale = ScaleOf(art, painter);
        // A sprite that has scrolled just out of view has its art in the atlas already, at the size it was drawn.
        if (_found is { } found && found.Art == art && found.Scale == scale && found.Generation == Atlas.Generation)
            return;
        // A sprite just beyond the edge of a list is asked again in every frame: what was started for it stays under way
        // or done while the atlas holds and no painting is let go.
        if (
            _prepared is { } prepared
            && prepared.Art == art
            && prepared.Scale == scale
            && prepared.Generation == Atlas.Generation
            && prepared.LetGo == SpriteAtlas.LetGo
        )
        {
            if (!prepared.Painting.IsCompleted)
                painter.Preparing.Add(prepared.Painting);
            return;
        }
        var painting = SpriteAtlas.Prepare(art, scale);
        _prepared = (art, scale, Atlas.Generation, SpriteAtlas.LetGo, painting);
        painter.Preparing.Add(painting);
    }

    /// <summary>Readies the art of another name, as this sprite would show it in place of its own.</summary>
    internal void Prepare(UiPainter painter, string spriteName)
    {
        if (ArtLibrary.Find(spriteName) is { } art)
            painter.Preparing.Add(SpriteAtlas.Prepare(art, ScaleOf(art, painter)));
    }

    private float ScaleOf(Artwork art, UiPainter painter)
    {
        var ratio = ArtAreaFor(art.Size).Size / art.Size;
        return painter.Sharpness * (art.IsSliced ? 1 : Math.Max(ratio.X, ratio.Y));
    }

    private Rect ShownPart(Rect whole)
    {
        var (from, to) = Invert ? (1 - Amount, 1f) : (0f, Amount);
        return Fill == FillMode.Vertical
            ? new(whole.At(new Vector2(0, from)), whole.At(new Vector2(1, to)))
            : new(whole.At(new Vector2(from, 0)), whole.At(new Vector2(to, 1)));
    }
}
