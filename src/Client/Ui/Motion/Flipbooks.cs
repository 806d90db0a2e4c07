/*
 * Drives two unrelated displays a frame at a time, a sprite cycling through numbered pictures and
 * a label counting up, each keeping its place in its own fields.
 */
namespace Lanternfall.Client;

/// <summary>Shows the five loading pictures in turn on its sprite.</summary>
public sealed class UiAnimation : Behaviour
{
    private const int Frames = 5;

    public bool ActivateWait = true;
    public float fireRate = 0.1f;
    public int mStartIndex;
    public int i;
    public float nextFire;
    public string mSubffix = "";

    protected override void OnStart() => i = mStartIndex;

    protected override void OnFrame()
    {
        if (!ActivateWait)
            return;
        // Wrapping takes a frame of its own, which shows no new picture. With mStartIndex 0 the
        // names run from Loading0000 to Loading0004.
        if (i >= mStartIndex + Frames)
            i = mStartIndex;
        else if (Clock.Time > nextFire)
        {
            nextFire = Clock.Time + fireRate;
            Child<Sprite>().SpriteName = $"Loading00{i:00}";
            i++;
        }
    }
}

/// <summary>Counts its label up by a fixed step in each frame.</summary>
public sealed class UiRollingNum : Behaviour
{
    public int currentNumber;
    public int targetNumber = 2000;
    public int addnumber = 13;
    public bool isover;
    public bool isrollingOver;

    private Label target => field ??= Child<Label>();

    protected override void OnFrame()
    {
        if (isover)
            return;
        if (currentNumber < targetNumber)
        {
            target.Text = $"{currentNumber}";
            currentNumber += addnumber;
        }
        // Overwrites the text set above once another step would reach the target: with the
        // defaults, the frame that brings currentNumber to 1989 already shows 2000, since 1989 +
        // 13 is 2002.
        if (currentNumber + addnumber >= targetNumber)
            target.Text = $"{targetNumber}";
    }
}
