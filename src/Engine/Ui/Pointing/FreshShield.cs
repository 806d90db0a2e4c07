namespace Lanternfall.Engine.Ui;

/// <summary>
/// Holds back presses on an object for a moment after it shows, so that a run of clicks meant for what was there before
/// does not land on a button that has just appeared under the pointer. A press held back starts the moment again, so a
/// run goes on being held back until the player pauses, though never for longer than a few seconds after the showing.
/// Where <see cref="HoldsWhileStill"/> is set, presses are also held back until the pointer has left the spot where it
/// stood when the object showed: a click there, however late, was aimed at what lay there before. Any move of the hand
/// counts as leaving, even onto the same button a few points over: a player who aims before pressing means the press.
/// The object still shields what lies beneath.
/// </summary>
public sealed class FreshShield : Behaviour
{
    /// <summary>About the time that a player takes to see that something new came up.</summary>
    public const float DefaultSeconds = 0.6f;

    /// <summary>The longest that a run of presses is held back after the showing.</summary>
    public const float LongestSeconds = 5;

    /// <summary>How far the pointer may lie from the spot of the showing and still be where it was.</summary>
    public const float StillSlack = 2;

    private float _shownAt = float.NegativeInfinity;
    private float _heldUntil = float.NegativeInfinity;
    private Vector2 _pointerAtShow;
    private bool _hasMoved = true;

    public float Seconds { get; set; } = DefaultSeconds;

    /// <summary>Presses are held back until the pointer has moved away from where it was at the showing.</summary>
    public bool HoldsWhileStill { get; set; }

    /// <summary>Whether presses are still held back.</summary>
    public bool IsFresh => IsRunning && (IsTimeFresh || IsStill);

    /// <summary>Held back by the moment after the showing.</summary>
    public bool IsTimeFresh => IsRunning && Clock.UnscaledTime < _heldUntil;

    /// <summary>Held back because the pointer has stayed where it was at the showing.</summary>
    public bool IsStill => IsRunning && HoldsWhileStill && !HasMoved();

    /// <summary>Starts the moment again, for an object that shows anew without being switched off and on.</summary>
    public void Renew()
    {
        _shownAt = Clock.UnscaledTime;
        _heldUntil = _shownAt + Seconds;
        (_pointerAtShow, _hasMoved) = (Pointer.Position, false);
    }

    protected override void OnEnable() => Renew();

    protected override void OnFrame() => HasMoved();

    private bool HasMoved() => _hasMoved = _hasMoved || (Pointer.Position - _pointerAtShow).Length() >= StillSlack;

    /// <summary>Whether a press on this object is held back by a shield on it or on what holds it.</summary>
    public static bool HoldsBack(SceneObject? target) => Holding(target) is not null;

    /// <summary>A press was held back: the run that it belongs to is held back a moment longer.</summary>
    internal void HeldBack() => _heldUntil = Math.Min(Clock.UnscaledTime + Seconds, _shownAt + LongestSeconds);

    /// <summary>The fresh shield on the object or on what holds it, if any.</summary>
    public static FreshShield? Holding(SceneObject? target)
    {
        for (var on = target; on is not null; on = on.Parent)
        {
            if (on.Get<FreshShield>() is { IsFresh: true } shield)
                return shield;
        }
        return null;
    }
}
