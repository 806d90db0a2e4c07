/*
 * Builds equipment buttons and cells on bare scene objects and calls their press methods directly.
 * Whether a cell accepts a press depends on the shared UiCardData flag, which is saved at
 * construction and put back in Dispose.
 */
namespace Lanternfall.Client.Tests;

public sealed class EquipmentCellTests : IDisposable
{
    private readonly SceneObject _world = new("World");
    private readonly bool _couldClick = UiCardData.me.isCanClick;

    public void Dispose()
    {
        UiCardData.me.isCanClick = _couldClick;
        _world.DestroyNow();
    }

    [Fact]
    public void An_equipment_button_shows_its_pressed_look_only_while_pressed()
    {
        SceneObject button = new("Button", _world);
        var (normal, pressed) = (new SceneObject("Normal", button), new SceneObject("Pressed", button));
        var look = button.Add(new UIEquipButton { NormalSprite = normal, OnClickSprite = pressed });

        look.ClickBtn();
        Assert.Equal((false, true), (normal.Active, pressed.Active));
        look.NormalBtn();
        Assert.Equal((true, false), (normal.Active, pressed.Active));
        // This asks only that the component can be added to an object with no children.
        Assert.NotNull(new SceneObject("Cell", _world).Add(new UIEquipBapItem()));
    }

    [Fact]
    public void An_equipment_cell_ignores_presses_while_the_hero_screen_takes_no_clicks()
    {
        var cell = new SceneObject("Cell", _world).Add(new uiEquipBagItem());
        UiCardData.me.isCanClick = false;
        // The press arrives while the flag is off, so the cell must not even record it as begun.
        cell.OnPress(true);
        Assert.False(cell.isOnpress);
    }
}
