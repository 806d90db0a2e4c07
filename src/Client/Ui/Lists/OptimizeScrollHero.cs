namespace Lanternfall.Client;

/// <summary>A recycling list of hero cards, which the callback places. New data leave it scrolled where it is.</summary>
public class OptimizeScrollHero : RecyclingList
{
    public const int Cells = 4;

    /// <summary>How far apart the callback places each line of four; the list measures and recycles by it.</summary>
    public float LineHeight { get; set; } = 240;

    protected override float _cellHeight => LineHeight;
    protected override int _perLine => Cells;

    public SceneObject? GetItemById(int id) =>
        CellsInOrder.FirstOrDefault(cell => cell.Active && cell.Get<HeroCard>()?.CardId == id);
}

/// <summary>The same, but the cells that it gives up are kept for its next build.</summary>
public sealed class OptimizeScrollPool : OptimizeScrollHero
{
    private readonly Queue<SceneObject> m_poolItems = [];

    /// <summary>Forgets the spare cells, without destroying them.</summary>
    public void ClearPool() => m_poolItems.Clear();

    protected override SceneObject NewCell(SceneObject template) =>
        m_poolItems.TryDequeue(out var spare) ? spare : base.NewCell(template);

    protected override void GiveUp(SceneObject cell) => m_poolItems.Enqueue(cell);
}
