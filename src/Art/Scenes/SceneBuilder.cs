/*
 * Walks a scene's XML and builds the matching tree of objects under a template root. Build starts
 * the walk, and ReadChildren and Read call each other down the tree, with the owner being the
 * object that encloses the current element. Some elements become a new child through Place, while
 * Clip, Add and Collider equip the owner itself. Document order matters: a parent is placed before
 * its children are read, and a behaviour can refer only to what already exists. The contents of
 * Scenery and Prop are not walked here but kept for PropSet and Scenery to read later.
 */
using System.Xml.Linq;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Art;

/// <summary>Makes the objects of one scene. Meshes and pictures wait until something draws them.</summary>
internal sealed class SceneBuilder(SceneLibrary library, XElement scene)
{
    private const float FarPlane = 300;

    private readonly Swatches _swatches = library.Palette.With(scene);

    public SceneObject Build(string name)
    {
        var root = SceneObject.NewTemplate(name);
        ReadChildren(scene, root);
        return root;
    }

    private void ReadChildren(XElement element, SceneObject owner)
    {
        foreach (var child in element.Elements())
            Read(child, owner);
    }

    private void Read(XElement element, SceneObject owner)
    {
        switch (element.Name.LocalName)
        {
            case "Object":
                ReadChildren(element, Place(element, owner));
                break;
            case "Use":
                // The part's children are read as if written here, with no object of their own
                // around them, so a Clip or Add directly inside the part lands on this owner.
                ReadChildren(library.PartOf(element, "Objects"), owner);
                break;
            case "Camera":
                AddCamera(element, owner);
                break;
            case "Scenery":
                new Scenery(library, element, _swatches).AddTo(Place(element, owner));
                break;
            case "Prop":
                AddProp(element, Place(element, owner));
                break;
            case "Motes":
                Motes.AddTo(Place(element, owner), element, _swatches);
                break;
            case "Clip":
                AddClip(element, owner);
                break;
            case "Add":
                AddBehaviour(element, owner);
                break;
            case "Collider":
                owner.Add(new HitBox { Centre = element.Triple("centre"), Size = element.Triple("size", Vector3.One) });
                break;
            default:
                throw element.Fault($"Unknown element <{element.Name}>.");
        }
    }

    private static SceneObject Place(XElement element, SceneObject parent) =>
        new(element.Text("name") ?? element.Name.LocalName, parent)
        {
            Tag = element.Text("tag") ?? "",
            LocalPosition = element.Triple("at"),
            LocalEuler = element.Triple("turn"),
            LocalScale = element.Triple("scale", Vector3.One),
        };

    /// <summary>
    /// The outer anchor holds the view. A close-up moves the inner one and afterwards leaves it turned half round,
    /// which is why the outer one faces away. A shake moves the camera itself.
    /// </summary>
    private void AddCamera(XElement element, SceneObject parent)
    {
        var eye = element.Triple("eye");
        SceneObject outer = new("CameraAnchor1", parent) { LocalPosition = eye };
        outer.LookAt(element.Triple("target"));
        // This half turn and the inner anchor's 180 degrees cancel out, so at rest the camera
        // looks at the target. It must follow LookAt, whose result it multiplies.
        outer.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        SceneObject inner = new("CameraAnchor", outer) { LocalEuler = new(0, 180, 0) };
        SceneObject camera = new("Main Camera", inner) { Tag = Camera.MainTag };
        // Without a positive "narrowest" there is no lens, and "widest" and "lift" go unread. With
        // one, the lens replaces the camera's field of view in each late frame.
        if (element.Number("narrowest") is > 0 and var aspect)
            camera.Add(
                new WideningLens
                {
                    FieldOfView = element.Number("fov"),
                    Narrowest = aspect,
                    Widest = element.Number("widest"),
                    Lift = element.Number("lift"),
                }
            );
        camera.Add(
            new Camera
            {
                Order = -1,
                FieldOfView = element.Number("fov"),
                Far = FarPlane,
                LayerMask = ~(1 << UiRoot.Layer),
                Background = Color.From(new(_swatches["sky"], 1)),
            }
        );
    }

    private void AddProp(XElement element, SceneObject prop)
    {
        // Taken now rather than inside the Lazy, which may run after the prop or a parent has
        // moved. The baked light and haze therefore belong to the place where the prop was built,
        // and PropMotion does not change them.
        var place = prop.WorldMatrix;
        Lazy<PropSet> shapes = new(() => PropSet.Read(library, element.Elements(), _swatches.With(element), place));
        PropSet.Show(prop, shapes);
        // Only "spin" or "sway" sets a prop moving; a "rise" or "period" alone has no effect.
        if (element.Text("spin") is null && element.Text("sway") is null)
            return;
        prop.Add(
            new PropMotion
            {
                Spin = element.Triple("spin"),
                Sway = element.Triple("sway"),
                Rise = element.Number("rise"),
                Period = element.Number("period", 4),
            }
        );
    }

    /// <summary>
    /// Each Turn lists the angles of some children, evenly spaced over the clip, and each Move their positions. A Call
    /// names a method of the owner's behaviours, called at its time.
    /// </summary>
    private static void AddClip(XElement element, SceneObject owner)
    {
        Clip clip = new(element.Required("name"), element.Number("length"), element.Choice("end", ClipEnd.Stop));
        foreach (var track in element.Elements("Turn"))
        {
            var angles = track.Points("keys");
            // The first key falls at 0 and the last at the clip's end: five keys over 2 seconds
            // come at 0, 0.5, 1, 1.5 and 2. A lone key would divide 0 by 0, so the divisor is at
            // least 1 and the key lands at 0.
            var keys = angles.Select(
                (turn, i) =>
                    (
                        clip.Length * i / Math.Max(1, angles.Length - 1),
                        Quaternion.CreateFromRotationMatrix(Geometry.Turn(turn))
                    )
            );
            foreach (var path in track.Words("paths"))
                clip.Turn(path, Curve.Of([.. keys]).Smooth());
        }
        foreach (var track in element.Elements("Move"))
        {
            var places = track.Points("keys");
            var keys = places.Select((place, i) => (clip.Length * i / Math.Max(1, places.Length - 1), place));
            // The query runs again for each path, so every path gets a curve built from its own
            // array.
            foreach (var path in track.Words("paths"))
                clip.Move(path, Curve.Of([.. keys]).Smooth());
        }
        foreach (var call in element.Elements("Call"))
            clip.Call(call.Number("at"), call.Required("method"));
        // Several Clip elements under one object share a single player.
        owner.GetOrAdd<ClipPlayer>().Add(clip);
    }

    /// <summary>Every attribute but the type names a property, and the earlier sibling that it refers to.</summary>
    private static void AddBehaviour(XElement element, SceneObject owner)
    {
        var name = element.Required("type");
        var type = Templates.FindBehaviour(name) ?? throw element.Fault($"Unknown behaviour '{name}'.");
        // Needs a public constructor without parameters, as nothing can be passed to it from the
        // XML.
        var behaviour = owner.Add((Behaviour)Activator.CreateInstance(type)!);
        foreach (var link in element.Attributes().Where(attribute => attribute.Name != "type"))
        {
            var property =
                type.GetProperty(link.Name.LocalName) ?? throw element.Fault($"{name} has no '{link.Name}'.");
            // The path is looked up from the owner's parent, and at once, so an object described
            // further down is not found and stops the build. SetValue converts nothing: the
            // property's type must accept what Find returns.
            property.SetValue(
                behaviour,
                owner.Parent?.Find(link.Value) ?? throw element.Fault($"Nothing is at '{link.Value}'.")
            );
        }
    }
}
