/*
 * Plays the client's spirit beast screens through a Playthrough: the tests click, hold and type as
 * a player would, then compare three views of one state, namely the widgets' text, the client's
 * copy in UserData and the account the server has saved. A scenario begins with LogIn, whose
 * prepare callback stocks the account, and then opens the beasts' page or the lineup. UserData,
 * PanelManage and DataManager are static, so the helpers that read them mean something only after
 * LogIn. Requests are answered later, so UntilAnswered has to stand between a click that sends one
 * and the figures that depend on its reply.
 */
using System.Globalization;
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GodPanelScenarios
{
    /// <summary>
    /// The beast that God and Saved look up by default, and the one that Beasts gives. The heads'
    /// list shows Skirl at index 2 and Mossbell at index 3, which the scenario of beasts not owned
    /// relies on.
    /// </summary>
    private const int Cinderpaw = 100001;
    private const int OldMooring = 100002;
    private const int Skirl = 100003;

    /// <summary>The talent slot, from 0, that lends attack to the lineup's heroes, and the star that opens it.</summary>
    private static readonly (int Slot, int Star) SharedFire = (2, 2);
    private const int Mossbell = 100004;
    /// <summary>
    /// Food for beasts. Beasts grants none, and the scenario of the refused level relies on that; a
    /// scenario that feeds has to fetch its own.
    /// </summary>
    private const int Berries = 2101;
    /// <summary>
    /// Spent by break-throughs on the stars tab.
    /// </summary>
    private const int Charm = 5101;
    /// <summary>
    /// Spent by raises of a beast's talents.
    /// </summary>
    private const int Wisp = 5099;

    private const string Page = "UpLevelAndStar/ShengJi/";
    private const string Feed = Page + "JiaButton";
    private const string LevelUp = Page + "Button";
    /// <summary>
    /// One button whose effect follows the beast's state on the stars tab: it starts the training,
    /// opens the break-through panel while training runs, and adds the star once the bar is full.
    /// The scenarios read the words on screen before they click it, to be sure which of these they
    /// get.
    /// </summary>
    private const string Train = Page + "XiuLianButton";
    private const string StarTab = "BottomButtin/ShengXingButton";
    private const string SkillTab = "BottomButtin/JiNengButton";

    /// <summary>
    /// The client's copy, looked up anew at each call, so an assertion after a reply doesn't read
    /// an object kept from before it.
    /// </summary>
    private static Net.Card God(int id = Cinderpaw) => UserData.Player.Cards[id];

    /// <summary>
    /// The server's copy, read from the saved account. Set beside God, it shows that the client's
    /// own reckoning after a reply agrees with what was stored.
    /// </summary>
    private static Net.Card Saved(Playthrough game, int id = Cinderpaw) =>
        game.Server.Read(Playthrough.DefaultName).Cards[id];

    /// <summary>
    /// Team level 18 is the level at which the stars tab opens, so a lower one would lock training
    /// and break-throughs. The counts matter too: a later step spends 9 of the 10 wisps to leave
    /// exactly one.
    /// </summary>
    private static void Beasts(PlayerCall call)
    {
        Playthrough.Prepare(call, 10301, level: 18, 1001, 1002, 1003);
        call.Cards.Gain(Cinderpaw);
        call.Wallet.Gain(Currency.Diamond, 1000);
        call.Bag.Gain(Charm, 40);
        call.Bag.Gain(Wisp, 10);
    }

    /// <summary>
    /// Goes in by the main screen's button, so the main screen has to be up when this is called.
    /// </summary>
    private static UiNewGodPanel OpenBeasts(Playthrough game)
    {
        game.Click(PanelManage.Get<UiMain>().m_GodBtn);
        return game.Panel<UiNewGodPanel>();
    }

    /// <summary>
    /// A talent that its star has opened reads level 1 with what that level gives, and the beast has it; a raise adds
    /// the difference between the two figures of its tip, no more.
    /// </summary>
    [Fact]
    public Task A_beasts_first_talent_level_gives_what_its_tip_says_and_a_raise_adds_the_tips_difference() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Beasts(call);
                // Experience on top of the common stock, because a talent is raised only below its
                // beast's level and a beast fresh from Beasts could not take the raise.
                call.Cards.GainExp(call.Cards[Cinderpaw], 5_000);
            });
            var screen = OpenBeasts(game);
            Assert.True(God().Level > 2);
            // The label reads as a name, a space and the figure, so the last piece after splitting
            // is the number. It is a function and not a value because it is read once before the
            // raise and once after.
            int Attack() =>
                int.Parse(
                    screen.Root.Require<Label>("UiAnchorLeft/ShuXing/ShuXingXianShi/GongJi").PlainText.Split(' ')[^1],
                    CultureInfo.InvariantCulture
                );
            game.Click<UiNewGodPanel>(SkillTab);
            var first = screen.mGodSkillPanel.Owner.Require("Left/ScrollView/Grid").Children[0];
            // The row behind the cell is that of the talent's present level. Levels of one talent
            // have consecutive ids, so the id plus one gives the figure that the raise leads to.
            var row = first.Require<UiGodSkillItem>().mData!.skillData!;
            int now = row.Value1,
                then = Table<TalentUpData>.me.Require(row.Id + 1).Value1;
            Assert.Equal("1", first.Require<Label>("Level").Text);
            // The tip is up only while the cell is held, so it is read inside the callback, before
            // the release. The full stop after the figure matters: "by 12." can't be met by a tip
            // that says "by 120.".
            game.Hold(
                first,
                () =>
                {
                    game.Read($"by {now}.");
                    game.Read($"by {then}.");
                    game.Shot("GodPanel-talent-tip");
                }
            );
            int before = Attack();
            game.Click(first.Require("Button"));
            game.UntilAnswered();
            Assert.Equal("2", first.Require<Label>("Level").Text);
            // Compares differences and not totals: if the tip says 10 now and 15 next, attack must
            // rise by 5. A raise that added the new figure on top of the old one would show 15
            // here.
            Assert.Equal(then - now, Attack() - before);
            Assert.Equal(God().Fp, Saved(game).Fp);
        });

    /// <summary>
    /// One long run in which each stage starts from what the last one left: the berries eaten, the
    /// star experience, the wisps and charms in the bag. Moving or removing a stage changes the
    /// figures that later ones expect.
    /// </summary>
    [Fact]
    public Task At_team_level_18_food_training_a_break_through_a_star_and_a_talent_raise_Cinderpaw() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Beasts);
            game.Ask("gm", ("action", "item"), ("id", Berries), ("count", 30));
            var screen = OpenBeasts(game);
            game.Read("Cinderpaw");
            game.Read("Level up");
            // The heads' list takes the next depth after the screen's own.
            Assert.True(
                screen.Root.Require<DrawPanel>("AnchorTopLeft/ScrollView").Depth
                    > screen.Root.Require<DrawPanel>().Depth
            );
            game.Wait(1);
            game.Audit(screen);
            game.Shot("GodPanel");

            // Food by a tap, then by a hold: 1, then 3 and 5 as the hold goes on.
            game.Click<UiNewGodPanel>(Feed);
            var food = game.Panel<UIGodLevelup>();
            // The number of feeding requests so far. Skipping that many later leaves just the ones
            // this stage sends.
            int sent = game.Network.Sent.Count(r => r.Path == ReqURL.ITEM_USE);
            var berries = food.Root.Require("XiaoJinYanYao/Button");
            game.Click(berries);
            game.UntilAnswered();
            game.Audit(food);
            game.Shot("GodLevelUpPanel");
            // Beasts eat in silence: the feeding sound is the heroes' own.
            game.Hold(
                berries,
                () =>
                {
                    game.Wait(0.5f);
                    Assert.False(AudioManager.me.IsPlaying(AudioManager.ChannelName.Sound, "Audios/ui/U_0034"));
                    game.Wait(2);
                }
            );
            game.UntilAnswered();
            // Four requests for ten berries in all: 1 from the tap, 3 and then 5 from the hold,
            // and 1 more from the click that the release itself makes.
            Assert.Equal(
                ["1", "3", "5", "1"],
                game.Network.Sent.Where(r => r.Path == ReqURL.ITEM_USE).Skip(sent).Select(r => r.Form["count"])
            );
            Assert.Equal(Saved(game).Level, God().Level);
            Assert.True(God().Level > 1);
            // The properties behind the food follow the beast's new level at once.
            var health = $"Health: {CardList.me.GetSingleGodCard(Cinderpaw)!.data.FinalHp}";
            Assert.Equal(health, screen.Root.Require<Label>("UiAnchorLeft/ShuXing/ShuXingXianShi/ShengMing").Text);

            // A hold ends when its panel hides: nothing more is fed, also once the panel shows again, but the click of the
            // release.
            game.Hold(
                berries,
                () =>
                {
                    game.Wait(1.2f);
                    game.UntilAnswered();
                    // Counted inside the hold, once the replies are in and just before the panel
                    // closes, so food sent before the hiding is left out. The waits of 2.5
                    // seconds, hidden and shown again, are as long as the hold above that sent
                    // both its batches, so a hold that lived on would show itself.
                    sent = game.Network.Sent.Count(r => r.Path == ReqURL.ITEM_USE);
                    Game.Close(PanelID.GodLevelUpPanel);
                    game.Wait(2.5f);
                    Game.Open(PanelID.GodLevelUpPanel);
                    game.Wait(2.5f);
                }
            );
            game.UntilAnswered();
            Assert.Equal(
                ["1"],
                game.Network.Sent.Where(r => r.Path == ReqURL.ITEM_USE).Skip(sent).Select(r => r.Form["count"])
            );
            game.Click<UIGodLevelup>("CloseButton");
            game.UntilHidden<UIGodLevelup>();

            // Taken after the feeding, which has raised the level by an amount this step doesn't
            // fix; the button must then add exactly one.
            int level = God().Level;
            game.Click<UiNewGodPanel>(LevelUp);
            game.UntilAnswered();
            Assert.Equal((level + 1, level + 1), (God().Level, Saved(game).Level));
            game.Read($"Lv.{level + 1}");
            // The level that rose is marked over the beast.
            game.Read("Level up!");
            game.Shot("GodPanel-levelled");

            // Training: 10 star experience each whole minute, counted from its start.
            game.Click<UiNewGodPanel>(StarTab);
            game.Read("Train");
            game.Click<UiNewGodPanel>(Train);
            game.UntilAnswered();
            Assert.Equal(Cinderpaw, UserData.Player.AnimalTraining);
            game.Read("Break through");
            int need = GodPractice.NeedExp(God());
            // Seconds left until 150 after the training began. That is two whole minutes and a
            // half, so 2 × 10 = 20 experience, and the spare half minute keeps the few seconds the
            // clicks take from tipping it into a third.
            long ahead = God().UpStarTime + 150 - ServerTime.Now;
            game.Calendar.Advance(TimeSpan.FromSeconds(ahead));
            // The server's calendar and the client's clock are separate. Moving just one would
            // leave the page and the account counting different minutes of the same training.
            ServerTime.me.serverTime += ahead;
            // Leaves the stars tab and comes back, so the bar is read from a tab opened at the new
            // time.
            game.Click<UiNewGodPanel>("BottomButtin/ShengJiButton");
            game.Click<UiNewGodPanel>(StarTab);
            game.Read($"20/{need}");
            game.Audit(screen);
            game.Shot("GodPanel-training");

            // One break-through: its charms, and 20 more at once.
            game.Click<UiNewGodPanel>(Train);
            var breaking = game.Panel<UiGodTuPoPanel>();
            game.Wait(0.5f);
            // The ordinary kind, which is spent until another is picked, shows chosen.
            Assert.True(breaking.Root.Require("XiuLianClass/PuTing/Pick/On").Active);
            Assert.False(breaking.Root.Require("XiuLianClass/GaoJi/Pick/On").Active);
            game.Audit(breaking);
            game.Shot("GodTuPoPanel");
            game.Click<UiGodTuPoPanel>("JinBiButton");
            game.UntilAnswered();
            // The 20 from training and the 20 from this break-through are both in the saved
            // figure.
            Assert.Equal(40, Saved(game).ExpStar);
            game.Read($"40/{need}");

            // The best way ten times fills the bar, and charges only what it took; then the star.
            int star = God().Star;
            game.Click<UiGodTuPoPanel>("XiuLianClass/HaoHua/Pick");
            game.Click<UiGodTuPoPanel>("ZuanShiButton");
            game.UntilAnswered();
            // Exactly the need: what ten tries could give beyond the full bar is not stored.
            Assert.Equal(need, Saved(game).ExpStar);
            // The star button is present before it can be seen, at scale zero, so its size is what
            // tells that it can be clicked.
            game.Until(() => breaking.Root.Require("LiJiShengXing").LocalScale.X > 0, "the star button");
            game.Click<UiGodTuPoPanel>("LiJiShengXing");
            game.UntilAnswered();
            var result = game.Panel<UIUpSuccessPanel>();
            Assert.Equal(star + 1, Saved(game).Star);
            game.Wait(1);
            game.Audit(result);
            game.Shot("UIUpSuccess-god");
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();

            // The star panel of a beast has no opener in the game; shown, it compares the beast as held and as owned.
            var stars = Game.Open<UiUpStarGodPanel>();
            game.Panel<UiUpStarGodPanel>();
            game.Wait(0.5f);
            game.Read($"{God().Fp}");
            game.Audit(stars);
            game.Shot("GodUpStarPanel");
            game.Click<UiUpStarGodPanel>("ButtonBack");
            game.UntilHidden<UiUpStarGodPanel>();
            game.Click<UiGodTuPoPanel>("CloseButton");
            game.UntilHidden<UiGodTuPoPanel>();

            // A talent, for wisps, below the beast's level; one at its top shows "Max" and no button.
            int top = Table<TalentTreeData>.me.Require(Cinderpaw).TIdArr[1] + 49;
            // Edit changes the account without telling the client, so the next line sets the
            // client's copy to match. Both come before the tab is clicked, so the cells are drawn
            // with the talent already at its top.
            game.Server.Edit(Playthrough.DefaultName, call => call.Cards[Cinderpaw].Talent[1] = top);
            God().Talent[1] = top;
            game.Click<UiNewGodPanel>(SkillTab);
            var cells = screen.mGodSkillPanel.Owner.Require("Left/ScrollView/Grid").Children;
            var first = cells[0];
            game.Read("Max");
            Assert.Equal("Max", cells[1].Require<Label>("Gold/Num").Text);
            Assert.False(cells[1].Require("Button").Active);
            game.Wait(0.5f);
            // A lent talent not yet opened shows no level and no empty disc for one; the beast's grade stays clear of
            // the talents' wells.
            var lent = screen.mGodSkillPanel.Owner.Require("Right/ScrollView/Grid").Children.Where(cell => cell.Active);
            // Makes sure an unopened talent is among the cells; without one, the check that
            // follows would never meet the case of an empty level.
            Assert.Contains(lent, cell => cell.Require<Label>("Level").Text == "");
            Assert.All(
                lent,
                cell => Assert.Equal(cell.Require<Label>("Level").Text != "", cell.Require("LevelDisc").Active)
            );
            // The grade and the wells hang under different owners, so their rectangles can be
            // intersected only after both are brought to canvas coordinates.
            var grade = OnCanvas(screen.Root.Require<Sprite>("ZiZhi/Num0"));
            foreach (var side in new[] { "Left", "Right" })
                Assert.True(
                    grade.Intersect(OnCanvas(screen.mGodSkillPanel.Owner.Require<Sprite>(side + "/Well"))).IsEmpty,
                    side
                );
            game.Audit(screen);
            game.Shot("GodPanel-talents");
            // One wisp pays a first level but not the next, whose price the cell shows: it says where to find more.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Spend(Wisp, 9));
            UserData.Player.Bag.Item[Wisp] = 1;
            int talents = game.Network.Sent.Count(r => r.Path == ReqURL.CARD_TALENTUP);
            game.Click(first.Require("Button"));
            game.Panel<UIHeroGain>();
            Assert.Equal(talents, game.Network.Sent.Count(r => r.Path == ReqURL.CARD_TALENTUP));
            game.Click<UIHeroGain>("UiItemGain/CloseButton");
            game.UntilHidden<UIHeroGain>();
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Gain(Wisp, 9));
            UserData.Player.Bag.Item[Wisp] = 10;

            int wisps = UserData.Player.Bag.Item[Wisp];
            game.Click(first.Require("Button"));
            // The raise remembers its cell until the reply comes back to it.
            Assert.Same(first.Require<UiGodSkillItem>(), DataManager.getGodData().upSkillItem);
            game.UntilAnswered();
            Assert.NotEqual(0, Saved(game).Talent[0]);
            Assert.True(UserData.Player.Bag.Item[Wisp] < wisps);

            // Behind the client's back the charms go: the stand-in says why, and the page works again.
            game.Click<UiNewGodPanel>(StarTab);
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Spend(Charm, call.Bag.Count(Charm)));
            game.Click<UiNewGodPanel>(Train);
            game.Panel<UiGodTuPoPanel>();
            // The dearer kind was picked earlier, so the ordinary one is picked outright and the
            // step doesn't depend on whether that choice has lasted.
            game.Click<UiGodTuPoPanel>("XiuLianClass/PuTing/Pick");
            // The client still counts the charms it had, so it lets the click through and the
            // refusal has to come from the server.
            game.Click<UiGodTuPoPanel>("JinBiButton");
            game.UntilAnswered();
            game.Read("Cinderpaw Charm: you need more");
            // Four are enough for one ordinary break-through. Just the account receives them, and
            // the second click shows that the refusal left the button usable.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Gain(Charm, 4));
            game.Click<UiGodTuPoPanel>("JinBiButton");
            game.UntilAnswered();
            // One break-through's 20 and nothing else: the new star emptied the bar, and the
            // refused try added nothing.
            Assert.Equal(20, Saved(game).ExpStar);
            game.Click<UiGodTuPoPanel>("CloseButton");
            game.UntilHidden<UiGodTuPoPanel>();

            // Leaving the beasts ends their countdown, and the one-second tick goes on for every other listener.
            int ticks = 0;
            // Kept in a variable because the same delegate is needed to unsubscribe. A second
            // lambda with the same body would not match, and the static Game would go on calling
            // the first.
            Game.UpdateCD tick = () => ticks++;
            Game.Ins.UpdateCDTimeDo += tick;
            Game.Ins.InvokeRepet();
            game.Click<UiNewGodPanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiNewGodPanel>();
            game.Wait(2.5f);
            Game.Ins.UpdateCDTimeDo -= tick;
            // A wait of 2.5 seconds has room for two one-second ticks wherever in the second it
            // starts.
            Assert.True(ticks >= 2, $"The tick stopped with the beasts' page: {ticks} ticks.");
        });

    [Fact]
    public Task The_stars_tab_opens_where_it_stands_when_the_team_reaches_its_level() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call =>
            {
                // One level short of the stars, which is why the common stock at level 18 is not
                // used here.
                Playthrough.Prepare(call, 10301, level: 17, 1001, 1002, 1003);
                call.Cards.Gain(Cinderpaw);
            });
            OpenBeasts(game);
            game.Click<UiNewGodPanel>(StarTab);
            const string Locked = "Reach team level 18 to unlock this.";
            game.Read(Locked);

            // The team rises past the stars' level by a command typed over the beasts' page.
            game.Press(Key.Return);
            // Range(17, 8) runs from 17 to 24, so the sum is the experience of eight levels and
            // carries the team from 17 to 25, well past the 18 that the tab asks for.
            game.Type("# teamexp " + Enumerable.Range(17, 8).Sum(level => Table<LevelData>.me.Require(level).Exp));
            game.Press(Key.Return);
            game.UntilAnswered();
            Assert.True(UserData.Player.TeamLevel >= 25, $"The team stands at {UserData.Player.TeamLevel}.");
            for (
                var press = 0;
                press < 60 && (game.IsShowing<UiTeamUpdate>() || game.IsShowing<UIUnlockFunPanel>());
                press++
            )
            {
                // Rising through several levels brings up announcements one after another, so
                // Escape is pressed as long as one shows, and not once more, to leave the beasts'
                // page open beneath. The limit of 60 presses, about 30 seconds, keeps a panel that
                // won't close from hanging the run.
                game.Press(Key.Escape);
                game.Wait(0.5f);
            }
            if (game.IsShowing<UIChat>())
                game.Press(Key.Escape);
            game.Wait(0.5f);

            // The tab that stayed chosen now shows what it opened, with no word of the lock.
            game.Panel<UiNewGodPanel>();
            Assert.DoesNotContain(game.Texts, text => text.Contains(Locked));
            game.Read("Train");
        });

    [Fact]
    public Task Level_up_without_food_shows_the_refusal_in_the_servers_words_over_the_screen() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Beasts);
            var screen = OpenBeasts(game);
            game.Read("Level up");
            int level = God().Level;
            game.Click<UiNewGodPanel>(LevelUp);
            game.UntilAnswered();
            game.Read("Not enough food for the spirit beast to gain a level.");
            var tip = PanelManage.Get<UiPromopt>();
            // A refusal drawn at a lower depth would be hidden behind the page, though its text
            // could still be read from the widgets.
            Assert.True(tip.Root.Require<DrawPanel>().Depth > screen.Root.Require<DrawPanel>().Depth);
            game.Shot("GodPanel-no-food");
            Assert.Equal((level, level), (God().Level, Saved(game).Level));
        });

    /// <summary>
    /// Covers two ways to get a beast: Skirl's button answers with a team level that this level 18
    /// team has not reached, while Mossbell's leads to a shop.
    /// </summary>
    [Fact]
    public Task A_beast_not_owned_says_how_to_get_it_and_the_lineup_shows_what_its_beasts_lend() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Beasts);
            var screen = OpenBeasts(game);
            var heads = screen.Root.Require("AnchorTopLeft/ScrollView/ScrollView").Children;
            game.Click(heads[2]);
            game.Read("Find it");
            game.Read("Seek out");
            game.Read(Table<CardTableData>.me.Require(Skirl).CardName);
            // The tabs for level, stars and talents are for beasts that are owned.
            Assert.False(screen.Root.Require("BottomButtin").Active);
            game.Wait(0.5f);
            game.Audit(screen);
            game.Shot("GodPanel-not-owned");
            game.Click<UiNewGodPanel>("WeiHuoDe/GetButton");
            game.Read("Reach team level 22");

            game.Click(heads[3]);
            game.Read("Get it");
            game.Click<UiNewGodPanel>("WeiHuoDe/GetButton");
            game.Panel<UiShopPointPanel>();
            // The beast chosen on the page stays chosen while the shop is open.
            Assert.Equal(Mossbell, DataManager.getGodData().showGodId);
        });

    [Fact]
    public Task The_lineups_bonuses_sum_a_twentieth_of_its_beasts_their_lent_talents_and_a_fifth_of_its_aids() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(
                    call,
                    10410,
                    level: 25,
                    1001,
                    1002,
                    1003,
                    1010,
                    1031,
                    1004,
                    1005,
                    Cinderpaw,
                    OldMooring
                );
                // Both beasts have raised the talent that they share with the heroes, one further than the other.
                foreach (var (id, levels) in ((int, int)[])[(Cinderpaw, 2), (OldMooring, 4)])
                {
                    var god = call.Player.Cards[id];
                    god.Star = SharedFire.Star;
                    // The slot's first id plus the levels gained, since a talent's levels follow
                    // one another by id. The two beasts get 2 and 4, so doubling one beast's
                    // talent can't pass for the sum of both.
                    god.Talent[SharedFire.Slot] = Table<TalentTreeData>.me.Require(id).TIdArr[SharedFire.Slot] + levels;
                    call.Cards.Changed(god);
                }
            });
            var lineup = game.OpenLineup(10410);
            game.ClickText("Auto Fill");
            var slots = GameData.Ins.m_gridTempArr;
            // Places 6 to 10 hold the beasts and those from 11 on the aids; 0 marks an empty place
            // and has to be dropped before the cards are looked up.
            var gods = slots[6..11].Where(id => id != 0).Select(id => CardList.me.GetSingleGodCard(id)!.data).ToList();
            var aids = slots[11..].Where(id => id != 0).Select(id => CardList.me.GetSingleCard(id)!.data).ToList();
            Assert.NotEmpty(gods);
            Assert.NotEmpty(aids);
            // Two are needed, so that one of them is a beast that doesn't fight and its share can
            // be seen in the sums.
            Assert.Equal(2, gods.Count);
            game.ClickText("Bonuses");
            var bonuses = game.Panel<UIGodGridDataShow>();
            var strength = bonuses.Root.Require("ScrollViewBody/ScrollView/Grid/JiaCheng1");
            var talents = bonuses.Root.Require("ScrollViewBody/ScrollView/Grid/JiaCheng2");
            var lent = bonuses.Root.Require("ScrollViewBody/ScrollView/Grid/JiaCheng4");
            // The talents of both placed beasts are summed, not only the fighting one's.
            var talentRows = Table<TalentUpData>.me;
            var fire = gods.Sum(god =>
                talentRows.Require(CardList.me.GetSingleGodCard(god.Id)!.card.Talent[SharedFire.Slot]).Value1
            );
            Assert.Equal($"{fire}", talents.Require<Label>("ap/Label").Text);
            // The fraction is cut once, after summing. Attacks of 110 and 130 give 240 × 0.05 =
            // 12, whereas cutting beast by beast would give 5 + 6 = 11.
            Assert.Equal($"{(int)(gods.Sum(god => god.FinalAttack) * 0.05f)}", strength.Require<Label>("ap/text").Text);
            Assert.Equal(
                // A hero's final crit is in percent: a fifth of 2.5 % is 0.50 %.
                aids.Sum(hero => 0.2f * hero.FinalCrit).ToString("0.00", CultureInfo.InvariantCulture) + "%",
                lent.Require<Label>("cp/Label").Text
            );
            Assert.Equal($"{(int)aids.Sum(hero => 0.2f * hero.FinalSpeed)}", lent.Require<Label>("sp/Label").Text);
            game.Wait(0.5f);
            game.Audit(bonuses);
            game.Shot("UIGridGodDataShowPanel");
            // Read as numbers while the panel is still open, to be set against the battle's heroes
            // once it has closed.
            var shown = (
                Strength: int.Parse(strength.Require<Label>("ap/text").Text, CultureInfo.InvariantCulture),
                Talents: int.Parse(talents.Require<Label>("ap/Label").Text, CultureInfo.InvariantCulture),
                Aids: int.Parse(lent.Require<Label>("ap/Label").Text, CultureInfo.InvariantCulture)
            );
            game.Click<UIGodGridDataShow>("ButtonClose");
            game.UntilHidden<UIGodGridDataShow>();
            Assert.True(lineup.IsVisible());

            // The battle's heroes carry exactly what the panel shows, the beast that does not fight included.
            game.ClickText("Confirm");
            game.Panel<UiCheckTeam>();
            game.ClickText("Fight!");
            game.UntilBattleBegins();
            // Assert.All passes on an empty list, so a battle without heroes would otherwise prove
            // nothing.
            Assert.NotEmpty(BattleClient.me.Heroes);
            // The cast covers just the hero's own attack, which is cut to a whole number before
            // the three whole bonuses are added: 812.7 with 12, 9 and 30 must give 863.
            Assert.All(
                BattleClient.me.Heroes,
                hero =>
                    Assert.Equal(
                        (int)CardList.me.GetSingleCard(hero.data.Id)!.data.FinalAttack
                            + shown.Strength
                            + shown.Talents
                            + shown.Aids,
                        hero.data.Ap
                    )
            );
        });

    [Fact]
    public Task A_new_star_lists_the_same_figures_as_the_properties_panel_before_and_after() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Beasts(call);
                var god = call.Player.Cards[Cinderpaw];
                god.Level = 2;
                // Fills the bar exactly, so the page offers the star at once with no training or
                // break-through. The need is asked after the level is set, for the card as it will
                // stand.
                god.ExpStar = GodPractice.NeedExp(god);
            });
            var screen = OpenBeasts(game);
            game.Click<UiNewGodPanel>(StarTab);
            game.Read("Add a star");
            // In the order of the result panel's rows after the first. The lists are compared
            // place by place, so a change of order here breaks both comparisons.
            string[] properties = ["ShengMing", "GongJi", "WuLiFangYu", "MoFaFangYu"];
            string[] Shown() =>
                [
                    .. properties.Select(name =>
                        screen
                            .Root.Require<Label>("UiAnchorLeft/ShuXing/ShuXingXianShi/" + name)
                            .PlainText.Split(' ')
                            .Last()
                    ),
                ];
            // Taken before the click, since the properties beside the result change with the star.
            var before = Shown();

            game.Click<UiNewGodPanel>(Train);
            game.UntilAnswered();
            var result = game.Panel<UIUpSuccessPanel>();
            var rows = result
                .Root.Require("Scroll View/grid")
                .Children.Where(row => row.Active)
                .Select(row => (row.Require<Label>("DataBefore/Num").Text, row.Require<Label>("DataAfter/Num").Text))
                .ToList();
            // Power first, then health, attack, armour and ward, as the panel beside them reads them.
            Assert.Equal(5, rows.Count);
            // The first row, power, has no label among the four properties and is skipped.
            Assert.Equal(before, rows.Skip(1).Select(row => row.Item1));
            Assert.Equal(Shown(), rows.Skip(1).Select(row => row.Item2));
            // Without this, a star that changed nothing would pass: both columns would equal the
            // same unchanged figures.
            Assert.NotEqual(before, Shown());
            game.Wait(1);
            game.Shot("UIUpSuccess-god-figures");
        });

    /// <summary>
    /// Bounds are in the owner's own coordinates; the owner's transform carries them to the canvas,
    /// where widgets from different branches can be compared.
    /// </summary>
    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());
}
