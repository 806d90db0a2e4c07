/*
 * Checks when debug texts may be made over an object and how they are stacked, moved and removed.
 * Begin gives null until a BattleClientDebug is in the scene and its switch is on. The spacing and
 * the running index are static, so the tests measure from the values they find and Dispose cleans
 * up.
 */
namespace Lanternfall.Client.Tests;

public sealed class DebugUiFloatEffectTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

    public void Dispose()
    {
        _world.DestroyNow();
        foreach (var text in Scenes.FindAll<DebugUiFloatEffect>())
            text.Owner.DestroyNow();
        // The offset is static and would otherwise shift the first text of a later test.
        DebugUiFloatEffect.deitaY = 0;
        // The scene reads only local content while it lives.
        ResourceLoadConfig.SetIsForceLocal(_wasForceLocal);
    }

    /// <summary>
    /// Read when the test object is built, before a debug scene can change the setting.
    /// </summary>
    private readonly bool _wasForceLocal = ResourceLoadConfig.m_sbIsForceLocal;

    [Fact]
    public void Texts_exist_only_in_the_debug_scene_with_the_switch_on_and_stand_0_20_40_60_then_0_pixels_apart()
    {
        SceneObject poster = new("Poster", _world);
        Assert.Null(DebugUiFloatEffect.Begin(poster, "Hp:100"));

        var scene = new SceneObject(BattleClientDebug.ObjectName, _world).Add<BattleClientDebug>();
        Assert.Null(DebugUiFloatEffect.Begin(poster, FloatEffectType.Dodge));

        scene.debugInfo.DebugFloatEffect = true;
        var made = DebugUiFloatEffect.index;
        var first = DebugUiFloatEffect.Begin(poster, FloatEffectType.Dodge)!;
        Assert.Equal((nameof(FloatEffectType.Dodge), made + 1), (first.text, first.realIndex));
        var texts = Enumerable.Range(0, 4).Select(_ => DebugUiFloatEffect.Begin(poster, "Hp:-5")!).ToList();
        // One Dodge text and four others were made, so the index is five further on.
        Assert.Equal(made + 5, DebugUiFloatEffect.index);
        Runtime.Step(Frame);
        // Heights are taken relative to the first text, so the fifth reads 0 again once the
        // spacing wraps.
        var lifts = texts.Prepend(first).Select(text => text.y - first.y).ToList();
        Assert.Equal([0f, 20, 40, 60, 0], lifts);

        // Each draw lifts a text by a pixel, and after 1.8 seconds it is gone.
        var height = first.y;
        Runtime.Step(Frame);
        Assert.True(first.y < height);
        for (var time = 0f; time < 2; time += Frame)
            Runtime.Step(Frame);
        Assert.Empty(Scenes.FindAll<DebugUiFloatEffect>());
    }
}
