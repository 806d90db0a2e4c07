namespace Lanternfall.Client;

/// <summary>A button of the equipment screens drawn in two looks: at rest, and while it is pressed.</summary>
public sealed class UIEquipButton : UiCommon
{
    public SceneObject? NormalSprite;
    public SceneObject? OnClickSprite;

    public void NormalBtn() => Look(pressed: false);

    public void ClickBtn() => Look(pressed: true);

    private void Look(bool pressed)
    {
        NormalSprite?.Active = !pressed;
        OnClickSprite?.Active = pressed;
    }
}

/// <summary>The mark that an equipment cell's template carries; it holds nothing.</summary>
public sealed class UIEquipBapItem : UiCommon;
