namespace Lanternfall.Client;

/// <summary>
/// The unworn artifacts that fit the chosen slot, one row each; choosing one puts it on the hero, in the place of the
/// one worn there. With none to choose, a placeholder leads to the artifact chest.
/// </summary>
[Panel(PanelID.ArtifactSelect, "UiArtifact/UiArtifactSelect", "UiArtifact/UiArtifactSelectItem")]
public sealed class UIArtifactSelect : PanelBase
{
    private const float RowStep = 100;
    private const int RowsInView = 5;

    private SceneObject selectInstance => field ??= Template("UiArtifactSelectItem");
    private SceneObject noHavePanel => field ??= Child("WeuHuoDe");
    private SceneObject gotoBtn => field ??= Child("WeuHuoDe/Button");
    private SceneObject scrollviewBody => field ??= Child("ScrollViewBody");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");

    private readonly List<SceneObject> _gameList = [];

    private static ArtifactData Model => DataManager.getArtifaceData();

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        gotoBtn.OnClick(OnGoToHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        var list = Model.GetTypeList(Model.IndexPos + 1);
        UpdateSelcetView(list);
        mScrollView.Enabled = list.Count > RowsInView;
        Raise(mScrollView.Owner);
    }

    /// <summary>The rows of the list, or the placeholder for an empty one.</summary>
    public void UpdateSelcetView(List<Item> list)
    {
        if (list.Count == 0)
        {
            (noHavePanel.Active, scrollviewBody.Active) = (true, false);
            return;
        }
        foreach (var row in _gameList)
            row.Destroy();
        _gameList.Clear();
        (noHavePanel.Active, scrollviewBody.Active) = (false, true);
        foreach (var (n, entry) in list.Index())
        {
            var row = selectInstance.Copy(mGrid);
            row.LocalPosition = new(0, -RowStep * n, 0);
            row.Require<ArtifactSelectItem>().UpdateShow(entry);
            _gameList.Add(row);
        }
        mScrollView.ResetPosition();
    }

    /// <summary>The artifact chest, once it is open.</summary>
    private void OnGoToHandle()
    {
        if (!Unlocks.Admits(SystemUnlockType.CardEnhant))
            return;
        DataManager.getChestManager().SetShowType(ChestType.Artifect);
        Hide();
        Game.Open(PanelID.UIEnchantPanel);
    }
}
