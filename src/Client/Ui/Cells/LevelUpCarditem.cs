/*
 * Shows one item in a row and passes on its button's events. The constructor wires the button
 * once, and UpdateItemView swaps the item and the callbacks that those handlers read, so a row can
 * be refilled without wiring it again.
 */
namespace Lanternfall.Client;

/// <summary>A potion row of a level-up panel. Its button reports clicks, and presses for feeding while it is held.</summary>
public sealed class LevelUpCarditem
{
    public LevelUpCarditem(SceneObject go)
    {
        m_root = go;
        var button = go.Require("Button");
        // Until UpdateItemView has run the callback is null, and the call is skipped along with
        // its arguments, so the null item is never passed.
        button.OnClick(() => m_callBack?.Invoke(m_root, m_itemData!));
        button.OnPress((_, isPressed) => m_callBackPress?.Invoke(m_root, m_itemData!, isPressed));
    }

    public SceneObject m_root { get; }
    public Item? m_itemData { get; private set; }
    public Action<SceneObject, Item>? m_callBack { get; private set; }
    public Action<SceneObject, Item, bool>? m_callBackPress { get; private set; }

    public void UpdateItemView(
        Item itemData,
        Action<SceneObject, Item> callBack,
        Action<SceneObject, Item, bool> callBackPress
    )
    {
        (m_itemData, m_callBack, m_callBackPress) = (itemData, callBack, callBackPress);
        m_root.Require<Label>("Name").Text = itemData.item.Name;
        m_root.Require<Label>("MiaoShu").Text = itemData.item.Desc;
        m_root.Require<Label>("TuBiao/ShuLiang").Text = $"{itemData.count}";
        ParameterDef.SetItemAtlasAndIcon(m_root.Require<Sprite>("TuBiao/Icon"), itemData.item.Icon);
    }
}
