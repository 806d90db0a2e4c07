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

    public int MasterGrowthLv => _strengthMaster.Level;
    public int MasterGrowthLvUpstar => _starMaster.Level;

    public int getMasterGrowthLevel(Card card) => _strengthMaster.Read(card);

    public int getMasterGrowthLevelUpstar(Card card) => _starMaster.Read(card);

    public void InitMasterGrowthData(Card card, SingleMasterGrowthData data)
    {
        data.level = getMasterGrowthLevel(card);
        var target = Math.Min((data.level + 1) * LevelsPerMaster, HighestLevel);
        Fill(data, MasterGrowthType.EquipStrength, card, piece => piece.equip.Level, target);
    }

    public void InitMasterGrowthDataUpstar(Card card, SingleMasterGrowthData data)
    {
        data.level = getMasterGrowthLevelUpstar(card);
        Fill(
            data,
            MasterGrowthType.EquipUpStar,
            card,
            piece => piece.WholeStars,
            Math.Min(data.level + 1, StarLimits[^1])
        );
    }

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
        data.itemDatas =
        [
            .. hero
                .card.Equips.Select(EquipList.me.GetSingleEquip)
                .Select(piece => piece is null ? EmptySlot() : Member(track, piece, progress(piece), target)),
        ];
    }

    /// <summary>A piece's row: the strengthen track carries its level alone, the star track its stars alone.</summary>
    private static ItemShowData Member(MasterGrowthType track, Equip piece, int progress, int target) =>
        new()
        {
            equipid = piece.equip.Id,
            sprIconName = piece.item.Icon,
            quality = piece.item.Quality,
            Name = piece.item.Name,
            stars = track == MasterGrowthType.EquipUpStar ? progress : 0,
            level = track == MasterGrowthType.EquipStrength ? progress : 0,
            jinglianLevel = piece.equip.RefineLevel,
            nowProgress = progress,
            nextProgress = target,
        };

    private static ItemShowData EmptySlot()
    {
        ItemShowData slot = new() { isEquip = false };
        slot.reset();
        return slot;
    }
}
