/*
 * Feeds server replies to the handlers of the reward screens and checks what the player is then
 * shown. Replies are lists of MsgData built by Message and Gained. Answer and AnswerWithPopUp turn
 * a screen's name into the handler that takes the reply, by reflection where it is not public.
 * Results are read from the shared reward list, the list of new cards, the visible panels and the
 * sounds started. Because that state is shared, tests that need a known start clear or set it
 * first.
 */
using System.Reflection;
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ClaimReplyTests : PanelContentTest
{
    /// <summary>
    /// The list behind the reward pop-up; it belongs to the mail model, whichever screen received
    /// the reply.
    /// </summary>
    private static List<Item> Shown => DataManager.getMailData().mItemList;
    private static List<NewCard> NewCards => DataManager.getCallRewardData().mCardList;

    /// <summary>
    /// The record is serialised to JSON, so a handler has to parse it just as it would a message's
    /// text.
    /// </summary>
    private static MsgData Message<T>(MsgId id, T record) => new(id, MsgJson.JsonSerializeObject(record));

    /// <summary>
    /// Value repeats Changed, so these messages cannot show which of the two a handler reads.
    /// </summary>
    private static MsgData Gained(MsgId id, int itemId, int changed) =>
        Message(
            id,
            new BaseNetData
            {
                Id = itemId,
                Changed = changed,
                Value = changed,
            }
        );

    [Fact]
    public void Items_merge_by_id_a_hero_that_came_as_items_is_presented_and_other_currencies_are_passed_over()
    {
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId).Id;
        // The hero needs an item row as well as a card row, because its id is sent in an item
        // message.
        var hero = Table<CardTableData>
            .me.GetAllDataList()
            .First(row => row.Type == RoleData.HeroType && Table<ItemData>.me.GetById(row.Id) is not null)
            .Id;
        var redraws = 0;
        DataManager.getNewActivityData().SetCallBack(() => redraws++);

        // The two item messages add up to 5, the transform message turns the hero's entry into a
        // card, and 40 diamonds get an entry of their own. The zero coins and the 12 vigour leave
        // none.
        UiNewActivityData.MsgBack([
            Gained(MsgId.ACK_ITEM, item, 2),
            Gained(MsgId.ACK_ITEM, item, 3),
            Gained(MsgId.ACK_ITEM, hero, 1),
            Gained(MsgId.ACK_CARD_TRANSFORM, hero, 0),
            Gained(MsgId.ACK_COIN, 0, 0),
            Gained(MsgId.ACK_DIAMOND, 0, 40),
            Gained(MsgId.ACK_VIGOUR, 0, 12),
        ]);

        Assert.Equal(
            [(item, 5, false), (hero, 1, true), (Utils.DiamondItemId, 40, false)],
            Shown.Select(entry => (entry.item.Id, entry.count, entry.IsCard))
        );
        // The hero is also queued once as a new card, which is what has it presented.
        Assert.Equal([(hero, 1)], NewCards.Select(card => (card.Card.Id, card.Card.Changed)));
        Assert.True(PanelManage.Get<UIMailReward>().IsVisible());
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void An_arena_rank_reward_lists_every_amount_even_at_zero_but_a_diamond_of_zero()
    {
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId).Id;

        UiArenaData.OnRewardFinish([
            Gained(MsgId.ACK_COIN, 0, 0),
            Gained(MsgId.ACK_DIAMOND, 0, 0),
            Gained(MsgId.ACK_VIGOUR, 0, 0),
            Gained(MsgId.ACK_ITEM, item, 2),
            Gained(MsgId.ACK_ITEM, item, 3),
        ]);

        // Coins and vigour are listed at 0, vigour under item id 100010, while the zero diamonds
        // are left out; the item's 2 and 3 still merge into 5.
        Assert.Equal(
            [(Utils.CoinItemId, 0), (100010, 0), (item, 5)],
            Shown.Select(entry => (entry.item.Id, entry.count))
        );
        Assert.True(PanelManage.Get<UIMailReward>().IsVisible());
    }

    [Fact]
    public void A_reply_with_nothing_to_show_still_pops_up_and_runs_the_last_redraw_registered_only_once()
    {
        var (first, second) = (0, 0);
        var events = DataManager.getNewActivityData();
        events.SetCallBack(() => first++);
        // Replaces the first callback instead of joining it.
        events.SetCallBack(() => second++);

        UiNewActivityData.MsgBack([Message(MsgId.ACK_EVENT_FINESISTER, new FineSister { Reward = 480, Times = 3 })]);
        // A second reply finds no callback left, which is why the count stays at 1.
        UiNewActivityData.MsgBack([Gained(MsgId.ACK_COIN, 0, 0)]);

        Assert.Empty(Shown);
        Assert.True(PanelManage.Get<UIMailReward>().IsVisible());
        Assert.Equal((0, 1), (first, second));
        // The event record adds no entry, yet its reward and its times must still reach the model
        // and the player.
        Assert.Equal((480, 3), (events.getValue, UserData.Player.Event.CnfFineSister));
    }

    /// <summary>
    /// Calls a handler by name whatever its visibility. Pass an object for an instance method, or a
    /// Type for a static one.
    /// </summary>
    private static void Answer(object screen, string handler, List<MsgData> reply)
    {
        var type = screen as Type ?? screen.GetType();
        const BindingFlags Any =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
        // Asking for the exact parameter type picks the right overload. A renamed handler makes
        // GetMethod return null, so the test stops here with an exception.
        type.GetMethod(handler, Any, [typeof(List<MsgData>)])!.Invoke(screen is Type ? null : screen, [reply]);
    }

    /// <summary>
    /// Prepares the state a screen needs and passes it the reply. A name without a case sends
    /// nothing, so a new screen needs its case here or in AnswerWithPopUp.
    /// </summary>
    private static void Answer(string screen, List<MsgData> reply)
    {
        // Smelting and recycling here start from the bag; merging pieces, from the hero screen.
        DataManager.getEquipResolveData()._from = ResolveFrom.bag;
        if (screen == "merge")
        {
            var hero = Table<CardTableData>.me.GetAllDataList().First(row => row.Type == RoleData.HeroType).Id;
            // The same card object goes into the player's cards and into UserData. The class name
            // is written in full because this test's own NewCards property would otherwise be
            // found first.
            UserData.me.AddSingleCard(UserData.Player.Cards[hero] = Lanternfall.Rules.NewCards.Recruit(hero));
            UiCardData.me.Refresh(0);
        }
        switch (screen)
        {
            case "arena":
                UiArenaData.OnRewardFinish(reply);
                break;
            case "grand arena":
                Answer(typeof(UiArenaOnlineData), "OnRewardFinish", reply);
                break;
            case "recycle":
                PanelManage.Get<UIReLifeMaster>().MsgBack(reply);
                break;
            case "smelt":
                PanelManage.Get<UiEquipRongLianPanel>().MsgBack(reply);
                break;
            case "smelt shop":
                PanelManage.Get<UiEquipRongLianBuyItemInfo>().MsgBack(reply);
                break;
            case "compose":
                Answer(PanelManage.Get<UiEquipHeChengPanel>(), "MsgBack", reply);
                break;
            case "merge":
                Answer(typeof(UiEquipPicecsItem), "ResolveCallBack", reply);
                break;
            case "chest":
                Answer(PanelManage.Get<UIChestBuyPanel>(), "MsgBack", reply);
                break;
            case "mall":
                Answer(PanelManage.Get<UiShopPointBuyPanel>(), "MsgBack", reply);
                break;
            case "first charge":
                Answer(DataManager.getOnlineData(), "onFirstChargeHandle", reply);
                break;
            case "star chest":
                // The chest view is a non-public property of UIInstance, so it is fetched by
                // reflection; it is then set up for one chapter before the reply arrives.
                var chests = (UiStarRewards)
                    typeof(UIInstance)
                        .GetProperty("starRewards", BindingFlags.NonPublic | BindingFlags.Instance)!
                        .GetValue(PanelManage.Get<UIInstance>())!;
                var chapter = Table<StarPrizeData>.me.GetAllDataList()[0].Id;
                DataManager.getStarRewardsData().startCount[chapter] = [0];
                chests.Init(chapter);
                Answer(chests, "OnGetStarRewardsHandler", reply);
                break;
        }
    }

    [Theory]
    [InlineData("arena")]
    [InlineData("grand arena")]
    [InlineData("recycle")]
    [InlineData("smelt")]
    [InlineData("smelt shop")]
    [InlineData("compose")]
    [InlineData("merge")]
    [InlineData("chest")]
    [InlineData("mall")]
    [InlineData("first charge")]
    [InlineData("star chest")]
    public void A_reward_reply_that_gives_nothing_still_answers_with_the_pop_up(string screen)
    {
        // The reply is an empty list, not null.
        Answer(screen, []);

        Assert.Empty(Shown);
        Assert.True(PanelManage.Get<UIMailReward>().IsVisible());
    }

    [Theory]
    [InlineData("chest")]
    [InlineData("mall")]
    public void A_god_bought_in_a_shop_is_presented_in_place_of_the_pop_up(string screen)
    {
        var god = Table<CardTableData>.me.GetAllDataList().First(row => row.Type == RoleData.GodType).Id;
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId).Id;

        Answer(
            screen,
            [Gained(MsgId.ACK_ITEM, item, 2), Message(MsgId.ACK_NEW_CARD, new NewCard { Card = new() { Id = god } })]
        );

        // The god's talk takes the place of the pop-up even though an ordinary item came in the
        // same reply, and the god is not queued among the new cards.
        Assert.True(PanelManage.Get<UiGetNewGodTalk>().IsVisible());
        Assert.False(PanelManage.Get<UIMailReward>().IsVisible());
        Assert.Empty(NewCards);
    }

    [Fact]
    public void The_smelting_shop_lists_no_points_that_a_purchase_spent()
    {
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId).Id;

        // The 40 smelting points come first in the reply and must leave no entry, so only the item
        // remains.
        Answer("smelt shop", [Gained(MsgId.ACK_SMELT_COIN, 0, 40), Gained(MsgId.ACK_ITEM, item, 1)]);

        Assert.Equal([(item, 1)], Shown.Select(entry => (entry.item.Id, entry.count)));
    }

    /// <summary>
    /// In the expected text a bar separates rows and a lone space is a row with empty name and
    /// count; 174, 175 and tea are replaced by real names below. Five messages make five rows even
    /// when some are blank, so the frame is 50 * 5 + 210 = 460 high at y = 55 - 125 = -70, or 410
    /// high at y = -60 for the star panel.
    /// </summary>
    [Theory]
    [InlineData(false, "174 X0| |tea X2|tea X3|175 X5", 50 * 5 + 210, 55 - 25 * 5)]
    [InlineData(true, "174 X0| |tea X2|tea X3| ", 40 * 5 + 210, 65 - 25 * 5)]
    public void A_reward_list_shows_a_row_for_each_message_and_leaves_the_kinds_it_does_not_show_empty(
        bool stars,
        string shown,
        float height,
        float y
    )
    {
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId);
        // The two messages for one item stay separate rows here, unlike in the pop-up, where they
        // merge.
        List<MsgData> reply =
        [
            Message(MsgId.ACK_COIN, new Coin { Changed = 0 }),
            Message(MsgId.ACK_SOUL_COIN, new Coin { Changed = 3 }),
            Gained(MsgId.ACK_ITEM, item.Id, 2),
            Gained(MsgId.ACK_ITEM, item.Id, 3),
            Message(MsgId.ACK_VIGOUR, new VigourChange { Changed = 5 }),
        ];
        RewardListPanel panel;
        if (stars)
        {
            var listed = DataManager.getStarRewardsData().myListItem;
            listed.Clear();
            // The two panels read different sources, and each source is filled before its panel
            // opens.
            listed.AddRange(reply);
            Game.Open(PanelID.UiStarRewardPanel);
            panel = PanelManage.Get<UiStarRewardPanel>();
        }
        else
        {
            GameData.Ins.TaskReward = reply;
            Game.Open(PanelID.TaskRewardPanel);
            panel = PanelManage.Get<UiTaskReward>();
        }

        // Inactive children of the grid are left out, so only rows on display are compared.
        var rows = panel.Root.Require("gridPos/Grid").Children.Where(row => row.Active);
        Assert.Equal(
            shown
                .Replace("174", StringManager.GetById(174))
                .Replace("175", StringManager.GetById(175))
                .Replace("tea", item.Name),
            string.Join(
                "|",
                rows.Select(row => $"{row.Require<Label>("Name").Text} {row.Require<Label>("Count").Text}")
            )
        );
        var frame = panel.Root.Require<Sprite>("Bg/Background");
        Assert.Equal((height, y), (frame.Height, frame.Owner.LocalPosition.Y));
    }

    [Theory]
    // screen, whether an empty reply still opens the pop-up, how often the reward's sound is heard
    [InlineData("online time", true, 0)]
    [InlineData("vip pack", true, 1)]
    [InlineData("tower", true, 1)]
    [InlineData("bag compose", true, 1)]
    [InlineData("enchant shop", true, 1)]
    [InlineData("gift code", true, 0)]
    [InlineData("growth fund", true, 0)]
    [InlineData("voyage", false, 0)]
    [InlineData("island", false, 0)]
    [InlineData("arena", true, 1)]
    [InlineData("grand arena", true, 1)]
    [InlineData("recycle", true, 1)]
    [InlineData("smelt", true, 1)]
    [InlineData("smelt shop", true, 1)]
    [InlineData("compose", true, 1)]
    [InlineData("merge", true, 1)]
    [InlineData("chest", true, 1)]
    [InlineData("mall", true, 1)]
    [InlineData("first charge", true, 0)]
    [InlineData("star chest", true, 1)]
    public void A_reply_opens_the_pop_up_with_the_sound_its_own_screen_gives(string screen, bool emptyOpens, int sounds)
    {
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId).Id;
        var heard = 0;
        void Hear(Voice voice)
        {
            // Counts only the reward sound, so other sounds that a screen starts do not disturb
            // the result.
            if (voice.Sound.Name.Contains("U_0011", StringComparison.OrdinalIgnoreCase))
                heard++;
        }
        var soundWas = GameData.Ins.canSoundPlay;
        // Sound is switched on for the test, since a count of 0 must mean that the screen stayed
        // silent and not that sound was off.
        GameData.Ins.canSoundPlay = true;
        Audio.Started += Hear;
        try
        {
            AnswerWithPopUp(screen, []);
            Assert.Equal(emptyOpens, PanelManage.Get<UIMailReward>().IsVisible());
            // The pop-up is hidden, the sounds stopped and the count reset, so the second reply is
            // judged on its own.
            PanelManage.Get<UIMailReward>().Hide();
            AudioManager.me.StopAll();
            heard = 0;

            DataManager.getMailData().mItemList.Clear();
            // Voyage and island take no reply and show what this list already holds, so it is
            // filled by hand before the second round.
            DataManager.getMailData().mItemList.Add(Item.Of(item, 1, showName: true)!);
            AnswerWithPopUp(screen, [Gained(MsgId.ACK_ITEM, item, 1), Gained(MsgId.ACK_DIAMOND, 0, 5)]);
            Assert.True(PanelManage.Get<UIMailReward>().IsVisible());
            // The reply brings two rewards but the expected count is at most 1: the sound belongs
            // to the reply, not to its entries.
            Assert.Equal(sounds, heard);
        }
        finally
        {
            Audio.Started -= Hear;
            GameData.Ins.canSoundPlay = soundWas;
        }
    }

    [Fact]
    public void The_expedition_chest_sounds_its_reward_once()
    {
        var item = Table<ItemData>.me.GetAllDataList().First(row => row.Id != Utils.CoinItemId).Id;
        // The chest reads the list of the reward base model, not the mail list that the pop-up
        // uses.
        var chest = DataManager.getRewardBaseData().mItemList;
        chest.Clear();
        chest.Add(Item.Of(item, 2, showName: true)!);
        var heard = 0;
        void Hear(Voice voice)
        {
            if (voice.Sound.Name.Contains("U_0011", StringComparison.OrdinalIgnoreCase))
                heard++;
        }
        var soundWas = GameData.Ins.canSoundPlay;
        GameData.Ins.canSoundPlay = true;
        Audio.Started += Hear;
        try
        {
            // Presses the chest through its non-public click handler, which takes no arguments.
            typeof(UiWinCrusade)
                .GetMethod("BaoXiangClick", BindingFlags.NonPublic | BindingFlags.Instance)!
                .Invoke(PanelManage.Get<UiWinCrusade>(), []);
        }
        finally
        {
            // Audio.Started is static, so a handler left on it would go on counting during later
            // tests.
            Audio.Started -= Hear;
            GameData.Ins.canSoundPlay = soundWas;
        }

        Assert.True(PanelManage.Get<UIRewardBase>().IsVisible());
        Assert.Equal(1, heard);
    }

    /// <summary>
    /// Holds the screens that only the sound test covers; other names fall through to Answer, with
    /// the preparation done there.
    /// </summary>
    private static void AnswerWithPopUp(string screen, List<MsgData> reply)
    {
        switch (screen)
        {
            case "online time":
                Answer(DataManager.getOnlineData(), "onRewardHandle", reply);
                break;
            case "vip pack":
                PanelManage.Get<UiVip>().MsgBack(reply);
                break;
            case "tower":
                DataManager.getQCTdata().OnRewardFinish(reply);
                break;
            case "bag compose":
                PanelManage.Get<UIBag>().BagDetails.ResolveCallBack(reply);
                break;
            case "enchant shop":
                PanelManage.Get<UIShopBuy>().CallHandle(reply);
                break;
            case "gift code":
                UITeamData.ItemCdkeyHandler(reply);
                break;
            case "growth fund":
                Answer(PanelManage.Get<UiGrowth>(), "OnBuyButtonHandler1", reply);
                break;
            case "voyage":
                // Nothing from the reply is passed on, so with an empty list the pop-up stays
                // closed.
                UISeaGetBoatRewardPanel.ShowReward();
                break;
            case "island":
                typeof(UIMyIslandPanel)
                    .GetMethod("ShowReward", BindingFlags.NonPublic | BindingFlags.Instance)!
                    .Invoke(PanelManage.Get<UIMyIslandPanel>(), []);
                break;
            default:
                Answer(screen, reply);
                break;
        }
    }

    [Theory]
    // before, after, login days: what the pop-up's VIP experience reads (0: no entry).
    [InlineData(0u, 0b1000u, 30, 700)] // the second row taken first pays its own amount, not the first row's
    [InlineData(0b100u, 0b1100u, 30, 700)] // the second after the first
    [InlineData(0u, 0b11100u, 30, 1940)] // three rows in one reply
    [InlineData(0b1100u, 0b1100u, 30, 0)] // no new bit, no entry
    public void The_login_gifts_experience_counts_the_rows_that_this_reply_took(
        uint before,
        uint after,
        int loginDays,
        int shown
    )
    {
        UserData.Player.Other.LoginDays = loginDays;
        // The old mask must be in place before the reply, because the gain is found by comparing
        // the two: 0b1100 after 0b0100 leaves only 0b1000, worth the same 700 as taking that row
        // first.
        UserData.Player.Event.DailyLoginRewardBit = before;

        UiNewActivityData.MsgBack([Message(MsgId.ACK_EVENT_DAILY_LOGIN_BIT, new LoginVip { Id = after })]);

        // The sum over no entries is 0, which is how the case without a new bit is read.
        Assert.Equal(shown, Shown.Where(entry => entry.item.Id == 100005).Sum(entry => entry.count));
        // The player's mask is replaced by the one in the reply, so the next reply is compared
        // with this state.
        Assert.Equal(after, UserData.Player.Event.DailyLoginRewardBit);
    }
}
