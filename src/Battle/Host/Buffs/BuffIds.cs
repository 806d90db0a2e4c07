namespace Lanternfall.Battle.Host;

/// <summary>Rows of the buff table that the rules name. A battle goes on without any that is missing.</summary>
internal static class BuffIds
{
    /// <summary>Carried by god animals and great bosses.</summary>
    public const int Mighty = 103;
    public const int Enraged = 105;
    public const int LittleBall = 106;

    /// <summary>Comes with a transformation, and outlasts it.</summary>
    public const int Transformed = 107;
    public const int DragonControlImmunity = 108;
    public const int DragonEnraged = 109;
    public const int WardenShield = 110;
    public const int ExpeditionBoss = 39994001;

    public static bool HasStackLimit(int id) => id is (>= 905001 and <= 905080) or (>= 9050011 and <= 9050801);
}
