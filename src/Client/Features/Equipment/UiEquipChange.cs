/*
 * Lists the pieces that fit one slot of the current hero and sends the request that wears, takes
 * off or replaces one. m_CurrentType must be set before the panel is shown, since onShow takes the
 * button's text and the first mark from it. A click on a cell goes through Choose, which shows the
 * details, works out the type again and moves the mark; the button then acts on m_CurrentType and
 * m_CurrentEquip. Every change goes out through SenMsgEquipOn, and its reply refreshes the hero
 * screen.
 */
using Lanternfall.Client.SLG;

namespace Lanternfall.Client;

/// <summary>
/// Changes the piece of one slot of the hero on the hero screen: the pieces of that slot's type, strongest first, the
/// chosen one's details, and one button that wears, takes off or replaces. No screen opens it.
/// </summary>
[Panel(PanelID.EquipChangePanel, "UiEquip2/UiEquipChange", "UiBagItem")]
public sealed class UiEquipChange : PanelBase
{
    private const int Wear = 250;
    private const int TakeOff = 251;
    private const int Replace = 252;
    private const int LevelText = 253;
    private const int WornFromText = 254;
    private const int WornByText = 255;
    private const int HeroTooLow = 9560;
    private const int WornByAnother = 249;
    private const int AttributeNames = 108;

    /// <summary>0 the slot is empty, 1 the chosen piece is the one worn there, 2 the slot holds another.</summary>
    public int m_CurrentType;

    /// <summary>
    /// The piece whose details are shown. UpdateUi sets it, and the button and the prompt's answer
    /// send this one.
    /// </summary>
    public Equip? m_CurrentEquip;
    public List<Equip> pChangeEquips = [];
    /// <summary>
    /// The cell that carries the selection mark, kept so that Choose can clear it when another is
    /// clicked.
    /// </summary>
    public uiEquipBagItem? PrevClickEquipObj;

    private SceneObject m_EquipItem => field ??= Template("UiBagItem");
    private Sprite Icon => field ??= Child<Sprite>("TuBiao/TuBiao");
    private Label NameLabel => field ??= Named("MingCheng");
    private Label LevelLabel => field ??= Named("DengJi");
    private Label WornFrom => field ??= Named("chuandaiDengji");
    private Label IconLevel => field ??= Child<Label>("TuBiao/DengJi");
    private Label Desc => field ??= Named("JieShao");
    private Label Wearer => field ??= Named("ZhuangBeiKaPai");
    private Label[] Properties =>
        field ??= [.. Enumerable.Range(2, 4).Select(n => Child<Label>($"ShuXing1/ShuXing{n}"))];
    private Label ButtonLabel => field ??= Child<Label>("GengHuanButton/Label");
    private OptimizeScroll List => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private ScrollView View => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    private static UiCardData Screen => UiCardData.me;
    private static int Slot => DataManager.getEquipStrengthData().EquipPos;

    /// <summary>A label found by its name at any depth below the root, the first in the template's order.</summary>
    private Label Named(string name) =>
        Root.FindByName(name)?.Get<Label>()
        ?? throw new InvalidOperationException($"{GetPanelID()} has no label named {name}.");

    protected override void Initimp()
    {
        Child("GengHuanButton").OnClick(onClickHandle);
        m_clostBtn = Child("CloseButton");
    }

    public override void OnCloseBtnClick() => onBack();

    /// <summary>Closing also clears the hero screen's slot mark.</summary>
    public void onBack()
    {
        PanelManage.Visible<UiCard>()?.ResetSelectObj();
        base.OnCloseBtnClick();
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(View.Owner);
        UpdateBtnType(m_CurrentType);
        UpdateRightEquipItem();
        // Besides filling in the details, this sets m_CurrentEquip, without which the button does
        // nothing for type 2.
        if (m_CurrentType is 1 or 2 && DataManager.getEquipStrengthData().m_CurrentEquip is { } shown)
            UpdateUi(shown);
    }

    public void UpdateBtnType(int mode)
    {
        if (mode is >= 0 and <= 2)
            ButtonLabel.Text = StringManager.GetById(
                mode switch
                {
                    0 => Wear,
                    1 => TakeOff,
                    _ => Replace,
                }
            );
    }

    /// <summary>The slot's pieces: the spare ones of its type and the one worn there, strongest first.</summary>
    public void UpdateRightEquipItem()
    {
        pChangeEquips = [.. EquipList.me.Unworn.Where(piece => piece.EquipDatas.Type == Slot)];
        if (WornHere is { } worn)
            pChangeEquips.Add(worn);
        // The sort is stable and the worn piece was added last, so among pieces that compare as
        // equal it comes after the spare ones.
        pChangeEquips.StableSort((x, y) => Utils.CompareTheEquipChange(x, y));
        List.SetData<Equip>(ItemSet, pChangeEquips, m_EquipItem);
        View.ResetPosition();
    }

    /// <summary>
    /// Slots count from 1 and the list from 0, so slot 1 reads index 0. An empty slot, or one
    /// outside the list, gives null.
    /// </summary>
    private static Equip? WornHere => Screen.mainPanel.equips.ElementAtOrDefault(Slot - 1) as Equip;

    public void ItemSet(SceneObject cell, int index, Equip piece)
    {
        var item = cell.GetOrAdd<uiEquipBagItem>();
        item.UpdateEquipBagItemUi(piece);
        bool chosen =
            (m_CurrentType == 0 && index == 0) || (m_CurrentType == 1 && piece.equip.CardId == Screen.card.card.Id);
        item.SetSelectTagStateInChange(chosen);
        if (chosen)
            PrevClickEquipObj = item;
        // Decided when the cell is filled and kept by its click handler; a hero exactly at the
        // needed level may wear the piece.
        bool wearable = Screen.card.card.Level >= piece.item.NeedLevel;
        item.SetIsCanEquip(wearable);
        if (wearable)
            item.SetHadEquip(piece.equip.CardId != 0);
        cell.OnClick(() => (wearable ? (Action<uiEquipBagItem>)onClickEquipItem : onClickCantEquipItem)(item));
    }

    public void onClickEquipItem(uiEquipBagItem cell) => Choose(cell, canWear: true);

    public void onClickCantEquipItem(uiEquipBagItem cell) => Choose(cell, canWear: false);

    private void Choose(uiEquipBagItem cell, bool canWear)
    {
        if (cell.mEquip is not { } piece)
            return;
        UpdateUi(piece);
        var worn = WornHere;
        // An empty slot gives 0 whatever was clicked. With piece 7 worn, a click on 7 gives 1 and
        // on 9 gives 2. A piece above the hero's level never gives 1, so the button does not offer
        // to take it off.
        m_CurrentType =
            worn is null ? 0
            : canWear && worn.equip.Id == piece.equip.Id ? 1
            : 2;
        // Clicking the marked cell again must not clear its own mark.
        if (PrevClickEquipObj is { } previous && previous != cell)
            previous.SetSelectTagStateInChange(false);
        cell.SetSelectTagStateInChange(true);
        PrevClickEquipObj = cell;
        UpdateBtnType(m_CurrentType);
    }

    public void UpdateUi(Equip piece)
    {
        m_CurrentEquip = piece;
        ParameterDef.SetItemAtlasAndIcon(Icon, piece.item.Icon);
        NameLabel.Text = piece.item.Name;
        Desc.Text = piece.item.Desc;
        LevelLabel.Text = StringManager.GetById(LevelText) + piece.equip.Level;
        WornFrom.Text = StringManager.GetById(WornFromText) + piece.item.NeedLevel;
        IconLevel.Text = $"+{piece.equip.Level}";
        // A piece whose CardId has no row in the hero table shows an empty line.
        Wearer.Text = Table<CardTableData>.me.GetById(piece.equip.CardId) is { } hero
            ? StringManager.GetById(WornByText) + hero.CardName
            : "";
        DataManager
            .getEquipStrengthData()
            .UpdataPropertyShow(Properties[0], Properties[1], Properties[2], Properties[3], piece, boolen: true);
    }

    /// <summary>The name of an attribute kind 1 to 13; any other kind has none.</summary>
    public static string ConvertAttTypeToChinese(int type) =>
        type is >= (int)ENUM_EQUIPATT.Ap and <= (int)ENUM_EQUIPATT.HpTake
            ? StringManager.GetById(AttributeNames + type)
            : "";

    /// <summary>Taking off needs no piece chosen; wearing or replacing needs the chosen one.</summary>
    public void onClickHandle()
    {
        switch (m_CurrentType)
        {
            // Without a chosen piece the guard fails and the press does nothing.
            case 0 or 2 when m_CurrentEquip is { } piece:
                PutOn(piece);
                break;
            case 1:
                Hide();
                // An equipment id of 0 asks for the slot to be emptied.
                SenMsgEquipOn(0);
                break;
        }
    }

    private void PutOn(Equip piece)
    {
        // The level is tested first, so a hero of level 20 gets only a tip for a piece that needs
        // 30. A piece that already has a wearer is sent only after the player agrees, through
        // OnOkHandle.
        if (Screen.card.card.Level < piece.item.NeedLevel)
            PanelManage.me.ShowCommonTips(StringManager.Format(HeroTooLow, piece.item.NeedLevel));
        else if (piece.equip.CardId != 0)
            PanelManage.me.ShowCommonTips_2(StringManager.GetById(WornByAnother), OnOkHandle);
        else
        {
            Hide();
            SenMsgEquipOn(piece.equip.Id);
        }
    }

    public void OnOkHandle()
    {
        Hide();
        // Reads the piece when the player answers, not when the prompt opened.
        if (m_CurrentEquip is { } piece)
            SenMsgEquipOn(piece.equip.Id);
    }

    public void SenMsgEquipOn(long equipId) =>
        HttpMgr.SendMsg(
            ReqURL.EQUIP_ON,
            [("cardid", Screen.card.card.Id), ("addr", Slot), ("equipid", equipId)],
            OnEquiOnBack
        );

    public void OnEquiOnBack(List<MsgData> messages)
    {
        GuideManager.me.SendEquipGuide();
        GlobalEventSet.FireEvent(eEventType.EquipRefresh);
        // The card data is updated before the hero screen redraws, and the screen redraws only
        // while it is visible.
        Screen.UpdateCard();
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
    }
}
