/*
 * Checks that ActorResMgr keeps the TemplatesKept most recently requested models, by registering a
 * source that counts how often each of its models is built.
 */
namespace Lanternfall.Client.Tests;

public sealed class ModelCacheTests
{
    private const string Prefix = "cachetest-";
    private static readonly Dictionary<string, int> Builds = [];

    // Models of this test alone, counted as they are built.
    static ModelCacheTests() =>
        Assets.Register(path =>
        {
            var name = path[ResourcePathDefine.ActorModelPath.Length..];
            if (
                !path.StartsWith(ResourcePathDefine.ActorModelPath, StringComparison.Ordinal)
                || !name.StartsWith(Prefix)
            )
                return null;
            // A count of 2 means that the cache had dropped the model and had to build it again.
            Builds[name] = Builds.GetValueOrDefault(name) + 1;
            return SceneObject.NewTemplate(name);
        });

    [Fact]
    public void OnlyTheModelsAskedForLastStayCached()
    {
        const int Kept = ActorResMgr.TemplatesKept;
        var first = ActorResMgr.me.GetActorRes(Prefix + 0);
        for (var model = 1; model < Kept; model++)
            ActorResMgr.me.GetActorRes(Prefix + model);

        // Asking again makes a model the latest, so that the next newcomer pushes out the second instead.
        Assert.Same(first, ActorResMgr.me.GetActorRes(Prefix + 0));
        // Models 0 to Kept - 1 fill the cache and 0 was just renewed, so this newcomer pushes out
        // 1.
        ActorResMgr.me.GetActorRes(Prefix + Kept);
        Assert.Same(first, ActorResMgr.me.GetActorRes(Prefix + 0));
        // This builds 1 a second time and pushes out 2, which is not asked for again and so keeps
        // its count of 1.
        ActorResMgr.me.GetActorRes(Prefix + 1);

        Assert.Equal(1, Builds[Prefix + 0]);
        Assert.Equal(2, Builds[Prefix + 1]);
        Assert.All(Enumerable.Range(2, Kept - 1), model => Assert.Equal(1, Builds[Prefix + model]));
    }
}
