/*
 * Turns a task's GoId and argument into a move to the place where the task can be advanced.
 * GoTaskTarget picks the case; when a case's guard fails no other case matches, so nothing happens
 * beyond what the guard itself did. Many cases go through LeaveFor, which asks Game.CanOpen,
 * closes the task panel and then switches. Stage targets first pass IsReached and afterwards point
 * the map at a stage, while growth targets fill their model before its panel opens. The summons
 * target is finished by onLoadComplete, set as the scene-load callback.
 */
namespace Lanternfall.Client;

// A task's go button leads to where it can be advanced.
public sealed partial class UiQuestData
{
    private const int HeroNotOwned = 367;
    private const int StageLocked = 817;
    private const int EliteStageLocked = 818;

    /// <summary>The values of a task's <c>GoId</c>.</summary>
    private enum Target
    {
        /// <summary>
        /// The members below count up from this 1, so Trials is 3 and HeroShop is 22. A member put
        /// in the middle would shift those after it and send existing GoId values elsewhere.
        /// </summary>
        Campaign = 1,
        EliteStages,
        Trials,
        Arena,
        Heroes,
        HeroSkills,
        Coins,
        Gods,
        Summons,
        HeroLevel,
        HeroStars,
        HeroQuality,
        Expedition,
        SeaRoute,
        Tourney,
        Training,
        Stamina,
        Shop,
        Cultivation,
        Strengthening,
        Breakthrough,
        HeroShop,
    }

    /// <summary>
    /// The meaning of goArgs depends on the target: a stage id for Campaign and EliteStages, a card
    /// id for HeroLevel, HeroStars and HeroQuality. The other targets ignore it, and an unknown
    /// goId does nothing.
    /// </summary>
    public void GoTaskTarget(int goId, int goArgs)
    {
        switch ((Target)goId)
        {
            case Target.Campaign:
                GoToCampaign(goArgs);
                break;
            case Target.EliteStages when Unlocks.Admits(SystemUnlockType.HighInstanceOpen):
                GoToEliteStages(goArgs);
                break;
            case Target.Trials:
                LeaveFor(PanelID.ActivityTrialPanel);
                break;
            case Target.Arena:
                GameData.Ins.m_isRefreshArenaTimes = true;
                LeaveFor(PanelID.ArenaPanel);
                break;
            // The list pattern needs at least one card and binds the first; with an empty list the
            // button does nothing.
            case Target.Heroes or Target.HeroSkills when CardList.me.cards is [var first, ..]:
                UiCardData.me.RefreshToFirstCard(first.card.Id);
                LeaveFor(PanelID.CardPanel);
                break;
            case Target.Coins:
                Game.Open(PanelID.ChangeToCoin);
                break;
            case Target.Gods
                when Unlocks.Admits(SystemUnlockType.GodSystemOpen) && Unlocks.Admits(SystemUnlockType.GodSrtengthOpen):
                DataManager.getGodData().setGodList();
                DataManager.getGodData().ResData();
                LeaveFor(PanelID.GodPanel);
                break;
            case Target.Summons when Game.CanOpen(PanelID.CallHeroPanel):
                // Set before the switch so that it is in place when loading ends. The task panel
                // stays open until the callback hides it.
                Game.Ins.m_SceneLoadCompleteAct = onLoadComplete;
                Game.Ins.SwitchPanel(
                    SwitchPanelType.SwitchSceneAndPanel,
                    PanelID.CallHeroPanel,
                    GameData.CallSceneName
                );
                break;
            // This guard also acts: JudgeToCard selects the owned card for the panel opened below,
            // or shows the tip that refuses.
            case Target.HeroLevel or Target.HeroStars or Target.HeroQuality when JudgeToCard(goArgs):
                LeaveFor(PanelID.CardPanel);
                break;
            case Target.Expedition:
                HideTasks();
                ExpedBeforeBattle.me.StartExpedMain(true);
                break;
            case Target.SeaRoute:
                LeaveFor(PanelID.SeaRoute, SwitchPanelType.SwitchSceneAndPanel, GameData.SeaWaySceneName);
                break;
            case Target.Tourney:
                LeaveFor(PanelID.TourneyMainPanel);
                break;
            case Target.Training:
                LeaveFor(PanelID.ActivityTrainPanel);
                break;
            case Target.Stamina:
                GameData.ShowVigourPanel();
                break;
            case Target.Shop or Target.HeroShop when Unlocks.Admits(SystemUnlockType.ShopOpen):
                DataManager
                    .getShopDataManager()
                    .OpenShop((Target)goId == Target.HeroShop ? NewShopType.HEROSHOP : NewShopType.PUTONGSHOP);
                break;
            case Target.Cultivation when Unlocks.Admits(SystemUnlockType.CardPeiYang):
                UiCardData.me.SetTab(UiCardData.Tab.Cultivate);
                Game.TryOpen(PanelID.CardPanel);
                break;
            case Target.Strengthening when Unlocks.Admits(SystemUnlockType.CardEnchance):
                GoToGrowth(UiAdvancedType.Strengthen);
                break;
            case Target.Breakthrough when Unlocks.Admits(SystemUnlockType.CardBreak):
                GoToGrowth(UiAdvancedType.TuPo);
                break;
        }
    }

    private static void HideTasks() => Game.Close(PanelID.TaskPanel);

    /// <summary>
    /// Returns false with nothing changed when the panel may not open, so callers touch the new
    /// panel only after true.
    /// </summary>
    private static bool LeaveFor(
        PanelID panel,
        SwitchPanelType how = SwitchPanelType.SwitchOnlyPanel,
        string? scene = null
    )
    {
        if (!Game.CanOpen(panel))
            return false;
        HideTasks();
        Game.Ins.SwitchPanel(how, panel, scene);
        return true;
    }

    /// <summary>
    /// The order of the &amp;&amp; matters: an unreached stage shows its tip and stops before the
    /// task panel is closed, and the map is updated only once the switch was made.
    /// </summary>
    private static void GoToCampaign(int stage)
    {
        if (
            IsReached(stage, StageLocked)
            && LeaveFor(PanelID.InstancePanel, SwitchPanelType.SwitchPanelAndClearScene, GameData.DefSceneName)
        )
            ShowOnMap(stage, StageId.FirstNormal);
    }

    private static void GoToEliteStages(int stage)
    {
        if (IsReached(stage, EliteStageLocked) && LeaveFor(PanelID.InstancePanel))
            ShowOnMap(stage, StageId.FirstElite);
    }

    /// <summary>With no stage named, the map shows how far the player has come among those of the same kind.</summary>
    private static void ShowOnMap(int stage, int firstOfKind) =>
        PanelManage.Get<UIInstance>().UpdataInsView(stage != 0 ? stage : StageId.Kind(firstOfKind));

    /// <summary>
    /// Stage 0, meaning none named, and the first stage of either kind pass without a lookup. Any
    /// other stage needs its predecessor cleared, or the refusal text is shown.
    /// </summary>
    private static bool IsReached(int stage, int refusal)
    {
        var isReached =
            stage is 0 or StageId.FirstNormal or StageId.FirstElite
            || Player.HasCleared(DataManager.getInstaceDescData().GetPreInsId(stage));
        if (!isReached)
            PanelManage.me.ShowCommonTips(StringManager.GetById(refusal));
        return isReached;
    }

    /// <summary>
    /// Has an effect either way: an owned card becomes the first card shown, a missing one brings
    /// up a tip.
    /// </summary>
    public static bool JudgeToCard(int cardId)
    {
        var isOwned = Player.Cards.ContainsKey(cardId);
        if (isOwned)
            UiCardData.me.RefreshToFirstCard(cardId);
        else
            GameData.ShowTips(StringManager.GetById(HeroNotOwned), TipCooldown);
        return isOwned;
    }

    private static void GoToGrowth(UiAdvancedType page)
    {
        if (!Game.CanOpen(PanelID.UICardAdvancedPanel))
            return;
        // The list, indexes and page are set before the panel opens, so that it opens on the page
        // asked for.
        var growth = DataManager.getUiCardAdvancedData();
        growth.UPdateCardList();
        (growth.index, growth.ItemIndex, growth.mType) = (1, 1, page);
        growth.getShowCard();
        Game.Open(PanelID.UICardAdvancedPanel);
    }

    private static void onLoadComplete()
    {
        HideTasks();
        // Cleared so that a later scene load doesn't run this again.
        Game.Ins.m_SceneLoadCompleteAct = null;
        PanelManage.Get<UiCallHero>().Set3DSceneObj();
    }
}
