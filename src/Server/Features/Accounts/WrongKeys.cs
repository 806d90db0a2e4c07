namespace Lanternfall.Server;

/// <summary>
/// Counts the wrong keys given for each name. After a few, each further try must wait longer than the one before, so
/// that nobody can guess a key by trying many.
/// </summary>
internal sealed class WrongKeys(TimeProvider time)
{
    private const int FreeTries = 5;
    private const long LongestWaitSeconds = 3600;

    /// <summary>Beyond this, names whose wait is over are forgotten.</summary>
    private const int NamesKept = 10_000;

    private readonly Dictionary<string, Tries> _byName = [];
    private readonly Lock _gate = new();

    /// <summary>Refuses a try that comes too early. A try that may go ahead starts the next wait at once.</summary>
    public void CheckTurn(string name)
    {
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        lock (_gate)
        {
            if (!_byName.TryGetValue(name, out var tries) || tries.Wrong < FreeTries)
                return;
            long wait = tries.Since + WaitAfter(tries.Wrong) - now;
            Refuse.If(
                wait > 0,
                $"Too many wrong keys were given for this name. Try again in {Plural(wait, "second")}.",
                RefusalId.WrongKey
            );
            _byName[name] = tries with { Since = now };
        }
    }

    public void Count(string name, bool wasRight)
    {
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        lock (_gate)
        {
            if (wasRight)
            {
                _byName.Remove(name);
                return;
            }
            var tries = _byName.GetValueOrDefault(name);
            _byName[name] = new(tries.Wrong + 1, now);
            if (_byName.Count > NamesKept)
                foreach (var (old, _) in _byName.Where(entry => entry.Value.Since + LongestWaitSeconds < now).ToList())
                    _byName.Remove(old);
        }
    }

    /// <summary>One second after the fifth wrong key, then twice as long after each further one.</summary>
    private static long WaitAfter(int wrong) => Math.Min(1L << Math.Min(wrong - FreeTries, 30), LongestWaitSeconds);

    private static string Plural(long count, string unit) => count == 1 ? $"1 {unit}" : $"{count} {unit}s";

    private readonly record struct Tries(int Wrong, long Since);
}
