using Lanternfall.Battle;

namespace Lanternfall.Rules.Battles;

/// <summary>A recorded battle as it is stored. The member names are the keys of its JSON.</summary>
/// <param name="mapRoleGroup">Which stations are on the field.</param>
public sealed record BattleSaveData(List<OutStepSaveData> listAllStepData, Dictionary<int, bool> mapRoleGroup)
{
    public void Init() => listAllStepData.Clear();
}

public sealed record OutStepSaveData(
    int iStep,
    int iRound,
    int iTourneyRound,
    int iBanch,
    BattleFlowSwitchType eFlowSwitchType,
    List<OutSaveBase> listOutDatas
);

/// <param name="strContent">The record as JSON, or empty for a kind that cannot be stored.</param>
public sealed record OutSaveBase(OutType eOutType, string strContent);
