using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class HeroListScenarios
{
    /// <summary>Ember, whose shards a new account has none of.</summary>
    private const int Ember = 1040;

    /// <summary>A starter, of Ember's first bond group.</summary>
    private const int Partner = 1001;

    /// <summary>The bond group of Ember and the three starters.</summary>
    private const string FirstRound = "The First Round";

    /// <summary>Pell, who is not recruited and has no shards.</summary>
    private const int Pell = 1004;

    private static UiListhero OpenList(Playthrough game)
    {
        game.Panel<UiMain>();
        game.ClickText("Heroes");
        return game.Panel<UiListhero>();
    }

    private static int ShardsFor(int hero) =>
        Table<CardStarData>.me.Require(hero).Star.Take(Table<CardTableData>.me.Require(hero).Star).Sum();

    private static int[] Listed(UiListhero list) =>
        [.. list.mHeroItemList.Select(cell => cell.Require<HeroCard>().CardId)];

    [Fact]
    public Task The_list_puts_the_recruitable_first_and_the_owned_by_power_and_a_tap_opens_a_hero() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var list = OpenList(game);
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            var owned = UserData.Player.Cards.Values.OrderByDescending(card => card.Fp).Select(card => card.Id);
            Assert.Equal(owned, Listed(list).Take(3));
            Assert.Equal(UiListHeroData.me.m_HeroFraglist.Count + 3, list.mHeroItemList.Count);
            game.Read("Still to recruit");
            game.Read($"0/{ShardsFor(Pell)}");
            // The second cell is kept, a hero cell too; the buttons' red points stay as the page has them.
            Assert.NotNull(list.mUnCallCard.Get<HeroCard>());
            Assert.False(list.mRedHeropoint.Active || list.mRedpoint.Active);
            game.Audit(list);
            game.Shot("HeroListPanel");
            // The first row's red points and marks show whole, clear of the soft edge at the top of the list's window.
            var view = list.Root.Require("List/ScrollView");
            // A mark may touch the soft edge: a hundredth of a unit is the rounding of the window's own place.
            var window = view.CanvasBounds().Grown(-view.Require<DrawPanel>().Softness + new Vector2(0.01f));
            foreach (var cell in list.mHeroItemList.Take(2))
            foreach (var mark in (string[])["RedPoint", "RedPoint1"])
                Assert.True(window.Contains(cell.Require(mark).CanvasBounds()), $"{mark} of the first row");
            // The stars of a hero still to recruit are those it comes with, grey like its portrait: none is earned.
            foreach (var cell in list.mHeroItemList)
            {
                var owns = UserData.Player.Cards.ContainsKey(cell.Require<HeroCard>().CardId);
                var stars = cell.Require("UiHeadItemGird/Stars")
                    .GetAllInChildren<Sprite>()
                    .Where(star => star.Owner.LocalScale != Vector3.Zero)
                    .ToList();
                Assert.NotEmpty(stars);
                Assert.All(stars, star => Assert.Equal(!owns, star.Grey));
            }

            game.Click(list.mHeroItemList[0]);
            var screen = game.Panel<UiCard>();
            Assert.Equal(Listed(list)[0], UiCardData.me.card.data.Id);
            game.Click<UiCard>("AnchorTopLeft/ButtonBack");
            list = game.Panel<UiListhero>();
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");

            // The stand-in keeps its own count of the shards.
            game.Refused(ReqURL.CARD_BUY, [("id", Pell)], $"needs {ShardsFor(Pell)} shards, and you have 0");
            Assert.DoesNotContain(Pell, UserData.Player.Cards.Keys);
        });

    [Fact]
    public Task A_bond_woken_by_a_new_partner_joins_its_owner_to_all_the_partners_at_once() =>
        Scenario.Play(game =>
        {
            const int olwen = 1010;
            const int tamsin = 1013;
            game.LogIn(prepare: call =>
            {
                call.Cards.Gain(olwen);
                call.Bag.Gain(tamsin, ShardsFor(tamsin));
            });
            var list = OpenList(game);
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            game.Click(list.mHeroItemList[Listed(list).ToList().IndexOf(tamsin)]);
            game.ClickText("Confirm");
            game.Panel<UiAccquireTalk>();
            game.Wait(1);
            game.ClickText("Continue");
            var olwensPage = false;
            while (game.IsShowing<UIFriendActive>())
            {
                var bond = PanelManage.Get<UIFriendActive>().Root;
                if (bond.Require<Label>("3/Card1/Name").PlainText == "Olwen")
                {
                    olwensPage = true;
                    // Tamsin, who woke the bond, stands among partners not yet recruited: the + joins Olwen to the
                    // band that holds them all, not to the first of them.
                    Assert.Equal(
                        ["Maren", "Cormac", "Tamsin"],
                        ((string[])["Card2", "Card3", "Card4"]).Select(cell =>
                            bond.Require<Label>($"3/{cell}/Name").PlainText
                        )
                    );
                    foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768)])
                    {
                        Screen.Resize(width, height);
                        game.Wait(0.5f);
                        var owner = bond.Require("3/Card1/Kuang").ScreenBounds();
                        var plus = bond.Require("3/Plus").ScreenBounds();
                        var bands = ((string[])["Card2", "Card3", "Card4"])
                            .Select(cell => bond.Require($"3/{cell}/Band").ScreenBounds())
                            .ToList();
                        Assert.True(owner.Max.X < plus.Min.X, $"the owner at {owner} runs into the + at {plus}");
                        Assert.True(plus.Max.X <= bands[0].Min.X, $"the + at {plus} stands inside a partner's place");
                        for (int i = 1; i < bands.Count; i++)
                            Assert.True(
                                Math.Abs(bands[i - 1].Max.X - bands[i].Min.X) < 1.5f,
                                $"the partners' band breaks between {bands[i - 1]} and {bands[i]}"
                            );
                        Assert.True(bands.All(band => band.Contains(plus.Center with { X = band.Center.X })));
                        game.Audit(PanelManage.Get<UIFriendActive>());
                        game.Shot($"BindingActivation-olwen-{width}x{height}");
                    }
                }
                game.Click<UIFriendActive>("Di");
                game.Step();
            }
            Assert.True(olwensPage, "Olwen's bond never showed");
        });

    [Fact]
    public Task A_hero_whose_shards_are_complete_glows_first_and_is_recruited_with_its_bonds() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Bag.Gain(Ember, 35));
            var list = OpenList(game);
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            Assert.Equal(Ember, Listed(list)[0]);
            Assert.True(list.mHeroItemList[0].Require("Name/Texture").Active);
            game.Shot("HeroListPanel-recruitable");

            game.Click(list.mHeroItemList[0]);
            game.Read("Recruit this hero");
            game.ClickText("Confirm");
            game.Panel<UiAccquireTalk>();
            game.Read("Ember");
            game.Wait(1);
            game.ClickText("Continue");
            while (game.IsShowing<UIFriendActive>())
            {
                game.Click<UIFriendActive>("Di");
                game.Step();
            }

            game.Until(() => Listed(list).Take(4).Contains(Ember), "Ember among the owned heroes");
            Assert.False(list.mHeroItemList[Listed(list).ToList().IndexOf(Ember)].Require("Name/Texture").Active);
            Assert.Equal(35 - ShardsFor(Ember), UserData.Player.Bag.Item[Ember]);
            Assert.Contains(Ember, UserData.Player.Cards[1001].Relations.SelectMany(group => group.Keys));

            // The bond is active on the traits tab of the new hero, and on that of a partner.
            foreach (int hero in (int[])[Ember, Partner])
            {
                game.Click(list.mHeroItemList[Listed(list).ToList().IndexOf(hero)]);
                var screen = game.Panel<UiCard>();
                game.ClickText("Bonds");
                game.Read(FirstRound);
                Assert.Equal(hero, UiCardData.me.card.data.Id);
                Assert.Contains(
                    BondGroupNames(screen),
                    name => name.StartsWith(FirstRound + "：", StringComparison.Ordinal)
                );
                if (hero == Ember)
                    game.Shot("CardPanel-traits-new-bond");
                game.Click<UiCard>("AnchorTopLeft/ButtonBack");
                list = game.Panel<UiListhero>();
                game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            }

            // Shown again, the list is built anew, and a hero who can be recruited glows again.
            game.Click<UiListhero>("AnchorTopLeft/ButtonBack");
            game.Panel<UiMain>();
            game.Ask("gm", ("action", "item"), ("id", Pell), ("count", 200));
            list = OpenList(game);
            game.Until(() => list.m_bIsCanClick, "the list to take clicks");
            Assert.Equal(Pell, Listed(list)[0]);
            Assert.True(list.mHeroItemList[0].Require("Name/Texture").Active);
            Assert.NotNull(list.mHeroItemList[0].Require<Picture>("Name/Texture").Texture);
            Assert.True(list.callHeroTip is { IsGone: false, Active: true }, "the glow is taken from the pool again");
        });

    /// <summary>The names of the bond groups that the traits tab shows, each ending in what it raises.</summary>
    private static string[] BondGroupNames(UiCard screen) =>
        [
            .. ((string[])["Group1", "Group2"])
                .Select(group => screen.Root.Require($"UiCardFeature/{group}"))
                .Where(group => group.Active)
                .Select(group => group.Require<Label>("Name").PlainText),
        ];
}
