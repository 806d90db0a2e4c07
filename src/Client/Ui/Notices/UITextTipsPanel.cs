namespace Lanternfall.Client;

/// <summary>Floats a few lines up one after another, such as the stats that a change of lineup has raised.</summary>
[Panel(PanelID.UITextTipsPanel, "UITextTipsPanel", "UiCard/UI_Effect_grid")]
public sealed class UITextTipsPanel : PanelBase
{
    private const float LineHeight = 40;
    private const float SecondsBetweenLines = 0.1f;
    private SceneObject LineTemplate => field ??= Template("UI_Effect_grid");

    private readonly List<SkillEffectTips> m_effectsPool = [];
    private readonly Stack<SkillEffectTips> m_qEffects = [];
    private float m_fEffectPlayTime;

    /// <summary>Replaces the lines, of which the first lies lowest. They start once the panel is shown.</summary>
    public void ShowAnimation(IReadOnlyList<string> descList)
    {
        ClearLines();
        while (m_effectsPool.Count < descList.Count)
            m_effectsPool.Add(PanelTools.AddChild(Root, LineTemplate).Require<SkillEffectTips>());
        foreach (var (index, line) in m_effectsPool.Take(descList.Count).Index())
        {
            line.Prepare(descList[index], index, onCompleteHandle);
            line.Owner.Place(Vector2.UnitY * LineHeight * index);
            m_qEffects.Push(line);
        }
    }

    public override void update()
    {
        m_fEffectPlayTime += Clock.UnscaledDelta;
        if (m_fEffectPlayTime <= SecondsBetweenLines || !m_qEffects.TryPop(out var line))
            return;
        m_fEffectPlayTime = 0;
        line.Owner.Active = true;
    }

    protected override void onHide()
    {
        base.onHide();
        ClearLines();
    }

    private void ClearLines()
    {
        m_qEffects.Clear();
        m_effectsPool.ForEach(line => line.Owner.Active = false);
    }

    private void onCompleteHandle(int index)
    {
        if (index == 0)
            Hide();
    }
}
