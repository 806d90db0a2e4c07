namespace Lanternfall.Client;

/// <summary>
/// Counts the vertices, triangles and live particles of its object and its children, every frame or at an interval, and
/// keeps the highest of each. A label shows the counts.
/// </summary>
public sealed class CollectRealTimeInfo : Behaviour
{
    private static readonly ScreenRect Panel = new(10, 560, 460, 150);

    public int iMaxVertexs;
    public int iMaxTriangles;
    public int iMaxParticles;
    public int iMaxParticleVertexs;
    public int iMaxParticleTriangles;
    public int iCurVertexs;
    public int iCurTriangles;
    public int iCurParticles;
    public int iInitVertexs;
    public int iInitTriangles;
    public bool bIsRealTime = true;
    public float m_fUpdateInterval = 0.1f;
    public float m_fLastTime;

    private IDisposable? _drawing;

    protected override void OnStart() => m_fLastTime = Clock.RealTime;

    protected override void OnEnable() => _drawing = ScreenGui.Add(Draw);

    protected override void OnDisable() => _drawing?.Dispose();

    protected override void OnFrame()
    {
        if (!bIsRealTime)
        {
            if (Clock.RealTime <= m_fLastTime + m_fUpdateInterval)
                return;
            m_fLastTime = Clock.RealTime;
        }
        var counts = Count();
        (iCurVertexs, iCurTriangles, iCurParticles) = (counts.Vertices, counts.Triangles, counts.Particles);
        iMaxVertexs = Math.Max(iMaxVertexs, counts.Vertices);
        iMaxTriangles = Math.Max(iMaxTriangles, counts.Triangles);
        iMaxParticles = Math.Max(iMaxParticles, counts.Particles);
        iMaxParticleVertexs = Math.Max(iMaxParticleVertexs, counts.ParticleVertices);
        iMaxParticleTriangles = Math.Max(iMaxParticleTriangles, counts.ParticleTriangles);
    }

    /// <summary>Keeps the present counts of vertices and triangles as the starting ones.</summary>
    public void InitInfo()
    {
        var counts = Count();
        (iInitVertexs, iInitTriangles) = (counts.Vertices, counts.Triangles);
    }

    /// <summary>The counts over the active parts of the object's tree. A particle is drawn as a quad of its own.</summary>
    private (int Vertices, int Triangles, int Particles, int ParticleVertices, int ParticleTriangles) Count()
    {
        var (vertices, triangles) = (0, 0);
        foreach (var visual in Owner.GetAllInChildren<MeshVisual>())
            if (visual is { Enabled: true, Mesh: { } mesh })
                (vertices, triangles) = (vertices + mesh.VertexCount, triangles + mesh.TriangleCount);
        var particles = 0;
        foreach (var emitter in Owner.GetAllInChildren<ParticleEmitter>())
            if (emitter.Enabled)
                particles += emitter.Count;
        return (vertices, triangles, particles, 0, 0);
    }

    private void Draw()
    {
        ScreenGui.BeginArea(Panel, boxed: true);
        string[] lines =
        [
            $"iCurVertexs {iCurVertexs}, iCurTriangles {iCurTriangles}, iCurParticles {iCurParticles}",
            $"iMaxVertexs {iMaxVertexs}, iMaxTriangles {iMaxTriangles}, iMaxParticles {iMaxParticles}",
            $"iMaxParticleVertexs {iMaxParticleVertexs}, iMaxParticleTriangles {iMaxParticleTriangles}",
            $"iInitVertexs {iInitVertexs}, iInitTriangles {iInitTriangles}",
            $"bIsRealTime {bIsRealTime}, m_fUpdateInterval {m_fUpdateInterval}",
        ];
        foreach (var (row, line) in lines.Index())
            ScreenGui.Label(new(10, 10 + row * 26, Panel.Width - 20, 24), line);
        ScreenGui.EndArea();
    }
}
