namespace Lanternfall.Client;

// Red points are asked for, never kept: each check reads the player's state anew.
public sealed partial class UiCardData
{
    private const int SkillPointsWorthAHint = 5;
    private const int BestPursuitQuality = 3;
    private const int FreePursuitRolls = 3;
    private const int LastQualityToAdvance = 13;
    private const int StepsOneToFive = 0b111110;

    // For skills 1 to 4: the highest level, the quality to exceed, and how far it trails the hero's level.
    public static readonly int[] SkillMaxLevel = [80, 80, 60, 40];
    public static readonly int[] mSkillQualityArray = [2, 0, 4, 7];
    private static readonly int[] SkillLevelLag = [0, 0, 20, 40];

    /// <summary>The heroes that had a red point at the last <see cref="CheckRedPoint"/>.</summary>
    public List<int> pRedCardId = [];

    private static Player Player => UserData.Player;

    public bool CheckRedPointForMain() => CardList.me.cards.Exists(CheckHeroRed);

    public bool CheckRedPoint()
    {
        pRedCardId = [.. CardList.me.cards.Where(CheckHeroRed).Select(hero => hero.card.Id)];
        return pRedCardId.Count > 0;
    }

    public bool CheckHeroRed(Card pCheckCard) =>
        CheckHeroShengXing(pCheckCard)
        || CheckSkillPointMax(pCheckCard)
        || HasSlotToFill(pCheckCard)
        || CheckIsCaTianFuRed(pCheckCard)
        || DataManager.getUiCardAdvancedData().CheckRedPoint(pCheckCard, UiAdvancedType.Null);

    /// <summary>Whether the hero can gain a star.</summary>
    public bool CheckHeroShengXing(Card pCheckCard) =>
        pCheckCard is { card: { Level: > 1, Star: < m_cardStarMax } hero, cardStarData: { } stars }
        && hero.Level >= stars.NeedLevel[hero.Star]
        && UiBagData.me.GetDrugCountById(stars.NeedItemId) >= stars.Star[hero.Star];

    /// <summary>Whether one of the hero's skills can be raised.</summary>
    public bool CheckSkillPointMax(Card pCheckCard)
    {
        return Unlocks.IsOpen(SystemUnlockType.CardSkill)
            && Player.SkillPoint.Value >= SkillPointsWorthAHint
            && pCheckCard.skills.Skip(1).Where(CanRaise).Any();

        bool CanRaise(Skill skill, int i) =>
            (skill.data?.Level ?? skill.passData?.Level) is { } level
            && level + SkillLevelLag[i] < pCheckCard.card.Level
            && level < SkillMaxLevel[i]
            && pCheckCard.card.Quality > mSkillQualityArray[i];
    }

    /// <summary>Whether a slot is open and empty, and the bag has a piece for it.</summary>
    public bool CheckIsCanEquipRed(int equipType, Card pCheckCard) =>
        IsUnlock(equipType)
        && equipType < pCheckCard.card.Equips.Length
        && CheckIsCanEquip(equipType, pCheckCard) == HasCandidates
        && pCheckCard.card.Equips[equipType] == 0;

    /// <summary>Whether a free roll could better the hero's pursuit skills.</summary>
    public bool CheckIsCaTianFuRed(Card pCheckCard) =>
        pCheckCard.card.PursuitSkills.Any(id =>
            Table<Rules.Tables.PursuitSkillData>.me.GetById(id)?.SkillQuality != BestPursuitQuality
        )
        && pCheckCard.card.Level >= Table<SystemUnlockData>.me.Require((int)SystemUnlockType.CardTalent).NeedLevel
        && Player.DailyTimes.RollPursuitSkillsTimes < FreePursuitRolls;

    /// <summary>Whether the potions in the bag would raise the hero's level.</summary>
    public bool CheckHeroShengJi(Card pCheckCard)
    {
        var hero = pCheckCard.card;
        if (hero.Level == Table<LevelData>.me.Require(Player.TeamLevel).CardLvl_Max)
            return false;
        var inBag = BagList.me.OfKind(ENUM_ITEMTYPE.Exp).Sum(stack => (long)stack.count * stack.item.Value);
        return inBag > 0 && hero.Exp + inBag > Table<LevelCardData>.me.Require(hero.Level).Exp;
    }

    /// <summary>
    /// The condition of a lesson that no screen starts. It asks for a fifth step, which no hero has: the test for the
    /// next quality is <see cref="TupoData.isCanTuPo"/>.
    /// </summary>
    public bool CheckHeroJinJie(Card? pCheckCard) =>
        pCheckCard?.card is { Level: > 1, Quality: <= LastQualityToAdvance } hero
        && (hero.Step & StepsOneToFive) == StepsOneToFive;

    /// <summary>No hero has anything to activate: always false.</summary>
    public bool CheckIsCanActive(Card _card) => false;

    public bool CheckIsCanEquipOn() => CardList.me.cards.Exists(HasSlotToFill);

    /// <summary>Whether there are enough fragments for some piece of equipment.</summary>
    public bool RedPointEquipPiece() =>
        BagList.me.OfKind(ENUM_ITEMTYPE.EquipPicec).Any(stack => stack.count >= stack.item.Value);

    private bool HasSlotToFill(Card hero) =>
        Enumerable.Range(0, EquipmentUnlocks.Length).Any(slot => CheckIsCanEquipRed(slot, hero));
}
