namespace Lanternfall.Client;

/// <summary>The equipment screens: the piece on show, and what strengthening it costs.</summary>
public sealed partial class UiEquipStrengthData
{
    /// <summary>The most whole stars that a piece of each quality band can have.</summary>
    private static readonly int[] StarLimits = [0, 2, 3, 4, 6];

    // The numbers of the piece as they were at the last InitData. An effect plays between a reply and the next one.
    public Equip? m_CurrentEquip;
    public int EquipId;
    public string EquipName = "";
    public string IconName = "";
    public string EquipDes = "";
    public int EquipLevel;
    public int EquipQuality;
    public int EquipCurrentPos;

    // The wearer's hero id, 0 when the piece is spare; the screens read it under both names.
    public int EquipCardId;
    public int cardid;
    public int suitId;
    public int jingLianLv;

    /// <summary>In steps, of which ten make a whole star.</summary>
    public int Star;

    public int StarNum;

    /// <summary>The most whole stars that the piece's quality allows.</summary>
    public int maxUpStarNum;

    /// <summary>The row of the next star step: quality × 100 + star steps.</summary>
    public int upStarLevelId;

    /// <summary>Samples of the four members of every suit of which a piece was ever listed, filled by the equipment list.</summary>
    public readonly Dictionary<int, Equip[]> suites = [];

    /// <summary>The next star step, if there is one.</summary>
    public EquipStarLevelData? upStarLevelData;

    // What the last star step added to the two star properties.
    public int UpstarValue1;
    public int UpstarValue2;

    /// <summary>The slot, from 1, that the screen for changing a piece works on. Whoever opens it sets this.</summary>
    public int EquipPos;

    /// <summary>The level that a piece needs, for the strengthening screen to name. Nothing sets it, so it holds 0.</summary>
    public int EquipNeedLevel;

    /// <summary>Shows a piece. An id that is not listed changes nothing.</summary>
    public void InitData(long id)
    {
        if (EquipList.me.GetSingleEquip(id) is not { equip: var record, EquipDatas: var row } piece)
            return;
        m_CurrentEquip = piece;
        piece.item.Quality = row.Quality;
        (EquipId, EquipLevel, EquipCardId, cardid) = (record.Id, record.Level, record.CardId, record.CardId);
        (Star, StarNum, jingLianLv) = (record.Star, record.Star / Equip.StepsPerStar, record.RefineLevel);
        (EquipName, EquipQuality, EquipCurrentPos, suitId) = (row.Name, row.Quality, row.Type, row.SuiteId);
        (IconName, EquipDes) = (piece.item.Icon, piece.item.Desc);
        maxUpStarNum = getMaxUpStarNum(EquipQuality);
        GetUpStarLevel();
        UpStarValue();
    }

    public int getMaxUpStarNum(int quality) => StarLimits[QualityBands.Of(quality)];

    public void GetUpStarLevel()
    {
        upStarLevelId = EquipQuality * 100 + Star;
        upStarLevelData = Table<EquipStarLevelData>.me.GetById(upStarLevelId);
    }

    public void UpStarValue()
    {
        if (m_CurrentEquip?.EquipDatas is not { } row)
            return;
        UpstarValue1 = row.StarAttr1Growth + WholeStarBonus(row.AddadAttr1Value);
        UpstarValue2 = row.StarAttr2Growth + WholeStarBonus(row.AddadAttr2Value);

        int WholeStarBonus(int[] bonuses) =>
            Star % Equip.StepsPerStar == 0 ? bonuses.ElementAtOrDefault(StarNum - 1) : 0;
    }

    /// <summary>The price of the step from this level to the next.</summary>
    public int GetStrengthCoin(Equip equip, int level) =>
        Table<EquipCoinData>
            .me.GetById(equip.EquipDatas.Quality * 10_000 + equip.EquipDatas.Type * 1000 + level + 1)
            ?.NeedCoin
        ?? 0;

    /// <summary>The price of all steps from this level up to the team's.</summary>
    /// <remarks>The stand-in charges one-key strengthening by the same rule.</remarks>
    public int GetOneKeyRenCoin(Equip mEquip, int level) =>
        (int)Math.Min(EquipmentRules.GetOneKeyRenCoin(mEquip.equip, level, UserData.Player.TeamLevel), int.MaxValue);

    public int GetZiDongStrCoin(Equip equip) => GetOneKeyRenCoin(equip, equip.equip.Level);

    public int GetZDCoin(int level) => m_CurrentEquip is null ? 0 : GetOneKeyRenCoin(m_CurrentEquip, level);

    /// <summary>The hero who wears the piece.</summary>
    public Card? getCard() => EquipCardId == 0 ? null : CardList.me.GetSingleCard(EquipCardId);
}

public static partial class DataManager
{
    public static UiEquipStrengthData getEquipStrengthData() => Model<UiEquipStrengthData>();
}
