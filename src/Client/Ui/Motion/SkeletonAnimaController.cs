namespace Lanternfall.Client;

/// <summary>Drives a figure made of sprites. Its slots are the sprites below it, which the clip player beside it moves.</summary>
public sealed class SkeletonAnimaController : Behaviour
{
    private const string ClipName = "animation";

    private Action? _endDo;
    private bool _isPlaying;

    private ClipPlayer skeletonAnimation => field ??= Child<ClipPlayer>();

    public void HiheBall(string slotName, bool ishide) =>
        Owner.GetAllInChildren<Sprite>(includeInactive: true).Single(slot => slot.Owner.Name == slotName).Alpha = ishide
            ? 0
            : 1;

    /// <summary>Plays the clip once, from its start.</summary>
    public void PlaySkeletonAnimation(Action? endDo)
    {
        skeletonAnimation.Stop();
        skeletonAnimation.Play(ClipName);
        _isPlaying = true;
        InitEndDo(endDo);
    }

    /// <summary>Replaces the action that runs when the clip ends.</summary>
    public void InitEndDo(Action? endDo) => _endDo = endDo;

    protected override void OnFrame()
    {
        if (!_isPlaying || skeletonAnimation.IsPlaying())
            return;
        _isPlaying = false;
        _endDo?.Invoke();
    }
}
