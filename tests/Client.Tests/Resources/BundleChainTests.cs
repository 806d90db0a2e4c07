/*
 * Drives an actor bundle from a server folder through download and cache to a loaded model, and
 * checks which files were requested on the way. Publish packs the fox with a version file, and
 * RunAndFetchFox plays one run of the game, from restart to saving the versions. A later run can
 * use the cached copy only because an earlier one saved them. Other tests go below that path, to
 * single resources, the request queue, name checks and the reading of version files.
 */
namespace Lanternfall.Client.Tests;

public sealed class BundleChainTests : ResourceTest
{
    private const string VersionFile = "Text/version.txt";
    private const string FoxFile = "Actor/fox.bundle";

    [Fact]
    public void AFirstRunDownloadsAndASecondFetchesOnlyTheVersionFile()
    {
        Publish("first");
        Assert.Equal("first", RunAndFetchFox());
        Assert.Equal([VersionFile, FoxFile], Requests);

        // The record of requests covers one run, as RunAndFetchFox begins it afresh. The version
        // file is fetched in each run, and the fox only when its cached copy is out of date.
        Assert.Equal("first", RunAndFetchFox());
        Assert.Equal([VersionFile], Requests);

        Publish("second");
        Assert.Equal("second", RunAndFetchFox());
        Assert.Equal([VersionFile, FoxFile], Requests);
    }

    [Fact]
    public void ACorruptCachedBundleIsFetchedAgain()
    {
        Publish("whole");
        RunAndFetchFox();
        var cached = ResourceLoadConfig.GetLocalResFilePath(ResourceLoadType.Actor, "Fox");
        var whole = File.ReadAllBytes(cached);
        // The last byte is overwritten and the length kept, so a check of the size alone would not
        // notice.
        File.WriteAllBytes(cached, [.. whole[..^1], 0]);

        Assert.Equal("whole", RunAndFetchFox());
        Assert.Equal([VersionFile, FoxFile], Requests);
        Assert.Equal(whole, File.ReadAllBytes(cached));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenIsTrustedForNothingAndWrittenWhenItCanBe()
    {
        Publish("fox");
        var cached = ResourceLoadConfig.GetLocalResFilePath(ResourceLoadType.Actor, "Fox");
        // A folder standing where the cached file belongs makes the write fail.
        Directory.CreateDirectory(cached);

        Assert.Equal("fox", RunAndFetchFox());
        Assert.Equal("fox", RunAndFetchFox());
        // These are the second run's requests: after the failed write there is no copy to rely on,
        // so the fox is fetched again.
        Assert.Equal([VersionFile, FoxFile], Requests);

        Directory.Delete(cached);
        // With the folder gone this run can write the copy, and only the run after it gets by with
        // the version file.
        RunAndFetchFox();
        Assert.Equal("fox", RunAndFetchFox());
        Assert.Equal([VersionFile], Requests);
    }

    [Fact]
    public void AnEmptyVersionFileLetsTheGameStartAndTrustsNoCopy()
    {
        Publish("fox");
        // The file exists but names no version, so the second run has nothing to check its copy
        // against and fetches the fox again.
        File.WriteAllText(Path.Combine(ServerFolder, VersionFile), "");

        RunAndFetchFox();
        RunAndFetchFox();
        Assert.Equal([VersionFile, FoxFile], Requests);

        // The empty text itself never becomes ready, and is not fetched again.
        var version = (TextResource)ResourceDownManager.me.getResource(ResourceLoadType.Text, "version")!;
        for (var frame = 0; frame < 90; frame++)
            Step();
        Assert.Equal(("", false, null), (version.text, version.readyToUse(), version.Text));
        Assert.Equal([VersionFile, FoxFile], Requests);
    }

    [Fact]
    public void PackagedCopiesNeedNeitherServerNorCache()
    {
        Publish("packaged");
        // The setting outlasts the restart inside RunAndFetchFox.
        ResourceLoadConfig.SetIsForceLocal(true);

        Assert.Equal("packaged", RunAndFetchFox());
        Assert.Empty(Requests);
        Assert.False(ResourceLoadConfig.IsLocalResFileExist(ResourceLoadType.Actor, "Fox"));
    }

    [Fact]
    public void AFailedDownloadIsTriedOnceASecondUntilItSucceeds()
    {
        // Nothing is published yet, so each request fails. One at the start and one after each
        // full second make 4 by 3.5 seconds.
        var fox = ResourceDownManager.me.getResource(ResourceLoadType.Actor, "Fox")!;
        RunUntil(() => Clock.Time > 3.5f);
        Assert.Equal(4, Requests.Count);

        Publish("late");
        // The same resource recovers by itself once the file is there; it is not asked for again.
        RunUntil(fox.readyToUse);
    }

    [Fact]
    public void AScrambledBundleIsCachedAsItCame()
    {
        Publish("hidden");
        var served = Path.Combine(ServerFolder, FoxFile);
        // Source and target are the same path, so the served file is scrambled in place.
        FileScrambler.CreateEncryptFile(served, served);

        var fox = (ActorResource)ResourceDownManager.me.getResource(ResourceLoadType.Actor, "Fox")!;
        // The flag is set before the first step, so it is known when the bytes arrive.
        fox.m_bIsEncrypted = true;
        // Each check waits up to 5 milliseconds of real time, which lets work on another thread
        // finish between the steps.
        RunUntil(() => SpinWait.SpinUntil(fox.readyToUse, millisecondsTimeout: 5));

        Assert.Equal("hidden", fox.mainData<SceneObject>()?.Children[0].Name);
        Assert.Equal(
            File.ReadAllBytes(served),
            File.ReadAllBytes(ResourceLoadConfig.GetLocalResFilePath(fox.type, fox.name))
        );
    }

    [Fact]
    public void AHandOverWithoutARequestOrWithAnErrorIsFetchedAgainFromTheServer()
    {
        Publish("fox");
        FetchVersions();
        var fox = (ActorResource)ResourceDownManager.me.getResource(ResourceLoadType.Actor, "Fox")!;
        RunUntil(fox.readyToUse);
        // With the first download struck from the record, the one request asserted below belongs
        // to the second object, although the same fox has been fetched before.
        Requests.Clear();

        ActorResource lost = new() { type = ResourceLoadType.Actor, name = "Fox" };
        // The handler is called directly with no request. It leaves the resource unready and has
        // it fetched, where a null could have stopped it for good.
        lost.loadCompletedHandler(null);
        Assert.False(lost.readyToUse());
        RunUntil(lost.readyToUse);
        Assert.Equal([FoxFile], Requests);
    }

    [Fact]
    public void AResourceThatFailedForGoodIsLoggedAndNeverAnnounced()
    {
        List<string> announced = [];
        List<LogEntry> errors = [];
        void Keep(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add(entry);
        }
        ResourceStorage storage = new(ResourceLoadType.Actor, (_, name) => announced.Add(name));
        Arrived good = new() { name = "Good" };
        Arrived given = new() { name = "Given" };
        // The failure is marked before the storage sees the resource. Arrived says that it is
        // ready in any case, so only the error can hold it back.
        given.loadErrorHandler();

        Log.Written += Keep;
        try
        {
            // The failed resource is handed over first, which shows that it does not keep the next
            // one from being announced.
            Assert.Equal((false, true), (storage.completedHandler(given), storage.completedHandler(good)));
        }
        finally
        {
            Log.Written -= Keep;
        }
        Assert.Equal(["Good"], announced);
        Assert.Equal("download error: Given", Assert.Single(errors).Message);
        Assert.True(given.error);
    }

    [Fact]
    public void SevenRequestsStartOneInAFrameInTheOrderAskedAndFiveAtMost()
    {
        var names = Enumerable.Range(1, 7).Select(i => $"Fox{i}").ToList();
        foreach (var name in names)
            Packer.Add(ResourceLoadType.Actor, name, Sample("Actor/", name));
        Packer.WriteVersionFile();
        var resources = names
            .Select(name => ResourceDownManager.me.getResource(ResourceLoadType.Actor, name)!)
            .ToList();

        // No request finishes before the engine's next step, so the sixth and seventh wait for a free worker.
        List<int> started = [];
        foreach (var _ in names)
        {
            ResourceLoadManager.me.update();
            WebCall.Settle();
            started.Add(Requests.Count);
        }
        // One more request starts in each frame up to the fifth; frames six and seven add none.
        Assert.Equal([1, 2, 3, 4, 5, 5, 5], started);
        RunUntil(() => resources.All(resource => resource.readyToUse()));
        // File names are in lower case where resource names need not be: Fox1 is requested as
        // Actor/fox1.bundle.
        Assert.Equal(names.Select(name => $"Actor/{name.ToLowerInvariant()}.bundle"), Requests);
    }

    /// <summary>
    /// Ready from the start, so a storage can be tested without a download.
    /// </summary>
    private sealed class Arrived : Resource
    {
        public override bool readyToUse() => true;
    }

    /// <summary>
    /// The names climb with dots, backslashes or percent-escaped dots, start at the root, or are
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("../../escape")]
    [InlineData("a/../../../escape")]
    [InlineData("..\\escape")]
    [InlineData("%2e%2e/escape")]
    [InlineData("/etc/escape")]
    [InlineData("")]
    public void NoNameLeadsOutOfTheCache(string name)
    {
        // Three ways in are tried with each name. Asking for a resource gives null, saving a
        // download throws, and a bundle holding such an entry is refused as a whole.
        Assert.Null(ResourceDownManager.me.getResource(ResourceLoadType.Actor, name));
        Assert.Throws<ArgumentException>(() =>
            ResourceLoadConfig.SaveDownloadToLocal(ResourceLoadType.Actor, name, [1])
        );
        Assert.Null(BundleFile.Read(BundleFile.Write(new("", [], new Dictionary<string, byte[]> { [name] = [1] }))));
    }

    [Fact]
    public void TheLocalVersionFileLivesInTheTextFolderWhateverTheKind()
    {
        var folder = ResourceLoadConfig.GetLocalResDirPath() + "Text/";
        Assert.All(
            Enum.GetValues<ResourceLoadType>(),
            kind => Assert.Equal(folder, ResourceLoadConfig.GetLocalResDirPath(kind))
        );
        // The file name is put in lower case: lastVer becomes lastver.txt.
        Assert.Equal(folder + "lastver.txt", ResourceLoadConfig.GetLocalResFilePath(ResourceLoadType.Text, "lastVer"));
    }

    [Fact]
    public void VersionFilesAreReadLeniently()
    {
        // The old entry must be gone afterwards, so the map is emptied before the text is read
        // into it.
        Dictionary<string, string> versions = new() { ["stale"] = "0" };
        // Lines may end in \r, \n or both, and a key is parted from its value by = or a space. The
        // line starting with # and the one with a space inside its key are dropped, and the later
        // a replaces the first, giving 1.0.
        ResourceLoadVerControl.AnalyzeData("a = 1\rb=2\r\nc 3\n#d = 4\ne f = 5\n\na = 1.0", versions);
        Assert.Equal(
            new()
            {
                ["a"] = "1.0",
                ["b"] = "2",
                ["c"] = "3",
            },
            versions
        );
    }

    /// <summary>
    /// The text becomes the name of the model's first child, which is how RunAndFetchFox tells one
    /// published fox from another.
    /// </summary>
    private void Publish(string text)
    {
        BundlePacker packer = new(ServerFolder);
        packer.Add(ResourceLoadType.Actor, "Fox", Sample("Actor/", "Fox", text));
        packer.WriteVersionFile();
    }

    private string RunAndFetchFox()
    {
        // The order matters: versions are fetched before the fox is asked for, so its copy can be
        // checked, and saved after it has arrived, so the next run can rely on them.
        Restart();
        FetchVersions();
        SceneObject? fox = null;
        ActorResMgr.me.LoadActorModel("Fox", new(new(), (template, _) => fox = template));
        // The model arrives through the callback in some later step, so the game is stepped until
        // it is set.
        RunUntil(() => fox is not null);
        ResourceLoadConfig.SaveVerFile();
        return fox!.Children[0].Name;
    }
}
