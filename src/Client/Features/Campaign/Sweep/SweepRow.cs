namespace Lanternfall.Client;

/// <summary>The row of one swept battle. Its drops are added one by one.</summary>
public sealed class SweepRow : UiCommon
{
    private const int BattleTitle = 334;
    private const int PerLine = 5;
    private const float BackgroundLine = 70;
    private const float BackgroundMargin = 50;
    private const float CellStep = 100;
    private const float FirstCellX = -100;
    private const float FirstCellY = 12;

    private Sprite Background => field ??= Child<Sprite>("Bg/Bg");
    private Label Title => field ??= Child<Label>("ZhanDou");
    private Label Coins => field ??= Child<Label>("JinBiShu");
    private Label Experience => field ??= Child<Label>("JinYanShu");
    private SceneObject Nothing => field ??= Child("Nothing");

    /// <summary>The parent of the drop cells; a missing or hidden one ends the reveal of this row.</summary>
    public SceneObject? Cells => Owner.Find("Grid");

    /// <summary>Lines of five cells that the battle's drops fill; at least one.</summary>
    public static int LinesOf(SweepSingle battle) => (battle.Dropitems.Count - 1) / PerLine + 1;

    /// <summary>Where drop <paramref name="index"/> stands under <see cref="Cells"/>.</summary>
    public static Vector3 CellPosition(int index) =>
        new(index % PerLine * CellStep + FirstCellX, FirstCellY - index / PerLine * CellStep, 0);

    public void Show(SweepSingle battle, int number)
    {
        Title.Text = StringManager.Format(BattleTitle, number);
        (Coins.Text, Experience.Text) = ($"{battle.coinCount}", $"{battle.expCount}");
        Nothing.Active = battle.Dropitems.Count == 0;
        Background.Height = LinesOf(battle) * BackgroundLine + BackgroundMargin;
    }
}
