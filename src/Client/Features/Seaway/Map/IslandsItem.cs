using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The marker over an island of the map: its holder's head, name and level, or the free text.</summary>
public sealed class IslandsItem : Behaviour
{
    private const int Free = 496;
    private const string ModelPath = "daoyu1/HD002_searoutes_daoyu_";
    private const float HeldLift = 0.2f;
    private const float FreeDrop = 0.1f;
    private const string HeadLogLine = "海盗头像id：";

    public int IslandId;
    private ClientIslandInfo? islandInfo;
    public SceneObject? islandModel;
    private Label islandName = null!;
    private Label islandTeamLevel = null!;
    private SceneObject islandIcon = null!;
    private Sprite icon = null!;
    private Sprite m_frameHead = null!;
    private bool isFirst = true;
    private bool isFirstShow = true;
    private bool isUpdateUI = true;

    /// <summary>The sea-route map, taken on the first <see cref="Init"/>.</summary>
    public UISeaRoutePanel? mSeaRoutePanel;

    protected override void OnCreate()
    {
        islandName = Child<Label>("Name");
        islandTeamLevel = Child<Label>("Level");
        islandIcon = Child("Head");
        icon = Child<Sprite>("Head/Head");
        m_frameHead = Child<Sprite>("Head/Frame");
    }

    public void Init(int id)
    {
        mSeaRoutePanel ??= PanelManage.Get<UISeaRoutePanel>();
        IslandId = id + 1;
        if (isFirst)
        {
            islandInfo = DataManager.getSeawayData().Islands[id];
            isFirst = false;
        }
        Show();
    }

    public void Show()
    {
        if (islandInfo is null)
            return;
        islandInfo.OnIslandInfoChanged -= UpdateItem;
        islandInfo.OnIslandInfoChanged += UpdateItem;
        if (islandInfo.isChanged || isFirstShow)
            UpdateItem(islandInfo.info);
        (islandInfo.isChanged, isFirstShow) = (false, false);
    }

    public void Hide()
    {
        if (islandInfo is not null)
            islandInfo.OnIslandInfoChanged -= UpdateItem;
    }

    public void UpdateItem(IslandInfo info)
    {
        bool held = info.PID != 0;
        islandIcon.Active = islandTeamLevel.Owner.Active = held;
        if (!held)
        {
            islandName.Text = StringManager.GetById(Free);
            return;
        }
        islandTeamLevel.Text = info.TeamLevel.ToString(CultureInfo.InvariantCulture);
        islandName.Text = info.Nick;
        icon.SpriteName = ShipItem.HeadSprite(info.HeadPort);
        Log.Info(HeadLogLine + info.HeadPort + "----");
        m_frameHead.SpriteName = UserData.me.GetFrameHead(info.Frame);
        // Fifteen markers can take their holders' heads in one reply: each is painted on another thread, side by side.
        UiRoot.PrepareArt(Owner);
    }

    /// <summary>Turns the island model's box on or off; the camera's flight switches them off.</summary>
    public void SetCollider(bool on)
    {
        if (islandModel?.Get<HitBox>() is { } box)
            box.Enabled = on;
    }

    public void UpdateTransform(Rect screen)
    {
        if (!islandModel.Exists())
        {
            islandModel = Scenes.Find(ModelPath + IslandId);
            return;
        }
        if (GameData.Ins.m_mainCamera is not { } camera || !camera.Exists())
            return;
        var point = camera.WorldToScreen(islandModel.Position) with { Z = 0 };
        IsShow(point, screen);
        if (!isUpdateUI)
            return;
        float lift = islandInfo?.info.PID != 0 ? HeldLift : -FreeDrop;
        Owner.Position = UiRoot.Camera.ScreenToWorld(point) with { Z = 0 } + new Vector3(0, lift, 0);
    }

    /// <summary>Shows the marker while its island's point lies inside the screen, and lets it follow only then.</summary>
    private void IsShow(Vector3 point, Rect screen)
    {
        if (screen.Contains(new Vector2(point.X, point.Y)))
        {
            if (!Owner.Active)
                (Owner.Active, isUpdateUI) = (true, true);
        }
        else if (Owner.Active)
            (Owner.Active, isUpdateUI) = (false, false);
    }
}
