/*
 * Builds small scenes under one root object and checks what two widgets do with them. The first
 * test lets a head find its parts among its children, and the second steps the runtime by hand
 * until a button's spring has ended. xUnit makes a new instance for each test, so each has its own
 * root, destroyed in Dispose.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    [Fact]
    public void A_head_takes_its_picture_name_and_boss_mark_from_its_children()
    {
        SceneObject head = new("Head", _world);
        SceneObject picture = new("HeadTexture", head);
        var (sprite, name) = (picture.Add(new Sprite()), picture.Add(new Label()));
        SceneObject boss = new("BossTag", head);
        var cls = head.Add(new HeadCls());
        CardTableData row = new() { Id = 1001 };

        cls.Init(row);
        Assert.Equal((sprite, name, boss, row), (cls.mHeadSprite, cls.mNameLbl, cls.mBossTag, cls.mCardData));
        // An object without the picture child makes Init throw.
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Bare", _world).Add(new HeadCls()).Init(row));

        ProLabel attack = new() { type = 1, value = 40 };
        attack.ResetValue();
        Assert.Equal((1, 0), (attack.type, attack.value));
    }

    [Fact]
    public void A_button_springs_back_and_then_clears_its_tweens()
    {
        SceneObject button = new("Button", _world);
        var click = button.Add(new UiButtonClick());
        // Ten seconds is far longer than the 0.1 stepped below, so this tween can be done only if
        // the spring stopped it.
        var drift = button.MoveTo(new(0, 500, 0), 10).Unscaled();

        click.back();
        Assert.Equal(new Vector3(0.95f), button.LocalScale);
        for (var i = 0; i < 5; i++)
            Runtime.Step(0.02f);
        Assert.Equal(Vector3.One, button.LocalScale);
        Assert.True(drift.IsDone, "The spring's end stops the other tweens of the button.");
    }
}
