/*
 * Rolls a power label between two numbers while a child label shows the signed difference and the
 * text throbs. PlayEffect takes the label's first child as the difference label, or has
 * AddDeltaLabel build one, which later calls then reuse.
 */
namespace Lanternfall.Client;

public static partial class Utils
{
    private const float PowerRollSeconds = 0.8f;

    /// <summary>Rolls a power label to a new value with a throb, and shows the difference beside it meanwhile.</summary>
    /// <param name="b">Has no effect; callers may pass anything.</param>
    public static void PlayEffect(Label fpLabl, int start, int end, bool b = false)
    {
        var owner = fpLabl.Owner;
        var delta = owner.Children.Count > 0 ? owner.Children[0].Require<Label>() : AddDeltaLabel(fpLabl);
        delta.Owner.Active = true;
        (delta.Text, delta.Color) = start < end ? ($"+{end - start}", Color.Green) : ($"-{start - end}", getRedColor());
        // The target value goes in before the starting one. The difference label hides when the
        // roll ends, after 0.8 seconds.
        owner
            .GetOrAdd<NumberRolling>()
            .TweenValueTo(owner, end, start, PowerRollSeconds, () => delta.Owner.Active = false);

        var throb = owner.Get<ScaleTween>() ?? owner.Add(new ScaleTween { To = new(1.2f), Duration = 0.5f });
        // Set on each call because the handler clears itself; left in place, it would run again
        // when the backward play ends.
        throb.Finished = () =>
        {
            throb.Finished = null;
            throb.PlayBackward();
        };
        throb.Play();
    }

    private static Label AddDeltaLabel(Label power)
    {
        const float Gap = 10;
        const float ExtraWidth = 50;
        const int DeltaDepth = 60;
        // Placed only at creation: a power label 120 wide puts it at x = 130.
        SceneObject owner = new("poserLabel", power.Owner) { LocalPosition = new(power.Width + Gap, 0, 0) };
        return owner.Add(
            new Label
            {
                FontSize = power.FontSize,
                Weight = power.Weight,
                Height = power.Height,
                Width = power.Width + ExtraWidth,
                Align = TextAlign.Left,
                Pivot = Pivot.Left,
                Overflow = LabelOverflow.Grow,
                Gradient = [],
                Depth = DeltaDepth,
            }
        );
    }
}
