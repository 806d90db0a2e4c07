/*
 * Checks the pool that keeps arena models for reuse by name. ProcessInstantiateObjectDead hides a
 * model and counts it, ResourceModelPool hands it back, and CheckPoolNum empties a pool that has
 * reached its limit. The pool is a singleton, so it is released before and after each test to keep
 * models and counts from leaking between them.
 */
namespace Lanternfall.Client.Tests;

public sealed class ArenaOnlineModelPoolTests : IDisposable
{
    private readonly SceneObject _world = new("World");

    public ArenaOnlineModelPoolTests() => ArenaOnlineModelPoolMgr.ReleaseInstance();

    public void Dispose()
    {
        ArenaOnlineModelPoolMgr.ReleaseInstance();
        _world.DestroyNow();
    }

    private static ArenaOnlineModelPoolMgr Pool => ArenaOnlineModelPoolMgr.Ins;

    [Fact]
    public void A_model_put_away_comes_back_for_the_same_name_and_leaves_the_count()
    {
        var lantern = new SceneObject("Lantern", _world);
        Pool.ProcessInstantiateObjectDead(lantern);
        Assert.False(lantern.Active);
        Assert.Equal(1, Pool.modelNum);

        Assert.Same(lantern, Pool.ResourceModelPool(ArenaOnlineModelPoolMgr.ActorPath, "Lantern"));
        Assert.True(lantern.Active);
        Assert.Equal(0, Pool.modelNum);

        // A model destroyed while it waited is not handed out again.
        var gone = new SceneObject("Lantern", _world);
        Pool.ProcessInstantiateObjectDead(gone);
        gone.DestroyNow();
        // The name matches, so only the destroyed state keeps the old object from coming back; the
        // pool has to supply another.
        Assert.NotSame(gone, Pool.ResourceModelPool("UIPrefab/", "Lantern"));
    }

    [Fact]
    public void The_pool_keeps_nineteen_models_and_destroys_them_all_at_twenty()
    {
        var models = Enumerable
            .Range(0, ArenaOnlineModelPoolMgr.maxModelNum)
            .Select(i => new SceneObject($"M{i % 4}", _world))
            .ToList();
        foreach (var model in models.Take(ArenaOnlineModelPoolMgr.maxModelNum - 1))
            Pool.ProcessInstantiateObjectDead(model);
        Pool.CheckPoolNum();
        Assert.Equal(ArenaOnlineModelPoolMgr.maxModelNum - 1, Pool.modelNum);
        Assert.All(models, model => Assert.False(model.IsDoomed));

        // The last model was held back until now. It brings the count to maxModelNum, and the next
        // check destroys the newcomer along with the rest.
        Pool.ProcessInstantiateObjectDead(models[^1]);
        Pool.CheckPoolNum();
        Assert.Equal(0, Pool.modelNum);
        Assert.All(models, model => Assert.True(model.IsDoomed));
    }
}
