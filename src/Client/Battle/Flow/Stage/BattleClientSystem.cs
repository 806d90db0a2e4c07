using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

/// <summary>Drives a battle from frame to frame, sets up speed and HUD for each wave, and owns the layer of HP bars.</summary>
public sealed class BattleClientSystem : Behaviour
{
    /// <summary>Until this stage is cleared, the HUD hints at the god to come.</summary>
    private const int FirstGodStage = 10210;

    private readonly UIFloatEffectCtrl m_FloatEffectCtrl = new();

    /// <summary>Null outside a battle's scene.</summary>
    public static BattleClientSystem? instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static BattleClientSystem GetInstance => instance ?? throw new InvalidOperationException("No battle is on.");

    /// <summary>The layer for what follows the roles about: HP bars, floating numbers and drops.</summary>
    public SceneObject? battleDynamicPanelRoot { get; private set; }

    private static BattleClient Client => BattleClient.me;

    public UIFloatEffectCtrl GetUIFloatEffectCtrl() => m_FloatEffectCtrl;

    public void CreateUIDynamicPanel()
    {
        battleDynamicPanelRoot = Assets.Load<SceneObject>("UIPrefab/UIBattleDynamicPanel")?.Copy(UIUtility.rootPanel);
        battleDynamicPanelRoot?.ResetPose();
    }

    public void InitBattleConfigAndUI(bool isFirstWave)
    {
        Client.SetTimeScale(1);
        Client.SetAccelerate(Client.IsTourney ? BattleAccelerate.BattleAccelerate_Double : StoredSpeed());
        Client.SetPlayPause(BattlePlayPause.Play);
        if (Client.IsTourney)
            return;

        var hud = BattleClient.Hud;
        if (isFirstWave)
        {
            hud.InitBattleDataWhenBattleStart();
            var hasGod = Client.CheckGodAnimalInBattle(0);
            hud.ReadyToShowNoAnimal(
                !hasGod
                    && !BattleClient.IsDebugScene
                    && !Client.IsFakeBattle()
                    && !UserData.Player.HasCleared(FirstGodStage)
            );
            hud.ReadyToCollecting(hasGod);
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
        m_FloatEffectCtrl.Init();
        Client.GetEffectManager().Init();
    }

    protected override void OnFrame()
    {
        if (!Client.hasInit)
            return;
        Client.Ticker();
        m_FloatEffectCtrl.Ticker();
    }

    protected override void OnDestroy()
    {
        m_FloatEffectCtrl.RemoveAll();
        RemoveDynamicPanel();
    }

    private static BattleAccelerate StoredSpeed()
    {
        if (BattleClient.IsDebugScene)
            return BattleAccelerate.BattleAccelerate_Normal;

        var stored = (BattleAccelerate)PlayerPrefabManager.me.GetFromLocalInt(PlayerPreName.BattleSpeed, 0);
        var speed = Enum.IsDefined(stored) ? stored : BattleAccelerate.BattleAccelerate_Normal;
        PlayerPrefabManager.me.SetToLocalInt(PlayerPreName.BattleSpeed, (int)speed);
        return speed;
    }

    private void RemoveDynamicPanel()
    {
        if (!battleDynamicPanelRoot.Exists())
            return;
        battleDynamicPanelRoot.Active = false;
        battleDynamicPanelRoot.Destroy();
    }
}
