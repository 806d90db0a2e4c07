/*
 * Checks how behaviour singletons are made or found, how the tick list takes additions and
 * removals, and how a pair aliases its two values. Counted and Ticked only record calls, so the
 * assertions read counts and order from them. The tests release the singletons they have used, so
 * that none carries over.
 */
namespace Lanternfall.Client.Tests;

public sealed class SingletonTests : ShellTest
{
    private sealed class Counted : SingletonBehaviour<Counted>
    {
        public int inits;

        public override void Init() => inits++;
    }

    private sealed class Ticked(List<string> calls, string name) : BattleX.ITickerable
    {
        public void Ticker() => calls.Add(name);
    }

    [Fact]
    public void A_behaviour_singleton_made_on_first_use_runs_its_start_up_twice_and_one_found_in_the_scene_not_at_all()
    {
        Assert.Equal(2, Counted.me.inits);
        Assert.Same(Counted.me, Counted.me);

        Counted.ReleaseInstance();
        Step();
        var placed = new SceneObject("Placed").Add<Counted>();
        Assert.Same(placed, Counted.me);
        // The placed component keeps its own object and one start-up, against two for an instance
        // made by the first access.
        Assert.Equal((1, "Placed"), (placed.inits, placed.Owner.Name));
        Counted.ReleaseInstance();
    }

    [Fact]
    public void What_a_tick_removes_is_ticked_to_the_end_of_that_tick_and_what_it_adds_from_the_next()
    {
        List<string> calls = [];
        var list = BattleX.SingletonManager<Ticked>.me;
        Ticked first = new(calls, "first"),
            second = new(calls, "second");
        list.Add(first);
        list.Add(second);
        // Withdrawn before the first tick, so only the second entry is called; changes made
        // between ticks have taken effect by the next Ticker.
        list.Remove(first);
        list.Ticker();
        Assert.Equal(["second"], calls);

        list.Add(first);
        list.Remove(second);
        Assert.Equal(["second"], calls);
        list.Ticker();
        Assert.Equal(["second", "first"], calls);

        list.Reset();
        list.Ticker();
        Assert.Equal(2, calls.Count);
        BattleX.SingletonManager<Ticked>.ReleaseInstance();
    }

    [Fact]
    public void A_pair_names_its_key_and_value_twice()
    {
        Pair<string, Type> pair = new("Hero", typeof(int)) { second = typeof(string) };
        Assert.Equal(("Hero", typeof(string)), (pair.k, pair.v));
    }
}
