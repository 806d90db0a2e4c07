using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

public sealed class NoticeBarScenarios
{
    [Fact]
    public Task Notices_run_where_they_cover_no_text_and_no_button() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            bar.showCommonNotice("Fresh herring at the market.", null);
            AssertCoversNothing(bar, game.Panel<UiMain>());
            game.Shot("TvPanel-over-city");

            Game.Open(PanelID.ChatPanel);
            AssertCoversNothing(bar, game.Panel<UIChat>());
            game.ClickText("System");
            game.Shot("TvPanel-over-chat");
            AssertCoversNothing(bar, game.Panel<UIChat>());

            Game.Open(PanelID.BagPanel);
            bar.showCommonNotice("Fresh herring at the market.", null);
            AssertCoversNothing(bar, game.Panel<UIBag>());
            game.Shot("TvPanel-over-bag");

            // Over a victory the strips run above the winged title and its stars.
            game.StartStage(10101);
            game.FinishBattle();
            var title = game.Panel<UiWin>().Root.Require("Sprite_title");
            game.Wait(7);
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            bar.showCommonNotice("Fresh herring at the market.", null);
            game.Step();
            game.Shot("TvPanel-over-victory");
            var parts = title.GetAllInChildren<Sprite>().Where(part => part.IsRunning).Select(OnCanvas).ToList();
            Assert.NotEmpty(parts);
            foreach (var strip in Strips(bar))
                Assert.All(parts, part => Assert.True(strip.Intersect(part).Grown(-Vector2.One).IsEmpty, $"{part}"));
            AssertCoversNothing(bar, game.Panel<UiWin>());
        });

    [Fact]
    public Task Notices_cross_neither_the_chapter_banner_nor_a_pop_up_title() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
            var campaign = game.Panel<UIInstance>();
            bar.showCommonNotice("Fresh herring at the market.", null);
            game.Step();
            game.Shot("TvPanel-over-campaign");
            AssertCoversNothing(bar, campaign);

            game.Click(campaign.m_backBtn);
            game.UntilHidden<UIInstance>();
            game.ClickText("Mail");
            var mail = game.Panel<UIEmail>();
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            game.Step();
            game.Shot("TvPanel-over-mail");
            AssertCoversNothing(bar, mail);
        });

    private static Rect[] Strips(UiTvPanel bar) =>
        [
            .. bar
                .Root.GetAllInChildren<Sprite>()
                .Where(strip => strip.IsRunning && strip.Owner.Name.StartsWith("HeiDi"))
                .Select(OnCanvas),
        ];

    /// <summary>The bar's strips touch no text and no button of the screen under them.</summary>
    private static void AssertCoversNothing(UiTvPanel bar, PanelBase under)
    {
        var strips = Strips(bar);
        Assert.NotEmpty(strips);
        var covered = under
            .Root.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.PlainText != "")
            .Select(label => (label.Owner.Path, Area: label.TextBounds.Transformed(label.Owner.ToCanvas())))
            .Concat(
                under
                    .Root.GetAllInChildren<ClickArea>()
                    .Where(area => area.IsRunning && area.IsInteractive)
                    .Select(area => (area.Owner.Path, Area: area.Bounds.Transformed(area.Owner.ToCanvas())))
            )
            .Where(thing => strips.Any(strip => !strip.Intersect(thing.Area).Grown(-Vector2.One).IsEmpty))
            .Select(thing => $"{thing.Path} {thing.Area}");
        Assert.True(!covered.Any(), string.Join("\n", covered));
    }

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());
}
