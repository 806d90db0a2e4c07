namespace Lanternfall.Client;

/// <summary>A piece of unworn equipment in the hero's equipment tab. A tap opens its detail; a long press, its tip.</summary>
public sealed class uiEquipBagItem : UiCommon
{
    private const float TapTime = 0.14f;
    private const float TipAfter = 0.2f;

    /// <summary>The piece the cell stands for; the list that places the cell sets it.</summary>
    public Equip? mEquip;

    public float net;
    public bool isclick = true;
    private bool held;

    private BagItem Cell => field ??= Owner.Require<BagItem>();
    private SceneObject CantEquipLabel => field ??= Owner.Require("CantEquip");
    private Sprite CellBase => field ??= Owner.Require<Sprite>("Di");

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

    /// <summary>A press longer than a tap is no click; held on, it shows the piece's tip until the release.</summary>
    public void OnPress(bool pressed)
    {
        held = pressed;
        if (!pressed)
        {
            isclick = Clock.UnscaledTime - net < TapTime;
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
                if (piece is null || !held)
                    return;
                var tip = PanelManage.Get<UiEquipTips>();
                tip.mEquip = piece;
                Game.Open(PanelID.EquipTips);
                tip.UpdataUI();
            }
        );
    }

    public void SetSelectTagStateInChange(bool b) => Cell.SetSelectTagState(b);

    public void SetHadEquip(bool b) => Cell.EquipTag.Active = b;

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
