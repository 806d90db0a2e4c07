using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>Drives a battle from frame to frame, sets up speed and HUD for each wave, and owns the layer of HP bars.</summary>
public sealed class BattleClientSystem : Behaviour
{
    /// <summary>Until this stage is cleared, the HUD hints at the god to come.</summary>
    private const int FirstGodStage = 10210;

    /// <summary>The overlays' text: (0.5, 1, 0) as six hexadecimal digits, and its size.</summary>
    private const string OverlayFontColor = "80FF00";
    private const int OverlayFontSize = 20;

    private readonly UIFloatEffectCtrl m_FloatEffectCtrl = new();

    private static BattleClientSystem? instance;

    /// <summary>The running battle's behaviour; null outside a battle's scene.</summary>
    public static BattleClientSystem? GetInstance => instance.Exists() ? instance : null;

    /// <summary>The developers' overlays, which stay off in a battle.</summary>
    public DebugInfo debugInfo { get; } = new();

    /// <summary>The layer for what follows the roles about: HP bars, floating numbers and drops.</summary>
    public SceneObject? battleDynamicPanelRoot { get; private set; }

    private static BattleClient Client => BattleClient.me;

    public UIFloatEffectCtrl GetUIFloatEffectCtrl() => m_FloatEffectCtrl;

    public void CreateUIDynamicPanel()
    {
        battleDynamicPanelRoot = Assets
            .Load<SceneObject>("UIPrefab/UIBattleDynamicPanel")
            ?.Copy(UIUtility.GetInstance()!.rootPanel);
        battleDynamicPanelRoot?.ResetPose();
    }

    public void InitBattleConfigAndUI(bool isFirstWave)
    {
        if (Client.IsTourney)
        {
            Client.SetTimeScale(1);
            Client.SetAccelerate(BattleAccelerate.BattleAccelerate_Double);
            Client.SetPlayPause(BattlePlayPause.Play);
            return;
        }

        var speed = BattleClient.IsDebugScene ? BattleAccelerate.BattleAccelerate_Normal : StoredSpeed();
        Client.SetTimeScale(1);
        Client.SetAccelerate(speed);
        if (!BattleClient.IsDebugScene)
            PlayerPrefabManager.me.SetToLocalInt(PlayerPreName.BattleSpeed, (int)speed);
        Client.SetPlayPause(BattlePlayPause.Play);

        var hud = BattleClient.Hud;
        if (isFirstWave)
        {
            hud.InitBattleDataWhenBattleStart();
            hud.ReadyToShowNoAnimal(
                !Client.IsFakeBattle() && !BattleClient.IsDebugScene && !UserData.Player.HasCleared(FirstGodStage)
            );
            hud.ReadyToCollecting(Client.CheckGodAnimalInBattle(0));
        }
        hud.ShowBossHpBar(Client.HasBossInBattle());
        hud.InitBattleAccelerateAndAuto(Client.currentAccelerate, Client.IsAutoBattle);
        hud.InitBattlePlayPause(Client.playpause);
        hud.SetBattleRound(Client.round + 1);
        hud.SetBattleWave($"{Client.banch}/{Client.totalWaveCount}");
        hud.ShowBoxAndCoin(
            Client.battleType
                is not (BattleType_Exped or BattleType_Arena or BattleType_WorldBoss or BattleType_ArenaOnLine)
        );
    }

    public void onEvent(BattleEvent evt)
    {
        if (evt.type is BattleEventType.BattleOver or BattleEventType.BanchOver)
            UIHpBar.ResetAll();
        if (evt.type is BattleEventType.BattleOver or BattleEventType.BattleSucceed or BattleEventType.BattleFailed)
            OnEventBattleExit();
    }

    public void OnEventBattleExit()
    {
        RemoveDynamicPanel();
        Clock.Scale = 1;
        Debuger.Log("----------BattleXSystem Quit battle----------");
    }

    protected override void OnCreate()
    {
        Log.Info("BattleXSystem.Awake:");
        instance = this;
        debugInfo.DebugUi = false;
        (debugInfo.FontColor, debugInfo.FontSize) = (OverlayFontColor, OverlayFontSize);
        m_FloatEffectCtrl.Init();
    }

    protected override void OnFrame()
    {
        if (!Client.hasInit)
            return;
        Client.Ticker();
        m_FloatEffectCtrl.Ticker();
    }

    /// <remarks>The layer goes too: a battle replaced before its exit would otherwise leave its HP bars over the next.</remarks>
    protected override void OnDestroy()
    {
        m_FloatEffectCtrl.RemoveAll();
        RemoveDynamicPanel();
    }

    /// <summary>A stored level outside the three is read as the normal speed.</summary>
    private static BattleAccelerate StoredSpeed()
    {
        var stored = (BattleAccelerate)PlayerPrefabManager.me.GetFromLocalInt(PlayerPreName.BattleSpeed, 0);
        return Enum.IsDefined(stored) ? stored : BattleAccelerate.BattleAccelerate_Normal;
    }

    private void RemoveDynamicPanel()
    {
        if (!battleDynamicPanelRoot.Exists())
            return;
        battleDynamicPanelRoot.Active = false;
        battleDynamicPanelRoot.Destroy();
    }
}
