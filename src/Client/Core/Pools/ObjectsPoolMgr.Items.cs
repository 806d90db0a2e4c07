namespace Lanternfall.Client;

// Cells for panels that rebuild their lists: take as many as needed, then give all back at once.
public sealed partial class ObjectsPoolMgr
{
    private const int bagItemPoolCount = 10;
    private const int HeadItemPoolCount = 10;

    private readonly CellQueue mItemPool = new(int.MaxValue, (cell, shown) => cell.Active = shown);
    private readonly CellQueue m_BagitemPool = new(bagItemPoolCount, ShowByScale);
    private readonly CellQueue m_HeaditemPool = new(HeadItemPoolCount, ShowByScale);

    public SceneObject getPoolItem(SceneObject template) => mItemPool.Take(template);

    public void RevoveryToPool() => mItemPool.RecoverAll();

    public SceneObject GetBagItem(SceneObject go) => m_BagitemPool.Take(go);

    public void RecoverTopool() => m_BagitemPool.RecoverAll();

    public SceneObject GetHeadItem(SceneObject go) => m_HeaditemPool.Take(go);

    public void RecoverToHeadpool() => m_HeaditemPool.RecoverAll();

    private static void ShowByScale(SceneObject cell, bool shown) =>
        cell.LocalScale = shown ? Vector3.One : Vector3.Zero;

    /// <param name="keptCount">How many cells one recovery keeps; it destroys the rest.</param>
    private sealed class CellQueue(int keptCount, Action<SceneObject, bool> setShown)
    {
        private readonly Queue<SceneObject> _ready = [];
        private readonly List<SceneObject> _handedOut = [];

        public SceneObject Take(SceneObject template)
        {
            while (_ready.TryPeek(out var oldest) && oldest.IsDoomed)
                _ready.Dequeue();
            var cell = _ready.TryDequeue(out var reused) ? reused : template.Copy();
            setShown(cell, true);
            _handedOut.Add(cell);
            return cell;
        }

        public void RecoverAll()
        {
            foreach (var cell in _handedOut.Take(keptCount))
            {
                setShown(cell, false);
                _ready.Enqueue(cell);
            }
            foreach (var cell in _handedOut.Skip(keptCount))
                cell.Destroy();
            _handedOut.Clear();
        }
    }
}
