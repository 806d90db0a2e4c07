namespace Lanternfall.Client;

public static class SwitchModelVisible
{
    /// <summary>Shows or hides a role after a delay.</summary>
    /// <param name="force">Also if by then it has died or left the battle.</param>
    public static Routine Begin(ClientRole role, float delay, bool showhide, bool force = false) =>
        Routine.After(
            role.model,
            delay,
            () =>
            {
                if (!force && !(role.isInBattle && role.isAlive))
                    return;
                if (showhide)
                    role.SetMask(RoleMask.ModelVisible);
                else
                    role.ClearMask(RoleMask.ModelVisible);
            }
        );
}
