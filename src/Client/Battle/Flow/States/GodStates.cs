using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>A god takes the stage from the heroes of its side.</summary>
public sealed class BattleState_AnimalToBattle() : BattleState<BattleState_AnimalToBattle>("AnimalToBattle")
{
    private readonly Cues _cues = new();

    public override void Enter()
    {
        Debuger.Log("BattleState_AnimalToBattle.Enter:");
        var god = Client.m_AnimalRole ?? throw new InvalidOperationException("No god has entered.");
        god.isHadInBattle = true;
        _cues.Clear();
        _cues.After(TIME_TO_PLAY_SCRIPT_SINCE_STATE_ANIMAL_ENTER, () => PlayScript(god));
        _cues.After(Battle_GodAnimal.me.GetAnimalToBattleDurationTime(god), SwitchTo<BattleState_StepStart>);
        Client.ResetAnimalState();
    }

    public override void Update() => _cues.RunDue();

    private static void PlayScript(ClientRole god)
    {
        Scene.SwitchGodAnimalCameraStart(bIsLeft: god.statioin < Stations.MonsterIndex0);
        Battle_GodAnimal.me.AnimalToBattle(god);
        UIHpBar.SetRole(god);
    }
}

/// <summary>A god leaves, with a farewell if its time has run out, and the heroes come back.</summary>
public sealed class BattleState_AnimalQuit() : BattleState<BattleState_AnimalQuit>("AnimalOffBattle")
{
    private const string FarewellClip = "lichang";
    private const float BirthEffectSeconds = 3;

    private static readonly Dictionary<int, (string Effect, string Anchor, float Delay)> FarewellEffects = new()
    {
        [100001] = ("burst-fire", "Dummy01", 3.52f),
        [100002] = ("burst-water", "Dummy01", 0),
        [100003] = ("burst-storm", "w_fly", 0),
    };

    private readonly Cues _cues = new();

    public override void Enter()
    {
        Debuger.Log("BattleState_AnimalQuit.Enter:");
        _cues.Clear();
        if (Client.m_AnimalRole is { isHadInBattle: true, isAlive: true } god && Client.nAnimalRound == 1)
            PlayTimeQuitAniAndEffect(god);
        else
            MakeAnimalPlayQuit();
    }

    public override void Update() => _cues.RunDue();

    private void PlayTimeQuitAniAndEffect(ClientRole god)
    {
        var length = god.updateRoleAnim.GetAnimLength(FarewellClip);
        if (FarewellEffects.TryGetValue(god.data.Id, out var farewell))
        {
            // The effect must not wait for a god that has gone.
            _cues.After(
                Math.Min(farewell.Delay, length),
                () =>
                    PlayEffect(
                        ResourcePathDefine.EffectPath,
                        farewell.Effect,
                        god.GetBonePosition(farewell.Anchor),
                        length
                    )
            );
        }
        _cues.After(length, MakeAnimalPlayQuit);
        god.AddPlayAnim(FarewellClip, length, 0);
    }

    private void MakeAnimalPlayQuit()
    {
        _cues.After(TIME_TO_MAKE_ANIMAL_DISAPPEAR_SINCE_STATE_ANIMAL_QUIT, MakeAnimalDisappear);
        _cues.After(TIME_TO_SHOW_BRITH_EFFECT_SINCE_STATE_ANIMAL_QUIT, ShowBrithEffect);
        _cues.After(TIME_TO_SWITCH_SCENE_SINCE_STATE_ANIMAL_QUIT, SwitchScene);
        _cues.After(TIME_TO_ROLE_OCCUR_SINCE_STATE_ANIMAL_QUIT, Client.ProcessAnimalRoleInBattleDatas);
        _cues.After(TIME_TO_LEAVE_STATE_SINCE_STATE_ANIMAL_QUIT, SwitchTo<BattleState_StepStart>);
        Client.ResetAnimalState();
    }

    private static void MakeAnimalDisappear()
    {
        Client.m_AnimalRole?.SetEnable(false);
        Client.battleModeType = BattleModeType.NormalBattle;
    }

    private static void SwitchScene()
    {
        Scene.ShowGodRealm(false);
        if (Client.OwnGod is { isHadInBattle: true })
            BattleClient.Hud.ExitCardAnimalBattle();
        Scene.SwitchGodAnimalCameraEnd();
    }

    private static void ShowBrithEffect()
    {
        foreach (var hero in Client.Heroes.Where(hero => hero.isAlive))
            PlayEffect(
                ResourcePathDefine.BufferEffectPath,
                BattlePreloading.BirthEffect,
                hero.model.Position,
                BirthEffectSeconds
            );
    }

    private static void PlayEffect(string path, string name, Vector3 position, float seconds) =>
        Client.m_EffectManager.PlayEffect(name, position, Quaternion.Identity, seconds, path);
}
