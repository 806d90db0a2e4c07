/*
 * Checks what SessionScope.End drops and what it keeps. Each test notes the current instances,
 * changes some state, ends the session and compares identities and values: account data and built
 * panels are replaced, while tables, pools, the panel manager and outside listeners carry on.
 * EndRun goes further and drops the strings as well, but not the item table.
 */
using Lanternfall.Rules;

namespace Lanternfall.Client.Tests;

public sealed class SessionTests : ShellTest
{
    [Fact]
    public void A_new_session_drops_what_the_account_made_and_keeps_what_serves_every_account()
    {
        var (user, bag, mail) = (UserData.me, UiBagData.me, DataManager.getMailData());
        var (items, strings, pools, panels) = (Table<ItemData>.me, StringManager.me, ObjectsPoolMgr.me, PanelManage.me);
        var tasks = SamplePanel.Build(PanelID.TaskPanel);
        tasks.Show();
        // Due after one second, within the 1.5 that pass below, so a timer that survived the end
        // would show up in Calls.
        tasks.StartTimer();
        GameData.Ins.currentInsanceChapter = 17;
        GameData.Ins.m_gridTempArr[0] = 1010;
        GameData.Ins.mGetItemId = 100001;
        GameData.Ins.m_pushTag = "arena";
        // Chosen at server selection, before the login reply that ends the session.
        GameData.m_Ext = "http://10.0.0.7:8080/api/";

        SessionScope.End();
        Pass(1.5f);

        Assert.NotSame(user, UserData.me);
        Assert.NotSame(bag, UiBagData.me);
        Assert.NotSame(mail, DataManager.getMailData());
        Assert.Same(items, Table<ItemData>.me);
        Assert.Same(strings, StringManager.me);
        Assert.Same(pools, ObjectsPoolMgr.me);
        Assert.Same(panels, PanelManage.me);

        Assert.True(tasks.Root.IsGone);
        // The panel goes without its hide hook, so neither "hide" nor "timer" follows.
        Assert.Equal(["show"], tasks.Calls);
        // The manager itself was kept, along with the factory and the template, so the panel can
        // be built again without registering it.
        var rebuilt = PanelManage.me.Require(PanelID.TaskPanel);
        Assert.NotSame(tasks, rebuilt);
        Assert.False(rebuilt.IsVisible());

        // Back to the starting values, which are 1 for the chapter and not 0.
        Assert.Equal(
            (1, 0, 0),
            (GameData.Ins.currentInsanceChapter, GameData.Ins.m_gridTempArr[0], GameData.Ins.mGetItemId)
        );
        Assert.Equal("arena", GameData.Ins.m_pushTag);
        Assert.Equal("http://10.0.0.7:8080/api/", GameData.m_Ext);
        // These two outlive a session, so they are put back by hand or they would reach later
        // tests.
        GameData.Ins.m_pushTag = "";
        GameData.m_Ext = "";
    }

    [Fact]
    public void A_dropped_panel_hears_no_more_ticks_or_events_and_others_still_do()
    {
        var tasks = SamplePanel.Build(PanelID.TaskPanel);
        tasks.Listen();
        var ticks = 0;
        // Belongs to no panel, so it has to survive the end and show that the ticks themselves go
        // on.
        Game.Ins.UpdateCDTimeDo += () => ticks++;

        SessionScope.End();
        Game.Ins.InvokeRepet();
        Pass(2.5f);
        ObserverEvent.SendEvent(eEventType.MainUpdateRole);

        Assert.Empty(tasks.Calls);
        Assert.True(ticks >= 2);
    }

    [Fact]
    public void What_a_session_makes_after_it_ends_belongs_to_the_next_and_the_end_of_the_run_drops_all()
    {
        var (items, strings) = (Table<ItemData>.me, StringManager.me);
        SessionScope.End();
        // Made after the first end, so it belongs to the next session, and the second end has to
        // replace it as well.
        var user = UserData.me;
        GameData.Ins.currentInsanceChapter = 4;
        SessionScope.End();
        Assert.NotSame(user, UserData.me);
        Assert.Equal(1, GameData.Ins.currentInsanceChapter);
        Assert.Same(items, Table<ItemData>.me);

        SessionScope.EndRun();
        Assert.NotSame(strings, StringManager.me);
        Assert.Same(items, Table<ItemData>.me);
    }
}
