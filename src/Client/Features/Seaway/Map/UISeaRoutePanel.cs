using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The sea map: the layer over the sea scene with the day's counters, the cooldowns, the own boat's voyage button, the
/// buttons to the island, the shop, the record and the rules, and the markers of the boats and islands.
/// </summary>
[Panel(PanelID.SeaRoute, "UiSeaway/UiSeawayMain", "UiSeaway/UiSeawayInfo", "UiSeaway/UiSeawayIslandItem")]
public sealed class UISeaRoutePanel : PanelBase
{
    private const int Ready = 93;
    private const int NotEnoughDiamonds = 17;
    private const int AlreadyHolding = 524;
    private const int HoldingSpent = 525;
    private const int SkipWait = 527;
    private const int Diamonds = 528;
    private const int NoIsland = 529;
    private const int BothVoyagesSailed = 530;
    private const int Following = 531;
    private const int Collect = 532;
    private const int AtSea = 533;
    private const int SetSail = 534;
    private const int TakeThe = 535;
    private const int PurchasesSpent = 609;
    private const int DoubleOpen = 738;
    private const int DoubleClosed = 739;
    private const int ArrivesIn = 740;
    private const int DiamondIsland = 741;
    private const int CoinIsland = 742;
    private const int IslandWait = 743;
    private const int WaitFor = 744;
    private const int SmallCoinIsland = 1111;
    private const int GreatDiamondIsland = 1112;
    private const int BuyRobbery = 1113;
    private const int RefreshSeconds = 3;
    private const float FlightFieldOfView = 20;
    private const float FlightSeconds = 1.6f;
    private const string TakenSound = "Audios/ui/U_0035";
    private const string CameraPath = "SeaCameraPath";
    private const int LastDepthSlot = 11;

    /// <summary>How far a boat's marker may move from its boat to stand clear of others, and in what steps.</summary>
    private const float MarkerShiftReach = 160;

    private const float MarkerShiftStep = 4;

    /// <summary>Markers stay within the part of the designed screen that every window shows, clear of its edges.</summary>
    private static readonly Vector2 MarkerReach = new(520, 300);

    /// <summary>The highest that an island's marker stands: the window's top band and half a marker below the top.</summary>
    private const float IslandMarkerCeiling = 258;

    /// <summary>How far the bar's centre moves left when it widens for the island's button.</summary>
    private const float BarWidening = 49;

    private Label YunSongLabel => field ??= Child<Label>("YunSongButton/Label");
    private SceneObject YunSongButton => field ??= Child("YunSongButton");
    private Label ArriveTime => field ??= Child<Label>("YunSongButton/Time");
    private SceneObject YunSongEffect => field ??= Child("YunSongButton/Effect");
    private SceneObject HuanYiPi => field ??= Child("HuanYiPiButton");
    private Label Miao => field ??= Child<Label>("HuanYiPiButton/miao");
    private SceneObject HaiDaoButton => field ??= Child("HaiDaoButton");
    private Sprite Bar => field ??= Child<Sprite>("Sprite");
    private SceneObject Rule => field ??= Child("Rule");
    private Label BoatCdTime => field ??= Child<Label>("CdQu/QiangChuan/Time");
    private SceneObject BoatCdButton => field ??= Child("CdQu/QiangChuan/Button");
    private Label IslandCdTime => field ??= Child<Label>("CdQu/HaiDao/Time");
    private SceneObject IslandCdButton => field ??= Child("CdQu/HaiDao/Button");
    private Label Voyages => field ??= Child<Label>("CdQu/HuSong/CiShu");
    private Label Robberies => field ??= Child<Label>("CdQu/QiangDuo/CiShu");
    private Label RobberyLimit => field ??= Child<Label>("CdQu/QiangDuo/ShuZi");
    private Label IslandRobberies => field ??= Child<Label>("CdQu/QiangDao/CiShu");
    private Label IslandRobberyLimit => field ??= Child<Label>("CdQu/QiangDao/ShuZi");
    private Label KaiQi => field ??= Child<Label>("CdQu/KaiQi");
    private SceneObject Tips => field ??= Child("CdQu/Tips");
    private SceneObject IslandItemPre => field ??= Child("IslandItemPre");
    private SceneObject ShipTemplate => field ??= Template("UiSeawayInfo");
    private SceneObject IslandTemplate => field ??= Template("UiSeawayIslandItem");

    private SeawayData mData = DataManager.getSeawayData();
    private readonly IslandsItem[] islandItems = new IslandsItem[SeawayData.ISLAND_NUM];
    public readonly List<ShipItem> shipItems = [];
    private bool isFirst = true;
    private bool isEvent;
    private SceneTouch? touchScene;
    private Rect m_Scene;
    private int boatIndex = 1;
    private int mRobBoatCD;
    private int mRobIslandCD;
    private int arrTime;

    /// <summary>When the boat was last asked for once its time was up; again after a few seconds while it is still out.</summary>
    private long askedWhetherIn;

    private const int AskAgainSeconds = 5;
    private bool isCanClick = true;
    private float net;
    private int needDiaNum;
    private int islandID = -1;
    private readonly Vector3 endPos = new(0, 60, -60);
    private SeaPathAnimator? cpBezAnima;
    private SceneObject? mCameraPath;
    private Color color;

    private static Seaway Counters => UserData.Player.Seaway;
    private static long OwnPid => UserData.Player.User.Pid;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Tips.Active = false;
        YunSongEffect.Active = false;
        KaiQi.Color = new(1, 1, 1, 1);
        color = BoatCdTime.Color;
        Child("JiLuButton").OnClick(() => mData.SendBattleLogMsg());
        IslandCdButton.OnClick(UpdateIslandCD);
        BoatCdButton.OnClick(UpdateRobBoatCD);
        HuanYiPi.OnClick(HuanYiPiButtonClick);
        HaiDaoButton.OnClick(OnMyIslandsClick);
        Child("ShopButton").OnClick(OnShopClick);
        Child("BangZhu").OnClick(ShowRules);
        Child("Rule/ButtonClose").OnClick(() => Rule.Active = false);
        Child("CdQu/QiangDuo/Button").OnClick(OnBuyRobBoatTimes);
        Child("CdQu/Bg").OnPress((_, isDown) => Tips.Active = isDown);
        for (int i = 0; i < islandItems.Length; i++)
        {
            var marker = IslandTemplate.Copy(IslandItemPre);
            marker.Active = true;
            islandItems[i] = marker.Require<IslandsItem>();
        }
        TakeCameraPath();
        Rule.Active = false;
    }

    /// <summary>The rules stand over the map, their text over the rules.</summary>
    private void ShowRules()
    {
        Rule.Active = true;
        GameUIManager.me.SetUIPanelDepth(Rule);
        GameUIManager.me.SetUIPanelDepth(Child("Rule/ScrollViewBody/ScrollView"));
    }

    protected override void onShow()
    {
        Game.Ins.SetMainSceneShow(true);
        m_Scene = new(Vector2.Zero, new(Screen.Width, Screen.Height));
        base.onShow();
        mData = DataManager.getSeawayData();
        mData.showPanelID = PanelID.SeaRoute;
        if (!isEvent)
        {
            mData.OnBoatAdd += AddShip;
            UpdateDalityTimes();
            for (int i = 0; i < islandItems.Length; i++)
                islandItems[i].Init(i);
            foreach (var ship in shipItems)
                ship.Show();
            isEvent = true;
        }
        touchScene = Root.GetOrAdd<SceneTouch>();
        SceneTouch.resetSeawayCameraTransform();
        touchScene.boolen = true;
        touchScene.Reset();
        mData.SendOpenIslandMapMsg();
        if (isFirst)
        {
            mData.isRollBoats = true;
            mData.SendRollBoatsMsg();
            mData.SendGetIslandChanged();
            isFirst = false;
        }
        else if (mData.StrBoatList() is { Length: > 0 } pids)
            mData.SendUpdateBoatsMsg(pids);
        GuideManager.me.ActivityTextTips();
        UpdateCDTimeEvent();
        foreach (var island in islandItems)
            island.SetCollider(true);
        // The first showing paints the whole map: its pieces are painted side by side on other threads.
        UiRoot.PrepareArt(Root);
    }

    protected override void onHide()
    {
        base.onHide();
        Game.Ins.CancleInvokeDo();
        touchScene?.boat = null;
        if (!isEvent)
            return;
        foreach (var island in islandItems)
            island.Hide();
        foreach (var ship in shipItems)
            ship.Hide();
        mData.OnBoatAdd -= AddShip;
        isEvent = false;
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        Root.Active = false;
        Game.Ins.SetMainSceneShow(false);
    }

    public override void update()
    {
        base.update();
        if (mData.ishaveMyIsland != HaiDaoButton.Active)
        {
            HaiDaoButton.Active = mData.ishaveMyIsland;
            // The bar widens to the left for the island's button; its corner anchor keeps its place at every shape.
            (Bar.Width, Bar.Owner.LocalPosition) = mData.ishaveMyIsland
                ? (522, Bar.Owner.LocalPosition - new Vector3(BarWidening, 0, 0))
                : (424, Bar.Owner.LocalPosition + new Vector3(BarWidening, 0, 0));
        }
        if (!isCanClick)
        {
            net += Clock.Delta;
            Miao.Text = "(" + (RefreshSeconds - (int)net) + ")";
            Miao.Owner.Active = true;
            if (net >= RefreshSeconds)
                (isCanClick, net, Miao.Owner.Active) = (true, 0, false);
        }
    }

    /// <summary>
    /// The markers follow their boats and islands in the late step of the frame, once the boats have sailed and the
    /// camera has moved in it: placed before, a card stood where its boat had been a frame earlier, and trailed it.
    /// </summary>
    public override void OnGui()
    {
        base.OnGui();
        foreach (var island in islandItems)
        {
            island.UpdateTransform(m_Scene);
            // The far islands lie near the top of the window, where a marker, above all a holder's lifted over its
            // island, would run under the back button, the title and the news: it stops below them instead.
            var at = island.Owner.LocalPosition;
            if (at.Y > IslandMarkerCeiling)
                island.Owner.LocalPosition = at with { Y = IslandMarkerCeiling };
            if (island.Owner.Active && (MathF.Abs(at.X) > MarkerReach.X || at.Y < -MarkerReach.Y))
                island.Owner.Active = false;
        }
        PlaceShips();
    }

    /// <summary>
    /// Puts each boat's marker over its boat and spreads them. A boat that moves or shows outside the map's own frame,
    /// as the merge of a refresh does after it, calls it too, or its marker would stand on another's until the next.
    /// </summary>
    public void PlaceShips()
    {
        foreach (var ship in shipItems)
            ship.UpdateTransform(m_Scene);
        SpreadMarkers();
    }

    /// <summary>
    /// A boat's marker that would cover an island's, an island, another boat, or a boat's marker placed before it, or
    /// run under the day's counters, the title, the back button or the buttons at the foot, moves up or down by the
    /// least that clears them, to the side it last moved to first, so that it does not jump across an island it sails
    /// past; it stays beside its boat, no further than its own height from it. One that finds no clear place within
    /// that reach is hidden until it does, and so is one whose boat is cut by the window's edge or sails under the
    /// map's frames: a card on open water with its boat out of sight would stand for nothing.
    /// </summary>
    private void SpreadMarkers()
    {
        var shown = shipItems.Where(ship => ship.Owner.Active).ToList();
        if (shown.Count == 0 || !Matrix3x2.Invert(Root.ToCanvas(), out var toRoot))
            return;
        var window = UiRoot.Canvas.Transformed(toRoot);
        var frames = FixedParts.Where(part => part.Active).Select(InMarkerSpace).ToList();
        var hulls = shown.ToDictionary(ship => ship, ship => OnMap(ship.shipModel, toRoot));
        List<Rect> placed =
        [
            .. frames,
            .. islandItems.Where(island => island.Owner.Active).Select(island => Footprint(island.Owner)),
            .. islandItems.Select(island => OnMap(island.islandModel, toRoot)).OfType<Rect>(),
        ];
        foreach (var ship in shown)
        {
            if (
                hulls[ship] is not { } hull
                || !window.Contains(hull)
                || frames.Exists(part => !part.Intersect(hull).IsEmpty)
            )
            {
                ship.Owner.Active = false;
                continue;
            }
            // The head's click area reaches a little past its portrait: a boat stands clear of both.
            var drawn = ship.Owner.Get<ClickArea>() is { Enabled: true } area
                ? Footprint(ship.Owner).Union(area.Bounds.Moved(ship.Owner.LocalPosition.Flat()))
                : Footprint(ship.Owner);
            // Two boats on one spot read as one: a card over either names its own.
            var others = hulls.Where(other => other.Key != ship).Select(other => other.Value).OfType<Rect>().ToList();
            bool shared = others.Exists(other => Vector2.Distance(other.Center, hull.Center) <= OneSpot);
            List<Rect> around =
            [
                .. placed,
                .. others
                    .Where(other => Vector2.Distance(other.Center, hull.Center) > OneSpot)
                    .Select(other => Body(other).Grown(new(2 * MarkerShiftStep))),
            ];
            // Its own boat's hull stays in sight beneath or above it, unless another boat lies on it.
            if (!shared)
                around.Add(Body(hull));
            if (ClearShift(drawn, around, ship.MarkerSide, hull) is not { } shift)
            {
                ship.Owner.Active = false;
                continue;
            }
            if (shift.Y != 0)
                ship.MarkerSide = MathF.Sign(shift.Y);
            ship.Owner.LocalPosition += new Vector3(shift, 0);
            placed.Add(drawn.Moved(shift));
        }
    }

    /// <summary>What a model of the sea covers, in the space of the boats' markers: the corners of its box as the camera sees them.</summary>
    private static Rect? OnMap(SceneObject? model, in Matrix3x2 toRoot)
    {
        if (
            !model.Exists()
            || !model.Active
            || model.GetInChildren<HitBox>() is not { } box
            || GameData.Ins.m_mainCamera is not { } camera
            || !camera.Exists()
        )
            return null;
        Rect? covered = null;
        foreach (int x in (ReadOnlySpan<int>)[-1, 1])
        foreach (int y in (ReadOnlySpan<int>)[-1, 1])
        foreach (int z in (ReadOnlySpan<int>)[-1, 1])
        {
            var corner = box.Owner.ToWorld(box.Centre + box.Size / 2 * new Vector3(x, y, z));
            var point = Vector2.Transform(UiRoot.ToCanvas(camera.WorldToScreen(corner).Flat()), toRoot);
            covered = new Rect(point, point).Union(covered);
        }
        return covered;
    }

    /// <summary>The parts of the panel that stand over the sea where a boat may sail.</summary>
    private SceneObject[] FixedParts =>
        field ??= [Child("CdQu"), Child("Title"), Child("AnchorTopLeft/ButtonBack"), Bar.Owner, YunSongButton];

    /// <summary>What a part of the panel covers, in the space of the boats' markers.</summary>
    private Rect InMarkerSpace(SceneObject part) =>
        Matrix3x2.Invert(Root.ToCanvas(), out var toRoot) ? part.CanvasBounds().Transformed(toRoot) : default;

    /// <summary>What a marker covers, in the map's space.</summary>
    private static Rect Footprint(SceneObject marker) =>
        (marker.ContentBounds() ?? default).Moved(marker.LocalPosition.Flat());

    /// <summary>
    /// How far up (positive) or down a marker must move to touch none of <paramref name="placed"/>, staying no further
    /// from its boat's <paramref name="hull"/> than its own height.
    /// </summary>
    private static Vector2? ClearShift(Rect drawn, List<Rect> placed, int side, Rect hull)
    {
        foreach (int sign in (ReadOnlySpan<int>)[side, -side])
        {
            for (float by = 0; by <= MarkerShiftReach; by += MarkerShiftStep)
            {
                var moved = drawn.Moved(new(0, sign * by));
                if (MathF.Abs(moved.Center.Y) > MarkerReach.Y)
                    break;
                if (Math.Max(moved.Min.Y - hull.Max.Y, hull.Min.Y - moved.Max.Y) > moved.Height)
                    break;
                // Sideways too, as long as the card still stands over or under its boat.
                foreach (float aside in Asides)
                {
                    var tried = moved.Moved(new(aside * drawn.Width, 0));
                    if (
                        MathF.Abs(tried.Center.X) <= MarkerReach.X
                        && tried.Max.X > hull.Center.X
                        && tried.Min.X < hull.Center.X
                        && !placed.Exists(other => !tried.Intersect(other).IsEmpty)
                    )
                        return new(aside * drawn.Width, sign * by);
                }
            }
        }
        return null;
    }

    /// <summary>The part of a boat that a card must leave in sight: its lower half, the hull that names it a boat.</summary>
    private static Rect Body(Rect hull) => hull with { Max = new(hull.Max.X, hull.Min.Y + hull.Height * 0.5f) };

    /// <summary>How near two boats stand when they read as one spot.</summary>
    private const float OneSpot = 8;

    /// <summary>The sideways steps a marker tries at each height, in shares of its width.</summary>
    private static readonly float[] Asides = [0, -0.2f, 0.2f, -0.4f, 0.4f];

    public void OnMyBoatStateChanged(int state)
    {
        YunSongEffect.Active = false;
        switch (state)
        {
            case 2:
                YunSongLabel.Text = StringManager.GetById(Collect);
                YunSongButton.OnClick(GetBoatReward);
                YunSongEffect.Active = true;
                break;
            case 1:
                YunSongLabel.Text = StringManager.GetById(AtSea);
                YunSongButton.OnClick(OnYunSongZhongBtnClick);
                Game.Ins.UpdateCDTimeDo -= UpdateBoatArriveTime;
                Game.Ins.UpdateCDTimeDo += UpdateBoatArriveTime;
                if (!Game.Ins.isDoing)
                    Game.Ins.InvokeRepet();
                break;
            case 0:
                YunSongLabel.Text = StringManager.GetById(SetSail);
                YunSongButton.OnClick(OnHuSongBtnClick);
                break;
        }
    }

    public void UpdateDalityTimes()
    {
        Voyages.Text = Counters.SailTimes.ToString(CultureInfo.InvariantCulture);
        Robberies.Text = Counters.RobBoatTimes.ToString(CultureInfo.InvariantCulture);
        RobberyLimit.Text = "/" + (Counters.RobBoatBuyTimes + SeawayRules.FreeBoatRobberies);
        IslandRobberies.Text = Counters.RobIslandTimes.ToString(CultureInfo.InvariantCulture);
        IslandRobberyLimit.Text = "/" + SeawayData.MAX_ROB_ISLAND_TIMES;
    }

    public void ChangOpenShow(bool isOpen) => KaiQi.Text = StringManager.GetById(isOpen ? DoubleOpen : DoubleClosed);

    public void UpdateCDTimeEvent()
    {
        Game.Ins.UpdateCDTimeDo -= UpdateRobIslandCDTime;
        Game.Ins.UpdateCDTimeDo += UpdateRobIslandCDTime;
        Game.Ins.UpdateCDTimeDo -= UpdateRobBoatCDTime;
        Game.Ins.UpdateCDTimeDo += UpdateRobBoatCDTime;
        Game.Ins.InvokeRepet();
    }

    private void UpdateRobIslandCDTime()
    {
        mRobIslandCD = (int)(Counters.RobIslandCD + SeawayData.ROB_ISLAND_CD - ServerTime.Now);
        if (ShowWait(mRobIslandCD, ended: mRobIslandCD < 0, IslandCdTime, IslandCdButton))
            Game.Ins.UpdateCDTimeDo -= UpdateRobIslandCDTime;
    }

    /// <summary>The boat's wait ends one second sooner than the island's: at 0 it reads as over.</summary>
    private void UpdateRobBoatCDTime()
    {
        mRobBoatCD = (int)(Counters.RobBoatCD + SeawayData.ROB_BOAT_CD - ServerTime.Now);
        if (ShowWait(mRobBoatCD, ended: mRobBoatCD < 1, BoatCdTime, BoatCdButton))
            Game.Ins.UpdateCDTimeDo -= UpdateRobBoatCDTime;
    }

    private bool ShowWait(int left, bool ended, Label label, SceneObject reset)
    {
        reset.Active = !ended;
        if (ended)
        {
            label.Text = StringManager.GetById(Ready);
            label.Color = new(0, 1, 0, 1);
            return true;
        }
        label.Text = Utils.GetTimeSeawayTime(left);
        label.Color = color;
        return false;
    }

    private void UpdateBoatArriveTime()
    {
        if (mData.myBoat.boat is not { State: 1 } boat)
        {
            ArriveTime.Owner.Active = false;
            Game.Ins.UpdateCDTimeDo -= UpdateBoatArriveTime;
            return;
        }
        arrTime = (int)(boat.SailTime + SeawayData.BOAT_ARR_TIME - ServerTime.Now);
        ArriveTime.Owner.Active = true;
        if (arrTime >= 1)
            ArriveTime.Text = StringManager.Format(ArrivesIn, Utils.GetTimeSeawayTime(arrTime));
        else
            AskWhetherIn();
    }

    /// <summary>
    /// The voyage's time is up: the boat is asked for, and its reply turns the button to Collect. The boat's own
    /// marker asks too as it reaches the end of its route, but a marker that lags behind the clock on a slow machine,
    /// or a boat without one, would leave the button at sea with the count stopped at its last second.
    /// </summary>
    private void AskWhetherIn()
    {
        if (ServerTime.Now - askedWhetherIn < AskAgainSeconds)
            return;
        askedWhetherIn = ServerTime.Now;
        mData.SendOpenBoatMsg(OwnPid);
    }

    private void UpdateRobBoatCD() =>
        AskToSkip(SeawayRules.BoatWaitPrices, Counters.ResetRobCDTimes, mData.SendResetRobCDMsg);

    private void UpdateIslandCD() =>
        AskToSkip(SeawayRules.IslandWaitPrices, Counters.ResetAttackIslandCDTimes, mData.SendResetattackIslandCDMsg);

    private static void AskToSkip(int row, int skipped, Action send) =>
        PanelManage.me.ShowCommonTips_3(
            StringManager.GetById(SkipWait) + SeawayRules.PriceAt(row, skipped) + StringManager.GetById(Diamonds),
            ErrorID.Def,
            send
        );

    private void OnBuyRobBoatTimes()
    {
        needDiaNum = 0;
        var prices = SeawayRules.Prices(SeawayRules.BoatRobberyPrices);
        int bought = Counters.RobBoatBuyTimes;
        if (bought >= prices.Length)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(PurchasesSpent));
            return;
        }
        needDiaNum = prices[bought];
        PanelManage.me.ShowCommonTips_3(StringManager.Format(BuyRobbery, needDiaNum), ErrorID.Def, SendBuyRobTimes);
    }

    private void SendBuyRobTimes()
    {
        if (UserData.Player.Diamond < needDiaNum)
            PanelManage.me.ShowCommonTips(StringManager.GetById(NotEnoughDiamonds));
        else
            HttpMgr.SendMsg(ReqURL.BUY_ROB_BOAT_TIMES, [], UpdateRobTimes);
    }

    private void UpdateRobTimes(List<MsgData> reply) => UpdateDalityTimes();

    public void OnIslandModelClick(string id)
    {
        touchScene?.boat = null;
        islandID = int.Parse(id, CultureInfo.InvariantCulture);
        var island = mData.Islands[islandID - 1];
        long owner = island.info.PID;
        if (owner != 0 && owner != OwnPid)
        {
            mData.MsgBackDo += OpenRobIsland;
            mData.SendGetIslandInfoMsg(islandID);
        }
        else if (owner == OwnPid)
            OnMyIslandsClick();
        else if (mData.ishaveMyIsland)
            PanelManage.me.ShowCommonTips(StringManager.GetById(AlreadyHolding));
        else if (Counters.CaptureIslandTime >= SeawayData.ISLAND_HAVE_TIME)
            PanelManage.me.ShowCommonTips(StringManager.GetById(HoldingSpent));
        else
            PanelManage.me.ShowCommonTips_3(
                StringManager.GetById(TakeThe) + KindOf(islandID),
                ErrorID.Def,
                OpenNoPersonIsland
            );
    }

    private string KindOf(int island) =>
        (mData.IslandCoinOrDio(island - 1), island) switch
        {
            (true, 5) => "(" + StringManager.GetById(GreatDiamondIsland) + ")?",
            (true, _) => StringManager.GetById(DiamondIsland),
            (false, >= 10) => "(" + StringManager.GetById(SmallCoinIsland) + ")?",
            _ => StringManager.GetById(CoinIsland),
        };

    private void OpenRobIsland()
    {
        mData.showPanelID = PanelID.SeaRobIsland;
        Game.Open(PanelID.SeaRobIsland);
        PanelManage.Get<UISeaRobIslandPanel>().CheckData(mData.Islands[islandID - 1].info);
    }

    private void OpenNoPersonIsland()
    {
        if (mRobIslandCD > 0)
        {
            PanelManage.me.ShowCommonTips(
                StringManager.GetById(IslandWait)
                    + StringManager.Format(WaitFor, Utils.GetTimeSeawayTime1(mRobIslandCD))
            );
            return;
        }
        mData.Once(Openmyisland);
        mData.SendAttackIslandStartMsg(islandID, 1, null);
    }

    private void Openmyisland()
    {
        AudioManager.PlaySound(TakenSound);
        mData.showPanelID = PanelID.SeaMyIsland;
        camerago();
    }

    public void OnShipModelClick(string id)
    {
        touchScene?.boat = null;
        mData.MsgBackDo += OpenRobPanel;
        long pid = long.Parse(id, CultureInfo.InvariantCulture);
        PanelManage.Get<UISeaBoatDetail>().index = pid;
        mData.shipmodel = GetShipModel(pid, false);
        mData.SendOpenBoatMsg(pid);
        mData.updatePid = pid;
    }

    private void OpenRobPanel() => Game.Open(PanelID.SeaBoatDetail);

    public SceneObject? GetShipModel(long pid, bool isMyBoat)
    {
        var ship = shipItems.FirstOrDefault(item => item.mShipData.boat?.PID == pid);
        if (ship is not null && isMyBoat)
            ship.ShowChoseEffect();
        return ship?.shipModel;
    }

    private void OnMyIslandsClick()
    {
        if (!mData.ishaveMyIsland)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoIsland));
            return;
        }
        mData.MsgBackDo += OpenMyIslandPanel;
        mData.SendMyIslandMsg();
    }

    private void OpenMyIslandPanel()
    {
        mData.showPanelID = PanelID.SeaMyIsland;
        camerago();
    }

    /// <summary>Flies the camera to the player's island, then opens its panel.</summary>
    private void camerago()
    {
        touchScene?.boolen = false;
        SetVisible(false);
        CaemeraMove();
    }

    private void CaemeraMove()
    {
        if (GameData.Ins.m_mainCamera is not { } camera || !camera.Exists())
        {
            ShowMyIsland();
            return;
        }
        camera.FieldOfView = FlightFieldOfView;
        if (!mCameraPath.Exists())
            TakeCameraPath();
        var island = islandItems[Math.Max(0, mData.mIslandIndex)].islandModel;
        if (cpBezAnima is null || island is null)
        {
            ShowMyIsland();
            return;
        }
        cpBezAnima.Stop();
        var points = cpBezAnima.ControlPoints;
        points[0].Position = camera.Owner.Position;
        points[1].Position = island.Position + endPos;
        (cpBezAnima.lookTarget, cpBezAnima.target, cpBezAnima.duration) = (island, camera.Owner, FlightSeconds);
        foreach (var marker in islandItems)
            marker.SetCollider(false);
        cpBezAnima.ClearAnimationFinished();
        cpBezAnima.AnimationFinished += ShowMyIsland;
        cpBezAnima.Play();
    }

    private void ShowMyIsland()
    {
        mData.showPanelID = PanelID.SeaMyIsland;
        Game.Open(PanelID.SeaMyIsland);
    }

    private void TakeCameraPath()
    {
        mCameraPath = ResourcesPoolMgr.me.InstantiateSeaObjectFromPathName(ResourcePathDefine.ModelPath, CameraPath);
        cpBezAnima = mCameraPath?.Get<SeaPathAnimator>();
    }

    private void OnHuSongBtnClick()
    {
        if (Counters.SailTimes > 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(BothVoyagesSailed));
            return;
        }
        mData.MsgBackDo += OpenMyBoatBack;
        mData.SendOpenBoatMsg(OwnPid);
    }

    private void OpenMyBoatBack()
    {
        mData.showPanelID = PanelID.SeaMyShip;
        Game.Open(PanelID.SeaMyShip);
        if (mData.myBoat.boat is { } boat)
            PanelManage.Get<UISeaMyShipPanel>().mboat.CheckBoat(boat);
        SetVisible(false);
        Game.Ins.SetMainSceneShow(false);
    }

    private void OnYunSongZhongBtnClick()
    {
        touchScene?.boat = GetShipModel(OwnPid, true);
        PanelManage.me.ShowCommonTips(StringManager.GetById(Following));
    }

    private void GetBoatReward()
    {
        mData.req = ReqURL.GET_BOAT_REWARD;
        Game.Open(PanelID.SeaGetBoatReward);
    }

    private void HuanYiPiButtonClick()
    {
        if (!isCanClick)
            return;
        touchScene?.boat = null;
        mData.shipmodel = null;
        mData.isRollBoats = true;
        mData.SendRollBoatsMsg();
        isCanClick = false;
    }

    private void OnShopClick()
    {
        Game.Ins.SetMainSceneShow(false);
        mData.OpenSeaShop();
        SetVisible(false);
    }

    /// <summary>The markers' heads of a roll or a refresh, set painting ahead: see <see cref="ShipItem.PrepareHeads"/>.</summary>
    public void PrepareHeads(IEnumerable<Boat?> boats)
    {
        if (shipItems.Count > 0)
            shipItems[0].PrepareHeads(boats);
    }

    private void AddShip(Boat newboat)
    {
        Debuger.Log(newboat.PID.ToString(CultureInfo.InvariantCulture));
        var copy = ShipTemplate.Copy(Root);
        // Children of the root are drawn in order: the boats pass under the islands' markers and the map's own panels.
        copy.SiblingIndex = 0;
        copy.Active = true;
        var ship = copy.Require<ShipItem>();
        shipItems.Add(ship);
        ship.Init();
        ship.SetDepth(boatIndex);
        ship.mShipData.CheckBoat(newboat);
        PlaceShips();
        boatIndex = boatIndex >= LastDepthSlot ? 1 : boatIndex + 1;
    }
}
