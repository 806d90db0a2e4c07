namespace Lanternfall.Client;

/// <summary>A growth tab's button of the god screen, marked while its tab is on show.</summary>
public sealed class GodUpTypeItem : UiCommon
{
    public GodTag curTag;

    private SceneObject selectObj => field ??= Child("Select");
    private SceneObject jianTou => field ??= Child("JianTou");

    public void Init(GodTag tag)
    {
        curTag = tag;
        EnsureInit();
    }

    public override void UpdateUi() => UpdateState();

    public void UpdateState() => selectObj.Active = jianTou.Active = curTag == DataManager.getGodData().showTag;
}
