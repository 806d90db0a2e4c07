using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>What a pose can set. Turns are pitch, yaw and roll in degrees; x is the figure's right, z its front.</summary>
public enum Channel
{
    /// <summary>Shifts the whole figure.</summary>
    Move,

    /// <summary>Turns the whole figure about its middle.</summary>
    Spin,

    /// <summary>Added to the figure's scale.</summary>
    Squash,

    /// <summary>Shifts the trunk while the feet stay.</summary>
    Hips,
    Body,
    Head,

    /// <summary>A person's hand, from the chest; the turn of a creature's foreleg or claw.</summary>
    Right,
    Left,

    /// <summary>How a held thing points: pitch, twist about its own length, and roll.</summary>
    RightAim,
    LeftAim,

    /// <summary>Added to the scale of what the right hand holds, so that an arrow can leave it.</summary>
    RightSize,

    /// <summary>A person's foot, from the ground between the feet; the turn of a creature's hind leg.</summary>
    RightFoot,
    LeftFoot,

    /// <summary>Turns tails, capes and long hair, on top of their own sway.</summary>
    Tail,
    Wings,
    Jaw,
}

/// <summary>A value for every channel.</summary>
public sealed class Pose
{
    private readonly Vector3[] _values;

    private Pose(Vector3[] values) => _values = values;

    public static Pose Zero { get; } = new(new Vector3[Enum.GetValues<Channel>().Length]);

    public Vector3 this[Channel channel] => _values[(int)channel];

    /// <summary>A weight above 1 overshoots.</summary>
    public Pose Towards(Pose other, float weight) => Combine(other, (own, theirs) => Vector3.Lerp(own, theirs, weight));

    public Pose Plus(Pose other) => Combine(other, Vector3.Add);

    /// <summary>This pose with the channels that the element's attributes name replaced.</summary>
    public Pose With(XElement element)
    {
        Vector3[] values = [.. _values];
        foreach (var name in element.Attributes().Select(attribute => attribute.Name.LocalName))
        {
            if (Enum.TryParse<Channel>(name, ignoreCase: true, out var channel))
                values[(int)channel] = element.Triple(name);
            else if (name is not ("name" or "time" or "pose" or "weight" or "ease"))
                throw element.Fault($"Unknown channel '{name}'.");
        }
        return new(values);
    }

    private Pose Combine(Pose other, Func<Vector3, Vector3, Vector3> combine)
    {
        var values = new Vector3[_values.Length];
        for (var i = 0; i < values.Length; i++)
            values[i] = combine(_values[i], other._values[i]);
        return new(values);
    }
}
