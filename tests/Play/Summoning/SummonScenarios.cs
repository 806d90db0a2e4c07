/*
 * Plays the summoning screens through their panels: each fact hands Scenario.Play a script that
 * logs in, presses buttons as a player would, and checks panels, player data or layout. A typical
 * draw goes in a fixed order: click a draw button, UntilAnswered for the server's reply, RevealAll
 * to run the cells and showcases, then Confirm to return to the screen underneath. The scripts
 * share static state, namely UserData.Player, DataManager's reward data, PanelManage, Screen and
 * DevSettings, so those that change the window size or the developer mode set it again after their
 * checks. Expected numbers follow from what the prepare callback grants before login and from the
 * draws made since, so changing a grant or adding a draw shifts the later assertions.
 */
using System.Globalization;
using Lanternfall.Engine;
using Lanternfall.Platform;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class SummonScenarios
{
    /// <summary>
    /// Scene paths below a panel's root, so they mean something only with the right panel type: the
    /// first three go with Click&lt;UiCallHero&gt;, while Confirm and Again are found under
    /// UiCallReward.
    /// </summary>
    private const string CommonOnce = "GoldDraw/JinBiZhaoHuan";
    private const string GrandOnce = "DiamondDraw/ZuanShiZhaoHuan";
    private const string GrandTen = "DiamondDraw/ZuanShiShiLianZhao";
    private const string Confirm = "Acbuttons/QueDing";
    private const string Again = "Acbuttons/ZhaoHuan";

    /// <summary>
    /// Evaluated at each use instead of being stored, so a check made after a second login reads
    /// whatever UserData holds by then.
    /// </summary>
    private static Player Player => UserData.Player;
    /// <summary>
    /// Three of its lists matter here: mDropItem is read before a reveal to learn what was drawn,
    /// _tempDropItem is counted after one, and mCardList holds the heroes still waiting to be
    /// presented.
    /// </summary>
    private static UiCallRewardData Draws => DataManager.getCallRewardData();

    /// <summary>
    /// Leaves a finished reveal by the keyboard and expects the outcome that a click on Confirm has
    /// in the other scripts: the results hidden and the hall in front.
    /// </summary>
    [Fact]
    public Task Escape_on_the_results_does_what_their_Confirm_does() =>
        Scenario.Play(game =>
        {
            GrandOnceFromTheHub(game);
            game.RevealAll();
            var results = game.Panel<UiCallReward>();
            // Escape is pressed only once Confirm itself would take a click; pressed earlier, it
            // would meet a reveal still under way and say nothing about Confirm.
            game.Until(() => game.CanClick(results.m_okBtn), "the results' Confirm");
            game.Press(Key.Escape);
            game.UntilHidden<UiCallReward>();
            game.Panel<UiCallHero>();
        });

    /// <summary>
    /// A new hero from the free grand summoning: her base stars and their caption stand clear of the pedestal's painted
    /// rim and of the name ribbon under it, at every shape.
    /// </summary>
    [Fact]
    public Task A_new_heros_base_stars_stand_clear_of_the_pedestal_and_the_name_at_every_shape() =>
        Scenario.Play(game =>
        {
            GrandOnceFromTheHub(game);
            // The layout checks live in a callback that runs only when a hero is showcased. This
            // flag, asserted after the reveal, keeps the test from passing without having checked
            // anything.
            bool seen = false;
            game.RevealAll(atShowcase: () =>
            {
                var showcase = game.Panel<UiAccquireTalk>();
                var pedestal = showcase.Root.Require<Sprite>("Pedestal");
                var ribbon = showcase.Root.Require("MingZi");
                var caption = showcase.Root.Require<Label>("Star/Caption");
                // Star holds the caption beside several rows of stars, of which one is shown.
                // Single makes that a rule: no active row, or two at once, fails here before
                // anything is measured.
                var row = showcase.Root.Require("Star").Children.Single(star => star.Name != "Caption" && star.Active);
                foreach (var (width, height) in Shapes)
                {
                    // Resize, Apply and Step belong together in this order: the layout is worked
                    // out for the new size and then given a frame, so the bounds and captures
                    // below belong to this shape and not to the one before.
                    Screen.Resize(width, height);
                    UiLayout.Apply(UiRoot.Root);
                    game.Step();
                    game.Shot($"AccquireTalkPanel-base-stars-{width}x{height}");
                    // Text bounds start in the label's own space, so they pass through the canvas
                    // to the screen. The stars' ScreenBounds and the captured frames are in screen
                    // pixels, and the areas can be compared only there.
                    var words = UiRoot.ToScreen(caption.TextBounds.Transformed(caption.Owner.ToCanvas()));
                    // One box around the whole row of stars. Aggregate has no seed, so a row
                    // without sprites throws instead of yielding an empty box that would touch
                    // nothing.
                    var stars = row.GetAllInChildren<Sprite>()
                        .Select(star => star.Owner.ScreenBounds())
                        .Aggregate((a, b) => a.Union(b));
                    // What the pedestal paints under the caption and the stars is what changes when it is taken away.
                    using var withPedestal = Offscreen.CaptureFrame();
                    // No game step runs between the two captures, so movement elsewhere in the
                    // scene is not counted as pedestal. The alpha goes back to 1 straight after
                    // the second capture, because the next shape needs the pedestal painted again.
                    pedestal.Alpha = 0;
                    using var withoutPedestal = Offscreen.CaptureFrame();
                    pedestal.Alpha = 1;
                    foreach (var (what, area) in new[] { ("caption", words), ("stars", stars) })
                    {
                        // Counts the pixels inside the area that differ between the two frames.
                        // Comparing pixels instead of boxes lets the text lie over transparent
                        // corners of the pedestal's sprite, while a single painted pixel
                        // underneath fails.
                        int under = FramingScenarios.ShowsThrough(withPedestal, withoutPedestal, area);
                        Assert.True(
                            under == 0,
                            $"at {width}x{height} the {what} at {area} lie over {under} pixels of the pedestal"
                        );
                        // The ribbon is held to a stricter measure than the pedestal: the boxes
                        // themselves may not overlap, whatever is painted in them.
                        var name = ribbon.ScreenBounds();
                        Assert.True(
                            area.Intersect(name).IsEmpty,
                            $"at {width}x{height} the {what} at {area} touch the name ribbon at {name}"
                        );
                    }
                }
                // Restored inside the callback, because the rest of the reveal goes on as soon as
                // it returns and should run at the usual size.
                Screen.Resize(1280, 720);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                seen = true;
            });
            Assert.True(seen, "no new hero was showcased");
        });

    /// <summary>
    /// One 4:3 window, two 16:9 windows that differ only in scale, and one of about 21:9, so both
    /// the narrow and the wide end of the layout are measured.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// Follows the city's button by its visible text instead of its field, so the label the player
    /// reads and the hall it opens are tested together.
    /// </summary>
    [Fact]
    public Task The_citys_Summoning_button_opens_the_hall_of_that_name() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Summoning");
            game.Panel<UiCallHero>();
            game.UntilHidden<UiMain>();
            // Read only after the city's panel has gone: its button carries the same word, and
            // would satisfy this check without the hall showing any title.
            game.Read("Summoning");
        });

    /// <summary>
    /// Drawn as a window draws it, on a screen whose pictures start afresh as on the game's first reveal: a drawn cell
    /// takes off with its white mask painted, so it flies under the mask and does not show the hero it holds under the
    /// portal before the hall's show.
    /// </summary>
    [Fact]
    public Task A_drawn_cell_flies_under_its_white_mask_from_its_first_frame() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Drawing = new();
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            var (width, height) = (Screen.Width, Screen.Height);
            var density = UiRoot.PixelDensity;
            // Picks whichever height the window does not have, so the pixel density changes from
            // any starting size: a 1080 window drops to 720, and another one goes up to 1080.
            if (height == 1080)
                Screen.Resize(1280, 720);
            else
                Screen.Resize(2560, 1080);
            game.Step();
            // Guards the premise of the test. At an unchanged density, pictures painted earlier
            // could be used again, and the mask would be ready without having been painted for
            // this reveal.
            Assert.NotEqual(density, UiRoot.PixelDensity);

            game.Click<UiCallHero>(GrandOnce);
            var cells = PanelManage.Get<UiCallReward>().Root.Require("Items");
            // Remembers the cells already checked, since the poll below sees the same cell on many
            // frames and only its first one in the air counts.
            HashSet<BagItem> flown = [];
            // The condition does the real work: it inspects the cells each time it is polled, and
            // its return value only says when to stop.
            game.Until(
                () =>
                {
                    foreach (var cell in cells.GetAllInChildren<BagItem>())
                    {
                        // Its first frame in the air, at the size it was painted for: later ones make do with that.
                        if (
                            !cell.Owner.IsActiveInScene
                            || cell.Owner.Get<EffectMoveTween>() is null
                            || !flown.Add(cell)
                        )
                            continue;
                        // Reached once for a cell, on the first poll that finds it active with a
                        // move tween. Add stands last in the test above for that reason: placed
                        // earlier, it would record cells still waiting to take off, and their
                        // first flying frame would be skipped.
                        Assert.True(cell.WhiteMask.IsActiveInScene, "A cell flies without its white mask.");
                        // An active mask may still have nothing to show. PrepareArt returns the
                        // painting task, and only a completed one means that the mask covers the
                        // hero on this very frame.
                        Assert.True(
                            UiRoot.PrepareArt(cell.WhiteMask).IsCompleted,
                            "A cell takes off while its white mask is still painting."
                        );
                    }
                    // Two endings count. Either a new hero has hidden the reveal, where the flown
                    // count rules out the moments before it opened, or the reveal is still visible
                    // and has finished.
                    return PanelManage.Visible<UiCallReward>() is null && flown.Count > 0
                        || PanelManage.Visible<UiCallReward>() is { Finished: true };
                },
                "the drawn cell to land"
            );
            // The second ending above does not ask for a flight, so this makes sure that at least
            // one cell was in fact inspected.
            Assert.NotEmpty(flown);
            Screen.Resize(width, height);
            game.Step();
        });

    /// <summary>
    /// The grand hall's two hints tell one rule, the server's: a talent 4+ hero every tenth grand summoning and a talent
    /// 5+ one every fortieth. Read in turn, the tens that the second hint counts follow the first one's summonings, and
    /// the fortieth falls within them, in their last ten.
    /// </summary>
    [Fact]
    public Task The_grand_hints_count_to_the_fortieth_summoning() =>
        Scenario.Play(game =>
        {
            // Starting at 8 puts the first round's end within two single draws. The script then
            // passes through 8, 10, 20, 21 and 31, which covers the middle of a ten, exact
            // boundaries and the last ten before the fortieth.
            game.LogIn(prepare: call =>
            {
                call.Player.OneTime.DiamondRollTimes = 8;
                // Ample for the script: two tens at 2700 and three singles at 300 come to at most
                // 6300, so a refusal for lack of diamonds cannot disturb the count.
                call.Wallet.Gain(Currency.Diamond, 20000);
            });
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            var hall = game.Panel<UiCallHero>();
            var single = hall.Root.Require<Label>("DiamondDraw/ZuanShiZhaoHuan/WenZi 1");
            var ten = hall.Root.Require<Label>("DiamondDraw/ZuanShiShiLianZhao/TishiWenzi");

            // One full draw and return to the hall. Confirm has to be pressed before the next draw
            // button can be reached, and the closing step gives the hall a frame before its hints
            // are read.
            void Draw(string button)
            {
                game.Click<UiCallHero>(button);
                game.UntilAnswered();
                game.RevealAll();
                game.Click<UiCallReward>(Confirm);
                game.Panel<UiCallHero>();
                game.Step();
            }
            void ReadHints()
            {
                // Only the place within the current forty matters, since the rule starts over
                // after each fortieth.
                int made = Player.OneTime.DiamondRollTimes % 40;
                // Stays within 1 to 10: 8 made leaves 2 to go, and 10 made leaves a whole 10, not
                // 0, because the summoning that ended one ten is already behind the player.
                int toTheRound = 10 - made % 10;
                // The wait also serves the other hint, which is read straight afterwards without a
                // wait of its own.
                game.Until(
                    () => single.Text == $"Every 10th is an S hero or better: {toTheRound} to go",
                    "the single's hint"
                );
                // The optional s accepts both "1 ten" and "3 tens", and the anchors refuse any
                // extra text around the sentence.
                var rounds = System.Text.RegularExpressions.Regex.Match(
                    ten.Text,
                    @"^Then SS or better within (\d+) tens?$"
                );
                Assert.True(rounds.Success, $"After {made} the ten's hint reads \"{ten.Text}\".");
                int left = 40 - made;
                int tens = int.Parse(rounds.Groups[1].Value, CultureInfo.InvariantCulture);
                // The fortieth must fall within the last of the counted tens. With 8 made, 2 are
                // left in the round and 32 to the fortieth, so only 3 tens fit: 2 + 30 reaches 32,
                // and 30 does not pass it. With 10 made, 10 and 30 allow 2 or 3 tens.
                Assert.True(
                    toTheRound + 10 * tens >= left && 10 * tens <= left,
                    $"After {made}, {toTheRound} and then {tens} tens miss the fortieth, {left} away."
                );
            }

            ReadHints();
            Draw(GrandOnce);
            Draw(GrandOnce);
            ReadHints();
            Draw(GrandTen);
            ReadHints();
            Draw(GrandOnce);
            ReadHints();
            Draw(GrandTen);
            // 8 at the start, then 1 + 1 + 10 + 1 + 10. With 9 left to the fortieth no whole ten
            // fits before it, so the hint stops counting and states the rule instead.
            Assert.Equal(31, Player.OneTime.DiamondRollTimes);
            game.Until(() => ten.Text == "SS or better every fortieth summoning", "the rule, in the last round");
        });

    /// <summary>
    /// Builds a clickable switch inside the hall's scene and presses it under three conditions:
    /// tools off, tools on, and tools on with another id. The clip player and the show's
    /// m_callCardCtl tell what each press did.
    /// </summary>
    [Fact]
    public Task A_switch_in_the_hall_starts_the_draw_clip_only_with_the_developer_tools_on() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            UiCallHero.Enter();
            // The hall's panel is switched off so that a click in the middle of the window meets
            // the box in the scene and not a widget lying over it.
            game.Panel<UiCallHero>().Root.Active = false;
            // The panel can be up before the scene behind it has loaded, so the scene is awaited
            // separately; the lookups below rely on it being there.
            game.Until(() => Scenes.Find("changjing_chouka") is not null, "the summoning hall");
            var hall = Scenes.Find("changjing_chouka")!;
            var show = hall.Get<CallCardAnimationEvent>()!;
            var clips = hall.Get<ClipPlayer>()!;
            var camera = Camera.Main!;
            // A box straight ahead of the camera, so that it lies under the middle of the view.
            var place = camera.Owner.Position + camera.Owner.Forward * 3;
            var box = new SceneObject("Switch", hall);
            box.Position = place;
            // The hit box is what makes the object something a click can find; the controller
            // added next gives the click its effect.
            box.Add<HitBox>();
            var ctl = box.Add(
                new CallCardController { m_clipName = CallCardAnimationEvent.DrawClip, m_animator = hall }
            );
            var middle = camera.WorldToScreen(place);
            void ClickSwitch() => game.ClickAt(new(middle.X, middle.Y));

            // The mode is a static setting that outlives this script, so its value is kept here
            // and put back at the end.
            var mode = DevSettings.Mode;
            DevSettings.Mode = DevMode.Off;
            ClickSwitch();
            Assert.False(clips.IsPlaying(CallCardAnimationEvent.DrawClip));
            DevSettings.Mode = DevMode.Game;
            ClickSwitch();
            Assert.True(clips.IsPlaying(CallCardAnimationEvent.DrawClip));
            // Playing the clip is half of the effect. The press also registers the controller with
            // the show, and the last press below is judged against that.
            Assert.Same(ctl, show.m_callCardCtl);
            // Only the id changes before the third press, so the cleared m_callCardCtl afterwards
            // is due to it alone.
            ctl.id = 1;
            ClickSwitch();
            Assert.Null(show.m_callCardCtl);
            DevSettings.Mode = mode;
        });

    /// <summary>
    /// The hall's show hands its hero over when its timer ends, also while the player is elsewhere; by then the hero may
    /// have been presented already, by whatever else shows the waiting heroes.
    /// </summary>
    [Fact]
    public Task A_hand_over_with_nobody_waiting_presents_nobody() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            // Empties the waiting list by hand, which reproduces a hero already presented
            // elsewhere. Both ways of handing over are then tried, one with no hero given and one
            // that finds the list empty.
            Draws.mCardList.Clear();
            UiAccquireTalk.Present(null);
            UiAccquireTalk.PresentOnce();
            // A showcase might open some frames later, so the script waits a second before it
            // concludes that none appeared.
            game.Wait(1);
            Assert.Null(PanelManage.Visible<UiAccquireTalk>());
            game.Panel<UiCallHero>();
        });

    /// <summary>
    /// A summoning source chosen over the hall leads to the hall that is already there, so no scene loads; what was to
    /// happen after the load must not wait for the next one, the city's, and keep the city covered after Back.
    /// </summary>
    [Fact]
    public Task A_summoning_source_chosen_in_the_hall_leaves_the_city_free_to_use_after_Back() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // The same panel object is used again after Back, when its buttons have to respond
            // once more.
            var city = PanelManage.Get<UiMain>();
            game.Click(city.m_callBtn);
            game.Panel<UiCallHero>();
            // An item whose GroupId is one of these roll ids has a common summoning among its
            // sources, which is what gives the sources panel the coinroll row looked up below.
            var pools = Table<CoinRollItemData>.me.GetAllDataList().Select(row => row.RollId).ToHashSet();
            UIHeroGain.OpenForItem(Table<ItemData>.me.GetAllDataList().First(item => pools.Contains(item.GroupId)).Id);
            var gain = game.Panel<UIHeroGain>();
            var row = gain.Root.Require("UiItemGain/ScrollViewBody/ScrollView/Grid/coinroll");
            // Scrolls until the row can take a click, pausing so that the list can move. The limit
            // of 20 turns lets a row that never comes into view end at the click below and not in
            // an endless loop.
            for (int turns = 0; turns < 20 && !game.CanClick(row); turns++)
            {
                game.Scroll(gain.Root.Require("UiItemGain/ScrollViewBody/ScrollView"), -1);
                game.Wait(0.1f);
            }
            game.Click(row);
            game.UntilHidden<UIHeroGain>();
            game.Panel<UiCallHero>();

            game.Click<UiCallHero>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            // The city's panel can be visible while something still covers it, so being able to
            // take a click is the condition that counts here.
            game.Until(() => game.CanClick(city.m_instanceBtn), "the city's buttons to take clicks");
            game.Click(city.m_instanceBtn);
            game.Panel<UIInstance>();
        });

    /// <summary>
    /// One long session, where each stage builds on the last: a free common draw, a free grand one,
    /// ten grand for the whole purse, a refusal by the server, ten more, and a fresh login to see
    /// that the heroes were kept.
    /// </summary>
    [Fact]
    public Task A_new_account_summons_free_then_ten_grand_with_the_halls_show_for_a_new_hero() =>
        Scenario.Play(game =>
        {
            // Exactly the price of one ten grand. The two free draws before it must therefore cost
            // nothing, or the ten could not be paid.
            game.LogIn(prepare: call => call.Wallet.Gain(Currency.Diamond, 2700));
            // A copy taken before any draw, so that the heroes gained here can be told from the
            // starting ones at the end.
            int[] starters = [.. Player.Cards.Keys];
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            var hall = game.Panel<UiCallHero>();
            game.Read("Free today: 5/5");
            game.Read("A free grand summoning waits");
            game.Read("Every 10th summoning is a hero: 10 to go");
            game.Wait(0.5f);
            game.Audit(hall);
            game.Shot("CallHeroPanel");

            // Taken before the click, to give the recorded draw time a lower bound.
            long pressedAt = ServerTime.Now;
            game.Click<UiCallHero>(CommonOnce);
            game.UntilAnswered();
            // The countdown starts with the draw: five minutes whole at the answer's instant, less any time since.
            long drawnAt = Player.DailyCDS.RollCardCD;
            // RollCardCD holds the moment of the draw, not the end of the countdown, so it must
            // lie between the press and now; one second of leeway is allowed at the upper end.
            Assert.InRange(drawnAt, pressedAt, ServerTime.Now + 1);
            game.Panel<UiCallReward>();
            game.RevealAll();
            Assert.Single(Draws._tempDropItem);
            Assert.Equal(4, Player.DailyTimes.RollCard);
            game.Shot("CallRewardPanel-one");
            game.Click<UiCallReward>(Confirm);
            game.Panel<UiCallHero>();
            var countdown = hall.Root.Require<Label>("GoldDraw/freeLabel");
            // Computed anew at each poll, because the clock moves while the script waits. Seven
            // seconds after the draw 293 are left, which gives 293 / 60 = 4 and 293 % 60 = 53, so
            // "Free in 04:53".
            string Expected()
            {
                long left = 300 - (ServerTime.Now - drawnAt);
                return $"Free in {left / 60:00}:{left % 60:00}";
            }
            game.Until(() => countdown.Text == Expected(), "the countdown from 05:00");
            game.Read("Every 10th summoning is a hero: 9 to go");

            game.Click<UiCallHero>(GrandOnce);
            game.UntilAnswered();
            game.RevealAll();
            Assert.Equal(0, Player.DailyTimes.DiamondRollCard);
            // The price of another grand summoning stands over the button that pays it, as the hall's prices stand
            // by theirs, apart from the diamonds the purse holds.
            var result = game.Panel<UiCallReward>();
            var price = result.Root.Require<Label>("Label");
            Assert.Equal(" 300", price.PlainText);
            // Joins the price's icon and its text into one box and brings the button into the same
            // canvas space, so that the two can be compared whatever their parents are.
            var (priced, again) = (
                price
                    .Owner.Parent!.Require<Widget>("Label/IconTepy")
                    .Bounds.Transformed(price.Owner.Require("IconTepy").ToCanvas())
                    .Union(price.TextBounds.Transformed(price.Owner.ToCanvas())),
                result.Root.Require<Widget>(Again).Bounds.Transformed(result.Root.Require(Again).ToCanvas())
            );
            // Three conditions make the price belong to its button: its centre within a quarter of
            // the button's width sideways, no overlap, and no more vertical distance than the two
            // heights together.
            Assert.True(
                Math.Abs(priced.Center.X - again.Center.X) < again.Width / 4
                    && priced.Intersect(again).IsEmpty
                    && Math.Abs(priced.Center.Y - again.Center.Y) < again.Height + priced.Height,
                $"The price {priced} stands apart from the button {again}."
            );
            game.Shot("CallRewardPanel-grand-once");
            game.Click<UiCallReward>(Confirm);
            game.Panel<UiCallHero>();
            game.Read("Every 10th is an S hero or better: 9 to go");

            // Draws 2 to 11 of the grand kind: the tenth is a hero, who stops the cells for the show.
            int owned = Player.Cards.Count;
            game.Click<UiCallHero>(GrandTen);
            game.UntilAnswered();
            var reveal = game.Panel<UiCallReward>();
            game.Wait(1.2f);
            game.Shot("CallRewardPanel-flying");

            // The first new hero hides the reveal: the lens turns, the light bursts, and the hero steps out.
            game.Until(() => !reveal.IsVisible(), "a new hero to stop the cells", patience: 20);
            var show = Scenes.Find("changjing_chouka")!.Get<CallCardAnimationEvent>()!;
            game.Wait(1.5f);
            game.Shot("Summon-lens");
            // The effect object is inactive until the show reaches it, so the script waits for the
            // state itself and leaves only the look of the burst to a fixed pause.
            game.Until(() => show.m_effect!.Active, "the burst of light");
            game.Wait(0.5f);
            game.Shot("Summon-burst");
            // The burst's painted wall reaches below the view: no band of the bare sky under the hero.
            var camera = show.m_camera!.Get<Camera>() ?? show.m_camera.GetAllInChildren<Camera>().First();
            // Both Single calls state what the check depends on: one burst active at a time, with
            // one mesh named Backdrop in it.
            var wall = show.m_effect!.Children.Single(burst => burst.Active)
                .GetAllInChildren<MeshVisual>()
                .Single(visual => visual.Owner.Name == "Backdrop");
            // Finds the wall's low point near the middle, not its lowest corner. Adding the
            // sideways distance to the height favours the centre: a vertex at (0, -2) scores -2
            // and beats one at (3, -4), which scores -1.
            var foot = wall.Mesh!.Vertices.ToArray()
                .Select(vertex => Vector3.Transform(vertex.Position, wall.Owner.WorldMatrix))
                .MinBy(point => point.Y + MathF.Abs(point.X));
            // Viewport heights start from 0 at the bottom edge, so a negative value means that the
            // wall runs on below the window.
            Assert.True(
                camera.WorldToViewport(foot).Y < 0,
                $"the burst's wall ends at {camera.WorldToViewport(foot).Y:F2} of the view"
            );
            game.Wait(2.6f);
            game.Shot("Summon-hero");
            // Picks up the show that is already under way and carries it through to the end of the
            // reveal, returning the heroes presented on the way.
            var presented = game.RevealAll(atShowcase: () =>
            {
                game.Read("New Hero");
                game.Audit(PanelManage.Get<UiAccquireTalk>());
                game.Shot("AccquireTalkPanel-summoned");
            });
            Assert.NotEmpty(presented);
            Assert.Equal(10, Draws._tempDropItem.Count);

            // The grand draws so far are 2 to 11, so the ninth of these ten was the tenth: a hero of talent 4 or more.
            var tenth = Draws._tempDropItem[8];
            Assert.True(tenth.IsCard);
            Assert.True(Table<CardTableData>.me.Require(tenth.item.Id).Talent[0] >= 4);
            Assert.Contains(Draws._tempDropItem, entry => entry.IsCard);
            // One free draw and ten paid ones: free summonings count towards the tenth and the
            // fortieth as well.
            Assert.Equal(11, Player.OneTime.DiamondRollTimes);
            Assert.True(Player.Cards.Count > owned || Draws._tempDropItem.Any(entry => entry.IsCard));
            game.Audit(reveal);
            game.Shot("CallRewardPanel");

            // Behind the client's back the diamonds go: the stand-in refuses, and the reveal works on.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Diamond = 0);
            Player.Diamond = 2700;
            game.Click<UiCallReward>(Again);
            game.UntilAnswered();
            game.Read("Ten grand summonings take ten Golden Summons or 2700 diamonds.");
            // After a refusal the reveal must still count as finished, since the same Again button
            // is pressed once more below.
            Assert.True(reveal.Finished);
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Diamond = 2700);
            game.Click<UiCallReward>(Again);
            // Checked before the answer arrives: an accepted press hides the old results at once
            // instead of leaving them up during the wait.
            Assert.False(reveal.IsVisible());
            game.UntilAnswered();
            game.RevealAll();
            // 11 before and 10 now; the refused attempt added nothing.
            Assert.Equal(21, Player.OneTime.DiamondRollTimes);
            game.Click<UiCallReward>(Confirm);
            game.Panel<UiCallHero>();

            // After a new login the heroes that the summonings brought stand in the lineup's list.
            int[] summoned = [.. Player.Cards.Keys.Except(starters).Where(id => Player.Cards[id].Type == 1)];
            Assert.NotEmpty(summoned);
            // Dropping the session and logging in again makes the lineup show what the server
            // kept, not what the client remembered from the reveals.
            game.LoseSession();
            game.LogIn();
            var lineup = game.OpenLineup(10101);
            foreach (var hero in summoned)
                Assert.True(lineup.getCreateObj(hero).IsActiveInScene, $"Hero {hero} is not in the lineup's list.");
            game.Wait(1);
            game.Shot("Lineup-summoned");
        });

    /// <summary>
    /// Starts with every card of Type 1 owned, so a drawn hero cannot be new. The script follows
    /// one such hero from the drop through its showcase to the shards in the bag.
    /// </summary>
    [Fact]
    public Task A_hero_already_owned_comes_from_a_summoning_as_shards_with_its_line() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Wallet.Gain(Currency.Diamond, 2700);
                foreach (var hero in Table<CardTableData>.me.GetAllDataList().Where(row => row.Type == 1))
                    call.Cards.Gain(hero.Id);
                // Every hero has risen to the top star, above the base star that a summoning presents.
                foreach (var card in call.Player.Cards.Values)
                    card.Star = Lanternfall.Rules.GrowthCurve.MaxStar;
            });
            // The number of cards must be the same at the end, which shows that a repeated hero
            // adds no second card.
            int heroes = Player.Cards.Count;
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();

            // The tenth grand summoning is a hero, and every hero is owned already.
            Dictionary<int, int> held = new(Player.Bag.Item);
            // The bag was copied just above because this draw changes it, and the last assertion
            // needs the counts from before.
            game.Click<UiCallHero>(GrandTen);
            game.UntilAnswered();
            // This account has made no grand draw yet, so its tenth is the last of these ten, at
            // index 9. A single draw beforehand would move it to index 8.
            var tenth = Draws.mDropItem[9];
            var first = Draws.mDropItem.First(entry => entry.IsCard);
            // The drop's id serves twice: it finds the hero in the card tables, and the end of the
            // script expects it to equal this shard id as well.
            int stone = Table<CardStarData>.me.Require(first.item.Id).NeedItemId;
            // The same shards may turn up more than once among the ten, so the bag should grow by
            // the sum and not just by the first hero's share.
            int drawn = Draws.mDropItem.Where(entry => entry.item.Id == stone).Sum(entry => entry.count);
            string? line = null;
            game.RevealAll(atShowcase: () =>
            {
                var showcase = PanelManage.Get<UiAccquireTalk>();
                // Kept in an outer variable because the showcase has closed by the time the text
                // is checked. If no showcase appears it stays null, and the comparison fails.
                line = showcase.Root.Require<Label>("TipsLable").Text;
                game.Shot("AccquireTalkPanel-shards");

                // The stars under her figure are her base stars, and they say so: the hero owned has more.
                var shown = Table<CardTableData>.me.Require(first.item.Id);
                var row = showcase.Root.Require($"Star/Star{shown.Star}");
                var caption = showcase.Root.Require<Label>("Star/Caption");
                Assert.True(row.IsActiveInScene && caption.Owner.IsActiveInScene);
                Assert.Equal("Base stars", caption.PlainText);
                // Makes the caption check meaningful: were the owned card at its base star too,
                // the row could not show which of the two it stands for.
                Assert.NotEqual(shown.Star, Player.Cards[shown.Id].Star);
                var words = caption.TextBounds.Transformed(caption.Owner.ToCanvas());
                var stars = row.Require<Widget>("Star1").Bounds.Transformed(row.Require("Star1").ToCanvas());
                // The caption has to end to the left of where the first star begins; both boxes
                // are in canvas space.
                Assert.True(words.Max.X < stars.Min.X, $"the caption at {words} runs into the stars at {stars}");

                // Her card of art stands whole inside the window, from 4:3 to 21:9.
                foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
                {
                    Screen.Resize(width, height);
                    UiLayout.Apply(UiRoot.Root);
                    game.Step();
                    var card = showcase.Root.Require("Texture/CardFace").ScreenBounds();
                    // The window's rectangle runs from zero to the size just set, so a card that
                    // crosses any of the four edges fails.
                    Assert.True(
                        new Rect(Vector2.Zero, new(width, height)).Contains(card),
                        $"the card of art at {card} leaves the {width}x{height} window"
                    );
                    game.Shot($"AccquireTalkPanel-shards-{width}x{height}");
                }
                Screen.Resize(1280, 720);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
            });
            Assert.True(tenth.IsCard);
            // More than one, so the drop has been turned into shards and is not a single card.
            Assert.True(first.count >= 2);
            Assert.Equal($"Already in your company: this hero comes as [99ff00]{first.count}[-] shards instead.", line);
            Assert.Equal(heroes, Player.Cards.Count);
            Assert.Equal(stone, first.item.Id);
            Assert.Equal(held.GetValueOrDefault(stone) + drawn, UiBagData.me.GetDrugCountById(stone));
        });

    /// <summary>
    /// Covers the patron's two draws: six at once, then sixty as ten rounds of six, with the skip
    /// that jumps to the last round. A further six at the end checks that nothing of the rounds is
    /// left on the shared reveal.
    /// </summary>
    [Fact]
    public Task At_vip_9_the_patrons_summoning_draws_six_and_sixty_in_rounds_with_a_log_and_a_skip() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.GainVipExp(100_000, isPaidFor: false);
                call.Wallet.Gain(Currency.Diamond, 8000);
            });
            // The level is derived from the experience granted above. Checking it here makes a
            // changed level table fail at its cause and not at a missing button further on.
            Assert.True(Player.Vip >= 9);
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("VipDraw/EnterButton");
            var patron = game.Panel<UIVipDraw>();
            game.Read("Featured this week");
            game.Read($"{UIVipDraw.ManyPrice}");
            game.Wait(1);
            // Shown until the first sixty has been drawn. After that draw FirstSoulBoxTenDone is
            // set and the same node must be inactive.
            Assert.True(patron.Root.Require("ZuanShiShiLianZhao/Tiao").Active);
            game.Audit(patron);
            game.Shot("UIVipDrawPanel");

            Assert.All([patron.m_HeroIcon1, patron.m_HeroIcon4], icon => Assert.NotEmpty(icon));
            Assert.Equal($"{patron.card!.data.CardProf}", patron.zhiyeName);

            game.Click<UIVipDraw>("ZuanShiZhaoHuan");
            // The six is now on its way. Calling the sixty's handler before the answer must change
            // nothing, so the price and the count checked next are still those of the six.
            Assert.True(patron.m_bIsStartCardRoll);
            patron.OnVipShiLianZhaoHandle();
            Assert.Equal($" {Draws.m_souBoxData!.NeedDiamond}", Draws.mShowCoin);
            Assert.Equal(6, PanelManage.Get<UiCallReward>().m_times);
            game.UntilAnswered();
            var reveal = game.Panel<UiCallReward>();
            game.RevealAll();
            Assert.Equal(6, Draws._tempDropItem.Count);
            game.Shot("CallRewardPanel-six");
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIVipDraw>();

            game.Click<UIVipDraw>("ZuanShiShiLianZhao");
            game.UntilAnswered();
            game.Panel<UiCallReward>();
            game.Read("Summoning 2 of 10");
            var rootDepth = reveal.Root.Require<DrawPanel>().Depth;
            // A higher depth draws later, so the log's list has to exceed the reveal's own panel
            // to be seen over it.
            Assert.True(
                reveal.Root.Require<DrawPanel>("AnchorRight/XiaoXi/ScrollViewBody/ScrollView").Depth > rootDepth
            );
            game.Wait(0.5f);
            game.Shot("CallRewardPanel-rounds");
            // Skips the rounds' display, not their results: all sixty drops are still counted once
            // the reveal has ended.
            game.Click<UiCallReward>("Acbuttons/PassButton");
            game.Read("Summoning 10 of 10");
            game.RevealAll();
            Assert.Equal(60, Draws._tempDropItem.Count);
            game.Audit(reveal);
            game.Shot("CallRewardPanel-sixty");
            Assert.True(Player.OneTime.FirstSoulBoxTenDone);
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIVipDraw>();
            // The patron's page gets one frame to take in the changed player data before its node
            // is read.
            game.Step();
            Assert.False(patron.Root.Require("ZuanShiShiLianZhao/Tiao").Active);

            // The rounds' banner goes with the sixty: the six after it shows its own title alone, with no empty banner.
            game.Click<UIVipDraw>("ZuanShiZhaoHuan");
            game.UntilAnswered();
            game.Panel<UiCallReward>();
            Assert.True(reveal.Root.Require("BiaoTi").Active);
            Assert.False(reveal.Root.Require("BiaoTi2").Active);
            game.RevealAll();
            game.Audit(reveal);
        });

    /// <summary>
    /// Runs through the chests' economy as one account: free draws earn points, points buy goods,
    /// and a good too dear in points is paid for with an item. Each balance is the starting point
    /// of the next check.
    /// </summary>
    [Fact]
    public Task At_team_level_40_each_chest_draws_free_then_ten_and_its_points_and_prizes_show() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Wallet.Gain(Currency.Diamond, 2000);
                // Enchant points start at 100, which gives the running balance below: 110 after
                // one draw, 210 after ten more, and 90 after three runes at 40 each.
                call.Wallet.Gain(Currency.Enchant, 100);
                call.Bag.Gain(2302, 6);
            });
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("EnchantDraw/Button");
            var chooser = game.Panel<UISelectChest>();
            Assert.True(chooser.Root.Require("EnchantChest/RedPoint").Active);
            game.Audit(chooser);
            game.Shot("SelectChest");
            game.Click<UISelectChest>("EnchantChest");
            var page = game.Panel<UIEnchantChest>();
            game.Read("Enchant Chest");
            game.Read("Free");
            game.Audit(page);
            game.Shot("UIEnchantPanel");
            var odds = page.Root.Require<DrawPanel>("YuLan/ScrollViewList");
            Assert.True(odds.Depth > page.Root.Get<DrawPanel>()!.Depth, "the odds list over the page");

            game.Click<UIEnchantChest>("DaKaiYiCi/Button");
            game.UntilAnswered();
            game.Panel<UiCallReward>();
            game.RevealAll();
            Assert.Single(Draws._tempDropItem);
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIEnchantChest>();
            game.Read("The chest's draws earned 10 enchant points.");
            Assert.Equal(110, Player.EnchantCoin);
            game.Read("80");

            // Read after the free draw, so the difference checked below is the price of the ten
            // alone.
            int diamonds = Player.Diamond;
            game.Click<UIEnchantChest>("DaKaiShiCi/Button");
            game.UntilAnswered();
            game.RevealAll();
            Assert.Equal(10, Draws._tempDropItem.Count);
            // Ten draws at 10 points each lift 110 to 210, while the diamonds fall by 680.
            Assert.Equal((diamonds - 680, 210), (Player.Diamond, Player.EnchantCoin));
            game.Shot("CallRewardPanel-chest");
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIEnchantChest>();

            game.Click<UIEnchantChest>("JiangLiYuLan/Button");
            var preview = game.Panel<UIEnchantPreview>();
            game.Read("Radiant Rune");
            // Six prizes a row, each enlarged, 130 apart and rows 150 apart.
            var prizes = preview.Root.Require("Scroll View/grid").Children.Where(cell => cell.Active).ToList();
            // The position check reads index 6, the first prize of the second row, so at least
            // seven have to be there.
            Assert.True(prizes.Count > 6);
            Assert.Equal(
                [new(10, -10, 0), new(140, -10, 0), new(10, -160, 0)],
                (Vector3[])[prizes[0].LocalPosition, prizes[1].LocalPosition, prizes[6].LocalPosition]
            );
            Assert.Equal(new Vector3(1.3f, 1.3f, 1), prizes[0].LocalScale);
            game.Audit(preview);
            game.Shot("EnchantPreview");
            game.Click<UIEnchantPreview>("CloseButton");
            game.UntilHidden<UIEnchantPreview>();
            // Closing the preview must leave the enchant page as the current panel, not the
            // preview that was laid over it.
            Assert.Equal(PanelID.UIEnchantPanel, GameData.m_panelId);

            // Three of a good: the dialog's count rises by taps, and the points pay.
            game.Click<UIEnchantChest>("JiFenDuiHuan/Button");
            var shop = game.Panel<UIEnchantShop>();
            // The shop and its goods stand over every panel.
            int Depth(SceneObject layer) => layer.Require<DrawPanel>().Depth;
            // The shop has to exceed the common panel depth strictly, while its goods may share
            // the shop's depth or lie above it.
            Assert.True(Depth(shop.Root) > GameUIManager.me.Depth && Depth(shop.ScrollView) >= Depth(shop.Root));
            Assert.Equal("Enchant Shop", shop.Root.Require<Label>("Title/Label").Text);
            Assert.Equal("", shop.Root.Require<Label>("PageTitle").Text);
            game.Audit(shop);
            game.Shot("EnchantShop");
            game.ClickText("Glimmer Rune");
            var buy = game.Panel<UIChestBuyPanel>();
            // The buy record carries the good's count, frame and what the bag holds of it.
            var record = UiShopBuyData.me;
            Assert.Equal(
                (40, StringManager.GetById(42) + "40" + StringManager.GetById(43)),
                (record.value, record.buyCount)
            );
            Assert.Equal(CardUtils.getQualityBoxName(record.m_itemData!.Quality), record.KuangQuality);
            // Two texts are possible: a count when the bag holds the rune, and a fixed string when
            // the lookup returns null.
            Assert.Equal(
                UiBagData.me.GetItemDataById(5021) is { } held
                    ? StringManager.GetById(44) + $"{held.count}" + StringManager.GetById(43)
                    : StringManager.GetById(90),
                record.haveCount
            );
            // The dialog opens at one, so two taps make three, and the total reads 3 x 40 = 120.
            game.Click<UIChestBuyPanel>("ShuMu/Jia");
            game.Click<UIChestBuyPanel>("ShuMu/Jia");
            game.Read("120");
            game.Audit(buy);
            game.Shot("ChestBuyPanel");
            // Counted before paying, and used again after the refused purchase, which must leave
            // both the runes and the 90 points as they are.
            int runes = UiBagData.me.GetDrugCountById(5021);
            game.Click<UIChestBuyPanel>("Button");
            game.UntilAnswered();
            // The purchase's reward is lifted over the shop's goods, its own list over it.
            var reward = game.Panel<UIMailReward>();
            Assert.True(Depth(reward.Root) > Depth(shop.ScrollView) && Depth(reward.view.Owner) > Depth(reward.Root));
            Assert.Equal((runes + 3, 90), (UiBagData.me.GetDrugCountById(5021), Player.EnchantCoin));
            game.Read("90");
            game.ClickText("Click anywhere to continue");

            // Three more would cost 120 of the 90 points left: the dialog refuses and sends nothing.
            game.ClickText("Glimmer Rune");
            game.Panel<UIChestBuyPanel>();
            game.Click<UIChestBuyPanel>("ShuMu/Jia");
            game.Click<UIChestBuyPanel>("ShuMu/Jia");
            game.Click<UIChestBuyPanel>("Button");
            game.Read(StringManager.GetById(1152));
            Assert.Equal((runes + 3, 90), (UiBagData.me.GetDrugCountById(5021), Player.EnchantCoin));
            // The tip is left to fade before the dialog's and the shop's buttons are used again.
            game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade");
            game.Click<UIChestBuyPanel>("ButtonClose");
            game.Click<UIEnchantShop>("AnchorTopLeft/ButtonBack");
            game.Panel<UIEnchantChest>();

            game.Click<UIEnchantChest>("LeftOrRightBtn/RightClick");
            game.Read("Artifact Chest");
            // The points shop is redrawn for the chest shown, before it is opened again.
            Assert.Equal("Glory Shop", shop.Root.Require<Label>("Title/Label").Text);
            game.Click<UIEnchantChest>("DaKaiYiCi/Button");
            game.UntilAnswered();
            game.RevealAll();
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIEnchantChest>();
            game.Read("The chest's draws earned 10 glory.");
            // No glory was granted at the start, so these 10 come from this one draw, which is
            // also the day's first artifact roll.
            Assert.Equal((10, 1), (Player.GloryCoin, Player.DailyTimes.ArtifactRoll));

            // A good with a second price: glory too short for it, so its need item pays.
            game.Click<UIEnchantChest>("JiFenDuiHuan/Button");
            var glory = game.Panel<UIEnchantShop>();
            Assert.Equal("Glory Shop", glory.Root.Require<Label>("Title/Label").Text);
            // Every glory good but artifact essence carries the fragment and aptitude marks.
            var marks = glory
                .Root.Require("Scroll View/grid")
                .GetAllInChildren<EnchantShopItem>()
                .Select(cell => (cell.mItemData.ItemType != 26, cell.suipian.Active, cell.talent.Owner.Active))
                .ToList();
            // Without this line the next one would also pass on an empty list, or on a list
            // holding nothing but essence.
            Assert.Contains(marks, mark => mark.Item1);
            // Works in both directions: goods of other types must show both marks, and those of
            // type 26 must show neither.
            Assert.All(marks, mark => Assert.Equal((mark.Item1, mark.Item1), (mark.Item2, mark.Item3)));
            var good = Table<ArtifactShopData>.me.Require(6);
            var piece = Table<ItemData>.me.Require(good.ItemId);
            // Sets up the case: the good costs more glory than the 10 held, so the purchase can go
            // through only by way of its need item.
            Assert.True(Table<ItemValueData>.me.Require(good.ItemId).GloryCoin > Player.GloryCoin);
            game.ClickText(piece.Name);
            var dialog = game.Panel<UIChestBuyPanel>();
            game.Read($"{good.NeedItemNum}");
            game.Audit(dialog);
            game.Shot("ChestBuyPanel-need-item");
            var (pieces, polish) = (
                UiBagData.me.GetDrugCountById(good.ItemId),
                UiBagData.me.GetDrugCountById(good.NeedItemId)
            );
            // The picture takes a click while the dialog holds a good. After the purchase this
            // handler and the shared record's item are both null, so nothing of the old good
            // carries over to the next opening.
            Assert.NotNull(dialog.Root.Require<ClickArea>("WuPinTu/TuPian").Click);
            game.Click<UIChestBuyPanel>("Button");
            game.UntilAnswered();
            game.Panel<UIMailReward>();
            Assert.Null(dialog.Root.Require<ClickArea>("WuPinTu/TuPian").Click);
            Assert.Null(UiShopBuyData.me.m_itemData);
            // One piece more, the need item down by its price, and glory untouched at 10: exactly
            // one of the two prices was charged.
            Assert.Equal(
                (pieces + 1, polish - good.NeedItemNum, 10),
                (
                    UiBagData.me.GetDrugCountById(good.ItemId),
                    UiBagData.me.GetDrugCountById(good.NeedItemId),
                    Player.GloryCoin
                )
            );
            game.ClickText("Click anywhere to continue");
            game.Click<UIEnchantShop>("AnchorTopLeft/ButtonBack");
            game.Panel<UIEnchantChest>();

            // Back from the page leaves the preview closed.
            game.Click<UIEnchantChest>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UIEnchantChest>();
            Assert.False(game.IsShowing<UIEnchantPreview>());
        });

    /// <summary>
    /// A new hero stops the cells for the hall's show, and the player walks away before it hands over (a screen that
    /// stayed open over the hall leads back to the city). The reveal they left is done with: the next draw, from the
    /// chest or the patron's summoning, reveals its own cells to their confirm.
    /// </summary>
    [Fact]
    public Task A_reveal_left_at_a_heros_show_gives_way_to_the_next_draws_own() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Team.GainVipExp(100_000, isPaidFor: false);
                call.Wallet.Gain(Currency.Diamond, 20_000);
            });
            // Fetched before any draw, so that the same reveal object can be watched across both
            // walks away and the draws that follow.
            var reveal = PanelManage.Get<UiCallReward>();
            void LeaveAtTheShow()
            {
                game.Click(PanelManage.Get<UiMain>().m_callBtn);
                game.Panel<UiCallHero>();
                game.Click<UiCallHero>(GrandTen);
                game.UntilAnswered();
                // Being hidden does not by itself tell a stopped reveal from one that has yet to
                // open, so isClose is required as well.
                game.Until(() => reveal.isClose && !reveal.IsVisible(), "a new hero to stop the cells", patience: 20);
                // Leaves in the middle of the show by switching panel and scene directly, before
                // the show's timer has handed its hero over.
                Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
                game.Panel<UiMain>();
            }

            LeaveAtTheShow();
            // The chest's kind is chosen before the page opens, because the page is opened here
            // directly and not through the chooser that the player would use.
            DataManager.getChestManager().SetShowType(ChestType.Enchant);
            Game.Open(PanelID.UIEnchantPanel);
            game.Click<UIEnchantChest>("DaKaiYiCi/Button");
            game.UntilAnswered();
            game.Panel<UiCallReward>();
            game.RevealAll();
            Assert.Single(Draws._tempDropItem);
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIEnchantChest>();
            game.Click<UIEnchantChest>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UIEnchantChest>();

            // Left a second time, so that the patron's draw also meets an abandoned reveal and not
            // the one that the chest has just completed.
            LeaveAtTheShow();
            UiCallHero.Enter();
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("VipDraw/EnterButton");
            game.Panel<UIVipDraw>();
            game.Click<UIVipDraw>("ZuanShiZhaoHuan");
            game.UntilAnswered();
            game.Panel<UiCallReward>();
            game.RevealAll();
            Assert.Equal(6, Draws._tempDropItem.Count);
            game.Click<UiCallReward>(Confirm);
            game.Panel<UIVipDraw>();
        });

    /// <summary>
    /// A reward pop-up that opens over a reveal (an earlier draw's prize, arriving late) presents the drawn hero as it
    /// closes. The reveal then goes on past that hero's cell to its confirm, and back leads to the hall.
    /// </summary>
    [Fact]
    public Task A_hero_presented_by_a_pop_up_over_the_reveal_leaves_the_reveal_to_end() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Wallet.Gain(Currency.Diamond, 20_000);
            });
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>(GrandTen);
            game.UntilAnswered();
            // Before the first cell lands.
            Assert.NotEmpty(Draws.mCardList);
            // The item itself does not matter, so the table's first one serves. What counts is
            // that a reward closes over the reveal while a hero is still waiting, as the line
            // above has made sure.
            UIMailReward.Open([Lanternfall.Client.Item.Of(Table<ItemData>.me.GetAllDataList()[0].Id, 1, true)]);
            game.ClickText("Click anywhere to continue");
            game.Panel<UiAccquireTalk>();
            // The pop-up has used up the waiting list, so the reveal will reach the hero's cell
            // with nobody left to present and must still run to its end.
            Assert.Empty(Draws.mCardList);
            game.RevealAll();
            game.Click<UiCallReward>(Confirm);
            game.Panel<UiCallHero>();
        });

    /// <summary>
    /// Goes from an item to the place that yields it and back again. The bag opens with the filter
    /// on all items and must return on the artifacts, so the way back is more than reopening the
    /// bag.
    /// </summary>
    [Fact]
    public Task An_artifact_piece_in_the_bag_leads_to_the_artifact_chest_and_back_to_the_bags_artifacts() =>
        Scenario.Play(game =>
        {
            const int piece = 70030;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(40);
                call.Bag.Gain(piece, 1);
            });
            game.ClickText("Bag");
            var bag = game.Panel<UIBag>();
            Assert.Equal(UiBagData.ListArea.Filter.All, UiBagData.me.listArea.filter);
            // The only item, so its details show already.
            Assert.Equal(piece, UiBagData.me.detailArea.item?.item.Id);
            // The details have to be showing already, since the button pressed next lies inside
            // them and no cell was clicked first.
            Assert.True(bag.BagDetails.Owner.Active);
            game.Click<UIBag>("DetailPanel/Button2");
            game.Panel<UIEnchantChest>();
            game.Read("Artifact Chest");
            game.Click<UIEnchantChest>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UIEnchantChest>();
            game.Panel<UIBag>();
            Assert.Equal(UiBagData.ListArea.Filter.Artifect, UiBagData.me.listArea.filter);
        });

    /// <summary>A new keeper's free grand summoning from the hub, until its answer is in.</summary>
    private static void GrandOnceFromTheHub(Playthrough game)
    {
        // Ends with the reveal still to be run, so that a caller can start RevealAll itself and
        // pass its own step for the showcase. It grants no diamonds, as the first grand summoning
        // is free.
        game.LogIn();
        game.Click(PanelManage.Get<UiMain>().m_callBtn);
        game.Panel<UiCallHero>();
        game.Click<UiCallHero>(GrandOnce);
        game.UntilAnswered();
    }
}
