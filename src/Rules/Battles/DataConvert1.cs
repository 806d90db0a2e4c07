/*
 * Looks up skills, buffs, pursuit skills and monster groups by id and copies their rows into the
 * types that the battle simulation reads. HostSetup hands the lookup methods to the battle host as
 * callbacks, so the host reaches the tables through them. A lookup passes its row, or null,
 * straight to the matching ToBattle overload, which is chosen by the row's type and returns null
 * for null. No result is cached here, so a repeated lookup builds another record.
 */
using System.Diagnostics.CodeAnalysis;
using Lanternfall.Battle;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>Turns table rows into the simulation's own records. Each call makes a new record, or null without a row.</summary>
public static partial class DataConvert1
{
    /// <summary>
    /// Turns a fractional effect value into whole ten-thousandths, the same unit that the role
    /// buffs use.
    /// </summary>
    private const float EffectScale = 10000;

    /// <summary>
    /// An unknown id comes back as null, so the caller has to handle a missing skill.
    /// </summary>
    public static SkillData? GetSkillData(int skillid) => ToBattle(Table<SkillTableData>.me.GetById(skillid));

    /// <summary>
    /// Passive skills share the result type of active ones but are found in their own table, so the
    /// id must be looked up through the method of its kind.
    /// </summary>
    public static SkillData? GetPassiveSkillData(int skillid) =>
        ToBattle(Table<PassiveSkillTableData>.me.GetById(skillid));

    /// <summary>
    /// Searches the artifact skill table, whose ids are the ones that a role carries in GodSkill0
    /// and GodSkill1.
    /// </summary>
    public static SkillData? GetGodPassiveSkillData(int skillid) =>
        ToBattle(Table<ArtifactSkillTableData>.me.GetById(skillid));

    /// <summary>
    /// The table row and the simulation's record have the same class name, so both are qualified by
    /// namespace here and in the conversion.
    /// </summary>
    public static Battle.BattleInterface.PursuitSkillData? GetPursuritSkillData(int skillid) =>
        ToBattle(Table<Tables.PursuitSkillData>.me.GetById(skillid));

    /// <summary>
    /// Takes the ids that skills hold in BuffId; the skill record stores just the number, and the
    /// buff is resolved by this separate lookup.
    /// </summary>
    public static BuffData? GetBuffData(int buffid) => ToBattle(Table<BuffTableData>.me.GetById(buffid));

    /// <summary>Professions have no table, so every ability is empty.</summary>
    public static OccData GetOccData(int roleid) => ToBattle();

    /// <summary>
    /// The group holds the ids of its members as plain numbers; turning them into roles is a
    /// separate step through GetRoleData.
    /// </summary>
    public static Battle.BattleInterface.MonsterGroupData? GetMonsterGroupData(int monstergroupid) =>
        ToBattle(Table<Tables.MonsterGroupData>.me.GetById(monstergroupid));

    /// <summary>
    /// Takes no row and so cannot return null, unlike the other conversions.
    /// </summary>
    public static OccData ToBattle() => new();

    /// <summary>
    /// The effect value is scaled before it becomes whole: 1.25 in the table becomes 12500, whereas
    /// a plain cast would leave 1. It is rounded because a float product can land just under the
    /// whole number, which a cast would cut down. Enum columns are cast without a check, so a
    /// number that the enum does not define passes through unchanged and table and enum values must
    /// agree.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static SkillData? ToBattle(SkillTableData? row) =>
        row is null
            ? null
            : new SkillData
            {
                Id = row.Id,
                Type = (SkillType)row.Type,
                SkillName = row.SkillName,
                DeitaMp = row.DeitaMp,
                Img = row.Img,
                CutInMic = row.CutInMic,
                AbsorbMP = (long)row.AbsorbMP,
                SkillDamageType = (DamageType)row.SkillDamageType,
                SkillTarget = (TargetSelect)row.SkillTarget,
                SkillTargetCamp = (TargetCamp)row.SkillCamp,
                EffectProperty = RoleProperty.Hp,
                EffectValue = (long)MathF.Round(row.EffectValue * EffectScale),
                AddDamage = (long)row.AddDamage,
                BuffId = row.BuffId,
                BufferTarget = (TargetSelect)row.BufferTarget,
                BufferTargetCamp = (TargetCamp)row.BufferCamp,
                BuffComeProb = (long)row.BuffComeProb,
                CompType1 = (BuffCompType)row.CompType1,
                ComStatus1 = (BuffStatusType)row.ComStatus1,
                ComBuffId1 = row.ComBuffId1,
                ComId1 = row.ComId1,
                CompType2 = (BuffCompType)row.CompType2,
                ComStatus2 = (BuffStatusType)row.ComStatus2,
                ComBuffId2 = row.ComBuffId2,
                ComId2 = row.ComId2,
            };

    /// <summary>
    /// A passive fills the two property and value pairs and leaves the active skill's fields, such
    /// as EffectValue and the buff conditions, at their defaults. The values are cast without the
    /// ten-thousandth scaling that an active skill's effect value gets.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static SkillData? ToBattle(PassiveSkillTableData? row) =>
        row is null
            ? null
            : new SkillData
            {
                Id = row.Id,
                Type = (SkillType)row.Type,
                SkillName = row.SkillName,
                BuffId = row.BuffId,
                BufferTarget = (TargetSelect)row.BufferTarget,
                BufferTargetCamp = (TargetCamp)row.BufferCamp,
                PassivePropertyType1 = (RoleProperty)row.Property1,
                PassivePropertyType2 = (RoleProperty)row.Property2,
                PassivePropertyValue1 = (long)row.Value1,
                PassivePropertyValue2 = (long)row.Value2,
                EffectProperty = RoleProperty.Hp,
            };

    /// <summary>
    /// Param is spread into a new collection, so a change to the record's list does not reach the
    /// table row that later lookups read.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static Battle.BattleInterface.PursuitSkillData? ToBattle(Tables.PursuitSkillData? row) =>
        row is null
            ? null
            : new Battle.BattleInterface.PursuitSkillData
            {
                Id = row.Id,
                SkillName = row.SkillName,
                SkillType = row.SkillType,
                Buff = row.Buff,
                OpenLevel = row.OpenLevel,
                Param = [.. row.Param],
            };

    /// <summary>
    /// The row's Round column becomes Step. Both effects are copied as property, type and value
    /// triples, with the values cast unscaled, so the table must already hold them in the
    /// simulation's unit.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static BuffData? ToBattle(BuffTableData? row) =>
        row is null
            ? null
            : new BuffData
            {
                Id = row.Id,
                Type = (BuffStatusType)row.Type,
                BuffType = (BuffType)row.BuffType,
                Name = row.Name,
                FxEffectName = row.FxEffectName,
                FxEffectAnchor = row.FxEffectAnchor,
                Trigger = (TriggerType)row.Trigger,
                TargetCamp = (TargetCamp)row.TargetCamp,
                Target = (TargetSelect)row.Target,
                Gainlose = (GainLose)row.GainLose,
                BuffComeProb = (long)row.BuffComeProb,
                SkillComeProb = (long)row.SkillComeProb,
                EffectProperty1 = (RoleProperty)row.EffectProperty1,
                EffectType1 = (BufferEffectType)row.EffectType1,
                EffectValue1 = (long)row.EffectValue1,
                EffectProperty2 = (RoleProperty)row.EffectProperty2,
                EffectType2 = (BufferEffectType)row.EffectType2,
                EffectValue2 = (long)row.EffectValue2,
                ReleaseBuffId = row.ReleaseBuffId,
                ReleaseSkillId = row.ReleaseSkillId,
                Step = row.Round,
                Icon = row.Icon,
                IconGallery = row.IconGallery,
                RoundDelay = row.RoundDelay,
            };

    /// <summary>
    /// A plain copy: level, star and quality belong to the group as a whole, while the boss and M1
    /// to M6 columns keep their positions.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static Battle.BattleInterface.MonsterGroupData? ToBattle(Tables.MonsterGroupData? row) =>
        row is null
            ? null
            : new Battle.BattleInterface.MonsterGroupData
            {
                Id = row.Id,
                Level = row.Level,
                Star = row.Star,
                Quality = row.Quality,
                Threshold = row.Threshold,
                Boss1 = row.Boss1,
                Boss2 = row.Boss2,
                M1 = row.M1,
                M2 = row.M2,
                M3 = row.M3,
                M4 = row.M4,
                M5 = row.M5,
                M6 = row.M6,
            };
}
