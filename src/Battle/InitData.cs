namespace Lanternfall.Battle;

public delegate RoleData? FuncGetRoleData(int roleid);
public delegate SkillData? FuncGetSkillData(int skillid);
public delegate SkillData? FuncGetPassiveSkillData(int skillid);
public delegate SkillData? FuncGetGodPassiveSkillData(int skillid);
public delegate PursuitSkillData? FuncGetPursuitSkillData(int skillid);
public delegate BuffData? FunGetBuffData(int buffid);
public delegate OccData? FuncGetOccData(int roleid);
public delegate MonsterGroupData? FuncGetMonsterGroupData(int monstergroupid);
public delegate string? FuncGetExpString(string name);
public delegate void FunLog(string message);
public delegate void FunLogWarning(string message);
public delegate void FunLogError(string message);
public delegate string FuncSerialize(object obj);

/// <summary>The simulation's only window on the rest of the game.</summary>
/// <remarks>A lookup gives null for an unknown id, and otherwise a new record, because the host edits some.</remarks>
public sealed class InitData
{
    public HostType hostType;

    /// <summary>Makes a client host hand out its debugger.</summary>
    public bool debug;

    /// <summary>Turns the three log callbacks on.</summary>
    public bool log;
    public string tablePath = "";
    public string expPath = "";
    public string logPath = "";
    public required FuncGetRoleData GetRoleData;
    public required FuncGetSkillData GetSkillData;
    public required FuncGetPassiveSkillData GetPassiveSkillData;
    public required FuncGetGodPassiveSkillData GetGodPassiveSkillData;
    public required FuncGetPursuitSkillData GetPursuitSkillData;
    public required FunGetBuffData GetBuffData;
    public required FuncGetOccData GetOccData;
    public required FuncGetMonsterGroupData GetMonsterGroupData;

    /// <summary>The text of a skill script, by file name.</summary>
    public required FuncGetExpString GetExpString;
    public FunLog? Log;
    public FunLogWarning? LogWarning;
    public FunLogError? LogError;

    /// <summary>Is shown each input and some results, for the caller's own use.</summary>
    public FuncSerialize Serialize = _ => "";
}

public enum HostType
{
    /// <summary>Recomputes recorded battles.</summary>
    Server = 0,

    /// <summary>Plays live battles and records their inputs.</summary>
    Client = 1,
}
