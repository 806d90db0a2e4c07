namespace Lanternfall.Client;

/// <summary>On a model: spawns an effect at one moment of one of its clips.</summary>
public sealed class FireEffectByAnimation : Behaviour
{
    public SceneObject? eff { get; set; }
    public SceneObject? anchor { get; set; }
    public string anim { get; set; } = "";
    public float fireTime { get; set; }
    public float lifeTime { get; set; } = 2;
    public bool alwaysFollowAnchor { get; set; }

    public void OnAnimationEvent(string name)
    {
        if (eff is null || eff.Name != name)
            return;
        var effect = eff.Copy(alwaysFollowAnchor ? anchor ?? Owner : Owner);
        effect.ResetPose();
        if (anchor is not null && !alwaysFollowAnchor)
            (effect.Position, effect.Rotation) = (anchor.Position, anchor.Rotation);
        effect.DestroyAfter(lifeTime);
    }

    protected override void OnStart()
    {
        if (eff is null || Get<ClipPlayer>()?[anim]?.Clip is not { } clip)
            return;

        // Every copy of the model shares the clip.
        ClipEvent cue = new(fireTime, nameof(OnAnimationEvent), eff.Name);
        if (!clip.Events.Contains(cue))
            clip.Events.Add(cue);
    }
}
