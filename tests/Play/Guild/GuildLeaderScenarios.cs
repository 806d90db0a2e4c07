/*
 * Plays the guild from its leader's side, by clicking through the panels and checking both what
 * they show and the record in UserData.Player.Labour. The first scenario is one long chain:
 * refused names, the foundation, a wait for applicants, one acceptance, the notice and settings, a
 * promotion and the handover. Each stage needs the state left by the one before, so steps can't be
 * moved freely; the accepted applicant's id and name are carried to the end. The second scenario
 * refuses a taken name and measures where the tip stands at several screen sizes.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildLeaderScenarios
{
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";
    /// <summary>
    /// Ends in a slash because child names are joined straight on to it, as in Found + "Create".
    /// </summary>
    private const string Found = "ChuangJianGongNengQu/";

    [Fact]
    public Task A_founder_names_the_guild_takes_in_rivals_sets_it_up_and_hands_it_over() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                // Gains only the difference, so the balance lands on 499 whatever the account
                // starts with: from 120 it gains 379. That is one short of the 500 a foundation
                // costs, which the diamond refusal below relies on.
                call.Wallet.Gain(Currency.Diamond, 499 - call.Player.Diamond);
            });
            // Puts a non-zero icon in the record before the panel opens. With 0 already there, the
            // check below would pass even if opening the panel reset nothing.
            UserData.Player.Labour.Icon = 4;
            game.Click<UiMain>(GuildButton);
            var panel = game.Panel<UiLabourCreat>();
            // The guild list comes with this answer; reading its first entry for the taken name
            // needs the list to be filled.
            game.UntilAnswered();
            game.ClickText("Found");
            var input = panel.Root.Require(Found + "NameInput");
            var create = panel.Root.Require(Found + "Create");
            string taken = DataManager.getLabourData().m_labourList[0].Name;
            // The preview's icon is the one a foundation sends, whatever a former guild left in the record.
            Assert.Equal(
                (0, "icon/icon0001"),
                (UserData.Player.Labour.Icon, panel.Root.Require<Sprite>(Found + "Icon").SpriteName)
            );

            // An untouched name shows its prompt and counts as no name, not as a guild called the prompt.
            game.Click(create);
            game.Read("Please enter a name for the guild.");
            // Each further click on Create in this scenario comes after a wait of this length, so
            // keep one when adding a case.
            game.Wait(2.1f);

            // The panel's own tips, then the stand-in's: each refusal leaves the diamonds.
            foreach (
                var (name, tip) in new[]
                {
                    ("VORN", "Please enter a name that may be used."),
                    ("Lumen", "You do not have enough diamonds."),
                }
            )
            {
                game.Type(input, name);
                game.Click(create);
                game.Read(tip);
                game.Wait(2.1f);
                // Empties the field so that the next round's name isn't mixed with this one.
                panel.Root.Require<TextInput>(Found + "NameInput").Value = "";
            }
            // One more diamond makes 499 into 500, so from here on a refusal can't be put down to
            // the price.
            game.Ask("gm", ("action", "diamond"), ("value", 1));
            // Takes a word from the game's own table instead of writing one here. One to six ASCII
            // letters keep it free of signs, so the refusal comes from the word itself. First
            // throws if the table holds no such word.
            string forbidden = Table<FWordData>
                .me.GetAllDataList()
                .First(word => word.Name.Length is > 0 and <= 6 && word.Name.All(char.IsAsciiLetter))
                .Name;
            game.Type(input, forbidden);
            game.Click(create);
            game.Read("That name has a word or sign that is not allowed.");
            // This refusal and the next name the request and its fields directly instead of going
            // through the panel, so they test the answer to the request, not the panel's own
            // checks.
            game.Refused(
                ReqURL.LABOUR_CREATE,
                [("name", taken), ("icon", 0)],
                $"There is a guild called {taken} already."
            );
            // The space is the only character in this name that is neither a letter nor a digit.
            game.Refused(
                ReqURL.LABOUR_CREATE,
                [("name", "Lu men"), ("icon", 0)],
                "A guild's name has letters and digits only."
            );
            // Still 500, so none of the refusals above took the price.
            Assert.Equal(500, UserData.Player.Diamond);

            // The icon chooser, then the foundation for 500 diamonds.
            game.Click(panel.Root.Require(Found + "IconBrowse"));
            game.Click<UiLabourMgrIcon>("TuBiaoGroup/TuBiao3");
            Assert.Equal("icon/icon0003", panel.Root.Require<Sprite>(Found + "Icon").SpriteName);
            game.Wait(2.1f);
            // The forbidden word is still in the field from the last attempt and has to go before
            // the real name is typed.
            panel.Root.Require<TextInput>(Found + "NameInput").Value = "";
            game.Type(input, "Lumen");
            game.Click(create);
            game.UntilAnswered();
            var hub = game.Panel<UiLabourMainNewPanel>();
            Assert.Equal(0, UserData.Player.Diamond);
            var guild = UserData.Player.Labour;
            // Icons count from 0 in the record but from 1 in the sprite names: 0 is icon0001, and
            // the chosen icon0003 is stored as 2.
            Assert.Equal(("Lumen", 2, 1), (guild.Name, guild.Icon, guild.Level));

            // The notice bubble comes and goes, with the greeting that a new guild starts with until its leader writes one.
            const string greeting = "Welcome to Lumen! Say hello in the guild chat.";
            Assert.True(hub.IsNoticeShown);
            game.Read(greeting);
            // The two waits look at the bubble about 5.5 and 16 seconds after it was read: it must
            // have gone by the first and be back by the second. A change to the bubble's timing
            // has to keep both moments true.
            game.Wait(5.5f);
            Assert.False(hub.IsNoticeShown);
            game.Wait(10.5f);
            Assert.True(hub.IsNoticeShown);

            game.ClickText("Guild hall");
            var hall = game.Panel<UiLabourMain>();
            Assert.Single(hall.Rows);
            Assert.Equal(greeting, hall.Root.Require<Label>("GongHuiXuanYan/XuanYanNeiRong/NeiRong").Text);
            // The founder is the leader, so the hall offers management and hides the button for
            // leaving.
            Assert.True(hall.Root.Require("BtnGongHuiGuanLi").Active);
            Assert.False(hall.Root.Require("BtnTuiChuGongHui").Active);
            game.Shot("LabourPanel-founder");

            // A day and a half on, rivals have applied.
            game.Calendar.Advance(TimeSpan.FromHours(36));
            hall.Hide();
            // Moving the clock doesn't bring the applicants to the client by itself. The guild is
            // asked for again and the answer awaited before the hall is reopened, so that the hall
            // and its red point are drawn from the new record.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            Game.Open(PanelID.LabourPanel);
            hall = game.Panel<UiLabourMain>();
            Assert.NotEmpty(UserData.Player.Labour.Applyers);
            Assert.True(hall.Root.Require("BtnGongHuiGuanLi/RedPoint").Active);
            // Out of a guild, the members kept from before are no one's own record, and light nothing.
            var guildModel = DataManager.getLabourData();
            // Setting the id to 0 and back, with the rest of the record untouched, shows that the
            // id alone decides both results. It must be put back, because the remaining stages
            // play on in this guild.
            var guildId = UserData.Player.Labour.Id;
            UserData.Player.Labour.Id = 0;
            Assert.Null(guildModel.GetLabourInfo());
            Assert.False(guildModel.CheckMgrRedPoint());
            UserData.Player.Labour.Id = guildId;
            Assert.True(guildModel.CheckMgrRedPoint());
            game.Click(hall.Root.Require("BtnGongHuiGuanLi"));
            var manage = game.Panel<UiLabourMgr>();
            // The leader may dismiss the guild but not quit it, so just one of the two buttons is
            // active.
            Assert.True(manage.Root.Require("ButtonGroup/JiesanButton").Active);
            Assert.False(manage.Root.Require("ButtonGroup/QuitButton").Active);
            game.Click(manage.Root.Require("ButtonGroup/ApplyButton"));
            var applications = game.Panel<UiLabourMgrApply>();
            game.UntilAnswered();
            Assert.True(applications.RowCount > 0);
            game.Shot("LabourMgrApplyPanel");
            // Counted before anyone is answered, since it decides below whether a second applicant
            // is left to refuse.
            int before = applications.RowCount;
            var first = applications.Root.GetAllInChildren<LabourMgrApplyItem>()[0];
            // Name and id are read before the click, because the answer takes this applicant off
            // the list and the row at index 0 is then someone else's. Both are used until the end
            // of the scenario.
            string accepted = first.ItemName.Text;
            long acceptedPid = first.id;
            game.Click(first.AgreeBtn);
            game.UntilAnswered();
            // The founder and the newcomer.
            Assert.Equal(2, UserData.Player.Labour.Members.Count);
            // The answered applicant no longer counts towards the management button's red point.
            Assert.DoesNotContain((int)acceptedPid, UserData.Player.Labour.Applyers.Keys);
            // With a single applicant the list is empty by now and index 0 would throw, so the
            // refusal is played only when there were two or more.
            if (before > 1)
            {
                var second = applications.Root.GetAllInChildren<LabourMgrApplyItem>()[0];
                int refusedPid = second.id;
                game.Click(second.HulueBtn);
                game.UntilAnswered();
                // Looks in the application panel's own data, while the acceptance above was
                // checked in the guild's record.
                Assert.DoesNotContain(refusedPid, DataManager.getLabourApplyListData().applyerDic.Keys);
            }
            game.Click(applications.Root.Require("ButtonClose"));

            // The notice and the settings.
            game.Click(manage.Root.Require("ButtonGroup/GonggaoButton"));
            var notice = game.Panel<UiLabourMgrNotice>();
            // Clears the present notice, so that the typed text is the whole of the new one.
            notice.Root.Require<TextInput>("ShuruKuang/Input").Value = "";
            game.Type(notice.Root.Require("ShuruKuang/Input"), "Dig daily, fight twice.");
            game.Click(notice.Root.Require("SureBtn"));
            game.UntilAnswered();
            Assert.False(game.IsShowing<UiLabourMgrNotice>());
            Assert.Equal("Dig daily, fight twice.", UserData.Player.Labour.Claim);
            // The hall was opened before the notice changed and isn't reopened here, so the new
            // text must reach a panel that is already showing.
            Assert.Equal(
                "Dig daily, fight twice.",
                hall.Root.Require<Label>("GongHuiXuanYan/XuanYanNeiRong/NeiRong").Text
            );
            game.Click(manage.Root.Require("ButtonGroup/SetButton"));
            var settings = game.Panel<UiLabourMgrSet>();
            game.Click(settings.Root.Require("GonghuiType/ZuoBtn"));
            game.Read("Anyone may join");
            game.Click(settings.Root.Require("MinLevel/YouBtn"));
            game.Click(settings.Root.Require("MinLevel/YouBtn"));
            game.Shot("LabourMgrSetPanel");
            game.Click(settings.Root.Require("SureBtn"));
            game.UntilAnswered();
            // One click on ZuoBtn is stored as 0, read on the panel as "Anyone may join", and two
            // clicks on YouBtn end at level 22. Both results start from a new guild's settings, so
            // other defaults would change this pair.
            Assert.Equal((0, 22), (UserData.Player.Labour.Require, UserData.Player.Labour.LvlLimit));

            // Promote the newcomer, then hand the guild over: the old leader becomes a vice-leader.
            game.Click(manage.Root.Require("ButtonGroup/ManagerButton"));
            var members = game.Panel<UiLabourMember>();
            // Finds the row by player id, not by position; Single throws if the member is missing
            // or listed twice.
            var row = members.Rows.Single(row => row.Require<LabourMemberItem>().Pid == acceptedPid);
            game.Click(row);
            var pop = game.Panel<UiLabourMgrPop>();
            // An ordinary member can be promoted but not put back; after the promotion the second
            // button becomes active instead.
            Assert.True(pop.Root.Require("ButtonGrounp/ShengFuhuiBtn").Active);
            Assert.False(pop.Root.Require("ButtonGrounp/PuTongBtn").Active);
            game.Shot("LabourMgrPopPanel");
            game.Click(pop.Root.Require("ButtonGrounp/ShengFuhuiBtn"));
            game.UntilAnswered();
            Assert.Equal(1, UserData.Player.Labour.Members[acceptedPid].Profession);
            // Looked up again after the answer, so that the click doesn't depend on the row object
            // from before the promotion.
            row = members.Rows.Single(row => row.Require<LabourMemberItem>().Pid == acceptedPid);
            game.Click(row);
            pop = game.Panel<UiLabourMgrPop>();
            Assert.True(pop.Root.Require("ButtonGrounp/PuTongBtn").Active);
            game.Click(pop.Root.Require("ButtonGrounp/ShengHuiBtn"));
            game.UntilAnswered();
            // Handing over closes the management menu without a click on its close button.
            Assert.False(game.IsShowing<UiLabourMgr>());
            var labour = UserData.Player.Labour;
            // Profession is 2 for the leader and 1 for a vice-leader. The newcomer goes from 1 to
            // 2 and the founder ends at 1, so the guild has one leader throughout.
            Assert.Equal(2, labour.Members[acceptedPid].Profession);
            Assert.Equal(1, labour.Members[UserData.Player.User.Pid].Profession);

            // The member list and the log agree.
            Assert.Equal(
                [
                    $"{UserData.Player.User.Nick} founded Lumen.",
                    $"{accepted} joined the guild.",
                    $"{accepted} is now a vice-leader.",
                    $"{UserData.Player.User.Nick} handed the leadership to {accepted}.",
                ],
                labour
                    .Log.Select(line => line.Text)
                    .Where(text =>
                        !text.Contains("left the guild") && (text.Contains("Lumen") || text.Contains(accepted))
                    )
            );
            game.Click(hall.Root.Require("BtnGongHuiLog"));
            var log = game.Panel<UiLabourLog>();
            game.Read($"{accepted} joined the guild.");
            game.Shot("LabourLogPanel");
            game.Click(log.Root.Require("ButtonClose"));
            // Has to come after the handover: the founder is only a vice-leader now, and that is
            // why the request is refused.
            game.Refused(ReqURL.LABOUR_DEL, [], "Only the leader may dismiss the guild.");
        });

    [Fact]
    public Task A_name_already_taken_is_refused_by_a_tip_that_stands_clear_of_the_foundation_sheet() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                // Brings the balance to exactly 500, enough for a foundation, so the taken name is
                // the only thing left to refuse.
                call.Wallet.Gain(Currency.Diamond, 500 - call.Player.Diamond);
            });
            game.Click<UiMain>(GuildButton);
            var panel = game.Panel<UiLabourCreat>();
            game.UntilAnswered();
            game.ClickText("Found");
            string taken = DataManager.getLabourData().m_labourList[0].Name;
            game.Type(panel.Root.Require(Found + "NameInput"), taken);
            game.Click(panel.Root.Require(Found + "Create"));
            game.UntilAnswered();
            game.Read($"There is a guild called {taken} already.");
            game.Wait(0.5f);
            var tip = PanelManage.Get<UiPromopt>();
            // Width to height runs from 1.33 through 1.78, at two sizes, to 2.37, so the layout is
            // tried both narrow and wide.
            foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
            {
                Screen.Resize(width, height);
                // The layout is applied and a frame stepped before measuring; otherwise the bounds
                // could still be those of the previous size.
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                var toast = tip.Root.Require("Sprite/BianKuang").ScreenBounds();
                var sheet = panel.Root.Require(Found + "Sheet").ScreenBounds();
                // Only the vertical ranges count: one must end strictly before the other begins. A
                // tip from 600 to 660 clears a sheet from 100 to 550, since 600 > 550, while a tip
                // starting at 550 fails.
                Assert.True(
                    toast.Max.Y < sheet.Min.Y || toast.Min.Y > sheet.Max.Y,
                    $"The refusal {toast} touches the sheet {sheet} at {width}x{height}."
                );
                game.Shot($"LabourCreat-taken-{width}x{height}");
            }
            Assert.Equal(500, UserData.Player.Diamond);
        });
}
