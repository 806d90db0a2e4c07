namespace Lanternfall.Client;

/// <summary>
/// Lines of subtitle, one after another: each rises in, waits three seconds or for a click, and rises out. After the
/// last the end is told once.
/// </summary>
[Panel(PanelID.SubtitlesPanel, "UiSubtitles")]
public sealed class UISubtitlesPanel : PanelBase
{
    private const float hideDuation = 0.5f;
    private const float showDuation = 0.5f;
    private const float yDist = 50;
    private const float LineSeconds = 3;

    private readonly TimePoint timeToNext = new();
    private string[] txs = [];
    private int txsIndex;
    private Action? finishCallBack;
    private float timeToHide;
    private float timeToShow;

    /// <summary>0 waiting, 1 sliding in, 2 sliding out.</summary>
    private int action;

    private Label label => field ??= Child<Label>("Clip/Desc");
    private SceneObject Bg => field ??= Child("Bg");

    protected override void Initimp() => Bg.OnClick(OnBgClick);

    public void Say(string txt, Action? finishCallBack) => Say([txt], finishCallBack);

    public void Say(string[] txs, Action? finishCallBack)
    {
        (this.txs, this.finishCallBack) = (txs, finishCallBack);
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.SubtitlesPanel);
        (txsIndex, timeToHide, timeToShow, action) = (0, hideDuation, showDuation, 1);
        label.Text = txs.FirstOrDefault() ?? "";
        timeToNext.Reset(LineSeconds);
    }

    /// <summary>Ends the line now showing.</summary>
    public void Next()
    {
        timeToNext.Reset(LineSeconds);
        (timeToHide, timeToShow, action) = (hideDuation, showDuation, 2);
    }

    public override void update()
    {
        switch (action)
        {
            case 1:
                timeToShow -= Clock.Delta;
                if (timeToShow < 0)
                    action = 0;
                else
                    label.Owner.LocalPosition = new(0, -yDist * timeToShow / showDuation, 0);
                break;
            case 0:
                if (timeToNext.Try())
                    Next();
                break;
            case 2:
                timeToHide -= Clock.Delta;
                if (timeToHide >= 0)
                {
                    label.Owner.LocalPosition = new(0, yDist * (hideDuation - timeToHide) / hideDuation, 0);
                    break;
                }
                action = 1;
                if (++txsIndex < txs.Length)
                    label.Text = txs[txsIndex];
                else
                {
                    // The end is told once: the panel then waits for its caller to hide it.
                    action = 0;
                    timeToNext.Disable();
                    finishCallBack?.Invoke();
                }
                break;
        }
    }

    private void OnBgClick()
    {
        if (action == 0 && txsIndex < txs.Length)
            Next();
    }
}
