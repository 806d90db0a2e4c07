using Lanternfall.Rules.Tables;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

public sealed class BondScenarios
{
    /// <summary>A starter, of the first bond group with the other two starters and Ember.</summary>
    private const string FirstRound = "The First Round";

    /// <summary>What the partner gives the hero in the bond: the bond's value at the partner's own quality.</summary>
    private static int Gives(int hero, int partner)
    {
        var row = Table<FriendshipData>.me.Require(hero);
        (int Id, int[] Values)[] partners =
            row.Name1 == FirstRound
                ?
                [
                    (row.Target1_1Id, row.Target1_1Values),
                    (row.Target1_2Id, row.Target1_2Values),
                    (row.Target1_3Id, row.Target1_3Values),
                ]
                :
                [
                    (row.Target2_1Id, row.Target2_1Values),
                    (row.Target2_2Id, row.Target2_2Values),
                    (row.Target2_3Id, row.Target2_3Values),
                ];
        return partners.Single(entry => entry.Id == partner).Values[UserData.Player.Cards[partner].Quality - 1];
    }

    [Fact]
    public Task Each_member_of_a_bond_reads_what_its_partners_give_at_their_own_quality() =>
        Scenario.Play(game =>
        {
            // Brannock has risen to Green; the other two starters are still White.
            game.LogIn(prepare: call =>
            {
                var brannock = call.Cards[Brannock];
                brannock.Quality = 2;
                call.Cards.Changed(brannock);
            });
            game.ClickText("Heroes");
            var list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click(list.mHeroItemList.First(cell => cell.Require<HeroCard>().CardId == Brannock));
            var screen = game.Panel<UiCard>();
            game.ClickText("Bonds");

            Dictionary<int, int> totals = [];
            for (int shown = 0; shown < 3; shown++)
            {
                int hero = UiCardData.me.card.data.Id;
                var group = screen
                    .Root.Require("UiCardFeature")
                    .Children.First(child =>
                        child.Name.StartsWith("Group")
                        && child.Active
                        && child.Require<Label>("Name").PlainText.StartsWith(FirstRound)
                    );
                int sum = 0;
                foreach (var cell in group.Children.Where(child => child.Name.StartsWith("JiBanItem") && child.Active))
                {
                    string name = cell.Require<Label>("Name").PlainText;
                    var partner = Table<CardTableData>.me.GetAllDataList().First(row => row.CardName == name);
                    string bonus = cell.Require<Label>("ShuXing").PlainText;
                    if (!UserData.Player.Cards.ContainsKey(partner.Id))
                    {
                        Assert.Equal("Not bonded", bonus);
                        continue;
                    }
                    int gives = Gives(hero, partner.Id);
                    Assert.Equal($"Attack\n+{gives}", bonus);
                    sum += gives;
                }
                Assert.Equal($"+{sum}", group.Require<Label>("value").PlainText);
                // Ember is not recruited: the bond gives its bonus already, and reads as not whole, as its page says.
                Assert.True(sum > 0);
                Assert.Equal($"{FirstRound} (not whole)： raises Attack", group.Require<Label>("Name").PlainText);
                totals[hero] = sum;

                // The line beneath the name says what its figure is: the bond's bonus once every partner reaches the
                // tier that it names. Its words read left to right on one line, none over another.
                var tier = group.Require<Label>("PinZhiName").Owner.ScreenBounds();
                var line = group
                    .GetAllInChildren<Label>()
                    .Select(label => (label.PlainText, Bounds: label.Owner.ScreenBounds()))
                    .Where(word => word.PlainText.Length > 0 && Math.Abs(word.Bounds.Center.Y - tier.Center.Y) < 4)
                    .OrderBy(word => word.Bounds.Min.X)
                    .ToList();
                Assert.Equal(3, line.Count);
                Assert.StartsWith("Bonus when all reach", line[0].PlainText);
                Assert.Contains(UICardTeZhi.GetCardLevelStr(2), line[1].PlainText);
                for (int i = 1; i < line.Count; i++)
                    Assert.True(line[i - 1].Bounds.Max.X < line[i].Bounds.Min.X, $"{line[i - 1]} runs into {line[i]}");
                game.Shot($"CardPanel-bond-{hero}");
                game.Click<UiCard>("ButtonRight");
                game.Until(() => UiCardData.me.card.data.Id != hero, "the next hero");
            }

            // The same bond gives each member a different sum, as the partners' qualities differ; the tip says why.
            Assert.Equal(3, totals.Count);
            Assert.True(totals[Brannock] < totals.Where(pair => pair.Key != Brannock).Min(pair => pair.Value));
            game.Click<UiCard>("UiCardFeature/GuiZeButton");
            game.Read("Each partner adds its bonus by its own quality");
            game.Audit(screen);
            game.Shot("CardPanel-bond-rule");
        });
}
