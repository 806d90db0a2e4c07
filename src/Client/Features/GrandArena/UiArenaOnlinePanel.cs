namespace Lanternfall.Client;

/// <summary>
/// The Grand Arena's hall: the keeper's rank, defence power and attempts over the rival scene, one row floating over
/// each rival's model, and the ways to the defence, the refresh and the purchase of attempts.
/// </summary>
[Panel(PanelID.ArenaOnline, "UiGloryPeak/UiGloryPeakMain", "UiGloryPeak/UiGloryPeakMainItem")]
public sealed class UiArenaOnlinePanel : PanelBase
{
    private const int Free = 281;
    private const int AttemptsLeft = 1407;
    private const int RankDigits = 5;
    private const float MouseAxisPerPixel = 0.1f;
    private const int BuyableToday = 1406;
    private const int Price = 1417;
    private const int NoMoreToday = 1419;

    private SceneObject RowTemplate => field ??= Template("UiGloryPeakMainItem");
    private SceneObject grid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private Label lblfp => field ??= Child<Label>("AnchorTopLeft/FangShou/ZhanLi/ZhanLiNum");

    /// <summary>Bound to the defence power's label, and never written.</summary>
    private Label lblMyRank => field ??= Child<Label>("AnchorTopLeft/FangShou/ZhanLi/ZhanLiNum");
    private Label refUseDiamond => field ??= Child<Label>("AnchorBottomRight/HuaFei/Num");
    private Label attackTimes => field ??= Child<Label>("AnchorBottom/CiShu/CiShu");
    private Sprite[] spPaiMingNums =>
        field ??= [
            .. Enumerable.Range(0, RankDigits).Select(i => Child<Sprite>($"AnchorTopLeft/PaiMing/Num/Sprite{i}")),
        ];
    private Label diamondLbl => field ??= Child<Label>("AnchorTopRight/TopMoney/DiamoadSprite/ShuZi");
    private Label gloryCoinlbl => field ??= Child<Label>("AnchorTopRight/TopMoney/GloryCoinSprite/BgSprite/Label");
    private ClickArea dragBand => field ??= Child<ClickArea>("DragBand");

    private readonly List<ArenaOnlineItem> items = [];

    /// <summary>The card models that <see cref="Load3dModel"/> made, by card.</summary>
    private readonly Dictionary<int, ArenaOnLineModel> keyValueModel = [];

    private readonly List<Texture> texs = [];

    /// <summary>The slot of the next model that <see cref="Load3dModel"/> makes.</summary>
    private int posindex;

    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();
    private static CrossArena Online => UserData.Player.CrossArena;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("AnchorTopLeft/FangShou/FangShouZhenRong").OnClick(OnMyDefendChange);
        Child("AnchorTopRight/ButtonGroup/JiFenJiangLi").OnClick(() => Guarded(JifenReward));
        Child("AnchorTopRight/ButtonGroup/PaiHangJiangLi").OnClick(() => Guarded(RankReward));
        Child("AnchorTopRight/ButtonGroup/ZhanBao").OnClick(() => Guarded(BattleLog));
        Child("AnchorTopRight/ButtonGroup/RongYaoShangDian").OnClick(() => Guarded(ArenaOnlineShop));
        Child("AnchorTopRight/ButtonGroup/BangZhu").OnClick(OpenHelp);
        var buyDiamonds = Child("AnchorTopRight/TopMoney/DiamoadSprite/JiaSprite");
        buyDiamonds.OnClick(() => OnDiamondClick(buyDiamonds));
        Child("AnchorBottomRight/HuanYiPi").OnClick(() => Guarded(ChangeEnemy));
        Child("AnchorBottom/CiShu/JiaButton").OnClick(BuyTimes);
        dragBand.Drag = (_, delta) => DragScene(delta);
    }

    /// <summary>
    /// A drag over the hall's band slides the rivals, wherever it began: on the figures, or on a rival's card or its
    /// buttons. On the desktop it counts as the pointer's movement in pixels, a tenth of it as a finger's would.
    /// </summary>
    public static void DragScene(Vector2 delta)
    {
        if (ArenaScreenManager.Ins is { } scene && scene.m_rectMouseCtrl.Contains(Input.Pointer))
            scene.ProcessChange(delta.X * UiRoot.PixelDensity * MouseAxisPerPixel);
    }

    protected override void onShow()
    {
        base.onShow();
        GameData.Ins.mBattleReplay = false;
        UpdateInfoShow();
        Model.SetSystemAction(UpdateDiamondAndGloryCoin);
        UpdateDiamondAndGloryCoin();
        GuideManager.me.ActivityTextTips();
        if (ArenaScreenManager.Ins is not null)
            Updatelist();
    }

    protected override void onHide()
    {
        base.onHide();
        Model.ResetAction();
        ArenaScreenManager.updatapos -= UpdateItemPos;
    }

    public IReadOnlyList<ArenaOnlineItem> Rows => items;

    /// <summary>The left side of the ways out's rail, in screen pixels: where the hall's view ends.</summary>
    public float RailLeft => Root.Require("RailSide/Rail").ScreenBounds().Min.X;

    /// <summary>Asks for rivals, and once they are here opens the hall over its scene.</summary>
    public static void Enter() =>
        Model.SendChangeRivalMsg(
            0,
            () =>
            {
                PanelManage.me.HideAll();
                Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.ArenaOnline, SceneName);
            }
        );

    public const string SceneName = "ArenaOnlineScreen";

    /// <summary>
    /// Back to the hall from a replayed duel, however it ended, over the hall's own scene. The records, which were the
    /// current entry and which leaving the battle may have pushed, are no way back from the hall: their close leaves
    /// them so too.
    /// </summary>
    public static void ReturnFromReplay()
    {
        PanelManage.me.BackPrevPanelIDDel(PanelID.ArenaOnlineRecordPanel);
        Game.Ins.BackJumpInitNull();
        Enter();
    }

    /// <summary>The rows from the last offer, a model on each plinth, and the plinths laid out for them.</summary>
    public void Updatelist()
    {
        if (ArenaScreenManager.Ins is not { } scene)
            return;
        ArenaScreenManager.updatapos -= UpdateItemPos;
        ArenaScreenManager.updatapos += UpdateItemPos;
        var players = Model.mArenaRand.Players.Take(ArenaScreenManager.Roles).ToArray();
        UpdateItems(players.Length);
        setItemHide();
        UpdateItemShow(scene, players);
        scene.SetCameraPos(players.Length);
        UpdateInfoShow();
        if (Model.isShowRefEffect)
        {
            scene.CheckEffectPlay();
            Model.isShowRefEffect = false;
        }
    }

    /// <summary>As many rows as rivals: the first rows go when there are fewer, new ones come when there are more.</summary>
    private void UpdateItems(int rivals)
    {
        while (items.Count > rivals)
        {
            items[0].DesItem();
            items.RemoveAt(0);
        }
        while (items.Count < rivals)
            AddItem();
    }

    private void AddItem()
    {
        var row = new ArenaOnlineItem();
        row.Init(PanelTools.AddChild(grid, RowTemplate), OnAttack);
        items.Add(row);
    }

    private void setItemHide() => items.ForEach(row => row.SetObjActive(false));

    /// <summary>Each row its rival, each plinth its model unless the same rival stands there, and the own place lit.</summary>
    private void UpdateItemShow(ArenaScreenManager scene, TopData[] players)
    {
        scene.ResetEffectActive();
        // A shorter offer than the last leaves no model of a dropped rival on a plinth without a row.
        scene.RestModel(from: players.Length);
        var myRank = Model.getMyRank();
        for (var i = 0; i < players.Length; i++)
        {
            items[i].isdone = false;
            var row = players[i];
            if (Model.getpvpdata(row.Pid) is not { } side)
            {
                Debuger.Log($"No lineup for {row.Pid}");
                continue;
            }
            if (
                items[i].isNeedUpdateModel(side)
                && Table<CardTableData>.me.GetById(side.Head % Utils.CardIdSpan) is { } card
            )
                scene.InitRoleModel(i, CardArt.GetCardModelName(card.Id, card.ModelName[0]));
            if (row.Position + 1 == myRank)
                scene.SetEffect(i);
            items[i].UpdateShow(row, side);
            items[i].SetObjActive(true);
        }
        ArenaOnlineModelPoolMgr.Ins.CheckPoolNum();
    }

    /// <summary>A card's model drawn into a picture of its own, each beside the last far above the hall.</summary>
    /// <remarks>No screen asks for one: the hall shows its rivals on its plinths.</remarks>
    public ArenaOnLineModel Load3dModel(int cardid)
    {
        var holder = PanelTools.AddChild(Root, PanelTools.Template(ArenaOnLineModel.TemplateName));
        holder.Position = new(posindex * 300, 1000, 0);
        var model = holder.Require<ArenaOnLineModel>();
        model.Init(cardid);
        keyValueModel[cardid] = model;
        if (model.rtModelTexture is { } texture)
            texs.Add(texture);
        posindex++;
        return model;
    }

    private static void OpenHelp() => Game.Open(PanelID.ArenaOnlineRule);

    private void OnDiamondClick(SceneObject button)
    {
        Hide();
        PanelManage.Get<UiVip>().SetisInDetails(!button.Name.Contains("Vip", StringComparison.Ordinal));
        Game.Open(PanelID.VipPanel);
    }

    public void ResetItem() => items.ForEach(row => row.Reset());

    public void UpdateItemPos(Vector3[] positions)
    {
        // Neighbouring plinths stand one pitch apart on the interface, and so do their cards at rest.
        var pitch = positions.Length > 1 ? MathF.Abs(positions[1].X - positions[0].X) : float.MaxValue;
        for (var i = 0; i < items.Count && i < positions.Length; i++)
        {
            items[i].setPos(positions[i]);
            ArenaScreenManager.Ins?.ShowRival(i, ShowWholeOrNot(items[i], pitch));
        }
    }

    /// <summary>The room, in interface units, that a card keeps from the screen's left edge, the rail and its neighbours.</summary>
    private const float EdgeRoom = 12;

    /// <summary>
    /// A rival's card shows whole and clear of the hall's edges, the screen's left edge and the rail: where the row
    /// comes to rest part way along, the card of a rival at the edge slides in along the edge rather than being cut or
    /// touching it, as far as it keeps its room from its neighbour's card. A rival whose card would have to slide
    /// further, or whose plinth is out of view, stands out of it, card and figure, so that no figure stands at the edge
    /// without its card. Gives whether the rival is in view.
    /// </summary>
    private bool ShowWholeOrNot(ArenaOnlineItem row, float pitch)
    {
        var info = row.Owner.Require("XinXi");
        info.LocalPosition = info.LocalPosition with { X = 0 };
        var plinth = UiRoot.ToScreen(Vector2.Transform(Vector2.Zero, row.Owner.ToCanvas())).X;
        info.Active = plinth >= 0 && plinth <= RailLeft;
        if (!info.Active)
            return false;
        var card = row.Owner.Require("XinXi/Bg/BG").ScreenBounds();
        var density = UiRoot.PixelDensity;
        var room = EdgeRoom * density;
        var shift = Math.Max(room - card.Min.X, 0) + Math.Min(RailLeft - room - card.Max.X, 0);
        // The gap between two cards at rest, of which a slide may take all but the room.
        var gap = pitch * density - card.Size.X;
        if (MathF.Abs(shift) > gap - room)
        {
            info.Active = false;
            return false;
        }
        info.LocalPosition = info.LocalPosition with { X = shift / density };
        return true;
    }

    public void UpdateInfoShow()
    {
        UpdateMyRank();
        lblfp.Text = UserData.me.getPowerStr(Model.getDefendFP());
        UpdateRefTimes();
        UpdateAttackTimes();
    }

    public void UpdateMyRank()
    {
        var rank = $"{Model.getMyRank()}";
        for (var k = 0; k < RankDigits; k++)
        {
            spPaiMingNums[k].Owner.Active = k < rank.Length;
            if (k < rank.Length)
                spPaiMingNums[k].SpriteName = $"num/num_{rank[k]}";
        }
    }

    public void UpdateRefTimes()
    {
        var price = UiArenaOnlineData.RefreshPrice;
        refUseDiamond.Text = price == 0 ? StringManager.GetById(Free) : $"{price}";
    }

    public void UpdateAttackTimes() =>
        attackTimes.Text = StringManager.Format(AttemptsLeft, UiArenaOnlineData.AttemptsLeft);

    public void UpdateDiamondAndGloryCoin()
    {
        diamondLbl.Text = $"{UserData.Player.Diamond}";
        gloryCoinlbl.Text = $"{UserData.Player.GloryCoin}";
    }

    /// <summary>Offers one more attempt at the day's next price, as many as the VIP level allows.</summary>
    /// <param name="go">The pressed button; none when a purchase shows the next offer.</param>
    public void BuyTimes(SceneObject? go)
    {
        if (Model.IsNeedSetDefend())
            return;
        var allowed = UserData.Vip.Glory;
        var left = allowed - Online.BuyTimes;
        PanelManage.me.ShowBuyTimesTips(
            StringManager.Format(BuyableToday, left, allowed),
            StringManager.GetById(Price),
            UiArenaOnlineData.AttemptPrice,
            () =>
            {
                if (left > 0)
                    Model.SendBuyTiems();
                else
                    PanelManage.me.ShowCommonTips(StringManager.GetById(NoMoreToday));
            }
        );
    }

    private static void Guarded(Action action)
    {
        if (!Model.IsNeedSetDefend())
            action();
    }

    private void OnMyDefendChange()
    {
        Hide();
        DataManager.getGridData().m_gridType = GridType.ArenaOnlineGridDefend;
        Game.Open(PanelID.ArenaOnlineGridDefend);
    }

    private void OnAttack() =>
        Guarded(() =>
        {
            Hide();
            DataManager.getGridData().m_gridType = GridType.ArenaOnlineGridAttack;
            Game.Open(PanelID.ArenaOnlineGridAttack);
        });

    private static void JifenReward() => Game.Open(PanelID.ArenaOnlineJifen);

    private static void BattleLog() => Model.SendBattleLogMsg();

    private void ChangeEnemy() => Model.SendChangeRivalMsg(1, Updatelist);

    private static void RankReward()
    {
        Model.rankShowType = RankType.AllSever;
        Model.SendAllTopMsg(RankType.AllSever);
    }

    /// <summary>Gives way to the hall's shop once it can show: a refused stock leaves the hall on screen.</summary>
    private void ArenaOnlineShop() => DataManager.getShopDataManager().OpenShop(NewShopType.ArenaOnline, Hide);
}
