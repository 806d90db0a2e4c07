/*
 * Converts two server cards to role data and collects the warnings written on the way. A card with
 * id 0 must give null and no entry, a real one exactly one entry.
 */
using Lanternfall.Engine;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ServerCardLogTests : PlayerTest
{
    [Fact]
    public void Each_server_card_is_logged_as_it_is_converted_and_an_empty_slot_is_not()
    {
        BattleServerCard hero = new()
        {
            Id = 1001,
            Level = 5,
            Break = true,
            Hp = 100,
            MaxHp = 100,
            Skills = [0, 0, 0],
            PassSkills = [0, 0],
            ArtifactSkills = [0, 0],
            PursuitSkills = [0, 0],
        };
        List<string> written = [];
        void Hear(LogEntry entry)
        {
            // Other code may log during the conversion, so only warnings with this tag are kept.
            if (entry.Level == LogLevel.Warning && entry.Message.Contains("GetRoleData:"))
                written.Add(entry.Message);
        }
        Log.Written += Hear;
        try
        {
            Assert.Null(BattleManageController.GetRoleData(new() { Id = 0 }, 0, 0));
            // Checked before the hero is converted, as the list would no longer be empty
            // afterwards.
            Assert.Empty(written);
            Assert.NotNull(BattleManageController.GetRoleData(hero, 0, 0));
            // The whole message is compared, so added text before or after it fails the test.
            Assert.Equal(["GetRoleData:Id(1001),Level(5),Break(True)"], written);
        }
        finally
        {
            Log.Written -= Hear;
        }
    }
}
