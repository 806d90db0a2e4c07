/*
 * Runs the recycling centre's screen: tabs, slots, one-key fills, hero list, rule texts and the
 * way to the shops. The chosen tab, entries and hero live in the shared UiRelifeData, which
 * TipRelife uses too. Initimp binds the controls and hands UpdateSingleItem to that data, so that
 * a choice made through it reaches a slot. A tab press goes through TapHandle to Apply, which
 * redraws, and then to Reset, which empties. OnOneKeyClick starts the fills, which place entries
 * through the slots' UpdateShow before UpdateReward recounts. Apply itself leaves the slots
 * filled, so code that changes the tab must also call Reset.
 */
namespace Lanternfall.Client;

/// <summary>
/// The recycling centre: seven tabs that turn what the player no longer needs into currencies and items. Six share a
/// row of five slots, filled one at a time from the list or all at once; the rebirth tab holds one hero instead.
/// </summary>
[Panel(PanelID.UIRelifeMaster, "UiEquip2/UIReLifeMaster", "UiBagItem", "HeroCard")]
public sealed partial class UIReLifeMaster : PanelBase
{
    /// <summary>
    /// The length of the slot row. The scene's Team1 to Team5 nodes and the five id fields of a
    /// request depend on it, so it cannot change alone.
    /// </summary>
    private const int Slots = 5;
    /// <summary>
    /// The unlock numbers are row ids of SystemUnlockData, whose NeedLevel is compared with the
    /// player's team level.
    /// </summary>
    private const int EnchantUnlock = 33;
    private const int SmeltingUnlock = 17;
    private const int ArtifactUnlock = 52;
    private const int HeroShopUnlock = 9;
    /// <summary>
    /// A text id, not a level: the text is formatted with the level that the unlock needs.
    /// </summary>
    private const int OpensAtLevel = 1343;
    /// <summary>
    /// Compared with the first entry of a card's Talent; from this value up the hero's shards count
    /// as talented.
    /// </summary>
    private const int HighAptitude = 3;
    /// <summary>
    /// The number of cells from which the hero list can be dragged; with six or fewer it stands
    /// still.
    /// </summary>
    private const int HeroListDragsFrom = 7;
    private const float HeroColumnStep = 400;
    private const float HeroRowStep = 120;

    /// <summary>
    /// The order is binding: TapHandle's cases count by position here, and Choose compares the
    /// position with the TapType value. Moving or inserting a name means changing both.
    /// </summary>
    private static readonly string[] TabNames =
    [
        "SuiPian",
        "ChongSheng",
        "FuMo",
        "RongLian",
        "CaiLiao",
        "Artifact",
        "Artifactsui",
    ];

    /// <summary>
    /// Read by the TapType value in OpenRulePanel, so it has to keep the same order as the tabs.
    /// </summary>
    private static readonly string[] RuleNames =
    [
        "SuipianGuize",
        "Chongsheng",
        "fumofenjie",
        "GuiZeShuoMing",
        "cailiaofenjie",
        "ShenQi1",
        "ShenQi2",
    ];

    /// <summary>
    /// Made together with the panel, but tied to scene nodes and callbacks only in Initimp.
    /// </summary>
    private readonly ReLifeItem[] objItems = [.. Enumerable.Range(0, Slots).Select(_ => new ReLifeItem())];
    /// <summary>
    /// The cells of the hero list, kept so that ResetHeroList can detach their cards before it
    /// clears the grid.
    /// </summary>
    private readonly List<HeroCard> _heroItemList = [];

    /// <summary>The candidates of the last one-key fill.</summary>
    public List<Item> sortList = [];

    /// <summary>
    /// Set by Reset, and cleared by a one-key fill once it has fetched its list.
    /// </summary>
    public bool isSort;
    private int countInBag;
    /// <summary>
    /// True while Choose writes the toggles, so that TapHandle ignores the changes this sets off.
    /// </summary>
    private bool isSettingTabs;

    /// <summary>
    /// The properties written with field look their node up at the first read and keep it, so a
    /// wrong path shows only when that property is first used.
    /// </summary>
    private SceneObject rulePanel => field ??= Child("puiblic/UiRule");
    private SceneObject ItemTemplate => field ??= Template("UiBagItem");
    private SceneObject heroItem => field ??= Template("HeroCard");
    private SceneObject objbagitemsParent => field ??= Child("Get/Scroll View/Grid");
    private SceneObject resoveRoot => field ??= Child("FenJie");
    private SceneObject RongLianRoot => field ??= Child("RongLian");
    private SceneObject heroGrid => field ??= Child("HeroList/Scroll View/Grid");
    private ScrollView heroScroll => field ??= Child<ScrollView>("HeroList/Scroll View");
    private Toggle[] taps =>
        field ??= [.. TabNames.Select(name => Child<Toggle>($"Class/ScrollView/Grid/{name}/Toggle"))];
    private SceneObject scrollView => field ??= Child("Class/ScrollView");
    private ScrollView tipscroll => field ??= Child<ScrollView>("Get/Scroll View");
    private SceneObject tipScrollView => field ??= Child("Get/Scroll View");

    /// <summary>The preview window's buttons are bound where they stand; these two are never set.</summary>
    public SceneObject? sureBtn,
        cancelBtn;
    private Sprite rewardIcon => field ??= Child<Sprite>("RongLian/Bong/HuoDe/Icon");
    private Label rewardCount => field ??= Child<Label>("RongLian/Bong/HuoDe/Num");
    private Label tipLable => field ??= Child<Label>("Get/Label");
    private Label bottomLable => field ??= Child<Label>("puiblic/Label");
    private Label ronglianLable => field ??= Child<Label>("puiblic/Rong/Label");
    private Label shopLable => field ??= Child<Label>("puiblic/ShangDian/Label");
    private Label titleLable => field ??= Child<Label>("puiblic/Top/Title");
    private SceneObject tip => field ??= Child("Get");
    private SceneObject shopBtn => field ??= Child("puiblic/ShangDian");
    private SceneObject oneKeyBtn => field ??= Child("puiblic/YiJian");
    private SceneObject heroRoot => field ??= Child("HeroList");
    private UiCardModel cardModle => field ??= Child<UiCardModel>("FenJie/UiCardModel");
    private SceneObject HeroAddBtn => field ??= Child("FenJie/Button");
    private SceneObject cardTexture => field ??= Child("FenJie/Texture");
    private SceneObject getRoot => field ??= Child("RongLian/Bong/HuoDe");
    private Label[] lables =>
        field ??= [.. Enumerable.Range(1, Slots).Select(k => Child<Label>($"RongLian/Bong/Team{k}/Label"))];
    private Label[] rules =>
        field ??= [.. RuleNames.Select(name => Child<Label>($"puiblic/UiRule/ScrollViewBody/ScrollView/{name}"))];

    private static UiRelifeData Relife => DataManager.getRelifiData();
    private static Player Player => UserData.Player;

    protected override void Initimp()
    {
        HeroAddBtn.OnClick(OnAddHeroHandl);
        Child("Get/QueDing").OnClick(OnSureBtn);
        Child("Get/QuXiao").OnClick(OnCancleBtn);
        tipLable.Text = "";
        bottomLable.Text = StringManager.GetById(1252);
        tip.Active = false;
        // Slots count from 0 in code and from 1 in the scene, so slot 0 is Team1. Each slot is
        // handed UpdateReward and SetEff as callbacks into the panel.
        for (int k = 0; k < Slots; k++)
            objItems[k].Init(Child($"RongLian/Bong/Team{k + 1}"), k, UpdateReward, SetEff);
        foreach (var toggle in taps)
            toggle.Changed = on => TapHandle(toggle, on);
        for (int k = 0; k < Slots; k++)
            lables[k].Text = Caption(94, k + 1);
        // Routes a choice made through the shared data to a slot of this panel, the one that
        // rongheIndex names at that moment.
        Relife.UpdateSingleItem = UpdateSingleItem;
        oneKeyBtn.OnClick(OnOneKeyClick);
        Child("puiblic/Rong").OnClick(OnRongLianClick);
        m_clostBtn = Child("puiblic/CloseButton");
        (heroRoot.Active, resoveRoot.Active, rulePanel.Active) = (false, false, false);
        // The close button and the rules button share a handler because it turns the panel to its
        // other state.
        Child("puiblic/UiRule/ButtonClose").OnClick(OpenRulePanel);
        Child("puiblic/GuiZe").OnClick(OpenRulePanel);
        shopBtn.OnClick(OnOpenShop);
        ronglianLable.Text = StringManager.GetById(461);
        shopLable.Text = StringManager.GetById(1209);
        titleLable.Text = StringManager.GetById(1251);
        Child("HeroList/BeiJingZu/Sprite").OnClick(OnHideHandle);
        ChaK(false, null);
        tipscroll.Movement = ScrollMovement.Vertical;
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(scrollView);
        // Each showing starts with empty slots, while the tab stays the one last applied.
        Reset();
    }

    protected override void onHide()
    {
        base.onHide();
        Relife.isFromShop = false;
    }

    /// <summary>Empties everything and comes back on the shards' tab.</summary>
    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        Relife._tempCard = null;
        Relife._itemList.Clear();
        Reset();
        ResetRewardList();
        // Reset does not touch the tab, so the return to the shards is made here. Choose also
        // moves the toggle, which keeps the tab row in step with the area shown.
        SetSuiPianHandle();
    }

    // The tabs.

    private void TapHandle(Toggle toggle, bool on)
    {
        // A change of tab also reports the toggle that goes off; only the one that goes on is
        // acted upon.
        if (!on || isSettingTabs)
            return;
        // Shown first for whichever tab comes next; Apply hides it again for equipment and
        // artifacts.
        rewardCount.Owner.Active = true;
        // The position of the toggle's parent in TabNames. An unknown name gives -1 and leaves by
        // the default case, with tab and slots unchanged.
        switch (Array.IndexOf(TabNames, toggle.Owner.Parent?.Name))
        {
            case 0:
                SetSuiPianHandle();
                break;
            case 1:
                Apply(TapType.heroRelife);
                break;
            case 2:
                Apply(TapType.fumoResove);
                break;
            case 3:
                SetRongLianHandel();
                break;
            case 4:
                Apply(TapType.cailiao);
                break;
            case 5:
                SetArtifactTapHandle();
                break;
            case 6:
                SetArtifactPieceTapHandle();
                break;
            default:
                return;
        }
        // Entries chosen on the former tab must go, since SendMSG picks its request by the current
        // tab and would send them under the wrong one.
        Reset();
    }

    public void SetSuiPianHandle() => Choose(TapType.suiPian);

    public void SetRongLianHandel() => Choose(TapType.equip);

    public void SetArtifactTapHandle() => Choose(TapType.artifact);

    public void SetArtifactPieceTapHandle() => Choose(TapType.artifactpiect);

    /// <summary>Puts the tab's own toggle on, and the others off.</summary>
    private void Choose(TapType tab)
    {
        // Writing a toggle can call TapHandle, which for several tabs leads back into Choose; the
        // flag breaks that circle.
        isSettingTabs = true;
        foreach (var (i, toggle) in taps.Index())
            toggle.Value = i == (int)tab;
        isSettingTabs = false;
        Apply(tab);
    }

    /// <summary>The tab's texts, captions and counter icon, and which area shows.</summary>
    private void Apply(TapType tab)
    {
        // Stored for later: the counter, the fills, the shop button and the requests all choose by
        // this value.
        Relife._tapType = tab;
        var (title, bottom, recycle, shop, caption, icon) = tab switch
        {
            TapType.suiPian => (1251, 1252, 461, 1209, 1094, "common37"),
            TapType.heroRelife => (1273, 1271, 1272, 0, 0, ""),
            TapType.fumoResove => (1277, 1270, 461, 1276, 1274, "common38"),
            TapType.equip => (1280, 1278, 1279, 1120, 102, "common39"),
            TapType.cailiao => (1290, 1281, 461, 1209, 1282, "common37"),
            TapType.artifact => (1447, 0, 1447, 1448, 1424, "common43"),
            _ => (1449, 0, 461, 1448, 1094, "common43"),
        };
        titleLable.Text = StringManager.GetById(title);
        // A 0 in the table means no text. The rebirth tab's zeros for shop and caption are not
        // looked up, because the method returns before it reaches them.
        bottomLable.Text = bottom == 0 ? "" : StringManager.GetById(bottom);
        ronglianLable.Text = StringManager.GetById(recycle);
        bool isHero = tab == TapType.heroRelife;
        SetRoot(isHero);
        shopBtn.Active = oneKeyBtn.Active = getRoot.Active = !isHero;
        // The rebirth tab shows one hero in place of the slot row, so the captions, shop text and
        // counter below do not concern it.
        if (isHero)
            return;
        shopLable.Text = StringManager.GetById(shop);
        for (int k = 0; k < Slots; k++)
            lables[k].Text = Caption(caption, k + 1);
        rewardIcon.SpriteName = icon;
        // These two tabs have no running count: UpdateReward skips them, and the preview window
        // shows what they give.
        rewardCount.Owner.Active = tab is not (TapType.equip or TapType.artifact);
    }

    public void SetRoot(bool isShow) => (resoveRoot.Active, RongLianRoot.Active) = (isShow, !isShow);

    private static string Caption(int text, int slot) => $"{StringManager.GetById(text)} {slot}";

    // The slots and the counter.

    public void Reset()
    {
        // Drops both kinds of choice, the entries and the hero, so a caller that still needs
        // either must read it first, as SendMSG does with the ids. The tab is kept, and the
        // preview window and rule panel stay open or shut as they were.
        isSort = true;
        foreach (var slot in objItems)
            slot.Reset();
        ResetRewardList();
        rewardCount.Text = "0";
        ResetHeroList();
        ChaK(false, null);
        Relife._tempCard = null;
        Relife._itemList.Clear();
    }

    public void UpdateSingleItem(Item item, bool isEquip)
    {
        // Relies on rongheIndex being from 0 to 4 at the time of the call.
        objItems[Relife.rongheIndex].UpdateShow(item, isEquip);
        UpdateReward();
    }

    /// <summary>Only the shard, rune, material and artifact piece tabs count; the others show an estimate.</summary>
    public void UpdateReward()
    {
        if (Relife._tapType is not (TapType.suiPian or TapType.fumoResove or TapType.cailiao or TapType.artifactpiect))
            return;
        rewardCount.Text = $"{SuiPianReward(Relife._tapType)}";
    }

    /// <summary>The sum that the stand-in pays, in single precision and cut to a whole number.</summary>
    public int SuiPianReward(TapType tab)
    {
        // With no entries the icon stays the one that Apply chose. For artifact pieces the two
        // differ: common43 while empty, common39 once something is chosen.
        if (Relife._itemList.Count > 0)
            rewardIcon.SpriteName = tab switch
            {
                TapType.fumoResove => "common38",
                TapType.artifactpiect => "common39",
                _ => "common37",
            };
        // Ids are passed on once for each entry without merging equal ones, so two entries of the
        // same item count twice.
        return RecyclingRules.Counter(Relife._itemList.Select(entry => entry.item.Id));
    }

    public void SetEff()
    {
        foreach (var slot in objItems)
            slot.setEffect();
    }

    // The one-key fills.

    public void OnOneKeyClick()
    {
        // Comes first because it empties the slots and sets isSort: each press therefore fetches a
        // fresh list and replaces the earlier choice.
        Reset();
        sortList.Clear();
        if (isSort)
        {
            sortList = Relife.GetNewList(true);
            isSort = false;
        }
        Relife._itemList.Clear();
        switch (Relife._tapType)
        {
            case TapType.suiPian:
                KeySuiPian();
                break;
            case TapType.fumoResove:
                KeyFuMo();
                break;
            case TapType.equip:
                KeyEquip();
                break;
            case TapType.cailiao:
                KeyCaiLiao();
                break;
            case TapType.artifact:
                KeyArtifact();
                break;
            case TapType.artifactpiect:
                KeyArtifactPiece();
                break;
        }
        UpdateReward();
    }

    /// <summary>Shards of the strongest and of talented heroes stay out.</summary>
    public void KeySuiPian()
    {
        // The ids of the strongest heroes are gathered anew, so that a hero no longer among them
        // stops protecting a shard.
        Relife._fp5.Clear();
        Relife.Get5FPCard();
        List<int> low = [];
        List<int> high = [];
        foreach (var shard in sortList)
        {
            // A shard without a card, or with an empty Talent, fails the pattern and lands in
            // high. The fill thus keeps it out, although IsTalented raises no question when it is
            // chosen by hand.
            var hero = DataManager.getHeroTuJianData().GetShowCard(shard.item.Id);
            (hero is { data.Talent: [< HighAptitude, ..] } ? low : high).Add(shard.item.Id);
        }
        // If low holds 11, 12 and 13 and hero 12 is among the strongest, 11 and 13 remain for the
        // slots.
        foreach (int kept in Relife._fp5)
            low.Remove(kept);
        expand(low);
        if (low.Count == 0)
        {
            // The first text depends on whether any shard was held back by the talent test; a
            // second follows when the list had shards at all.
            Tip(high.Count == 0 ? 1264 : 1263);
            if (sortList.Count > 0)
                Tip(1265);
        }
    }

    public void KeyFuMo()
    {
        // On a refusal LevelReaches has already shown its tip and emptied the slots, so nothing is
        // left to do.
        if (!LevelReaches(EnchantUnlock))
            return;
        if (!expand(sortList.Select(entry => entry.item.Id)) && sortList.Count == 0)
            Tip(1268);
    }

    /// <summary>The five weakest pieces are looked at, and those finer than blue stay out.</summary>
    public void KeyEquip()
    {
        const int Finest = 4;
        if (sortList.Count == 0)
        {
            Tip(1396);
            return;
        }
        // A slot follows the piece's place in the list, not the number placed: if the second piece
        // has quality 5, slot 1 stays empty and the third piece goes to slot 2. Pieces after the
        // fifth are not drawn on to fill the gap.
        foreach (var (i, entry) in sortList.Take(Slots).Index())
        {
            if (entry is Equip { EquipDatas.Quality: <= Finest })
                objItems[i].UpdateShow(entry, false);
        }
        // OnOneKeyClick emptied this list just before the fill, so 0 means that none of the five
        // passed.
        if (Relife._itemList.Count == 0)
            Tip(1083);
    }

    /// <summary>Materials below the quality of the weakest strong hero go first, from the lowest up.</summary>
    public void KeyCaiLiao()
    {
        Relife.Get5FPCard();
        int threshold = ProtectedQuality();
        // Expand fills from the front, so turning the list round makes it begin with what
        // GetNewList put last.
        sortList.Reverse();
        if (sortList.Count == 0)
        {
            Tip(1266);
            return;
        }
        // One material below the threshold is enough to go on, and then the whole list is offered.
        // If slots are left over, protected qualities go in as well, and the recycle button asks
        // before it sends them.
        if (!sortList.Any(entry => entry.item.Quality < threshold))
        {
            Tip(1397);
            return;
        }
        expand(sortList.Select(entry => entry.item.Id));
    }

    public void KeyArtifact()
    {
        if (sortList.Count == 0)
        {
            Tip(1396);
            return;
        }
        // Takes the first five without a test of quality. The unlock level is checked at the
        // recycle button.
        foreach (var (i, entry) in sortList.Take(Slots).Index())
            objItems[i].UpdateShow(entry, false);
    }

    public void KeyArtifactPiece()
    {
        if (!LevelReaches(ArtifactUnlock))
            return;
        if (!expand(sortList.Select(entry => entry.item.Id)) && sortList.Count == 0)
            Tip(1268);
    }

    /// <summary>Puts one unit in each slot from the first, walking the stacks until five units are found.</summary>
    /// <returns>Whether anything was placed.</returns>
    private bool expand(IEnumerable<int> itemIds)
    {
        List<int> units = [];
        foreach (int id in itemIds)
        {
            // With stacks of 3 and 4, the first gives 3 units, too few to stop; the second makes 7
            // and ends the walk. The first five units then fill three slots from the first stack
            // and two from the second.
            countInBag = UiBagData.me.GetDrugCountById(id);
            units.AddRange(Enumerable.Repeat(id, countInBag));
            if (units.Count > Slots - 1)
                break;
        }
        foreach (var (i, id) in units.Take(Slots).Index())
        {
            if (UiBagData.me.GetItemDataById(id) is { } stack)
                objItems[i].UpdateShow(stack, false);
        }
        // Rests on the units counted, not on the look-up of each stack in the loop above.
        return units.Count > 0;
    }

    /// <summary>The lowest quality among the strongest heroes: materials from it up are still of use to them.</summary>
    private static int ProtectedQuality()
    {
        // Reads _fp5 as it stands, so callers run Get5FPCard first. Ids that have no card are
        // dropped by OfType.
        var qualities = Relife
            ._fp5.Select(id => DataManager.getHeroTuJianData().GetShowCard(id))
            .OfType<Card>()
            .Select(card => card.card.Quality)
            .ToList();
        // Qualities 5, 4 and 6 give 4. Without any strong hero the result is int.MaxValue, so that
        // no material counts as protected.
        return qualities.Count == 0 ? int.MaxValue : qualities.Min();
    }

    /// <summary>Below the unlock's team level: its tip, and the slots empty.</summary>
    private bool LevelReaches(int unlockRow)
    {
        // A missing row counts as level 0 and so as unlocked; a team exactly at the needed level
        // passes.
        int level = Table<SystemUnlockData>.me.GetById(unlockRow)?.NeedLevel ?? 0;
        if (Player.TeamLevel >= level)
            return true;
        PanelManage.me.ShowCommonTips(StringManager.Format(OpensAtLevel, level));
        // The choice is gone after this, so a caller that gets false must stop and not go on to
        // send.
        Reset();
        return false;
    }

    private static void Tip(int text) => PanelManage.me.ShowCommonTips(StringManager.GetById(text));

    // The hero tab.

    public void OnAddHeroHandl()
    {
        GameUIManager.me.SetUIPanelDepth(heroRoot);
        // Clears the cells of an earlier opening, or the heroes would be listed twice.
        ResetHeroList();
        heroRoot.Active = true;
        Relife.Get5FPCard();
        foreach (var (i, hero) in Relife._cardList.Index())
        {
            var cell = heroItem.Copy(heroGrid).Require<HeroCard>();
            // Two columns: hero 3, counted from 0, stands at x = 400 + 10 = 410 and y = -120 - 10
            // = -130.
            cell.Owner.LocalPosition = new(i % 2 * HeroColumnStep + 10, -(i / 2) * HeroRowStep - 10, 0);
            cell._card = hero;
            cell.CardName.Text = hero.data.CardName;
            cell.CardPro.SpriteName = $"Occupation/Occupation000{hero.data.CardProf}";
            cell.quliaty.SpriteName = CardUtils.getQualityBoxName(hero.card.Quality);
            cell.Icon.SpriteName = UiCardData.me.GetCardIconName(hero.data.Id, hero.data.Card2DFigure);
            cell.Level.Text = $"{hero.card.Level}";
            cell.star.Active = true;
            CardUtils.CardStarView(
                [.. cell.star.Children],
                hero.card.Star,
                cell.star,
                new(57, -29, 0),
                pivot: 0,
                spacing: 30
            );
            Utils.TalentShow(hero, cell.talentLable);
            cell.Owner.OnClick(cell.OnchakanHandle);
            _heroItemList.Add(cell);
        }
        heroScroll.Enabled = _heroItemList.Count >= HeroListDragsFrom;
        heroScroll.ResetPosition();
    }

    /// <summary>A hero cell's choice: the list closes and the slot shows the hero.</summary>
    public void ChooseHero(Card hero)
    {
        // Changes only what is shown. AskRebirth works from Relife._tempCard, which is not written
        // here and has to be set as well.
        heroRoot.Active = false;
        ChaK(true, hero);
    }

    public void ResetHeroList()
    {
        foreach (var cell in _heroItemList)
            cell._card = null;
        heroGrid.Clear();
        _heroItemList.Clear();
    }

    /// <summary>Shows the chosen hero's model, or the empty slot.</summary>
    public void ChaK(bool isCan, Card? card)
    {
        // The model and the empty slot's button and picture are shown in turn. Relife._tempCard is
        // untouched, so a caller that means to drop the hero must clear it too.
        cardModle.Owner.Active = isCan;
        HeroAddBtn.Active = cardTexture.Active = !isCan;
        if (card is not null)
            cardModle.UpdateUi(card.data);
    }

    /// <summary>
    /// Leaving the list without a choice also drops a hero chosen earlier, because Reset clears
    /// _tempCard.
    /// </summary>
    public void OnHideHandle()
    {
        heroRoot.Active = false;
        Reset();
    }

    // The rules and the shop.

    public void OpenRulePanel()
    {
        rulePanel.Active = !rulePanel.Active;
        if (!rulePanel.Active)
            return;
        GameUIManager.me.SetUIPanelDepth(rulePanel);
        // The rule shown last may belong to another tab, so they are all hidden before the current
        // one appears.
        SetRuleShow();
        rules[(int)Relife._tapType].Owner.Active = true;
    }

    public void SetRuleShow()
    {
        foreach (var rule in rules)
            rule.Owner.Active = false;
    }

    /// <summary>Each tab's shop, behind its own unlock.</summary>
    public void OnOpenShop()
    {
        int? row = Relife._tapType switch
        {
            TapType.suiPian or TapType.cailiao => HeroShopUnlock,
            TapType.fumoResove => EnchantUnlock,
            TapType.equip => SmeltingUnlock,
            TapType.artifact or TapType.artifactpiect => ArtifactUnlock,
            _ => null,
        };
        if (row is not { } unlock)
            return;
        // The same comparison as in LevelReaches but without its Reset, so a shop that is still
        // locked leaves the chosen entries in their slots.
        int level = Table<SystemUnlockData>.me.GetById(unlock)?.NeedLevel ?? 0;
        if (Player.TeamLevel < level)
        {
            PanelManage.me.ShowCommonTips(StringManager.Format(OpensAtLevel, level));
            return;
        }
        switch (Relife._tapType)
        {
            // The panel gives way once the shop can show: a refused stock leaves it on screen.
            case TapType.suiPian or TapType.cailiao:
                DataManager.getShopDataManager().OpenShop(NewShopType.HEROSHOP, Hide);
                break;
            case TapType.fumoResove:
                // Enchantments and artifacts open the same panel, so nowShowShop has to name the
                // stock before the panel is opened.
                DataManager.getChestManager().nowShowShop = ChestType.Enchant;
                LeaveFor(PanelID.UIEnchantPanel);
                break;
            case TapType.equip:
                LeaveFor(PanelID.EquipRongLianShop);
                break;
            default:
                DataManager.getChestManager().nowShowShop = ChestType.Artifect;
                LeaveFor(PanelID.UIEnchantPanel);
                break;
        }
    }
}
