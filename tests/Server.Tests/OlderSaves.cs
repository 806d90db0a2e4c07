namespace Lanternfall.Server.Tests;

/// <summary>Turns a save file back into the form that an older version of the game wrote, as far as the tests need it.</summary>
internal static class OlderSaves
{
    /// <summary>
    /// Folds the entries of the bag's items, equipment and artifacts and of the letters, each kept in a part of its own,
    /// back into their members' parts, as the versions before kept them.
    /// </summary>
    public static readonly string WholeCollections = string.Concat(
        Fold("Player.Bag", "Item"),
        Fold("Player.Bag", "Equip"),
        Fold("Player.Bag", "Artifact"),
        Fold("Player.Mail", "Mails"),
        "DELETE FROM parts WHERE part LIKE 'Player.%/%';"
    );

    private static string Fold(string member, string collection) =>
        $"""
            UPDATE parts SET body = CAST(json_set(CAST(body AS TEXT), '$.{collection}', (
                SELECT json_group_object(substr(entry.part, length('{member}.{collection}/') + 1), json(CAST(entry.body AS TEXT)))
                FROM parts AS entry WHERE entry.pid = parts.pid AND entry.part LIKE '{member}.{collection}/%')) AS BLOB)
            WHERE part = '{member}';
            """;

    /// <summary>
    /// Folds each game's parts into the one document that the versions before parts kept in accounts.game, and drops
    /// what came with the parts.
    /// </summary>
    public static readonly string WholeGames =
        WholeCollections
        + """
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
