namespace Lanternfall.Play;

public sealed class StoryScenarios
{
    private const int Campaign = 101;
    private const int BanditsToll = 101050;

    [Fact]
    public Task A_story_types_itself_out_branches_on_a_choice_and_calls_back_once() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogIn();
            var story = PanelManage.Get<UiDialogCommon>();
            var endings = 0;
            Assert.False(Tell(group: 7) || story.IsVisible());

            story.OfferStorySkip();
            Assert.True(Tell(BanditsToll));
            game.Panel<UiDialogCommon>();
            Assert.True(story.talkPanel.Istalking);
            ClickOn();
            Assert.False(story.talkPanel.Istalking);
            game.Shot("DialogPanel");

            ClickOn();
            ClickOn();
            game.Shot("DialogPanel-choice");
            game.ClickText("\"What would you pay?\"");
            game.Read("Pay? I am a bandit.");
            while (story.IsVisible())
                ClickOn();
            Assert.Equal(1, endings);

            bool Tell(int group) => story.Say(UiDialogCommon.PlayerCard, group, Campaign, _ => endings++, true);

            void ClickOn() => game.ClickAt(new(640, 60));
        });

    [Fact]
    public Task The_timers_of_a_skipped_picture_leave_the_next_story_alone() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogIn();
            StoryDialogData zoom = new()
            {
                Id = 9000,
                GroudType = Campaign,
                GroudID = 1,
                Method = "PictureForward",
                CardId = "Backgrounds/Login",
            };
            Table<StoryDialogData>.me.Fill([.. Table<StoryDialogData>.me.GetAllDataList(), zoom]);

            var story = PanelManage.Get<UiDialogCommon>();
            story.OfferStorySkip();
            story.Say(UiDialogCommon.PlayerCard, 1, Campaign, null, true);
            game.ClickText("Skip");
            story.Say(UiDialogCommon.PlayerCard, BanditsToll, Campaign, null, true);
            game.Wait(5);
            Assert.False(game.CanClick(story.Root.Require("UiDialogTalk/Choices/Select1")));
        });
}
