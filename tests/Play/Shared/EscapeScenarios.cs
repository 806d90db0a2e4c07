using Lanternfall.Engine;

namespace Lanternfall.Play;

public sealed class EscapeScenarios
{
    [Fact]
    public Task Escape_closes_the_top_pop_up_then_the_page_and_does_nothing_in_the_city() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var hub = game.Panel<UiMain>();
            string[] city = [.. game.VisiblePanels.Select(panel => panel.GetType().Name).Order()];
            game.Press(Key.Escape);
            game.Wait(0.3f);
            Assert.Equal(city, game.VisiblePanels.Select(panel => panel.GetType().Name).Order());

            Game.Open(PanelID.BagPanel);
            game.Panel<UIBag>();
            Game.Open(PanelID.UISystemSetPanel);
            game.Panel<UISystemSet>();
            game.Press(Key.Escape);
            game.UntilHidden<UISystemSet>();
            Assert.True(game.IsShowing<UIBag>());

            game.Press(Key.Escape);
            game.UntilHidden<UIBag>();
            game.Panel<UiMain>();
            Assert.False(game.IsShowing<UISystemSet>());
        });

    [Fact]
    public Task Escape_closes_a_letters_rewards_and_leaves_a_victory_or_a_defeat_by_its_Continue() =>
        Scenario.Play(game =>
        {
            const int FirstStage = 10101;
            const int HardStage = 10110;
            game.LogIn(prepare: call => Playthrough.Prepare(call, HardStage, level: 3));
            game.ClickText("Mail");
            game.Read("Welcome to the harbour");
            game.Click(
                game.Panel<UIEmail>().Root.Require("ScrollViewBody/ScrollView/Grid").Children[0].Require("LingQu")
            );
            game.Panel<UIMailReward>();
            game.Press(Key.Escape);
            game.UntilHidden<UIMailReward>();
            Assert.True(game.IsShowing<UIEmail>());
            game.Press(Key.Escape);
            game.UntilHidden<UIEmail>();

            game.StartStage(FirstStage);
            Assert.True(game.FinishBattle().winlose);
            game.Panel<UiWin>();
            game.Press(Key.Escape);
            game.UntilHidden<UiWin>();

            game.StartStage(HardStage, [1001]);
            Assert.False(game.FinishBattle().winlose);
            game.Panel<UIBattleFail>();
            game.Press(Key.Escape);
            game.UntilHidden<UIBattleFail>();
            Assert.Null(BattleClientSystem.GetInstance);
        });

    [Fact]
    public Task Escape_puts_away_level_ups_unlocks_and_dialogs_whose_close_is_a_word() =>
        Scenario.Play(game =>
        {
            // A keeper who has not yet been told of any system.
            game.LogIn("wren", prepare: call => call.Player.Guide.OpenFunc = 0);
            game.Click<UiMain>("AnchorBottomLeft/LiaoTian/ButtonChat");
            var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
            var levels = Enumerable.Range(UserData.Player.TeamLevel, 30);
            game.Type(field.Owner, "# teamexp " + levels.Sum(level => Table<LevelData>.me.Require(level).Exp));
            game.ClickText("Send");
            game.UntilAnswered();

            // The level-up, then each newly open system's notice, one Escape each.
            game.Panel<UiTeamUpdate>();
            var (levelUps, unlocks) = (0, 0);
            for (var press = 0; press < 60; press++)
            {
                if (PanelManage.Visible<UiTeamUpdate>() is not null)
                    levelUps++;
                else if (PanelManage.Visible<UIUnlockFunPanel>() is not null)
                    unlocks++;
                else
                    break;
                game.Press(Key.Escape);
                game.Wait(0.5f);
            }
            Assert.Equal(1, levelUps);
            Assert.True(unlocks > 1, "Fewer than two systems opened.");
            Assert.False(game.IsShowing<UiTeamUpdate>() || game.IsShowing<UIUnlockFunPanel>());
            game.Panel<UIChat>();

            // The test store's pay dialog: Escape is its Cancel, and nothing is bought.
            var diamonds = UserData.Player.Diamond;
            var page = Game.Open<UiMouthCardPanel>();
            game.Click(page.Root.Require("YueKa1/Button/Button3"));
            game.Panel<UiTestStore>();
            game.Press(Key.Escape);
            game.UntilHidden<UiTestStore>();
            game.UntilAnswered();
            Assert.Equal(diamonds, UserData.Player.Diamond);

            // The VIP notice's first page has only its confirm, "The next level": Escape puts the notice away at the
            // first press rather than turning the page, and the next rise opens on its own welcome again.
            game.Click(page.Root.Require("YueKa1/Button/Button3"));
            game.ClickText("Pay (test)");
            game.UntilAnswered();
            var news = game.Panel<UIVipUp>();
            game.Read("Welcome to VIP");
            game.Press(Key.Escape);
            game.UntilHidden<UIVipUp>();
            Assert.False(news.Root.Require("ButtonQuit").Active, "Escape turned the notice to the next level's page");
            game.Wait(0.5f);
            Assert.False(news.IsVisible(), "The notice came back after Escape");
        });

    [Fact]
    public Task In_the_chat_Escape_lets_the_caret_go_then_closes_and_a_notice_over_the_line_goes_at_the_first_press() =>
        Scenario.Play(game =>
        {
            GmChat.LogInAsTester(game);
            var exp = Enumerable
                .Range(UserData.Player.TeamLevel, 30)
                .Sum(level => Table<LevelData>.me.Require(level).Exp);

            // Return opens the chat with the caret in its line, and Return sends it: the caret stays there.
            var (chat, field) = GmChat.OpenByReturn(game);
            Assert.True(field.HasFocus);
            game.Type("# teamexp " + exp);
            game.Press(Key.Return);
            game.UntilAnswered();

            // The notices come over the line: each goes at one press, and the hidden line lets its caret go.
            game.Panel<UiTeamUpdate>();
            game.Press(Key.Escape);
            game.Wait(0.5f);
            Assert.False(game.IsShowing<UiTeamUpdate>(), "The first Escape left the level-up over the chat.");
            Assert.False(field.HasFocus);
            for (var press = 0; press < 60 && game.IsShowing<UIUnlockFunPanel>(); press++)
            {
                game.Press(Key.Escape);
                game.Wait(0.5f);
            }
            Assert.True(chat.IsVisible());

            // In sight, the line takes the first Escape to let the caret go, and the second closes the chat.
            game.Press(Key.Return);
            Assert.True(field.HasFocus);
            game.Press(Key.Escape);
            game.Wait(0.3f);
            Assert.True(chat.IsVisible() && !field.HasFocus);
            game.Press(Key.Escape);
            game.UntilHidden<UIChat>();
        });

    [Fact]
    public Task In_the_chat_the_first_Escape_after_a_sent_command_closes_it() =>
        Scenario.Play(game =>
        {
            GmChat.LogInAsTester(game);
            var (chat, field) = GmChat.OpenByReturn(game);

            // A line being written keeps the first Escape for its caret, also after a command has gone.
            game.Type("# coin 10");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Read("# coin 10: done.");
            Assert.True(field.HasFocus && field.Value == "");
            game.Type("# coin");
            game.Press(Key.Escape);
            game.Wait(0.3f);
            Assert.True(chat.IsVisible() && !field.HasFocus);

            // Once the line has gone there is nothing left to keep: one Escape closes the chat.
            game.Type(field.Owner, "# coin 20");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Read("# coin 20: done.");
            game.Press(Key.Escape);
            game.UntilHidden<UIChat>();
            game.Panel<UiMain>();
        });
}
