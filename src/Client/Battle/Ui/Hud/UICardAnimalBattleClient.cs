/*
 * Shows the god in two phases: gathering energy at the lower left, then fighting with its head,
 * bars and skill buttons. UIBattleXClient drives it: InitCardAnimalBattle clears the last battle,
 * SetTargetEnergySliderValue moves the ring, and the Enter, Exit and Ready methods switch phases
 * through SetActiveOfContent. The energy last shown is kept in currentValue, which also decides
 * whether a press on the ring's button may call the god. Skill presses go through Fire, which asks
 * the battle client before it marks a skill as queued.
 */
namespace Lanternfall.Client;

/// <summary>
/// The god's share of the HUD: a ring that fills as it gathers energy and calls it when full, then its HP, MP and two
/// skills while it holds the stage.
/// </summary>
public sealed class UICardAnimalBattleClient : UiCommon
{
    /// <summary>
    /// Both the divisor for the ring and the least energy at which the god can be called.
    /// </summary>
    public const int FullEnergy = 6000;

    private const string SegmentSound = "Audios/ui/U_0020";
    private const string FullSound = "Audios/ui/U_0021";
    private const string Collect = "BottomLeft/Content/ButtonCollectting";
    private const string Status = "BottomRight/AnimalHead";
    private const string CollectEffect = ResourcePathDefine.UIEffectPath + "UI_Effect_XiQuNengLiang";
    private const string TrailEffect = "UI_Effect_LiZi_Trail";
    private const float TrailRest = 0.1f;

    /// <summary>The shares of full energy at which the ring's four segments light.</summary>
    private static readonly float[] persentLevel = [0.25f, 0.5f, 0.75f, 1.0f];

    public SceneObject btnCollecting => field ??= Child(Collect);
    private SceneObject collectingEnough => field ??= Child($"{Collect}/SkillCanRelease");
    private Sprite bgHeadIcon => field ??= Child<Sprite>($"{Collect}/Icon");
    /// <summary>
    /// The order of the children is the order of lighting: the first belongs to 25% and the fourth
    /// to 100%.
    /// </summary>
    private SceneObject[] AnimalIcons => field ??= [.. Child($"{Collect}/Huan").Children];
    private SceneObject bottomRight => field ??= Child("BottomRight");
    private SceneObject bottomLeft => field ??= Child("BottomLeft");
    private SceneObject bottomLeftNo => field ??= Child("BottomLeftNo");
    private SceneObject bottomCenter => field ??= Child("BottomCenter");
    private SceneObject absorbEngry => field ??= Child("BottomLeft/AbsorbEngry");
    private SceneObject btnSmall => field ??= Child("BottomCenter/Content/ButtonSmall");
    private SceneObject btnBig => field ??= Child("BottomCenter/Content/ButtonBig");
    private SceneObject btnSmallInDeque => field ??= btnSmall.Require("InDeque");
    private SceneObject btnBigInDeque => field ??= btnBig.Require("InDeque");
    /// <summary>
    /// May be missing from the layout, in which case PlayEffectByDefinePath launches nothing.
    /// </summary>
    private SceneObject? effectTarget => field ??= Owner.FindByName("effectTarget");
    private SceneObject goAnimalHead => field ??= bottomRight.Require("AnimalHead");
    private Sprite spAnimalHeadIcon => field ??= Child<Sprite>($"{Status}/Tu");
    private ProgressBar slHp => field ??= Child<ProgressBar>($"{Status}/Hp");
    private ProgressBar slMp => field ??= Child<ProgressBar>($"{Status}/Mp");
    private Label lbHp => field ??= Child<Label>($"{Status}/Hp/hp");
    private Label lbMp => field ??= Child<Label>($"{Status}/Mp/mp");

    /// <summary>The energy last shown.</summary>
    private long currentValue;

    // What the god's status last showed; -1 for nothing yet.
    private long currentHp = -1;
    private long currentMp = -1;

    /// <summary>The ready effect has been started in this battle.</summary>
    private bool isReadyToCallAnimal;

    /// <summary>
    /// Remembers which segments are lit, so sounds and the ready effect come when a level is
    /// crossed and not on each update. InitCardAnimalBattle indexes it by the ring's children, so
    /// the ring may have at most four.
    /// </summary>
    private readonly bool[] isHaveShowIcon = new bool[4];

    /// <summary>The swirl round the gathering button.</summary>
    private SceneObject? collectingEffect;

    /// <summary>
    /// Looked up on each use, and null when the light or its tween is absent.
    /// </summary>
    private ScaleTween? bigSkillScale => btnBig.FindByName("Light")?.Get<ScaleTween>();
    private ScaleTween? smallSkillScale => btnSmall.FindByName("Light")?.Get<ScaleTween>();

    private static BattleClient Client => BattleClient.me;

    protected override void Init()
    {
        absorbEngry.Active = false;
        btnSmall.OnClick(OnButtonSmallSkill);
        btnBig.OnClick(OnButtonBigSkill);
        btnCollecting.OnClick(OnButtonCollecting);
        // Null when the asset does not load, which is why later uses are conditional.
        collectingEffect = Assets.Load<SceneObject>(CollectEffect)?.Copy(btnCollecting);
        collectingEffect?.ResetPose();
        Debuger.Log("------OnStart()------");
        collectingEffect?.Active = false;
        collectingEnough.Active = false;
    }

    /// <summary>A battle begins: nothing gathered is shown yet.</summary>
    public void InitCardAnimalBattle()
    {
        // The energy of the last battle would let the god be called at once.
        currentValue = 0;
        // Lets the ready effect play again; nothing else lowers this flag.
        isReadyToCallAnimal = false;
        (currentHp, currentMp) = (-1, -1);
        collectingEffect?.Active = false;
        collectingEnough.Active = false;
        foreach (var (i, segment) in AnimalIcons.Index())
            (segment.Active, isHaveShowIcon[i]) = (false, false);
        goAnimalHead.Active = false;
    }

    public void OnUIBattlePanelRefresh()
    {
        absorbEngry.Active = false;
        UpdateAnimalsIcon();
        UpdateSkillIcon();
        // Needs both the god mode and a god in battle; with no god the pattern fails and the head
        // is hidden. The call button takes the opposite state, so the two do not show together.
        goAnimalHead.Active = Client is { battleModeType: BattleModeType.GodAnimalBattle, OwnGod.isInBattle: true };
        btnCollecting.Active = !goAnimalHead.Active;
    }

    public void UpdateAnimalsIcon()
    {
        // One icon serves the button and the head; without a god both keep their last picture.
        if (Client.OwnGod is { } god)
            bgHeadIcon.SpriteName = spAnimalHeadIcon.SpriteName = god.data.Icon;
    }

    public void UpdateSkillIcon()
    {
        // UIBattleXClient calls this at each update of a god, so a queued mark lasts only until
        // the next one.
        btnSmallInDeque.Active = btnBigInDeque.Active = false;
        ShowSkill(btnSmall, SkillType.Small);
        ShowSkill(btnBig, SkillType.Big);
    }

    /// <summary>The big skill's glow; its tween plays whether it shows or not.</summary>
    public void ActiveBigSkill(bool isReady)
    {
        btnBig.Require("Light").Active = isReady;
        if (bigSkillScale is { } glow)
        {
            glow.Enabled = isReady;
            glow.Play();
        }
    }

    /// <summary>The small skill's glow, which plays only while it shows.</summary>
    public void ActiveSmallSkill(bool isReady)
    {
        btnSmall.Require("Light").Active = isReady;
        if (smallSkillScale is not { } glow)
            return;
        glow.Enabled = isReady;
        if (isReady)
            glow.Play();
    }

    /// <summary>Lights a segment of the ring for each quarter of the energy.</summary>
    public void SetTargetEnergySliderValue(long energy)
    {
        // Compared before the new value is stored. InitCardAnimalBattle sets the old value to 0,
        // so the first energy of a battle counts as a rise.
        if (energy > currentValue)
            PlayAbsorbEngry();
        // Stored before the loop, because onStartCanSkill checks this field and not the argument.
        currentValue = energy;

        // The cast keeps the fraction: 4500 of 6000 is 0.75 and lights three segments, where whole
        // division would give 0.
        var share = (float)energy / FullEnergy;
        for (var i = 0; i < AnimalIcons.Length && i < persentLevel.Length; i++)
        {
            // One call can cross several levels: from 1400 to 3100 the share goes from 0.23 to
            // 0.52, so two segments light and each plays its sound. A fall to 2900 darkens the
            // second, which can then light and sound again.
            if (share >= persentLevel[i] && !isHaveShowIcon[i])
            {
                (isHaveShowIcon[i], AnimalIcons[i].Active) = (true, true);
                var isLast = i == persentLevel.Length - 1;
                AudioManager.me.Play(isLast ? FullSound : SegmentSound, AudioManager.ChannelName.TiShi);
                if (isLast)
                    onStartCanSkill();
            }
            else if (share < persentLevel[i] && isHaveShowIcon[i])
                (isHaveShowIcon[i], AnimalIcons[i].Active) = (false, false);
        }
    }

    /// <summary>The ready effect, once a battle, when the ring is full.</summary>
    private void onStartCanSkill()
    {
        // Energy that is spent and gathered again refills the ring and its sounds, but the flag
        // holds this effect back until the next battle.
        if (currentValue < FullEnergy || isReadyToCallAnimal)
            return;
        isReadyToCallAnimal = true;
        collectingEnough.LocalScale = Vector3.One;
        // Switched off and on so that an effect still active from before starts afresh.
        collectingEnough.Active = false;
        collectingEnough.Active = true;
    }

    /// <summary>HP is redrawn when it changes; MP on every call.</summary>
    public void SetCardAnimalMPHPValue(long hp, long maxHp, long mp, long maxMp)
    {
        if (hp != currentHp)
        {
            currentHp = hp;
            (slHp.Value, lbHp.Text) = (Utils.Share(hp, maxHp), $"{hp}/{maxHp}");
        }
        (slMp.Value, lbMp.Text) = (Utils.Share(mp, maxMp), $"{mp}/{maxMp}");
    }

    /// <summary>A mote flies along the points to the gathering button, and goes back to its pool after.</summary>
    public void PlayEffectByDefinePath(IReadOnlyList<SceneObject> points, float seconds)
    {
        // Two points are the least, and the target is added to them, so three points make a path
        // of four.
        if (points.Count < 2 || effectTarget is not { } target)
            return;
        // Positions are read once, at launch; the mote does not follow points that move
        // afterwards.
        Vector3[] path = [.. points.Select(point => point.Position), target.Position];
        if (ObjectsPoolMgr.me.CreateParticlesTrailObject(TrailEffect, path[0]) is not { } trail)
            return;
        // The world pose is kept for the sake of the position; rotation and scale are then set
        // back to plain values.
        trail.SetParent(UiRoot.Root, keepWorldPose: true);
        (trail.Rotation, trail.LocalScale) = (Quaternion.Identity, Vector3.One);
        trail.MoveAlong(new(path), seconds).Eased(Ease.InOutQuart);
        // A trail out of the pool may already carry this component from an earlier flight, and a
        // second one must not pile up.
        var life = trail.Get<DestroyByTimeCtrl>() ?? trail.Add<DestroyByTimeCtrl>();
        // Outlives the flight by a tenth of a second: a flight of 0.8 seconds ends its life at
        // 0.9.
        life.duation = seconds + TrailRest;
        life.Init(bUseEffectPool: false, "", 0);
        trail.Active = true;
    }

    /// <summary>A step of the mote's path; nothing happens on it.</summary>
    public void PathCycleComplete() { }

    public void ReadyToCollecting(bool show)
    {
        // Passing false hides the gathering side without showing the fighting one, and the glows
        // go out in either case.
        SetActiveOfContent(gathering: show, fighting: false);
        ActiveBigSkill(false);
        ActiveSmallSkill(false);
    }

    /// <summary>
    /// SetActiveOfContent does not touch this object, so the caller has to hide it again.
    /// </summary>
    public void ReadyToCollectingNo(bool show) => bottomLeftNo.Active = show;

    public void EnterCardAnimalBattle() => SetActiveOfContent(gathering: false, fighting: true);

    public void ExitCardAnimalBattle() => SetActiveOfContent(gathering: false, fighting: false);

    public void OnButtonCollecting()
    {
        // Reached from the button and from the guide's lessons alike; short of full energy, or
        // before the client is set up, the press does nothing.
        if (currentValue < FullEnergy || !Client.hasInit)
            return;
        GuideManager.me.DataeyeStep(GuideTypeData.V8);
        Client.ManualCallAnimal();
    }

    private static void ShowSkill(SceneObject button, SkillType slot)
    {
        // Before setup, or when the god lacks this skill, the button keeps the picture it has.
        if (Client.hasInit && Client.OwnGod?.GetSkill(slot)?.data is { } skill)
            ParameterDef.SetSkillAtlasAndIcon(button.Require<Sprite>("Tu"), skill.Img);
    }

    private static void Fire(SceneObject inDeque, SkillType slot)
    {
        const int station = (int)Stations.PlayerAnimal0;
        // In auto battle the client is not even asked. The mark goes up only after the client has
        // accepted the input and the skill has been fired.
        if (Client.IsAutoBattle || !Client.OnInput(station, (int)slot))
            return;
        Client.ManualFireSkill(station, (int)slot);
        inDeque.Active = true;
    }

    private void SetActiveOfContent(bool gathering, bool fighting)
    {
        // Hiding one side is part of showing the other, and two false values hide both. The head's
        // state also tells UIBattleXClient.SetBattleRound whether to count down the god's rounds.
        bottomLeft.Active = gathering;
        goAnimalHead.Active = bottomCenter.Active = fighting;
    }

    private void PlayAbsorbEngry()
    {
        // Switched on before its tweens are restarted, since it is left inactive between battles
        // and refreshes.
        absorbEngry.Active = true;
        absorbEngry.RestartWidgetTweens();
    }

    private void OnButtonSmallSkill() => Fire(btnSmallInDeque, SkillType.Small);

    private void OnButtonBigSkill() => Fire(btnBigInDeque, SkillType.Big);
}
