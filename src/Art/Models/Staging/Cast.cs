using Lanternfall.Engine.Ui;

namespace Lanternfall.Art;

/// <summary>Serves the characters of content/models to the game: models as templates, likenesses as artwork.</summary>
public sealed class Cast : IArtSource
{
    private const string PortraitFolder = "Cards/";
    private const string CutoutFolder = "Cutouts/";
    private const string GodFolder = "UiTexUseCode/GodAnimal/";
    private static readonly string[] ModelFolders = ["Actor/", "Model/", "Other/"];

    private static readonly DescriptionFolder<CastLibrary> Descriptions = new("models", entries => new(entries));

    /// <summary>Read on first use, and again after a downloaded file has replaced some content.</summary>
    public static CastLibrary Library => Descriptions.Current;

    /// <summary>A head icon goes by the character's bare name, and a god's picture by its card id.</summary>
    public Artwork? Find(string name)
    {
        if (Library.Find(name) is { Kind: not CharacterKind.Prop } head)
            return Likeness.Head(head);
        if (FindIn(PortraitFolder, name) is { } portrait)
            return Likeness.Portrait(portrait);
        if (FindIn(CutoutFolder, name) is { } cutout)
            return Likeness.Cutout(cutout);
        if (Within(GodFolder, name) is { } id && Library.FindByCard(id) is { } god)
            return Likeness.FullLength(god);
        return null;
    }

    public static SceneObject? LoadModel(string path) =>
        ModelFolders.Select(folder => FindIn(folder, path)).FirstOrDefault(found => found is not null) is { } character
            ? ModelTemplate.Build(character)
            : null;

    /// <summary>Starts working out a model that <see cref="LoadModel"/> is about to be asked for.</summary>
    public static void PrepareModel(string path)
    {
        if (
            ModelFolders.Select(folder => FindIn(folder, path)).FirstOrDefault(found => found is not null) is
            { } character
        )
            ModelTemplate.Prepare(character);
    }

    private static Character? FindIn(string folder, string path) =>
        Within(folder, path) is { } name ? Library.Find(name) : null;

    private static string? Within(string folder, string path) =>
        path.StartsWith(folder, StringComparison.OrdinalIgnoreCase) ? path[folder.Length..] : null;
}
