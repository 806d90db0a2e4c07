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

    /// <summary>Whether the bag has pieces for the slot; the hero does not change the answer.</summary>
    public int CheckIsCanEquip(int equipType, Card? mCard) =>
        PosEquipList(equipType + 1, false).Count > 0 ? HasCandidates : NoCandidates;

    public List<Artifact> ShuaiXuanArtifactList(int pos) =>
        popArtifactList = [.. ArtifactList.me.Unworn.Where(artifact => artifact.artifectData.Type == pos)];

    /// <summary>Whether the bag has artifacts for the slot; the hero does not change the answer.</summary>
    public int CheckIsCanSArtifact(int equipType, Card? mCard) =>
        ShuaiXuanArtifactList(equipType + 1).Count > 0 ? HasCandidates : NoCandidates;

    public void GetEquipPicec()
    {
        equipPicecs = [.. BagList.me.OfKind(ENUM_ITEMTYPE.EquipPicec)];
        equipPicecs.StableSort(Utils.EquipPicec);
    }

    /// <summary>
    /// Picks, for each open slot that has candidates, the strongest of them and the worn piece. The worn piece stands
    /// first, so a bag piece that only equals it leaves the slot as it is.
    /// </summary>
    public void ScreeningEquip()
    {
        (addrId, onEquipId) = ("", "");
        m_equiplist.Clear();
        foreach (var (index, worn) in mainPanel.equips.Index())
        {
            if (!IsUnlock(index) || CheckIsCanEquip(index, card) != HasCandidates)
                continue;
            m_equiplist.Clear();
            if (worn is not null)
                m_equiplist.Add(worn);
            m_equiplist.AddRange(PosEquipList(index + 1, false));
            m_equiplist.StableSort(Utils.CompareByEquip);
            if (worn is not null && m_equiplist[0].equip.Id == worn.equip.Id)
                continue;
            onEquipId += $"-{m_equiplist[0].equip.Id}";
            addrId += $"-{index + 1}";
        }
        if (onEquipId != "")
            (addrId, onEquipId) = (addrId[1..], onEquipId[1..]);
    }

    public bool isHaveAllEquip() => mainPanel.equips.All(piece => piece is not null);

    private static IEnumerable<Equip> PiecesFor(int kind) =>
        EquipList.me.Unworn.Where(piece => kind == AnyKind || piece.EquipDatas.Type == kind);
}
