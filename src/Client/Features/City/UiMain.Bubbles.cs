namespace Lanternfall.Client;

// What the heroes in the city say when they are clicked.
public sealed partial class UiMain
{
    /// <summary>In design units, so that the bubble stands beside the head in a window of any size.</summary>
    private static readonly Vector2 BubbleOffset = new(50, 0);

    private SceneObject BubbleTemplate => field ??= Template("UiMainAirTip");

    private readonly Dictionary<int, SceneObject> m_AirBubblePool = [];

    /// <param name="greetIndex">0 after a flinch, 1 after a blow, 2 after a cheer.</param>
    /// <param name="pos">The top of the hero's head, in the city.</param>
    public void ShowAirBubble(int id, int greetIndex, Vector3 pos)
    {
        var bubble = GetAirBubbleObject(id);
        bubble.Require<Label>("Label").Text = Greeting(id, greetIndex);
        if (GameData.Ins.m_mainCamera is { } camera)
            bubble.LocalPosition = new(UiRoot.ToCanvas(camera.WorldToScreen(pos).AsVector2()) + BubbleOffset, 0);

        var timer = bubble.GetOrAdd<ModelAirBubbleTween>();
        timer.Onback = OnBack;
        timer.Init();
    }

    public void HideAirBubble()
    {
        foreach (var bubble in m_AirBubblePool.Values)
            OnBack(bubble);
    }

    private static string Greeting(int id, int greetIndex) =>
        (Table<GreetData>.me.GetById(id), greetIndex) switch
        {
            ({ } row, 0) => row.BeatenGreet,
            ({ } row, 1) => row.HitGreet,
            ({ } row, 2) => row.WinGreet,
            _ => "",
        };

    private static void OnBack(SceneObject bubble) => bubble.Active = false;

    private SceneObject GetAirBubbleObject(int id)
    {
        if (!m_AirBubblePool.TryGetValue(id, out var bubble))
            m_AirBubblePool[id] = bubble = BubbleTemplate.Copy(Root);
        bubble.Active = true;
        bubble.Require<ScaleTween>().Restart();
        return bubble;
    }
}
