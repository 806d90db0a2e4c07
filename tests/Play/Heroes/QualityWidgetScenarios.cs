/*
 * Plays two scenarios, one for the widget that raises a hero's quality step by step and one for
 * the profession tip. The first fills the shared needs in UiCardData by hand, and the plain
 * material cell, the widget and the profile's where-to-get all read that one list, so it must be
 * filled before any of them is updated or shown. It then takes a real step through the server and
 * moves the shown hero to one at the top quality. The second fills the same open tip twice and
 * compares what each call leaves visible.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class QualityWidgetScenarios
{
    /// <summary>The first grade of each lantern part's material.</summary>
    private static readonly int[] FirstLenses = [3001, 3002, 3003, 3004];

    private const int TopQualityHero = 1010;

    /// <summary>
    /// Init and Refresh take a zero-based place in the card list, not a hero's id. A hero missing
    /// from the list gives -1.
    /// </summary>
    private static int PlaceOf(int hero) => CardList.me.cards.FindIndex(card => card.card.Id == hero);

    [Fact]
    public Task The_quality_widget_counts_its_materials_takes_a_step_and_shows_the_top_with_the_picture() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                foreach (int lens in FirstLenses)
                    call.Bag.Gain(lens, 1);
                // Written straight into the player's cards before play starts, so that the list
                // already holds a hero with no further quality step to offer.
                call.Player.Cards[TopQualityHero] = NewCards.Raised(TopQualityHero, level: 10, star: 1, quality: 14);
            });
            UiCardData.me.Init(PlaceOf(1031));
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();

            // A panel that carries the widget: here the hero screen, with the step's needs set by its owner.
            var widget = ResourcesPoolMgr.me.GetResource("UIPrefab/UiCard/UiCardQuality")!.Copy(screen.Root);
            // The three needs cover the three cases: met (1 of 1), short (1 of 4) and a slot with
            // no item.
            var needs = UiCardData.me.qualityArea.needItems;
            (needs[0].item, needs[0].count, needs[0].needCount) = (Table<ItemData>.me.Require(3001), 1, 1);
            (needs[1].item, needs[1].count, needs[1].needCount) = (Table<ItemData>.me.Require(3002), 1, 4);
            (needs[2].item, needs[2].count, needs[2].needCount) = (null, 0, 0);
            // The plain material cell reads the same needs.
            var plain = Templates
                .Parse(
                    """<Group><Sprite name="ItemIcon" size="60,60" /><Label name="Label" style="count" /></Group>""",
                    "test"
                )
                .Copy(UiRoot.Root);
            CardBagItem material = new(plain);
            // Update takes the index of a need. The short one comes before the met one, which
            // shows that the warning colour is set back to white, and the empty one comes last
            // because it hides the whole cell.
            material.Update(1);
            Assert.Equal("1/4", material.lbItemNum.Text);
            Assert.Equal(new Color(0.81f, 0.22f, 0.16f, 1), material.lbItemNum.Color);
            material.Update(0);
            Assert.Equal(Color.White, material.lbItemNum.Color);
            material.Update(2);
            Assert.False(plain.Active);
            plain.Destroy();

            var quality = widget.Require<UiCardQuality>();
            quality.Show();
            game.Step();
            Assert.Equal("1/1", widget.Require<Label>("Upquality/Items/Item0/Num").Text);
            Assert.False(widget.Require("Upquality/Items/Item0/Condition").Active);
            Assert.Equal("1/4", widget.Require<Label>("Upquality/Items/Item1/Num").Text);
            Assert.Equal(Utils.getRedColor(), widget.Require<Label>("Upquality/Items/Item1/Num").Color);
            game.Read("Not enough");
            Assert.False(widget.Require("Upquality/Items/Item2").Active);
            Assert.False(widget.Require("Topquality").Active);
            game.Shot("CardPanel-quality-widget");

            // The button takes the lowest step not yet through, and the star result shows it.
            int hero = UiCardData.me.card.card.Id;
            game.Click(widget.Require("Upquality/Button"));
            game.Panel<UiUpstarSuccess>();
            // Step is a set of bits with part n at bit n, so part 1 alone gives 0b10. The server's
            // and the client's copies must agree, and the single 3001 granted at login is spent.
            Assert.Equal(0b10, game.Server.Read(Playthrough.DefaultName).Cards[hero].Step);
            Assert.Equal(0b10, UserData.Player.Cards[hero].Step);
            Assert.Equal(0, UserData.Player.Bag.Item.GetValueOrDefault(3001));
            game.Click<UiUpstarSuccess>("ButtonBack");
            game.UntilHidden<UiUpstarSuccess>();

            // At the top quality the step gives way to the hero's picture and name.
            UiCardData.me.Refresh(PlaceOf(TopQualityHero));
            // Refresh changes the shown hero, and the widget is then told to redraw for it.
            quality.UpdateUi();
            Assert.False(widget.Require("Upquality").Active);
            Assert.True(widget.Require("Topquality").Active);
            Assert.Equal(
                Table<CardTableData>.me.Require(TopQualityHero).CardName,
                widget.Require<Label>("Topquality/Name").Text
            );
            Assert.StartsWith("Cards/", widget.Require<Sprite>("Topquality/Icon").SpriteName);

            // The profile's where-to-get of a material reads the need's place from the tenth letter of the name.
            screen.uiCardProfile.ToGetItem(new SceneObject("Material_2"));
            // Index 9 of the name is the digit: Material_2 points at the need without an item and
            // opens nothing. It is tried first, since the panel that Material_1 opens would spoil
            // this check.
            Assert.False(PanelManage.me.IsVisiblePanelById(PanelID.GainPanel));
            screen.uiCardProfile.ToGetItem(new SceneObject("Material_1"));
            Assert.Equal(3002, game.Panel<UIHeroGain>().m_GainItemId);
        });

    [Fact]
    public Task The_profession_tip_shows_the_next_profession_with_its_condition_on_the_right() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var tip = Game.Open<AdvancedTips>();
            tip.SetUiAdvancedTips(CardUtils.GetProfIconName(2), "Strikes from afar.", "Magician", "At quality 5", true);
            game.Read("At quality 5");
            game.Read("Strikes from afar.");
            // The last argument picks the side: true puts the tip at a positive X, false at a
            // negative one.
            Assert.True(tip.Root.LocalPosition.X > 0);
            game.Audit(tip);
            game.Shot("CardAdvancedTips");

            // Reusing the open tip proves that the condition line shown by the first call is
            // hidden again, and not left over.
            tip.SetUiAdvancedTips("Occupation/-1", "Holds the line.", "Swordsman", "", false);
            Assert.False(tip.Root.Require("ZhiYeTiaoJian").Active);
            Assert.False(tip.Root.Require("ZhiYeIcon/Sprite").Active);
            Assert.True(tip.Root.LocalPosition.X < 0);
        });
}
