namespace Lanternfall.Play;

/// <summary>
/// What the scenarios of a new keeper's first road name alike: its three heroes by their table ids (the first two
/// summons, and Olwen, who joins after stage 1-4), and the guide's overlay that leads them.
/// </summary>
internal static class FirstRoad
{
    public const int Isaude = 1001;
    public const int Olwen = 1010;
    public const int Brannock = 1031;

    public static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();
}
