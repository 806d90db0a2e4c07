namespace Lanternfall.Client;

/// <summary>A line that fills from one end, then reveals what it points at, then hands over to the next line.</summary>
public sealed class TextureFilledAnima : Behaviour
{
    /// <summary>Of the whole line in each frame, so that a fill takes 20 frames.</summary>
    private const float FillPerFrame = 0.05f;

    public Sprite? spr;
    public WidgetTween[] tween = [];
    public bool isbegin;
    public SceneObject? obj;
    public DrawPanel? panelobj;
    public Action? onFinished;
    public TextureFilledAnima? nextPlay;

    /// <param name="b">Fills from the right.</param>
    public void Init(bool b, Action? finishDo, TextureFilledAnima? nextPlay)
    {
        spr = Child<Sprite>("Xian");
        obj = spr.Owner.Children[0];
        (spr.Fill, spr.Invert) = (FillMode.Horizontal, b);
        tween = [.. Owner.GetAllInChildren<WidgetTween>(includeInactive: true)];
        panelobj = Owner.GetInChildren<DrawPanel>(includeInactive: true);
        (onFinished, this.nextPlay) = (finishDo, nextPlay);
        if (tween is [var first, ..])
            first.Finished += () =>
            {
                OnFinishedDo();
                PlayNext();
            };
        Reset();
    }

    public void Reset()
    {
        if (tween is [var first, ..])
            first.Enabled = false;
        obj?.Active = false;
        spr?.Amount = 0;
        isbegin = false;
        if (tween is [var rewound, ..])
            rewound.Rewind();
    }

    public void Play()
    {
        Reset();
        if (panelobj is not null)
            GameUIManager.me.SetUIPanelDepth(panelobj.Owner);
        isbegin = true;
    }

    public void OnFinishedDo() => onFinished?.Invoke();

    public void PlayNext() => nextPlay?.Play();

    protected override void OnFrame()
    {
        if (!isbegin || spr is null)
            return;
        spr.Amount += FillPerFrame;
        if (spr.Amount < 1)
            return;
        isbegin = false;
        obj?.Active = true;
        if (tween is [var first, ..])
            first.Play();
    }
}
