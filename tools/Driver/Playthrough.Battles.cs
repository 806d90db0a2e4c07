using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    /// <summary>Long enough for three waves of twenty rounds.</summary>
    private const float BattlePatience = 900;

    private static BattleClient Battle => BattleClient.me;

    /// <summary>Gives an account these cards at a level, and opens the campaign up to a stage.</summary>
    public static void Prepare(PlayerCall call, int nextStage, int level, params int[] cards)
    {
        call.Team.RaiseTo(level);
        Stages.ClearUpTo(call.Player, Table<InstanceData>.me.Require(nextStage).PreId);
        foreach (var card in cards)
            call.Player.Cards[card] = NewCards.Raised(card, level, star: 3, quality: 2 + level / 10);
    }

    /// <summary>Changes the unlock table, so that a scenario can field five heroes at any level.</summary>
    public static void OpenHeroPlaces()
    {
        foreach (var row in LineupPlaces.HeroUnlocks.Select(Table<SystemUnlockData>.me.Require))
            (row.NeedLevel, row.NeedPassId) = (1, 0);
    }

    /// <summary>Asks the stand-in to start a campaign stage, as the lineup does, and keeps its record of the battle.</summary>
    public BattleStartData StageStart(int stage, int[] heroes, int god)
    {
        UrlParam[] place = BattleTargets.Stage(
            BattlePveType.InstanceType,
            StageId.Chapter(stage),
            StageId.Number(stage)
        );
        var message = Ask(
                ReqURL.INSTANCE_START,
                [.. place, ("heros", string.Join('-', heroes)), ("animals", god), ("ba", god), ("helps", 0)]
            )
            .Require<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE);
        return new()
        {
            instanceId = stage,
            pveData = message.PveStruct,
            DropPacks = message.DropPacks,
        };
    }

    /// <summary>Starts a campaign stage without the map or the lineup screen, and waits until its stage is set.</summary>
    /// <param name="heroes">By station. With none, the account's stored lineup fights.</param>
    public void StartStage(int stageId, int[]? heroes = null, int god = 0)
    {
        ChooseStage(stageId);
        var game = GameData.Ins;
        game.m_gridTempArr = new int[UtilsGrid.mGridsNum];
        (heroes ?? UserData.Player.Embattle.Heros).CopyTo(game.m_gridTempArr, 0);
        if (game.GetGridArrCardCount() > LineupPlaces.Heroes(UserData.Player))
            OpenHeroPlaces();
        game.m_gridTempArr[UtilsGrid.Gods.Start] = game.mCurrentGridSelectGodId = god;

        game.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Default;
        DataManager.getGridData().m_gridType = GridType.InstanceGrid;
        DataManager.getCheckTeamData().Init();
        DataManager.getCheckTeamData().isCheckGrid = false;
        if (PanelManage.me.GetStackPaneles().Length == 0)
            LeaveTrailToCity();
        BattleStartEndData.me.StartBattle(GridType.InstanceGrid);
        UntilBattleBegins();
    }

    /// <summary>The back-stack that the menus would have left: a screen to return to, under the stage's description.</summary>
    private static void LeaveTrailToCity()
    {
        PanelManage.me.AddpanelToStack(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
        PanelManage.me.AddpanelToStack(SwitchPanelType.SwitchOnlyPanel, PanelID.InstanceDescPanel, null);
        Game.Ins.BackJumpInitNull();
    }

    /// <summary>Whether a story or a boss's introduction is skipped as soon as it begins. A scenario about stories switches it off.</summary>
    public bool SkipsStories { get; set; } = true;

    /// <summary>Whether the day's announcement of the running events is closed as soon as it shows.</summary>
    public bool SkipsAnnouncements { get; set; } = true;

    public void UntilBattleBegins() => Until(() => Battle.IsRunning, "the battle to begin");

    private void SkipStory()
    {
        if (SkipsAnnouncements && PanelManage.Visible<UINewActivityTips>() is { } announcement)
        {
            DataManager.getUiNewActivityTipsssData().activityList.Clear();
            announcement.Hide();
        }
        if (SkipsStories && PanelManage.Visible<UiDialogCommon>() is { } story)
            Pointer.SendClick(story.passBtn2);
        if (SkipsStories)
            PanelManage.Visible<UiBattleHeroShowPanel>()?.OnCloseBtnClick();
    }

    /// <summary>When the last tap on a battle lesson was made.</summary>
    private float _lessonTapAt;

    /// <summary>A lesson of the tutorial pauses the battle: the player reads it, and taps where the hand points.</summary>
    private void FollowLesson()
    {
        if (PanelManage.Visible<UIGuidePanel>() is not { } guide || Clock.RealTime - _lessonTapAt < 0.4f)
            return;
        _lessonTapAt = Clock.RealTime;
        ClickAt(CentreOf(guide.ClickSpot is { } spot && !guide.TipsGo.Active ? spot : guide.Bg));
    }

    /// <summary>When the last click on a story was made.</summary>
    private float _storyReadAt;

    /// <summary>Where stories are not skipped, the player reads each line and clicks on.</summary>
    private void ReadStory()
    {
        if (
            SkipsStories
            || PanelManage.Visible<UiDialogCommon>() is not { } story
            || PanelManage.Visible<UIGuidePanel>() is not null
            || Clock.RealTime - _storyReadAt < 0.4f
        )
            return;
        _storyReadAt = Clock.RealTime;
        ClickAt(CentreOf(story.Root));
    }

    /// <summary>Lets the running battle play on auto until the condition holds.</summary>
    public void FightUntil(Func<bool> condition, string what)
    {
        Until(
            () =>
            {
                if (Battle is { IsRunning: true, IsAutoBattle: false })
                    Battle.IsAutoBattle = true;
                FollowLesson();
                ReadStory();
                return condition();
            },
            what,
            BattlePatience
        );
    }

    /// <summary>Plays the running battle to its end as a new player must: by clicking each portrait that glows.</summary>
    /// <param name="watch">Runs before each move, to look at the screen as the player sees it.</param>
    public void FightByHand(Action? watch = null)
    {
        Until(
            () =>
            {
                watch?.Invoke();
                FollowLesson();
                ReadStory();
                if (Battle.IsRunning && Battle.Heroes.Select(PortraitOf).FirstOrDefault(Glows) is { } portrait)
                    ClickAt(CentreOf(portrait));
                return !Battle.IsRunning;
            },
            "the battle to end",
            BattlePatience
        );
        UntilAnswered();

        static SceneObject? PortraitOf(ClientRole hero) => BattleClient.Hud.IconAt(hero.roleIndex)?.Owner;

        bool Glows(SceneObject? portrait) =>
            portrait?.Require("MaxMp").IsActiveInScene == true
            && !portrait.Require("InDeque").Active
            && CanClick(portrait);
    }

    /// <summary>Lets the running battle play on auto to its end, and waits for the server's word on it.</summary>
    public BattleResult FinishBattle()
    {
        FightUntil(() => !Battle.IsRunning, "the battle to end");
        UntilAnswered();
        return Battle.m_BattleResult;
    }
}
