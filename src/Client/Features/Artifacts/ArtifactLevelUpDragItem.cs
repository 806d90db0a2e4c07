/*
 * Binds one polish cell to its scene nodes and passes its clicks and presses on to whoever filled
 * it last. The constructor looks up the nodes and attaches both handlers once; UpdateItemData then
 * supplies the item and the two callbacks, and may run again at a later refresh. Until the first
 * fill _data is null, so a touch reaches no callback.
 */
namespace Lanternfall.Client;

/// <summary>One polish of the strengthen tab, with the experience it gives and how many the bag holds. An empty one takes no touch.</summary>
public sealed class ArtifactLevelUpDragItem
{
    private const int ExpEach = 1433;

    public readonly SceneObject m_root;
    public readonly SceneObject mask;
    public readonly Label count;
    private readonly Sprite icon;
    private readonly Label label;
    private readonly Sprite frame;

    public Item? _data;
    public Action<SceneObject, Item>? callBackAc;
    public Action<SceneObject, Item, bool>? callBackPressAc;

    public ArtifactLevelUpDragItem(SceneObject root)
    {
        m_root = root;
        mask = root.Require("mask");
        count = root.Require<Label>("count");
        icon = root.Require<Sprite>("Icon");
        label = root.Require<Label>("Label");
        frame = root.Require<Sprite>("IconBianKuang");
        root.OnClick(onClickHandle);
        root.OnPress(OnUpgradeLevelHandle);
    }

    public void UpdateItemData(
        Item itemData,
        Action<SceneObject, Item> callBack,
        Action<SceneObject, Item, bool> callBackPress
    )
    {
        (_data, callBackAc, callBackPressAc) = (itemData, callBack, callBackPress);
        icon.SpriteName = itemData.item.Icon;
        label.Text = $"{StringManager.GetById(ExpEach)}{itemData.item.Value}";
        frame.SpriteName = CardUtils.getQualityBoxName(itemData.item.Quality);
        count.Text = $"{itemData.count}";
        // Mask, number and click area follow the same count and must switch together: a count of 0
        // shows the mask, hides the number and turns touch off, while 3 does the reverse.
        mask.Active = itemData.count < 1;
        count.Owner.Active = itemData.count > 0;
        m_root.Require<ClickArea>().Enabled = itemData.count > 0;
    }

    private void onClickHandle(SceneObject go)
    {
        if (_data is not null)
            callBackAc?.Invoke(go, _data);
    }

    private void OnUpgradeLevelHandle(SceneObject go, bool isPress)
    {
        if (_data is not null)
            callBackPressAc?.Invoke(go, _data, isPress);
    }
}
