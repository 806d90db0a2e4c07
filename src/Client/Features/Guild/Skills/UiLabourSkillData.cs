namespace Lanternfall.Client;

/// <summary>The guild skills' model.</summary>
public sealed partial class UiLabourSkillData
{
    public const int DailyResearches = 3;

    /// <summary>Researches left today.</summary>
    public static int GetDailyUpSkillTime() => DailyResearches - UserData.Player.Labour.DailySkillDevTimes;
}
