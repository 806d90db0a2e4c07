/*
 * Fills the skill table with four small rows and checks which voice names each skill asks to
 * preload.
 */
namespace Lanternfall.Client.Tests;

public sealed class CutInVoiceTests
{
    [Fact]
    public void A_big_skill_preloads_the_three_takes_of_its_shout_unless_it_names_none()
    {
        // The table is shared, so its rows are kept here and put back in the finally block.
        var rows = Table<SkillTableData>.me.GetAllDataList();
        try
        {
            Table<SkillTableData>.me.Fill([
                new() { Id = 1, CutInMic = "7" },
                new() { Id = 2, CutInMic = "0" },
                new() { Id = 3, CutInMic = "" },
                new() { Id = 4, CutInMic = "1001" },
            ]);
            // Skill 1 gives its name with the endings _1 to _3. Id 5 has no row and gives an empty
            // list, as do the skills that name no shout.
            Assert.Equal(
                [
                    ["cutin/7_1", "cutin/7_2", "cutin/7_3"],
                    [],
                    [],
                    ["cutin/1001_1", "cutin/1001_2", "cutin/1001_3"],
                    [],
                ],
                new[] { 1, 2, 3, 4, 5 }.Select(id => BattleResourceNames.CutInVoices(id).ToArray())
            );
        }
        finally
        {
            Table<SkillTableData>.me.Fill(rows);
        }
    }
}
