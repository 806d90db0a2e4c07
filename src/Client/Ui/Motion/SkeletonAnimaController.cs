namespace Lanternfall.Client;

/// <summary>
/// Drives a figure made of sprites. Its slots are the sprites below it, which the clip player beside it moves; the
/// player's end of a clip stands for the end of the figure's track.
/// </summary>
public sealed class SkeletonAnimaController : Behaviour
{
    private const string ClipName = "animation";
    private const string HiddenSlot = "bone";

    private Action? _endDo;
    private bool _isPlaying;

    private ClipPlayer skeletonAnimation => field ??= Child<ClipPlayer>();

    protected override void OnStart()
    {
        Slot(HiddenSlot)?.Color = Color.Clear;
        foreach (var clip in skeletonAnimation.Clips)
            Debuger.Log(clip.Name);
    }

    public void HiheBall(string slotName, bool ishide)
    {
        Debuger.Log($"{Owner.Name}//{slotName}");
        Slot(slotName)?.Color = ishide ? Color.Clear : Color.White;
    }

    /// <summary>Plays the clip once, from its start.</summary>
    public void PlaySkeletonAnimation(Action? endDo)
    {
        skeletonAnimation.Stop();
        skeletonAnimation.Play(ClipName);
        _isPlaying = true;
        InitEndDo(endDo);
    }

    /// <summary>Replaces the action that runs when the clip ends: only the latest runs.</summary>
    public void InitEndDo(Action? endDo) => _endDo = endDo;

    protected override void OnFrame()
    {
        if (!_isPlaying || skeletonAnimation.IsPlaying())
            return;
        _isPlaying = false;
        _endDo?.Invoke();
    }

    private Sprite? Slot(string name) =>
        Owner.GetAllInChildren<Sprite>(includeInactive: true).FirstOrDefault(slot => slot.Owner.Name == name);
}
