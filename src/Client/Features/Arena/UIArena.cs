/*
 * Shows the Arena's hall and starts the actions that lead from it. Initimp binds the buttons and
 * the three rival rows; onShow then draws the defence and the standing from the player's data and
 * the Arena model, and acts on flags left there by other code. Only the rest after a defeat is
 * followed in update; points, attempts and rivals change on screen when their own refresh methods
 * are called. A challenge starts in a rival row, which calls OnClick with an id and position, and
 * passes the checks on attempts and rest before the attack lineup opens.
 */
namespace Lanternfall.Client;

/// <summary>
/// The Arena's hall: the keeper's rank, points and hourly income, the saved defence, three rivals, the attempts left or
/// the rest after a defeat, and the ways into the Arena's other screens.
/// </summary>
[Panel(PanelID.ArenaPanel, "UiArena/UiArenaMain", "grid/UiGridItem1", "UiArena/UiArenaPaiMingItem")]
public sealed class UIArena : PanelBase, IExplainedByTheGuide
{
    private const int BuyPrompt = 80;
    private const int BuyPromptEnd = 85;
    private const int PerHour = 86;
    private const int Resting = 729;
    private const int RestEndsIn = 730;
    private const int RankDigits = 5;
    private const int CheapPurchases = 3;
    private const int CheapPrice = 50;
    private const int DearPrice = 100;
    private const float CellSpan = 85;
    private const float CellX = 20;
    private const float CellY = -10;
    private const float CellScale = 0.6f;

    private SceneObject mGridItem => field ??= Template("UiGridItem1");
    private SceneObject mGridParent => field ??= Child("FangShouZhenRong/FangShouZhenRongGrid");
    private Sprite[] spPaiMingNums =>
        field ??= [.. Enumerable.Range(0, RankDigits).Select(i => Child<Sprite>($"PaiMingTiao/MingCi/Sprite{i}"))];
    private Label mPowerLabel => field ??= Child<Label>("FangShouZhenRong/ZhanDouLiZhi");
    private Label mRivalTimesLabel => field ??= Child<Label>("DuiZhanXinXi/TiaoZhanCiShu/CiShu");
    private SceneObject mAddTimes => field ??= Child("DuiZhanXinXi/TiaoZhanCiShu/ZengJiaButton");
    private SceneObject pPaiMingRedObj => field ??= Child("PaiMingTiao/PaiMingJiangLi/RedPoint");
    private SceneObject pRivalRedObj => field ??= Child("PaiMingTiao/DuiZhanJiLu/RedPoint");
    private Label mCurrentPointLabel => field ??= Child<Label>("JiFen/DangQianJiFen");
    private Label mCurrentGetPointLabel => field ??= Child<Label>("JiFen/Jifen");
    private SceneObject m_gChallgeGo => field ??= Child("DuiZhanXinXi/TiaoZhanCiShu");
    private SceneObject m_gCDGo => field ??= Child("DuiZhanXinXi/Cd");
    private Label m_lCdTime => field ??= Child<Label>("DuiZhanXinXi/Cd/Cd");
    private SceneObject m_godGo => field ??= Child("FangShouZhenRong/ShenShouIcon");
    private Sprite m_godIcon => field ??= Child<Sprite>("FangShouZhenRong/ShenShouIcon/Icon");
    private Picture m_tex => field ??= Child<Picture>("Bg/BeiJingZu/BgPic");
    private SceneObject mRivalParent => field ??= Child("DuiZhanXinXi/WanJiaXinXi");
    private ArenaPlayerItem[] playerItems =>
        field ??= [.. Enumerable.Range(1, 3).Select(k => mRivalParent.Require<ArenaPlayerItem>($"WanJiaXinXi{k}"))];

    /// <summary>
    /// The guide's first words here are of duels, ranks and the day's pay: the keeper's rank, the rivals to duel with
    /// the duels left today, and the points, the income and the prizes that a standing brings.
    /// </summary>
    public IReadOnlyList<SceneObject> Explained =>
        [.. mExplained, m_gChallgeGo.Active ? mChallengesCaption : m_gCDGo, mRivalTimesLabel.Owner];

    /// <summary>
    /// These objects stay the same and are gathered once. Explained adds the rest at each read,
    /// because the attempts and the countdown take turns on screen.
    /// </summary>
    private SceneObject[] mExplained =>
        field ??= [
            Child("PaiMingTiao/Heading"),
            Child("PaiMingTiao/MingCi"),
            Child("PaiMingTiao/PaiMingJiangLi"),
            Child("JiFen"),
            mRivalParent,
        ];
    private SceneObject mChallengesCaption => field ??= Child("DuiZhanXinXi/TiaoZhanCiShu/Caption");

    /// <summary>The defence's chosen god.</summary>
    private Card? _tmpCard;

    /// <summary>
    /// The cells of the last UpdateGridList, kept so that the next one can destroy them.
    /// </summary>
    private readonly List<SceneObject> mCellList = [];

    /// <summary>
    /// Looked up at each use, as Arena is, so the hall holds no reference of its own that could go
    /// stale.
    /// </summary>
    private static UiArenaData Model => DataManager.getArenaData();
    private static Net.Arena Arena => UserData.Player.Arena;

    /// <summary>The day's allowance: five, and the extra attempts that the player has earned.</summary>
    private static int Allowance => GameData.m_ArenaTimes + UserData.me.GetRelationExtTimes(4);

    /// <summary>
    /// Counts the purchases already made: with 0, 1 or 2 the next costs 50, from 3 on it costs 100.
    /// </summary>
    private static int Price => Arena.BuyTimes < CheapPurchases ? CheapPrice : DearPrice;

    /// <summary>Seconds of rest still to go after a defeat.</summary>
    private static int RestLeft => (int)(Arena.FailCD - ServerTime.Now);

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
    }

    protected override void Initimp()
    {
        m_tex.Texture = ResourceManager.Load<Texture>("UiTexUseCode/Mission/BgMission");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        foreach (var row in playerItems)
            row.Init(OnClick, onClickTips);
        Child("FangShouZhenRong/TiaoZheng").OnClick(OnAdjustGridHandle);
        Child("DuiZhanXinXi/TiaoZhanCiShu/HuanYiPi").OnClick(OnChangeRiralHandle);
        Child("PaiMingTiao/PaiHangBang").OnClick(OnGetRankHandle);
        Child("PaiMingTiao/GuiZeShuoMing").OnClick(OnRuleHandle);
        Child("PaiMingTiao/DuiZhanJiLu").OnClick(OnRecordHandle);
        Child("PaiMingTiao/DuiHuanJiangLi").OnClick(OnRewardHandle);
        Child("PaiMingTiao/PaiMingJiangLi").OnClick(OnRankRewardHandle);
        mAddTimes.OnClick(OnAddTimesHandle);
        Child("DuiZhanXinXi/Cd/ChongZhiButton").OnClick(OnCdResetHandle);
    }

    private static void OnChangeRiralHandle() => Model.SendChangeRivalMsg();

    private static void OnGetRankHandle() => Model.SendTopMsg();

    private static void OnRuleHandle() => Game.Open(PanelID.ArenaRulePanel);

    private static void OnRecordHandle() => Model.SendBattleLogMsg();

    private static void OnCdResetHandle() => Model.SendResetCDMsg();

    protected override void onShow()
    {
        base.onShow();
        // The record list raises this flag when it starts a replay; coming back to the hall lowers
        // it, so that the next battle does not count as one.
        GameData.Ins.mBattleReplay = false;
        pRivalRedObj.Active = false;
        GuideManager.me.ActivityTextTips();
        UpdateGridList();
        UpdateList();
        // The flag is lowered before the request goes out, so one raising of it asks for new
        // rivals once and later visits keep the offer.
        if (GameData.Ins.m_isRefreshArenaTimes)
        {
            GameData.Ins.m_isRefreshArenaTimes = false;
            Model.SendChangeRivalMsg();
        }
        // Also used up at once, or the reward panel would open at every visit.
        if (Model.mIsTop)
        {
            Model.mIsTop = false;
            Game.Open(PanelID.ArenaRewardPanel);
        }
        RefreshRedPoint();
    }

    public override void update()
    {
        // Read once, so that both blocks and the countdown agree within the frame even if the rest
        // ends meanwhile.
        var isResting = RestLeft > 0;
        // Written only on a change, not in each frame.
        if (m_gCDGo.Active != isResting)
            m_gCDGo.Active = isResting;
        // The attempts must be the opposite of the rest, so equal values mean that they need
        // switching. When the rest runs out, this brings them back without any message.
        if (m_gChallgeGo.Active == isResting)
            m_gChallgeGo.Active = !isResting;
        if (isResting)
            m_lCdTime.Text = Utils.GetTimeDiffFormatString(RestLeft);
    }

    /// <summary>The record mark, the points, the rank and the rivals.</summary>
    public void UpdateList()
    {
        pRivalRedObj.Active = Model.mArenaRand.HasNewLog;
        UpdateJifen();
        // Without a matching reward row the income reads as 0.
        mCurrentGetPointLabel.Text = $"{Model.GetPointReward()?.HourlyPoint ?? 0}/{StringManager.GetById(PerHour)}";
        // Positions count from 0, so position 41 is drawn as 42: two sprites take its digits and
        // the other three are hidden. Five sprites cover ranks up to 99999.
        var rank = $"{(Arena.TopData?.Position ?? 0) + 1}";
        for (var i = 0; i < RankDigits; i++)
        {
            spPaiMingNums[i].Owner.Active = i < rank.Length;
            if (i < rank.Length)
                spPaiMingNums[i].SpriteName = $"num/num_{rank[i]}";
        }
        UpdateRivalList();
    }

    public void UpdateJifen() => mCurrentPointLabel.Text = $"{Arena.Value}";

    public void RefreshRedPoint() => UpdateRedPoint(pPaiMingRedObj, UiArenaData.CheckPaiMingRewardRed());

    public static void UpdateRedPoint(SceneObject obj, bool on) => obj.Active = on;

    /// <summary>
    /// Shows what is left, not what is spent: with 2 of 5 used it reads 3/5.
    /// </summary>
    public void updateTimes() => mRivalTimesLabel.Text = $"{Allowance - Arena.DailyTimes}/{Allowance}";

    /// <summary>
    /// Offers a purchase only when the attempts are spent. OnClick makes the same test, so the two
    /// must change together. Nothing polls this; call it again, with updateTimes, whenever the
    /// attempts change.
    /// </summary>
    public void UpdateChallengeTimesBtn() => mAddTimes.Active = Arena.DailyTimes == Allowance;

    private void UpdateRivalList()
    {
        // An offer shorter than the rows yields null for the rest, and a row given null hides
        // itself.
        var rivals = Model.mArenaRand.Players;
        for (var i = 0; i < playerItems.Length; i++)
            playerItems[i].UpdateItemUI(rivals.ElementAtOrDefault(i));
    }

    /// <summary>The saved defence: its heroes as small cards, its power with every god and aid, and the chosen god.</summary>
    private void UpdateGridList()
    {
        // The old cells go first, or each visit would lay another set over them.
        mCellList.ForEach(cell => cell.Destroy());
        mCellList.Clear();
        var lineup = Arena.DefenseEmbattle;
        var (power, n) = (0, 0);
        // The limit is applied before the zeros are dropped, so it counts slots and not heroes: an
        // empty slot uses up its place.
        foreach (var id in lineup.Heros.Take(UtilsGrid.Heroes.End.Value).Where(id => id != 0))
        {
            var cell = PanelTools.AddChild(mGridParent, mGridItem);
            mCellList.Add(cell);
            // n grows only with heroes drawn, so the cells close up over empty slots: the third
            // hero stands at 85 * 2 + 20 = 190.
            cell.LocalPosition = new(CellSpan * n + CellX, CellY, 0);
            cell.LocalScale = new(CellScale, CellScale, 1);
            if (CardList.me.GetSingleCard(id) is not { } card)
                continue;
            var item = cell.Require<GridCardItem>();
            item.Card = card;
            item.SetCLickBattle(false);
            item.SetHead(card.GetCard2DFigurelName(), card.card.Quality, card.card.Level);
            item.SetStars(card.card.Star);
            power += card.card.Fp;
            n++;
        }
        // Cleared first, so that a defence without a god does not keep the one from an earlier
        // draw.
        _tmpCard = null;
        if (lineup.Animals is { Length: > 0 } gods)
        {
            // All the gods set add their power, though only one is pictured. One that the player's
            // cards lack adds 0.
            power += gods.Where(id => id != 0).Sum(id => CardList.me.GetSingleGodCard(id)?.card.Fp ?? 0);
            // The first slot only tells whether a god is set; the one pictured is BattleAnimal.
            if (gods[0] != 0)
                _tmpCard = CardList.me.GetSingleGodCard(lineup.BattleAnimal);
        }
        // Aids get no cell; they count towards the power alone.
        power += lineup.Helps.Where(id => id != 0).Sum(id => CardList.me.GetSingleCard(id)?.card.Fp ?? 0);
        // The pattern fails on a null or empty list as well as on a first slot of 0, so the icon
        // hides in all three cases.
        m_godGo.Active = lineup.Animals is [not 0, ..];
        if (_tmpCard is not null)
            ParameterDef.SetHeadAtlasAndIcon(m_godIcon, _tmpCard.GetCard2DFigurelName());
        mPowerLabel.Text = UserData.me.getPowerStr(power);
        updateTimes();
        UpdateChallengeTimesBtn();
    }

    private void OnAdjustGridHandle()
    {
        Hide();
        // The scene to return to and the grid type are set before the panel opens, so they are in
        // place when it first shows.
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Default;
        DataManager.getGridData().m_gridType = GridType.ArenaDefendGrid;
        Game.Open(PanelID.GridArenaDefendPanel);
    }

    private void OnRewardHandle()
    {
        var shops = DataManager.getShopDataManager();
        // Buying or refreshing in the shop can change the points while the hall's label stands, so
        // both redraw it. They are registered before the shop opens.
        shops.AddBuyItemBackAction(UpdateJifen);
        shops.AddRefItemBackAction(UpdateJifen);
        shops.OpenShop(NewShopType.ARENASHOP);
    }

    private void OnRankRewardHandle()
    {
        Hide();
        Game.Open(PanelID.ArenaRankRewardPanel);
    }

    /// <summary>
    /// False marks a purchase made from the hall itself, with no challenge waiting behind it.
    /// </summary>
    private void OnAddTimesHandle() => AskToBuy(() => Model.SendbuyTimesMsg(false));

    /// <summary>
    /// The price is read when the prompt is built, and stands between two texts. The request goes
    /// out only through confirm.
    /// </summary>
    private void AskToBuy(Action confirm) =>
        PanelManage.me.ShowCommonTips_2(
            StringManager.GetById(BuyPrompt) + $"{Price}" + StringManager.GetById(BuyPromptEnd),
            confirm
        );

    /// <summary>A rival's challenge: buy attempts when they are spent, wait out a rest, or choose the lineup.</summary>
    private void OnClick(long id, int rankPos)
    {
        (Model.mId, Model.mRankPos) = (id, rankPos);
        // The rival, scene and grid type are stored before the checks, because the purchase below
        // returns early and its reply goes on to the lineup without passing here again.
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Arena;
        DataManager.getGridData().m_gridType = GridType.ArenaChallengeGrid;
        // Tested before the rest, so a player with no attempts left is offered a purchase even
        // while resting.
        if (Arena.DailyTimes == Allowance)
        {
            AskToBuy(onAddTimesToChallgeBack);
            return;
        }
        // Worked out afresh from the server's time, not taken from what update last drew.
        if (RestLeft > 0)
        {
            PanelManage.me.ShowCommonTips(
                StringManager.GetById(Resting)
                    + StringManager.Format(RestEndsIn, Utils.GetTimeDiffFormatString(RestLeft))
            );
            return;
        }
        Hide();
        // The rival row writes enemyData and laseData only after this method returns, so nothing
        // called from here can count on them for the new rival.
        Game.Open(PanelID.GridArenaAttackPanel);
    }

    /// <summary>The purchase was confirmed from a challenge: its reply opens the attack lineup.</summary>
    private static void onAddTimesToChallgeBack() => Model.SendbuyTimesMsg(true);

    private void onClickTips(long id, int rankPos)
    {
        Debuger.Log("click head");
        // The result is dropped, so the hall neither waits for the lineup nor acts on it.
        _ = Model.LookPlayerInfo(id, rankPos);
    }
}
