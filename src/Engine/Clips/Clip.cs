namespace Lanternfall.Engine;

/// <summary>What a clip does when it reaches its end.</summary>
public enum ClipEnd
{
    /// <summary>Stops playing and leaves the last pose.</summary>
    Stop,
    Loop,

    /// <summary>Counts as playing, on its last pose, until something else is played.</summary>
    Hold,
}

/// <summary>Calls the method of this name, with the argument if it takes one, on the behaviours beside the player.</summary>
public readonly record struct ClipEvent(float Time, string Method, string Argument = "");

/// <summary>
/// A named animation that any number of <see cref="ClipPlayer"/>s can share. A track addresses its object by the path
/// from the player's, with "" for that object itself. What a clip has no track for stays as it is.
/// </summary>
public sealed class Clip(string name, float length, ClipEnd end = ClipEnd.Stop)
{
    public string Name => name;
    public float Length => length;
    public ClipEnd End => end;
    public List<ClipEvent> Events { get; } = [];

    internal List<Track> Tracks { get; } = [];

    public Clip Move(string path, Curve<Vector3> position) =>
        With(
            new(
                path,
                (target, time, weight) =>
                    target.LocalPosition = Vector3.Lerp(target.LocalPosition, position.At(time), weight)
            )
        );

    public Clip Turn(string path, Curve<Quaternion> rotation) =>
        With(
            new(
                path,
                (target, time, weight) =>
                    target.LocalRotation = Quaternion.Lerp(target.LocalRotation, rotation.At(time), weight)
            )
        );

    public Clip Scale(string path, Curve<Vector3> scale) =>
        With(
            new(
                path,
                (target, time, weight) => target.LocalScale = Vector3.Lerp(target.LocalScale, scale.At(time), weight)
            )
        );

    /// <summary>A track for anything else, such as a widget's alpha. It takes no part in cross-fades.</summary>
    public Clip Drive<T>(string path, Curve<T> value, Action<SceneObject, T> apply) =>
        With(new(path, (target, time, _) => apply(target, value.At(time))));

    public Clip Call(float time, string method, string argument = "")
    {
        Events.Add(new(time, method, argument));
        return this;
    }

    /// <summary>Puts an object in the pose of one moment, without a player.</summary>
    public void Pose(SceneObject root, float time)
    {
        foreach (var track in Tracks)
        {
            if (root.Find(track.Path) is { } target)
                track.Apply(target, time, 1);
        }
    }

    private Clip With(Track track)
    {
        Tracks.Add(track);
        return this;
    }

    /// <param name="Apply">Takes the target, the time, and how far to go from the present value to the track's.</param>
    internal sealed record Track(string Path, Action<SceneObject, float, float> Apply);
}
