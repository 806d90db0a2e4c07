/*
 * Builds the simulation's role records, either from a card's table row alone or from a server card
 * laid over that row. The row conversion is the base layer: the server-card conversion calls it
 * first and then overwrites the level, strength and skills. The overload with buffs goes one layer
 * further, scaling health and attack and choosing the script of a card that has broken through.
 * Names, art and growth values therefore come from the table on either path.
 */
using System.Diagnostics.CodeAnalysis;
using Lanternfall.Battle;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

public static partial class DataConvert1
{
    private const int MaxEnergy = 1000;
    /// <summary>
    /// A buff of 0 gives a factor of 1, 2500 gives 1.25 and -10000 gives 0.
    /// </summary>
    private const int WholeBuff = 10000;

    public static RoleData? GetRoleData(int roleid) => ToBattle(Table<CardTableData>.me.GetById(roleid));

    /// <summary>The role that a server card fights as; null for an empty slot. The buffs are in ten-thousandths.</summary>
    public static RoleData? GetRoleData(BattleServerCard card, int selfBuff, int defeatBuff)
    {
        // Empty slots must be caught before the row is required, since id 0 marks the absence of a
        // card.
        if (card.Id == 0)
            return null;

        var row = Table<CardTableData>.me.Require(card.Id);
        var role = ToBattle(card);
        // The table's type replaces the one that the server card brought.
        role.Type = row.Type;
        // Scaled from the card's own numbers, so the buffs are applied once. Both defences and
        // speed stay unbuffed.
        role.Hp = Buffed(card.Hp);
        role.MaxHp = Buffed(card.MaxHp);
        role.Ap = Buffed(card.Ap);
        role.Break = card.Break;
        // Only a broken-through card swaps scripts; otherwise the row's ordinary script, already
        // copied, stays.
        if (card.Break)
            role.SkillScript = [.. row.FosterSkillScript];
        return role;

        // The two buffs multiply rather than add: 1000 with buffs of 2000 and -1000 gives 1000 ×
        // 1.2 × 0.9 = 1080. Halves round to the even number.
        long Buffed(int value) => (long)MathF.Round(value * Factor(selfBuff) * Factor(defeatBuff));
        static float Factor(int buff) => (float)(buff + WholeBuff) / WholeBuff;
    }

    /// <summary>The card's values as they stand, over the static data of its row.</summary>
    [return: NotNullIfNotNull(nameof(card))]
    public static RoleData? ToBattle(BattleServerCard? card)
    {
        if (card is null)
            return null;

        // The row must come first, as the assignments below replace its base values. The skill
        // lists are read by fixed index, so three skills and two of each other kind must be
        // present, with 0 filling a gap.
        var role = ToBattle(Table<CardTableData>.me.Require(card.Id));
        role.Type = card.Type;
        role.Level = card.Level;
        role.Start = card.Star;
        role.Quality = card.Quality;
        role.Hp = card.Hp;
        role.MaxHp = card.MaxHp;
        role.Mp = card.Mp;
        role.Ap = card.Ap;
        role.Dpp = card.Dpp;
        role.Dmp = card.Dmp;
        role.Sp = card.Sp;
        role.Tp = card.Tp;
        role.Dtp = card.Dtp;
        role.Cp = card.Cp;
        role.Dcp = card.Dcp;
        role.Rhp = card.Rhp;
        role.Rep = card.Rep;
        (role.Skill0, role.Skill1, role.Skill2) = (card.Skills[0], card.Skills[1], card.Skills[2]);
        (role.Skill3, role.Skill4) = (card.PassSkills[0], card.PassSkills[1]);
        (role.GodSkill0, role.GodSkill1) = (card.ArtifactSkills[0], card.ArtifactSkills[1]);
        (role.Pursuit0, role.Pursuit1) = (card.PursuitSkills[0], card.PursuitSkills[1]);
        return role;
    }

    /// <summary>
    /// Health starts full, and the energy cap is the constant, not a column. Icon and model pass
    /// through CardArt, so they depend on its review switch at the moment of the call.
    /// </summary>
    [return: NotNullIfNotNull(nameof(row))]
    public static RoleData? ToBattle(CardTableData? row) =>
        row is null
            ? null
            : new RoleData
            {
                Id = row.Id,
                Name = row.CardName,
                CardSex = (Sex)row.CardSex,
                Type = row.Type,
                CardProf = row.CardProf,
                Icon = CardArt.GetCardIconName(row.Id, row.Card2DFigure),
                Model = [.. CardArt.GetCardModelName(row.Id, row.ModelName)],
                ModelScale = row.ModelScale,
                SkillScript = [.. row.SkillScript],
                Hp = row.CardHp,
                MaxHp = row.CardHp,
                Mp = row.MP,
                MaxMp = MaxEnergy,
                Ap = row.Ap,
                Dpp = row.Dpp,
                Dmp = row.Dmp,
                Sp = row.Sp,
                Tp = row.Tp,
                Dtp = row.Dtp,
                Cp = row.Cp,
                Dcp = row.Dcp,
                HealthGrowth = row.HealthGrowth,
                ApGrowth = row.ApGrowth,
                DppGrowth = row.DppGrowth,
                DmpGrowth = row.DmpGrowth,
                TpGrowth = row.TpGrowth,
                DtpGrowth = row.DtpGrowth,
                Skill0 = row.NormalSkill,
                Skill1 = row.SmallSkill,
                Skill2 = row.BigSkill,
                Skill3 = row.PassSkill1,
                Skill4 = row.PassSkill2,
                GodSkill0 = 1,
                SkillSeq = [.. row.SkillSeq],
                CardQualityProf = [.. row.CardQualityProf],
            };
}
