namespace Lanternfall.Client;

/// <summary>An owned artifact as a bag entry.</summary>
public sealed class Artifact : Item
{
    /// <summary>Shared with the player's state.</summary>
    public Artifect artifect = new();

    public required ArtifactTableData artifectData;

    /// <summary>Null for an artifact that the tables do not know.</summary>
    public static Artifact? From(Artifect record)
    {
        if (
            Table<ArtifactTableData>.me.GetById(record.ArtifactId) is { } row
            && Table<ItemData>.me.GetById(record.ArtifactId) is { } item
        )
            return new()
            {
                artifect = record,
                artifectData = row,
                item = item,
                count = 1,
            };
        Debuger.Log($"{record.ArtifactId}---------------------------------------is not have  in  ArtifactId");
        return null;
    }
}
