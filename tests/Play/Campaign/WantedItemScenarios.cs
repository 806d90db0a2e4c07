using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The box beside a sweep counts the material that the player set out for, against the need of its screen.</summary>
public sealed class WantedItemScenarios
{
    private const int Cinderpaw = 100001;
    private const int Charm = 5101;
    private const string Many = "SaoDang/ButtonDuoCiSaoDang";
    private const string Wanted = "TiShi/count";

    private static Player Player => UserData.Player;

    /// <summary>
    /// Beasts, the star page, Break through, its charms' sources, a chapter stage, Sweep: the box reads the charms
    /// held against the charms one break-through takes, and it grows with each battle that brings some.
    /// </summary>
    [Fact]
    public Task A_beasts_charms_are_counted_against_what_its_break_through_takes_sweep_after_sweep() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, 10310, level: 60, 1001, 1002, 1003);
                Stages.ClearUpTo(call.Player, 10310);
                call.Cards.Gain(Cinderpaw);
                call.Team.GainVipExp(Table<VipLevelData>.me.Require(2).VipExp, isPaidFor: false);
                call.Wallet.Gain(Currency.Stamina, 600);
                // The patron's shop is open already, so that no sweep invites the player in over its results.
                call.Player.DailyCDS.VIPShopTriggerCD = call.Now + HighShop.OpenSeconds;
            });
            game.Click(PanelManage.Get<UiMain>().m_GodBtn);
            game.Click<UiNewGodPanel>("BottomButtin/ShengXingButton");
            game.Click<UiNewGodPanel>("UpLevelAndStar/ShengJi/TuPoButton");
            var breaking = game.Panel<UiGodTuPoPanel>();
            var cost = Table<GodAnimalStarupCost>.me.Require(GodPractice.StarKey(Player.Cards[Cinderpaw]));
            int need = cost.NormalGrow[2];
            Assert.Equal(Charm, cost.NormalGrow[1]);
            game.Click(breaking.Root.Require("YongYou/Button"));
            var gain = game.Panel<UIHeroGain>();
            var stage = gain
                .Root.Require("UiItemGain/ScrollViewBody/ScrollView/Grid")
                .Children.First(row => row.Active && int.TryParse(row.Name, out int id) && StageId.Kind(id) == 1);
            game.Click(stage.Require("QianWang"));
            game.Panel<UiInstanceDesc>();

            var seen = new List<string>();
            // Until a sweep has brought charms, and at least twice, so that the box is seen to follow the bag.
            for (var sweep = 0; sweep < 2 || sweep < 5 && Player.Bag.Item.GetValueOrDefault(Charm) == 0; sweep++)
            {
                if (sweep == 0)
                    game.Click<UiInstanceDesc>(Many);
                else
                    game.Click<UIInstanceSweep>("ReSweepBtn");
                var panel = game.Panel<UIInstanceSweep>();
                game.Until(() => panel.Root.Require("ReSweepBtn").Active, "the sweep to finish");
                Assert.True(panel.Root.Require("TiShi").IsActiveInScene, "the box of the charms sought");
                int held = game.Server.Read(Playthrough.DefaultName).Bag.Item.GetValueOrDefault(Charm);
                var count = panel.Root.Require<Label>(Wanted).PlainText;
                seen.Add(count);
                Assert.Equal($"{held}/{need}", count);
            }
            Assert.True(Player.Bag.Item.GetValueOrDefault(Charm) > 0, $"no charm came in {seen.Count} sweeps");
            game.Shot("InstanceSweepPanel-charms");
        });

    /// <summary>
    /// A piece's star-up, its base material's sources, a stage, Sweep: the box reads the material held against what
    /// the next star takes.
    /// </summary>
    [Fact]
    public Task A_star_up_material_is_counted_against_what_the_next_star_takes() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, 10310, level: 60, 1001, 1002, 1003);
                Stages.ClearUpTo(call.Player, 10310);
                Stages.ClearUpTo(call.Player, 10610);
                call.Bag.GainEquipment(Blade, star: 40);
                call.Bag.Gain(Whetstone, 2);
                call.Wallet.Gain(Currency.Stamina, 600);
                call.Player.DailyCDS.VIPShopTriggerCD = call.Now + HighShop.OpenSeconds;
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            uiEquipBagItem? Cell() =>
                screen
                    .Root.GetAllInChildren<uiEquipBagItem>()
                    .FirstOrDefault(cell => cell.Owner.Active && cell.mEquip?.EquipDatas.Id == Blade);
            game.Until(() => Cell() is not null, "the blade in the list");
            game.Click(Cell()!.Owner);
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/ShengXing/ShengXing");
            game.Panel<UIUpStartEquip>();
            int need = DataManager.getEquipStrengthData().upStarLevelData!.BaseItemCount;
            game.Click<UIUpStartEquip>("UpStar/ShowPanel/CaiLiao1");
            var gain = game.Panel<UIHeroGain>();
            Assert.Equal(Whetstone, gain.m_GainItemId);
            var stage = gain
                .Root.Require("UiItemGain/ScrollViewBody/ScrollView/Grid")
                .Children.First(row =>
                    row.Active
                    && int.TryParse(row.Name, out int id)
                    && StageId.Kind(id) == 1
                    && row.Require<UIGainItem>().isKaiQi
                );
            game.Click(stage.Require("QianWang"));
            game.Panel<UiInstanceDesc>();
            game.Click<UiInstanceDesc>("SaoDang/ButtonSaoDang");
            var panel = game.Panel<UIInstanceSweep>();
            game.Until(() => panel.Root.Require("ReSweepBtn").Active, "the sweep to finish");
            int held = game.Server.Read(Playthrough.DefaultName).Bag.Item.GetValueOrDefault(Whetstone);
            Assert.Equal($"{held}/{need}", panel.Root.Require<Label>(Wanted).PlainText);
        });

    private const int Blade = 15001;
    private const int Whetstone = 5001;
}
