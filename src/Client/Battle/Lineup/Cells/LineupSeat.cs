namespace Lanternfall.Client;

/// <summary>A position of the formation: a pedestal with the card's figure on it, and its cell or its lock below.</summary>
public sealed class LineupSeat : Behaviour
{
    private LineupFigure Figure => field ??= Child<LineupFigure>("Figure");
    private SceneObject Socket => field ??= Child("Socket");
    private SceneObject Lock => field ??= Child("Suo");
    private Label Condition => field ??= Child<Label>("TiaoJian");

    /// <summary>Replaces its cell with an empty one.</summary>
    public UIGrid1Item NewCell(SceneObject template, string name)
    {
        Socket.Clear();
        var cell = template.Copy(Socket).Require<UIGrid1Item>();
        cell.Owner.Name = name;
        cell.ResetForDrag();
        Figure.Owner.OnClick(cell.Owner.Add<UiGridDragDropItem>().Dismiss);
        return cell;
    }

    /// <param name="condition">What opens the position, or null if it is open.</param>
    public void ShowLock(string? condition)
    {
        Lock.Active = Condition.Owner.Active = condition is not null;
        Condition.Text = condition ?? "";
    }

    public void ShowFigure(Card? card)
    {
        Figure.Owner.Active = card is not null;
        if (card is not null)
            Figure.SwitchModel(card.GetModelName());
    }
}

/// <summary>The model on a pedestal of the formation.</summary>
public sealed class LineupFigure : ModelView
{
    protected override int TextureSize => 384;
    protected override bool IsHandled => false;
}
