using System.Collections;

namespace Lanternfall.Client;

/// <summary>The arrows between the two sides, and the marks on the enemies that a carried hero would meet.</summary>
public sealed class KeZhiControl : Behaviour
{
    private const float BlinkSeconds = 3;
    private const string CountersWord = "Word/Word209";
    private const string CounteredWord = "Word/Word208";

    /// <summary>The whole group of arrows, which blinks while it shows the lanes.</summary>
    public SceneObject? pParent;

    /// <summary>For each lane, the arrow of a hero that counters its enemy ("k"), and that of one that is countered ("bk").</summary>
    public List<SceneObject> pFPbjs = [];

    /// <summary>For each own position, a word on how it stands. A template may leave them out.</summary>
    public List<Sprite> pBeiJings = [];

    /// <summary>For each enemy position, the mark of an enemy that the carried hero counters.</summary>
    public List<SceneObject> pEnemyBg = [];

    /// <summary>The same, of an enemy that counters it.</summary>
    public List<SceneObject> pEnemyBgBk = [];

    private readonly List<AlphaTween> pTweenAlphas = [];
    private readonly List<ScaleTween> pTweenScales = [];
    private readonly List<PositionTween> pTweenPositions = [];

    /// <param name="positions">How each own position stands.</param>
    /// <param name="lanes">How each lane stands.</param>
    public void UpdateUi(IReadOnlyList<Matchup> positions, IReadOnlyList<Matchup> lanes)
    {
        foreach (var mark in pEnemyBg.Concat(pEnemyBgBk))
            mark.Active = false;
        pTweenAlphas.Clear();
        pTweenScales.Clear();
        pTweenPositions.Clear();
        foreach (var (position, word) in pBeiJings.Index())
        {
            var matchup = positions.ElementAtOrDefault(position);
            word.Owner.Active = matchup != Matchup.Even;
            word.SpriteName = matchup == Matchup.Counters ? CountersWord : CounteredWord;
        }
        foreach (var (lane, arrows) in pFPbjs.Index())
        {
            var matchup = lanes.ElementAtOrDefault(lane);
            arrows.Active = matchup != Matchup.Even;
            if (matchup == Matchup.Even)
                continue;
            var (good, bad) = (arrows.Require("k"), arrows.Require("bk"));
            (good.Active, bad.Active) = (matchup == Matchup.Counters, matchup != Matchup.Counters);
            var shown = matchup == Matchup.Counters ? good : bad;
            pTweenAlphas.AddRange(shown.GetAllInChildren<AlphaTween>(includeInactive: true));
            pTweenScales.AddRange(shown.GetAllInChildren<ScaleTween>(includeInactive: true));
            pTweenPositions.AddRange(shown.GetAllInChildren<PositionTween>(includeInactive: true));
        }
        StopRoutines();
        StartRoutine(ChangeShowOrNot());
    }

    /// <param name="enemies">How the carried hero would stand against each enemy position.</param>
    public void UpdateDrag(IReadOnlyList<Matchup> enemies)
    {
        StopRoutines();
        pParent?.Active = true;
        foreach (var word in pBeiJings)
            word.Owner.Active = false;
        foreach (var arrows in pFPbjs)
            arrows.Active = false;
        for (var position = 0; position < pEnemyBg.Count; position++)
        {
            var matchup = enemies.ElementAtOrDefault(position);
            Highlight(pEnemyBg[position], matchup == Matchup.Counters);
            Highlight(pEnemyBgBk.ElementAtOrDefault(position), matchup == Matchup.IsCountered);
        }

        static void Highlight(SceneObject? mark, bool isShown)
        {
            if (mark is null)
                return;
            mark.Active = isShown;
            if (isShown)
                mark.Get<AlphaTween>()?.Rewind();
        }
    }

    /// <summary>The arrows show for three seconds and hide for three, in turn, starting shown.</summary>
    private IEnumerator ChangeShowOrNot()
    {
        pParent?.Active = false;
        while (true)
        {
            if (pParent is not null)
            {
                pParent.Active = !pParent.Active;
                if (pParent.Active)
                    foreach (var tween in pTweenAlphas.Concat<WidgetTween>(pTweenScales).Concat(pTweenPositions))
                        tween.Rewind();
            }
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
