namespace Lanternfall.ContentBuilder;

/// <summary>What the recycling centre pays for the shards, lantern parts, artifacts and artifact pieces that the other tables made.</summary>
internal sealed class RecyclingTables(TableSet tables)
{
    private const int SoulPerShardQuality = 2;
    private const int SoulPerPartQuality = 1;
    private const int GloryPerPieceQuality = 10;

    /// <summary>A whole artifact is worth what its twenty pieces recycle for below the high qualities.</summary>
    private const int GloryPerArtifactQuality = 100;

    public void Expand() =>
        tables.Add([
            .. tables
                .Rows<ItemData>()
                .Select(item =>
                    (ENUM_ITEMTYPE)item.ItemType switch
                    {
                        ENUM_ITEMTYPE.ItemFrag => Value(item, soul: SoulPerShardQuality * item.Quality),
                        ENUM_ITEMTYPE.JinJieItem => Value(item, soul: SoulPerPartQuality * item.Quality),
                        ENUM_ITEMTYPE.ArtifactPiece => Value(item, glory: GloryPerPieceQuality * item.Quality),
                        ENUM_ITEMTYPE.Artifact => Value(item, glory: GloryPerArtifactQuality * item.Quality),
                        _ => null,
                    }
                )
                .OfType<ItemValueData>(),
        ]);

    private static ItemValueData Value(ItemData item, int soul = 0, int glory = 0) =>
        new()
        {
            Id = item.Id,
            Name = item.Name,
            ItemType = item.ItemType,
            RecycleSoul = soul,
            GloryCoin = glory,
        };
}
