namespace Lanternfall.Client;

/// <summary>
/// Holding a feed button: each second of the hold feeds more at once, 3 from 1 s, 5 from 2 s, 10 from 3 s and 20 from
/// 9 s, while the feeding sound loops. Hiding the button ends the hold, so that a hold does not feed on when its panel
/// is shown again.
/// </summary>
public sealed class FeedHold
{
    private const float Interval = 1;
    private const string FeedSound = "Audios/ui/U_0034";

    // Held for at least so long, feed so many.
    private static readonly (float Seconds, int Count)[] Steps = [(9, 20), (3, 10), (2, 5), (1, 3)];

    /// <summary>The frame clock at the press; 0 when released.</summary>
    public float mCurrentTime;

    /// <summary>The frame clock at the press or at the last feed.</summary>
    public float mPreTime;

    public bool mPress;

    public void Press(bool isDown)
    {
        mPress = isDown;
        if (isDown)
        {
            mPreTime = mCurrentTime = Clock.Time;
            Debuger.Log("press");
        }
        else
            mCurrentTime = 0;
    }

    /// <summary>A tap feeds one at once, with the feeding sound.</summary>
    public static void Tap(Action<int> feed)
    {
        AudioManager.me.Play(FeedSound, AudioManager.ChannelName.Sound);
        feed(1);
    }

    /// <summary>The press and the release of a feed button; the sound loops while it is held.</summary>
    public void Hold(bool isDown)
    {
        Press(isDown);
        if (isDown)
            AudioManager.me.Play(FeedSound, AudioManager.ChannelName.Sound, loop: true);
        else
            AudioManager.me.StopChannel(AudioManager.ChannelName.Sound);
    }

    /// <summary>What to feed on this frame, or 0.</summary>
    public int Step()
    {
        float now = Clock.Time;
        if (!mPress || now - mPreTime < Interval)
            return 0;
        Debuger.Log($"press time = {now - mPreTime}");
        mPreTime = now;
        float held = now - mCurrentTime;
        return Steps.FirstOrDefault(step => held >= step.Seconds).Count;
    }
}
