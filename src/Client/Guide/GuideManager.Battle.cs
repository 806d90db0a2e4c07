namespace Lanternfall.Client;

// The lessons given inside a battle. Each pauses the battle, points at a target, and on the player's tap goes on with
// the battle and runs the battle screen's callback.
public sealed partial class GuideManager
{
    private const int FirstGodCallText = 617;
    private const float FailSeconds = 0.5f;
    private const int GodEnteringStage = 10301;

    /// <summary>A battle talk guide is showing.</summary>
    public bool hasGuideShown { get; private set; }

    private Action? mBattleCb;
    private string[] mTips = [];
    private SceneObject? mGo;

    private static BattleClient Battle => BattleClient.me;

    /// <summary>Where the hand goes for a widget of the battle screen.</summary>
    public static Vector3 uiPositionTranslate1(SceneObject go) => uiPositionTranslate(go);

    /// <summary>The guide talks, with one or two tips, and then points at <paramref name="go"/>.</summary>
    /// <returns>False while another such guide is talking; its callback, tips and target are replaced all the same.</returns>
    public bool StartBattleGuide(GuideType2 type, SceneObject go, Action cb, string[] tips)
    {
        Debuger.LogWarning($"StartBattleGuide:type({type})");
        (mBattleCb, mTips, mGo) = (cb, tips, go);
        if (hasGuideShown)
            return false;

        Battle.SetPlayPause(BattlePlayPause.Pause);
        guidePanel.Hide();
        hasGuideShown = true;
        guidePanel.Show();
        Game.Ins.CancelDelayedCalls();
        guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, onBattleDialog1, false, false, mTips[0]);
        // The last words ask for a press on the hero or button that the hand then points at: a press on it is taken.
        guidePanel.PressGoesAhead = mTips.Length < 2;
        return true;
    }

    public void onBattleDialog1()
    {
        if (mTips.Length < 2)
            onBattleDialog2();
        else
        {
            guidePanel.updatePosAlphaGuid(uiPositionTranslate(null), null, onBattleDialog2, false, false, mTips[1]);
            guidePanel.PressGoesAhead = true;
        }
    }

    public void onBattleDialog2()
    {
        hasGuideShown = false;
        guidePanel.updatePosAlpha(uiPositionTranslate1(mGo!), mGo, onBattleDialog3, NoTip);
    }

    public void onBattleDialog3()
    {
        guidePanel.Hide();
        hasGuideShown = false;
        mBattleCb?.Invoke();
    }

    /// <summary>A god called in any battle but the god's own lesson counts that lesson as learnt.</summary>
    public void CheckBattleGuide3()
    {
        if (
            GameData.Ins.currentInsanceId == GodEnteringStage
            || Utils.getGuideValue((int)GuideNotForced.FistCallAnimal)
        )
            return;
        Utils.setGuideValue((int)GuideNotForced.FistCallAnimal);
        SendToSeverSave();
    }

    /// <summary>The first call of a god.</summary>
    public bool StartBattleGuide3(SceneObject go, Action? cb, Action? cb2 = null)
    {
        if (Utils.getGuideValue((int)GuideNotForced.FistCallAnimal) || guidePanel.IsVisible())
            return false;
        return PointInBattle(
            go,
            Text(FirstGodCallText),
            () =>
            {
                Utils.setGuideValue((int)GuideNotForced.FistCallAnimal);
                SendToSeverSave();
                guidePanel.Hide();
                cb?.Invoke();
                Battle.SetPlayPause(BattlePlayPause.Play);
            }
        );
    }

    /// <summary>The opening battle's taps: a hero whose energy is full, and the god when its energy is.</summary>
    public bool StartBattleGuide4(SceneObject go, string prompt, Action cb)
    {
        if (guidePanel.IsVisible())
            return false;
        return PointInBattle(
            go,
            prompt,
            () =>
            {
                guidePanel.Hide();
                Battle.SetPlayPause(BattlePlayPause.Play);
                cb();
            }
        );
    }

    /// <summary>What the god's energy is for, the first time a god stands on the field.</summary>
    public bool StartBattleGuide5(SceneObject go, string prompt, Action cb)
    {
        if (Utils.getGuideValue((int)GuideNotForced.FistCallAnimal3))
            return true;
        if (guidePanel.IsVisible())
            return false;
        Battle.SetPlayPause(BattlePlayPause.Pause);
        guidePanel.Show();
        guidePanel.updatePosAlphaGuid(
            uiPositionTranslate(null),
            null,
            () =>
            {
                guidePanel.Hide();
                cb();
                Battle.SetPlayPause(BattlePlayPause.Play);
                Utils.setGuideValue((int)GuideNotForced.FistCallAnimal3);
                SendToSeverSave();
            },
            false,
            false,
            prompt
        );
        guidePanel.IsSendSave = true;
        return true;
    }

    /// <summary>Double speed.</summary>
    public bool StartBattleGuide6(SceneObject go, string prompt, Action cb)
    {
        if (Utils.getGuideValue((int)GuideNotForced.BattleAccelerate5))
            return true;
        return PointInBattle(
            go,
            prompt,
            () =>
            {
                Battle.SetPlayPause(BattlePlayPause.Play);
                cb();
                Utils.setGuideValue((int)GuideNotForced.BattleAccelerate5);
                SendToSeverSave();
                guidePanel.Hide();
            }
        );
    }

    /// <summary>Triple speed. At the slowest speed the tap only changes the speed, and the lesson stays.</summary>
    public bool StartBattleGuide7(SceneObject go, string prompt, Action cb)
    {
        if (Utils.getGuideValue((int)GuideNotForced.BattleAccelerate6))
            return true;
        return PointInBattle(
            go,
            prompt,
            () =>
            {
                if (PanelManage.Get<UIBattleXClient>().IsOpenBattleAccelerateTriple() == 0)
                {
                    cb();
                    return;
                }
                Battle.SetPlayPause(BattlePlayPause.Play);
                cb();
                Utils.setGuideValue((int)GuideNotForced.BattleAccelerate6);
                SendToSeverSave();
                guidePanel.Hide();
            }
        );
    }

    /// <summary>After a defeat, once the heroes' skills are open: the skill button.</summary>
    public bool StartBattleFail(SceneObject go, string prompt, Action cb)
    {
        if (Utils.getGuideValue((int)GuideNotForced.BattleFail))
            return true;
        // A defeat that sends the keeper to train skills that cannot rise leads nowhere: the guide waits for one that can.
        if (!SystemUnlockShowData.me.CanOpen(SystemUnlockType.CardSkill) || !GuideUpSkill.AnySkillCanRise())
            return false;
        var defeat = PanelManage.Get<UIBattleFail>();
        defeat.BtnClcik(true);
        Game.Ins.InvokeFun(
            () =>
            {
                guidePanel.Show();
                defeat.BtnClcik(false);
                guidePanel.updatePosAlpha(
                    uiPositionTranslate1(go),
                    go,
                    () =>
                    {
                        cb();
                        Utils.setGuideValue((int)GuideNotForced.BattleFail);
                        SendToSeverSave();
                    },
                    prompt
                );
                guidePanel.IsSendSave = true;
            },
            FailSeconds
        );
        return true;
    }

    /// <summary>Pauses the battle and points at one of its widgets; the click saves nothing by itself.</summary>
    private bool PointInBattle(SceneObject go, string? prompt, Action back)
    {
        Battle.SetPlayPause(BattlePlayPause.Pause);
        guidePanel.Show();
        guidePanel.updatePosAlpha(uiPositionTranslate1(go), go, back, prompt);
        guidePanel.IsSendSave = true;
        return true;
    }
}
