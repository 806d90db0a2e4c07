namespace Lanternfall.Client;

// The check of a lineup before its battle.
public sealed partial class UiGridData
{
    private const int UncheckedStage = 10107;
    private const int GuidedStage = 10106;
    private const int StageThatGivesAGod = 10210;

    private const int NoHero = 153;
    private const int HeroesLeftOut = 683;
    private const int NoGod = 684;
    private const int SlotsLeftEmpty = 685;
    private const int AidsLeftEmpty = 1357;

    /// <summary>Which aid row to show to a player who wants to fill it after all.</summary>
    public bool IsToAid1Tab = true;

    /// <summary>Whether the battle can start at once. If not, the player is told why, and may get to go on anyway.</summary>
    /// <param name="canelBack">Runs when the player prefers to fill the aid rows.</param>
    public bool CheckIsCanToNext(Action actionClick, Action? canelBack)
    {
        var (heroes, firstAids, secondAids) = (
            Filled(UtilsGrid.Heroes),
            Filled(UtilsGrid.FirstAids),
            Filled(UtilsGrid.SecondAids)
        );
        if (heroes == 0)
        {
            GameData.ShowTips(StringManager.GetById(NoHero), time: 2);
            return false;
        }
        if (IsLedByTheTutorial())
            return true;

        var spare = GetCanBattleCardsNum() - heroes - firstAids - secondAids;
        if (spare > 0 && heroes < unlockNums)
            return Ask(
                spare < unlockNums - heroes
                    ? StringManager.GetById(HeroesLeftOut)
                    : StringManager.Format(SlotsLeftEmpty, unlockNums)
            );
        if (GetCanBattleGodsNum() > 0 && Filled(UtilsGrid.Gods) == 0 && IsContainIns(StageThatGivesAGod))
            return Ask(StringManager.GetById(NoGod));
        if (spare < 1 || (firstAids >= unlockAidOneNums && secondAids >= unlockAidTwoNums))
            return true;
        IsToAid1Tab = firstAids < unlockAidOneNums;
        return Ask(StringManager.GetById(AidsLeftEmpty), canelBack);

        bool Ask(string question, Action? onCancel = null)
        {
            PanelManage.me.ShowCommonTips_3(question, ErrorID.Def, actionClick, onCancel, true);
            return false;
        }
    }

    private static int Filled(Range slots) => Edited[slots].Count(cardId => cardId != 0);

    private bool IsLedByTheTutorial()
    {
        var stage = GameData.Ins.currentInsanceId;
        return DataManager.getInstaceDescData().curretInstanceId == UncheckedStage
            || (
                stage == GuidedStage
                && !IsContainIns(GuidedStage)
                && GuideManager.me.stepCount == (ulong)GuideType.Instance6_76_77
            );
    }
}
