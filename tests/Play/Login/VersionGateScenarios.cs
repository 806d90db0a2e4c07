/*
 * Checks that a client older than its zones demand is sent to the store instead of being logged
 * in. WantVersionFive must run before Launch: it changes the zone file, restarts the server and
 * catches the addresses that the game opens. The scenarios then press the prompt's button and
 * count the catches.
 */
using System.Text.Json.Nodes;

namespace Lanternfall.Play;

public sealed class VersionGateScenarios
{
    [Fact]
    public Task Zones_for_another_client_show_the_prompt_whose_button_opens_the_store() =>
        Scenario.Play(game =>
        {
            var opened = WantVersionFive(game);
            game.Launch(EReleaseVersion.ENGLISH, ownLogin: true);
            game.Click<UIChinalMain>("GuestLogin");
            game.Read("A newer Lanternfall is out.");
            game.Click<UiPromptnew>("Button1");
            Assert.Equal([game.Server.Url + "download/"], opened);

            // Entering asks for the store again, and logs in nowhere.
            game.Click<UIChinaSelectServer>("LoginBtn");
            game.Panel<UiPromptnew>();
            // The ending matches a plain login as well as a zone's, such as zone/3/login.
            Assert.Equal(0, game.Network.Sent.Count(request => request.Path.EndsWith("login")));
        });

    [Fact]
    public Task A_regional_first_zone_for_another_client_asks_at_each_press_of_login() =>
        Scenario.Play(game =>
        {
            var opened = WantVersionFive(game);
            game.Launch(EReleaseVersion.MALAYSIA, ownLogin: true);
            game.Panel<UiPromptnew>();
            game.Click<UiPromptnew>("Button1");
            Assert.False(game.IsShowing<UiPlatformSignIn>());
            for (var press = 0; press < 2; press++)
            {
                game.Click<UIMlLoginMain>("LoginBtn");
                game.Click<UiPromptnew>("Button1");
            }
            // One opening from the prompt at launch and one for each of the two presses make 3.
            Assert.Equal(3, opened.Count);
            // A path without a slash is the login before a zone is chosen, and it must not be sent
            // either.
            Assert.DoesNotContain(
                game.Network.Sent,
                request => request.Path.EndsWith("login") && !request.Path.Contains('/')
            );
        });

    /// <summary>Sets every zone of the file to version 5, and keeps the addresses that the game opens.</summary>
    private static List<string> WantVersionFive(Playthrough game)
    {
        var file = Path.Combine(game.DataFolder, "zones.json");
        var zones = JsonNode.Parse(File.ReadAllText(file))!;
        foreach (var (_, zone) in zones["zones"]!.AsObject())
            zone!["MinAPKVer"] = 5;
        File.WriteAllText(file, zones.ToJsonString());
        // The restart follows the write, so that the server comes up with the changed file.
        game.StopServer();
        game.StartServer();
        List<string> opened = [];
        // The returned list is the one being filled, so callers see addresses that are opened
        // later.
        AddressOpener.Platform = opened.Add;
        return opened;
    }
}
