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
    public Task Five_thousand_rows_scroll_through_one_screenful_of_cells() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var screen = Templates.Parse(ListTemplate, "list").Copy(UiRoot.Root);
            var row = Templates.Parse("""<Label size="400,50" />""", "row");
            var (view, list) = (screen.Require<ScrollView>("View"), screen.Require<OptimizeScroll>("View/Grid"));
            var fills = 0;
            Show(Rows);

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
}
