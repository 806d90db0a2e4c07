namespace Lanternfall.Client;

public static class RoleReset
{
    /// <summary>After a delay, puts a role back on its station, facing the way that the station does.</summary>
    public static void Begin(ClientRole role, float delay, bool isMirror, float scale) =>
        Routine.After(
            role.model,
            delay,
            () =>
            {
                role.model.ResetPose();
                role.model.LocalScale = Scale(isMirror, scale);
            }
        );

    public static Vector3 Scale(bool isMirror, float scale) => new(isMirror ? -scale : scale, scale, scale);
}
