namespace Lanternfall.Client;

/// <summary>
/// The activity list: three activities, one of them open on each weekday of UTC+8 and all three on Sunday. An open one
/// leads to its levels; a closed one, grey, shows its tip card.
/// </summary>
[Panel(PanelID.ActivityPanel, "UiActivityInstance/UiActivityInstanceMain")]
public sealed class UiActivityMain : PanelBase
{
    /// <summary>An entry is "ShiLian" and its activity's digit, the eighth character.</summary>
    private const string EntryName = "ShiLian";

    private Picture[] Entries =>
        field ??= [
            .. Enumerable
                .Range(0, ActivityInstanceRules.Groups)
                .Select(group => Child<Picture>($"{EntryName}{group}/Tu")),
        ];

    private static UiActivityData Selection => DataManager.getActivityData();

    protected override void Initimp()
    {
        m_clostBtn = Child("Bg/AnchorTopLeft/ButtonBack");
        _ = Entries;
    }

    protected override void onShow()
    {
        base.onShow();
        var day = Utils.GetTime(ServerTime.Now).DayOfWeek;
        foreach (var (group, texture) in Entries.Index())
        {
            var entry = texture.Owner.Parent!;
            texture.Owner.OnClick((Action<SceneObject>?)null);
            var isOpen = ActivityInstanceRules.IsOpen(group, day);
            texture.Grey = !isOpen;
            texture.Owner.OnClick(isOpen ? () => OnClickHandle(entry) : () => OnTipsClickHandle(entry));
        }
    }

    /// <summary>Opens the levels of the entry's activity.</summary>
    public void OnClickHandle(SceneObject go)
    {
        Selection.mFirstIndex = DigitOf(go);
        Hide();
        Game.Open(PanelID.ActivityDescPanel);
    }

    /// <summary>Shows the tip card of a closed activity over the list.</summary>
    public void OnTipsClickHandle(SceneObject go)
    {
        Selection.mTipShowIndex = DigitOf(go);
        Game.Open(PanelID.ActivityTipsPanel);
    }

    private static int DigitOf(SceneObject entry) => entry.Name[EntryName.Length] - '0';
}
