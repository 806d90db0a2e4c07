/*
 * Pins the results of small helpers for names, text, lists, dates, folders and configuration.
 * Random helpers are fed scripted draws so that their retries can be traced. The startup
 * configuration writes shared settings, so the test that uses it puts them back itself.
 */
namespace Lanternfall.Client.Tests;

public sealed class UtilityTests
{
    [Theory]
    [InlineData(new[] { "-batchmode", "project-harbour", "project-other" }, "harbour")]
    [InlineData(new[] { "-batchmode" }, "test")]
    [InlineData(new[] { "project" }, "test")]
    public void A_build_names_its_project_from_its_arguments(string[] args, string name) =>
        Assert.Equal(name, Function.GetProjectName(args));

    /// <summary>
    /// Length counts as well as value: 103999 misses the skill atlas that 104001 reaches, h0999
    /// misses the head atlas that h1000 reaches, and 120 and 1200001 are second-atlas items while
    /// 12000 is not. A letter inside the digits, as in 12a0001, rules all three out.
    /// </summary>
    [Theory]
    [InlineData("104001", true, true, false)]
    [InlineData("103999", false, true, false)]
    [InlineData("10401", false, false, false)]
    [InlineData("h1000", false, true, false)]
    [InlineData("h0999", false, false, false)]
    [InlineData("h999", false, false, false)]
    [InlineData("120", false, false, true)]
    [InlineData("1200001", false, true, true)]
    [InlineData("-1200001", false, true, true)]
    [InlineData("12000", false, true, false)]
    [InlineData("12a0001", false, false, false)]
    [InlineData("", false, false, false)]
    public void Icon_names_pick_the_second_atlas_of_their_kind(string icon, bool skill, bool head, bool item) =>
        Assert.Equal(
            (skill, head, item),
            (ParameterDef.IsSkill2Atlas(icon), ParameterDef.IsHead2Atlas(icon), ParameterDef.IsItem2Atlas(icon))
        );

    /// <summary>
    /// Ignores the bounds it is given and throws once its draws run out, so a helper that draws
    /// more often than scripted fails the test.
    /// </summary>
    private sealed class Scripted(params int[] draws) : Random
    {
        private readonly Queue<int> _draws = new(draws);

        public override int Next(int maxValue) => _draws.Dequeue();

        public override int Next(int minValue, int maxValue) => _draws.Dequeue();
    }

    [Fact]
    public void Random_letters_keep_a_drawn_code_that_is_a_letter_and_draw_again_for_one_that_is_not()
    {
        Assert.Equal("5", Utils.GetNumberAndUpperAndLowerCase(new Scripted(5)));
        Assert.Equal("B", Utils.GetNumberAndUpperAndLowerCase(new Scripted(66)));
        // 40, 95 and 91 are the codes of (, _ and [, so the helper draws on until 70 gives F.
        Assert.Equal("F", Utils.GetNumberAndUpperAndLowerCase(new Scripted(40, 95, 91, 70)));
        Assert.Equal("q", Utils.GetUpperAndLowerCase(new Scripted(93, 113)));
    }

    [Fact]
    public void Small_text_and_value_helpers_follow_their_rules()
    {
        Assert.Equal(["a", "b"], Utils.StringIndexOf("a|b", "ignored"));
        Assert.Equal(("abc", "ab"), (Utils.StringAdd("a", "b", "c"), Utils.StringAdd("a", "b", "c", "d")));
        Assert.True(Utils.StringToEnum("friend", out Battle.TargetCamp camp) && camp == Battle.TargetCamp.Friend);
        // Enum.TryParse would accept numeric text, so the helper has to refuse it itself.
        Assert.False(Utils.StringToEnum("1", out Battle.TargetCamp _));
        Assert.Equal([1, 2, 3], Utils.RandList([1, 2, 3], 5).Order());
        Assert.Equal(2, Utils.RandList([1, 2, 3], 2).Distinct().Count());
        List<int[]> graph =
        [
            [1, 2],
        ];
        var copy = Utils.Clone(graph);
        Assert.Equal(graph, copy);
        Assert.NotSame(graph[0], copy[0]);
    }

    [Fact]
    public void A_build_copies_a_folder_whole_and_deletes_it()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        var (source, copy) = (Path.Combine(root, "source"), Path.Combine(root, "copy"));
        Directory.CreateDirectory(Path.Combine(source, "inner"));
        var locked = Path.Combine(source, "inner", "locked.txt");
        File.WriteAllText(locked, "kept");
        // Windows refuses to delete a read-only file, so DeleteFolder has to get past the flag in
        // nested folders too.
        File.SetAttributes(locked, FileAttributes.ReadOnly);

        Function.CopyFolder(source, copy);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(copy, "inner", "locked.txt")));
        Function.DeleteFolder(root);
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void The_sort_keeps_ties_in_order_and_loses_nothing_to_a_comparer_that_contradicts_itself()
    {
        var numbers = Enumerable.Range(0, 200).ToList();
        numbers.StableSort(Utils.By((int number) => number % 7));
        Assert.Equal(Enumerable.Range(0, 200).OrderBy(number => number % 7), numbers);

        Random whim = new(1);
        // These comparers break the rules of an ordering, so only the contents are checked
        // afterwards.
        numbers.StableSort((_, _) => -1);
        numbers.StableSort((_, _) => whim.Next(-1, 2));
        Assert.Equal(Enumerable.Range(0, 200), numbers.Order());
    }

    /// <summary>
    /// 3725 is 1 h, 2 min and 5 s. The long overload prints hours and does not wrap them at 24,
    /// while the int overload leaves them out, so the cast picks the format.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05", "02:05")]
    [InlineData(360_000, "100:00:00", "00:00")]
    [InlineData(-5, "00:00:00", "00:00")]
    public void A_countdown_never_runs_below_zero(int seconds, string withHours, string without) =>
        Assert.Equal(
            (withHours, without),
            (Utils.GetTimeDiffFormatString((long)seconds), Utils.GetTimeDiffFormatString(seconds))
        );

    /// <summary>
    /// 57600 seconds are 16 hours, and eight more reach midnight of 2 January.
    /// </summary>
    [Fact]
    public void Dates_are_eight_hours_ahead_of_UTC() => Assert.Equal(new(1970, 1, 2), Utils.GetTime("57600"));

    [Theory]
    [InlineData("a,,b", "a", "", "b")]
    [InlineData("a,b,", "a", "b")]
    [InlineData("\"x,y\",z", "\"x,y\"", "z")]
    public void Splitting_honours_quotes(string text, params string[] expected)
    {
        List<string> fields = [];
        Utils.Split(text, fields, ',');
        Assert.Equal(expected, fields);
    }

    [Fact]
    public void ToBase64_escapes_a_query_value() => Assert.Equal("a+b%2bc%2f%e7%81%af", Utils.ToBase64("a b+c/灯"));

    [Fact]
    public void A_configuration_skips_comments_and_lines_that_are_no_pair()
    {
        // The third count has two equals signs and is no pair, so 2 stands; TRUE is read despite
        // its capitals, and fast is no number, so the speed falls back to 1.5.
        GemConfig config = new("#count=1\r\ncount = 2\ncount=3=4\nlocal=TRUE\nspeed=fast");

        Assert.Equal(
            (2, true, 1.5f),
            (config.GetInt("count", 0), config.GetBool("local", false), config.GetFloat("speed", 1.5f))
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_desktop_build_may_force_the_packaged_resources(bool isPhone, bool forced)
    {
        var wasPhone = Runtime.IsPhone;
        Runtime.IsPhone = isPhone;
        try
        {
            StartupConfig.Init(new GemConfig("load_is_force_local = True\n #note = 1"));
            Assert.Equal(forced, ResourceLoadConfig.m_sbIsForceLocal);
            // A # starts a comment only in the first column; after a space the line is a pair
            // whose key is trimmed.
            Assert.Equal(1, new GemConfig(" #note = 1").GetInt("#note", 0));
        }
        finally
        {
            Runtime.IsPhone = wasPhone;
            StartupConfig.Init(new GemConfig(null));
        }
    }
}
