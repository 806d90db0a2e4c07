/*
 * Fills the detail of one piece from two shared objects: the hero screen says which piece is shown
 * and whether it is worn, and the equipment model holds that piece's figures once InitData has
 * loaded it. UpdateUi takes the piece, loads the model, then writes the labels, stars, suit block
 * and attribute lines from it, so nothing may read the model before that load. Wearing and taking
 * off both send EQUIP_ON, and the screen's state changes only in the reply callbacks. The growth
 * buttons hand the piece's id to UIUpStartEquip, and a suit cell leads to the places where its
 * piece is found.
 */
namespace Lanternfall.Client;

/// <summary>
/// The hero screen's detail of one piece: its level against the team's, stars, refining, the lines that each
/// gives, its suit with the bonuses that the hero has woken, and the buttons to wear it, take it off or grow it.
/// </summary>
public sealed class UIChangeEquipment : UiCommon
{
    private const string Grid = "ScrollViewBody/ScrollView/Grid";
    private const int WearRest = 442;
    private const int TakeOffRest = 447;
    private const int StillAsleep = 192;
    private const int EquipmentLocked = 484;
    /// <summary>
    /// Colour tags put in front of a bonus line's text; they colour the text while the label itself
    /// stays white.
    /// </summary>
    private const string Woken = "[1AE020FF]";
    private const string Asleep = "[808080FF]";
    /// <summary>
    /// Counts the suit cells and also the attribute lines that Lines looks up in a block, so
    /// changing it moves both. Child nodes are numbered from 1 to this value, while the arrays
    /// built from them start at 0.
    /// </summary>
    private const int Pieces = 4;
    private const int Bonuses = 3;

    /// <summary>Where the description block stands under the no-suit line, and under a suit's block.</summary>
    private static readonly Vector3 DescWithoutSuit = new(234.3089f, -420, 0);
    private static readonly Vector3 DescUnderSuit = new(234.3089f, -696.49f, 0);

    /// <summary>
    /// The piece taken from the hero screen at the last refresh; the growth buttons use its id and
    /// do nothing while it is null.
    /// </summary>
    public Equip? mEquip;
    /// <summary>
    /// The piece as the model holds it, read again each time the attribute lines are written; it
    /// can be null while mEquip is set.
    /// </summary>
    public Equip? m_Equip;

    private SceneObject[] SuitCells =>
        field ??= [.. Enumerable.Range(1, Pieces).Select(n => Child($"{Grid}/TaoZhuangShuXing/TuBiao{n}"))];
    /// <summary>
    /// Each item wraps the cell at the same index and gets the static UpdateEffect as its callback,
    /// which passes the drawing on to the hero screen.
    /// </summary>
    private SuitItems[] suititems =>
        field ??= [.. SuitCells.Select(cell => new SuitItems(cell) { UpdateEffect = UpdateEffect })];
    private ScrollView Details => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject BoundMark => field ??= Child("BangDing");
    private Label[] equipSuiteLab =>
        field ??= [
            .. Enumerable
                .Range(1, Bonuses)
                .Select(n => Child<Label>($"{Grid}/TaoZhuangShuXing/XiaoGuo{n}/ShuXing1/ShuXing")),
        ];
    private SceneObject[] mStars =>
        field ??= [.. Enumerable.Range(0, 6).Select(k => Child($"{Grid}/ShengXing/DengJi/Stars/StarClone{k}"))];
    private SceneObject[] mStarsDi =>
        field ??= [.. Enumerable.Range(0, 6).Select(k => Child($"{Grid}/ShengXing/DengJi/Stars/Di/Di{k}"))];

    /// <summary>The strengthen lines; the first shows what strengthening gives.</summary>
    private Label[] StrengthShuXingType => field ??= Lines("QiangHua");

    /// <summary>The star lines; the first two show what the stars give.</summary>
    private Label[] UpStarShuXingType => field ??= Lines("ShengXing");
    private Label lblRefine => field ??= Child<Label>($"{Grid}/JingLian/ShuXing1/ShuXing");
    private Label lblRefineLv => field ??= Child<Label>($"{Grid}/JingLian/DengJi/DengJi");
    private Label LevelLabel => field ??= Child<Label>($"{Grid}/QiangHuaDengJi/DengJi");
    private SceneObject SuitBlock => field ??= Child($"{Grid}/TaoZhuangShuXing");
    private Label SuitName => field ??= Child<Label>($"{Grid}/TaoZhuangShuXing/WenZi");
    private SceneObject NoSuit => field ??= Child($"{Grid}/TaoZhuangXiangQing/Label");
    private SceneObject DescBlock => field ??= Child($"{Grid}/MiaoShu");
    private Label Desc => field ??= Child<Label>($"{Grid}/MiaoShu/MiaoShu");
    private Label NameLabel => field ??= Child<Label>("Name");
    private Label TypeLabel => field ??= Child<Label>("LeiXing");
    private Sprite Icon => field ??= Child<Sprite>("Icon/Tu");
    private Sprite Kuang => field ??= Child<Sprite>("Icon/Kuang");
    private Sprite Di => field ??= Child<Sprite>("Icon/Di");
    private Label IconLevel => field ??= Child<Label>("Icon/DengJi");

    /// <summary>The button that wears the shown piece, or takes it off.</summary>
    public SceneObject mEquipBackBtn => field ??= Child("XieXiaButton");

    private static UiCardData Screen => UiCardData.me;
    private static UiEquipStrengthData Model => DataManager.getEquipStrengthData();

    private Label[] Lines(string block) =>
        [.. Enumerable.Range(1, Pieces).Select(n => Child<Label>($"{Grid}/{block}/ShuXing{n}/ShuXing"))];

    protected override void Init()
    {
        // The texts written to these labels carry their own colour tags, so the base colour is set
        // to white once.
        LevelLabel.Color = Color.White;
        foreach (var line in equipSuiteLab)
            line.Color = Color.White;
        Child($"{Grid}/QiangHua/QiangHuaButton").OnClick(OnStrengthenBtnClick);
        Child($"{Grid}/ShengXing/ShengXing").OnClick(UpStarBtnClick);
        Child($"{Grid}/JingLian/ShengXing").OnClick(OnRefineBtnClick);
        Child("FanHuiButton").OnClick(OnFanHuiBtnClick);
        // The loop variable is new in each turn, so every handler keeps its own number: the click
        // on TuBiao3 calls OnTuBiaoClick(3).
        foreach (int n in Enumerable.Range(1, Pieces))
            Child($"{Grid}/TaoZhuangShuXing/TuBiao{n}").OnClick(() => OnTuBiaoClick(n));
    }

    public override void UpdateUi()
    {
        // Runs before the null check, so the scroll returns to its start even when there is no
        // piece to show.
        Details.ResetPosition();
        mEquip = Screen.mainPanel.showEquip;
        // Without a piece the labels and buttons keep what the last refresh wrote.
        if (mEquip is null)
            return;
        // Must come before every read of Model below, which would otherwise describe the piece
        // loaded earlier.
        Model.InitData(mEquip.equip.Id);
        BoundMark.Active = false;
        bool worn = Screen.mainPanel.isNowEquip;
        // One flag picks both the caption and the handler, so the two must change together. This
        // button is wired here and not in Init because its action depends on whether the piece is
        // worn.
        mEquipBackBtn.Require<Label>("Label").Text = StringManager.GetById(worn ? TakeOffRest : WearRest);
        mEquipBackBtn.OnClick(worn ? OnEquipBackBtnClick : OnChangeEquipBtnClick);

        // A suit id of 0 means that the piece belongs to no suit; the suit block and the no-suit
        // line are then shown in turn, never together.
        bool hasSuit = Model.suitId != 0;
        SuitBlock.Active = hasSuit;
        if (hasSuit)
            UpdateSuite();
        ResGrid(!hasSuit);

        LevelLabel.Text = $"[FADCA0FF]{Model.EquipLevel}/{UserData.Player.TeamLevel}";
        IconLevel.Text = $"+{Model.EquipLevel}";
        NameLabel.Text = Model.EquipName;
        NameLabel.Color = Screen.GetColorsByQuality(Model.EquipQuality)[0];
        TypeLabel.Text = Model.GetEquipType(Model.EquipCurrentPos);
        Desc.Text = Model.EquipDes;
        ParameterDef.SetItemAtlasAndIcon(Icon, Model.IconName);
        Kuang.SpriteName = CardUtils.getQualityBoxName(Model.EquipQuality);
        Di.SpriteName = GameData.BgQualityOf(Model.EquipQuality);
        // With 3 stars, nodes 0, 1 and 2 are lit and 3 to 5 are dark. A count above 6 would light
        // just the six nodes there are.
        foreach (var (k, star) in mStars.Index())
            star.Active = k < Model.StarNum;
        // The sockets follow the highest star count the piece can reach, not the one it has.
        foreach (var (k, socket) in mStarsDi.Index())
            socket.Active = k < Model.maxUpStarNum;
        lblRefineLv.Text = $"{Model.jingLianLv}/{EquipmentRules.TopRefineLevel}";
        UpdataPropertyShow();
    }

    public void UpdataPropertyShow()
    {
        // Stores the model's piece and tests it in one step; when it is null the lines keep their
        // old text. The labels go in a fixed order: strengthening, two for stars, then refining.
        if ((m_Equip = Model.m_CurrentEquip) is not null)
            Model.UpdataPropertyShow(
                StrengthShuXingType[0],
                UpStarShuXingType[0],
                UpStarShuXingType[1],
                lblRefine,
                m_Equip,
                false
            );
    }

    /// <summary>A piece without a suit shows the no-suit line, and its description moves up into the suit's place.</summary>
    public void ResGrid(bool noSuit)
    {
        NoSuit.Active = noSuit;
        // The two places differ by 276.49 in height, the room that the suit block takes.
        DescBlock.LocalPosition = noSuit ? DescWithoutSuit : DescUnderSuit;
    }

    public void UpdateSuite()
    {
        // A suit without a table row leaves the cells, name and bonus lines as they were.
        if (Table<EquipSuitData>.me.GetById(Model.suitId) is not { } row)
            return;
        // Null when the hero has no entry for this suit; every piece then counts as not worn, and
        // the worn count is 0.
        var wears = Screen.suit.mSuit.GetValueOrDefault(Model.suitId);
        if (!Model.suites.TryGetValue(Model.suitId, out var pieces))
            return;
        // The index ties three lists together: the cell, the suit's piece and the worn flag in
        // wears.type. A cell with no piece at its index is skipped and keeps its earlier content.
        foreach (var (i, cell) in suititems.Index())
            if (pieces.ElementAtOrDefault(i) is { } piece)
            {
                bool worn = wears is not null && wears.type[i] != 0;
                cell.Show(piece, worn, worn);
            }
        SuitName.Text = row.Name;
        int wornCount = wears?.onNum ?? 0;
        for (int k = 0; k < Bonuses; k++)
            ShowTaoZhuangXiaoGuo(k, row, wornCount);
    }

    private void ShowTaoZhuangXiaoGuo(int k, EquipSuitData row, int wornCount)
    {
        // The last arm only completes the switch, since the caller passes k from 0 to 2.
        var (property, value, kind) = k switch
        {
            0 => (row.Attr1, row.Attr1Value, row.Attr1Type),
            1 => (row.Attr2, row.Attr2Value, row.Attr2Type),
            2 => (row.Attr3, row.Attr3Value, row.Attr3Type),
            _ => (0, 0, 0),
        };
        string text = Model.ShowPropertyToChinese(property, value, isbaifenbi: kind != 0, boolen: true);
        // Bonus k wakes when k + 2 pieces are worn. With 3 worn, k = 0 and 1 are woken and k = 2
        // is grey with the asleep note; with 0 or 1 worn all three are grey.
        equipSuiteLab[k].Text =
            wornCount > 1 && k < wornCount - 1 ? Woken + text : Asleep + text + StringManager.GetById(StillAsleep);
    }

    public void OnChangeEquipBtnClick()
    {
        // The equipment system as a whole must be open before the slot's own unlock is asked in
        // SendChangeMsg.
        if (!Unlocks.IsOpen(SystemUnlockType.EquipOpen))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(EquipmentLocked), ErrorID.Def);
            return;
        }
        SendChangeMsg();
    }

    /// <summary>Wears the shown piece in the slot of its own type, once that slot is open.</summary>
    public void SendChangeMsg()
    {
        // Slot positions count from 1 and the unlock lookup from 0, so position 3 asks for index
        // 2. The request below sends the position unchanged.
        if (!Unlocks.Admits(Screen.getUnlockId(Model.EquipCurrentPos - 1)))
            return;
        HttpMgr.SendMsg(
            ReqURL.EQUIP_ON,
            [("cardid", Screen.card.card.Id), ("addr", Model.EquipCurrentPos), ("equipid", Model.EquipId)],
            OnClickCallBack
        );
    }

    private void OnClickCallBack(List<MsgData> reply)
    {
        GuideManager.me.SendEquipGuide();
        // The screen's flag and slot index are set before the card and its panel refresh, so that
        // both see the piece as worn. The model is loaded again last, after the card has been
        // updated.
        Screen.mainPanel.isNowEquip = true;
        Screen.mainPanel.equipIndex = Model.EquipCurrentPos - 1;
        Screen.UpdateCard();
        Screen.isClickQuality = false;
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
        Model.InitData(Model.EquipId);
    }

    private void OnEquipBackBtnClick()
    {
        mEquip = Screen.mainPanel.showEquip;
        // Here the slot comes from the screen's index, which counts from 0, and not from the
        // model; the request adds 1 to get the position.
        if (!Unlocks.Admits(Screen.getUnlockId(Screen.mainPanel.equipIndex)))
            return;
        HttpMgr.SendMsg(
            ReqURL.EQUIP_ON,
            [("cardid", Screen.card.card.Id), ("addr", Screen.mainPanel.equipIndex + 1), ("equipid", 0)],
            OffClickCallBack
        );
    }

    private static void OffClickCallBack(List<MsgData> reply)
    {
        // After taking a piece off, the screen goes back to the equipment area. The panel calls
        // are skipped when the hero screen is no longer visible, but the card data is still
        // updated.
        Screen.tab = UiCardData.Tab.EquipArea;
        GuideManager.me.SendEquipGuide();
        Screen.UpdateCard();
        Screen.isClickQuality = false;
        PanelManage.Visible<UiCard>()?.uiCardTab.InitTab(UiCardTab.Equipment);
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
    }

    /// <summary>A suit piece's effect: the worn frame's glow for a worn piece, the plus for any other.</summary>
    private static void UpdateEffect(bool bound, bool worn, SceneObject texture) =>
        PanelManage.Visible<UiCard>()?.UpdateEffect(bound, worn, texture);

    private void OnStrengthenBtnClick() => Open(UpEquipType.Strength);

    private void UpStarBtnClick()
    {
        if (Unlocks.Admits(SystemUnlockType.EquipStarOpen))
            Open(UpEquipType.UpStar);
    }

    private void OnRefineBtnClick()
    {
        if (Unlocks.Admits(SystemUnlockType.EquipRefine))
            Open(UpEquipType.Refine);
    }

    private void Open(UpEquipType tab)
    {
        // OpenOn loads the piece by id again before it sets the tab, so the growth panel does not
        // rely on what the model held.
        if (mEquip is not null)
            UIUpStartEquip.OpenOn(mEquip.equip.Id, tab);
    }

    private static void OnFanHuiBtnClick()
    {
        Screen.isClickQuality = false;
        // An index of -1 leaves no slot chosen; it is set before the tab changes and the panel
        // redraws.
        Screen.mainPanel.equipIndex = -1;
        Screen.SetTab(UiCardData.Tab.EquipArea);
        PanelManage.Visible<UiCard>()?.uiCardTab.InitTab(UiCardTab.Equipment);
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
    }

    /// <summary>Where to find suit piece <paramref name="n"/>, counted from 1; a win there comes back to this detail.</summary>
    private void OnTuBiaoClick(int n)
    {
        // Cell numbers start at 1 and the array at 0. A cell that holds no piece ignores the
        // click.
        if (suititems[n - 1].mEquip is not { } piece)
            return;
        // The way back is recorded before the gain panel opens.
        DataManager.getGainData().SetType(PanelFromType.Card, UiCardData.Tab.EquipChangeArea, PanelID.Null);
        UIHeroGain.OpenForItem(piece.item.Id);
    }
}
