namespace Lanternfall.Client;

/// <summary>Spins its object about its own axes, in degrees a second.</summary>
public sealed class ObjectRotate : Behaviour
{
    public bool RotateX;
    public float speedX;
    public bool RotateY;
    public float speedY;
    public bool RotateZ;
    public float speedZ;

    protected override void OnFrame()
    {
        if (RotateX)
            Owner.Turn(-Vector3.UnitX * speedX * Clock.Delta);
        if (RotateY)
            Owner.Turn(Vector3.UnitY * speedY * Clock.Delta);
        if (RotateZ)
            Owner.Turn(Vector3.UnitZ * speedZ * Clock.Delta);
    }
}

/// <summary>Drifts along the world's x axis, and comes in again at the other end.</summary>
public sealed class Move : Behaviour
{
    public float minX;
    public float maxX;
    public float speed;

    protected override void OnFrame()
    {
        var x = Owner.Position.X + speed * Clock.Delta;
        Owner.Position = Owner.Position with
        {
            X =
                x > maxX ? minX
                : x < minX ? maxX
                : x,
        };
    }
}

public sealed class SimpleMoveForward : Behaviour
{
    public float speed = 1;

    protected override void OnFrame() => Owner.Position += Owner.Forward * speed * Clock.Delta;
}

/// <summary>A strip of text that scrolls to the left for ever.</summary>
public sealed class AnimaText : Behaviour
{
    public float speed = 5;
    public float minx = 10;
    public float maxx = 100;

    protected override void OnFrame()
    {
        var x = Owner.LocalPosition.X - speed * Clock.Delta;
        Owner.LocalPosition = Owner.LocalPosition with { X = x < minx ? maxx : x };
    }
}

/// <summary>Keeps a dragged picture within its limits.</summary>
public sealed class UiDrag : Behaviour
{
    private const float Limit = 960;

    protected override void OnFrame()
    {
        if (Math.Abs(Owner.LocalPosition.X) >= Limit)
            Owner.LocalPosition = new(float.CopySign(Limit, Owner.LocalPosition.X), 0, 0);
    }
}

/// <summary>Slides the portrait of a cut-in.</summary>
public sealed class AnimaItem : Behaviour
{
    public Picture? imgSp;

    /// <summary>The cut-ins' names, "cutin_001" to "cutin_010".</summary>
    public string[] AnimaName = [.. Enumerable.Range(1, 10).Select(number => $"cutin_{number:000}")];

    public Picture? ICon;

    public void addTweenPostion() =>
        ICon?.Owner.Add(
            new PositionTween
            {
                From = new(-20, 0, 0),
                To = new(20, 0, 0),
                Duration = 0.5f,
            }
        );
}

/// <summary>Names the panel that a scene object stands for; the template sets it and nothing reads it.</summary>
public sealed class ActionTrigger : Behaviour
{
    public PanelID panelId;
}
