/*
 * Plays one run of the power contest from login to its end: the ranking, the prizes by place, the
 * goals, the hero and the event's text are visited in turn through the page's tabs. The steps
 * build on one another in a single game, so the order matters: one goal is claimed before the
 * server is asked to refuse it, and the clock is moved last, because the city's button is gone
 * after that.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class PowerContestScenarios
{
    private const string Button = "AnchorTopLeft/ZhanLiBiPin";
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task The_contest_ranks_by_power_pays_a_goal_once_and_its_place_by_letter_when_it_ends() =>
        Scenario.Play(game =>
        {
            // The highest power is set before login. At 2600 the first two goals can be claimed,
            // while the goal with id 4 is still out of reach, which the refusals below rely on.
            game.LogIn(prepare: call => call.Player.HistoryFp = 2600);
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            city.RefreshRedPoint();
            Assert.True(city.Root.Require(Button + "/RedPoint").Active);
            game.Click<UiMain>(Button);
            var page = game.Panel<ZhanLiBiPinPanel>(patience: 5);
            // The page opens before its ranking has arrived, so the data is awaited first and the
            // rows built from it next. The checks on the first row need both.
            game.Until(() => Events.zhanLiData is { Count: 50 }, "the ranking");
            game.Read("Contest of Might");
            var ranking = page.Root.Require("HuoDongPaiMing/ScrollView/Grid");
            game.Until(() => ranking.Children.Count(row => row.Active) > 3, "the ranking's rows");
            Assert.True(ranking.Children[0].Require("Place/First").Active);
            // A ranked head is drawn with its card's own icon; a head the card table lacks shows the stranger.
            var head = Events.zhanLiData![0].Player.Head;
            var card = Table<CardTableData>.me.Require(head);
            Assert.Equal(
                UiCardData.me.GetCardIconName(card.Id, card.Card2DFigure),
                ranking.Children[0].Require<Sprite>("Head/Icon").SpriteName
            );
            Assert.Equal("icon-profile", PaiMingItem.HeadIcon(999_999));
            game.Read(Events.zhanLiData![0].Player.Nick);
            // A place of -1 means that the player is not ranked, and either text is accepted. A
            // place of 12 would read "Rank 12".
            game.Read(Events.mPos == -1 ? "You are not on the list yet." : $"Rank {Events.mPos}");
            game.Audit(page);
            game.Shot("ZhanLiBiPin");

            game.Click<ZhanLiBiPinPanel>("BiaoQian/PaiMingJiangLi");
            game.Read("Ranks 4 to 10");
            game.Shot("ZhanLiBiPin.Places");

            // Two goals are reached: the first claimed moves to the end of the list as claimed.
            game.Click<ZhanLiBiPinPanel>("BiaoQian/ZhanLiJiangLi");
            Assert.True(page.Root.Require("BiaoQian/ZhanLiJiangLi/RedPoint").Active);
            game.Read("Your highest power: 2600");
            // These rows are read again after the claim, when the last of them must hold the goal
            // that was first, the one starting at 1000.
            var goals = page.reward.Rows;
            Assert.Equal([ZLRewardItem.Claimable, ZLRewardItem.Claimable], goals.Take(2).Select(row => row.state));
            // A goal not reached yet wears another face than one to claim.
            var notYet = goals.First(row => row.state == ZLRewardItem.NotReached);
            Assert.NotSame(Face(goals[0]), Face(notYet));
            game.Shot("ZhanLiBiPin.Goals");
            game.Click(goals[0].Button);
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 100002 && gain.count == 10000);
            game.Until(() => goals[^1].state == ZLRewardItem.Claimed, "the claimed goal last");
            Assert.Equal(1000, goals[^1].m_Data!.StartPoint);
            game.Refused(ReqURL.GAIN_FP, [("id", 2)], "You have already claimed that.");
            game.Refused(ReqURL.GAIN_FP, [("id", 4)], "Your power has not reached that yet.");

            game.Click<ZhanLiBiPinPanel>("BiaoQian/YingXiongJieShao");
            game.Read("Tavi");
            game.Shot("ZhanLiBiPin.Hero");
            game.Click<ZhanLiBiPinPanel>("BiaoQian/HuoDongShuoMing");
            game.Read("one week in four");
            game.Click<ZhanLiBiPinPanel>("ButtonBack");
            game.UntilHidden<ZhanLiBiPinPanel>();

            // After the week and a new login, the place's prize is in the mail and the contest's button is gone.
            GM.me.Run("# servertime 168h");
            game.UntilAnswered();
            // The session is dropped only once the clock command is answered, so the new login
            // already falls after the contest's week.
            game.LoseSession();
            game.LogIn();
            game.UntilAnswered();
            Assert.Contains(UserData.Player.Mail.Mails.Values, letter => letter.Title == "The Contest of Might");
            Assert.False(Events.CheckActivityAlive(ActivityType.ForcsRewards));
            Assert.False(game.Panel<UiMain>().Root.Require(Button).Active);
        });

    /// <summary>
    /// Compares the pictures found and not the sprite names, so two names that lead to the same
    /// artwork count as one face.
    /// </summary>
    private static Artwork? Face(ZLRewardItem row) => ArtLibrary.Find(row.Button.Require<Sprite>().SpriteName);
}
