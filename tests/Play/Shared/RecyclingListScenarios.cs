namespace Lanternfall.Play;

public sealed class RecyclingListScenarios
{
    private const int Rows = 5000;
    private const float RowHeight = 50;

    private const string ListTemplate = """
        <Panel>
          <ScrollView name="View" size="400,500">
            <Grid name="Grid" cell="400,50" vertical="true" at="0,225"><Add type="OptimizeScroll" /></Grid>
          </ScrollView>
        </Panel>
        """;

    [Fact]
    public Task Entries_are_handed_ahead_once_each_before_a_cell_shows_them() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var screen = Templates.Parse(ListTemplate, "list").Copy(UiRoot.Root);
            var row = Templates.Parse("""<Label size="400,50" />""", "row");
            var (view, list) = (screen.Require<ScrollView>("View"), screen.Require<OptimizeScroll>("View/Grid"));
            List<int> ahead = [];
            List<int> filled = [];
            list.SetData<int>((_, _, n) => filled.Add(n), Enumerable.Range(0, Rows), row, ahead.Add);

            // Twelve cells, and the 24 lines after them.
            Assert.Equal(Enumerable.Range(0, 12), filled);
            Assert.Equal(Enumerable.Range(12, 24), ahead);

            view.MoveBy(new(0, RowHeight / 2));
            filled.Clear();
            for (var line = 0; line < 40; line++)
                view.MoveBy(new(0, RowHeight));
            Assert.Equal(Enumerable.Range(12, 40), filled);
            Assert.Equal(Enumerable.Range(12, 64), ahead);

            // Back up the list, every entry has been shown or handed already.
            view.MoveBy(new(0, -RowHeight * 40.5f));
            game.Step();
            Assert.Equal(64, ahead.Count);
            Assert.Contains(0, filled);
        });

    [Fact]
    public Task Five_thousand_rows_scroll_through_one_screenful_of_cells() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var screen = Templates.Parse(ListTemplate, "list").Copy(UiRoot.Root);
            var row = Templates.Parse("""<Label size="400,50" />""", "row");
            var (view, list) = (screen.Require<ScrollView>("View"), screen.Require<OptimizeScroll>("View/Grid"));
            var fills = 0;
            Show(Rows);

            // A line that comes into view refills one line of cells. A long jump moves one line at its move, and the
            // rest a line at a time before the frame is drawn.
            view.MoveBy(new(0, RowHeight / 2));
            fills = 0;
            for (var line = 1; line <= 30; line++)
            {
                view.MoveBy(new(0, RowHeight));
                Assert.Equal(line, fills);
            }
            view.MoveBy(new(0, -RowHeight * 30.5f));
            Assert.Equal(30 + 1, fills);
            game.Step();
            Assert.Equal(30 + 30, fills);
            Assert.Equal(Enumerable.Range(0, 10), InWindow());

            while (fills < Rows * 2 && view.Progress.Y < 1)
            {
                game.Scroll(view.Owner, -40);
                game.Wait(0.2f);
                AssertWindowIsFull();
            }
            game.Scroll(view.Owner, -40);
            game.Wait(1);
            Assert.Equal(Enumerable.Range(Rows - 10, 10), InWindow());
            Assert.Equal(12, list.Owner.Children.Count);

            view.MoveBy(new(0, -RowHeight * (Rows - 10 - 995)));
            game.Step();
            Assert.Equal(Enumerable.Range(995, 10), InWindow());
            var centre = Playthrough.CentreOf(view.Owner);
            game.Drag(centre, centre - new Vector2(0, 200));
            game.Wait(2);
            AssertWindowIsFull();
            Assert.InRange(InWindow()[0], 900, 992);

            Show(3);
            Assert.Equal([0, 1, 2], InWindow());
            Show(0);
            Assert.Empty(InWindow());

            void Show(int count) =>
                list.Fill(
                    row,
                    Enumerable.Range(0, count),
                    (Label cell, int n) => (cell.Text, fills) = ($"{n}", fills + 1)
                );

            List<int> InWindow() =>
                [
                    .. from cell in list.Owner.GetAllInChildren<Label>()
                    let centre = Playthrough.CentreOf(cell.Owner)
                    where view.Owner.ScreenBounds().Contains(centre)
                    orderby centre.Y descending
                    select Utils.ToInt(cell.Text, -1),
                ];

            void AssertWindowIsFull() => Assert.Equal(Enumerable.Range(InWindow()[0], 10), InWindow().Take(10));
        });

    [Fact]
    public Task Every_kind_of_list_reaches_its_last_entry() =>
        Scenario.Play(game =>
        {
            const int Entries = 203;
            game.LogInUnseen();
            var cell = Templates.Parse("""<Label size="100,100" />""", "cell");

            // Each is filled while hidden and scrolled before its first frame, as a screen that is opening does.
            Try("horizontal", """<Grid name="List" cell="100,100"><Add type="OptimizeScroll" /></Grid>""");
            Try(
                "vertical",
                """<Grid name="List" cell="100,100" perLine="5" at="-200,0"><Add type="OptimizeScroll" /></Grid>"""
            );
            Try("vertical", """<Group name="List" at="-180,100"><Add type="OptimizeScrollHero" /></Group>""");
            Try("vertical", """<Group name="List" at="-180,100"><Add type="OptimizeScrollPool" /></Group>""");

            void Try(string movement, string content)
            {
                var screen = Templates
                    .Parse(
                        $"""<Panel active="false"><ScrollView name="View" movement="{movement}" size="500,500">{content}</ScrollView></Panel>""",
                        "list"
                    )
                    .Copy(UiRoot.Root);
                var list = screen.Require<RecyclingList>("View/List");
                Fill();
                var cellCount = list.Owner.Children.Count;
                list.ClearChildList();
                Fill();
                screen.Active = true;
                list.getScrollView.MoveBy(movement == "vertical" ? new(0, 20_000) : new(-30_000, 0));
                list.getScrollView.SpringWithinBounds();
                list.Get<Grid>()?.Reposition();
                game.Wait(2);
                list.Get<Grid>()?.Reposition();

                var window = list.getScrollView.Owner.ScreenBounds();
                var seen = list
                    .Owner.GetAllInChildren<Label>()
                    .Where(label => window.Contains(Playthrough.CentreOf(label.Owner)))
                    .Select(label => Utils.ToInt(label.Text, -1))
                    .Order()
                    .ToList();
                Assert.InRange(seen.Count, 5, 25);
                Assert.Equal(Enumerable.Range(Entries - seen.Count, seen.Count), seen);
                Assert.Equal(cellCount, list.Owner.Children.Count);
                screen.Destroy();

                void Fill() =>
                    list.SetData(
                        (item, index, entry) =>
                        {
                            item.Require<Label>().Text = $"{entry}";
                            if (list is OptimizeScrollHero)
                                item.Place(new(index % 4 * 120, index / 4 * -240));
                        },
                        Enumerable.Range(0, Entries),
                        cell
                    );
            }
        });
}
