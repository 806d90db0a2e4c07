namespace Lanternfall.Client;

/// <summary>When stamina comes back. It shows while the stamina figure is held.</summary>
[Panel(PanelID.TipsPanel, "UiTips/UiTips")]
public sealed class UITips : TipPanel
{
    private const int ServerTimeIs = 340;
    private const int BoughtToday = 341;
    private const int NextPointIn = 342;
    private const int FullIn = 343;
    private const int RecoveryRule = 344;
    private const int IsFull = 345;

    private const float Gap = 24;
    private static readonly Vector2 Padding = new(44, 32);

    private Label Lines => field ??= Child<Label>("TextGroup");

    public override void update() => UpdateUI();

    protected override void onShow()
    {
        base.onShow();
        UpdateUI();
        ShowAt(UiRoot.Root.ToLocal(GameData.Ins.MousePressPos).Flat() - Vector2.UnitY * (Card.Height / 2 + Gap));
    }

    private static IEnumerable<string> Describe(Vigour vigour, int purchasesAllowed)
    {
        yield return Line(ServerTimeIs, $"{Utils.GetTime(ServerTime.Now):HH:mm:ss}");
        yield return Line(BoughtToday, $"{vigour.BuyTimes}/{purchasesAllowed}");
        var missing = vigour.MaxValue - vigour.Value;
        if (missing < 1)
        {
            yield return StringManager.GetById(IsFull);
            yield break;
        }
        yield return Line(NextPointIn, TimeUntil(1));
        yield return Line(FullIn, TimeUntil(missing));
        yield return StringManager.GetById(RecoveryRule);

        string TimeUntil(int points) =>
            Utils.GetTimeDiffFormatString(vigour.LastReTime - ServerTime.Now + RecoveryRules.StaminaSeconds * points);

        static string Line(int caption, string value) => $"{StringManager.GetById(caption)}[FFE38A]{value}[-]";
    }

    private void UpdateUI()
    {
        Lines.Text = string.Join('\n', Describe(UserData.Player.Vigour, UserData.Vip.Vigour));
        Card.Size = Lines.Size + Padding;
    }
}
