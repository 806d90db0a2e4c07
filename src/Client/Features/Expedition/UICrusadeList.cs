/*
 * Shows the enemy of the current expedition fight and then the lineup to send against it. The list
 * takes the keeper and its cards from UiCrusadeData.mExpdEnemyCards and their health and energy
 * from mExpdEnemyCardsHP, so both must be filled before it is shown; each showing builds its items
 * anew. Next sets the scene and grid types and opens the lineup grid, which starts from the run's
 * saved Embattle. There, each card's cell is painted with its carried state, and a fallen one
 * cannot be picked.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>Who waits in the current fight: the enemy keeper, and its heroes with the wounds that they carry.</summary>
[Panel(PanelID.CrusadeListPanel, "UiCursade/UICrusadeList", "grid/CrusadeHeadItem1")]
public sealed class UICrusadeList : PanelBase
{
    private const int NoGuild = 126;
    private const int FullEnergy = 1000;
    /// <summary>
    /// Serves twice: a team has six places in the list, and each item has six star objects.
    /// </summary>
    private const int Slots = 6;
    private const int DefaultHead = 1000;
    private const string DefaultHeadSprite = "C0000_nv";

    /// <summary>
    /// The items of the latest showing; this panel made them and destroys them at the next one.
    /// </summary>
    public List<SceneObject> mGoArr { get; } = [];

    private SceneObject mItemPrefab => field ??= Template("CrusadeHeadItem1");
    private Label mPlayerLv => field ??= Child<Label>("ZhanDuiXinXi/DengJi/DengJi");
    private Label mPlayerName => field ??= Child<Label>("ZhanDuiXinXi/MingCheng");
    private Label mLabourName => field ??= Child<Label>("ZhanDuiXinXi/GongHui");

    /// <summary>The caption before the guild: found when the panel is built, and never written.</summary>
    public Label mLabourPreName { get; private set; } = null!;
    private Sprite mPlayerHead => field ??= Child<Sprite>("ZhanDuiXinXi/TouXiangXinXi/TouXiang");
    private Sprite mPlayerFrameHead => field ??= Child<Sprite>("ZhanDuiXinXi/TouXiangXinXi/TouXiangKuang");
    private Label mZhanDouLi => field ??= Child<Label>("ZhanDuiXinXi/ZhanDouLi");
    private SceneObject btnHeadInfo => field ??= Child("ZhanDuiXinXi/TouXiangXinXi");

    /// <summary>The stars of the item being filled.</summary>
    public List<SceneObject> m_starLst { get; } = [];

    private Label FightLabel => field ??= Child<Label>("GuanKaJinDu/GuanKa");
    /// <summary>
    /// The children are numbered from 1 and the array from 0, so the card at index 0 stands at
    /// Touxiang1.
    /// </summary>
    private SceneObject[] Markers => field ??= [.. Enumerable.Range(1, Slots).Select(i => Child($"Touxiang{i}"))];

    private static UiCrusadeData Model => DataManager.getCrusadeData();

    protected override void Initimp()
    {
        mLabourPreName = Child<Label>("ZhanDuiXinXi/LaiZiGongHui");
        btnHeadInfo.OnClick(OnCheckInfo);
        Child("XiaYiBu").OnClick(OnnNextClick);
    }

    protected override void onShow()
    {
        base.onShow();
        // UpdateHead only adds items, so the old ones must go first or the new heroes would be
        // laid over them.
        foreach (var item in mGoArr)
            item.DestroyNow();
        mGoArr.Clear();
        // mId counts from 0: the first fight reads 1/10 and the last, with mId 9, reads 10/10.
        FightLabel.Text = $"{Model.mId + 1}/10";
        UpdateHead();
        // The enemy keeper's face and its heroes' are new to the list each time: painted on other threads, side by side.
        UiRoot.PrepareArt(Root);
    }

    public void UpdateHead()
    {
        var d = Model.mExpdEnemyCards;
        // The built-in portrait needs both the default head and sex 0; the same head with another
        // sex goes through the atlas like the rest.
        if (d.Head == DefaultHead && d.Sex == 0)
            mPlayerHead.SpriteName = DefaultHeadSprite;
        else
            ParameterDef.SetHeadAtlasAndIcon(mPlayerHead, UserData.me.GetHeadPort(d.Head));
        mPlayerFrameHead.SpriteName = UserData.me.GetFrameHead(d.Frame);
        mPlayerLv.Text = d.TeamLevel.ToString(CultureInfo.InvariantCulture);
        mPlayerName.Text = d.Nick;
        mZhanDouLi.Text = UserData.me.getPowerStr(d.TotalFP);
        mLabourName.Text = d.Labour == "" ? StringManager.GetById(NoGuild) : d.Labour;
        // The index is taken before empty places are skipped, so each hero keeps its own place:
        // with cards A, none, B, the third marker gets B and the second stays bare. Cards beyond
        // the sixth, and ids without a table row, are left out.
        foreach (var (i, card) in d.Cards.Take(Slots).Index())
            if (card is not null && Table<CardTableData>.me.GetById(card.Id) is { } row)
                AddItem(i, card, row);
    }

    /// <summary>
    /// Fills one copy of the template for the card in place i. The caller has already made sure
    /// that the card and its row exist and that i is below Slots, as Markers[i] needs.
    /// </summary>
    private void AddItem(int i, Net.Card card, CardTableData row)
    {
        var item = mItemPrefab.Copy(Root);
        mGoArr.Add(item);
        item.LocalScale = new(0.5f, 0.5f, 1);
        var marker = Markers[i].LocalPosition;
        item.LocalPosition = new(marker.X, marker.Y + 8, 1);

        var profession = item.Require<Sprite>("ProIcon");
        // A quality of -1 hides the profession icon.
        profession.Owner.Active = card.Quality != -1;
        profession.SpriteName = CardUtils.GetProfIconName(row.CardProf);
        ParameterDef.SetHeadAtlasAndIcon(
            item.Require<Sprite>("ItemHead"),
            Utils.GetCard2DFigurelName(card.Id, card.Foster, false)
        );
        item.Require<Sprite>("Sprite").SpriteName = CardUtils.getQualityBoxName(card.Quality);
        item.Require<Label>("Level/lvLbl").Text = card.Level.ToString(CultureInfo.InvariantCulture);
        item.Require("tipsIcon/MaskHead").Active = false;

        var talent = item.Find("ZiZhi/Num0");
        // Off by default: it comes on only if the child has a sprite, GetShowCard finds an entry
        // for this card and that entry's type is 1. An item without the child is passed over.
        talent?.Active = false;
        if (talent?.Get<Sprite>() is { } sprite && DataManager.getHeroTuJianData().GetShowCard(row.Id) is { } own)
            if (own.data.Type == 1)
            {
                talent.Active = true;
                Utils.TalentShow(own, sprite);
            }

        // Carried state is looked up by card id, not by place. A card without an entry still gets
        // its item, but the bars keep the template's values and the miss is logged.
        if (Model.mExpdEnemyCardsHP.GetValueOrDefault(row.Id) is { } left)
        {
            var health = Utils.Share(left.Hp, left.MaxHp);
            item.Require<ProgressBar>("Hp").Value = health;
            // The cast keeps the fraction: 250 energy gives 0.25, where whole-number division
            // would give 0.
            item.Require<ProgressBar>("Mp").Value = (float)left.Mp / FullEnergy;
            // Uses the same share as the bar, so the mark of the fallen appears exactly when the
            // health share is 0.
            item.Find("ZhenWang")?.Active = health == 0;
        }
        else
            Debuger.LogError(
                $"Error UICrusadeList.UpdateHead:_cardData.Id({row.Id}),mapExpdEnemyCardsHP({Model.mExpdEnemyCardsHP.Count})"
            );

        // One list is reused for all items, so the stars of the item before must be cleared or
        // CardStarView would repaint them too.
        m_starLst.Clear();
        m_starLst.AddRange(Enumerable.Range(0, Slots).Select(k => item.Require($"Stars/Star{k}")));
        var stars = item.Require("Stars");
        CardUtils.CardStarView(m_starLst, card.Star, stars, new(-45, -45, 0), 0, 20);
    }

    private static void OnCheckInfo()
    {
        // The tips panel is opened first and then filled with the enemy team.
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.ZhanLiBiPinTips);
        PanelManage.Get<UiZhanLiTips>().UpdateRankGridList(Model.mExpdEnemyCards);
    }

    /// <summary>
    /// HideAll comes first, as it would otherwise hide the grid panel too. The scene and grid types
    /// are set before that panel opens, so that they are in place while it builds.
    /// </summary>
    private static void OnnNextClick()
    {
        PanelManage.me.HideAll();
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Crusade;
        DataManager.getGridData().m_gridType = GridType.CrusadeGrid;
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchOnlyPanel, PanelID.GridCrusadePanel);
    }

    /// <summary>
    /// Hides the list alone and leaves the scene and its models standing, as the main panel's own
    /// back button clears those.
    /// </summary>
    public override void OnCloseBtnClick() => Hide();
}

/// <summary>The expedition's lineup: the run's lineup, every hero with its carried wounds, fallen heroes refused.</summary>
[Panel(PanelID.GridCrusadePanel, RootTemplate, CellTemplate)]
public sealed class UIGrid1Crusade : UIGridBase
{
    private const int FallenBeast = 157;
    private const int FallenHero = 158;

    /// <summary>
    /// Seeds the grid's shared state in GameData from the lineup saved with the run: the slots
    /// through GetBattleGrids and the beast from BattleAnimal.
    /// </summary>
    protected override void initCardList()
    {
        isShowTuiJian = false;
        Offer();
        var run = UserData.Player.Expd.Embattle;
        GameData.Ins.m_gridTempArr = UtilsGrid.GetBattleGrids(run);
        GameData.Ins.mCurrentGridSelectGodId = run.BattleAnimal;
    }

    /// <summary>A fallen hero keeps the slot it fell in, so the formation shows each slot where it stands.</summary>
    protected override bool FormationKeepsGaps => true;

    /// <summary>
    /// The lock flag has no effect here; the run's items are built the same way for either value.
    /// </summary>
    protected override void InitGridItems(bool isShowLock) => InitRunGridItems();

    protected override UIGrid1Item Additem(Card pCard, int index) =>
        AddRunItem(pCard, index, cell => cell.SetShowForCrusade(pCard, isEnermy: false));

    /// <summary>
    /// A dead card is stopped here with a tip, worded for a hero or a beast, and never reaches the
    /// base's handling. A dead cell without a card still falls through to the base.
    /// </summary>
    protected override void OnClickCard(UIGrid1Item item)
    {
        if (item.isDead && item.Card is { } fallen)
        {
            GameData.ShowTips(StringManager.GetById(fallen.IsHero ? FallenHero : FallenBeast), 2);
            return;
        }
        base.OnClickCard(item);
    }

    /// <summary>
    /// The base fills the formation first, then the carried state is painted over it; in the other
    /// order there would be old cards in the cells. Empty slots have no card and are skipped.
    /// </summary>
    protected override void UpdateInstanceUpGridHero()
    {
        base.UpdateInstanceUpGridHero();
        foreach (var cell in UpGridCard)
            if (cell.Card is { } card)
                cell.SetShowForCrusade(card, isEnermy: false);
    }
}
