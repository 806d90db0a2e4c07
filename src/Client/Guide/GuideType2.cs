namespace Lanternfall.Client;

/// <summary>The kind of a lesson given in battle.</summary>
public enum GuideType2
{
    None = 0,
    BattleFirst1 = 1,
    BattleFirst2 = 2,
}
