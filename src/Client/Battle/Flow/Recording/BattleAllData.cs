namespace Lanternfall.Client;

/// <summary>A whole battle as it was played: its steps, and who stood on the field as it began.</summary>
public sealed class BattleAllData
{
    public List<OutStepData> m_listAllStepData { get; } = [];
    public Dictionary<int, bool> m_mapRoleGroup { get; } = [];

    public void Init()
    {
        m_listAllStepData.Clear();
        m_mapRoleGroup.Clear();
    }
}
