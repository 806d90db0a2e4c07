/*
 * Damages one file at a time and checks how the running game reports it and goes on. A panel
 * template that cannot be read brings up a card in place of the screen (ScreenFault.IsShown),
 * while damaged art leaves the screen open and brings only a notice (ScreenFault.IsNoticeShown).
 * Every scenario swaps the file before it logs in or launches, tolerates the messages it expects,
 * goes to where the file is first read, and then closes the report and uses the game further.
 * StartFault must stay out of sight, since that is the screen for faults at the start.
 */
using Lanternfall.Engine;
using Lanternfall.Engine.Ui;

namespace Lanternfall.Play;

/// <summary>A file that the game first reads in play is damaged: the player is told, is put back, and plays on.</summary>
public sealed class ScreenFaultScenarios
{
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";
    /// <summary>
    /// Read when the guild button is clicked, not at login, which is why the damage shows only
    /// then.
    /// </summary>
    private const string FoundingTemplate = "ui/UIPrefab/UiLabour/UiLabourCreateMain.xml";

    [Fact]
    public Task A_panel_template_cut_in_half_says_so_and_the_city_plays_on() =>
        Scenario.Play(game => DamagedTemplate(game, "cut"));

    [Fact]
    public Task A_panel_template_of_noise_says_so_and_the_city_plays_on() =>
        Scenario.Play(game => DamagedTemplate(game, "noise"));

    /// <summary>The star picture of the equipment growth panel, which that panel alone reads, as it opens.</summary>
    private const string StarArt = "art/UiTexUseCode/Card/ShengXing.svg";

    [Fact]
    public Task Art_cut_in_half_says_so_and_the_game_plays_on() => Scenario.Play(game => DamagedArt(game, "cut"));

    [Fact]
    public Task Art_of_noise_says_so_and_the_game_plays_on() => Scenario.Play(game => DamagedArt(game, "noise"));

    private static void DamagedArt(Playthrough game, string damage)
    {
        const int WickKnife = 12001;
        const string Tab = "UiCardEquipMain";
        game.Tolerate(ScreenFault.NoticeTitle);
        game.Tolerate("Missing asset: UiTexUseCode/Card/ShengXing");
        // The swap must come before the game reads the picture, or the sound one would already be
        // loaded and no notice would come.
        game.Replace(StarArt, Damaged(Assets.ReadBytes(StarArt)!, damage));
        game.LogIn(prepare: call =>
        {
            call.Team.RaiseTo(10);
            // The knife gives the Equipment tab something to put on; without it there would be no
            // item to open for growth.
            call.Bag.GainEquipment(WickKnife);
        });
        // Neither report may be up yet: this shows that login does not read the picture, so the
        // later notice comes from the growth panel.
        Assert.False(ScreenFault.IsNoticeShown || StartFault.IsShown);
        UiCardData.me.Init(0);
        Game.Open(PanelID.CardPanel);
        game.Panel<UiCard>();
        game.ClickText("Equipment");
        game.Click<UiCard>($"{Tab}/YiJianChuanDaiButton");
        game.UntilAnswered();
        game.Click<UiCard>("UiCardMain/UiCardEquipGroup/UiEquipItem0");
        game.Click<UiCard>("UiCardEquip2/ScrollViewBody/ScrollView/Grid/QiangHua/QiangHuaButton");

        // The growth panel opens without its star, and a notice says why.
        game.Until(() => ScreenFault.IsNoticeShown, "the notice of the damaged file");
        game.Read(ScreenFault.NoticeTitle);
        game.Read("ShengXing.svg");
        // Missing art must not cost the player the whole screen, so the notice stands alone
        // without the card.
        Assert.False(ScreenFault.IsShown);
        game.Shot($"ScreenFault-art-{damage}");
        game.ClickText(ScreenFault.NoticeButtonText);
        game.Until(() => !ScreenFault.IsNoticeShown, "the notice to close");
        // Asked for after the notice has closed, to show that the growth panel stayed open beneath
        // it.
        game.Panel<UIUpStartEquip>();
    }

    [Fact]
    public Task A_city_background_of_noise_is_left_blank_and_takes_no_screen_with_it() =>
        Scenario.Play(game =>
        {
            const string Hall = "art/Backgrounds/Hall.svg";
            game.Tolerate(ScreenFault.NoticeTitle);
            game.Replace(Hall, Damaged(Assets.ReadBytes(Hall)!, "noise"));
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Panel<UiMain>();

            // The city is shown whole, and one notice names the file; Escape puts it away as its button does.
            game.Until(() => ScreenFault.IsNoticeShown, "the notice of the damaged file");
            game.Read("Hall.svg");
            Assert.False(ScreenFault.IsShown || StartFault.IsShown);
            game.UntilAnswered();
            game.Press(Key.Escape);
            game.Until(() => !ScreenFault.IsNoticeShown, "the notice to close");
            game.Panel<UiMain>();
            // A panel can be visible and still be unfilled, so a figure in its header must have
            // moved off "0" as well.
            Assert.NotEqual(
                "0",
                PanelManage
                    .Visible<UiMain>()!
                    .Root.Require("AnchorTopLeft/HeadCover/JinYan/ZhanLi")
                    .Get<Label>()!
                    .PlainText
            );

            // The sign-in page, whose backdrop it is, opens without it, and nothing more is said.
            game.Click<UiMain>("AnchorTopLeft/SignButton");
            game.Panel<UISign>();
            // That nothing appears cannot be waited for, so a second of play gives a repeated
            // notice time to show itself.
            game.Wait(1);
            Assert.False(ScreenFault.IsShown || ScreenFault.IsNoticeShown);
        });

    [Fact]
    public Task A_damaged_icon_drawing_shows_a_plain_tile_and_one_notice() =>
        Scenario.Play(game =>
        {
            const int CopperSummons = 201;
            const string Ticket = "art/icons/motifs/ticket.svg";
            game.Tolerate(ScreenFault.NoticeTitle);
            game.Replace(Ticket, Damaged(Assets.ReadBytes(Ticket)!, "cut"));
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey);
            // Given before the launch, so that the account logs in with an item whose icon is made
            // from the damaged drawing.
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Gain(CopperSummons, 5));
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);

            // The notice comes where the drawing is first wanted.
            game.Until(() => ScreenFault.IsNoticeShown, "the notice of the damaged drawing");
            game.Read("ticket.svg");
            game.ClickText(ScreenFault.NoticeButtonText);
            game.Until(() => !ScreenFault.IsNoticeShown, "the notice to close");

            game.Click<UiMain>("AnchorBottomRight/ButtonBag");
            var bag = game.Panel<UIBag>();

            // The query is lazy and walks the bag again for each assertion. NotEmpty has to stand
            // beside Assert.All, which passes on an empty sequence.
            var icons = bag.Root.GetAllInChildren<Sprite>().Where(sprite => sprite.SpriteName == "item-ticket-brown");
            Assert.NotEmpty(icons);
            // The lookup must still give art for the icon although its drawing cannot be read: the
            // plain tile takes its place.
            Assert.All(icons, icon => Assert.NotNull(ArtLibrary.Find(icon.SpriteName)));
            game.Shot("ScreenFault-icon");

            // Another icon of the same drawing says nothing more.
            game.Click<UIBag>("AnchorTopLeft/Button_Back");
            game.UntilHidden<UIBag>();
            // Opening the bag a second time asks for the same icon again, and the fault already
            // told must not be told twice.
            game.Click<UiMain>("AnchorBottomRight/ButtonBag");
            game.Panel<UIBag>();
            game.Wait(1);
            Assert.False(ScreenFault.IsNoticeShown);
        });

    /// <summary>
    /// "cut" keeps the first half, rounded down, so 601 bytes become 300. Any other word gives 600
    /// bytes drawn, with repeats, from seven characters that mostly have a meaning in markup. The
    /// fixed seed makes the noise the same in each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Damaged(byte[] sound, string damage) =>
        damage == "cut" ? sound[..(sound.Length / 2)] : [.. new Random(5).GetItems<byte>([.. "<>=\"a \n"u8], 600)];

    private static void DamagedTemplate(Playthrough game, string damage)
    {
        {
            byte[] sound = Assets.ReadBytes(FoundingTemplate)!;
            game.Replace(FoundingTemplate, Damaged(sound, damage));
            game.Tolerate(ScreenFault.Title);
            // The missing panel is logged besides the fault itself, so both messages have to be
            // tolerated before the button is clicked.
            game.Tolerate("There is no panel LabourCreatPanel");
            game.LogIn(prepare: call => call.Team.RaiseTo(20));

            game.Click<UiMain>(GuildButton);
            game.Until(() => ScreenFault.IsShown, "the card of the screen that cannot be shown");
            game.Read(ScreenFault.Title);
            game.Read("UiLabourCreateMain.xml");
            game.Shot($"ScreenFault-{damage}");
            Assert.False(StartFault.IsShown);

            // Escape does what the card's Back does.
            game.UntilAnswered();
            game.Press(Key.Escape);
            game.Until(() => !ScreenFault.IsShown, "the card to close");
            var city = game.Panel<UiMain>();

            // Everything else still answers: the bag opens and closes, and the guild's button tells the fault again.
            game.Click<UiMain>("AnchorBottomRight/ButtonBag");
            game.Panel<UIBag>();
            game.Click<UIBag>("AnchorTopLeft/Button_Back");
            game.UntilHidden<UIBag>();
            game.Panel<UiMain>();
            // The second click must bring the card again: a template that failed once may not be
            // taken for loaded, nor leave the button dead. This time the card is closed by its
            // button, so both ways out are covered.
            game.Click(city.Root.Require(GuildButton));
            game.Until(() => ScreenFault.IsShown, "the card again");
            game.ClickText(ScreenFault.ButtonText);
            game.Until(() => game.IsShowing<UiMain>() && !ScreenFault.IsShown, "the city once more");
        }
    }
}
