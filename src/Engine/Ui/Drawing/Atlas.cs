using SkiaSharp;

namespace Lanternfall.Engine.Ui;

/// <summary>A part of a texture, by the texture coordinates of its bottom left and top right corners.</summary>
internal readonly record struct TextureRegion(Texture Texture, Vector2 BottomLeft, Vector2 TopRight)
{
    public static TextureRegion Whole(Texture texture) => new(texture, new(0, 1), new(1, 0));

    public Vector2 At(Vector2 fraction) => BottomLeft + (TopRight - BottomLeft) * fraction;

    public TextureRegion Part(Vector2 from, Vector2 to) => new(Texture, At(from), At(to));
}

/// <summary>
/// The pages that sprites and glyphs share, so that a whole screen takes few draw calls. Packed in shelves. A page keeps
/// no pixels: each image painted into it goes to the graphics card as a piece of its own.
/// </summary>
internal static class Atlas
{
    private const int ShelfStep = 8;
    private const int MostPages = 4;

    private static readonly List<Shelf> Shelves = [];
    private static readonly List<Texture> Pages = [];
    private static Texture? _page;
    private static int _pageTop;
    private static int _pageCount;
    private static float _density;

    /// <summary>Grows each time the atlas starts afresh, when every region found in it before is gone.</summary>
    public static int Generation { get; private set; }

    public static int PageSide => UiRoot.PixelDensity > 1.25f ? 4096 : 2048;

    /// <summary>
    /// Starts afresh when the density has changed, too much has piled up or a renderer that came later lacks a page's
    /// earlier pieces; what is in use comes back.
    /// </summary>
    public static void BeginFrame()
    {
        if (_density == UiRoot.PixelDensity && _pageCount <= MostPages && !Pages.Exists(page => page.IsLost))
            return;
        (_density, _page, _pageCount) = (UiRoot.PixelDensity, null, 0);
        Pages.Clear();
        Generation++;
        SpriteAtlas.Clear();
        GlyphCache.Clear();
    }

    /// <summary>Paints an image into the atlas. Its outermost pixels are a border that lies outside the region.</summary>
    public static TextureRegion Add(int width, int height, Action<SKCanvas> paint)
    {
        var (page, area) = Reserve(width + 2, height + 2);
        page.Repaint(area, paint);
        return RegionOf(page, area);
    }

    /// <summary>
    /// Puts an image painted already, border and all, into the atlas: its outermost pixels lie outside the region. The
    /// atlas takes the bitmap.
    /// </summary>
    public static TextureRegion Add(SKBitmap bordered)
    {
        var (page, area) = Reserve(bordered.Width, bordered.Height);
        page.Repaint(area, bordered);
        return RegionOf(page, area);
    }

    private static TextureRegion RegionOf(Texture page, SKRectI area)
    {
        Vector2 side = new(page.Width);
        return new(
            page,
            new Vector2(area.Left + 1, area.Bottom - 1) / side,
            new Vector2(area.Right - 1, area.Top + 1) / side
        );
    }

    private static (Texture Page, SKRectI Area) Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var shelf = _page is null
            ? null
            : Shelves.Find(open =>
                open.Height >= height && open.Height <= shelfHeight * 5 / 4 && open.Used + width <= PageSide
            );
        if (_page is null || (shelf is null && _pageTop + shelfHeight > PageSide))
        {
            (_page, _pageTop) = (
                new Texture(PageSide, PageSide) { Name = $"Atlas {++_pageCount}", KeepsPixels = false },
                0
            );
            Pages.Add(_page);
            Shelves.Clear();
        }
        if (shelf is null)
        {
            Shelves.Add(shelf = new Shelf(_pageTop, shelfHeight));
            _pageTop += shelfHeight;
        }
        shelf.Used += width;
        return (_page, SKRectI.Create(shelf.Used - width, shelf.Top, width, height));
    }

    private sealed record Shelf(int Top, int Height)
    {
        public int Used { get; set; }
    }
}
