/*
 * Plays guild research from three sides: a day's three researches in a level 5 guild, the limits
 * that a level 1 guild sets, and the agreement of hall and research panel after construction
 * points are given. Each scenario first brings a player of team level 30 into a newly founded
 * guild, then works through the guild hub to the panel it tests. Expected figures are read from
 * the panels' texts and from UserData, which the server's answers update. Limits are tried by
 * direct requests as well as through the panels, so the server's own refusals are checked too.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildResearchScenarios
{
    /// <summary>
    /// Path of the guild button on the city panel; its red point hangs beneath it, so the tests
    /// append "/RedPoint" to reach it.
    /// </summary>
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";

    [Fact]
    public Task A_member_of_a_level_5_guild_researches_with_each_offering_until_the_days_three_are_spent() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                // Founding the guild takes 500 of these diamonds. The rest, with the coins, must
                // cover the three offerings, which cost 120 diamonds and 20,000 coins together.
                call.Wallet.Gain(Currency.Diamond, 1000);
                call.Wallet.Gain(Currency.Coin, 50_000);
                call.Player.Labour.DailyDigTimes = 3;
            });
            game.Ask(ReqURL.LABOUR_CREATE, ("name", "Lumen"), ("icon", 0));
            // 8000 points bring the new guild to level 5, which is checked once the hub is open.
            // Level 5 is also what the last kind of research needs, so none of the six is locked
            // here.
            game.Ask("gm", ("action", "labourExp"), ("value", 8000));
            // The day's digs are spent, so that only research lights the guild's red points.
            for (int dig = 0; dig < 3; dig++)
                game.Ask(ReqURL.LABOUR_TREASURE_DIG, ("x", 100 + dig), ("y", 100));
            // The set-up requests were sent directly; now the client's own guild model asks for
            // the guild, and its answer must be in before the city's red points are worked out.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
            var city = game.Panel<UiMain>();
            city.RefreshRedPoint();
            Assert.True(city.Root.Require(GuildButton + "/RedPoint").Active);

            game.Click(city.Root.Require(GuildButton));
            var hub = game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            Assert.Equal(5, UserData.Player.Labour.Level);
            Assert.True(hub.Root.Require("GongHuiSkill/RedPoint").Active);
            game.ClickText("Research");
            var skills = game.Panel<UiLabourSkill>();
            game.UntilAnswered();
            Assert.Equal(6, skills.mSkillItemList.Count);
            Assert.All(
                skills.mSkillItemList,
                entry => Assert.NotEqual(LabourSkillItemStatus.NotActivated, entry.itemStatus)
            );
            // The header names the guild's coins as the research options and the shop do.
            game.Read("Guild Coins");
            Assert.DoesNotContain("Guild coin", game.Texts);
            game.Shot("LabourSkillPanel");
            // Each kind's level in the list reads as the research panel's title gives it.
            Assert.Equal("Lv0", skills.mSkillItemList[0].sItem.dengJi!.Text);
            // The change of the kind researched first is hidden; asked of an open kind, it records the kind.
            Assert.All(skills.mSkillItemList, entry => Assert.False(entry.sItem.changeButton!.Active));
            // The second kind is used because its change can be told from the first kind's. The
            // button is hidden, so the handler is called directly.
            var open = skills.mSkillItemList[1];
            open.OnChangeClick();
            Assert.Same(open.mSkillData, UiLabourSkillData.me.targetSkillData);
            var first = skills.mSkillItemList[0];
            string name = first.mSkillData.Name;
            game.Click(first.sItem.shengJiButton!);
            var research = game.Panel<UILabourSkillUpPanel>();
            game.Read($"{name}  Lv0");
            // The three offerings add 10, 30 and 150 points. From 0/120 the first two give 10 and
            // then 40; the third makes 190, of which 120 pay for level 1 and 70 are carried into
            // the next bar of 200.
            game.Read("0/120");
            game.Read("3");

            // Both balances are kept before the first offering, so that the differences below are
            // the cost of all three together.
            long coins = UserData.Player.Coin;
            int diamonds = UserData.Player.Diamond;
            game.Click(research.Root.Require("YanFa1/Button"));
            game.UntilAnswered();
            game.Read("10/120");
            Assert.True(research.ShowsEffects);
            game.Shot("LabourSkillUpPanel");
            // The effects show as soon as the answer arrives and must have ended by themselves
            // after this wait, before the second offering.
            game.Wait(1.2f);
            Assert.False(research.ShowsEffects);
            game.Click(research.Root.Require("YanFa2/Button"));
            game.UntilAnswered();
            game.Read("40/120");
            game.Click(research.Root.Require("YanFa3/Button"));
            game.UntilAnswered();
            game.Read($"{name}  Lv1");
            game.Read("70/200");
            Assert.Equal(coins - 20_000, UserData.Player.Coin);
            Assert.Equal(diamonds - 120, UserData.Player.Diamond);
            // The panel read 3 at the start; each of the three offerings took one away.
            Assert.Equal(0, UiLabourSkillData.GetDailyUpSkillTime());
            Assert.Equal(3 * 5 + 190, UserData.Player.Labour.MyExp);

            // The fourth research of the day is refused before it is sent, and by the stand-in too.
            game.Wait(2.1f);
            game.Click(research.Root.Require("YanFa1/Button"));
            game.Read("You have researched three times today. Come back tomorrow.");
            // This request goes past the panel, which has just refused the click. The wordings
            // differ, "three times" on the client and "3 times" from the server, so each check
            // shows which side spoke.
            game.Refused(
                ReqURL.LABOUR_UPSKILL,
                [("skill", 1), ("type", 1)],
                "You have researched 3 times today. Come back tomorrow."
            );

            // The red points follow: nothing waits in the guild now.
            game.Click(research.Root.Require("AnchorTopLeft/ButtonBack"));
            Game.Open(PanelID.LabourMainNew);
            hub = game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            Assert.False(hub.Root.Require("GongHuiSkill/RedPoint").Active);
            // The city's red point gathers those of the guild, so it goes out only because the
            // digs and the researches are both spent.
            Assert.False(DataManager.getLabourData().CheckRedPointForMain());
        });

    [Fact]
    public Task A_kind_opens_with_the_guilds_level_and_research_stops_at_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                // Founding takes 500, which leaves the player enough for the dearest offering: the
                // refusals below come from the guild's level and not from an empty wallet.
                call.Wallet.Gain(Currency.Diamond, 1000);
            });
            game.Ask(ReqURL.LABOUR_CREATE, ("name", "Lumen"), ("icon", 0));
            Game.Open(PanelID.LabourMainNew);
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            game.ClickText("Research");
            var skills = game.Panel<UiLabourSkill>();
            game.UntilAnswered();
            // The last of the six kinds opens at guild level 5, and a new guild is at level 1. Its
            // button is hidden, so the server's refusal has to be asked for by a direct request,
            // with skill 6 for the sixth kind.
            var locked = skills.mSkillItemList.Last();
            Assert.Equal(LabourSkillItemStatus.NotActivated, locked.itemStatus);
            Assert.False(locked.sItem.shengJiButton!.Active);
            game.Read("Opens at guild level 5.");
            game.Shot("LabourSkillPanel-level-1");
            game.Refused(
                ReqURL.LABOUR_UPSKILL,
                [("skill", 6), ("type", 2)],
                $"{locked.mSkillData.Name} opens at guild level 5."
            );

            // At guild level 1 a kind may reach level 1 at most: the points wait beyond it.
            var open = skills.mSkillItemList[0];
            game.Click(open.sItem.shengJiButton!);
            var research = game.Panel<UILabourSkillUpPanel>();
            game.Click(research.Root.Require("YanFa3/Button"));
            game.UntilAnswered();
            // The third offering gives 150 points: 120 fill the bar and raise the kind to level 1,
            // and 30 stay towards the next 200. The kind now equals the guild's level, so the
            // request that follows is refused.
            game.Read("30/200");
            game.Refused(
                ReqURL.LABOUR_UPSKILL,
                [("skill", 1), ("type", 2)],
                $"{open.mSkillData.Name} cannot pass the guild's level 1."
            );
        });

    [Fact]
    public Task After_construction_points_are_given_the_hall_and_research_show_one_level_and_one_count() =>
        Scenario.Play(game =>
        {
            // Set before FoundAGuild, which logs the player in; the chat word used later depends
            // on it.
            game.Gm = true;
            GuildOpenings.FoundAGuild(game);
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
            game.Click(game.Panel<UiMain>().Root.Require(GuildButton));
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            game.Click<UiLabourMainNewPanel>("GongHuiDaTing");
            var hall = game.Panel<UiLabourMain>();
            game.UntilAnswered();
            // Both labels are fetched once and read again after the hall has been closed and
            // reopened, so the last check counts on the hall keeping the same label objects.
            Label level = hall.Root.Require<Label>("GongHuiMingZi/MingZi/DengJi");
            Label points = hall.Root.Require<Label>("GongHuiMingZi/MingZi/GongHuiJianSheShu");
            Assert.Equal(("Level 1", "0"), (level.Text, points.Text));

            // A tester gives the guild construction points from the chat, in the hall.
            game.Press(Key.Return);
            var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
            game.Type(field.Owner, "# labourExp 50000");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Click<UIChat>("BackSprite");
            game.UntilHidden<UIChat>();
            // The hall, still open, shows what the word did, as research does.
            game.Wait(60);
            // The level is taken from the player's data and not written here, so a change in the
            // level table does not break the test as long as 50000 points pass level 1.
            int reached = UserData.Player.Labour.Level;
            Assert.True(reached > 1, "50000 construction points raise the guild");
            Assert.Equal(($"Level {reached}", "50000"), (level.Text, points.Text));
            game.Shot("LabourPanel-raised");

            game.Click<UiLabourMain>("AnchorTopLeft/ButtonBack");
            game.Click<UiLabourMainNewPanel>("GongHuiSkill");
            var research = game.Panel<UiLabourSkill>();
            game.UntilAnswered();
            // Research shows the bare number where the hall writes "Level" before it, so the
            // expected texts differ though the level is one.
            Assert.Equal(
                ($"{reached}", "50000"),
                (
                    research.Root.Require<Label>("GongHuiDengJiShu").Text,
                    research.Root.Require<Label>("GongXianDuShu").Text
                )
            );

            // And the hall again, opened afresh.
            game.Click<UiLabourSkill>("ButtonClose");
            game.Click<UiLabourMainNewPanel>("GongHuiDaTing");
            hall = game.Panel<UiLabourMain>();
            game.UntilAnswered();
            Assert.Equal(($"Level {reached}", "50000"), (level.Text, points.Text));
        });
}
