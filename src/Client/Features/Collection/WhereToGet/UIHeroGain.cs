/*
 * Builds a list of sources for one item and routes a click on a row to its destination. onShow
 * fills the chosen section, which sets itemId, then adds rows for stages, for shops and summons
 * whose check accepts the item, and a fallback row if there are none. A row's object name is also
 * its route: a stage id or a code word, whose first character selects the lock check, the shop and
 * the panel. OnClickHandle tests that route before hiding anything, then either lets the shop
 * manager open the shop or calls HideBehind and GoTo.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// Where to find a hero's shards or an item: the stages that drop it, the shops and summons that offer it, or the other
/// events. The opener sets <see cref="m_GainTypeNum"/> and the id, records where it came from in
/// <see cref="GainData"/>, and opens it; a row's go button hides the screens behind and leads to the source.
/// </summary>
[Panel(PanelID.GainPanel, "UiGain/UiGain", "UiGain/UiGainItem")]
public sealed class UIHeroGain : PanelBase
{
    public const int HeroView = 0;
    public const int ItemView = 1;

    private const int Owned = 150;
    private const int NotOpen = 151;
    private const int Sells = 1314;
    private const int OtherEvents = 1312;
    private const int OtherEventsDesc = 1313;
    private const int OtherEventsTip = 1315;
    private const int ShopsLocked = 1353;
    /// <summary>
    /// Caps apply per show to MapType 1 and MapType 12; other stage types, elite ones included, are
    /// listed in full.
    /// </summary>
    private const int MostCampaignRows = 2;
    private const int MostWorldBossRows = 1;
    /// <summary>
    /// Ids from 1000 to 1999 are looked up as heroes for the talent mark; the hero view also
    /// accepts ids outside this range and then shows no mark.
    /// </summary>
    private const int FirstHero = 1000;
    private const int LastHero = 1999;
    /// <summary>
    /// The one row name starting with 4 that leads to the arena; other names with that first digit
    /// lead to the world boss.
    /// </summary>
    private const int Arena = 40101;
    private const int Fragment = 9;
    private const int Artifact = 24;

    /// <summary>The panels that a jump hides, in order, before the where-to-get list itself and the bag.</summary>
    private static readonly PanelID[] Behind =
    [
        PanelID.HeroListPanel,
        PanelID.CardPanel,
        PanelID.EquipQuery,
        PanelID.EquipUpStar,
        PanelID.GodPanel,
        PanelID.HeroTuJian,
        PanelID.EquipRefineSelectItem,
        PanelID.EquipHeChengSelectItem,
        PanelID.UICardAdvancedPanel,
        PanelID.GodTuPoPanel,
    ];

    /// <summary>
    /// First characters of the row names that need the general shop unlock. The names starting with
    /// J, z, c and d are not held to it and depend on CanReach alone.
    /// </summary>
    private static readonly string[] ShopCodes = ["y", "p", "l", "v", "a", "e", "g", "r"];

    /// <summary>The hero view or the item view.</summary>
    public int m_GainTypeNum;

    /// <summary>
    /// Used as a key into the item table as well as the hero and star tables, so it has to be valid
    /// as an item id.
    /// </summary>
    public int m_GainHeroid;
    public int m_GainItemId;

    /// <summary>The hero whose shard progress the hero view shows, when opened from the hero list or the codex.</summary>
    public Card? m_CurrenCallHeroCard;

    /// <summary>
    /// The item that the source checks run on. ShowHero or ShowItem sets it during onShow; until
    /// then it is 0.
    /// </summary>
    private int itemId;
    /// <summary>
    /// Only the count matters: an empty list after the stages and shops are added brings in the
    /// fallback row.
    /// </summary>
    private readonly List<bool> otherActivity = [];
    /// <summary>
    /// Belongs to whichever section was shown last, so onHide clears the grid that was filled.
    /// </summary>
    private Grid? pGrid;
    private ScrollView? mScroll;

    private SceneObject mRow => field ??= Template("UiGainItem");
    private SceneObject HeroSection => field ??= Child("UiCardGain");
    private SceneObject NoWay => field ??= Child("WuLuJing");
    private Label HeroName => field ??= Child<Label>("UiCardGain/Bg/MingZi");
    private Label HeroProgress => field ??= Child<Label>("UiCardGain/Bg/HuoQuJinDu");
    private Sprite HeroPicture => field ??= Child<Sprite>("UiCardGain/Item/TuPian");
    private SceneObject ItemSection => field ??= Child("UiItemGain");
    private Sprite Talent => field ??= Child<Sprite>("ZiZhi/Num0");

    private static GainData Gain => DataManager.getGainData();

    /// <summary>Opens the hero view on a hero's shards.</summary>
    public static void OpenForHero(int heroId, Card? record)
    {
        // The panel object is fetched and filled before it opens, because onShow reads these
        // fields straight away.
        var panel = PanelManage.Get<UIHeroGain>();
        (panel.m_GainTypeNum, panel.m_GainHeroid, panel.m_CurrenCallHeroCard) = (HeroView, heroId, record);
        Game.Open(PanelID.GainPanel);
    }

    /// <summary>The item of a hero's shards.</summary>
    public static int ShardsOf(int heroId) => Table<CardStarData>.me.GetById(heroId)?.NeedItemId ?? heroId;

    /// <summary>
    /// Notes that a screen needs <paramref name="need"/> of an item, which the player goes to find: a sweep on the way
    /// then shows how near it has brought them.
    /// </summary>
    public static void Want(int itemId, int need)
    {
        (UiCardData.me.__itemId, UiCardData.me.__ItemNeedCout) = (itemId, need);
        DataManager.getInstaceDescData().isCanSweep = true;
    }

    /// <summary>Opens the item view on a material that a screen needs <paramref name="need"/> of.</summary>
    public static void OpenForWanted(int itemId, int need)
    {
        Want(itemId, need);
        OpenForItem(itemId);
    }

    /// <summary>Opens the item view.</summary>
    public static void OpenForItem(int itemId)
    {
        var panel = PanelManage.Get<UIHeroGain>();
        (panel.m_GainTypeNum, panel.m_GainItemId) = (ItemView, itemId);
        Game.Open(PanelID.GainPanel);
    }

    /// <summary>
    /// Goes through onBack so that this way out resets the same state as the buttons wired in
    /// Initimp.
    /// </summary>
    public override void OnCloseBtnClick() => onBack();

    protected override void Initimp()
    {
        // The hero and item sections have their own copies of these three controls, so both sets
        // are wired here.
        foreach (var close in (string[])["FanHuiButton", "CloseButton", "Bg/Di"])
        {
            Child($"UiCardGain/{close}").OnClick(onBack);
            Child($"UiItemGain/{close}").OnClick(onBack);
        }
    }

    protected override void onShow()
    {
        otherActivity.Clear();
        base.onShow();
        Talent.Owner.Active = false;
        itemId = 0;
        // Cleared before UpdateGainUi, since ShowItem sets it again for equipment.
        Gain.isequip = false;
        UpdateGainUi();
        // Has to precede AddDropInsToList, where UIGainItem raises the flag for a guild stage;
        // clearing it later would lose that.
        Gain.isHaveLabourIns = false;
        // Still null if no view has been chosen yet, in which case there is nowhere to put rows.
        if (pGrid is null)
            return;

        var stages = Gain.CheckHeroFragIns(itemId);
        AddDropInsToList(stages);
        if (stages.Count > 0)
            otherActivity.Add(true);
        if (Gain.isHaveLabourIns)
        {
            // Asks for the guild's instance state only when the player has a guild and a current
            // chapter but no instance data yet. The list does not wait for the answer.
            if (UserData.Player.Labour is { Id: not 0, CurrentChapter: not 0, Instance: null })
                DataManager.getLabourData().SendLabourOpen(OpenGongHui);
            otherActivity.Add(true);
        }
        AddShopRows();
        // The fallback row's click shows a tip and bypasses OnClickHandle, so its name needs no
        // entry in CanReach or GoTo.
        if (otherActivity.Count == 0)
            AddRow("xyunying", OtherEvents, "QiTaYunYingHuoDong", StringManager.GetById(OtherEventsDesc))
                .Owner.OnClick(OnClickTipsHandle);

        // The grid holds at least one row by now: the first stage passes both caps, and without
        // stages or shops the fallback was added.
        NoWay.Active = false;
        pGrid.Owner.Active = true;
        mScroll?.ResetPosition();
        pGrid.Reposition();
    }

    protected override void onHide()
    {
        base.onHide();
        // onShow only adds rows, so without this the next opening would list the old sources
        // beside the new ones.
        pGrid?.Owner.Clear();
    }

    private void UpdateGainUi()
    {
        mDepthCount++;
        bool isHero = m_GainTypeNum == HeroView;
        // Leaves both sections, the grid and itemId untouched for a value that is neither view.
        if (m_GainTypeNum is not (HeroView or ItemView))
            return;
        var section = isHero ? HeroSection : ItemSection;
        (HeroSection.Active, ItemSection.Active) = (isHero, !isHero);
        mScroll = section.Require<ScrollView>("ScrollViewBody/ScrollView");
        pGrid = section.Require<Grid>("ScrollViewBody/ScrollView/Grid");
        GameUIManager.me.SetUIPanelDepth(mScroll.Owner);

        if (isHero)
            ShowHero();
        else
            ShowItem();
    }

    private void ShowHero()
    {
        var row = Table<ItemData>.me.Require(m_GainHeroid);
        HeroName.Text = row.Name;
        HeroProgress.Text = Progress();
        ParameterDef.SetItemAtlasAndIcon(HeroPicture, row.Icon);
        itemId = m_GainHeroid;
        if (
            m_GainHeroid is >= FirstHero and <= LastHero
            && DataManager.getHeroTuJianData().GetShowCard(itemId) is { } hero
        )
        {
            Utils.TalentShow(hero, Talent);
            Talent.Owner.Active = true;
        }
    }

    /// <summary>
    /// The text depends on the screen the player came from, tested in order: the bag shows the
    /// owned count, the hero list or codex the record's shard progress, the card's TeZhiArea tab a
    /// total worked out from tables, and anything else the card screen's own star progress.
    /// </summary>
    private string Progress()
    {
        var from = Gain.m_panelType;
        if (from == PanelFromType.Bag)
            return StringManager.GetById(Owned) + UiBagData.me.GetDrugCountById(m_GainHeroid);
        // The "or" joins the two origins inside the pattern, so either one also needs a record.
        // Without it the method falls through to the card screen's figures.
        if (from is PanelFromType.Hero or PanelFromType.HeroTuiJian && m_CurrenCallHeroCard is { } record)
            return $"({record.Soulstone.CurrentNum}/{record.Soulstone.TotalNum})";
        if (from == PanelFromType.Card && Gain.PanelFromCardTab == UiCardData.Tab.TeZhiArea)
        {
            int held = UserData.Player.Bag.Item.GetValueOrDefault(m_GainHeroid);
            var stars = Table<CardStarData>.me.GetById(m_GainHeroid);
            var hero = Table<CardTableData>.me.GetById(m_GainHeroid);
            // Adds up the first hero.Star entries of the star costs. With costs 10, 20, 50, 100
            // and a Star of 3 the total is 80, so 35 held shows as (35/80). A hero missing from
            // either table gives an empty text.
            return stars is null || hero is null ? "" : $"({held}/{stars.Star.Take(hero.Star).Sum()})";
        }
        var main = UiCardData.me.mainPanel;
        // A maximum of -1 means there is no progress to show, and the text stays empty.
        return main.starMaxExp == -1 ? "" : $"({main.starExp}/{main.starMaxExp})";
    }

    private void ShowItem()
    {
        var row = Table<ItemData>.me.Require(m_GainItemId);
        Child<Label>("UiItemGain/Item/MingZi").Text = row.Name;
        Child("UiItemGain/Item/SuiPian").Active = row.ItemType == Fragment;
        Child<Sprite>("UiItemGain/Item/Kuang").SpriteName = CardUtils.getQualityBoxName(row.Quality);
        Child<Sprite>("UiItemGain/Item/Di").SpriteName = GameData.BgQualityOf(row.Quality);
        // Set before the count below, which is left blank for equipment.
        Gain.isequip = row.ItemType == (int)ENUM_ITEMTYPE.Equip;
        var count = Child<Label>("UiItemGain/Item/Label");
        count.Text = Gain.isequip ? "" : StringManager.GetById(Owned) + UiBagData.me.GetDrugCountById(m_GainItemId);
        // Hides the count label entirely for artifacts, whereas equipment keeps an active label
        // with no text.
        count.Owner.Active = row.ItemType != Artifact;
        ParameterDef.SetItemAtlasAndIcon(Child<Sprite>("UiItemGain/Item/TuPian"), row.Icon);
        itemId = m_GainItemId;
    }

    /// <summary>
    /// Adds the stages in the order given, skipping those past a cap. With three ids of MapType 1,
    /// the first two get rows and the third is passed over.
    /// </summary>
    private void AddDropInsToList(List<int> stages)
    {
        int campaign = 0,
            worldBoss = 0;
        foreach (int id in stages)
        {
            // An id without a table row counts as kind 0, which neither cap touches.
            int kind = Table<InstanceData>.me.GetById(id)?.MapType ?? 0;
            if ((kind == 1 && campaign >= MostCampaignRows) || (kind == 12 && worldBoss >= MostWorldBossRows))
                continue;
            (campaign, worldBoss) = (campaign + (kind == 1 ? 1 : 0), worldBoss + (kind == 12 ? 1 : 0));

            var cell = PanelTools.AddChild(pGrid!.Owner, mRow);
            // OnClickHandle reads this name back to learn which stage was clicked, so it must stay
            // the plain id.
            cell.Name = $"{id}";
            var row = cell.GetOrAdd<UIGainItem>();
            row.UpdateInsUi(id);
            // isKaiQi is read once, here, so UpdateInsUi must already have run. The button and the
            // row as a whole get the same action; a closed stage answers with a tip.
            cell.Require("QianWang").OnClick(row.isKaiQi ? () => OnClickHandle(cell) : () => OnCanNotInHandle());
            cell.OnClick(row.isKaiQi ? () => OnClickHandle(cell) : () => OnCanNotInHandle());
        }
    }

    private void AddShopRows()
    {
        // An item missing from the table gives an empty name, and the rows are still built.
        string itemName = Table<ItemData>.me.GetById(itemId)?.Name ?? "";
        // Shown on the hero shop and the two summon rows; the other shops have no description.
        string sells = StringManager.GetById(Sells) + itemName;
        (Func<int, bool> Check, string Name, int Label, string Icon, string Desc)[] shops =
        [
            (Gain.CheckHeroShop, "yingxiongshop", 1209, "YingXiongShangDian", sells),
            (Gain.CheckHeroEnchantingShop, "zyingxiongshop", 1276, "YingXiongFuMoShangDian", ""),
            (Gain.CheckShopPoint, "Jifen", 1158, "Shop", ""),
            (Gain.CheckSeaIslandShop, "gulfshangdian", 734, "HaiShangHeiShi", ""),
            (Gain.CheckEquipShop, "ronglianshop", 1120, "RongLianShangDian", ""),
            (Gain.CheckHeroFragShop, "putongshangdian", 145, "PuTongShangDian", ""),
            (Gain.CheckHeroFragLabourShop, "labourshangdian", 474, "Shop", ""),
            (Gain.CheckHeroFragVipShop, "vipshangdian", 590, "GaoJiShangDian", ""),
            (Gain.CheckHeroFragExpdShop, "expdshangdian", 146, "JuLongYiJi", ""),
            (Gain.CheckHeroFragArenaShop, "areanshangdian", 147, "JingJiShangDian", ""),
            (Gain.CheckCoinRollItem, "coinroll", 148, "ZhaoHuan", sells),
            (Gain.CheckDiamondRollItem, "diamondroll", 149, "ZhaoHuan", sells),
        ];
        // The first character of each name in the table is its route, so it must differ between
        // shops and agree with ShopCodes, CanReach, ShopOf and GoTo. The leading z, for example,
        // keeps the enchanting shop apart from the hero shop's y.
        foreach (var shop in shops.Where(shop => shop.Check(itemId)))
        {
            var cell = AddRow(shop.Name, shop.Label, shop.Icon, shop.Desc).Owner;
            cell.OnClick(() => OnClickHandle(cell));
            cell.Require("QianWang").OnClick(() => OnClickHandle(cell));
            otherActivity.Add(true);
        }
    }

    /// <summary>
    /// Adds a row that counts as open and leaves the click to the caller, as the shops and the
    /// fallback row act differently.
    /// </summary>
    private UIGainItem AddRow(string name, int label, string icon, string desc)
    {
        var cell = PanelTools.AddChild(pGrid!.Owner, mRow);
        cell.Name = name;
        var row = cell.GetOrAdd<UIGainItem>();
        row.UpdateOtherUi(StringManager.GetById(label), icon, desc);
        return row;
    }

    private static void OnCanNotInHandle() => GameData.ShowTips(StringManager.GetById(NotOpen), 2);

    private static void OnClickTipsHandle() => PanelManage.me.ShowCommonTips(StringManager.GetById(OtherEventsTip));

    /// <summary>The guild's instance state has come; the global handlers fold it into the player's state.</summary>
    private static void OpenGongHui(List<MsgData> reply) { }

    /// <summary>
    /// Drops the remembered card, the hero record and the recorded origin, so the next opening does
    /// not inherit them. A jump hides the panel through HideBehind instead, which keeps the
    /// m_cardId that OnClickHandle may just have stored.
    /// </summary>
    private void onBack()
    {
        UiCardData.me.m_cardId = 0;
        m_CurrenCallHeroCard = null;
        Gain.ResetType();
        Hide();
    }

    /// <summary>Leads to the source that the row names, after hiding the screens behind.</summary>
    private void OnClickHandle(SceneObject row)
    {
        string name = row.Name;
        // "10312" gives "1" and "coinroll" gives "c". Case counts: "J" is the points shop.
        string code = name[..1];
        if (ShopCodes.Contains(code) && !Unlocks.IsOpen(SystemUnlockType.ShopOpen))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(ShopsLocked));
            return;
        }
        // Comes before anything is stored or hidden, so a refused jump leaves the player on the
        // same list.
        if (!CanReach(code, name))
            return;

        // Taken while the card screen is still visible, because HideBehind closes it.
        if (PanelManage.Visible<UiCard>() is not null && UiCardData.me.card.card.Id != 0)
            UiCardData.me.m_cardId = UiCardData.me.card.card.Id;
        // A shop that is asked for its stock may be refused: the screens behind give way only once it can show.
        if (ShopOf(code) is { } shop)
        {
            DataManager.getShopDataManager().OpenShop(shop, HideBehind);
            return;
        }
        // Hiding comes first, so that nothing GoTo opens can be closed by it.
        HideBehind();
        GoTo(code, name);
    }

    private static void HideBehind()
    {
        foreach (var id in Behind)
            Game.Close(id);
        Game.Close(PanelID.GainPanel);
        Game.Close(PanelID.BagPanel);
    }

    /// <summary>
    /// Codes that return null, such as r, J and z, go on to GoTo; the seven listed here never reach
    /// it.
    /// </summary>
    private static NewShopType? ShopOf(string code) =>
        code switch
        {
            "y" => NewShopType.HEROSHOP,
            "p" => NewShopType.PUTONGSHOP,
            "l" => NewShopType.LABOURSHOP,
            "v" => NewShopType.GAOJISHOP,
            "a" => NewShopType.ARENASHOP,
            "e" => NewShopType.YIJISHOP,
            "g" => NewShopType.SEAWAYSHOP,
            _ => null,
        };

    /// <summary>Whether the destination is open; a locked or missing one says so before anything hides.</summary>
    private static bool CanReach(string code, string name) =>
        code switch
        {
            "1" or "2" => true,
            "8" => Unlocks.Admits(SystemUnlockType.GodInstanceOpen) && Game.CanOpen(PanelID.ActivityGodAnimalPanel),
            "r" => Unlocks.Admits(SystemUnlockType.EquipDecomposeOpen) && Game.CanOpen(PanelID.EquipRongLianShop),
            "3" => Game.CanOpen(PanelID.LabourInsChapter),
            "4" => Game.CanOpen(name == $"{Arena}" ? PanelID.ArenaPanel : PanelID.WorldBossMain),
            "6" => Game.CanOpen(PanelID.ActivityTrialPanel),
            "7" => Game.CanOpen(PanelID.ActivityTrainPanel),
            "J" => Game.CanOpen(PanelID.ShopPointPanel),
            "z" => Game.CanOpen(PanelID.EnchantShop),
            "c" or "d" => Game.CanOpen(PanelID.CallHeroPanel),
            "y" or "p" or "l" or "v" or "a" or "e" or "g" => Game.CanOpen(PanelID.NewShopPanel),
            _ => true,
        };

    /// <summary>
    /// Expects a name that CanReach has accepted. Stage codes read further digits from the name,
    /// while word codes need only their first character.
    /// </summary>
    private void GoTo(string code, string name)
    {
        switch (code)
        {
            case "1" or "2":
                OpenStage(int.Parse(name, CultureInfo.InvariantCulture), itemId);
                break;
            case "3":
                var guild = DataManager.getLabourData();
                // Drops the last two digits: 30205 becomes 302. It is set before GetIds and before
                // the panel opens.
                guild.mOpenId = int.Parse(name, CultureInfo.InvariantCulture) / 100;
                guild.GetIds();
                Game.Open(PanelID.LabourInsChapter);
                break;
            case "4":
                Game.Open(name == $"{Arena}" ? PanelID.ArenaPanel : PanelID.WorldBossMain);
                break;
            case "6":
                // The third and fourth characters become zero-based choices: "60213" gives 1 and
                // 0. The panel is opened first, as the call is made on the instance that Open
                // returns.
                Game.Open<UIActivityTrial>().OnClickHandle(name[2] - '1', name[3] - '1');
                break;
            case "7":
                Game.Open(PanelID.ActivityTrainPanel);
                break;
            case "8":
                Game.Open(PanelID.ActivityGodAnimalPanel);
                break;
            case "J":
                Game.Open(PanelID.ShopPointPanel);
                break;
            case "z":
                DataManager.getChestManager().SetShowType(ChestType.Enchant);
                Game.Open(PanelID.EnchantShop);
                break;
            case "r":
                Game.Open(PanelID.EquipRongLianShop);
                break;
            case "c" or "d":
                // Registered before the switch starts, so that the callback is in place when the
                // scene finishes loading.
                Game.Ins.m_SceneLoadCompleteAct = onLoadComplete;
                Game.Ins.SwitchPanel(
                    SwitchPanelType.SwitchSceneAndPanel,
                    PanelID.CallHeroPanel,
                    GameData.CallSceneName
                );
                break;
        }
    }

    /// <summary>The summoning scene has loaded: the hall finds its show there.</summary>
    private static void onLoadComplete()
    {
        // Removes itself, so that later scene loads do not run the summoning hall's setup again.
        Game.Ins.m_SceneLoadCompleteAct = null;
        PanelManage.Get<UiCallHero>().Set3DSceneObj();
    }

    /// <summary>The stage's panel over the campaign map, looking for an item (0 for none).</summary>
    internal static void OpenStage(int id, int itemId)
    {
        var map = PanelManage.Get<UIInstance>();
        map.UpdataInsView(id);
        map.StarInit(BoxOpenDefault: true);
        var game = GameData.Ins;
        game.currentInsanceId = id;
        // Zero-based step from the last digit, with 0 standing for the tenth: 10303 gives 2 and
        // 10310 gives 9.
        game.currentInstanceStep = id % 10 == 0 ? 9 : id % 10 - 1;
        game.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Default;
        var stage = DataManager.getInstaceDescData();
        // UpdateInstanceData takes no argument, so the id has to be stored first.
        stage.curretInstanceId = id;
        stage.UpdateInstanceData();
        // HideBehind has already closed this list on a jump from a row; a caller that comes here
        // directly relies on this line.
        Game.Close(PanelID.GainPanel);
        DataManager.getGridData().m_gridType = GridType.InstanceGrid;
        game.mGetItemId = itemId;
        // Opened last, once the stage, the grid type and the wanted item are all set.
        Game.Open(PanelID.InstanceDescPanel);
    }
}
