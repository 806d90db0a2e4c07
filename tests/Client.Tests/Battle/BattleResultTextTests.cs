/*
 * Turns a one-role battle result into text while listening to the log event, and checks that the
 * returned text is also what was logged.
 */
using Lanternfall.Battle;
using Lanternfall.Engine;

namespace Lanternfall.Client.Tests;

public sealed class BattleResultTextTests
{
    [Fact]
    public void The_result_in_words_is_written_to_the_log_once_as_a_warning()
    {
        BattleResult result = new()
        {
            winlose = true,
            star = 3,
            totalRounds = 2,
            totalSteps = 9,
            roles =
            {
                [0] = new()
                {
                    Id = 1001,
                    Hp = 5_000_000_000,
                    Mp = 40,
                },
            },
        };
        List<LogEntry> written = [];
        void Hear(LogEntry entry) => written.Add(entry);
        // The listener goes on before the call because the entry is written while ShowHostResult
        // runs.
        Log.Written += Hear;
        try
        {
            var text = BattleResults.ShowHostResult(result);
            Assert.StartsWith("winlose(True),roles(1),star(3),round(2),step(9)\r\nKey(0):", text);
            // The filter ignores unrelated log entries, so Single fails only if the result is
            // logged twice or not at all.
            var logged = Assert.Single(written, entry => entry.Message.Contains("ShowHostResult:"));
            Assert.Equal(LogLevel.Warning, logged.Level);
            Assert.EndsWith("ShowHostResult:" + text, logged.Message);
        }
        finally
        {
            // The event is static and would go on calling this listener in later tests.
            Log.Written -= Hear;
        }
    }
}
