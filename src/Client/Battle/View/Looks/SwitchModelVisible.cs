namespace Lanternfall.Client;

/// <summary>Shows or hides a role's model once its time is over.</summary>
public sealed class SwitchModelVisible : Behaviour
{
    public required ClientRole role;
    public float delay;
    public float duation;
    public bool showhide;

    /// <summary>Also if by then the role has fallen or left the battle.</summary>
    public bool force;

    private float startTime;
    private float endTime;

    public static SwitchModelVisible Begin(ClientRole role, float delay, float duation, bool showhide, bool force) =>
        role.model.Add(
            new SwitchModelVisible
            {
                role = role,
                delay = delay,
                duation = duation,
                showhide = showhide,
                force = force,
            }
        );

    protected override void OnStart() => Reset();

    /// <summary>Counts its times from now.</summary>
    public void Reset()
    {
        startTime = Clock.Time + delay;
        endTime = startTime + duation;
    }

    protected override void OnFrame()
    {
        if (Clock.Time <= endTime)
            return;
        if (force || (role.isInBattle && role.isAlive))
        {
            if (showhide)
                role.SetMask(RoleMask.ModelVisible);
            else
                role.ClearMask(RoleMask.ModelVisible);
        }
        Remove();
    }
}
