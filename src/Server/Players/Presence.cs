namespace Lanternfall.Server;

/// <summary>
/// When the player was last seen. Nothing marks a logout, so a login takes the last request of the session before it
/// as that session's end.
/// </summary>
internal static class Presence
{
    [Listener]
    private static void Seen(PlayerCall call, PlayerArrived _)
    {
        // Requests of the same second leave the moment as it is.
        if (call.PeekState<LastSeen>().At != call.Now)
            call.State<LastSeen>().At = call.Now;
    }

    [Listener]
    private static void NoteLogout(PlayerCall call, LoggedIn login)
    {
        if (login.SessionBeforeEnded > 0)
            call.Player.Other.LastLogoutTime = login.SessionBeforeEnded;
    }
}
