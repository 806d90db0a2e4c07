using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The activity instances: the day's open activity, its levels, a battle of one, and the day's attempts.</summary>
public sealed class ActivityInstanceScenarios
{
    private static readonly int[] Five = TrialTeam.Five;

    private static Player Player => UserData.Player;

    [Fact]
    public Task On_a_monday_only_the_first_activity_opens_and_its_levels_use_the_shared_attempts() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                TrialTeam.Give(call, teamLevel: 30, level: 60, star: 5, quality: 9, stamina: 100);
            });
            Playthrough.OpenHeroPlaces();
            // The stepped calendar begins on a Monday morning at UTC+8.
            Assert.Equal(DayOfWeek.Monday, Utils.GetTime(ServerTime.Now).DayOfWeek);
            Game.Open(PanelID.ActivityPanel);
            var list = game.Panel<UiActivityMain>();
            // The three are trials, and the page says so, as the Trials Hall's entry does.
            Assert.Equal("Trials", list.Root.Require<Label>("Title").Text);
            var entry = (int group) => list.Root.Require<Picture>($"ShiLian{group}/Tu");
            Assert.Equal([false, true, true], [.. Enumerable.Range(0, 3).Select(group => entry(group).Grey)]);
            game.Audit(list);
            game.Shot("ActivityPanel");

            // A closed activity shows its tip card, which a tap closes.
            game.Click<UiActivityMain>("ShiLian1/Tu");
            var tips = game.Panel<UiActivityTips>();
            // The card takes the next depth over the list, like any panel.
            Assert.InRange(
                tips.Root.Require<DrawPanel>().Depth,
                list.Root.Require<DrawPanel>().Depth + 1,
                GameUIManager.me.Depth
            );
            Assert.Equal("Trial0011", tips.Root.Require<Sprite>("Bg/MingZi").SpriteName);
            game.Read("Opens on Tuesday, Friday and Sunday.");
            game.Audit(tips);
            game.Shot("ActivityTipsPanel");
            game.Click<UiActivityTips>("Bg");
            game.UntilHidden<UiActivityTips>();
            Assert.True(list.IsVisible());

            game.Click<UiActivityMain>("ShiLian0/Tu");
            var levels = game.Panel<UiActivityDesc>();
            Assert.False(list.IsVisible());
            Assert.Equal(0, DataManager.getActivityData().mFirstIndex);
            game.Read("Left today: 2");
            var background = (int level) => levels.Root.Require<Sprite>($"NanDu{level}/Bg");
            // Levels open at team levels 15, 25, 35 and 45; the player's 30 opens the first two.
            Assert.Equal(
                [false, false, true, true],
                [.. Enumerable.Range(1, 4).Select(level => background(level).Grey)]
            );
            Assert.Equal("Difficulty/Difficulty_0001", background(4).SpriteName);
            game.Read("Team Lv 35");
            game.Audit(levels);
            game.Shot("ActivityDescPanel");
            game.Click<UiActivityDesc>("NanDu3/Bg");
            game.Read("Opens at team level 35.");

            // The stand-in keeps the calendar and the locks too.
            UrlParam[] Stage(int cid, int index) =>
                [
                    ("type", 6),
                    ("cid", cid),
                    ("index", index),
                    ("heros", "1031"),
                    ("animals", "0"),
                    ("ba", 0),
                    ("helps", "0"),
                ];
            game.Refused(ReqURL.TRIAL_START, Stage(1, 1), "closed today");
            game.Refused(ReqURL.TRIAL_START, Stage(0, 3), "team level 35");

            // Back leads to the list, and the list's own back leaves the activities rather than return to the levels.
            game.Click<UiActivityDesc>("Bg/AnchorTopLeft/ButtonBack");
            game.Panel<UiActivityMain>();
            game.Click<UiActivityMain>("Bg/AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiActivityMain>();
            Assert.False(levels.IsVisible());
            Game.Open(PanelID.ActivityPanel);
            game.Click<UiActivityMain>("ShiLian0/Tu");
            game.Panel<UiActivityDesc>();

            game.Wait(2.5f);
            game.Click<UiActivityDesc>("NanDu1/Bg");
            game.Panel<UiInstanceDesc>();
            Assert.Equal(ActivityInstanceRules.StageOf(0, 1), DataManager.getInstaceDescData().curretInstanceId);
            Assert.Equal(GridType.TrialGrid, DataManager.getGridData().m_gridType);
            Assert.Equal(1, DataManager.getActivityData().mSecondIndex);
            game.ClickText("Battle");
            game.Click<UIGrid1Trial>("OneNum");
            game.Click<UIGrid1Trial>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            game.Panel<UiWin>();
            Assert.Equal(1, Player.Instance.DailyInstanceTimes[ActivityInstanceRules.First]);
            game.ClickText("Continue");
            game.UntilHidden<UiWin>();

            // With none left, an open level only says so.
            Player.Instance.DailyInstanceTimes[ActivityInstanceRules.First] = 2;
            Game.Open(PanelID.ActivityPanel);
            game.Click<UiActivityMain>("ShiLian0/Tu");
            game.Read("Left today: 0");
            game.Wait(2.5f);
            game.Click<UiActivityDesc>("NanDu1/Bg");
            game.Read("No refreshes are left today.");
            Assert.True(levels.IsVisible());
        });
}
