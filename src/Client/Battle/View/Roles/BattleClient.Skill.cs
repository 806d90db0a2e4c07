namespace Lanternfall.Client;

public partial class BattleClient
{
    /// <summary>A skill of a role on the field, with the script that plays it.</summary>
    public sealed class Skill(ClientRole role, int index, SkillData? data)
    {
        public ClientRole role { get; } = role;

        /// <summary>A <see cref="SkillType"/>, which is also the usage of its script.</summary>
        public int index { get; } = index;

        /// <summary>Null for the reaction to a hit.</summary>
        public SkillData? data { get; set; } = data;
        public SkillExpParserGroup? expParserGroup { get; private set; } = role.expGroupSet.Get(index);
        public bool bIsExistExp => expParserGroup is not null;

        /// <summary>Takes its script from the set that the role has now.</summary>
        public void SwitchSillScript() => expParserGroup = role.expGroupSet.Get(index);

        public float GetTotalDuration() => expParserGroup?.GetTotalDuation() ?? 0;
    }
}
