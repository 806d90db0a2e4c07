/*
 * Drives the game's panels by clicks from a prepared login, then asserts on what they draw. The
 * checks that repeat over Shapes resize the screen, apply the layout and let a step or a wait pass
 * before they measure, because bounds read earlier belong to the previous window. Two units of
 * measure are in play: ScreenBounds gives pixels, compared with the window or a captured frame,
 * while CanvasBounds and ToCanvas give canvas units, compared with a list's window or UiRoot.Size.
 * Screen and UiRoot are shared state, and nothing here puts the first size back: clicks made after
 * a helper's loop happen in the last shape, 2560 by 1080.
 */
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using SkiaSharp;

namespace Lanternfall.Play;

/// <summary>What late-game play found drawn past its frame or behind a list, each met on the player's own road.</summary>
public sealed class FramingScenarios
{
    /// <summary>
    /// The letter in the reward scenario sends this id, and the pop-up must then read "Copper
    /// Summons", so the id and the name checked there change together.
    /// </summary>
    private const int CopperSummons = 201;
    private const int EmberCordial = 2002;

    /// <summary>The most stars that the hero screen's row shows at once.</summary>
    private const int FullRow = 5;
    /// <summary>
    /// The path of a rival's entry without its closing number: the duel appends 3 and the challenge
    /// button's name to it.
    /// </summary>
    private const string Rivals = "DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi";

    /// <summary>The narrowest, the designed, a common wide and the widest window that players bring.</summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// Both conditions count, so an emblem is gone whether the sprite itself is disabled or it no
    /// longer runs.
    /// </summary>
    private static bool Draws(Sprite emblem) => emblem.IsRunning && emblem.Enabled;

    /// <summary>
    /// Only a shared area counts: rectangles that merely touch, such as 0 to 10 beside 10 to 20,
    /// meet in a width of zero and do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Size: var size } && size.X > 0 && size.Y > 0;

    [Fact]
    public Task The_emblem_of_an_empty_list_goes_once_the_arena_records_or_a_sweep_fill_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                foreach (var card in call.Player.Cards.Values)
                    (card.Level, card.Star, card.Quality) = (60, GrowthCurve.MaxStar, 6);
                Stages.ClearUpTo(call.Player, 10105);
                call.Player.DailyCDS.VIPShopTriggerCD = call.Now + HighShop.OpenSeconds;
            });

            // No battle yet: the records' well shows its emblem.
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            // The click on the go button acts on the centred activity, so the scenario waits until
            // the centred id is 3 as well as for the button to be active.
            game.Until(() => hall.m_curActivityId == 3 && hall.m_GotoBtn.Active, "the Arena centred");
            game.Click(hall.m_GotoBtn);
            var arena = game.Panel<UIArena>();
            // The offer must hold rivals before the duel below can click the third of them.
            game.Until(() => DataManager.getArenaData().mArenaRand.Players.Length > 0, "the offer of rivals");
            game.ClickText("Records");
            var records = game.Panel<UIArenaRecord>();
            var emblem = records.Root.Require<Sprite>("ScrollViewBody/Watermark");
            game.Step();
            // The emblem has to be seen drawing first; otherwise its absence after the duel would
            // prove nothing about the record that replaced it.
            Assert.True(Draws(emblem), "the emblem of no records");
            game.Click<UIArenaRecord>("ButtonClose");

            // One won duel: its row, and no emblem behind it.
            game.Click<UIArena>($"{Rivals}3/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            game.Click<UIGrid1ArenaAttack>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Click<UiWinArena>("ButtonNext");
            game.Click<UiArenaReward>("Button");
            game.Panel<UIArena>();
            game.ClickText("Records");
            game.Panel<UIArenaRecord>();
            // Reading the row's replay caption shows that the record has arrived, so the emblem is
            // judged over a filled list and not over one still loading.
            game.Read("Replay");
            game.Step();
            // This is the sprite found before the duel, read again after the panel was closed and
            // reopened. The check therefore relies on the panel keeping the same objects between
            // the two openings.
            Assert.False(Draws(emblem), "the emblem behind a record");
            game.Shot("ArenaRecordPanel-one");
            game.Click<UIArenaRecord>("ButtonClose");
            game.Click<UIArena>("AnchorTopLeft/ButtonBack");
            game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");

            // A sweep's results fill its well: the emblem stays away.
            game.ClickText("Campaign");
            game.OpenStage(5);
            game.Click<UiInstanceDesc>("SaoDang/ButtonSaoDang");
            var sweep = game.Panel<UIInstanceSweep>();
            // The button to sweep again serves as the sign that the results are all in; the emblem
            // is read only after that.
            game.Until(() => sweep.Root.Require("ReSweepBtn").Active, "the sweep to finish");
            game.Step();
            Assert.False(Draws(sweep.Root.Require<Sprite>("ScrollViewBody/Watermark")), "the emblem behind a sweep");
            game.Shot("InstanceSweepPanel-one");
        });

    [Fact]
    public Task Long_item_names_stay_inside_the_reward_frame_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
                call.SendLetter(
                    "Expedition spoils",
                    "What the road gave back.",
                    new(RewardType.WarPoints, 0, 30),
                    new(RewardType.Item, CopperSummons, 2),
                    new(RewardType.Item, EmberCordial, 1)
                )
            );
            game.ClickText("Mail");
            game.Read("Expedition spoils");
            var mailbox = game.Panel<UIEmail>();
            // The row is found by its exact title and not by its place, so other letters in the
            // box do not matter. First throws if no row carries the title.
            game.Click(
                mailbox
                    .Root.Require("ScrollViewBody/ScrollView/Grid")
                    .Children.First(row =>
                        row.GetAllInChildren<Label>().Any(label => label.PlainText == "Expedition spoils")
                    )
                    .Require("LingQu")
            );
            var popUp = game.Panel<UIMailReward>();
            foreach (var name in new[] { "Expedition Points", "Copper Summons", "Ember Cordial" })
                game.Read(name);
            // A name that nearly fits the cell's width reads on one line, a little smaller, not broken in two.
            var points = popUp
                .GoArr.Select(cell => cell.Require<BagItem>().MyNameLabel)
                .First(label => label.PlainText == "Expedition Points");
            // Checked once, in the window the session opened with, before any resize. Comparing a
            // pair puts both values in one assertion: a single line at size 11 passes, a single
            // line at size 10 or two lines at any size fail.
            Assert.Equal((1, true), (points.LineCount, points.ShownFontSize >= 11));
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                // Inside the frame's border, not only its outer edge.
                var frame = popUp.Root.Require("Bg").ScreenBounds().Grown(new(-10 * UiRoot.PixelDensity));
                var cells = popUp.GoArr.Select(cell => cell.Require<BagItem>()).ToList();
                foreach (var cell in cells)
                {
                    var caption = cell.MyNameLabel.Owner.ScreenBounds();
                    Assert.True(
                        frame.Contains(caption),
                        $"{cell.MyNameLabel.PlainText} past the frame at {width}x{height}"
                    );
                    // A caption overlaps itself, hence the exclusion of its own cell. Every pair
                    // is met twice, once from each side.
                    Assert.DoesNotContain(
                        cells,
                        other => other != cell && Overlap(caption, other.MyNameLabel.Owner.ScreenBounds())
                    );
                }
                game.Shot($"MailRewardPanel-captions-{width}x{height}");
            }
        });

    [Fact]
    public Task The_hero_screen_keeps_its_stars_and_slots_on_the_screen_and_its_grade_off_the_portrait() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(80);
                // Each card gets as many stars as the row can show, which makes the row as wide as
                // it goes and fixes the count asserted below.
                foreach (var card in call.Player.Cards.Values)
                    (card.Level, card.Star, card.Quality) = (80, FullRow, 10);
            });
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click(list.mHeroItemList.First());
            var screen = game.Panel<UiCard>();
            var root = screen.Root;
            // A star that is not shown is told by a horizontal scale of zero, so counting active
            // children would not do here.
            var shownStars = root.Require("UiCardProfile/Star").Children.Where(star => star.LocalScale.X > 0).ToList();
            // Without this count, a row with no visible stars would pass the loop below with
            // nothing measured.
            Assert.Equal(FullRow, shownStars.Count);
            var head = root.Require("UiCardProfile/Head");
            var grade = root.Require<Sprite>("UiCardProfile/Head/ZiZhi");
            Assert.NotEqual("", grade.SpriteName);
            var slots = root.Require("UiCardMain/UiCardEquipGroup").Children.Where(slot => slot.Active).ToList();
            var tabs = root.Require<UiCardTab>("UiCardTab").m_goBtn.Select(tab => tab.mSelf).ToList();
            // The "or" belongs to the type pattern, so the filter reads as (ArtWidget or Label)
            // and running; containers and other widgets are left out. The list is gathered once,
            // and only the bounds of its members are read anew at each shape.
            var left = new[] { root.Require("UiCardProfile"), root.Require("UiCardMain") }
                .SelectMany(part => part.GetAllInChildren<Widget>())
                .Where(widget => widget is ArtWidget or Label && widget.IsRunning)
                .ToList();
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                var window = new Rect(Vector2.Zero, new(width, height));
                // ScreenBounds is in pixels, so the 8 units are scaled by the density: at a
                // density of 1.5 the margin is 12 pixels. It is asked only of the left edge; on
                // the other three sides it is enough to stay inside the window.
                var margin = 8 * UiRoot.PixelDensity;
                foreach (var part in shownStars.Concat(slots))
                {
                    var area = part.ScreenBounds();
                    Assert.True(
                        area.Min.X >= margin && window.Contains(area),
                        $"{part.Name} at {area} leaves the {width}x{height} window"
                    );
                }
                var portrait = head.Require("Icon").ScreenBounds();
                Assert.False(
                    Overlap(grade.Owner.ScreenBounds(), portrait),
                    $"the grade over the portrait at {width}x{height}"
                );
                // Nothing of the hero's column reaches under the tabs.
                var tabsLeft = tabs.Min(tab => tab.ScreenBounds().Min.X);
                // A widget may end exactly where the leftmost tab begins: with the tabs at 900, a
                // right edge of 900 passes and 901 fails.
                Assert.All(
                    left,
                    widget => Assert.True(widget.Owner.ScreenBounds().Max.X <= tabsLeft, widget.Owner.Path)
                );
                game.Shot($"CardPanel-{width}x{height}");
            }
        });

    [Fact]
    public Task The_hero_screens_captions_stand_on_their_own_ground_over_the_candles_of_the_backdrop() =>
        Scenario.Play(game =>
        {
            // A hero early on the road: two slots open, two behind their locks.
            game.LogIn(prepare: call => call.Team.RaiseTo(8));
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click(list.mHeroItemList.First());
            var root = game.Panel<UiCard>().Root;
            var backdrop = root.Require<Picture>("Bg/Bg1");
            var slots = root.Require("UiCardMain/UiCardEquipGroup");
            // Labels that are not running or have no text are dropped, since they draw nothing
            // that the backdrop could disturb.
            var captions = root.Require("UiCardProfile")
                .GetAllInChildren<Label>()
                .Concat(slots.GetAllInChildren<Label>())
                .Append(root.Require<Label>("UiCardMain/NiCheng"))
                .Where(label => label.IsRunning && label.PlainText != "")
                .ToList();
            // These two names must survive the filter above; if they dropped out, the comparison
            // would pass without having looked at them.
            Assert.Contains(captions, label => label.Owner.Name == "lblUnlockLv");
            Assert.Contains(captions, label => label.Owner.Name == "ZhiYe");
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                game.Shot($"CardPanel-road-{width}x{height}");

                // What the backdrop changes under a caption is what shows through its ground.
                using var withBackdrop = Offscreen.CaptureFrame();
                // Only the backdrop's alpha is changed between the two captures, with no step in
                // between, so a difference in pixels can be laid to the backdrop and not to time
                // passing on the screen.
                backdrop.Alpha = 0;
                using var withoutBackdrop = Offscreen.CaptureFrame();
                // The next shape's first capture needs the backdrop back. Left at zero, both
                // captures would lack it, no pixel would differ and every later shape would pass.
                backdrop.Alpha = 1;
                // Faults are collected for all captions before the assertion, so one failure names
                // each of them. A single pixel is enough to make a fault.
                var faults = captions
                    .Select(label =>
                        (label, through: ShowsThrough(withBackdrop, withoutBackdrop, label.Owner.ScreenBounds()))
                    )
                    .Where(caption => caption.through > 0)
                    .Select(caption => $"{caption.label.PlainText}: {caption.through} pixels")
                    .ToList();
                Assert.True(faults.Count == 0, $"at {width}x{height}, " + string.Join("; ", faults));
            }
        });

    /// <summary>
    /// A list at rest ends on a row's edge at every shape: the hero list with a line among its first rows (a keeper on
    /// the road) and with owned heroes only (a late keeper), and the guilds that a keeper without one pages through.
    /// </summary>
    [Fact]
    public Task The_hero_list_and_the_guild_list_rest_on_whole_rows_at_every_shape() =>
        Scenario.PlayApart(
            game => ListsRestOnWholeRows(game, level: 30, heroes: 3),
            game => ListsRestOnWholeRows(game, level: 80, heroes: int.MaxValue)
        );

    /// <summary>
    /// Walks one keeper through three lists in turn, heroes, guilds and guild research, and hands
    /// each to RestsOnWholeRows. The order matters: the list of guilds to join is read while the
    /// keeper has none, and research only after founding one.
    /// </summary>
    private static void ListsRestOnWholeRows(Playthrough game, int level, int heroes)
    {
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(level);
            call.Wallet.Gain(Currency.Diamond, 500);
            // Take picks from the front of the table, so 3 adds at most the first three matching
            // heroes and int.MaxValue adds all that match. TryAdd leaves a card that the keeper
            // already owns untouched, so the list may hold more than the number given.
            foreach (
                var hero in Table<CardTableData>
                    .me.GetAllDataList()
                    .Where(row => row is { Type: 1, DisplayStat: 1 })
                    .Take(heroes)
            )
                call.Player.Cards.TryAdd(hero.Id, NewCards.Recruit(hero.Id));
        });
        game.ClickText("Heroes");
        var list = game.Panel<UiListhero>();
        game.Until(() => list.m_bIsCanClick, "the list to take clicks");
        RestsOnWholeRows(game, list.Root.Require("List/ScrollView"), () => list.mHeroItemList, $"heroes-{level}");
        game.Click<UiListhero>("AnchorTopLeft/ButtonBack");
        game.UntilHidden<UiListhero>();

        game.Click<UiMain>("AnchorBottomRight/ButtonGongHui");
        var guilds = game.Panel<UiLabourCreat>();
        var grid = guilds.Root.Require("JiaRuGongNengQu/ScrollViewBody/ScrollView/Grid");
        // RestsOnWholeRows demands four whole lines, so a page of four or fewer rows could not
        // show how the list ends when it holds more than fits.
        game.Until(() => grid.Children.Count(row => row.Exists()) > 4, "a page of more guilds than the window holds");
        game.Wait(1);
        RestsOnWholeRows(
            game,
            guilds.Root.Require("JiaRuGongNengQu/ScrollViewBody/ScrollView"),
            () => [.. grid.Children.Where(row => row.Exists())],
            $"guilds-{level}"
        );

        // A keeper who has founded a guild reads its research, a row for each kind.
        DataManager.getLabourData().GetLabourCreate("Lumen", 0);
        // The guild is founded by a direct request and not by clicks, so its answer is awaited
        // before the guild's main panel is looked for.
        game.UntilAnswered();
        game.Panel<UiLabourMainNewPanel>();
        game.ClickText("Research");
        var research = game.Panel<UiLabourSkill>();
        game.UntilAnswered();
        game.Wait(1);
        RestsOnWholeRows(
            game,
            research.Root.Require("ScrollViewBody/ScrollView"),
            () => [.. research.mSkillItemList.Select(entry => entry.item)],
            $"research-{level}"
        );
    }

    /// <summary>Every row lies wholly inside the window or wholly past it, and the window shows four whole rows.</summary>
    private static void RestsOnWholeRows(
        Playthrough game,
        SceneObject scroll,
        Func<IReadOnlyList<SceneObject>> rows,
        string name
    )
    {
        // Half a canvas unit of slack for rounding, granted on both sides: to a row that should be
        // inside and to one that should be past the edge.
        const float Tolerance = 0.5f;
        foreach (var (width, height) in Shapes)
        {
            Screen.Resize(width, height);
            UiLayout.Apply(UiRoot.Root);
            game.Wait(0.5f);
            game.Shot($"{name}-{width}x{height}");
            // The panel's bounds are brought into canvas space, where the rows are measured too.
            // They are read anew at each shape because the layout may change the window's height.
            var window = scroll.Require<DrawPanel>().Bounds.Transformed(scroll.ToCanvas());
            // Cells that share a lower edge form one line, and a line counts only if all its cells
            // are inside: eight cells set two abreast give four. The edges are compared exactly,
            // so cells of one line must agree to the last digit. The rows come from a function so
            // that each shape reads the list as it then stands.
            var lines = rows()
                .Select(row => row.CanvasBounds().Min.Y)
                .Distinct()
                .Count(top =>
                    rows()
                        .Where(row => row.CanvasBounds().Min.Y == top)
                        .All(row => window.Grown(new(Tolerance)).Contains(row.CanvasBounds()))
                );
            foreach (var row in rows())
            {
                var face = row.CanvasBounds();
                // With a window from 100 to 500, a row from 499.6 to 580 is past it and one from
                // 99.7 to 180 is inside within the tolerance, while one from 90 to 170 is neither
                // and fails.
                var past = face.Min.Y >= window.Max.Y - Tolerance || face.Max.Y <= window.Min.Y + Tolerance;
                Assert.True(
                    past || window.Grown(new(Tolerance)).Contains(face),
                    $"{name}: a row from {face.Min.Y:0} to {face.Max.Y:0} is cut by the window's edge at "
                        + $"{window.Min.Y:0} to {window.Max.Y:0} at {width}x{height}"
                );
            }
            // This also catches an empty list, which the loop above would let through without a
            // single check.
            Assert.True(lines >= 4, $"{name}: {lines} whole rows at {width}x{height}");
        }
    }

    /// <summary>
    /// The guild's screens stand on the tall backdrop whose scene fills only a middle band, stretched to the window as
    /// such a backdrop is: at every shape the window shows the scene and none of the flat ground above or below it.
    /// </summary>
    [Fact]
    public Task The_guilds_screens_show_their_backdrops_scene_to_the_windows_edges_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                call.Wallet.Gain(Currency.Diamond, 1000);
            });
            game.Click<UiMain>("AnchorBottomRight/ButtonGongHui");
            ShowsOnlyItsScene(game, game.Panel<UiLabourCreat>().Root.Require<Picture>("Bg/BgPic"), "guilds");
            DataManager.getLabourData().GetLabourCreate("Lumen", 0);
            game.UntilAnswered();
            game.Panel<UiLabourMainNewPanel>();

            game.ClickText("Guild hall");
            ShowsOnlyItsScene(game, game.Panel<UiLabourMain>().Root.Require<Picture>("BgPic"), "hall");
            game.Click<UiLabourMain>("AnchorTopLeft/ButtonBack");
            game.ClickText("Treasure map");
            ShowsOnlyItsScene(game, game.Panel<UiLabourTreasure>().Root.Require<Picture>("Bg/BgPic"), "treasure");
            game.Click<UiLabourTreasure>("AnchorTopLeft/ButtonBack");
            game.ClickText("Research");
            var skills = game.Panel<UiLabourSkill>();
            game.UntilAnswered();
            game.Click(skills.mSkillItemList[0].sItem.shengJiButton!);
            var up = game.Panel<UILabourSkillUpPanel>();
            ShowsOnlyItsScene(game, up.Root.Require<Picture>("BeiJingZu/BgPic"), "research");
            game.Click<UILabourSkillUpPanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UILabourSkillUpPanel>();
            game.Wait(0.5f);
            // Closing the upgrade panel may leave the research list open or not. It is closed only
            // if visible, so both cases end on the guild's main panel.
            if (PanelManage.Visible<UiLabourSkill>() is not null)
                game.Click<UiLabourSkill>("ButtonClose");
            game.Panel<UiLabourMainNewPanel>();

            // The instance, open from the guild's second level, and a chapter of its bosses.
            game.Ask("gm", ("action", "labourExp"), ("value", 600));
            // The experience was granted by a request of its own, so the guild's data is asked for
            // again, and the answer awaited, before the instance is opened.
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            game.Click<UiLabourMainNewPanel>("InstanceButton");
            var main = game.Panel<UiLabourInsMain>();
            game.UntilAnswered();
            ShowsOnlyItsScene(game, main.Root.Require<Picture>("BgPic"), "instance");
            game.Click(main.Items[0].mTiaoZhanBtn!);
            var chapter = game.Panel<UiLabourInsChaper>();
            game.UntilAnswered();
            ShowsOnlyItsScene(game, chapter.Root.Require<Picture>("BgPic"), "chapter");
        });

    /// <summary>The rows of the art that the window shows lie in its scene's band, at every shape.</summary>
    private static void ShowsOnlyItsScene(Playthrough game, Picture backdrop, string name)
    {
        // The tall backdrops hold their scene between these rows, on a flat ground that must never show; any other
        // backdrop is scene from edge to edge.
        const float TallHeight = 1184;
        foreach (var (width, height) in Shapes)
        {
            Screen.Resize(width, height);
            UiLayout.Apply(UiRoot.Root);
            game.Wait(0.2f);
            game.Shot($"{name}-backdrop-{width}x{height}");
            var texture = backdrop.Texture ?? throw new InvalidOperationException($"{name} has no backdrop");
            var natural = new Vector2(texture.Width, texture.Height);
            // The band applies only to a texture exactly 1184 rows high, and both numbers count
            // rows from the texture's top. Any other height gives the full range from 0 to the
            // last row.
            var (SceneTop, SceneBottom) = natural.Y == TallHeight ? (267f, 917f) : (0f, natural.Y);
            var frame = backdrop.Bounds;
            // The larger ratio makes the art fill the frame both ways and spill over in one. A
            // texture of 1000 by 1184 in a frame of 1280 by 720 has ratios 1.28 and 0.61, so it is
            // drawn 1280 wide and about 1516 high.
            var cover = Math.Max(frame.Size.X / natural.X, frame.Size.Y / natural.Y);
            var art = Rect.Around(frame.Center, natural * cover).Transformed(backdrop.Owner.ToCanvas());
            var window = Rect.Around(Vector2.Zero, UiRoot.Size);
            // Canvas height grows upwards while texture rows count downwards, so the distance from
            // the art's upper edge, as a share of its height, gives the row. In the example above,
            // with a window of 1280 by 720 on the same centre, the rows shown run from about 311
            // to 873, inside 267 to 917. Min and Max hold the result within the art when the
            // window reaches past it.
            var top = (art.Max.Y - Math.Min(art.Max.Y, window.Max.Y)) / art.Size.Y * natural.Y;
            var bottom = (art.Max.Y - Math.Max(art.Min.Y, window.Min.Y)) / art.Size.Y * natural.Y;
            Assert.True(
                top >= SceneTop && bottom <= SceneBottom,
                $"{name} shows the rows {top:0} to {bottom:0} of its backdrop, past its scene's {SceneTop} to "
                    + $"{SceneBottom}, at {width}x{height}"
            );
        }
    }

    /// <summary>The pixels of an area that the backdrop changes by more than a faint tint.</summary>
    internal static int ShowsThrough(SKBitmap with, SKBitmap without, Rect area)
    {
        // A channel runs from 0 to 255, and the comparison is strict: a difference of 32 is still
        // faint, 33 counts.
        const int Faint = 32;
        var count = 0;
        // The area's height is measured from the bottom and the bitmap's rows from the top, so y
        // is flipped: in a frame 720 high, an area from 100 to 140 covers rows 580 to 619. Both
        // ranges are cut to the first bitmap, so an area outside it counts zero; the second bitmap
        // must be at least as large.
        for (var x = Math.Max(0, (int)area.Min.X); x < Math.Min(with.Width, (int)area.Max.X); x++)
        for (
            var y = Math.Max(0, with.Height - (int)area.Max.Y);
            y < Math.Min(with.Height, with.Height - (int)area.Min.Y);
            y++
        )
        {
            var (a, b) = (with.GetPixel(x, y), without.GetPixel(x, y));
            // The channel that differs most decides, not the sum: (200, 100, 50) against (190, 60,
            // 50) differs by 10, 40 and 0, and the 40 makes the pixel count.
            if (
                Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))
                > Faint
            )
                count++;
        }
        return count;
    }
}
