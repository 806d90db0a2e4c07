namespace Lanternfall.Client;

/// <summary>
/// A developer's switch in the summoning hall: with the developer tools on, a click on this object starts the draw
/// clip (id 0) or ends the show (any other id). For players it does nothing.
/// </summary>
public sealed class CallCardController : Behaviour
{
    /// <summary>0 starts the clip; any other value stops the show.</summary>
    public int id { get; set; }

    public string m_clipName { get; set; } = "";
    public SceneObject? m_camera { get; set; }

    /// <summary>The object that carries the clip and the show.</summary>
    public SceneObject? m_animator { get; set; }

    protected override void OnFrame()
    {
        if (DevSettings.Mode == DevMode.Off || !Input.WasPointerPressed || Pointer.IsOverWidget)
            return;
        if (Camera.Main is not { } camera || Get<HitBox>()?.DistanceAlong(camera.RayThrough(Input.Pointer)) is null)
            return;
        var show = m_animator?.Get<CallCardAnimationEvent>();
        if (id == 0)
        {
            m_animator?.Get<ClipPlayer>()?.Play(m_clipName);
            show?.m_callCardCtl = this;
        }
        else
            show?.m_callCardCtl = null;
    }

    public void callback() => Debuger.Log("callback");
}
