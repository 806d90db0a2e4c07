/*
 * Plays the story panel: how its rows type out, branch, zoom and scroll, how it is skipped, and
 * how it behaves around battles. Most scenarios switch SkipsStories off before logging in, then
 * either start a group of rows with Say or enter a stage that tells its own. From there clicks
 * drive the panel: one made during typing completes the row, and the next leads on. Two scenarios
 * change the StoryDialogData table through Row before they call Say, and one follows a newcomer's
 * guide and collects the texts on screen.
 */
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class StoryScenarios
{
    /// <summary>
    /// Goes to Say as the story's type and into GroudType of the rows built here, and the two must
    /// agree for Say to find those rows.
    /// </summary>
    private const int Campaign = 101;
    /// <summary>
    /// The story most scenarios use, because its second row offers a choice: seeing the choices
    /// proves that the story has moved past its first row.
    /// </summary>
    private const int BanditsToll = 101050;

    [Fact]
    public Task A_story_types_itself_out_branches_on_a_choice_and_calls_back_once() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogIn();
            var story = PanelManage.Get<UiDialogCommon>();
            var endings = 0;
            // Say turns group 7 down: it returns false and the panel stays hidden.
            Assert.False(Tell(group: 7) || story.IsVisible());

            story.OfferStorySkip();
            Assert.True(Tell(BanditsToll));
            game.Panel<UiDialogCommon>();
            Assert.True(story.talkPanel.Istalking);
            // The row is still typing, so this click only completes it and does not lead on.
            ClickOn();
            Assert.False(story.talkPanel.Istalking);
            game.Shot("DialogPanel");

            // This click leads on to the second row and the next one completes it, which brings up
            // the choice.
            ClickOn();
            ClickOn();
            game.Shot("DialogPanel-choice");
            game.ClickText("\"What would you pay?\"");
            game.Read("Pay? I am a bandit.");
            // How many rows remain depends on the branch, so the loop clicks until the panel
            // closes and does not count them.
            while (story.IsVisible())
                ClickOn();
            // Covers both calls of Tell: the refused group never called back, and the told one did
            // so exactly once.
            Assert.Equal(1, endings);

            bool Tell(int group) => story.Say(UiDialogCommon.PlayerCard, group, Campaign, _ => endings++, true);

            void ClickOn() => game.ClickAt(new(640, 60));
        });

    [Fact]
    public Task The_name_plate_stands_over_the_speaker_s_side_and_a_hidden_story_takes_no_choice() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogIn();
            var story = PanelManage.Get<UiDialogCommon>();
            Assert.True(story.Say(UiDialogCommon.PlayerCard, BanditsToll, Campaign, null, true));
            game.Panel<UiDialogCommon>();
            var plate = story.Root.Require("UiDialogTalk/NameDi");
            // The plate's place is mirrored about the middle: x is -110.91 for the left side and
            // 110.91 for the right, at the same height.
            story.talkPanel.UpdateNameDiPos(isLeft: true);
            Assert.Equal(new Vector3(-110.91f, 133, 0), plate.LocalPosition);
            story.talkPanel.UpdateNameDiPos(isLeft: false);
            Assert.Equal(new Vector3(110.91f, 133, 0), plate.LocalPosition);

            // The first click completes the opening row and the second leads to the row with the
            // choices.
            game.ClickAt(new(640, 60));
            game.ClickAt(new(640, 60));
            Assert.True(story.talkPanel.Owner.Require("Choices").Active);
            game.Shot("DialogPanel-left");
            story.Hide();
            // A choice answered once the story is put away leads nowhere.
            story.talkPanel.OnSelect2Click(story.talkPanel.Owner);
            Assert.False(story.talkPanel.Owner.Active);
            Assert.False(story.IsVisible());
        });

    [Fact]
    public Task The_black_bars_slide_in_to_start_a_story_from_its_first_row_and_slide_off_to_end_it() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogIn();
            var story = PanelManage.Get<UiDialogCommon>();
            var endings = 0;
            Assert.True(story.Say(UiDialogCommon.PlayerCard, BanditsToll, Campaign, _ => endings++, true));
            game.Panel<UiDialogCommon>();
            // Kept before any click, to recognise the first row when the story starts over.
            var first = story.talkPanel.Owner.Require<Label>("Label2").Text;
            game.ClickAt(new(640, 60));
            game.ClickAt(new(640, 60));
            // The second row offers a choice.
            Assert.True(story.talkPanel.Owner.Require("Choices").Active);

            var top = story.Root.Require<Sprite>("MaskTween/MaskTop");
            // Read before the slide begins, because ResetTweenMask moves the bar away from this
            // place.
            var rest = top.Owner.LocalPosition;
            story.ResetTweenMask();
            Assert.True(top.Owner.Parent!.Active);
            Assert.Equal(2, top.Depth);
            // Long enough for the bars to slide in, and short enough that the first row is still
            // typing when it is checked below.
            game.Wait(0.7f);
            Assert.Equal(rest, top.Owner.LocalPosition);
            // The first row types itself out again.
            Assert.True(story.talkPanel.Istalking);
            Assert.Equal(first, story.talkPanel.Owner.Require<Label>("Label2").Text);

            // The closing slide raises the bars from depth 2 to 99, and once it is over the story
            // hides and calls back.
            story.PlayOverTween();
            Assert.Equal(99, top.Depth);
            game.Wait(0.7f);
            Assert.False(story.IsVisible());
            // Starting the story over did not count as an ending; only the closing slide did.
            Assert.Equal(1, endings);
            // Y grows upwards, so the top bar has ended above its resting place.
            Assert.True(top.Owner.LocalPosition.Y > rest.Y);
        });

    [Fact]
    public Task The_timers_of_a_skipped_picture_leave_the_next_story_alone() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogIn();
            var zoom = Row(9000, "PictureForward");
            // The rows already in the table are passed along with the new one, because the
            // bandit's story is still needed further down.
            Table<StoryDialogData>.me.Fill([.. Table<StoryDialogData>.me.GetAllDataList(), zoom]);

            var story = PanelManage.Get<UiDialogCommon>();
            // Offered before the story starts, so that "Skip story" is there to be clicked while
            // the picture is showing.
            story.OfferStorySkip();
            story.Say(UiDialogCommon.PlayerCard, 1, Campaign, null, true);
            game.ClickText("Skip story");
            story.Say(UiDialogCommon.PlayerCard, BanditsToll, Campaign, null, true);
            // Gives any timer left over from the skipped zoom the time to go off during the new
            // story.
            game.Wait(5);
            // Nobody has clicked, so the story must still be on its first row. A stray timer would
            // have led it on to the second, where this choice can be clicked.
            Assert.False(game.CanClick(story.Root.Require("UiDialogTalk/Choices/Select1")));
        });

    [Fact]
    public Task A_click_leads_on_from_a_scrolling_picture_that_follows_a_zoom() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            game.LogInUnseen();
            // The scrolling picture is the logo, narrower than the screen.
            var scroll = Row(2, "PictureMove");
            // Row gives its pictures "Backgrounds/Login", so the narrower one is set here.
            scroll.CardId = "Backgrounds/Logo";
            // The group holds just a zoom, a scroll and an end, so whatever follows the scroll
            // closes the story.
            Table<StoryDialogData>.me.Fill([Row(1, "PictureForward"), scroll, Row(3, "end")]);

            var story = PanelManage.Get<UiDialogCommon>();
            story.Say(UiDialogCommon.PlayerCard, 1, Campaign, null, true);
            // No click is made here: the zoom has to run out and hand over to the scroll by
            // itself.
            game.Wait(4);
            // The scrolling picture keeps its own size, however wide the screen.
            var picture = story.Root.Require("bg").Require<Picture>();
            // Makes the size check below meaningful, since a picture as wide as the screen would
            // look the same stretched or not.
            Assert.True(picture.NaturalSize.X < UiRoot.Size.X, "the picture is narrower than the screen");
            Assert.Equal(picture.NaturalSize, picture.Size);
            // One click is enough to pass from the scroll to the "end" row, which hides the panel.
            game.ClickAt(new(640, 60));
            Assert.False(story.IsVisible());
        });

    /// <summary>
    /// A new player hears of the last lamp three times before the first stage's fight: from the opening's titles, from
    /// Wenna in the city, on the first stage's card and in its narration. Every one tells that it went out tonight.
    /// </summary>
    [Fact]
    public Task The_road_tells_one_story_of_the_last_lamp_up_to_the_first_fight() =>
        Scenario.Play(game =>
        {
            Newcomer.Arrive(game);
            // The same text is seen again and again while it stays on screen, and the set keeps
            // one copy of it.
            HashSet<string> seen = [];
            // The watch callback collects the screen's texts along the way, because most are gone
            // by the time the second wave starts.
            Newcomer.FollowTheGuide(
                game,
                () => BattleClient.me is { IsRunning: true, banch: >= 2 } && GameData.Ins.currentInsanceId == 10101,
                "the second wave of stage 1-1",
                watch: () => seen.UnionWith(game.Texts)
            );
            // All the checks below look only at texts that mention a lamp, in upper or lower case.
            List<string> lamp = [.. seen.Where(text => text.Contains("lamp", StringComparison.OrdinalIgnoreCase))];
            Assert.Contains(lamp, text => text.Contains("last lamp of Lanternfall went out tonight"));
            Assert.Contains(lamp, text => text.StartsWith("The last lamp of Lanternfall has gone out."));
            Assert.Contains(lamp, text => text.Contains("Tonight the last lamp went out"));
            string[] burnsStill = ["still burns", "still burned", "guttering", "I saved a coal"];
            // A text may say that a lamp still burns only if it begins with "Eleven years on"; any
            // other would contradict the three above.
            Assert.DoesNotContain(lamp, text => burnsStill.Any(text.Contains) && !text.StartsWith("Eleven years on"));
        });

    [Fact]
    public Task Skip_story_stops_the_whole_story_of_the_battle_and_the_next_battle_tells_its_own() =>
        Scenario.Play(game =>
        {
            const int TollStage = 10105;
            game.SkipsStories = false;
            game.LogInUnseen(prepare: call => Playthrough.Prepare(call, TollStage, 30, 1031, 1001));
            var story = PanelManage.Get<UiDialogCommon>();
            // The two heroes are the ones prepared at login, and the other four places are left at
            // 0.
            game.StartStage(TollStage, [1031, 1001, 0, 0, 0, 0]);
            game.Until(() => story.IsVisible(), "the first wave's story");
            Assert.Equal("Skip story", story.passBtn2.Require<Label>("Label").Text);
            game.Click(story.passBtn2);

            // The stage's closing story stays untold too.
            var isTold = false;
            game.FightUntil(
                () =>
                {
                    // Adds up over every poll, so a story seen even once keeps the flag true after
                    // it has gone.
                    isTold |= story.IsVisible();
                    return !BattleClient.me.IsRunning;
                },
                "the end of the battle"
            );
            game.UntilAnswered();
            Assert.False(isTold);

            const int NextStoryStage = 10108;
            // Clears the stages up to the one that 10108 names in PreId, so that 10108 can be
            // entered.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => Stages.ClearUpTo(call.Player, Table<InstanceData>.me.Require(NextStoryStage).PreId)
            );
            // The edit was made on the server, so the session is dropped and the player logs in
            // again to fetch it.
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            game.StartStage(NextStoryStage, [1031, 1001, 0, 0, 0, 0]);
            game.Until(
                () =>
                {
                    // The hero panel can come up before the story, so each poll closes it if it is
                    // there.
                    PanelManage.Visible<UiBattleHeroShowPanel>()?.OnCloseBtnClick();
                    return PanelManage.Visible<UiDialogCommon>() is not null;
                },
                "the first wave's story of the next battle"
            );
        });

    [Fact]
    public Task Skip_ends_the_first_waves_story_in_one_press_whoever_is_speaking() =>
        Scenario.Play(game =>
        {
            const int WickLane = 10101;
            game.SkipsStories = false;
            game.LogInUnseen(prepare: call => Playthrough.Prepare(call, WickLane, 2, 1031, 1001));
            var story = PanelManage.Get<UiDialogCommon>();
            game.StartStage(WickLane, [1031, 1001, 0, 0, 0, 0]);
            game.Until(() => story.IsVisible(), "the first wave's story");
            // The narrator, then Brannock on the left, then Isaude on the right, whose portrait stands by the button.
            foreach (var speaker in (string[])["Lamplighter", "Wickwitch"])
            {
                game.ClickAt(new(640, 300));
                game.ClickAt(new(640, 300));
                game.Until(() => story.talkPanel.Owner.Require<Label>("NameDi/Label1").Text.Contains(speaker), speaker);
            }
            game.Wait(2);
            // Checked on its own before the press, so that a covered button is told apart from a
            // skip that does not end the story.
            Assert.True(game.CanClick(story.passBtn2), "the skip button takes the press over the portrait");
            game.Click(story.passBtn2);
            game.UntilHidden<UiDialogCommon>();
        });

    /// <summary>A row of group 1, with a picture for the methods that need one.</summary>
    private static StoryDialogData Row(int id, string method) =>
        new()
        {
            Id = id,
            GroudType = Campaign,
            GroudID = 1,
            Method = method,
            CardId = "Backgrounds/Login",
        };
}
