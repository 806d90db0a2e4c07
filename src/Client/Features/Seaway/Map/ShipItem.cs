/*
 * Keeps one boat's marker, scene model and sailing path in step with its ClientBoat. Init
 * registers a new ClientBoat with the seaway data and Show subscribes to its events; from then on
 * each handler redraws one aspect of the boat. Models, paths and the selection ring are borrowed
 * from a pool and must be given back to it. When the path animation ends, SendMsgUpdate clears the
 * boat, and OnClearBoat returns model and path and frees the marker for another boat.
 * UpdateTransform moves the marker over the model and hides both when the model leaves the screen.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// One boat on the map: its model sailing its lane in the scene, and over it a marker with the owner's head, name and
/// level and the white flag or the shield. It redraws itself from its boat view's change events.
/// </summary>
public sealed class ShipItem : Behaviour
{
    private const string BoatModel = "Boat0";
    private const string PathName = "BoatPath";
    private const string Ring = "UI_Effect_Seaway_ChuanQuan";
    /// <summary>
    /// The length of "Boat0" plus one digit of quality. A model's name is this prefix followed by
    /// the owner's PID, so a quality of two digits would break the name checks.
    /// </summary>
    private const int NameLength = 6;
    /// <summary>
    /// Heads above CardHead are card heads: 10001234 % CardSpan gives 1234, the number GetHeadName
    /// receives. Other heads lose their first two digits, so 120345 becomes "C000345", and a head
    /// of one or two digits gives plain "C00".
    /// </summary>
    private const int CardHead = 9999999;
    private const int CardSpan = 10000000;
    private const int DepthStep = 6;
    private const float RingSeconds = 3;
    private const string HeadLogLine = "船只头像id：";
    private static readonly float[] RingScales = [12, 14, 17, 21, 25];

    public ClientBoat mShipData = new();

    /// <summary>The way the map last moved this marker to keep it clear of others: 1 up, -1 down.</summary>
    public int MarkerSide = 1;
    /// <summary>
    /// True from OnPidChanged until OnClearBoat, so it tells whether the marker has a boat. Hide
    /// leaves it set, which lets Show bring the models back.
    /// </summary>
    private bool isActivy;
    private bool isUpdateUI = true;
    public SceneObject? shipModel;
    private SceneObject? seawaypath;
    private SeaPathAnimator? cpBez;
    private SceneObject? effectChose;
    private Label levelLab = null!;
    private Label nameLab = null!;
    private Sprite icon = null!;
    private Sprite m_frameHead = null!;
    private SceneObject baiqi = null!;
    private SceneObject baohu = null!;
    private readonly Vector3 pos3 = new(-0.1f, -0.2f, 0);

    private static SeawayData Sea => DataManager.getSeawayData();
    private static string Pool => ResourcePathDefine.ModelPath;

    protected override void OnCreate()
    {
        levelLab = Child<Label>("Level");
        nameLab = Child<Label>("Name");
        icon = Child<Sprite>("Head/Head");
        m_frameHead = Child<Sprite>("Head/Frame");
        baiqi = Child("BaiQi");
        baohu = Child("BaoHu");
    }

    public void Init()
    {
        mShipData = new();
        Sea.Boats.Add(mShipData);
        Show();
    }

    public void SetDepth(int i)
    {
        // The offset is added to the present depth, 12 for an i of 2, so a second call would raise
        // the widgets again.
        foreach (var widget in new Widget[] { levelLab, nameLab, icon, m_frameHead, Child<Sprite>("Bg") })
            widget.Depth += DepthStep * i;
    }

    public void Show()
    {
        if (isActivy)
            SetModelsActive(true);
        // Unsubscribing first keeps repeated calls to Show from doubling the handlers, and the
        // flag leaves the models visible. Each event added below needs its removal in Hide.
        Hide(unsubscribeOnly: true);
        mShipData.OnPidChanged += OnPidChanged;
        mShipData.OnNickChanged += OnNickChanged;
        mShipData.OnHeadIconChanged += OnHeadIconChanged;
        mShipData.OnSeawayChanged += OnSeawayChanged;
        mShipData.OnTeamLevelChanged += OnTeamLevelChanged;
        mShipData.OnSailTimeChanged += OnSailTimeChanged;
        mShipData.OnQualityChanged += OnQualityChanged;
        mShipData.OnClearBoat += OnClearBoat;
        mShipData.ShowInfo += ShowSigns;
        Owner.OnClick(OpenPanel);
    }

    public void Hide() => Hide(unsubscribeOnly: false);

    private void Hide(bool unsubscribeOnly)
    {
        mShipData.OnPidChanged -= OnPidChanged;
        mShipData.OnNickChanged -= OnNickChanged;
        mShipData.OnHeadIconChanged -= OnHeadIconChanged;
        mShipData.OnSeawayChanged -= OnSeawayChanged;
        mShipData.OnTeamLevelChanged -= OnTeamLevelChanged;
        mShipData.OnSailTimeChanged -= OnSailTimeChanged;
        mShipData.OnQualityChanged -= OnQualityChanged;
        mShipData.OnClearBoat -= OnClearBoat;
        mShipData.ShowInfo -= ShowSigns;
        if (!unsubscribeOnly)
            SetModelsActive(false);
    }

    private void SetModelsActive(bool on)
    {
        if (seawaypath.Exists())
            seawaypath.Active = on;
        if (shipModel.Exists())
            shipModel.Active = on;
    }

    private void OpenPanel()
    {
        if (mShipData.boat is { } boat)
            PanelManage.Get<UISeaRoutePanel>().OnShipModelClick(boat.PID.ToString(CultureInfo.InvariantCulture));
    }

    private void OnPidChanged(Boat boat)
    {
        isActivy = true;
        Owner.Active = true;
        // The marker is made active first, so that it already counts as shown when the map places
        // the markers.
        Place();
    }

    /// <summary>A card's icon for a head beyond ten million, else the portrait named from the head's third digit on.</summary>
    public static string HeadSprite(int head) =>
        head > CardHead ? Utils.GetHeadName(head % CardSpan)
        : head.ToString(CultureInfo.InvariantCulture) is { Length: > 2 } digits ? "C00" + digits[2..]
        : "C00";

    private void OnHeadIconChanged(Boat boat)
    {
        // A head of 0 leaves the earlier portrait and frame as they are.
        if (boat.HeadPort == 0)
            return;
        icon.SpriteName = HeadSprite(boat.HeadPort);
        Log.Info(HeadLogLine + boat.HeadPort + "------");
        m_frameHead.SpriteName = UserData.me.GetFrameHead(boat.Frame);
    }

    /// <summary>
    /// Starts painting, on other threads, the heads and frames that markers of this size are to show for these boats,
    /// so that the frames in which a roll fills its markers, a few at a time, find them painted. What is drawn stays
    /// the same.
    /// </summary>
    public void PrepareHeads(IEnumerable<Boat?> boats)
    {
        // The filter and the sprite names must match those in OnHeadIconChanged, or the art
        // painted ahead is not the art later shown.
        List<Boat> headed = [.. boats.OfType<Boat>().Where(boat => boat.HeadPort != 0)];
        UiRoot.PrepareArt(icon, headed.Select(boat => HeadSprite(boat.HeadPort)).Distinct());
        UiRoot.PrepareArt(m_frameHead, headed.Select(boat => UserData.me.GetFrameHead(boat.Frame)).Distinct());
    }

    private void OnNickChanged(Boat boat) => nameLab.Text = boat.Nick;

    private void OnTeamLevelChanged(Boat boat) => levelLab.Text = boat.TeamLevel.ToString(CultureInfo.InvariantCulture);

    private void OnQualityChanged(Boat boat)
    {
        // Quality 0 borrows the model of quality 1.
        string wanted = BoatModel + (boat.Quality == 0 ? 1 : boat.Quality);
        string pid = boat.PID.ToString(CultureInfo.InvariantCulture);
        // For quality 3 and PID 77 the name is "Boat0377", and its first six characters, "Boat03",
        // tell whether the present model still fits. If so, only the PID in the name changes and
        // nothing goes back to the pool.
        if (shipModel.Exists() && shipModel.Name[..NameLength] == wanted)
        {
            shipModel.Active = true;
            shipModel.Name = wanted + pid;
            return;
        }
        ReturnModel();
        shipModel = ResourcesPoolMgr.me.InstantiateSeaObjectFromPathName(Pool, wanted);
        shipModel?.Name = wanted + pid;
        // A path already in use must be pointed at the new model, or it would go on moving the one
        // just returned.
        if (cpBez is not null)
            cpBez.target = shipModel;
    }

    private void ReturnModel()
    {
        if (!shipModel.Exists())
            return;
        // The PID is cut off before the model goes back, so that the pool gets it under its plain
        // name.
        shipModel.Name = shipModel.Name[..NameLength];
        ResourcesPoolMgr.me.SeawayProcessInstantiateObjectDead(shipModel, Pool);
        shipModel = null;
    }

    private void OnSeawayChanged(Boat boat)
    {
        // The name joins the lane and the variant RandomSeaway gives for it. The path is kept only
        // if both match the present one.
        string wanted = PathName + boat.Seaway + Sea.RandomSeaway(boat.Seaway);
        if (seawaypath.Exists() && seawaypath.Name == wanted)
            return;
        if (seawaypath.Exists())
            ResourcesPoolMgr.me.SeawayProcessInstantiateObjectDead(seawaypath, Pool);
        seawaypath = ResourcesPoolMgr.me.InstantiateSeaObjectFromPathName(Pool, wanted);
        // The new animator has no target yet; OnSailTimeChanged gives it the model and starts it.
        cpBez = seawaypath?.Get<SeaPathAnimator>();
    }

    /// <summary>Puts the model where the server's clock says the boat is, and sails it on from there.</summary>
    private void OnSailTimeChanged(Boat boat)
    {
        // Without an animator from OnSeawayChanged there is nothing to sail, so the lane must be
        // set before the sail time.
        if (cpBez is null)
            return;
        cpBez.Stop();
        (cpBez.target, cpBez.duration) = (shipModel, SeawayData.BOAT_ARR_TIME);
        // The argument is the time since the boat sailed, not a fraction, and the duration is set
        // just before it.
        cpBez.SetPercent(ServerTime.Now - boat.SailTime);
        // The animator comes from a pool, so finish handlers from an earlier run are dropped.
        // Otherwise SendMsgUpdate could run more than once for one arrival.
        cpBez.ClearAnimationFinished();
        cpBez.AnimationFinished += SendMsgUpdate;
        cpBez.Play();
        isUpdateUI = true;
        Place();
    }

    /// <summary>Has the map place every marker, this one among them, clear of the others.</summary>
    private static void Place() => PanelManage.Get<UISeaRoutePanel>().PlaceShips();

    private void SendMsgUpdate()
    {
        // Only the player's own boat asks the server to open it. The check must come before
        // ClearBoat, since OnClearBoat sets the boat to null.
        if (mShipData.boat?.PID == UserData.Player.User.Pid)
            Sea.SendOpenBoatMsg(UserData.Player.User.Pid);
        mShipData.ClearBoat();
    }

    private void OnClearBoat()
    {
        // Makes a second clear do nothing, so that model and path are not returned twice.
        if (!isActivy)
            return;
        // Must come before ReturnModel, which sets shipModel to null and would spoil the
        // comparison.
        if (Sea.shipmodel == shipModel)
            Sea.shipmodel = null;
        mShipData.boat = null;
        ReturnModel();
        if (seawaypath.Exists())
            ResourcesPoolMgr.me.SeawayProcessInstantiateObjectDead(seawaypath, Pool);
        Owner.Active = false;
        cpBez?.Stop();
        (cpBez, seawaypath) = (null, null);
        isActivy = false;
    }

    private void ShowSigns(Boat boat)
    {
        // Both signs are turned off first and the first matching rule turns one on, so they are
        // never shown together. A boat robbed out shows baiqi even if its level or guild would
        // give it baohu.
        baiqi.Active = baohu.Active = false;
        var player = UserData.Player;
        if (boat.RobTimes >= SeawayRules.RobbedOut)
            baiqi.Active = true;
        else if (boat.TeamLevel - player.TeamLevel < -SeawayRules.LevelsBelowProtected)
            baohu.Active = true;
        else if (boat.LabourID == player.Labour.Id && player.Labour.Name != "")
            baohu.Active = true;
        else if (boat.RobbedBy.Contains(player.User.Pid) && boat.PID != player.User.Pid)
            baiqi.Active = true;
    }

    public void UpdateTransform(Rect screen)
    {
        if (!isActivy || !shipModel.Exists() || GameData.Ins.m_mainCamera is not { } camera || !camera.Exists())
            return;
        var point = camera.WorldToScreen(shipModel.Position) with { Z = 0 };
        bool shown = screen.Contains(new Vector2(point.X, point.Y));
        if (Owner.Active != shown)
            (Owner.Active, shipModel.Active, isUpdateUI) = (shown, shown, shown);
        // Subtracting pos3 moves the marker 0.1 to the right of the model and 0.2 above it.
        if (shown)
            Owner.Position = UiRoot.Camera.ScreenToWorld(point) with { Z = 0 } - pos3;
    }

    public void ShowChoseEffect()
    {
        if (!shipModel.Exists())
            return;
        if (!effectChose.Exists())
            effectChose = ResourcesPoolMgr.me.InstantiateSeaObjectFromPathName(Pool, Ring);
        else if (effectChose.Active)
            return;
        if (effectChose is null)
            return;
        effectChose.Active = true;
        effectChose.SetParent(shipModel);
        effectChose.LocalPosition = Vector3.Zero;
        float scale = ScaleValue();
        if (effectChose.Children.Count > 0)
            effectChose.Children[0].LocalScale = new(scale, scale, scale);
        After(RingSeconds, SetEffectState);
    }

    /// <summary>The ring's size for the boat's quality: 12, 14, 17, 21, 25 for qualities 1 to 5, else 0.</summary>
    public float ScaleValue() => mShipData.boat?.Quality is >= 1 and <= 5 and var quality ? RingScales[quality - 1] : 0;

    private void SetEffectState()
    {
        if (!effectChose.Exists())
            return;
        // The ring hangs under the boat's model, so it is moved to the pool's container before it
        // is returned; otherwise it would stay tied to that model.
        effectChose.SetParent(ObjectsPoolMgr.me.GetSeawayPoolContainObject());
        ResourcesPoolMgr.me.SeawayProcessInstantiateObjectDead(effectChose, Pool);
        effectChose = null;
    }
}
