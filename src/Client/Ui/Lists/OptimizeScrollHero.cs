namespace Lanternfall.Client;

/// <summary>A recycling list of hero cards, which the callback places. New data leave it scrolled where it is.</summary>
public class OptimizeScrollHero : RecyclingList
{
    protected override float LineSize => 240;
    protected override int PerLine => 4;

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
