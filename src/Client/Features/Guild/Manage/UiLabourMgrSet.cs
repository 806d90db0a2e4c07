/*
 * Edits the guild's settings as a draft and sends them together. The rule and level live in
 * mRequire and mMinLvllimt until SureBtn runs OnSave, and onShow reloads both from the guild data,
 * so closing without saving drops them. The icon has no draft here: UiLabourMgrIcon writes it to
 * the shared guild data and calls UpdateLabourIcon, and OnSave reads it from there.
 */
namespace Lanternfall.Client;

/// <summary>The guild's icon, join rule and the team level that a joiner needs.</summary>
[Panel(PanelID.LabourMgrSetPanel, "UiLabour/UiLabourMgrSetting")]
public sealed class UiLabourMgrSet : PanelBase
{
    private const int LowestLevel = 18;

    /// <summary>
    /// Text ids indexed by rule, so rule 1 shows text 38.
    /// </summary>
    private static readonly int[] RuleTexts = [37, 38, 39];

    private Sprite Icon => field ??= Child<Sprite>("GonghuiIcon/TuBiao/Icon");
    private Label RuleLabel => field ??= Child<Label>("GonghuiType/Xianshi/Label");
    private Label LevelLabel => field ??= Child<Label>("MinLevel/Xianshi/Label");

    public int mRequire;
    public int mMinLvllimt;

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Icon.SpriteName = GuildIcons.Of(0);
        RuleLabel.Text = StringManager.GetById(37);
        Child("GonghuiIcon/SureIconBtn").OnClick(() => Game.Open(PanelID.LabourMgrIconPanel));
        // The rule wraps round: left from 0 gives 2, and right from 2 gives 0.
        Child("GonghuiType/ZuoBtn").OnClick(() => SetRule(mRequire == 0 ? 2 : mRequire - 1));
        Child("GonghuiType/YouBtn").OnClick(() => SetRule(mRequire == 2 ? 0 : mRequire + 1));
        // The level stops at its ends instead of wrapping: left from 18 stays at 18.
        Child("MinLevel/ZuoBtn").OnClick(() => SetLevel(Math.Max(LowestLevel, mMinLvllimt - 1)));
        Child("MinLevel/YouBtn").OnClick(() => SetLevel(Math.Min(GameData.Ins.MaxTeamLevel, mMinLvllimt + 1)));
        Child("SureBtn").OnClick(OnSave);
    }

    protected override void onShow()
    {
        base.onShow();
        var guild = UserData.Player.Labour;
        UpdateLabourIcon();
        SetLevel(guild.LvlLimit);
        mRequire = guild.Require;
        // SetRule indexes RuleTexts, so a rule outside 0 to 2 would throw there.
        if (mRequire is >= 0 and <= 2)
            SetRule(mRequire);
    }

    public void UpdateLabourIcon() => Icon.SpriteName = GuildIcons.Of(UserData.Player.Labour.Icon);

    private void SetRule(int rule)
    {
        mRequire = rule;
        RuleLabel.Text = StringManager.GetById(RuleTexts[rule]);
    }

    private void SetLevel(int level)
    {
        mMinLvllimt = level;
        LevelLabel.Text = $"{level}";
    }

    private void OnSave()
    {
        Hide();
        DataManager.getLabourData().GetLabourSet(UserData.Player.Labour.Icon, mRequire, mMinLvllimt);
    }
}
