/*
 * Checks that saved games survive a killed server, a taken port and a damaged save file. For the
 * kills, the test's own server is shut down and CountAnswersUntilKilled runs another as a separate
 * process on the same data folder, floods it with requests, kills it and returns how many were
 * answered. A restarted server then shows what was really saved. The remaining tests start the
 * server in this process, with StandIn.Start, which returns once it is ready, or StandIn.Begin,
 * which returns earlier and reports through Wait and Fault.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lanternfall.Server.Tests;

public sealed class DurabilityTests : ServerTest
{
    /// <summary>Set LANTERNFALL_KILLS for a longer run.</summary>
    private static readonly int Kills = int.TryParse(
        Environment.GetEnvironmentVariable("LANTERNFALL_KILLS"),
        out int kills
    )
        ? kills
        : 5;

    private string SavePath => Path.Combine(Options.DataFolder, "saves.db");

    [Fact]
    public async Task AKilledServerKeepsWhatItAnsweredAndHalfAppliesNothing()
    {
        const int piecesPerRequest = 2;
        int applied = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            // The other process works on the same data folder, so this server has to let go of it
            // first.
            Server.Dispose();
            int answered = await CountAnswersUntilKilled($"action=item&id={SmallWorld.Sword}&count={piecesPerRequest}");
            Restart();

            // The request under way may have been committed without its answer getting out.
            long[] pieces = [.. Saved.Bag.Equip.Keys];
            // With 7 requests answered there must be 14 pieces, or 16 if the eighth was committed.
            // An odd number would mean a request applied by half.
            Assert.Contains(pieces.Length, (int[])[answered * piecesPerRequest, (answered + 1) * piecesPerRequest]);
            // Pieces are numbered from 1 and a number is not used again after delitem, so the
            // highest equals the sum of the pieces from the rounds so far. The assertion also adds
            // this round to that sum.
            Assert.Equal(applied += pieces.Length, pieces.Max());
            // Empties the bag, so that the next round counts only its own pieces.
            Client.Post("gm", "action=delitem");
        }
    }

    /// <summary>Requests that arrive together are committed together, and a kill before that commit loses none that was answered.</summary>
    [Fact]
    public async Task AKilledServerKeepsWhatItAnsweredToManyAtOnce()
    {
        const int piecesPerRequest = 2,
            streams = 16;
        int applied = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            Server.Dispose();
            int answered = await CountAnswersUntilKilled(
                $"action=item&id={SmallWorld.Sword}&count={piecesPerRequest}",
                streams
            );
            Restart();

            // Those under way may have been committed without their answers getting out, each whole or not at all.
            int pieces = Saved.Bag.Equip.Count;
            // Both pieces of a request are saved together, so the number is even whichever
            // requests were cut off.
            Assert.Equal(0, pieces % piecesPerRequest);
            // Each of the 16 streams waits for its answer before it sends again, so at most 16
            // requests can be saved without having been answered.
            Assert.InRange(pieces, answered * piecesPerRequest, (answered + streams) * piecesPerRequest);
            // Without this a round could pass having hardly tested anything, for instance when the
            // wait for answers ran out of time.
            Assert.True(answered > streams, $"Only {answered} requests were answered before the kill.");
            Assert.Equal(applied += pieces, Saved.Bag.Equip.Keys.Max());
            Client.Post("gm", "action=delitem");
        }
    }

    [Fact]
    public void ATakenPortGivesOneClearLine()
    {
        // The test's own server is still running and holds this port.
        int port = new Uri(Server.Url).Port;
        var error = Assert.Throws<StartException>(() => StandIn.Start(Options with { Port = port }));
        Assert.StartsWith($"Port {port} is not free", error.Message);
        // Started beside the game, it finds out before the game starts.
        error = Assert.Throws<StartException>(() => StandIn.Begin(Options with { Port = port }));
        Assert.StartsWith($"Port {port} is not free", error.Message);
    }

    [Fact]
    public async Task AServerStartedBesideTheGameHoldsItsFirstRequestsUntilItAnswers()
    {
        Server.Dispose();
        using ManualResetEventSlim made = new();
        // The server's preparation is held at made.Wait until the test sets it. As the later
        // declaration, start is disposed before made, so it never waits on an event that is gone.
        using var start = StandIn.Begin(Options, beforeServing: made.Wait);
        TestClient early = new(start.Url);
        // Sent while the server is still preparing: the connection is taken at once, but the
        // answer has to wait.
        var login = early.PostAsync("login", $"uid={Name}&keysum={Key}");

        // Gives a wrong early answer time to arrive, since a check made at once would prove
        // little.
        await Task.Delay(300, TestContext.Current.CancellationToken);
        Assert.False(login.IsCompleted);
        Assert.Null(start.Fault);
        made.Set();
        Assert.Equal(Name, (await login).Last<Player>(MsgId.ACK_LOGIN).Uid);
        Assert.Equal(start.Url, start.Wait().Url);
    }

    [Theory]
    [InlineData("newer")]
    [InlineData("garbage")]
    [InlineData("cut")]
    public void ASaveFileThatCannotBeUsedIsLeftAsItIs(string fault)
    {
        // The file has to be closed before it is spoilt and read.
        Server.Dispose();
        Spoil(fault);
        byte[] before = File.ReadAllBytes(SavePath);

        var error = Assert.Throws<StartException>(() => StandIn.Start(Options));
        Assert.Contains(SavePath, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        // A save that cannot be read must not be repaired, replaced or migrated, so the bytes are
        // compared after each attempt.
        Assert.Equal(before, File.ReadAllBytes(SavePath));

        // Started beside the game, it tells the same once it knows, and lets its port go.
        using (var start = StandIn.Begin(Options))
        {
            Assert.Equal(error.Message, Assert.Throws<StartException>(() => start.Wait()).Message);
            Assert.Equal(error.Message, start.Fault);
        }
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

    /// <summary>
    /// Makes the save unusable in one of three ways: "newer" marks it with a version above the
    /// server's own, "cut" drops its last 5000 bytes, and "garbage" replaces it with plain text.
    /// For "cut" the file must be at least 5000 bytes long, or the range throws.
    /// </summary>
    private void Spoil(string fault)
    {
        if (fault != "newer")
        {
            File.WriteAllBytes(
                SavePath,
                fault == "cut" ? File.ReadAllBytes(SavePath)[..^5000] : "Not a database at all."u8.ToArray()
            );
            return;
        }

        using SqliteConnection db = new($"Data Source={SavePath};Pooling=false");
        db.Open();
        using SqliteCommand command = new("PRAGMA user_version = 99", db);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Returns how many requests were answered before the process was killed. The number is taken
    /// after the streams have ended, so it can no longer change.
    /// </summary>
    private async Task<int> CountAnswersUntilKilled(string gmCommand, int streams = 1)
    {
        // Port 0 lets the system choose a free one, and --gm allows the commands that the streams
        // send.
        string[] arguments =
        [
            typeof(StandIn).Assembly.Location,
            "--gm",
            "--port",
            "0",
            "--data",
            Options.DataFolder,
            "--tables",
            TableFolder,
        ];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        int answered = 0;
        try
        {
            // The first line the process prints ends with its address, and reading it also waits
            // until the server has got that far.
            Client.Url = process.StandardOutput.ReadLine()!.Split(' ')[^1];
            // One request on its own first, so that a command that does not work fails here with
            // its own error.
            Answer();
            var running = Enumerable
                .Range(0, streams)
                .Select(_ =>
                    Task.Run(() =>
                    {
                        while (true)
                            Answer();
                    })
                )
                .ToList();
            // A loaded machine answers slowly: kill only once more than one round of the streams has been answered.
            for (
                var waited = Stopwatch.StartNew();
                Volatile.Read(ref answered) <= streams && waited.Elapsed.TotalSeconds < 30;

            )
                await Task.Delay(10);
            // A random pause, so that the kill falls at a different point of the work in each
            // round.
            await Task.Delay(Random.Shared.Next(150, 400));
            process.Kill();
            foreach (var stream in running)
                Assert.True(await Record.ExceptionAsync(() => stream) is HttpRequestException or IOException);
            return answered;
        }
        finally
        {
            process.Kill();
            // The caller starts a server on the same save next, so the process must be gone and
            // its files released. This also holds when an assertion above has failed.
            process.WaitForExit();
        }

        void Answer()
        {
            // Counted only after the full answer is in, so a request cut off by the kill is not
            // taken as answered.
            Assert.Contains(MsgId.ACK_NEW_EQUIP, Client.Post("gm", gmCommand).Ids);
            Interlocked.Increment(ref answered);
        }
    }
}
