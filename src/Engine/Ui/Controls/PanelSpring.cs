namespace Lanternfall.Engine.Ui;

/// <summary>Glides a clipping panel's content to a place while its window stays still.</summary>
public sealed class PanelSpring : Behaviour
{
    private const float CloseEnough = 0.25f;

    private Vector2 _target;
    private float _strength;
    private Action? _arrived;

    /// <param name="target">The panel's local position at the end.</param>
    /// <param name="strength">How quickly it closes in: the distance left shrinks by e to this power each second.</param>
    /// <param name="arrived">Called on arrival; in the next frame if it is there already.</param>
    public static void Begin(SceneObject panel, Vector2 target, float strength, Action? arrived = null)
    {
        panel.Get<ScrollView>()?.Stop();
        var spring = panel.GetOrAdd<PanelSpring>();
        (spring._target, spring._strength, spring._arrived, spring.Enabled) = (target, strength, arrived, true);
    }

    protected internal override void OnCopied(Behaviour source, CopyMap map) => Enabled = false;

    protected override void OnFrame()
    {
        var left = _target - Owner.LocalPosition.Flat();
        var hasArrived = left.Length() < CloseEnough;
        var step = hasArrived ? left : left * (1 - MathF.Exp(-_strength * Clock.UnscaledDelta));
        Enabled = !hasArrived;
        Owner.LocalPosition += new Vector3(step, 0);
        Get<DrawPanel>()?.ClipOffset -= step / Owner.LocalScale.Flat();
        if (hasArrived)
            _arrived?.Invoke();
    }
}
