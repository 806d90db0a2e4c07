using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The Arena place of a keeper who has never put a lineup together, while the keeper is away.</summary>
public sealed class ArenaDefenceScenarios
{
    private static Player Player => UserData.Player;

    private static string DefencePower(Playthrough game) =>
        game.Panel<UIArena>().Root.Require<Label>("FangShouZhenRong/ZhanDouLiZhi").Text;

    private static void OpenFromHall(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        game.Until(() => hall.m_curActivityId == 3 && hall.m_GotoBtn.Active, "the Arena centred");
        game.Click(hall.m_GotoBtn);
        game.Panel<UIArena>();
        game.UntilAnswered();
    }

    [Fact]
    public Task A_keeper_without_a_main_lineup_or_a_saved_defence_is_defended_by_their_strongest_heroes() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                foreach (var id in call.Player.Cards.Keys.ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 80, GrowthCurve.MaxStar, GrowthCurve.MaxQuality);
                // Past the tutorial by the tester's word, the keeper has never set a lineup.
                call.Player.Embattle = Lineups.Of([]);
            });
            GmChat.Say(game, "# arena 500");

            // The Arena shows the heroes that defend the place, with their power.
            OpenFromHall(game);
            Assert.NotEqual("0", DefencePower(game));
            Assert.Contains(Player.Arena.DefenseEmbattle.Heros, id => id != 0);
            int place = Player.Arena.TopData!.Position;
            Assert.Equal(499, place);
            game.Click<UIArena>("AnchorTopLeft/ButtonBack");

            // Five hours away, the rivals below challenge five times, and the defence holds the place.
            game.Calendar.Advance(TimeSpan.FromHours(5));
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            OpenFromHall(game);
            Assert.Equal(place, Player.Arena.TopData!.Position);
            game.Read($"{place + 1}");
            Assert.NotEqual("0", DefencePower(game));

            // A held defence says "Won" on its row, and its replay ends on the victory, not on a defeat.
            game.ClickText("Records");
            var records = game.Panel<UIArenaRecord>();
            var logs = DataManager.getArenaData().mArenaLog.Logs;
            game.Until(() => logs.Count(log => !log.IsAttacker && !log.IsWin) == 5, "five held defences");
            var row = records.Root.Require("ScrollViewBody/ScrollView/Grid").Children.First(row => !row.IsGone);
            Assert.True(row.Require("ShengFu/Sheng").Active);
            game.Read("Won");
            game.Click(row.Require("Bofang"));
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Panel<UiWinArena>();
            Assert.False(game.IsShowing<UIBattleFail>());
            game.Shot("ArenaWinPanel-defence-replay");
            game.Click<UiWinArena>("ButtonNext");
            game.Panel<UIArenaRecord>();
        });

    [Fact]
    public Task An_unsaved_defence_stays_the_main_lineup_while_a_practice_bout_is_fought_with_another_team() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                call.Player.Vigour.Value = 60;
                foreach (var id in call.Player.Cards.Keys.Concat([1002, 1003, 1004]).ToList())
                    call.Player.Cards[id] = NewCards.Raised(id, 60, star: 3, quality: 5);
            });
            Playthrough.OpenHeroPlaces();
            GmChat.Say(game, "# arena 500");
            int[] main = [.. Player.Embattle.Heros.Where(id => id != 0)];

            OpenFromHall(game);
            var before = DefencePower(game);
            Assert.Equal(main, Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0));
            game.Click<UIArena>("AnchorTopLeft/ButtonBack");

            // A practice bout with every place filled: a team of more heroes than the main lineup.
            game.Panel<UiActivityMainScene>().onMoveFinish(HallEntry.Practice);
            game.Click(game.Panel<UiActivityMainScene>().m_GotoBtn);
            game.Panel<UIActivityTrian>();
            game.Click<UIActivityTrian>("XiuXing1/YiJi/Tu");
            game.Click<UIActivityTrian>("XiuXing1/ErJi/ScrollViewBody/ScrollView/Grid/NanDu1");
            game.ClickText("Battle");
            game.Click<UIGrid1Train>("OneNum");
            Assert.True(LineupGroup.Heroes.Placed().Length > main.Length);
            game.Click<UIGrid1Train>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.UntilAnswered();
            game.ClickText("Continue");
            game.Panel<UIActivityTrian>();
            game.Press(Key.Escape);
            game.Panel<UiActivityMainScene>();

            // Back the next day, the Arena is still defended by the main lineup, at the figure it showed.
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            OpenFromHall(game);
            Assert.Equal(main, Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0));
            Assert.Equal(before, DefencePower(game));
        });

    [Fact]
    public Task A_defence_the_keeper_never_set_stays_as_it_was_shown_when_new_heroes_come_and_an_attack_is_fought() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                // Past the tutorial by the tester's word, the keeper has never set a lineup.
                call.Player.Embattle = Lineups.Of([]);
            });
            Playthrough.OpenHeroPlaces();
            OpenFromHall(game);
            int[] shown = [.. Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0)];
            Assert.NotEmpty(shown);
            game.Click<UIArena>("AnchorTopLeft/ButtonBack");
            game.Press(Key.Escape);

            // Every hero joins, and the first attack fields the strongest of them by one key.
            GmChat.Say(game, "# allcard");
            OpenFromHall(game);
            game.Click<UIArena>("DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi3/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            Assert.NotEqual(shown, LineupGroup.Heroes.Placed());
            WinAndComeBack(game);

            // The defence is the one the Arena showed, after the attack and after a new session alike.
            Assert.Equal(shown, Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0));
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            OpenFromHall(game);
            Assert.Equal(shown, Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0));
        });

    /// <summary>
    /// A keeper with no main lineup who reaches the Arena's level by a tester's command, and takes more heroes after:
    /// the Arena shows the heroes that the place is kept by before any fight, and the same heroes after an attack.
    /// </summary>
    [Fact]
    public Task A_defence_the_keeper_never_set_is_shown_before_the_first_fight_as_it_is_fought() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(3);
                call.Player.Embattle = Lineups.Of([]);
            });
            foreach (var line in new[] { "# teamexp 99999999", "# allcard", "# upcard 70" })
            {
                GM.me.Run(line);
                game.UntilAnswered();
            }
            Playthrough.OpenHeroPlaces();
            PanelManage.me.HideAll();
            Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.MainPanel, GameData.MainSceneName);
            game.Panel<UiMain>();
            OpenFromHall(game);
            int[] Kept() =>
                [.. game.Server.Read(Playthrough.DefaultName).Arena.DefenseEmbattle.Heros.Where(id => id != 0)];
            int[] shown = [.. Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0)];
            var power = DefencePower(game);
            game.Shot("ArenaPanel-kept-defence");
            Assert.NotEqual("0", power);
            Assert.Equal(Kept(), shown);

            game.Click<UIArena>("DuiZhanXinXi/WanJiaXinXi/WanJiaXinXi3/TiaoZhan");
            game.Click<UIGrid1ArenaAttack>("OneNum");
            WinAndComeBack(game);
            Assert.Equal(shown, Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0));
            Assert.Equal(Kept(), shown);
            Assert.Equal(power, DefencePower(game));
        });

    /// <summary>
    /// A new keeper without a hero, named and past the tutorial, who types the team's levels and every hero into the
    /// chat and goes straight to the Arena: the defence it shows is the one its place is kept by, before any fight.
    /// </summary>
    [Fact]
    public Task A_late_keeper_who_goes_from_the_chat_to_the_Arena_sees_the_defence_that_keeps_the_place() =>
        Scenario.Play(game =>
        {
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    call.Player.Guide = new() { Sequeue = GuideManager.Skipped, OpenFunc = ulong.MaxValue };
                    call.Player.User.Nick = "Keeper Wren";
                }
            );
            game.Gm = true;
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            var hub = game.Panel<UiMain>();
            game.UntilAnswered();
            Assert.Empty(Player.Cards);

            foreach (var line in new[] { "# teamexp 99999999", "# allcard" })
            {
                game.Press(Key.Return);
                var chat = game.Panel<UIChat>();
                game.Type(chat.Root.Require("ShuRuKuang/Input"), line);
                game.ClickText("Send");
                game.UntilAnswered();
                game.Read($"{line}: done.");
                // The levels' pop-ups and the words of what they open are clicked away, one by one, then the chat.
                for (var clicks = 0; !game.CanClick(hub.m_instanceBtn); clicks++)
                {
                    Assert.True(clicks < 200, "pop-ups still over the city");
                    if (game.IsShowing<UiTeamUpdate>())
                        game.ClickText("Onward");
                    else if (game.CanClick(chat.Root.Require("BackSprite")))
                        game.Click(chat.Root.Require("BackSprite"));
                    else
                        game.ClickAt(new(5, 5));
                    game.Wait(0.3f);
                }
            }

            OpenFromHall(game);
            var kept = game.Server.Read(Playthrough.DefaultName).Arena.DefenseEmbattle;
            int[] keptHeroes = [.. kept.Heros.Where(id => id != 0)];
            Assert.NotEmpty(keptHeroes);
            int keptPower =
                keptHeroes.Concat(kept.Helps.Where(id => id != 0)).Sum(id => CardList.me.GetSingleCard(id)!.card.Fp)
                + (kept.Animals ?? []).Where(id => id != 0).Sum(id => CardList.me.GetSingleGodCard(id)!.card.Fp);
            game.Shot("ArenaPanel-late-keeper-defence");
            Assert.Equal(keptHeroes, Player.Arena.DefenseEmbattle.Heros.Where(id => id != 0));
            Assert.Equal(UserData.me.getPowerStr(keptPower), DefencePower(game));
            Assert.Equal(
                keptHeroes.Length,
                game.Panel<UIArena>()
                    .Root.Require("FangShouZhenRong/FangShouZhenRongGrid")
                    .Children.Count(c => c.IsActiveInScene)
            );
        });

    [Fact]
    public Task A_defence_of_five_heroes_and_a_beast_stands_apart_from_Adjust_at_every_shape() =>
        Scenario.Play(game =>
        {
            const int Cinderpaw = 100001;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(60);
                int[] five = [1001, 1002, 1003, 1004, 1005];
                foreach (var id in five)
                    call.Player.Cards[id] = NewCards.Raised(id, 60, star: 3, quality: 6);
                call.Player.Cards[Cinderpaw] = NewCards.Raised(Cinderpaw, 20, star: 1, quality: 1);
                call.Player.Arena.DefenseEmbattle = Lineups.Of(five, Cinderpaw);
            });
            OpenFromHall(game);
            var strip = game.Panel<UIArena>().Root.Require("FangShouZhenRong");
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                game.Step();
                game.Shot($"ArenaPanel-defence-{width}x{height}");
                var heroes = strip
                    .Require("FangShouZhenRongGrid")
                    .Children.Where(cell => cell.IsActiveInScene)
                    .ToList();
                Assert.Equal(5, heroes.Count);
                Rect[] pieces =
                [
                    .. heroes.Select(cell => cell.Require("Sprite").CanvasBounds()),
                    strip.Require("ShenShouIcon/Base").CanvasBounds(),
                    strip.Require("TiaoZheng").CanvasBounds(),
                ];
                var frame = strip.CanvasBounds();
                for (var i = 0; i < pieces.Length; i++)
                {
                    Assert.True(frame.Contains(pieces[i]), $"piece {i} {pieces[i]} leaves the strip {frame}");
                    for (var j = i + 1; j < pieces.Length; j++)
                        Assert.True(
                            pieces[i].Max.X + 8 <= pieces[j].Min.X,
                            $"at {width}x{height} piece {i} {pieces[i]} meets piece {j} {pieces[j]}"
                        );
                }
            }
        });

    /// <summary>The lineup that the attack shows goes to battle and wins, and its victory leads back to the Arena.</summary>
    private static void WinAndComeBack(Playthrough game)
    {
        game.Click<UIGrid1ArenaAttack>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
        game.FinishBattle();
        game.UntilAnswered();
        game.Click<UiWinArena>("ButtonNext");
        if (game.IsShowing<UiArenaReward>())
            game.Click<UiArenaReward>("Button");
        game.Panel<UIArena>();
        game.UntilAnswered();
    }
}
