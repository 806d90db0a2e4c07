using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

public sealed class RecyclingScenarios
{
    /// <summary>
    /// These ids serve both the server-side setup and the client-side checks, so a changed id must
    /// exist in the item tables and keep the traits its scenario relies on, such as the cutlass
    /// being finer than the other two pieces.
    /// </summary>
    private const int Pim = 1008;
    private const int Rune = 5021;
    private const int WickKnife = 12001;
    private const int FeltCap = 12002;
    private const int WatchCutlass = 13001;
    /// <summary>
    /// The artifact's own id. Its pieces carry ten times that number, so 7001 gives 70010, and both
    /// the setup and the glory check derive the piece id this way.
    /// </summary>
    private const int FogHorn = 7001;
    /// <summary>
    /// Parent path of the tab buttons. A scenario appends the tab's name and "/Toggle", and this
    /// and the next two paths are looked up by their exact spelling, so they have to match the
    /// object names in the panel.
    /// </summary>
    private const string Tabs = "Class/ScrollView/Grid";
    private const string OneKey = "puiblic/YiJian";
    private const string Recycle = "puiblic/Rong";

    /// <summary>
    /// A property and not a cached field, so each use asks UserData afresh. The same goes for
    /// Relife below, which lets the checks see the state as it is after the latest answer.
    /// </summary>
    private static Player Player => UserData.Player;
    private static UiRelifeData Relife => DataManager.getRelifiData();

    /// <summary>The lowest lantern part and one well above it.</summary>
    private static (int Low, int High) Parts()
    {
        // Sorts the lantern parts by quality so that the two ends of the list are the extremes.
        // Parts of equal quality stay in table order, and a table without any such part would make
        // the indexing below throw.
        var parts = Table<ItemData>
            .me.GetAllDataList()
            .Where(item => item.ItemType == (int)ENUM_ITEMTYPE.JinJieItem)
            .OrderBy(item => item.Quality)
            .ToList();
        return (parts[0].Id, parts[^1].Id);
    }

    /// <summary>
    /// Stocks the account for every tab of the centre at once. The amounts are part of the checks:
    /// seven Pim shards overfill the five that a one-key fill takes, two Isaude shards leave one
    /// behind, and three runes and three artifact pieces enter the payout sums.
    /// </summary>
    private static void Prepare(PlayerCall call)
    {
        call.Team.RaiseTo(40);
        call.Bag.Gain(Pim, 7);
        call.Bag.Gain(Isaude, 2);
        call.Bag.Gain(Rune, 3);
        var (low, high) = Parts();
        call.Bag.Gain(low, 2);
        call.Bag.Gain(high, 2);
        foreach (int piece in (int[])[WickKnife, FeltCap, WatchCutlass])
            call.Bag.GainEquipment(piece);
        // Gives the hero experience to lose, as the rebirth at the end of the first scenario
        // checks that it is back at level 1.
        call.Cards.GainExp(call.Cards[Brannock], 5_000);
        call.Bag.GainArtifact(FogHorn);
        call.Bag.Gain(FogHorn * 10, 3);
    }

    /// <summary>
    /// Opens the centre from the city and hands back its panel. Both scenarios that use it start on
    /// the shard tab, since they press the one-key fill without choosing a tab first.
    /// </summary>
    private static UIReLifeMaster OpenCentre(Playthrough game)
    {
        game.ClickText("Recycling");
        var centre = game.Panel<UIReLifeMaster>();
        // The city's button names the place that its first tab's title names too.
        Assert.EndsWith(" Recycling", centre.Root.Require<Label>("puiblic/Top/Title").Text, StringComparison.Ordinal);
        return centre;
    }

    /// <summary>
    /// Reads the payout the centre currently promises from its label. The parse accepts plain
    /// digits only, so an empty label or one with thousands separators would throw. The value
    /// belongs to the present fill and must be read again after each new one.
    /// </summary>
    private static int Counter(UIReLifeMaster centre) =>
        int.Parse(
            centre.Root.Require<Label>("RongLian/Bong/HuoDe/Num").Text,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>Chooses the candidate of an item in the list that an empty slot opens.</summary>
    private static void ChooseInSlot(
        Playthrough game,
        int slot,
        int itemId,
        Action<UiEquipRongLianSelectItem>? look = null
    )
    {
        // Returns right after the choice is clicked and does not wait for the list to close,
        // because a confirmation may come first. The caller answers that, if any, and then waits
        // for the list to be hidden.
        game.Click<UIReLifeMaster>($"RongLian/Bong/Team{slot}");
        var list = game.Panel<UiEquipRongLianSelect>();
        // Inactive rows are skipped and a row that shows nothing is passed over by the null check.
        // If no active row offers the item, First throws and the scenario fails here.
        var cell = list
            .Root.GetAllInChildren<UiEquipRongLianSelectItem>()
            .First(cell => cell.Owner.Active && cell.Shown?.item.Id == itemId);
        // The look runs before the click, while the candidate is still on show.
        look?.Invoke(cell);
        game.Click(cell.Owner.Require("XuanZe"));
    }

    /// <summary>
    /// Adds up the entries of one id, so a payout split over several entries counts in full and a
    /// missing one gives 0. Entries of 3 and 4 under the id give 7.
    /// </summary>
    private static int Paid(List<Client.Item> rewards, int pseudoItem) =>
        rewards.Where(entry => entry.item.Id == pseudoItem).Sum(entry => entry.count);

    /// <summary>
    /// One long session through all tabs of the centre. Every tab empties its own part of the
    /// prepared bag, and the switch to the next tab comes only after the rewards have been taken.
    /// </summary>
    [Fact]
    public Task The_recycling_centre_fills_counts_asks_and_pays_on_its_tabs() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Prepare);
            var centre = OpenCentre(game);
            game.Read("Shard Recycling");
            game.Audit(centre);
            game.Shot("UIRelifeMaster");

            // Shards: the one-key fill takes Pim's, whose hero nobody keeps; the counter is what the pop-up pays.
            game.Click<UIReLifeMaster>(OneKey);
            // Each slot holds a single shard, so the fill shows as five entries of one id and not
            // as one entry with a count of 5. Two of the seven shards stay in the bag.
            Assert.Equal(Enumerable.Repeat(Pim, 5), Relife._itemList.Select(entry => entry.item.Id));
            int counted = Counter(centre);
            Assert.Equal(5 * Table<ItemValueData>.me.Require(Pim).RecycleSoul, counted);
            game.Shot("UIRelifeMaster-shards");
            // Taken before the press, so that the last check of this step measures the gain
            // whatever the account started with.
            long soul = Player.SoulCoin;
            game.Click<UIReLifeMaster>(Recycle);
            game.UntilAnswered();
            Assert.Equal(counted, Paid(game.TakeRewards(), 100008));
            Assert.Equal(soul + counted, Player.SoulCoin);

            // A shard of one of the strongest heroes asks when chosen, and a talented hero's asks again at the press.
            // Its candidate names its kind and shows the hero's aptitude.
            ChooseInSlot(
                game,
                1,
                Isaude,
                shard =>
                {
                    Assert.Equal("Hero shard", shard.Owner.Require<Label>("Type").Text);
                    Assert.True(shard.Owner.Require("Icon/ZiZhi").Active);
                }
            );
            game.Read("one of your strongest heroes");
            game.Audit(game.Panel<TipRelife>());
            game.Shot("UIRelifeTip");
            game.Click<TipRelife>("QueDing");
            // The list closes only once the question is answered, so this wait has to follow the
            // confirmation.
            game.UntilHidden<UiEquipRongLianSelect>();
            game.Click<UIReLifeMaster>(Recycle);
            game.Read("belong to a talented hero");
            game.Click<TipRelife>("QueDing");
            game.UntilAnswered();
            game.TakeRewards();
            // Two were given and one was recycled. This shows that the slot took a single shard
            // and not the whole stack.
            Assert.Equal(1, Player.Bag.Item.GetValueOrDefault(Isaude));

            // Runes pay a quarter of their worth, cut to a whole number.
            game.Click<UIReLifeMaster>($"{Tabs}/FuMo/Toggle");
            game.Read("Rune Recycling");
            game.Click<UIReLifeMaster>(OneKey);
            counted = Counter(centre);
            // The cast covers the whole product, so the fraction is dropped once for all three
            // runes. With a worth of 10 each, 3 × 10 × 0.25 is 7.5 and the counter shows 7, while
            // cutting per rune would give 6.
            Assert.Equal((int)(3 * Table<ItemValueData>.me.Require(Rune).EnchantCoin * 0.25f), counted);
            game.Click<UIReLifeMaster>(Recycle);
            game.UntilAnswered();
            Assert.Equal(counted, Paid(game.TakeRewards(), 100006));

            // Equipment: the estimate window shows what smelting pays, and the pop-up pays exactly that.
            game.Click<UIReLifeMaster>($"{Tabs}/RongLian/Toggle");
            game.Click<UIReLifeMaster>(OneKey);
            Assert.Equal(3, Relife._itemList.Count);
            game.Click<UIReLifeMaster>(Recycle);
            game.Read("What comes back");
            // The first press only opens the estimate window, so the figure is read here, before
            // the confirmation sends the pieces off.
            int estimate = centre.countRong;
            game.Audit(centre);
            game.Shot("UIRelifeMaster-smelting");
            game.Click<UIReLifeMaster>("Get/QueDing");
            game.UntilAnswered();
            Assert.Equal(estimate, Paid(game.TakeRewards(), 100006));
            // Compares the whole balance and not a gain, so it holds only while the account has no
            // smelting points before this step. Granting some in Prepare would break it.
            Assert.Equal(estimate, Player.SmeltCoin);
            Assert.Empty(Player.Bag.Equip);

            // Lantern parts: the strongest heroes are of the lowest quality yet, so the one-key fill keeps every part
            // back; one chosen by hand asks first.
            game.Click<UIReLifeMaster>($"{Tabs}/CaiLiao/Toggle");
            game.Click<UIReLifeMaster>(OneKey);
            game.Read("Every part that is left is one your strongest heroes still need.");
            Assert.Empty(Relife._itemList);
            var (_, high) = Parts();
            // The hand-picked part meets no question on being chosen, unlike the shard above, so
            // the list closes at once and the question comes at the recycle press.
            ChooseInSlot(game, 1, high);
            game.UntilHidden<UiEquipRongLianSelect>();
            counted = Counter(centre);
            game.Click<UIReLifeMaster>(Recycle);
            game.Read("Your strongest heroes can still use");
            game.Click<TipRelife>("QueDing");
            game.UntilAnswered();
            Assert.Equal(counted, Paid(game.TakeRewards(), 100008));

            // Artifact pieces pay half their glory below quality 8.
            game.Click<UIReLifeMaster>($"{Tabs}/Artifactsui/Toggle");
            game.Click<UIReLifeMaster>(OneKey);
            Assert.Equal(3, Relife._itemList.Count);
            counted = Counter(centre);
            // As with the runes, the cut to a whole number comes after the three pieces are
            // summed.
            Assert.Equal((int)(3 * Table<ItemValueData>.me.Require(FogHorn * 10).GloryCoin * 0.5f), counted);
            long glory = Player.GloryCoin;
            game.Click<UIReLifeMaster>(Recycle);
            game.UntilAnswered();
            game.TakeRewards();
            Assert.Equal(glory + counted, Player.GloryCoin);

            // An artifact is previewed by the stand-in, and taken apart for what the preview showed. Its candidate
            // names its kind and grade, and counts nothing, since each artifact is one of a kind.
            game.Click<UIReLifeMaster>($"{Tabs}/Artifact/Toggle");
            game.Click<UIReLifeMaster>("RongLian/Bong/Team1");
            var artifacts = game.Panel<UiEquipRongLianSelect>();
            var candidate = artifacts.Root.GetAllInChildren<UiEquipRongLianSelectItem>().First(row => row.Owner.Active);
            Assert.Equal(
                ("Artifact", true, false),
                (
                    candidate.Owner.Require<Label>("Type").Text,
                    candidate.Owner.Require("Icon/ZiZhi").Active,
                    candidate.Owner.Require("Count").Active
                )
            );
            game.Audit(artifacts);
            game.Shot("EquipRongLianSelect-artifact");
            game.Click<UiEquipRongLianSelect>("CloseButton");
            game.UntilHidden<UiEquipRongLianSelect>();
            // The look at the list above chose nothing, so the slot is still empty and the one-key
            // fill has the artifact to put in.
            game.Click<UIReLifeMaster>(OneKey);
            Assert.Single(Relife._itemList);
            game.Click<UIReLifeMaster>(Recycle);
            game.UntilAnswered();
            game.Read("What comes back");
            // ToList copies the pairs at this moment. Left as a lazy query, it would read the
            // preview list only after the confirmation, when its contents may have changed.
            var previewed = Relife._previewList.Select(entry => (entry.item.Id, entry.count)).ToList();
            Assert.NotEmpty(previewed);
            game.Shot("UIRelifeMaster-artifact");
            game.Click<UIReLifeMaster>("Get/QueDing");
            game.UntilAnswered();
            // Both sides are sorted by id and then by count, so the order of the entries does not
            // matter, but a missing, extra or differently split entry fails.
            Assert.Equal(previewed.Order(), game.TakeRewards().Select(entry => (entry.item.Id, entry.count)).Order());
            Assert.Empty(Player.Bag.Artifact);
            Assert.Empty(ArtifactList.me.mBagArtifact);

            // A rebirth pays what its preview showed; the window stays open, emptied, until it is cancelled.
            game.Click<UIReLifeMaster>($"{Tabs}/ChongSheng/Toggle");
            game.Read("Hero Rebirth");
            game.Click<UIReLifeMaster>("FenJie/Button");
            game.Read("Choose a hero for rebirth");
            game.Shot("UIRelifeMaster-heroes");
            // Card cells without a hero are passed over by the null check, and the one found must
            // show the hero's current level before it is clicked.
            var hero = centre.Root.GetAllInChildren<HeroCard>().First(cell => cell._card?.data.Id == Brannock);
            Assert.Equal($"{hero._card!.card.Level}", hero.Level.Text);
            game.Click(hero.Owner);
            // Checks for the very same card object and not an equal one, so the rebirth acts on
            // the hero that was clicked.
            Assert.Same(hero._card, Relife._tempCard);
            game.Click<UIReLifeMaster>(Recycle);
            game.Read("A rebirth takes all of its levels back");
            game.Click<TipRelife>("QueDing");
            game.UntilAnswered();
            game.Read("What comes back");
            var shown = Relife._previewList.Select(entry => (entry.item.Id, entry.count)).ToList();
            Assert.NotEmpty(shown);
            game.Shot("UIRelifeMaster-rebirth");
            game.Click<UIReLifeMaster>("Get/QueDing");
            game.UntilAnswered();
            var paid = game.TakeRewards().Select(entry => (entry.item.Id, entry.count)).ToList();
            Assert.Equal(shown.Order(), paid.Order());
            // Single also proves that the hero is still owned exactly once: a rebirth resets the
            // card and neither removes nor doubles it.
            Assert.Equal(1, CardList.me.cards.Single(card => card.data.Id == Brannock).card.Level);
            Assert.True(centre.Root.Require("Get").Active);
            Assert.Empty(centre.Root.Require("Get").GetAllInChildren<BagItem>());
            game.Click<UIReLifeMaster>("Get/QuXiao");
            Assert.False(centre.Root.Require("Get").Active);
        });

    [Fact]
    public Task A_recycle_that_the_stand_in_refuses_says_why_and_the_centre_works_on() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Prepare);
            var centre = OpenCentre(game);
            game.Click<UIReLifeMaster>(OneKey);
            // Must come between the fill and the press: the client has already put five shards in
            // its slots when the server's bag loses all of them, so the request asks for more than
            // there is.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Spend(Pim, call.Bag.Count(Pim)));
            game.Click<UIReLifeMaster>(Recycle);
            game.UntilAnswered();
            game.Read($"{Table<ItemData>.me.Require(Pim).Name}: you have fewer than that.");
            Assert.Empty(Relife._itemList);

            // The bag is as the stand-in holds it again after a new fill, and the buttons answer.
            game.Click<UIReLifeMaster>($"{Tabs}/FuMo/Toggle");
            game.Click<UIReLifeMaster>(OneKey);
            Assert.Equal(3, Relife._itemList.Count);
            game.Click<UIReLifeMaster>(Recycle);
            game.UntilAnswered();
            game.TakeRewards();
            // A used-up item may be missing from the bag or stand at zero, and the default value
            // covers both cases.
            Assert.Equal(0, Player.Bag.Item.GetValueOrDefault(Rune));
            game.Click<UIReLifeMaster>("puiblic/GuiZe");
            game.Read("enchant points");
            game.Audit(centre);
            game.Click<UIReLifeMaster>("puiblic/UiRule/ButtonClose");
        });

    /// <summary>
    /// Covers the separate smelting panel, which is opened directly and keeps its own list of
    /// chosen pieces in the refine data, not in the centre's list.
    /// </summary>
    [Fact]
    public Task The_smelting_panel_fills_the_weakest_pieces_and_pays_its_estimate() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(15);
                foreach (int piece in (int[])[WickKnife, FeltCap, WatchCutlass])
                    call.Bag.GainEquipment(piece);
            });
            var panel = Game.Open<UiEquipRongLianPanel>();
            game.Panel<UiEquipRongLianPanel>();
            // With empty slots the press is answered by a message alone, so no wait for the server
            // follows.
            game.Click<UiEquipRongLianPanel>("RongLian/Rong");
            game.Read("Put equipment in the slots first.");

            // The rules sheet and its text stand over every panel.
            game.Click<UiEquipRongLianPanel>("RongLian/GuiZe");
            var rules = panel.Root.Require("UiEquipRongLianRule");
            Assert.True(rules.Require<DrawPanel>().Depth > GameUIManager.me.Depth);
            Assert.True(rules.Require<DrawPanel>("ScrollViewBody/ScrollView").Depth > GameUIManager.me.Depth);
            game.Click<UiEquipRongLianPanel>("UiEquipRongLianRule/ButtonClose");
            Assert.False(rules.Active);

            // The two green pieces go in; the blue cutlass is finer, so its slot stays empty.
            game.Click<UiEquipRongLianPanel>("RongLian/YiJian");
            var model = DataManager.getEquipRefineData();
            // Sorted by id because the fill order is not under test. The two ids are listed in
            // ascending order to match.
            Assert.Equal([WickKnife, FeltCap], model.equipList.Select(piece => piece.EquipDatas.Id).Order());
            // Worked out by the shared rules from the very pieces in the slots, which ties the
            // panel's figure and the server's payout to one source. It has to be computed before
            // smelting empties the list.
            var estimate = EquipmentRules.Smelt(model.equipList.Select(piece => piece.equip));
            game.Read($"{estimate.Items[UiEquipRefineData.SmeltPointsItemId]}");
            game.Audit(panel);
            game.Shot("EquipRongLian");
            game.Click<UiEquipRongLianPanel>("RongLian/Rong");
            game.UntilAnswered();
            Assert.Equal(estimate.SmeltPoints, Paid(game.TakeRewards(), 100006));
            Assert.Equal(estimate.SmeltPoints, Player.SmeltCoin);

            // By hand: the list offers what is left, and the choice fills the slot.
            game.Click<UiEquipRongLianPanel>("RongLian/Bong/Team3");
            var choice = game.Panel<UiEquipRongLianSelect>();
            // The list stands over every panel; the dialog itself takes the next depth.
            Assert.True(choice.Root.Require<DrawPanel>("Down/ScrollView").Depth > GameUIManager.me.Depth);
            Assert.True(choice.Root.Require<DrawPanel>().Depth <= GameUIManager.me.Depth);
            game.Read("Watch Cutlass");
            game.Audit(game.Panel<UiEquipRongLianSelect>());
            game.Shot("EquipRongLianSelect");
            game.ClickText("Choose");
            game.UntilHidden<UiEquipRongLianSelect>();
            Assert.Equal(WatchCutlass, Assert.Single(model.equipList).EquipDatas.Id);
            // The id of this one owned piece, not the table id 13001. The request names pieces by
            // it, and it must be read while the piece is still in the list.
            long cutlass = model.equipList[0].equip.Id;
            game.Click<UiEquipRongLianPanel>("RongLian/Rong");
            game.UntilAnswered();
            game.TakeRewards();
            // The request has five places, with 0 for each empty one. The piece was chosen through
            // the third slot yet stands first, so places follow the order of the list and not the
            // slot clicked.
            Assert.Contains(
                game.Network.Sent,
                request => request.ToString() == $"equip/smelt equips={cutlass}-0-0-0-0"
            );
            Assert.Empty(Player.Bag.Equip);
        });

    /// <summary>
    /// Follows one trip from the bag to the centre, on to the exchange and back, checking that the
    /// bag's list keeps up while other panels are in front.
    /// </summary>
    [Fact]
    public Task The_bag_sends_a_spare_piece_to_the_smelting_tab_and_shows_the_bag_again_after() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(15);
                call.Bag.GainEquipment(WatchCutlass);
                // Smelting points to pay for the cutlass at the exchange, so that the purchase
                // does not depend on what the single smelted piece brings in.
                call.Wallet.Gain(Currency.Smelt, 100_000);
            });
            game.ClickText("Bag");
            game.Panel<UIBag>();
            game.Click<UIBag>("Tab2");
            game.Click<UIBag>("DetailPanel/Button1");
            var centre = game.Panel<UIReLifeMaster>();
            // Two separate records have to agree after the jump: the centre must stand on its
            // equipment tab, and the resolve data must remember the bag as the starting point.
            Assert.Equal((TapType.equip, ResolveFrom.bag), (Relife._tapType, DataManager.getEquipResolveData()._from));
            game.Read("Spare equipment melts into smelting points");
            // A piece's candidate keeps the shared kind caption, and its count shows as on every tab but artifacts.
            game.Click<UIReLifeMaster>("RongLian/Bong/Team1");
            var pieces = game.Panel<UiEquipRongLianSelect>();
            var offered = pieces.Root.GetAllInChildren<UiEquipRongLianSelectItem>().First(row => row.Owner.Active);
            Assert.Equal(
                (StringManager.GetById(94), true),
                (offered.Owner.Require<Label>("Type").Text, offered.Owner.Require("Count").Active)
            );
            // It shows its stars alone: its level and refining labels are left as the cell has them.
            Assert.Equal(
                ("", false),
                (offered.Owner.Require<Label>("Icon/Level").Text, offered.Owner.Require("Icon/Refine").Active)
            );
            game.Click<UiEquipRongLianSelect>("CloseButton");
            game.UntilHidden<UiEquipRongLianSelect>();
            game.Click<UIReLifeMaster>(OneKey);
            game.Click<UIReLifeMaster>(Recycle);
            game.Click<UIReLifeMaster>("Get/QueDing");
            game.UntilAnswered();
            game.TakeRewards();
            Assert.Empty(Player.Bag.Equip);
            // The account's equipment and the bag's displayed list are checked apart, since the
            // list could still show a piece the account no longer has.
            Assert.Empty(UiBagData.me.listArea.items);

            // A piece bought at the exchange from here shows in the bag at once.
            game.Click<UIReLifeMaster>("puiblic/ShangDian");
            var exchange = game.Panel<UiEquipRongLianDuiHuanPanel>();
            // The exchange sells by table id, and cells without an item are passed over by the
            // null check.
            game.Click(exchange.Items.First(cell => cell.mItemData?.Id == WatchCutlass).Owner);
            game.Panel<UiEquipRongLianBuyItemInfo>();
            game.Click<UiEquipRongLianBuyItemInfo>("GouMain");
            game.UntilAnswered();
            game.TakeRewards();
            Assert.Equal(WatchCutlass, Assert.Single(UiBagData.me.listArea.items).item.Id);
            game.Click<UiEquipRongLianDuiHuanPanel>("AnchorTopLeft/ButtonBack");
            // Set by hand so that the check after closing means something: it shows that the close
            // button clears the flag, which would otherwise prove nothing if it was already false.
            Relife.isFromShop = true;
            game.Click<UIReLifeMaster>("puiblic/CloseButton");
            Assert.False(Relife.isFromShop);
            // Closing the centre must bring the bag back, and the list is checked once more
            // because it has to survive that return with the bought piece still in it.
            game.Panel<UIBag>();
            Assert.Equal(WatchCutlass, Assert.Single(UiBagData.me.listArea.items).item.Id);
        });
}
