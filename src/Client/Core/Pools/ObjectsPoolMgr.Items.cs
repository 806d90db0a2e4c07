namespace Lanternfall.Client;

// Cells for panels that rebuild their lists: take as many as needed, then give all back at once.
public sealed partial class ObjectsPoolMgr
{
    private const int bagItemPoolCount = 10;
    private const int HeadItemPoolCount = 10;

    /// <summary>Bag items handed out since the last recovery.</summary>
    private readonly List<SceneObject> m_BagitemRevoveryPool = [];
    private readonly Queue<SceneObject> m_BagitemPool = [];

    /// <summary>Head items handed out since the last recovery.</summary>
    private readonly List<SceneObject> m_HeaditemRevoveryPool = [];
    private readonly Queue<SceneObject> m_HeaditemPool = [];
    private readonly Queue<SceneObject> mItemPool = [];

    /// <summary>Generic items handed out since the last recovery.</summary>
    private readonly List<SceneObject> AllCreateItem = [];

    private CellQueue GenericItems =>
        field ??= new(mItemPool, AllCreateItem, int.MaxValue, (cell, shown) => cell.Active = shown);
    private CellQueue BagItems => field ??= new(m_BagitemPool, m_BagitemRevoveryPool, bagItemPoolCount, ShowByScale);
    private CellQueue HeadItems =>
        field ??= new(m_HeaditemPool, m_HeaditemRevoveryPool, HeadItemPoolCount, ShowByScale);

    public SceneObject getPoolItem(SceneObject template) => GenericItems.Take(template);

    public void RevoveryToPool() => GenericItems.RecoverAll();

    public SceneObject GetBagItem(SceneObject go) => BagItems.Take(go);

    public void RecoverTopool() => BagItems.RecoverAll();

    public SceneObject GetHeadItem(SceneObject go) => HeadItems.Take(go);

    public void RecoverToHeadpool() => HeadItems.RecoverAll();

    private static void ShowByScale(SceneObject cell, bool shown) =>
        cell.LocalScale = shown ? Vector3.One : Vector3.Zero;

    /// <param name="ready">The cells ready for reuse, oldest first.</param>
    /// <param name="handedOut">The cells handed out since the last recovery, in hand-out order.</param>
    /// <param name="keptCount">How many cells one recovery keeps; it destroys the rest.</param>
    private sealed class CellQueue(
        Queue<SceneObject> ready,
        List<SceneObject> handedOut,
        int keptCount,
        Action<SceneObject, bool> setShown
    )
    {
        public SceneObject Take(SceneObject template)
        {
            while (ready.TryPeek(out var oldest) && oldest.IsDoomed)
                ready.Dequeue();
            var cell = ready.TryDequeue(out var reused) ? reused : template.Copy();
            setShown(cell, true);
            handedOut.Add(cell);
            return cell;
        }

        public void RecoverAll()
        {
            foreach (var cell in handedOut.Take(keptCount))
            {
                setShown(cell, false);
                ready.Enqueue(cell);
            }
            foreach (var cell in handedOut.Skip(keptCount))
                cell.Destroy();
            handedOut.Clear();
        }
    }
}
