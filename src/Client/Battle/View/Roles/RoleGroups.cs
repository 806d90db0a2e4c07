namespace Lanternfall.Client;

public static class RoleGroups
{
    /// <summary>The mean of one point on each of some roles, of which there must be at least one.</summary>
    public static Vector3 Centre(this ClientRole[] roles, Func<ClientRole, Vector3> point) =>
        roles.Select(point).Aggregate(Vector3.Add) / roles.Length;
}
