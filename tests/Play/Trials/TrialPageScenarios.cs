using System.Numerics;
using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The trials and the beast lairs, played from their pages as a new player would.</summary>
public sealed class TrialPageScenarios
{
    private const int FirstTrial = 60111;
    private const int SecondTrial = 60112;
    private const int FirstLair = 80101;
    private const string FirstRow =
        "ScrollViewBody/ScrollView/Grid/ShenShou0/ErJiJieMian/ScrollViewBody/ScrollView/Grid/UiInsItem/NanDu1";
    private static readonly int[] Five = TrialTeam.Five;

    private static Player Player => UserData.Player;

    [Fact]
    public Task A_trial_is_won_from_its_page_and_swept_at_vip_5_only_with_three_stars() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                TrialTeam.Give(call, teamLevel: 20, level: 40, star: 5, quality: 7, stamina: 100);
                call.Player.Instance.Instances[SecondTrial] = 2;
            });
            Playthrough.OpenHeroPlaces();
            var trials = GoIn<UIActivityTrial>(game, 2);
            game.Read("Attempts left: 3");
            // What a stage takes of the stamina reads as a cost, beside the attempts that are left.
            game.Read("Stamina cost: 6");
            game.Read("Opens at team level 22");
            // A page's rewards stand four to a row, 70 apart, 100 under the card's middle, over the card.
            var previews = trials.Root.Require("ShiLian1/YiJi/Rewards").Children.ToList();
            Assert.Equal(
                [new(-70, -100, 0), new(0, -100, 0), new(70, -100, 0)],
                previews.Select(cell => cell.LocalPosition)
            );
            Assert.All(previews, cell => Assert.Equal(300, cell.Require<Widget>().Depth));
            game.Audit(trials);
            game.Shot("ActivityTrialPanel");

            game.Click<UIActivityTrial>("ShiLian2/YiJi/Tu");
            game.Read("Reach team level 22");
            game.Click<UIActivityTrial>("ShiLian1/YiJi/Tu");
            game.Read("Hard(40 Lv)");
            game.Read("Enter");
            // The four cards of a difficulty are told apart by their number, their name and, until won, the power
            // that their stage suggests.
            foreach (int number in Enumerable.Range(1, 4))
            {
                var card = trials.Root.Require($"UiShiLianItem1(Clone)/NanDu{number}");
                var shown = Table<InstanceData>.me.Require(FirstTrial + number - 1);
                game.Read($"Stage {number}");
                Assert.Equal(shown.Name, card.Require<Label>("Name").PlainText);
                Assert.True(shown.NeedFP > 0, "a trial stage suggests a power");
                Assert.Equal(number != 2, card.Require("Power").IsActiveInScene);
                Assert.Equal($"{shown.NeedFP}", card.Require<Label>("Power/ZhanLi").PlainText);
            }
            // The chosen difficulty's name is dark on its gold, the others' pale on their dark.
            var page = trials.Root.Require("UiShiLianItem1(Clone)/Select");
            var (chosen, other) = (
                page.Require<Label>("PuTong/Label2").Color,
                page.Require<Label>("KunNan/Label2").Color
            );
            Assert.True(Brightness(other) > 0.6f && Brightness(chosen) < 0.3f, $"{chosen} and {other}");
            game.Audit(trials);
            game.Shot("ActivityTrialPanel-stages");
            var gift = Table<InstanceData>.me.Require(FirstTrial).FirstDrop[0];
            var gifts = Player.Bag.Item.GetValueOrDefault(gift);

            game.Click<UIActivityTrial>("UiShiLianItem1(Clone)/NanDu1/Bg");
            var panel = game.Panel<UiInstanceDesc>().Root;
            // The stage's page is titled by the trial it belongs to, as the trial's own page is, not by the hall.
            Assert.Equal("The Warden's Cells", panel.Require<Label>("PageTitle").Text);
            // A trial has no stars to show under its boss: the boss fills the frame down to its foot.
            Assert.False(panel.Require("Stars").Active);
            var frame = panel.Require("Figure").CanvasBounds();
            var boss = panel
                .GetAllInChildren<Sprite>()
                .Single(sprite => sprite.Owner.Name == "Portrait")
                .Owner.CanvasBounds();
            Assert.InRange(boss.Intersect(frame).Min.Y - frame.Min.Y, 0, FrameRim);
            Assert.InRange(frame.Max.Y - boss.Intersect(frame).Max.Y, 0, FrameRim);
            game.Shot("InstanceDescPanel-trial");
            game.ClickText("Battle");
            game.Click<UIGrid1Trial>("OneNum");
            game.Click<UIGrid1Trial>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var result = game.FinishBattle();
            Assert.True(result.winlose);
            game.Panel<UiWin>();
            game.ClickText("Continue");
            game.Panel<UIActivityTrial>();
            game.Read("Attempts left: 2");
            Assert.Equal(result.star, Player.Instance.Instances[FirstTrial]);
            Assert.True(Player.Bag.Item[gift] > gifts);

            // Sweeping opens at VIP 5, and below VIP 8 it asks for three stars.
            var stage = "UiShiLianItem1(Clone)/NanDu";
            GM.me.Run("# teamexp " + Table<LevelData>.me.Require(20).Exp);
            game.UntilAnswered();
            CloseLevelUp(game);
            game.Click<UIActivityTrial>("UiShiLianItem1(Clone)/Select/PuTong");
            game.Click<UIActivityTrial>(stage + "2/Button");
            game.Read("opens at VIP5");
            GM.me.Run("# vip " + Table<VipLevelData>.me.Require(5).VipExp);
            game.UntilAnswered();
            CloseVipNews(game);
            Assert.Equal(5, Player.Vip);
            game.Wait(2.5f);
            game.Click<UIActivityTrial>(stage + "2/Button");
            game.Read("Below VIP8 only a stage won with three stars");
            Assert.Equal(StageRules.AllStars, result.star);
            game.Click<UIActivityTrial>(stage + "1/Button");
            var sweep = game.Panel<UIInstanceSweep>().Root;
            game.UntilAnswered();
            CloseLevelUp(game);
            // The bonus items stand in a line under the rows, 100 apart.
            game.Until(() => sweep.Require("ReSweepBtn").Active, "the sweep to finish");
            foreach (var (k, cell) in sweep.Children.Where(child => child.Get<BagItem>() is not null).Index())
                Assert.Equal(new Vector3(k % 5 * 100 - 257, -190, 0), cell.LocalPosition);
            game.Click<UIInstanceSweep>("ButtonClose");
            game.Read("Attempts left: 1");
        });

    [Fact]
    public Task A_trials_stages_keep_its_currencies_and_attempts_in_sight_and_a_stage_names_the_power_it_asks() =>
        Scenario.Play(game =>
        {
            const int KettlePath = 60211;
            game.LogIn(prepare: call =>
                TrialTeam.Give(call, teamLevel: 30, level: 30, star: 3, quality: 4, stamina: 100)
            );
            Playthrough.OpenHeroPlaces();
            var trials = GoIn<UIActivityTrial>(game, 2);
            game.Click<UIActivityTrial>("ShiLian2/YiJi/Tu");
            game.Read("Stage 4");

            // Over its stages the page keeps the player's currencies, the attempts left and the stamina of a stage.
            var bar = trials.Root.GetAllInChildren<TopMoney>().Single().Owner;
            Assert.True(game.CanClick(bar.Require("VigourSprite/JiaSprite")), "the stamina's plus over the stages");
            var stages = trials.Root.Require("UiShiLianItem2(Clone)");
            foreach (var label in (string[])["CiShu", "TiLiXiaoHao"])
                Assert.True(trials.Root.Require(label).SiblingIndex > stages.SiblingIndex, $"{label} over the stages");
            game.Read("Attempts left: 3");
            game.Audit(trials);
            game.Shot("ActivityTrialPanel-second-page");

            // A card opens its stage, with its name and the power that it asks for.
            game.Click<UIActivityTrial>("UiShiLianItem2(Clone)/NanDu1/Bg");
            var panel = game.Panel<UiInstanceDesc>();
            var stage = Table<InstanceData>.me.Require(KettlePath);
            game.Read(stage.Name);
            Assert.True(panel.Root.Require("Difficulty").Active, "the recommended power");
            Assert.Equal(UserData.me.getPowerStr(stage.NeedFP), panel.Root.Require<Label>("Difficulty/ZhanLi").Text);
            Assert.InRange(stage.NeedFP, 1, int.MaxValue);
            game.Shot("InstanceDescPanel-second-trial");
        });

    [Fact]
    public Task A_nightmare_stage_is_not_marked_easy_for_a_team_whose_heroes_lose_it() =>
        Scenario.Play(game =>
        {
            // Fifteen heroes of level 80, five stars, quality 10: five fight and ten aid, and the card's best team
            // counts them all, where the nightmare's first stage beats the five that fight nearly every time.
            const int KettlePathNightmare = 60231;
            game.LogIn(prepare: call =>
            {
                TrialTeam.Give(call, teamLevel: 80, level: 80, star: 5, quality: 10, stamina: 100);
                foreach (var card in Enumerable.Range(1011, 10))
                    call.Player.Cards[card] = NewCards.Raised(card, 80, 5, 10);
            });
            Playthrough.OpenHeroPlaces();
            GoIn<UIActivityTrial>(game, 2);
            game.Click<UIActivityTrial>("ShiLian2/YiJi/Tu");
            game.Click<UIActivityTrial>("UiShiLianItem2(Clone)/NanDu1/Bg");
            var panel = game.Panel<UiInstanceDesc>();
            var stage = Table<InstanceData>.me.Require(KettlePathNightmare);
            game.Read(stage.Name);
            Assert.Equal(UserData.me.getPowerStr(stage.NeedFP), panel.Root.Require<Label>("Difficulty/ZhanLi").Text);
            Assert.InRange(UserData.me.GetPower(), 200_000, stage.HardFP - 1);
            Assert.True(panel.Root.Require("Difficulty/NanDu/Hard").Active, "the mark of a stage this team loses");
            // The verdict is a word of its own, never the name of a difficulty: under the Nightmare tab it is no "Hard".
            string verdict = panel.Root.Require("Difficulty/NanDu/Hard").GetAllInChildren<Label>().First().PlainText;
            Assert.DoesNotContain(verdict, new[] { 713, 714, 715 }.Select(StringManager.GetById));
            Assert.False(
                panel.Root.Require("Difficulty/NanDu/Easy").Active,
                "no easy mark for a stage this team loses"
            );
            game.Shot("InstanceDescPanel-nightmare-trial");
        });

    [Fact]
    public Task Lair_attempts_are_bought_as_the_vip_level_allows() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(22);
                call.Player.Diamond = 1000;
                call.Player.Vigour.Value = 60;
                call.Player.Instance.Instances[FirstLair] = StageRules.AllStars;
                call.Team.GainVipExp(Table<VipLevelData>.me.Require(6).VipExp, isPaidFor: false);
            });
            // The patron's page says what the counters below allow: visits that are bought, not given.
            CloseVipNews(game);
            game.ClickText("Diamonds");
            game.Panel<UiVip>();
            game.ClickText("VIP privileges");
            game.Read("VIP6 privileges");
            game.Read("Beast Lair visit purchases a day: 2");
            game.Read("Tourney fight purchases a day: 3");
            game.Read("Grand Arena fight purchases a day: 3");
            game.Click<UiVip>("Close");
            game.UntilHidden<UiVip>();
            CloseVipNews(game);
            var lairs = OpenLairs(game);
            game.Shot("ActivityGodAnimalPanel");
            // The attempts stand in the middle, under the middle lair.
            var middle = lairs.Root.Require("ScrollViewBody/ScrollView/Grid/ShenShou1/YiJiJieMian/Frame");
            Assert.Equal(middle.ScreenBounds().Center.X, lairs.Root.Require("Info").ScreenBounds().Center.X, 1);
            // A lair's previews stand 75 apart from 20 left of their list, four to a line.
            var previews = lairs.Root.Require("ScrollViewBody/ScrollView/Grid/ShenShou0/YiJiJieMian/ScrollViewBody");
            Assert.Equal(
                [new(-20, 0), new(55, 0), new(130, 0)],
                previews
                    .Children.Where(cell => cell.Active)
                    .Select(cell => new Vector2(cell.LocalPosition.X, cell.LocalPosition.Y))
            );
            // A preview shows its tip while it is held, and the tip goes with the release.
            game.Hold(previews.Children.First(cell => cell.Active), () => game.Panel<UiItemTips>());
            game.Until(() => PanelManage.Visible<UiItemTips>() is null, "the tip to go");
            game.Click<UIActivityShenShou>("ScrollViewBody/ScrollView/Grid/ShenShou0/YiJiJieMian/Tu");
            game.Audit(lairs);
            game.Shot("ActivityGodAnimalPanel-stages");
            foreach (var left in (int[])[2, 1, 0])
                Sweep(game, left);
            // With none left, the way to buy more stands beside them, clear of their box.
            var buy = lairs.Root.Require("GouMaiButton").ScreenBounds();
            Assert.True(
                buy.Min.X > lairs.Root.Require("Info").ScreenBounds().Max.X,
                "the buy button over the attempts"
            );
            game.Audit(lairs);

            var allowed = UserData.Vip.Animal;
            foreach (var price in Table<SystemRefreshCostData>.me.Require(1).NeedMoney.Take(2))
            {
                var diamonds = Player.Diamond;
                game.Click<UIActivityShenShou>("GouMaiButton");
                game.Read($"for {price} diamonds");
                game.Click<UiPrompt3>("Button1");
                game.UntilAnswered();
                game.Read("Attempts left: 1");
                Assert.Equal(diamonds - price, Player.Diamond);

                Sweep(game, left: 0);
            }
            Assert.Equal(2, allowed);
            game.Click<UIActivityShenShou>("GouMaiButton");
            game.Read("no more purchases of attempts");
        });

    [Fact]
    public Task At_4_3_the_lairs_attempts_stand_under_the_middle_lair() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1024, 768);
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(22);
                call.Player.Vigour.Value = 60;
            });
            var lairs = OpenLairs(game);
            game.Shot("ActivityGodAnimalPanel-4-3");
            var middle = lairs.Root.Require("ScrollViewBody/ScrollView/Grid/ShenShou1/YiJiJieMian/Frame");
            Assert.Equal(Screen.Width / 2f, middle.ScreenBounds().Center.X, 1);
            Assert.Equal(middle.ScreenBounds().Center.X, lairs.Root.Require("Info").ScreenBounds().Center.X, 1);
            Assert.Equal(middle.ScreenBounds().Center.X, lairs.Root.Require("CiShu").ScreenBounds().Center.X, 1);
        });

    [Fact]
    public Task Each_lair_stage_shows_the_head_of_the_beast_that_leads_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                call.Player.Vigour.Value = 60;
            });
            var lairs = OpenLairs(game);
            game.Shot("ActivityGodAnimalPanel-cards");
            var lair = lairs.Root.Require("ScrollViewBody/ScrollView/Grid/ShenShou0");
            game.Click(lair.Require("YiJiJieMian/Tu"));
            game.Until(() => lair.Require("ErJiJieMian").IsActiveInScene, "the Stone Den's stages");
            game.Shot("ActivityGodAnimalPanel-stages");
            var pictures = Enumerable
                .Range(1, 6)
                .Select(stage =>
                    lair.Require<Sprite>($"ErJiJieMian/ScrollViewBody/ScrollView/Grid/UiInsItem/TuJi/Tu{stage}")
                )
                .ToList();
            foreach (var (picture, stage) in pictures.Zip(Enumerable.Range(80101, 6)))
            {
                var row = Table<InstanceData>.me.Require(stage);
                var boss = row.LastWave()!.Monsters().First().Row;
                Assert.Equal(Utils.GetHeadName(boss.Id), picture.SpriteName);
            }
            // The den's six stages are led by a golem, a crab and a stinger in turn: no one picture for all six.
            Assert.True(pictures.Select(picture => picture.SpriteName).Distinct().Count() >= 3);
        });

    [Fact]
    public Task The_lair_left_open_is_open_again_when_the_lairs_are_entered_anew() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                call.Player.Vigour.Value = 60;
            });
            var lairs = OpenLairs(game);
            var lair = lairs.Root.Require("ScrollViewBody/ScrollView/Grid/ShenShou1");
            game.Click(lair.Require("YiJiJieMian/Tu"));
            game.Until(() => lair.Require("ErJiJieMian").IsActiveInScene, "the second lair's stages");
            game.Click<UIActivityShenShou>("AnchorTopLeft/ButtonBack");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(5);
            game.Click(hall.m_GotoBtn);
            lairs = game.Panel<UIActivityShenShou>();
            game.Shot("ActivityGodAnimalPanel-reopened");
            Assert.True(lair.Require("ErJiJieMian").IsActiveInScene, "the lair left open shows its stages");
            Assert.False(lair.Require("YiJiJieMian").IsActiveInScene);
            Assert.Equal(1, lairs.m_Index);
            // Out to the city and in again by the hall.
            game.Click<UIActivityShenShou>("AnchorTopLeft/ButtonBack");
            game.Click<UiActivityMainScene>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            lairs = GoIn<UIActivityShenShou>(game, 5);
            game.Shot("ActivityGodAnimalPanel-from-the-city");
            lair = lairs.Root.Require("ScrollViewBody/ScrollView/Grid/ShenShou1");
            Assert.True(
                lair.Require("ErJiJieMian").IsActiveInScene,
                "the lair left open shows its stages from the city too"
            );
        });

    /// <summary>From the hub, stands the trials hall at the entry as it settles there and goes in by its button.</summary>
    private static T GoIn<T>(Playthrough game, int entry)
        where T : PanelBase
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(entry);
        game.Click(hall.m_GotoBtn);
        return game.Panel<T>();
    }

    /// <summary>Goes in to the beast lairs with all three of the day's attempts left.</summary>
    private static UIActivityShenShou OpenLairs(Playthrough game)
    {
        var lairs = GoIn<UIActivityShenShou>(game, 5);
        game.Read("Attempts left: 3");
        game.Audit(lairs);
        return lairs;
    }

    /// <summary>Sweeps the first stage of the first lair, won with three stars, once.</summary>
    private static void Sweep(Playthrough game, int left)
    {
        game.Click<UIActivityShenShou>(FirstRow + "/Button");
        game.Panel<UIInstanceSweep>();
        game.UntilAnswered();
        CloseLevelUp(game);
        game.Click<UIInstanceSweep>("ButtonClose");
        game.Read($"Attempts left: {left}");
    }

    /// <summary>The news of a new VIP level, if the city shows it.</summary>
    /// <summary>How far in from its edge a frame's picture begins.</summary>
    private const float FrameRim = 16;

    private static float Brightness(Color colour) => 0.3f * colour.R + 0.59f * colour.G + 0.11f * colour.B;

    private static void CloseVipNews(Playthrough game)
    {
        game.Wait(1.5f);
        if (PanelManage.Visible<UIVipUp>() is not null)
            game.Click<UIVipUp>("ButtonQuit");
    }

    private static void CloseLevelUp(Playthrough game)
    {
        game.Wait(0.5f);
        if (PanelManage.Visible<UiTeamUpdate>() is not null)
            game.Click<UiTeamUpdate>("ButtonQueDing");
    }
}
