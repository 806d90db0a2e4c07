namespace Lanternfall.Client;

/// <summary>One floating line. It plays when it is shown, and hides itself at the end.</summary>
public sealed class SkillEffectTips : Behaviour
{
    public Action<int>? mAnimationCompleteHandle;
    public int index;

    public void Prepare(string text, int place, Action<int> finished)
    {
        Child<Label>("Label").Text = text;
        (index, mAnimationCompleteHandle) = (place, finished);
    }

    public void OnAnimationFinish()
    {
        mAnimationCompleteHandle?.Invoke(index);
        Owner.Active = false;
    }

    protected override void OnEnable() => Owner.GetAllInChildren<WidgetTween>().ForEach(tween => tween.Restart());
}
