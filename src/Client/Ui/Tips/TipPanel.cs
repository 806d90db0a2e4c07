namespace Lanternfall.Client;

/// <summary>A card that shows while something is held. It keeps within the screen, and closes when any panel hides.</summary>
public abstract class TipPanel : PanelBase
{
    private const int DepthOffset = 5;
    private static readonly Vector2 ScreenMargin = new(8);

    protected Widget Card => field ??= Child<Widget>();

    protected override void onShow()
    {
        base.onShow();
        Lift();
        PanelManage.me.SetTipsObj(Root);
    }

    /// <summary>Puts the shown tip over the panels, and over overlays of a lower offset.</summary>
    protected virtual void Lift() => RaiseOverAll(DepthOffset);

    protected static Vector2 CanvasPointOf(SceneObject target) => target.ToCanvas().Translation;

    /// <summary>Shows the card with its centre as near to a point of the canvas as the screen allows.</summary>
    protected void ShowAt(Vector2 centre)
    {
        var room = UiRoot.Canvas.Grown(-Card.Size / 2 - ScreenMargin);
        Root.Place(Vector2.Clamp(centre, room.Min, Vector2.Max(room.Min, room.Max)));
        Show();
    }
}
