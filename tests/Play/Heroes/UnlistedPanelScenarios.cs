/*
 * Builds panels that PanelManage does not hold, by way of PanelAttribute.BuildUnregistered, and
 * plays each through showing, use and closing. The panels take their content from shared state,
 * such as UiCardData.me and GameData.Ins, or from setters, so each scenario fills that in before
 * it calls Show. Nothing steps such a panel from frame to frame, so a scenario whose panel needs
 * it adds a Steps behaviour to the scene. Most checks read the panel's own nodes, and some the
 * server's saved player or the shared state that a showing has used up.
 */
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using eEventType = Lanternfall.Client.SLG.eEventType;

namespace Lanternfall.Play;

/// <summary>Panels that the registry leaves out, built as the registry would build them.</summary>
public sealed class UnlistedPanelScenarios
{
    private const int Hero = 1031;

    /// <summary>The affection gift, which no table lists.</summary>
    private static readonly ItemData Gift = new()
    {
        Id = 1000,
        Name = "Keepsake",
        Icon = "item-ticket-brown",
        Quality = 3,
    };

    [Fact]
    public Task The_quality_details_show_the_stat_the_skill_and_the_materials_and_take_the_step() =>
        Scenario.Play(game =>
        {
            int[] lenses = [3001, 3002];
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                // One each of four materials, though the first step asks for two of them, so that
                // a later demand for five of 3003 finds a single one in the bag.
                foreach (int lens in (int[])[3001, 3002, 3003, 3004])
                    call.Bag.Gain(lens, 1);
            });
            Assert.DoesNotContain(typeof(UIQualityDetails), PanelAttribute.PanelClasses);
            Assert.False(PanelManage.me.Has(PanelID.CardQualityPanel));
            var details = (UIQualityDetails)PanelAttribute.BuildUnregistered(typeof(UIQualityDetails));
            // Refresh takes a position in the card list, not a hero id, hence the search by id.
            UiCardData.me.Refresh(CardList.me.cards.FindIndex(card => card.card.Id == Hero));
            // These fields are set by hand after Refresh and before Show, so the texts read below
            // can come from nothing else: cost 1200, level 12, and key 2 with value 35, which
            // reads as "Armour: 35" and "Armour+35".
            var screen = UiCardData.me;
            (screen.m_openQualityNum, screen.cardQualityNeedCoin) = (4, 1200);
            (screen.isShowNeedLevel, screen.QuaNeedLevel) = (true, 12);
            (screen.m_extraKey, screen.m_extraVal) = (2, 35);
            screen.m_items.Clear();
            screen.m_items.AddRange(lenses.Select(id => new Item { item = Table<ItemData>.me.Require(id), count = 1 }));
            details.Show();
            game.Read("needs hero level 12");
            game.Read("Armour: 35");
            game.Read("Cost: 1200");
            Assert.Equal("Armour+35", screen.mShowAddPro);
            Assert.True(details.Root.Require("JiHuoJiNeng").Active);
            // The skill expected for the fourth step is the second in the hero's list, since the
            // index counts from zero.
            game.Read(UiCardData.me.card.skills[1].data!.SkillName);
            Assert.Equal(["Item0", "Item1"], details.Root.Require("CaiLiao").Children.Select(cell => cell.Name));
            game.Shot("CardQualityPanel");

            // A step other than the fourth shows no skill; the bag holds every material, so the step is taken.
            (screen.m_openQualityNum, screen.m_curQualityStep) = (1, 1);
            // The panel is hidden and shown again so that it takes up the step number changed on
            // the shared screen.
            details.Hide();
            details.Show();
            Assert.False(details.Root.Require("JiHuoJiNeng").Active);
            Assert.True(details.OneStepJinJie());
            game.UntilAnswered();
            Assert.NotEqual(0, game.Server.Read(Playthrough.DefaultName).Cards[Hero].Step);
            Assert.True(screen.isClickQuality);

            // One more material is wanted, five of 3003, while the bag holds one, so the same call
            // that returned true above must now return false.
            screen.m_items.Add(new Item { item = Table<ItemData>.me.Require(3003), count = 5 });
            Assert.False(details.OneStepJinJie());
            details.Hide();
            // Hiding leaves the material cells in the tree but switches them off, so none of them
            // can linger in the next showing.
            Assert.All(details.Root.Require("CaiLiao").Children, cell => Assert.False(cell.Active));
        });

    [Fact]
    public Task The_affection_reward_rolls_the_affection_and_shows_the_gift_on_its_own_after_a_press() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var reward = (UIReward)PanelAttribute.BuildUnregistered(typeof(UIReward));
            // The Steps node must be in the scene before the panel shows, because the panel's
            // update is called from there and the rolling number and the closing depend on the
            // frames that follow.
            new SceneObject("Steps", PanelManage.me.getRoot()).Add(new Steps(reward));
            var state = GameData.Ins;
            (state.CardId, state.LoveCardId, state.LoveLikeNum, state.LoveCoinNum) = (Hero, Hero, 0, "+300");
            // Two rewards go in, but the first showing holds one cell, for item 2001. The gift is
            // held back until the shade is pressed, and the list is empty once both have been
            // shown.
            state.RewardItemId =
            [
                new Item { item = Table<ItemData>.me.Require(2001), count = 2 },
                new Item { item = Gift, count = 1 },
            ];
            reward.Show();
            game.Read("+300");
            Assert.Equal(["reward0"], reward.Root.Require("Grid").Children.Select(cell => cell.Name));
            Assert.Equal(2001, reward.Root.Require("Grid/reward0").Require<BagItem>().mItemData!.Id);
            // The label is compared with the hero's stored affection after the roll has had two
            // and a half seconds to reach its end.
            game.Wait(2.5f);
            Assert.Equal($"{UserData.Player.Cards[Hero].Lp}", reward.Root.Require<Label>("LPLabel").Text);
            game.Shot("LoveRewardPanel");

            game.Click(reward.Root.Require("Shade"));
            game.Step();
            // The first press leads on to the gift and must not close the panel; the second press
            // closes it.
            Assert.True(reward.IsVisible());
            game.Read("Affection gift");
            // Cells that are on their way out may still be children of the grid, so those already
            // gone are left out of the count, and the wait ends when one is left.
            game.Until(() => reward.Root.Require("Grid").Children.Count(cell => !cell.IsGone) == 1, "the gift alone");
            Assert.Empty(state.RewardItemId);
            game.Click(reward.Root.Require("Shade"));
            game.Until(() => !reward.IsVisible(), "the reward to close");
        });

    [Fact]
    public Task The_treasure_reward_shows_the_shared_items_once_and_its_button_closes_it() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Assert.DoesNotContain(typeof(UILoveTreasureReward), PanelAttribute.PanelClasses);
            var reward = (UILoveTreasureReward)PanelAttribute.BuildUnregistered(typeof(UILoveTreasureReward));
            Assert.False(reward.IsVisible());
            var state = GameData.Ins;
            state.RewardItemId =
            [
                new Item { item = Table<ItemData>.me.Require(2001), count = 2 },
                new Item { item = Gift, count = 1 },
            ];
            reward.Show();
            Assert.Equal(["reward0", "reward1"], reward.Cells.Select(cell => cell.Name));
            Assert.Equal([2001, Gift.Id], reward.Cells.Select(cell => cell.Require<BagItem>().mItemData!.Id));
            // Showing takes the items out of the shared list, which is why the second showing
            // further down has nothing to display.
            Assert.Empty(state.RewardItemId);
            game.Audit(reward);
            game.Shot("LoveRewardTreasurePanel");

            game.Click(reward.Root.Require("QueDing"));
            game.Until(() => !reward.IsVisible(), "the reward to close");

            // Shown again with the list emptied: the cells of the last showing are gone.
            reward.Show();
            // The panel's own list of cells is empty as soon as it shows, while the old nodes may
            // leave the grid a little later, so the grid is waited for separately.
            Assert.Empty(reward.Cells);
            game.Until(() => reward.Root.Require("Grid").Children.All(cell => cell.IsGone), "the old cells to go");
            game.Click(reward.Root.Require("QueDing"));
            game.Until(() => !reward.IsVisible(), "the reward to close");
        });

    [Fact]
    public Task The_reward_list_gives_each_kind_its_icon_and_grows_its_frame_by_rows() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Assert.DoesNotContain(typeof(UiRewardReceive), PanelAttribute.PanelClasses);
            var list = (UiRewardReceive)PanelAttribute.BuildUnregistered(typeof(UiRewardReceive));
            // Built for four rewards: two rows more than the template's frame holds.
            Assert.Equal(300 + 2 * 79, list.sp.Size.Y);
            list.setTitle("Chapter 1");
            list.SetReward(rewardType.gold, 500);
            list.SetReward(rewardType.tili, 6);
            // The kind is given as the number 7 to cover a further case of the icon choice, and
            // its row must carry the "coin" sprite.
            list.SetReward((rewardType)7, 2);
            list.Show();
            game.Read($"{StringManager.GetById(339)}Chapter 1");
            // The list was built with four rows and three are set, so the unused one is filtered
            // out by its active flag.
            var rows = list.rewardParent.Children.Where(row => row.Active).ToList();
            Assert.Equal(
                [("X 500", "IC0002_UITASK_ME"), ("X 6", "IC0007_UITASK_ME"), ("X 2", "coin")],
                rows.Select(row => (row.GetInChildren<Label>()!.Text, row.GetInChildren<Sprite>()!.SpriteName))
            );
            // Y grows upwards, so a smaller Y puts the second row below the first.
            Assert.True(rows[1].LocalPosition.Y < rows[0].LocalPosition.Y);
            game.Audit(list);
            game.Shot("RewardReceivePanel");

            var cell = Templates
                .Parse(
                    """<Group><Sprite name="Texture" size="64,64" /><Sprite name="TextureCard" size="64,64" active="false" /><Label name="nameTxt" at="0,-44" /></Group>""",
                    "cell"
                )
                .Copy(list.Root);
            // The reward item is tried on a hand-made cell holding the children Texture,
            // TextureCard and nameTxt. UpdateUI fills the label from the item table and shows
            // Texture; SetState(false) swaps Texture for TextureCard.
            var item = cell.Add(new RewardItem { mId = 2001 });
            item.UpdateUI();
            Assert.Equal((Table<ItemData>.me.Require(2001).Name, true), (item.mLabel.Text, item.mTexture.Owner.Active));
            item.SetState(false);
            Assert.Equal((false, true), (item.mTexture.Owner.Active, cell.Require("TextureCard").Active));
        });

    [Fact]
    public Task The_fourth_prompt_tells_its_listener_on_confirming_unless_it_asked_about_coins() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var prompt = (UiPrompt4)PanelAttribute.BuildUnregistered(typeof(UiPrompt4));
            var told = 0;
            // The listener is registered once for the whole scenario, so the count runs on from
            // prompt to prompt, and it is removed at the end.
            ObserverEvent.AddEventListener(eEventType.PormoptCloseMsg, _ => told++);
            // The second value is the running total expected after that prompt closes: 0 after the
            // question about coins, then 1 after the default code. Reversing the pairs would break
            // the totals.
            foreach (var (code, tells) in (ReadOnlySpan<(ErrorID, int)>)[(ErrorID.E_TO_COINHAND, 0), (default, 1)])
            {
                prompt.SetPromopt2("Go on?", code);
                prompt.Show();
                game.Read("Go on?");
                game.Click(prompt.Root.Require("Sprite/ButtonConfirm"));
                game.Until(() => !prompt.IsVisible(), "the prompt to close");
                Assert.Equal(tells, told);
            }
            // Leaving by the close button must not tell the listener, even with the default code
            // still set from the last round, so the total stays at 1.
            prompt.Show();
            game.Click(prompt.Root.Require("Sprite/ButtonClose"));
            game.Until(() => !prompt.IsVisible(), "the prompt to close");
            Assert.Equal(1, told);
            ObserverEvent.RemoveEvent(eEventType.PormoptCloseMsg);
        });

    /// <summary>Steps a panel in every frame while it shows, as the registry steps the panels that it knows.</summary>
    private sealed class Steps(PanelBase panel) : Behaviour
    {
        protected override void OnFrame()
        {
            if (panel.IsVisible())
                panel.update();
        }
    }
}
