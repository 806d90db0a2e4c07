namespace Lanternfall.Server;

internal sealed partial class SaveFile
{
    /// <summary>Beyond this many sessions, those kept in memory start again.</summary>
    private const int MostKeptSessions = 10_000;

    /// <summary>
    /// The account of each session hash, as the file holds them: a request finds its session without a query. What the
    /// file's own statements write is kept here as they write it; an undoing, or another connection's commit, empties it.
    /// </summary>
    private readonly Dictionary<string, Account> _sessions = [];

    /// <summary>The session hash of each account in <see cref="_sessions"/>.</summary>
    private readonly Dictionary<long, string> _sessionOf = [];

    public Account? FindBySession(byte[] sessionHash)
    {
        string key = System.Convert.ToHexString(sessionHash);
        if (_sessions.TryGetValue(key, out var kept))
            return kept;
        var account = ReadAccount(
            "SELECT pid, key_hash, saved FROM sessions JOIN accounts USING (pid) WHERE hash = ?1",
            sessionHash
        );
        if (account is not null)
            KeepSession(key, account);
        return account;
    }

    /// <summary>An account has one session, so this ends its last.</summary>
    public void WriteSession(long pid, byte[] sessionHash)
    {
        Run("REPLACE INTO sessions VALUES (?1, ?2)", pid, sessionHash);
        if (_sessionOf.Remove(pid, out var ended))
            _sessions.Remove(ended);
    }

    /// <summary>A kept session's account takes the mark that its game was written with.</summary>
    private void NoteSessionSaved(long pid, long mark)
    {
        if (_sessionOf.TryGetValue(pid, out var key))
            _sessions[key] = _sessions[key] with { Saved = mark };
    }

    private void KeepSession(string key, Account account)
    {
        if (_sessions.Count >= MostKeptSessions)
            ForgetSessions();
        if (_sessionOf.Remove(account.Pid, out var before))
            _sessions.Remove(before);
        _sessions[key] = account;
        _sessionOf[account.Pid] = key;
    }

    /// <summary>What the file holds may no longer be what is kept, as when a change is undone.</summary>
    private void ForgetSessions()
    {
        _sessions.Clear();
        _sessionOf.Clear();
    }
}
