/*
 * Loads the developer settings from a temporary folder of its own, which Dispose deletes. A
 * missing file is created, a good one is read, and an unreadable one yields defaults with a
 * warning while its text stays. The last test covers the frame-rate limits of ShowFps.
 */
namespace Lanternfall.Client.Tests;

public sealed class DevSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("lanternfall-dev").FullName;

    private string FilePath => Path.Combine(_folder, DevSettings.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_missing_file_is_written_with_the_defaults_and_a_written_one_is_read()
    {
        var first = DevSettings.Load(_folder);
        Assert.True(File.Exists(FilePath));
        Assert.Equal((true, false, 0ul), (first.EnableSystem, first.m_bGUIShow, first.m_iGuideStepCount));

        // The number is ulong.MaxValue, so it survives only if the step count is read as an
        // unsigned 64-bit value.
        File.WriteAllText(FilePath, """{ "EnableSystem": false, "m_iGuideStepCount": 18446744073709551615 }""");
        var read = DevSettings.Load(_folder);
        Assert.Equal((false, ulong.MaxValue), (read.EnableSystem, read.m_iGuideStepCount));
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>
    /// The cases are a wrong type, a misspelt key, a negative number for an unsigned field and text
    /// that is not JSON; an unknown key therefore rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("""{ "EnableSystem": "yes" }""")]
    [InlineData("""{ "EnableSytem": false }""")]
    [InlineData("""{ "m_iGuideStepCount": -1 }""")]
    [InlineData("not json")]
    public void A_file_that_cannot_be_read_gives_the_defaults_and_is_kept(string text)
    {
        File.WriteAllText(FilePath, text);
        List<string> warnings = [];
        void Keep(LogEntry entry) => warnings.Add(entry.Message);
        Log.Written += Keep;
        try
        {
            var settings = DevSettings.Load(_folder);
            Assert.True(settings.EnableSystem);
        }
        finally
        {
            Log.Written -= Keep;
        }
        Assert.Contains(warnings, warning => warning.StartsWith(DevSettings.FileName, StringComparison.Ordinal));
        // Falling back to the defaults must not write them over the text.
        Assert.Equal(text, File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Lower limits are inclusive: 20.0 is already Middle and 40.0 already High.
    /// </summary>
    [Theory]
    [InlineData(19.99, ERenderEfficient.Low)]
    [InlineData(20.0, ERenderEfficient.Middle)]
    [InlineData(39.99, ERenderEfficient.Middle)]
    [InlineData(40.0, ERenderEfficient.High)]
    public void The_frame_rate_sets_the_render_level(double fps, ERenderEfficient level) =>
        Assert.Equal(level, ShowFps.LevelFor(fps));
}
