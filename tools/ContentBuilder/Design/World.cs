/*
 * Loads the design sheets from one folder and answers lookups in them for the stages and table
 * builders. The constructor reads each sheet once into a list, except the curves, which become a
 * dictionary of ready Curve objects. Lookups by key scan those lists and throw a ContentException
 * naming the sheet when a required row is absent; Skill and StageLine return null instead. Amount
 * joins the "Attack" curve with StatScale, so that growing statistics scale with level and the
 * others stay as designed.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>Everything that the designer decides: the sheets of content/data/design.</summary>
internal sealed class World
{
    /// <summary>
    /// Stage also uses this as the team level that follows the last chapter, and ArtifactTables
    /// doubles it for its own limit.
    /// </summary>
    public const int TopLevel = 80;
    public const int TopStar = 15;
    /// <summary>
    /// The upper end of the range that Stage.QualityAt searches.
    /// </summary>
    public const int TopQuality = 14;

    private readonly string _folder;
    private readonly Dictionary<string, Curve> _curves;

    public World(string folder)
    {
        // Must be set before the first Read, because PathOf builds each path from it.
        _folder = folder;
        // Each curve's points are parsed here, so a malformed number stops the loading. A repeated
        // name throws too, unlike a repeated key in the other sheets, where the lookups below take
        // the first match.
        _curves = Read<CurveDesign>("curves").ToDictionary(row => row.Name, row => new Curve(row.Points));
        Heroes = Read<HeroDesign>("heroes");
        Beasts = Read<BeastDesign>("beasts");
        Monsters = Read<MonsterDesign>("monsters");
        // The "roles" sheet fills TeamRoles; the Roles property is something else, the heroes,
        // beasts and monsters together.
        TeamRoles = Read<TeamRoleDesign>("roles");
        Bonds = Read<BondDesign>("bonds");
        Skills = Read<SkillDesign>("skills");
        Passives = Read<PassiveDesign>("passives");
        Pursuits = Read<PursuitDesign>("pursuits");
        Buffs = Read<BuffDesign>("buffs");
        Combos = Read<ComboDesign>("combos");
        Talents = Read<TalentDesign>("talents");
        Parts = Read<LanternPartDesign>("materials");
        Suits = Read<SuitDesign>("suits");
        Artifacts = Read<ArtifactDesign>("artifacts");
        Themes = Read<ThemeDesign>("themes");
        Chapters = Read<ChapterDesign>("chapters");
        StageLines = Read<StageLineDesign>("stagelines");
        Supplies = Read<SupplyDesign>("supplies");
        Tuning = Read<TuningDesign>("tuning");
        Trials = Read<TrialDesign>("trials");
        Activities = Read<ActivityInstanceDesign>("activities");
        Practice = Read<PracticeDesign>("practice");
        Lairs = Read<LairDesign>("lairs");
        GuildChapters = Read<GuildChapterDesign>("guild");
        Events = Read<EventDesign>("events");
    }

    public List<HeroDesign> Heroes { get; }
    public List<BeastDesign> Beasts { get; }
    public List<MonsterDesign> Monsters { get; }
    public List<TeamRoleDesign> TeamRoles { get; }
    public List<BondDesign> Bonds { get; }
    public List<SkillDesign> Skills { get; }
    public List<PassiveDesign> Passives { get; }
    public List<PursuitDesign> Pursuits { get; }
    public List<BuffDesign> Buffs { get; }
    public List<ComboDesign> Combos { get; }
    public List<TalentDesign> Talents { get; }
    public List<LanternPartDesign> Parts { get; }
    public List<SuitDesign> Suits { get; }
    public List<ArtifactDesign> Artifacts { get; }
    public List<ThemeDesign> Themes { get; }
    public List<ChapterDesign> Chapters { get; }
    public List<StageLineDesign> StageLines { get; }
    public List<SupplyDesign> Supplies { get; }
    public List<TuningDesign> Tuning { get; }
    public List<TrialDesign> Trials { get; }
    public List<ActivityInstanceDesign> Activities { get; }
    public List<PracticeDesign> Practice { get; }
    public List<LairDesign> Lairs { get; }
    public List<GuildChapterDesign> GuildChapters { get; }
    public List<EventDesign> Events { get; }

    /// <summary>
    /// Gathers a new collection at each read, heroes first, then beasts, then monsters. Keep the
    /// result when going through it repeatedly.
    /// </summary>
    public IEnumerable<RoleDesign> Roles => [.. Heroes, .. Beasts, .. Monsters];

    /// <summary>The whole numbers from <paramref name="first"/> to <paramref name="last"/>, both included.</summary>
    public static IEnumerable<int> Span(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>
    /// An unknown name gives null from the dictionary, which becomes the exception here, so callers
    /// can chain At, Whole or Price without a check.
    /// </summary>
    public Curve Curve(string name) => _curves.GetValueOrDefault(name) ?? throw Missing("curves", name);

    /// <summary>
    /// Compares keys exactly, including case.
    /// </summary>
    public BuffDesign Buff(string key) => Buffs.Find(buff => buff.Key == key) ?? throw Missing("buffs", key);

    public MonsterDesign Monster(int id) => Monsters.Find(monster => monster.Id == id) ?? throw Missing("monsters", id);

    /// <summary>The words of a stage's card, where the face of the stage has met the player before.</summary>
    public string? StageLine(int stage) => StageLines.Find(row => row.Stage == stage)?.Line;

    public ThemeDesign Theme(string name) => Themes.Find(theme => theme.Theme == name) ?? throw Missing("themes", name);

    /// <summary>
    /// Matches on the Role text that heroes, beasts and monsters share, so a misspelt role in any
    /// of their sheets is reported as a row missing from "roles".
    /// </summary>
    public TeamRoleDesign TeamRole(RoleDesign role) =>
        TeamRoles.Find(row => row.Role == role.Role) ?? throw Missing("roles", role.Role);

    /// <summary>
    /// Null means that the kit has no skill in this slot. Use RequiredSkill where that is an error.
    /// </summary>
    public SkillDesign? Skill(int kit, Slot slot) => Skills.Find(skill => skill.Kit == kit && skill.Slot == slot);

    /// <summary>
    /// The message names both halves of the key, such as "1031 Big".
    /// </summary>
    public SkillDesign RequiredSkill(int kit, Slot slot) =>
        Skill(kit, slot) ?? throw Missing("skills", $"{kit} {slot}");

    /// <summary>What a skill or buff of this level gives for an amount that a sheet names.</summary>
    public int Amount(ENUM_EQUIPATT stat, float amount, int level) =>
        (int)Math.Round(StatScale.Grows(stat) ? amount * Curve("Attack").At(level) : amount);

    /// <summary>
    /// Returns the exception without throwing it; the caller has to write throw.
    /// </summary>
    public ContentException Fault(string sheet, string problem) => new(PathOf(sheet), problem);

    /// <summary>
    /// Takes an object so that text keys and number ids share one message.
    /// </summary>
    private ContentException Missing(string sheet, object key) => Fault(sheet, $"There is no row \"{key}\".");

    private string PathOf(string sheet) => Path.Combine(_folder, sheet + ".tsv");

    /// <summary>
    /// The sheet is named without folder or extension. Row types need a parameterless constructor,
    /// so defaults such as a Chance of 100 are set before any column is filled in.
    /// </summary>
    private List<T> Read<T>(string sheet)
        where T : class, new() => Sheet.Read<T>(PathOf(sheet));
}
