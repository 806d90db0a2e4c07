namespace Lanternfall.Client;

/// <summary>The lineup screens: how many slots are open, who may stand in them, and the automatic fill.</summary>
public sealed partial class UiGridData
{
    private const int TourneySlots = 3;
    private const int LentProperties = 13;
    private const int WomenOnlyTrial = 3;
    private const int Woman = 1;
    private const float AidShare = 0.2f;

    public GridType m_gridType = GridType.InstanceGrid;
    public DragPanelType pDragPanelType;

    /// <summary>The player has paid for the attack bonus of the coming battle.</summary>
    public bool IsUpDamage;

    /// <summary>The lineup of the last automatic fill, and its number of god slots.</summary>
    public int[] OneCards = new int[UtilsGrid.mGridsNum];

    public int count;

    // The open slots of each group, as last counted.
    public int unlockNums;
    public int unlockAidOneNums;
    public int unlockAidTwoNums;
    public int mUnlockGodAnimalGridNums;

    /// <summary>Fighters and aids together, as last counted.</summary>
    public int OpenHeroSlots => unlockNums + unlockAidOneNums + unlockAidTwoNums;

    private static Player Player => UserData.Player;
    private static int[] Edited => GameData.Ins.m_gridTempArr;

    public void UpdateGridLock() => unlockNums = LineupPlaces.Heroes(Player);

    public void UpdateGridAidHeroLock() => unlockAidOneNums = LineupPlaces.FirstAids(Player);

    public void UpdateGridAidHeroTwoLock() => unlockAidTwoNums = LineupPlaces.SecondAids(Player);

    public void unlockGodAnimalGrid() => mUnlockGodAnimalGridNums = LineupPlaces.Gods(Player);

    public bool IsContainIns(int insId) => Player.HasCleared(insId);

    /// <summary>Whether the stage that this lineup is for names a hero among its best.</summary>
    /// <summary>The stage whose recommended heroes this lineup marks, or 0 for a lineup that marks none.</summary>
    public int RecommendingStage =>
        m_gridType switch
        {
            GridType.InstanceGrid or GridType.TrialGrid or GridType.TrainGrid or GridType.GodAnimalGrid => DataManager
                .getInstaceDescData()
                .curretInstanceId,
            GridType.LabourIns => BattleTargets.GuildStage,
            _ => 0,
        };

    public bool IsRecommended(int cardId) =>
        Table<InstanceData>.me.GetById(RecommendingStage)?.BestHeros.Contains(cardId) ?? false;

    public void RemoveByCardId(int cardid)
    {
        if (Array.IndexOf(Edited, cardid) is >= 0 and var slot)
            Edited[slot] = 0;
    }

    /// <summary>A lineup of the strongest cards that the mode allows. Sorts both lists.</summary>
    public int[] GetOneCardIds(List<Card> pAllCards, List<Card>? pAllGods)
    {
        OneCards = new int[UtilsGrid.mGridsNum];
        if (m_gridType == GridType.HeroTrain)
            OneCards[1] = DataManager.getChallengeData().cardData?.data.Id ?? 0;

        var fighters = Ranked(pAllCards, Utils.CompareByHeroCardsFp).Where(id => !isContinue(id));
        UtilsGrid.Fill(OneCards, UtilsGrid.Heroes, fighters.Take(unlockNums));

        int[] aids =
        [
            .. Ranked(pAllCards, Utils.ComparaByFpsSort).Where(id => !isHaveUpGrid(OneCards, id) && !isContinue(id)),
        ];
        UtilsGrid.Fill(OneCards, UtilsGrid.FirstAids, aids.Take(unlockAidOneNums));
        UtilsGrid.Fill(OneCards, UtilsGrid.SecondAids, aids.Skip(unlockAidOneNums).Take(unlockAidTwoNums));

        if (pAllGods is not null && Unlocks.IsOpen(SystemUnlockType.GodSystemOpen))
        {
            count = mUnlockGodAnimalGridNums;
            UtilsGrid.Fill(OneCards, UtilsGrid.Gods, Ranked(pAllGods, Utils.CompareByGodCards).Take(count));
        }
        return OneCards;
    }

    /// <summary>The tournament places of the strongest, second and third strongest hero.</summary>
    public readonly int[] gridTourney = [0, 1, 2];

    public int[] GetOneCardIdsForTourney(List<Card> pAllCards)
    {
        var lineup = new int[TourneySlots];
        var ranked = Ranked(pAllCards, Utils.CompareByHeroCardsFp);
        for (int i = 0; i < TourneySlots && i < ranked.Count; i++)
            lineup[gridTourney[i]] = ranked[i];
        return lineup;
    }

    /// <summary>Whether the mode keeps a card out: it has fallen, or it guards the player's island.</summary>
    public bool isContinue(int cardid) =>
        m_gridType switch
        {
            GridType.CrusadeGrid => Player.Expd.CardsInfo?.GetValueOrDefault(cardid) is { Hp: < 1 },
            GridType.ThousandLayersTower => Player.Tower.CardsInfo?.GetValueOrDefault(cardid) is { Hp: < 1 },
            GridType.EscortLandGrid => DataManager.getSeawayData() is { ishaveMyIsland: true } sea
                && sea.getIsDeIsland(cardid),
            _ => false,
        };

    public bool isHaveUpGrid(int[] cards, int id) => cards[UtilsGrid.Heroes].Contains(id);

    public int GetCanBattleCardsNum() =>
        CardList.me.cards.Count(hero =>
            m_gridType switch
            {
                GridType.TrialGrid when BattleTargets.Activity.First == WomenOnlyTrial => hero.data.CardSex == Woman,
                GridType.ThousandLayersTower => Player.Tower.OnlyProf.Contains(hero.data.CardProf)
                    && !isContinue(hero.data.Id),
                GridType.CrusadeGrid => !isContinue(hero.data.Id),
                _ => true,
            }
        );

    public int GetCanBattleGodsNum() =>
        CardList.me.mGodCards.Count(god => m_gridType != GridType.CrusadeGrid || !isContinue(god.data.Id));

    /// <summary>What an aid lends the lineup: property n is entry n - 1.</summary>
    public float[] getAidHeroProperty(int cardId)
    {
        var hero = CardList.me.GetSingleCard(cardId)?.data ?? new();
        float[] properties =
        [
            hero.FinalAttack,
            hero.FinalPhysicalDefense,
            hero.FinalMagicDefense,
            hero.FinalHp,
            hero.FinalSpeed,
            hero.FinalCrit,
            hero.FinalCriteDefense,
            hero.FinalTp,
            hero.FinalDtp,
            hero.FinalInitEnergy,
            hero.FinalBloodRecover,
            hero.FinalEnergyRecover,
            0,
        ];
        return [.. properties.Select(value => AidShare * value)];
    }

    /// <summary>What a god's talents lend the lineup: property n is entry n - 1.</summary>
    public int[] getGodAllProperty(int cardId)
    {
        var result = new int[LentProperties];
        var talents = CardList.me.GetSingleGodCard(cardId)?.card.Talent ?? [];
        foreach (var row in talents.Where(id => id != 0).Select(Table<TalentUpData>.me.GetById))
        {
            if (row is not { Target: not 0 })
                continue;
            for (int type = 1; type <= LentProperties; type++)
                calcProperty(result, type, row);
        }
        return result;
    }

    /// <summary>Adds what one talent gives to one property.</summary>
    public static void calcProperty(int[] result, int type, TalentUpData data)
    {
        if (data.Arr1 == type)
            result[type - 1] += data.Value1;
        if (data.Arr2 == type)
            result[type - 1] += data.Value2;
    }

    private static List<int> Ranked(List<Card> cards, Comparison<Card> order)
    {
        cards.StableSort(order);
        return cards.ConvertAll(card => card.data.Id);
    }
}

public static partial class DataManager
{
    public static UiGridData getGridData() => Model<UiGridData>();
}
