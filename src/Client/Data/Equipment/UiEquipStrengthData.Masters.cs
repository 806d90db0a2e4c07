/*
 * Tracks a hero's master level on two tracks, one for strengthening and one for stars, and fills
 * the data that shows progress towards the next level. Each track has its own MasterWatch, through
 * which the level getters and properties go. The two Init methods read the level first, derive the
 * next target from it, and pass both tracks through the shared Fill with a different progress
 * figure.
 */
using static Lanternfall.Client.MasterGrowthData;

namespace Lanternfall.Client;

// The two master tracks of a hero's four pieces.
public sealed partial class UiEquipStrengthData
{
    private const int LevelsPerMaster = 10;
    private const int HighestLevel = 100;
    private const int StrengthMasterTitle = 1341;
    private const int StarMasterTitle = 1342;

    private readonly MasterWatch _strengthMaster = Watch(MasterGrowthType.EquipStrength, StrengthMasterTitle);
    private readonly MasterWatch _starMaster = Watch(MasterGrowthType.EquipUpStar, StarMasterTitle);

    // The last master levels of the two tracks and the heroes they were read for.
    public int masterGrowthLv => _strengthMaster.Level;
    public int showcardid => _strengthMaster.HeroId;
    public int masterGrowthLvUpstar => _starMaster.Level;
    public int showcardidUpstar => _starMaster.HeroId;

    public int MasterGrowthLv
    {
        get => _strengthMaster.Value;
        set => _strengthMaster.Value = value;
    }

    public int MasterGrowthLvUpstar
    {
        get => _starMaster.Value;
        set => _starMaster.Value = value;
    }

    public int getMasterGrowthLevel(Card card) => _strengthMaster.Read(card);

    public int getMasterGrowthLevelUpstar(Card card) => _starMaster.Read(card);

    public void InitMasterGrowthData(Card card, SingleMasterGrowthData data)
    {
        data.level = getMasterGrowthLevel(card);
        // The next master level needs ten more piece levels, capped at 100: level 3 gives (3 + 1)
        // * 10 = 40, while level 10 would give 110 and stays at 100.
        var target = Math.Min((data.level + 1) * LevelsPerMaster, HighestLevel);
        Fill(data, MasterGrowthType.EquipStrength, card, piece => piece.equip.Level, target);
    }

    public void InitMasterGrowthDataUpstar(Card card, SingleMasterGrowthData data)
    {
        data.level = getMasterGrowthLevelUpstar(card);
        // Progress here counts whole stars, so a Star of 37 shows as 3, and the target is one
        // above the master level, up to the last entry of StarLimits.
        Fill(
            data,
            MasterGrowthType.EquipUpStar,
            card,
            piece => piece.WholeStars,
            Math.Min(data.level + 1, StarLimits[^1])
        );
    }

    /// <summary>
    /// Static because the field initializers above call it, and they cannot use instance members.
    /// </summary>
    private static MasterWatch Watch(MasterGrowthType track, int title) =>
        new(track, (before, now) => GrowthSuccess.ShowMaster(track, title, before, now));

    private static void Fill(
        SingleMasterGrowthData data,
        MasterGrowthType track,
        Card hero,
        Func<Equip, int> progress,
        int target
    )
    {
        data.cardid = hero.data.Id;
        data.equipMasterData = Table<EquipMasterGrowthData>.me.GetById(Masters.RowId(track, hero.data.Id));
        foreach (var (slot, row) in data.Rows().Index())
        {
            // Switched on before the lookup, so a row that an earlier fill switched off comes back
            // when its slot holds a piece.
            row.setState(true);
            row.equipid = hero.card.Equips.ElementAtOrDefault(slot);
            // A slot beyond the hero's list yields id 0, which skips the search. An id that
            // EquipList does not hold, such as a piece unknown to the tables, also leaves the row
            // empty.
            if (row.equipid == 0 || EquipList.me.GetSingleEquip(row.equipid) is not { } piece)
            {
                row.setState(false);
                row.reset();
                // Drops the id assigned above, which is not 0 when the piece was not found.
                row.equipid = 0;
                continue;
            }
            (row.sprIconName, row.quality, row.Name) = (piece.item.Icon, piece.item.Quality, piece.item.Name);
            // Each track's rows carry its own figure alone: the strengthen track a piece's level, the star track its stars.
            row.stars = track == MasterGrowthType.EquipUpStar ? progress(piece) : 0;
            row.level = track == MasterGrowthType.EquipStrength ? progress(piece) : 0;
            (row.jinglianLevel, row.nowProgress, row.nextProgress) = (piece.equip.RefineLevel, progress(piece), target);
        }
    }
}
