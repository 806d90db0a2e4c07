namespace Lanternfall.Battle;

/// <summary>The configuration rows that the host takes in its own shape and that belong to no other record.</summary>
public static partial class BattleInterface
{
    /// <summary>One wave of monsters.</summary>
    public sealed class MonsterGroupData
    {
        /// <summary>The slot of the boss, 1 to 6, or 0.</summary>
        public int Boss1 { get; set; }
        public int Boss2 { get; set; }
        public int Id { get; set; }
        public int Level { get; set; }
        public int M1 { get; set; }
        public int M2 { get; set; }
        public int M3 { get; set; }
        public int M4 { get; set; }
        public int M5 { get; set; }
        public int M6 { get; set; }
        public int Quality { get; set; }
        public int Star { get; set; }

        /// <summary>Difficulty. At 1.25 the monsters have their plain values.</summary>
        public float Threshold { get; set; }
    }
}
