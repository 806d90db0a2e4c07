using Lanternfall.Battle;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>Makes complete card records. Their power is still to be set, since it depends on the owner.</summary>
public static class NewCards
{
    private const int EquipmentSlots = 4;
    private const int TrainedProperties = 4;
    private const int SkillLevelSpan = 1000;

    /// <summary>A hero or god as it is recruited.</summary>
    public static Card Recruit(int cardId)
    {
        var row = Table<CardTableData>.me.Require(cardId);
        return new Card
        {
            Id = cardId,
            Type = (byte)row.Type,
            Level = 1,
            Star = Math.Max(row.Star, 1),
            Quality = 1,
            Skills = [row.NormalSkill, row.SmallSkill, row.BigSkill],
            PassSkills = [row.PassSkill1, row.PassSkill2],
            PursuitSkills = [FirstPursuit(cardId, 1), FirstPursuit(cardId, 2)],
            Talent = new int[Table<TalentTreeData>.me.GetById(cardId)?.TIdArr.Length ?? 0],
            Equips = new long[EquipmentSlots],
            EquipBind = new long[EquipmentSlots],
            Relations =
            [
                [],
                [],
            ],
            StepEnhanceLevel = [1, 1, 1, 1],
            StepEnchantLevel = [0, 0, 0, 0],
            Foster = new CardFoster { Value = new int[TrainedProperties], TempValue = new int[TrainedProperties] },
        };
    }

    /// <summary>A card that someone has already raised, with its skills as high as its level and the tables allow.</summary>
    public static Card Raised(int cardId, int level, int star, int quality)
    {
        var card = Recruit(cardId);
        card.Level = level;
        card.Star = star;
        card.Quality = quality;
        if (card.Type == RoleData.HeroType)
        {
            card.Skills = [card.Skills[0], .. card.Skills[1..].Select(id => AtLevel<SkillTableData>(id, level))];
            card.PassSkills = [.. card.PassSkills.Select(id => AtLevel<PassiveSkillTableData>(id, level))];
        }
        return card;
    }

    /// <summary>A hero is born with both talents. Each starts to work at the level that its row names.</summary>
    private static int FirstPursuit(int cardId, int slot) =>
        Table<Tables.PursuitSkillData>.me.GetById(cardId * 10 + slot)?.Id ?? 0;

    private static int AtLevel<TSkill>(int skillId, int level)
        where TSkill : class, new()
    {
        while (skillId != 0 && skillId % SkillLevelSpan < level && Table<TSkill>.me.GetById(skillId + 1) is not null)
            skillId++;
        return skillId;
    }
}
