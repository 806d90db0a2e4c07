using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;
using RoleData = Lanternfall.Battle.RoleData;

namespace Lanternfall.Play;

/// <summary>
/// While the guide speaks of what a screen shows, her figure, her name and her words leave it in sight, at every shape
/// of the window from 4:3 to 21:9: the Arena's rank, rivals and duels left, a lineup's tabs, places and power, and the
/// card of the piece that a hero is to wear.
/// </summary>
public sealed class SpokenOfScenarios
{
    private static readonly (int Width, int Height)[] Shapes = [(1920, 1080), (2560, 1080), (1280, 720), (1024, 768)];

    /// <summary>
    /// A keeper of level 20 with every hero enters the Arena for the first time by the guide's hand, and then its
    /// defence: her words of duels, ranks and pay leave the rank, the rivals with their Challenge and the duels left in
    /// sight, and on the defence her words of aids leave its tabs, its five places with the levels that open the locked
    /// ones, and both powers, "Best team" too, in sight.
    /// </summary>
    [Fact]
    public Task In_the_Arena_and_on_its_defence_the_guide_leaves_what_she_explains_in_sight() =>
        Scenario.Play(game =>
        {
            Newcomer.IntoTheArenasLesson(
                game,
                call =>
                {
                    var heroes = Table<CardTableData>.me.GetAllDataList().Where(card => card.Type == RoleData.HeroType);
                    Playthrough.Prepare(call, 10301, 20, [.. heroes.Select(card => card.Id)]);
                    call.Player.Guide.Separate &= ~(1UL << (int)GuideNotForced.AidHeroOne);
                }
            );
            var arena = PanelManage.Get<UIArena>().Root;
            AtEveryShape(
                game,
                "arena",
                [
                    .. new[] { "PaiMingTiao/Heading", "PaiMingTiao/MingCi", "JiFen", "PaiMingTiao/PaiMingJiangLi" }
                        .Concat(Enumerable.Range(1, 3).Select(rival => $"DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi{rival}"))
                        .Concat(["DuiZhanXinXi/TiaoZhanCiShu/Caption", "DuiZhanXinXi/TiaoZhanCiShu/CiShu"])
                        .Select(arena.Require),
                ]
            );

            game.Click(Overlay.Bg);
            game.Until(() => !Overlay.IsVisible(), "her words to end");
            game.Click<UIArena>("FangShouZhenRong/TiaoZheng");
            var defence = game.Panel<UIGrid1ArenaDefend>().Root;
            game.Until(
                () => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(1358),
                "the aid lesson's first words"
            );
            List<SceneObject> lineup =
            [
                .. new[] { "Tab/YingXiong", "Tab/ShenShou", "Tab/YuanZhu1", "Tab/YuanZhu2", "PowerPill" }
                    .Concat(["powerLabel", "BestTeam"])
                    .Concat(
                        Enumerable
                            .Range(1, 5)
                            .SelectMany(place => SeatParts.Select(part => $"Bg/BuZhenTu/{place}/{part}"))
                    )
                    .Select(defence.Require),
            ];
            AtEveryShape(game, "arena-defence-aids", lineup);

            // Her hand leads to the first aids' tab, whose places she then speaks of.
            Screen.Resize(1920, 1080);
            game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand on the aids' tab");
            game.Wait(0.7f);
            game.Click(Overlay.ClickSpot!);
            game.Until(
                () => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(1359),
                "the words on the aid places"
            );
            AtEveryShape(game, "arena-defence-aid-places", lineup);
        });

    /// <summary>
    /// A keeper of level 5 follows the equipment lesson: while the guide asks for Wear the card of the Wick Knife stays
    /// in sight, and when she says that each hero has four places for equipment, those four and the card do.
    /// </summary>
    [Fact]
    public Task In_the_equipment_lesson_the_guide_leaves_the_pieces_card_and_the_heros_places_in_sight() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1920, 1080);
            game.LogInToTheHub(call =>
            {
                call.Team.RaiseTo(5);
                call.Player.Guide.Separate &= ~(1UL << (int)GuideNotForced.Guide11);
                call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.EquipOpen);
                call.Bag.GainEquipment(GuideManager.GuideEquipment);
            });
            var wear = StringManager.GetById(647);
            Newcomer.FollowTheGuide(
                game,
                () => Overlay.IsVisible() && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == wear,
                "the words on Wear"
            );
            var hero = PanelManage.Get<UiCard>();
            var card = hero.SubView<UIChangeEquipment>(UiCardData.Tab.EquipChangeArea)!.Owner;
            AtEveryShape(game, "equipment-wear", [card]);

            var done = StringManager.GetById(648);
            Newcomer.FollowTheGuide(
                game,
                () => Overlay.IsVisible() && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == done,
                "the lesson's last words"
            );
            AtEveryShape(game, "equipment-done", [card, .. hero.pZhuangBeiBgObj]);
        });

    /// <summary>
    /// A keeper of level 20 follows the Trials' lesson from the city to the Trials: while the guide says that each boss
    /// has a weakness, the three bosses' cards stand whole beside her where a 21:9 window leaves room for her, and at
    /// every shape each card's title, boss, opening level and rewards stay in sight.
    /// </summary>
    [Fact]
    public Task In_the_Trials_the_guide_leaves_the_bosses_cards_in_sight() =>
        Scenario.Play(game =>
        {
            Screen.Resize(2560, 1080);
            game.LogInToTheHub(call =>
            {
                call.Team.RaiseTo(20);
                call.Player.Guide.ClickFunc = ~(1UL << (int)SystemUnlockType.TrialOpen);
            });
            Newcomer.FollowTheGuide(
                game,
                () => game.IsShowing<UIActivityTrial>() && Overlay.IsVisible() && Overlay.TipsGo.Active,
                "the Trials' words"
            );
            var trials = game.Panel<UIActivityTrial>().Root;
            var cards = Enumerable
                .Range(1, UIActivityTrial.Pages)
                .Select(page => trials.Require($"ShiLian{page}"))
                .ToList();
            List<SceneObject> words =
            [
                .. cards.SelectMany(card =>
                    new[]
                    {
                        card.Require("WenZi"),
                        card.Require("YiJi/Boss"),
                        card.Require("YiJi/KaiQiShiJian"),
                    }.Concat(card.Require("YiJi/Rewards").Children)
                ),
            ];
            AtEveryShape(game, "trials", words);
            Screen.Resize(2560, 1080);
            game.Wait(0.6f);
            var covered = CoveredOf(cards).ToList();
            Assert.True(covered.Count == 0, $"At 2560 x 1080 {string.Join("; ", covered)}");
        });

    /// <summary>What a place of a lineup shows under its figure: its pedestal, its card, its lock and the level that opens it.</summary>
    private static readonly string[] SeatParts = ["Pedestal", "Slot", "Suo", "TiaoJian", "Socket"];

    /// <summary>At each shape, once her talk has found its place: none of it lies over any of the widgets.</summary>
    private static void AtEveryShape(Playthrough game, string name, List<SceneObject> named)
    {
        List<string> covered = [];
        foreach (var (width, height) in Shapes)
        {
            Screen.Resize(width, height);
            game.Wait(0.6f);
            game.Shot($"GuidePanel-spoken-{name}-{width}x{height}");
            covered.AddRange(CoveredOf(named).Select(what => $"at {width} x {height} {what}"));
        }
        Assert.True(covered.Count == 0, $"Saying \"{Overlay.TipsLabel.Text}\", {string.Join("; ", covered)}");
    }

    /// <summary>Which part of her talk lies over which of the widgets: over a label's printed words, else its whole.</summary>
    private static IEnumerable<string> CoveredOf(List<SceneObject> named)
    {
        List<(string Part, Rect Area)> talk =
        [
            ("her figure", UIGuidePanel.StandingIn(Overlay.Root.Require("iconTalk/cardModel").CanvasBounds())),
            ("her words", Overlay.Root.Require("iconTalk/Box").CanvasBounds()),
            ("her name", Overlay.Root.Require("iconTalk/NamePlate").CanvasBounds()),
        ];
        foreach (var widget in named.Where(widget => widget.IsActiveInScene))
        {
            var area = widget.Get<Label>() is { } label
                ? label.TextBounds.Transformed(widget.ToCanvas())
                : widget.CanvasBounds();
            foreach (var (part, cover) in talk)
                if (!cover.Intersect(area).Grown(-Vector2.One).IsEmpty)
                    yield return $"{part} at {cover} covers {widget.Path} at {area}";
        }
    }
}
