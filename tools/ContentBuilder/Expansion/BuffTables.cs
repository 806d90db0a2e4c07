/*
 * Writes one table row for each buff design at each level from 1 to World.TopLevel. Expand builds
 * the rows through Row and adds them to the shared table set in one call. Row takes the first
 * effect's value from FirstAmount, which other classes can call to get the same figure.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>The named buffs at every level.</summary>
internal sealed class BuffTables(World world, TableSet tables)
{
    /// <summary>
    /// A look listed here is anchored at "w_top", and a look missing from it falls to "Dummy01".
    /// </summary>
    private static readonly string[] OverheadLooks = ["stun", "silence"];

    // The battle and the cards number the statistics alike, as far as those that grow are concerned.
    public static int FirstAmount(World world, BuffDesign buff, int level) =>
        world.Amount((ENUM_EQUIPATT)buff.Stat, buff.Amount, level);

    public void Expand() =>
        tables.Add(from buff in world.Buffs from level in World.Span(1, World.TopLevel) select Row(buff, level));

    /// <summary>
    /// A released buff is referenced at this row's own level, so a level 7 buff releases the level
    /// 7 row; 0 means that nothing is released.
    /// </summary>
    private BuffTableData Row(BuffDesign buff, int level) =>
        new()
        {
            Id = buff.IdAt(level),
            Level = level,
            Name = buff.Name,
            Round = buff.Rounds,
            BuffType = (int)buff.Kind,
            Type = (int)buff.Status,
            GainLose = (int)(buff.Good ? GainLose.Gain : GainLose.Lose),
            FxEffectName = buff.Look,
            FxEffectAnchor = OverheadLooks.Contains(buff.Look) ? "w_top" : "Dummy01",
            Icon = buff.IconName,
            IconGallery = "Icon2",
            EffectProperty1 = (int)buff.Stat,
            EffectType1 = (int)buff.Effect,
            EffectValue1 = FirstAmount(world, buff, level),
            EffectProperty2 = (int)buff.Stat2,
            EffectType2 = (int)buff.Effect2,
            EffectValue2 = world.Amount((ENUM_EQUIPATT)buff.Stat2, buff.Amount2, level),
            Trigger = (int)buff.Trigger,
            ReleaseBuffId = buff.Releases == "" ? 0 : world.Buff(buff.Releases).IdAt(level),
            TargetCamp = (int)TargetCamp.Self,
            BuffComeProb = 10000,
        };
}
