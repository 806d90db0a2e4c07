namespace Lanternfall.Client;

/// <summary>The page of text after the opening titles. It shows for five seconds, or until it is clicked.</summary>
[Panel(PanelID.FakeTextPanel, "FakeBattle/UiFakeBattleOver")]
public sealed class UIFakeTextPanel : PanelBase
{
    private const float Faint = 0.1f;

    /// <summary>Fading in, showing, fading out.</summary>
    private readonly float[] fShowTime = [0, 5, 0];
    private readonly TimePoint tempTime = new();

    private int mStep;
    private Action? panelOver;

    private Label label => field ??= Child<Label>("ConTent/Desc");

    /// <summary>The phase: 0 fading in, 1 showing, 2 fading out, 3 over. It is not reset, so the page plays once a run.</summary>
    public int Phase => mStep;

    protected override void Initimp() => Child("ConTent/Bg").OnClick(OnClickHandle);

    /// <summary>Changes nothing: the page's words are its template's.</summary>
    public void SetText(string text) { }

    /// <summary>Starts the page; show the panel first. <paramref name="action"/> runs when it closes.</summary>
    public void Begin(Action action)
    {
        label.Alpha = Faint;
        tempTime.Reset(fShowTime[0]);
        panelOver = action;
    }

    public override void update()
    {
        if (tempTime.Try() && ++mStep <= 2)
            tempTime.Reset(fShowTime[mStep]);
        switch (mStep)
        {
            case 0:
                label.Alpha = Fade(label.Alpha, +1, fShowTime[0]);
                break;
            case 1:
                label.Alpha = 1;
                break;
            case 2:
                label.Alpha = Fade(label.Alpha, -1, fShowTime[2]);
                break;
            case 3:
                OnClickHandle();
                break;
        }
    }

    /// <summary>A phase of no length jumps to its end.</summary>
    private static float Fade(float alpha, int direction, float seconds) =>
        seconds <= 0 ? (direction > 0 ? 1 : 0) : Math.Clamp(alpha + direction * Clock.Delta / seconds, 0, 1);

    private void OnClickHandle()
    {
        Hide();
        panelOver?.Invoke();
    }
}
