/*
 * Waits on a role's model until game time has passed the delay, then resets the pose, sets the
 * scale and removes itself. With a delay of 0 it still waits for the clock to move past the time
 * of its start.
 */
namespace Lanternfall.Client;

/// <summary>After a delay, puts a role back on its station, facing the way that the station does.</summary>
public sealed class RoleReset : Behaviour
{
    public float delay;
    public bool isMirror;
    public float scale = 1;

    private float startTime;

    public static RoleReset Begin(ClientRole role, float delay, bool isMirror, float scale) =>
        role.model.Add(
            new RoleReset
            {
                delay = delay,
                isMirror = isMirror,
                scale = scale,
            }
        );

    /// <summary>
    /// Mirroring flips only X: Scale(true, 1.5f) gives (-1.5, 1.5, 1.5).
    /// </summary>
    public static Vector3 Scale(bool isMirror, float scale) => new(isMirror ? -scale : scale, scale, scale);

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        Owner.ResetPose();
        Owner.LocalScale = Scale(isMirror, scale);
        Remove();
    }
}
