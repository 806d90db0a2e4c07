using static Lanternfall.Rules.Tables.ENUM_EQUIPATT;

namespace Lanternfall.ContentBuilder;

/// <summary>Bonuses are designed in points of attack. This gives the other statistics in proportion.</summary>
internal static class StatScale
{
    /// <summary>The four statistics that nearly every kind of growth raises.</summary>
    public static readonly ENUM_EQUIPATT[] Main = [Ap, Hp, Dpp, Dmp];

    public static int[] MainCodes => Array.ConvertAll(Main, stat => (int)stat);

    /// <summary>False for speed, energy and chances, which mean the same at every level.</summary>
    public static bool Grows(ENUM_EQUIPATT stat) => stat is Ap or Hp or Dpp or Dmp or Tp or Dtp;

    public static double Exactly(ENUM_EQUIPATT stat, double points) =>
        points
        * stat switch
        {
            Hp => 4.5,
            Dpp or Dmp => 0.33,
            Dtp => 0.25,
            _ => 1,
        };

    public static int Of(ENUM_EQUIPATT stat, double points) => (int)Math.Ceiling(Exactly(stat, points));

    public static int[] OfMain(double points) => Array.ConvertAll(Main, stat => Of(stat, points));

    public static string Name(ENUM_EQUIPATT stat) =>
        stat switch
        {
            Ap => "Attack",
            Hp => "Health",
            Dpp => "Armour",
            Dmp => "Ward",
            Sp => "Speed",
            Cp => "Crit",
            Dcp => "Toughness",
            Tp => "Accuracy",
            Dtp => "Dodge",
            _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, "No bonus raises this statistic."),
        };
}
