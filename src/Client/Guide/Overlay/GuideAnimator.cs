namespace Lanternfall.Client;

/// <summary>
/// Switches one object of the guide's art off and on at set intervals, like a blinking eye: hidden after the first
/// interval, shown after the second, hidden after the third, and so on, the three intervals taken in turn.
/// </summary>
public sealed class GuideAnimator : Behaviour
{
    private const int Intervals = 3;

    /// <summary>The object that blinks.</summary>
    public SceneObject? mEyeGo;

    /// <summary>When it last switched, on the game's scaled clock.</summary>
    public float mStartTime;

    /// <summary>The interval now running, 0 to 2.</summary>
    public int index;

    /// <summary>The intervals in seconds; at least three.</summary>
    public float[] mIntervalArr = [];

    /// <summary>The state that the next switch sets.</summary>
    public bool mState;

    protected override void OnStart()
    {
        mState = false;
        mStartTime = Clock.Time;
    }

    protected override void OnFrame()
    {
        if (Clock.Time - mStartTime <= mIntervalArr[index])
            return;
        index = (index + 1) % Intervals;
        mStartTime = Clock.Time;
        mEyeGo?.Active = mState;
        mState = !mState;
    }
}
