/*
 * Builds a small model and checks which of its parts an effect is attached to when the part is
 * looked up by name.
 */
namespace Lanternfall.Client.Tests;

public sealed class EffectMountTests : IDisposable
{
    private readonly SceneObject _model = new("Body");

    public void Dispose() => _model.DestroyNow();

    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("hand", "Body/arm/hand")]
    [InlineData("cape", "Body/cape")]
    [InlineData("tail", null)]
    public void A_mount_is_the_model_or_its_first_part_of_that_name_shown_or_not(string anchor, string? expected)
    {
        var arm = new SceneObject("arm", _model);
        // Two parts are called hand. The search goes down into arm before it reaches the later
        // direct child, so the deeper one wins.
        _ = new SceneObject("hand", arm);
        _ = new SceneObject("hand", _model);
        _ = new SceneObject("cape", _model) { Active = false };

        var mount = RolePlayEffect.GetAnchor(_model, anchor);

        Assert.Equal(expected, mount is null ? null : PathOf(mount));
        // Both effect classes must find the same object, or both find none.
        Assert.Same(mount, RoleBehitEffect.GetAnchor(_model, anchor));
    }

    private static string PathOf(SceneObject node) =>
        node.Parent is { } parent ? $"{PathOf(parent)}/{node.Name}" : node.Name;
}
