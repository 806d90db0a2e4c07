namespace Lanternfall.Battle.Host;

/// <summary>Where a role keeps each kind of skill. These are the numbers of <see cref="SkillType"/>.</summary>
internal static class SkillSlot
{
    public const int Normal = (int)SkillType.Normal;
    public const int Small = (int)SkillType.Small;
    public const int Big = (int)SkillType.Big;
    public const int Passive1 = (int)SkillType.Passive1;
    public const int Passive2 = (int)SkillType.Passive2;
    public const int GodPassive1 = (int)SkillType.GodPassive1;
    public const int GodPassive2 = (int)SkillType.GodPassive2;
    public const int Pursuit3 = (int)SkillType.Pursuit3;
    public const int Pursuit4 = (int)SkillType.Pursuit4;
    public const int Death = (int)SkillType.Death;
}
