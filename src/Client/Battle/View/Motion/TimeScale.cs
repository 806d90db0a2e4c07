namespace Lanternfall.Client;

/// <summary>Changes the pace of the battle after a delay. Nothing puts it back but another such change.</summary>
public sealed class TimeScale : Behaviour
{
    public float delay;
    public float timescale = 1;

    private float startTime;

    protected override void OnStart() => startTime = Clock.Time + delay;

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        if (BattleClient.me.isExitBattle)
            Clock.Scale = 1;
        else
            BattleClient.me.SetTimeScale(timescale);
        Remove();
    }
}

/// <summary>Shows a backdrop behind a big skill's close-up for a while.</summary>
public sealed class PlayCameraTexture : Behaviour
{
    public float delay;
    public float duation;
    public string strBgName = "";

    private float startTime;
    private float endTime;
    private bool hasShowBg;

    protected override void OnStart() => (startTime, endTime) = (Clock.Time + delay, Clock.Time + delay + duation);

    protected override void OnFrame()
    {
        var scene = BattleClientScene.GetInstance();
        if (!hasShowBg && Clock.Time > startTime)
        {
            hasShowBg = true;
            scene.ChangeBgsVisible1(true, strBgName);
        }
        if (Clock.Time <= endTime)
            return;
        scene.ChangeBgsVisible1(false, "");
        Remove();
    }
}
