/*
 * Runs the start-up load of the real tables, first from local content and then through bundles.
 * RunSequence is the shared path: it listens for progress and completion events, drives
 * TableManager's Init routine to its end and returns how many tables had been announced when
 * completion came. Tests of bundles call PackTheGame first, which fills the server folder, and
 * then judge the load by the inherited Requests queue.
 */
using System.Text;
using Lanternfall.Art;
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

/// <summary>The start-up load, on the game's real content.</summary>
public sealed class LoadSequenceTests : ResourceTest
{
    /// <summary>
    /// The base constructor has already run Restart, so the game object joins a freshly reset
    /// runtime. A test that restarts again has to add it again.
    /// </summary>
    public LoadSequenceTests() => AddIdleGame();

    [Fact]
    public void EveryTableIsAnnouncedBeforeTheLoadCompletes()
    {
        // The base constructor turned bundles on. With them off the load reads local content,
        // which is why Requests must stay empty.
        ResourceLoadConfig.m_sbIsUseBundle = false;
        // The table is static and may hold rows from an earlier test; once it is cleared, rows
        // found later prove that this load filled it.
        Table<CardTableData>.me.Clear();

        Assert.Equal(119, RunSequence());
        // 119 distinct frames for 119 announcements means that no two tables were announced in the
        // same frame.
        Assert.Equal(119, _announcedInFrames.Distinct().Count());
        Assert.NotEmpty(Table<CardTableData>.me.datas);
        Assert.Empty(Requests);
    }

    [Fact]
    public void WithBundlesAFirstRunDownloadsAllAndASecondOnlyTheVersionFile()
    {
        PackTheGame();
        Table<CardTableData>.me.Clear();

        RunSequence();
        Assert.Equal(Requests.Distinct(), Requests);
        Assert.Contains("SimplePreb/starttitles.bundle", Requests);
        Assert.False(ParameterDef.AreStartTitlesDone);
        Assert.All(
            Table<CardTableData>.me.GetAllDataList().SelectMany(card => card.ModelName),
            model => Assert.True(ResourceLoadConfig.IsFitLocalResExist(ResourceLoadType.Actor, model))
        );

        // Restart drops the state in memory and clears Requests but leaves the device folder, so
        // the second run finds the first run's bundles on disk.
        Restart();
        AddIdleGame();
        RunSequence();
        Assert.Equal(["Text/version.txt"], Requests);
    }

    [Fact]
    public void ThePreloadWaitsForItsOwnResourcesAndNoOthers()
    {
        PackTheGame();
        var login = Path.Combine(ServerFolder, "SimplePreb", "loginanim.bundle");
        // With its file moved away the server answers 404 for this bundle, which holds up the
        // preload while other downloads go on.
        File.Move(login, login + ".away");
        var early = ResourceDownManager.me.getResource(ResourceLoadType.Images, "Bg1")!;
        RunUntil(early.readyToUse);
        Step();

        var preload = Routine.Start(this, LoginResPreLoad.me.PreLoad());
        ResourceDownManager.me.getResource(ResourceLoadType.Table, "Card");
        ResourceDownManager.me.getResource(ResourceLoadType.Table, "Item");
        // A second request for the same bundle shows that a failed download was tried again, so
        // the preload has outlasted one failure.
        RunUntil(() => Requests.Count(request => request.Contains("loginanim")) >= 2);
        Assert.False(preload.IsDone);

        File.Move(login + ".away", login);
        RunUntil(() => preload.IsDone);

        // Every name is asked for once, however many cards share it.
        var models = Requests.Where(request => request.StartsWith("Actor/", StringComparison.Ordinal)).ToList();
        // Two empty lists would also compare equal below, so there must be some models first.
        Assert.NotEmpty(models);
        Assert.Equal(models.Distinct(), models);
    }

    [Fact]
    public void AModelIsMadeFromItsDownloadedDescription()
    {
        GeneratedArt.Install();
        PackTheGame();
        var packed = BundleFile.Read(File.ReadAllBytes(Path.Combine(ServerFolder, "Actor", "g001_mubei.bundle")))!;
        // The text inside each file is renamed while the file keys stay, so a description of
        // "cairn" exists nowhere but in this new bundle.
        var renamed = packed.Files.ToDictionary(
            file => file.Key,
            file => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(file.Value).Replace("g001_mubei", "cairn"))
        );
        Packer.Add(ResourceLoadType.Actor, "cairn", new(packed.Folder, ["cairn"], renamed));
        Assert.Null(Assets.TryLoad<SceneObject>("Actor/cairn"));

        SceneObject? model = null;
        ActorResMgr.me.LoadActorModel("cairn", new(new(), (template, _) => model = template));
        RunUntil(() => model is not null);
    }

    /// <summary>The preloader asks the game for its edition.</summary>
    private static void AddIdleGame() => new SceneObject(Game.RootName).Add(new Game { Enabled = false });

    private void PackTheGame()
    {
        Assert.Empty(TableCatalogue.LoadAll(ProjectFolders.BuiltContent));
        GameBundles.Pack(ServerFolder);
    }

    /// <summary>The frame of each table's announcement.</summary>
    private readonly List<int> _announcedInFrames = [];

    /// <returns>How many tables had been announced when the load completed.</returns>
    private int RunSequence()
    {
        // Starting from -1 tells a load that never completed from one that completed with no table
        // announced.
        var (announced, atCompletion) = (0, -1);
        ObserverEvent.AddEventListener(
            eEventType.LoadCsvProgress,
            _ =>
            {
                announced++;
                _announcedInFrames.Add(Clock.Frame);
            }
        );
        ObserverEvent.AddEventListener(eEventType.LoadCsvComplete, _ => atCompletion = announced);

        var sequence = Routine.Start(this, TableManager.me.Init());
        Assert.Equal(119, TableManager.me.GetLoadTablesCount());
        RunUntil(() => sequence.IsDone);

        ObserverEvent.RemoveEvent(eEventType.LoadCsvProgress);
        ObserverEvent.RemoveEvent(eEventType.LoadCsvComplete);
        return atCompletion;
    }
}
