namespace Lanternfall.Client;

/// <summary>The combos of the battle, and which of them the player has discovered.</summary>
public sealed class UiComboData : IFeatureModel
{
    public List<ComboData> mTableCombo = [];

    private readonly HashSet<int> _beingReported = [];

    private static BitSet Discovered => UserData.Player.Battle.BattleBytes;

    public void Init() => mTableCombo = [];

    /// <summary>All combos, the discovered ones first.</summary>
    public List<ComboData> GetComboList()
    {
        mTableCombo.Clear();
        foreach (var combo in Table<ComboData>.me.GetAllDataList())
        {
            combo.IsOpen = Discovered.Get(combo.Id);
            mTableCombo.Add(combo);
        }
        mTableCombo.StableSort(Utils.CompareByCombo);
        return mTableCombo;
    }

    /// <summary>Reports a combo that was triggered in battle.</summary>
    /// <returns>Whether it is a new discovery.</returns>
    public bool SendGetMailMsg(int comboId)
    {
        if (Discovered.Get(comboId))
            return false;

        // One step can trigger two combos, so the path may be queued twice. The same combo may not.
        if (_beingReported.Add(comboId))
            HttpMgr.SendMsg(
                ReqURL.BATTLE_COMBO,
                [("id", comboId)],
                _ => Forget(),
                onFailure: Forget,
                isRepeatSend: true
            );
        return true;

        void Forget() => _beingReported.Remove(comboId);
    }
}

public static partial class DataManager
{
    public static UiComboData getComboData() => Model<UiComboData>();
}
