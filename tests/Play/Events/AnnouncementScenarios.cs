namespace Lanternfall.Play;

public sealed class AnnouncementScenarios
{
    private static List<MEventData> Queue => DataManager.getUiNewActivityTipsssData().activityList;

    [Fact]
    public Task The_days_first_show_announces_each_running_event_with_a_picture_once() =>
        Scenario.Play(game =>
        {
            game.SkipsAnnouncements = false;
            game.LogIn(prepare: call => call.Team.RaiseTo(20));
            var tips = game.Panel<UINewActivityTips>();
            Assert.Equal(
                [
                    ActivityType.Dial,
                    ActivityType.OpenDressCarnival,
                    ActivityType.ForcsRewards,
                    ActivityType.DiscountGift,
                ],
                Queue.Select(entry => (ActivityType)entry.mData.Type)
            );
            Assert.NotNull(tips.Root.Require<Picture>("Picture").Texture);
            NamesItsEvent(tips);
            game.Audit(tips);
            game.Shot("ActivityTipsOpen");

            game.Click<UINewActivityTips>("ButtonClose");
            Assert.Equal(3, Queue.Count);
            NamesItsEvent(tips);
            game.Shot("ActivityTipsOpen.Carnival");
            for (var left = 3; left > 1; left--)
            {
                game.Click<UINewActivityTips>("ButtonClose");
                Assert.Equal(left - 1, Queue.Count);
                NamesItsEvent(tips);
            }
            // Go on the last picture opens its event, and the queue is left empty.
            game.Click<UINewActivityTips>("GoButton");
            game.UntilHidden<UINewActivityTips>();
            var hub = game.Panel<UiActionPanel>();
            Assert.Equal((int)ActivityType.DiscountGift, hub.Tabs.Single(tab => tab.Owner.Require("Select").Active).id);
            Assert.Empty(Queue);
            Assert.False(DataManager.getNewActivityData().m_CanShowAcPanel);

            // The city shows again later in the day, back from the events and again back from the bag, without a
            // second announcement.
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            game.Panel<UiMain>();
            game.Click<UiMain>("AnchorBottomRight/ButtonBag");
            game.Panel<UIBag>();
            game.Click<UIBag>("AnchorTopLeft/Button_Back");
            game.UntilHidden<UIBag>();
            game.Panel<UiMain>();
            game.Wait(1);
            Assert.Equal([typeof(UiMain)], game.VisiblePanels.Select(panel => panel.GetType()));
            Assert.Single(DataManager.getNewActivityData()._activityOpenList, entry => entry.mData.Type == 116);
        });

    /// <summary>
    /// The picture on show is the first queued event's, and its art writes that event's name, so that a player knows
    /// which event the button goes to.
    /// </summary>
    private static void NamesItsEvent(UINewActivityTips tips)
    {
        var shown = Queue[0].mData;
        var art = "art/UiTexUseCode/Word/" + shown.ActivityTextureId + ".svg";
        Assert.Same(
            Assets.Load<Texture>("UiTexUseCode/Word/" + shown.ActivityTextureId),
            tips.Root.Require<Picture>("Picture").Texture
        );
        var words = System
            .Xml.Linq.XDocument.Parse(System.Text.Encoding.UTF8.GetString(Assets.ReadBytes(art)!))
            .Descendants()
            .Where(element => element.Name.LocalName == "text")
            .Select(element => element.Value.Trim());
        Assert.Contains(shown.Name, words);
    }

    [Fact]
    public Task Each_go_opens_its_event_under_the_announcement_which_goes_on_to_the_next() =>
        Scenario.Play(game =>
        {
            game.SkipsAnnouncements = false;
            game.LogIn(prepare: call => call.Team.RaiseTo(20));
            game.Panel<UINewActivityTips>();

            // The wheel's page opens at once, and the carnival's picture shows over it.
            game.Click<UINewActivityTips>("GoButton");
            game.Panel<UIDial>();
            Assert.Equal(ActivityType.OpenDressCarnival, (ActivityType)Queue[0].mData.Type);
            game.Click<UINewActivityTips>("GoButton");
            game.Panel<UICarnival>();
            Assert.Equal(ActivityType.ForcsRewards, (ActivityType)Queue[0].mData.Type);

            // The contest's page follows its ranking; the next picture comes a moment later, still on top.
            game.Click<UINewActivityTips>("GoButton");
            game.Panel<ZhanLiBiPinPanel>();
            game.Wait(2);
            Assert.Equal(ActivityType.DiscountGift, (ActivityType)Queue.Single().mData.Type);
            game.Shot("ActivityTipsOpen.OverContest");
            game.Click<UINewActivityTips>("ButtonClose");
            game.UntilHidden<UINewActivityTips>();
            Assert.Empty(Queue);
            Assert.True(game.IsShowing<ZhanLiBiPinPanel>());
        });
}
