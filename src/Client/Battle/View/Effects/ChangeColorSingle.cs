namespace Lanternfall.Client;

/// <summary>A colour for the view behind the roles, and the moment it comes.</summary>
public sealed record ChangeColorTrigger(float m_fStartTime, Color m_StartColor)
{
    public override string ToString() => $"m_fStartTime({m_fStartTime}),{m_StartColor}";
}

/// <summary>
/// Fills the view behind the roles with colours, on a timeline of moments. A colour added later overrides whatever was
/// due within its stretch, and when it ends the colour that would have shown then returns.
/// </summary>
public sealed class ChangeColorSingle : Behaviour
{
    private readonly List<ChangeColorTrigger> m_listTriggers = [];
    private readonly List<ChangeColorTrigger> m_listFinishTrigger = [];

    public IReadOnlyList<ChangeColorTrigger> Triggers => m_listTriggers;

    public void Init() => m_listTriggers.Clear();

    public void AddChangeColor(float fDelay, float fDuration, Color colorInput)
    {
        var scene = BattleClientScene.GetInstance();
        var start = new ChangeColorTrigger(Clock.Time + fDelay, colorInput);
        var end = new ChangeColorTrigger(Clock.Time + fDelay + fDuration, scene.GetCameraInitBKColor());
        if (m_listTriggers is [])
        {
            m_listTriggers.AddRange([start, end]);
            return;
        }
        var (first, last) = (m_listTriggers[0], m_listTriggers[^1]);

        int b;
        if (start.m_fStartTime <= first.m_fStartTime)
            m_listTriggers.Insert(b = 0, start);
        else if (start.m_fStartTime > last.m_fStartTime)
        {
            m_listTriggers.Add(start);
            b = m_listTriggers.Count - 1;
        }
        else
            m_listTriggers.Insert(
                b = m_listTriggers.FindIndex(trigger => trigger.m_fStartTime >= start.m_fStartTime),
                start
            );

        int e;
        if (end.m_fStartTime >= last.m_fStartTime)
        {
            m_listTriggers.Add(end);
            e = m_listTriggers.Count - 1;
        }
        else if (end.m_fStartTime < first.m_fStartTime)
            m_listTriggers.Insert(e = 1, end);
        else
        {
            // The colour in force at the end is the one of the last moment before it.
            var c = m_listTriggers.FindLastIndex(trigger => trigger.m_fStartTime <= end.m_fStartTime);
            if (c < 0)
                c = m_listTriggers.Count - 1;
            var inForce = m_listTriggers[c == b ? b - 1 : c].m_StartColor;
            m_listTriggers.Insert(e = c + 1, end with { m_StartColor = inForce });
        }
        m_listTriggers.RemoveRange(b + 1, e - b - 1);
    }

    public void SetColor(Color colorInput)
    {
        var scene = BattleClientScene.GetInstance();
        var camera = scene.GetBattleCamera();
        (camera.Wipe, camera.Background) = (Wipe.ColorAndDepth, colorInput);
        scene.ChangeShowBattleBg(false);
    }

    public void Show()
    {
        Debuger.Log($"Show:{m_listTriggers.Count}");
        foreach (var (index, trigger) in m_listTriggers.Index())
            Debuger.Log($"index({index}):{trigger}");
    }

    protected override void OnFrame()
    {
        foreach (var trigger in m_listTriggers.Where(trigger => trigger.m_fStartTime <= Clock.Time))
        {
            SetColor(trigger.m_StartColor);
            m_listFinishTrigger.Add(trigger);
        }
        foreach (var trigger in m_listFinishTrigger)
            if (m_listTriggers.Remove(trigger) && m_listTriggers is [])
                BattleClientScene.GetInstance().ChangeShowBattleBg(true);
        m_listFinishTrigger.Clear();
    }
}
