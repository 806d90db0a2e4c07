using System.Numerics;
using System.Runtime.CompilerServices;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

public sealed class TutorialScenarios
{
    private static GuideManager Guide => GuideManager.me;

    /// <summary>Clicks where the hand points, once it shows.</summary>
    private static void FollowHand(Playthrough game, string what)
    {
        game.Until(() => Overlay.ClickSpot is not null && Overlay.IsPointing, $"the hand to point at {what}");
        game.Wait(0.7f);
        game.Click(Overlay.ClickSpot!);
    }

    /// <summary>The first click only hides the guide's words, and shows the hand.</summary>
    private static void ReadTip(Playthrough game, string text)
    {
        game.Until(() => Overlay.IsVisible() && Overlay.TipsLabel.Text == text, $"the guide to say \"{text}\"");
        game.Click(Overlay.Bg);
    }

    /// <summary>
    /// Logs a keeper in as a named player would, at that step of the forced lessons, past the opening: the hub then lies
    /// under the overlay. A keeper who takes the tutorial starts with no hero, else with the three a skipped tutorial gives.
    /// </summary>
    internal static void LogInAt(
        Playthrough game,
        GuideType step,
        Action<PlayerCall>? prepare = null,
        bool takesTutorial = false
    )
    {
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial);
        game.Server.Edit(
            Playthrough.DefaultName,
            call =>
            {
                call.Player.Guide.Sequeue = (ulong)step;
                // Past the opening, the keeper has a name.
                call.Player.User.Nick = "Keeper Wren";
                prepare?.Invoke(call);
            }
        );
        game.Launch();
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
        game.Panel<UiMain>();
        game.UntilAnswered();
    }

    /// <summary>
    /// Logs a keeper in at that step of the forced lessons on the road, with none of the separate lessons yet seen: the
    /// campaign open up to a stage, and these heroes at a level; then whatever else the scenario needs.
    /// </summary>
    internal static void LogInOnTheRoad(
        Playthrough game,
        GuideType step,
        int nextStage,
        int level,
        int[] heroes,
        Action<PlayerCall>? prepare = null
    ) =>
        LogInAt(
            game,
            step,
            call =>
            {
                call.Player.Guide.Separate = 0;
                Playthrough.Prepare(call, nextStage, level, heroes);
                prepare?.Invoke(call);
            }
        );

    [Fact]
    public Task The_hand_leads_from_the_hub_through_both_draws_to_the_campaign() =>
        Scenario.Play(game =>
        {
            LogInAt(game, GuideType.MainCallCard);
            game.Until(() => Overlay.IsVisible(), "the guide to speak");
            game.Wait(0.5f);
            game.Shot("GuidePanel-talk");
            ReadTip(game, StringManager.GetById(621));
            Assert.Equal((ulong)GuideType.CallCardCoin, Guide.stepCount);
            game.Wait(0.7f);
            game.Shot("GuidePanel-hub");
            FollowHand(game, "the summon button");
            game.Panel<UiCallHero>();

            ReadTip(game, StringManager.GetById(372));
            FollowHand(game, "the common draw");
            game.Panel<UiCallReward>();
            game.RevealAll();
            FollowHand(game, "the result's OK button");

            ReadTip(game, StringManager.GetById(373));
            FollowHand(game, "the grand draw");
            game.Panel<UiCallReward>();
            game.RevealAll();
            FollowHand(game, "the result's OK button");

            ReadTip(game, StringManager.GetById(644));
            FollowHand(game, "the summon screen's back button");
            game.Panel<UiMain>();
            ReadTip(game, StringManager.GetById(374));
            // The plaza shows the lineup, which a new keeper has yet to fill: the line speaks of heroes who have
            // joined, not of heroes standing there.
            Assert.DoesNotContain("stand", StringManager.GetById(374));
            FollowHand(game, "the campaign button");
            game.Panel<UIInstance>();
            FollowHand(game, "the first stage");
            game.Panel<UiInstanceDesc>();
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName).Guide;
            Assert.Equal((ulong)GuideType.InstanceDesc, saved.Sequeue);

            // The hand on the stage's Battle leaves its stamina cost legible.
            game.Until(() => Overlay.IsPointing && Overlay.m_objDest?.Name == "StartBattle", "the hand on Battle");
            game.Wait(0.7f);
            game.Read("Stamina");
            Newcomer.AssertHandLeavesWordsInSight();
            game.Shot("GuidePanel-stage-card");
        });

    /// <summary>
    /// Whether any drawn hero shows who it is: a hero's cell on screen whose icon, frame, badges or stars are not all
    /// under its white mask, or whose mask lets them show through.
    /// </summary>
    private static string? ShownFace(UiCallReward reveal)
    {
        if (!reveal.IsVisible())
            return null;
        foreach (var cell in reveal.Root.Require("Items").GetAllInChildren<BagItem>())
        {
            if (!cell.Owner.IsActiveInScene || cell.ItemData is not { IsCard: true })
                continue;
            var mask = cell.WhiteMask.Get<Widget>()!;
            if (!mask.Owner.IsActiveInScene || mask.Alpha * mask.Color.A < 1)
                return $"the cell of {cell.mItemData?.Id} is open to the eye";
            // It flies face down, as a card, not as a blank tile that reads as a missing picture.
            if (mask is not Sprite { SpriteName: "card-back" })
                return $"the cell of {cell.mItemData?.Id} flies under a blank tile, not a card back";
            Matrix4x4.Invert(mask.Owner.WorldMatrix, out var toMask);
            var under = mask.Frame;
            foreach (var part in cell.Owner.GetAllInChildren<Widget>())
            {
                if (part == mask || !part.HasArea || part.Alpha * part.Color.A <= 0)
                    continue;
                var (min, max) = (part.Bounds.Min, part.Bounds.Max);
                foreach (var corner in (Vector2[])[min, max, new(min.X, max.Y), new(max.X, min.Y)])
                {
                    var seen = Vector3.Transform(part.Owner.ToWorld(new(corner, 0)), toMask);
                    if (
                        seen.X < under.Min.X - 0.5f
                        || seen.X > under.Max.X + 0.5f
                        || seen.Y < under.Min.Y - 0.5f
                        || seen.Y > under.Max.Y + 0.5f
                    )
                        return $"\"{part.Owner.Path}\" of the cell of {cell.mItemData?.Id} lies beside its white mask";
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The lesson's two draws, frame by frame from the press to the hall's burst: each drawn hero flies in under a white
    /// mask that hides it whole, and the burst and the hero's leap are the first to tell who came.
    /// </summary>
    [Fact]
    public Task On_the_road_no_drawn_hero_shows_before_the_halls_burst() =>
        Scenario.Play(game =>
        {
            // A new keeper, just named: the lesson's draws bring its first heroes.
            LogInAt(game, GuideType.MainCallCard, takesTutorial: true);
            var reveal = PanelManage.Get<UiCallReward>();
            void DrawAndWatch(string what)
            {
                FollowHand(game, what);
                int frames = 0;
                game.Until(
                    () =>
                    {
                        frames++;
                        if (ShownFace(reveal) is { } shown)
                            throw game.Failure($"At frame {frames} after the press of {what}, {shown}.");
                        return GameData.Ins.callCardAni?.m_effect?.IsActiveInScene == true;
                    },
                    $"the hall's burst after {what}"
                );
                Assert.True(frames > 10, $"The burst came {frames} frames after the press.");
                game.RevealAll();
                FollowHand(game, "the result's OK button");
            }

            ReadTip(game, StringManager.GetById(621));
            FollowHand(game, "the summon button");
            game.Panel<UiCallHero>();
            ReadTip(game, StringManager.GetById(372));
            DrawAndWatch("the common draw");
            ReadTip(game, StringManager.GetById(373));
            DrawAndWatch("the grand draw");
            Assert.Equal([1001, 1031], UserData.Player.Cards.Keys.Order());
        });

    [Fact]
    public Task The_developer_key_does_not_lead_out_from_under_the_overlay_past_the_grand_draw() =>
        Scenario.Play(game =>
        {
            LogInAt(game, GuideType.MainCallCard);
            ReadTip(game, StringManager.GetById(621));
            FollowHand(game, "the summon button");
            ReadTip(game, StringManager.GetById(372));
            FollowHand(game, "the common draw");
            game.Panel<UiCallReward>();
            game.RevealAll();
            FollowHand(game, "the result's OK button");

            game.Until(() => Overlay.IsVisible(), "the guide to speak of the grand draw");
            game.Press(Key.F8);
            game.Wait(1);
            Assert.False(PanelManage.Get<UiGuildMiningMainPanel>().IsVisible());
            ReadTip(game, StringManager.GetById(373));
            FollowHand(game, "the grand draw");
            game.Panel<UiCallReward>();
            game.UntilAnswered();
            Assert.Equal((ulong)GuideType.MainInstance, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
        });

    [Fact]
    public Task A_new_player_follows_the_hand_from_the_opening_through_the_first_six_stages() =>
        Scenario.Play(game =>
        {
            // A fresh device and account: the titles, the text page, the opening battle read through, the name.
            Newcomer.Arrive(game);

            Newcomer.FollowTheGuideTo(game, GuideType.CallCardCoin);
            Assert.All([618, 619, 621], text => Assert.Contains(StringManager.GetById(text), Newcomer.Said));
            Assert.NotEqual(Playthrough.DefaultName, UserData.Player.User.Nick);
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceIntoPass);
            Assert.Equal([1001, 1031], UserData.Player.Cards.Keys.Order());
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceDesc2);
            Assert.True(UserData.Player.HasCleared(10101));
            Newcomer.FollowTheGuideTo(game, GuideType.GuideStep35);
            Assert.True(UserData.Player.HasCleared(10102));
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceBack5);
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal((ulong)GuideType.InstanceBack5, saved.Guide.Sequeue);
            Assert.True(saved.HasCleared(10106));
            Assert.Equal([1001, 1010, 1031], saved.Cards.Keys.Order());
            // The lessons of the battles: the big skills of 1-1 and 1-2, double speed in 1-4 and the combo of 1-5.
            Assert.All(
                [696, 698, 690, 1204, 411, 1205],
                text => Assert.Contains(StringManager.GetById(text), Newcomer.Said)
            );
            // Isaude broke through and rose in quality; Olwen gained a level.
            Assert.True(saved.Cards[1001].Quality > 1, $"Isaude's quality is {saved.Cards[1001].Quality}");
            Assert.True(saved.Cards[1010].Level > 1, $"Olwen's level is {saved.Cards[1010].Level}");
        });

    [Fact]
    public Task On_the_road_Auto_pressed_in_1_4_lights_up_stays_on_in_1_5_and_its_tip_does_not_come_back() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            Screen.Resize(1920, 1080);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            const string autoTip = "Try auto battle!";
            Newcomer.FollowTheGuide(
                game,
                () => BattleClient.me.IsRunning && game.Texts.Contains(autoTip) && !Overlay.IsVisible(),
                "the auto tip in 1-4"
            );
            Assert.Equal(10104, GameData.Ins.currentInsanceId);
            var hud = BattleClient.Hud;
            var auto = hud.Root.Require("AnchorBottom/ButtonAuto");
            game.Click(auto);
            game.Wait(0.3f);
            game.Shot("road-auto-on");
            Assert.True(BattleClient.me.IsAutoBattle, "Auto pressed on the road leaves the battle off auto");
            Assert.True(auto.Require("Effect").IsActiveInScene, "Auto pressed shows no glow");
            Assert.DoesNotContain(autoTip, game.Texts);

            var tipSeen = false;
            Newcomer.FollowTheGuide(
                game,
                () => BattleClient.me.IsRunning && GameData.Ins.currentInsanceId == 10105 && BattleClient.me.round >= 2,
                "the second round of 1-5",
                watch: () => tipSeen |= BattleClient.me.IsRunning && game.Texts.Contains(autoTip)
            );
            Assert.False(tipSeen, "The auto tip came back in 1-5");
            Assert.True(BattleClient.me.IsAutoBattle, "1-5 begins off auto");
            Assert.True(auto.Require("Effect").IsActiveInScene);
        });

    /// <summary>
    /// A player presses what a battle lesson asks for at once, the way a quick hand does, while the lesson saves its step:
    /// in 1-1 the portrait the instant the words have gone, in 1-4 Speed where the hand points and then Auto, which the
    /// bubble names. Each press counts, the hand and the bubble go, and the battle plays on as pressed.
    /// </summary>
    [Fact]
    public Task On_the_road_a_quick_press_on_what_a_battle_lesson_asks_for_counts_while_its_step_is_saved() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var firstSkillWords = StringManager.GetById(696);
            Newcomer.FollowTheGuide(
                game,
                () => BattleClient.me.IsRunning && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == firstSkillWords,
                "the first big skill's lesson in 1-1"
            );
            var brannock = BattleClient.me.Heroes.First(hero => hero.data.Id == 1031);
            var portrait = BattleClient.Hud.IconAt(brannock.roleIndex)!.Owner;
            game.ClickAt(Playthrough.CentreOf(Overlay.Bg));
            game.ClickAt(Playthrough.CentreOf(portrait));
            game.Step();
            Assert.True(BattleClient.me.hasFinishGuide1, "The portrait pressed as the words went was not taken");
            Assert.False(Overlay.IsVisible(), "The hand stays on the portrait that was pressed");

            // The rest at the widest shape, where Speed and Auto stand furthest from the middle.
            Screen.Resize(2560, 1080);
            const string autoTip = "Try auto battle!";
            Newcomer.FollowTheGuide(
                game,
                () =>
                    BattleClient.me.IsRunning
                    && Overlay.IsPointing
                    && Overlay.m_objDest?.Name == "ButtonAccelerate"
                    && GameData.Ins.currentInsanceId == 10104,
                "the speed lesson's hand in 1-4"
            );
            var hud = BattleClient.Hud;
            var auto = hud.Root.Require("AnchorBottom/ButtonAuto");
            Assert.Same(hud.Root.Require("Content/ButtonAccelerate"), Overlay.m_objDest);
            game.Wait(0.7f);
            game.Shot("road-speed-lesson-wide");
            game.ClickAt(Playthrough.CentreOf(Overlay.m_alphaBtn));
            game.Until(() => game.Texts.Contains(autoTip), "the auto tip once the speed lesson is done");
            game.Shot("road-auto-tip-wide");
            game.ClickAt(Playthrough.CentreOf(auto));
            game.Step();
            Assert.Equal(1, hud.IsOpenBattleAccelerateTriple());
            Assert.True(BattleClient.me.IsAutoBattle, "Auto pressed while the speed lesson was saved was not taken");
            Assert.True(auto.Require("Effect").IsActiveInScene, "Auto pressed shows no glow");
            Assert.DoesNotContain(autoTip, game.Texts);
            Assert.False(Overlay.IsVisible());
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName).Guide;
            Assert.True(Utils.getGuideCommonValue(18, saved.ClickFunc), "The server never heard that Auto was used");
            Assert.True(Utils.getGuideCommonValue(23, saved.Separate), "The server never heard of the speed lesson");
        });

    [Fact]
    public Task On_the_road_no_notice_hides_a_guide_line_and_the_auto_tip_is_never_beside_another_hand() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            HashSet<string> hidden = [];
            HashSet<string> beside = [];
            Newcomer.FollowTheGuide(
                game,
                () => UserData.Player.HasCleared(10106) && Guide.stepCount >= (ulong)GuideType.InstanceBack5,
                "stage 1-6",
                watch: () =>
                {
                    var notice =
                        PanelManage.Visible<UiTeamUpdate>() as PanelBase ?? PanelManage.Visible<UIUnlockFunPanel>();
                    // A notice and a guide line are never drawn one over the other, and the notice takes the clicks.
                    var layer = Overlay.Root.Require<DrawPanel>();
                    if (notice is not null && Overlay.IsVisible() && Overlay.TipsGo.Active && layer.Alpha > 0)
                        hidden.Add($"{notice.GetPanelID()} over \"{Overlay.TipsLabel.Text}\"");
                    if (
                        notice is not null
                        && Overlay.IsVisible()
                        && notice.Root.Require<DrawPanel>().Depth <= layer.Depth
                    )
                        hidden.Add($"{notice.GetPanelID()} under the overlay");
                    // The auto tip never stands beside a hand that asks for another button, which Auto cannot answer.
                    if (game.Texts.Contains("Try auto battle!") && Overlay.IsVisible() && Overlay.IsPointing)
                        beside.Add($"{Overlay.m_objDest?.Name} \"{Overlay.TipsLabel.Text}\"");
                }
            );
            Assert.Empty(hidden);
            Assert.Empty(beside);
        });

    /// <summary>
    /// The lane lesson of 1-2: its words name a lowest lane whose foe has no one to meet it, the player drags as the
    /// arrow leads, and when it says "Well placed!" every foe on the team check has a hero across its lane. On 1-1 and
    /// 1-2 the foes that the team check shows are the foes, in the same places, that the fight opens with.
    /// </summary>
    [Fact]
    public Task On_the_road_the_lane_lessons_drag_leaves_no_foe_unmet() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            string? before = null;
            string? after = null;
            var (slid, ahead) = (0, 0);
            Dictionary<int, string> boards = [];
            Dictionary<int, string> firstWaves = [];
            void NoteFoes()
            {
                var stage = GameData.Ins.currentInsanceId;
                if (PanelManage.Visible<UiCheckTeam>() is { } shown)
                    boards[stage] = Foes(shown);
                if (
                    BattleClient.me is { IsRunning: true, banch: 1 }
                    && FoesInBattle() is { Length: > 0 } fought
                    && boards.ContainsKey(stage)
                )
                    firstWaves.TryAdd(stage, fought);
            }
            Newcomer.FollowTheGuide(
                game,
                () => after is not null,
                "the lane lesson's praise after the drag",
                watch: () =>
                {
                    NoteFoes();
                    if (PanelManage.Visible<UiCheckTeam>() is not { } check || !Overlay.IsVisible())
                        return;
                    // While the hand slides from the hero to the empty place, its fingertip leads: the hand never
                    // hangs ahead of it, over the card it passes or the place it goes to.
                    if (Overlay.ObjJianTou.IsActiveInScene && Overlay.Go is { } from && Overlay.Go1 is { } to)
                    {
                        var way = Playthrough.CentreOf(to) - Playthrough.CentreOf(from);
                        var tip = UiRoot.ToScreen(
                            Vector2.Transform(
                                Overlay.HandSp.LocalPosition.Flat(),
                                (Overlay.HandSp.Parent ?? Overlay.HandSp).ToCanvas()
                            )
                        );
                        var hand = Overlay.HandReal.ScreenBounds().Center - tip;
                        if (++slid == 20)
                            game.Shot("GuidePanel-drag-lesson");
                        if (Vector2.Dot(hand, way) > 0)
                            ahead++;
                    }
                    if (before is null && Overlay.TipsLabel.Text == StringManager.GetById(1198))
                        before = UnmetLanes(check);
                    if (after is null && Overlay.TipsLabel.Text == StringManager.GetById(1200))
                    {
                        after = UnmetLanes(check);
                        game.Shot("UiCheckTeam-lane-lesson");
                    }
                }
            );
            Assert.True(slid > 10, $"the drag's hand was seen {slid} times");
            Assert.True(ahead == 0, $"the hand hung ahead of its fingertip {ahead} times of {slid}");
            // Before the drag, as the words say, the lowest lane's foe stood alone; after it, none does.
            Assert.Equal("2", before);
            Assert.Equal("", after);

            // The team check shows the stage's last wave; the fight opens with its first, whose foes stand in the same
            // lanes, so that what the lesson said of the lanes holds from the first blow.
            var shown = FoeLanes(PanelManage.Get<UiCheckTeam>());
            Assert.Equal("1,2", shown);
            Newcomer.FollowTheGuide(
                game,
                () => BattleClient.me.IsRunning && BattleClient.me.AllRoles.Any(role => role.roleIndex >= FirstFoe),
                "the first wave of stage 1-2",
                watch: NoteFoes
            );
            Assert.Equal(1, BattleClient.me.banch);
            NoteFoes();
            Assert.Equal([10101, 10102], firstWaves.Keys.Order());
            Assert.All(firstWaves, wave => Assert.Equal(boards[wave.Key], wave.Value));
            var met = string.Join(
                ",",
                BattleClient
                    .me.AllRoles.Where(role => role.roleIndex is >= FirstFoe and < FirstFoe + 6)
                    .Select(role => (role.roleIndex - FirstFoe) % Matchups.Lanes)
                    .Distinct()
                    .Order()
            );
            Assert.Equal(shown, met);
        });

    private const int FirstFoe = (int)Lanternfall.Battle.Stations.MonsterIndex0;

    /// <summary>The team check's cells on the enemy's side that hold a foe.</summary>
    private static IEnumerable<UIGrid1Item> ShownFoes(UiCheckTeam check) =>
        check.Root.Require("ContentList2").GetAllInChildren<UIGrid1Item>().Where(cell => cell.Card is not null);

    /// <summary>The lanes, top one 0, in which the team check shows a foe.</summary>
    private static string FoeLanes(UiCheckTeam check) =>
        string.Join(",", ShownFoes(check).Select(foe => foe.id % Matchups.Lanes).Distinct().Order());

    /// <summary>The foes that the team check shows, each as its place and kind.</summary>
    private static string Foes(UiCheckTeam check) =>
        string.Join(",", ShownFoes(check).Select(foe => $"{foe.id}:{foe.Card!.data.Id}").Order());

    /// <summary>The foes that stand in the battle, each as its place and kind.</summary>
    private static string FoesInBattle() =>
        string.Join(
            ",",
            BattleClient
                .me.AllRoles.Where(role => role.roleIndex is >= FirstFoe and < FirstFoe + 6)
                .Select(role => $"{role.roleIndex - FirstFoe}:{role.data.Id}")
                .Order()
        );

    /// <summary>The lanes, top one 0, in which a foe stands with no hero across from it.</summary>
    private static string UnmetLanes(UiCheckTeam check)
    {
        var foes = check
            .Root.Require("ContentList2")
            .GetAllInChildren<UIGrid1Item>()
            .Where(cell => cell.Card is not null);
        var heroes = check.UpGridCard.Where(cell => cell.Card is not null).Select(cell => cell.id % Matchups.Lanes);
        return string.Join(",", foes.Select(foe => foe.id % Matchups.Lanes).Distinct().Except(heroes).Order());
    }

    [Fact]
    public Task A_player_who_left_in_the_first_stage_comes_back_to_the_campaign_button() =>
        ComesBackToTheHand(GuideType.GridSelectCard2, 0, GuideType.InstanceIntoPass, 374, GuideType.InstanceDesc);

    [Fact]
    public Task A_player_who_left_after_stage_four_comes_back_to_the_hero_button() =>
        ComesBackToTheHand(
            GuideType.InstanceBack4,
            10104,
            GuideType.QuickMenuHeroList3,
            370,
            GuideType.QuickMenuHeroList3
        );

    [Fact]
    public Task A_player_who_left_between_the_draws_comes_back_to_the_summon_button() =>
        ComesBackToTheHand(GuideType.CallCardDiamond, 0, GuideType.CallCardDiamond, 422, GuideType.CallCardDiamond);

    [Fact]
    public Task A_refused_grand_draw_keeps_the_lesson_at_the_draw() =>
        Scenario.Play(game =>
        {
            const int GrandDrawTip = 373;
            LogInOnTheRoad(game, GuideType.CallCardDiamond, 10101, 1, [1031], call => call.Player.Cards.Remove(1001));
            ReadTip(game, StringManager.GetById(422));
            FollowHand(game, "the hub's button");
            ReadTip(game, StringManager.GetById(GrandDrawTip));

            // The server no longer has the free draw that the client still shows, so it refuses the draw.
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    call.Player.DailyTimes.DiamondRollCard = 0;
                    call.Wallet.Spend(Currency.Diamond, call.Wallet.Balance(Currency.Diamond));
                }
            );
            FollowHand(game, "the grand draw");
            game.Read("A grand summoning takes");
            game.UntilAnswered();
            Assert.Null(CardList.me.GetSingleCard(1001));
            Assert.Equal((ulong)GuideType.CallCardDiamond, Guide.stepCount);
            Assert.Equal((ulong)GuideType.CallCardDiamond, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
        });

    /// <summary>A grand draw whose reply never brought Isaude: the lineup's lesson sends the player back to the draw.</summary>
    [Fact]
    public Task A_lineup_lesson_without_the_drawn_hero_goes_back_to_the_draw() =>
        Scenario.Play(game =>
        {
            LogInOnTheRoad(game, GuideType.MainInstance, 10101, 1, [1031], call => call.Player.Cards.Remove(1001));
            ReadTip(game, StringManager.GetById(374));
            FollowHand(game, "the campaign button");
            game.Panel<UIInstance>();
            FollowHand(game, "the first stage");
            game.Panel<UiInstanceDesc>();
            FollowHand(game, "the stage's Battle");
            game.Panel<UIGrid1Instance>();
            game.UntilAnswered();
            Assert.Equal((ulong)GuideType.CallCardDiamond, Guide.stepCount);
            Assert.Equal((ulong)GuideType.CallCardDiamond, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);

            // The lineup takes no lesson; the way back leads to the city, whose hand points at the summon hall.
            game.Wait(1);
            Assert.False(Overlay.IsPointing);
            game.Click<UIGrid1Instance>("AnchorTopLeft/Button_Back");
            for (int presses = 0; presses < 4 && !game.IsShowing<UiMain>(); presses++)
            {
                game.Press(Key.Escape);
                game.Wait(0.5f);
            }
            game.Panel<UiMain>();
            ReadTip(game, StringManager.GetById(422));
            FollowHand(game, "the hub's button");
            game.Panel<UiCallHero>();
        });

    /// <summary>A player who left in the middle of the tutorial comes back to a hand on the hub.</summary>
    /// <param name="saved">The counter that the server has once the player has followed the hand on the next screen too.</param>
    private static Task ComesBackToTheHand(
        GuideType left,
        int cleared,
        GuideType resumed,
        int tip,
        GuideType saved,
        [CallerMemberName] string test = ""
    ) =>
        Scenario.Play(
            game =>
            {
                LogInAt(
                    game,
                    left,
                    call =>
                    {
                        call.Player.Guide.Separate = 0;
                        if (cleared != 0)
                            Playthrough.Prepare(call, cleared + 1, 5, 1031, 1001, 1010);
                        else
                            Playthrough.Prepare(call, 10101, 1, 1031, 1001);
                    }
                );
                ReadTip(game, StringManager.GetById(tip));
                Assert.Equal((ulong)resumed, Guide.stepCount);
                FollowHand(game, "the hub's button");
                if (resumed == GuideType.InstanceIntoPass)
                    FollowHand(game, "the first stage");
                game.UntilAnswered();
                Assert.Equal((ulong)saved, game.Server.Read(Playthrough.DefaultName).Guide.Sequeue);
            },
            test: test
        );

    /// <summary>
    /// Logs a keeper in at the lesson after stage 1-7, with shards enough for Isaude's second star, and wins stage
    /// 1-8 by hand up to the victory's Continue.
    /// </summary>
    internal static void WinStageEightWithIsaudesShardsInTheBag(Playthrough game)
    {
        LogInAt(
            game,
            GuideType.InstanceBack5,
            call =>
            {
                Playthrough.Prepare(call, 10108, 10, 1031, 1001, 1010);
                call.Player.Cards[1001].Star = 1;
                call.Bag.Gain(1001, 100);
                call.Wallet.Gain(Currency.Coin, 100_000);
            }
        );
        game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
        game.OpenStage(8);
        game.Click<UiInstanceDesc>("StartBattle");
        game.FillLineupAndFight();
        game.FightByHand();
        game.ClickPastGoodNews(game.Panel<UiWin>().btnNext);
    }

    [Fact]
    public Task After_stage_one_eight_the_hand_leads_Isaude_to_her_second_star() =>
        Scenario.Play(game =>
        {
            WinStageEightWithIsaudesShardsInTheBag(game);
            Newcomer.FollowTheGuideTo(game, GuideType.InstanceBack6);
            ReadTip(game, StringManager.GetById(894));
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(2, saved.Cards[1001].Star);
            Assert.Equal((ulong)GuideType.InstanceBack6, saved.Guide.Sequeue);
            Assert.False(Overlay.IsVisible());
        });

    [Fact]
    public Task On_the_road_to_the_third_stage_the_guide_stands_at_every_lesson_and_the_parts_lesson_says_where_it_ends() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var leanest = (Degrees: 0f, Step: default(GuideType));
            string? partsWords = null;
            Newcomer.FollowTheGuide(
                game,
                () => Guide.stepCount >= (ulong)GuideType.GuideStep39 && PanelManage.Visible<UIInstance>() is not null,
                "the campaign after the first breakthrough",
                watch: () =>
                {
                    if (!Overlay.IsVisible() || !Overlay.TipsGo.Active)
                        return;
                    if ((GuideType)Guide.m_curStep == GuideType.GuideStep36)
                        partsWords = Overlay.TipsLabel.Text;
                    if (Overlay.cardModel.model is not { } figure)
                        return;
                    var spine = figure.FindByName("w_head")!.Position - figure.FindByName("w_chest")!.Position;
                    var up = Vector3.Normalize(figure.Up);
                    var lean = float.RadiansToDegrees(MathF.Acos(Vector3.Dot(Vector3.Normalize(spine), up)));
                    if (lean > leanest.Degrees)
                    {
                        leanest = (lean, (GuideType)Guide.stepCount);
                        if (lean > 45)
                            game.Shot("GuideFigure-leaning");
                    }
                }
            );

            // Her figure may bow or turn as she talks, but she never lies down as if fallen.
            Assert.True(leanest.Degrees < 45, $"the guide leant {leanest.Degrees:F0} degrees at {leanest.Step}");
            // The lesson breaks one part through and its last click leaves the hero's screens for the campaign:
            // its words say so, and name the campaign as its title reads.
            var isaude = game.Server.Read(Playthrough.DefaultName).Cards[1001];
            Assert.True(Lanternfall.Rules.HeroGrowth.IsStepDone(isaude, 1));
            Assert.NotNull(partsWords);
            var campaign = StringManager.GetById(929);
            game.Read(campaign);
            Assert.Contains(campaign, partsWords);
        });
}
