namespace Lanternfall.Client;

/// <summary>
/// The god's share of the HUD: a ring that fills as it gathers energy and calls it when full, then its HP, MP and two
/// skills while it holds the stage.
/// </summary>
public sealed class UICardAnimalBattleClient : UiCommon
{
    public const int FullEnergy = 6000;

    private const string SegmentSound = "Audios/ui/U_0020";
    private const string FullSound = "Audios/ui/U_0021";
    private const string Collect = "BottomLeft/Content/ButtonCollectting";
    private const string Status = "BottomRight/AnimalHead";

    public SceneObject btnCollecting => field ??= Child(Collect);
    private SceneObject collectingEnough => field ??= Child($"{Collect}/SkillCanRelease");
    private Sprite bgHeadIcon => field ??= Child<Sprite>($"{Collect}/Icon");
    private SceneObject[] AnimalIcons => field ??= [.. Child($"{Collect}/Huan").Children];
    private SceneObject bottomLeft => field ??= Child("BottomLeft");
    private SceneObject bottomLeftNo => field ??= Child("BottomLeftNo");
    private SceneObject bottomCenter => field ??= Child("BottomCenter");
    private SceneObject absorbEngry => field ??= Child("BottomLeft/AbsorbEngry");
    private SceneObject btnSmall => field ??= Child("BottomCenter/Content/ButtonSmall");
    private SceneObject btnBig => field ??= Child("BottomCenter/Content/ButtonBig");
    private SceneObject goAnimalHead => field ??= Child(Status);
    private Sprite spAnimalHeadIcon => field ??= Child<Sprite>($"{Status}/Tu");
    private ProgressBar slHp => field ??= Child<ProgressBar>($"{Status}/Hp");
    private ProgressBar slMp => field ??= Child<ProgressBar>($"{Status}/Mp");
    private Label lbHp => field ??= Child<Label>($"{Status}/Hp/hp");
    private Label lbMp => field ??= Child<Label>($"{Status}/Mp/mp");

    /// <summary>The energy last shown.</summary>
    private long currentValue;

    private static BattleClient Client => BattleClient.me;

    protected override void Init()
    {
        btnSmall.OnClick(OnButtonSmallSkill);
        btnBig.OnClick(OnButtonBigSkill);
        btnCollecting.OnClick(OnButtonCollecting);
    }

    public void InitCardAnimalBattle()
    {
        currentValue = 0;
        collectingEnough.Active = goAnimalHead.Active = false;
        Array.ForEach(AnimalIcons, segment => segment.Active = false);
    }

    public void OnUIBattlePanelRefresh()
    {
        absorbEngry.Active = false;
        UpdateAnimalsIcon();
        UpdateSkillIcon();
        goAnimalHead.Active = Client is { battleModeType: BattleModeType.GodAnimalBattle, OwnGod.isInBattle: true };
        btnCollecting.Active = !goAnimalHead.Active;
    }

    public void UpdateAnimalsIcon()
    {
        if (Client.OwnGod is { } god)
            bgHeadIcon.SpriteName = spAnimalHeadIcon.SpriteName = god.data.Icon;
    }

    public void UpdateSkillIcon()
    {
        ShowSkill(btnSmall, SkillType.Small);
        ShowSkill(btnBig, SkillType.Big);
    }

    public void ActiveBigSkill(bool isReady) => btnBig.Require("Light").Active = isReady;

    public void ActiveSmallSkill(bool isReady) => btnSmall.Require("Light").Active = isReady;

    /// <summary>Lights a segment of the ring for each quarter of the energy.</summary>
    public void SetTargetEnergySliderValue(long energy)
    {
        if (energy > currentValue)
            PlayAbsorbEngry();
        currentValue = energy;

        foreach (var (i, segment) in AnimalIcons.Index())
        {
            var isLit = energy >= FullEnergy * (i + 1) / AnimalIcons.Length;
            if (isLit && !segment.Active)
                AudioManager.me.Play(
                    segment == AnimalIcons[^1] ? FullSound : SegmentSound,
                    AudioManager.ChannelName.TiShi
                );
            segment.Active = isLit;
        }
        collectingEnough.Active |= energy >= FullEnergy;
    }

    public void SetCardAnimalMPHPValue(long hp, long maxHp, long mp, long maxMp)
    {
        (slHp.Value, lbHp.Text) = (Utils.Share(hp, maxHp), $"{hp}/{maxHp}");
        (slMp.Value, lbMp.Text) = (Utils.Share(mp, maxMp), $"{mp}/{maxMp}");
    }

    public void ReadyToCollecting(bool show)
    {
        SetActiveOfContent(gathering: show, fighting: false);
        ActiveBigSkill(false);
        ActiveSmallSkill(false);
    }

    public void ReadyToCollectingNo(bool show) => bottomLeftNo.Active = show;

    public void EnterCardAnimalBattle() => SetActiveOfContent(gathering: false, fighting: true);

    public void ExitCardAnimalBattle() => SetActiveOfContent(gathering: false, fighting: false);

    public void OnButtonCollecting()
    {
        if (currentValue < FullEnergy || !Client.hasInit)
            return;
        GuideManager.me.DataeyeStep(GuideTypeData.V8);
        Client.ManualCallAnimal();
    }

    private static void ShowSkill(SceneObject button, SkillType slot)
    {
        button.Require("InDeque").Active = false;
        if (Client.hasInit && Client.OwnGod?.GetSkill(slot)?.data is { } skill)
            ParameterDef.SetSkillAtlasAndIcon(button.Require<Sprite>("Tu"), skill.Img);
    }

    private static void Fire(SceneObject button, SkillType slot)
    {
        const int station = (int)Stations.PlayerAnimal0;
        if (Client.IsAutoBattle || !Client.OnInput(station, (int)slot))
            return;
        Client.ManualFireSkill(station, (int)slot);
        button.Require("InDeque").Active = true;
    }

    private void SetActiveOfContent(bool gathering, bool fighting)
    {
        bottomLeft.Active = gathering;
        goAnimalHead.Active = bottomCenter.Active = fighting;
    }

    private void PlayAbsorbEngry()
    {
        absorbEngry.Active = true;
        absorbEngry.RestartWidgetTweens();
    }

    private void OnButtonSmallSkill() => Fire(btnSmall, SkillType.Small);

    private void OnButtonBigSkill() => Fire(btnBig, SkillType.Big);
}
