namespace Lanternfall.Client;

/// <summary>A speech bubble that pops up over a point of the scene for a while.</summary>
public sealed class UIAssistBubble : Behaviour
{
    public ScaleTween? scaleTween;
    public float destroyTime = 2;

    public void ShowBubble(Vector3 pos)
    {
        Owner.Active = true;
        if (Camera.Main is { } camera)
            Owner.Position = UIUtility.PointOver(pos, camera);
        scaleTween?.Restart();
        After(destroyTime, HideBubble);
    }

    public void HideBubble()
    {
        Owner.Active = false;
        scaleTween?.Rewind();
    }
}
