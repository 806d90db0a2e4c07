namespace Lanternfall.Client;

/// <summary>The debug scene's battle set-up; of it the scene reads only the type.</summary>
public sealed class BattleConfig
{
    public BattleType battleType { get; set; }
}
