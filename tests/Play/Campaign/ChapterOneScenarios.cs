using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class ChapterOneScenarios
{
    private const string Bronze = "AnchorBottomRight/StarReward/Tong/";

    private static Player Player => UserData.Player;

    /// <summary>A stage lost this often in a row stops the road rather than pushing back.</summary>
    private const int MostTries = 5;

    /// <summary>
    /// Plays a stage from the map until it is won, as a player tries a lost stage again: past the guided stages the
    /// road may push back, and an account that skipped the guide has only its starters.
    /// </summary>
    private static void WinStageAgainIfLost(Playthrough game, int number)
    {
        for (var tries = 1; ; tries++)
        {
            game.OpenStage(number);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            if (PanelManage.Visible<UIBattleFail>() is not { } defeat)
                break;
            Assert.True(tries < MostTries, $"Stage {number} was lost {MostTries} times in a row.");
            game.ClickPastGoodNews(defeat.Root.Require("ButtonNext"));
            game.Map();
        }
        game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);
        game.Map();
    }

    [Fact]
    public Task A_new_account_plays_the_first_chapter_by_clicks_alone() =>
        Scenario.Play(game =>
        {
            // Past the stages that the guide leads, the road asks for heroes raised as the lessons raise them: this
            // account skipped the lessons, so its starters come to quality 2 as a keeper's do.
            game.LogIn(prepare: call =>
            {
                foreach (var card in call.Player.Cards.Values)
                    card.Quality = 2;
            });
            game.ClickText("Campaign");
            var map = game.Map();
            game.Click(map.mInstanceGroup[1]);
            Assert.False(game.IsShowing<UiInstanceDesc>());
            game.Hold(
                map.Root.Require(Bronze + "Close"),
                () =>
                {
                    game.Panel<UiInstanceBoxTips>();
                    game.Shot("InstanceBoxTips");
                }
            );
            game.UntilHidden<UiInstanceBoxTips>();

            for (var number = 1; number < 10; number++)
            {
                Assert.True(Node(map, number + 1).isClick);
                WinStageAgainIfLost(game, number);
                Assert.Equal(Player.Instance.Instances[10100 + number], Node(map, number).StarList.Count);
                Assert.Same(map.mInstanceGroup[number], map.m_passItem);
            }

            var diamonds = Player.Diamond;
            game.Click<UIInstance>(Bronze + "Open");
            game.TakeRewards();
            Assert.Equal(diamonds + 30, Player.Diamond);
            Assert.True(map.Root.Require(Bronze + "Opened").Active);

            WinStageAgainIfLost(game, 10);
            game.Read("Chapter 2: Whisperwood");
            Assert.True(Player.TeamLevel >= 5);
            Assert.True(map.Root.Require("AnchorLeft/ButtonZuo/RedPoint").IsActiveInScene);
            game.OpenStage(1);
            game.Click<UiInstanceDesc>("AnchorTopLeft/Button_Back");
            game.Click(game.Map().m_backBtn);
            game.Panel<UiMain>();
        });

    [Fact]
    public Task Quitting_in_a_battle_keeps_the_progress_and_the_stage_open() =>
        Scenario.Play(
            game =>
            {
                game.LogIn();
                game.ClickText("Campaign");
                game.WinStage(1);
                game.OpenStage(2);
                game.ClickText("Battle");
                game.FillLineupAndFight();
                game.Wait(5);
            },
            game =>
            {
                game.LogIn();
                game.ClickText("Campaign");
                Assert.False(game.Panel<UIInstance>().Root.Require("XuZhangTeXiao").Active);
                Assert.Equal([10101], Player.Instance.Instances.Keys);
                Assert.NotEmpty(Node(game.WinStage(2), 2).StarList);
            }
        );

    private static UiInstanceItem Node(UIInstance map, int number) =>
        map.mInstanceGroup[number - 1].Require<UiInstanceItem>();
}
