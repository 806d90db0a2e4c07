using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The trials hall's strip, and the practice grounds played from it as a new player would.</summary>
public sealed class HallScenarios
{
    private const int FirstBout = 70101;
    private static readonly int[] Starters = [1031, 1001, 1010, 1002];
    private const int Strong = 1003;

    private static Player Player => UserData.Player;

    private static ulong Bit(SystemUnlockType system) => 1UL << (int)system;

    [Fact]
    public Task An_entry_opened_by_a_level_up_offers_to_enter() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(14));
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            game.Wait(0.5f);
            TrialsHallStrip.TurnTo(game, hall, 5);
            game.Read("Level 22");
            GM.me.Run("# teamexp " + Enumerable.Range(14, 20).Sum(level => Table<LevelData>.me.Require(level).Exp));
            game.Until(() => Player.TeamLevel >= 24, "the team risen past level 24");
            game.ClickText("Onward");
            game.UntilHidden<UiTeamUpdate>();
            foreach (var entry in new[] { 5, 7 })
            {
                TrialsHallStrip.TurnTo(game, hall, entry);
                game.Until(() => hall.m_curActivityId == entry && hall.m_GotoBtn.Active, $"entry {entry} centred");
                game.Read("Enter");
                Assert.DoesNotContain(game.Texts, text => text.StartsWith("Level ", StringComparison.Ordinal));
                Assert.False(hall.m_SrollView.Items[entry].Require("Mask").Active);
            }
            game.Shot("ActivityMainScenePanel-levelled");
        });

    [Fact]
    public Task Every_card_in_sight_shows_its_name_whole_at_every_window_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(14));
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            game.Wait(0.5f);
            var view = hall.m_SrollView.Owner.GetInParents<ScrollView>()!.Panel.Owner;
            List<string> cut = [];
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                Screen.Resize(width, height);
                foreach (var centred in (int[])[3, 0, 1, 2, 4, 5, 6, 7, 8, 9, 3])
                {
                    TrialsHallStrip.TurnTo(game, hall, centred);
                    game.Until(() => hall.m_curActivityId == centred && hall.m_GotoBtn.Active, $"entry {centred}");
                    game.Wait(0.3f);
                    if (centred == 3)
                        game.Shot($"ActivityMainScenePanel-{width}x{height}");
                    else if (centred == 1)
                        game.Shot($"ActivityMainScenePanel-{width}x{height}-second");
                    var window = view.ScreenBounds().Intersect(new(Vector2.Zero, Screen.Size));
                    var panel = view.Require<DrawPanel>();
                    var soft = panel.Softness.X * view.ScreenBounds().Width / panel.Bounds.Width;
                    var clear = window.Grown(new Vector2(-soft, 0));
                    var cards = hall.m_SrollView.Items.Where(card => card.Active).ToArray();
                    foreach (var card in cards)
                    {
                        var name = card.Require("Name/Label");
                        var where = $"{width}x{height}, entry {centred} centred, {card.Name}";
                        // A card whose middle is clear of the window's soft edge names itself.
                        if (!name.Active)
                        {
                            if (clear.Contains(card.ScreenBounds().Center))
                                cut.Add($"{where}: no name");
                            // A ribbon without its name reads as a fault: it goes with the name, and so does the card.
                            if (card.Require<Sprite>("Name").Enabled)
                                cut.Add($"{where}: a bare ribbon");
                            if (card.Require<Widget>().Alpha > 0)
                                cut.Add($"{where}: a card drawn without its name");
                            continue;
                        }
                        var words = name.ScreenBounds();
                        if (!window.Contains(words))
                            cut.Add($"{where}: past the window's edge");
                        // Wider than the strip's seven cards, a card in sight rests whole inside the window.
                        if (width * 9 > height * 16 && !window.Contains(card.Require("Name").ScreenBounds()))
                            cut.Add($"{where}: cut by the window's edge");
                        foreach (var front in cards)
                            if (
                                front.Require<Widget>().Depth > card.Require<Widget>().Depth
                                && front.ScreenBounds().Intersect(words) is { Width: > 0, Height: > 0 }
                            )
                                cut.Add($"{where}: under {front.Name}");
                    }
                }
            }
            Assert.Empty(cut);
        });

    [Fact]
    public Task The_guides_move_to_an_entry_leaves_the_strip_on_its_wheel() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(14));
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            game.Wait(0.5f);
            var wheel = Playthrough.CentreOf(hall.Root.Require("Wheel/Ring"));
            GuideManager.me.m_curCanOpenId = HallEntry.Practice;
            hall.MoveTarget();
            game.Wait(1.5f);
            var card = Playthrough.CentreOf(hall.m_SrollView.Items[HallEntry.Practice]);
            Assert.True(Vector2.Distance(wheel, card) < 2, $"the card at {card}, the wheel at {wheel}");
        });

    [Fact]
    public Task The_strip_centres_an_entry_and_its_first_go_ends_its_glow() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(13);
                call.Player.Guide.ClickFunc &= ~(
                    Bit(SystemUnlockType.TrainOpen) | Bit(SystemUnlockType.GodInstanceOpen)
                );
            });
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            // The practice ground opens while the hall stands open, so the hub's lesson for it has not led here.
            GM.me.Run("# teamexp " + Table<LevelData>.me.Require(13).Exp);
            game.Until(() => Player.TeamLevel == 14, "the team risen to level 14");
            game.ClickText("Onward");
            game.UntilHidden<UiTeamUpdate>();
            game.CloseGoodNews();
            game.Wait(0.5f);
            game.Audit(hall);
            game.Shot("ActivityMainScenePanel");

            // The arena stands in the middle at first; two entries to the right is the practice ground.
            var practice = hall.m_SrollView.Items[HallEntry.Practice];
            // The carousel notes in the log when its strip's glide comes to rest.
            List<string> lines = [];
            void Keep(LogEntry entry) => lines.Add(entry.Message);
            Log.Written += Keep;
            try
            {
                hall.m_SrollView.Owner.GetInParents<ScrollView>()!.Stopped!.Invoke();
            }
            finally
            {
                Log.Written -= Keep;
            }
            Assert.Contains("mouse stop move once....", lines);
            game.Drag(Playthrough.CentreOf(practice), Playthrough.CentreOf(hall.m_SrollView.Items[3]));
            game.Until(
                () => hall.m_curActivityId == HallEntry.Practice && hall.m_GotoBtn.Active,
                "the practice ground centred"
            );
            // The centred entry alone is drawn in front; a neighbour near enough to the middle stays behind it.
            int Depth(SceneObject entry) => entry.Require<Widget>().Depth;
            Assert.All(
                hall.m_SrollView.Items.Where(entry => entry != practice && entry.Active),
                entry => Assert.True(Depth(entry) < Depth(practice), entry.Name)
            );
            game.Read("Ten rounds against one boss");
            game.Read("Enter");
            Assert.True(practice.Require("UI_Effect_HuoDongKaiQi(Clone)").Active);
            // The glow's sparks grow with the entry that holds it.
            Assert.NotNull(practice.Require("UI_Effect_HuoDongKaiQi(Clone)").Get<ScaleByParent>());

            // A locked entry names its condition, and a go on it still ends its glow.
            game.Drag(Playthrough.CentreOf(hall.m_SrollView.Items[5]), Playthrough.CentreOf(practice));
            game.Until(() => hall.m_curActivityId == 5 && hall.m_GotoBtn.Active, "the beast lairs centred");
            game.Read("Level 22");
            game.Click(hall.m_GotoBtn);
            game.Read("Reach team level 22");
            Assert.True(Utils.getGuideCommonValue((int)SystemUnlockType.GodInstanceOpen, Player.Guide.ClickFunc));
            game.Wait(3);

            game.Drag(Playthrough.CentreOf(practice), Playthrough.CentreOf(hall.m_SrollView.Items[5]));
            game.Until(
                () => hall.m_curActivityId == HallEntry.Practice && hall.m_GotoBtn.Active,
                "the practice ground again"
            );
            game.Click(hall.m_GotoBtn);
            game.Panel<UIActivityTrian>();
            game.Until(
                () => game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc == Player.Guide.ClickFunc,
                "the guide's bits saved"
            );
            game.Click<UIActivityTrian>("AnchorTopLeft/ButtonBack");
            game.Panel<UiActivityMainScene>();
            game.Wait(0.5f);
            Assert.False(practice.Require("UI_Effect_HuoDongKaiQi(Clone)").Active);
        });

    [Fact]
    public Task A_practice_bout_lasts_ten_rounds_pays_its_share_and_is_swept_until_the_attempts_run_out() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(14);
                call.Player.Vigour.Value = 60;
                call.Player.Ext.ExtTimes[PracticeGround.Kind] = 1;
                foreach (var card in Starters)
                    call.Player.Cards[card] = NewCards.Raised(card, 14, star: 1, quality: 2);
                call.Player.Cards[Strong] = NewCards.Raised(Strong, 30, star: 3, quality: 5);
            });
            Playthrough.OpenHeroPlaces();
            var coins = Player.Coin;
            game.ClickText("Trials Hall");
            game.Panel<UiActivityMainScene>().onMoveFinish(HallEntry.Practice);
            game.Click(game.Panel<UiActivityMainScene>().m_GotoBtn);
            var page = game.Panel<UIActivityTrian>();
            game.Read("Attempts left: 3");
            // The tea garden's card names what its bouts pay by the names that the bag and the result give them.
            var teaCard = page.Root.Require("XiuXing2/YiJi").GetAllInChildren<Label>().Select(label => label.PlainText);
            var teaPurses = Enumerable
                .Range(FirstBout + 100, UIActivityTrian.StagesPerPage)
                .SelectMany(bout => Table<DropItemData>.me.Require(Table<InstanceData>.me.Require(bout).Drop1).Items);
            Assert.All(
                teaPurses.Distinct(),
                item => Assert.Contains(teaCard, text => text.Contains(Table<ItemData>.me.Require(item).Name))
            );
            game.Audit(page);
            game.Shot("ActivityTrainPanel");

            game.Click<UIActivityTrian>("XiuXing1/YiJi/Tu");
            game.Read("Copper Bout");
            // Each bout's row shows its boss and the level that the boss fights at there, which sets the bouts apart.
            var grid = page.Root.Require("XiuXing1/ErJi/ScrollViewBody/ScrollView/Grid");
            foreach (var number in Enumerable.Range(1, UIActivityTrian.StagesPerPage))
            {
                var row = grid.Require("NanDu" + number);
                var wave = Table<InstanceData>.me.Require(FirstBout + number - 1).LastWave()!;
                Assert.Equal($"Lv.{wave.Level}", row.Require<Label>("Level").PlainText);
                Assert.Equal(Utils.GetHeadName(wave.M2), row.Require<Sprite>("Tu").SpriteName);
            }
            game.Audit(page);
            game.Shot("ActivityTrainPanel-bouts");

            // The bout lasts ten rounds; its share pays the purse in proportion, and gives its stars.
            var (rounds, share) = Fight(game);
            Assert.True(rounds > 10);
            var won = game.Panel<UiWinTrian>();
            Assert.Equal(PanelID.TrainWinPanel, won.id);
            game.Read(share + "%");
            game.Wait(3);
            game.Audit(won);
            game.Shot("TrainWinPanel");
            var stage = Table<InstanceData>.me.Require(FirstBout);
            var paid = stage.Coin * share / PracticeGround.WholeShare;
            Assert.Equal(coins + paid, Player.Coin);
            var drops = won.Root.Require("Rewards");
            // The purse is the bout's reward, and the result shows the coins that it paid.
            var purse = Assert.Single(
                drops.GetAllInChildren<BagItem>(),
                cell => cell.Owner.IsActiveInScene && cell.ItemData?.count == paid
            );
            Assert.Equal($"{paid}", purse.ItemNumLabel.PlainText);
            Assert.False(won.Root.Require("NoRewards").Active);
            Assert.True(drops.Require<DrawPanel>().Depth > won.Root.Require<DrawPanel>().Depth);

            // A result without a star lists its drops a tenth of a second after the panel opens, not at once.
            var drop = Table<ItemData>.me.GetAllDataList()[0].Id;
            DataManager
                .getWinData()
                .OnFinishInstance(
                    [new(MsgId.ACK_ITEM, MsgJson.JsonSerializeObject(new { Id = drop, Changed = 3 }))],
                    SceneTypeEnum.Battle_Result_To_Trian
                );
            Assert.Equal(-1, DataManager.getWinData().star);
            game.Wait(0.05f);
            Assert.DoesNotContain(drops.Children, cell => cell.Active);
            game.Wait(0.1f);
            Assert.Equal(["bagitem0"], drops.Children.Where(cell => cell.Active).Select(cell => cell.Name));
            Assert.Equal(PracticeGround.StarsOf(share), Player.Instance.Instances[FirstBout]);
            // Escape goes on as Continue does.
            game.Press(Key.Escape);
            game.Panel<UIActivityTrian>();
            game.Read("Attempts left: 2");
            Assert.Equal(PracticeGround.StarsOf(share) == 3, SweepButton(game).Active);

            // A stronger lineup wins three stars, which allow a sweep.
            (_, share) = Fight(game, fillLineup: true);
            Assert.True(share >= 80);
            game.ClickText("Continue");
            game.Read("Attempts left: 1");
            game.Click(SweepButton(game));
            game.Panel<UIInstanceSweep>();
            game.UntilAnswered();
            // A bout pays coins alone: its row gives them, and says that no item came with them.
            game.Read("No items this time");
            game.Click<UIInstanceSweep>("ButtonClose");
            game.Read("Attempts left: 0");
            game.Click(SweepButton(game));
            game.Read("No attempts are left today.");
            // The tip leaves the house's title and the button in sight.
            var house = game.Panel<UIActivityTrian>()
                .Root.Require("XiuXing1/ErJi")
                .GetAllInChildren<Sprite>()
                .First(sprite => sprite.SpriteName == "plate");
            TipPlacementScenarios.AssertClearOf(game, "1280x720", house.Owner, SweepButton(game));
            Assert.Equal(3, game.Server.Read(Playthrough.DefaultName).Instance.DailyInstanceTimes[70100]);
        });

    private static SceneObject SweepButton(Playthrough game) =>
        game.Panel<UIActivityTrian>().Root.Require("XiuXing1/ErJi/ScrollViewBody/ScrollView/Grid/NanDu1/Button");

    /// <summary>Fights the first bout of the first page from its row, and returns the last round and the share taken.</summary>
    private static (int Rounds, int Share) Fight(Playthrough game, bool fillLineup = false)
    {
        game.Click<UIActivityTrian>("XiuXing1/ErJi/ScrollViewBody/ScrollView/Grid/NanDu1");
        // The stage panel names the practice grounds, and its drops show the purse of coins.
        var stage = game.Panel<UiInstanceDesc>().Root;
        Assert.Equal("Practice Grounds", stage.Require<Label>("PageTitle").Text);
        Assert.Single(stage.Require("UiRewards/grid").Children, cell => cell.Active);
        game.ClickText("Battle");
        var lineup = game.Panel<UIGrid1Train>();
        if (fillLineup)
            game.Click<UIGrid1Train>("OneNum");
        else
            foreach (var card in Starters)
                game.Click(lineup.getCreateObj(card));
        game.Click<UIGrid1Train>("StartBattle");
        if (!fillLineup)
            game.Click<UiPrompt3>("Button1");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
        var lastRound = 0;
        game.FightUntil(
            () =>
            {
                lastRound = Math.Max(lastRound, BattleClient.me.round);
                return !BattleClient.me.IsRunning;
            },
            "the bout to end"
        );
        game.UntilAnswered();
        return (lastRound, BattleClient.me.m_BattleResult.star);
    }
}
