/*
 * Plays two ways of gaining a beast card, a purchase in the points mall and the first win of a
 * stage, and checks that the UiGetNewGodTalk showcase comes up and the card lands in the player's
 * Cards. Both scenarios run inside Scenario.Play and walk the panels in order, waiting for one
 * before pressing the next.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class NewGodScenarios
{
    /// <summary>
    /// An offer's id, matched against mData.Id of the mall's cells, while Beast is a card id. The
    /// two must stay paired: if offer 11 sold another card, the check of Cards would fail.
    /// </summary>
    private const int Offer = 11;
    private const int Beast = 100003;

    [Fact]
    public Task A_spirit_beast_bought_in_the_points_mall_is_presented_in_its_showcase() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(35));
            game.Ask("gm", ("action", "vipcoin"), ("value", 3_000));
            var mall = Game.Open<UiShopPointPanel>();
            game.Panel<UiShopPointPanel>();
            game.Click(mall.Cells.First(cell => cell.mData?.Id == Offer).mObj);
            game.Panel<UiShopPointBuyPanel>();
            game.Click<UiShopPointBuyPanel>("Button");
            game.UntilAnswered();
            var showcase = game.Panel<UiGetNewGodTalk>();
            game.Read(Table<CardTableData>.me.Require(Beast).CardName);
            game.Wait(1);
            game.Audit(showcase);
            game.Shot("GetNewGodPanel");
            Assert.Contains(Beast, UserData.Player.Cards.Keys);
            game.Click<UiGetNewGodTalk>("Button");
            game.UntilHidden<UiGetNewGodTalk>();
        });

    [Fact]
    public Task Cinderpaw_joins_at_the_first_win_of_the_stage_that_opens_the_beasts_once_its_full_egg_is_read() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10210, level: 18, 1001, 1031, 1010, 1002, 1003));
            game.ClickText("Campaign");
            game.Map();
            game.OpenStage(10);
            game.Click<UiInstanceDesc>("StartBattle");
            game.FillLineupAndFight();
            game.FightByHand();
            game.Panel<UiWin>();
            // The egg that the chapter's last stage fills is read first, full, and says that it hatches; the beast
            // it hatches comes when it is put away, not over it.
            game.Panel<UiUnlockGodAnimal>();
            game.Read("100%");
            game.Read("the egg hatches!");
            // The showcase gets three seconds to come up over the egg. Checked at once, its
            // absence would prove nothing.
            game.Wait(3);
            Assert.False(game.IsShowing<UiGetNewGodTalk>());
            game.Shot("UnlockGodAnimal-hatched");
            game.Click<UiUnlockGodAnimal>("pPanel/Bg");
            game.UntilHidden<UiUnlockGodAnimal>();
            var showcase = game.Panel<UiGetNewGodTalk>();
            game.Read("Cinderpaw");
            game.Wait(1);
            game.Shot("GetNewGodPanel-Cinderpaw");
            Assert.Contains(FirstBeast, UserData.Player.Cards.Keys);
            // The client's copy was checked just before; this reads the account on the server, so
            // a beast that only the client knows of fails here.
            Assert.Contains(FirstBeast, game.Server.Read(Playthrough.DefaultName).Cards.Keys);
        });

    private const int FirstBeast = 100001;
}
