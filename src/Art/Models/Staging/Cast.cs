using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Serves the characters of content/models to the game: models as templates, likenesses as artwork.</summary>
public sealed class Cast : IArtSource
{
    private const string PortraitFolder = "Cards/";
    private const string CutoutFolder = "Cutouts/";
    private const string GodFolder = "UiTexUseCode/GodAnimal/";
    private static readonly string[] ModelFolders = ["Actor/", "Model/", "Other/"];
    private static readonly Cast Source = new();

    private Cast() { }

    public static CastLibrary Library =>
        field ??= new(Assets.Files.List("models", ".xml").SelectMany(file => DescriptionXml.Load(Assets.Files.Locate(file)!).Elements()));

    public static void Register()
    {
        if (ArtLibrary.Sources.Contains(Source))
            return;
        ArtLibrary.Sources.Add(Source);
        Assets.Register(LoadModel);
    }

    /// <summary>A head icon goes by the character's bare name, and a god's picture by its card id.</summary>
    public Artwork? Find(string name)
    {
        if (Library.Find(name) is { Kind: not CharacterKind.Prop } head)
            return Lazily(Likeness.HeadSize, () => Likeness.Head(head));
        if (FindIn(PortraitFolder, name) is { } portrait)
            return Lazily(Likeness.PortraitSize, () => Likeness.Portrait(portrait));
        if (FindIn(CutoutFolder, name) is { } cutout)
            return Lazily(Likeness.PortraitSize, () => Likeness.Cutout(cutout));
        if (Within(GodFolder, name) is { } id && Library.FindByCard(id) is { } god)
            return Lazily(Likeness.FullLengthSize, () => Likeness.FullLength(god));
        return null;
    }

    private static SceneObject? LoadModel(string path) =>
        ModelFolders.Select(folder => FindIn(folder, path)).FirstOrDefault(found => found is not null) is { } character ? ModelTemplate.Build(character) : null;

    private static Character? FindIn(string folder, string path) => Within(folder, path) is { } name ? Library.Find(name) : null;

    private static string? Within(string folder, string path) =>
        path.StartsWith(folder, StringComparison.OrdinalIgnoreCase) ? path[folder.Length..] : null;

    /// <summary>Artwork that is painted when first drawn, at twice its natural size so that it stays sharp.</summary>
    private static Artwork Lazily(SKSizeI pixels, Func<SKBitmap> paint)
    {
        Vector2 size = new(pixels.Width / 2f, pixels.Height / 2f);
        Lazy<SKImage> image = new(() =>
        {
            using var bitmap = paint();
            return SKImage.FromBitmap(bitmap);
        });
        SKSamplingOptions smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
        return Artwork.FromDrawing(size, canvas => canvas.DrawImage(image.Value, SKRect.Create(size.X, size.Y), smooth));
    }
}
