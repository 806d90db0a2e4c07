using static Lanternfall.Client.PlayerPreName;

namespace Lanternfall.Client;

/// <summary>Where the lineup last used in a mode is kept, and the god that was chosen with it.</summary>
/// <param name="Extra">Keeps a lineup for each world boss.</param>
public sealed record LineupKeys(PlayerPreName Grid, PlayerPreName God, string Extra = "")
{
    /// <param name="page">The page of the trials or of the practice ground.</param>
    /// <returns>Null for a mode that keeps no lineup.</returns>
    public static LineupKeys? Of(GridType gridType, int page) =>
        (gridType, page) switch
        {
            (GridType.InstanceGrid, _) => new(GridInstancePutongLast, GridInstancePutongLast1),
            (GridType.ArenaChallengeGrid, _) => new(GridArenaLast, GridArenaLast1),
            (GridType.ArenaOnlineGridAttack, _) => new(GridArenaOnlineLast, GridArenaOnlineGridLast1),
            (GridType.TrialGrid, 1) => new(GridTrailLast1, GridTrailLast11),
            (GridType.TrialGrid, 2) => new(GridTrailLast2, GridTrailLast21),
            (GridType.TrialGrid, _) => new(GridTrailLast3, GridTrailLast31),
            (GridType.TrainGrid, 1) => new(GridTrainLast1, GridTrainLast11),
            (GridType.TrainGrid, _) => new(GridTrainLast2, GridTrainLast21),
            (GridType.GodAnimalGrid, _) => new(GridGodAnimalLast, GridGodAnimalLast1),
            (GridType.EscortLandGrid, _) => new(GridEscortLand, GridEscortLand1),
            (GridType.EscortShipGrid, _) => new(GridEscortShip, GridEscortShip1),
            (GridType.TourneyGrid, _) => new(GridTourney, GridTourney1),
            (GridType.LabourIns, _) => new(GridLabourInstance, GridLabourInstance1),
            (GridType.WorldBossGrid, _) => new(GridWorldBossAttack, GridWorldBossAttack1, $"{BattleTargets.WorldBoss}"),
            _ => null,
        };

    /// <summary>Makes the stored lineup the one being edited.</summary>
    public void Recall()
    {
        GameData.Ins.m_gridTempArr = PlayerPrefabManager.me.GetFromLocalIntArray(Grid, Extra, UtilsGrid.mGridsNum);
        GameData.Ins.mCurrentGridSelectGodId = PlayerPrefabManager.me.GetFromLocalInt(God, 0);
    }

    public void Store(int[] grid, int godId)
    {
        PlayerPrefabManager.me.SetToLocalIntArray(Grid, Extra, grid);
        PlayerPrefabManager.me.SetToLocalInt(God, godId);
    }
}
