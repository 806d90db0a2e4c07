/*
 * Spends one of three offerings on the skill held in UiLabourSkillData.me.currentUpSkillData,
 * which must be set before the panel shows. Initimp fills the options from their table, and a
 * click sends the request if daily tries remain. The reply writes the new level and experience to
 * the shared guild data, moves the current skill to its new row, plays the effect and redraws.
 */
namespace Lanternfall.Client;

/// <summary>Researches the chosen guild skill with one of three offerings, three times a day.</summary>
[Panel(PanelID.LabourSkillUpPanel, "UiLabour/UiLabourResearch")]
public sealed class UILabourSkillUpPanel : PanelBase
{
    private const string Background = "UiTexUseCode/Mission/BgMission";
    private Picture m_tex => field ??= Child<Picture>("BeiJingZu/BgPic");
    private const int NoneLeft = 956;
    private const int PointsWord = 958;
    private const int CoinWord = 587;
    private const int ConstructionWord = 959;
    private const int Options = 3;
    private const float EffectSeconds = 1;
    private const float EffectOffset = 270;

    private Label labelTitle => field ??= Child<Label>("BeiJingZu/Title/Label");
    private ProgressBar slValue => field ??= Child<ProgressBar>("Slider");
    private Label labelValue => field ??= Child<Label>("Slider/Number");
    private Label labelTime => field ??= Child<Label>("JuanXianCiShu");
    private Sprite forgeSlider => field ??= Child<Sprite>("Slider/Foreground");
    private SceneObject effectProgress => field ??= Child("Slider/UI_Effect_YanFaJinDuTiao");
    private SceneObject effectSuccess => field ??= Child("UI_Effect_yanfa_WenZi01");
    /// <summary>
    /// Scene names count from 1 and the arrays from 0, so YanFa1 is index 0.
    /// </summary>
    private Sprite[] OptionIcons =>
        field ??= [.. Enumerable.Range(1, Options).Select(i => Child<Sprite>($"YanFa{i}/Icon/ItemHead"))];
    private Label[] OptionPrices =>
        field ??= [.. Enumerable.Range(1, Options).Select(i => Child<Label>($"YanFa{i}/Icon/Number"))];
    private Label[] OptionTexts =>
        field ??= [.. Enumerable.Range(1, Options).Select(i => Child<Label>($"YanFa{i}/MiaoShu"))];
    private SceneObject[] OptionButtons =>
        field ??= [Child("YanFa1/Button"), Child("YanFa2/Button"), Child("YanFa3/Button")];

    /// <summary>
    /// Looked up on each read, so it follows UpdateUpSkillData to the new row; it throws when no
    /// skill is chosen.
    /// </summary>
    private static SkillLabourData Researched =>
        UiLabourSkillData.me.currentUpSkillData ?? throw new InvalidOperationException("No skill is being researched.");

    public bool ShowsEffects => effectSuccess.Active;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        ResourceManager.SetTexture(m_tex, Background, "BgMission");
        effectProgress.Active = effectSuccess.Active = false;
        for (int i = 0; i < Options; i++)
        {
            // Requires rows 1 to 3 in the table; NeedNumber is shown as the price.
            var option = Table<LabourSkillOpData>.me.Require(i + 1);
            OptionIcons[i].SpriteName = option.Icon;
            OptionPrices[i].Text = $"{option.NeedNumber}";
            OptionTexts[i].Text =
                $"{option.SkillStep} {StringManager.GetById(PointsWord)}\n"
                + $"{option.LabourCoin} {StringManager.GetById(CoinWord)}\n"
                + $"{option.LabourExp} {StringManager.GetById(ConstructionWord)}";
            // Copied inside the loop because the handler runs later, when the shared i would
            // already be 3 for every button.
            int type = i + 1;
            OptionButtons[i].OnClick(() => SendUpSkillToServer(type));
        }
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
    }

    protected override void onHide()
    {
        base.onHide();
        // Ends the effect at once, so reopening within its second does not show it again.
        effectProgress.Active = effectSuccess.Active = false;
    }

    public void UpdateUI()
    {
        var row = Researched;
        labelTitle.Text = $"{row.Name}  Lv{row.Level}";
        int exp = UserData.Player.Labour.SkillsExp.GetValueOrDefault(row.Type);
        int need = Table<SkillLabourData>.me.Require(row.Id).Exp;
        // A row that needs no experience shows a full bar and avoids dividing by zero; 50 of 200
        // gives 0.25.
        slValue.Value = need == 0 ? 1 : (float)exp / need;
        labelValue.Text = $"{exp}/{need}";
        labelTime.Text = $"{UiLabourSkillData.GetDailyUpSkillTime()}";
    }

    /// <summary>
    /// type is the offering's table id, 1 to 3. With no tries left only a tip appears and no
    /// request goes out.
    /// </summary>
    public void SendUpSkillToServer(int type)
    {
        if (UiLabourSkillData.GetDailyUpSkillTime() < 1)
            GameData.ShowTips(StringManager.GetById(NoneLeft), 2);
        else
            HttpMgr.SendMsg(ReqURL.LABOUR_UPSKILL, [("skill", Researched.Type), ("type", type)], OnUpgradekSkillHandle);
    }

    private void OnUpgradekSkillHandle(List<MsgData> reply)
    {
        // The loop handles each acknowledgement found in the reply; without one, only the redraw
        // below happens.
        foreach (var up in reply.ReadAll<LabourSkillUp>(MsgId.ACK_LABOUR_SKILL_UP))
        {
            var guild = UserData.Player.Labour;
            // Read before UpdateUpSkillData replaces the current row. Value is the id of the
            // skill's row, and Value2 is the experience stored for that type.
            int type = Researched.Type;
            (guild.Skills[type], guild.SkillsExp[type]) = (up.Value, up.Value2);
            UiLabourSkillData.me.UpdateUpSkillData(Table<SkillLabourData>.me.Require(up.Value));
            effectProgress.Active = effectSuccess.Active = true;
            AudioManager.PlaySound("Audios/ui/U_0030");
            // Bar value times width is the filled length, and the offset shifts it left: an empty
            // bar puts the effect at x -270.
            effectProgress.LocalPosition = new(slValue.Value * forgeSlider.Width - EffectOffset, 0, 0);
            // The timer belongs to Game.Ins rather than to this panel.
            Routine.After(Game.Ins, EffectSeconds, () => effectProgress.Active = effectSuccess.Active = false);
        }
        UpdateUI();
    }
}
