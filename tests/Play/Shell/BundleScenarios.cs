/*
 * Plays the game against a server that has bundles to give and one that has none. The first
 * scenario hands Scenario.Play two runs: the first sets up the bundles and the account, and the
 * second sets up nothing, so it can win the same stage only with what the first left behind.
 * Downloads turns the requests sent into bundle names, on which both runs are judged.
 */
namespace Lanternfall.Play;

public sealed class BundleScenarios
{
    [Fact]
    public Task With_bundles_a_first_run_downloads_the_city_and_a_battle_and_a_second_only_the_version_file() =>
        Scenario.Play(
            game =>
            {
                game.ServeBundles();
                game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey);
                game.Server.Edit(
                    Playthrough.DefaultName,
                    call => Playthrough.Prepare(call, nextStage: 10101, level: 5, 1031)
                );
                WinTheFirstStage(game);
                Assert.Contains("Level/maincity.bundle", Downloads(game));
                Assert.Contains("Effects/effects.bundle", Downloads(game));
            },
            game =>
            {
                WinTheFirstStage(game);
                // The whole list must match, so one more file, or the version file asked for
                // twice, fails the run.
                Assert.Equal(["Text/version.txt"], Downloads(game));
            }
        );

    [Fact]
    public Task A_server_without_bundles_is_named_at_once_rather_than_waited_for() =>
        Scenario.Play(game =>
        {
            game.ServeNoBundles();
            game.Tolerate("404");
            game.Tolerate(StartFault.Title);
            game.Launch(untilLogin: false);
            game.Until(() => StartFault.IsShown, "the fault screen");
            Assert.Equal("The game server has no bundles to download.", StartFault.Shown[0]);
            game.Read("workbench pack");
        });

    private static void WinTheFirstStage(Playthrough game)
    {
        game.Launch();
        Assert.All(game.Panel<UILogin>().Root.GetAllInChildren<Picture>(), picture => Assert.NotNull(picture.Texture));
        game.LogIn();
        Assert.True(AudioManager.me.IsPlaying(AudioManager.ChannelName.BgMusic, Game.CityMusic));
        game.StartStage(10101, [1031]);
        game.FinishBattle();
        game.Panel<UiWin>();
    }

    /// <summary>
    /// Puts a slash before each path to compare it with ServerPath, then cuts off that prefix and
    /// the slash after it: were the prefix "/b", "b/Text/version.txt" would give
    /// "Text/version.txt". The query is lazy, so each call reads the requests sent up to then.
    /// </summary>
    private static IEnumerable<string> Downloads(Playthrough game) =>
        game
            .Network.Sent.Select(request => "/" + request.Path)
            .Where(path => path.StartsWith(ResourceLoadConfig.ServerPath))
            .Select(path => path[(ResourceLoadConfig.ServerPath.Length + 1)..]);
}
