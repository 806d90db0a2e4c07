namespace Lanternfall.Client;

/// <summary>Loads single assets, and puts background pictures on widgets.</summary>
public static class ResourceManager
{
    private const string TextFolder = "data/";

    private static readonly string[] TextExtensions = [".tsv", ".txt", ".json"];
    private const float FullScreenWidth = 1138;
    private const float FullScreenHeight = 1184;
    private static readonly Vector2 FullScreenShare = new(1, 1.85f);
    private static readonly string[] FullScreenPictures = ["BgTrial", "BgMission", "DiTu01", "BgPic", "ShopBg1"];

    public static T? Load<T>(string path)
        where T : class => Assets.Load<T>(path);

    public static T? LoadPicture<T>(string path)
        where T : class => Load<T>(path);

    /// <summary>A built-in text, or null: "Csv/StartupConfig" is content/data/Csv/StartupConfig.txt.</summary>
    public static string? LoadText(string path) =>
        TextExtensions
            .Select(extension => Assets.Files.Locate(TextFolder + path + extension))
            .OfType<string>()
            .Select(File.ReadAllText)
            .FirstOrDefault();

    /// <summary>The picture at a path or, with bundles, in the bundle of this name: null until that has arrived.</summary>
    public static Texture? GetTexture(string path, string name) =>
        ResourceLoadConfig.IsUseBundle()
            ? (ResourceDownManager.me.getResource(ResourceLoadType.Images, name) as ImagesResource)?.mainData<Texture>()
            : Assets.Load<Texture>(path);

    public static void SetTexture(Picture picture, string path, string name)
    {
        Debuger.Log($"SetTexture:ut({picture.Owner.Name}),strPath({path})");
        picture.Texture = GetTexture(path, name);
        if (!ResourceLoadConfig.IsUseBundle() && FullScreenPictures.Contains(name))
            StretchOverScreen(picture);
    }

    /// <summary>The same for an object that carries a picture widget; an object without one is refused in the log.</summary>
    public static void SetTexture(SceneObject target, string path, string name)
    {
        if (target.Get<Picture>() is { } picture)
            SetTexture(picture, path, name);
        else
            Debuger.LogError($"SetTexture:ut({target.Name}) holds no picture,strPath({path})");
    }

    /// <summary>
    /// The shops' full-screen background, which every shop screen puts into its "BgPic" as the tab shops do, so that the
    /// window shows the stalls to its edges at every shape.
    /// </summary>
    public static void SetShopBackdrop(Picture picture) => SetTexture(picture, "UiTexUseCode/Shop/ShopBg1", "ShopBg1");

    /// <summary>A full-screen background: 1138 by 1184, then the window's whole width and 1.85 times its height.</summary>
    private static void StretchOverScreen(Picture picture)
    {
        picture.Fit = Fit.Cover;
        (picture.Width, picture.Height) = (FullScreenWidth, FullScreenHeight);
        var anchor = picture.Owner.GetOrAdd<Anchor>();
        anchor.Stretch = Axes.X | Axes.Y;
        anchor.RelativeSize = FullScreenShare;
        anchor.OverWindow = true;
        anchor.Enabled = true;
        anchor.Refit();
    }
}
