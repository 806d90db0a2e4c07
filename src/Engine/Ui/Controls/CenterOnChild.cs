namespace Lanternfall.Engine.Ui;

/// <summary>Makes the scroll view around it come to rest with one of this object's children in the middle.</summary>
public sealed class CenterOnChild : Behaviour
{
    public float Strength { get; set; } = 8;

    /// <summary>The child that is in the middle, or on its way there.</summary>
    public SceneObject? Centered { get; private set; }

    /// <summary>Called when a child has been chosen.</summary>
    public Action<SceneObject>? Chosen { get; set; }

    /// <summary>Called when it has arrived.</summary>
    public Action? Finished { get; set; }

    internal ScrollView? View => Owner.GetInParents<ScrollView>();

    private IEnumerable<SceneObject> Candidates => Owner.Children.Where(child => child.TakesRoom());

    /// <summary>Centres the child nearest to where the view is heading.</summary>
    public void Recenter()
    {
        // Only a part of the glide counts, so that a flick turns a page rather than skipping many.
        if (
            View is { } view
            && Candidates.MinBy(child => (ToMiddle(view, child) - view.GlideLeft * 0.4f).Length()) is { } nearest
        )
            CenterOn(nearest);
    }

    public void CenterOn(SceneObject child)
    {
        if (View is not { } view)
            return;
        Centered = child;
        view.SpringBy(ToMiddle(view, child), Strength, () => Finished?.Invoke());
        Chosen?.Invoke(child);
    }

    /// <summary>Centres a later or an earlier child.</summary>
    public void Step(int places)
    {
        var children = Candidates.ToList();
        if (children.Count > 0)
            CenterOn(
                children[Math.Clamp(children.FindIndex(child => child == Centered) + places, 0, children.Count - 1)]
            );
    }

    protected override void OnStart()
    {
        if (Centered is null)
            Recenter();
    }

    private static Vector2 ToMiddle(ScrollView view, SceneObject child) =>
        (view.Panel.Bounds.Center - view.Owner.ToLocal(child.Position).Flat()) * view.Freedom;
}
