/*
 * Gathers the names the game can ask for from tables, libraries and the content's own files, pairs
 * each with its source files, and hands the resulting bundles to one BundlePacker. Pack drives it
 * all: tables first, then models, levels and sounds by way of AddEach, then pictures and
 * collections, and last the version file and lists. The tables must be loaded beforehand, since
 * many names come from their rows. The packer keeps the first bundle of a kind and name, so the
 * order of adding decides between duplicates.
 */
using Lanternfall.Art;

namespace Lanternfall.Client;

/// <summary>
/// Cuts the content into the bundles that the game asks for. A request is repeated until it is answered, so every name
/// that a preloader knows gets a bundle, even one whose asset is made by code and has no file of its own.
/// </summary>
public static class GameBundles
{
    private const string TemplateFolder = "ui/";
    /// <summary>
    /// The closing slash matters, because a bundle finds an asset by joining its folder and the
    /// name as they stand.
    /// </summary>
    private const string TitlesFolder = ResourcePathDefine.UIPrefabPath + LoginResPreLoad.StartTitles + "/";

    /// <summary>Packs the content and the loaded tables.</summary>
    /// <returns>The number of bundles.</returns>
    public static int Pack(string outputFolder)
    {
        BundlePacker packer = new(outputFolder);
        foreach (var (name, _) in TableCatalogue.All)
        {
            var file = $"{TableFile.Folder}/{name}{TableFile.Extension}";
            // The folder is empty and the asset's name is the whole path, so a request for raw
            // bytes finds the file under that same key.
            packer.Add(ResourceLoadType.Table, name, Single("", file, [file]));
        }

        var audioFolder = ResourceLoadConfig.s_mapPrefix[ResourceLoadType.Audio];
        AddEach(packer, ResourceLoadType.Actor, Models(), ResourcePathDefine.ActorModelPath, "models");
        AddEach(packer, ResourceLoadType.Level, Levels(), Scenes.Folder, "scenes", TemplateFolder + Scenes.Folder);
        AddEach(packer, ResourceLoadType.Audio, [.. Sounds(), .. ScoredSounds()], audioFolder, "sound");
        AddPictures(packer);
        AddCollections(packer);
        // This must come before the lists, which open the version file to take its sum.
        packer.WriteVersionFile();
        packer.WriteDownloadLists(RemoteResourceManager.PlatformFolder);
        return packer.Count;
    }

    private static IEnumerable<string> Models() =>
        [
            .. Table<CardTableData>.me.GetAllDataList().SelectMany(card => card.ModelName),
            .. Table<ModelChangeData>.me.GetAllDataList().Select(change => change.ModelName),
            .. Cast.Library.Names,
            ParameterDef.ACTOR_XIAOYANG,
        ];

    private static IEnumerable<string> Levels() =>
        [
            .. Table<SceneConfigData>.me.GetAllDataList().Select(scene => scene.SceneName),
            .. SceneLibrary.Current.SceneNames,
            .. NamesUnder(TemplateFolder + Scenes.Folder),
        ];

    /// <summary>The sounds that tables and skill scripts name.</summary>
    public static IEnumerable<string> Sounds()
    {
        var cards = Table<CardTableData>.me.GetAllDataList();
        var scripts = FilesUnder(SkillScripts.Folder).Select(file => Assets.ReadText(file) ?? "");
        return
        [
            .. LoginResPreLoad.Music,
            .. Table<SceneConfigData>.me.GetAllDataList().Select(BattleResourceNames.MusicOf),
            .. cards.Select(card => BattleResourceNames.EntryVoice(card.Id)),
            .. cards.SelectMany(card => BattleResourceNames.CutInVoices(card.BigSkill)),
            .. scripts.SelectMany(BattleResourceNames.SoundsInScript).Distinct(),
        ];
    }

    /// <summary>The sounds that have a score of their own in a folder that is downloaded, such as the panels' music.</summary>
    private static IEnumerable<string> ScoredSounds() =>
        SoundLibrary
            .Paths.Select(path => path[SoundLibrary.Folder.Length..])
            .Where(name => !name.EndsWith('*'))
            .Where(name => ResourceLoadConfig.AUDIO_SUB_DIR_ARRAY.Any(folder => name.StartsWith(folder + "/")));

    /// <summary>An asset's source is a file named after it, or a file of descriptions of which one has its name.</summary>
    private static void AddEach(
        BundlePacker packer,
        ResourceLoadType kind,
        IEnumerable<string> names,
        string resourceFolder,
        params string[] sourceFolders
    )
    {
        // Each text is read once here and then searched for every name. A path listed twice would
        // throw, so the source folders must not overlap.
        var texts = sourceFolders
            .SelectMany(FilesUnder)
            .ToDictionary(file => file, file => Assets.ReadText(file) ?? "");
        // The packer would refuse a repeated name too, but only after its bundle had been built
        // and hashed.
        foreach (var name in names.Distinct())
        {
            // The closing quote keeps "fox" from matching name="fox2". Unlike the match by file
            // name, this one heeds case.
            var describing = texts.Keys.Where(file => texts[file].Contains($"name=\"{name}\""));
            // Union drops a file found both ways, which Read would otherwise reject as a duplicate
            // key. With no match the bundle still goes out, without files.
            packer.Add(kind, name, Single(resourceFolder, name, FilesNamed(name, sourceFolders).Union(describing)));
        }
    }

    /// <summary>A picture's bundle is named after the last step of its path.</summary>
    private static void AddPictures(BundlePacker packer)
    {
        const string Art = "art/";
        var drawn = FilesUnder(Art).Select(file => Path.ChangeExtension(file[Art.Length..], null));
        foreach (
            var path in drawn
                .Concat(ArtLibrary.Aliases.Keys)
                .Where(path => path.StartsWith(ResourcePathDefine.UIBigPicPath))
        )
        {
            // For "a/b/c" the name is "c" and the folder "a/b/", so its sources are sought in
            // "art/a/b/".
            var name = Path.GetFileName(path);
            var folder = path[..^name.Length];
            packer.Add(ResourceLoadType.Images, name, Single(folder, name, FilesNamed(name, Art + folder)));
        }

        foreach (var name in ChapterMaps.Pictures)
            packer.Add(ResourceLoadType.Images, name, Single(ChapterMaps.PictureFolder, name, []));

        // These bundles list no assets at all; they only let the download finish.
        foreach (var name in LoginResPreLoad.Backgrounds)
            packer.Add(ResourceLoadType.Images, name, Collection(ResourcePathDefine.UIBigPicPath, []));
    }

    private static void AddCollections(BundlePacker packer)
    {
        // A lookup gives an empty sequence for a missing key, so both effect bundles are written
        // even if one side has no files.
        var effects = FilesUnder("effects").ToLookup(file => file.Contains("/s_buff/"));
        packer.Add(
            ResourceLoadType.Effects,
            EffectResMgr.EFFECT_BUNDLE,
            Collection(ResourcePathDefine.EffectPath, effects[false])
        );
        packer.Add(
            ResourceLoadType.Effects,
            EffectResMgr.EFFECT_BUFF_BUNDLE,
            Collection(ResourcePathDefine.BufferEffectPath, effects[true])
        );

        var loginAnimation = FilesNamed(
            LoginResPreLoad.LoginAnimation,
            TemplateFolder + ResourcePathDefine.UIPrefabPath
        );
        packer.Add(
            ResourceLoadType.Simple,
            LoginResPreLoad.LoginAnimation,
            Collection(ResourcePathDefine.UIPrefabPath, loginAnimation)
        );
        packer.Add(
            ResourceLoadType.Simple,
            LoginResPreLoad.StartTitles,
            Collection(TitlesFolder, FilesUnder(TemplateFolder + TitlesFolder))
        );
    }

    private static Bundle Single(string folder, string name, IEnumerable<string> files) =>
        new(folder, [name], Read(files));

    /// <summary>
    /// Names come from the files alone, in their order, so the first file gives the main asset.
    /// </summary>
    private static Bundle Collection(string folder, IEnumerable<string> files) =>
        new(folder, [.. files.Select(NameOf)], Read(files));

    /// <summary>
    /// Paths must be distinct, or this throws. A file that yields no bytes is kept as an empty
    /// entry.
    /// </summary>
    private static Dictionary<string, byte[]> Read(IEnumerable<string> files) =>
        files.ToDictionary(file => file, file => Assets.ReadBytes(file) ?? []);

    private static IEnumerable<string> FilesUnder(string folder) => Assets.Files.List(folder, extension: "");

    private static IEnumerable<string> NamesUnder(string folder) => FilesUnder(folder).Select(NameOf);

    /// <summary>
    /// The slash makes the last steps match whole: "fox" finds "x/Fox.png" but not "x/bigfox.png".
    /// A name may itself hold folders, as in "panel/theme".
    /// </summary>
    private static IEnumerable<string> FilesNamed(string name, params string[] folders) =>
        folders
            .SelectMany(FilesUnder)
            .Where(file => Path.ChangeExtension(file, null).EndsWith($"/{name}", StringComparison.OrdinalIgnoreCase));

    private static string NameOf(string file) => Path.GetFileNameWithoutExtension(file);
}
