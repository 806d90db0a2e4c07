namespace Lanternfall.Client;

/// <summary>The row of one swept battle. Its drops are added one by one.</summary>
public sealed class SweepRow : UiCommon
{
    private const int BattleTitle = 334;
    private const int Bonus = 114;
    private const int GloryCoin = 100008;
    private const float Padding = 12;

    private Sprite Background => field ??= Child<Sprite>("Bg/Bg");
    private Label Title => field ??= Child<Label>("ZhanDou");
    private Label Coins => field ??= Child<Label>("JinBiShu");
    private Label Experience => field ??= Child<Label>("JinYanShu");
    private Grid Cells => field ??= Child<Grid>("Grid");
    private SceneObject Nothing => field ??= Child("Nothing");
    private Label BonusLabel => field ??= Child<Label>("Bonus");

    public float Height => Background.Height;

    public void Show(SweepSingle battle, int number)
    {
        Title.Text = StringManager.Format(BattleTitle, number);
        (Coins.Text, Experience.Text) = ($"{battle.coinCount}", $"{battle.expCount}");
        Nothing.Active = battle.Dropitems.Count == 0;
        var lines = (battle.Dropitems.Count - 1) / Cells.PerLine + 1;
        Background.Height = lines * Cells.Cell.Y * Cells.Owner.LocalScale.Y + Padding;
    }

    public void AddDrop(Item drop, int addType)
    {
        PanelTools.Template(BagItem.TemplateName).Copy(Cells.Owner).Require<BagItem>().ShowWithTips(drop);
        Cells.Reposition();
        if (addType != 0 && drop.item.Id == GloryCoin)
            BonusLabel.Text = $"{(addType == 1 ? "x2" : "x1.5")} {StringManager.GetById(Bonus)}";
    }
}
