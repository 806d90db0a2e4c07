using System.Collections;
using System.Runtime.CompilerServices;

namespace Lanternfall.Client;

/// <param name="ServerUrl">The game server's base address, ending in a slash.</param>
/// <param name="DataFolder">Where settings and downloads are kept.</param>
/// <param name="UseBundles">Downloads resources, by default from the game server's host.</param>
/// <param name="OwnLogin">The edition's own way in, in place of the plain login.</param>
/// <param name="SdkChannel">A build that logs in through the platform, on this channel; the desktop is its platform.</param>
/// <param name="Dev">The developers' tools to open, with the values of "dev.json" in the data folder.</param>
public sealed record ClientOptions(
    string ServerUrl,
    string DataFolder,
    EReleaseVersion Edition = EReleaseVersion.CHINA,
    bool UseBundles = false,
    bool OwnLogin = false,
    string? SdkChannel = null,
    DevMode Dev = DevMode.Off,
    bool Gm = false
);

/// <summary>Puts the client into the engine. A host calls <see cref="Start"/> once and then steps frames.</summary>
public static class GameClient
{
    private static bool _isContentConnected;
    private static Task? _readingAhead;
    private static ClientOptions? _boot;

    /// <summary>
    /// Starts reading the content that the first screens need, on another thread, for a host that opens its window
    /// meanwhile: the art's catalogue, the first two pictures and the descriptions of characters, effects and scenes.
    /// <see cref="Start"/> then waits for the catalogue.
    /// </summary>
    public static void ReadAhead(ClientOptions options)
    {
        Artwork.ReadsAhead = true;
        // The art reader's first use costs several times a later reading of the loading screen's picture: it is done
        // here while that picture's file is found and checked.
        Task.Run(Artwork.WarmUp);
        _readingAhead = Task.Run(() =>
        {
            ConnectContent();
            Templates.ReadStylesAhead();
            // The login's picture is read once the loading screen's is painted (see PrepareFirstPictures).
            foreach (var picture in FirstPictures(options).Take(1))
                ArtLibrary.Find(picture)?.ReadAhead();
            // These go on beside the game, which waits for one only where it needs it first.
            Task.Run(Art.GeneratedArt.ReadDescriptions);
        });
        Task.Run(LoadClasses);
        Task.Run(OpenFonts);
    }

    /// <summary>
    /// The first frame finds the message handlers, the panels and the session's holders among the client's classes by
    /// reflection; the runtime loads those classes here meanwhile, so that the game's thread finds them loaded.
    /// </summary>
    private static void LoadClasses()
    {
        // The start's first use of the resource settings compiles the runtime's dictionaries over their kinds (about a
        // quarter of a second in a sampled trace under load); it touches no file and no setting, so it runs here.
        RuntimeHelpers.RunClassConstructor(typeof(ResourceLoadConfig).TypeHandle);
        foreach (var type in typeof(GameClient).Assembly.GetTypes())
            type.IsDefined(typeof(PanelAttribute), inherit: false);
    }

    /// <summary>The bundled typefaces, opened here so that the loading screen's first words do not wait for them.</summary>
    private static void OpenFonts()
    {
        foreach (var weight in (int[])[400, 600, 700, 800])
            Fonts.Bundled(weight);
    }

    public static void Start(ClientOptions options)
    {
        // What was read ahead is the game thread's from here on.
        _readingAhead?.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        _readingAhead = null;
        Runtime.DataFolder = options.DataFolder;
        Settings.Open(Path.Combine(options.DataFolder, "settings.json"));
        ResourceLoadConfig.m_sbIsUseBundle = options.UseBundles;
        ResourceLoadConfig.HTTP_RESOURCE_PATH = new Uri(options.ServerUrl).Authority + ResourceLoadConfig.ServerPath;
        ConnectContent();
        PrepareFirstPictures(options);
        if (!Runtime.IsPhone)
            DesktopClasses.Install();
        if (options.SdkChannel is { } channel)
        {
            SDKParams.CN_CHANNEL_ID = channel;
            DesktopPlatform platform = new(channel);
            SdkPluginUserBridge.Platform = platform;
            Runtime.CloseAsked = platform.OnWindowClosing;
        }
        _boot = options;
        GM.IsAllowed = options.Gm;
        new SceneObject(nameof(Splitmanager)).Add<Splitmanager>();
        if (options.Dev != DevMode.Off)
            DevTools.Start(options.Dev, options.DataFolder);
    }

    /// <summary>
    /// The loading screen's picture and the login's are read and painted on other threads while the game starts, so that
    /// neither screen waits for them when it first shows. The login's, wanted seconds later, waits until the loading
    /// screen's is painted, so that the two do not share the threads that the first screen waits on.
    /// </summary>
    private static void PrepareFirstPictures(ClientOptions options)
    {
        var pictures = FirstPictures(options).ToList();
        FirstPicture = pictures is [var first, ..] ? UiRoot.PrepareBackdrop(first) : Task.CompletedTask;
        AfterFirstPicture(() => pictures.Skip(1).ToList().ForEach(picture => UiRoot.PrepareBackdrop(picture)));
    }

    /// <summary>Done once the first screen's picture is painted: work on other threads for later screens waits for it.</summary>
    public static Task FirstPicture { get; private set; } = Task.CompletedTask;

    /// <summary>Runs <paramref name="work"/> on the game's thread in the first frame that finds the first picture painted.</summary>
    public static void AfterFirstPicture(Action work)
    {
        Routine.Start(typeof(GameClient), Steps());

        IEnumerator Steps()
        {
            yield return Wait.Until(() => FirstPicture.IsCompleted);
            work();
        }
    }

    private static IEnumerable<string> FirstPictures(ClientOptions options) =>
        options.UseBundles ? []
        : options.OwnLogin || options.SdkChannel is not null ? [LoadingScreen.Picture]
        : [LoadingScreen.Picture, UILogin.Picture];

    /// <summary>Shows why the game cannot start, in place of starting it. A host then steps frames until the window closes.</summary>
    public static void ShowFault(string dataFolder, string reason)
    {
        Runtime.DataFolder = dataFolder;
        ConnectContent();
        StartFault.Show(reason, StartFault.ServerAdvice);
    }

    /// <summary>Tells the engine where the game's content comes from. Tools that load content without playing call it too.</summary>
    public static void ConnectContent()
    {
        if (_isContentConnected)
            return;
        _isContentConnected = true;

        // Before the art's loaders, which would read all their descriptions to find that they have no such scene.
        Assets.Register(path =>
            path == Scenes.Folder + Splitmanager.BootScene && _boot is { } options ? BootScene(options) : null
        );
        Art.GeneratedArt.Install();
        TableLog.Error = Log.Error;
        TableLog.Warning = Debuger.LogWarning;
        TableLog.Info = Debuger.Log;
        TextTable.FindResource = ResourceManager.LoadText;
        Assets.Damaged += ScreenFault.NoteDamaged;
        Templates.AddBehaviours(typeof(GameClient).Assembly);
        CardArt.IsInReview = () => GameData.Ins.IsInStoreReview;
        Label.Strings = StringManager.GetById;
        Button.DefaultSound = "Audios/ui/click";
        Button.PlaySound = AudioManager.PlaySound;
        Pointer.ClicksAllowed = () => !StartFault.IsShown && GameData.Ins.IsCanClick;
        FadingPrompt.WatchPresses();
        Assets.Register(path => path == Scenes.Folder + GameData.DefSceneName ? SceneObject.NewTemplate(path) : null);
    }

    private static SceneObject BootScene(ClientOptions options)
    {
        var scene = SceneObject.NewTemplate(Splitmanager.BootScene);
        if (options.Dev == DevMode.Battle)
            BattleDebugScene.AddTo(scene);
        if (options.Dev == DevMode.Tests)
            DevTestsScene.AddTo(scene);
        new SceneObject(nameof(Boot), scene).Add<Boot>();
        var network = new SceneObject(nameof(HttpMgr), scene);
        network.Add<HttpMgr>();
        network.Add<CoroutineAidedFile>();
        network.Add<SdkPluginReceiver>();
        network.Add<IosInterface>();
        var game = new SceneObject(Game.RootName, scene);
        game.Add(
            new Game
            {
                localUrlpath = options.ServerUrl,
                eReleaseVersion = options.Edition,
                isUseDefaultLogin = !options.OwnLogin,
                mMultiplatform = options.SdkChannel is not null,
            }
        );
        new SceneObject(nameof(MessageTransponder), game).Add<MessageTransponder>();
        return scene;
    }
}
