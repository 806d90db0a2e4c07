/*
 * Follows a new player along the guided road and compares the bond figures on screen with the
 * server's own relations. The guide drives the game while a watch callback reads Olwen's card
 * once, then each new bond page once. Both add to shared lists: what was read, and what disagreed.
 * The checks after the walk use those lists, so a single run can report several wrong figures
 * together.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The bond figures that a new player meets on the road, read against what the server holds for each hero.</summary>
public sealed partial class RoadBondScenarios
{
    /// <summary>
    /// Captures the digits that follow a plus sign, leaving the name of the stat aside.
    /// </summary>
    [GeneratedRegex(@"\+(\d+)")]
    private static partial Regex Bonus();

    /// <summary>
    /// Screens give names while the server keys by id. Single throws when no row or more than one
    /// has the name, so a name must be unique in the card table.
    /// </summary>
    private static int IdOf(string name) =>
        Table<CardTableData>.me.GetAllDataList().Single(row => row.CardName == name).Id;

    /// <summary>
    /// Adds up the bonuses in a text: one with +5 and +3 gives 8, and one without a plus gives 0.
    /// </summary>
    private static int Figures(string text) =>
        Bonus().Matches(text).Sum(match => int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));

    /// <summary>What the server gives <paramref name="owner"/> from <paramref name="partner"/> in its group.</summary>
    private static int Given(Playthrough game, int owner, int group, int partner) =>
        game.Server.Read(Playthrough.DefaultName)
            .Cards[owner]
            .Relations.ElementAtOrDefault(group)
            ?.GetValueOrDefault(partner)
            ?.Value
        ?? 0;

    /// <summary>
    /// The position found here is also used as an index into the server's Relations, so both must
    /// keep the groups in the same order. An empty group matches no name, and an unknown name gives
    /// -1.
    /// </summary>
    private static int GroupNamed(int owner, string name) =>
        Array.FindIndex(new FriendShipManager(owner).friendList, group => group.FirstOrDefault()?.Name == name);

    [Fact]
    public Task On_the_road_Olwens_card_and_each_page_of_the_bond_she_wakes_show_their_own_heros_figures() =>
        Scenario.Play(game =>
        {
            // The account is made with the tutorial on and enters by the login screen, because the
            // bonds are to be met on the guided road itself.
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            Screen.Resize(1280, 720);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            List<string> read = [];
            List<string> wrong = [];
            var cardRead = false;
            // Pairs of owner and group already read, so that a page still on screen at the next
            // look is not counted twice.
            HashSet<(int, int)> pages = [];
            // The walk ends once 10104 is cleared, three pages are read and no bond page is open.
            // Clearing 10105 ends it in any case, so that missing pages fail the checks below
            // instead of keeping the walk going.
            Newcomer.FollowTheGuide(
                game,
                () =>
                    UserData.Player.HasCleared(10104) && pages.Count >= 3 && !game.IsShowing<UIFriendActive>()
                    || UserData.Player.HasCleared(10105),
                "the bonds that Olwen wakes",
                watch: () =>
                {
                    // The new hero's card: under each partner, what that partner gives her.
                    if (
                        !cardRead
                        && PanelManage.Visible<UiAccquireTalk>() is { } showcase
                        && game.IsShowing<UiAccquireTalk>()
                        && showcase.Root.Require<Label>("MingZi/Label").PlainText == "Olwen"
                    )
                    {
                        // Set before the reading, so the card is read a single time however long
                        // it stays up.
                        cardRead = true;
                        game.Shot("road-olwen-card");
                        foreach (var (g, group) in ((string[])["Group1", "Group2"]).Index())
                        foreach (var cell in showcase.Root.Require($"JiBan/{group}").Children)
                        {
                            // Other children of the group and hidden cells hold no partner to
                            // compare.
                            if (!cell.Name.StartsWith("JiBanItem") || !cell.IsActiveInScene)
                                continue;
                            var name = cell.Require<Label>("Name").PlainText;
                            var shown = Figures(cell.Require<Label>("ShuXing").PlainText);
                            // A partner for whom the server holds no relation counts as 0, so the
                            // card must then show no bonus.
                            var given = Given(game, Olwen, g, IdOf(name));
                            read.Add($"Olwen's card: {name} +{shown}");
                            if (shown != given)
                                wrong.Add($"Olwen's card shows {name} +{shown}, the server {given}");
                        }
                    }
                    // Each bond page that Olwen wakes: its owner's own sum of what each owned partner gives it.
                    if (
                        cardRead
                        && PanelManage.Visible<UIFriendActive>() is { } bond
                        && game.IsShowing<UIFriendActive>()
                    )
                    {
                        var ownerName = bond.Root.Require<Label>("3/Card1/Name").PlainText;
                        var owner = IdOf(ownerName);
                        var g = GroupNamed(owner, bond.Root.Require<Label>("Name/Name1").PlainText);
                        // An unknown group is turned away before it can enter the set. The return
                        // ends just this look, and the walk goes on.
                        if (g < 0 || !pages.Add((owner, g)))
                            return;
                        game.Shot($"road-bond-{ownerName}");
                        var shown = Figures(bond.Root.Require<Label>("ZongShuXing/ShuXing1").PlainText);
                        // The page shows one total, so the server's values for the partners in
                        // this group are summed before comparing.
                        var given = game
                            .Server.Read(Playthrough.DefaultName)
                            .Cards[owner]
                            .Relations[g]
                            .Values.Sum(relation => relation.Value);
                        read.Add($"{ownerName}'s page: +{shown}");
                        if (shown != given)
                            wrong.Add($"{ownerName}'s page shows +{shown}, the server gives {ownerName} {given}");
                        var words = bond.Root.Require<Label>("Acquire/HuoDe").PlainText;
                        Assert.Contains($"{ownerName} gains the bonus above", words);
                        // The owner is never read as one of the partners listed, and one partner left to recruit
                        // is not spoken of as several.
                        Assert.DoesNotContain($", and {ownerName}", words);
                        // Counts the visible partner cells that carry an active Zi mark, leaving
                        // out Card1, which is the owner.
                        int missing = bond
                            .Root.Require("3")
                            .Children.Count(cell =>
                                cell.Name != "Card1"
                                && cell.IsActiveInScene
                                && cell.Find("Zi") is { IsActiveInScene: true }
                            );
                        if (missing == 1)
                            Assert.DoesNotContain("the others", words);
                    }
                }
            );
            Assert.True(cardRead, "Olwen's card never showed on the road");
            Assert.Equal(3, pages.Count);
            // Three pages give three entries, so five means that at least two partners were read
            // from Olwen's card.
            Assert.True(read.Count >= 5, string.Join("; ", read));
            // A fixed figure guards against the screen and the server agreeing on a wrong sum.
            Assert.Contains("Isaude's page: +8", read);
            Assert.Empty(wrong);
        });
}
