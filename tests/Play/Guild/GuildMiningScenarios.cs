/*
 * Plays one player's visit to the guild mines from the opening key to the way back, pressing and
 * clicking the panels and checking them against the mining model held by DataManager. The main
 * panel is the base: the slave and detail panels open from it and are closed again before the next
 * step. The steps share one running game, so each starts from what the one before left behind.
 * Where a step sends a request, UntilAnswered comes before the checks that read its answer.
 */
namespace Lanternfall.Play;

public sealed class GuildMiningScenarios
{
    [Fact]
    public Task The_developer_key_opens_the_mines_whose_pages_slaves_and_search_work_and_back_leaves() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Press(Key.F8);
            var screen = game.Panel<UiGuildMiningMainPanel>();
            game.UntilAnswered();
            var model = DataManager.getGuildMiningData();
            // The count splits the slots: the first so many show a mine with its power, and the
            // rest show the KuangDong6 sprite. With 4 mines, slots 0 to 3 are checked for power
            // and the others for the sprite.
            int mines = model.m_MineDatas.Count;
            Assert.InRange(mines, 1, GuildMiningData.MAX_ITEM_NUM);
            Assert.All(screen.Slots.Take(mines), slot => Assert.Equal("0", slot.lblPower.Text));
            Assert.All(screen.Slots.Skip(mines), slot => Assert.Equal("KuangZhan/KuangDong6", slot.sprIcon.SpriteName));
            Assert.Equal("KuangZhan/KuangDong1", screen.Slots[0].sprIcon.SpriteName);
            game.Shot("GuildMiningMain");
            // The guild's name, written over the page only when asked; a keeper without a guild leaves it empty.
            screen.UpdateLabourInfo();
            Assert.Equal(UserData.Player.Labour.Name, screen.Root.Require<Label>("TopXinXi/XinXi/MingCheng").Text);

            game.Click(screen.Root.Require("LeftOrRightBtn/LeftClick"));
            // Left from page 0 wraps round to page 4, and the right click below wraps back to 0.
            // The power text, "0" on the first page and "1" here, proves that the slots were
            // redrawn and not only the index moved.
            Assert.Equal(4, model.pageIndex);
            Assert.Equal("1", screen.Slots[0].lblPower.Text);
            game.Click(screen.Root.Require("LeftOrRightBtn/RightClick"));
            Assert.Equal((0, mines), (model.pageIndex, model.m_MineDatas.Count));

            game.Click(screen.Root.Require("UnderXinXi/NuLi"));
            var slaves = game.Panel<UiGuildMineSlavePanel>();
            Assert.Equal(1, slaves.SlotRows);
            Assert.True(Depth(slaves.Root.Require("Scroll View")) > Depth(slaves.Root));
            Assert.Single(slaves.Root.GetAllInChildren<GuildMineSlaveItem>());
            for (int buy = 0; buy < 4; buy++)
            {
                // The buy row must be in view to be clicked, so the list goes down a notch at a
                // time, ten at most. The test comes before the scroll, so a row already in view is
                // clicked at once.
                for (int notch = 0; notch < 10 && !game.CanClick(slaves.BuyRow!); notch++)
                {
                    game.Scroll(slaves.Root.Require("Scroll View"), -1);
                    game.Wait(0.3f);
                }
                game.Click(slaves.BuyRow!);
            }
            // One row and four purchases make five, and at five no buy row is left.
            Assert.Equal(5, slaves.SlotRows);
            Assert.Null(slaves.BuyRow);
            game.Shot("GuildMineSlave");
            game.Click(slaves.Root.Require("CloseButton"));

            game.Click(screen.Root.Require("UnderXinXi/XiangQing"));
            var details = game.Panel<UiGuildMineInfoPanel>();
            // The details can be dragged only when the mines outnumber three: 3 gives false, 4
            // gives true.
            Assert.Equal(mines > 3, details.isDrag);
            Assert.True(Depth(details.Root.Require("Scroll View")) > Depth(details.Root));
            var row = details.Root.GetAllInChildren<MineInfoItem>()[0];
            Assert.Equal(StringManager.GetById(11076), row.Name.Text);
            Assert.Equal("0", row.RongYuZhi.Text);
            game.Shot("GuildMineInfo");
            game.Click(details.Root.Require("CloseButton"));

            // The search asks first, and goes out only on the confirmation.
            int before = game.LogLines.Count(line => line.Contains("mine/search"));
            game.Click(screen.Root.Require("SouSuo"));
            game.Panel<UiPrompt3>();
            game.Shot("UiPromopts-mine-search");
            game.ClickText(StringManager.GetById(671));
            game.UntilAnswered();
            Assert.Equal(before, game.LogLines.Count(line => line.Contains("mine/search")));
            game.Click(screen.Root.Require("SouSuo"));
            game.ClickText(StringManager.GetById(672));
            game.UntilAnswered();
            Assert.True(game.LogLines.Count(line => line.Contains("mine/search")) > before);

            // The shop opens over the mines, which stay on screen beneath it, also when the shop is refused, as it is for a keeper
            // without a guild.
            game.Click(screen.Root.Require("UnderXinXi/Shop"));
            game.UntilAnswered();
            Assert.True(screen.IsVisible());

            // A guildless player leaves by the way back too.
            game.Click(screen.Root.Require("AnchorTopLeft/ButtonBack"));
            game.UntilHidden<UiGuildMiningMainPanel>();
        });

    /// <summary>
    /// Reads the panel on the object itself, so that a list can be shown to lie over the panel that
    /// holds it.
    /// </summary>
    private static int Depth(SceneObject target) => target.Require<DrawPanel>().Depth;
}
