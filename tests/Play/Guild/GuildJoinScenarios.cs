/*
 * Plays three guild scenarios through the client's own panels, each in its own Playthrough:
 * joining an open guild, applying to one that approves its members, and a quit that the server
 * refuses. Each logs in with the team raised to a chosen level and opens the guild list from the
 * city. It then picks a target from AllGuilds, which asks the server directly, and brings that
 * guild's row on screen with GoToPageOf and ScrollTo. Clicks that send a request are followed by
 * UntilAnswered before the rows or the keeper's data are read. Checks compare what the panels show
 * with the shared state in UserData and DataManager.
 */
using System.Numerics;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildJoinScenarios
{
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";
    /// <summary>
    /// Path from the panel's root to the paged list. Search results hang under ChaZhaoGongNengQu/Bg
    /// instead, so RowsOf does not see them.
    /// </summary>
    private const string Rows = "JiaRuGongNengQu/ScrollViewBody/ScrollView/Grid";

    /// <summary>
    /// Needs a keeper without a guild: once one has been joined, the same button opens
    /// UiLabourMainNewPanel. The wait lets the first page arrive before a caller reads its rows.
    /// </summary>
    private static UiLabourCreat OpenFromCity(Playthrough game)
    {
        game.Click<UiMain>(GuildButton);
        var panel = game.Panel<UiLabourCreat>();
        game.UntilAnswered();
        return panel;
    }

    /// <summary>
    /// Collects the rows from the grid at each call. Call it again after a page turn or a redraw,
    /// because an array taken earlier still describes the previous drawing.
    /// </summary>
    private static LabourCreatItem[] RowsOf(UiLabourCreat panel) =>
        [.. panel.Root.Require(Rows).GetAllInChildren<LabourCreatItem>()];

    [Fact]
    public Task At_level_20_a_keeper_pages_through_the_guilds_searches_one_and_joins_an_open_one() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(20));
            var panel = OpenFromCity(game);
            game.Read("1/3");
            var first = RowsOf(panel);
            Assert.Equal(10, first.Length);
            Assert.All(first, row => Assert.Matches(@"^\d+/\d+$", row.GongHuiRenShu.Text));
            Assert.All(first, row => Assert.StartsWith("Lv.", row.nLvel.Text));
            game.Shot("LabourCreatPanel");
            // Rows stand 110 apart from (10, -10), and a refill springs the list back to its rest at (257, -92).
            Assert.All(
                first.Index(),
                pair => Assert.Equal(new Vector3(10, -110 * pair.Index - 10, 0), pair.Item.Owner.LocalPosition)
            );
            var list = panel.Root.Require<ScrollView>("JiaRuGongNengQu/ScrollViewBody/ScrollView");
            list.MoveBy(new(0, 200));
            // Proves that the list really was moved; otherwise the wait for its rest below would
            // pass at once and show nothing.
            Assert.NotEqual(new Vector3(257, -92, 0), list.Owner.LocalPosition);
            game.Click(panel.Root.Require("JiaRu"));
            // The list moves back over time, so its place is polled and anything within half a
            // unit of the rest counts as arrived.
            game.Until(
                () => Vector3.Distance(new(257, -92, 0), list.Owner.LocalPosition) < 0.5f,
                "the list back at its rest"
            );
            // The list of guilds is lifted over the panel as it shows.
            Assert.True(
                panel.Root.Require<DrawPanel>("JiaRuGongNengQu/ScrollViewBody/ScrollView").Depth
                    > panel.Root.Require<DrawPanel>().Depth
            );

            // The label counts pages from 1 while requests count from 0, so "1/3" is page 0.
            // Turning past either end gives a notice and leaves the label as it was.
            game.Click(panel.Root.Require("JiaRuGongNengQu/prev"));
            game.Read("This is the first page.");
            game.Click(panel.Root.Require("JiaRuGongNengQu/next"));
            game.UntilAnswered();
            game.Read("2/3");
            game.Click(panel.Root.Require("JiaRuGongNengQu/next"));
            game.UntilAnswered();
            game.Wait(2.1f);
            game.Click(panel.Root.Require("JiaRuGongNengQu/next"));
            game.Read("This is the last page.");
            game.Read("3/3");

            // A search by id finds the guild, with the same row.
            var model = DataManager.getLabourData();
            // Needs at least three guilds in the model's current list, since the index is fixed.
            var wanted = model.m_labourList[2];
            game.Click(panel.Root.Require("ChaZhao"));
            game.Type(panel.Root.Require("ChaZhaoGongNengQu/IdInput"), $"{wanted.ID}");
            game.Click(panel.Root.Require("ChaZhaoGongNengQu/Search"));
            game.UntilAnswered();
            var found = Assert.Single(panel.Root.Require("ChaZhaoGongNengQu/Bg").GetAllInChildren<LabourCreatItem>());
            Assert.Equal(wanted.Name, found.Name.Text);
            game.Shot("LabourCreatPanel-search");

            // An open guild whose level limit fits takes the keeper at once, and the hub follows.
            game.Click(panel.Root.Require("JiaRu"));
            // The limit equals the keeper's level, so this also checks that level 20 is enough for
            // a limit of 20. A full guild is passed over, and First throws if no guild fits.
            var open = AllGuilds(game).First(row => row is { Require: 0, Lvllimit: 20 } && row.Members < row.MaxLimit);
            GoToPageOf(game, panel, open.ID);
            // Looked up only after paging, so that the button belongs to the row now on screen.
            var openRow = RowsOf(panel).Single(row => row.id == open.ID);
            ClickRow(game, panel, openRow.ApplyBtn);
            game.UntilAnswered();
            game.Panel<UiLabourMainNewPanel>();
            Assert.Equal(open.ID, UserData.Player.Labour.Id);
            Assert.False(game.IsShowing<UiLabourCreat>());
            Assert.Contains(UserData.Player.User.Pid, UserData.Player.Labour.Members.Keys);

            // The hall lists every member, online first, and a plain member may leave but not manage.
            game.ClickText("Guild hall");
            var hall = game.Panel<UiLabourMain>();
            var guild = UserData.Player.Labour;
            Assert.Equal(guild.Members.Count, hall.Rows.Count);
            game.Read($"{guild.Members.Count}/{guild.MaxLimit}");
            var shown = hall.Rows.Select(row => row.Require<LabourItem>()).ToList();
            var online = shown.Select(row => row.isOnline).ToList();
            // True sorts above false in descending order, so online, offline, online would be
            // reordered and fail, while online, online, offline passes.
            Assert.Equal(online.OrderDescending(), online);
            Assert.True(hall.Root.Require("BtnTuiChuGongHui").Active);
            Assert.False(hall.Root.Require("BtnGongHuiGuanLi").Active);
            game.Shot("LabourPanel");
            game.Click(hall.Root.Require("BtnTuiChuGongHui"));
            // One join has been made by now, and the prompt shows four left. It is not confirmed,
            // so the keeper is still a member when the scenario ends.
            game.Read("Joins left today: 4×");
            game.Shot("LabourPanel-quit");
        });

    [Fact]
    public Task An_application_by_approval_shows_its_mark_and_minutes_later_the_guild_button_opens_the_hub() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            var panel = OpenFromCity(game);
            // As these scenarios show, Require 0 admits at once, 1 leaves an application waiting
            // and 2 takes nobody. The level limit must be within the keeper's 30, or the
            // application would be refused for level instead.
            var byApproval = AllGuilds(game)
                .First(row => row is { Require: 1, Lvllimit: <= 30 } && row.Members < row.MaxLimit);
            GoToPageOf(game, panel, byApproval.ID);
            var row = RowsOf(panel).Single(row => row.id == byApproval.ID);
            ClickRow(game, panel, row.ApplyBtn);
            game.UntilAnswered();
            // The page is drawn again and springs back to the top, and only the guild applied to wears the mark.
            var list = panel.Root.Require("JiaRuGongNengQu/ScrollViewBody/ScrollView");
            game.Until(
                () => Vector3.Distance(new(257, -92, 0), list.LocalPosition) < 0.5f,
                "the list back at its rest"
            );
            var rows = RowsOf(panel);
            // The first row being clickable shows that the list is back at its top. Either part
            // may be the one showing, because the guild applied to can itself be the first row.
            Assert.True(game.CanClick(rows[0].ApplyBtn) || game.CanClick(rows[0].pHadShen));
            Assert.All(rows, other => Assert.Equal(other.id == byApproval.ID, other.pHadShen.Active));
            Assert.All(rows, other => Assert.Equal(other.id != byApproval.ID, other.ApplyBtn.Active));
            // Taken again from the redrawn rows, as the row found before the click belongs to the
            // earlier drawing.
            row = rows.Single(row => row.id == byApproval.ID);
            ScrollTo(game, panel, row.pHadShen);
            Assert.True(game.CanClick(row.pHadShen));
            game.Scroll(panel.Root.Require("JiaRuGongNengQu/ScrollViewBody"), -1);
            game.Wait(0.3f);
            game.Shot("LabourCreatPanel-applied");

            // The list drawn again by the server still marks that guild alone.
            GoToPageOf(game, panel, byApproval.ID);
            Assert.All(RowsOf(panel), other => Assert.Equal(other.id == byApproval.ID, other.pHadShen.Active));
            // Sent straight to the server, because the row's apply button is hidden once the mark
            // shows.
            game.Refused(
                ReqURL.LABOUR_APPLY,
                [("id", byApproval.ID)],
                $"You have already applied to {byApproval.Name}."
            );

            // The closed and the too-high are refused by the stand-in too.
            var closed = AllGuilds(game).First(guild => guild.Require == 2);
            game.Refused(ReqURL.LABOUR_APPLY, [("id", closed.ID)], $"{closed.Name} takes no new members.");
            // Closed guilds are left out so that the level is the reason for the refusal. A list
            // with no guild above 30 is allowed, and the check is then skipped.
            var high = AllGuilds(game).FirstOrDefault(guild => guild.Lvllimit > 30 && guild.Require != 2);
            if (high is not null)
                game.Refused(
                    ReqURL.LABOUR_APPLY,
                    [("id", high.ID)],
                    $"{high.Name} takes members from team level {high.Lvllimit}."
                );

            game.Click(panel.Root.Require("AnchorTopLeft/ButtonBack"));
            game.Panel<UiMain>();
            game.Calendar.Advance(TimeSpan.FromMinutes(6));
            // This request is not about guilds, yet the membership is checked right after it, so
            // an approval has to reach the client without a guild panel being opened.
            game.Ask(ReqURL.CHAT_WORLD_OPEN);
            Assert.Equal(byApproval.ID, UserData.Player.Labour.Id);
            game.Click<UiMain>(GuildButton);
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            Assert.Contains(game.Texts, text => text.Contains("Guild hall"));
            // A join by approval counts towards the day's joins, and the refused applications
            // above add nothing to the count.
            Assert.Equal(1, UserData.Player.DailyTimes.LabourJoinTimes);
        });

    /// <summary>A quit that the server refuses leaves the keeper in the guild's hall, with its way back to the city.</summary>
    [Fact]
    public Task A_refused_quit_leaves_the_hall_on_screen() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(20));
            var panel = OpenFromCity(game);
            game.Click(panel.Root.Require("JiaRu"));
            var open = AllGuilds(game).First(row => row is { Require: 0, Lvllimit: 20 } && row.Members < row.MaxLimit);
            GoToPageOf(game, panel, open.ID);
            ClickRow(game, panel, RowsOf(panel).Single(row => row.id == open.ID).ApplyBtn);
            game.UntilAnswered();
            game.Panel<UiLabourMainNewPanel>();
            game.ClickText("Guild hall");
            var hall = game.Panel<UiLabourMain>();

            var refusal = Net.MsgJson.Frame(
                Net.MsgId.ACK_ERROR,
                ReqURL.LABOUR_QUIT,
                new Net.Error { Id = 1, Desc = "Not now." }
            );
            // Only the quit gets the prepared refusal; other requests go on through deliver. The
            // response keeps the default status 200, so the refusal is carried by the framed body
            // and not by HTTP.
            game.Network.Carrier = (request, deliver) =>
                request.Path == ReqURL.LABOUR_QUIT
                    ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(refusal) })
                    : deliver();
            // A closed prompt's handler left from before: the confirm takes it off.
            var stale = false;
            ObserverEvent.AddEventListener(Client.SLG.eEventType.PormoptCloseMsg, _ => stale = true);
            game.Click(hall.Root.Require("BtnTuiChuGongHui"));
            game.Panel<UiPrompt3>();
            game.ClickText(StringManager.GetById(672));
            game.UntilAnswered();
            game.Read("Not now.");
            // Sent by hand because a leftover handler can only be noticed by raising its event:
            // had the confirm not removed it, stale would turn true here.
            ObserverEvent.SendEvent(Client.SLG.eEventType.PormoptCloseMsg);
            Assert.False(stale, "the closed prompt's handler is still there");
            game.Network.Carrier = null;
            Assert.Equal(open.ID, UserData.Player.Labour.Id);
            game.Panel<UiLabourMain>();
            game.Click(hall.Root.Require("AnchorTopLeft/ButtonBack"));
            game.UntilHidden<UiLabourMain>();
        });

    /// <summary>
    /// Asks page 0 once for PageCount, then fetches all the pages. PageCount is used as the index
    /// of the last page, hence the + 1: a value of 2 gives pages 0, 1 and 2.
    /// </summary>
    private static List<LabourListItem> AllGuilds(Playthrough game)
    {
        var first = game.Ask(ReqURL.LABOUR_OPEN, ("page", 0)).Require<LabourList>(MsgId.ACK_LABOUR_LIST);
        return
        [
            .. Enumerable
                .Range(0, first.PageCount + 1)
                .SelectMany(page =>
                    game.Ask(ReqURL.LABOUR_OPEN, ("page", page)).Require<LabourList>(MsgId.ACK_LABOUR_LIST).Labours
                ),
        ];
    }

    /// <summary>Scrolls the list down until the button can be clicked.</summary>
    private static void ClickRow(Playthrough game, UiLabourCreat panel, SceneObject button)
    {
        ScrollTo(game, panel, button);
        game.Click(button);
    }

    /// <summary>Scrolls the list down until a click would reach the part of a row.</summary>
    private static void ScrollTo(Playthrough game, UiLabourCreat panel, SceneObject part)
    {
        // Stops after 12 notches without an error even if the part is still out of reach, so
        // callers must click or check it afterwards. It only scrolls down, so a row above the view
        // is not found. The wait lets the list move before CanClick is asked again.
        for (int notch = 0; notch < 12 && !game.CanClick(part); notch++)
        {
            game.Scroll(panel.Root.Require("JiaRuGongNengQu/ScrollViewBody"), -1);
            game.Wait(0.3f);
        }
    }

    /// <summary>Pages on with the panel's own buttons until the guild's row shows.</summary>
    private static void GoToPageOf(Playthrough game, UiLabourCreat panel, int guild)
    {
        // Goes back to the first page, since the loop only turns forward and would miss a guild on
        // an earlier page.
        DataManager.getLabourData().GetLabourOpenMsg(0);
        game.UntilAnswered();
        // The guild must be in the list, because finding its row is what ends the loop. Rows are
        // read anew on each pass, after the page's answer has come.
        while (!RowsOf(panel).Any(row => row.id == guild))
        {
            game.Click(panel.Root.Require("JiaRuGongNengQu/next"));
            game.UntilAnswered();
        }
    }
}
