/*
 * Turns the player's stamina and the server time into text lines, and lays them out as labels on a
 * card sized to fit. Showing reads the VIP purchase limit once, builds the lines and moves the
 * card to the press. Each update then builds them all again, so the clock and countdowns keep
 * running. The text passes through the list held by UiTipsData, which is emptied and refilled on
 * each build.
 */
namespace Lanternfall.Client;

/// <summary>When stamina comes back. It shows while the stamina figure is held, hanging from where it was pressed.</summary>
[Panel(PanelID.TipsPanel, "UiTips/UiTips")]
public sealed class UITips : TipPanel
{
    private const int ServerTimeIs = 340;
    private const int BoughtToday = 341;
    private const int NextPointIn = 342;
    private const int FullIn = 343;
    private const int RecoveryRule = 344;
    private const int IsFull = 345;

    private const float FontSize = 20;
    private const float LineHeight = 40;
    private const float LineStep = 30;
    private const float Margin = 20;
    private const float RowHeight = 40;
    private const float Bottom = 10;
    private const float GroupTop = -12;

    private readonly List<Label> _lines = [];

    private SceneObject mLabelParent => field ??= Child("TextGroup");
    private Sprite mSpBg => field ??= Child<Sprite>("Bg");

    /// <summary>Purchases of stamina a day at the player's VIP level.</summary>
    private int mCount;

    public override void update()
    {
        base.update();
        UpdateUI();
    }

    protected override void onShow()
    {
        base.onShow();
        mCount = UserData.Vip.Vigour;
        UpdateUI();
        Root.Position = GameData.Ins.MousePressPos;
    }

    /// <summary>Builds the lines again, one label each, and fits the card to the widest.</summary>
    public void UpdateUI()
    {
        // The old labels go at once, before new ones take the same names under the same parent.
        foreach (var line in _lines)
            line.Owner.DestroyNow();
        _lines.Clear();
        var texts = UiTipsData.me.mStrList;
        texts.Clear();
        texts.AddRange(Describe(UserData.Player.Vigour, mCount));

        foreach (var (k, text) in texts.Index())
        {
            var label = new SceneObject($"Line{k}", mLabelParent).Add(
                new Label
                {
                    FontSize = FontSize,
                    Overflow = LabelOverflow.Grow,
                    Pivot = Pivot.TopLeft,
                    Align = TextAlign.Left,
                    Depth = 1,
                }
            );
            (label.Text, label.Height) = (text, LineHeight);
            label.Owner.LocalPosition = new(0, -LineStep * k, 0);
            _lines.Add(label);
        }
        // Describe yields at least three lines, so Max never meets an empty list. Three lines make
        // the background 40 * 2 + 10 = 90 high, five make it 170.
        float w = _lines.Max(line => line.Width);
        (mSpBg.Width, mSpBg.Height) = (w + Margin, RowHeight * (_lines.Count - 1) + Bottom);
        // The labels grow rightwards from their top left corner, so moving the group left by half
        // the widest centres it.
        mLabelParent.LocalPosition = new((int)(-w / 2), GroupTop, 0);
    }

    private static IEnumerable<string> Describe(Vigour vigour, int purchasesAllowed)
    {
        yield return StringManager.GetById(ServerTimeIs) + $"{Utils.GetTime(ServerTime.Now):HH:mm:ss}";
        yield return StringManager.GetById(BoughtToday) + $"{vigour.BuyTimes}/{purchasesAllowed}";
        var missing = vigour.MaxValue - vigour.Value;
        // Stamina at or above the maximum has nothing to count down.
        if (missing < 1)
        {
            yield return StringManager.GetById(IsFull);
            yield break;
        }
        yield return StringManager.GetById(NextPointIn) + TimeUntil(1);
        yield return StringManager.GetById(FullIn) + TimeUntil(missing);
        yield return StringManager.GetById(RecoveryRule);

        // Counts from the last recovery: 3 missing points end three intervals after LastReTime,
        // less the time now.
        string TimeUntil(int points) =>
            Utils.GetTimeDiffFormatString(vigour.LastReTime - ServerTime.Now + RecoveryRules.StaminaSeconds * points);
    }
}
