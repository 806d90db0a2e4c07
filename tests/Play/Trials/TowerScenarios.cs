using Lanternfall.Battle;
using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The tower, climbed from the trials hall as a new player would.</summary>
public sealed class TowerScenarios
{
    private static readonly int[] Five = TrialTeam.Five;

    private static Tower Tower => UserData.Player.Tower;

    [Fact]
    public Task A_floor_is_chosen_won_and_climbed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12);
            });
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);
            // The screen names itself beside its Back, as every mode's screen does.
            game.Read("The Tower");
            game.Read("Floor 1");
            // The run's stars are what buys its buffs: a new run has won none, and so has none to spend.
            game.Read("Floors passed 0   Stars won 0   Stars left 0");
            game.Read("Click the enemy to fight");
            game.Wait(1);
            game.Audit(tower);
            game.Shot("QianCengTaPanel");

            game.Click(tower.ennemyBtn);
            var list = game.Panel<UiQianCengTaListPanel>();
            game.Read("Hard: three stars");
            game.Audit(list);
            game.Shot("QianCengTaListPanel");
            game.Click<UiQianCengTaListPanel>("Easy/KunNan/XiaYiBu");
            var lineup = game.Panel<UiQianCengGrid>();
            game.Click<UiQianCengGrid>("OneNum");
            game.Audit(lineup);
            game.Shot("GridQianCengTa");
            game.Click<UiQianCengGrid>("StartBattle");
            // The heroes' health bars stand clear of the front and back headings.
            var check = game.Panel<UiCheckTeam>().Root;
            game.Shot("GridEnemyCheck-tower");
            var bars = check
                .GetAllInChildren<ProgressBar>()
                .Where(bar => bar.Owner.Name == "Hp" && bar.Owner.IsActiveInScene)
                .ToList();
            Assert.NotEmpty(bars);
            foreach (var heading in (string[])["Own/Front", "Own/Back", "Enemy/Front", "Enemy/Back"])
            {
                var area = check.Require(heading).ScreenBounds();
                Assert.All(bars, bar => Assert.True(area.Intersect(bar.Owner.ScreenBounds()).IsEmpty, heading));
            }
            // Every hero's name reads clear of the health bars of the hero below it.
            var names = check
                .GetAllInChildren<Label>()
                .Where(label => label.Owner.Name == "Name" && label.IsRunning && label.Text.Length > 0)
                .ToList();
            Assert.True(names.Count >= 5, $"{names.Count} names");
            var vitals = bars.Select(bar => bar.Owner.Parent!).Distinct().ToList();
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1920, 1080), (2560, 1080)])
            {
                Screen.Resize(width, height);
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                game.Shot($"GridEnemyCheck-tower-{width}x{height}");
                foreach (var name in names)
                {
                    var words = name.Owner.ScreenBounds();
                    Assert.All(
                        vitals,
                        under =>
                            Assert.True(words.Intersect(under.ScreenBounds()).IsEmpty, $"{name.Text} under {under}")
                    );
                }
            }
            Screen.Resize(1280, 720);
            UiLayout.Apply(UiRoot.Root);
            game.Step();
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var result = game.FinishBattle();
            Assert.True(result.winlose);
            game.Panel<UiWin>();
            game.ClickText("Continue");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => !tower.isClosePanel, "the climb");
            game.Shot("QianCengTaPanel-climb");
            game.Until(() => tower.isClosePanel, "the climb to end", patience: 10);
            game.Read("Floor 2");
            Assert.Equal((2, 3), (Tower.OneceProgress, Tower.OneceGetStar));
            game.Read("Floors passed 1   Stars won 3   Stars left 3");

            // The tower shop sells its goods for the tower coins that the floor paid.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.TowerCoin += 500);
            UserData.Player.TowerCoin += 500;
            var coins = UserData.Player.TowerCoin;
            game.Click<UiQianCengTaPanel>("AnNiuQu/Shop");
            var shop = game.Panel<UiShopClassPanel>();
            game.Until(() => shop.GoodsCells.Any(cell => cell.Owner.Active), "the tower's goods");
            Assert.Equal(NewShopType.QianCengTa, DataManager.getShopDataManager().nowShowShop);
            var good = shop
                .GoodsCells.Where(cell => cell.Owner.Active && !cell.objSellOver.Active)
                .MinBy(cell => cell.shopItem!.Money)!;
            Assert.InRange(good.shopItem!.Money, 1, coins);
            game.Shot("NewShopPanel-tower");
            game.Click(good.Owner);
            game.Click<UiShopBuyPanel>("Button");
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == good.itemid);
            Assert.Equal(coins - good.shopItem.Money, UserData.Player.TowerCoin);
            Assert.Equal(coins - good.shopItem.Money, game.Server.Read(Playthrough.DefaultName).TowerCoin);
        });

    /// <summary>From the floor's foes, the lineup and its team check: Escape on the check leads where its Back leads.</summary>
    [Fact]
    public Task Escape_on_the_team_check_goes_back_where_its_Back_goes() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);
            string[] Showing() => [.. game.VisiblePanels.Select(panel => panel.GetType().Name).Order()];
            string[]? byBack = null;
            foreach (var escape in (bool[])[false, true])
            {
                if (!game.IsShowing<UiQianCengGrid>())
                {
                    if (!game.IsShowing<UiQianCengTaListPanel>())
                        game.Click(tower.ennemyBtn);
                    game.Click<UiQianCengTaListPanel>("Easy/KunNan/XiaYiBu");
                }
                game.Panel<UiQianCengGrid>();
                game.Click<UiQianCengGrid>("OneNum");
                game.Click<UiQianCengGrid>("StartBattle");
                var check = game.Panel<UiCheckTeam>();
                if (escape)
                    game.Press(Key.Escape);
                else
                    game.Click(check.Root.Require("AnchorTopLeft/Button_Back"));
                game.UntilHidden<UiCheckTeam>();
                game.Wait(0.5f);
                if (escape)
                    Assert.Equal(byBack, Showing());
                else
                    byBack = Showing();
            }
            // The check stands in for the lineup that hid itself for it, so its Back leaves both, for the floor's foes.
            Assert.Equal([nameof(UiQianCengTaListPanel)], byBack!);
        });

    [Fact]
    public Task A_won_floor_lists_the_coins_it_pays_beside_its_tower_coins() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);
            long coins = UserData.Player.Coin;
            int towerCoins = UserData.Player.TowerCoin;
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
            game.Click<UiQianCengTaListPanel>("Easy/KunNan/XiaYiBu");
            game.Panel<UiQianCengGrid>();
            game.Click<UiQianCengGrid>("OneNum");
            game.Click<UiQianCengGrid>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            var win = game.Panel<UiWin>();
            var rewards = win.Root.Require("Rewards");
            game.Until(() => rewards.Children.Count > 0, "the floor's rewards in their box", patience: 10);
            game.Wait(3);
            long paid = UserData.Player.Coin - coins;
            Assert.True(paid > 0, "the floor pays coins");
            // The counter beside the tower coin's icon gives the tower coins; the box, the coins with their caption.
            game.Read($"{UserData.Player.TowerCoin - towerCoins}");
            // Alone in their row, the tower coins are named beside their icon.
            var caption = win.Root.Require<Label>("Atrribute/Gold/Caption");
            Assert.True(caption.Owner.IsActiveInScene, "the tower coins' caption");
            Assert.Equal("Tower coins", caption.PlainText);
            var cell = Assert.Single(rewards.GetAllInChildren<BagItem>());
            Assert.Equal($"{paid}", cell.ItemNumLabel.PlainText);
            Assert.True(cell.MyNameLabel.Owner.IsActiveInScene && cell.MyNameLabel.PlainText.Length > 0, "its caption");
            // No hero rows stand between the sums and what was won: the board closes over their strip.
            Assert.Empty(win.Root.Require("Sprite_IC").Children);
            float gap = Between(
                win.Root.Require("Atrribute/Gold").CanvasBounds(),
                win.Root.Require("Board/Loot").CanvasBounds()
            );
            Assert.InRange(gap, 0, NoBand);
            Assert.True(
                win.Root.Require("Board").CanvasBounds().Contains(rewards.CanvasBounds()),
                "the board holds the rewards"
            );
            game.Audit(win);
            game.Shot("BattleWinPanel-tower");
        });

    /// <summary>
    /// The recharge page over the tower only hides when it closes, for the tower shows beneath it. Opened from the tower
    /// and closed, it must not stay the way back of the next page, whose Back would then reopen it over nothing.
    /// </summary>
    /// <summary>The tower gives way to its shop only once the shop can show.</summary>
    [Fact]
    public Task A_refused_tower_shop_leaves_the_tower_on_screen() =>
        Scenario.Play(game =>
        {
            const string shut = "The tower shop is shut for the night.";
            const int sessionLost = 4;
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);
            var refusal = MsgJson.Frame(
                MsgId.ACK_ERROR,
                ReqURL.QCT_SHOP_OPEN,
                new Error { Id = sessionLost, Desc = shut }
            );
            game.Network.Carrier = (request, deliver) =>
                request.Path == ReqURL.QCT_SHOP_OPEN
                    ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(refusal) })
                    : deliver();
            game.Click<UiQianCengTaPanel>("AnNiuQu/Shop");
            game.UntilAnswered();
            game.Read(shut);
            // Closed by its cross, the lost session's prompt only goes away.
            game.Click<UiPrompt2>("Sprite/ButtonClose");
            game.UntilHidden<UiPrompt2>();
            Assert.True(tower.IsVisible());
            Assert.False(game.IsShowing<UiShopClassPanel>());

            game.Network.Carrier = null;
            game.Click<UiQianCengTaPanel>("AnNiuQu/Shop");
            game.Panel<UiShopClassPanel>();
            Assert.False(tower.IsVisible());
        });

    [Fact]
    public Task The_recharge_page_closed_over_the_tower_leaves_every_way_back_to_it() =>
        Scenario.Play(game =>
        {
            const string Back = "AnchorTopLeft/ButtonBack";
            game.LogIn(prepare: call => TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12));
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);
            void Recharge(PanelBase from)
            {
                game.Click(
                    from.Root.Require(
                        from is UiQianCengTaPanel
                            ? "TopMoney/DiamoadSprite/JiaSprite"
                            : "TopJiFen/DiamoadSprite/JiaSprite"
                    )
                );
                game.Panel<UiVip>();
            }
            UiShopClassPanel OpenShop()
            {
                game.Click<UiQianCengTaPanel>("AnNiuQu/Shop");
                var shop = game.Panel<UiShopClassPanel>();
                if (PanelManage.Visible<UiShopSell>() is { } grocer)
                    game.Click(grocer.Root.Require("ButtonBack"));
                game.Until(() => game.CanClick(shop.Root.Require(Back)), "the shop");
                return shop;
            }

            Recharge(tower);
            // Over the tower the page only hides: where the player came from is kept.
            DataManager.getVipData().isFromSign = true;
            game.Click<UiVip>("Close");
            game.Until(() => game.CanClick(tower.Root.Require("AnNiuQu/Shop")), "the tower");
            Assert.True(DataManager.getVipData().isFromSign);
            game.Click(OpenShop().Root.Require(Back));
            game.Until(() => game.CanClick(tower.Root.Require("AnNiuQu/Shop")), "the tower, from its shop");
            Assert.Null(PanelManage.Visible<UiVip>());

            // From the shop, which hides itself for the page; and through the points mall's way to recharge, which
            // opens the page again.
            var shop = OpenShop();
            Recharge(shop);
            game.Click<UiVip>("Close");
            game.Until(() => game.CanClick(shop.Root.Require(Back)), "the shop, from the recharge page");
            Recharge(shop);
            game.Click<UiVip>("JiFenShangCheng");
            game.Click<UiShopPointPanel>("ChongZhi");
            game.Click<UiVip>("Close");
            game.Until(() => game.CanClick(shop.Root.Require(Back)), "the shop, from the recharge page again");
            game.Click(shop.Root.Require(Back));
            game.Until(() => game.CanClick(tower.Root.Require("AnNiuQu/Shop")), "the tower, from its shop again");
            game.Click(tower.Root.Require("AnNiuQu/AnchorTopLeft/ButtonBack"));
            game.Panel<UiActivityMainScene>();
        });

    [Fact]
    public Task Buffs_are_bought_the_box_opened_and_the_sweep_offered_declined_and_taken() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Player.Diamond = 1000;
                TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12);
            });
            Playthrough.OpenHeroPlaces();
            GM.me.Run("# tower 2 5");
            game.UntilAnswered();
            // One hero carries wounds from an earlier floor, and the run has stars to spare for any two buffs.
            var wounded = Five[0];
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    call.Player.Tower.OneceGetStar += 45;
                    call.Player.Tower.CardsInfo[wounded] = new() { Hp = 1, MaxHp = 10_000 };
                }
            );
            var tower = EnterTower(game);

            // The sweep is offered; declining twice brings the first question back, and then the climb begins by hand.
            game.Read("Sweep up to floor 5 now?");
            game.Shot("QianCengTaPanel-sweep");
            game.Click<UiPrompt3>("ButtonBack");
            game.Read("without the sweep?");
            game.Click<UiPrompt3>("ButtonBack");
            game.Read("Sweep up to floor 5 now?");
            game.Click<UiPrompt3>("ButtonBack");
            game.Click<UiPrompt3>("Button1");
            game.UntilHidden<UiPrompt3>();

            // Floors 1 to 3 are passed by as wins of three stars, and floor 3 offers its buffs.
            foreach (var floor in Enumerable.Range(1, 3))
            {
                game.Read($"Floor {floor}");
                game.Click(tower.ennemyBtn);
                game.Read($"You have climbed to floor 5 before");
                game.Click<UiPrompt3>("Button1");
                game.UntilAnswered();
                if (floor < 3)
                    game.Until(
                        () => tower.isClosePanel && Tower.OneceProgress == floor + 1 && tower.IsVisible(),
                        "the climb",
                        patience: 12
                    );
            }
            var buffs = game.Panel<UiQianCengTaBuffPanel>(patience: 8);
            Assert.Equal("54", StarsLeft(buffs));
            // The stand-in's draw: one buff at each price, held alike on both sides; this run buys its lineup buff
            // and its heal.
            var drawn = Tower.Buff.Keys.ToList();
            var offered = drawn.Select(id => Table<QCTBuffData>.me.Require(id)).ToList();
            Assert.Equal([3, 15, 30], offered.Select(row => row.NeedStar));
            Assert.Equal(drawn, game.Server.Read(Playthrough.DefaultName).Tower.Buff.Keys);
            var lineupBuff = offered.First(row => row.Target == 1);
            var heal = offered.First(row => row.Target != 1 && row.Property != 14);
            // A buff of a kind with no name, such as energy, shows no empty ribbon.
            foreach (var n in Enumerable.Range(1, offered.Count))
            {
                var title = buffs.Root.Require($"Button{n}/Item/Title");
                Assert.Equal(title.Require<Label>("Label").Text != "", title.Active);
            }
            game.Audit(buffs);
            game.Shot("QianCengTaBuffPanel");

            game.Click<UiQianCengTaBuffPanel>($"Button{offered.IndexOf(lineupBuff) + 1}");
            game.Until(() => Tower.Buff[lineupBuff.Id], "the lineup buff");
            Assert.Contains(
                Tower.CommonProp,
                prop => prop.Type == lineupBuff.Property && prop.Value == lineupBuff.Value
            );
            var stars = 54 - lineupBuff.NeedStar;
            Assert.Equal($"{stars}", StarsLeft(buffs));
            game.Click<UiQianCengTaBuffPanel>($"Button{offered.IndexOf(heal) + 1}");
            var heroes = game.Panel<UiQCTSelectHeroPanel>();
            game.Shot("QCTHeroList");
            var name = Table<CardTableData>.me.Require(wounded).CardName;
            var row = heroes
                .Root.Require("ScrollView/Grid")
                .Children.First(child => child.Require<Label>("Name").Text == name);
            game.Click(row.Require("XuanZeiButton"));
            game.Until(() => Tower.Buff[heal.Id], "the heal");
            Assert.Equal(1 + heal.Value, game.Server.Read(Playthrough.DefaultName).Tower.CardsInfo[wounded].Hp);
            Assert.Equal(1 + heal.Value, Tower.CardsInfo[wounded].Hp);
            buffs = game.Panel<UiQianCengTaBuffPanel>();
            Assert.Equal($"{stars - heal.NeedStar}", StarsLeft(buffs));
            game.Click<UiQianCengTaBuffPanel>("Button");
            game.UntilAnswered();
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => tower.isClosePanel && Tower.OneceProgress == 4, "the climb to floor 4", patience: 12);

            // Floor 5's box opens for free, then for 20 and 40 diamonds.
            foreach (var floor in (int[])[4, 5])
            {
                game.Read($"Floor {floor}");
                if (floor == 5)
                {
                    // The boss floor holds a single lineup, led by its master.
                    game.Click(tower.ennemyBtn);
                    game.Click<UiPrompt3>("ButtonBack");
                    var list = game.Panel<UiQianCengTaListPanel>();
                    Assert.True(list.Root.Require("Boss").Active);
                    Assert.False(list.Root.Require("Easy").Active);
                    game.Read(Table<CardTableData>.me.Require(1038).CardName);
                    game.Shot("QianCengTaListPanel-boss");
                    game.Click<UiQianCengTaListPanel>("AnchorTopLeft/ButtonBack");
                    tower = game.Panel<UiQianCengTaPanel>();
                    game.Until(() => tower.mSceneCS is not null && tower.isClosePanel, "the tower again");
                }
                game.Click(tower.ennemyBtn);
                game.Click<UiPrompt3>("Button1");
                game.UntilAnswered();
                if (floor == 4)
                    game.Until(
                        () => tower.isClosePanel && Tower.OneceProgress == 5 && tower.IsVisible(),
                        "the climb",
                        patience: 12
                    );
            }
            game.Read("Click the box to open it");
            game.Shot("QianCengTaPanel-box");
            game.Click(tower.ennemyBtn);
            game.Panel<UiQCTGetRewardPanel>();
            foreach (var price in (int[])[20, 40])
            {
                game.ClickText("Click anywhere to continue");
                var offer = game.Panel<UiQianCengTaOpenReward>();
                game.Read($"{price}");
                game.Shot("QCTBuyReward");
                var diamonds = UserData.Player.Diamond;
                game.Click<UiQianCengTaOpenReward>("KaiQi");
                game.Panel<UiQCTGetRewardPanel>();
                Assert.Equal(diamonds - price, UserData.Player.Diamond);
            }
            game.ClickText("Click anywhere to continue");
            game.Click<UiQianCengTaOpenReward>("QuXiao");
            game.Until(() => tower.isClosePanel && Tower.OneceProgress == 6, "the climb to floor 6", patience: 12);

            // The step reward of floor 5 is claimed and counted; the top list and the rules show the keeper's place.
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChengJiuJiangLi");
            var steps = game.Panel<UiQianCengTaRankPanel>();
            game.Read("Highest floor reached: 6");
            // The strip draws over the panel that holds it.
            Assert.True(steps.Root.Require<DrawPanel>("ScrollViewList").Depth > steps.Root.Require<DrawPanel>().Depth);
            game.Audit(steps);
            Assert.NotNull(steps.Root.Require<Picture>("Bg/BgPic").Texture);
            game.Shot("QianCengTaRank");
            // A row fills its four cells from the first, diamonds first, coins next, items last; the rest hide.
            foreach (var rewardRow in steps.Root.GetAllInChildren<TowerRankRewardItem>())
            {
                var data = rewardRow._data!;
                int[] ids =
                [
                    .. data.Diamond != 0 ? [100001] : Array.Empty<int>(),
                    .. data.Coin != 0 ? [100002] : Array.Empty<int>(),
                    .. data.Item.Where(id => id != 0),
                ];
                var cells = Enumerable
                    .Range(0, 4)
                    .Select(i => rewardRow.Owner.Require<BagItem>($"RewardParent/UiBagItem{i}"));
                Assert.Equal(
                    ids.Take(4)
                        .Select(id => (int?)id)
                        .Concat(Enumerable.Repeat<int?>(null, 4 - Math.Min(ids.Length, 4))),
                    cells.Select(cell => cell.Owner.Active ? cell.mItemData?.Id : null)
                );
            }
            var first = Table<Rules.Tables.TowerStepReward>.me.Require(1);
            // Each row is titled by the floor it needs, a bare number.
            Assert.Contains(
                steps.Root.GetAllInChildren<TowerRankRewardItem>(),
                row => row.Owner.Require<Label>("Bg/Label").Text == $"{first.NeedStep}"
            );
            var before = UserData.Player.Diamond;
            game.ClickText("Claim");
            game.Panel<UIMailReward>();
            Assert.Equal(before + first.Diamond, UserData.Player.Diamond);
            game.TakeRewards();
            game.Read($"{first.Coin}");
            Assert.Equal(first.Coin, DataManager.getQCTdata().cumulativeCoin);

            // A second claim of the same reward is refused, and what its reply was to do is forgotten with it.
            var qct = DataManager.getQCTdata();
            var claimed = UserData.Player.Diamond;
            var ranAfterRefusal = false;
            qct.delege = () => ranAfterRefusal = true;
            qct.SendForRewards(ReqURL.TOWER_STEP, [("id", first.Id)]);
            game.UntilAnswered();
            game.Read("That reward has been claimed already.");
            Assert.Null(qct.delege);
            Assert.False(ranAfterRefusal);
            Assert.Equal(claimed, UserData.Player.Diamond);
            game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade");
            game.Click<UiQianCengTaRankPanel>("CloseButton");
            // A keeper who has climbed above the whole city heads the tower's top list.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => call.Player.Tower.HistoryProgress = TowerRanks.FloorOf(1) + 1
            );
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChongXinKaiShi");
            var top = game.Panel<UiQCTTopPanel>();
            game.Read("Rank 1");
            // A keeper's head wears the frame of the number that the keeper chose.
            var own = top
                .Root.GetAllInChildren<Label>()
                .First(label => label.Owner.Name == "MingZi" && label.Text == UserData.Player.User.Nick);
            Assert.Equal(
                "Team/Frame100" + UserData.Player.User.Frame,
                own.Owner.Parent!.Require<Sprite>("TouXiangKuang").SpriteName
            );
            game.Audit(top);
            game.Shot("QCTTop");
            game.Click<UiQCTTopPanel>("ButtonClose");
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChaKanGuiZe");
            var rules = game.Panel<UiQCTRolePanel>();
            game.Read("Your rank:");
            // The bracket's coins stand in the first cell and its items after; holding a cell shows its tip.
            var place = DataManager.getQCTdata().mIndex;
            var bracket = Table<TowerReward>
                .me.GetAllDataList()
                .First(row => row.LevelTop <= place && place <= row.LevelBottom);
            Assert.Equal($"X{bracket.Coin}", rules.Root.Require<Label>("Item1/Num").Text);
            var shown = Enumerable.Range(2, 3).Where(n => rules.Root.Require($"Item{n}").Active).ToList();
            Assert.Equal(bracket.Item.Take(3).Count(id => id != 0), shown.Count);
            Assert.All(
                shown,
                n => Assert.Equal($"X{bracket.ItemCount[n - 2]}", rules.Root.Require<Label>($"Item{n}/Num").Text)
            );
            game.Audit(rules);
            game.Shot("QCTRule");
            if (shown.Count > 0)
                game.Hold(rules.Root.Require("Item2/UiBagItem"), () => game.Panel<UiItemTips>());
            game.Click<UiQCTRolePanel>("ButtonClose");

            // A new day: the sweep reaches floor 15, with its rewards, five sets of buffs and three boxes.
            game.Click(tower.PanelCloseButton!);
            game.Panel<UiActivityMainScene>();
            GM.me.Run("# daily3");
            game.UntilAnswered();
            GM.me.Run("# tower 2 15");
            game.UntilAnswered();
            tower = EnterTower(game);
            game.Read("floor 15");
            game.Click<UiPrompt3>("Button1");
            var sweep = game.Panel<UiQianCengTaSaoDangPanel>();
            game.Wait(1);
            game.Audit(sweep);
            game.Shot("QCTSaoDang");
            AssertFrameHolds(sweep.Root.Require("Container/JiangLi"), held => held.Height, "the rewards");
            AssertFrameHolds(sweep.Root.Require("Container/JiangLi"), held => held.Width, "the rewards");
            var sweepDepth = sweep.Root.Require<DrawPanel>().Depth;
            Assert.True(sweep.Root.Require<DrawPanel>("Container/JiangLi/ScrollView").Depth > sweepDepth);
            game.Click<UiQianCengTaSaoDangPanel>("Container/JiangLi/NextButton");
            game.Wait(1);
            // The rewards' step, slid away, keeps no cells; the buffs' step is the one to come back to.
            Assert.Empty(sweep.Root.Require("Container/JiangLi/ScrollView/Grid").Children);
            Assert.Equal(1, DataManager.getQCTdata().sweepIndex);
            // A buff of a kind with no name, such as energy, shows no empty ribbon.
            int unnamed = 0;
            foreach (var set in Enumerable.Range(1, 5))
            {
                game.Read($"Sets of buffs left: {5 - set}");
                if (set == 1)
                    game.Shot("QCTSaoDang-buffs");
                foreach (var n in Enumerable.Range(1, 3))
                {
                    var title = sweep.Root.Require($"Container/Buff/Button{n}/Item/Title");
                    unnamed += title.Require<Label>("Label").Text == "" ? 1 : 0;
                    Assert.Equal(title.Require<Label>("Label").Text != "", title.Active);
                }
                game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
                game.UntilAnswered();
            }
            Assert.NotEqual(0, unnamed);
            game.Wait(1);
            game.Read("Open 2×");
            game.Audit(sweep);
            game.Shot("QCTSaoDang-boxes");
            AssertFrameHolds(sweep.Root.Require("Container/BaoXiangTip"), held => held.Width, "the boxes");
            Assert.True(sweep.Root.Require<DrawPanel>("Container/BaoXiangTip/ScrollView").Depth > sweepDepth);
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Open2");
            game.Panel<UIMailReward>();
            Assert.Equal([2, 2, 2], Tower.SweepDiamondBox.Values);
            // The boxes show open under the rewards, and closed again once the rewards are taken.
            var boxes = sweep.Root.Require("Container/BaoXiangTip/ScrollView/Grid").Children;
            string Boxes() =>
                string.Join(" ", boxes.Select(box => box.Require<Sprite>("Item/WuPinTu/TuPian/Tu").SpriteName));
            Assert.Equal(string.Join(" ", Enumerable.Repeat("QianCengTa/QianCeng12", 3)), Boxes());
            game.TakeRewards();
            Assert.Equal(string.Join(" ", Enumerable.Repeat("QianCengTa/QianCeng11", 3)), Boxes());
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Over");
            tower = ClimbAfterSweep(game);
            game.Read("Floor 16");
        });

    /// <summary>
    /// A late keeper sweeps twelve floors: the rewards list the tower coins beside the coins, and the tower that comes
    /// back after the boxes counts the swept floors and stars from the moment it shows.
    /// </summary>
    [Fact]
    public Task A_sweep_lists_its_tower_coins_and_the_tower_counts_the_swept_floors_at_once() =>
        Scenario.Play(game =>
        {
            var tower = ReadyToSweep(game, floors: 12, diamonds: 1000);
            long coins = UserData.Player.Coin;
            int towerCoins = UserData.Player.TowerCoin;
            game.Read("Sweep up to floor 12 now?");
            game.Click<UiPrompt3>("Button1");
            var sweep = game.Panel<UiQianCengTaSaoDangPanel>();
            var cells = sweep.Root.Require("Container/JiangLi/ScrollView/Grid");
            game.Until(() => cells.Children.Count > 0, "the swept floors' rewards");
            int paid = UserData.Player.TowerCoin - towerCoins;
            Assert.True(paid > 0, "the sweep pays tower coins");
            string Shown(int id) =>
                cells.GetAllInChildren<BagItem>().Single(cell => cell.mItemData?.Id == id).ItemNumLabel.PlainText;
            Assert.Equal($"{paid}", Shown(QianCengTaData.TowerCoinItemId));
            Assert.Equal($"{UserData.Player.Coin - coins}", Shown(Utils.CoinItemId));
            game.Read("Tower coins");
            game.Audit(sweep);
            game.Shot("QCTSaoDang-twelve");

            game.Click<UiQianCengTaSaoDangPanel>("Container/JiangLi/NextButton");
            game.Read("Sets of buffs left: 3");
            // A buff for the whole lineup, where the draw offers one, spends some of the stars.
            var slots = Tower.Buff.Keys.Select(id => Table<QCTBuffData>.me.Require(id)).OrderBy(row => row.NeedStar);
            if (slots.Select((row, n) => (row, n)).FirstOrDefault(slot => slot.row.Target == 1) is ({ } lineup, var at))
            {
                game.Click<UiQianCengTaSaoDangPanel>($"Container/Buff/Button{at + 1}");
                game.Until(() => Tower.ConsumStar == lineup.NeedStar, "the lineup buff");
            }
            foreach (var left in (int[])[2, 1, 0])
            {
                game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
                game.UntilAnswered();
                if (left > 0)
                    game.Read($"Sets of buffs left: {left}");
            }
            game.Click<UiQianCengTaSaoDangPanel>("Container/Buff/Btn");
            game.UntilAnswered();
            game.Read("Finish the sweep");
            game.Click<UiQianCengTaSaoDangPanel>("Container/BaoXiangTip/Over");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => !tower.isClosePanel, "the climb after the sweep");
            // While the tower climbs, its summary already gives the floors and stars that the server counted.
            var (stars, spent) = (Tower.OneceGetStar, Tower.ConsumStar);
            Assert.Equal((13, 36), (Tower.OneceProgress, stars));
            game.Read($"Floors passed 12   Stars won {stars}   Stars left {stars - spent}");
            game.Until(() => tower.isClosePanel, "the climb to end", patience: 12);
            game.Read($"Floors passed 12   Stars won {stars}   Stars left {stars - spent}");
            game.Read("Floor 13");
            game.Shot("QianCengTaPanel-swept");
            // The climbing rewards count the floor the keeper stands on, one above the floors passed.
            game.Click<UiQianCengTaPanel>("AnNiuQu/ChengJiuJiangLi");
            game.Read("Highest floor reached: 13");
        });

    [Fact]
    public Task A_quit_battle_comes_back_to_the_floor_and_a_lost_one_keeps_its_wounds() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                TrialTeam.Give(call, teamLevel: 24, level: 1, star: 1, quality: 1);
            });
            Playthrough.OpenHeroPlaces();
            var tower = EnterTower(game);

            // Quitting mid-battle leads back to the same floor, which can be fought again.
            Fight(game, tower, "Easy/JianDan/XiaYiBu");
            game.Click<UIBattleXClient>("Content/ZhanTing");
            game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => tower.mSceneCS is not null, "the tower's scene again");
            game.Read("Floor 1");
            Assert.Equal(1, Tower.OneceProgress);

            // The weak heroes lose: the floor keeps their wounds, locks the other lineups and refuses the fallen.
            Fight(game, tower, "Easy/ZhongDeng/XiaYiBu");
            var result = game.FinishBattle();
            Assert.False(result.winlose);
            game.Panel<UIBattleFail>();
            game.Shot("BattleFailPanel-tower");
            Assert.Equal(1u, Tower.HardMode);
            Assert.All(Tower.CardsInfo.Values, hero => Assert.Equal(0, hero.Hp));
            game.Click<UIBattleFail>("ButtonNext");
            tower = game.Panel<UiQianCengTaPanel>();
            game.Until(() => tower.mSceneCS is not null && tower.isClosePanel, "the tower after the defeat");
            game.Click(tower.ennemyBtn);
            game.Panel<UiQianCengTaListPanel>();
            game.Click<UiQianCengTaListPanel>("Easy/JianDan/XiaYiBu");
            game.Read("only the lineup that beat you");
            // The run's record names the chosen god, also when it names none.
            GameData.Ins.mCurrentGridSelectGodId = 100001;
            game.Click<UiQianCengTaListPanel>("Easy/ZhongDeng/XiaYiBu");
            var lineup = game.Panel<UiQianCengGrid>();
            Assert.Equal(Tower.Embattle.BattleAnimal, GameData.Ins.mCurrentGridSelectGodId);
            // The run's five smaller cells hold the fallen where they stood, drawn with their wounds.
            Assert.Equal(5, lineup.UpGridCard.Count);
            Assert.All(lineup.UpGridCard, cell => Assert.Equal(0.8f, cell.Owner.LocalScale.X));
            Assert.All(lineup.UpGridCard, cell => Assert.True(cell.Card is not null && cell.isDead));
            game.Click(lineup.getCreateObj(Five[0]));
            game.Read("That hero has fallen in this run.");
            game.Audit(lineup);
            game.Shot("GridQianCengTa-fallen");

            // Fight! with the fallen still placed is refused, and the refusals say how to take them out.
            game.Read("If it stands in the lineup, click it there to take it out.");
            game.Click<UiQianCengGrid>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.Read("A fallen hero cannot fight again in this run. Click it in the lineup to take it out.");
            game.Click<UiCheckTeam>("AnchorTopLeft/Button_Back");
            game.Click<UiQianCengTaListPanel>("Easy/ZhongDeng/XiaYiBu");
            lineup = game.Panel<UiQianCengGrid>();

            // A tap on a fallen hero's formation cell takes it out; Auto Fill does not bring a fallen one back.
            var first = lineup.UpGridCard[0].Card!.data.Id;
            game.Click(lineup.UpGridCard[0].Owner);
            Assert.DoesNotContain(first, GameData.Ins.m_gridTempArr);
            Assert.Equal(4, GameData.Ins.m_gridTempArr.Take(5).Count(id => id != 0));
            game.Click<UiQianCengGrid>("OneNum");
            Assert.DoesNotContain(first, GameData.Ins.m_gridTempArr);
        });

    [Fact]
    public Task A_box_lays_its_cells_six_to_a_row_in_a_well_that_fits_them() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var items = Table<ItemData>.me.GetAllDataList().Select(row => row.Id).Take(19).ToList();
            var box = PanelManage.Get<UiQCTGetRewardPanel>();
            var well = box.Root.Require<Sprite>("Bg");
            var grid = box.Root.Require("gridPos/Scroll View/Grid");
            // count: the well's size (the frame less its trim), the first cell's place, and whether the list scrolls.
            foreach (
                var (count, size, first, scrolls) in new (int, Vector2, Vector2, bool)[]
                {
                    (1, new(120, 170), new(0, 0), false),
                    (2, new(220, 170), new(-50, 0), false),
                    (7, new(620, 290), new(-250, 60), false),
                    (19, new(620, 410), new(-250, 120), true),
                }
            )
            {
                var tower = DataManager.getQCTdata();
                tower.mItemList.Clear();
                tower.mItemList.AddRange(
                    items.Take(count).Select(id => Utils.RewardItem([(int)RewardType.Item, id, 1])!)
                );
                box.ClearUI();
                box.UpdateUIList();
                Game.Open(PanelID.QianCengTaGetReward);
                game.Step();
                Assert.Equal(size + new Vector2(44, 66), well.Size);
                var cells = grid.Children.Where(cell => cell.Active).ToList();
                Assert.Equal(count, cells.Count);
                Assert.Equal(first, Flat(grid.LocalPosition + cells[0].LocalPosition));
                Assert.All(
                    cells.Select((cell, k) => (cell, k)),
                    pair =>
                        Assert.Equal(
                            new Vector2(100 * (pair.k % 6), -120 * (pair.k / 6)),
                            Flat(pair.cell.LocalPosition)
                        )
                );
                Assert.Equal(scrolls, box.Root.Require("Bg/Label").Active);
                if (count == 7)
                {
                    game.Audit(box);
                    game.Shot("QianCengTaGetReward-seven");
                }
                Game.Close(PanelID.QianCengTaGetReward);
            }
        });

    [Fact]
    public Task A_step_reward_reply_keeps_the_chapter_prize_it_carries_and_shows_its_coins() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            DataManager
                .getQCTdata()
                .OnRewardFinish([
                    new(MsgId.ACK_COIN, MsgJson.JsonSerializeObject(new BaseNetData { Changed = 300 })),
                    new(MsgId.ACK_STAR_PRIZE, MsgJson.JsonSerializeObject(new InstanceStarMsg { Id = 101, Value = 7 })),
                ]);
            Assert.Equal(7, UserData.Player.Instance.StarPrize[101]);
            game.Panel<UIMailReward>();
            game.Read("300");
        });

    private static Vector2 Flat(Vector3 place) => new(place.X, place.Y);

    /// <summary>The buff panel shows the stars left as a number after its caption.</summary>
    private static string StarsLeft(UiQianCengTaBuffPanel buffs) => buffs.Root.Require<Label>("ShuoMing").Text;

    private static void Fight(Playthrough game, UiQianCengTaPanel tower, string lineup)
    {
        game.Click(tower.ennemyBtn);
        game.Panel<UiQianCengTaListPanel>();
        game.Click<UiQianCengTaListPanel>(lineup);
        game.Panel<UiQianCengGrid>();
        game.Click<UiQianCengGrid>("OneNum");
        game.Click<UiQianCengGrid>("StartBattle");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
    }

    /// <summary>
    /// Logs in a late keeper, with <paramref name="diamonds"/> where more than none, whose tower can be swept to
    /// <paramref name="floors"/>, and enters the tower, where the sweep is offered.
    /// </summary>
    internal static UiQianCengTaPanel ReadyToSweep(Playthrough game, int floors, int diamonds = 0)
    {
        game.LogIn(prepare: call =>
        {
            if (diamonds > 0)
                call.Player.Diamond = diamonds;
            TrialTeam.Give(call, teamLevel: 24, level: 60, star: 6, quality: 12);
        });
        Playthrough.OpenHeroPlaces();
        GM.me.Run($"# tower 2 {floors}");
        game.UntilAnswered();
        return EnterTower(game);
    }

    /// <summary>Waits, once the sweep is finished, for the tower to climb on from the swept floors.</summary>
    internal static UiQianCengTaPanel ClimbAfterSweep(Playthrough game)
    {
        var tower = game.Panel<UiQianCengTaPanel>();
        game.Until(() => tower.isClosePanel && tower.mSceneCS is not null, "the climb after the sweep", patience: 12);
        return tower;
    }

    internal static UiQianCengTaPanel EnterTower(Playthrough game)
    {
        // From the city by its button; a player already in the hall turns its strip at once.
        if (!game.IsShowing<UiActivityMainScene>())
            game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(HallEntry.Tower);
        game.Click(hall.m_GotoBtn);
        var tower = game.Panel<UiQianCengTaPanel>();
        game.Until(() => tower.mSceneCS is not null, "the tower's scene");
        return tower;
    }

    /// <summary>The most room that may stand between two blocks of a result that follow each other.</summary>
    private const float NoBand = 70;

    /// <summary>The height of the room between two boxes that do not overlap, 0 where they do.</summary>
    private static float Between(Rect a, Rect b) => Math.Max(0, Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));

    /// <summary>The most that a sweep step's frame may reach past what it holds, along the way its list runs.</summary>
    private const float FrameSlack = 140;

    /// <summary>A sweep step's frame holds its list's cells, and closes around them.</summary>
    private static void AssertFrameHolds(SceneObject step, Func<Rect, float> along, string what)
    {
        var frame = step.Require("Frame").CanvasBounds();
        var held = step.Require("ScrollView/Grid").CanvasBounds();
        Assert.True(frame.Contains(held), $"the frame of {what} holds them");
        Assert.InRange(along(frame) - along(held), 0, FrameSlack);
    }
}
