namespace Lanternfall.Client;

/// <summary>A recycling list of hero cards, which the callback places. New data leave the items where they are.</summary>
public class OptimizeScrollHero : RecyclingList
{
    public const float LineSize = 240;
    public const int Cells = 4;

    protected override (float CellHeight, int PerLine) LineGeometry() => (LineSize, Cells);

    /// <summary>The first item of the pool whose hero card shows the hero.</summary>
    public SceneObject? GetItemById(int id) => _childrenList.FirstOrDefault(item => item.Get<HeroCard>()?.CardId == id);
}

/// <summary>The same, but the items that it gives up are kept for its next build, which takes them first.</summary>
public sealed class OptimizeScrollPool : OptimizeScrollHero
{
    private readonly List<SceneObject> m_poolItems = [];

    /// <summary>A spare item, shown, or else a new one.</summary>
    public SceneObject getItem()
    {
        if (m_poolItems.Count == 0)
            return PanelTools.AddChild(Owner, _template!);
        var item = m_poolItems[0];
        m_poolItems.RemoveAt(0);
        return Shown(item);
    }

    /// <summary>Forgets the spare items, without destroying them.</summary>
    public void ClearPool() => m_poolItems.Clear();

    protected override SceneObject NewItem() => getItem();

    /// <summary>Keeps the item, as it is, for the next build.</summary>
    protected override void GiveUp(SceneObject item) => m_poolItems.Add(item);
}
