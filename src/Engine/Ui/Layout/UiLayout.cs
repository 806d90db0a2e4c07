namespace Lanternfall.Engine.Ui;

/// <summary>Applies anchors from the top down, and rows and columns from the bottom up. It runs before each frame is drawn.</summary>
public static class UiLayout
{
    public static void Apply(SceneObject target, bool includeInactive = false)
    {
        if (target.Anchor is { Enabled: true } anchor)
            anchor.Apply();
        ApplyToChildren(target, includeInactive);

        if (target.Strip is not { Enabled: true } strip)
            return;
        var size = strip.Size;
        strip.Arrange();
        if (strip.Size != size)
            ApplyToChildren(target, includeInactive);
    }

    private static void ApplyToChildren(SceneObject parent, bool includeInactive)
    {
        var children = parent.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (includeInactive || children[i].Active)
                Apply(children[i], includeInactive);
        }
    }
}
