/*
 * Swaps a side's heroes for a god and back again, between two steps of the battle. StepOver enters
 * one of these states when the client's flags ask for it, and both lead on to StepStart. Each
 * fetches its god on entry, sets timers, and lets Update act on those that fall due. The leaving
 * state has two parts: an optional farewell, and then a withdrawal whose five timers are set
 * together.
 */
using static Lanternfall.Client.BattleParameters;

namespace Lanternfall.Client;

/// <summary>A god takes the stage from the heroes of its side.</summary>
public sealed class BattleState_AnimalToBattle() : BattleState<BattleState_AnimalToBattle>("AnimalToBattle")
{
    private readonly TimePoint timeToPlayScript = new();
    private readonly TimePoint timeToLeaveState = new();
    private ClientRole? targetAnimal;

    /// <summary>
    /// Needs a god waiting to enter and throws if there is none, so the state may be chosen only
    /// when CanEnterAnimalEnterState holds.
    /// </summary>
    public override void Enter()
    {
        Debuger.Log("BattleState_AnimalToBattle.Enter:");
        targetAnimal = Client.GetAnimalToBattle() ?? throw new InvalidOperationException("No god has entered.");
        // The leaving state reads this mark: without it a god gets no farewell, and for the
        // player's own god the HUD would not leave its god mode.
        targetAnimal.isHadInBattle = true;
        timeToPlayScript.Reset(TIME_TO_PLAY_SCRIPT_SINCE_STATE_ANIMAL_ENTER);
        // The stay depends on the god, while the script starts after the same delay for all of
        // them.
        timeToLeaveState.Reset(Battle_GodAnimal.me.GetAnimalToBattleDurationTime(targetAnimal));
        // The god is already held in targetAnimal, so the timed actions do not have to ask the
        // client for it after this reset.
        Client.ResetAnimalState();
    }

    public override void Update()
    {
        // The script is checked before the exit, so it still plays first if both fall due in one
        // frame.
        if (timeToPlayScript.Try())
        {
            PlayScript(targetAnimal!);
            UIHpBar.SetRole(targetAnimal!);
        }
        if (timeToLeaveState.Try())
            LeaveState();
    }

    private static void PlayScript(ClientRole god)
    {
        // Stations below MonsterIndex0 belong to the left side, and the camera turns to the side
        // the god stands on.
        Scene.SwitchGodAnimalCameraStart(bIsLeft: god.statioin < Stations.MonsterIndex0);
        Battle_GodAnimal.me.AnimalToBattle(god);
    }

    private static void LeaveState() => SwitchTo<BattleState_StepStart>();
}

/// <summary>A god leaves, with a farewell if its time has run out, and the heroes come back.</summary>
public sealed class BattleState_AnimalQuit() : BattleState<BattleState_AnimalQuit>("AnimalOffBattle")
{
    private const string FarewellClip = "lichang";
    private const float BirthEffectSeconds = 3;

    /// <summary>The farewell of each god that has one: its effect, the bone it rises from, and when.</summary>
    private static readonly Dictionary<int, (string Effect, string Anchor, float BeginTime)> FarewellEffects = new()
    {
        [100001] = ("burst-fire", "Dummy01", 3.52f),
        [100002] = ("burst-water", "Dummy01", 0),
        [100003] = ("burst-storm", "w_fly", 0),
    };

    private readonly TimePoint timeToMakeAnimalPlayAni = new();
    private readonly TimePoint timeToPlayQuitEffect = new();
    private readonly TimePoint timeToMakeAnimalDisappear = new();
    private readonly TimePoint timeToSwitchScene = new();
    private readonly TimePoint timeToShowBrithEffect = new();
    private readonly TimePoint timeToRoleOccur = new();
    private readonly TimePoint timeToLeaveState = new();
    private ClientRole? animalToQuit;

    // A god with no farewell of its own keeps the one that the last farewell left here, across battles too.
    public string? AnimalQuitEffectName { get; private set; }
    public string? AnimalQuitEffectAnchor { get; private set; }
    /// <summary>
    /// Seconds from the start of the farewell to its effect, such as 3.52 for god 100001 and 0 for
    /// 100002.
    /// </summary>
    public float AnimalQuitBeginTime { get; private set; }
    /// <summary>
    /// The length of the god's farewell clip, which is also how long the effect lasts and how long
    /// the withdrawal waits.
    /// </summary>
    public float AnimalPlayEffectTime { get; private set; }

    public override void Enter()
    {
        Debuger.Log("BattleState_AnimalQuit.Enter:");
        // The instance is shared between battles, and without a farewell two of the timers are not
        // set again, so an old one could still go off.
        foreach (var timer in Timers)
            timer.Disable();
        animalToQuit = Client.GetAnimalToQuit();
        // The farewell is for a living god that has fought and is in its last round; in all other
        // cases, a missing god included, the withdrawal starts at once.
        if (animalToQuit is { isHadInBattle: true, isAlive: true } && Client.nAnimalRound == 1)
            PlayTimeQuitAniAndEffect(animalToQuit);
        else
            MakeAnimalPlayQuit();
    }

    public override void Update()
    {
        if (timeToPlayQuitEffect.Try())
            PlayAnimalQuitEffect();
        if (timeToMakeAnimalPlayAni.Try())
            MakeAnimalPlayQuit();
        if (timeToMakeAnimalDisappear.Try())
            MakeAnimalDisappear();
        if (timeToShowBrithEffect.Try())
            ShowBrithEffect();
        if (timeToSwitchScene.Try())
            SwitchScene();
        if (timeToRoleOccur.Try())
            RoleOccur();
        if (timeToLeaveState.Try())
            LeaveState();
    }

    /// <summary>
    /// Holds all timers of this state, for Enter to disable. A new timer must be added here as
    /// well, or it may carry over from an earlier use.
    /// </summary>
    private IEnumerable<TimePoint> Timers =>
        [
            timeToMakeAnimalPlayAni,
            timeToPlayQuitEffect,
            timeToMakeAnimalDisappear,
            timeToSwitchScene,
            timeToShowBrithEffect,
            timeToRoleOccur,
            timeToLeaveState,
        ];

    /// <summary>
    /// Sets two timers side by side: one for the effect, one for the withdrawal when the clip ends.
    /// With a clip of 5 seconds, god 100001 bursts into fire at 3.52 and begins to withdraw at 5.
    /// </summary>
    private void PlayTimeQuitAniAndEffect(ClientRole god)
    {
        if (FarewellEffects.TryGetValue(god.data.Id, out var farewell))
            (AnimalQuitEffectName, AnimalQuitEffectAnchor, AnimalQuitBeginTime) = farewell;
        AnimalPlayEffectTime = god.updateRoleAnim.GetAnimLength(FarewellClip);
        timeToPlayQuitEffect.Reset(AnimalQuitBeginTime);
        timeToMakeAnimalPlayAni.Reset(AnimalPlayEffectTime);
        god.AddPlayAnim(FarewellClip, AnimalPlayEffectTime, 0);
    }

    private void PlayAnimalQuitEffect()
    {
        // Until some god with an entry in the table has said farewell there is no effect name, and
        // nothing is shown.
        if (animalToQuit is { } god && AnimalQuitEffectName is { } effect)
            PlayEffect(
                ResourcePathDefine.EffectPath,
                effect,
                god.GetBonePosition(AnimalQuitEffectAnchor ?? ""),
                AnimalPlayEffectTime
            );
    }

    /// <summary>
    /// Plays no clip itself: it starts the withdrawal. The five delays count from this call, not
    /// from Enter, so a farewell pushes them all back by its length.
    /// </summary>
    private void MakeAnimalPlayQuit()
    {
        timeToMakeAnimalDisappear.Reset(TIME_TO_MAKE_ANIMAL_DISAPPEAR_SINCE_STATE_ANIMAL_QUIT);
        timeToSwitchScene.Reset(TIME_TO_SWITCH_SCENE_SINCE_STATE_ANIMAL_QUIT);
        timeToShowBrithEffect.Reset(TIME_TO_SHOW_BRITH_EFFECT_SINCE_STATE_ANIMAL_QUIT);
        timeToRoleOccur.Reset(TIME_TO_ROLE_OCCUR_SINCE_STATE_ANIMAL_QUIT);
        timeToLeaveState.Reset(TIME_TO_LEAVE_STATE_SINCE_STATE_ANIMAL_QUIT);
        Client.ResetAnimalState();
    }

    /// <summary>
    /// The battle returns to its normal mode even if there was no god to hide.
    /// </summary>
    private void MakeAnimalDisappear()
    {
        animalToQuit?.SetEnable(false);
        Client.battleModeType = BattleModeType.NormalBattle;
    }

    private static void SwitchScene()
    {
        Scene.ShowSceneryAgain();
        // The HUD test looks at the player's own god, not at animalToQuit; the scenery and the
        // camera are brought back in either case.
        if (Client.OwnGod is { isHadInBattle: true })
            BattleClient.Hud.ExitCardAnimalBattle();
        Scene.SwitchGodAnimalCameraEnd();
    }

    private static void ShowBrithEffect()
    {
        // Fallen heroes get no effect, as they do not come back.
        foreach (var hero in Client.Heroes.Where(hero => hero.isAlive))
            PlayEffect(
                ResourcePathDefine.BufferEffectPath,
                BattlePreloading.BirthEffect,
                hero.model.Position,
                BirthEffectSeconds
            );
    }

    private static void RoleOccur() => Client.ProcessAnimalRoleInBattleDatas();

    private static void LeaveState() => SwitchTo<BattleState_StepStart>();

    private static void PlayEffect(string path, string name, Vector3 position, float seconds) =>
        Client.m_EffectManager.PlayEffect(name, position, Quaternion.Identity, seconds, path);
}
