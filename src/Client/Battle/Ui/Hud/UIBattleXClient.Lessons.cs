using static Lanternfall.Battle.BattleType;

namespace Lanternfall.Client;

// The early stages teach the controls. The HUD watches for each lesson's moment; the guide points, and pauses the battle.
public sealed partial class UIBattleXClient
{
    private const float LessonDelay = 0.1f;

    // The stages that teach something.
    private const int FirstSkillStage = 10101;
    private const int SecondSkillStage = GuideManager.instanceId2;
    private const int SpeedStage = GuideManager.instanceId4;
    private const int ComboStage = GuideManager.instanceId5;
    private const int GodStage = 10301;

    // The heroes whose big skills they point at.
    private const int Brannock = 1031;
    private const int Isaude = 1001;
    private const int Olwen = 1010;

    // The last steps of the tutorial at which something is still shown.
    private const ulong FirstSkillUntilStep = 15;
    private const ulong SecondSkillUntilStep = 21;
    private const ulong GodLockUntilStep = 79;

    // Flags of the player's guide record.
    private const int GodLessonBit = 15;
    private const int SpeedLessonBit = 23;
    private const int TripleSpeedLessonBit = 24;
    private const int AutoUsedBit = 18;

    private const int CallGodText = 349;
    private const int ComboText = 411;
    private const int SpeedText = 690;
    private const int GodEnergyText = 691;
    private const int FirstSkillText = 696;
    private const int SecondSkillText = 698;
    private const int TripleSpeedText = 700;
    private const int ThirdSkillText = 1204;
    private const int FourthSkillText = 1205;

    private SceneObject? mAutoBattleTip;

    /// <summary>Marks a hero in a map of lessons: only its presence counts.</summary>
    private sealed record GuideStruct;

    // The heroes of this battle who have had the first lesson, and those who have had a later one.
    private readonly Dictionary<ClientRole, GuideStruct> guideStructs = [];
    private readonly Dictionary<ClientRole, GuideStruct> guideStructs2 = [];

    /// <summary>The card ids of the heroes pointed at in the opening battle, in order.</summary>
    public List<int> guideBigSkillCardIds { get; } = [];

    // Lessons that wait for the end of the step.
    private bool isCanBattleGuide3;
    private bool isCanGuidThree;
    private bool isCanGuidFour;
    private ClientRole? roleThree;
    private ClientRole? roleFour;

    private static GuideManager Guide => GuideManager.me;

    /// <summary>The stage being fought.</summary>
    private static int Stage => GameData.Ins.currentInsanceId;

    private void ForgetLessons()
    {
        (isCanBattleGuide3, isCanGuidThree, isCanGuidFour, roleThree, roleFour) = (false, false, false, null, null);
        guideStructs.Clear();
        guideStructs2.Clear();
    }

    private void UpdateGuideBegin()
    {
        if (IsBattleDebugMode())
            return;
        // The padlock marks the empty beast socket of a new keeper. The recorded opening lends a beast that is called
        // by hand, so its call button wears none.
        spAnimalIconForGuide.Active =
            Guide.m_curStep <= GodLockUntilStep
            && !UserData.Player.HasCleared(GuideManager.instanceId2_10)
            && !Client.IsFakeBattle();
        Soon(ShowAutoTip);

        if (Stage == SpeedStage)
            Soon(() => Guide.StartBattleGuide6(btnAccelerate, StringManager.GetById(SpeedText), ResumeFaster));
        else if (Stage == GodStage)
        {
            if (Client.OwnGod is not null)
                Guide.StartBattleGuide5(animalBattleUI.btnCollecting, StringManager.GetById(GodEnergyText), Resume);
        }
        // A player who left the speed stage unbeaten keeps its lesson but not the speed: a tap on a locked button
        // cannot leave normal speed, so the triple speed lesson would hold the paused battle for good.
        else if (HasTripleSpeed && Utils.getGuideValue(SpeedLessonBit) && !IsSpeedLocked)
            TeachTripleSpeed();
    }

    /// <summary>Runs in a moment, unless the HUD has gone by then.</summary>
    private void Soon(Action lesson) =>
        After(
            LessonDelay,
            () =>
            {
                if (IsVisible())
                    lesson();
            }
        );

    private void ResumeFaster()
    {
        Resume();
        OnButtonAccelerate();
    }

    private void TeachTripleSpeed()
    {
        if (currentAccelerate != BattleAccelerate.BattleAccelerate_Triple)
        {
            Soon(() =>
                Guide.StartBattleGuide7(btnAccelerate, StringManager.GetById(TripleSpeedText), OnButtonAccelerate)
            );
            return;
        }
        Utils.setGuideValue(TripleSpeedLessonBit);
        Guide.SendToSeverSave();
    }

    private void ShowAutoTip()
    {
        if (!IsAutoOpen(showTip: false) || Utils.getGuideCommonValue(AutoUsedBit, UserData.Player.Guide.ClickFunc))
            return;
        if (Client.battleType is BattleType_Arena or BattleType_ArenaOnLine)
        {
            mAutoBattleTip?.Active = isAutoTipOffered = false;
            return;
        }
        mAutoBattleTip ??= PanelTools.AddChild(btnAuto.Parent, mTipItem);
        mAutoBattleTip.LocalPosition = btnAuto.LocalPosition;
        mAutoBattleTip.Active = true;
        isAutoTipOffered = true;
        KeepAutoTipClearOfLessons();
    }

    /// <summary>The auto tip is offered in this battle, though a lesson may hide it for a while.</summary>
    private bool isAutoTipOffered;

    /// <summary>
    /// While a lesson's hand points, Auto cannot be pressed and another button is asked for: the auto tip waits, and
    /// shows again when the lesson is over.
    /// </summary>
    private void KeepAutoTipClearOfLessons()
    {
        if (isAutoTipOffered && mAutoBattleTip is { } tip)
            tip.Active = PanelManage.Visible<UIGuidePanel>() is null;
    }

    private void DismissAutoTip()
    {
        if (mAutoBattleTip is not { Active: true } && !IsAutoTipGoneWithControls)
            return;
        mAutoBattleTip?.Active = isAutoTipOffered = false;
        var record = UserData.Player.Guide;
        record.ClickFunc = Utils.setGuideCommonValue(AutoUsedBit, record.ClickFunc);
        Guide.SendToSeverSave();
    }

    private void UpdateGuide(ClientRole role)
    {
        if (!Client.hasInit || IsBattleDebugMode())
            return;
        if (role.roleIndex < BattleClient.HeroSlots && role.data.Mp >= role.data.MaxMp)
        {
            UpdateGuideFirst(role);
            UpdateLaterGuides(role);
        }
        UpdateGodGuide();
        if (Client.IsFakeBattle())
            UpdateGuideFakeBattle(role);
    }

    private void UpdateGuideFirst(ClientRole hero)
    {
        var isDue = Stage == FirstSkillStage && Guide.stepCount <= FirstSkillUntilStep && !Client.hasFinishGuide1;
        if (!isDue || hero.data.Id != Brannock || hero.data.Mp != hero.data.MaxMp || !pContent.Active)
            return;
        if (!guideStructs.TryAdd(hero, new()))
            return;
        Guide.DataeyeStep(GuideTypeData.V19);
        Guide.HidePanel();
        TeachBigSkill(hero, () => Client.hasFinishGuide1 = true, FirstSkillText);
    }

    private void UpdateLaterGuides(ClientRole hero)
    {
        if (Client.banch < 2 || guideStructs2.ContainsKey(hero))
            return;
        switch (Stage, hero.data.Id)
        {
            case (SecondSkillStage, Isaude) when Guide.stepCount <= SecondSkillUntilStep && !Client.hasFinishGuide2:
                Guide.HidePanel();
                TeachBigSkill(hero, () => Client.hasFinishGuide2 = true, SecondSkillText);
                guideStructs2[hero] = new();
                break;
            case (ComboStage, Brannock) when !UserData.Player.HasCleared(ComboStage) && !Client.hasFinishGuide3:
                (isCanGuidThree, roleThree) = (true, hero);
                break;
            case (ComboStage, Olwen) when !UserData.Player.HasCleared(ComboStage) && !Client.hasFinishGuide4:
                (isCanGuidFour, roleFour) = (true, hero);
                break;
        }
    }

    private void UpdateGodGuide()
    {
        if (Stage != GodStage || Client.OwnGod is not { data.Efb: >= UICardAnimalBattleClient.FullEnergy })
            return;
        if (IsVisible())
            isCanBattleGuide3 = true;
        else
            Utils.setGuideValue(GodLessonBit);
    }

    // This fires at every change of a full role: the guide ignores it while it is already pointing. While a story
    // hides the HUD, or once the god has had its turn and its call button is gone, there is nothing to point at: a
    // hero is pointed at again with its next change once the HUD is back. A hero whose big skill is already queued
    // has had its tap: it stays full until the skill fires, and the hand moves on rather than ask for it again.
    private void UpdateGuideFakeBattle(ClientRole role)
    {
        if (
            IconAt(role.roleIndex) is { Owner.IsActiveInScene: true } icon
            && role.data.Mp == role.data.MaxMp
            && !icon.IsQueued
        )
        {
            Guide.DataeyeStep(GuideTypeData.V7);
            guideBigSkillCardIds.Add(role.data.Id);
            Debuger.Log($"UpdateGuide:{Client.step}");
            Guide.StartBattleGuide4(icon.Owner, "", () => OnButtonRoleIcon(icon));
        }
        else if (
            role is { roleIndex: OwnGodStation, data.Efb: UICardAnimalBattleClient.FullEnergy }
            && animalBattleUI.btnCollecting.IsActiveInScene
        )
        {
            var prompt = StringManager.GetById(CallGodText);
            Guide.StartBattleGuide4(animalBattleUI.btnCollecting, prompt, animalBattleUI.OnButtonCollecting);
        }
    }

    private void PlayGodLesson()
    {
        if (!isCanBattleGuide3)
            return;
        isCanBattleGuide3 = false;
        Guide.StartBattleGuide3(animalBattleUI.btnCollecting, animalBattleUI.OnButtonCollecting);
    }

    private void PlayWaitingHeroLessons()
    {
        if (isCanGuidThree && roleThree is not null)
        {
            isCanGuidThree = false;
            Guide.DataeyeStep(GuideTypeData.V42);
            Guide.HidePanel();
            TeachBigSkill(roleThree, () => Client.hasFinishGuide3 = true, ThirdSkillText);
            guideStructs2[roleThree] = new();
        }
        if (isCanGuidFour && roleFour is not null)
        {
            isCanGuidFour = false;
            Guide.DataeyeStep(GuideTypeData.V42);
            Guide.HidePanel();
            TeachBigSkill(roleFour, () => Client.hasFinishGuide4 = true, ComboText, FourthSkillText);
            guideStructs2[roleFour] = new();
        }
    }

    private void TeachBigSkill(ClientRole hero, Action learnt, params int[] tips)
    {
        if (IconAt(hero.roleIndex) is not { } icon)
            return;
        Guide.StartBattleGuide(GuideType2.BattleFirst1, icon.Owner, OnTap, [.. tips.Select(StringManager.GetById)]);

        void OnTap()
        {
            OnButtonRoleIcon(icon);
            Resume();
            learnt();
        }
    }
}
