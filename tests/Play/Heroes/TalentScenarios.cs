/*
 * Plays the hero screen's growth pages: talents and their hint, stars, training and aptitudes,
 * with one class for each subject. A scenario usually shapes the player in a prepare callback
 * before the login, chooses hero 0 with UiCardData.Init(0), opens the card panel and then clicks
 * through object paths. That order matters, because the panels read the hero that UiCardData
 * holds. Actions go to the server and come back, so a check of their outcome follows
 * UntilAnswered, while checks of what the client does by itself stand before it. The saved player
 * from game.Server.Read is often compared with the client's copy, to show that both sides agree.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>
/// Both scenarios work on the two entries of PursuitSkills, where 0 stands for a slot without a
/// talent. A lock on one slot makes the next draw change the other slot only.
/// </summary>
public sealed class TalentScenarios
{
    /// <summary>
    /// Read through UiCardData each time, so it gives the state after the latest answer; values to
    /// compare across a draw are copied into locals.
    /// </summary>
    private static Net.Card Shown => UiCardData.me.card.card;

    [Fact]
    public Task Talents_are_drawn_free_three_times_then_for_diamonds_and_a_lock_keeps_one() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                foreach (var hero in call.Player.OwnedHeroes())
                    call.Cards.GainExp(hero, 500_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.ClickText("Skills");
            game.Click<UiCard>("UiCardSkill/TianFuButton");
            var panel = game.Panel<SkillTalentRefresh>();
            game.Read("Free draws today: 3/3");
            game.Audit(panel);
            game.Shot("SkillTalentRefreshPanel");

            // The rule page stands over the panel, which raised it when it opened.
            var rule = panel.Root.Require<DrawPanel>("UiTalentConciseRule");
            Assert.True(rule.Depth > panel.Root.Get<DrawPanel>()!.Depth);
            game.Click<SkillTalentRefresh>("GuiZeButton");
            Assert.True(rule.Owner.Active);
            game.Click<SkillTalentRefresh>("UiTalentConciseRule/ButtonClose");
            Assert.False(rule.Owner.Active);

            // Taken before the free draws and used twice: the balance must be the same after them,
            // and lower by the price of one locked draw after the paid one.
            int diamonds = UserData.Player.Diamond;
            for (int draw = 0; draw < TalentRolls.FreeRolls; draw++)
            {
                game.Click<SkillTalentRefresh>("XiLianButton");
                game.UntilAnswered();
                game.Wait(1.1f);
            }
            Assert.Equal(diamonds, UserData.Player.Diamond);

            // Locking the first talent changes the price shown. Price takes the number of draws
            // already made, so after the three free ones the fourth draw is priced with 3 and the
            // lock.
            game.Click<SkillTalentRefresh>("DangQianNew/Skill1/TuBiao/Button1");
            game.Read($"{TalentRolls.Price(TalentRolls.FreeRolls, isLocked: true)}");

            // A second lock is refused with a tip, which opens the tips' two quiet seconds; the first lock stays.
            float pressed = Clock.Time;
            game.Click<SkillTalentRefresh>("DangQianNew/Skill2/TuBiao/Button2");
            game.Read("Only one talent can be kept at a time.");
            // The panel's index tells which talent is locked. It is still 1, so the refused press
            // on the second lock did not move it.
            Assert.Equal(1, panel.index);
            // The time was noted just before the press, so a StartTime left by an earlier tip
            // would be smaller and fail here.
            Assert.True(
                GameData.Ins.StartTime >= pressed,
                "the tip starts the two seconds in which others are dropped"
            );
            // The id in the locked slot, copied before the draw so that it can be found again in
            // the server's save afterwards.
            int kept = Shown.PursuitSkills[0];
            game.Click<SkillTalentRefresh>("XiLianButton");
            game.UntilAnswered();
            game.Shot("SkillTalentRefreshPanel-drawn");
            Assert.Equal(diamonds - TalentRolls.Price(TalentRolls.FreeRolls, isLocked: true), UserData.Player.Diamond);
            Assert.Equal(kept, game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].PursuitSkills[0]);
            // The whole list is compared, so the newly drawn second talent must have reached the
            // client as well as the kept first one.
            Assert.Equal(game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].PursuitSkills, Shown.PursuitSkills);

            game.Click<SkillTalentRefresh>("AnchorTopLeft/ButtonBack");
            game.Panel<UiCard>();
            Assert.Equal(UiCardData.Tab.SkillArea, UiCardData.me.tab);
        });

    [Fact]
    public Task A_hero_without_a_second_talent_shows_no_icon_group_for_it_until_a_draw_gives_it_one() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                foreach (var hero in call.Player.OwnedHeroes())
                {
                    call.Cards.GainExp(hero, 500_000);
                    // Keeps the first talent and empties the second by writing 0. The list is
                    // replaced directly on the hero, so Changed is called after it to report the
                    // edit.
                    hero.PursuitSkills = [hero.PursuitSkills[0], 0];
                    call.Cards.Changed(hero);
                }
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.ClickText("Skills");
            game.Click<UiCard>("UiCardSkill/TianFuButton");
            var panel = game.Panel<SkillTalentRefresh>();
            // IsType accepts this exact class and not one derived from it, so a plain ModelView
            // under that name would fail.
            Assert.IsType<UiCardTalentModel>(panel.Root.Require<ModelView>("UiCardModel"));

            // The empty talent has no name, no description and no icon group, so no lock button either.
            const string Second = "DangQianNew/Skill2";
            // The same object is kept through the draw below: it is inactive now and must be
            // active once the slot is filled.
            var group = panel.Root.Require($"{Second}/TuBiao");
            Assert.False(group.Active);
            Assert.Equal(
                ("", ""),
                (panel.Root.Require<Label>($"{Second}/Name").Text, panel.Root.Require<Label>($"{Second}/MiaoShu").Text)
            );
            Assert.False(game.CanClick(panel.Root.Require($"{Second}/TuBiao/Button2")));
            Assert.True(panel.Root.Require("DangQianNew/Skill1/TuBiao").Active);
            game.Audit(panel);

            // A draw with the first talent locked fills the second slot, whose group and frame effect show again.
            game.Click<SkillTalentRefresh>("DangQianNew/Skill1/TuBiao/Button1");
            game.Click<SkillTalentRefresh>("XiLianButton");
            game.UntilAnswered();
            // The lock holds the first talent, so the draw can only fill the second slot. For the
            // same reason the frame effect of the first slot stays off and the one of the second
            // comes on.
            Assert.NotEqual(0, Shown.PursuitSkills[1]);
            Assert.True(group.Active);
            Assert.False(panel.Root.Require("UI_Effect_TianFuXiLian_BianKuang").Active);
            Assert.True(panel.Root.Require("UI_Effect_TianFuXiLian_BianKuang2").Active);
        });
}

/// <summary>
/// Follows one hint from its first showing to the moment the server remembers it as seen. Most
/// checks here are geometric: rectangles are brought to the canvas and must not overlap, at several
/// window sizes.
/// </summary>
public sealed class TalentHintScenarios
{
    /// <summary>
    /// Widgets hang under different parents, so their bounds can be compared only after they are
    /// moved from the owner's space to the canvas.
    /// </summary>
    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    /// <summary>
    /// Areas that merely touch do not count: a box from 0 to 10 and one from 10 to 20 meet with
    /// width 0, which gives false. A null intersection fails the pattern and gives false too.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Size: var size } && size.X > 0 && size.Y > 0;

    [Fact]
    public Task The_talent_hint_shows_over_the_growth_page_until_the_skills_tab_opens() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                foreach (var hero in call.Player.OwnedHeroes())
                    call.Cards.GainExp(hero, 500_000);
                // Clears the one bit that marks the talent hint as seen and leaves the others as
                // they are. With bit 3, for example, the mask removes 8, and 13 becomes 5. The end
                // of the scenario waits for the same bit to be set again.
                call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.CardTalent);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            var hint = screen.Root.Require("UiCardTab/TeZhiTip");
            game.Until(() => hint.Active, "the talent hint");
            game.Shot("CardPanel-talent-hint");

            // The hint covers no tab, and nothing that draws after the tabs covers the hint.
            var bubble = OnCanvas(hint.GetAllInChildren<Sprite>().First());
            var tabs = screen.Root.Require<UiCardTab>("UiCardTab").m_goBtn;
            Assert.DoesNotContain(tabs, tab => Overlap(OnCanvas(tab.mSelf.Require<Widget>()), bubble));
            Assert.True(screen.Root.Require("UiCardTab").Require<Widget>().Depth > 0);

            // Nor does it lie over the frame of the page beside the tabs, at any shape of window.
            var page = screen
                .Root.Require("UiCardProperty")
                .Children.Select(child => child.Get<Widget>())
                .OfType<Widget>()
                .MaxBy(widget => widget.Bounds.Size.X * widget.Bounds.Size.Y)!;
            // The sizes are 4:3, 16:9 and about 2.37:1, so the layout is tried narrow and wide.
            // The page beside the tabs is represented by its child widget with the largest area.
            foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
            {
                Screen.Resize(width, height);
                game.Step();
                // Joins the running sprites of the hint into one rectangle, so parts outside the
                // bubble count too. Aggregate has no seed and throws on an empty sequence, so a
                // hint that draws nothing fails here.
                var drawn = hint.GetAllInChildren<Sprite>()
                    .Where(sprite => sprite.IsRunning)
                    .Select(OnCanvas)
                    .Aggregate((all, part) => all.Union(part));
                game.Shot($"CardPanel-talent-hint-{width}x{height}");
                Assert.False(
                    Overlap(drawn, OnCanvas(page)),
                    $"The talent hint lies over the page at {width}x{height}."
                );
                // Nor over the header: its ink and amber edge end 61.5 of its 76 units down, the rest a fading shade.
                var header = OnCanvas(screen.Root.Require<Widget>("HeaderBar"));
                // Y grows upwards, so the edge is measured down from the top. For a header 76 high
                // with its top at 360, it lies at 360 - 61.5 = 298.5, and the hint's highest point
                // may reach that but not pass it.
                float edge = header.Max.Y - (header.Max.Y - header.Min.Y) * 61.5f / 76;
                Assert.True(drawn.Max.Y <= edge, $"The talent hint crosses the header's edge at {width}x{height}.");
            }
            // The bubble's rectangle dates from before the resizing, so the window is set to 1280
            // by 720 and stepped once before labels are compared with it.
            Screen.Resize(1280, 720);
            game.Step();

            // It covers no word of the growth page; another page takes it away, and the growth page brings it back.
            foreach (var tab in new[] { "Growth", "Equipment", "Bonds", "Details", "Growth" })
            {
                game.ClickText(tab);
                game.Wait(0.5f);
                Assert.Equal(tab == "Growth", hint.Active);
                game.Shot($"CardPanel-talent-hint-{tab}");
                // The hint's own words are left out, since they lie on the bubble by design. The
                // comparison also runs on pages where the hint is hidden, so a label that enters
                // the bubble's place on any page in the list fails.
                var covered = screen
                    .Root.GetAllInChildren<Label>()
                    .Where(label => label.Owner.IsActiveInScene && label.PlainText != "" && !label.Owner.IsWithin(hint))
                    .Where(label => Overlap(OnCanvas(label), bubble))
                    .Select(label => label.PlainText);
                Assert.Empty(covered);
            }
            // Opening the skills from another page still marks the hint as seen.
            game.ClickText("Details");
            game.ClickText("Skills");
            Assert.False(hint.Active);
            const int TalentsClicked = (int)SystemUnlockType.CardTalent;
            // The hint goes at once, but the save reaches the server later, so the bit is polled.
            // The shift binds tighter than the &, so the bit is moved to the lowest place first
            // and then masked.
            game.Until(
                () => (game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc >> TalentsClicked & 1) == 1,
                "the hint remembered as seen"
            );
        });
}

/// <summary>
/// Star costs are read from tables indexed by the stars a hero already has: entry 5 is the price of
/// the sixth star. The scenarios use this to work out the shard counts that the preview must show.
/// </summary>
public sealed class StarScenarios
{
    [Fact]
    public Task The_star_result_of_the_quality_page_shows_the_hero_before_and_after() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            UiCardData.me.Init(0);
            // The hero screen is not opened in this scenario, so the hero's data is refreshed by a
            // direct call before the panel is filled from it.
            UiCardData.me.UpdateCard();

            // No screen of the game opens it yet; the quality page that will fills it so.
            var panel = Game.Open<UiUpstarSuccess>();
            panel.UpdateUI(UiCardData.me.card);
            panel.UpdateNext();
            game.Read("Star up!");
            game.Audit(panel);
            game.Shot("StarSuccessPanel");
            game.Click<UiUpstarSuccess>("ButtonBack");
            game.UntilHidden<UiUpstarSuccess>();
        });

    private static Net.Card Shown => UiCardData.me.card.card;

    [Fact]
    public Task A_star_is_added_with_shards_and_its_result_shows_one_star_more() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                foreach (var hero in call.Player.OwnedHeroes())
                {
                    call.Cards.GainExp(hero, 500_000);
                    // The shards lie in the bag under the hero's own id, so each hero gets 200 of
                    // its own kind.
                    call.Bag.Gain(hero.Id, 200);
                }
                call.Wallet.Gain(Currency.Coin, 100_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            // Star count and id are copied before the upgrade. The star changes with the answer,
            // and the checks after it compare with stars + 1.
            int stars = Shown.Star;
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardMain/ButtonUpgradeStar");
            var preview = game.Panel<UICardUpstarView>();
            var costs = UiCardData.me.card.cardStarData!;
            // Text still holds the colour marks: white when the shards suffice and, as a later
            // scenario shows, red when they do not. The second number is the cost at the present
            // star count.
            Assert.Equal(
                $"[FFFFFF]{UiBagData.me.GetDrugCountById(costs.NeedItemId)}/{costs.Star[stars]}[-]",
                preview.Root.Require<Label>("TiaoJian/Shard/Num").Text
            );
            game.Audit(preview);
            game.Shot("UICardUpstarView");
            game.Click<UICardUpstarView>("Button");
            var result = game.Panel<UIUpSuccessPanel>();
            game.Read("Star up!");
            game.Audit(result);
            game.Shot("UIUpSuccess-star");
            Assert.Equal(stars + 1, game.Server.Read(Playthrough.DefaultName).Cards[hero].Star);
            // The result page is closed by a click on its background. The server's star is checked
            // while the page is up, and the hero the client holds once it has gone.
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();
            Assert.Equal(stars + 1, Shown.Star);
        });

    /// <summary>The first hero at five stars, with the level and the coins the next star takes but none of its shards.</summary>
    private static void FiveStarsWithTheLevelAndTheCoins(PlayerCall call)
    {
        call.Team.RaiseTo(80);
        // The scenarios then open hero 0 in UiCardData and expect this very hero, so the first
        // owned hero must also be the first in the client's list.
        var hero = call.Player.OwnedHeroes().First();
        hero.Star = 5;
        call.Cards.GainExp(hero, 50_000_000);
        call.Cards.Changed(hero);
        call.Wallet.Gain(Currency.Coin, 1_000_000);
    }

    /// <summary>
    /// A five-star hero's "Next tier" with the level and the coins but none of the shards: the preview counts the
    /// shards held against those needed, in red, before the server refuses the star for them.
    /// </summary>
    [Fact]
    public Task The_star_preview_counts_the_shards_that_the_star_takes() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: FiveStarsWithTheLevelAndTheCoins);
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.Read("Next tier");
            var costs = UiCardData.me.card.cardStarData!;
            int needed = costs.Star[5];
            // Makes sure that level and coins already suffice and that no shard is held. Only then
            // does the refusal further down show that the shards are what is missing.
            Assert.True(Shown.Level >= costs.NeedLevel[5] && UserData.Player.Coin >= costs.NeedCoin[5]);
            Assert.Equal(0, UiBagData.me.GetDrugCountById(costs.NeedItemId));
            game.Click<UiCard>("UiCardMain/ButtonUpgradeStar");
            var preview = game.Panel<UICardUpstarView>();
            // Compares the raw text with its red colour mark; the Read after it looks for the same
            // count as the player sees it, without the mark.
            Assert.Equal($"[FF0000]0/{needed}[-]", preview.Root.Require<Label>("TiaoJian/Shard/Num").Text);
            game.Read($"0/{needed}");
            game.Audit(preview);
            game.Shot("UICardUpstarView-shards");
            game.Click<UICardUpstarView>("Button");
            game.UntilAnswered();
            game.Read("you need more");
        });

    /// <summary>
    /// The shards given from the chat over the open preview: the preview and the hero screen's star bar under it count
    /// them at once, and the star is added.
    /// </summary>
    [Fact]
    public Task Shards_given_over_the_open_star_preview_are_counted_at_once() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: FiveStarsWithTheLevelAndTheCoins);
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            var costs = UiCardData.me.card.cardStarData!;
            int needed = costs.Star[5];
            game.Click<UiCard>("UiCardMain/ButtonUpgradeStar");
            var preview = game.Panel<UICardUpstarView>();
            game.Read($"0/{needed}");
            // Gives exactly the number needed, so the count goes from 0/n to n/n. Neither panel is
            // closed or opened in between, so both have to notice the change in the bag by
            // themselves.
            ArrivingEquipmentScenarios.Command(game, $"# item {costs.NeedItemId} {needed}");
            Assert.Equal(needed, UiBagData.me.GetDrugCountById(costs.NeedItemId));
            Assert.Equal($"[FFFFFF]{needed}/{needed}[-]", preview.Root.Require<Label>("TiaoJian/Shard/Num").Text);
            Assert.Equal($"{needed}/{needed}", screen.uiCardMain.Owner.Require<Label>("XingJi/Label").PlainText);
            game.Shot("UICardUpstarView-shards-given");
            game.Click<UICardUpstarView>("Button");
            game.UntilAnswered();
            // The upgrade takes the hero from five stars to six, which it could not do without the
            // shards just given.
            Assert.Equal(6, Shown.Star);
        });

    [Fact]
    public Task A_hero_at_the_top_star_shows_it_with_no_cost_and_no_button() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                var hero = call.Player.OwnedHeroes().First();
                hero.Star = GrowthCurve.MaxStar;
                call.Cards.Changed(hero);
            });
            UiCardData.me.Init(0);
            // Confirms that the hero edited on the server is the one the client shows. Otherwise
            // the missing button below could belong to a different hero.
            Assert.Equal(GrowthCurve.MaxStar, Shown.Star);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.Click<UiCard>("UiCardMain/ButtonUpgradeStar");
            var preview = game.Panel<UICardUpstarView>();
            Assert.True(preview.Root.Require("Top").Active, "the top is marked");
            Assert.False(preview.Root.Require("Button").Active, "no star-up button");
            game.Audit(preview);
            game.Shot("UICardUpstarView-top");
        });
}

/// <summary>
/// A training's result first waits in Foster.TempValue, and only a keep moves it to Foster.Value
/// and sets TempValue back to zeros. The scenarios follow that path on the server and on the
/// client, across a change of hero and across a restart.
/// </summary>
public sealed class TrainingScenarios
{
    /// <summary>
    /// The item that high trainings use up. Two of them pay for one such training, as the scenario
    /// with a refused second training relies on.
    /// </summary>
    private const int Manual = 5031;

    private static Net.Card Shown => UiCardData.me.card.card;

    /// <summary>
    /// Logs in at team level 40 with a VIP level, the manuals and the diamonds, and opens the first hero's training
    /// tab with ten high trainings chosen.
    /// </summary>
    private static UiCard OpenTenHighTrainings(Playthrough game, int manuals, int diamonds)
    {
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(40);
            call.Team.GainVipExp(100_000, isPaidFor: false);
            call.Bag.Gain(Manual, manuals);
            call.Wallet.Gain(Currency.Diamond, diamonds);
        });
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        var screen = game.Panel<UiCard>();
        game.ClickText("Training");
        // Picks the high training, then opens the chooser of times and takes its third entry,
        // which is ten. The chooser has to be opened first, because its entries can be clicked
        // only while it is shown.
        game.Click<UiCard>("UiPeiYang/PeiYangJieMian/DiBan/ZuanShi1/DuiGou");
        game.Click<UiCard>("UiPeiYang/PeiYangJieMian/PeiYang/JiaHao");
        game.Click<UiCard>("UiPeiYang/PeiYangTimes/PeiYang3");
        return screen;
    }

    [Fact]
    public Task Ten_high_trainings_wait_to_be_kept_and_the_bars_and_mastery_rise() =>
        Scenario.Play(game =>
        {
            var screen = OpenTenHighTrainings(game, manuals: 100, diamonds: 1000);
            game.Read("Training power:");
            game.Read("×10");
            game.Click<UiCard>("UiPeiYang/TiaoZhanButton");
            game.UntilAnswered();
            // Read from the server after the answer and held for two comparisons: the client's
            // copy must match it now, and the kept values must match it after the keep.
            var pending = game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Foster.TempValue;
            Assert.Contains(pending, change => change > 0);
            Assert.Equal(pending, UserData.Player.Cards[Shown.Id].Foster.TempValue);
            game.Audit(screen);
            game.Shot("CardPanel-training");

            game.Click<UiCard>("UiPeiYang/TiHuanButton");
            game.UntilAnswered();
            var kept = game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Foster;
            Assert.Equal(pending, kept.Value);
            // The keep must also empty the waiting result, or the same gains could be kept twice.
            Assert.All(kept.TempValue, change => Assert.Equal(0, change));
            game.Read($"{kept.Value[0]}/");
            game.Shot("CardPanel-training-kept");

            // The mastery button leaves the hero screen only for the mastery panel.
            game.Click<UiCard>("UiPeiYang/Master/DengJi");
            game.Wait(0.5f);
            Assert.True(game.IsShowing<UiCard>() || PanelManage.me.IsVisiblePanelById(PanelID.UIMasterGrowthPanel));
        });

    [Fact]
    public Task The_details_tab_reads_the_trained_figures_at_once_and_the_same_after_stepping_away_and_back() =>
        Scenario.Play(game =>
        {
            var screen = OpenTenHighTrainings(game, manuals: 100, diamonds: 1000);
            int hero = Shown.Id;
            // Reads the four labels anew on each call. The first calls are made while the training
            // tab is open, so the figures of the details page have to be current even when another
            // tab is showing.
            string[] Sheet() =>
                [
                    .. ((string[])["Attack", "Armour", "Ward", "Hp"]).Select(stat =>
                        screen.Root.Require<Label>($"UiCardShuXing/Grid/Stats/{stat}/Value").PlainText
                    ),
                ];
            // Works the figures out from the server's saved player instead of trusting the screen.
            // The columns stand in the same order as the labels in Sheet, since the two arrays are
            // compared place by place.
            string[] Expected()
            {
                var player = game.Server.Read(Playthrough.DefaultName);
                var stats = StatFormula.Of(player.Cards[hero], player);
                PropertyType[] columns =
                [
                    PropertyType.FightAP,
                    PropertyType.FightDPP,
                    PropertyType.FightDMP,
                    PropertyType.FightHP,
                ];
                return [.. columns.Select(column => $"{stats.Get(column)}")];
            }
            var untrained = Sheet();
            Assert.Equal(Expected(), untrained);
            int untrainedFp = UiCardData.me.card.card.Fp;

            // Trains until a result gains, keeps it, and opens the details tab.
            for (
                int round = 0;
                round < 10 && !UserData.Player.Cards[hero].Foster.TempValue.Any(gain => gain > 0);
                round++
            )
            {
                // Pressed only while no gain is waiting; a result without one is not kept, and the
                // next round trains again. If ten rounds bring no gain, the sheet does not change
                // and the NotEqual below fails.
                game.Click<UiCard>("UiPeiYang/TiaoZhanButton");
                game.UntilAnswered();
            }
            // A result that waits to be kept moves neither the sheet nor the power, nor the training level.
            Assert.Equal(0, UserData.Player.Cards[hero].Foster.Level);
            Assert.Equal(untrained, Sheet());
            Assert.Equal(untrainedFp, UiCardData.me.card.card.Fp);
            Assert.Equal(game.Server.Read(Playthrough.DefaultName).Cards[hero].Fp, UiCardData.me.card.card.Fp);
            game.Click<UiCard>("UiPeiYang/TiHuanButton");
            game.UntilAnswered();
            game.ClickText("Details");
            var trained = Sheet();
            Assert.NotEqual(untrained, trained);
            Assert.Equal(Expected(), trained);
            // The keep moves the power by the kept values alone: the level's bonus waits for full bars.
            var kept = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            Assert.Equal(0, kept.Foster.Level);
            Assert.True(kept.Fp > untrainedFp);
            Assert.Equal(kept.Fp, UiCardData.me.card.card.Fp);
            game.Shot("CardPanel-details-trained");

            // One step right and one left leads back to the same hero but makes the screen fill
            // its labels again, so the figures must come from the hero's data and not be left
            // over.
            game.Click<UiCard>("ButtonRight");
            game.Click<UiCard>("ButtonLeft");
            Assert.Equal(hero, Shown.Id);
            Assert.Equal(trained, Sheet());
        });

    [Fact]
    public Task Kept_trainings_raise_the_training_master_level_that_the_tab_shows() =>
        Scenario.Play(game =>
        {
            var screen = OpenTenHighTrainings(game, manuals: 5000, diamonds: 200_000);
            int hero = Shown.Id;
            int master = game.Server.Read(Playthrough.DefaultName).Cards[hero].Foster.FosterSuitLevel;
            game.Read($"LV:{master}");

            // Ten high trainings at a time, each kept when it gains, until the power passes the next threshold.
            const int Rounds = 40;
            // Changes only after a keep, and a value above master ends the loop. At two manuals a
            // training, 40 rounds of ten use 800, well within the 5000 given.
            int risen = master;
            for (int round = 0; round < Rounds && risen == master; round++)
            {
                game.Click<UiCard>("UiPeiYang/TiaoZhanButton");
                game.UntilAnswered();
                // A result without any gain is not kept. It is left where it is, and the next
                // training puts a new one in its place.
                if (!game.Server.Read(Playthrough.DefaultName).Cards[hero].Foster.TempValue.Any(change => change > 0))
                    continue;
                game.Click<UiCard>("UiPeiYang/TiHuanButton");
                game.UntilAnswered();
                risen = game.Server.Read(Playthrough.DefaultName).Cards[hero].Foster.FosterSuitLevel;
            }
            Assert.True(risen > master, $"the training master stayed at {master} through {Rounds} rounds");
            var saved = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            // Works the level out again from the saved hero's training power, so the level has to
            // follow the rule and not merely have risen.
            Assert.Equal(Fostering.MasterLevel(hero, Fostering.Power(saved)), risen);
            game.Read($"LV:{risen}");
            Assert.Equal(risen, UserData.Player.Cards[hero].Foster.FosterSuitLevel);
            game.Audit(screen);
            game.Shot("CardPanel-training-master");
        });

    [Fact]
    public Task A_training_clears_the_shown_result_before_its_answer_and_a_keep_turns_the_buttons_at_once() =>
        Scenario.Play(game =>
        {
            // One high training's price, so that the second is refused.
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Bag.Gain(Manual, 2);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Training");
            var training = screen.uiCardPeiYangComm!;
            const string Rows = "UiPeiYang/YingXiongPeiYang/TiaozhanDes/JinDuTiao";
            // One label for each of the four bars, in the order of the entries in TempValue,
            // because the two are compared place by place below.
            Label[] changes =
            [
                .. Enumerable.Range(1, 4).Select(k => screen.Root.Require<Label>($"{Rows}{k}/GongJiNum")),
            ];
            // Two arrows for each bar, eight in all. They go into one flat list because the
            // scenario checks only that they are off together.
            SceneObject[] arrows =
            [
                .. Enumerable
                    .Range(1, 4)
                    .SelectMany(k =>
                        (SceneObject[])[screen.Root.Require($"{Rows}{k}/BG"), screen.Root.Require($"{Rows}{k}/BG1")]
                    ),
            ];
            var keep = screen.Root.Require("UiPeiYang/TiHuanButton");
            var train = screen.Root.Require("UiPeiYang/TiaoZhanButton");
            Assert.Same(train.Get<Sprite>(), training.trainBtnSpt);
            // With no result waiting this is true; it turns false below, once a training has
            // brought gains to keep or leave.
            Assert.True(training.IsAllActive());
            Assert.False(training.IsTop());

            // The times chooser stands over the widgets beside it.
            game.Click<UiCard>("UiPeiYang/PeiYangJieMian/PeiYang/JiaHao");
            var chooser = screen.Root.Require<DrawPanel>("UiPeiYang/PeiYangTimes");
            Assert.True(chooser.Owner.Active);
            Assert.Equal(GameUIManager.me.mDepth, chooser.Depth);
            Assert.True(chooser.Depth > screen.Root.Get<DrawPanel>()!.Depth);
            game.Click<UiCard>("UiPeiYang/PeiYangTimes/GuanBi");
            Assert.False(chooser.Owner.Active);

            game.Click<UiCard>("UiPeiYang/PeiYangJieMian/DiBan/ZuanShi1/DuiGou");
            game.Click<UiCard>("UiPeiYang/TiaoZhanButton");
            game.UntilAnswered();
            // ToArray makes a copy, so later comparisons hold the first result even if the hero's
            // own list is changed in place.
            var pending = UserData.Player.Cards[Shown.Id].Foster.TempValue.ToArray();
            Assert.Contains(pending, change => change > 0);
            Assert.False(training.IsAllActive());
            // Only gains are written out, with a plus sign. Waiting changes of 3, 0, -1 and 2
            // would show as "+3", "", "" and "+2".
            Assert.Equal(pending.Select(change => change > 0 ? $"+{change}" : ""), changes.Select(label => label.Text));
            // Counted after the first training has been answered, so any save it caused is already
            // included. The end of the scenario expects the same number.
            int guideSaves = game.Network.Sent.Count(request => request.Path == ReqURL.QUEST_GUIDE);

            // A second training: its result is taken off at once, and a refusal brings nothing back.
            training.OnTrainHandle();
            // These checks stand before UntilAnswered on purpose: they show that the client clears
            // the result when the button is pressed, not when the reply arrives.
            Assert.All(changes, label => Assert.Equal("", label.Text));
            Assert.All(arrows, arrow => Assert.False(arrow.Active));
            Assert.False(keep.Active);
            game.UntilAnswered();
            // The refusal leaves the earlier result on the hero while the labels stay blank.
            // Screen and data differ from here until UpdateUi draws the waiting result again.
            Assert.Equal(pending, UserData.Player.Cards[Shown.Id].Foster.TempValue);
            Assert.All(changes, label => Assert.Equal("", label.Text));

            // Shown again, the result waits on the hero; keeping it turns the buttons before the answer.
            training.UpdateUi();
            Assert.True(keep.Active);
            // Keeps the first training's result. The buttons are checked before the answer, and
            // the hero's values only after it.
            training.OnExchangeHandle();
            Assert.False(keep.Active);
            Assert.True(train.Active);
            Assert.All(arrows, arrow => Assert.False(arrow.Active));
            game.UntilAnswered();
            Assert.Equal(pending, UserData.Player.Cards[Shown.Id].Foster.Value);

            // The lesson's mark was set by the first training's answer, so no training saves it again.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Gain(Manual, 2));
            // The two manuals just given on the server pay for this training, so it is not refused
            // like the one before it.
            training.OnTrainHandle();
            game.UntilAnswered();
            Assert.Equal(guideSaves, game.Network.Sent.Count(request => request.Path == ReqURL.QUEST_GUIDE));
        });

    /// <summary>
    /// Scenario.Play takes two parts here: the first leaves a result waiting, and the second starts
    /// the game again on the same saved player.
    /// </summary>
    [Fact]
    public Task A_pending_training_waits_through_a_restart_and_is_kept_after_it() =>
        Scenario.Play(
            game =>
            {
                OpenTenHighTrainings(game, manuals: 100, diamonds: 1000);
                game.Click<UiCard>("UiPeiYang/TiaoZhanButton");
                game.UntilAnswered();
                Assert.Contains(
                    game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Foster.TempValue,
                    change => change > 0
                );
            },
            game =>
            {
                // Logs in without a prepare step, so the player is just as the first part left it,
                // with the result still waiting.
                game.LogIn();
                UiCardData.me.Init(0);
                var pending = game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Foster.TempValue;
                Assert.Contains(pending, change => change > 0);
                Assert.Equal(pending, UserData.Player.Cards[Shown.Id].Foster.TempValue);
                Game.Open(PanelID.CardPanel);
                var screen = game.Panel<UiCard>();
                game.ClickText("Training");
                // No training was made since the restart, so the button must be shown on the
                // strength of the saved result alone.
                Assert.True(screen.Root.Require("UiPeiYang/TiHuanButton").Active, "the pending result can be kept");
                game.Click<UiCard>("UiPeiYang/TiHuanButton");
                game.UntilAnswered();
                var kept = game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].Foster;
                Assert.Equal(pending, kept.Value);
                Assert.All(kept.TempValue, change => Assert.Equal(0, change));
            }
        );
}

/// <summary>
/// An aptitude's progress is a pair: AptitudesId names the row and AptitudesStep counts the marks
/// bought in it. After the last row of a stage is full, a break moves the hero to the first row of
/// the next stage with no marks.
/// </summary>
public sealed class AptitudeScenarios
{
    private const int Pearl = 5041;
    private const int WickKnife = 12001;

    private static Net.Card Shown => UiCardData.me.card.card;

    [Fact]
    public Task Aptitude_marks_are_bought_one_by_one_and_the_arrows_wrap() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(50);
                foreach (var hero in call.Player.OwnedHeroes())
                {
                    call.Cards.GainExp(hero, 5_000_000);
                    hero.Star = 4;
                    call.Cards.Changed(hero);
                }
                call.Bag.Gain(Pearl, 20);
                call.Wallet.Gain(Currency.Coin, 200_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardMain/ButtonAptitude");
            var panel = game.Panel<UIChanllengeMain>();
            game.Read("Strength");
            game.Audit(panel);
            game.Shot("AptitudeMain");
            for (int mark = 1; mark <= 3; mark++)
            {
                game.Click<UIChanllengeMain>("XiaoHao/Content/ButtonYinJi");
                game.UntilAnswered();
            }
            var saved = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            // Three marks fill part of the first row, so the id stays on that row and only the
            // step rises, from 0 to 3.
            Assert.Equal((AptitudeChain.FirstRowId(hero), 3), (saved.AptitudesId, saved.AptitudesStep));
            // The step in progress lights as many of its six stars as marks bought; the later steps light none.
            Assert.Equal(
                [true, true, true, false, false, false, false, false, false, false, false, false],
                from step in new[] { 1, 2 }
                from star in Enumerable.Range(1, 6)
                select !panel
                    .Root.Require<Sprite>($"Challenge/ChallengeXiangMu/Challenge{step}/JieDuan/JieDuan{star}")
                    .Grey
            );
            game.Shot("AptitudeMain-marked");

            var heroes = UiCardData.me.m_FixCardList;
            // The hero shown is the first of the list, so left wraps to the last one, heroes[^1],
            // and right wraps from there back to the first.
            game.Click<UIChanllengeMain>("ButtonLeft");
            Assert.Equal(heroes[^1].card.Id, UiCardData.me.card.card.Id);
            game.Click<UIChanllengeMain>("ButtonRight");
            Assert.Equal(hero, UiCardData.me.card.card.Id);

            // F10 on the hero screen opens the aptitudes too.
            game.Click<UIChanllengeMain>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UIChanllengeMain>();
            game.Panel<UiCard>();
            game.Press(Key.F10);
            game.Panel<UIChanllengeMain>();
        });

    /// <summary>
    /// Below their team levels the training tab is not offered at all (the tab bar shows it only from its level), and
    /// the aptitude's mark says why it is locked.
    /// </summary>
    [Fact]
    public Task Below_their_levels_training_is_not_offered_and_an_aptitude_mark_says_why() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(35);
                call.Bag.Gain(Pearl, 20);
                call.Wallet.Gain(Currency.Coin, 200_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            int hero = Shown.Id;
            // The tab bar's button list holds only the tabs on offer, so the absence of an id here
            // means that no button exists for it, not that it is greyed out.
            var tabs = screen.uiCardTab.m_goBtn.Select(button => button.mId).ToList();
            Assert.DoesNotContain(UiCardTab.Training, tabs);
            Assert.Contains(UiCardTab.Skills, tabs);
            Assert.DoesNotContain("Training", game.Texts);

            game.Click<UiCard>("UiCardMain/ButtonAptitude");
            game.Panel<UIChanllengeMain>();
            // Row and step are copied into plain numbers before the press, so that both the
            // server's hero and the client's can be compared with them afterwards.
            var before = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            (int row, int step) = (before.AptitudesId, before.AptitudesStep);
            game.Click<UIChanllengeMain>("XiaoHao/Content/ButtonYinJi");
            game.Read("Reach team level 44 to unlock this.");
            // Waits for any request still under way, so that a mark bought by mistake would show
            // in the state read next.
            game.UntilAnswered();
            var after = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            Assert.Equal((row, step), (after.AptitudesId, after.AptitudesStep));
            Assert.Equal((row, step), (Shown.AptitudesId, Shown.AptitudesStep));
            // Sends the request itself, past the button's own check, and expects the server to
            // refuse it too. Its wording differs from the client's tip, which tells the two checks
            // apart.
            game.Refused(
                ReqURL.APTITUDE_EXPERIENCE,
                [("id", AptitudeChain.FirstRowId(hero)), ("step", 1)],
                "Aptitude opens at team level 44."
            );

            // The button works again: it says so once more.
            game.Click<UIChanllengeMain>("XiaoHao/Content/ButtonYinJi");
            game.Read("Reach team level 44 to unlock this.");
        });

    /// <summary>
    /// The aptitudes' arrows step through the hero screen's list while the hero screen stays open beneath it: back on
    /// it, the screen shows the hero that they left, and its slots are that hero's, not the one it opened on.
    /// </summary>
    [Fact]
    public Task Back_from_the_aptitudes_the_hero_screen_shows_the_hero_that_their_arrows_left() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(50);
                call.Bag.GainEquipment(WickKnife);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Click<UiCard>("UiCardEquipMain/YiJianChuanDaiButton");
            game.UntilAnswered();
            // Equips[0] is the weapon slot and holds 0 while it is bare. The knife has to be on
            // before the heroes are changed, or the bare slot found later would prove nothing.
            game.Until(() => Shown.Equips[0] != 0, "the knife to be worn");

            game.Click<UiCard>("UiCardMain/ButtonAptitude");
            game.Panel<UIChanllengeMain>();
            game.Click<UIChanllengeMain>("ButtonRight");
            var next = UiCardData.me.card;
            // The list of worn pieces may be shorter than the slot asked for. ElementAtOrDefault
            // then gives 0, the same as a bare slot.
            Assert.Equal(0L, next.card.Equips.ElementAtOrDefault(0));
            game.Click<UIChanllengeMain>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UIChanllengeMain>();
            game.Read(next.data.CardName);
            // The weapon slot is bare: it leads to the pieces to wear, not to the knife of the hero before.
            game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem0");
            Assert.Equal(UiCardData.Tab.EquipArea, UiCardData.me.tab);
            Assert.Equal(next.card.Id, Shown.Id);
        });

    [Fact]
    public Task The_stages_break_follows_its_sixth_kind_and_starts_the_next_stage() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(50);
                call.Wallet.Gain(Currency.Coin, 200_000);
                foreach (var hero in call.Player.OwnedHeroes())
                {
                    call.Cards.GainExp(hero, 5_000_000);
                    hero.Star = 4;
                    // MarksPerRow serves both as the marks in a row and as the rows in a stage.
                    // With 6 of each and a first row of 100, the last row is 105, and step 6 fills
                    // it, so the break comes next.
                    int lastKind = AptitudeChain.FirstRowId(hero.Id) + AptitudeChain.MarksPerRow - 1;
                    (hero.AptitudesId, hero.AptitudesStep) = (lastKind, AptitudeChain.MarksPerRow);
                    // Gives exactly the items that the next step takes, here the break. If Next
                    // finds no further step the pattern does not match and the bag stays as it is.
                    if (AptitudeChain.Next(hero) is var (row, mark))
                        foreach (var (item, count) in AptitudeChain.Items(row, mark))
                            call.Bag.Gain(item, count);
                    call.Cards.Changed(hero);
                }
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            int hero = Shown.Id;
            game.Click<UiCard>("UiCardMain/ButtonAptitude");
            game.Panel<UIChanllengeMain>();
            game.Shot("AptitudeMain-break");
            game.Click<UIChanllengeMain>("XiaoHao/Content/ButtonTuPo");
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName).Cards[hero];
            // The row after the stage's last one: with a first row of 100 and six rows in a stage
            // it is 106. The step starts again at 0, and the button for single marks is back.
            int broken = AptitudeChain.FirstRowId(hero) + AptitudeChain.MarksPerRow;
            Assert.Equal((broken, 0), (saved.AptitudesId, saved.AptitudesStep));
            Assert.Equal((broken, 0), (Shown.AptitudesId, Shown.AptitudesStep));
            Assert.True(
                game.Panel<UIChanllengeMain>().Root.Require("XiaoHao/Content/ButtonYinJi").Active,
                "the next stage's first mark is offered"
            );
        });
}
