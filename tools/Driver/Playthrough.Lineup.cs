using Lanternfall.Rules;

namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    /// <summary>Opens the lineup for a campaign stage, without the map.</summary>
    public UIGrid1Instance OpenLineup(int stageId)
    {
        ChooseStage(stageId);
        DataManager.getGridData().m_gridType = GridType.InstanceGrid;
        Game.Open(PanelID.GridInstancePanel);
        return Panel<UIGrid1Instance>();
    }

    /// <summary>On the campaign's lineup screen: fills it, goes through the check, and waits until the battle begins.</summary>
    public void FillLineupAndFight()
    {
        Click<UIGrid1Instance>("OneNum");
        Click<UIGrid1Instance>("StartBattle");
        Click<UiCheckTeam>("StartBattle");
        UntilBattleBegins();
    }

    /// <summary>Notes a stage as a click on the map would.</summary>
    private static void ChooseStage(int stageId)
    {
        var game = GameData.Ins;
        game.currentInsanceId = DataManager.getInstaceDescData().curretInstanceId = stageId;
        game.mCurrentInstanceType = StageId.Kind(stageId) - 1;
        game.currentInsanceChapter = StageId.Chapter(stageId) - 1;
        game.currentInstanceStep = StageId.Number(stageId) - 1;
    }
}
