/*
 * Starts the game with damaged tables, templates, models or saves and checks what the player is
 * told. Files are swapped before Launch, which is told not to wait for the login, since a fault at
 * the start keeps it from coming. Refuse serves all scenarios of a single damaged table, while the
 * others set up their own damage. The last scenario differs: the game starts soundly and only one
 * account's save is spoiled, which Damage does in the database between the stopping and the
 * starting of the server.
 */
using Lanternfall.Rules.Tables;
using Microsoft.Data.Sqlite;

namespace Lanternfall.Play;

/// <summary>Damage that a player meets: the window says what is wrong, and nothing else is harmed.</summary>
public sealed class StartFaultScenarios
{
    private const string Table = "Card";

    [Fact]
    public Task A_table_cut_short_stops_at_the_loading_screen_and_says_so() =>
        Scenario.Play(game => Refuse(game, damage: "cut"));

    [Fact]
    public Task A_table_with_a_few_spoiled_bytes_stops_at_the_loading_screen_and_says_so() =>
        Scenario.Play(game => Refuse(game, damage: "spoiled"));

    [Fact]
    public Task A_table_that_is_not_one_stops_at_the_loading_screen_and_says_so() =>
        Scenario.Play(game => Refuse(game, damage: "garbage"));

    /// <summary>The interface's texts are a table of their own, read with the others behind the loading screen.</summary>
    [Fact]
    public Task A_string_table_cut_short_stops_at_the_loading_screen_and_says_so() =>
        Scenario.Play(game => Refuse(game, damage: "cut", table: "StringTable"));

    private static void Refuse(Playthrough game, string damage, string table = Table)
    {
        {
            string file = $"{TableFile.Folder}/{table}{TableFile.Extension}";
            byte[] sound = Assets.ReadBytes(file)!;
            // "spoiled" flips the lowest bit of the bytes at 500, 1497, 2494 and so on, which
            // keeps the length, so only a check of the content can notice it; a table of 500 bytes
            // or fewer would pass unchanged. A word other than "cut" or "spoiled" gives plain
            // text.
            byte[] damaged = damage switch
            {
                "cut" => sound[..(sound.Length / 2)],
                "spoiled" => [.. sound.Select((value, at) => at % 997 == 500 ? (byte)(value ^ 1) : value)],
                _ => "Not a table at all."u8.ToArray(),
            };
            game.Replace(file, damaged);
            // The quotes belong to the tolerated text, so only messages that name this table in
            // quotes are let through.
            game.Tolerate($"\"{table}\"");
            game.Tolerate(StartFault.Title);

            game.Launch(untilLogin: false);
            game.Until(() => StartFault.IsShown, "the fault screen");
            game.Read($"The game's table \"{table}\" is damaged or missing.");
            game.Read("dotnet build");
            game.Shot($"StartFault-{table}");

            // The fault must hold the game where it is: five more seconds may not carry it past
            // the loading screen to the login.
            game.Wait(5);
            Assert.True(game.IsShowing<UiLoadingRes>());
            Assert.False(game.IsShowing<UILogin>());
        }
    }

    /// <summary>The local server starts beside the game, so its fault can come while the tables still load.</summary>
    [Fact]
    public Task A_server_that_fails_while_the_tables_load_keeps_its_own_advice() =>
        Scenario.Play(game =>
        {
            const string reason = "The save file cannot be used.";
            string file = $"{TableFile.Folder}/{Table}{TableFile.Extension}";
            game.Replace(file, "Not a table at all."u8.ToArray());
            game.Tolerate($"\"{Table}\"");
            game.Tolerate(StartFault.Title);

            game.Launch(untilLogin: false);
            // Called straight after the launch, before the table's fault has shown, so that the
            // server's reason comes first and the table's has to join it.
            GameClient.ShowFault(Runtime.DataFolder, reason);
            // Three entries are expected: the reason, the table's fault and the advice. The wait
            // after it gives any further entry time to appear and fail the exact comparison.
            game.Until(() => StartFault.Shown.Count > 2, "the table's fault joining the server's");
            game.Wait(5);
            // The order counts too: the table's fault goes in before the advice, and the advice
            // stays the server's instead of turning into the one for tables.
            Assert.Equal(
                [reason, $"The game's table \"{Table}\" is damaged or missing.", StartFault.ServerAdvice],
                StartFault.Shown
            );
        });

    [Fact]
    public Task A_damaged_template_shows_its_file_and_line_in_the_window() =>
        Scenario.Play(game =>
        {
            // The label's attribute on the second line has no value, so the template cannot be
            // parsed as XML.
            game.Replace("ui/UIPrefab/UILogin.xml", "<Panel name=\"UILogin\">\n  <Label name=\n</Panel>"u8.ToArray());
            game.Tolerate(StartFault.Title);
            game.Tolerate("There is no panel LoginPanel");

            game.Launch(untilLogin: false);
            game.Until(() => StartFault.IsShown, "the fault screen");
            game.Read("A screen of the game is damaged.");
            game.Read("UILogin.xml");
            game.Shot("StartFault-template");
            Assert.False(game.IsShowing<UILogin>());
        });

    [Fact]
    public Task A_damaged_model_stops_at_the_loading_screen_and_says_so() =>
        Scenario.Play(game =>
        {
            // The second line's tag is never closed, which makes the whole model file unreadable
            // as XML.
            game.Replace("models/heroes.xml", "<Characters>\n  <Character name=\"Isaude\"\n</Characters>"u8.ToArray());
            game.Tolerate(StartFault.Title);

            game.Launch(untilLogin: false);
            game.Until(() => StartFault.IsShown, "the fault screen");
            game.Read("The game's characters are damaged.");
            game.Read("heroes.xml");
            Assert.False(game.IsShowing<UILogin>());
        });

    [Fact]
    public Task A_damaged_save_is_told_to_its_owner_and_every_other_account_plays_on() =>
        Scenario.Play(game =>
        {
            const string other = "gull";
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Server.CreateAccount(other, Playthrough.DefaultKey);
            game.Server.Edit(other, call => call.Team.RaiseTo(25));
            // The accounts are made and edited through the running server, which must then stop
            // before the database is changed from outside, and start again to meet the damage.
            game.StopServer();
            Damage(game, Playthrough.DefaultName);
            game.StartServer();

            game.Launch();
            // EnterLogin only hands in the name and key. LogIn would go on to the city, which this
            // account cannot reach.
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            game.Read("The save of this account cannot be read");
            game.Shot("DamagedSave");
            game.Click<UiPrompt2>("Sprite/ButtonConfirm");

            // The second account logs in from the same window, so the refusal must leave the login
            // usable.
            game.LogIn(other, Playthrough.DefaultKey);
            game.Click<UiMain>("AnchorBottomLeft/LiaoTian/ButtonChat");
            var field = game.Panel<UIChat>().Root.Require<TextInput>("ShuRuKuang/Input");
            game.Type(field.Owner, "Still sailing.");
            game.ClickText("Send");
            game.UntilAnswered();
            game.Read("Still sailing.");
            game.Click<UIChat>("BackSprite");

            game.ClickText("Rankings");
            game.Panel<UiRankingPanel>();
            // The ranking has to list the sound account although the damaged save is still in the
            // database.
            game.Read(other);
        });

    /// <summary>Spoils an account's row as a fault of the disk would, behind the stopped server's back.</summary>
    private static void Damage(Playthrough game, string name)
    {
        using SqliteConnection db = new($"Data Source={Path.Combine(game.DataFolder, "saves.db")};Pooling=false");
        // Pooling is off in the connection string, so disposing the connection really closes the
        // file and no handle outlives this method when the server starts again.
        db.Open();
        using SqliteCommand command = new(
            """
            UPDATE parts SET body = substr(body, 1, 100)
            WHERE part = 'Player' AND pid = (SELECT pid FROM accounts WHERE name = ?1)
            """,
            db
        );
        command.Parameters.AddWithValue("?1", name);
        // Exactly one row must change. An unknown name or a missing 'Player' part gives 0 and
        // fails here, instead of letting the scenario go on with a sound save.
        Assert.Equal(1, command.ExecuteNonQuery());
    }
}
