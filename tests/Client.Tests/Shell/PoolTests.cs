/*
 * Checks the object pools for effects, trails and bag cells: objects are taken, retired and taken
 * again, and identity shows which ones were reused. Retiring an object twice must not file it
 * twice, or two callers would share it.
 */
namespace Lanternfall.Client.Tests;

public sealed class PoolTests : ShellTest
{
    private const string Folder = "Samples/";
    private const string Spark = "SampleSpark";

    /// <summary>
    /// Runs once for the class. Other paths get null, which is what makes "Lost" a missing
    /// template.
    /// </summary>
    static PoolTests() => Assets.Register(path => path.EndsWith(Spark) ? SceneObject.NewTemplate(Spark) : null);

    private static ObjectsPoolMgr Pool => ObjectsPoolMgr.me;

    [Fact]
    public void Effects_come_back_oldest_first_and_one_retired_twice_comes_back_once()
    {
        var (first, second) = (Take(), Take());
        foreach (var effect in new[] { first, first, second })
            Pool.ProcessEffectObjectDead(effect, Folder, bLocateZero: true);

        Assert.Equal([first, second], [Take(), Take()]);
        Assert.True(first!.Active);
        // Both retired effects are out again, so the pool has to make a new one; had the first
        // been filed twice, it would come back here.
        Assert.DoesNotContain(Take(), new[] { first, second });

        static SceneObject? Take() => Pool.CreateEffectObject(Folder, Spark, bNeedPool: true);
    }

    [Fact]
    public void Pre_creating_from_a_missing_template_is_one_error_and_files_nothing()
    {
        Pool.PreCreatePoolObjects(3, Folder, Spark, bNeedPool: true);
        Pool.PreCreatePoolObjects(3, Folder, "Lost", bNeedPool: true);

        Assert.Equal(3, Pool.GetDeadObjectsCount());
        // One report for the whole request, not one for each of the three objects.
        Assert.Single(Faults, fault => fault.StartsWith("can't find the effect"));
    }

    [Fact]
    public void Only_twenty_trails_live_and_one_retired_twice_frees_one_place()
    {
        var trails = Enumerable.Range(0, 20).Select(_ => Take()).ToList();
        // The twenty-first trail is refused with null until a living one is retired.
        Assert.Null(Take());

        Pool.ProcessParticlesTrailDead(trails[7]);
        Pool.ProcessParticlesTrailDead(trails[7]);

        Assert.Equal([trails[7]!, null], [Take(), Take()]);

        static SceneObject? Take() => Pool.CreateParticlesTrailObject(Spark, Vector3.Zero);
    }

    [Fact]
    public void A_recovery_keeps_ten_bag_cells_and_a_destroyed_one_is_not_handed_out()
    {
        var template = SceneObject.NewTemplate("Cell");
        List<SceneObject> Take(int count) => [.. Enumerable.Range(0, count).Select(_ => Pool.GetBagItem(template))];
        var cells = Take(12);

        Pool.RecoverTopool();
        cells[0].Destroy();
        Step();

        // Recovery kept cells 0 to 9 and destroyed the rest. Cell 0 was destroyed while pooled and
        // is passed over, so nine old cells come back in order; the three new ones drop out of the
        // intersection.
        Assert.Equal(cells[1..10], Take(12).Intersect(cells));
        Assert.Equal(Vector3.One, cells[1].LocalScale);
        Assert.True(cells[10].IsGone);
    }
}
