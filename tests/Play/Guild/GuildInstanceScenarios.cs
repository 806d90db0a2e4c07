/*
 * Plays the guild instance through its panels and through direct requests: taking and fighting a
 * boss, assists, loot, resets and the refusals. The instance is shut to a new guild, so each
 * scenario first founds or joins one and gives it 600 experience. Server edits and gm commands
 * then set up the state, and the client is made to ask again before its panels are checked.
 * ToTheFirstChapter walks from the city to the boss cards that Slots hands over, and FightFrom
 * takes a boss's page to the battle's result. The checks set the panels' words against the
 * client's own data, so a number must agree wherever it is shown.
 */
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildInstanceScenarios
{
    /// <summary>
    /// Path of the guild button below the root of the city's main panel.
    /// </summary>
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";
    /// <summary>
    /// Key of the first boss in the guild's locks and in its health table. The second boss is this
    /// key plus one.
    /// </summary>
    private const int FirstBoss = 30101;
    /// <summary>
    /// Id of the word on a prompt's confirming button. It is looked up in the string table at each
    /// use, so the click finds the button by the text that the table holds.
    /// </summary>
    private const int Confirm = 672;

    /// <summary>A leader of team level 30, its heroes raised to match, founds a guild that can open the instance.</summary>
    private static void FoundTheGuild(Playthrough game, int diamonds)
    {
        // The team, the purse and the heroes are set before the login ends, so the client starts
        // with them.
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(30);
            call.Wallet.Gain(Currency.Diamond, diamonds);
            // The keys are copied to a list first, because the loop replaces the cards that it
            // walks through.
            foreach (int id in call.Player.Cards.Keys.ToList())
                call.Player.Cards[id] = NewCards.Raised(id, 30, star: 3, quality: 5);
        });
        // Founding costs 500 diamonds, so the scenarios that need nothing else pass exactly that
        // sum.
        game.Ask(ReqURL.LABOUR_CREATE, ("name", "Lumen"), ("icon", 0));
        // A guild below level 2 is refused the instance; 600 experience lifts a new guild past
        // that mark.
        game.Ask("gm", ("action", "labourExp"), ("value", 600));
    }

    /// <summary>
    /// One long visit in which each stage rests on the one before: the fight gives the damage, the
    /// boss's fall gives the loot, and the reset gives the right to clear the damage. A step moved
    /// out of its place would find its button closed or its request refused.
    /// </summary>
    [Fact]
    public Task A_leader_fights_the_guilds_first_boss_which_rivals_wear_down_and_shares_out_its_loot() =>
        Scenario.Play(game =>
        {
            // Of the 2,000 diamonds 500 go on founding the guild, and the assist bought later
            // takes 50 more.
            FoundTheGuild(game, diamonds: 2000);
            // A dozen keepers of the city have joined the new guild.
            string rival = "";
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    var world = call.World<GuildWorld>();
                    var guild = world.GuildOf(call.Player.User.Pid)!;
                    // Takes at most twelve rivals who have no guild and are of level 26 or lower.
                    // After the loop the variable outside holds the nick of the last one added,
                    // and that member is found again by it when a rival has to hold the boss.
                    foreach (int pid in world.GuildlessRivals().Where(pid => Rivals.LevelOf(pid) <= 26).Take(12))
                    {
                        var member = GuildMember.Of(Rivals.Get(pid), call.Now);
                        member.OnlineUntil = 0;
                        guild.Members[pid] = member;
                        rival = member.Nick;
                    }
                }
            );

            // The members were added on the server behind the client's back, so the client fetches
            // its guild again before a panel shows it.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            // Clears the screen and goes to the city, so that the guild is entered by its button
            // there and not from whatever the login left open.
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
            game.Click(game.Panel<UiMain>().Root.Require(GuildButton));
            var hub = game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            game.Click(hub.Root.Require("InstanceButton"));
            var main = game.Panel<UiLabourInsMain>();
            game.UntilAnswered();
            // Nine chapters are listed, which agrees with the refusals below, where chapter 10
            // does not exist. The first can be challenged and the other eight are marked as not
            // open.
            Assert.Equal(9, main.Items.Count);
            Assert.Equal("0/100", main.Items[0].mPrograss!.Text);
            Assert.True(main.Items[0].mTiaoZhanBtn!.Active);
            Assert.All(main.Items.Skip(1), row => Assert.True(row.mWeiKaiQiBtn!.Active));
            game.Shot("LabourInsMainPanel");

            game.Click(main.Items[0].mTiaoZhanBtn!);
            var chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            // The cards stand in boss order and are counted from 0, while requests and gm commands
            // count bosses from 1: card 0 is index 1.
            var bosses = Slots(chapter);
            Assert.True(bosses[0].progress.Owner.Active);
            Assert.Equal(0, bosses[0].Value);
            // The bar is the share already taken, and says how much: an empty bar is a boss at full health.
            var caption = bosses[0].progress.Owner.Require<Label>("Label");
            // The label has to be seen in the scene, not merely hold the right text: an active
            // label under a hidden parent would fail here.
            Assert.True(caption.Owner.IsActiveInScene);
            Assert.Equal("Health taken 0%", caption.Text);
            // The box at the foot of the chapter holds its reward bar and buttons at every shape, never an empty box.
            FootHoldsItsControls(game, chapter);
            Assert.All(bosses.Skip(1), boss => Assert.True(boss.noOpen.Active));
            game.Read("Fights left today: 2");
            game.Shot("LabourInsChapter");

            // A boss that a rival has taken is refused until the rival's fight is over.
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    // The rival's lock is written straight into the guild on the server, under the
                    // pid and nick of a real member, so the refusal can name who is fighting.
                    var guild = call.World<GuildWorld>().GuildOf(call.Player.User.Pid)!;
                    var member = guild.Members.Values.First(member => member.Nick == rival);
                    guild.Instance.Locks[FirstBoss] = new()
                    {
                        Pid = member.Pid,
                        Nick = member.Nick,
                        Until = call.Now + 90,
                    };
                }
            );
            game.Click(bosses[0].mGa);
            game.UntilAnswered();
            game.Read($"{rival} is fighting this boss. Try again in a minute.");
            Assert.False(game.IsShowing<UiLabourInsDesc>());
            // The lock was set to end 90 seconds from the server's present, so 120 seconds on it
            // has run out and the same click is let through.
            game.Calendar.Advance(TimeSpan.FromMinutes(2));

            game.Wait(2.1f);
            game.Click(bosses[0].mGa);
            var stage = game.Panel<UiLabourInsDesc>();
            game.Wait(1.5f);
            // The count starts at 60. After a second and a half it stands at 59 or 58, and 57 is
            // allowed for a slow step.
            Assert.InRange(stage.timingIndex, 57, 59);
            // Shown again, the minute runs on until it starts afresh a tenth of a second later.
            int secondsLeft = stage.timingIndex;
            // Nothing waits between hiding and opening, so no time passes for the count. An equal
            // number shows that opening the page does not itself set it back.
            stage.Hide();
            Game.Open(PanelID.LabourInsDesc);
            Assert.Equal(secondsLeft, stage.timingIndex);
            game.Wait(0.2f);
            Assert.Equal(60, stage.timingIndex);
            Assert.Equal(3, stage.Root.Require("BossIcon/ScrollView/Grid").Children.Count);
            // The seconds on the fight button say what they count.
            game.Read("Held for you (seconds)");
            game.Shot("LabourInsDesc");

            // The boss was taken by the click on its card, and the fight has to start while that
            // hold lasts.
            var result = FightFrom(game, stage);
            var fight = DataManager.getLabourInsFinishData();
            Assert.True(fight.onceDamage > 0 && fight.curCoin > 0, $"{fight.onceDamage} damage, {fight.curCoin} coin");
            // This is the player's first battle here, so the damage of one battle and the damage
            // in all are the same number.
            Assert.Equal(fight.onceDamage, fight.allDamage);
            // The value is the share of health left, from 0 to 1. The upper bound asks for a wound
            // of at least half a percent, and the lower one keeps the boss well alive for the
            // rivals' turn. A share of 0.875 is printed as 87.50%.
            Assert.InRange(fight.bossHpPersent, 0.3f, 0.995f);
            game.Read($"{fight.bossHpPersent * 100:0.00}%");
            // A boss still standing ends a plain battle, and the coins say what they are.
            game.Read("Battle Over");
            Assert.DoesNotContain("Boss Felled", game.Texts);
            game.Read("Coins earned");
            game.Read($"{fight.curCoin}");
            game.Shot("LabourInsBattleFinishPanel");
            game.Click(result.Root.Require("Button"));
            game.Panel<UiLabourInsStats>();
            game.Click<UiLabourInsStats>("ButtonClose");

            game.Click(result.Root.Require("AnchorTopLeft/ButtonBack"));
            chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            bosses = Slots(chapter);
            // The chapter's bar runs the other way from the battle's result: 0.875 of the health
            // left there is 0.125 taken here, within a thousandth.
            Assert.Equal(1 - fight.bossHpPersent, bosses[0].Value, 0.001f);
            // The percentage is cut, not rounded: a bar at 0.257 reads 25%.
            Assert.Equal(
                $"Health taken {(int)(bosses[0].Value * 100)}%",
                bosses[0].progress.Owner.Require<Label>("Label").Text
            );
            game.Read("Fights left today: 1");
            // The battle's damage is what the chapter counts for the player, on the chapter's damage bar too.
            Assert.Equal((long)fight.onceDamage, UserData.Player.Labour.InstanceData.Damage[1]);
            // The number after the slash is a reward's mark, so the check stops at the slash.
            Assert.StartsWith($"{fight.onceDamage}/", chapter.Root.Require<Label>("ShuChuShangHai/Label").Text);
            // Kept from before the hours pass, as the measure of what the rivals alone take off
            // the boss.
            long afterMine = UserData.Player.Labour.Instance.BossesHp[FirstBoss];
            // The reward letter names the chapter the way its panel's title does.
            string title = chapter.Root.Require<Label>("Name").Text;
            Assert.Equal("Chapter 1 The Soot Cellar", title);
            Assert.Contains(
                UserData.Player.Mail.Mails.Values,
                letter => letter.Title == "Guild instance reward" && letter.Content.Contains($"in {title} has reached")
            );

            // Through the afternoon the guild's rivals fight the boss too.
            game.Click(chapter.Root.Require("AnchorTopLeft/ButtonBack"));
            // The clock moves while the chapter is closed. Opening it again asks the server, and
            // the answer brings the health and damage of the eight hours between.
            game.Calendar.Advance(TimeSpan.FromHours(8));
            game.Click(game.Panel<UiLabourInsMain>().Items[0].mTiaoZhanBtn!);
            chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            Assert.True(
                UserData.Player.Labour.Instance.BossesHp[FirstBoss] < afterMine,
                "no rival fought the first boss"
            );
            // This list is held on to: the ranking opened further down must have as many rows, so
            // felling the boss by command may add no one to it.
            var damage = DataManager.getLabourData().mInsChapterData.InstanceData.DamageTopData;
            Assert.True(damage.Count > 1, "only the player's damage is counted");

            // When the first boss falls, the second opens, and the guild has loot to share.
            game.Ask("gm", ("action", "labourAttack"), ("cid", 1), ("index", 1), ("hp", 0));
            // The command changed the server while the old chapter was on screen, so the chapter
            // is left and entered again to show the second boss open.
            game.Click(chapter.Root.Require("AnchorTopLeft/ButtonBack"));
            game.Click(game.Panel<UiLabourInsMain>().Items[0].mTiaoZhanBtn!);
            chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            bosses = Slots(chapter);
            // The health table is printed when a check below fails, to show which boss the server
            // holds to be standing.
            var hp = UserData.Player.Labour.Instance.BossesHp;
            Assert.True(bosses[0].killed.Active, string.Join(",", hp));
            Assert.True(bosses[1].progress.Owner.Active, string.Join(",", hp));
            Assert.True(bosses[1].progress.Owner.Active);
            Assert.True(bosses[2].noOpen.Active);

            game.Click(chapter.Root.Require("ShangHaiButton"));
            var ranking = game.Panel<UiLabourInsRank>();
            var model = DataManager.getLabourData();
            Assert.Equal(damage.Count, model.mDamageData.Count);
            // The ranking's greatest damage is what its bars can be measured by, so it has to be
            // the largest of the rows shown.
            Assert.Equal(model.mDamageData.Max(row => row.damage), model.maxDamage);
            game.Click(ranking.Root.Require("LeiJiRank"));
            Assert.True(ranking.Root.Require("LeiJiRank/XuanZhong").Active);
            game.Shot("LabourInsRank");
            game.Click<UiLabourInsRank>("ButtonClose");

            game.Click(chapter.Root.Require("ChaKanButton"));
            var rewards = game.Panel<UiLabourInsPersonalRew>();
            Assert.True(rewards.Root.Require("Reward1/YiDaCheng").Active);
            // Clearing one's damage is not yet allowed, because the chapter has not been reset.
            // The button answers with the reason and the damage stays.
            Assert.False(rewards.isCanRes);
            game.Click(rewards.Root.Require("ChongZhiButton"));
            game.Read("Your damage can be cleared once, after the chapter has been reset.");
            game.Shot("LabourInsPersonalRew");
            game.Click<UiLabourInsPersonalRew>("ButtonClose");

            // An assist for the second boss.
            game.Click(bosses[1].mGa);
            stage = game.Panel<UiLabourInsDesc>();
            game.Click(stage.Root.Require("ZhuLiButton"));
            var support = game.Panel<UiLabourInsSupport>();
            // Read before the prompt is confirmed, so that the difference is the price of a single
            // assist, 50 diamonds.
            int diamonds = UserData.Player.Diamond;
            game.Click(support.Root.Require("ZhuLiYiCi/Button"));
            game.Panel<UiPrompt3>();
            game.ClickText(StringManager.GetById(Confirm));
            game.UntilAnswered();
            Assert.Equal(diamonds - 50, UserData.Player.Diamond);
            game.Read("Current assist: +1%");
            game.Read("Attack bonus: +1%");
            // The prompt has to be gone before the panel beneath it is closed.
            game.UntilHidden<UiPrompt3>();
            game.Shot("LabourInsSupport");
            game.Click<UiLabourInsSupport>("ButtonClose");
            game.Click(stage.Root.Require("AnchorTopLeft/ButtonBack"));
            game.UntilAnswered();

            // The leader applies for loot and hands it to himself; the log shows it.
            chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            game.Click(chapter.Root.Require("ShenQingButton"));
            var loot = game.Panel<UiLabourInsBooty>();
            // A kind of loot with no entry in the table counts as none in stock. The first row
            // with at least one piece is chosen, since an application for an empty one is refused.
            var entry = loot.items.First(row => model.mInsChapterData.LootsTable.GetValueOrDefault(row.id) > 0);
            // Read before applying, so applying and handing out together must take exactly one
            // piece from the stock.
            int stock = model.mInsChapterData.LootsTable[entry.id];
            game.Click(entry.Owner.Require("ShenQing"));
            game.UntilAnswered();
            Assert.True(entry.isShenQing);
            game.Shot("LabourInsBooty");
            game.Click(entry.Owner.Require("XiangXi"));
            var queue = game.Panel<UiLabourInsBootyDetail>();
            var rows = queue.Root.Require("ScrollViewBody/ScrollView/Grid").Children;
            // The queue may hold other members too. Exactly one row may bear the player's pid, and
            // the loot is handed out from that row.
            var own = rows.Select(row => row.Require<UiLabourInsBootyDeItem>())
                .Single(row => row.pid == UserData.Player.User.Pid);
            game.Shot("LabourInsBootyDetail");
            // The count before the hand-out: the loot comes by mail, so one letter more must
            // arrive, and the player's open application must be gone.
            int letters = UserData.Player.Mail.Mails.Count;
            game.Click(own.Owner.Require("FenPei"));
            game.UntilAnswered();
            Assert.Equal(stock - 1, model.mInsChapterData.LootsTable[entry.id]);
            Assert.Null(UserData.Player.Labour.InstanceData.LootsOrder);
            Assert.Equal(letters + 1, UserData.Player.Mail.Mails.Count);
            game.Click<UiLabourInsBootyDetail>("ButtonClose");
            game.Click<UiLabourInsBooty>("ButtonClose");

            game.Click(chapter.Root.Require("AnchorTopLeft/ButtonBack"));
            main = game.Panel<UiLabourInsMain>();
            game.UntilAnswered();
            // Kept as text, to be compared with what the same row says after the server has been
            // stopped and started.
            string progress = main.Items[0].mPrograss!.Text;
            Assert.NotEqual("0/100", progress);
            game.Click(main.Root.Require("FenPeiButton"));
            game.Panel<UiLabourInsAllotRecordPanel>();
            game.UntilAnswered();
            // One record, no more, may name the player as receiver by the leader's own decision.
            // Loot that goes out by itself at the day's end is logged with this flag unset.
            Assert.Single(model.logData, order => order.PID == UserData.Player.User.Pid && order.PresidentOrder);
            game.Read("Handed out by the leader");
            game.Shot("LabourInsAllotRecordPanel");
            // The space at the end belongs to the button's name; without it another name would be
            // looked for.
            game.Click<UiLabourInsAllotRecordPanel>("ButtonClose ");

            // A restart of the stand-in keeps it all.
            long left = UserData.Player.Labour.Instance.BossesHp.GetValueOrDefault(FirstBoss + 1, -1);
            game.StopServer();
            game.StartServer();
            // Going back to the guild hall and in again makes the client ask the restarted server,
            // rather than show what it already held.
            game.Click(main.Root.Require("AnchorTopLeft/ButtonBack"));
            game.Click(game.Panel<UiLabourMainNewPanel>().Root.Require("InstanceButton"));
            main = game.Panel<UiLabourInsMain>();
            game.UntilAnswered();
            Assert.Equal(progress, main.Items[0].mPrograss!.Text);
            Assert.Equal(0, UserData.Player.Labour.Instance.BossesHp[FirstBoss]);
            Assert.Equal(left, UserData.Player.Labour.Instance.BossesHp.GetValueOrDefault(FirstBoss + 1, -1));

            // The leader resets the chapter; the player's damage may then be cleared, once.
            game.Click(main.Items[0].mTiaoZhanBtn!);
            chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            game.Click(chapter.Root.Require("ChongZhiButton"));
            game.Panel<UiPrompt3>();
            game.ClickText(StringManager.GetById(Confirm));
            game.UntilAnswered();
            // A reset takes the boss's entry out of the table instead of writing full health into
            // it, so the check is on the keys.
            Assert.DoesNotContain(FirstBoss, UserData.Player.Labour.Instance.BossesHp.Keys);
            // The cards are read from the chapter still on screen: the answer to the reset must
            // redraw it without its being opened again.
            Assert.True(Slots(chapter)[0].progress.Owner.Active);
            Assert.True(Slots(chapter)[1].noOpen.Active);
            game.Click(chapter.Root.Require("ChaKanButton"));
            rewards = game.Panel<UiLabourInsPersonalRew>();
            Assert.True(rewards.isCanRes);
            game.Click(rewards.Root.Require("ChongZhiButton"));
            game.Panel<UiPrompt3>();
            game.ClickText(StringManager.GetById(Confirm));
            game.UntilAnswered();
            // The right to clear is used up by the clearing, and the chapter's damage entry is
            // removed, not set to zero. The first reward then no longer shows as reached.
            Assert.False(rewards.isCanRes);
            Assert.DoesNotContain(1, UserData.Player.Labour.InstanceData.Damage.Keys);
            Assert.False(rewards.Root.Require("Reward1/YiDaCheng").Active);
            game.Read($"0/{Table<LabourDamageRewardData>.me.Require(30106).NeedDamage}");
        });

    /// <summary>
    /// Sends the requests directly, without panels, and checks the words of each refusal. The order
    /// matters: each accepted step removes the obstacle that was just refused, so the next request
    /// meets the next rule.
    /// </summary>
    [Fact]
    public Task The_stand_in_refuses_what_the_guild_instance_does_not_allow_and_changes_nothing() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                // The sum is worked out to the end: 500 for founding and 1,500 for thirty assists
                // at 50 leave 20, which is what the checks below expect.
                call.Player.Diamond = 2020;
            });
            // The same three values name the boss in the lock, fight and finish requests, and are
            // spread in front of what else each one needs.
            UrlParam[] firstBoss = [("type", 3), ("cid", 1), ("index", 1)];
            UrlParam[] lineup =
            [
                ("heros", string.Join('-', UserData.Player.Embattle.Heros)),
                ("animals", "0"),
                ("ba", 0),
                ("helps", "0"),
            ];
            game.Refused(ReqURL.LABOUR_OPENINSMAIN, [], "You are not in a guild.");
            game.Ask(ReqURL.LABOUR_CREATE, ("name", "Lumen"), ("icon", 0));
            game.Refused(
                ReqURL.LABOUR_OPENINSMAIN,
                [],
                "The guild instance opens at guild level 2. Contribute to raise your guild."
            );
            game.Ask("gm", ("action", "labourExp"), ("value", 600));

            // Two different refusals: chapter 2 exists but waits for chapter 1, while chapter 10
            // is beyond the nine there are.
            game.Refused(ReqURL.LABOUR_ICHAPTER_OPEN, [("cid", 2)], "Clear the chapter before it first.");
            game.Refused(ReqURL.LABOUR_ICHAPTER_OPEN, [("cid", 10)], "There is no such chapter.");
            game.Refused(
                ReqURL.LABOUR_GRIDLOCK,
                [("type", 3), ("cid", 1), ("index", 2)],
                "Defeat the boss before it first."
            );
            // No boss has been taken yet. A fight without a lock gets the same words as one whose
            // lock has run out, which is tried further down.
            game.Refused(
                ReqURL.LABOUR_BATTLEFIGHT,
                [.. firstBoss, .. lineup],
                "Take the boss again from the chapter: your minute and a half is over."
            );
            // No battle was begun, so there is none to finish, and the request brings neither
            // damage nor coin.
            game.Refused(
                ReqURL.LABOUR_BATTLEFINISH,
                [.. firstBoss, ("queue", "0"), ("callAnimalStep", 0)],
                "That battle is already over."
            );

            // A lock lasts a minute and a half.
            game.Ask(ReqURL.LABOUR_GRIDLOCK, firstBoss);
            // Two minutes are 30 seconds more than the lock lasts.
            game.Calendar.Advance(TimeSpan.FromMinutes(2));
            game.Refused(
                ReqURL.LABOUR_BATTLEFIGHT,
                [.. firstBoss, .. lineup],
                "Take the boss again from the chapter: your minute and a half is over."
            );

            // The number counts fights already used in chapter 1 today, and two is the day's
            // allowance.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Labour.InstanceData.DailyTimes[1] = 2);
            game.Refused(ReqURL.LABOUR_GRIDLOCK, firstBoss, "You have no fights left in this chapter today.");
            // The count is emptied again, so that the later request for the same boss is not held
            // against the day's limit.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Labour.InstanceData.DailyTimes.Clear());

            game.Refused(
                ReqURL.LABOUR_IDAMAGER_RESET,
                [("cid", 1)],
                "Your damage may be cleared once after the chapter has been reset."
            );
            // Place 0 is a valid kind of loot, but no boss has fallen and its stock is empty. The
            // same request is accepted once the first boss is down.
            game.Refused(
                ReqURL.LABOUR_ILOOTSORDER,
                [("cid", 1), ("index", 0)],
                "None of that loot is left to apply for."
            );
            // Place 9 does not exist at all, which is told apart from a kind that has merely run
            // out.
            game.Refused(ReqURL.LABOUR_ILOOTSORDER, [("cid", 1), ("index", 9)], "There is no such loot.");
            game.Refused(
                ReqURL.LABOUR_ILOOTS_DIST,
                [("cid", 1), ("index", 0), ("pid", UserData.Player.User.Pid)],
                "That member has not applied for this loot."
            );

            // Thirty assists at most, each paid for: 1,500 diamonds buy thirty, and the cap refuses the next.
            for (int ten = 0; ten < 3; ten++)
                game.Ask(ReqURL.LABOUR_IASSIST, ("cid", 1), ("times", 10));
            // 2,020 less 500 for the guild and three times 500 for ten assists leaves 20.
            Assert.Equal(20, UserData.Player.Diamond);
            // The 20 diamonds left would not pay for another assist at 50, yet the answer speaks
            // of the cap: the limit is what the player is told first.
            game.Refused(
                ReqURL.LABOUR_IASSIST,
                [("cid", 1), ("times", 1)],
                "The chapter's assist is 30%; it can rise to 30% only."
            );

            // Felling the boss fills the loot, which the application below needs, and closes the
            // boss to any further lock.
            game.Ask("gm", ("action", "labourAttack"), ("cid", 1), ("index", 1), ("hp", 0));
            game.Refused(ReqURL.LABOUR_GRIDLOCK, firstBoss, "This boss has fallen already.");
            game.Ask(ReqURL.LABOUR_ILOOTSORDER, ("cid", 1), ("index", 0));
            game.Refused(
                ReqURL.LABOUR_ILOOTSORDER,
                [("cid", 1), ("index", 0)],
                "You have applied for that loot already."
            );
            // Neither the refused assist nor anything after it has touched the purse.
            Assert.Equal(20, UserData.Player.Diamond);

            // What is still applied for at the day's end goes to whoever waited longest, by mail.
            game.Calendar.Advance(TimeSpan.FromDays(1));
            // Moving the clock tells the client nothing. This request is the first after the day
            // has turned, and its answer brings the letter.
            game.Ask(ReqURL.LABOUR_OPEN, ("page", 0));
            Assert.Contains(UserData.Player.Mail.Mails.Values, letter => letter.Title == "Guild loot");
            var log = game.Ask(ReqURL.LABOUR_ILOOTS_LOG)
                .Require<LabourInsLootsLogMsg>(MsgId.ACK_LABOUR_INSTANCE_LOOTS_LOG)
                .LootsLog;
            // The flag is unset because no leader decided: the loot went out by waiting time. The
            // player was the one applicant made here.
            Assert.Contains(log, order => order.PID == UserData.Player.User.Pid && !order.PresidentOrder);
        });

    [Fact]
    public Task A_member_may_not_reset_a_chapter_or_hand_out_loot() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            // Joining a guild that already stands makes the player a plain member, where founding
            // one would make him its leader.
            GuildOpenings.JoinAnOpenGuild(game, level: 30);
            // Raises the guild far enough for the instance, so that its level cannot be the reason
            // for the refusals below.
            game.Ask("gm", ("action", "labourExp"), ("value", 600));
            game.Refused(
                ReqURL.LABOUR_IRESET,
                [("cid", 1)],
                "Only the leader and the vice-leaders may reset a chapter."
            );
            // The leader's same request, with no application made, is refused for the missing
            // application. A member hears about his rank instead, so the rank is looked at first.
            game.Refused(
                ReqURL.LABOUR_ILOOTS_DIST,
                [("cid", 1), ("index", 0), ("pid", UserData.Player.User.Pid)],
                "Only the leader hands out loot."
            );

            // The chapter's reset button says so at once, and asks nothing of the server.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            // Names the first chapter and opens its panel directly, passing by the list of
            // chapters. A list found in the client's data afterwards could then have come from the
            // chapter's own asking.
            DataManager.getLabourData().mOpenId = 301;
            Game.Open(PanelID.LabourInsChapter);
            var chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            // The chapter asks only for itself: the list of chapters is the list panel's and the item sources'.
            Assert.Empty(DataManager.getLabourData().insId);
            // The refused request above may already stand in the log, so the lines are counted
            // before and after the click instead of being looked for.
            int resets = game.LogLines.Count(line => line.Contains("labour/ireset"));
            game.Click(chapter.Root.Require("ChongZhiButton"));
            game.Read("Only the leader and the vice-leaders may reset a chapter.");
            Assert.Equal(resets, game.LogLines.Count(line => line.Contains("labour/ireset")));
        });

    /// <summary>
    /// Fetches the guild's instance afresh after the server was edited, then goes from the city through the guild hall
    /// and the instance to the first chapter, as a player does.
    /// </summary>
    private static UiLabourInsChaper ToTheFirstChapter(Playthrough game)
    {
        // The answer is awaited before the screens change, so the guild hall opens on the edited
        // state.
        DataManager.getLabourData().GetLabourOpenMsg(0);
        game.UntilAnswered();
        PanelManage.me.HideAll();
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
        game.Click(game.Panel<UiMain>().Root.Require(GuildButton));
        game.Panel<UiLabourMainNewPanel>();
        game.UntilAnswered();
        game.Click<UiLabourMainNewPanel>("InstanceButton");
        var main = game.Panel<UiLabourInsMain>();
        // The rows of the list and the cards of the chapter are filled from answers, so each panel
        // is given its answer before it is clicked or handed back.
        game.UntilAnswered();
        game.Click(main.Items[0].mTiaoZhanBtn!);
        var chapter = game.Panel<UiLabourInsChaper>();
        game.UntilAnswered();
        return chapter;
    }

    /// <summary>
    /// Sets damage and rewards on the server instead of fighting for them, then reads the chapter's
    /// damage bar beyond its last mark.
    /// </summary>
    [Fact]
    public Task Damage_past_the_last_reward_shows_the_last_reward_and_promises_no_next_one() =>
        Scenario.Play(game =>
        {
            FoundTheGuild(game, diamonds: 500);
            const int chapterId = LabourData.ChapterBase + 1;
            // The rewards are keyed by the chapter's id times 100 plus their place: for chapter id
            // 301 the sixth is 30106. The mark is read from the table, so the scenario follows a
            // change of its numbers.
            long top = Table<LabourDamageRewardData>.me.Require(chapterId * 100 + LabourData.DamageRewards).NeedDamage;
            // A strong keeper has dealt five times the last reward's mark in one battle, and every reward has come.
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    call.Player.Labour.InstanceData.Damage[1] = top * 5;
                    // Six bits, one for each reward, all set as already given, so that none is
                    // still due for the damage written above.
                    call.Player.Labour.InstanceData.Reward[1] = 0b111111;
                }
            );
            var chapter = ToTheFirstChapter(game);

            // The player's damage is not cut down to the mark: with a mark of 1,000 the bar would
            // read 5000/1000.
            game.Read($"{top * 5}/{top}");
            game.Read("Your damage / the last reward's mark");
            Assert.DoesNotContain(game.Texts, text => text.Contains("Next reward"));
            game.Shot("LabourInsChapter-all-rewards");
        });

    /// <summary>
    /// Checks that the blow which fells a boss counts in full, though the boss had less health left
    /// than it took.
    /// </summary>
    [Fact]
    public Task A_fight_that_fells_a_worn_boss_counts_its_whole_damage_in_the_chapter_and_the_best_battle() =>
        Scenario.Play(game =>
        {
            FoundTheGuild(game, diamonds: 500);
            // The first boss has a sliver of health left, less than one blow takes.
            game.Ask("gm", ("action", "labourAttack"), ("cid", 1), ("index", 1), ("hp", 300));
            var chapter = ToTheFirstChapter(game);
            game.Click(Slots(chapter)[0].mGa);
            // The result panel is kept, because its labels are read after the fight's data and its
            // back button leads to the chapter.
            var result = FightFrom(game, game.Panel<UiLabourInsDesc>());

            // This battle's damage, the rows of its statistics and the chapter's count for the player are one number.
            var fight = DataManager.getLabourInsFinishData();
            // The boss had 300 health, so a count above 300 shows that the damage past its last
            // point is kept.
            Assert.True(fight.onceDamage > 300, $"{fight.onceDamage} damage");
            // Exactly zero, not nearly: the share left is what tells a fallen boss from one still
            // standing.
            Assert.Equal(0f, fight.bossHpPersent);
            // With a single battle fought, this battle's damage and the total so far are equal,
            // and so is the sum over the player's fighters in the statistics.
            Assert.Equal($"{fight.onceDamage}", result.Root.Require<Label>("DanCiShangHai").Text);
            Assert.Equal($"{fight.onceDamage}", result.Root.Require<Label>("LeiJiShangHai").Text);
            Assert.Equal(fight.onceDamage, DataManager.getDamagePaiHangData().selfDamageStats.Sum(row => row.damage));
            // The fall of the boss is what the result hails.
            game.Read("Boss Felled");
            Assert.DoesNotContain("Battle Over", game.Texts);
            game.Read("Coins earned");
            game.Shot("LabourInsBattleFinishPanel-felled");

            game.Click(result.Root.Require("AnchorTopLeft/ButtonBack"));
            chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            Assert.StartsWith($"{fight.onceDamage}/", chapter.Root.Require<Label>("ShuChuShangHai/Label").Text);
            // The fallen boss's card says in its bar's place that no health is left.
            var fallen = Slots(chapter)[0];
            // The mark of the fallen boss takes the place of the health bar, so the two may not
            // show together.
            Assert.True(fallen.killed.IsActiveInScene && !fallen.progress.Owner.Active);
            game.Read("No health left");
            game.Shot("LabourInsChapter-fallen");
            game.Click(chapter.Root.Require("ShangHaiButton"));
            var ranking = game.Panel<UiLabourInsRank>();
            // No rivals were added to this guild, so the player's damage is the greatest. After
            // one battle the best battle and the total are equal, and both tabs must give the same
            // number.
            game.Click(ranking.Root.Require("DanCiRank"));
            Assert.Equal(fight.onceDamage, DataManager.getLabourData().maxDamage);
            game.Read($"{fight.onceDamage}");
            game.Shot("LabourInsRank-felled");
            game.Click(ranking.Root.Require("LeiJiRank"));
            Assert.Equal(fight.onceDamage, DataManager.getLabourData().maxDamage);
            game.Read($"{fight.onceDamage}");
        });

    /// <summary>
    /// The order is the point: a replay of another kind of battle is watched first, in the same
    /// session, and the guild battle's statistics must then hold its own foes.
    /// </summary>
    [Fact]
    public Task After_a_Grand_Arena_replay_a_guild_bosss_statistics_still_show_the_boss_and_its_guards() =>
        Scenario.Play(game =>
        {
            // The 500 diamonds are for the guild founded after the arena.
            var hall = GrandArenaHall.EnterAtFullStrength(game, call => call.Wallet.Gain(Currency.Diamond, 500));
            hall = GrandArenaHall.SetTheDefence(game, hall);
            // A challenge won, then its replay watched to the victory and left by Continue, as a keeper does.
            var rival = hall.Rows.First(row =>
                row.topData is { Position: >= 10 and < 10000 } && game.CanClick(row.Owner.Require("XinXi/Bg/BG"))
            );
            GrandArenaHall.Beat(game, rival);
            game.Panel<UiArenaOnlinePanel>();
            GrandArenaHall.Replay(game);
            game.FinishBattle();
            game.Click<UiWinArena>("ButtonNext");
            game.Panel<UiArenaOnlinePanel>();

            // The guild is founded by hand here: FoundTheGuild would log in anew, and the replay
            // has to come before the fight in one session.
            game.Ask(ReqURL.LABOUR_CREATE, ("name", "Lumen"), ("icon", 0));
            game.Ask("gm", ("action", "labourExp"), ("value", 600));
            var chapter = ToTheFirstChapter(game);
            game.Click(Slots(chapter)[0].mGa);
            game.Click(FightFrom(game, game.Panel<UiLabourInsDesc>()).Root.Require("Button"));

            // The foe's side lists each of the boss's fighters that the battle counted, with its damage.
            var stats = game.Panel<UiLabourInsStats>();
            var foes = DataManager.getDamagePaiHangData().targetDamageStats;
            Assert.NotEmpty(foes);
            // The foe's side has six places, numbered from 1. With three foes counted three of
            // them may be active, and the first must show the first foe's damage.
            var rows = Enumerable.Range(1, 6).Select(n => stats.Root.Require($"DiFang/{n}")).ToList();
            Assert.Equal(foes.Count, rows.Count(row => row.Active));
            Assert.Equal($"{foes[0].damage}", rows[0].Require<Label>("ShangHai/Label").Text);
            game.Shot("LabourInsBattleFinishStatsPanel-after-replay");
        });

    /// <summary>
    /// Hands over the panel's own array, not a copy, so callers see the cards as they stand when
    /// read.
    /// </summary>
    private static CheckPointItem[] Slots(UiLabourInsChaper chapter) => chapter.mPointItem;

    /// <summary>From a boss's page: Fight, Auto Fill, Confirm, Fight on the Team Check, and the battle to its result.</summary>
    private static UiLabourInsFinish FightFrom(Playthrough game, UiLabourInsDesc stage)
    {
        // Expects the page of a boss that the player has just taken: without a running lock the
        // server refuses the fight. The clicks follow the panels in the order they open, and the
        // battle must have begun before it can be finished.
        game.Click(stage.Root.Require("ZhanDouButton"));
        game.Click<UiGrid1LabourIns>("OneNum");
        game.Click<UiGrid1LabourIns>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
        game.FinishBattle();
        return game.Panel<UiLabourInsFinish>();
    }

    /// <summary>
    /// The shapes run from 4:3 up to the widest, 2560 x 1080, where panels anchored to the window's
    /// sides move furthest apart.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>At each shape, the chapter's foot box holds its reward bar and its four buttons.</summary>
    private static void FootHoldsItsControls(Playthrough game, UiLabourInsChaper chapter)
    {
        // The size at the start is kept and set again after the loop, so the rest of the scenario
        // goes on in the window it began with.
        var (width, height) = (Screen.Width, Screen.Height);
        string[] controls =
        [
            "TuBiao",
            "ShuChuShangHai",
            "ChongZhiButton",
            "ShangHaiButton",
            "ShenQingButton",
            "ChaKanButton",
        ];
        foreach (var (shapeWidth, shapeHeight) in Shapes)
        {
            // The order matters: the new size, then the layout for it, then one step, and then the
            // bounds are read. Measured earlier, they would still be those of the shape before.
            Screen.Resize(shapeWidth, shapeHeight);
            UiLayout.Apply(UiRoot.Root);
            game.Step();
            var foot = chapter.Root.Require("Foot").ScreenBounds();
            foreach (var control in controls)
                Assert.True(
                    foot.Contains(chapter.Root.Require(control).ScreenBounds()),
                    $"{control} outside the foot box at {shapeWidth}x{shapeHeight}"
                );
        }
        Screen.Resize(width, height);
        UiLayout.Apply(UiRoot.Root);
        game.Step();
    }
}
