/*
 * Runs a wait in two stages over a match that is already made: update counts up to a random search
 * time, then down to the ready stage. IsCanIntoReady tells which stage is on, and
 * StartCountDownTime holds the start of the current one. onShow resets both and fills in the rival
 * at once, so the model must hold mTourneyRandData before the panel is shown. The end of the
 * countdown and the start button share one exit, which hides the panel and calls the server.
 */
namespace Lanternfall.Client;

/// <summary>
/// A rival was found: first a search of a few seconds, then the rival with three seconds to the ready stage. Leaving
/// it keeps the match made.
/// </summary>
[Panel(PanelID.TourneyMatchingPanel, "UiTourney/UiTourneyMatch")]
public sealed class UITourneyMatching : PanelBase
{
    private const int ReadyIn = 782;
    private const float FoundSeconds = 3;
    /// <summary>
    /// Random.Next leaves its upper bound out, so a search lasts 1 to 9 whole seconds.
    /// </summary>
    private const int LongestSearch = 10;

    private SceneObject m_gMatchingPanel => field ??= Child("matchPanel");
    private SceneObject m_gMathcCancleBtn => field ??= Child("matchPanel/QuXiaoButton");
    private Label m_lExpectTime => field ??= Child<Label>("matchPanel/GuJiShiJian/Time");
    private Label m_lRealTime => field ??= Child<Label>("matchPanel/ShiJianShiJian/Time");
    private SceneObject m_gMatchingFinishPanel => field ??= Child("ZhaoDaoDuiShou");
    private Label m_lplayerNick => field ??= Child<Label>("ZhaoDaoDuiShou/Name");
    private Label m_lplayerLevel => field ??= Child<Label>("ZhaoDaoDuiShou/Lv");
    private Sprite m_SplayerHead => field ??= Child<Sprite>("ZhaoDaoDuiShou/TouXiang/Icon");
    private Sprite m_SplayerHeadFrame => field ??= Child<Sprite>("ZhaoDaoDuiShou/TouXiang/Kuang");
    private SceneObject m_gStartBtn => field ??= Child("ZhaoDaoDuiShou/JiuWeiButton");
    private Label m_lStartBtnCountdown => field ??= Child<Label>("ZhaoDaoDuiShou/JiuWeiButton/Label");

    /// <summary>The search time shown as expected.</summary>
    public float TotalCountDown { get; } = 30;

    public float StartCountDownTime { get; private set; }
    /// <summary>
    /// Seconds gone by during the search, but seconds left once the rival is shown.
    /// </summary>
    public float RealTime { get; private set; }
    public int FakeTime { get; set; }
    public bool IsCanIntoReady { get; private set; }

    protected override void Initimp()
    {
        m_gStartBtn.OnClick(OnIntoReadyHandle);
        m_gMathcCancleBtn.OnClick(OnCancleHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        // Gives "00:30"; nothing is padded or split into minutes, so the form holds for whole
        // values from 10 to 59.
        m_lExpectTime.Text = "00:" + TotalCountDown;
        IsCanIntoReady = false;
        FakeTime = new Random().Next(1, LongestSearch);
        m_gMatchingPanel.Active = true;
        m_gMatchingFinishPanel.Active = false;
        StartCountDownTime = Clock.UnscaledTime;
        SetPlayerInfo();
    }

    public override void update()
    {
        var elapsed = Clock.UnscaledTime - StartCountDownTime;
        if (!IsCanIntoReady)
        {
            RealTime = elapsed;
            if (RealTime >= FakeTime)
            {
                IsCanIntoReady = true;
                // Starts the clock of the second stage. This frame then returns, because elapsed
                // was still measured from the start of the search.
                StartCountDownTime = Clock.UnscaledTime;
                m_gMatchingPanel.Active = false;
                m_gMatchingFinishPanel.Active = true;
            }
            else
                m_lRealTime.Text = Utils.GetTimeDiffFormatString((int)elapsed);
            return;
        }
        // The label cuts off the fraction: half a second in, 2.5 is left and reads 2, and the last
        // second reads 0.
        RealTime = FoundSeconds - elapsed;
        if (RealTime <= 0)
            OnIntoReadyHandle();
        else
            m_lStartBtnCountdown.Text = StringManager.GetById(ReadyIn) + (int)RealTime + "s ";
    }

    public void SetPlayerInfo()
    {
        var rival = DataManager.getTourneyData().mTourneyRandData;
        m_lplayerNick.Text = rival.Nick;
        m_lplayerLevel.Text = "Lv." + rival.Level;
        ParameterDef.SetHeadAtlasAndIcon(m_SplayerHead, UserData.me.GetHeadPort(rival.Head));
        m_SplayerHeadFrame.SpriteName = UserData.me.GetFrameHead(rival.Frame);
    }

    private void OnIntoReadyHandle()
    {
        Hide();
        DataManager.getTourneyData().ReadToServer();
    }

    private void OnCancleHandle() => Hide();
}
