namespace Lanternfall.Client;

/// <summary>A line that fills from one end, then reveals what it points at, then hands over to the next line.</summary>
public sealed class TextureFilledAnima : Behaviour
{
    private const float FillSeconds = 20 / 60f;

    private bool isbegin;
    private WidgetTween? tween;

    private Sprite spr => field ??= Child<Sprite>("Xian");
    private SceneObject obj => spr.Owner.Children[0];

    /// <param name="b">Fills from the right.</param>
    public void Init(bool b, Action? finishDo, TextureFilledAnima? nextPlay)
    {
        (spr.Fill, spr.Invert) = (FillMode.Horizontal, b);
        tween = Owner.GetInChildren<WidgetTween>(includeInactive: true);
        tween?.Finished = finishDo + (() => nextPlay?.Play());
        Reset();
    }

    public void Reset()
    {
        (obj.Active, spr.Amount, isbegin) = (false, 0, false);
        tween?.Enabled = false;
        tween?.Rewind();
    }

    public void Play()
    {
        Reset();
        if (Owner.GetInChildren<DrawPanel>(includeInactive: true) is { } panelobj)
            GameUIManager.me.SetUIPanelDepth(panelobj.Owner);
        isbegin = true;
    }

    protected override void OnFrame()
    {
        if (!isbegin)
            return;
        spr.Amount += Clock.UnscaledDelta / FillSeconds;
        if (spr.Amount < 1)
            return;
        (isbegin, obj.Active) = (false, true);
        tween?.Play();
    }
}
