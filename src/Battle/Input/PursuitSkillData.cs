namespace Lanternfall.Battle;

/// <summary>The configuration rows that the host takes in its own shape and that belong to no other record.</summary>
public static partial class BattleInterface
{
    /// <summary>A way to knock a target into the air, or to strike it while it is there.</summary>
    public sealed class PursuitSkillData
    {
        public int Id { get; set; }
        public string SkillName { get; set; } = "";

        /// <summary>1 launches by chance, 2 launches in set rounds, 3 keeps in the air, 4 smashes down.</summary>
        public int SkillType { get; set; }

        /// <summary>The chance in ten-thousandths or, for kind 2, the rounds.</summary>
        public int[] Param { get; set; } = [];
        public int Buff { get; set; }
        public int OpenLevel { get; set; }
    }
}
