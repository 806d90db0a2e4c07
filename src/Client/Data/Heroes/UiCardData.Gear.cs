namespace Lanternfall.Client;

// What the bag offers for the hero's slots. A slot index counts from 0; the kind of gear that fits it, from 1.
public sealed partial class UiCardData
{
    public const int HasCandidates = 1;
    public const int NoCandidates = 3;

    private const int AnyKind = 0;

    private static readonly SystemUnlockType[] EquipmentUnlocks =
    [
        SystemUnlockType.EquipOpen,
        SystemUnlockType.EquipOn2,
        SystemUnlockType.EquipOn3,
        SystemUnlockType.EquipOn4,
    ];

    private static readonly SystemUnlockType[] ArtifactUnlocks =
    [
        SystemUnlockType.AttactArtifact,
        SystemUnlockType.DeffenceArtifact,
    ];

    public List<Equip> _posEquipList = [];
    public List<Artifact> popArtifactList = [];
    public List<Item> equipPicecs = [];

    // The result of ScreeningEquip, as the request takes it: slot numbers and piece ids, each joined by "-".
    public string addrId = "";
    public string onEquipId = "";

    /// <summary>The one-key wear's scratch list, emptied at each search.</summary>
    public readonly List<Equip> m_equiplist = [];

    public bool IsUnlock(int index) => getUnlockId(index) == 0 || Unlocks.IsOpen(getUnlockId(index));

    public SystemUnlockType getUnlockId(int index) => EquipmentUnlocks.ElementAtOrDefault(index);

    public SystemUnlockType getUnlcokArtifactId(int index) => ArtifactUnlocks.ElementAtOrDefault(index);

    /// <param name="equipPos">The kind of equipment, or 0 for all.</param>
    /// <param name="isEquipMain">Puts the strongest first.</param>
    public List<Equip> PosEquipList(int equipPos, bool isEquipMain)
    {
        _posEquipList = [.. PiecesFor(equipPos)];
        if (isEquipMain)
            _posEquipList.StableSort(Utils.CompareTheEquipChange);
        return _posEquipList;
    }

    public int CheckIsCanEquip(int equipType) =>
        PosEquipList(equipType + 1, false).Count > 0 ? HasCandidates : NoCandidates;

    public List<Artifact> ShuaiXuanArtifactList(int pos) =>
        popArtifactList = [.. ArtifactList.me.Unworn.Where(artifact => artifact.artifectData.Type == pos)];

    public int CheckIsCanSArtifact(int equipType) =>
        ShuaiXuanArtifactList(equipType + 1).Count > 0 ? HasCandidates : NoCandidates;

    public void GetEquipPicec()
    {
        equipPicecs = [.. BagList.me.OfKind(ENUM_ITEMTYPE.EquipPicec)];
        equipPicecs.StableSort(Utils.EquipPicec);
    }

    /// <summary>Picks, for each open slot, the strongest piece in the bag if it beats the one that is worn.</summary>
    public void ScreeningEquip()
    {
        m_equiplist.Clear();
        List<(int Slot, int Id)> changes = [];
        foreach (var (index, worn) in mainPanel.equips.Index())
        {
            if (
                IsUnlock(index)
                && PiecesFor(index + 1).MaxBy(piece => piece.Fp) is { } best
                && (worn is null || best.Fp > worn.Fp)
            )
                changes.Add((index + 1, best.equip.Id));
        }
        addrId = string.Join('-', changes.Select(change => change.Slot));
        onEquipId = string.Join('-', changes.Select(change => change.Id));
    }

    public bool isHaveAllEquip() => mainPanel.equips.All(piece => piece is not null);

    private static IEnumerable<Equip> PiecesFor(int kind) =>
        EquipList.me.Unworn.Where(piece => kind == AnyKind || piece.EquipDatas.Type == kind);
}
