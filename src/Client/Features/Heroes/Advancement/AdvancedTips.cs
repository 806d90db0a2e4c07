namespace Lanternfall.Client;

/// <summary>A small tip on a profession: its icon and name, the condition that it needs, and what it does.</summary>
[Panel(PanelID.CardAdvancedTips, "UiCard/UiAdvancedTips1")]
public sealed class AdvancedTips : PanelBase
{
    /// <summary>The icon name that stands for no profession.</summary>
    private const string NoIcon = "Occupation/-1";

    private static readonly Vector3 NextPlace = new(186.01f, 91.9f, 0);
    private static readonly Vector3 CurrentPlace = new(-186.63f, 91.9f, 0);

    private Sprite ZhiYeIcon => field ??= Child<Sprite>("ZhiYeIcon/Sprite");
    private Label ZhiYeName => field ??= Child<Label>("XinZhiYe");
    private Label ZhiYeTiaoJian => field ??= Child<Label>("ZhiYeTiaoJian");
    private Label ZhiYeMiaoShu => field ??= Child<Label>("XinZhiYMiaoShu");

    /// <summary>Fills the tip. The next profession's tip names its condition and stands on the right; the current one on the left.</summary>
    public void SetUiAdvancedTips(string iconName, string description, string name, string condition, bool isnext)
    {
        ZhiYeIcon.Owner.Active = iconName != NoIcon;
        if (ZhiYeIcon.Owner.Active)
            ZhiYeIcon.SpriteName = iconName;
        (ZhiYeMiaoShu.Text, ZhiYeName.Text) = (description, name);
        ZhiYeTiaoJian.Owner.Active = isnext;
        if (isnext)
            ZhiYeTiaoJian.Text = condition;
        Root.LocalPosition = isnext ? NextPlace : CurrentPlace;
    }
}
