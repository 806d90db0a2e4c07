/*
 * Checks on real files that settings survive damage and that content lookups stay inside their
 * folder. Each test works in its own temporary folder, because xUnit makes a new instance per test
 * and disposes it afterwards.
 */
namespace Lanternfall.Engine.Tests;

public sealed class StorageTests : EngineTest, IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("lanternfall-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void Damaged_settings_are_set_aside_and_new_ones_are_kept()
    {
        var file = Path.Combine(_folder.FullName, "settings.json");
        // JSON cut off after the key, so it cannot be parsed.
        File.WriteAllText(file, "{\"speed\": ");
        Settings.Open(file);
        Assert.Equal("{\"speed\": ", File.ReadAllText(file + ".damaged1"));

        Settings.Set("speed", 1.5f);
        // The value must have reached the file by the end of this frame, since reopening reads it
        // back.
        Runtime.Step(0.1f);
        Settings.Open(file);
        Assert.Equal(1.5f, Settings.GetFloat("speed"));
    }

    [Fact]
    public void Content_paths_ignore_case_and_cannot_leave_their_folder()
    {
        var content = _folder.CreateSubdirectory("content");
        File.WriteAllText(Path.Combine(content.CreateSubdirectory("Csv").FullName, "Roles.txt"), "");
        File.WriteAllText(Path.Combine(_folder.FullName, "secret.txt"), "");

        ContentFiles files = new(content.FullName);
        Assert.NotNull(files.Locate("csv/roles.TXT"));
        // The file exists, so null comes from the boundary and not from a failed search.
        Assert.Null(files.Locate("../secret.txt"));
        Assert.Null(files.Locate(Path.Combine(_folder.FullName, "secret.txt")));
    }
}
