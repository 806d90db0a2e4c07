/*
 * Adds a shared clip to the object's player on creation and plays it on start; the clip's last
 * step calls OnAnimationFinish, which tells the listener.
 */
namespace Lanternfall.Client;

public delegate void OnBackEvent(SceneObject go);

/// <summary>Plays the clip of a flying text and reports its end.</summary>
public sealed class EffectLabel : Behaviour
{
    private const float Seconds = 1.3f;

    /// <summary>
    /// The text grows from 0.4 to 1.25, settles at full size by 0.25 seconds, and fades from 0.9 to
    /// the end while it climbs from 60 to 120.
    /// </summary>
    private static readonly Clip Rise = new Clip("rise", Seconds)
        .Move("", Curve.Of((0, Vector3.Zero), (0.2f, new(0, 40, 0)), (0.9f, new(0, 60, 0)), (Seconds, new(0, 120, 0))))
        .Scale("", Curve.Of((0, new Vector3(0.4f)), (0.12f, new(1.25f)), (0.25f, Vector3.One)).Smooth())
        .Drive(
            "",
            Curve.Of((0.9f, 1f), (Seconds, 0f)),
            static (target, alpha) => target.GetOrAdd<Widget>().Alpha = alpha
        )
        .Call(Seconds, nameof(OnAnimationFinish));

    public OnBackEvent? OnBackHandle;

    /// <summary>The clip to play, named by the template.</summary>
    public string m_animationName = Rise.Name;

    public void OnAnimationFinish() => OnBackHandle?.Invoke(Owner);

    protected override void OnCreate() => Owner.GetOrAdd<ClipPlayer>().Add(Rise);

    protected override void OnStart()
    {
        var player = Get<ClipPlayer>()!;
        // Keeps the text moving while game time is slowed or stopped.
        player.IgnoresTimeScale = true;
        player.Play(m_animationName);
    }
}
