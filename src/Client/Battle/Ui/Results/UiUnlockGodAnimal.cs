using System.Collections;

namespace Lanternfall.Client;

/// <summary>The egg of the first god, which each stage of the second chapter warms by a tenth.</summary>
[Panel(PanelID.UnlockGodAnimal, "guide/UiUnlockGodAnimal")]
public sealed class UiUnlockGodAnimal : PanelBase
{
    private const int ProgressText = 178;
    private const int WarmingHint = 29982;
    private const int HatchedHint = 29983;
    private const int LastStep = 10;
    private const int PercentPerStep = 10;
    private const float SecondsPerPercent = 0.05f;

    /// <summary>
    /// It comes just after the victory, often while the player is still clicking through the battle's last story: a
    /// tap this soon was meant for that story, and would put the egg away unseen.
    /// </summary>
    private const float DeafSeconds = 2;

    /// <summary>When it last showed, in unscaled time.</summary>
    private float _shownAt;

    /// <summary>Which of the five pictures each step shows.</summary>
    private static readonly int[] EggOfStep = [1, 1, 1, 2, 2, 2, 3, 3, 4, 4, 5];

    private Picture mLeftTexture => field ??= Child<Picture>("pPanel/Tu");
    private Label mLabel => field ??= Child<Label>("pPanel/WenZi");
    private ProgressBar mSlider => field ??= Child<ProgressBar>("pPanel/JinDuTiao");
    private SceneObject pTitle => field ??= Child("Tilie");
    private SceneObject ContinueHint => field ??= Child("pPanel/ContinueHint");
    private Label Hint => field ??= Child<Label>("pPanel/Hint");

    /// <summary>Step 0 announces the egg.</summary>
    private static int Step => GameData.Ins.m_UnlockAnimalIndex;

    public override void OnCloseBtnClick()
    {
        if (Clock.UnscaledTime - _shownAt < DeafSeconds)
            return;
        Hide();
        if (Step == 0)
            GuideManager.me.DataeyeStep(GuideTypeData.V93);
    }

    protected override void Initimp() => m_clostBtn = Child("pPanel/Bg");

    protected override void onShow()
    {
        base.onShow();
        _shownAt = Clock.UnscaledTime;
        ContinueHint.Active = false;
        mLabel.Text = $"{StringManager.GetById(ProgressText)}{Step * PercentPerStep}%";
        // The last stage's egg is full: it says so, where the others tell how to fill it.
        Hint.Text = StringManager.GetById(Step == LastStep ? HatchedHint : WarmingHint);
        if (EggOfStep.ElementAtOrDefault(Step) is var egg and > 0)
            mLeftTexture.Texture = ResourceManager.Load<Texture>($"UiTexUseCode/Main/Egg{egg:00}");

        // The fill runs on the game itself, so that it ends where it should even when the panel closes before.
        if (Step != 0)
        {
            Game.Ins.StartRoutine(Fill(Step * PercentPerStep));
            pTitle.Active = false;
        }
        else
        {
            mSlider.Value = 0;
            pTitle.Active = true;
        }
    }

    /// <summary>The hint to click comes when a click is taken.</summary>
    public override void update()
    {
        base.update();
        ContinueHint.Active = Clock.UnscaledTime - _shownAt >= DeafSeconds;
    }

    private IEnumerator Fill(int target)
    {
        foreach (var percent in Enumerable.Range(target - PercentPerStep + 1, PercentPerStep))
        {
            mSlider.Value = percent / 100f;
            yield return Wait.Seconds(SecondsPerPercent);
        }
    }
}
