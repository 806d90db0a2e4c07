namespace Lanternfall.Engine.Ui;

/// <summary>
/// Draws its object's picture only while the scroll views beside it show nothing, so that the emblem of an empty list
/// never shows through the rows of a filled one.
/// </summary>
public sealed class EmptyListMark : Behaviour
{
    protected override void OnLateFrame()
    {
        bool isEmpty = Lists().All(list => !list.GetAllInChildren<Widget>().Any(Draws));
        foreach (var art in Owner.GetAllInChildren<ArtWidget>(includeInactive: true))
            art.Enabled = isEmpty;
    }

    private IEnumerable<SceneObject> Lists() =>
        Owner.Parent?.Children.Where(sibling => sibling != Owner && sibling.Get<ScrollView>() is not null) ?? [];

    private static bool Draws(Widget widget) =>
        widget.IsRunning && widget.Enabled && (widget is ArtWidget || widget is Label { PlainText: not "" });
}
