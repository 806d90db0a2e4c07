namespace Lanternfall.Client;

public enum LinkType
{
    /// <summary>A beam from the attacker to each target.</summary>
    RayLine,

    /// <summary>One chain through the attacker and all targets.</summary>
    MulLine,

    /// <summary>A beam from each target to the attacker.</summary>
    ReverseRayLine,
}

/// <summary>
/// Joins an attacker to its targets with lines for a while. A beam grows out of where it comes from and shrinks into
/// where it goes; every end is read again each frame, so the lines follow the roles as they move.
/// </summary>
public sealed class LinkCtrl : Behaviour
{
    public float m_fDelay;
    public LinkType m_eLineType;
    public string m_strLineRes = "";
    public float m_fDuation;
    public string m_strFireBone = "";
    public string m_strTargetBone = "";
    private float m_fStartTime;
    private float m_fEndTime;
    private bool m_bFire;

    /// <summary>How long a beam takes to reach its full length; 0 draws it whole at once.</summary>
    public float m_fFireStartTime;

    /// <summary>How long it takes to shrink away at the end; 0 does not shrink it.</summary>
    public float m_fFireFinishTime;

    public ClientRole[] m_aTargetRoles = [];
    public ClientRole? m_attacker;
    private PooledEffect? m_objLine;
    private LineVisual? m_line;

    /// <summary>The beams in the order they were made, one for each target; a target that got none holds nulls.</summary>
    private readonly List<(PooledEffect? Line, LineVisual? Renderer)> m_mapLineRenders = [];

    public IEnumerable<LineVisual> Lines =>
        m_mapLineRenders.Select(pair => pair.Renderer).Append(m_line).OfType<LineVisual>();

    protected override void OnStart() => Init();

    public void Init()
    {
        m_fStartTime = Clock.Time + m_fDelay;
        m_fEndTime = m_fStartTime + m_fDuation;
        m_bFire = false;
    }

    protected override void OnFrame()
    {
        var now = Clock.Time;
        if (now >= m_fStartTime && now < m_fEndTime)
        {
            if (!m_bFire)
            {
                CreateLine();
                m_bFire = true;
            }
            UpdateLine();
        }
        else if (now >= m_fEndTime)
            Remove();
    }

    protected override void OnDestroy() => ProcessEnd();

    public void CreateLine()
    {
        if (m_eLineType == LinkType.MulLine)
        {
            m_objLine = PooledEffect.FromScript(m_strLineRes);
            m_line = m_objLine?.Object.GetInChildren<LineVisual>();
            m_line?.PointCount = m_aTargetRoles.Length + 1;
            return;
        }
        foreach (var target in m_aTargetRoles)
        {
            // A target without a line leaves the others with their own.
            var line = PooledEffect.FromScript(m_strLineRes);
            var renderer = line?.Object.GetInChildren<LineVisual>();
            renderer?.PointCount = 2;
            m_mapLineRenders.Add((line, renderer));
        }
    }

    public void UpdateLine()
    {
        var now = Clock.Time;
        var (fraction, shrinking) = (1f, false);
        if (m_fFireStartTime > 0 && now <= m_fStartTime + m_fFireStartTime)
            fraction = (now - m_fStartTime) / m_fFireStartTime;
        else if (m_fFireFinishTime > 0 && now >= m_fEndTime - m_fFireFinishTime)
            (fraction, shrinking) = (1 - (now - (m_fEndTime - m_fFireFinishTime)) / m_fFireFinishTime, true);

        if (m_eLineType == LinkType.MulLine)
        {
            if (m_line is null)
                return;
            SetLinePoint(m_line, m_attacker, m_strFireBone, 0);
            foreach (var (index, target) in m_aTargetRoles.Index())
                SetLinePoint(m_line, target, m_strTargetBone, index + 1);
            return;
        }

        var attacker = GetLinePoint(m_attacker, m_strFireBone);
        var outward = (m_eLineType == LinkType.RayLine) != shrinking;
        foreach (var (index, (_, line)) in m_mapLineRenders.Index())
        {
            var target = GetLinePoint(m_aTargetRoles[index], m_strTargetBone);
            if (outward)
                SetLinePoint(line, attacker, target, fraction);
            else
                SetLinePoint(line, target, attacker, fraction);
        }
    }

    public void ProcessEnd()
    {
        foreach (var (line, renderer) in m_mapLineRenders)
        {
            renderer?.PointCount = 0;
            line?.Release();
        }
        m_mapLineRenders.Clear();
        m_line?.PointCount = 0;
        m_objLine?.Release();
        (m_objLine, m_line) = (null, null);
    }

    public static Vector3 GetLinePoint(ClientRole? role, string strBone) =>
        role?.FindBone(strBone)?.Position ?? Vector3.Zero;

    public static void SetLinePoint(LineVisual? line, Vector3 vecPoint0, Vector3 vecPoint1, float fLerp)
    {
        if (line is null)
            return;
        line.Points[0] = vecPoint0;
        line.Points[1] = vecPoint0 + (vecPoint1 - vecPoint0) * fLerp;
    }

    public static void SetLinePoint(LineVisual? line, ClientRole? role, string strBone, int iPointIndex)
    {
        if (line is not null && role?.FindBone(strBone) is { } bone)
            line.Points[iPointIndex] = bone.Position;
    }
}
