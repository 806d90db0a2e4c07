namespace Lanternfall.Client;

/// <summary>A piece of unworn equipment in the hero's equipment tab. A tap opens its detail; a long press, its tip.</summary>
public sealed class uiEquipBagItem : UiCommon
{
    private const float TapTime = 0.14f;
    private const float TipAfter = 0.2f;

    /// <summary>The piece the cell stands for; the list that places the cell sets it.</summary>
    public Equip? mEquip;

    /// <summary>The strengthen-list entry last shown, its piece, and the same entry as a plain item when a material.</summary>
    public EquipStrengthItem? equipstrengthItem;
    public Equip? equipItem;
    public Item? cailiaoItem;

    public bool IsHadEquip;
    public float net;
    public bool isclick = true;

    /// <summary>Whether the long-press tip may still open during this hold.</summary>
    public bool isTipsShow = true;
    public bool isOnpress;

    /// <summary>A part of the cell's template that the cell leaves alone.</summary>
    public SceneObject? isCanEquip;

    private BagItem Cell => field ??= Owner.Require<BagItem>();
    private SceneObject CantEquipLabel => field ??= Owner.Require("CantEquip");
    private Sprite CellBase => field ??= Owner.Require<Sprite>("Di");
    private Sprite pKuangSprite => Cell.BgBox;
    private Sprite pTuBiaoSprite => Cell.mSpriteIcon;
    private Label pStrDengjiLabel => Cell.equiplevel;
    private Label pMingChengLabel => Cell.MyNameLabel;

    public bool SelectBool => Cell.SelectBool;

    public override void UpdateUi()
    {
        if (mEquip is not null)
            UpdateEquipBagItemUi(mEquip);
    }

    /// <summary>Stars, quality, icon, "+level", name and refining of the piece.</summary>
    public void UpdateEquipBagItemUi(Equip equip)
    {
        net = 0;
        mEquip = equip;
        Cell.InitShow(equip, showOrhideCount: false);
        Cell.MyNameLabel.Owner.Active = true;
        Cell.MyNameLabel.Text = equip.EquipDatas.Name;
        Owner.OnClick(OnEquipClick);
        Owner.OnPress((_, pressed) => OnPress(pressed));
    }

    /// <summary>
    /// The fill for the strengthen list: a material shows its own frame and no level; a piece its icon, level and
    /// name, its frame and marks left as they were.
    /// </summary>
    public void UpdateEquipBagItemUi(EquipStrengthItem Item)
    {
        equipstrengthItem = Item;
        equipItem = Item.EQUIP;
        var row = Item.EQUIP.item;
        if (Item.IsMaterial)
        {
            pKuangSprite.SpriteName = CardUtils.getQualityBoxName(row.Quality);
            cailiaoItem = Item.EQUIP;
            ParameterDef.SetItemAtlasAndIcon(pTuBiaoSprite, row.Icon);
            pStrDengjiLabel.Text = "";
            pMingChengLabel.Text = row.Name;
            return;
        }
        ParameterDef.SetItemAtlasAndIcon(pTuBiaoSprite, row.Icon);
        pStrDengjiLabel.Text = $"+{Item.EQUIP.equip.Level}";
        pMingChengLabel.Text = row.Name;
    }

    /// <summary>A press longer than a tap is no click; held on, it shows the piece's tip until the release.</summary>
    public void OnPress(bool isbool)
    {
        if (!UiCardData.me.isCanClick)
            return;
        isOnpress = isbool;
        if (!isbool)
        {
            isclick = Clock.UnscaledTime - net < TapTime;
            isTipsShow = true;
            if (PanelManage.Visible<UiEquipTips>() is { } shown)
                shown.Hide();
            return;
        }
        net = Clock.UnscaledTime;
        isclick = true;
        var piece = mEquip;
        Routine.After(
            this,
            TipAfter,
            () =>
            {
                if (piece == mEquip && isOnpress)
                    OnDropClick();
            }
        );
    }

    /// <summary>Opens the piece's tip, once a hold.</summary>
    public void OnDropClick()
    {
        if (!isTipsShow || mEquip is null)
            return;
        var tip = PanelManage.Get<UiEquipTips>();
        tip.mEquip = mEquip;
        Game.Open(PanelID.EquipTips);
        tip.UpdataUI();
        isTipsShow = false;
    }

    /// <summary>Marks the strengthen-list entry as chosen or not.</summary>
    public void SetSelectTagState(bool b)
    {
        if (equipstrengthItem is not null)
            equipstrengthItem.isSelect = b;
        Cell.SelectTag.Active = b;
    }

    public void SetSelectTagStateInChange(bool b) => Cell.SetSelectTagState(b);

    public void SetHadEquip(bool b) => Cell.EquipTag.Active = IsHadEquip = b;

    /// <summary>A piece that the hero is too young for is shown dim, and says that it cannot be worn.</summary>
    public void SetIsCanEquip(bool b)
    {
        var tone = b ? Color.White : Color.Grey;
        float alpha = b ? 1 : 0.5f;
        Cell.BgBox.Color = tone;
        Cell.mSpriteIcon.Alpha = alpha;
        (CellBase.Color, CellBase.Alpha) = (tone, alpha);
        CantEquipLabel.Active = !b;
    }

    /// <summary>Shows the piece in the detail tab of the hero screen.</summary>
    public void OnEquipClick()
    {
        var screen = UiCardData.me;
        bool wasTap = isclick;
        isclick = true;
        if (!screen.isCanClick || !wasTap || mEquip is null)
            return;
        var panel = screen.mainPanel;
        (panel.isNowEquip, panel.showEquip, panel.isOnEquip, panel.equipIndex) = (
            false,
            mEquip,
            false,
            mEquip.EquipDatas.Type - 1
        );
        screen.tab = UiCardData.Tab.EquipChangeArea;
        PanelManage.Visible<UiCard>()?.uiCardTab.InitTab(UiCardTab.EquipmentChange);
        GuideManager.me.StartEquipGuide();
    }
}
