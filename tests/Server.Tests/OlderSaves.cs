namespace Lanternfall.Server.Tests;

/// <summary>Turns a save file back into the form that an older version of the game wrote, as far as the tests need it.</summary>
internal static class OlderSaves
{
    /// <summary>
    /// Folds each game's parts into the one document that the versions before parts kept in accounts.game, and drops
    /// what came with the parts.
    /// </summary>
    public const string WholeGames = """
        UPDATE accounts SET game = CAST(json_object(
            'Player', json_patch(
                coalesce((SELECT CAST(body AS TEXT) FROM parts WHERE parts.pid = accounts.pid AND part = 'Player'), '{}'),
                (SELECT json_group_object(substr(part, 8), json(CAST(body AS TEXT))) FROM parts
                    WHERE parts.pid = accounts.pid AND part LIKE 'Player.%')),
            'Features', (SELECT json_group_object(substr(part, 10), json(CAST(body AS TEXT))) FROM parts
                WHERE parts.pid = accounts.pid AND part LIKE 'Features.%')) AS BLOB);
        DROP TABLE parts;
        ALTER TABLE accounts DROP COLUMN saved;
        """;
}
