namespace Lanternfall.Client;

/// <summary>
/// While a lesson's hand points at another widget, its overlay takes every press beside that widget: the button this
/// stands on shows grey then, as a button does that cannot be pressed, and comes back as the lesson moves on.
/// </summary>
public sealed class GreyWhileLessonPointsElsewhere : Behaviour
{
    private bool isGreyed;

    /// <summary>A lesson's hand points, and not at this button nor at anything in it.</summary>
    public static bool IsHeldBack(SceneObject button) =>
        PanelManage.Visible<UIGuidePanel>() is { IsPointing: true, m_objDest: { } target }
        && !target.IsWithin(button)
        && !button.IsWithin(target);

    protected override void OnFrame()
    {
        var isHeldBack = IsHeldBack(Owner);
        if (isHeldBack != isGreyed && Get<Button>() is { } button)
            button.Interactable = !(isGreyed = isHeldBack);
    }

    protected override void OnDisable()
    {
        if (isGreyed && Get<Button>() is { } button)
            button.Interactable = true;
        isGreyed = false;
    }
}
