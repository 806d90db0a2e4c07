namespace Lanternfall.Client;

/// <summary>Shields the screen while a request is under way, and shows a spinner if it takes long.</summary>
[Panel(PanelID.LoadingHttp, "UiHttploading")]
[OutlivesSession]
public sealed class UIHttpLoading : PanelBase
{
    private const int DepthOffset = 10;
    private const float SpinnerDelaySeconds = 1;

    private SceneObject background => field ??= Child("Background");
    private SceneObject m_loading => field ??= Child("Sprite");

    private float m_prevTime;

    protected override void onShow()
    {
        m_prevTime = Clock.UnscaledTime;
        m_loading.Active = false;
        RaiseOverAll(DepthOffset);
    }

    public override void update()
    {
        background.Active = !BattleClient.me.IsRunning;
        if (background.Active && Clock.UnscaledTime - m_prevTime > SpinnerDelaySeconds)
            m_loading.Active = true;
    }
}
