using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The lessons of a feature just opened: equipment, the trials hall's features, and the skills after a defeat.</summary>
public sealed class UnlockLessonScenarios
{
    private const int WatchCutlass = 13001;
    private const int EggStage = 10110;

    private static GuideManager Guide => GuideManager.me;

    /// <summary>Logs in past the tutorial at a team level, with the lesson flags and entered features named cleared.</summary>
    /// <summary>A keeper of level 5, the equipment lesson due and its weapon in the bag.</summary>
    private static void LogInWithTheLessonsWeapon(Playthrough game) =>
        LogInAt(
            game,
            5,
            [GuideNotForced.Guide11],
            [SystemUnlockType.EquipOpen],
            call => call.Bag.GainEquipment(GuideManager.GuideEquipment)
        );

    private static void LogInAt(
        Playthrough game,
        int level,
        GuideNotForced[] lessons,
        SystemUnlockType[] notEntered,
        Action<PlayerCall>? prepare = null
    )
    {
        game.LogInToTheHub(call =>
        {
            call.Team.RaiseTo(level);
            foreach (var lesson in lessons)
                call.Player.Guide.Separate &= ~(1UL << (int)lesson);
            foreach (var feature in notEntered)
                call.Player.Guide.ClickFunc &= ~(1UL << (int)feature);
            prepare?.Invoke(call);
        });
    }

    /// <summary>Reads the guide's word, if any, and clicks where the hand points once it rests on the widget.</summary>
    private static void FollowHand(Playthrough game, int? tip, Func<SceneObject?> widget, string shot)
    {
        game.Until(() => Overlay.IsVisible() && widget() is { } target && Overlay.m_objDest == target, shot);
        if (tip is { } text)
        {
            Assert.Equal(StringManager.GetById(text), Overlay.TipsLabel.Text);
            game.Click(Overlay.Bg);
        }
        game.Until(() => Overlay.IsPointing, "the hand");
        game.Wait(1);
        game.Shot(shot);
        Newcomer.AssertHandInSight();
        game.Click(Overlay.ClickSpot!);
    }

    /// <summary>Closes page after page with its close button, the feature's before the hall's, as a player goes back.</summary>
    /// <summary>
    /// The equipment lesson's first three hands: the hub's heroes button, the first hero of the list, and the button of
    /// the equipment tab, though the training tab before it is not shown yet.
    /// </summary>
    private static void FollowTheEquipmentLessonToItsTab(Playthrough game)
    {
        FollowHand(game, 645, () => PanelManage.Get<UiMain>().m_heroBtn, "GuidePanel-equip-hub");
        FollowHand(
            game,
            null,
            () => PanelManage.Get<UiListhero>().GetAppointHero(CardList.me.cards[0].card.Id),
            "GuidePanel-equip-list"
        );
        FollowHand(
            game,
            646,
            () => PanelManage.Get<UiCard>().uiCardTab.Owner.Find($"Tab{UiCardTab.Equipment}"),
            "GuidePanel-equip-tab"
        );
    }

    private static void BackToTheHub(Playthrough game)
    {
        PanelBase? Front() =>
            game
                .VisiblePanels.Where(panel =>
                    !Game.IsOverlay(panel.GetPanelID())
                    && panel.GetPanelID() != PanelID.MainPanel
                    && panel.PanelCloseButton is not null
                )
                .OrderBy(panel =>
                    panel.GetPanelID() == GameData.m_curPanelId ? 0
                    : panel is UiActivityMainScene ? 2
                    : 1
                )
                .FirstOrDefault();
        while (Front() is { } page)
        {
            game.Click(page.PanelCloseButton!);
            game.Until(() => !page.IsVisible(), $"{page.GetPanelID()} to close");
        }
    }

    [Fact]
    public Task Of_two_features_opened_together_the_first_is_led_from_the_hub_through_the_hall_and_then_the_next() =>
        Scenario.Play(game =>
        {
            LogInAt(game, 14, [], [SystemUnlockType.ArenaOpen, SystemUnlockType.TrainOpen]);
            game.Until(() => Overlay.IsVisible() && Overlay.TipsGo.Active, "the guide on the hub");
            Assert.Equal(HallEntry.Arena, Guide.m_curCanOpenId);
            Assert.Equal(StringManager.GetById(653), Overlay.TipsLabel.Text);
            game.Shot("GuidePanel-unlock-hub");

            Newcomer.FollowTheGuide(
                game,
                () => game.IsShowing<UiActivityMainScene>() && Overlay.IsPointing,
                "the hall"
            );
            var hall = PanelManage.Get<UiActivityMainScene>();
            Assert.Equal(hall.m_GotoBtn, Overlay.m_objDest);
            game.Wait(1);
            Newcomer.AssertHandLeavesWordsInSight();
            game.Shot("GuidePanel-unlock-hall");
            Newcomer.FollowTheGuide(game, () => game.IsShowing<UIArena>() && !Overlay.IsVisible(), "the Arena");
            Assert.Contains(StringManager.GetById(660), Newcomer.Said);
            Assert.Equal(-1, Guide.m_curCanOpenId);
            game.UntilAnswered();
            var entered = game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc;
            Assert.NotEqual(0UL, entered & 1UL << (int)SystemUnlockType.ArenaOpen);

            // Back on the hub the next feature in the table's order is due.
            game.Click(PanelManage.Get<UIArena>().PanelCloseButton!);
            game.Click(game.Panel<UiActivityMainScene>().PanelCloseButton!);
            game.Panel<UiMain>();
            game.Until(() => Overlay.IsVisible() && Overlay.TipsGo.Active, "the next feature's lesson");
            Assert.Equal(HallEntry.Practice, Guide.m_curCanOpenId);
            Assert.Equal(StringManager.GetById(654), Overlay.TipsLabel.Text);
        });

    [Fact]
    public Task A_keeper_far_past_the_features_is_led_to_each_once_in_the_tables_order_and_to_its_own_entry() =>
        Scenario.Play(game =>
        {
            // Every one of these features is an entry of the trials hall, so each lesson starts at the hub's trials
            // button; one is due at each showing of the hub, and entering the feature ends its lesson for good.
            var hallFeatures = UiActivityMainScene.SystemUnlockNums;
            LogInAt(game, 80, [], hallFeatures);
            var expected = Table<SystemUnlockData>
                .me.GetAllDataList()
                .Select(row => Array.IndexOf(hallFeatures, (SystemUnlockType)row.Id))
                .Where(entry =>
                    entry >= 0
                    && (
                        hallFeatures[entry] != SystemUnlockType.WorldBoss
                        || DataManager.getNewActivityData().IsWorldBossOpenForAll()
                    )
                )
                .ToList();
            var led = new List<int>();
            while (true)
            {
                game.Panel<UiMain>();
                game.Wait(2);
                if (!Overlay.IsVisible())
                    break;
                var entry = Guide.m_curCanOpenId;
                Assert.DoesNotContain(entry, led);
                led.Add(entry);
                Assert.Equal(PanelManage.Get<UiMain>().m_ActivityBtn, Overlay.m_objDest);
                Newcomer.FollowTheGuide(
                    game,
                    () => game.IsShowing<UiActivityMainScene>() && Overlay.IsPointing,
                    "the hall"
                );
                var hall = PanelManage.Get<UiActivityMainScene>();
                game.Wait(1);
                game.Shot($"GuidePanel-unlock-80-{entry}");
                Assert.Equal(entry, hall.m_curActivityId);
                Newcomer.FollowTheGuide(game, () => Guide.m_curCanOpenId == -1 && !Overlay.IsVisible(), "the feature");
                game.UntilAnswered();
                var entered = game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc;
                Assert.NotEqual(0UL, entered & 1UL << (int)hallFeatures[entry]);
                BackToTheHub(game);
            }
            Assert.Equal(expected, led);
        });

    /// <summary>
    /// The equipment lesson counts its parts, each started by the screen that the click before it opened. When the
    /// player strays (the piece's part had pointed at nothing and the hero screen was left), the wear button's part
    /// comes due on the hero list: it points at no button of the hidden hero screen, and the lesson waits to be armed
    /// again on the hub.
    /// </summary>
    [Fact]
    public Task An_equipment_lesson_left_on_its_way_points_at_nothing_hidden() =>
        Scenario.Play(game =>
        {
            LogInWithTheLessonsWeapon(game);
            static UiCard Hero() => PanelManage.Get<UiCard>();
            FollowTheEquipmentLessonToItsTab(game);
            FollowHand(game, null, () => Hero().uiCardEquip?.m_guideItem?.Owner, "GuidePanel-equip-piece");
            game.Until(
                () => Overlay.IsVisible() && Overlay.m_objDest == Hero().uiCardEquipChange?.mEquipBackBtn,
                "the wear button"
            );

            // As if the piece's part had pointed at nothing: the wear button's part is still to come, and the hand is gone.
            Overlay.Hide();
            GuideManager.me.equipStep = 3;
            game.Click(Hero().m_backBtn);
            game.Panel<UiListhero>();
            game.Wait(2);
            Assert.False(Overlay.IsVisible() && Overlay.m_objDest == Hero().uiCardEquipChange?.mEquipBackBtn);
            Assert.Equal(-1, GuideManager.me.equipStep);
            game.Click(PanelManage.Get<UiListhero>().m_guideCloseBtn);
            game.Panel<UiMain>();
        });

    [Fact]
    public Task The_world_boss_has_no_lesson_before_it_is_open_to_all() =>
        Scenario.Play(game =>
        {
            LogInAt(game, 26, [], [SystemUnlockType.WorldBoss]);
            game.Wait(3);
            Assert.False(Overlay.IsVisible());
            Assert.Equal(-1, Guide.m_curCanOpenId);
        });

    [Fact]
    public Task The_equipment_lesson_puts_the_weapon_of_the_stage_first_and_a_hero_wears_it() =>
        Scenario.Play(game =>
        {
            LogInAt(
                game,
                5,
                [GuideNotForced.Guide11],
                [SystemUnlockType.EquipOpen],
                call =>
                {
                    // A better piece sorts before the lesson's weapon, which the lesson moves to the front.
                    call.Bag.GainEquipment(WatchCutlass);
                    call.Bag.GainEquipment(GuideManager.GuideEquipment);
                }
            );
            static UiCard Hero() => PanelManage.Get<UiCard>();
            FollowTheEquipmentLessonToItsTab(game);
            FollowHand(
                game,
                null,
                () => Hero().SubView<UICardEquipMain>(UiCardData.Tab.EquipArea)?.m_guideItem?.Owner,
                "GuidePanel-equip-piece"
            );
            FollowHand(
                game,
                647,
                () => Hero().SubView<UIChangeEquipment>(UiCardData.Tab.EquipChangeArea)?.mEquipBackBtn,
                "GuidePanel-equip-wear"
            );
            game.Until(
                () => Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(648),
                "the last word"
            );
            game.Wait(0.5f);
            game.Shot("GuidePanel-equip-done");
            game.Click(Overlay.Bg);
            game.Until(() => !Overlay.IsVisible(), "the overlay to go");
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName);
            var worn = saved.Cards.Values.SelectMany(hero => hero.Equips).Where(id => id != 0);
            Assert.Equal(GuideManager.GuideEquipment, saved.Bag.Equip[Assert.Single(worn)].EquipId);
            Assert.NotEqual(0UL, saved.Guide.Separate & 1UL << (int)GuideNotForced.Guide11);

            // Done for good: the hub points no more.
            game.Click(PanelManage.Get<UiCard>().m_backBtn);
            game.Click(game.Panel<UiListhero>().m_guideCloseBtn);
            game.Panel<UiMain>();
            game.Wait(2);
            Assert.False(Overlay.IsVisible());
        });

    /// <summary>
    /// When the equipment lesson's hand points at the weapon in the hero's list, its glow frames the piece with the name
    /// printed under it, "Wick Knife", clear inside, at every shape from 4:3 to 21:9: the frame's edge crossed the name.
    /// </summary>
    [Fact]
    public Task The_equipment_lessons_glow_frames_the_weapon_with_its_name_legible_at_every_shape() =>
        Scenario.Play(game =>
        {
            LogInWithTheLessonsWeapon(game);
            FollowTheEquipmentLessonToItsTab(game);
            var piece = PanelManage.Get<UiCard>().SubView<UICardEquipMain>(UiCardData.Tab.EquipArea)?.m_guideItem;
            game.Until(() => Overlay.IsPointing && piece is not null && Overlay.m_objDest == piece.Owner, "the piece");
            var name = piece!.Owner.GetAllInChildren<Label>().Single(label => label.PlainText == "Wick Knife");
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                game.Wait(1);
                game.Shot($"GuidePanel-equip-piece-{width}x{height}");
                Newcomer.AssertHandOnItsTarget();
                var printed = UiRoot.ToScreen(name.TextBounds.Transformed(name.Owner.ToCanvas()));
                Assert.True(
                    Newcomer.GlowOver(printed) is null,
                    $"At {width} x {height} the glow {Newcomer.GlowOver(printed)} crosses \"Wick Knife\" at {printed}"
                );
            }
            game.Click(Overlay.ClickSpot!);
            FollowHand(
                game,
                647,
                () =>
                    PanelManage.Get<UiCard>().SubView<UIChangeEquipment>(UiCardData.Tab.EquipChangeArea)?.mEquipBackBtn,
                "GuidePanel-equip-wear"
            );
        });

    [Fact]
    public Task A_defeat_once_skills_are_open_points_once_at_the_skill_button() =>
        Scenario.Play(game =>
        {
            // Isaude's level leaves room for her skills to rise: a lesson on skills that cannot rise does not begin.
            LogInAt(
                game,
                8,
                [GuideNotForced.BattleFail],
                [],
                call =>
                {
                    Playthrough.Prepare(call, EggStage, level: 8);
                    call.Player.Cards[1001].Level = 8;
                }
            );
            for (var defeat = 1; defeat <= 2; defeat++)
            {
                game.StartStage(EggStage, [1001]);
                Assert.False(game.FinishBattle().winlose);
                game.Panel<UIBattleFail>();
                game.Wait(1);
                if (defeat == 2)
                {
                    Assert.False(Overlay.IsVisible());
                    break;
                }
                Assert.True(Overlay.IsVisible() && Overlay.TipsGo.Active);
                Assert.Equal(StringManager.GetById(701), Overlay.TipsLabel.Text);
                Newcomer.FollowTheGuide(game, () => game.IsShowing<UiCard>() && !Overlay.IsVisible(), "the skills");
                Assert.Equal(UiCardData.Tab.SkillArea, UiCardData.me.tab);
                game.UntilAnswered();
                Assert.NotEqual(
                    0UL,
                    game.Server.Read(Playthrough.DefaultName).Guide.Separate & 1UL << (int)GuideNotForced.BattleFail
                );
            }
        });

    [Fact]
    public Task A_defeat_with_every_skill_at_its_top_sends_no_one_to_train_skills() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            LogInAt(game, 8, [GuideNotForced.BattleFail], [], call => Playthrough.Prepare(call, EggStage, level: 8));
            LessonHand.Command(game, "# upskill");
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);
            game.Panel<UIBattleFail>();
            game.Wait(1.5f);
            game.Shot("BattleFailPanel-skills-at-top");
            Assert.False(Overlay.IsVisible() && Overlay.TipsLabel.Text == StringManager.GetById(701));
            game.Click<UIBattleFail>("ButtonNext");
            game.UntilHidden<UIBattleFail>();
            Assert.Equal(
                0UL,
                game.Server.Read(Playthrough.DefaultName).Guide.Separate & 1UL << (int)GuideNotForced.BattleFail
            );
        });
}

/// <summary>The word that a feature's own page says when its lesson leads there, at every shape of the window.</summary>
public sealed class HallLessonWordScenarios
{
    private static readonly (int Width, int Height)[] Shapes = [(2560, 1080), (1920, 1080), (1280, 720), (1024, 768)];

    /// <summary>How far inside the window's sides the box of her words keeps: its frame's corners stand out past it.</summary>
    private const float FrameCorners = 10;

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    /// <summary>Follows the lesson of one feature of the hall from the hub's button to the feature's page.</summary>
    private static void FollowToThePage(
        Playthrough game,
        SystemUnlockType feature,
        int word,
        Action<PlayerCall>? prepare = null
    )
    {
        game.LogInToTheHub(call =>
        {
            call.Team.RaiseTo(40);
            call.Player.Guide.ClickFunc &= ~(1UL << (int)feature);
            prepare?.Invoke(call);
        });
        Screen.Resize(Shapes[0].Width, Shapes[0].Height);
        game.Until(() => Overlay.IsVisible() && Overlay.TipsGo.Active, "the guide on the hub");
        Newcomer.FollowTheGuide(game, () => game.IsShowing<UiActivityMainScene>() && Overlay.IsPointing, "the hall");
        var said = StringManager.GetById(word);
        Newcomer.FollowTheGuide(game, () => Overlay.TipsGo.Active && Overlay.TipsLabel.Text == said, "the page's word");
    }

    /// <summary>
    /// Her word on the Trials asks the keeper to read each boss's weakness: every page's stage names it, where the stage
    /// spoke only of the boss's story.
    /// </summary>
    [Fact]
    public Task The_Trials_word_asks_for_a_weakness_that_each_pages_stage_names() =>
        Scenario.Play(game =>
        {
            FollowToThePage(game, SystemUnlockType.TrialOpen, 659, call => call.Player.Vigour.Value = 100);
            Screen.Resize(1024, 768);
            Newcomer.FollowTheGuide(game, () => !Overlay.IsVisible(), "her word read");
            foreach (
                var (page, weakness) in (ReadOnlySpan<(int, string)>)
                    [
                        (1, "Weakness: his Gaol Hounds. Nothing hurts him while one of them stands"),
                        (2, "Weakness: her Bog Shamblers. While one of them stands she casts every other round"),
                        (3, "Weakness: his Belfry Bats. Every other round he feeds on those still flying"),
                    ]
            )
            {
                game.Click<UIActivityTrial>($"ShiLian{page}/YiJi/Tu");
                // A team of level 40 opens the first stage of every page's normal difficulty.
                game.Click<UIActivityTrial>($"UiShiLianItem{page}(Clone)/Select/PuTong");
                game.Click<UIActivityTrial>($"UiShiLianItem{page}(Clone)/NanDu1/Bg");
                var stage = game.Panel<UiInstanceDesc>();
                game.Read(weakness);
                game.Audit(stage);
                game.Shot($"InstanceDescPanel-trial{page}-weakness");
                game.Click<UiInstanceDesc>("AnchorTopLeft/Button_Back");
                game.UntilHidden<UiInstanceDesc>();
                game.Click<UIActivityTrial>($"UiShiLianItem{page}(Clone)/AnchorTopLeft/ButtonBack");
            }
        });

    /// <summary>At 2560 x 1080 her box ran out past the window's right side, its frame's corners cut off there.</summary>
    [Fact]
    public Task On_the_Tourney_page_her_word_stays_in_the_window() =>
        Scenario.Play(game => HerWordStaysInSight(game, SystemUnlockType.TourneyOpen, 663));

    private static void HerWordStaysInSight(Playthrough game, SystemUnlockType feature, int word)
    {
        FollowToThePage(game, feature, word);
        foreach (var (width, height) in Shapes)
        {
            Screen.Resize(width, height);
            game.Wait(0.5f);
            game.Shot($"GuidePanel-hall-word-{feature}-{width}x{height}");
            var box = OnCanvas(Overlay.Root.Require<Widget>("iconTalk/Box"));
            Assert.True(
                box.Min.X >= UiRoot.Canvas.Min.X + FrameCorners && box.Max.X <= UiRoot.Canvas.Max.X - FrameCorners,
                $"At {width} x {height} her box at {box} runs out of the window {UiRoot.Canvas}"
            );
        }
    }
}
