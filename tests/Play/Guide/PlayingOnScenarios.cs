using Lanternfall.Rules;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A new player who plays on past stage 1-6, as far as the tutorial leads.</summary>
public sealed class PlayingOnScenarios
{
    private const int Ember = 1040;
    private const int FirstGod = 100001;

    /// <summary>A stage that the road's team loses this often in a row does not push back: it stops the road.</summary>
    private const int MostTries = 5;

    private static GuideManager Guide => GuideManager.me;

    private static bool IsDone(GuideNotForced lesson) => Utils.getGuideValue((int)lesson);

    /// <summary>Follows the guide until the condition holds and the overlay has gone.</summary>
    private static void FollowUntil(Playthrough game, Func<bool> isThere, string what, RoadOdds? odds = null) =>
        Newcomer.FollowTheGuide(game, () => isThere() && !Overlay.IsVisible(), what, odds);

    /// <summary>Waits until the guide says the text, and pictures the screen then.</summary>
    private static void Pictured(Playthrough game, int text, string shot)
    {
        game.Until(() => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(text), shot);
        game.Wait(0.5f);
        game.Shot(shot);
    }

    /// <summary>From whatever screen shows, back to the hub by the screens' own back buttons.</summary>
    private static void BackToHub(Playthrough game)
    {
        game.Until(
            () =>
            {
                game.CloseGoodNews();
                if (PanelManage.Visible<UiCallReward>() is { Finished: false })
                    game.RevealAll();
                if (PanelManage.Visible<UiMain>() is { } hub)
                    return game.CanClick(hub.m_instanceBtn) || Overlay.IsVisible();
                SceneObject? back =
                    PanelManage.Visible<UiCard>()?.m_backBtn
                    ?? PanelManage.Visible<UiListhero>()?.m_guideCloseBtn
                    ?? PanelManage.Visible<UiCallReward>()?.m_okBtn
                    ?? PanelManage.Visible<UiCallHero>()?.m_backBtn
                    ?? PanelManage.Visible<UIInstance>()?.m_backBtn
                    ?? PanelManage.Visible<UIArena>()?.PanelCloseButton
                    ?? PanelManage.Visible<UiActivityMainScene>()?.PanelCloseButton;
                if (back is not null && game.CanClick(back))
                    game.Click(back);
                return false;
            },
            "the hub"
        );
    }

    private static void ToCampaign(Playthrough game)
    {
        BackToHub(game);
        game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
        game.Map();
    }

    /// <summary>
    /// Wins the stages of the chapter on the map, one after the other, trying a lost stage again from the map; after the
    /// last the map may be covered.
    /// </summary>
    private static void WinStages(Playthrough game, RoadOdds odds, int first, int last)
    {
        for (var stage = first; stage <= last; stage++)
        for (var tries = 1; !WinsStage(game, odds, stage); tries++)
            Assert.True(tries < MostTries, $"Stage {stage} was lost {MostTries} times in a row.");
    }

    /// <summary>Plays a stage from the map and back to it: whether it was won.</summary>
    private static bool WinsStage(Playthrough game, RoadOdds odds, int stage)
    {
        game.OpenStage(stage);
        game.Click<UiInstanceDesc>("StartBattle");
        game.FillLineupAndFight();
        odds.Note(game);
        game.FightByHand();
        if (PanelManage.Visible<UIBattleFail>() is { } defeat)
        {
            game.ClickPastGoodNews(defeat.Root.Require("ButtonNext"));
            game.Map();
            return false;
        }
        game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);
        game.Panel<UIInstance>();
        return true;
    }

    /// <summary>
    /// The hall after the guide's gift, which the player drew with the grand summoning's button after the road's first
    /// grand summoning: its counter counts both, as the tasks do.
    /// </summary>
    private static void HallAfterTheGift(Playthrough game)
    {
        game.UntilAnswered();
        game.RevealAll();
        game.Click<UiCallReward>("Acbuttons/QueDing");
        game.Panel<UiCallHero>();
        game.Wait(1);
        game.Shot("CallHeroPanel-after-gift");
        game.Read("Every 10th is an S hero or better: 8 to go");
        game.Read("Then SS or better within 3 tens");
        game.Read("Today's free grand summoning is spent");
        Assert.Equal(2, UserData.Player.OneTime.DiamondRollTimes);
    }

    [Fact]
    public Task Past_stage_one_six_the_lessons_lead_a_new_player_to_the_end_of_the_tutorial() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Server.Edit(
                Playthrough.DefaultName,
                call => call.Player.Guide.Sequeue = (ulong)GuideType.MainCallCard
            );
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            RoadOdds odds = new();
            FollowUntil(
                game,
                () => Guide.stepCount >= (ulong)GuideType.InstanceBack5 && game.IsShowing<UIInstance>(),
                "the campaign after stage 1-6",
                odds
            );

            // The weapon of 1-6: from the hub's hero button to a hero who wears it.
            BackToHub(game);
            FollowUntil(game, () => IsDone(GuideNotForced.Guide11), "the equipment lesson");
            Assert.Contains(
                UserData.Player.Cards.Values,
                hero =>
                    hero.Equips.Any(id =>
                        UserData.Player.Bag.Equip.GetValueOrDefault(id)?.EquipId == GuideManager.GuideEquipment
                    )
            );

            ToCampaign(game);
            WinStages(game, odds, 7, 8);
            FollowUntil(game, () => Guide.stepCount >= (ulong)GuideType.InstanceBack6, "Isaude's second star");
            Assert.Equal(2, UserData.Player.Cards[Isaude].Star);

            ToCampaign(game);
            WinStages(game, odds, 9, 10);
            Pictured(game, 649, "GuidePanel-chapter");
            FollowUntil(game, () => IsDone(GuideNotForced.Guide12), "the hint of the new chapter");
            WinStages(game, odds, 1, 2);
            FollowUntil(game, () => UserData.Player.Cards.ContainsKey(Ember), "Ember's summoning");
            HallAfterTheGift(game);

            ToCampaign(game);
            WinStages(game, odds, 3, 5);
            // She came when the lineup's fourth place had opened, and has fought since: her level is above her skills'.
            var skill = () => UserData.Player.Cards[Ember].Skills.Sum(SkillLevels.LevelOf);
            var before = skill();
            FollowUntil(game, () => IsDone(GuideNotForced.GuideUpSkill) && skill() >= before + 2, "Ember's skill");
            Assert.Equal(before + 2, skill());

            ToCampaign(game);
            WinStages(game, odds, 6, 10);
            Pictured(game, 640, "GuidePanel-beast");
            FollowUntil(game, () => Guide.stepCount > (ulong)GuideType.InstanceBack6, "the spirit beast's word");

            // 3-1: the beast goes into the lineup, and is called in battle.
            game.OpenStage(1);
            game.Click<UiInstanceDesc>("StartBattle");
            Pictured(game, 642, "GuidePanel-beast-tab");
            FollowUntil(game, () => game.IsShowing<UiCheckTeam>(), "the beast in the lineup");
            Assert.Equal((ulong)GuideType.InstanceElite, Guide.stepCount);
            Assert.Equal(FirstGod, GameData.Ins.mCurrentGridSelectGodId);
            // No hand on the team check: the battle button is the one way on.
            game.Click<UiCheckTeam>("StartBattle");
            Newcomer.FollowTheGuide(
                game,
                () => UserData.Player.HasCleared(10301) && game.IsShowing<UIInstance>(),
                "stage 3-1 with the beast",
                odds
            );
            Assert.True(IsDone(GuideNotForced.FistCallAnimal), "The beast's call was not taught in 3-1.");

            game.Map();
            WinStages(game, odds, 2, 10);
            Pictured(game, 643, "GuidePanel-elite");
            // The team that the hand has made, with the lineup filled at one click, wins each battle that the guide
            // leads step by step nearly every time, and those from the fourth hero on, which a keeper without it must
            // still pass; from 1-7 to 2-2 the monsters push back.
            odds.AssertSure([.. RoadOdds.Stages(1, 1, 6), .. RoadOdds.Stages(2, 3, 10), .. RoadOdds.Stages(3, 1, 10)]);
            odds.AssertPushesBack(
                [.. RoadOdds.Stages(1, 7, 10), .. RoadOdds.Stages(2, 1, 2)],
                RoadOdds.Stages(1, 10, 10)
            );
            FollowUntil(game, () => Guide.stepCount > (ulong)GuideType.InstanceElite, "the elite campaign");
            game.WinStage(1);
            game.UntilAnswered();
            Assert.Equal((ulong)GuideType.Max, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);

            // The Arena opened on the way: its lesson leads from the hub through the hall to its screen.
            BackToHub(game);
            FollowUntil(game, () => game.IsShowing<UIArena>(), "the Arena's lesson");
            Assert.Contains(StringManager.GetById(660), Newcomer.Said);

            // Done: back on the hub, nothing forced shows again; the next feature's lesson may.
            BackToHub(game);
            game.Wait(3);
            Assert.Equal((ulong)GuideType.Max, Guide.stepCount);
            Assert.True(!Overlay.IsVisible() || Guide.m_curCanOpenId >= 0, Overlay.TipsLabel.Text);
            Assert.All([645, 646, 647, 648, 649], text => Assert.Contains(StringManager.GetById(text), Newcomer.Said));
        });
}
