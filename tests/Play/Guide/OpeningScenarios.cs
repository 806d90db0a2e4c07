using System.Globalization;
using System.Numerics;
using Lanternfall.Platform;
using Lanternfall.Rules.Messages;
using SkiaSharp;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A new player's first minutes: the titles, the text page, the opening battle and the name.</summary>
public sealed class OpeningScenarios
{
    private const int Pages = 5;
    private const int LampOutText = 618;
    private const int NameAskText = 619;
    private const int SummonHint = 621;

    private static void LogInNew(Playthrough game, string name, EReleaseVersion edition = EReleaseVersion.CHINA)
    {
        game.Server.CreateAccount(name, Playthrough.DefaultKey, takesTutorial: true);
        game.Launch(edition);
        game.EnterLogin(name, Playthrough.DefaultKey);
    }

    /// <summary>A new keeper's road to the opening battle, its stories told.</summary>
    private static void ToTheOpeningBattleWithItsStories(Playthrough game)
    {
        game.SkipsStories = false;
        LogInNew(game, Playthrough.DefaultName);
        game.Until(
            () => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning,
            "the opening battle after the titles",
            patience: 60
        );
    }

    /// <summary>A new keeper's road from the login through the opening battle to the naming dialog.</summary>
    private static UiLoginSelectRole ToTheNamingDialog(Playthrough game)
    {
        ToTheLampOut(game);
        game.Click(Overlay.Bg);
        return game.Panel<UiLoginSelectRole>();
    }

    /// <summary>A new keeper's road from the login through the opening battle to the guide's line that the lamp is out.</summary>
    private static void ToTheLampOut(Playthrough game)
    {
        LogInNew(game, Playthrough.DefaultName);
        PlayTheOpeningBattle(game);
        UntilTheLampIsOut(game);
    }

    /// <summary>Waits in the city for the guide's line that the lamp is out, which leads to the naming dialog.</summary>
    private static void UntilTheLampIsOut(Playthrough game) =>
        game.Until(
            () => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(LampOutText),
            "text 618"
        );

    /// <summary>Plays the opening battle as a newcomer: reads each story to its end and taps where the hand points.</summary>
    private static void PlayTheOpeningBattle(Playthrough game)
    {
        game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
        // It is fought on the expedition's stage.
        Assert.Equal(ExpedBeforeBattle.SCENE_NAME, BattleClient.me.currentSceneName);
        game.FightByHand();
        game.Panel<UiMain>();
    }

    [Fact]
    public Task A_new_player_sees_the_titles_the_text_page_and_the_opening_battle_and_then_names_the_keeper() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            LogInNew(game, Playthrough.DefaultName);

            // The five pages play by themselves, about four seconds each.
            var titles = game.Panel<UiTitles>();
            Assert.Equal(Pages, titles.PageCount);
            Assert.Equal(1, Settings.GetInt(ParameterDef.STR_IS_ALREADY_PLAY));
            for (var page = 0; page < Pages; page++)
            {
                game.Until(() => titles.CurrentPage == page, $"title page {page + 1}");
                game.Wait(1);
                game.Shot($"StartTitles-{page + 1}");
                game.Read(StringManager.GetById(26001 + page));
            }
            var text = game.Panel<UIFakeTextPanel>();
            game.Read(StringManager.GetById(26006).Split('\n')[0]);
            game.Shot("FakeTextPanel");
            game.Until(() => !text.IsVisible(), "the text page to close by itself", patience: 7);
            Assert.Equal(0, game.Network.CountOf(ReqURL.QUEST_GUIDE));

            // The opening battle: its stories, the bars and the prompted taps, and then the city.
            game.Until(() => PanelManage.Visible<UIFakeMaskChange>() is not null, "the black bars");
            game.Wait(1.5f);
            game.Shot("FakeMaskChange");
            PlayTheOpeningBattle(game);
            // With its stories read, the keeper's own god comes on and swings the camera to its side.
            Assert.Contains(
                game.LogLines,
                line =>
                    line.Contains("SwitchGodAnimalCameraStart:")
                    && line.Contains("vecCameraAnchorLeftPos(<28, 15, -70>)")
            );
            UntilTheLampIsOut(game);
            game.UntilAnswered();
            Assert.Equal(1UL, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
            game.Shot("GuidePanel-lamp-out");
            game.Click(Overlay.Bg);

            var naming = game.Panel<UiLoginSelectRole>();
            game.Read(StringManager.GetById(NameAskText));
            game.Shot("LoginSelectRolePanel-opening");
            game.Click(naming.Root.Require("QueDingButton"));
            game.UntilAnswered();
            Assert.NotEqual(Playthrough.DefaultName, game.Server.Read(Playthrough.DefaultName).User.Nick);
            game.Until(
                () => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(SummonHint),
                "the guide to lead to the summons"
            );
        });

    [Fact]
    public Task Clicks_that_run_on_through_the_guides_lines_leave_the_name_open_to_type() =>
        Scenario.Play(game =>
        {
            ToTheLampOut(game);

            // The player clicks on at the middle of the guide's box, three times a second, as its lines move on: the
            // naming dialog comes up under the run, its Sign button where the clicks land, and takes none of them.
            var spot = Playthrough.CentreOf(Overlay.Root.Require("iconTalk/Box"));
            foreach (var _ in Enumerable.Range(0, 8))
            {
                game.ClickAt(spot);
                game.Wait(0.3f);
            }
            var naming = game.Panel<UiLoginSelectRole>();
            var sign = naming.Root.Require("QueDingButton");
            Assert.True(Pointer.HitTest(spot)?.Owner.IsWithin(sign));
            Assert.Equal(0, game.Network.CountOf(ReqURL.CHANGE_NICK));

            // A player who reads each line before the next click, three seconds a line, does not sign it either.
            foreach (var _ in Enumerable.Range(0, 3))
            {
                game.Wait(3);
                game.ClickAt(spot);
            }
            game.Wait(1);
            Assert.True(naming.IsVisible());
            Assert.Equal(0, game.Network.CountOf(ReqURL.CHANGE_NICK));

            // Once the player stops to look, the dialog is theirs: the name typed is the one signed.
            game.Type(naming.Root.Require("Input"), "Ember");
            game.Click(sign);
            game.UntilHidden<UiLoginSelectRole>();
            Assert.Equal("Ember", game.Server.Read(Playthrough.DefaultName).User.Nick);
        });

    [Fact]
    public Task A_player_who_clicked_the_guides_lines_and_aims_at_the_middle_of_Sign_signs_at_the_first_press() =>
        Scenario.Play(game =>
        {
            ToTheLampOut(game);
            // The lines are clicked on a little left of the middle of the guide's box, and the naming dialog comes up
            // with the middle of its Sign button a few points from that spot.
            var spot = Playthrough.CentreOf(Overlay.Root.Require("iconTalk/Box")) - new Vector2(6, 0);
            game.ClickAt(spot);
            var naming = game.Panel<UiLoginSelectRole>();
            game.Read(StringManager.GetById(NameAskText));
            var sign = naming.Root.Require("QueDingButton");
            var middle = Playthrough.CentreOf(sign);
            var apart = (middle - spot).Length();
            Assert.True(apart is > FreshShield.StillSlack and < Pointer.DragThreshold, $"{spot} {middle}");

            // The player reads the dialog, moves the hand onto the middle of the drawn button and presses once.
            game.Wait(2);
            game.ClickAt(middle);
            game.UntilHidden<UiLoginSelectRole>();
            Assert.Equal(1, game.Network.CountOf(ReqURL.CHANGE_NICK));
        });

    [Fact]
    public Task The_guides_question_and_the_naming_dialog_lie_apart_at_every_shape() =>
        Scenario.Play(game =>
        {
            var naming = ToTheNamingDialog(game);
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080), (2560, 1080) })
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"LoginSelectRolePanel-{width}x{height}");
                Assert.Equal(StringManager.GetById(NameAskText), Overlay.TipsLabel.Text);
                Assert.True(Overlay.TipsGo.IsActiveInScene && naming.IsVisible());
                string[] talk = ["iconTalk/Box", "iconTalk/NamePlate"];
                string[] dialog = ["Frame", "Plate"];
                foreach (var spoken in talk.Select(path => Overlay.Root.Require(path).ScreenBounds()))
                foreach (var asked in dialog.Select(path => naming.Root.Require(path).ScreenBounds()))
                    Assert.True(
                        spoken.Intersect(asked).IsEmpty,
                        $"At {width}x{height} the guide's words {spoken} lie under the naming dialog {asked}."
                    );
                // The "more" mark sits inside the box, clear of its gold trim.
                var box = Overlay.Root.Require("iconTalk/Box").ScreenBounds();
                var more = Overlay.Root.Require("iconTalk/More").ScreenBounds();
                var trim = new Vector2(8 * box.Height / 150);
                Assert.True(
                    box.Grown(-trim).Contains(more),
                    $"At {width}x{height} the mark {more} lies on the box's trim {box}."
                );
            }
            Screen.Resize(1280, 720);
            game.Click(naming.Root.Require("QueDingButton"));
            game.UntilAnswered();
            game.Until(
                () => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(SummonHint),
                "the guide to lead to the summons"
            );
        });

    /// <summary>
    /// At 4:3, where the shade under each title's line stands tallest: it comes in from clear, with no edge across the
    /// painting, and the text page keeps each of its sentences on a line of its own.
    /// </summary>
    [Fact]
    public Task The_titles_shade_rises_with_no_edge_and_the_text_page_breaks_only_between_its_sentences() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1024, 768);
            LogInNew(game, Playthrough.DefaultName);
            var titles = game.Panel<UiTitles>();
            for (var page = 0; page < Pages; page++)
            {
                game.Until(() => titles.CurrentPage == page, $"title page {page + 1}");
                game.Wait(1);
                var foot = titles
                    .Root.GetAllInChildren<Sprite>()
                    .Single(sprite => sprite.Owner.Name == "Foot" && sprite.IsRunning);
                var area = foot.Owner.ScreenBounds();
                using var shaded = Offscreen.CaptureFrame();
                foot.Enabled = false;
                using var bare = Offscreen.CaptureFrame();
                foot.Enabled = true;
                var top = shaded.Height - (int)area.Max.Y;
                Assert.True(
                    Darkening(shaded, bare, top + 1) < 12,
                    $"page {page + 1}: the shade's top edge darkens by {Darkening(shaded, bare, top + 1)}"
                );
            }

            var text = game.Panel<UIFakeTextPanel>();
            var sentences = StringManager.GetById(26006).Split('\n');
            game.Read(sentences[0]);
            game.Shot("FakeTextPanel-1024x768");
            Assert.Equal(sentences.Length, text.Root.Require<Label>("ConTent/Desc").LineCount);
        });

    /// <summary>How much darker a row of pixels is with the shade than without it, on average over its width.</summary>
    private static double Darkening(SKBitmap shaded, SKBitmap bare, int row)
    {
        static int Light(SKColor colour) => colour.Red + colour.Green + colour.Blue;
        return Enumerable
                .Range(0, shaded.Width)
                .Average(x => Light(bare.GetPixel(x, row)) - Light(shaded.GetPixel(x, row))) / 3.0;
    }

    [Fact]
    public Task The_next_button_skips_the_titles_and_a_later_player_on_the_device_sees_none() =>
        Scenario.Play(game =>
        {
            LogInNew(game, Playthrough.DefaultName);
            var titles = game.Panel<UiTitles>();
            game.Wait(1);
            game.Click(titles.Root.Require("AnchorBottomRight/btnNext"));
            Assert.Contains("5", Settings.GetString("dataeyeStepSave").Split(','));
            var text = game.Panel<UIFakeTextPanel>();
            Assert.NotNull(PanelManage.Visible<UIFakeTextPanel>());
            game.Click(text.Root.Require("ConTent/Bg"));
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
            // In the battle a story offers only its own skip, which ends the opening battle; the city follows.
            game.Until(
                () =>
                {
                    Assert.False(PanelManage.Get<UiDialogCommon>().passBtn.Active, "The opening's skip is offered.");
                    return PanelManage.Visible<UiMain>() is not null;
                },
                "the city",
                patience: 600
            );
            Assert.False(BattleClient.me.IsRunning);

            // Another new keeper on the same device goes straight into the opening battle.
            game.LoseSession();
            game.Server.CreateAccount("sable", Playthrough.DefaultKey, takesTutorial: true);
            game.EnterLogin("sable", Playthrough.DefaultKey);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the second opening battle");
            Assert.Null(PanelManage.Visible<UiTitles>());
        });

    /// <summary>
    /// The opening's lesson says the lent spirit beast is ready to be called: its call button wears no padlock, which
    /// marks the empty beast socket of a keeper who has none yet.
    /// </summary>
    [Fact]
    public Task When_the_lesson_says_the_spirit_beast_is_ready_its_call_button_wears_no_padlock() =>
        Scenario.Play(game =>
        {
            ToTheOpeningBattleWithItsStories(game);
            var hud = PanelManage.Get<UIBattleXClient>();
            var call = hud.animalBattleUI.btnCollecting;
            for (var read = 0; !(call.IsActiveInScene && BattleClient.me.IsRunning); read++)
            {
                Assert.True(read < 90, "The lent beast's call button never shows.");
                game.ClickAt(new(640, 300));
                game.Wait(1);
            }
            game.Wait(1);
            Assert.False(
                hud.Root.Require("Content/AnimalLockForGuide").IsActiveInScene,
                "a padlock on the beast's call button, which the opening's lesson says is ready"
            );
            game.Shot("opening-beast-call");
        });

    [Fact]
    public Task One_press_of_Skip_battle_over_a_talk_ends_the_opening_battle() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            LogInNew(game, Playthrough.DefaultName);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle", 60);
            var hud = PanelManage.Get<UIBattleXClient>();
            var skip = hud.Root.Require("JumpPassLayer/JumpPass");
            var story = PanelManage.Get<UiDialogCommon>();
            // The player reads the first talks on, up to the battle's screen with its skip.
            for (var read = 0; !(skip.IsActiveInScene && story.IsVisible()); read++)
            {
                Assert.True(
                    read < 60,
                    $"Skip battle never shows beside a talk: {skip.IsActiveInScene} {skip.Active} {story.IsVisible()} {string.Join(",", game.VisiblePanels.Select(p => p.GetPanelID()))}"
                );
                game.ClickAt(new(640, 300));
                game.Wait(1);
            }
            // One skip in sight, saying what a press there ends: the battle, its story with it. The story's own,
            // which would do the same, does not stand beside it.
            Assert.Equal("Skip battle", skip.Require<Label>("Label").Text);
            Assert.False(story.passBtn2.IsActiveInScene, "a second Skip battle stands under the battle's own");
            var told = game.LogLines.Count(line => line.Contains("ExecuteAction:"));

            game.Click(skip);
            game.Panel<UiMain>(patience: 30);
            Assert.False(BattleClient.me.IsRunning);
            Assert.Equal(told, game.LogLines.Count(line => line.Contains("ExecuteAction:")));
        });

    [Fact]
    public Task A_quick_click_on_Skip_battle_at_a_storys_last_line_ends_the_opening_battle_and_tells_no_further_line() =>
        Scenario.Play(game =>
        {
            ToTheOpeningBattleWithItsStories(game);
            var story = PanelManage.Get<UiDialogCommon>();
            var skip = PanelManage.Get<UIBattleXClient>().Root.Require("JumpPassLayer/JumpPass");
            // The player reads the talks on, up to a story's last line, and reads it out: a press there would end the
            // story, and Skip must end the battle. The battle's Skip is the one skip in sight.
            for (var read = 0; !(story.IsVisible() && skip.IsActiveInScene && AtLastLine(game)); read++)
            {
                Assert.True(read < 60, "Skip battle never shows beside a story's last line.");
                Assert.False(story.IsVisible() && story.passBtn2.IsActiveInScene, "two skips over the opening's story");
                game.ClickAt(new(640, 300));
                game.Wait(1);
            }
            game.Until(() => !story.talkPanel.Istalking, "the line to be told");
            game.Wait(1);
            var told = game.LogLines.Count(line => line.Contains("ExecuteAction:"));

            Assert.Equal("Skip battle", skip.Require<Label>("Label").Text);
            Assert.False(story.passBtn2.IsActiveInScene);

            // One quick click: the press and its release one frame apart.
            game.Click(skip);
            game.Panel<UiMain>(patience: 30);
            Assert.False(BattleClient.me.IsRunning);
            Assert.Equal(told, game.LogLines.Count(line => line.Contains("ExecuteAction:")));
        });

    /// <summary>Whether the story told last is at its last row before its end.</summary>
    private static bool AtLastLine(Playthrough game)
    {
        var lines = game.LogLines.ToList();
        var said = lines.FindLastIndex(line => line.Contains("listDialogData("));
        if (said < 0)
            return false;
        var rows = int.Parse(lines[said].Split("listDialogData(")[1].TrimEnd(')'), CultureInfo.InvariantCulture);
        return lines.Skip(said).Count(line => line.Contains("ExecuteAction:")) == rows - 1;
    }

    [Fact]
    public Task A_tutorial_switched_off_during_the_titles_leaves_no_question_over_the_city_once_the_keeper_is_named() =>
        Scenario.Play(game => NamedAfterGuideOff(game, duringTheTitles: true));

    [Fact]
    public Task A_tutorial_switched_off_at_the_naming_leaves_no_question_over_the_city_once_the_keeper_is_named() =>
        Scenario.Play(game => NamedAfterGuideOff(game, duringTheTitles: false));

    /// <summary>A new keeper with the game-master's chat types <c>guideoff</c> in the opening, then signs the name.</summary>
    private static void NamedAfterGuideOff(Playthrough game, bool duringTheTitles)
    {
        game.Gm = true;
        UiLoginSelectRole naming;
        if (duringTheTitles)
        {
            LogInNew(game, Playthrough.DefaultName);
            game.Panel<UiTitles>();
            LessonHand.Command(game, "# guideoff");
            PlayTheOpeningBattle(game);
            UntilTheLampIsOut(game);
            game.Click(Overlay.Bg);
            naming = game.Panel<UiLoginSelectRole>();
        }
        else
        {
            naming = ToTheNamingDialog(game);
            LessonHand.Command(game, "# guideoff");
        }
        game.Read(StringManager.GetById(NameAskText));
        game.Click(naming.Root.Require("QueDingButton"));
        game.UntilAnswered();
        game.Wait(3);
        game.Shot($"UiMain-named-after-guideoff-{(duringTheTitles ? "titles" : "naming")}");

        // No step follows the question, so nothing would end it: it goes with the dialog, and the city is free.
        Assert.False(Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(NameAskText));
        var city = game.Panel<UiMain>();
        game.Click(city.m_heroBtn);
        game.Panel<UiListhero>();
        Assert.Equal(GuideManager.Skipped, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
    }

    [Fact]
    public Task A_name_stops_at_the_limit_its_hint_gives_and_one_too_short_is_refused_in_plain_sight() =>
        Scenario.Play(game =>
        {
            var naming = ToTheNamingDialog(game);
            // The field says how long a name may be, and stops there: the refusal's rule is the hint's.
            game.Read("Type up to 6 letters or digits.");
            var field = naming.Root.Require("Input");
            game.Click(field);
            game.Press(Key.A, KeyModifiers.Control);
            game.Press(Key.Backspace);
            foreach (var letter in "Ashlight")
                game.Type($"{letter}");
            Assert.Equal("Ashlig", field.Require<TextInput>().Value);
            game.Shot("LoginSelectRolePanel-at-the-limit");

            game.Press(Key.A, KeyModifiers.Control);
            game.Press(Key.Backspace);
            game.Type("A");
            game.Click(naming.Root.Require("QueDingButton"));
            game.Read("A name has 2 to 6 letters.");
            game.Wait(0.5f);
            game.Shot("LoginSelectRolePanel-refused");
            var toast = PanelManage.Get<UiPromopt>().Root.Require("Sprite/BianKuang").ScreenBounds();
            var title = naming.Root.Require("Plate").ScreenBounds();
            Assert.True(toast.Intersect(title).IsEmpty, $"The refusal {toast} lies over the title {title}.");
            Assert.True(naming.IsVisible());
            Assert.Equal(Playthrough.DefaultName, game.Server.Read(Playthrough.DefaultName).User.Nick);
        });

    [Fact]
    public Task A_session_lost_as_the_opening_battle_starts_leaves_the_login_alone() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            LogInNew(game, Playthrough.DefaultName, EReleaseVersion.ENGLISH);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
            game.Until(() => PanelManage.Visible<UiDialogCommon>() is not null, "the opening battle's story");
            game.LoseSession();
            game.Wait(10);
            Assert.IsType<UILogin>(Assert.Single(game.VisiblePanels));
            Assert.False(BattleClient.me.IsRunning);
            Assert.True(game.CanClick(game.Panel<UILogin>().Root.Require("Password Input")));
        });

    [Fact]
    public Task A_new_player_of_the_English_edition_sees_no_titles() =>
        Scenario.Play(game =>
        {
            LogInNew(game, Playthrough.DefaultName, EReleaseVersion.ENGLISH);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
            Assert.Null(PanelManage.Visible<UiTitles>());
            Assert.Equal(0, Settings.GetInt(ParameterDef.STR_IS_ALREADY_PLAY));
        });

    [Fact]
    public Task The_opening_battle_points_only_at_what_the_player_can_see() =>
        Scenario.Play(game =>
        {
            game.SkipsStories = false;
            LogInNew(game, Playthrough.DefaultName, EReleaseVersion.ENGLISH);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
            var hidden = new HashSet<string>();
            var hud = PanelManage.Get<UIBattleXClient>();
            var spoken = new HashSet<string>();
            game.FightByHand(() =>
            {
                if (Overlay.IsPointing && Overlay.m_objDest is { IsActiveInScene: false } target)
                    hidden.Add(target.Path);
                // A full hero's portrait is pointed at without a word.
                if (
                    Overlay.IsPointing
                    && Overlay.m_objDest?.Get<UiBattle_RoleIconClient>() is not null
                    && Overlay.TipsGo.Active
                )
                    spoken.Add(Overlay.TipsLabel.Text);
            });
            game.Panel<UiMain>();
            Assert.Empty(hidden);
            Assert.Empty(spoken);
            Assert.NotEmpty(hud.guideBigSkillCardIds);
        });

    [Fact]
    public Task On_a_wide_screen_the_opening_battle_never_points_at_a_portrait_whose_big_skill_is_queued() =>
        Scenario.Play(game => PointsOnlyAtPortraitsToTap(game, 2560, 1080));

    [Fact]
    public Task On_a_common_screen_the_opening_battle_never_points_at_a_portrait_whose_big_skill_is_queued() =>
        Scenario.Play(game => PointsOnlyAtPortraitsToTap(game, 1280, 720));

    /// <summary>A hand on a portrait asks for its big skill; once the skill is queued, the hand moves on.</summary>
    private static void PointsOnlyAtPortraitsToTap(Playthrough game, int width, int height)
    {
        {
            Screen.Resize(width, height);
            game.SkipsStories = false;
            LogInNew(game, Playthrough.DefaultName, EReleaseVersion.ENGLISH);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
            var queued = new HashSet<string>();
            var pointed = 0;
            game.FightByHand(() =>
            {
                if (Overlay.IsPointing && Overlay.m_objDest?.Get<UiBattle_RoleIconClient>() is { } icon)
                {
                    pointed++;
                    if (icon.Owner.Require("InDeque").Active)
                        queued.Add(icon.Owner.Path);
                }
            });
            game.Panel<UiMain>();
            Assert.True(pointed > 0);
            Assert.True(queued.Count == 0, string.Join("; ", queued));
        }
    }

    [Fact]
    public Task Every_speaker_of_the_opening_shows_their_head_above_the_talk_box() =>
        Scenario.Play(game =>
        {
            ToTheOpeningBattleWithItsStories(game);
            var lowest = new Dictionary<string, float>();
            game.FightByHand(() =>
            {
                if (PanelManage.Visible<UiDialogCommon>() is not { } story)
                    return;
                var box = story.Root.Require("UiDialogTalk");
                var speaker = story.Root.Require<Label>("UiDialogTalk/NameDi/Label1").Text;
                foreach (var side in new[] { "Img_Left", "Img_Center", "Img_Right" })
                    if (story.Root.Require<UiDialogModel>(side) is { Owner.IsActiveInScene: true } view)
                        if (HeadAbove(view, box) is { } above && speaker != "")
                            lowest[speaker] = Math.Min(lowest.GetValueOrDefault(speaker, float.MaxValue), above);
            });
            // The middle of a face stands well above the box's edge and the name plate on it.
            Assert.Contains("Old Smother", lowest.Keys);
            Assert.All(
                lowest,
                pair => Assert.True(pair.Value > 120, $"{pair.Key}'s head is {pair.Value} over the box.")
            );
        });

    [Fact]
    public Task Every_speaker_of_the_opening_stands_whole_inside_their_portrait() =>
        Scenario.Play(game =>
        {
            ToTheOpeningBattleWithItsStories(game);
            var overflow = new Dictionary<string, float>();
            var frame = 0;
            game.FightByHand(() =>
            {
                if (frame++ % 6 != 0 || PanelManage.Visible<UiDialogCommon>() is not { } story)
                    return;
                var speaker = story.Root.Require<Label>("UiDialogTalk/NameDi/Label1").Text;
                foreach (var side in new[] { "Img_Left", "Img_Center", "Img_Right" })
                    if (story.Root.Require<UiDialogModel>(side) is { Owner.IsActiveInScene: true } view)
                        if (speaker != "" && Overflow(view) is { } beyond)
                            overflow[speaker] = Math.Max(overflow.GetValueOrDefault(speaker), beyond);
            });
            // A raised weapon or a tall hat is not cut off by the edge of the portrait's picture.
            Assert.Contains(overflow.Keys, speaker => speaker.Contains("Aldric"));
            Assert.Contains(overflow.Keys, speaker => speaker.Contains("Isaude"));
            Assert.All(
                overflow,
                pair => Assert.True(pair.Value <= 0, $"{pair.Key} reaches {pair.Value:F3} past the picture.")
            );
        });

    /// <summary>
    /// How far the farthest point of a speaker's model lies outside the picture that shows it, as a fraction of the
    /// picture; zero or less when it all fits. Null while no model shows.
    /// </summary>
    private static float? Overflow(UiDialogModel view)
    {
        if (view.model is not { } model)
            return null;
        Camera? camera = null;
        foreach (var each in Camera.InOrder())
            if (ReferenceEquals(each.Target, view.txModelTexture.Texture))
                camera = each;
        if (camera is null)
            return null;
        float beyond = float.MinValue;
        foreach (var visual in model.GetAllInChildren<MeshVisual>())
        {
            if (visual.Mesh is not { } mesh)
                continue;
            var bones = (visual as SkinnedVisual)?.Bones;
            foreach (var vertex in mesh.Vertices)
            {
                var place = bones is { Length: > 0 }
                    ? bones[Math.Min(vertex.Bone, bones.Length - 1)].WorldMatrix
                    : visual.Owner.WorldMatrix;
                var point = camera.WorldToViewport(Vector3.Transform(vertex.Position, place));
                beyond = Math.Max(beyond, Math.Max(Math.Max(-point.X, point.X - 1), Math.Max(-point.Y, point.Y - 1)));
            }
        }
        return beyond == float.MinValue ? null : beyond;
    }

    [Fact]
    public Task Every_speaker_of_the_opening_keeps_the_whole_head_in_the_window_and_clear_of_the_talk_box_at_every_shape() =>
        Scenario.Play(game =>
        {
            // The top of a head stands at least this far above the talk box: 120 pixels of a window 1080 high.
            const float TalkClearance = 80;
            (int Width, int Height)[] shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];
            var faults = new List<string>();
            var seen = new HashSet<string>();
            void Watch()
            {
                if (PanelManage.Visible<UiDialogCommon>() is not { } story)
                    return;
                var speaker = story.Root.Require<Label>("UiDialogTalk/NameDi/Label1").Text;
                var view = story
                    .Root.GetAllInChildren<UiDialogModel>()
                    .FirstOrDefault(view => view.Owner.IsActiveInScene && view.model is not null);
                if (speaker == "" || view is null || !seen.Add(speaker))
                    return;
                var box = story.Root.Require<Widget>("UiDialogTalk");
                foreach (var (width, height) in shapes)
                {
                    // The window's new shape is laid out before the frame is drawn, and the portrait follows it in the next.
                    Screen.Resize(width, height);
                    game.Step(0);
                    game.Step(0);
                    game.Shot($"opening-speaker-{seen.Count}-{width}");
                    var head = HeadOnCanvas(view);
                    var talk = box.Bounds.Transformed(box.Owner.ToCanvas()).Max.Y;
                    if (head > UiRoot.Size.Y / 2 || head < talk + TalkClearance)
                        faults.Add(
                            $"at {width} x {height} {speaker}'s head reaches {head:F0}, the window's top "
                                + $"{UiRoot.Size.Y / 2:F0}, the talk box's {talk:F0}"
                        );
                }
                Screen.Resize(1280, 720);
                game.Step(0);
            }
            game.SkipsStories = false;
            LogInNew(game, Playthrough.DefaultName);
            game.Until(
                () =>
                {
                    Watch();
                    return BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning;
                },
                "the opening battle after the titles",
                patience: 60
            );
            game.FightByHand(Watch);
            foreach (var name in new[] { "Calla", "Isaude", "Nyra", "Aldric", "Old Smother" })
                Assert.Contains(seen, speaker => speaker.Contains(name));
            Assert.True(faults.Count == 0, string.Join("; ", faults));
        });

    /// <summary>Where the top of a speaker's head, hat or crown shows on the canvas, seen through the portrait's camera.</summary>
    private static float HeadOnCanvas(UiDialogModel view)
    {
        var top = view.model!.FindByName("w_top")!;
        Camera? camera = null;
        foreach (var each in Camera.InOrder())
            if (ReferenceEquals(each.Target, view.txModelTexture.Texture))
                camera = each;
        var picture = view.txModelTexture.Bounds.Transformed(view.txModelTexture.Owner.ToCanvas());
        return picture.Min.Y + camera!.WorldToViewport(top.Position).Y * picture.Height;
    }

    /// <summary>How far the middle of a speaker's head stands above the talk box, in pixels of the screen.</summary>
    private static float? HeadAbove(UiDialogModel view, SceneObject box)
    {
        var picture = view.txModelTexture;
        if (view.model?.FindByName(Mounts.Head) is not { } top)
            return null;
        foreach (var camera in Camera.InOrder())
            if (ReferenceEquals(camera.Target, picture.Texture))
            {
                var bounds = picture.Owner.ScreenBounds();
                var head = bounds.Min.Y + camera.WorldToViewport(top.Position).Y * bounds.Height;
                return head - box.ScreenBounds().Max.Y;
            }
        return null;
    }
}
