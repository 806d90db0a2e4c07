using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The strengthen tab: the piece's level against the team's, its lines, the price of one step and of all steps up to
/// the team's level, and each step of a reply played in turn, a critical one with its mark.
/// </summary>
public sealed class UiEquipStrength : UiCommon
{
    private const int AtTeamLevel = 814;
    private const int LevelWord = 815;
    private const float StepLead = 0.65f;
    private const float StepShow = 1f;
    public const string StepSound = "Audios/ui/U_0010";
    private const string EffectFolder = "UIPrefab/UiEquip2/";
    private const string CriticalSprite = "Icon2/BaoJi/BaoJi0";
    private static readonly Vector2 FlashAt = new(-160, 0);
    private static readonly Vector2 CriticalAt = new(-160, 0);
    private static readonly Color newYellor = new(0.9411765f, 0.39215687f, 0, 1);

    public bool isclick = true;
    public bool isZiDong;
    public int level;
    public EquipValue? strengValue;

    /// <summary>The entries of a strengthen list; the tab keeps it and clears it, and places no list itself.</summary>
    public List<EquipStrengthItem> AutoItems = [];

    private Routine? _result;

    private Label[] pEquipAddAttr =>
        field ??= [.. Enumerable.Range(1, 6).Select(n => Child<Label>($"XinXi/ShuXing/ShuXing{n}"))];
    private Sprite Icon => field ??= Child<Sprite>("XinXi/Icon/Tu");
    private Sprite Kuang => field ??= Child<Sprite>("XinXi/Icon/Kuang");
    private Sprite Di => field ??= Child<Sprite>("XinXi/Icon/Di");
    private Label IconLevel => field ??= Child<Label>("XinXi/Icon/Label");
    private Label NameLabel => field ??= Child<Label>("XinXi/Name");
    private Label LevelLabel => field ??= Child<Label>("XinXi/ChuanDaiDengJi");
    private Label TypeLabel => field ??= Child<Label>("XinXi/LeiXing");
    private Label Desc => field ??= Child<Label>("XinXi/MiaoShu");
    private Label strengthJinBi1 => field ??= Child<Label>("JinBi/Label");
    private Label strengthJinBi2 => field ??= Child<Label>("JinBi1/Label");
    private SceneObject QiangHuaEffect1 => field ??= Effect("ui_effect_equip_enhance", Owner, FlashAt);
    private SceneObject QiangHuaEffect2 =>
        field ??= Effect("Effect_EquipStrength_New", Child("XinXi/Icon"), Vector2.Zero);

    /// <summary>The mark of a critical step, while it shows.</summary>
    private SceneObject? BaoJiTu;
    private SceneObject DaShiButton => field ??= Child("DaShiButton");

    private static UiEquipStrengthData Model => DataManager.getEquipStrengthData();

    protected override void Init()
    {
        Child("QiangHuaButton").OnClick(OnStrengthenHandle);
        Child("ZiDongQiangHuaButton").OnClick(OnOneKeyStrengthClick);
        DaShiButton.OnClick(OnDaShiClick);
        QiangHuaEffect1.Active = QiangHuaEffect2.Active = false;
        // The result plays on the shell's root, which outlives the account: without this, a result still playing at
        // the next login would draw its steps from the new account's model, which holds no piece.
        SessionScope.Hold(GetType(), EndResult);
    }

    public override void Show()
    {
        base.Show();
        UpdateUi();
    }

    /// <summary>Ends the result that plays, its own alone, silences its step sound and opens the buttons again.</summary>
    public override void Hide()
    {
        base.Hide();
        EndResult();
        EndCritical();
        QiangHuaEffect1.Active = QiangHuaEffect2.Active = false;
        AudioManager.me.StopChannel(AudioManager.ChannelName.Sound);
        isZiDong = false;
        isclick = true;
    }

    public override void UpdateUi()
    {
        if (Model.m_CurrentEquip is not { } piece)
            return;
        int quality = Model.EquipQuality;
        ParameterDef.SetItemAtlasAndIcon(Icon, Model.IconName);
        Kuang.SpriteName = CardUtils.getQualityBoxName(quality);
        Di.SpriteName = GameData.BgQualityOf(quality);
        NameLabel.Text = Model.EquipName;
        NameLabel.Color = UiCardData.me.GetColorsByQuality(quality)[0];
        Desc.Text = Model.EquipDes;
        TypeLabel.Text = Model.GetEquipType(piece.EquipDatas.Type);
        ShowLevel(piece.equip.Level);
        UpdataPropertyShow();
        UpdataFixBapPro();
        UpdateMasterGrowth();
    }

    private void ShowLevel(int shown)
    {
        var piece = Model.m_CurrentEquip!;
        LevelLabel.Text = $"{StringManager.GetById(LevelWord)}{shown}/{UserData.Player.TeamLevel}";
        IconLevel.Text = $"+{shown}";
        int single = Model.GetStrengthCoin(piece, shown);
        int all = Model.GetOneKeyRenCoin(piece, shown);
        strengthJinBi2.Text = $"{single}";
        strengthJinBi1.Text = $"{all}";
        UpdateTextColor(single, all);
    }

    /// <summary>One step of a one-key result: the level it reached, with its prices, name and slot.</summary>
    public void UpdataZiDongUi(int addlevel)
    {
        level += addlevel;
        var piece = Model.m_CurrentEquip!;
        NameLabel.Text = Model.EquipName;
        LevelLabel.Text = $"{StringManager.GetById(LevelWord)}{level}/{UserData.Player.TeamLevel}";
        IconLevel.Text = $"+{level}";
        int single = Model.GetStrengthCoin(piece, level);
        int all = Model.GetZDCoin(level);
        strengthJinBi2.Text = $"{single}";
        strengthJinBi1.Text = $"{all}";
        UpdateTextColor(single, all);
        TypeLabel.Text = Model.GetEquipType(Model.EquipCurrentPos);
    }

    /// <summary>
    /// Fills a cell of a strengthen list: worn tag by the wearer, the icon grey when chosen, the mark by the choice.
    /// </summary>
    public static void ItemSet(SceneObject cell, int index, EquipStrengthItem entry)
    {
        var item = cell.Require<uiEquipBagItem>();
        item.SetHadEquip(entry.EQUIP.equip.CardId != 0);
        cell.Require<BagItem>().mSpriteIcon.Color = entry.isSelect ? Color.Grey : Color.White;
        item.SetSelectTagState(entry.isSelect);
    }

    public void OnAutoHandle() => AutoItems.Clear();

    private void UpdateTextColor(long single, long all)
    {
        long coin = UserData.Player.Coin;
        if (coin < single)
        {
            strengthJinBi1.Color = strengthJinBi2.Color = Utils.getRedColor();
            return;
        }
        strengthJinBi2.Color = newYellor;
        strengthJinBi1.Color = coin < all ? Utils.getRedColor() : newYellor;
    }

    public void UpdataPropertyShow()
    {
        if (Model.m_CurrentEquip is not { EquipDatas: var row, equip: var record })
            return;
        int shown = isZiDong ? level : record.Level;
        pEquipAddAttr[0].Text = Model.ShowPropertyToChinese1(
            row.BaseAttrProperty,
            row.BaseAttrValue + row.BaseAttrGrowth * (shown - 1)
        );
    }

    public void UpdataFixBapPro()
    {
        if (Model.m_CurrentEquip is not { } piece)
            return;
        var lines = GearStats.Lines(piece.equip, piece.EquipDatas);
        pEquipAddAttr[2].Text = Model.ShowPropertyToChinese1(lines[1].Property, lines[1].Value);
        pEquipAddAttr[3].Text = Model.ShowPropertyToChinese1(lines[2].Property, lines[2].Value);
    }

    private void UpdateMasterGrowth()
    {
        var wearer = Model.getCard();
        DaShiButton.Active = wearer is not null;
        if (wearer is not null)
            DaShiButton.Require<Label>("Label").Text = $"Lv.{Model.getMasterGrowthLevel(wearer)}";
    }

    private void OnStrengthenHandle()
    {
        if (!isclick || Model.m_CurrentEquip is not { } piece)
            return;
        if (Model.cardid == 0 && Model.EquipLevel >= UserData.Player.TeamLevel)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(AtTeamLevel));
            return;
        }
        isclick = UserData.Player.Coin < Model.GetStrengthCoin(piece, Model.EquipLevel);
        isZiDong = false;
        HttpMgr.SendMsg(ReqURL.EQUIP_AGG, [("id", Model.EquipId), ("type", 1)], EquipAggCallback, Unlock);
    }

    private void OnOneKeyStrengthClick()
    {
        if (!isclick || Model.m_CurrentEquip is not { } piece)
            return;
        if (Model.EquipLevel >= UserData.Player.TeamLevel)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(AtTeamLevel));
            return;
        }
        isclick = UserData.Player.Coin < Model.GetZiDongStrCoin(piece);
        isZiDong = true;
        level = Model.EquipLevel;
        HttpMgr.SendMsg(ReqURL.EQUIP_AGG, [("id", Model.EquipId), ("type", 2)], EquipAggCallback, Unlock);
    }

    /// <summary>
    /// A refusal or a lost reply leaves the buttons working: held shut, they would answer nothing until the tab was left.
    /// </summary>
    private void Unlock() => isclick = true;

    private void EquipAggCallback(List<MsgData> reply)
    {
        _result?.Stop();
        _result = Game.Ins.StartRoutine(DesEffect(reply));
    }

    private IEnumerator DesEffect(List<MsgData> reply)
    {
        foreach (var piece in reply.ReadAll<NewEquip>(MsgId.ACK_NEW_EQUIP))
            Model.InitData(piece.Equip.Id);
        strengValue = reply.ReadAll<EquipValue>(MsgId.ACK_EQUIP_AGG_LEVELS).LastOrDefault();
        if (PanelManage.Visible<UiCard>() is { } screen)
        {
            UiCardData.me.UpdateCard();
            screen.UpdateUi(false);
        }
        MasterGrowthData.FollowReply(MasterGrowthType.EquipStrength);
        int[] steps = strengValue?.Value ?? [];
        if (steps.Length == 0)
        {
            // Nothing to play: the tab shows the piece as the reply left it.
            isZiDong = false;
            UpdateUi();
            isclick = true;
            yield break;
        }
        bool many = steps.Length > 1;
        if (!many)
            isZiDong = false;
        foreach (int levels in steps)
        {
            QiangHuaEffect1.Active = true;
            yield return Wait.Seconds(StepLead);
            QiangHuaEffect2.Active = true;
            AudioManager.me.Play(StepSound, AudioManager.ChannelName.Sound);
            PlayBaoJiEffect(levels);
            if (many)
            {
                UpdataZiDongUi(levels);
                UpdataPropertyShow();
            }
            else
                UpdateUi();
            yield return Wait.Seconds(StepShow);
            EndCritical();
            QiangHuaEffect2.Active = QiangHuaEffect1.Active = false;
            yield return null;
        }
        isZiDong = false;
        UpdateUi();
        isclick = true;
        _result = null;
    }

    private void EndResult()
    {
        _result?.Stop();
        _result = null;
    }

    /// <summary>A step of two or three levels shows its figure.</summary>
    private void PlayBaoJiEffect(int value)
    {
        if (value == 1)
            return;
        EndCritical();
        BaoJiTu = Effect("StrengethBaoji", Owner, CriticalAt);
        BaoJiTu.Require<Sprite>().SpriteName = $"{CriticalSprite}{value}";
        BaoJiTu.Active = true;
    }

    private void EndCritical()
    {
        BaoJiTu?.Destroy();
        BaoJiTu = null;
    }

    /// <summary>A copy of an effect template of the equipment screens, placed and hidden.</summary>
    private static SceneObject Effect(string name, SceneObject parent, Vector2 at)
    {
        var effect =
            ResourcesPoolMgr.me.InstantiateObjectFromPathName(EffectFolder, name, bNeedPool: false)
            ?? throw new InvalidOperationException($"The effect {name} is missing.");
        effect.SetParent(parent);
        (effect.LocalPosition, effect.LocalScale) = (new(at, 0), Vector3.One);
        effect.Active = false;
        return effect;
    }

    private void OnDaShiClick() => UiCommonEquipUpStar.OpenMasters(MasterGrowthType.EquipStrength);
}
