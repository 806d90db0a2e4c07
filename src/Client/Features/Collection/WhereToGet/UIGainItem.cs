/*
 * Fills one row of the where-to-get list: two texts, an icon, and either a go button or a not-open
 * mark. The list creates the row and calls one of two fillers: UpdateInsUi looks up a stage and
 * branches on its MapType, while UpdateOtherUi takes finished texts. Either one leaves its verdict
 * in isKaiQi, which the list reads for stage rows to choose the click action, so filling has to
 * come before wiring. A guild stage also raises a flag in the shared GainData that the list checks
 * once its stage rows are built.
 */
namespace Lanternfall.Client;

/// <summary>One place where an item is found: a stage with its chapter and whether it is open, or a shop or a summon.</summary>
public sealed class UIGainItem : UiCommon
{
    private const int ChapterText = 130;
    private const int NormalMark = 131;
    private const int EliteMark = 132;
    private const int TrialText = 133;
    private const int TrainingText = 134;
    private const int LairText = 135;
    private const int GuildText = 926;
    private const int WorldBossText = 1035;
    private const int TowerText = 1036;
    private const int EliteSuffix = 1400;

    public Sprite GuanKaTuBiao => field ??= Child<Sprite>("Icon");
    public Label ZhangJie => field ??= Child<Label>("ZhangJie");
    public Label GuanKaMingCheng => field ??= Child<Label>("GuanKaMingCheng");
    public Label JingYing => field ??= Child<Label>("JingYing/Label");
    private SceneObject JingYingMark => field ??= Child("JingYing");
    public SceneObject QianWang => field ??= Child("QianWang");
    public SceneObject WeiKaiQi => field ??= Child("WeiKaiQi");

    /// <summary>The source can be entered now.</summary>
    public bool isKaiQi;

    /// <summary>
    /// Picked by the hundreds digit of the stage id less one, so the order of the names matters:
    /// digit 1 takes the first. A digit outside the array gives an empty sprite name instead of an
    /// exception.
    /// </summary>
    private readonly string[] m_trialIcon = ["SiWangMuDi", "ZadaVarEdoDuv", "ZhiNanZhiLu"];
    private readonly string[] m_GodAniIcon = ["icon-beasts", "icon-beasts", "icon-beasts"];
    private readonly string[] m_practiceIcon = ["XiuXingZhiDiCoin", "XiuXingZhiDiExp"];

    public override void UpdateUi() { }

    public void InitShow() { }

    /// <summary>
    /// Exactly one of the two objects is active afterwards, so a row cannot show the go button and
    /// the not-open mark together.
    /// </summary>
    public void OnQianWangKaiQi(bool isRt) => (QianWang.Active, WeiKaiQi.Active) = (isRt, !isRt);

    /// <summary>A shop or a summon: always open.</summary>
    public void UpdateOtherUi(string MingCheng, string iconName, string shopDesc)
    {
        JingYingMark.Active = false;
        isKaiQi = true;
        (GuanKaMingCheng.Text, ZhangJie.Text, GuanKaTuBiao.SpriteName) = (shopDesc, MingCheng, iconName);
        OnQianWangKaiQi(true);
    }

    public void UpdateInsUi(int InstanceId)
    {
        var row = Table<InstanceData>.me.Require(InstanceId);
        var gain = DataManager.getGainData();
        // Closed until a case below finds otherwise; MapType 4, 5 and unlisted types run no check
        // and so stay closed.
        isKaiQi = false;
        // Cases 1 and 2 turn the mark back on; the other types leave it hidden.
        JingYingMark.Active = false;
        // Hundreds digit of the id: 60213 / 100 is 602, and 602 % 10 gives 2, the second icon of
        // the matching array.
        int d = InstanceId / 100 % 10;
        // The chapter is the two digits above the last two, padded to two places: 10312 / 100 %
        // 100 is 3 and is passed on as "03".
        string chapter = StringManager.Format(ChapterText, Utils.ConvertToChinese($"{InstanceId / 100 % 100:00}"));
        switch (row.MapType)
        {
            case 1:
                (ZhangJie.Text, GuanKaMingCheng.Text) = (chapter, row.Name);
                (JingYing.Text, JingYingMark.Active) = (StringManager.GetById(NormalMark), true);
                ParameterDef.SetHeadAtlasAndIcon(GuanKaTuBiao, row.Icon);
                isKaiQi = gain.CheckIsOpen(InstanceId, GainType.InstanceNormal);
                break;
            case 2:
                ZhangJie.Text = chapter;
                GuanKaMingCheng.Text = row.Name + " [ff0000]" + StringManager.GetById(EliteSuffix) + "[-]";
                (JingYing.Text, JingYingMark.Active, JingYing.Color) = (
                    StringManager.GetById(EliteMark),
                    true,
                    Utils.getRedColor()
                );
                ParameterDef.SetHeadAtlasAndIcon(GuanKaTuBiao, row.Icon);
                isKaiQi = gain.CheckIsOpen(InstanceId, GainType.InstanceHard);
                break;
            case 3:
                (ZhangJie.Text, GuanKaMingCheng.Text) = (StringManager.GetById(GuildText), row.Name);
                isKaiQi = gain.CheckIsOpen(InstanceId, GainType.InstanceLabour);
                // Set whether or not the stage is open. UIHeroGain.onShow clears the flag before
                // building rows and reads it after, to decide whether to request the guild's
                // instance state.
                gain.isHaveLabourIns = true;
                break;
            case 4:
                GuanKaTuBiao.SpriteName = "JingJiChang";
                break;
            case 5:
                GuanKaTuBiao.SpriteName = "icon-expedition";
                break;
            case 6:
                (ZhangJie.Text, GuanKaMingCheng.Text) = (StringManager.GetById(TrialText), row.Name);
                GuanKaTuBiao.SpriteName = m_trialIcon.ElementAtOrDefault(d - 1) ?? "";
                // Trials and training are checked by the level the stage needs, not by its id as
                // in cases 1 to 3.
                isKaiQi = gain.CheckIsOpen(row.NeedLevel, GainType.Trial);
                break;
            case 7:
                (ZhangJie.Text, GuanKaMingCheng.Text) = (StringManager.GetById(TrainingText), row.Name);
                GuanKaTuBiao.SpriteName = m_practiceIcon.ElementAtOrDefault(d - 1) ?? "";
                isKaiQi = gain.CheckIsOpen(row.NeedLevel, GainType.Trian);
                break;
            case 8:
                (ZhangJie.Text, GuanKaMingCheng.Text) = (StringManager.GetById(LairText), row.Name);
                GuanKaTuBiao.SpriteName = m_GodAniIcon.ElementAtOrDefault(d - 1) ?? "";
                isKaiQi = gain.CheckIsOpen(0, GainType.GodAnimal);
                break;
            case 12:
                (ZhangJie.Text, GuanKaMingCheng.Text, GuanKaTuBiao.SpriteName) = (
                    StringManager.GetById(WorldBossText),
                    "",
                    "WorldBoss"
                );
                isKaiQi = gain.CheckIsOpen(0, GainType.WorldBoss);
                break;
            case 13:
                (ZhangJie.Text, GuanKaMingCheng.Text, GuanKaTuBiao.SpriteName) = (
                    StringManager.GetById(TowerText),
                    "",
                    "JingJiChang"
                );
                isKaiQi = gain.CheckIsOpen(0, GainType.ThousandTower);
                break;
        }
        OnQianWangKaiQi(isKaiQi);
    }
}
