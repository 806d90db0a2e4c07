using System.Collections.Concurrent;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Server.Tests;

/// <summary>A server of the test's own on the small tables, with a clock that moves only when it is told to.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Name = "wren";
    protected const string Key = "731904";

    protected static readonly string TableFolder = ExportTables();

    private readonly ConcurrentQueue<string> _failures = [];

    protected ServerTest()
    {
        Options = new ServerOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("lanternfall-").FullName,
            TableFolder = TableFolder,
            Port = ServerOptions.AnyFreePort,
            AllowGm = true,
            Time = Clock,
            // Draws repeat from run to run, so that a test never passes or fails by luck.
            Seed = 1,
            LogError = _failures.Enqueue,
            // Every game kept between requests is read back and compared with its save.
            CheckSaves = true,
        };
        Server = StandIn.Start(Options);
        Client = new TestClient(Server.Url);
        FirstLogin = Client.LogIn(Name, Key);
    }

    protected TestClock Clock { get; } = new();
    protected ServerOptions Options { get; }
    protected StandIn Server { get; private set; }
    protected TestClient Client { get; }
    protected Player FirstLogin { get; }
    protected Player Saved => Server.Read(Name);

    /// <summary>Changes the saved game of the test's player, as between two requests.</summary>
    protected void Give(Action<PlayerCall> change) => Server.Edit(Name, change);

    /// <summary>Posts a request that must be refused with that complaint and leave the saved game as it was.</summary>
    protected void Refused(string path, string form, string complaint)
    {
        string before = MsgJson.JsonSerializeObject(Saved);
        Assert.Contains(complaint, Client.Post(path, form).Refusal.Desc);
        Assert.Equal(before, MsgJson.JsonSerializeObject(Saved));
    }

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Options.DataFolder, recursive: true);
        Assert.Empty(_failures);
    }

    protected void Restart(ServerOptions? options = null)
    {
        Server.Dispose();
        Server = StandIn.Start(options ?? Options);
        Client.Url = Server.Url;
    }

    private static string ExportTables()
    {
        string folder = Path.Combine(AppContext.BaseDirectory, "small-world");
        SmallWorld.Fill();
        // Every skill of the small tables strikes one foe, so that a battle that the server fights ends in a win or a
        // loss before its last round.
        const int Strike = 10001;
        Table<SkillTableData>.me.Fill([
            .. Table<SkillTableData>.me.GetAllDataList().Where(row => row.Id != Strike).Select(Striking),
            Striking(new SkillTableData { Id = Strike }),
        ]);
        TableCatalogue.ExportAll(folder);
        TableCatalogue.LoadAll(folder);
        foreach (string script in (string[])["plain", "trained"])
        {
            string path = SkillScripts.PathOf(folder, script);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, SkillScript);
        }
        return folder;
    }

    private static SkillTableData Striking(SkillTableData row)
    {
        (row.SkillDamageType, row.SkillCamp, row.SkillTarget, row.EffectValue) = (1, 1, 5, -0.5f);
        return row;
    }

    /// <summary>What the heroes of the small tables do in a battle that the server fights: they strike, and nothing else.</summary>
    private const string SkillScript = """
        #attack//
        ReleaseSkill,0.5,0
        ReleaseBuff,0.6,0
        #spell01//
        ReleaseSkill,0.5,0
        ReleaseBuff,0.6,0
        #spell02//
        ReleaseSkill,0.5,0
        ReleaseBuff,0.6,0
        #death//
        ReleaseSkill,0.2,0
        #combo01//
        ReleaseSkill,0.1,0
        #combo02//
        FireBullet,0.2,0.1,arrow,a,b
        #fukong01//
        PlayAnimation,0,fukong,0.9,0.5
        #fukong02//
        PlayAnimation,0,fukong,0.9,0.25
        #jifei//
        """;
}

public sealed class TestClock : TimeProvider
{
    /// <summary>Noon at UTC+8.</summary>
    public long Seconds { get; set; } = new DateTimeOffset(2030, 1, 1, 4, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
}
