namespace Lanternfall.Client;

/// <summary>The arrow of one lane: "k" when the player's hero counters its enemy, "bk" when it is countered.</summary>
public sealed class kezhiJianTou
{
    private SceneObject? kz;
    private SceneObject? bk;
    private List<WidgetTween> kz_tweeners = [];
    private List<WidgetTween> bk_tweeners = [];

    public void Init(SceneObject anchor)
    {
        (kz, bk) = (anchor.FindByName("k"), anchor.FindByName("bk"));
        kz_tweeners = kz?.GetAllInChildren<WidgetTween>(includeInactive: true) ?? [];
        bk_tweeners = bk?.GetAllInChildren<WidgetTween>(includeInactive: true) ?? [];
    }

    public void UpdateShow(bool flag)
    {
        kz?.Active = flag;
        bk?.Active = !flag;
    }

    /// <summary>Both arrows back at their start, and hidden.</summary>
    public void reset()
    {
        foreach (var tween in kz_tweeners.Concat(bk_tweeners))
            tween.Rewind();
        kz?.Active = false;
        bk?.Active = false;
    }
}
