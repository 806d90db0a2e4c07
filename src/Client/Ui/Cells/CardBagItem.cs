namespace Lanternfall.Client;

/// <summary>A material of the quality step, drawn from the shown hero's needs: its icon and the count held against needed.</summary>
public sealed class CardBagItem
{
    private static readonly Color Short = new(0.81f, 0.22f, 0.16f, 1);

    public CardBagItem(SceneObject go)
    {
        m_thisGo = go;
        lpIcon = go.Require<Sprite>("ItemIcon");
        lbItemNum = go.Require<Label>("Label");
    }

    public Sprite lpIcon { get; }
    public Label lbItemNum { get; }

    /// <summary>Never filled.</summary>
    public Label? lbCondition { get; }
    public SceneObject m_thisGo { get; }

    /// <param name="pos">The place of the material among the step's needs.</param>
    public void Update(int pos)
    {
        var entry = UiCardData.me.qualityArea.needItems.ElementAtOrDefault(pos);
        m_thisGo.Active = entry?.item is not null;
        if (entry?.item is not { } item)
            return;
        ParameterDef.SetItemAtlasAndIcon(lpIcon, item.Icon);
        lbItemNum.Text = $"{entry.count}/{entry.needCount}";
        lbItemNum.Color = entry.count < entry.needCount ? Short : Color.White;
    }
}
