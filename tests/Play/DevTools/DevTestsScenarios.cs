/*
 * Plays the developers' test scene: two scenarios drive the resource downloader against a mirror
 * folder on disk, and a third clicks through the menu's test behaviours. The scene is opened
 * through OpenScene once the mirror has been prepared, because the downloader works from the files
 * it finds there. Clicks go by the text on the buttons, and results are read back from the screen,
 * the log, the folders and the game's singletons. Said and Fetches work on the log of the whole
 * game, so a later run has to be judged by the difference from the count before it.
 */
namespace Lanternfall.Play;

/// <summary>The developers' test scene: its menu of test behaviours, each at work, and the test downloader.</summary>
public sealed class DevTestsScenarios
{
    private static string Platform => RemoteResourceManager.PlatformFolder;

    /// <summary>
    /// Sets the mode before the launch, since that is what leads to the test menu, and does not
    /// wait for a login. The heading read last names the downloader's test, so a caller starts with
    /// that behaviour shown.
    /// </summary>
    private static void OpenScene(Playthrough game)
    {
        game.Dev = DevMode.Tests;
        game.Launch(untilLogin: false);
        game.Read($"[{nameof(RemoteResourceManagerTest)}]");
    }

    /// <summary>
    /// Single throws when there is no menu or more than one, so reading this also checks that just
    /// one exists.
    /// </summary>
    private static DevTestsMenu Menu => Scenes.FindAll<DevTestsMenu>().Single();

    /// <summary>
    /// Keeps what stands before the first comma: "Level/x.bundle,AB12" gives "Level/x.bundle".
    /// Blank lines are dropped, the order is kept, and spaces around a path are not trimmed.
    /// </summary>
    private static string[] ListedPaths(string list) =>
        [.. File.ReadAllLines(list).Where(line => line.Length > 0).Select(line => line.Split(',')[0])];

    /// <summary>The messages of the log, without their time and level.</summary>
    private static string[] Said(Playthrough game) =>
        [.. game.LogLines.Select(line => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..])];

    /// <summary>
    /// Counts the messages that begin with "-http" once Said has cut the time and level off. The
    /// count covers the game so far and never starts again for a new run.
    /// </summary>
    private static int Fetches(Playthrough game) =>
        Said(game).Count(line => line.StartsWith("-http", StringComparison.Ordinal));

    /// <summary>Has the downloader's callbacks recorded: the progress values, and how many times the end was told.</summary>
    private static (List<float> Progress, Func<int> Ends) Record(RemoteResourceManager manager)
    {
        List<float> progress = [];
        var ends = 0;
        // A plain assignment, so handlers set earlier are replaced and only what happens after
        // this call is recorded.
        manager.onProcess = progress.Add;
        manager.onFinished = () => ends++;
        // Both lambdas share the local variable, so the returned function gives the count at the
        // time it is called; returning the number itself would freeze it at 0.
        return (progress, () => ends);
    }

    /// <summary>
    /// The wait ends as soon as IsDownloading is false, so it relies on the click having started
    /// the run by then.
    /// </summary>
    private static void Download(Playthrough game)
    {
        game.ClickText("Begin Download");
        game.Until(() => !RemoteResourceManager.me.IsDownloading, "the download to end", patience: 120);
    }

    /// <summary>
    /// Compares the mirror with the data folder byte by byte after a first run, then starts a
    /// second run on the same files to show that matching lists leave nothing to do.
    /// </summary>
    [Fact]
    public Task The_downloader_mirrors_the_packed_files_with_its_progress_and_a_second_run_fetches_nothing() =>
        Scenario.Play(game =>
        {
            var served = game.ServeDownloaderMirror();
            var remoteList = Path.Combine(served, Platform, RemoteResourceManager.ResourceListFile);
            var packed = ListedPaths(remoteList);
            // Guards the comparisons below: with an empty list, the loop over the packed files
            // would pass without checking anything.
            Assert.Contains("Level/battlescene001.bundle", packed);
            Assert.Contains("battlescene001", File.ReadAllLines(Path.Combine(served, "scenelist.txt")));
            OpenScene(game);
            Assert.DoesNotContain(game.VisiblePanels, panel => panel.GetPanelID() is PanelID.LoadingRes);
            game.Read("percent:0");
            game.Shot("dev-tests-downloader");

            Download(game);
            game.Read("percent:100");
            game.Read("finished");
            // One logged fetch for each listed file: a repeated request, or a logged request for
            // the list itself, would break the equality.
            Assert.Equal(packed.Length, Fetches(game));
            Assert.True(RemoteResourceManager.me.CanSkip());
            Assert.NotEmpty(RemoteResourceManager.me.scenes);
            var localList = Path.Combine(game.DataFolder, RemoteResourceManager.LocalListFile);
            Assert.Equal(File.ReadAllLines(remoteList), File.ReadAllLines(localList));
            // The list lies in the platform folder, but its paths start at the mirror's root. On
            // the game's side, GetFullPath turns the same path into the place on disk.
            foreach (var path in packed)
                Assert.Equal(
                    File.ReadAllBytes(Path.Combine(served, path)),
                    File.ReadAllBytes(RemoteResourceManager.GetFullPath(path))
                );
            // Equal bytes do not show that the game can use a file, so an object is loaded out of
            // the downloaded ones as well.
            Assert.NotNull(RemoteResourceManager.me.Load<SceneObject>("Actor/" + DevTestsScene.Hero));

            // The second run's list is empty: nothing is fetched, the end is told at once with no progress, and the
            // local list stays as it was.
            var fetched = Fetches(game);
            // Recorded only for the second run; the first one's percentage and end were read from
            // the screen.
            var (progress, ends) = Record(RemoteResourceManager.me);
            RemoteResourceManager.me.StartDownload();
            game.Until(() => !RemoteResourceManager.me.IsDownloading, "the download to end", patience: 120);
            Assert.Equal(fetched, Fetches(game));
            Assert.Empty(progress);
            Assert.Equal(1, ends());
            Assert.Empty(RemoteResourceManager.me.reslistDownloading);
            Assert.Equal(File.ReadAllLines(remoteList), File.ReadAllLines(localList));
        });

    /// <summary>
    /// Of the six lines written to the list, only the first two may be queued. The others leave the
    /// folder, have no dot in their path or have no sum, and must be passed over without ending the
    /// run.
    /// </summary>
    [Fact]
    public Task A_failed_download_stays_out_of_the_local_list_and_a_path_outside_the_folder_and_a_second_start_are_ignored() =>
        Scenario.Play(game =>
        {
            var served = game.ServeDownloaderMirror();
            var remoteList = Path.Combine(served, Platform, RemoteResourceManager.ResourceListFile);
            var lines = File.ReadAllLines(remoteList);
            // The first file is listed in a folder that neither side has: its download fails.
            var (first, second) = ("Gone/Folder/" + lines[0].Split(',')[0], lines[1].Split(',')[0]);
            // Only the sum's letter case changes; the digits remain those of the mirror's file.
            var lowerCase = lines[1].Split(',')[1].ToLowerInvariant();
            // The second line also carries spaces around its path and sum, which the downloader
            // has to trim: the queue and the local list are later compared with the bare values.
            File.WriteAllLines(
                remoteList,
                [
                    $"{first},{lines[0].Split(',')[1]}",
                    $" {second} , {lowerCase} ",
                    "../../outside.txt,00000000000000000000000000000000",
                    "/etc/outside.txt,00000000000000000000000000000000",
                    "nodot,00000000000000000000000000000000",
                    "a.b",
                ]
            );
            // The second file is here already, and current.
            var current = Path.Combine(game.DataFolder, Platform, second);
            // File.Copy does not create folders, so the target's folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(current)!);
            File.Copy(Path.Combine(served, second), current);
            OpenScene(game);
            // The failed fetch logs this message on purpose, so it must not count against the
            // play; that it was logged is checked further down.
            game.Tolerate("www is empty. url:");

            // A start during the run is ignored: the run goes on alone, and ends once.
            var (progress, ends) = Record(RemoteResourceManager.me);
            RemoteResourceManager.me.StartDownload();
            RemoteResourceManager.me.StartDownload();
            game.Until(() => !RemoteResourceManager.me.IsDownloading, "the download to end", patience: 120);
            // Two files are queued, so the values are 1/2 and 2/2. The failed file counts too:
            // progress tells how many were dealt with, not how many arrived.
            Assert.Equal([0.5f, 1f], progress);
            Assert.Equal(1, ends());
            // A sum in lower case never matches the file's, so the current file is fetched again.
            Assert.Equal(2, Fetches(game));
            // The queue can still be read after the run, in the order of the list, with the failed
            // file in it.
            Assert.Equal([first, second], RemoteResourceManager.me.reslistDownloading.Select(item => item.path));
            // The failed file's folder is made before the failure is seen; nothing is written in it.
            Assert.True(Directory.Exists(Path.GetDirectoryName(RemoteResourceManager.GetFullPath(first))));
            Assert.False(File.Exists(RemoteResourceManager.GetFullPath(first)));
            Assert.False(File.Exists(Path.Combine(game.DataFolder, "outside.txt.bundle")));
            Assert.Contains(Said(game), line => line.Contains("www is empty. url:", StringComparison.Ordinal));
            var localList = Path.Combine(game.DataFolder, RemoteResourceManager.LocalListFile);
            // Only the fetched file gets a line, written without the spaces but with the sum still
            // in lower case.
            Assert.Equal([$"{second},{lowerCase}"], File.ReadAllLines(localList));

            // The next run asks again for the failed file alone.
            game.ClickText("Begin Download");
            game.Until(() => !RemoteResourceManager.me.IsDownloading, "the download to end", patience: 120);
            // The log holds the first run's 2 fetches, so 3 means one more. The second file is
            // left alone now that the local list has its line.
            Assert.Equal(3, Fetches(game));
            Assert.Equal([first], RemoteResourceManager.me.reslistDownloading.Select(item => item.path));
        });

    /// <summary>
    /// Goes from one behaviour to the next in a single game: a click on a type's name shows its
    /// buttons, and a step lets a click take effect before the log is read. Settings changed for
    /// one behaviour are put back before the next.
    /// </summary>
    [Fact]
    public Task Each_test_behaviour_works_from_the_menu() =>
        Scenario.Play(game =>
        {
            OpenScene(game);

            game.ClickText(nameof(ClsMD5));
            game.ClickText("GetMD5_Str");
            game.Step();
            Assert.Contains("加密后的字符串为:a4a2bcb11c96f1aee631559d804dcab4", Said(game));
            // A file of the same bytes gives the same digits in upper case.
            var sample = Path.Combine(game.DataFolder, "vorn.txt");
            // WriteAllText writes UTF-8 without a byte order mark, so the file holds just the
            // text's bytes; a mark would change the digest.
            File.WriteAllText(sample, ClsMD5.SampleText);
            Assert.Equal("A4A2BCB11C96F1AEE631559D804DCAB4", ClsMD5.GetMD5ByFile(sample));
            game.ClickText("GetMD5_File");
            game.Step();
            // The expected digest comes from the same method, so this checks which file the button
            // hashes and that it logs the result; the algorithm itself is pinned by the constants
            // above.
            Assert.Contains(
                Said(game),
                line =>
                    line.StartsWith("加密后的文件字符串为:", StringComparison.Ordinal)
                    && line.EndsWith(ClsMD5.GetMD5ByFile(ClsMD5.FileToHash), StringComparison.Ordinal)
            );
            // A file that cannot be read is named in a warning, and the menu goes on.
            var missing = Path.Combine(game.DataFolder, "missing.txt");
            DevSettings.Current.Tests.md5File = missing;
            game.ClickText("GetMD5_File");
            game.Step();
            Assert.Contains(
                game.LogLines,
                line => line.Contains(missing + " cannot be read", StringComparison.Ordinal)
            );
            // The settings object is shared, so the missing file's path must not stay in it.
            DevSettings.Current.Tests.md5File = "";
            Assert.Contains("GetMD5_File", game.Texts);

            game.ClickText(nameof(CollectRealTimeInfo));
            game.Wait(0.5f);
            var counts = Scenes.FindAll<CollectRealTimeInfo>().Single();
            Assert.True(counts.iCurVertexs > 0 && counts.iCurTriangles > 0 && counts.iCurParticles > 0);
            game.Read($"iCurVertexs {counts.iCurVertexs}, iCurTriangles {counts.iCurTriangles}");
            // Kept before the sparks are hidden, to show that the current count falls to 0 while
            // the highest stays.
            var highest = counts.iMaxParticles;
            Scenes.Find(DevTestsScene.ObjectName + "/Sparks")!.Active = false;
            game.Step();
            Assert.Equal(0, counts.iCurParticles);
            Assert.Equal(highest, counts.iMaxParticles);
            Scenes.Find(DevTestsScene.ObjectName)!.Find("Sparks")!.Active = true;

            game.ClickText(nameof(FadeAnimTest));
            game.ClickText("run");
            game.Step();
            Assert.Equal("run", Scenes.FindAll<FadeAnimTest>().Single().curanim);
            // The name kept by the test does not prove that anything plays, so the player's own
            // clip is checked too.
            Assert.Equal("run", Scenes.Find(DevTestsScene.ObjectName)!.GetInChildren<ClipPlayer>()!.Playing);

            game.ClickText(nameof(TestEvent));
            game.ClickText("play normal1");
            game.Step();
            // Contains on the array compares whole messages, not parts of them, so the text has to
            // match exactly.
            Assert.Contains("DIalogCommonFinish 2", Said(game));
            Assert.Contains("DIalogCommonFinish111", Said(game));

            game.ClickText(nameof(TestTostring));
            game.Step();
            Assert.Contains("RGBA(ff, ff, ff, ff)", Said(game));

            game.ClickText(nameof(TestTableTime));
            game.ClickText("DeSerialize");
            game.Wait(0.2f);
            game.ClickText("LastDeSerialize");
            game.Step();
            Assert.Contains($"count:{Table<SceneConfigData>.me.count}", Said(game));
            // Needed beside the line above, since "count:0" would match an empty table as well.
            Assert.True(Table<SceneConfigData>.me.count > 0);

            game.ClickText(nameof(TimeScaleTest));
            game.ClickText("1/4 timescale");
            game.Step();
            Assert.Equal(0.25f, Clock.Scale);
            // The clock's scale is global; left at a quarter, it would slow the rest of the
            // scenario.
            Clock.Scale = 1;

            game.ClickText(nameof(TesExceptionReport));
            game.Step();
            // The error is raised on purpose, so it has to be tolerated before it is logged.
            game.Tolerate("A fault for the report");
            Log.Error("A fault for the report");
            game.Read("strCondition(A fault for the report)");
            game.Read("eType(Error)");

            game.ClickText(nameof(ShowMeshNormal));
            game.Step();
            Assert.Contains(Said(game), line => line.StartsWith("mesh(", StringComparison.Ordinal));
            Assert.NotNull(Scenes.FindAll<NormalLines>().SingleOrDefault());
            game.Shot("dev-tests-normals");

            game.ClickText(nameof(AudioManagerTest));
            game.Read("Donot Destroythis");
            Assert.Equal(nameof(AudioManagerTest), Menu.Current);
            // Changing the behaviour must also take the former one's buttons away.
            Assert.DoesNotContain(game.Texts, text => text == "GetMD5_Str");

            // The default sound plays on the music channel, and "stop all" stops it.
            game.ClickText("play normal");
            game.Step();
            Assert.True(AudioManager.me.IsPlaying(AudioManager.ChannelName.BgMusic, "Audios/bgm03"));
            game.ClickText("stop all");
            game.Step();
            Assert.False(AudioManager.me.IsPlaying(AudioManager.ChannelName.BgMusic, "Audios/bgm03"));

            // Kept alive, the stage with its menu outlives the change of scene.
            game.ClickText("Donot Destroythis");
            game.ClickText("SwitchScene");
            game.Until(() => Scenes.Current == AudioManagerTest.SwitchedScene, "the scene to change");
            game.Step();
            Assert.NotNull(Scenes.Find(DevTestsScene.ObjectName));
            game.Read($"[{nameof(AudioManagerTest)}]");
        });
}
