namespace Lanternfall.Engine;

public sealed partial class SceneObject
{
    public const string CopySuffix = "(Clone)";

    /// <summary>
    /// Copies this tree under <paramref name="parent"/>, or to the scene's root, with the same local pose. References
    /// inside the tree point into the copy. The creation steps run inside this call.
    /// </summary>
    /// <seealso cref="CopiedAttribute"/>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var copy = CopyAsTemplate();
        copy.Name += CopySuffix;
        copy._isTemplateRoot = false;
        copy.Attach(parent);
        copy.MarkMoved();
        copy.RefreshActivity();
        return copy;
    }

    /// <summary>Copies this tree to the scene's root, at a place in the world.</summary>
    public SceneObject CopyAt(Vector3 position, Quaternion rotation)
    {
        var posed = CopyAsTemplate();
        (posed.LocalPosition, posed.LocalRotation) = (position, rotation);
        return posed.Copy();
    }

    /// <summary>A dormant copy under the same name.</summary>
    public SceneObject CopyAsTemplate()
    {
        CopyMap map = new();
        var copy = CopyTree(map);
        map.CopyFields();
        copy._isTemplateRoot = true;
        return copy;
    }

    private SceneObject CopyTree(CopyMap map)
    {
        SceneObject copy = new(Name, isTemplateRoot: false)
        {
            Tag = Tag,
            Layer = Layer,
            TemplatePath = TemplatePath,
            _active = _active,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        map.Pair(this, copy);
        foreach (var behaviour in _behaviours)
            copy._behaviours.Add(map.CreateTwin(behaviour, copy));
        copy.FindKnownBehaviours();
        foreach (var child in _children)
        {
            var childCopy = child.CopyTree(map);
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }
        return copy;
    }
}
