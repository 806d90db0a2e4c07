using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>
/// The tower over a day's turn, as a keeper who has won a floor reads it: the purse letter, the rules page, the top
/// list and the climbing rewards give one rank and one floor, and the new run stands on the floor with his own team.
/// </summary>
public sealed class TowerStandingsScenarios
{
    private const string Purse = "The tower's purse";

    /// <summary>The game's day turns at midnight at UTC+8.</summary>
    private static readonly TimeSpan GameZone = TimeSpan.FromHours(8);

    private static Tower Tower => UserData.Player.Tower;

    [Fact]
    public Task One_won_floor_and_a_day_s_turn_give_one_rank_one_floor_and_the_keeper_s_own_team() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();

            // Floor 1 won on its hard lineup, for three stars, with the lineup's one-key fill.
            var tower = TowerScenarios.EnterTower(game);
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
            game.Click<UiQianCengTaListPanel>("Easy/KunNan/XiaYiBu");
            var lineup = game.Panel<UiQianCengGrid>();
            game.Click<UiQianCengGrid>("OneNum");
            string power = lineup.Root.Require<Label>("powerLabel").Text;
            var five = lineup
                .UpGridCard.Where(cell => cell.Card is not null)
                .Select(cell => cell.Card!.card.Id)
                .Order();
            game.Click<UiQianCengGrid>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            game.Panel<UiWin>();
            game.ClickText("Continue");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => tower.isClosePanel && tower.mSceneCS is not null, "the climb to end", patience: 12);
            game.Read("Floors passed 1   Stars won 3   Stars left 3");

            // The day turns: the morning's letter gives the keeper's rank among the climbers.
            var now = game.Calendar.GetUtcNow().ToOffset(GameZone);
            game.Calendar.Advance(now.Date.AddDays(1).AddMinutes(30) - now.DateTime);
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();
            var letter = game
                .Server.Read(Playthrough.DefaultName)
                .Mail.Mails.Values.Where(mail => mail.Title == Purse)
                .MaxBy(mail => mail.Id)!;
            int rank = Number(letter.Content.Split("You are ranked ")[1].Split(' ')[0]);
            game.ClickText("Mail");
            game.Panel<UIEmail>();
            game.Read($"You are ranked {rank} among the tower's climbers.");
            game.Shot("MailRead-tower-purse");
            game.Click<UIEmail>("ButtonClose");
            game.Panel<UiMain>();

            // The new run begins at floor 1 with the team that climbed, not the tower's first figures.
            tower = TowerScenarios.EnterTower(game);
            game.Read("Floor 1");
            Assert.Equal(five, DataManager.getQCTdata().cardids.Where(id => id != 0).Order());
            game.Shot("QianCengTaPanel-next-day");

            // The rules page gives the letter's rank; the top list, being the first fifty, leaves out
            // a keeper who stands below them and says so.
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChaKanGuiZe");
            game.Panel<UiQCTRolePanel>();
            game.Read($"Your rank: {rank}");
            game.Click<UiQCTRolePanel>("ButtonClose");
            game.UntilHidden<UiQCTRolePanel>();
            var top = OpenTop(game);
            if (rank > TowerRanks.Shown)
            {
                game.Read("You are not on the list yet.");
                Assert.DoesNotContain(Rows(top), row => row.name == UserData.Player.User.Nick);
            }
            else
                Assert.Equal(UserData.Player.User.Nick, Rows(top)[rank - 1].name);
            game.Shot("QCTTop-below");
            game.Click<UiQCTTopPanel>("ButtonClose");
            game.UntilHidden<UiQCTTopPanel>();
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChengJiuJiangLi");
            game.Panel<UiQianCengTaRankPanel>();
            game.Read("Highest floor reached: 2");
            game.Click<UiQianCengTaRankPanel>("CloseButton");
            game.UntilHidden<UiQianCengTaRankPanel>();

            // A keeper who has climbed as high as the thirtieth of the city stands on the list at the rank that the
            // rules page gives, with the floor that the climbing rewards count, the stars won and the climbing team's
            // power as its lineup adds it up.
            int high = TowerRanks.FloorOf(30);
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Tower.HistoryProgress = high);
            Tower.HistoryProgress = high;
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChaKanGuiZe");
            game.Panel<UiQCTRolePanel>();
            game.UntilAnswered();
            rank = DataManager.getQCTdata().mIndex;
            Assert.InRange(rank, 1, 30);
            game.Read($"Your rank: {rank}");
            game.Click<UiQCTRolePanel>("ButtonClose");
            game.UntilHidden<UiQCTRolePanel>();
            top = OpenTop(game);
            game.Read($"Rank {rank}");
            var own = Rows(top)[rank - 1];
            Assert.Equal((UserData.Player.User.Nick, power, $"{high}", "3"), own);
            Assert.All(Rows(top).Take(rank - 1), row => Assert.True(Number(row.floor) > high, row.name));
            Assert.All(Rows(top).Skip(rank), row => Assert.True(Number(row.floor) <= high, row.name));
            game.Audit(top);
            game.Shot("QCTTop-listed");
            game.Click<UiQCTTopPanel>("ButtonClose");
            game.UntilHidden<UiQCTTopPanel>();
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChengJiuJiangLi");
            game.Panel<UiQianCengTaRankPanel>();
            game.Read($"Highest floor reached: {high}");
        });

    /// <summary>
    /// A tester's floor stands ready to fight, also above a floor of buffs and after a won floor: no choice of buffs
    /// that were never offered opens, whose Done the stand-in could only refuse.
    /// </summary>
    [Fact]
    public Task A_floor_set_by_the_tester_stands_ready_to_fight_with_no_empty_choice_of_buffs() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Tower.PreviousResult = true);
            GM.me.Run("# tower 1 58");
            game.UntilAnswered();
            var tower = TowerScenarios.EnterTower(game);
            game.Read("Floor 58");
            game.Wait(1);
            Assert.False(game.IsShowing<UiQianCengTaBuffPanel>());
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
            game.Shot("QianCengTaListPanel-tester-floor");
        });

    private static int Number(string text) => int.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    private static UiQCTTopPanel OpenTop(Playthrough game)
    {
        game.Click<UiQianCengTaPanel>("AnNiuQu/ChongXinKaiShi");
        var top = game.Panel<UiQCTTopPanel>();
        game.UntilAnswered();
        game.Until(() => Rows(top).Count == TowerRanks.Shown, "the top list");
        return top;
    }

    /// <summary>The list's rows in order: name, power, floor and stars, as they read.</summary>
    private static List<(string name, string power, string floor, string stars)> Rows(UiQCTTopPanel top) =>
        [
            .. top
                .Root.Require("ScrollViewBody/ScrollView/Grid")
                .Children.Where(row => row.Active)
                .OrderByDescending(row => row.LocalPosition.Y)
                .Select(row =>
                    (
                        row.Require<Label>("TouXiangXinXi/MingZi").Text,
                        row.Require<Label>("TouXiangXinXi/ZhanDouLi/ZhanLi").Text,
                        row.Require<Label>("XinXi/JiFen").Text,
                        row.Require<Label>("XinXi/XingShu").Text
                    )
                ),
        ];
}
