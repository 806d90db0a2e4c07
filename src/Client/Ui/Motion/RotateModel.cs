namespace Lanternfall.Client;

/// <summary>Turns its object's back after a delay, and turns it round again when the duration is over.</summary>
public sealed class RotateModel : Behaviour
{
    private static readonly Vector3 HalfTurn = new(0, 180, 0);

    public float delay;
    public float duation;

    private bool hasrotate;
    private float startTime;
    private float endTime;

    protected override void OnStart()
    {
        startTime = Clock.Time + delay;
        endTime = startTime + duation;
    }

    protected override void OnFrame()
    {
        if (!hasrotate && Clock.Time > startTime)
        {
            hasrotate = true;
            Owner.Turn(HalfTurn);
        }
        if (Clock.Time > endTime)
        {
            Owner.Turn(HalfTurn);
            Remove();
        }
    }
}
