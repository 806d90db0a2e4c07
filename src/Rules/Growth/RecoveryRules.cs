namespace Lanternfall.Rules;

/// <summary>How fast stamina and skill points grow back. The client asks for a point when the server will grant it.</summary>
public static class RecoveryRules
{
    public const int StaminaSeconds = 360;

    public static int SkillPointSeconds(int vip) =>
        vip switch
        {
            <= 5 => 300,
            <= 8 => 90,
            <= 14 => 30,
            _ => 5,
        };

    public static int SkillPointCap(int vip) => vip <= 3 ? 10 : 20;

    /// <summary>The diamonds that a full set of skill points costs.</summary>
    public static int SkillPointPrice(int boughtToday) => 20 * (boughtToday + 1);
}
