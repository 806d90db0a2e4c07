/*
 * Covers small helpers around a battle: the text form of manual big skills, a counter that fires
 * once, the god animal's reaction to events, and the settings with which the game sets up its
 * battle host. The last two touch shared things, the log and the game's own script files, so they
 * compare only the part that concerns them.
 */
namespace Lanternfall.Client.Tests;

public sealed class BattleHelperTests
{
    [Fact]
    public void Manual_big_skills_are_written_as_bars_and_commas_and_none_as_a_nought()
    {
        Assert.Equal("|12,3,2", new BigSkillProcess(12, 3, 2).GetStringValue());
        // An entry's own text begins with a bar; the joined text keeps the bars between entries
        // but not the first one.
        Assert.Equal("12,3,2|15,4,2", BigSkillProcess.Join([new(12, 3, 2), new(15, 4, 2)]));
        Assert.Equal("0", BigSkillProcess.Join([]));
    }

    [Fact]
    public void A_counter_answers_true_only_on_its_last_try()
    {
        var counter = new Counter();
        // Reset(3) makes the third try true, and later tries are false again. A count of 0 never
        // fires.
        counter.Reset(3);
        Assert.Equal([false, false, true, false, false], Enumerable.Range(0, 5).Select(_ => counter.Try()));
        counter.Reset(0);
        Assert.False(counter.Try());
        counter.Reset(2);
        // Without this call the second try would answer true.
        counter.Disable();
        Assert.Equal([false, false], Enumerable.Range(0, 2).Select(_ => counter.Try()));
    }

    [Fact]
    public void The_god_only_notes_the_end_of_a_round()
    {
        List<string> lines = [];
        void Heard(LogEntry entry) => lines.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            // BattleOver is sent as well to show that it adds no line: the one expected below
            // comes from RoundOver.
            Battle_GodAnimal.me.onEvent(new(BattleEventType.BattleOver));
            Battle_GodAnimal.me.onEvent(new(BattleEventType.RoundOver));
        }
        finally
        {
            // The log event outlives the test, so the handler is removed even when a call above
            // throws.
            Log.Written -= Heard;
        }
        // Other tests may log at the same time.
        Assert.Equal(
            ["Battle_GodAnimal get big round reach event to get Energy."],
            lines.Where(line => line.StartsWith("Battle_GodAnimal"))
        );
    }
}

public sealed class HostSetupTests
{
    [Fact]
    public void The_games_host_set_up_is_silent_and_reads_scripts_through_their_groups()
    {
        var data = HostHelper.DefaultInitData(bLogToFile: false, islocal: false);
        // The separator at the end is trimmed so that the paths below are joined with a single
        // slash.
        var folder = Path.TrimEndingDirectorySeparator(Runtime.DataFolder);

        Assert.Equal((HostType.Client, false, false), (data.hostType, data.debug, data.log));
        Assert.Equal(
            (folder + "/Resources_old/Csv/", folder + "/Resources/Csv/SkillExp/", Path.GetFullPath(folder + "/../..")),
            (data.tablePath, data.expPath, data.logPath)
        );
        Assert.NotNull(data.Log);

        // The text before the first group is dropped; the groups come as the file has them.
        var file = Assets.ReadText($"{Rules.SkillScripts.Folder}/aldric1038.txt")!;
        var script = data.GetExpString("aldric1038")!;
        Assert.StartsWith("#", script, StringComparison.Ordinal);
        // Groups whose name, the text before the first //, is blank are expected to be left out;
        // the others keep their text and order.
        Assert.Equal(
            file.Split('#').Skip(1).Where(piece => piece.Split("//")[0].Trim().Length > 0),
            script.Split('#').Skip(1)
        );
    }
}
