/*
 * Tests how BenchTool reports benchmarks, using two fakes in place of real measurements. RunHere
 * runs one benchmark, prints its figures and turns an exception into a failure line and exit code
 * 1. RunEach calls a delegate for each name, goes on after a failure and sums up the failed ones
 * at the end.
 */
namespace Lanternfall.Workbench.Tests;

public sealed class BenchToolTests
{
    private sealed class Failing : IBenchmark
    {
        public IEnumerable<Figure> Measure()
        {
            // As an iterator, this hands over its first figure before it throws, so there is
            // something to print ahead of the failure.
            yield return new("fake.calls", 3, "calls");
            throw new InvalidOperationException("Gave up waiting for the reply.\nShowing: nothing");
        }
    }

    private sealed class Measuring : IBenchmark
    {
        public IEnumerable<Figure> Measure() => [new("fake.calls", 3, "calls"), new("fake.rows", 7, "rows")];
    }

    [Fact]
    public void A_benchmark_that_fails_prints_what_it_measured_and_a_line_that_names_it()
    {
        StringWriter output = new(),
            errors = new();

        var code = BenchTool.RunHere(new Failing(), figures => figures, output, errors);

        Assert.Equal(1, code);
        // The failure line holds the type's name and only the first line of the two-line message;
        // the exception's type goes to the error output.
        Assert.Equal(
            ["fake.calls 3 calls", "failed Failing: Gave up waiting for the reply."],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Contains("InvalidOperationException", errors.ToString());
    }

    [Fact]
    public void A_benchmark_that_measures_prints_its_figures_alone()
    {
        StringWriter output = new(),
            errors = new();

        var code = BenchTool.RunHere(new Measuring(), figures => figures, output, errors);

        Assert.Equal(0, code);
        Assert.Equal(
            ["fake.calls 3 calls", "fake.rows 7 rows"],
            output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)
        );
        Assert.Empty(errors.ToString());
    }

    /// <summary>
    /// Every code but 0 counts as a failure, and the run's own result is then 1, even when a
    /// benchmark returned 134.
    /// </summary>
    [Theory]
    [InlineData(new int[] { 0, 0, 0 }, 0, "")]
    [InlineData(new int[] { 0, 1, 0 }, 1, "1 of 3 benchmarks failed, the figures above are the others': B")]
    [InlineData(new int[] { 134, 0, 1 }, 1, "2 of 3 benchmarks failed, the figures above are the others': A, C")]
    public void A_run_goes_on_past_a_failed_benchmark_and_names_each_one_that_failed(
        int[] codes,
        int expected,
        string named
    )
    {
        string[] names = ["A", "B", "C"];
        List<string> ran = [];
        StringWriter output = new();

        var code = BenchTool.RunEach(
            names,
            name =>
            {
                ran.Add(name);
                return codes[Array.IndexOf(names, name)];
            },
            output
        );

        Assert.Equal(expected, code);
        // All three names must have run, in the order given, also when the first one failed.
        Assert.Equal(names, ran);
        Assert.Equal(named, output.ToString().Trim());
    }
}
