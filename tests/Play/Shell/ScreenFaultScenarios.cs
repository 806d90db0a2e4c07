namespace Lanternfall.Play;

/// <summary>A file that the game first reads in play is damaged: the player is told, is put back, and plays on.</summary>
public sealed class ScreenFaultScenarios
{
    private const string GuildButton = "AnchorBottomRight/ButtonGongHui";
    private const string FoundingTemplate = "ui/UIPrefab/UiLabour/UiLabourCreateMain.xml";

    [Fact]
    public Task A_panel_template_cut_in_half_says_so_and_the_city_plays_on() =>
        Scenario.Play(game => DamagedTemplate(game, "cut"));

    [Fact]
    public Task A_panel_template_of_noise_says_so_and_the_city_plays_on() =>
        Scenario.Play(game => DamagedTemplate(game, "noise"));

    private static void DamagedTemplate(Playthrough game, string damage)
    {
        {
            byte[] sound = Assets.ReadBytes(FoundingTemplate)!;
            game.Replace(
                FoundingTemplate,
                damage == "cut"
                    ? sound[..(sound.Length / 2)]
                    : [.. new Random(5).GetItems<byte>([.. "<>=\"a \n"u8], 600)]
            );
            game.Tolerate(ScreenFault.Title);
            game.Tolerate("There is no panel LabourCreatPanel");
            game.LogIn(prepare: call => call.Team.RaiseTo(20));

            game.Click<UiMain>(GuildButton);
            game.Until(() => ScreenFault.IsShown, "the card of the screen that cannot be shown");
            game.Read(ScreenFault.Title);
            game.Read("UiLabourCreateMain.xml");
            game.Shot($"ScreenFault-{damage}");
            Assert.False(StartFault.IsShown);

            game.ClickText(ScreenFault.ButtonText);
            game.Until(() => !ScreenFault.IsShown, "the card to close");
            var city = game.Panel<UiMain>();

            // Everything else still answers: the bag opens and closes, and the guild's button tells the fault again.
            game.Click<UiMain>("AnchorBottomRight/ButtonBag");
            game.Panel<UIBag>();
            game.Click<UIBag>("AnchorTopLeft/Button_Back");
            game.UntilHidden<UIBag>();
            game.Panel<UiMain>();
            game.Click(city.Root.Require(GuildButton));
            game.Until(() => ScreenFault.IsShown, "the card again");
            game.ClickText(ScreenFault.ButtonText);
            game.Until(() => game.IsShowing<UiMain>() && !ScreenFault.IsShown, "the city once more");
        }
    }
}
