namespace Lanternfall.Client;

/// <summary>Moves a line of text to the left, once. Then it hides the line and its backing.</summary>
public sealed class AnimaTextSystem : Behaviour
{
    public float speed = 5;
    public float minx = 10;
    public float maxx = 100;
    public SceneObject? objHeiDi;
    public bool IsMove;
    public TvItemData? m_itemData;

    protected override void OnFrame()
    {
        if (!IsMove)
            return;
        Owner.LocalPosition -= Vector3.UnitX * speed * Clock.Delta;
        if (Owner.LocalPosition.X < minx)
            Stop();
    }

    /// <summary>Ends the line at once, as if its text had run out.</summary>
    public void Stop()
    {
        Owner.LocalPosition = Owner.LocalPosition with { X = maxx };
        m_itemData?.IsRuning = false;
        IsMove = Owner.Active = false;
        objHeiDi?.Active = false;
    }
}
