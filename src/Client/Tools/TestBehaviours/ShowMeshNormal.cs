/*
 * Finds a mesh under its owner at start, logs its size and attaches a NormalLines that reads this
 * behaviour's public fields as it draws. From then on it only passes its own enabling, disabling
 * and destruction on to those lines.
 */
namespace Lanternfall.Client;

/// <summary>Draws each vertex of its object's mesh with the engine's lines: a red line along its normal, a green dot.</summary>
public sealed class ShowMeshNormal : Behaviour
{
    public float m_fLineLength = 1.0f;
    public float m_fPointRadius = 0.1f;
    public Mesh? m_curMesh;

    private NormalLines? _lines;

    protected override void OnStart()
    {
        var visual = Owner.GetInChildren<MeshVisual>();
        m_curMesh = visual?.Mesh;
        if (visual is null || m_curMesh is null)
            return;
        Log.Info(
            "mesh("
                + visual.Owner.Name
                + "):iVertexCount("
                + m_curMesh.VertexCount
                + "),iTriangles("
                + m_curMesh.TriangleCount
                + ")"
        );
        // Goes on the object that holds the mesh, which may be a child, because the lines use
        // their owner's world matrix.
        _lines = visual.Owner.Add(new NormalLines { Shown = this });
    }

    protected override void OnEnable()
    {
        // Null until OnStart has run, and for good if it found no mesh.
        if (_lines is not null)
            _lines.Enabled = true;
    }

    protected override void OnDisable()
    {
        if (_lines is not null)
            _lines.Enabled = false;
    }

    protected override void OnDestroy() => _lines?.Remove();
}
