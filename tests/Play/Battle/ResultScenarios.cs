using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

/// <summary>The panels that end a battle, and the ways back from them.</summary>
public sealed class ResultScenarios
{
    private const int FirstStage = 10101;
    private const int EggStage = 10110;
    private const int God = 100002;

    [Fact]
    public Task Victory_shows_stars_experience_loot_and_statistics() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(FirstStage);
            var result = game.FinishBattle();
            var panel = game.Panel<UiWin>().Root;
            Assert.False(panel.Require("Atrribute").Active);

            game.Wait(7);
            game.Audit(game.Panel<UiWin>());
            game.Shot("victory");
            var stage = Table<InstanceData>.me.Require(FirstStage);
            // The stars come after the three empty sockets, the odd ones a little lower.
            var stars = panel.Require("Sprite_title/Star").Children.Skip(3).Select(star => star.LocalPosition);
            Assert.Equal(
                Enumerable.Range(0, result.star).Select(i => new Vector3(80 * i - 72, -7 * (i % 2) - 333, 0)),
                stars
            );
            var rows = panel.Require("Sprite_IC").Children.Select(row => (row.Name, row.LocalPosition.X));
            Assert.Equal(Enumerable.Range(0, 3).Select(i => ($"cardHead{i}", -300f + 110 * i)), rows);

            // Each row's stars stand 20 apart, centred 40 below the row.
            var heroStars = panel.Require("Sprite_IC/cardHead0/Stars");
            var shown = heroStars.Children.Where(star => star.LocalScale != Vector3.Zero).ToList();
            Assert.Equal(-40, heroStars.LocalPosition.Y);
            Assert.Equal(-20f * (shown.Count - 1) / 2, heroStars.LocalPosition.X);
            Assert.All(shown.Index(), pair => Assert.Equal(20 * pair.Index, pair.Item.LocalPosition.X));
            Assert.Equal(3, game.Texts.Count(text => text == $"+{stage.Exp}"));
            Assert.Equal($"{stage.Exp}", panel.Require<Label>("Atrribute/EXP/Label").Text);
            Assert.Equal($"{stage.Coin}", panel.Require<Label>("Atrribute/Gold/Label").Text);
            var gift = panel.GetAllInChildren<BagItem>().Single(cell => cell.mItemData!.Id == stage.FirstDrop[0]);
            game.Hold(gift.Owner, () => game.Panel<UiItemTips>());

            game.ClickText("Statistics");
            var statistics = game.Panel<UiLabourInsStats>().Root;
            var best = result.battlestats.StatsHpList.Where(role => role.RoleIndex < 9).Max(role => role.DamageHp);
            Assert.Equal($"{best}", statistics.Require<Label>("JiFang/1/ShangHai/Label").Text);
            Assert.Equal(3, statistics.Require("JiFang").GetAllInChildren<StatItem>().Count);
            Assert.NotEmpty(statistics.Require("DiFang").GetAllInChildren<StatItem>());
            // A row shows the fighter's portrait, stars, level and damage, and no name; the panel gives each row one StatItem.
            Assert.Null(statistics.Find("JiFang/1/Name"));
            Assert.Equal(12, statistics.GetAllInChildren<StatItem>(includeInactive: true).Count);
            // The foe's rows are those of the last wave alone, and after a battle of several waves the heading says so.
            Assert.True(stage.StepCount > 1, "the first stage is fought in more than one wave");
            Assert.Equal("THE FOE, LAST WAVE", statistics.Require("Theirs").GetInChildren<Label>()!.Text);
            game.Click<UiLabourInsStats>("ButtonClose");

            // The first win raises the team, which is told only after the result has been left.
            game.Read("Level up!");
            game.Shot("victory-level-up");
            Assert.False(game.IsShowing<UiTeamUpdate>());
            game.ClickText("Continue");

            // From level 1 to 2 the heroes' level limit stays at its lowest: its row still shows both values and the arrow.
            var rises = game.Panel<UiTeamUpdate>().Root.Require("XinXi");
            var heroLimit = Table<LevelData>.me.Require(2).CardLvl_Max;
            Assert.Equal(Table<LevelData>.me.Require(1).CardLvl_Max, heroLimit);
            Assert.True(rises.Require("Dengji/Arrow").IsActiveInScene);
            Assert.True(rises.Require("YingXiongDengJiShangXian/Arrow").IsActiveInScene);
            Assert.Equal(
                ($"{heroLimit}", $"{heroLimit}"),
                (
                    rises.Require<Label>("YingXiongDengJiShangXian/Before").Text,
                    rises.Require<Label>("YingXiongDengJiShangXian/After").Text
                )
            );
            game.Shot("TeamUpdatePanel");
            game.Panel<UiMain>();
        });

    [Fact]
    public Task Clicks_on_the_portraits_as_a_battle_ends_leave_its_result_on_screen() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, EggStage, level: 30, TrialTeam.Five));
            Screen.Resize(2560, 1080);
            game.StartStage(FirstStage, TrialTeam.Five);
            var portraits = BattleClient
                .me.Heroes.Select(hero => BattleClient.Hud.IconAt(hero.roleIndex)?.Owner)
                .OfType<SceneObject>()
                .Select(Playthrough.CentreOf)
                .ToList();
            game.FightUntil(() => !BattleClient.me.IsRunning, "the battle to end");

            // The player goes on clicking the portraits, three times a second, as the victory comes up over them.
            foreach (var click in Enumerable.Range(0, 8))
            {
                game.ClickAt(portraits[click % portraits.Count]);
                game.Wait(0.3f);
            }
            var win = game.Panel<UiWin>();
            Assert.Contains(portraits, spot => Pointer.HitTest(spot)?.Owner.IsWithin(win.btnNext) == true);
            Assert.True(win.IsVisible());

            // Once the clicks stop, Continue is the player's to press.
            game.Click(win.btnNext);
            game.UntilHidden<UiWin>();
        });

    [Fact]
    public Task A_result_lies_over_the_dimmed_stage_with_no_fighter_showing_through() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, EggStage, level: 30, TrialTeam.Five));
            Screen.Resize(2560, 1080);
            game.StartStage(FirstStage, TrialTeam.Five);
            game.FightUntil(() => !BattleClient.me.IsRunning, "the battle to end");
            var win = game.Panel<UiWin>();
            game.Wait(2);
            game.Shot("BattleWinPanel-2560x1080");
            // At 21:9 a hero at the edge of the formation stood half behind the board's left edge, seen through the dusk.
            var standing = BattleClient.me.AllRoles.Where(role => role.model.IsActiveInScene).ToList();
            Assert.True(standing.Count == 0, string.Join(", ", standing.Select(role => role.model.Path)));
            game.Click(win.btnNext);
            game.UntilHidden<UiWin>();
        });

    [Fact]
    public Task First_clears_find_and_warm_the_spirit_egg() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, EggStage, level: 30, TrialTeam.Five));
            Win(EggStage);
            game.Panel<UiUnlockGodAnimal>();
            game.Read("You found a spirit egg!");
            LeaveForTheCity();

            Win(EggStage);
            game.Wait(8);
            Assert.False(game.IsShowing<UiUnlockGodAnimal>());
            game.Shot("victory-five");
            game.ClickText("Statistics");
            game.Panel<UiLabourInsStats>();
            game.Shot("statistics-five");
            game.Click<UiLabourInsStats>("ButtonClose");
            game.ClickText("Continue");
            game.Panel<UiMain>();

            // The bar fills by itself, also when the panel is closed as soon as it takes a click.
            Win(10201);
            game.Read("10%");
            var bar = game.Panel<UiUnlockGodAnimal>().Root.Require<ProgressBar>("pPanel/JinDuTiao");
            LeaveForTheCity();
            game.Wait(1);
            Assert.Equal(0.1f, bar.Value);

            void Win(int stage)
            {
                game.StartStage(stage, TrialTeam.Five);
                Assert.True(game.FinishBattle().winlose);
            }

            void LeaveForTheCity()
            {
                game.Read("Click anywhere to continue");
                game.Click<UiUnlockGodAnimal>("pPanel/Bg");
                game.ClickText("Harbour");
                game.Panel<UiMain>();
                Assert.Null(BattleClientSystem.GetInstance);
            }
        });

    /// <summary>
    /// On the road the egg comes just after the last line of the boss's story, while the player is still clicking
    /// through it: the click meant for the story's next line does not put the egg away unseen.
    /// </summary>
    [Fact]
    public Task The_spirit_egg_outlasts_the_click_meant_for_the_story_before_it() =>
        Scenario.Play(game =>
        {
            TutorialScenarios.LogInAt(
                game,
                GuideType.InstanceBack6,
                call => Playthrough.Prepare(call, EggStage, 6, 1031, 1001, 1010)
            );
            game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
            game.OpenStage(10);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.Panel<UiWin>();
            game.Until(() => game.IsShowing<UiUnlockGodAnimal>(), "the spirit egg");
            var egg = PanelManage.Get<UiUnlockGodAnimal>();
            game.Wait(0.4f);
            game.ClickAt(Playthrough.CentreOf(egg.Root));
            game.Wait(0.5f);
            Assert.True(egg.IsVisible(), "a click just after the story put the egg away");
            Assert.DoesNotContain("Click anywhere to continue", game.Texts);
            game.Read("You found a spirit egg!");
            game.Shot("UnlockGodAnimal-road");

            // Once it has been seen, a click puts it away, as its hint says.
            game.Read("Click anywhere to continue");
            game.Click<UiUnlockGodAnimal>("pPanel/Bg");
            game.UntilHidden<UiUnlockGodAnimal>();
            game.Panel<UiWin>();
        });

    [Fact]
    public Task Defeat_offers_ways_to_grow_and_leads_back() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, EggStage, level: 3));
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);
            var defeat = game.Panel<UIBattleFail>();
            Assert.DoesNotContain("Statistics", game.Texts);
            Assert.DoesNotContain(BattleClient.me.AllRoles, role => role.model.IsActiveInScene);

            // Skills open at a later team level: the card says so in the words its press answers with, and stands grey.
            int skillsAt = Table<SystemUnlockData>.me.Require((int)SystemUnlockType.CardSkill).NeedLevel;
            var closed = $"Reach team level {skillsAt} to unlock this.";
            game.Read(closed);
            Assert.DoesNotContain("A stronger ultimate turns a fight.", game.Texts);
            Assert.True(defeat.Root.Require<Sprite>("TuJing/JiNengShengJi").Grey, "Train skills looks open");
            Assert.False(defeat.Root.Require<Sprite>("TuJing/ZhaoMu").Grey);
            game.Shot("BattleFailPanel-skills-closed");
            game.Click<UIBattleFail>("TuJing/JiNengShengJi");
            game.Panel<UiPromopt>();
            Assert.True(game.IsShowing<UIBattleFail>());

            game.ClickText("Continue");
            game.Panel<UiMain>();
            Assert.Equal((SceneTypeEnum.NULL, 1f), (GameData.Ins.SceneTypeEnum, Clock.Scale));
            Assert.Null(BattleClientSystem.GetInstance);
        });

    [Fact]
    public Task Defeat_s_first_card_speaks_of_equipment_stars_once_they_open() =>
        Scenario.Play(game =>
        {
            int level = Table<SystemUnlockData>.me.Require(16).NeedLevel;
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, EggStage, level);
                call.Player.Cards[1001] = NewCards.Raised(1001, 1, star: 1, quality: 1);
            });
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);
            game.Panel<UIBattleFail>();
            game.Read("Raise equipment stars");
            game.Read("Stars on a piece raise all it gives.");
            Assert.DoesNotContain("Heroes rise as far as the team's level.", game.Texts);
        });

    [Fact]
    public Task Defeat_s_skill_card_says_why_when_every_skill_is_at_its_top_and_leads_to_one_that_can_rise() =>
        Scenario.Play(game =>
        {
            const string AtTop = "Skills rise no higher until their heroes do.";
            int level = Table<SystemUnlockData>.me.Require((int)SystemUnlockType.CardSkill).NeedLevel;
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, EggStage, level);
                // At level 1 no skill of the hero can pass level 1.
                call.Player.Cards[1001] = NewCards.Raised(1001, 1, star: 1, quality: 1);
            });
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);

            // "Train skills" stands grey and says why, before and when it is pressed, and the defeat stays.
            var defeat = game.Panel<UIBattleFail>();
            game.Read(AtTop);
            Assert.DoesNotContain("A stronger ultimate turns a fight.", game.Texts);
            Assert.True(defeat.Root.Require<Sprite>("TuJing/JiNengShengJi").Grey, "Train skills looks open");
            game.Audit(defeat);
            game.Shot("BattleFailPanel-skills-at-top");
            PressAndStay(game, "JiNengShengJi", AtTop);

            // Once the hero has grown, the card leads to the skills of the hero who fought.
            game.ClickText("Continue");
            game.Panel<UiMain>();
            GM.me.Run("# upcard 3");
            game.UntilAnswered();
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);
            defeat = game.Panel<UIBattleFail>();
            game.Read("A stronger ultimate turns a fight.");
            Assert.False(defeat.Root.Require<Sprite>("TuJing/JiNengShengJi").Grey);
            game.Click<UIBattleFail>("TuJing/JiNengShengJi");
            game.Panel<UiCard>();
            Assert.Equal((1001, UiCardData.Tab.SkillArea), (UiCardData.me.card.card.Id, UiCardData.me.tab));
        });

    [Fact]
    public Task Defeat_s_quality_card_is_named_with_the_words_of_the_step_it_opens() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, EggStage, level: 5, 1001));
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);

            // The card's title is the word that the hero panel it opens writes on its button for the same step.
            var title = game.Panel<UIBattleFail>().Root.Require<Label>("TuJing/WenZi2").PlainText;
            game.Click<UIBattleFail>("TuJing/ZhangBeiQiangHua");
            var hero = game.Panel<UiCard>();
            Assert.Equal(UiCardData.Tab.GrowUpArea, UiCardData.me.tab);
            var shown = hero
                .Root.GetAllInChildren<Label>()
                .Where(label => label.IsRunning)
                .Select(label => label.PlainText);
            Assert.Contains(title, shown);
        });

    [Fact]
    public Task Defeat_s_advance_and_star_cards_say_why_when_every_hero_is_at_the_top_and_lead_to_one_who_is_not() =>
        Scenario.Play(game =>
        {
            const string QualityAtTop = "Your heroes have the highest quality.";
            const string StarsAtTop = "Your heroes have every star.";
            const int Newcomer = 1003;
            // A boss of a later chapter, whom a hero of level 1 loses to however far grown.
            const int stage = 12010;
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, stage, level: 80);
                call.Player.Cards[1001] = NewCards.Raised(1001, 1, star: 1, quality: 1);
                // Every hero at its highest quality, every part through, every star.
                foreach (var hero in call.Player.OwnedHeroes())
                {
                    (hero.Star, hero.Quality) = (GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
                    hero.Step = Enumerable.Range(1, HeroGrowth.StepCount).Sum(step => 1 << step);
                }
            });
            game.StartStage(stage, [1001]);
            Assert.False(game.FinishBattle().winlose);

            // Both cards stand grey and say why, before and when pressed, and the defeat stays.
            var defeat = game.Panel<UIBattleFail>();
            game.Read(QualityAtTop);
            game.Read(StarsAtTop);
            Assert.DoesNotContain("A higher quality opens new skills.", game.Texts);
            Assert.DoesNotContain("Gather shards to add a star.", game.Texts);
            foreach (var card in (string[])["ZhangBeiQiangHua", "ShengXing"])
                Assert.True(defeat.Root.Require<Sprite>("TuJing/" + card).Grey, $"{card} looks open");
            game.Audit(defeat);
            game.Shot("BattleFailPanel-growth-at-top");
            foreach (
                var (card, words) in ((string, string)[])[("ZhangBeiQiangHua", QualityAtTop), ("ShengXing", StarsAtTop)]
            )
            {
                PressAndStay(game, card, words);
            }

            // With a hero who can still rise, the star card leads to that hero's growth.
            game.ClickText("Continue");
            game.Panel<UiMain>();
            GM.me.Run($"# cardadd {Newcomer}");
            game.UntilAnswered();
            game.StartStage(stage, [1001]);
            Assert.False(game.FinishBattle().winlose);
            defeat = game.Panel<UIBattleFail>();
            game.Read("Gather shards to add a star.");
            game.Read("A higher quality opens new skills.");
            Assert.False(defeat.Root.Require<Sprite>("TuJing/ShengXing").Grey);
            game.Click<UIBattleFail>("TuJing/ShengXing");
            game.Panel<UiCard>();
            Assert.Equal((Newcomer, UiCardData.Tab.GrowUpArea), (UiCardData.me.card.card.Id, UiCardData.me.tab));
        });

    [Fact]
    public Task Defeat_s_growth_leads_to_a_hero_who_fought_and_can_take_the_step() =>
        Scenario.Play(game =>
        {
            const int TeamLevel = 5;
            const int Fighter = 1002;
            int cap = HeroLevels.Cap(TeamLevel);
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, EggStage, level: TeamLevel, 1001, 1003, Fighter);
                call.Player.Cards[Fighter].Level = cap - 1;
            });
            Assert.NotEqual(Fighter, CardList.me.cards[0].card.Id);
            game.StartStage(EggStage, [Fighter]);
            Assert.False(game.FinishBattle().winlose);

            // The heroes who stayed out are at the cap; the one who fought can still rise, and is the one shown.
            game.Click<UIBattleFail>("TuJing/ZhaoMu");
            game.Panel<UiCard>();
            Assert.Equal(Fighter, UiCardData.me.card.card.Id);
            game.Read("Growth");
            int asked = game.Network.CountOf(ReqURL.CARD_UPLEVEL);
            game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
            game.UntilAnswered();
            Assert.Equal(asked + 1, game.Network.CountOf(ReqURL.CARD_UPLEVEL));
            Assert.DoesNotContain($"Heroes cannot pass level {cap} until the team grows.", game.Texts);
        });

    [Fact]
    public Task A_hero_at_the_level_cap_is_told_before_a_potion_is_spent_and_a_win_shows_what_it_kept() =>
        Scenario.Play(game =>
        {
            const int SmallPotion = 2001;
            const int TeamLevel = 5;
            int cap = HeroLevels.Cap(TeamLevel);
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, EggStage, level: TeamLevel, 1001);
                (call.Player.Cards[1001].Level, call.Player.Cards[1001].Exp) = (cap, 0);
                call.Bag.Gain(SmallPotion, 10);
            });
            game.StartStage(EggStage, [1001]);
            Assert.False(game.FinishBattle().winlose);

            // With the one who fought at the cap, the defeat's "Level up" stands grey and says that the team must grow,
            // before and when it is pressed, and stays.
            var defeat = game.Panel<UIBattleFail>();
            game.Read($"Heroes cannot pass level {cap} until the team grows.");
            Assert.DoesNotContain("Heroes rise as far as the team's level.", game.Texts);
            Assert.True(defeat.Root.Require<Sprite>("TuJing/ZhaoMu").Grey, "Level up looks open at the cap");
            game.Shot("BattleFailPanel-at-the-cap");
            game.Click<UIBattleFail>("TuJing/ZhaoMu");
            game.Read($"Heroes cannot pass level {cap} until the team grows.");
            Assert.True(game.IsShowing<UIBattleFail>());
            Assert.False(game.IsShowing<UiCard>());

            // So does the hero's own level button.
            game.ClickText("Continue");
            game.Panel<UiMain>();
            HeroScreen.Open(game, 1001);
            int asked = game.Network.CountOf(ReqURL.CARD_UPLEVEL);
            game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
            game.Read($"Heroes cannot pass level {cap} until the team grows.");
            game.UntilAnswered();
            Assert.Equal(asked, game.Network.CountOf(ReqURL.CARD_UPLEVEL));
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal((10, 0), (saved.Bag.Item[SmallPotion], saved.Cards[1001].Exp));

            // A potion goes in only while the bar keeps all of it; the next is refused before it is sent.
            int worth = Table<ItemData>.me.Require(SmallPotion).Value;
            int bar = Table<LevelCardData>.me.Require(cap).Exp;
            int fedBefore = game.Network.CountOf(ReqURL.ITEM_USE);
            game.Click<UiCard>("UiCardMain/ButtonLevelPanel");
            var small = game.Panel<UICardLevelup>().Root.Require("XiaoJinYanYao/Button");
            for (int fed = 0; fed <= bar / worth; fed++)
            {
                game.Click(small);
                game.UntilAnswered();
            }
            saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal((10 - bar / worth, bar / worth * worth), (saved.Bag.Item[SmallPotion], saved.Cards[1001].Exp));
            Assert.Equal(bar / worth, game.Network.CountOf(ReqURL.ITEM_USE) - fedBefore);
            game.Click<UICardLevelup>("CloseButton");

            // A win shows on the hero what the bar kept, which the stand-in keeps too.
            var stage = Table<InstanceData>.me.Require(FirstStage);
            int kept = Math.Min(stage.Exp, bar - saved.Cards[1001].Exp);
            game.StartStage(FirstStage, [1001]);
            Assert.True(game.FinishBattle().winlose);
            game.Panel<UiWin>();
            game.Wait(4);
            var gain = game.Panel<UiWin>().Root.Require<Label>("Sprite_IC/cardHead0/EXP");
            Assert.Equal(kept > 0, gain.Owner.IsActiveInScene);
            if (kept > 0)
                Assert.Equal($"+{kept}", gain.Text);
            Assert.Equal(bar, game.Server.Read(Playthrough.DefaultName).Cards[1001].Exp);
        });

    [Fact]
    public Task An_arena_defeat_shows_its_points_or_that_there_were_none() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Arena;
            foreach (var (kind, hasPoints) in ((int, bool)[])[(0, false), (2, true)])
            {
                PanelManage.me.HideAll();
                var score = MsgJson.JsonSerializeObject(new { Id = kind, Value = 37 });
                BattleManageController.Instance.SetRewardNetData([new(MsgId.ACK_ARENA_FIGHT_SCORE, score)]);
                var panel = Game.Open<UIBattleFail>();
                game.Wait(2);
                game.Audit(panel);
                Assert.Equal(!hasPoints, panel.Root.Require("NoJiFen").Active);
                Assert.Equal(hasPoints, game.Texts.Contains("Bonus points") && game.Texts.Contains("37"));
            }
            game.Shot("defeat-arena");
        });

    [Fact]
    public Task A_reply_is_folded_afresh_each_time() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var won = DataManager.getWinData();
            var item = Table<InstanceData>.me.Require(FirstStage).FirstDrop[0];
            Finish(
                SceneTypeEnum.Battle_Result_To_ThousandLayersTower,
                (MsgId.ACK_ITEM, new { Id = item, Changed = 2 }),
                (MsgId.ACK_COIN, new { Changed = 50 }),
                (MsgId.ACK_NEW_CARD, new { Card = new { Id = God, Changed = 1 } }),
                (MsgId.ACK_ITEM, new { Id = item, Changed = 3 }),
                (MsgId.ACK_TOWER_COIN, new { Changed = 70 }),
                (MsgId.ACK_SEAWAY_COIN, new { Changed = 9 }),
                (MsgId.ACK_TOWER_STOP, new { Win = true, FightStar = 2 })
            );
            var panel = game.Panel<UiWin>().Root;
            game.Wait(2);
            game.Shot("victory-tower");
            // The counter shows the tower's coins, the last currency to come; the plain coins go into the box first.
            Assert.Equal(
                ["bagitem0", "bagitem1", "GodCard"],
                panel.Require("Rewards").Children.Select(cell => cell.Name)
            );
            Assert.Equal((5, 70, 2), (won.DropItems.Single().Num, won.curCoin, won.star));
            Assert.DoesNotContain("Team Lv", game.Texts);
            // The new beast's showcase comes over the victory, and leaves it as it was.
            game.Panel<UiGetNewGodTalk>();
            game.Click<UiGetNewGodTalk>("Button");
            game.UntilHidden<UiGetNewGodTalk>();
            game.Hold(panel.Require("Rewards/GodCard"), () => game.Panel<UiHeadTips>());

            won.isShowLevelUp = true;
            Finish(SceneTypeEnum.Battle_Result_To_Trial);
            game.Wait(1);
            Assert.Empty(panel.Require("Rewards").Children);
            Assert.Equal((-1, 0, false, true), (won.star, won.curSeawayCoin, won.isGetNewGod, won.isShowLevelUp));

            // A hero who gained nothing marks its level-up at once, and only the rows before it have been counted; the
            // next hero's mark waits until its gain has been counted at one point a frame.
            Finish(
                SceneTypeEnum.Battle_Result_To_Trial,
                (
                    MsgId.ACK_LEVEL_AND_EXP,
                    new
                    {
                        CardId = 1001,
                        Exp = 10,
                        AddExp = 0,
                        Level = 2,
                        LevelChange = 1,
                    }
                ),
                (
                    MsgId.ACK_LEVEL_AND_EXP,
                    new
                    {
                        CardId = 1031,
                        Exp = 300,
                        AddExp = 300,
                        Level = 2,
                        LevelChange = 1,
                    }
                )
            );
            game.Wait(1);
            SceneObject Mark(int row) => panel.Require($"Sprite_IC/cardHead{row}/LvUp");
            Assert.Equal((true, false), (Mark(0).Active, Mark(1).Active));
            Assert.False(panel.Require("Sprite_IC/cardHead0/EXP").Active);
            game.Wait(10);
            Assert.True(Mark(1).Active);

            void Finish(SceneTypeEnum mode, params (MsgId Id, object Record)[] messages) =>
                won.OnFinishInstance(
                    [
                        .. messages.Select(message => new MsgData(
                            message.Id,
                            MsgJson.JsonSerializeObject(message.Record)
                        )),
                    ],
                    GameData.Ins.SceneTypeEnum = mode
                );
        });

    /// <summary>A grey card of the defeat says why when it is pressed, and the defeat stays.</summary>
    private static void PressAndStay(Playthrough game, string card, string words)
    {
        game.Click<UIBattleFail>("TuJing/" + card);
        game.Read(words);
        game.Wait(1);
        Assert.True(game.IsShowing<UIBattleFail>());
        Assert.False(game.IsShowing<UiCard>());
    }
}
