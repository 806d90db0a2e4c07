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
            Server.Dispose();
            int answered = await CountAnswersUntilKilled($"action=item&id={SmallWorld.Sword}&count={piecesPerRequest}");
            Restart();

            // The request under way may have been committed without its answer getting out.
            long[] pieces = [.. Saved.Bag.Equip.Keys];
            Assert.Contains(pieces.Length, (int[])[answered * piecesPerRequest, (answered + 1) * piecesPerRequest]);
            Assert.Equal(applied += pieces.Length, pieces.Max());
            Client.Post("gm", "action=delitem");
        }
    }

    [Fact]
    public void ATakenPortGivesOneClearLine()
    {
        int port = new Uri(Server.Url).Port;
        var error = Assert.Throws<StartException>(() => StandIn.Start(Options with { Port = port }));
        Assert.StartsWith($"Port {port} is not free", error.Message);
    }

    [Theory]
    [InlineData("newer")]
    [InlineData("garbage")]
    [InlineData("cut")]
    public void ASaveFileThatCannotBeUsedIsLeftAsItIs(string fault)
    {
        Server.Dispose();
        Spoil(fault);
        byte[] before = File.ReadAllBytes(SavePath);

        var error = Assert.Throws<StartException>(() => StandIn.Start(Options));
        Assert.Contains(SavePath, error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Equal(before, File.ReadAllBytes(SavePath));
    }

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

    private async Task<int> CountAnswersUntilKilled(string gmCommand)
    {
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
            Client.Url = process.StandardOutput.ReadLine()!.Split(' ')[^1];
            Answer();
            var stream = Task.Run(() =>
            {
                while (true)
                    Answer();
            });
            await Task.Delay(Random.Shared.Next(150));
            process.Kill();
            Assert.True(await Record.ExceptionAsync(() => stream) is HttpRequestException or IOException);
            return answered;
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }

        void Answer()
        {
            Assert.Contains(MsgId.ACK_NEW_EQUIP, Client.Post("gm", gmCommand).Ids);
            answered++;
        }
    }
}
