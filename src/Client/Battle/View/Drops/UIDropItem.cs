namespace Lanternfall.Client;

/// <summary>The icon of a dropped item: it pops up, then flies to the box counter.</summary>
public sealed class UIDropItem : Behaviour
{
    private const float RiseSeconds = 0.5f;
    private const float FlightSeconds = 0.5f;

    /// <summary>The box counter, in the interface's world space.</summary>
    public Vector3 targetTrs { get; set; }

    /// <summary>The rise, with <see cref="scaleTwn"/> beside it.</summary>
    public Tween? firstTwn { get; private set; }

    /// <summary>The flight to the counter.</summary>
    public Tween? secondTwn { get; private set; }
    public Tween? scaleTwn { get; private set; }

    /// <param name="endPos">The local position that it rises to.</param>
    public void BeginItemTween(Vector3 endPos)
    {
        var size = Owner.LocalScale;
        Owner.LocalScale = Vector3.Zero;
        scaleTwn = Owner.ScaleTo(size, RiseSeconds).Eased(Ease.OutBack).Unscaled();
        firstTwn = Owner.MoveLocalTo(endPos, RiseSeconds).Eased(Ease.OutQuad).Unscaled().Then(BeginNextAnimation);
    }

    public void BeginNextAnimation() =>
        secondTwn = Owner.MoveTo(targetTrs, FlightSeconds).Eased(Ease.InQuad).Unscaled().Then(MoveOver);

    public void MoveOver()
    {
        Owner.Destroy();
        BattleDropManager.GetInstance()?.AddBoxCount();
    }
}
