/*
 * Runs the refine tab, from choosing materials to showing the result. The shared refine data holds
 * the chosen material, the index of its cell and a callback into this tab, which fills that cell
 * and sums the chances again. A click sends the material ids; the reply starts an effect, and a
 * second later the model is reloaded and its level compared with the one before, which decides
 * between success and failure. UpdateInfo then redraws the tab with empty cells. Init must run
 * before UpdateUi, which uses the gain text created there.
 */
namespace Lanternfall.Client;

/// <summary>
/// The refine tab: up to four materials whose chances add up, the coins of an attempt, the line that refining
/// raises, and the outcome a second after the reply.
/// </summary>
public sealed class UiEquipJingLianPanel : UiCommon
{
    private const int AtTop = 1079;
    private const int NoMaterial = 1080;
    /// <summary>
    /// Seconds counted from sending the request, whereas OutcomeDelay counts from the reply.
    /// </summary>
    private const float ClickGate = 1.5f;
    private const float OutcomeDelay = 1f;
    private const string Sound = "Audios/ui/U_0010";
    private const string GainTextTemplate = "UiCard/UI_Effect_ShengJiMiaoShu";

    public bool clickBool = true;
    /// <summary>
    /// Null while no piece is chosen. UpdateInfo sets it, and both the coin label and the filling
    /// of a cell read it.
    /// </summary>
    public EquipmentRefinement? data;

    /// <summary>
    /// Built on first use. Cells count from 0 and the scene's children from 1, so cell 0 is
    /// CaiLiao1. Each cell receives UpdateRate so that it can have the total summed again.
    /// </summary>
    private CailiaoItem[] items =>
        field ??= [
            .. Enumerable
                .Range(0, EquipmentRules.RefineMaterialSlots)
                .Select(i => new CailiaoItem(Child($"ShowPanel/CaiLiao{i + 1}"), i, UpdateRate)),
        ];
    private Label lblProperType => field ??= Child<Label>("LeiJiaShuXing/ShuXing1/ShuXing");
    private Label lblProperValue => field ??= Child<Label>("LeiJiaShuXing/ShuXing1/ShuZhi");
    private Sprite IconKuang => field ??= Child<Sprite>("IconKuang");
    private Sprite IconDi => field ??= Child<Sprite>("IconDi");
    private SceneObject effectSuc => field ??= Child("UI_Effect_JingLian_WenZi01");
    private SceneObject effectLose => field ??= Child("UI_Effect_JingLian_WenZi02");
    private SceneObject effect => field ??= Child("UI_Effect_ShengXingChengGong_01");
    private SceneObject objMaxShow => field ??= Child("Max");
    private SceneObject objShowPanel => field ??= Child("ShowPanel");

    /// <summary>The gain of a successful refine, floating up from "ProTips": a copy of the shared gain text.</summary>
    private SceneObject objUpProTips = null!;

    // Set by the tab's template.
    public Sprite sprEquipIcon = null!;
    public Label lblLevel = null!;
    public Label lblNeedCoin = null!;
    public Label lblSuccessRate = null!;
    public SceneObject ruleBtn = null!;
    public SceneObject rulePanel = null!;

    private SceneObject RuleScroll => field ??= Child("UiRule/ScrollViewBody/ScrollView");

    private static UiEquipStrengthData Model => DataManager.getEquipStrengthData();
    private static UiEquipRefineData Refine => DataManager.getEquipRefineData();

    protected override void Init()
    {
        foreach (var cell in items)
            cell.Bind();
        Child("ShowPanel/ShengXingButton").OnClick(OnJingLianClick);
        // This is an assignment, not an added handler, so the tab bound last is the one that hears
        // of a chosen material.
        Refine.updateUi = UpdateSingleCailiao;
        Child("ShowPanel/ShengJi").OnClick(OnHeChengClick);
        ruleBtn.OnClick(OnOpenRulePanel);
        Child("UiRule/ButtonClose").OnClick(OnOpenRulePanel);
        rulePanel.Active = false;
        ResetEffect();
        // One copy is made here and reused for every success, which is why PlayEffect has to
        // restart its tweens.
        objUpProTips = PanelTools.AddChild(Child("ProTips"), PanelTools.Template(GainTextTemplate));
        objUpProTips.Active = false;
    }

    /// <summary>The rules of refining; shown, the page and then its scrolled text are raised over the growth panel.</summary>
    public void OnOpenRulePanel()
    {
        rulePanel.Active = !rulePanel.Active;
        if (!rulePanel.Active)
            return;
        GameUIManager.me.SetUIPanelDepth(rulePanel);
        GameUIManager.me.SetUIPanelDepth(RuleScroll);
    }

    public override void UpdateUi()
    {
        // Whatever the last attempt left on screen is cleared, and the button opens at once even
        // if its timer is still running.
        objUpProTips.Active = false;
        ResetEffect();
        clickBool = true;
        UpdateInfo();
    }

    public override void Hide()
    {
        base.Hide();
        ResetEffect();
    }

    /// <summary>
    /// Order matters: data is set before UpdateEquipInfo reads it, and the cells are reset before
    /// UpdateRate sums them.
    /// </summary>
    public void UpdateInfo()
    {
        int level = Model.jingLianLv;
        data = Model.m_CurrentEquip is { } piece ? EquipmentRules.Refinement(piece.EquipDatas) : null;
        UpdateCaiLiaoShow();
        UpdateEquipInfo();
        UpdateEquipPro();
        UpdateRate();
        // For whole levels the two conditions are exact opposites, so either the top-level notice
        // or the refine controls show, never both.
        objMaxShow.Active = level > EquipmentRules.TopRefineLevel - 1;
        objShowPanel.Active = level < EquipmentRules.TopRefineLevel;
    }

    /// <summary>Every cell empties, and so does the list of chosen materials.</summary>
    public void UpdateCaiLiaoShow()
    {
        foreach (var cell in items)
            cell.Reset();
        Refine.itemIds.Clear();
    }

    /// <summary>The piece's icon, its refine level and the coins of an attempt from that level.</summary>
    public void UpdateEquipInfo()
    {
        int level = Model.jingLianLv;
        ParameterDef.SetItemAtlasAndIcon(sprEquipIcon, Model.IconName);
        IconKuang.SpriteName = CardUtils.getQualityBoxName(Model.EquipQuality);
        IconDi.SpriteName = GameData.BgQualityOf(Model.EquipQuality);
        lblLevel.Text = $"{level}";
        // The price list is indexed by the current level: entry 0 pays for the step from level 0.
        // An index past the end gives the default value instead of throwing.
        if (data is not null)
            lblNeedCoin.Text = $"{data.RefinementCoin.ElementAtOrDefault(level)}";
    }

    public void UpdateEquipPro()
    {
        int level = Model.jingLianLv;
        if (Model.m_CurrentEquip?.EquipDatas is not { } row)
            return;
        lblProperType.Text = "";
        // Values are totals per level, with level 1 at entry 0, so level 3 reads entry 2. Level 0
        // has no entry and shows 0. The coin list above is not shifted this way.
        int value = level == 0 ? 0 : row.RefinementAttrValue.ElementAtOrDefault(level - 1);
        Model.ShowPropertyToChinese1(
            row.RefinementAttr.FirstOrDefault(),
            value,
            shuxingType: lblProperType,
            valueLab: lblProperValue
        );
    }

    public void UpdateRate()
    {
        // Rates are fractions: cells of 0.25 and 0.10 give 0.35, shown as 35.00%, while the shared
        // data keeps the plain fraction.
        float total = items.Sum(cell => cell.rate);
        lblSuccessRate.Text = $"{total * 100:0.00}%";
        Refine.refineRate = total;
    }

    /// <summary>The material chosen in the picker goes into the cell that asked for it.</summary>
    public void UpdateSingleCailiao()
    {
        // Without a chosen material, or with an index outside the cells, nothing changes.
        if (Refine.itemData is not { } chosen || items.ElementAtOrDefault(Refine.clIndex) is not { } cell)
            return;
        cell.UpdateShow(chosen, data, Model.jingLianLv);
        UpdateRate();
    }

    private void OnJingLianClick()
    {
        if (!clickBool)
            return;
        if (Model.jingLianLv > EquipmentRules.TopRefineLevel - 1)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(AtTop));
            return;
        }
        // An empty cell is sent as 0 so that positions are kept: material 7 in the first and third
        // of four cells gives "7-0-7-0".
        string chosen = string.Join('-', items.Select(cell => cell.mData?.Id ?? 0));
        if (items.All(cell => cell.mData is null))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoMaterial));
            return;
        }
        HttpMgr.SendMsg(ReqURL.EQUIP_REFINE, [("id", Model.EquipId), ("items", chosen)], MsgBack);
        clickBool = false;
        // The timer reopens the button whether or not a reply arrives, so a lost reply cannot
        // leave it shut.
        Game.Ins.InvokeFun(getboolen, ClickGate);
    }

    /// <summary>The refine button answers again.</summary>
    public void getboolen() => clickBool = true;

    private void MsgBack(List<MsgData> reply)
    {
        ResetEffect();
        effect.Active = true;
        // The old level has to be read now, because PlayEffect reloads the model before it
        // compares.
        int before = Model.jingLianLv;
        Game.Ins.InvokeFun(() => PlayEffect(before), OutcomeDelay);
    }

    private void PlayEffect(int before)
    {
        // The outcome is not read from the reply: the reloaded level tells it, and a rise of at
        // least one counts as success.
        Model.InitData(Model.EquipId);
        int after = Model.jingLianLv;
        if (after - before < 1)
            effectLose.Active = true;
        else if (Model.m_CurrentEquip?.EquipDatas is { } row)
        {
            effectSuc.Active = true;
            // The gain is the difference between two totals: with 10, 25, 45, reaching level 3
            // shows 45 - 25 = 20. Level 1 has no earlier total, so its whole value is the gain.
            int gain =
                row.RefinementAttrValue.ElementAtOrDefault(after - 1)
                - (after > 1 ? row.RefinementAttrValue.ElementAtOrDefault(after - 2) : 0);
            objUpProTips.Require<Label>("Label").Text = Model.ShowPropertyToChinese(
                row.RefinementAttr.FirstOrDefault(),
                gain,
                boolen: true
            );
            objUpProTips.Active = true;
            foreach (var tween in objUpProTips.Behaviours.OfType<WidgetTween>().ToList())
                tween.Restart();
        }
        AudioManager.me.Play(Sound, AudioManager.ChannelName.Sound);
        // Runs after either outcome, so the cells and the list of chosen materials are emptied for
        // the next attempt.
        UpdateInfo();
        UiCardData.me.UpdateCard();
        PanelManage.Visible<UiCard>()?.UpdateUi(false);
        Game.Ins.InvokeFun(ResetEffect, OutcomeDelay);
    }

    /// <summary>
    /// The gain text is not covered here; UpdateUi is what hides it.
    /// </summary>
    private void ResetEffect() => effectSuc.Active = effectLose.Active = effect.Active = false;

    private static void OnHeChengClick() => Game.TryOpen(PanelID.EquipHeChengSelectItem);
}
