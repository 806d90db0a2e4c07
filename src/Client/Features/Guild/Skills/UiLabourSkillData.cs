/*
 * Holds what the guild skill panels hand to one another: the row to research, and the pair of rows
 * with the callback for a change of kind. The day's remaining researches are computed from the
 * guild on demand, so a count of 2 leaves 1.
 */
namespace Lanternfall.Client;

public enum LabourSkillItemStatus
{
    currentSkill,
    Activated,
    NotActivated,
}

/// <summary>The guild skills' model: the skill whose research panel is open, and the day's research count.</summary>
public sealed class UiLabourSkillData : Singleton<UiLabourSkillData>
{
    public const int DailyResearches = 3;

    public SkillLabourData? currentSkillData;
    public SkillLabourData? targetSkillData;
    public int freeChangeTimes = 3;
    public Action? OnSureChangeHandle;
    public int ChangeOrUpgradek;
    public SkillLabourData? currentUpSkillData;

    /// <summary>Researches left today.</summary>
    public static int GetDailyUpSkillTime() => DailyResearches - UserData.Player.Labour.DailySkillDevTimes;

    public void UpdateUpSkillData(SkillLabourData row) => currentUpSkillData = row;

    /// <summary>
    /// Stores the four values together and does not call CallBack; that is left to whoever confirms
    /// the change through OnSureChangeHandle.
    /// </summary>
    public void UpdateChangeSkillData(
        SkillLabourData currentSkillData,
        SkillLabourData targetSkillData,
        Action CallBack,
        int ChangeOrUpgradek
    ) =>
        (this.currentSkillData, this.targetSkillData, OnSureChangeHandle, this.ChangeOrUpgradek) = (
            currentSkillData,
            targetSkillData,
            CallBack,
            ChangeOrUpgradek
        );
}
