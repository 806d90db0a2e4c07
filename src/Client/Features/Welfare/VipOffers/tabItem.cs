namespace Lanternfall.Client;

/// <summary>One day's tab of the VIP offers: chosen, open, or not open yet.</summary>
public sealed class tabItem(int _day, SceneObject tab)
{
    private readonly SceneObject select = tab.Require("Select");
    private readonly SceneObject hui = tab.Require("Hui");
    private readonly SceneObject weiKaiQi = tab.Require("WeiKai");

    public SceneObject obj { get; } = tab;
    public int day { get; } = _day;

    public void SetState(int state)
    {
        select.Active = state == 0;
        hui.Active = state == 1;
        weiKaiQi.Active = state == 2;
    }
}
