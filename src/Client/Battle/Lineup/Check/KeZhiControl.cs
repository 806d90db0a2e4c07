namespace Lanternfall.Client;

/// <summary>The arrows between the two sides, and the marks on the enemies that a carried hero would meet.</summary>
public sealed class KeZhiControl : Behaviour
{
    /// <summary>For each lane, the arrow of a hero that counters its enemy, and that of one that is countered.</summary>
    public List<SceneObject> pFPbjs = [];

    /// <summary>For each enemy position, the mark of an enemy that the carried hero counters.</summary>
    public List<SceneObject> pEnemyBg = [];

    /// <summary>The same, of an enemy that counters it.</summary>
    public List<SceneObject> pEnemyBgBk = [];

    public void UpdateUi(IReadOnlyList<Matchup> lanes) => Show(lanes, enemies: []);

    public void UpdateDrag(IReadOnlyList<Matchup> enemies) => Show(lanes: [], enemies);

    private void Show(IReadOnlyList<Matchup> lanes, IReadOnlyList<Matchup> enemies)
    {
        foreach (var (lane, arrows) in pFPbjs.Index())
            Show(lanes.ElementAtOrDefault(lane), arrows.Require("k"), arrows.Require("bk"));
        for (var position = 0; position < pEnemyBg.Count; position++)
            Show(enemies.ElementAtOrDefault(position), pEnemyBg[position], pEnemyBgBk[position]);
    }

    private static void Show(Matchup matchup, SceneObject good, SceneObject bad) =>
        (good.Active, bad.Active) = (matchup == Matchup.Counters, matchup == Matchup.IsCountered);
}
