namespace Lanternfall.Client;

/// <summary>A line of text over everything else, which rises, fades and hides itself. It takes no clicks.</summary>
public abstract class FadingPrompt : PanelBase
{
    private const int DepthOffset = 25;

    /// <summary>A text shorter than this shrinks into one line; a longer one wraps and the label grows downwards.</summary>
    private const int ShortText = 17;

    /// <summary>How much taller the frame is than the label.</summary>
    private const float FrameMargin = 65;

    private Label lbPromopt => field ??= Child<Label>("Sprite/TipsLabel");
    private Sprite spBg => field ??= Child<Sprite>("Sprite/BianKuang");

    /// <summary>The line's frame and text, which the tweens move and fade.</summary>
    private SceneObject BgSp => field ??= Child("Sprite");
    private AlphaTween tweenA => field ??= BgSp.Require<AlphaTween>();
    private PositionTween tweenP => field ??= BgSp.Require<PositionTween>();

    /// <summary>Starts the rise and fade again, above whatever has been shown since the line first came up.</summary>
    public void SetTween()
    {
        RaiseOverAll(DepthOffset);
        tweenA.Restart();
        tweenP.Restart();
    }

    protected override void Initimp()
    {
        m_IsCanSetDepth = true;
        tweenA.Finished = OnTweenAlphaComplete;
    }

    protected override void onShow()
    {
        lbPromopt.Text = "";
        RaiseOverAll(DepthOffset);
    }

    private void OnTweenAlphaComplete() => Hide();

    protected void _SetPromopt(string text)
    {
        lbPromopt.Text = text;
        lbPromopt.Overflow = text.Length < ShortText ? LabelOverflow.Shrink : LabelOverflow.Wrap;
        spBg.Size = spBg.Size with { Y = lbPromopt.Height + FrameMargin };
    }
}
