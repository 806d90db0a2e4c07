using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The one cell with which the whole game draws an item, a currency, a piece of equipment or a new hero.</summary>
public sealed class BagItem : UiCommon
{
    public const string TemplateName = "UiBagItem";

    private const int StarCount = 6;

    public Sprite mSpriteIcon => field ??= Child<Sprite>("Icon");
    public Sprite BgBox => field ??= Child<Sprite>("Kuang");
    public Label ItemNumLabel => field ??= Child<Label>("Label");
    public Label MyNameLabel => field ??= Child<Label>("Name");
    public Label equiplevel => field ??= Child<Label>("Level");
    public Sprite talentLable => field ??= Child<Sprite>("ZiZhi");
    public SceneObject suiPian => field ??= Child("SuiPian");
    public SceneObject redPoint => field ??= Child("RedPoint");
    public SceneObject EquipTag => field ??= Child("EquipTag");
    public SceneObject SelectTag => field ??= Child("SelectTag");
    public SceneObject WhiteMask => field ??= Child("WhiteMask");
    public SceneObject FirstShowObj => field ??= Child("FirstDrop");
    public SceneObject extDropGameObj => field ??= Child("ExtDrop");
    public SceneObject[] stars => field ??= [.. Enumerable.Range(1, StarCount).Select(n => Child($"Stars/Star{n}"))];
    private Sprite Base => field ??= Child<Sprite>("Di");
    private Label lblRefineLv => field ??= Child<Label>("Refine/Label");
    private SceneObject lblRefineKuang => field ??= Child("Refine");

    /// <summary>The item's place in its list, for the list's owner.</summary>
    public int dataIndex = -1;

    /// <summary>For callers that show a dropped god in the cell.</summary>
    public CardTableData? godData;

    /// <summary>A count that the cell keeps for no reader of its own.</summary>
    public int mNum;

    /// <summary>The choice pack or artifact piece that the cell's own click opens.</summary>
    private Item? _itemD;

    public enum BagItemPanelType
    {
        Default,

        /// <summary>The bag's own grid, where gifts carry a red dot.</summary>
        Bag,
    }

    /// <summary>What it drew last.</summary>
    public Item? ItemData { get; private set; }
    public bool SelectBool { get; private set; }
    public ItemData? mItemData => ItemData?.item;
    public Equip? m_EquipItem => ItemData as Equip;
    public long EquipId => m_EquipItem?.equip.Id ?? 0;
    public int Quality => mItemData?.Quality ?? 0;

    /// <summary>
    /// The backings, frames and grade marks that a cell can wear, read on another thread when the first cell is drawn:
    /// a list flung to its first item of a new quality would otherwise read that art in the frame.
    /// </summary>
    private static readonly Lazy<Task> QualityArt = new(() =>
        ArtLibrary.ReadAhead(
            Enumerable
                .Range(1, GameData.m_BgQuality.Length)
                .SelectMany(quality => (string[])[BaseOf(quality), CardUtils.getQualityBoxName(quality)])
                .Concat(Enumerable.Range(1, 5).Select(Utils.ArtifactTalent))
                .Append(Utils.TopGodTalentIcon)
        )
    );

    /// <summary>The names of the art that differs from one entry to the next, as the cell shows them; "" shows nothing.</summary>
    /// <param name="Icon">The item's icon, or a new hero's head.</param>
    /// <param name="Frame">The frame of its quality, or of a new hero's talent.</param>
    /// <param name="Backing">The backing of its quality.</param>
    /// <param name="Grade">The grade mark of a hero's fragment or an artifact.</param>
    public readonly record struct Art(string Icon, string Frame, string Backing, string Grade);

    /// <summary>The art that <see cref="InitShow"/> shows for an entry, with or without its count.</summary>
    public static Art ArtOf(Item item, bool showCount = true)
    {
        var row = item.item;
        var quality = IsMoney(item, showCount)
            ? Utils.UpdateCoinOrDiamondQuality(row.ItemType, item.count, row.Id)
            : row.Quality;
        var grade = item.Kind switch
        {
            ENUM_ITEMTYPE.ItemFrag when Utils.GetCardTable(row.Id) is not null => Utils.GetgodTalentIcon(row.Id),
            ENUM_ITEMTYPE.Artifact => OfArtifact(row.Id),
            ENUM_ITEMTYPE.ArtifactPiece => OfArtifact(row.Id / 10),
            _ => "",
        };
        if (ShownHero(item) is { } hero)
            return new(
                CardList.me.GetSingleCard(hero.Id)?.GetCard2DFigurelName()
                    ?? CardArt.GetCardIconName(hero.Id, hero.Card2DFigure),
                CardUtils.getTalentBoxName(hero.Talent.FirstOrDefault()),
                BaseOf(quality),
                grade
            );
        return new(row.Icon, CardUtils.getQualityBoxName(quality), BaseOf(quality), grade);

        static string OfArtifact(int id) => Utils.ArtifactTalent(Table<ArtifactTableData>.me.GetById(id)?.Quality ?? 0);
    }

    /// <summary>The handlers of choice packs and artifact pieces, made once: cells are refilled as a list scrolls.</summary>
    private Action<SceneObject> SelectGiftClick => field ??= OnSelectGiftHandle;
    private Action<SceneObject> GoToTipClick => field ??= OnGoToTipHandle;

    /// <summary>The backing of an icon of this quality.</summary>
    public static string BaseOf(int quality) => GameData.m_BgQuality[GameData.GetQulaityInt(Math.Max(quality, 1)) - 1];

    /// <summary>Draws an item, and shows its tip for as long as the cell is held.</summary>
    public void ShowWithTips(Item item, bool showCount = true)
    {
        Owner.OnPress((cell, isPressed) => HoldTips.OfItem(item, cell, isPressed));
        InitShow(item, showCount);
    }

    /// <summary>Draws an item. Handlers stay, except that choice packs and artifact pieces take the click for themselves.</summary>
    public void InitShow(Item item, bool showOrhideCount = true, BagItemPanelType type = BagItemPanelType.Default)
    {
        EnsureInit();
        _ = QualityArt.Value;
        ItemData = item;
        BindOwnClick(item);
        if (Owner.Get<Widget>() is { } widget)
            widget.Depth = 1000;
        ShowMarks(item, type);
        ShowCount(item, showOrhideCount);
        ShowGrowth(item);
        var hero = ShownHero(item);
        if (hero is not null)
            ShowHero(hero);
        ShowArt(ArtOf(item, showOrhideCount), hero is not null);
    }

    public void SetSelectTagState(bool b) => SelectTag.Active = SelectBool = b;

    /// <summary>
    /// Starts painting, on other threads, the art that <see cref="InitShow"/> would show for an entry, at the size at
    /// which this cell draws it, and shows nothing: for a list to ready an entry a few lines before a cell shows it.
    /// </summary>
    public void PrepareArt(Item item, bool showCount = true)
    {
        EnsureInit();
        _ = QualityArt.Value;
        var art = ArtOf(item, showCount);
        Prepare(mSpriteIcon, art.Icon);
        Prepare(BgBox, art.Frame);
        Prepare(Base, art.Backing);
        Prepare(talentLable, art.Grade);

        static void Prepare(Sprite sprite, string name)
        {
            if (name != "")
                _ = UiRoot.PrepareArt(sprite, [name]);
        }
    }

    public void ResetDelegete() => Owner.OnClick(null);

    private void BindOwnClick(Item item)
    {
        _itemD = null;
        UiShopBuyData.me.m_itemData = null;
        if (item.Kind is ENUM_ITEMTYPE.SelectGift or ENUM_ITEMTYPE.ArtifactPiece)
        {
            _itemD = item;
            Owner.OnClick(item.Kind == ENUM_ITEMTYPE.SelectGift ? SelectGiftClick : GoToTipClick);
            Owner.OnPress(null);
        }
        else if (Get<ClickArea>()?.Click is { } click && (click == SelectGiftClick || click == GoToTipClick))
            ResetDelegete();
    }

    private void ShowMarks(Item item, BagItemPanelType type)
    {
        var isGift = item.Kind is ENUM_ITEMTYPE.LiBaoItem or ENUM_ITEMTYPE.RandomGift or ENUM_ITEMTYPE.SelectGift;
        redPoint.Active = isGift && type == BagItemPanelType.Bag;
        suiPian.Active = item.Kind is ENUM_ITEMTYPE.EquipPicec or ENUM_ITEMTYPE.ArtifactPiece;
        FirstShowObj.Active = item.IsFirstDrop;
        extDropGameObj.Active = item.IsExtDrop;
        WhiteMask.Active = EquipTag.Active = false;
        SetSelectTagState(false);
        MyNameLabel.Owner.Active = item.ShowName;
        MyNameLabel.Text = item.item.Name;
    }

    private void ShowArt(Art art, bool isHero)
    {
        if (isHero)
            ParameterDef.SetHeadAtlasAndIcon(mSpriteIcon, art.Icon);
        else
            ParameterDef.SetItemAtlasAndIcon(mSpriteIcon, art.Icon);
        BgBox.SpriteName = art.Frame;
        Base.SpriteName = art.Backing;
        talentLable.SpriteName = art.Grade;
        talentLable.Owner.Active = art.Grade != "";
    }

    /// <summary>The count, left-aligned on a piece of equipment (which shows none) and right-aligned on anything else.</summary>
    private void ShowCount(Item item, bool isWanted)
    {
        ItemNumLabel.Text = IsCounted(item, isWanted) ? $"{item.count}" : "";
        ItemNumLabel.Align = item is Equip ? TextAlign.Left : TextAlign.Right;
    }

    private static bool IsCounted(Item item, bool isWanted) =>
        isWanted && item.count > 0 && item is not Equip && item.Kind != ENUM_ITEMTYPE.Artifact;

    /// <summary>A counted sum of money has a grander frame and backing the larger it is.</summary>
    private static bool IsMoney(Item item, bool isWanted) =>
        IsCounted(item, isWanted) && item.item.ItemType is Utils.CurrencyItemType or Utils.DiamondItemType;

    /// <summary>The hero that an entry for a hero gained shows in place of its fragments.</summary>
    private static CardTableData? ShownHero(Item item) =>
        item is { IsCard: true, count: 1 } ? Table<CardTableData>.me.Require(item.item.Id) : null;

    private void ShowGrowth(Item item)
    {
        var (level, starCount, refinement) = item switch
        {
            Equip piece => ($"+{piece.equip.Level}", piece.WholeStars, piece.equip.RefineLevel),
            Artifact relic => ($"+{relic.artifect.Level}", relic.artifect.Star, 0),
            _ => ("", 0, 0),
        };
        equiplevel.Text = level;
        ShowStars(starCount);
        lblRefineKuang.Active = refinement != 0;
        lblRefineLv.Text = refinement == 0 ? "" : refinement.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowHero(CardTableData hero)
    {
        MyNameLabel.Text = hero.CardName;
        ShowStars(hero.Star);
    }

    private void ShowStars(int count)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].Active = i < count;
    }

    private void OnSelectGiftHandle(SceneObject cell)
    {
        DataManager.getUiChooseData().SetDate(_itemD);
        Game.TryOpen(PanelID.GiftChoosePrivew);
    }

    /// <summary>An artifact piece's tip; an artifact's experience item names itself but opens nothing.</summary>
    private void OnGoToTipHandle(SceneObject cell)
    {
        if (_itemD is null)
            return;
        UiShopBuyData.me.m_itemData = _itemD.item;
        if (_itemD.Kind != ENUM_ITEMTYPE.ArtifactExp)
            UIArtifactTip.Open(_itemD.item);
    }
}
