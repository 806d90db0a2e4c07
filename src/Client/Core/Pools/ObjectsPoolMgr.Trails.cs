/*
 * Lends particle trails out by name and takes them back for reuse. CreateParticlesTrailObject
 * prefers a dead trail of that name and otherwise copies the template, then lists the result as
 * living; ProcessParticlesTrailDead clears the trail and moves it to the dead list. The living
 * count decides whether a new copy may be made, so a trail that is not handed back keeps its place
 * under the limit.
 */
namespace Lanternfall.Client;

// The particle trails of interface effects. Only so many may be alive at once.
public sealed partial class ObjectsPoolMgr
{
    private const string TrailFolder = "UIPrefab/Effect/UI_Effect/";

    private readonly List<SceneObject> m_listParticlesTrailDeads = [];
    private readonly List<SceneObject> m_listParticlesTrailLivings = [];

    /// <summary>
    /// Checked only before a new copy: with 10 living at Low, a name without a dead trail gives
    /// null, while a dead one is still reused.
    /// </summary>
    private static int TrailLimit => ParameterDef.s_eRenderEfficient == ERenderEfficient.Low ? 10 : 20;

    /// <summary>A trail at a world position. A reused one is inactive until its user has set it up.</summary>
    public SceneObject? CreateParticlesTrailObject(string? strName, Vector3 vecInitPos)
    {
        if (string.IsNullOrEmpty(strName))
            return null;

        var trail = m_listParticlesTrailDeads.Find(dead => !dead.IsDoomed && dead.Name == strName);
        if (trail is not null)
        {
            m_listParticlesTrailDeads.Remove(trail);
            (trail.Position, trail.Rotation, trail.Active) = (vecInitPos, Quaternion.Identity, false);
        }
        else if (m_listParticlesTrailLivings.Count < TrailLimit)
        {
            trail = Assets.Load<SceneObject>(TrailFolder + strName)?.CopyAt(vecInitPos, Quaternion.Identity);
            // Reuse matches on this name, so it must equal the requested one.
            trail?.Name = strName;
        }

        if (trail is not null)
            m_listParticlesTrailLivings.Add(trail);
        return trail;
    }

    public bool ProcessParticlesTrailDead(SceneObject? objDead)
    {
        if (!objDead.Exists())
            return false;

        m_listParticlesTrailLivings.Remove(objDead);
        SelObjectClearParticles(objDead);
        objDead.Position = Vector3.Zero;
        objDead.StopTweens();
        objDead.Active = false;
        // A trail retired twice is listed once, or two callers could get the same object.
        if (!m_listParticlesTrailDeads.Contains(objDead))
            m_listParticlesTrailDeads.Add(objDead);
        return true;
    }

    public int GetParticleCount(SceneObject objSel) =>
        objSel.GetAllInChildren<ParticleEmitter>().Sum(emitter => emitter.Count);

    public void SelObjectClearParticles(SceneObject objSel)
    {
        foreach (var emitter in objSel.GetAllInChildren<ParticleEmitter>())
        {
            emitter.Clear();
            emitter.Time = 0;
            emitter.Stop();
        }
    }
}
