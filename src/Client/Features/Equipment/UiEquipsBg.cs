namespace Lanternfall.Client;

/// <summary>
/// The hero screen's slot row: the four worn pieces in their slots, and the two artifact slots beside them. The
/// hero screen calls <see cref="UpdateUi"/> at each refresh; it reads the slots of <see cref="UiCardData.mainPanel"/>.
/// </summary>
public sealed class UiEquipsBg : UiCommon
{
    /// <summary>The four equipment slots' objects, which the hero screen reads.</summary>
    public SceneObject[] pEquipsBg =>
        field ??= [.. Enumerable.Range(0, UiCard.EquipmentSlots).Select(i => Child($"UiEquipItem{i}"))];

    public UiEquipItem[] equips => field ??= [.. pEquipsBg.Select(slot => slot.GetOrAdd<UiEquipItem>())];

    public SceneObject[] pArtifactBg =>
        field ??= [.. Enumerable.Range(0, UiCard.ArtifactSlots).Select(i => Child($"UiArtifactItem{i}"))];

    public UIArtifactItem[] artifacts => field ??= [.. pArtifactBg.Select(slot => slot.Require<UIArtifactItem>())];

    protected override void Init()
    {
        foreach (var (index, slot) in equips.Index())
            slot.SetIndex(index);
        foreach (var (index, slot) in artifacts.Index())
            slot.SetIndex(index);
    }

    public override void UpdateUi()
    {
        EnsureInit();
        var panel = UiCardData.me.mainPanel;
        foreach (var (index, slot) in equips.Index())
            slot.SetEquip(panel.equips[index]);

        var unlock = Table<SystemUnlockData>.me.GetById((int)SystemUnlockType.AttactArtifact);
        bool announced = UserData.Player.TeamLevel >= (unlock?.PushLevel ?? 0);
        foreach (var slot in pArtifactBg)
            slot.Active = announced;
        if (announced)
            foreach (var (index, slot) in artifacts.Index())
                slot.SetArtifact(panel.artifacts[index], ArtifactRedType.none);
    }

    /// <summary>Marks equipment slot <paramref name="index"/> chosen and clears the other three.</summary>
    public void UpdateSelectDis(int index)
    {
        foreach (var (i, slot) in equips.Index())
            slot.SetSelectDis(i == index);
    }

    /// <summary>Marks artifact slot <paramref name="index"/> chosen and clears the other; the equipment marks stay.</summary>
    public void UpdateSelectArtifactDis(int index)
    {
        foreach (var (i, slot) in artifacts.Index())
            slot.SetSelectDis(i == index);
    }

    /// <summary>Clears all six marks.</summary>
    public void ResSelectDis()
    {
        foreach (var slot in equips)
            slot.SetSelectDis(false);
        foreach (var slot in artifacts)
            slot.SetSelectDis(false);
    }

    /// <summary>Flashes the slots of the listed slot indices that are still worn.</summary>
    public void EffectPlay(List<int> eqid)
    {
        var panel = UiCardData.me.mainPanel;
        foreach (int index in eqid)
            if (panel.equips.ElementAtOrDefault(index) is { } piece)
                Game.Ins.StartRoutine(equips[piece.EquipDatas.Type - 1].playEffect());
    }
}
