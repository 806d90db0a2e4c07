using Lanternfall.Engine.Ui;

namespace Lanternfall.Art;

/// <summary>Plugs the art that code makes into the engine's loaders.</summary>
public static class GeneratedArt
{
    private static bool _installed;

    /// <summary>Call it before any content is loaded. Calling it again does nothing.</summary>
    public static void Install()
    {
        if (_installed)
            return;
        _installed = true;
        IconSource icons = new();
        ArtLibrary.Sources.Add(icons);
        ArtLibrary.Sources.Add(new LetteringSource(icons));
        ArtLibrary.Sources.Add(new Cast());
        ArtLibrary.Sources.Add(new ChapterMaps());
        ArtLibrary.Sources.Add(new Medallions());
        Assets.Register(ChapterMaps.LoadTemplate);
        Assets.Register(Cast.LoadModel);
        Assets.Register(SoundLibrary.Load);
        Assets.Register(EffectLibrary.Load);
        Assets.Register(SceneLibrary.Load);
    }

    /// <summary>
    /// Reads the descriptions of the characters, so that a damaged file is found at the start rather than when some
    /// screen first wants a face.
    /// </summary>
    /// <returns>What is wrong, with the file and line, or null.</returns>
    public static string? FindDamage()
    {
        try
        {
            _ = Cast.Library;
            return null;
        }
        catch (Exception fault) when (fault is InvalidDataException or IOException)
        {
            return fault.Message;
        }
    }

    /// <summary>
    /// Reads the descriptions of the characters, effects and scenes, which the first load of any template asks after,
    /// for a host that reads them on another thread while its window opens. A damaged file is left to be met again
    /// where it is first used, and reported there.
    /// </summary>
    public static void ReadDescriptions()
    {
        Parallel.Invoke(
            () => Read(() => Cast.Library),
            () => Read(() => EffectLibrary.Paths.Count()),
            () => Read(() => SceneLibrary.Current)
        );

        static void Read(Func<object> library)
        {
            try
            {
                _ = library();
            }
            catch (Exception fault) when (fault is InvalidDataException or IOException or FormatException)
            {
                // Met again on the game's thread, which reports it.
            }
        }
    }
}
