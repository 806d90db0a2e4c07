/*
 * Takes equipment apart through the three panels concerned: the list where pieces are picked, the
 * preview and the result. The scenario works out the coins and whetstones before confirming, then
 * compares the same numbers with the preview and with the player's holdings after the reply. A
 * second pass makes the server refuse, and checks that the preview stays open and can be used
 * again.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class DisenchantScenarios
{
    private const int WickKnife = 12001;
    private const int FeltCap = 12002;
    private const int WatchCutlass = 13001;
    private const int Whetstone = 5001;

    private static Player Player => UserData.Player;
    private static UIEquipResolveData Picks => DataManager.getEquipResolveData();

    [Fact]
    public Task Taking_equipment_apart_previews_a_share_of_its_growth_and_pays_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(15);
                // Only the knife carries growth: level 5, 1,000 coins and 5 whetstones. What
                // growth returns can thus be told from what the pieces yield by themselves.
                var grown = call.Bag.GainEquipment(WickKnife);
                (grown.Level, grown.Coin, grown.Items) = (5, 1_000, new() { [Whetstone] = 5 });
                call.Bag.GainEquipment(FeltCap);
                call.Bag.GainEquipment(WatchCutlass);
            });
            UiCardData.me.UpdateCard();
            var list = Game.Open<UIEquipResolve>();
            game.Panel<UIEquipResolve>();
            // With nothing picked, the button answers with a message instead of the preview.
            game.Click<UIEquipResolve>("PuTongFenJieButton");
            game.Read("Pick the pieces to take apart first.");

            // Both greens at once; the grown knife returns three fifths of its whetstones, rounded up in single precision:
            // 5 give 3.
            game.Click<UIEquipResolve>("Select/Green");
            // The knife and the cap; the cutlass is of a finer quality and is left for the second
            // pass.
            Assert.Equal(2, Picks.greenEquip.Count);
            game.Audit(list);
            game.Shot("EquipResolve");
            game.Click<UIEquipResolve>("PuTongFenJieButton");
            var preview = game.Panel<UiEquipResolveInfo>();
            // Computed while the picks still stand, before the confirm takes the pieces away.
            long coin = Picks.ResolveCoin(0);
            game.Read($"{coin}");
            // The pieces' own yield plus the 3 that come back from the knife's growth. The bag
            // held no whetstones, so this is also the full count expected after the reply.
            int whetstones = Picks.FenJieFanHuan[Whetstone].kenengNum + 3;
            Assert.Equal(
                whetstones,
                preview.Root.GetAllInChildren<BagItem>().Single(cell => cell.mItemData?.Id == Whetstone).ItemData!.count
            );
            game.Audit(preview);
            game.Shot("EquipResolveInfo");
            long coins = Player.Coin;
            game.Click<UiEquipResolveInfo>("QueDingButton");
            game.UntilAnswered();
            var finish = game.Panel<UIEquipResolveFinish>();
            game.Read("Taken apart");
            // The result's list stands over every panel; the result itself takes the next depth.
            Assert.True(finish.Root.Require<DrawPanel>("ScrollViewBody/ScrollView").Depth > GameUIManager.me.Depth);
            Assert.True(finish.Root.Require<DrawPanel>().Depth <= GameUIManager.me.Depth);
            game.Audit(finish);
            game.Shot("EquipResolveFinish");
            Assert.Equal(coins + coin, Player.Coin);
            Assert.Equal(whetstones, Player.Bag.Item[Whetstone]);
            game.Click<UIEquipResolveFinish>("QueDingButton");
            game.UntilHidden<UIEquipResolveFinish>();

            // A fine piece asks first; a refusal leaves the confirm working.
            Game.Open<UIEquipResolve>();
            // The reopened list is the same panel object as before, so the earlier variable serves
            // again; the same goes for the preview below.
            var cutlass = list.mAllResoEquip.Single(cell => cell._mEquip?.EquipDatas.Id == WatchCutlass);
            game.Click(cutlass.Owner);
            game.Click<UIEquipResolve>("PuTongFenJieButton");
            game.Panel<UiEquipResolveInfo>();
            // Empties the bag on the server alone. The client still shows the cutlass and sends
            // the request, which the server has to refuse.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Bag.Equip.Clear());
            game.Click<UiEquipResolveInfo>("QueDingButton");
            game.Read("fine quality");
            game.ClickText("Confirm");
            game.UntilAnswered();
            Assert.True(preview.isCanResClick);
            Assert.True(preview.IsVisible());
        });
}
