/*
 * Lists the options of the gift held in the shared ChooseGiftData, which must be filled before the
 * panel opens. Each show rebuilds the rows through UpdateUI, with GiftSelectItem drawing each one
 * in preview form. The close button and the backdrop both end in OnHideHandle, which hides the
 * panel, drops the shared choice and destroys the rows.
 */
namespace Lanternfall.Client;

/// <summary>What a gift with a choice can give: every option with its count, none of them to be chosen here.</summary>
[Panel(PanelID.GiftChoosePrivew, "UiShop/UiGiftSelectPreview", "UiShop/UiGiftSelectTuBiao")]
public sealed class UIChooseRewardPrivew : PanelBase
{
    private const int CentredBelow = 5;
    private const float RowStep = 130;
    private const float FirstRow = -210;

    private SceneObject GiftTemplate => field ??= Template("UiGiftSelectTuBiao");
    private SceneObject Grid => field ??= Child("JiangLi/Scroll View/Grid");
    private ScrollView mView => field ??= Child<ScrollView>("JiangLi/Scroll View");

    private readonly List<SceneObject> _objeList = [];

    /// <summary>The options on show, for a scenario.</summary>
    public IReadOnlyList<SceneObject> Rows => _objeList;

    protected override void Initimp()
    {
        m_clostBtn = Child("Button");
        Child("Bg/ZheZhao").OnClick(OnHideHandle);
    }

    public override void OnCloseBtnClick() => OnHideHandle();

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mView.Owner);
        mView.ResetPosition();
        UpdateUI();
    }

    public void UpdateUI()
    {
        Clear();
        // Items and counts are paired by position, so the loop ends with the shorter array.
        if (DataManager.getUiChooseData().chooseData is { } options)
            for (var k = 0; k < options.ItemGroup.Length && k < options.NumGroup.Length; k++)
            {
                var row = PanelTools.AddChild(Grid, GiftTemplate);
                // The rows run sideways: the first three stand at x = -210, -80 and 50.
                row.LocalPosition = new(RowStep * k + FirstRow, 0, 0);
                if (Item.Of(options.ItemGroup[k], options.NumGroup[k]) is { } option)
                    new GiftSelectItem().Init(row, k, option, null, true);
                // Listed even when Item.Of gave nothing, so that Clear destroys that row too.
                _objeList.Add(row);
            }
        // Four options are centred; from five on they start at the left edge, and the reset below
        // follows the new pivot.
        mView.ContentPivot = _objeList.Count < CentredBelow ? Pivot.Center : Pivot.Left;
        mView.ResetPosition();
    }

    private void Clear()
    {
        foreach (var row in _objeList)
            row.Destroy();
        _objeList.Clear();
    }

    private void OnHideHandle()
    {
        Hide();
        DataManager.getUiChooseData().SetDataNull();
        Clear();
    }
}
