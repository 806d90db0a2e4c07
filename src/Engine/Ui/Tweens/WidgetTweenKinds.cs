/*
 * Ties the generic tween to one property of its owner for each class. The base class passes an
 * eased amount to Blend, which mixes From and To, and writes the result through Value. Begin reads
 * Value first, to start from the present state.
 */
namespace Lanternfall.Engine.Ui;

public sealed class PositionTween() : WidgetTween<Vector3>(Vector3.Zero)
{
    public override Vector3 Value
    {
        get => Owner.LocalPosition;
        set => Owner.LocalPosition = value;
    }

    protected override Vector3 Blend(float amount) => Vector3.Lerp(From, To, amount);
}

public sealed class ScaleTween() : WidgetTween<Vector2>(Vector2.One)
{
    public override Vector2 Value
    {
        get => Owner.LocalScale.Flat();
        // Keeps the present Z, since the tween covers only X and Y.
        set => Owner.LocalScale = new(value, Owner.LocalScale.Z);
    }

    protected override Vector2 Blend(float amount) => Vector2.Lerp(From, To, amount);
}

/// <summary>Turns about the z axis: in degrees, anticlockwise.</summary>
public sealed class RotationTween() : WidgetTween<float>(0)
{
    public override float Value
    {
        get => Owner.LocalEuler.Z;
        // Sets the x and y angles to zero, so a turn about those axes is lost.
        set => Owner.LocalEuler = new(0, 0, value);
    }

    /// <summary>
    /// Blends plain numbers, not the shorter way round: 350 to 10 passes 180 halfway.
    /// </summary>
    protected override float Blend(float amount) => float.Lerp(From, To, amount);
}

public sealed class ColorTween() : WidgetTween<Color>(Color.White)
{
    public override Color Value
    {
        get => Owner.GetOrAdd<Widget>().Color;
        set => Owner.GetOrAdd<Widget>().Color = value;
    }

    protected override Color Blend(float amount) => Color.Lerp(From, To, amount);
}

/// <summary>Fades an object and all below it.</summary>
public sealed class AlphaTween() : WidgetTween<float>(1)
{
    public override float Value
    {
        // Even reading adds a Widget if the owner has none.
        get => Owner.GetOrAdd<Widget>().Alpha;
        set => Owner.GetOrAdd<Widget>().Alpha = value;
    }

    protected override float Blend(float amount) => float.Lerp(From, To, amount);
}
