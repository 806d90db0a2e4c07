/*
 * Scrolls the recycling lists in a played game and checks which entries their small pool of items
 * holds. A scenario builds a list from markup with a NewList helper, fills it through SetData,
 * scrolls with MoveBy, then reads the pool by item names or the window by label texts. InWindow
 * works only if the SetData callback writes the entry into the row's label. MoveBy wraps a line at
 * once, but a long jump is finished by the frame that game.Step runs, so step before reading the
 * window.
 */
namespace Lanternfall.Play;

public sealed class RecyclingListScenarios
{
    /// <summary>
    /// Equals the cell height in ListTemplate and the height of its row label, so n * RowHeight
    /// scrolls n whole rows. Change them together.
    /// </summary>
    private const float RowHeight = 50;

    // A window of ten rows: twelve items, and half the pool's extent is 300. The first row's centre is 25 below the top.
    private const string ListTemplate = """
        <Panel>
          <ScrollView name="View" size="400,500">
            <Grid name="Grid" cell="400,50" vertical="true" at="0,225"><Add type="OptimizeScroll" /></Grid>
          </ScrollView>
        </Panel>
        """;

    /// <summary>
    /// A line's height over the centre is 225 - 50 * entry + the total scroll, and it wraps once
    /// that passes 300 either way. The moves add up, so each check depends on those before it: 80,
    /// 120, 130, 80, 30, -10, 4410.
    /// </summary>
    [Fact]
    public Task A_line_wraps_each_way_when_it_lies_half_the_pool_from_the_centre_and_the_view_springs_only_at_the_ends() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var (view, list, row) = NewList();
            List<int> filled = [];
            list.SetData<int>((item, _, n) => (item.Require<Label>().Text, _) = ($"{n}", Record(n)), Range(100), row);
            Assert.Equal(Range(12), filled);
            Assert.Equal(Names(0, 12), Pool());
            Assert.False(view.RestrictWithinPanel);

            // The first line is 225 + 80 above the centre: it goes below the last, as entry 12, 600 lower.
            Move(80, [12]);
            Assert.Equal(Names(1, 12), Pool());
            Assert.Equal(-600, list.getIndexObj(11).LocalPosition.Y);
            Assert.False(view.RestrictWithinPanel);
            // Total 120: entry 1 stands at 225 - 50 + 120 = 295, just short of the limit. Ten more
            // bring it to 305, and it becomes entry 13.
            Move(40, []);
            Move(10, [13]);
            // Back: the last line comes before the first, until the first entry is in the pool again.
            Move(-50, [1]);
            Move(-50, [0]);
            Assert.Equal(Names(0, 12), Pool());
            // Entry 0 is in the pool, but its centre at 255 is above the window's edge at 250.
            Assert.Equal(Enumerable.Range(1, 10), InWindow(view, list));
            // Total -10: entry 11 lies at -335, past the limit, but no entry comes before 0, so
            // nothing is filled and the view may spring.
            Move(-40, []);
            Assert.True(view.RestrictWithinPanel);

            // A jump of 88 rows wraps one line at its move; before the frame is drawn the rest follow it, or its window
            // would stay empty, as nothing moves the clip again.
            Move(4420, [12]);
            Assert.Empty(InWindow(view, list));
            filled.Clear();
            game.Step();
            // Entries passed over on the way are filled too. The pool ends as 87 to 98, with entry
            // 87 at 225 - 4350 + 4410 = 285.
            Assert.Equal(Enumerable.Range(13, 86), filled);
            Assert.Equal(Enumerable.Range(88, 10), InWindow(view, list));
            Assert.False(view.RestrictWithinPanel);

            // At the end a line of no entry is wrapped in, and the view springs back to the last row.
            view.MoveBy(new(0, 150));
            game.Step();
            Assert.Equal(Names(89, 12), Pool());
            Assert.False(list.getIndexObj(11).Active);
            view.MoveBy(new(0, 10));
            Assert.True(view.RestrictWithinPanel);
            view.SpringWithinBounds();
            game.Wait(1);
            Assert.Equal(Enumerable.Range(90, 10), InWindow(view, list));

            int Record(int n)
            {
                filled.Add(n);
                return n;
            }

            void Move(float by, int[] fills)
            {
                // Clearing first limits the comparison to this move. No frame runs in between, so
                // it sees just the wraps that MoveBy makes itself.
                filled.Clear();
                view.MoveBy(new(0, by));
                Assert.Equal(fills, filled);
            }

            List<string> Pool() => PoolNames(list);
        });

    [Fact]
    public Task Fewer_entries_than_items_leave_the_rest_hidden_and_wrap_no_further() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            // Entries; items shown after scrolling down eight rows; the pool's first and last names then.
            foreach (
                var (entries, shownAfter, firstName, lastName) in new[]
                {
                    (0, 0, "000", "011"),
                    (5, 5, "000", "011"),
                    (12, 11, "001", "012"),
                }
            )
            {
                var (view, list, row) = NewList();
                var fills = 0;
                list.SetData<int>((_, _, _) => fills++, Range(entries), row);
                // Twelve items are built even for no entries; those past the last entry are
                // hidden, not left out.
                Assert.Equal(12, list.Owner.Children.Count);
                Assert.Equal(Math.Min(entries, 12), list.Owner.Children.Count(item => item.Active));

                fills = 0;
                // With 12 entries the first line wraps once, as the hidden 012, so 11 stay shown.
                // With 0 or 5 the pool already ends in hidden lines and stays where it is.
                for (var move = 0; move < 8; move++)
                    view.MoveBy(new(0, RowHeight));
                game.Step();
                Assert.Equal((firstName, lastName), (list.getIndexObj(0).Name, list.getIndexObj(11).Name));
                Assert.Equal(shownAfter, list.Owner.Children.Count(item => item.Active));
                Assert.Equal(0, fills);
                Assert.True(view.RestrictWithinPanel);
                view.Owner.Parent!.Destroy();
            }
        });

    [Fact]
    public Task A_refill_starts_a_grid_list_again_at_the_top_and_leaves_hero_items_in_place() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var (view, list, row) = NewList();
            List<int> entries = [.. Range(100)];
            list.SetData<int>((item, _, n) => item.Require<Label>().Text = $"{n}", entries, row);
            view.MoveBy(new(0, 40 * RowHeight));
            game.Step();
            Assert.Equal(Enumerable.Range(40, 10), InWindow(view, list));

            entries = [.. Range(200)];
            list.SetData<int>((item, _, n) => item.Require<Label>().Text = $"{n}", entries, row);
            Assert.Equal(Names(0, 12), PoolNames(list));
            Assert.Equal(Range(10), InWindow(view, list));

            // The list took a copy: a change to the caller's list shows only at the next SetData.
            entries[20] = -1;
            // Entry 20 was not among the first twelve, so it is filled only now, after the change.
            // A list that read the caller's entries would show -1 here.
            view.MoveBy(new(0, 15 * RowHeight));
            game.Step();
            Assert.Equal(Enumerable.Range(15, 10), InWindow(view, list));

            // A hero list's callback places its items: a refill renames them by their places and refills them there.
            var heroes = NewList<OptimizeScrollHero>(
                "size=\"500,500\"",
                """<Group name="List" at="-180,130"><Add type="OptimizeScrollHero" /></Group>"""
            );
            List<(int Index, SceneObject Item)> placed = [];
            heroes.SetData<int>(Place, Range(60), row);
            Assert.Equal(20, heroes.Owner.Children.Count);
            heroes.getScrollView.MoveBy(new(0, 1000));
            game.Step();
            var before = Enumerable.Range(0, 20).Select(heroes.getIndexObj).ToList();
            Assert.Equal("012", before[0].Name);
            placed.Clear();
            heroes.SetData<int>(Place, Range(60), row);
            Assert.Equal(Enumerable.Range(0, 20), placed.Select(entry => entry.Index));
            // The same objects in the same pool order: the item that was 012 is filled as index 0
            // and becomes 000.
            Assert.Equal(before, placed.Select(entry => entry.Item));
            Assert.Equal(Names(0, 20), [.. before.Select(item => item.Name)]);

            void Place(SceneObject item, int index, int _)
            {
                item.Place(new(index % 4 * 120, index / 4 * -OptimizeScrollHero.LineSize));
                placed.Add((index, item));
            }
        });

    [Fact]
    public Task A_pool_list_keeps_the_items_it_gives_up_for_its_next_build() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var list = NewList<OptimizeScrollPool>(
                "size=\"500,500\"",
                """<Group name="List"><Add type="OptimizeScrollPool" /></Group>"""
            );
            var row = Templates.Parse("""<Label size="100,100" />""", "row");
            list.SetData<int>(null, Range(30), row);
            // ceiling(500 / 240) + 2 lines of four.
            var items = list.Owner.Children.ToHashSet();
            Assert.Equal(20, items.Count);

            list.ClearChildList();
            // The items given up are neither hidden nor doomed, so the next build can take them
            // back.
            Assert.All(items, item => Assert.True(item.Active && !item.IsDoomed));
            // Makes the next SetData build its items again instead of refilling those in place, so
            // it is set before that call.
            list._firstSet = true;
            list.SetData<int>(null, Range(30), row);
            Assert.Equal(items, list.Owner.Children.ToHashSet());

            list.ClearChildList();
            list.ClearPool();
            list._firstSet = true;
            list.SetData<int>(null, Range(30), row);
            // With the pool emptied, twenty new items are made. The old twenty still count as
            // children here, hence 40, and the next check counts the active ones outside the first
            // set.
            Assert.Equal(40, list.Owner.Children.Count);
            Assert.Equal(20, list.Owner.Children.Count(item => item.Active && !items.Contains(item)));
        });

    [Fact]
    public Task A_horizontal_list_makes_its_lines_by_the_cell_height_and_is_never_recycled() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var list = NewList<OptimizeScroll>(
                "movement=\"horizontal\" size=\"500,300\"",
                """<Grid name="List" cell="100,50"><Add type="OptimizeScroll" /></Grid>"""
            );
            var row = Templates.Parse("""<Label size="100,50" />""", "row");
            var fills = 0;
            list.SetData<int>((_, _, _) => fills++, Range(203), row);
            // The view's width of 500 is divided by the cell's height of 50, not its width of 100:
            // 10 + 2 = 12.
            Assert.Equal(500 / 50 + 2, list.Owner.Children.Count);
            list.getScrollView.MoveBy(new(-3000, 0));
            game.Step();
            Assert.Equal(12, fills);
            Assert.Equal("011", list.getIndexObj(11).Name);
        });

    [Fact]
    public Task Rows_past_the_thousandth_keep_their_order_and_entries_are_handed_ahead_once() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var (view, list, row) = NewList();
            List<int> ahead = [];
            list.SetData<int>((item, _, n) => item.Require<Label>().Text = $"{n}", Range(1100), row, ahead.Add);
            // The twelve items, then the 24 lines after them.
            Assert.Equal(Enumerable.Range(12, 24), ahead);

            view.MoveBy(new(0, 985 * RowHeight));
            game.Step();
            // The window goes from 985..994 to 1014..1023, across the change from three digits to
            // four. As text 1000 sorts before 999, so an order taken from the names would fail
            // here.
            for (var line = 0; line < 30; line++)
            {
                Assert.Equal(Enumerable.Range(985 + line, 10), InWindow(view, list));
                view.MoveBy(new(0, RowHeight));
            }
            Assert.Equal(Names(1014, 12), PoolNames(list));

            // Back up the list, every entry has been shown or handed already, and none twice.
            view.MoveBy(new(0, -1015 * RowHeight));
            game.Step();
            Assert.Equal(Range(10), InWindow(view, list));
            Assert.Equal(ahead.Count, ahead.Distinct().Count());
        });

    private static (ScrollView View, OptimizeScroll List, SceneObject Row) NewList()
    {
        var screen = Templates.Parse(ListTemplate, "list").Copy(UiRoot.Root);
        var row = Templates.Parse("""<Label size="400,50" />""", "row");
        return (screen.Require<ScrollView>("View"), screen.Require<OptimizeScroll>("View/Grid"), row);
    }

    private static List<string> PoolNames(RecyclingList list) =>
        [.. Enumerable.Range(0, list.Owner.Children.Count).Select(place => list.getIndexObj(place).Name)];

    /// <summary>A list named "List" in a scroll view of the attributes given.</summary>
    private static T NewList<T>(string view, string list)
        where T : RecyclingList =>
        Templates
            .Parse($"""<Panel><ScrollView name="View" {view}>{list}</ScrollView></Panel>""", "list")
            .Copy(UiRoot.Root)
            .Require<T>("View/List");

    private static IEnumerable<int> Range(int count) => Enumerable.Range(0, count);

    /// <summary>
    /// D3 is a least width: 7 gives 007, and 1014 stays 1014.
    /// </summary>
    private static List<string> Names(int first, int count) =>
        [.. Enumerable.Range(first, count).Select(index => $"{index:D3}")];

    /// <summary>The entries whose rows show in the window, from the top.</summary>
    private static List<int> InWindow(ScrollView view, RecyclingList list) =>
        [
            .. from label in list.Owner.GetAllInChildren<Label>()
            let centre = Playthrough.CentreOf(label.Owner)
            where view.Owner.ScreenBounds().Contains(centre)
            orderby centre.Y descending
            select Utils.ToInt(label.Text, -1),
        ];
}
