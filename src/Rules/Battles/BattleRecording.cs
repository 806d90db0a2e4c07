using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Rules.Battles;

/// <summary>
/// Turns the simulation's steps into their stored form and back. A kind that cannot be stored is kept as its number
/// with no content, and leaves nothing when read; a role's arrival is left out, since the lineup brings every role.
/// </summary>
public static class BattleRecording
{
    /// <summary>The kinds that can be stored. Each is named like its class.</summary>
    private static readonly Dictionary<OutType, Func<string, OutBase>> Readers = new()
    {
        [OutType.OutFireSkill] = Read<OutFireSkill>,
        [OutType.OutReleaseSkill] = Read<OutReleaseSkill>,
        [OutType.OutRolePropertityChanged] = Read<OutRolePropertityChanged>,
        [OutType.OutBuffChanged] = Read<OutBuffChanged>,
        [OutType.OutRoleDeath] = Read<OutRoleDeath>,
        [OutType.OutBattleResult] = Read<OutBattleResult>,
        [OutType.OutRoleEnterBattle] = Read<OutRoleEnterBattle>,
        [OutType.OutRoleLeaveBattle] = Read<OutRoleLeaveBattle>,
        [OutType.OutAnimalEnter] = Read<OutAnimalEnter>,
        [OutType.OutAnimalLeave] = Read<OutAnimalLeave>,
        [OutType.OutAddRole] = Read<OutAddRole>,
        [OutType.OutRemoveRole] = Read<OutRemoveRole>,
        [OutType.OutAddSkill] = Read<OutAddSkill>,
        [OutType.OutRemoveSkill] = Read<OutRemoveSkill>,
        [OutType.OutChangeSkill] = Read<OutChangeSkill>,
        [OutType.OutRoleSwitchScript] = Read<OutRoleSwitchScript>,
        [OutType.OutBuffTrigger] = Read<OutBuffTrigger>,
        [OutType.OutCombo] = Read<OutCombo>,
        [OutType.OutShowDanger] = Read<OutShowDanger>,
        [OutType.OutSacrifice] = Read<OutSacrifice>,
        [OutType.OutSpeciallBoss] = Read<OutSpeciallBoss>,
    };

    public static bool CanStore(OutType kind) => Readers.ContainsKey(kind);

    /// <param name="unstorable">Told of each record that is kept without its content.</param>
    public static OutStepSaveData Save(OutStepData step, Action<OutType> unstorable) =>
        new(
            step.step,
            step.round,
            step.tourneyround,
            step.banch,
            step.flowSwitchType,
            [.. step.outqueue.Where(record => record is not OutAddRole).Select(record => Save(record, unstorable))]
        );

    /// <param name="unreadable">Told of each stored record whose kind cannot be read; it is left out of the step.</param>
    public static OutStepData Read(OutStepSaveData saved, Action<OutType> unreadable) =>
        new()
        {
            step = saved.iStep,
            round = saved.iRound,
            tourneyround = saved.iTourneyRound,
            banch = saved.iBanch,
            flowSwitchType = saved.eFlowSwitchType,
            outqueue = [.. saved.listOutDatas.Select(record => Read(record, unreadable)).OfType<OutBase>()],
        };

    public static OutSaveBase Save(OutBase record, Action<OutType> unstorable)
    {
        if (CanStore(record.outType))
            return new(record.outType, MsgJson.JsonSerializeObject(record));
        unstorable(record.outType);
        return new(record.outType, "");
    }

    public static OutBase? Read(OutSaveBase saved, Action<OutType> unreadable)
    {
        if (Readers.TryGetValue(saved.eOutType, out var reader))
            return reader(saved.strContent);
        unreadable(saved.eOutType);
        return null;
    }

    private static OutBase Read<T>(string json)
        where T : OutBase => MsgJson.JsonDeserializeObject<T>(json);
}
