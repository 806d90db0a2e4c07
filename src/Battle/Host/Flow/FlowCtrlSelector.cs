namespace Lanternfall.Battle.Host;

/// <summary>Holds the flow controller of this thread's battle.</summary>
internal sealed class FlowCtrlSelector
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static FlowCtrlSelector me => _me ?? Begin();

    [ThreadStatic]
    private static FlowCtrlSelector? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static FlowCtrlSelector Begin() => _me = new();

    private BattleFlowController? flowController;

    public BattleFlowController? controller => flowController;

    public void Reset() => flowController = null;

    /// <summary>Null for a type that cannot be computed, which the host refuses before it asks.</summary>
    public BattleFlowController? SelectFlowController(BattleType battleType) =>
        flowController = battleType switch
        {
            BattleType.BattleType_None or BattleType.BattleType_HeroTrain => new PveCheckBattleController(),
            BattleType.BattleType_Exped => new ExpedBattleController(),
            BattleType.BattleType_Trial => new TrialBattleController(),
            BattleType.BattleType_Trian => new TrianBattleController(),
            BattleType.BattleType_GodAnimal => new GodAnimalBattleController(),
            BattleType.BattleType_Tourney => new TourneyBattleController(),
            BattleType.BattleType_LabourIns => new LabourInsBattleController(),
            BattleType.BattleType_WorldBoss => new WorldBossBattleController(),
            BattleType.BattleType_ThousandLayersTower => new ThousandLayersTowerBattleController(),
            BattleType.BattleType_Arena or BattleType.BattleType_ArenaOnLine => new ArenaBattleController(),
            BattleType.BattleType_EscortLand or BattleType.BattleType_EscortShip => new ArenaBattleController(),
            _ => null,
        };
}
