namespace Lanternfall.Client;

/// <summary>What a state does at set moments of game time. Cues that fall due together run in the order given.</summary>
public sealed class Cues
{
    private readonly List<(float Due, Action Act)> _waiting = [];

    public void After(float seconds, Action act) => _waiting.Add((Clock.Time + seconds, act));

    public void Clear() => _waiting.Clear();

    /// <summary>A cue may add others, which run in the same call if they are due at once.</summary>
    public void RunDue()
    {
        while (_waiting.FindIndex(static cue => cue.Due <= Clock.Time) is >= 0 and var index)
        {
            var act = _waiting[index].Act;
            _waiting.RemoveAt(index);
            act();
        }
    }
}
