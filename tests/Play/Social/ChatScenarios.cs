using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

public sealed class ChatScenarios
{
    private const string Strip = "AnchorBottomLeft/LiaoTian/";
    private const string Greeting = "Hello [FF0000]harbour[-] {0}!";
    private const int Beast = 100001;

    [Fact]
    public Task A_second_account_reads_a_line_as_it_was_typed() =>
        Scenario.Play(
            game =>
            {
                OpenChat(game, "wren");
                game.Read("Nothing has been said here yet.");
                Assert.Equal("", Say(game, "Is anyone there?"));
                Assert.Equal("Too soon", Say(game, "Too soon"));
                game.Read("You may speak again in");
                foreach (
                    var line in new[]
                    {
                        "#coin 5",
                        "The lamps are lit.",
                        "So is the beacon.",
                        "Who wants tea?",
                        Greeting,
                    }
                )
                {
                    game.Wait(10);
                    Say(game, line);
                }
                game.ClickText("Guild");
                game.Read("Join a guild");
                Assert.Equal(ChatChannel.World, DataManager.getChatData().state);

                game.Click<UIChat>("BackSprite");
                game.Click<UiMain>(Strip + "ButtonSet");
                game.Click<ChatSelectPanel>("XiTong");
                // A click turns the switch and its tick, and the device keeps it.
                Assert.False(game.Panel<ChatSelectPanel>().Root.Require("XiTong/DuiGou").Active);
                Assert.True(game.Panel<ChatSelectPanel>().Root.Require("ShiJie/DuiGou").Active);
                Assert.Equal(0, Settings.GetInt(UiMainData.SystemKey, 1));
                game.Audit(game.Panel<ChatSelectPanel>());
                game.Shot("ChatSelect");
            },
            game =>
            {
                OpenChat(game, "gull");
                game.Read(Greeting);
                game.Wait(11);
                Assert.Equal(6, DataManager.getChatData().MessagesOf(ChatChannel.World).Count);
                Assert.Equal(
                    1,
                    game.Panel<UIChat>().Root.Require<ScrollView>("ScrollViewBody/ScrollView").Progress.Y,
                    0.01
                );
                Assert.False(DataManager.getUiMainData().isShowSystem);
                game.Shot("ChatPanel-busy");

                // The list draws over the panel that holds it.
                var chat = game.Panel<UIChat>();
                Assert.True(
                    chat.Root.Require<ScrollView>("ScrollViewBody/ScrollView").Panel.Depth
                        > chat.Root.Get<DrawPanel>()!.Depth
                );
            }
        );

    [Fact]
    public Task A_guilds_lines_are_forgotten_on_leaving_it() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call => call.Player.Labour.Id = 7);
            Game.Open(PanelID.ChatPanel);
            game.Click<UIChat>("AnNiu/GongHui");
            Say(game, "One");
            Say(game, "Two");
            var chat = DataManager.getChatData();
            Assert.Equal(["One", "Two"], chat.MessagesOf(ChatChannel.Guild).Select(line => line.Content));
            Assert.Empty(chat.MessagesOf(ChatChannel.World));

            UserData.Player.Labour.Id = 0;
            chat.UpdateUiMainChatShow();
            Assert.Empty(chat.MessagesOf(ChatChannel.Guild));
        });

    [Fact]
    public Task Gm_lines_run_the_listed_commands_and_nothing_else() =>
        Scenario.Play(game =>
        {
            OpenChat(game, "wren");
            var player = UserData.Player;
            var coins = player.Coin;
            foreach (
                var line in new[] { "# ReleaseInstance", "# ToString", "# Coin 5", "# recharge 1", "# clock 3", "# " }
            )
                Assert.Equal("", Say(game, line));
            game.Tolerate("was rejected");
            foreach (var line in new[] { "# item 1001", "# instanceT soon" })
                Assert.Equal(line, Say(game, line));

            Say(game, "# coin 500");
            Say(game, "# vip 300");
            game.CloseVipNews(2);
            foreach (var line in new[] { "item 1002 5", $"cardadd {Beast}", "openDpos 8" })
                Say(game, $"# {line}");
            Assert.Equal((coins + 500, 2, 5), (player.Coin, player.Vip, player.Bag.Item[1002]));
            Assert.Contains(Beast, game.Server.Read("wren").Cards.Keys);
            Assert.Contains(8, player.Achievements.Frames.Keys);

            Say(game, "# delitem");
            Assert.Empty(BagList.me.mBags);
            Say(game, "# instanceT 10102");
            Assert.Equal([10101, 10102], game.Server.Read("wren").Instance.Instances.Keys);
            Say(game, "# chapteropen1 2 3");
            Assert.Equal([2, 3], player.Instance.Chapter);
            Say(game, "# chapteropen");
            Assert.Contains(StageId.LastElite, player.Instance.Instances.Keys);
            // Each line is answered in the chat by the game itself, and none went out as a message.
            var world = DataManager.getChatData().MessagesOf(ChatChannel.World);
            Assert.All(world, message => Assert.True(message.PID < 0, message.Content));
            Assert.Contains("# ToString: there is no such command.", world.Select(message => message.Content));
            Assert.Contains("# recharge 1: there is no such command.", world.Select(message => message.Content));
            Assert.Contains("# clock 3: there is no such command.", world.Select(message => message.Content));
            Assert.Contains("# item 1001: not sent; its values do not suit it.", world.Select(m => m.Content));
            Assert.Contains("# chapteropen: done.", world.Select(message => message.Content));

            Say(game, "# msg Ahoy");
            game.ClickText("System");
            game.Read("Harbour Crier");
            game.Wait(1);
            game.Shot("ChatPanel-system");
        });

    [Fact]
    public Task A_refused_gm_line_keeps_the_reason_in_the_chat_after_its_tip_has_gone() =>
        Scenario.Play(game =>
        {
            OpenChat(game, "wren");
            // A quality past the highest, and a level below the first: each line names the range it must keep to.
            Assert.Equal("", Say(game, "# upstep 99"));
            Assert.Equal("", Say(game, "# upcard 0"));
            // A value that the stand-in reads out of its range before the command runs: a division past the top, and
            // coins taken away.
            Assert.Equal("", Say(game, "# tourney 1200 9"));
            Assert.Equal("", Say(game, "# coin -5"));
            game.Wait(5);
            game.Read($"# upstep 99: refused. Choose a value from 1 to {GrowthCurve.MaxQuality}.");
            game.Read("# upcard 0: refused. Choose a value from 1 to ");
            game.Read("# tourney 1200 9: refused. The parameter \"pos\" is out of range: 1 to 8.");
            game.Read("# coin -5: refused. The parameter \"value\" is out of range: 0 or more.");
            game.Shot("ChatPanel-refused");
        });

    [Fact]
    public Task With_gm_a_command_typed_during_a_lesson_or_under_a_pop_up_is_run_or_held_and_the_chat_says_which() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.Server.CreateAccount("wren", Playthrough.DefaultKey);
            game.Server.Edit(
                "wren",
                call =>
                {
                    call.Player.Guide.Sequeue = (ulong)GuideType.MainCallCard;
                    call.Player.User.Nick = "Keeper Wren";
                }
            );
            game.Launch();
            game.EnterLogin("wren", Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.Until(() => PanelManage.Get<UIGuidePanel>().IsVisible(), "the summoning lesson");
            var overlay = PanelManage.Get<UIGuidePanel>();
            game.Wait(1);
            game.Shot("ChatPanel-lesson-before");
            var coins = UserData.Player.Coin;

            // Return opens the chat over the lesson, with the caret in its line.
            var (chat, field) = GmChat.OpenByReturn(game);
            Assert.True(field.HasFocus);
            Assert.True(game.CanClick(chat.Root.Require("ShuRuKuang/FaSong")));
            game.Shot("ChatPanel-over-lesson");

            // A second command while the first is on its way stays in the line, and is sent again once it has answered.
            game.Type("# coin 500");
            game.Press(Key.Return);
            game.Type("# coin 20");
            game.Press(Key.Return);
            Assert.Equal("# coin 20", field.Value);
            game.UntilAnswered();
            game.Press(Key.Return);
            game.UntilAnswered();
            Assert.Equal(coins + 520, UserData.Player.Coin);
            game.Read("# coin 500: done.");
            game.Read("# coin 20: not sent, as the last command has not answered yet.");
            game.Read("# coin 20: done.");
            game.Shot("ChatPanel-commands");

            // The tutorial ends from under its own overlay.
            Assert.True(overlay.IsVisible());
            game.Type("# guideoff");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Read("# guideoff: done.");
            Assert.Equal(GuideManager.Skipped, GuideManager.me.stepCount);
            Assert.Equal(GuideManager.Skipped, game.Server.Read("wren").Guide.Sequeue);

            // Under a pop-up too: the chat comes back over it.
            game.Click(chat.Root.Require("BackSprite"));
            game.UntilHidden<UIChat>();
            GameData.ShowVigourPanel();
            game.Read("0/2");
            game.Press(Key.Return);
            game.Panel<UIChat>();
            Assert.True(game.CanClick(chat.Root.Require("ShuRuKuang/FaSong")));
            game.Type("# vigour 5");
            game.ClickText("Send");
            game.UntilAnswered();
            game.Read("# vigour 5: done.");
        });

    [Fact]
    public Task With_gm_a_commands_answer_comes_into_view_after_the_worlds_lines_have_come_in_between() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn("wren");
            // Right after login the world's lines are slow to come: a tester types three commands and sends a fourth
            // before they arrive, and its answer comes after them.
            game.Network.Stall(3);
            game.Press(Key.Return);
            var chat = game.Panel<UIChat>();
            foreach (var line in (string[])["# guideoff", "# guideoff", "# guideoff", "# coin 5"])
            {
                game.Type(line);
                game.Press(Key.Return);
            }
            game.Read("# coin 5: done.");
            game.Wait(1);
            var view = chat.Root.Require("ScrollViewBody/ScrollView").ScreenBounds();
            var row = chat
                .Root.Require("ScrollViewBody/ScrollView/Grid")
                .GetAllInChildren<Label>()
                .First(label => label.PlainText.Contains("# coin 5: done."))
                .Owner.ScreenBounds();
            game.Shot("ChatPanel-answer-in-view");
            Assert.True(
                row.Min.Y >= view.Min.Y - 1 && row.Max.Y <= view.Max.Y + 1,
                $"The answer at {row} lies outside the list's view {view}"
            );
        });

    [Fact]
    public Task With_gm_the_chat_opened_over_a_lesson_of_the_opening_battle_closes_and_the_battle_goes_on() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.SkipsStories = false;
            Screen.Resize(1920, 1080);
            game.Server.CreateAccount("lark", Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin("lark", Playthrough.DefaultKey);
            var tappedAt = 0f;
            game.Until(
                () =>
                {
                    if (
                        PanelManage.Visible<UIBattleXClient>() is not null
                        && PanelManage.Get<UIGuidePanel>() is { } o
                        && o.IsVisible()
                        && o.TipsGo.Active
                    )
                        return true;
                    tappedAt = ClickTheStoryOn(game, tappedAt);
                    return false;
                },
                "a lesson over the opening battle",
                patience: 120
            );

            // Escape puts away the chat opened over the lesson.
            game.Press(Key.Return);
            var chat = game.Panel<UIChat>();
            game.Shot("ChatPanel-over-battle-lesson");
            var back = chat.Root.Require("BackSprite");
            // The first Escape lets the caret go from the line, the second closes the chat.
            game.Press(Key.Escape);
            game.Wait(0.2f);
            Assert.True(chat.IsVisible());
            game.Press(Key.Escape);
            game.UntilHidden<UIChat>();

            // So does its close button.
            game.Press(Key.Return);
            game.Panel<UIChat>();
            game.Click(back);
            game.UntilHidden<UIChat>();

            // The lesson is still there to be followed, and the battle goes on after it.
            Assert.True(Overlay.IsVisible());
            game.FightByHand();
            game.Panel<UiMain>();
        });

    /// <summary>
    /// The chat opened over the opening battle's talk, before the battle's next lesson begins: the lesson's overlay comes
    /// up beneath the chat the player opened, whose close and Escape still put it away, and then the hand on the spirit
    /// beast's button is there to be followed.
    /// </summary>
    [Fact]
    public Task With_gm_the_chat_opened_before_a_lesson_of_the_opening_battle_still_closes_by_Escape() =>
        Scenario.Play(ChatOpenedBeforeTheBeastLessonCloses(byEscape: true));

    [Fact]
    public Task With_gm_the_chat_opened_before_a_lesson_of_the_opening_battle_still_closes_by_its_close() =>
        Scenario.Play(ChatOpenedBeforeTheBeastLessonCloses(byEscape: false));

    private static Action<Playthrough> ChatOpenedBeforeTheBeastLessonCloses(bool byEscape) =>
        game =>
        {
            game.Gm = true;
            game.SkipsStories = false;
            Screen.Resize(1280, 720);
            game.Server.CreateAccount("lark", Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin("lark", Playthrough.DefaultKey);
            var tappedAt = 0f;
            game.Until(
                () =>
                {
                    if (PanelManage.Visible<UiDialogCommon>() is not { } story)
                        return false;
                    if (PanelManage.Visible<UIBattleXClient>() is not null)
                        return true;
                    if (Clock.RealTime - tappedAt > 0.5f)
                    {
                        tappedAt = Clock.RealTime;
                        game.ClickAt(Playthrough.CentreOf(story.Root));
                    }
                    return false;
                },
                "the opening battle's talk",
                patience: 120
            );

            // Return opens the chat over the talk, and two commands go from its line.
            var (chat, _) = GmChat.OpenByReturn(game);
            foreach (var line in new[] { "# guideoff", "# teamexp 20000" })
            {
                game.Type(line);
                game.Press(Key.Return);
                game.UntilAnswered();
                game.Read(line + ": done.");
            }

            // The battle goes on under the chat until its lesson points at the spirit beast's button, and the pop-ups of
            // the new levels come and go.
            var call = game.Panel<UIBattleXClient>().animalBattleUI.btnCollecting;
            var overlay = PanelManage.Get<UIGuidePanel>();

            game.Until(
                () =>
                {
                    // The levels that the command gave are read and clicked away one by one.
                    if (News.Shown() is UiTeamUpdate)
                        game.ClickText("Onward");
                    else if (News.Shown() is UIUnlockFunPanel)
                        game.Click<UIUnlockFunPanel>("Bg");
                    else if (overlay.IsVisible() && overlay.m_objDest == call)
                        return true;
                    tappedAt = ClickTheStoryOn(game, tappedAt);
                    return false;
                },
                "the lesson on the spirit beast's button",
                patience: 120
            );
            Assert.True(chat.IsVisible());
            game.Shot("ChatPanel-before-the-beast-lesson");

            // The chat the player opened still closes.
            if (byEscape)
                game.Press(Key.Escape);
            else
                game.Click(chat.Root.Require("BackSprite"));
            game.UntilHidden<UIChat>();

            // The lesson's hand is there to be followed, and the battle goes on after it.
            Assert.True(overlay.IsVisible() && overlay.m_objDest == call);
            game.ClickAt(Playthrough.CentreOf(call));
            game.Until(() => overlay.m_objDest != call || !overlay.IsVisible(), "the beast called");
            game.FightByHand();
            game.Panel<UiMain>();
        };

    [Fact]
    public Task With_gm_lines_typed_while_the_level_up_pop_ups_open_are_each_answered() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn("wren");
            var (chat, field) = GmChat.OpenByReturn(game);
            game.Type("# teamexp 99999999");
            game.Press(Key.Return);
            // The pop-ups of the levels and of what they open come one after another while the tester goes on typing.
            string[] lines = ["# chapteropen", "# coin 5", "# diamond 7", "# coin 11"];
            foreach (var line in lines)
            {
                game.Wait(3);
                // The pop-up over the chat is clicked away, which takes the caret from the line.
                if (PanelManage.Visible<UiTeamUpdate>() is not null)
                    game.ClickText("Onward");
                game.Type(line);
                game.Press(Key.Return);
                game.UntilAnswered();
                if (field.Value == line)
                    game.Press(Key.Return);
                game.UntilAnswered();
            }
            game.Wait(1);
            game.Shot("ChatPanel-over-level-pop-ups");
            foreach (var line in lines)
                game.Read(line + ": done.");
        });

    /// <summary>
    /// A command that raises the team many levels brings the Level Up and then one Unlocked after another over the open
    /// chat: each is read on its own, with no line of the chat drawn beneath it, and when the last is clicked away the
    /// chat is back with the command's answer in view and the line typed meanwhile in its field.
    /// </summary>
    [Fact]
    public Task With_gm_the_level_up_and_unlocked_pop_ups_over_the_chat_are_read_on_their_own() =>
        Scenario.Play(game =>
        {
            GmChat.LogInAsTester(game);
            var (chat, field) = GmChat.OpenByReturn(game);
            var send = chat.Root.Require("ShuRuKuang/FaSong");
            game.Type("# teamexp 99999");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Panel<UiTeamUpdate>();
            HashSet<string> beneath = [];
            var (levelUps, unlocks) = (0, 0);
            for (var frames = 0; frames < 10000 && (unlocks == 0 || News.Shown() is not null); frames++)
            {
                game.Step();
                if (News.Shown() is not { } notice)
                    continue;
                if (DrawnAlpha(send) > 0)
                    beneath.Add($"{notice.GetPanelID()} over the chat's Send");
                if (notice is UiTeamUpdate)
                {
                    levelUps++;
                    game.ClickText("Onward");
                    // What the tester types while the notices come waits in the line.
                    game.Type("# coin 5");
                }
                else
                {
                    unlocks++;
                    game.Click<UIUnlockFunPanel>("Bg");
                }
            }
            Assert.Empty(beneath);
            Assert.Equal(1, levelUps);
            Assert.True(unlocks > 1, $"{unlocks} unlocked pop-ups");
            game.Read("# teamexp 99999: done.");
            Assert.Equal(1, DrawnAlpha(send));
            Assert.Equal("# coin 5", field.Value);
            game.Shot("ChatPanel-after-the-notices");
        });

    /// <summary>How opaque an object is drawn, with what lies above it in the tree.</summary>
    private static float DrawnAlpha(SceneObject part)
    {
        var alpha = 1f;
        for (var at = part; at is not null; at = at.Parent)
            alpha *= at.Get<Widget>()?.Alpha ?? 1;
        return alpha;
    }

    private static void OpenChat(Playthrough game, string name)
    {
        game.LogIn(name);
        game.Click<UiMain>(Strip + "ButtonChat");
    }

    /// <returns>What is left in the field.</returns>
    private static string Say(Playthrough game, string line)
    {
        var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
        game.Type(field.Owner, line);
        game.ClickText("Send");
        game.UntilAnswered();
        return field.Value;
    }

    /// <summary>
    /// Clicks the opening story's box on, at most every half second, and says when it was last clicked.
    /// </summary>
    private static float ClickTheStoryOn(Playthrough game, float clickedAt)
    {
        if (Clock.RealTime - clickedAt <= 0.5f || PanelManage.Visible<UiDialogCommon>() is not { } story)
            return clickedAt;
        game.ClickAt(Playthrough.CentreOf(story.Root));
        return Clock.RealTime;
    }
}
