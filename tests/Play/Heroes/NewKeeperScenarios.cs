using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>A new keeper's first three chapters, played by clicks alone, raising the starters with what they bring.</summary>
public sealed class NewKeeperScenarios
{
    private const int MostTries = 6;
    private const int MostLevels = 8;

    /// <summary>The stage where the third starter has joined the lineup.</summary>
    private const int JoinStage = 5;
    private const int SmallPotion = 2001;
    private const string LevelUpSound = "Audios/ui/U_0006";

    /// <summary>The starters, in the order that they join.</summary>
    private static readonly int[] Starters = [1031, 1001, 1010];

    private static Player Player => UserData.Player;
    private static bool HasPotions => Player.Bag.Item.GetValueOrDefault(SmallPotion) > 0;
    private static Net.Card Shown => UiCardData.me.card.card;

    [Fact]
    public Task A_new_keeper_raises_the_starters_with_what_three_chapters_bring_and_wins_the_third_chapters_end() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.ClickText("Campaign");
            PlayChapter(game, stages: JoinStage);
            Leave(game);

            // When the third starter has joined, it is behind: the one-level button spends just enough potions, and
            // holding the potion beside its bar feeds more and more.
            var screen = HeroScreen.Open(game, Starters[2]);
            LevelOnce(game);
            Assert.True(screen.uplevelGo.Active, "the level-up burst plays");
            screen.uplevelGo.Active = false; // It has played out; the next rise starts it again.
            int level = Shown.Level;
            int power = Shown.Fp;
            int sent = game.Network.CountOf(ReqURL.ITEM_USE);
            bool heard = false;
            HashSet<(string Text, Color Colour)> rolls = [];
            void Listen(float seconds)
            {
                for (float waited = 0; waited < seconds; waited += 0.1f)
                {
                    game.Wait(0.1f);
                    heard |= AudioManager.me.IsPlaying(AudioManager.ChannelName.Sound, LevelUpSound);
                    if (screen.Root.Find("UiCardProfile/ZhanLi/Num/poserLabel") is { Active: true } gain)
                        rolls.Add((gain.Require<Label>().Text, gain.Require<Label>().Color));
                }
            }
            game.Hold(screen.Root.Require("UiCardMain/ButtonFeed"), () => Listen(3.5f));
            Listen(1);
            string[] counts =
            [
                .. game.Network.Sent.Where(r => r.Path == ReqURL.ITEM_USE).Skip(sent).Select(r => r.Form["count"]!),
            ];
            // Each step feeds more, until the hero holds all that the team's level lets it keep: no potion goes after
            // that, for none would be kept whole.
            Assert.Equal(((string[])["3", "5", "10"]).Take(counts.Length), counts.Take(3));
            Assert.All(counts.Skip(3), count => Assert.Equal("10", count));
            if (counts.Length < 3)
            {
                var fed = game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id];
                int worth = Table<ItemData>.me.Require(UiCardData.me.mainPanel.GetDrugId()).Value;
                long room = HeroLevels.Room(fed.Level, fed.Exp, HeroLevels.Cap(Player.TeamLevel));
                Assert.True(room < worth, $"the hold stopped with room for {room} experience");
            }
            Assert.True(Shown.Level > level, "the fed hero rises");
            Assert.True(screen.uplevelGo.Active, "the level-up burst plays");
            Assert.True(heard, "the level-up sound plays");
            Assert.Contains(rolls, roll => roll.Text.StartsWith('+') && roll.Colour == Color.Green);
            Assert.True(Shown.Fp > power);
            game.Shot("CardPanel-new-keeper-fed");
            Assert.Equal(game.Server.Read(Playthrough.DefaultName).Bag.Item[SmallPotion], Player.Bag.Item[SmallPotion]);
            BackToCity(game);

            // Past the stages that the guide leads the road pushes back: every starter to quality 2, with what the
            // first stages dropped; then the rest of the chapter, and the second up to its boss.
            foreach (int hero in Starters)
                RaiseQuality(game, hero, isFirst: hero == Brannock);
            game.ClickText("Campaign");
            for (int number = JoinStage + 1; number <= 10; number++)
                WinByClicks(game, number);
            Leave(game);
            game.ClickText("Campaign");
            PlayChapter(game, stages: 9);
            Leave(game);

            // Before each boss, the small skills are raised and the parts enhanced, with what the chapter paid.
            foreach (int hero in Starters)
                RaiseSkillsAndParts(game, hero);
            game.ClickText("Campaign");
            WinByClicks(game, 10);
            PlayChapter(game, stages: 9);
            Leave(game);
            foreach (int hero in Starters)
                RaiseSkillsAndParts(game, hero);
            game.ClickText("Campaign");
            WinByClicks(game, 10);
            Assert.True(Player.HasCleared(10310), "the third chapter's boss is beaten");
        });

    /// <summary>Plays the first stages of the chapter that the map shows.</summary>
    private static void PlayChapter(Playthrough game, int stages)
    {
        for (int number = 1; number <= stages; number++)
            WinByClicks(game, number);
    }

    /// <summary>Plays a stage of the shown chapter by clicks, as a new player does: a lost battle is fought again.</summary>
    private static void WinByClicks(Playthrough game, int number)
    {
        for (int tries = 1; tries <= MostTries; tries++)
        {
            game.OpenStage(number);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.Until(() => game.IsShowing<UiWin>() || game.IsShowing<UIBattleFail>(), "the battle's result");
            bool won = game.IsShowing<UiWin>();
            game.ClickPastGoodNews(
                won ? game.Panel<UiWin>().btnNext : game.Panel<UIBattleFail>().Root.Require("ButtonNext")
            );
            MapAfterNews(game);
            if (won)
                return;
        }
        throw new Xunit.Sdk.XunitException(
            $"Stage {number} of the map was lost {MostTries} times, with coins {Player.Coin}, points {Player.SkillPoint?.Value}, team {Player.TeamLevel}: "
                + string.Join(
                    ", ",
                    Starters
                        .Select(id => Player.Cards[id])
                        .Select(c =>
                            $"{c.Id} L{c.Level} Q{c.Quality} S[{string.Join(" ", c.Skills)}] E[{string.Join(" ", c.StepEnhanceLevel)}] fp {c.Fp}"
                        )
                )
        );
    }

    /// <summary>The map, once the player has closed what a battle's end may put over it, such as the patron's shop opening.</summary>
    private static void MapAfterNews(Playthrough game)
    {
        game.Until(
            () =>
            {
                if (PanelManage.Visible<UIHighShopTips>()?.PanelCloseButton is { } close && game.CanClick(close))
                    game.Click(close);
                game.CloseGoodNews();
                return game.IsShowing<UIInstance>() && !game.IsShowing<UIHighShopTips>();
            },
            "the map, with nothing over it"
        );
        game.Map();
    }

    /// <summary>From the map to the city.</summary>
    private static void Leave(Playthrough game)
    {
        game.Click(game.Map().m_backBtn);
        BackToCity(game);
    }

    private static void BackToCity(Playthrough game)
    {
        while (!game.IsShowing<UiMain>() || game.VisiblePanels.Any(panel => panel is UiCard or UiListhero))
        {
            if (PanelManage.Visible<UiCard>() is not null)
                game.Click<UiCard>("AnchorTopLeft/ButtonBack");
            else if (PanelManage.Visible<UiListhero>() is not null)
                game.Click<UiListhero>("AnchorTopLeft/ButtonBack");
            game.Wait(0.5f);
        }
        game.Until(
            () =>
            {
                game.CloseGoodNews();
                return game.CanClick(game.Panel<UiMain>().Root.Require("AnchorBottomRight/ButtonJuQing"));
            },
            "the city to take clicks"
        );
    }

    /// <summary>Breaks through the four parts, each with its result, and then takes the hero to the next quality.</summary>
    private static void RaiseQuality(Playthrough game, int hero, bool isFirst)
    {
        HeroScreen.Open(game, hero);
        game.ClickText("Growth");
        game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
        game.Panel<UiCardAdvancedPanel>();
        for (int step = 1; step <= HeroGrowth.StepCount; step++)
        {
            if (step > 1)
                game.Click<UiCardAdvancedPanel>($"Talent/TalentChoose/Talent{step}");
            game.Click<UiCardAdvancedPanel>("TuPo/TuPoButton");
            game.Panel<UIUpSuccessPanel>();
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();
        }
        game.Read("Quality breakthrough");
        game.Click<UiCardAdvancedPanel>("YingXiongTuPo/YingXiongTuPoButton");
        var risen = game.Panel<UIUpSuccessPanel>();
        game.Read("Breakthrough!");
        game.Click<UIUpSuccessPanel>("Bg");
        game.Wait(1);
        game.Read("Unlocks a skill");
        Assert.True(risen.IsVisible(), "the first click reveals the small skill");
        if (isFirst)
            game.Shot("UIUpSuccess-new-keeper-skill");
        game.Click<UIUpSuccessPanel>("Bg");
        game.UntilHidden<UIUpSuccessPanel>();
        Assert.Equal(2, game.Server.Read(Playthrough.DefaultName).Cards[hero].Quality);
        game.Click<UiCardAdvancedPanel>("AnchorTopLeft/ButtonBack");
        game.Panel<UiCard>();
        BackToCity(game);
    }

    /// <summary>Raises the small skill while the points last, and enhances the first part twice.</summary>
    private static void RaiseSkillsAndParts(Playthrough game, int hero)
    {
        var screen = HeroScreen.Open(game, hero);

        // Potions first, a level at a time, up to the team's level.
        for (int levels = 0; levels < MostLevels && Shown.Level < Player.TeamLevel && HasPotions; levels++)
        {
            int level = Shown.Level;
            game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
            game.UntilAnswered();
            game.Until(() => Shown.Level > level || !HasPotions, "the next level");
            game.Wait(0.6f);
        }

        game.ClickText("Skills");
        var row = screen.Root.Require("UiCardSkill/UiCardSkillItem1");
        Assert.True(row.Require("ShengJiButton").Active, "the second row is open at quality 2");
        Assert.False(row.Require("JieSuo").Active);
        int small = Shown.Skills[1];
        game.Click(row.Require("ShengJiButton"));
        game.UntilAnswered();
        game.Until(() => Shown.Skills[1] == small + 1, "the small skill's next level");
        game.Wait(0.6f);
        if (Player.SkillPoint?.Value > 0)
        {
            int big = Shown.Skills[2];
            game.Click<UiCard>("UiCardSkill/UiCardSkillItem0/ShengJiButton");
            game.UntilAnswered();
            game.Until(() => Shown.Skills[2] == big + 1, "the big skill's next level");
            game.Wait(0.6f);
        }

        game.ClickText("Growth");
        game.Click<UiCard>("UiCardProperty/ScrollViewBody/ScrollView/Grid/UiCardAdvanced/Talent1");
        game.Panel<UiCardAdvancedPanel>();
        game.Click<UiCardAdvancedPanel>("TalentTab/QiangHua");
        int enhanced = Shown.StepEnhanceLevel[0];
        for (int times = 0; times < 2; times++)
        {
            game.Click<UiCardAdvancedPanel>("QiangHua/QiangHua1/QiangHua1Button");
            game.UntilAnswered();
            game.Wait(1);
        }
        Assert.True(
            game.Server.Read(Playthrough.DefaultName).Cards[hero].StepEnhanceLevel[0] >= enhanced + 2,
            "two enhancements"
        );
        game.Click<UiCardAdvancedPanel>("AnchorTopLeft/ButtonBack");
        game.Panel<UiCard>();
        BackToCity(game);
    }

    /// <summary>A level by the button: the smallest potions first, no more than it takes to reach the next level.</summary>
    private static void LevelOnce(Playthrough game)
    {
        var before = game.Server.Read(Playthrough.DefaultName);
        var hero = before.Cards[Shown.Id];
        int toPass = Table<LevelCardData>.me.Require(hero.Level).Exp - hero.Exp;
        int each = Table<ItemData>.me.Require(SmallPotion).Value;
        game.Click<UiCard>("UiCardMain/ButtonUpgradeLevel");
        game.UntilAnswered();
        game.Until(() => Shown.Level > hero.Level, "the next level");
        int spent = before.Bag.Item[SmallPotion] - game.Server.Read(Playthrough.DefaultName).Bag.Item[SmallPotion];
        Assert.Equal((toPass + each - 1) / each, spent);
    }
}
