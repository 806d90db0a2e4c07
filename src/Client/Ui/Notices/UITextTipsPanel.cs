namespace Lanternfall.Client;

/// <summary>Floats a few lines up one after another, such as the stats that a change of lineup has raised.</summary>
[Panel(PanelID.UITextTipsPanel, "UITextTipsPanel", "UiCard/UI_Effect_grid")]
public sealed class UITextTipsPanel : PanelBase
{
    private const float LineHeight = 40;
    private const float SecondsBetweenLines = 0.1f;

    private SceneObject m_subitem => field ??= Template("UI_Effect_grid");

    /// <summary>The lines of the batch on show.</summary>
    private readonly List<SceneObject> m_effects = [];

    /// <summary>Lines free for another batch: those of a batch that was hidden.</summary>
    private readonly List<SceneObject> m_effectsPool = [];

    /// <summary>The lines still to come up, the top one first.</summary>
    private readonly Queue<SceneObject> m_qEffects = [];

    private int m_overTimes;
    private float m_fEffectPlayTime;

    /// <summary>
    /// Lays out a new batch, of which the first line lies lowest. The lines come up once the panel is shown. The
    /// lines of a batch still on show are dropped, not reused: only hiding the panel frees them.
    /// </summary>
    public void ShowAnimation(IReadOnlyList<string> descList)
    {
        m_effects.Clear();
        m_qEffects.Clear();
        m_overTimes = descList.Count - 1;
        for (int i = descList.Count - 1; i >= 0; i--)
        {
            var line = GetObjPool();
            (line.LocalPosition, line.LocalRotation, line.LocalScale) = (
                new(0, LineHeight * i, 0),
                Quaternion.Identity,
                Vector3.One
            );
            line.Require<SkillEffectTips>().Prepare(descList[i], i, onCompleteHandle);
            line.Active = false;
            m_effects.Add(line);
            m_qEffects.Enqueue(line);
        }
    }

    /// <summary>A line from the pool, put back under the panel, or a new one.</summary>
    public SceneObject GetObjPool()
    {
        if (m_effectsPool is [var pooled, ..])
        {
            m_effectsPool.RemoveAt(0);
            pooled.SetParent(Root);
            return pooled;
        }
        return PanelTools.AddChild(Root, m_subitem);
    }

    public override void update()
    {
        m_fEffectPlayTime += Clock.UnscaledDelta;
        if (m_qEffects.Count == 0 || m_fEffectPlayTime <= SecondsBetweenLines)
            return;
        m_fEffectPlayTime = 0;
        m_qEffects.Dequeue().Active = true;
    }

    protected override void onHide()
    {
        base.onHide();
        m_effectsPool.AddRange(m_effects);
        m_effects.Clear();
        m_qEffects.Clear();
    }

    public void onCompleteHandle(int index)
    {
        if (index < 1)
            Hide();
    }
}
