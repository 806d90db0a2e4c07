namespace Lanternfall.Client;

/// <summary>A hero or god as the screens see it: the server's record with its table rows.</summary>
public sealed class Card
{
    public const int ActiveSkills = 3;
    public const int PassiveSkills = 2;

    /// <summary>Shared with the player's state. A card that is only for show has one with id 0.</summary>
    public Net.Card card = new();

    /// <summary>An owned card has its own copy of the row, which holds its final properties.</summary>
    public required CardTableData data;

    public CardStarData? cardStarData;

    /// <summary>The active skills, then the passive ones.</summary>
    public Skill[] skills = [new(), new(), new(), new(), new()];

    /// <summary>For a hero still to be recruited: fragments held over fragments needed.</summary>
    public float m_progress;

    public SoulStone Soulstone = new();

    /// <summary>1 when the hero is recommended for the stage being prepared.</summary>
    public int state;

    /// <summary>The player has seen the enhancement view, so its red point stays off.</summary>
    public bool enchantRed;

    public bool IsHero => data.Type == RoleData.HeroType;

    /// <summary>Wraps an owned card. <see cref="Formula"/> then fills in its final properties.</summary>
    public static Card From(Net.Card record) =>
        new()
        {
            card = record,
            data = Table<CardTableData>.me.Require(record.Id).Clone(),
            cardStarData = Table<CardStarData>.me.GetById(record.Id),
            skills = [.. Enumerable.Range(0, ActiveSkills + PassiveSkills).Select(slot => SkillOf(record, slot))],
        };

    /// <summary>Shares the record, the rows and the skills, and leaves out the marks of the screens.</summary>
    public Card Clone() =>
        new()
        {
            card = card,
            data = data,
            cardStarData = cardStarData,
            skills = skills,
        };

    public string GetModelName() => CardArt.GetCardModelName(data.Id, data.ModelName[0]);

    public string GetCard2DFigurelName() => CardArt.GetCardIconName(data.Id, data.Card2DFigure);

    private static Skill SkillOf(Net.Card record, int slot)
    {
        var isActive = slot < ActiveSkills;
        var id = isActive
            ? record.Skills.ElementAtOrDefault(slot)
            : record.PassSkills.ElementAtOrDefault(slot - ActiveSkills);
        return new()
        {
            enabled = true,
            skillType = slot,
            skillId = id,
            data = isActive ? Table<SkillTableData>.me.GetById(id) : null,
            passData = isActive ? null : Table<PassiveSkillTableData>.me.GetById(id),
        };
    }
}

/// <summary>One skill slot of a card.</summary>
public sealed class Skill
{
    public bool enabled;

    /// <summary>The slot: 0 to 2 active, 3 and 4 passive.</summary>
    public int skillType;

    public int skillId;
    public SkillTableData? data;
    public PassiveSkillTableData? passData;
    public ArtifactSkillTableData? artData;
}

/// <summary>The fragments of a hero that are held, and those needed to recruit it.</summary>
public sealed class SoulStone
{
    public int CurrentNum { get; set; }
    public int TotalNum { get; set; }
}
