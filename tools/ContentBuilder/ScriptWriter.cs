/*
 * Loads every archetype text file of the folder once, on construction, keyed by file name and then
 * by group usage. Write goes through all usages, and Group picks the skill behind each, chooses
 * the archetype that suits it and fills the placeholders in that archetype's text. A malformed
 * header or a missing group throws a ContentException that names the file.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>Puts a role's skill script together from the groups of the archetypes that suit its skills.</summary>
internal sealed class ScriptWriter(string folder, World world)
{
    /// <summary>
    /// Reach is this fixed length plus the body radius times the role's scale, so only the body's
    /// share grows with size.
    /// </summary>
    private const float ArmsLength = 0.7f;
    private const float BodyRadius = 0.6f;

    private readonly Dictionary<string, Dictionary<SkillExpGroupUseage, string>> _archetypes = Directory
        .GetFiles(folder, "*.txt")
        .ToDictionary(path => Path.GetFileNameWithoutExtension(path), ReadGroups);

    /// <summary>
    /// The group's header line is cut off, since this text is set inside another group, where a
    /// second header would not belong.
    /// </summary>
    private string CloseUp => _archetypes["close-up"][SkillExpGroupUseage.spell02].Split('\n', 2)[1].TrimEnd();

    public string Write(RoleDesign role)
    {
        // The groups come in the numeric order of the enum, whatever their order in the files.
        var groups = Enum.GetValues<SkillExpGroupUseage>().Select(usage => Group(role, usage));
        return $"{role.Name}\n\n{string.Concat(groups)}";
    }

    /// <summary>
    /// Text before the first # is skipped, and a # anywhere later starts a new group, so group
    /// bodies cannot contain one. The usage is what stands before "//". The # is put back, and each
    /// group ends in one blank line. Two groups of one usage in a file make ToDictionary throw.
    /// </summary>
    private static Dictionary<SkillExpGroupUseage, string> ReadGroups(string path) =>
        File.ReadAllText(path)
            .Split('#')
            .Skip(1)
            .ToDictionary(
                group =>
                    Enum.TryParse(group.Split("//")[0], out SkillExpGroupUseage usage)
                        ? usage
                        : throw new ContentException(path, $"\"#{group.Split('\n')[0]}\" does not open a group."),
                group => $"#{group.TrimEnd()}\n\n"
            );

    private string Group(RoleDesign role, SkillExpGroupUseage usage)
    {
        // A kit without a big skill uses its small one for spell02. Usages not listed have no
        // skill.
        var skill = usage switch
        {
            SkillExpGroupUseage.spell01 => world.Skill(role.Kit, Slot.Small),
            SkillExpGroupUseage.spell02 => world.Skill(role.Kit, Slot.Big) ?? world.Skill(role.Kit, Slot.Small),
            SkillExpGroupUseage.death => world.Skill(role.Kit, Slot.Death),
            _ => null,
        };
        // Order matters: basic attacks have no skill either, so they must be matched before the
        // null case sends the rest to "common". That case also guards the reading of skill.Aim
        // below it.
        var archetype = usage switch
        {
            SkillExpGroupUseage.attack or SkillExpGroupUseage.combo01 or SkillExpGroupUseage.combo02 =>
                role.Weapon.IsMelee ? "duel" : "shoot",
            _ when skill is null => "common",
            SkillExpGroupUseage.death => "deathblow",
            _ => Archetype(role.Weapon, skill.Aim),
        };
        if (_archetypes.GetValueOrDefault(archetype)?.GetValueOrDefault(usage) is not { } text)
            throw new ContentException(Path.Combine(folder, archetype + ".txt"), $"{role.Name} needs a group {usage}.");

        // The close-up goes in first, so that placeholders inside it are filled by the later
        // replacements. A role of scale 1.5 gets a reach of 0.7 + 0.6 * 1.5 = 1.6, written with a
        // point in any culture.
        return text.Replace("{close-up}", CloseUp)
            .Replace("{element}", role.Element.ToString())
            .Replace("{reach}", FormattableString.Invariant($"{ArmsLength + BodyRadius * role.Scale:0.##}"))
            .Replace("{line}", LineOf(skill?.Aim.Rule))
            .Replace("{missile}", role.Weapon.IsMagic ? "bolt" : "shot")
            .Replace("{release}", role.Weapon.IsMagic ? "cast" : role.Weapon.ToString());
    }

    /// <summary>
    /// Friendly aims are settled before the weapon counts. A magic weapon conjures only against
    /// several targets; against one it shoots like any other ranged weapon.
    /// </summary>
    private static string Archetype(Weapon weapon, Aim aim) =>
        aim.IsFriendly ? "bless"
        : weapon.IsMelee ? (aim.IsSingle ? "duel" : "sweep")
        : weapon.IsMagic && !aim.IsSingle ? "conjure"
        : "shoot";

    /// <summary>Where a fighter stands to strike several foes.</summary>
    private static string LineOf(TargetSelect? rule) =>
        rule switch
        {
            TargetSelect.ColumnAll => "TargetColumnTargetFrontRow",
            TargetSelect.FrontAll or TargetSelect.BackAll => "TargetRowCenter",
            _ => "MiddleColumnTargetFrontRow",
        };
}
