/*
 * Checks that the heroes who speak in a lesson's stage belong to the lineup the lesson sets, so
 * that no absent hero talks.
 */
namespace Lanternfall.Client.Tests;

public sealed class StorySpeakerTests : PlayerTest
{
    private const int CampaignStory = 101;
    private const int MomentsOfAStage = 10;

    [Fact]
    public void In_a_stage_whose_lineup_a_lesson_sets_only_its_heroes_speak()
    {
        foreach (var (stage, heroes) in TutorialLineup.LessonLineups)
        {
            // Integer division drops the last digit of GroudID, so 123 would belong to stage 12.
            var speakers = Rows<StoryDialogData>()
                .Where(row => row.GroudType == CampaignStory && row.GroudID / MomentsOfAStage == stage)
                .Where(row => row.Method == "dialog")
                .Select(row => Utils.ToInt(row.CardId, 0))
                .Where(id => Table<CardTableData>.me.GetById(id) is { Type: RoleData.HeroType });
            Assert.All(speakers, hero => Assert.Contains(hero, heroes));
        }
    }
}
