using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Rules;

/// <summary>The set-up of a battle host, for the stand-in, the tools and the game alike.</summary>
public static class HostSetup
{
    /// <summary>Connects a battle host to the tables, the skill scripts and a log.</summary>
    /// <param name="readScript">Gives the text of a skill script by its name.</param>
    /// <param name="log">Hears of every buff tick. Faulty data goes to the other two.</param>
    public static InitData Of(
        FuncGetExpString readScript,
        FunLog? log = null,
        FunLogWarning? logWarning = null,
        FunLogError? logError = null
    ) =>
        new()
        {
            hostType = HostType.Client,
            log = log is not null || logWarning is not null || logError is not null,
            GetRoleData = DataConvert1.GetRoleData,
            GetSkillData = DataConvert1.GetSkillData,
            GetPassiveSkillData = DataConvert1.GetPassiveSkillData,
            GetGodPassiveSkillData = DataConvert1.GetGodPassiveSkillData,
            GetPursuitSkillData = DataConvert1.GetPursuritSkillData,
            GetBuffData = DataConvert1.GetBuffData,
            GetOccData = DataConvert1.GetOccData,
            GetMonsterGroupData = DataConvert1.GetMonsterGroupData,
            GetExpString = readScript,
            Serialize = MsgJson.JsonSerializeObject,
            Log = log,
            LogWarning = logWarning,
            LogError = logError,
        };
}
