/*
 * Plays the hero screen's equipment side against the test server, with a class each for the tab,
 * strengthening, stars, refining and mastery. A scenario sets up its account in the login's
 * callback, sets UiCardData for the hero and opens the card panel; growth is reached from a
 * piece's detail. UiCardData and the DataManager models are shared by the panels, so a piece
 * chosen in one is the piece that the next works on. Results are checked on the client and often
 * in the server's saved player too. Effects play on after a reply, so the next click often waits
 * for a panel's own flag, such as isCanClick or isclick.
 */
using System.Globalization;
using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class EquipmentTabScenarios
{
    private const int WickKnife = 12001;
    private const int FeltCap = 12002;
    private const int TinderLocket = 12003;
    private const int WatchCutlass = 13001;
    private const string Tab = "UiCardEquipMain";
    private const string Confirm = "Sprite/ButtonConfirm";

    /// <summary>
    /// Evaluated at each use, so after a request it shows the card as the client holds it then.
    /// </summary>
    private static Net.Card Shown => UiCardData.me.card.card;

    /// <summary>
    /// One long walk in which later parts need the state left by earlier ones: the pieces put on
    /// first are those that are opened, taken off, strengthened and listed in the mastery.
    /// </summary>
    [Fact]
    public Task One_key_wear_fills_the_open_slots_and_one_key_strengthen_pays_its_total() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // Level 10 sets two things used below: the limit of strengthening, and a slot that
                // stays locked until level 11.
                call.Team.RaiseTo(10);
                // The knife and the cutlass compete for the weapon slot, the cap has an open slot
                // and the locket a locked one. No piece is given for the fourth slot.
                foreach (int piece in (int[])[WickKnife, FeltCap, TinderLocket, WatchCutlass])
                    call.Bag.GainEquipment(piece);
                call.Wallet.Gain(Currency.Coin, 200_000);
            });
            // The panel is opened by its id alone, so the card that it shows has to be set
            // beforehand.
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Read("All: Wear");
            game.Read("Level 11 to unlock");
            game.Audit(screen);
            game.Shot("CardPanel-equipment");
            // Each piece's "+1" stands inside its frame's border (some 9 units wide), which stays whole.
            var cells = screen
                .Root.Require($"{Tab}/ScrollViewBody/ScrollView/Grid")
                .GetAllInChildren<BagItem>()
                .Where(cell => cell.Owner.IsActiveInScene)
                .ToArray();
            // Without a cell, the loop below would pass without checking anything.
            Assert.NotEmpty(cells);
            foreach (var cell in cells)
            {
                // Growing by -9 shrinks the frame by its border, so a badge that touches the
                // border already counts as crossing it.
                var frame = cell.Owner.Require("Kuang").CanvasBounds().Grown(new(-9, -9));
                var badge = cell.Owner.Require<Label>("Level");
                Assert.Equal("+1", badge.PlainText);
                Assert.True(
                    frame.Contains(badge.Owner.CanvasBounds()),
                    $"the badge {badge.Owner.CanvasBounds()} crosses {frame}"
                );
            }

            // The stronger cutlass goes on the weapon slot; the locket's slot is still locked.
            int power = Shown.Fp;
            game.Click<UiCard>($"{Tab}/YiJianChuanDaiButton");
            game.UntilAnswered();
            // Waits for the client's card, not just for the reply, because the checks below read
            // the card.
            game.Until(() => Shown.Equips[0] != 0 && Shown.Equips[1] != 0, "two pieces to be worn");
            var saved = game.Server.Read(Playthrough.DefaultName);
            // A slot holds the id of one particular piece, which is the key into the saved bag;
            // EquipId tells what kind of piece it is.
            Assert.Equal(WatchCutlass, saved.Bag.Equip[Shown.Equips[0]].EquipId);
            // 0 marks an empty slot. Both zeros are expected: one slot is locked although the
            // locket is in the bag, and the other has no piece.
            Assert.Equal((0L, 0L), (Shown.Equips[2], Shown.Equips[3]));
            Assert.True(Shown.Fp > power);
            game.Read("+1");
            game.Shot("CardPanel-equipment-worn");

            // A worn piece opens its detail, with its suit; taken off, it is back in the list.
            game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem1");
            game.Read("Felt Cap");
            game.Read("Lamplighter's Kit");
            game.Read("Take off");
            // The strengthening reads as the icon's "+1", of at most the team's level.
            game.Read("Strengthening");
            Assert.Equal("+1", screen.Root.Require<Label>("UiCardEquip2/Icon/DengJi").PlainText);
            var line = screen.Root.Require("UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHuaDengJi");
            // The first label is the line's caption, so it is skipped; the others joined read
            // "+1/10" for a team at level 10.
            Assert.Equal(
                $"+1/{UserData.Player.TeamLevel}",
                string.Concat(line.GetAllInChildren<Label>().Skip(1).Select(label => label.PlainText))
            );
            game.Audit(screen);
            game.Shot("CardPanel-equipment-detail");

            // The description stands under the suit's block; the lines of the suit and the description lie in the
            // scrolled part, one after the other.
            const string Grid = "UiCardEquip2/ScrollViewBody/ScrollView/Grid";
            // Pins the place of the description's block, which must not move whether or not the
            // lines above it are filled.
            Assert.Equal(new Vector3(234.3089f, -696.49f, 0), screen.Root.Require($"{Grid}/MiaoShu").LocalPosition);
            Assert.False(screen.Root.Require($"{Grid}/TaoZhuangXiangQing/Label").Active);
            var lastBonus = screen.Root.Require<Label>($"{Grid}/TaoZhuangShuXing/XiaoGuo3/ShuXing1/ShuXing");
            var description = screen.Root.Require<Label>($"{Grid}/MiaoShu/MiaoShu");
            // Y grows upwards, so the larger value means that the last bonus stands above the
            // description.
            Assert.True(lastBonus.Owner.Position.Y > description.Owner.Position.Y);

            // A piece of the suit that the hero wears is in colour; the others have a grey icon and base and the plus,
            // and keep their frame. Every base is that of the piece open in the detail.
            var pieceBase = GameData.m_BgQuality[DataManager.getEquipStrengthData().EquipQuality - 1];
            var pieces = Enumerable.Range(1, 4).Select(n => screen.Root.Require($"{Grid}/TaoZhuangShuXing/TuBiao{n}"));
            // Distinct values in order give [false, true] only when both kinds occur, so the loop
            // below meets at least one worn and one unworn piece.
            Assert.Equal([false, true], pieces.Select(piece => piece.Require("JiaHao").Active).Distinct().Order());
            foreach (var piece in pieces)
            {
                // The plus marks a piece that is not worn, and is the measure for the rest: icon
                // and base are grey exactly when it shows, and the frame never is.
                bool unworn = piece.Require("JiaHao").Active;
                Assert.Equal(
                    (unworn, unworn, false),
                    (
                        piece.Require<Sprite>("Sprite").Grey,
                        piece.Require<Sprite>("Di").Grey,
                        piece.Require<Sprite>("Kuang").Grey
                    )
                );
                Assert.Equal(pieceBase, piece.Require<Sprite>("Di").SpriteName);
            }

            // A piece of the suit shows where to find it.
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/TaoZhuangShuXing/TuBiao2");
            var gain = game.Panel<UIHeroGain>();
            Assert.Equal(UIHeroGain.ItemView, gain.m_GainTypeNum);
            game.Read(Table<ItemData>.me.Require(gain.m_GainItemId).Name);
            game.Click<UIHeroGain>("UiItemGain/CloseButton");
            game.UntilHidden<UIHeroGain>();
            game.Click<UiCard>("UiCardEquip2/XieXiaButton");
            game.UntilAnswered();
            // The saved slot goes back to 0, after which the cap can be put on again by the one
            // key.
            game.Until(() => Shown.Equips[1] == 0, "the cap to come off");
            game.Read("Felt Cap");
            game.Wait(0.8f);
            game.Click<UiCard>($"{Tab}/YiJianChuanDaiButton");
            game.UntilAnswered();
            game.Until(() => Shown.Equips[1] != 0, "the cap to go back on");

            // One-key strengthen names its total, and the coins fall by exactly that much.
            long total = UiCardData
                .me.mainPanel.equips.OfType<Equip>()
                .Sum(piece => EquipmentRules.GetOneKeyRenCoin(piece.equip, piece.equip.Level, 10));
            // The total sums the worn pieces only, each from its present level up to 10 by the
            // shared rules; it has to be computed before the request raises the levels.
            long coins = UserData.Player.Coin;
            game.Click<UiCard>($"{Tab}/YiJianQiangHuaButton");
            game.Read($"for {total} coins");
            game.Click<UiPrompt2>(Confirm);
            game.UntilAnswered();
            // The reply is in, but its effect still plays and clicks stay locked; the wait after
            // this shows that the lock is released.
            Assert.False(UiCardData.me.isCanClick);
            game.Until(() => UiCardData.me.isCanClick, "the strengthen effect to end");
            Assert.Equal(coins - total, UserData.Player.Coin);
            Assert.All(UiCardData.me.mainPanel.equips.OfType<Equip>(), piece => Assert.Equal(10, piece.equip.Level));
            game.Read("+10");
            game.Shot("CardPanel-equipment-strengthened");

            // All worn pieces are at level 10 now, so the same button answers with a message and
            // asks for no payment.
            game.Click<UiCard>($"{Tab}/YiJianQiangHuaButton");
            game.Read("already at the team's level");

            // The mastery of strengthening, from the growth panel: two slots are still empty, so the tier is 0.
            game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem0");
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHua/QiangHuaButton");
            game.Panel<UIUpStartEquip>();
            game.Click<UIUpStartEquip>("Strength/DaShiButton");
            var mastery = game.Panel<UiMasterGrowthPanel>();
            game.Read("Strengthening Mastery");
            game.Read("10/10");
            game.Audit(mastery);
            game.Shot("UIMasterGrowthPanel");
            // Team3 stands for an empty slot, so the click must open nothing; the short wait gives
            // a panel the time to appear if one were coming.
            game.Click<UiMasterGrowthPanel>("Growing/Bong/Team3");
            game.Wait(0.3f);
            Assert.False(game.IsShowing<UIUpStartEquip>());
            // Team1 stands for a worn piece, and its strengthening opens over the mastery.
            game.Click<UiMasterGrowthPanel>("Growing/Bong/Team1");
            game.Panel<UIUpStartEquip>();
            game.Read("Strengthening +10/10");
            game.Click<UIUpStartEquip>("CloseButton");
            game.UntilHidden<UIUpStartEquip>();
            // Closing the growth panel leads back to the mastery that it was opened from, not to
            // the hero screen.
            game.Panel<UiMasterGrowthPanel>();
            game.Click<UiMasterGrowthPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UiCard>();
            game.ClickText("Equipment");

            // The fragments tab lists none yet.
            // The strengthen glow lies over whichever list is shown.
            bool GlowUnder(string view) =>
                game.Panel<UiCard>()
                    .Root.Require($"{Tab}/ScrollViewBody/{view}")
                    .Children.Any(child => child.Name.StartsWith("ui_effect_equip_enhance", StringComparison.Ordinal));
            // GlowUnder looks the panel up at each call, so the three checks see where the effect
            // hangs at that moment: under the first list now, under the fragments' list after the
            // change of tab.
            Assert.True(GlowUnder("ScrollView"));
            game.Click<UiCard>($"{Tab}/AnNiu/SuiPian");
            game.Read("No shards yet");
            Assert.True(GlowUnder("ScrollView1"));
            // The glow is moved rather than copied, so the first list no longer has it.
            Assert.False(GlowUnder("ScrollView"));

            // Coming back to the equipment tab from another shows the equipment again, not the fragments left open.
            game.ClickText("Growth");
            game.ClickText("Equipment");
            Assert.True(game.Panel<UiCard>().Root.Require($"{Tab}/ScrollViewBody/ScrollView").Active);
            Assert.False(game.Panel<UiCard>().Root.Require($"{Tab}/ScrollViewBody/ScrollView1").Active);

            // The codex shows each type, and a piece's detail as it comes.
            game.Click<UiCard>($"{Tab}/ChaXun/Input");
            var codex = game.Panel<UIEquipQuery>();
            game.Read("Watch Cutlass");
            game.Audit(codex);
            game.Shot("EquipQuery");
            game.Click<UIEquipQuery>("BiaoQian/2YiFu");
            game.Read("Felt Cap");
            // Hidden rows are among the children found, so the first active one is taken as the
            // first that the player sees.
            var first = codex.Root.GetAllInChildren<UIEquipQueryItem>().First(row => row.Owner.Active);
            game.Click(first.Owner.Require("Icon"));
            // A click on the icon leads to where the piece is found, while the other button below
            // opens its detail.
            Assert.Equal(first.mEquipData!.Id, game.Panel<UIHeroGain>().m_GainItemId);
            game.Click<UIHeroGain>("UiItemGain/CloseButton");
            game.UntilHidden<UIHeroGain>();
            game.Click(first.Owner.Require("ChaKan"));
            var detail = game.Panel<UIEquipQueryDetail>();
            game.Read("Worn from level");
            // This panel keeps the refining line under another name than the default, so the name
            // is passed in.
            AssertCaptioned(detail.Root.Require("XinXi/ShuXing"), refine: "ShuXing5");
            var name = detail.Root.Require<Label>("XinXi/Name");
            // The quality gives three colours in a fixed order: the two ends of the name's
            // gradient, then its outline.
            var colours = UiCardData.me.GetColorsByQuality(Table<ItemData>.me.Require(first.mEquipData.Id).Quality);
            Assert.Equal((colours[0], colours[1], colours[2]), (name.Gradient[0], name.Gradient[1], name.OutlineColor));
            // Checks both ends of the range: 0 has its own text, 13 is the last property with a
            // name here, and 14 gives an empty text instead of an error.
            Assert.Equal(
                ["NULL", "Attack", "Life Steal", ""],
                [.. new[] { 0, 1, 13, 14 }.Select(UIEquipQueryDetail.GetDesc)]
            );
            game.Audit(detail);
            game.Shot("EquipQueryDetail");
            game.Click<UIEquipQueryDetail>("CloseButton");
            game.UntilHidden<UIEquipQueryDetail>();
            Assert.True(codex.IsVisible());
        });

    /// <summary>
    /// A piece's lines name the same property more than once (its level, its first star line and its refining all raise
    /// its main property), so each line sits beside what gives it.
    /// </summary>
    private static void AssertCaptioned(
        SceneObject lines,
        string level = "ShuXing1",
        string stars = "ShuXing3",
        string refine = "ShuXing2"
    )
    {
        // Pairs each line with the id of the text that must stand beside it; the names of the
        // lines are parameters because the panels number them differently.
        foreach (var (line, caption) in new[] { (level, 6910), (stars, 6912), (refine, 6913) })
        {
            var value = lines.Require(line);
            // Candidates are the siblings at exactly the same height and further left. One without
            // a label gives null, which never equals the caption, so it does no harm in the list.
            var beside = lines
                .Children.Where(child => child != value && child.LocalPosition.Y == value.LocalPosition.Y)
                .Where(child => child.LocalPosition.X < value.LocalPosition.X)
                .Select(child => child.Get<Label>()?.Text);
            Assert.Contains(StringManager.GetById(caption), beside);
        }
    }

    /// <summary>
    /// A press has two meanings on a cell: held, it shows the tip, and released at once, it opens
    /// the detail. The scenario checks that the release of a long press does not count as the
    /// second.
    /// </summary>
    [Fact]
    public Task A_held_spare_piece_shows_its_tip_until_the_release_and_a_tap_still_opens_its_detail() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                // 25 steps are two whole stars of ten steps and five more, which is why the tip is
                // to show 2 star sprites.
                call.Bag.GainEquipment(WatchCutlass, star: 25);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            var cell = screen
                .Root.GetAllInChildren<uiEquipBagItem>()
                .First(cell => cell.Owner.Active && cell.mEquip?.EquipDatas.Id == WatchCutlass);
            // The checks run inside the callback, while the press lasts; once Hold returns, the
            // tip is already on its way out.
            game.Hold(
                cell.Owner,
                () =>
                {
                    var tip = game.Panel<UiEquipTips>();
                    game.Read("Strengthening +1/10");
                    Assert.Equal(
                        2,
                        tip.Root.GetAllInChildren<Sprite>().Count(star => star.SpriteName == "FuBen/Xing03")
                    );
                    AssertCaptioned(tip.Root.Require("XinXi/ShuXing"));
                    game.Audit(tip);
                    game.Shot("EquipTips");
                }
            );
            game.UntilHidden<UiEquipTips>();
            // Still the list's tab, so the release did not open the detail.
            Assert.Equal(UiCardData.Tab.EquipArea, UiCardData.me.tab);

            game.Click(cell.Owner);
            game.Until(() => UiCardData.me.tab == UiCardData.Tab.EquipChangeArea, "the tap to open the detail");
        });

    /// <summary>
    /// Goes through the change panel three times: to wear a piece, to take it off, and to close it
    /// without a choice.
    /// </summary>
    [Fact]
    public Task The_change_panel_wears_and_takes_off_a_piece_of_its_slot() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                call.Bag.GainEquipment(WickKnife);
                call.Bag.GainEquipment(WatchCutlass);
                call.Bag.GainEquipment(FeltCap);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            // The position counts from 1, while the hero's pieces count from 0: position 1 here is
            // equips[0] below.
            DataManager.getEquipStrengthData().EquipPos = 1;
            var change = Game.Open<UiEquipChange>();
            game.Panel<UiEquipChange>();
            // Only pieces for the weapon slot are offered, with the cutlass ahead of the weaker
            // knife; the cap is left out although it is in the bag.
            Assert.Equal([WatchCutlass, WickKnife], change.pChangeEquips.Select(piece => piece.EquipDatas.Id));

            var cutlass = change
                .Root.GetAllInChildren<uiEquipBagItem>()
                .First(cell => cell.mEquip?.EquipDatas.Id == WatchCutlass);
            game.Click(cutlass.Owner);
            game.Read("Worn from level");
            // The level line is the label of that name outside the icon, which carries its own "+level".
            Assert.Equal(
                ("Strengthening +" + change.m_CurrentEquip!.equip.Level, "+" + change.m_CurrentEquip.equip.Level),
                (change.Root.Require<Label>("DengJi").Text, change.Root.Require<Label>("TuBiao/DengJi").Text)
            );
            // Here even the level's line has another name, so all three are passed in.
            AssertCaptioned(change.Root.Require("ShuXing1"), "ShuXing2", "ShuXing3", "ShuXing5");
            game.Audit(change);
            game.Shot("EquipChangePanel");
            game.Click<UiEquipChange>("GengHuanButton");
            game.UntilAnswered();
            game.UntilHidden<UiEquipChange>();
            // The worn piece is read from the hero screen's panel, which has to follow a change
            // made in this one.
            Assert.Equal(WatchCutlass, UiCardData.me.mainPanel.equips[0]?.EquipDatas.Id);

            Game.Open<UiEquipChange>();
            // The cell is looked up again, since the list is filled anew at each opening and the
            // former cell may show another piece by now.
            cutlass = change
                .Root.GetAllInChildren<uiEquipBagItem>()
                .First(cell => cell.mEquip?.EquipDatas.Id == WatchCutlass);
            game.Click(cutlass.Owner);
            game.Read("Take off");
            // Taking off sends no piece, so it needs none chosen.
            change.m_CurrentEquip = null;
            game.Click<UiEquipChange>("GengHuanButton");
            game.UntilAnswered();
            // Null stands for an empty slot in the panel's list, where the card itself has 0.
            Assert.Null(UiCardData.me.mainPanel.equips[0]);

            // Closing clears the hero screen's slot mark.
            var screen = game.Panel<UiCard>();
            var slot = screen.pZhuangBeiBgObj[0];
            // Marks the slot by hand, as a click on it would, so that there is a mark for the
            // closing to clear.
            screen.SetSelectObj(slot);
            Game.Open<UiEquipChange>();
            game.Click<UiEquipChange>("CloseButton");
            game.UntilHidden<UiEquipChange>();
            Assert.False(slot.Require("Select").Active);
            Assert.Null(screen.PrevSelectObj);
            // The same numbers as in the codex's detail, but here 0 gives an empty text rather
            // than "NULL".
            Assert.Equal(
                ["", "Attack", "Life Steal", ""],
                [.. new[] { 0, 1, 13, 14 }.Select(UiEquipChange.ConvertAttTypeToChinese)]
            );
        });

    /// <summary>
    /// The pieces have 20, 25, 30 and 10 steps, which make 2, 2, 3 and 1 whole stars. The fewest
    /// decides, so the tier is 1.
    /// </summary>
    [Fact]
    public Task The_star_mastery_shows_the_tier_of_the_fewest_stars_and_a_piece_opens_its_star_up() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // Level 13 is enough for all four slots to be open, which the mastery needs.
                call.Team.RaiseTo(13);
                foreach (
                    var (piece, star) in (ReadOnlySpan<(int, int)>)[(13001, 20), (13002, 25), (13003, 30), (13004, 10)]
                )
                    call.Bag.GainEquipment(piece, star);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Click<UiCard>($"{Tab}/YiJianChuanDaiButton");
            game.UntilAnswered();
            game.Until(() => Shown.Equips.All(id => id != 0), "four pieces to be worn");

            // Four pieces with a whole star each reach the first tier, which the success panel shows first.
            var result = game.Panel<UIUpSuccessPanel>();
            game.Read("Star Mastery");
            game.Audit(result);
            game.Shot("UIUpSuccess-equipment-mastery");
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();

            // The whole suit is worn, so each of its slots wears the suit's frame.
            var row = game.Panel<UiCard>().Root.Require("UiCardMain/UiCardEquipGroup");
            // Looks for an active child under each slot's suit frame; the frame's object exists
            // whether or not a suit is complete.
            Assert.All(
                Enumerable.Range(0, 4),
                slot => Assert.Contains(row.Require($"UiEquipItem{slot}/SuitKuang").Children, child => child.Active)
            );
            game.Shot("CardPanel-equipment-suit");

            var master = Game.Open<UiEquipStarMaster>();
            game.Panel<UiEquipStarMaster>();
            game.Read("Star Mastery: tier 1 of 6");
            game.Read("2 / 2");
            Assert.Equal(1, DataManager.getEquipStarMasterData().currentLevel);
            game.Audit(master);
            game.Shot("EquipStarMaster");
            game.Click<UiEquipStarMaster>("RongLian/Bong/Team1");
            game.Panel<UIUpStartEquip>();
            // The growth panel has several tabs; opened from the star mastery, it must start on
            // the stars.
            Assert.Equal(UpEquipType.UpStar, game.Panel<UIUpStartEquip>().mType);
        });
}

public sealed class EquipmentStrengthenScenarios
{
    private const int WatchCutlass = 13001;
    private const int Whetstone = 5001;
    private const string Tab = "Strength";

    /// <summary>
    /// The model shared by the growth tabs. Its current piece and level are those of the piece
    /// opened last, so it is only meaningful once a piece has been opened.
    /// </summary>
    private static UiEquipStrengthData Model => DataManager.getEquipStrengthData();

    /// <summary>
    /// Logs in at that team level with the watch cutlass and the coins, and opens the cutlass's strengthening from the
    /// hero screen's equipment list.
    /// </summary>
    /// <returns>The cutlass's id and its cell in the list.</returns>
    private static (long Piece, uiEquipBagItem Cell) OpenTheCutlassStrengthening(Playthrough game, int team, int coins)
    {
        // Filled in by the login's callback, because the id exists only once the bag has made the
        // piece.
        long piece = 0;
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(team);
            piece = call.Bag.GainEquipment(WatchCutlass).Id;
            call.Wallet.Gain(Currency.Coin, coins);
        });
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        var screen = game.Panel<UiCard>();
        game.ClickText("Equipment");
        // The list is filled some time after the tab opens, and Cell gives null until then.
        game.Until(() => Cell(screen) is not null, "the cutlass in the list");
        var cell = Cell(screen)!;
        game.Click(cell.Owner);
        game.Read("Harbour Watch");
        game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHua/QiangHuaButton");
        return (piece, cell);
    }

    /// <summary>
    /// Finds the piece by its kind among the active cells. It returns null rather than throwing, so
    /// that it can be polled.
    /// </summary>
    private static uiEquipBagItem? Cell(UiCard screen) =>
        screen
            .Root.GetAllInChildren<uiEquipBagItem>()
            .FirstOrDefault(cell => cell.Owner.Active && cell.mEquip?.EquipDatas.Id == WatchCutlass);

    /// <summary>
    /// Strengthens once, then up to the limit, then is refused twice: by the team's level and by
    /// the coins. The last parts call the tab and a cell directly, for states that the clicks above
    /// do not reach.
    /// </summary>
    [Fact]
    public Task A_piece_is_strengthened_once_and_up_to_the_team_and_a_refusal_says_why() =>
        Scenario.Play(game =>
        {
            var (piece, cell) = OpenTheCutlassStrengthening(game, team: 10, coins: 100_000);
            var panel = game.Panel<UIUpStartEquip>();
            game.Read("Strengthening +1/10");
            game.Audit(panel);
            game.Shot("EquipUpStar-strengthen");

            // Stars open later: their tab says so and the strengthen tab stays.
            game.Click<UIUpStartEquip>("Tab3");
            Assert.Equal(UpEquipType.Strength, panel.mType);
            Assert.Equal(
                (true, false),
                (panel.Root.Require("Tab1/Highlight").Active, panel.Root.Require("Tab3/Highlight").Active)
            );
            Assert.True(panel.Root.Require("Strength").Active);

            long coins = UserData.Player.Coin;
            // The price of one step from the present level, asked before the click because the
            // level changes with the reply.
            int price = Model.GetStrengthCoin(Model.m_CurrentEquip!, 1);
            game.Click<UIUpStartEquip>($"{Tab}/QiangHuaButton");
            game.UntilAnswered();
            // Compares with more than 1, not with 2, since a critical step raises the level by
            // more than one.
            game.Until(() => Model.EquipLevel > 1, "the first step");
            Assert.Equal(coins - price, UserData.Player.Coin);
            var strength = game.Panel<UIUpStartEquip>().Root.Require<UiEquipStrength>(Tab);
            // The reply has arrived, but the button stays closed until the step has been played.
            game.Until(() => strength.isclick, "the step to play");

            // The level before the second request, from which the expected labels are counted
            // further down.
            int reached = Model.EquipLevel;
            // Up to the team's level costs what the tab shows, critical steps or not.
            int shownPrice = int.Parse(
                strength.Owner.Require<Label>("JinBi/Label").PlainText,
                CultureInfo.InvariantCulture
            );
            coins = UserData.Player.Coin;
            game.Click<UIUpStartEquip>($"{Tab}/ZiDongQiangHuaButton");
            game.UntilAnswered();
            bool marked = false;
            var shownLevels = new List<string>();
            var flash = strength.Owner.Children.First(child =>
                child.Name.Contains("equip_enhance", StringComparison.OrdinalIgnoreCase)
            );
            // The effect has to lie over the piece's icon, not in the middle of the panel.
            Assert.Equal(new Vector3(-160, 0, 0), flash.LocalPosition);
            // The condition also records what passes by: each new text of the level label, and the
            // first critical mark with a picture of it. Its result is the button's flag, so the
            // recording ends with the last step.
            game.Until(
                () =>
                {
                    string shown = strength.Owner.Require<Label>("XinXi/Icon/Label").Text;
                    // The label is read at each poll, so a text is added only when it differs from
                    // the last one recorded.
                    if (shownLevels.LastOrDefault() != shown)
                        shownLevels.Add(shown);
                    if (
                        strength.Owner.Children.FirstOrDefault(child =>
                            child.Active && child.Name.StartsWith("StrengethBaoji")
                        )
                            is { } mark
                        && !marked
                    )
                    {
                        marked = true;
                        Assert.Equal(new Vector3(-160, 0, 0), mark.LocalPosition);
                        game.Shot("EquipUpStar-critical");
                    }
                    return strength.isclick;
                },
                "every step to play"
            );
            // Value holds the levels gained in each step, and more than 1 means a critical one.
            // The mark has to show exactly when the reply has such a step.
            Assert.Equal(strength.strengValue!.Value.Any(levels => levels > 1), marked);
            // The price is claimed to hold with critical steps too, so a run without one would not
            // prove it.
            Assert.True(marked, "no critical step to price");
            Assert.Equal(coins - shownPrice, UserData.Player.Coin);
            // Each step shows the level it reached, from the level before the request.
            string[] expected =
            [
                $"+{reached}",
                .. strength.strengValue.Value.Select(levels => $"+{reached += levels}"),
            ];
            // The levels are added up in order: from +3, steps of 1, 2 and 1 give "+3", "+4",
            // "+6", "+7". The first entry is taken before the sums change the variable.
            Assert.Equal(expected, shownLevels);
            Assert.Equal(10, Model.EquipLevel);
            // The server's level is checked as well, since the label and the model only show what
            // the client believes.
            Assert.Equal(10, game.Server.Read(Playthrough.DefaultName).Bag.Equip[piece].Level);
            game.Read("Strengthening +10/10");
            game.Shot("EquipUpStar-strengthened");
            game.Click<UIUpStartEquip>($"{Tab}/ZiDongQiangHuaButton");
            game.Read("already at the team's level");

            // The stand-in refuses a step that the coins no longer pay for, and the buttons work again.
            game.Server.Edit(Playthrough.DefaultName, call => call.Team.RaiseTo(11));
            // Takes the coins away on the server only, so the client still believes that it can
            // pay and sends the request.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => call.Wallet.Spend(Currency.Coin, call.Wallet.Balance(Currency.Coin))
            );
            // The client is not told of the server's edit. Without the new level here, it would
            // stop at the team's limit and never ask.
            UserData.Player.TeamLevel = 11;
            game.Click<UIUpStartEquip>($"{Tab}/QiangHuaButton");
            game.UntilAnswered();
            game.Read("You do not have enough coins");
            Assert.True(strength.isclick);
            // A refused step leaves the saved level as it was.
            Assert.Equal(10, game.Server.Read(Playthrough.DefaultName).Bag.Equip[piece].Level);

            // A strengthen-list entry drawn in a cell: a chosen piece greys its icon; a material has no level.
            var chosen = new EquipStrengthItem { EQUIP = Model.m_CurrentEquip!, isSelect = true };
            strength.AutoItems.Add(chosen);
            // Goes through the tab's callback for filling a cell first, then draws the same entry
            // into the cell directly.
            UiEquipStrength.ItemSet(cell.Owner, 0, chosen);
            cell.UpdateEquipBagItemUi(chosen);
            var bagCell = cell.Owner.Require<BagItem>();
            Assert.Equal(
                (false, true, Color.Grey, "+10"),
                (cell.IsHadEquip, bagCell.SelectTag.Active, bagCell.mSpriteIcon.Color, bagCell.equiplevel.Text)
            );
            // A material is told by its level, MaterialLevel. It borrows the cutlass's data, so
            // the whetstone's name on the cell shows that the item, not the piece, is drawn.
            var material = new EquipStrengthItem
            {
                EQUIP = new()
                {
                    EquipDatas = Model.m_CurrentEquip!.EquipDatas,
                    item = Table<ItemData>.me.Require(Whetstone),
                    equip = new() { Level = EquipStrengthItem.MaterialLevel },
                },
            };
            cell.UpdateEquipBagItemUi(material);
            Assert.Equal(
                ("", Table<ItemData>.me.Require(Whetstone).Name, (Item?)material.EQUIP),
                (bagCell.equiplevel.Text, bagCell.MyNameLabel.Text, cell.cailiaoItem)
            );
            cell.SetSelectTagState(true);
            // The cell passes its mark on to the entry that it was last drawn with.
            Assert.True(material.isSelect);
            strength.OnAutoHandle();
            // The entry added by hand above is gone after the handling, so no choice is carried
            // over to the next one.
            Assert.Empty(strength.AutoItems);

            // Put away, the tab silences the step sound that it plays.
            GameData.Ins.canSoundPlay = true;
            AudioManager.me.Play(UiEquipStrength.StepSound, AudioManager.ChannelName.Sound);
            // Shows that the sound was really playing; otherwise the check after Hide would prove
            // nothing.
            Assert.True(AudioManager.me.IsPlaying(AudioManager.ChannelName.Sound, UiEquipStrength.StepSound));
            strength.Hide();
            Assert.False(AudioManager.me.IsPlaying(AudioManager.ChannelName.Sound, UiEquipStrength.StepSound));
        });

    /// <summary>
    /// Ends the session in the middle of a result and logs the same player in again, to show that
    /// the leftover steps do not reach the new session's screens.
    /// </summary>
    [Fact]
    public Task A_one_key_result_still_playing_at_the_next_login_ends_with_its_account() =>
        Scenario.Play(game =>
        {
            var (piece, _) = OpenTheCutlassStrengthening(game, team: 40, coins: 1_000_000);
            var strength = game.Panel<UIUpStartEquip>().Root.Require<UiEquipStrength>(Tab);
            game.Click<UIUpStartEquip>($"{Tab}/ZiDongQiangHuaButton");
            game.UntilAnswered();
            // More than two steps are needed, so that some are still to be played when the session
            // ends.
            Assert.True(strength.strengValue!.Value.Length > 2);

            // The player leaves the panel by a way that does not hide its tabs, and the session ends while the
            // result still has steps to play; the same player logs in again.
            PanelManage.me.HideAll();
            game.LoseSession();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();
            game.UntilAnswered();

            // Long enough for every step of the old result; none of them draws, and the new account's hub plays on.
            game.Wait(strength.strengValue.Value.Length * 2);
            // The level was saved with the reply and does not depend on the steps being played:
            // all the way up to the team's 40.
            Assert.Equal(40, game.Server.Read(Playthrough.DefaultName).Bag.Equip[piece].Level);
        });
}

public sealed class EquipmentStarScenarios
{
    private const int ForgeheartBlade = 15001;
    private const int Whetstone = 5001;
    private const int StarRivet = 5002;
    private const int WatchCutlass = 13001;
    private const string Tab = "UpStar";
    /// <summary>
    /// A failure shows one of these two texts, and the test accepts either.
    /// </summary>
    private static readonly string[] FailureTexts = ["UI_Effect_UpStars_WenZi_01", "UI_Effect_UpStars_WenZi_02"];

    /// <summary>
    /// Goes through the outcomes of one button: success, failure, a purchase, a refusal and a
    /// completed star. Chance decides only the first part; for the others, the server's piece is
    /// set so that the result is certain.
    /// </summary>
    [Fact]
    public Task A_star_up_succeeds_or_leaves_luck_and_a_shortfall_is_bought_with_diamonds() =>
        Scenario.Play(game =>
        {
            long piece = 0;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                // 40 steps are four whole stars with an empty bar. The cutlass at 30 is at its
                // last star already and waits for the end of the scenario.
                piece = call.Bag.GainEquipment(ForgeheartBlade, star: 40).Id;
                call.Bag.GainEquipment(WatchCutlass, star: 30);
                call.Bag.Gain(Whetstone, 5000);
                call.Bag.Gain(StarRivet, 500);
                call.Wallet.Gain(Currency.Coin, 5_000_000);
                call.Wallet.Gain(Currency.Diamond, 100_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Until(() => Cell(screen) is not null, "the blade in the list");
            game.Click(Cell(screen)!.Owner);
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/ShengXing/ShengXing");
            var panel = game.Panel<UIUpStartEquip>();
            // A chance between none and certain is needed, so that the loop below can meet both
            // outcomes.
            game.Read("Chance of the next step: 60%");
            game.Audit(panel);
            game.Shot("EquipUpStar-stars");
            // The piece wears the same quality ground here as on its own panel.
            var ground = screen.Root.Require<Sprite>("UiCardEquip2/Icon/Di").SpriteName;
            Assert.Equal(ground, panel.Root.Require<Sprite>($"{Tab}/IconDi").SpriteName);

            // A material shows where to find more of it.
            game.Click<UIUpStartEquip>($"{Tab}/ShowPanel/CaiLiao1");
            Assert.Equal(Whetstone, game.Panel<UIHeroGain>().m_GainItemId);
            game.Click<UIHeroGain>("UiItemGain/CloseButton");
            game.UntilHidden<UIHeroGain>();

            var tab = panel.Root.Require<UiCommonEquipUpStar>(Tab);
            bool success = false,
                failure = false;
            // Tries until both a success and a failure have been seen, at most 20 times. The
            // assertion after the loop fails the scenario if one of them never came.
            for (int attempt = 0; attempt < 20 && !(success && failure); attempt++)
            {
                game.Until(() => tab.isCanClick, "the star button to open");
                game.Click<UIUpStartEquip>($"{Tab}/ShowPanel/ShengXingButton");
                game.UntilAnswered();
                // What the reply said about this attempt; it is compared with the saved piece
                // before the screen is judged by it.
                var outcome = tab.item!;
                var saved = game.Server.Read(Playthrough.DefaultName).Bag.Equip[piece];
                Assert.Equal((saved.Star, saved.Lucky), (outcome.Equip.Star, outcome.Equip.Lucky));
                if (outcome.Success)
                {
                    // A success says so, and what the step added rises over the piece.
                    game.Read("A star more!");
                    var rising = panel.Root.Require($"{Tab}/EffectValue");
                    // The values rise for a while and then go, so the two are waited for while
                    // they are active.
                    game.Until(() => rising.Children.Count(text => text.Active) == 2, "the two added values");
                    // A name without digits, a space, a plus and a whole number, such as "Attack
                    // +12".
                    Assert.All(
                        rising.Children,
                        text => Assert.Matches(@"^\D+ \+\d+$", text.Require<Label>("Label").Text)
                    );
                    if (!success)
                        game.Shot("EquipUpStar-success");
                    success = true;
                }
                else
                {
                    // A failure says so, and the bar keeps the luck that it gained on top of the steps.
                    Assert.True(outcome.Equip.Lucky > 0);
                    game.Until(
                        () => FailureTexts.Any(text => panel.Root.Require($"{Tab}/{text}").Active),
                        "a failure's text"
                    );
                    var bar = panel.Root.Require<ProgressBar>($"{Tab}/ShowPanel/JinDu");
                    // Ten steps make a star, so the remainder is the progress within the current
                    // one: 43 gives 3.
                    int steps = outcome.Equip.Star % 10;
                    // With 3 steps and a luck of 400, the bar stands at 0.3 + 400 / 20000 = 0.32.
                    // The values are compared to four decimals because they are in single
                    // precision.
                    Assert.Equal(outcome.Equip.Lucky / 20000f + steps / 10f, bar.Value, 4);
                    Assert.Equal($"{steps}/10", panel.Root.Require<Label>($"{Tab}/ShowPanel/JinDu/ShuZi").Text);
                    game.Shot("EquipUpStar-failed");
                    failure = true;
                }
            }
            Assert.True(success && failure);

            // Short of materials, the reply names the diamonds, and buying makes the attempt. Full luck makes it
            // certain, so the piece gains its step.
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    // Only the server's bag is emptied. The client does not know, so the attempt
                    // is sent and the shortfall comes back with the reply.
                    call.Bag.Spend(Whetstone, call.Bag.Count(Whetstone));
                    call.Player.Bag.Equip[piece].Lucky = 1600;
                }
            );
            // Read after the edit and before the attempt, so that the differences below come from
            // the purchase alone.
            var bought = game.Server.Read(Playthrough.DefaultName);
            game.Until(() => tab.isCanClick, "the star button to open");
            game.Click<UIUpStartEquip>($"{Tab}/ShowPanel/ShengXingButton");
            game.UntilAnswered();
            game.Read("Buy what is missing for");
            game.Shot("EquipUpStar-shortfall");
            game.Click<UiPrompt2>("Sprite/ButtonConfirm");
            game.UntilAnswered();
            var paid = game.Server.Read(Playthrough.DefaultName);
            Assert.True(paid.Diamond < bought.Diamond);
            // The purchase and the attempt are one action: the diamonds are spent and the step is
            // gained without another click on the star button.
            Assert.Equal(bought.Bag.Equip[piece].Star + 1, paid.Bag.Equip[piece].Star);
            Assert.True(tab.item!.Success);
            Assert.Equal(paid.Bag.Equip[piece].Star, DataManager.getEquipStrengthData().m_CurrentEquip!.equip.Star);

            // The stand-in refuses a star that the coins no longer pay for; it says why and the button works again.
            game.Until(() => tab.isCanClick, "the star button to open");
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    // The whetstones come back so that only the coins are missing; otherwise the
                    // offer to buy materials would come up again.
                    call.Bag.Gain(Whetstone, 500);
                    call.Wallet.Spend(Currency.Coin, call.Wallet.Balance(Currency.Coin));
                }
            );
            var before = game.Server.Read(Playthrough.DefaultName).Bag.Equip[piece];
            game.Click<UIUpStartEquip>($"{Tab}/ShowPanel/ShengXingButton");
            game.UntilAnswered();
            game.Read("You do not have enough coins");
            game.Until(() => tab.isCanClick, "the star button to open again");
            var after = game.Server.Read(Playthrough.DefaultName).Bag.Equip[piece];
            // A refusal is not a failed attempt: neither the steps nor the luck may change.
            Assert.Equal((before.Star, before.Lucky), (after.Star, after.Lucky));

            // The step that completes a big star runs the bar down from full before it starts the next star, and
            // lights that star.
            game.Click<UiPrompt3>("ButtonBack");
            // The refusal's message has to be closed first, since it stands over the star button.
            game.UntilHidden<UiPrompt3>();
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    call.Wallet.Gain(Currency.Coin, 5_000_000);
                    (call.Player.Bag.Equip[piece].Star, call.Player.Bag.Equip[piece].Lucky) = (49, 1600);
                }
            );
            game.Until(() => tab.isCanClick, "the star button to open");
            game.Click<UIUpStartEquip>($"{Tab}/ShowPanel/ShengXingButton");
            game.UntilAnswered();
            // 49 + 1 = 50 completes the fifth star, although the client had not heard of the edit
            // to 49: the server's piece counts.
            Assert.Equal(50, tab.item!.Equip.Star);
            var jinDu = panel.Root.Require<ProgressBar>($"{Tab}/ShowPanel/JinDu");
            var jinDuText = panel.Root.Require<Label>($"{Tab}/ShowPanel/JinDu/ShuZi");
            // The text changes to the new star's "0/10" at once while the bar is still high, so
            // the two together catch the moment before it runs down.
            game.Until(() => jinDuText.Text == "0/10" && jinDu.Value > 0.5f, "the full bar of a completed star");
            game.Until(() => jinDu.Value == 0, "the bar to run down");
            // The stars are numbered from 0, so the fifth is StarClone4.
            game.Until(() => panel.Root.Require($"{Tab}/Stars/StarClone4").Active, "the fifth big star");
            Assert.Equal("0/10", jinDuText.Text);

            // A piece at its last star shows "Max" in place of the attempt.
            game.Click<UIUpStartEquip>("CloseButton");
            game.UntilHidden<UIUpStartEquip>();
            game.ClickText("Equipment");
            game.Until(() => Cell(screen, WatchCutlass) is not null, "the cutlass in the list");
            game.Click(Cell(screen, WatchCutlass)!.Owner);
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/ShengXing/ShengXing");
            panel = game.Panel<UIUpStartEquip>();
            // The opening part and the mark exclude each other: at the last star there is no
            // attempt to show, as the next line checks.
            game.Until(() => panel.Root.Require($"{Tab}/Max").Active, "the mark of the last star");
            Assert.False(panel.Root.Require($"{Tab}/ShowPanel").Active);
            game.Read("Max");
            game.Shot("EquipUpStar-max");
        });

    /// <summary>
    /// Null while the piece is not in the list, so that callers can wait for it; the blade is
    /// looked for unless another kind is named.
    /// </summary>
    private static uiEquipBagItem? Cell(UiCard screen, int piece = ForgeheartBlade) =>
        screen
            .Root.GetAllInChildren<uiEquipBagItem>()
            .FirstOrDefault(cell => cell.Owner.Active && cell.mEquip?.EquipDatas.Id == piece);
}

public sealed class EquipmentRefineScenarios
{
    private const int WatchCutlass = 13001;
    private const int Salt = 5011;
    private const int Flux = 5012;

    /// <summary>
    /// Follows the salt through the whole scenario: 8 at the start, 2 spent on the refine leave 6,
    /// and 5 spent on composing leave 1, too few for another batch.
    /// </summary>
    [Fact]
    public Task Two_materials_add_their_chances_and_the_refine_pays_them() =>
        Scenario.Play(game =>
        {
            long piece = 0;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(30);
                piece = call.Bag.GainEquipment(WatchCutlass).Id;
                // Only salt is given. The flux has to be missing at first, to be refused in the
                // picker and composed later.
                call.Bag.Gain(Salt, 8);
                call.Wallet.Gain(Currency.Coin, 100_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Until(() => Cell(screen) is not null, "the cutlass in the list");
            game.Click(Cell(screen)!.Owner);
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/JingLian/ShengXing");
            var panel = game.Panel<UIUpStartEquip>();
            // The picker lists every refining material with what is still free of it; one not held says so.
            foreach (int cell in (int[])[1, 2])
            {
                game.Click<UIUpStartEquip>($"JingLian/ShowPanel/CaiLiao{cell}");
                var picker = game.Panel<UiEquipSelectItem>();
                // The scrolled list is a panel of its own and must lie above the picker, or its
                // rows would be covered.
                Assert.True(
                    picker.Root.Require<DrawPanel>("Down/ScrollView").Depth > picker.Root.Require<DrawPanel>().Depth
                );
                // What is still free, not what is held: 9 - 1 = 8 for the first place, and 9 - 2 =
                // 7 for the second, once the first has taken one.
                Assert.Equal($"{9 - cell}", Row(picker, Salt).Require<Label>("Ming2").Text);
                // The refusal needs checking only once; on the second pass the salt is chosen
                // directly.
                if (cell == 1)
                {
                    Assert.Equal("0", Row(picker, Flux).Require<Label>("Ming2").Text);
                    game.Click(Row(picker, Flux).Require("XuanZe"));
                    game.Read("None of these is left to place.");
                    Assert.True(picker.IsVisible());
                    game.Audit(picker);
                    game.Shot("EquipRefineSelectItem");
                }
                game.Click(Row(picker, Salt).Require("XuanZe"));
                game.UntilHidden<UiEquipSelectItem>();
            }
            // The chances of the two placed materials added together. Being certain, the refine
            // below needs no second try.
            game.Read("100.00%");
            game.Audit(panel);
            game.Shot("EquipUpStar-refine");

            long coins = UserData.Player.Coin;
            game.Click<UIUpStartEquip>("JingLian/ShowPanel/ShengXingButton");
            game.UntilAnswered();
            game.Read("Refined!");
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(1, saved.Bag.Equip[piece].RefineLevel);

            // The gain floats up from its spot, a copy of the shared gain text: the whole first level's value, plain.
            var cutlass = Table<EquipmentData>.me.Require(WatchCutlass);
            // Single checks that one attempt leaves just one gain text under its spot.
            var gain = panel.Root.Require("JingLian/ProTips").Children.Single();
            Assert.True(gain.Active);
            // The expected text comes from the model's own wording of the first level's property
            // and value, so it follows the table when the numbers change.
            Assert.Equal(
                DataManager
                    .getEquipStrengthData()
                    .ShowPropertyToChinese(cutlass.RefinementAttr[0], cutlass.RefinementAttrValue[0], boolen: true),
                gain.Require<Label>("Label").Text
            );
            Assert.All(gain.Behaviours.OfType<WidgetTween>(), tween => Assert.True(tween.Enabled));
            // 8 - 2: one for each of the two places.
            Assert.Equal(6, saved.Bag.Item[Salt]);
            Assert.True(UserData.Player.Coin < coins);
            game.Shot("EquipUpStar-refined");

            // The rules of refining open over the tab and close again.
            game.Click<UIUpStartEquip>("JingLian/GuiZe");
            game.Read("spent whether the attempt succeeds or not");
            var rules = panel.Root.Require<DrawPanel>("JingLian/UiRule");
            // The depths have to rise from the panel to the rules to their scrolled text, so that
            // none hides the next.
            Assert.True(rules.Depth > panel.Root.Get<DrawPanel>()!.Depth);
            Assert.True(panel.Root.Require<DrawPanel>("JingLian/UiRule/ScrollViewBody/ScrollView").Depth > rules.Depth);
            game.Audit(panel);
            game.Shot("EquipUpStar-refine-rules");
            game.Click<UIUpStartEquip>("JingLian/UiRule/ButtonClose");
            Assert.False(panel.Root.Require("JingLian/UiRule").Active);

            // Flux is composed from five salt, from the refine tab's own button.
            game.Click<UIUpStartEquip>("JingLian/ShowPanel/ShengJi");
            var recipes = game.Panel<UiEquipHeChengSelectItem>();
            game.Audit(recipes);
            string saltName = Table<ItemData>.me.Require(Salt).Name;
            var saltRow = recipes
                .Root.Require("Down/ScrollView/Grid")
                .Children.First(row => row.Require<Label>("WeiZhi").Text == saltName);
            Assert.Equal($"{UiBagData.me.GetDrugCountById(Salt)}", saltRow.Require<Label>("Ming2").Text);
            // The row may lie outside the visible part, so the list is scrolled until its button
            // can be clicked; the limit of 40 turns keeps a row that never appears from looping
            // for ever.
            for (int turn = 0; turn < 40 && !game.CanClick(saltRow.Require("XuanZe")); turn++)
                game.Scroll(recipes.Root.Require("Down/ScrollView"), -1);
            // This button leads to where the salt is found, while the one clicked after it opens
            // the composing.
            game.Click(saltRow.Require("Jia"));
            Assert.Equal(Salt, game.Panel<UIHeroGain>().m_GainItemId);
            game.Click<UIHeroGain>("UiItemGain/CloseButton");
            game.UntilHidden<UIHeroGain>();
            game.Click(saltRow.Require("XuanZe"));
            var compose = game.Panel<UiEquipHeChengPanel>();
            game.Read("1/1");
            // The two numbers of the recipe: 5 salt go in and 1 flux comes out.
            Assert.Equal(
                ("5", "1"),
                (
                    compose.Root.Require<Label>("TuBiao/itemNum").Text,
                    compose.Root.Require<Label>("TuBiao2/itemNum").Text
                )
            );
            game.Audit(compose);
            game.Shot("EquipHeCheng");
            game.Click<UiEquipHeChengPanel>("ShiYongBtn");
            game.UntilAnswered();
            saved = game.Server.Read(Playthrough.DefaultName);
            // 6 - 5 = 1 salt left and 1 flux made, as the server has saved it.
            Assert.Equal((1, 1), (saved.Bag.Item[Salt], saved.Bag.Item[Flux]));

            // The list comes back with the held count redrawn; one salt is too few to compose again.
            game.TakeRewards();
            Assert.True(game.IsShowing<UiEquipHeChengSelectItem>());
            // Read through the row found earlier, so the same row has been redrawn in place.
            Assert.Equal("1", saltRow.Require<Label>("Ming2").Text);
            game.Click(saltRow.Require("XuanZe"));
            game.Read(StringManager.GetById(1084));
            Assert.True(recipes.IsVisible());
            // With too little salt the choice is answered in the list, and the composing panel
            // does not open.
            Assert.False(game.IsShowing<UiEquipHeChengPanel>());

            // Shown with too few for one batch, the count reads 1/0; the plus takes it to 0 and the minus back to 1,
            // and the compose button still asks, which the server refuses with the panel left open.
            Game.Open(PanelID.EquipHeCheng);
            game.Read("1/0");
            game.Click<UiEquipHeChengPanel>("IncreaseBtn");
            Assert.Equal(("0/0", "0"), (Label(compose, "percentLabel"), Label(compose, "XiaoHao")));
            game.Click<UiEquipHeChengPanel>("DecreaseBtn");
            game.Read("1/0");
            game.Click<UiEquipHeChengPanel>("ShiYongBtn");
            game.UntilAnswered();
            Assert.True(compose.IsVisible());
            Assert.Equal((1, 1), (game.Server.Read(Playthrough.DefaultName).Bag.Item[Salt], saved.Bag.Item[Flux]));
        });

    /// <summary>
    /// Reads the text as it stands at that moment, for checks where two labels have to agree at
    /// once.
    /// </summary>
    private static string Label(PanelBase panel, string path) => panel.Root.Require<Label>(path).Text;

    private static uiEquipBagItem? Cell(UiCard screen) =>
        screen
            .Root.GetAllInChildren<uiEquipBagItem>()
            .FirstOrDefault(cell => cell.Owner.Active && cell.mEquip?.EquipDatas.Id == WatchCutlass);

    /// <summary>
    /// Finds a material's row by the name that it shows, taken from the item table; First throws
    /// when the material is not listed.
    /// </summary>
    private static SceneObject Row(UiEquipSelectItem picker, int material) =>
        picker
            .Root.Require("Down/ScrollView/Grid")
            .Children.First(row => row.Require<Label>("WeiZhi").Text == Table<ItemData>.me.Require(material).Name);
}

public sealed class EquipmentMasteryScenarios
{
    private const int WatchCutlass = 13001;
    private const int WatchHelm = 13002;
    private const int TinderLocket = 12003;
    private const int WaxedCoat = 12004;
    private const string Tab = "UiCardEquipMain";
    private const string Suit = "UiCardEquip2/ScrollViewBody/ScrollView/Grid/TaoZhuangShuXing";
    private const string Members = "Growing/Bong";

    private static Net.Card Shown => UiCardData.me.card.card;
    private static MasterGrowthData Mastery => DataManager.getMasterGrowthData();

    /// <summary>
    /// Sets the coat one level short of the first tier, so that a single step of this one piece
    /// decides the mastery while the other panel lies over it.
    /// </summary>
    [Fact]
    public Task Two_suit_pieces_wake_the_first_bonus_and_the_mastery_follows_a_strengthen_on_its_own_tab() =>
        Scenario.Play(game =>
        {
            int coat = 0;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(20);
                // Three pieces at level 10 already meet the first tier, which leaves the result to
                // the fourth alone.
                foreach (int piece in (int[])[WatchCutlass, WatchHelm, TinderLocket])
                    call.Bag.GainEquipment(piece).Level = 10;
                // At level 9 the coat is the lowest, and the mastery counts by the lowest: hence
                // the 9/10 and the tier 0 below. Its id is kept to find it again on the server.
                var last = call.Bag.GainEquipment(WaxedCoat);
                (last.Level, coat) = (9, last.Id);
                call.Wallet.Gain(Currency.Coin, 100_000);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.ClickText("Equipment");
            game.Click<UiCard>($"{Tab}/YiJianChuanDaiButton");
            game.UntilAnswered();
            game.Until(() => Shown.Equips.All(id => id != 0), "four pieces to be worn");

            // Two pieces of the watch's suit wake its first bonus; the second waits for a third piece.
            game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem0");
            game.Read("Harbour Watch");
            // Reads the label at each call, so the two bonuses can be compared without looking
            // their paths up separately.
            var bonus = (int n) => screen.Root.Require<Label>($"{Suit}/XiaoGuo{n}/ShuXing1/ShuXing").Text;
            Assert.DoesNotContain("(not whole)", bonus(1));
            Assert.Contains("(not whole)", bonus(2));
            game.Shot("CardPanel-equipment-suit-two");

            // The mastery opens on strengthening; the tracks that are not open yet have no tab.
            game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHua/QiangHuaButton");
            game.Click<UIUpStartEquip>("Strength/DaShiButton");
            var mastery = game.Panel<UiMasterGrowthPanel>();
            var tabs = mastery.Root.Require("List");
            // The track follows the tab that the mastery was opened from, which here is
            // strengthening.
            Assert.True(tabs.Require<Toggle>("ZhuangBeiQiangHua").Value);
            Assert.True(tabs.Require("ZhungBeiShengXing").Active);
            Assert.All(
                (string[])["ZhuanJingFuMo", "YingXiongPeiYang", "ShenQiQiangHua", "ShenQiShengXing"],
                locked => Assert.False(tabs.Require(locked).Active)
            );
            game.Read("Strengthening Mastery");
            game.Read("9/10");
            Assert.Equal(0, Mastery.getSingleData().level);

            // Its tabs switch the track, and back.
            game.Click<UiMasterGrowthPanel>("List/ZhungBeiShengXing");
            // The model's type is checked beside the texts, since the members' clicks and the tier
            // are taken from it.
            Assert.Equal(MasterGrowthType.EquipUpStar, Mastery.showType);
            game.Read("Add stars to all four worn pieces");
            game.Read("0/1");
            game.Audit(mastery);
            game.Shot("UIMasterGrowthPanel-stars");
            game.Click<UiMasterGrowthPanel>("List/ZhuangBeiQiangHua");
            Assert.Equal(MasterGrowthType.EquipStrength, Mastery.showType);

            // The coat opens its strengthen tab over the mastery, and its step lifts the mastery's tier as it lands.
            game.Click<UiMasterGrowthPanel>($"{Members}/Team4");
            var growth = game.Panel<UIUpStartEquip>();
            // The clicked member decides both the tab and the piece: the growth panel now works on
            // the coat instead of the piece opened before.
            Assert.Equal((UpEquipType.Strength, coat), (growth.mType, DataManager.getEquipStrengthData().EquipId));
            Assert.True(mastery.IsVisible());
            game.Click<UIUpStartEquip>("Strength/QiangHuaButton");
            game.UntilAnswered();
            // The mastery has to follow while it lies under the growth panel, without being opened
            // again.
            game.Until(() => Mastery.getSingleData().level == 1, "the mastery's first tier");
            // Read from the server because a critical step can take the coat past 10; the label
            // then shows that level against 20, the next tier's need.
            int level = game.Server.Read(Playthrough.DefaultName).Bag.Equip[coat].Level;
            Assert.Equal($"{level}/20", mastery.Root.Require<Label>($"{Members}/Team4/JinDu").Text);
            Assert.Equal("1", mastery.Root.Require<Label>("Growing/Bong2/Shu/TiTle/DengJi").Text);
            // The hint belongs to a mastery without a tier, so it goes once the first is reached.
            Assert.False(mastery.Root.Require("Growing/Bong2/Shu/Tips").Active);
        });
}
