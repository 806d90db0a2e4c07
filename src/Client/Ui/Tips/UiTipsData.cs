namespace Lanternfall.Client;

public sealed class UiTipsData : Singleton<UiTipsData>
{
    /// <summary>The lines of the stamina tip, top to bottom.</summary>
    public List<string> mStrList { get; private set; } = [];

    public void Init() => mStrList = [];
}
