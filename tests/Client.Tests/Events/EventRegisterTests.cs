/*
 * Checks how the event register combines the events named in the player's record with those pushed
 * by configuration. UpdateData and OnConfiguredPush both rebuild the register, and the tests then
 * read its entries, its pages and its list of shown ids. A configured event replaces the table's
 * event of the same activity, and has a page only while it runs. Whether it runs depends on the
 * server clock, so the clock is set before each rebuild.
 */
using Lanternfall.Rules.Events;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class EventRegisterTests : PlayerTest
{
    private const long Now = 1_800_000_000;

    private static UiNewActivityData Events => DataManager.getNewActivityData();

    /// <summary>
    /// Puts the world's opening one hour before now, so events timed from the opening are in their
    /// first round.
    /// </summary>
    public EventRegisterTests()
    {
        ServerTime.me.serverTime = Now;
        Player.OpenTime = (int)(Now - 3600);
    }

    private static ConfEvent Configured(int kind, long start, long end) =>
        new()
        {
            Id = kind,
            StartTime = start,
            EndTime = end,
        };

    [Fact]
    public void A_configured_wheel_takes_the_tables_place_and_keeps_it_after_every_rebuild()
    {
        Assert.Empty(Events.activityPanels);
        Assert.False(Events.CheckActivityAlive(ActivityType.Dial));

        // The lanterns run without a page of their own; the wheel's first round opened with the world.
        Player.Event.EventIds = new() { [111] = 111, [116] = 1600 };
        Events.UpdateData();
        Assert.True(Events.CheckActivityAlive(ActivityType.OnlineRewards));
        Assert.Equal(PanelID.Null, Events.activityPanels[ActivityType.OnlineRewards]);
        Assert.Equal(EventWindow.FromOpening, Events.activityIds[116].mData.Condition);

        Events.OnConfiguredPush(Configured(9, Now - 60, Now + 3600));
        // The extra rebuild matters: the player's record still names row 1600 for the wheel, and
        // that row must not win its place back.
        Events.UpdateData();
        var wheel = Events.activityIds[116];
        Assert.Equal(EventWindow.Configured, wheel.mData.Condition);
        // The end time comes from the push, while the name checked below comes from table row
        // 6005.
        Assert.Equal((0, Now + 3600), (wheel.mData.DisplayOrder, wheel.endTime));
        Assert.Equal(MEventData.GetEventData(6005)!.Name, wheel.mData.Name);
        Assert.Equal(PanelID.DialMain, Events.activityPanels[ActivityType.Dial]);
    }

    [Fact]
    public void A_configured_event_yet_to_start_is_known_and_gets_its_page_once_it_starts()
    {
        Events.OnConfiguredPush(Configured(10, Now + 60, Now + 3600));
        Assert.True(Events.activityIds.ContainsKey((int)ActivityType.CFForcesTo));
        Assert.False(Events.CheckActivityAlive(ActivityType.CFForcesTo));
        Assert.DoesNotContain((int)ActivityType.CFForcesTo, Events.intList);

        // The clock now equals the start time exactly, which already counts as started. Moving the
        // clock alone registers nothing; the push that follows does.
        ServerTime.me.serverTime = Now + 60;
        // A push of a kind that does not exist keeps every record, and registers every kind again.
        Events.OnConfiguredPush(Configured(6, Now, Now + 3600));
        Assert.Null(Events.Configured(6));
        Assert.Equal(PanelID.CfForcesToPanel, Events.activityPanels[ActivityType.CFForcesTo]);
        Assert.Contains((int)ActivityType.CFForcesTo, Events.intList);
    }
}
