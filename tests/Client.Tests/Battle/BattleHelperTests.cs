namespace Lanternfall.Client.Tests;

public sealed class BattleHelperTests
{
    [Fact]
    public void Manual_big_skills_are_written_as_bars_and_commas_and_none_as_a_nought()
    {
        Assert.Equal("|12,3,2", new BigSkillProcess(12, 3, 2).GetStringValue());
        Assert.Equal("12,3,2|15,4,2", BigSkillProcess.Join([new(12, 3, 2), new(15, 4, 2)]));
        Assert.Equal("0", BigSkillProcess.Join([]));
    }

    [Fact]
    public void A_counter_answers_true_only_on_its_last_try()
    {
        var counter = new Counter();
        counter.Reset(3);
        Assert.Equal([false, false, true, false, false], Enumerable.Range(0, 5).Select(_ => counter.Try()));
        counter.Reset(0);
        Assert.False(counter.Try());
        counter.Reset(2);
        counter.Disable();
        Assert.Equal([false, false], Enumerable.Range(0, 2).Select(_ => counter.Try()));
    }
}
