namespace Lanternfall.Client;

public sealed class UiTipsData : Singleton<UiTipsData>
{
    /// <summary>The lines of the stamina tip, top to bottom.</summary>
    public List<string> mStrList { get; } = [];

    public void Init() => mStrList.Clear();
}
