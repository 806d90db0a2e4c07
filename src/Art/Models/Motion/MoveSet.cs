using System.Xml.Linq;

namespace Lanternfall.Art;

/// <summary>
/// One way of moving: with a sword, with a bow, on four legs. Clips are keys over a few named poses, so a set that
/// replaces only its base's poses gets all the clips with their timing intact.
/// </summary>
public sealed class MoveSet
{
    private const string Stance = "stance";

    private readonly Dictionary<string, XElement> _poses;
    private readonly Dictionary<string, XElement> _clips;
    private readonly XElement _source;

    public MoveSet(XElement source, MoveSet? basis)
    {
        _source = source;
        _poses = Inherit(basis?._poses, source.Elements("Pose"));
        _clips = Inherit(basis?._clips, source.Elements("Clip"));
    }

    public string Name => _source.Required("name");

    public Pose FindPose(string name, XElement? user = null)
    {
        if (!_poses.TryGetValue(name, out var pose))
            throw (user ?? _source).Fault($"Unknown pose '{name}'.");
        return (name == Stance ? Pose.Zero : FindPose(Stance)).With(pose);
    }

    /// <summary>A clip starts and ends in the stance, unless it has keys of its own there.</summary>
    public Movement Perform(ClipPlan plan)
    {
        if (!_clips.TryGetValue(plan.Name, out var clip))
            throw _source.Fault($"The moves '{Name}' lack the clip '{plan.Name}'.");
        var stance = FindPose(Stance);
        var keys = clip.Elements("Key").Select(key => ReadKey(key, stance)).ToList();
        if (keys.Count == 0 || keys[0].Time > 0)
            keys.Insert(0, new(0, stance, Pace.Smooth));
        if (keys[^1].Time < plan.Length)
            keys.Add(new(plan.Length, plan.Loops ? keys[0].Pose : stance, plan.Loops ? keys[0].Pace : Pace.Smooth));
        return new(plan, keys);
    }

    /// <summary>A key names a pose, may go part or past the way to it, and adds its own channels on top.</summary>
    private PoseKey ReadKey(XElement key, Pose stance)
    {
        var pose = stance.Towards(FindPose(key.Text("pose") ?? Stance, key), key.Number("weight", 1));
        return new(key.Number("time"), pose.Plus(Pose.Zero.With(key)), key.Choice("ease", Pace.Smooth));
    }

    private static Dictionary<string, XElement> Inherit(
        Dictionary<string, XElement>? inherited,
        IEnumerable<XElement> own
    )
    {
        Dictionary<string, XElement> all = new(inherited ?? []);
        foreach (var element in own)
            all[element.Required("name")] = element;
        return all;
    }
}
