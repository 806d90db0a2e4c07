/*
 * Plays the lineup pages from the choice of heroes, gods and aids, through the team check, to the
 * battle or the saved defence. The placed ids live in one flat array in GameData, reached here as
 * Lineup, which the pages write and the scenarios read after each click or drag. A scenario first
 * prepares a player at a set level, opens a lineup by stage or by mode, and then moves on with the
 * page's own buttons. Results are checked on the panels, in the requests sent to the server and in
 * the figures of the heroes in battle. The last scenario measures the layout of the hero list at
 * several window sizes.
 */
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class LineupScenarios
{
    /// <summary>
    /// The ids of the three god cards. They are fielded in the gods' part of the lineup and looked
    /// up apart from the hero cards.
    /// </summary>
    private const int Fox = 100001;
    private const int Turtle = 100002;
    private const int Heron = 100003;

    /// <summary>
    /// The hero ids 1001 to 1014: the second argument of Range is a count, not the last id.
    /// </summary>
    private static readonly int[] Heroes = [.. Enumerable.Range(1001, 14)];

    /// <summary>
    /// Fetched anew at each use, so it shows the present lineup. Each position holds a card id, or
    /// 0 when empty; the six hero places come first, and the ranges in UtilsGrid mark off the gods
    /// and the aids.
    /// </summary>
    private static int[] Lineup => GameData.Ins.m_gridTempArr;

    /// <summary>
    /// Works with a team at level 2 and three heroes, of whom two can stand at once, and follows
    /// one arrangement from the lineup page through a refused start to a later visit.
    /// </summary>
    [Fact]
    public Task A_newcomer_places_heroes_swaps_them_and_starts_after_a_refusal() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10103, level: 2, 1001, 1031, 1010));
            var lineup = game.OpenLineup(10103);
            // The lineup and the team check that follows stand over the mission background.
            var mission = Assets.Load<Texture>("UiTexUseCode/Mission/BgMission");
            Assert.NotNull(mission);
            Assert.Same(mission, lineup.Root.Require<Picture>("BgPic").Texture);
            game.Read("1-4 to unlock");
            // The lineup opens with heroes already in it. A click on a placed hero's card takes
            // them out, so this empties the board and lets the confirmation below be refused.
            foreach (var placed in LineupGroup.Heroes.Placed())
                game.Click(lineup.getCreateObj(placed));
            game.ClickText("Confirm");
            game.Read("at least one hero");
            game.Wait(2);
            game.ClickText("Beasts");
            game.Read("Clear stage 2-10");

            // The first two clicks give [1010, 1001, 0], and the third hero is refused because
            // place 3 is locked. Clicking the cell at index 0 then takes 1010 out and leaves [0,
            // 1001, 0]: the others do not move up to close the gap.
            game.Click(lineup.getCreateObj(1010));
            game.Click(lineup.getCreateObj(1001));
            game.Click(lineup.getCreateObj(1031));
            game.Read("Place 3 is still locked");
            game.Click(lineup.UpGridCard[0].Owner);
            Assert.Equal([0, 1001, 0], Lineup[..3]);
            Assert.Equal(1001, lineup.UpGridCard[0].Card?.data.Id);
            // The emptied position shows nothing of the card that stood there.
            string[] parts =
            [
                "Base",
                "Icon",
                "Level",
                "Profession",
                "Talent",
                "Name",
                "Stars",
                "DuiHao",
                "Boss",
                "TuiJian",
            ];
            Assert.All(parts, part => Assert.False(lineup.UpGridCard[1].Owner.Require("Face/" + part).Active, part));
            // A hero is put into the first empty place, here index 0, and not after the last one
            // placed.
            game.Click(lineup.getCreateObj(1031));
            Assert.Equal([1031, 1001, 0], Lineup[..3]);
            game.Wait(3);
            game.Shot("Lineup-newcomer");

            game.ClickText("Confirm");
            var check = game.Panel<UiCheckTeam>();
            Assert.Same(mission, check.Root.Require<Picture>("BgPic").Texture);
            // The stage's Dusk Bandits stand in the flanks: nobody across from a Bandit counters it or is countered.
            game.Read("Dusk Bandit");
            Assert.DoesNotContain("Advantage", game.Texts);
            // The enemy's side is headed by its name alone, and nobody stands beside the two lineups.
            Assert.Equal("Enemy", check.Root.Require<Label>("Enemy/Band/Title").Text);
            // Find returns null for a missing node, where Require would fail, so it serves to
            // prove the absence.
            Assert.Null(check.Root.Find("EnemyChampion"));
            // A monster's cell is no hero's: it shows no stars.
            Assert.All(
                check
                    .Root.Require("ContentList2")
                    .Tree()
                    .Select(node => node.Get<UIGrid1Item>())
                    .OfType<UIGrid1Item>()
                    .Where(cell => cell.Card is not null),
                cell =>
                {
                    Assert.Equal(Lanternfall.Battle.RoleData.MonsterType, cell.Type);
                    // The stars are hidden by a scale of zero, so the scale is checked and not the
                    // active flag.
                    Assert.All(
                        cell.Owner.Require("Face/Stars").Children,
                        star => Assert.Equal(Vector3.Zero, star.LocalScale)
                    );
                }
            );
            // The marks over the board belong to the dragging and the "Advantage" arrows to the
            // standing lineup, so the drag is examined before the drop, when the marks show
            // without the arrows, and after it, when this is reversed.
            var marks = check.Root.Require<KeZhiControl>("JianTou");
            // Isaude, a magician, carried over the board marks the swordsmen she counters, and set across from one
            // she counters it.
            game.Drag(
                check.UpGridCard[1].Owner,
                check.UpGridCard[0].Owner,
                beforeDrop: () =>
                {
                    game.Shot("Lineup-dragging");
                    Assert.Contains(marks.pEnemyBg, mark => mark.Active);
                    Assert.DoesNotContain("Advantage", game.Texts);
                }
            );
            Assert.DoesNotContain(marks.pEnemyBg, mark => mark.Active);
            game.Read("Advantage");
            // The lanes' arrows blink: three seconds shown, three hidden.
            game.Wait(3.2f);
            // Counted from the drop, the arrows show until second 3, hide until second 6 and then
            // show again. The checks fall at about 3.2 and 6.2 seconds, shortly after each change.
            Assert.DoesNotContain("Advantage", game.Texts);
            game.Wait(3);
            game.Read("Advantage");
            game.Drag(check.UpGridCard[0].Owner, check.UpGridCard[5].Owner);
            game.Drag(check.UpGridCard[1].Owner, check.m_battle_Btn);
            game.Click(check.UpGridCard[1].Owner);
            // From [1031, 1001, 0, 0, 0, 0] the first drag swaps places 0 and 1, and the second
            // moves 1001 from place 0 to the empty place 5. The drag onto the fight button and the
            // click on a cell change nothing.
            int[] arranged = [0, 1031, 0, 0, 0, 1001];
            Assert.Equal(arranged, Lineup[..6]);

            // The clearance is removed from the server's save after the client has opened the
            // stage, so the request is really sent and the refusal comes from the server. It is
            // put back before the second try.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Instance.Instances.Remove(10102));
            game.ClickText("Fight!");
            game.Read("Clear the stage before");
            game.Server.Edit(Playthrough.DefaultName, call => Stages.ClearUpTo(call.Player, 10102));
            game.Click(check.UpGridCard[1].Owner);
            game.ClickText("Fight!");
            game.UntilBattleBegins();

            var starts = game.Network.Sent.Where(request => request.Path == Net.ReqURL.INSTANCE_START);
            // Both the refused and the accepted start must carry the same lineup, six ids joined
            // by hyphens with 0 for an empty place. This shows that the refusal did not disturb
            // the arrangement.
            Assert.Equal(["0-1031-0-0-0-1001", "0-1031-0-0-0-1001"], starts.Select(request => request.Form["heros"]));
            game.FinishBattle();
            // With the pages closed and the lineup opened afresh, the arrangement that went to
            // battle must come back, gaps included.
            PanelManage.me.HideAll();
            game.OpenLineup(10103);
            Assert.Equal(arranged, Lineup[..6]);
        });

    /// <summary>
    /// Follows a team at level 25 through every part of the lineup, and ends by recomputing the
    /// attack and health of each hero in battle from the gods and aids that were placed.
    /// </summary>
    [Fact]
    public Task A_veteran_fills_with_one_key_and_chooses_a_god_and_aids() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10410, level: 25, [.. Heroes, Fox, Turtle, Heron]));
            var lineup = game.OpenLineup(10410);
            game.ClickText("Auto Fill");
            // One press fills all the groups: five heroes, then two, two and none in the groups
            // that follow, each as far as its open places allow.
            Assert.Equal([5, 2, 2, 0], LineupGroups.All.Select(group => group.Placed().Length));
            // Six cells a row, 120 apart, rows 140 apart: the thirteenth opens the third row.
            var listed = lineup.Root.Require("ContentList/ScrollViewList/Scroll View/grid").Children;
            // The first cell stands at (-290, 50). Index 12 is row 2, column 0, so Y is 50 - 2 *
            // 140 = -230; index 5 ends the first row, so X is -290 + 5 * 120 = 310.
            Assert.Equal(new Vector3(-290, -230, 0), listed[12].LocalPosition);
            Assert.Equal(new Vector3(310, 50, 0), listed[5].LocalPosition);
            Assert.Equal(Lineup[UtilsGrid.Gods.Start], GameData.Ins.mCurrentGridSelectGodId);
            // The marker of the chosen god stands on the first god position.
            var marker = lineup.Root.Require("Bg/BuZhenTuShenShou/TeXiao");
            Assert.True(marker.Active);
            Assert.Equal(lineup.Root.Require("Bg/BuZhenTuShenShou/1").LocalPosition, marker.LocalPosition);
            // The formation's cells are smaller than the listed ones.
            Assert.All(lineup.UpGridCard, cell => Assert.Equal(new Vector3(0.8f, 0.8f, 1), cell.Owner.LocalScale));
            game.Wait(1);
            game.Audit(lineup);
            game.Shot("Lineup-filled");

            game.ClickText("Beasts");
            foreach (var god in LineupGroup.Gods.Placed())
                game.Click(lineup.getCreateObj(god));
            // With no god placed the choice falls to 0, and the marker has nothing to stand on.
            Assert.Equal(0, GameData.Ins.mCurrentGridSelectGodId);
            Assert.False(marker.Active);
            // The order matters for what follows: Heron takes the first place, Fox the second, and
            // Turtle is refused for want of a third.
            foreach (var god in (int[])[Heron, Fox, Turtle])
                game.Click(lineup.getCreateObj(god));
            game.Read("Place 3 is still locked");
            // Two god places are open; the third keeps its lock and says which team level opens it.
            var third = lineup.Root.Require("Bg/BuZhenTuShenShou/3");
            Assert.False(lineup.Root.Require("Bg/BuZhenTuShenShou/2/Suo").Active);
            Assert.True(third.Require("Suo").Active);
            // The unlock entry of the third place is at index 1, and the level it names must
            // appear in the lock's text.
            var opensAt = Table<SystemUnlockData>.me.Require(Rules.LineupPlaces.GodUnlocks[1]).NeedLevel;
            Assert.Equal(StringManager.Format(455, opensAt), third.Require<Label>("TiaoJian").Text);
            Assert.Equal(0.8f, third.Require<UIGrid1Item>("Socket/herocard2").Owner.LocalScale.X);
            game.Click<UIGrid1Instance>("Bg/XuanZhongZu/2");
            Assert.Equal(Fox, GameData.Ins.mCurrentGridSelectGodId);
            game.Wait(4);
            game.Audit(lineup);
            game.Shot("Lineup-gods");
            // Taking out the chosen god must not leave the choice on an absent card: it passes to
            // Heron, the one still placed.
            game.Click(lineup.getCreateObj(Fox));
            Assert.Equal(Heron, GameData.Ins.mCurrentGridSelectGodId);

            game.ClickText("Aids I");
            // The aid's data is kept before the click, since the click empties the cell and its id
            // is needed to put the same card back.
            var aid = lineup.UpGridCard[1].Card!.data;
            game.Click(lineup.UpGridCard[1].Owner);
            game.ClickText("Heroes");
            game.ClickText("Confirm");
            game.Read("aid places are empty");
            game.ClickText("Cancel");
            // Professions are numbered from 1, so profession 1 picks "Swordsman" at index 0. The
            // filter is set to the aid's own profession so that its card is in the list.
            game.ClickText(((string[])["Swordsman", "Magician", "Fighter", "All-rounder"])[aid.CardProf - 1]);
            game.Click(lineup.getCreateObj(aid.Id));
            // Each of the five placed heroes gains a fifth of this aid's attack, and the message
            // gives the sum, cut to a whole number after the multiplication.
            game.Read($"Team Attack + {(int)(5 * (aid.FinalAttack * 0.2f))}");
            game.Shot("Lineup-aids");
            game.Wait(4);

            game.ClickText("Confirm");
            var check = game.Panel<UiCheckTeam>();
            game.Read("Skirl");
            // Each hero's name stands below its row of stars, on both sides.
            var cells = check.Root.GetAllInChildren<UIGrid1Item>().Where(cell => cell.Owner.IsActiveInScene).ToList();
            // Without this the loop below could pass over a page that holds no cards at all.
            Assert.Contains(cells, cell => cell.Card is not null);
            foreach (var cell in cells)
            {
                var name = cell.Owner.Require<Label>("Face/Name");
                if (!name.Owner.IsActiveInScene || name.PlainText.Length == 0)
                    continue;
                // The text's bounds are carried into canvas space, where the stars' bounds are
                // measured, so the two rectangles can be compared.
                var written = name.TextBounds.Transformed(name.Owner.ToCanvas());
                foreach (var star in cell.Owner.Require("Face/Stars").Children.Where(star => star.IsActiveInScene))
                    Assert.True(
                        star.CanvasBounds().Intersect(written).IsEmpty,
                        $"{name.PlainText} is written over its stars."
                    );
            }
            game.ClickText("Counters");
            game.Audit(check);
            game.Shot("Lineup-counters");
            // The chart lies over the whole page, its Back too: Escape, or a click anywhere, puts away the chart alone.
            var chart = check.Root.Require("KeZhiXiang");
            var back = check.Root.Require("AnchorTopLeft/Button_Back");
            game.Press(Engine.Key.Escape);
            game.Wait(0.5f);
            Assert.True(check.IsVisible());
            Assert.False(chart.Active);
            game.ClickText("Counters");
            // The click lands where Back lies, but the chart is over it and takes the click, so
            // the team check must stay open.
            game.ClickAt(back.ScreenBounds().Center);
            game.Wait(0.5f);
            Assert.True(check.IsVisible());
            Assert.False(chart.Active);
            game.ClickText("Counters");
            // The chart has to be put away first, or the next click would not reach the fight
            // button.
            game.ClickAt(Screen.Size / 2);
            game.ClickText("Fight!");
            game.UntilBattleBegins();
            // Heron was the chosen god when the lineup was confirmed, and the start request must
            // name that god.
            Assert.Equal($"{Heron}", game.Network.Sent.Last(sent => sent.Path == Net.ReqURL.INSTANCE_START).Form["ba"]);
            // Every hero who fights carries the placed gods' lineup talents and a fifth of each aid's attack and health,
            // as the lineup promised.
            var aids = Lineup[UtilsGrid.FirstAids.Start..UtilsGrid.SecondAids.End]
                .Where(id => id != 0)
                .Select(id => CardList.me.GetSingleCard(id)!.data);
            // The fifths are summed as fractions and cut once, in the assertion below. Two aids
            // with attack 104 give 20.8 + 20.8 = 41.6, so 41, where cutting each first would give
            // 40.
            var (attack, health) = aids.Aggregate(
                (0f, 0f),
                (sum, a) => (sum.Item1 + 0.2f * a.FinalAttack, sum.Item2 + 0.2f * a.FinalHp)
            );
            // And a twentieth of the placed gods' attack and health, summed over the gods before the cut, as the
            // lineup's bonus panel shows it.
            var gods = Lineup[UtilsGrid.Gods]
                .Where(id => id != 0)
                .Select(id => CardList.me.GetSingleGodCard(id)!.data)
                .ToList();
            Assert.NotEmpty(gods);
            // Each god's figure is cut to a whole number first, then the twentieth is taken of the
            // sum and cut again. Gods with attack 110 and 115 give 0.05 * 225 = 11.25, so 11;
            // cutting each share on its own would give 5 + 5 = 10.
            var godAttack = (int)(0.05f * gods.Sum(god => (int)god.FinalAttack));
            var godHealth = (int)(0.05f * gods.Sum(god => (int)god.FinalHp));
            // Were the bonus zero, the equalities below would hold even if the battle left it out.
            Assert.True(godAttack > 0 && godHealth > 0);
            // The properties lent by the gods are added position by position. Position 0 is used
            // below as attack and position 3 as health.
            var beast = gods.Select(god => DataManager.getGridData().getGodAllProperty(god.Id))
                .Aggregate((sum, lent) => [.. sum.Zip(lent, (a, b) => a + b)]);
            // Assert.All passes on an empty collection, so the heroes' presence is checked first.
            Assert.NotEmpty(BattleClient.me.Heroes);
            Assert.All(
                BattleClient.me.Heroes,
                hero =>
                {
                    var own = CardList.me.GetSingleCard(hero.data.Id)!.data;
                    // Four parts are added as whole numbers: the hero's own attack, the gods'
                    // talents, the aids' share and the gods' twentieth. Each is cut before the
                    // addition, so adding the fractions first could give one or more too many.
                    Assert.Equal((int)own.FinalAttack + beast[0] + (int)attack + godAttack, hero.data.Ap);
                    Assert.Equal((int)own.FinalHp + beast[3] + (int)health + godHealth, hero.data.MaxHp);
                }
            );
        });

    [Fact]
    public Task A_boss_is_introduced_and_the_battle_goes_on() =>
        Scenario.Play(game =>
        {
            const int stageId = 10210;
            game.LogIn(prepare: call => Playthrough.Prepare(call, stageId, level: 17, Heroes[..5]));
            game.OpenLineup(stageId);
            // Skipping is turned off before the fight, so that the boss's introduction stops the
            // battle, and turned on again before the battle is finished.
            game.SkipsStories = false;
            game.FillLineupAndFight();
            game.FightUntil(game.IsShowing<UiBattleHeroShowPanel>, "the boss");
            var show = game.Panel<UiBattleHeroShowPanel>();
            Assert.Equal(PanelID.BattleHeroShow, show.id);
            Assert.All(
                Enumerable.Range(0, 2),
                n => Assert.False(show.Root.Require($"TweenParent/Name/ZiZhi/TweenObj/Num{n}/Jia").Active)
            );

            game.Wait(1);
            game.ClickAt(Screen.Size / 2);
            Assert.DoesNotContain("Continue", game.Texts);
            game.Read("Continue");
            game.Wait(2.5f);
            // The introduction belongs to the stage's last wave, whose BossShow names the card
            // shown and, through it, the skill whose name must be read.
            var wave = Table<InstanceData>.me.Require(stageId).LastWave()!;
            var boss = Table<CardTableData>.me.Require(wave.BossShow);
            game.Read(Table<SkillTableData>.me.Require(boss.BigSkill).SkillName);
            game.Audit(game.Panel<UiBattleHeroShowPanel>());
            game.Shot("BattleHeroShow-card");
            game.ClickText("Continue");
            game.SkipsStories = true;
            game.FinishBattle();

            // Once it has been seen, the wave's introduction is no longer due.
            Assert.False(DataManager.getBattleHeroShowData().IsShowHero(wave.Id));
            // The comparison is by reference: the enemy on the team check has data of its own, so
            // writing to it would leave the shared table row as it was.
            Assert.NotSame(boss, DataManager.getCheckTeamData().GetEnermyCard(wave.Boss1)!.data);
        });

    [Fact]
    public Task The_attack_bonus_against_the_world_boss_needs_thirty_diamonds() =>
        Scenario.Play(game =>
        {
            // One diamond short of the price, to test the boundary from below; 30 exactly must
            // then be enough.
            game.LogIn(prepare: call => call.Player.Diamond = 29);
            DataManager.getGridData().m_gridType = GridType.WorldBossGrid;
            Game.Open<UIGridWorldBoss>();
            game.Click<UIGridWorldBoss>("GongJiQiangHua");
            game.ClickText("Confirm");
            game.Read("enough diamonds");
            game.Shot("Lineup-attack-up");
            Assert.False(DataManager.getGridData().IsUpDamage);

            // The purse is topped up on the client's player while the page stays open, so the
            // second confirmation must look at the balance again.
            UserData.Player.Diamond = 30;
            game.ClickText("Confirm");
            game.Read("Attack Raised");
            Assert.True(DataManager.getGridData().IsUpDamage);
        });

    /// <summary>
    /// Drives the pages through their common base class, so each mode must offer the same fill and
    /// next buttons and end at the same team check.
    /// </summary>
    [Fact]
    public Task Every_modes_lineup_can_be_filled_and_leads_to_the_check() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10104, level: 2));
            (GridType, PanelID)[] modes =
            [
                (GridType.ArenaDefendGrid, PanelID.GridArenaDefendPanel),
                (GridType.ArenaChallengeGrid, PanelID.GridArenaAttackPanel),
                (GridType.TrialGrid, PanelID.GridTrialPanel),
                (GridType.TrainGrid, PanelID.GridTrainPanel),
                (GridType.GodAnimalGrid, PanelID.GridGodAnimalPanel),
                (GridType.EscortLandGrid, PanelID.GridEscortAttackLand),
                (GridType.EscortShipGrid, PanelID.GridEscortAttackShip),
                (GridType.EscortLandDefend, PanelID.SeaZhenRongGrid),
                (GridType.EscortShipDefend, PanelID.SeaMyBoatDefend),
                (GridType.LabourIns, PanelID.GridLabourInstance),
                (GridType.GuildMineGridDefend, PanelID.GuildMineGridDefend),
            ];
            foreach (var (mode, panel) in modes)
            {
                PanelManage.me.HideAll();
                // The mode is set before the panel opens, and the earlier panels are hidden so
                // that each round starts with none left open.
                DataManager.getGridData().m_gridType = mode;
                Game.Open(panel);
                var lineup = (UIGridBase)PanelManage.me.Require(panel);
                game.Click(lineup.objYiJian);
                game.Click(lineup.m_BtnNext);
                // Two heroes are expected because the third place is still locked for a team at
                // level 2, as in the newcomer's scenario.
                Assert.Equal(2, game.Panel<UiCheckTeam>().UpGridCard.Count(cell => cell.Card is not null));
            }
        });

    [Fact]
    public Task A_defending_lineup_is_saved_on_the_device_and_leads_back() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            DataManager.getGridData().m_gridType = GridType.WorldBossDefendGrid;
            // The main page is hidden first, so finding it after the save shows that saving led
            // back to it.
            game.Panel<UiMain>().Hide();
            Game.Open<UIGridWorldBossDefend>();
            game.ClickText("Auto Fill");
            var fielded = LineupGroup.Heroes.Placed();
            game.ClickText("Confirm");
            game.ClickText("Save");
            game.Panel<UiMain>();

            // The shared array outlives the page, so it is wiped here; otherwise the second
            // opening could show the old heroes without having loaded anything.
            Array.Clear(Lineup);
            Game.Open<UIGridWorldBossDefend>();
            // Two empty lineups would be equal as well, so the first must be shown to have held
            // someone.
            Assert.NotEmpty(fielded);
            Assert.Equal(fielded, LineupGroup.Heroes.Placed());
        });

    /// <summary>
    /// Measures on the screen in pixels at four window sizes, from 4:3 to wider than 16:9. The page
    /// is opened once and laid out anew for each size, so every round must leave the list as it
    /// found it.
    /// </summary>
    [Fact]
    public Task The_list_of_heroes_fills_its_well_from_edge_to_edge_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10410, level: 25, [.. Heroes, Fox, Turtle, Heron]));
            var lineup = game.OpenLineup(10410);
            var well = lineup.Root.Require("ContentList/ScrollViewList");
            var view = well.Require("Scroll View");
            var cells = view.Require("grid").Children.Where(cell => cell.Active).ToList();
            Assert.True(cells.Count > 6, "a second row");
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                // The order is needed: the new size, then the layout worked out from it, then one
                // frame to settle before any bounds are read.
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                var (box, seen) = (well.ScreenBounds(), view.ScreenBounds());
                // The union of the first six cells is the whole first row, since the list has six
                // columns.
                var row = cells.Take(6).Select(cell => cell.ScreenBounds()).Aggregate((a, b) => a.Union(b));
                // The row stands in the middle of the well, with no wide blank at either side.
                var (left, right) = (row.Min.X - box.Min.X, box.Max.X - row.Max.X);
                var shape = $"{width}x{height}";
                game.Shot($"Lineup-list-{shape}");
                Assert.True(left > 0 && right > 0, $"{shape}: the row {row} inside the well {box}");
                // The limits grow with the well. In one 1000 pixels wide, the two margins together
                // must stay under 150 and differ by less than 30.
                Assert.True(
                    left + right < 0.15f * box.Size.X && MathF.Abs(left - right) < 0.03f * box.Size.X,
                    $"{shape}: margins {left} and {right} beside the row in a well {box.Size.X} wide"
                );
                // The first row whole inside the view, and the second showing its faces under it.
                Assert.True(
                    seen.Min.Y <= row.Min.Y && row.Max.Y <= seen.Max.Y,
                    $"{shape}: the first row {row} in {seen}"
                );
                // Index 6 opens the second row. Y grows upwards, so its face is in view when its
                // lower edge is not below the view's.
                var face = cells[6].Require("Face/Icon").ScreenBounds();
                Assert.True(face.Min.Y >= seen.Min.Y, $"{shape}: the second row's face {face} in {seen}");
                // The well reaches down to the bottom edge, with no band bare below it.
                Assert.True(box.Min.Y <= 8 * UiRoot.PixelDensity, $"{shape}: {box.Min.Y} pixels bare below the well");
                // Every shape shows the second row whole, names and all, clear of the fade, with nothing moved up
                // under the header: the filters stand beside the list, inside the window and clear of it and the dais.
                var faded = seen.Grown(
                    new Vector2(0.5f, 0.5f - view.Require<DrawPanel>().Softness.Y * UiRoot.PixelDensity)
                );
                // The area called faded is the view grown by half a pixel sideways and, as a rule,
                // shrunk in height by the soft edge in pixels less that half. With a softness of
                // 10 and a density of 2, it loses 19.5 at the top and at the bottom.
                foreach (var cell in cells.Skip(6).Take(6))
                {
                    var name = cell.Require("Face/Name").ScreenBounds();
                    Assert.True(faded.Contains(name), $"{shape}: the second row's name {name} in {faded}");
                }
                var dais = lineup.Root.Require("Bg/Dais").ScreenBounds();
                // The four tabs named here choose the group and are left out; the tabs that remain
                // are the filters.
                foreach (
                    var filter in lineup
                        .Root.Require("Tab")
                        .Children.Where(tab => tab.Name is not ("YingXiong" or "ShenShou" or "YuanZhu1" or "YuanZhu2"))
                )
                {
                    // At 4:3 the tabs stand on the list's edge, as they are drawn to.
                    var tab = filter.ScreenBounds().Grown(-Vector2.One);
                    // The tab was shrunk by one pixel on each side, so one that merely touches the
                    // list's edge does not count as overlapping it.
                    Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(tab), $"{shape}: {filter.Name} at {tab}");
                    Assert.True(
                        tab.Intersect(box).IsEmpty && tab.Intersect(dais).IsEmpty,
                        $"{shape}: {filter.Name} at {tab} over the list {box} or the dais {dais}"
                    );
                }
                Assert.True(box.Max.Y <= dais.Min.Y, $"{shape}: the list {box} under the dais {dais}");
                // The list scrolls: turned to its end, its last row reads whole, names and all, clear of the fade.
                game.Scroll(view, -20);
                game.Wait(2);
                var clear = seen.Grown(
                    new Vector2(0.5f, 0.5f - view.Require<DrawPanel>().Softness.Y * UiRoot.PixelDensity)
                );
                // The integer division finds the first cell of the last row: with 14 cells, 13 / 6
                // * 6 = 12, so cells 12 and 13 are checked. Taking one off first matters for full
                // rows: 12 cells give 6, not 12, which would check nothing.
                foreach (var cell in cells.Skip((cells.Count - 1) / 6 * 6))
                {
                    var name = cell.Require("Face/Name").ScreenBounds();
                    Assert.True(clear.Contains(name), $"{shape}: the last row's name {name} in {clear}, scrolled");
                }
                // The list goes back to its top, because the next size measures the first row
                // there.
                view.Require<ScrollView>().ResetPosition();
            }
        });
}
