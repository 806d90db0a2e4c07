namespace Lanternfall.Server;

/// <summary>Every change of the bag's items, equipment and artifacts passes here, which sends its update.</summary>
public sealed class Inventory(PlayerCall call)
{
    private const int StackLimit = 999_999;

    /// <summary>Each piece is a record of its own, so a slip of the finger must not make millions.</summary>
    private const int MaxPiecesAtOnce = 500;

    private Bag Bag => call.Player.Bag;

    public int Count(int itemId) => Bag.Item.GetValueOrDefault(itemId);

    /// <summary>Adds to a stack, or makes pieces if the item is equipment or an artifact.</summary>
    public void Gain(int itemId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        switch ((ENUM_ITEMTYPE)Table<ItemData>.me.Require(itemId).ItemType)
        {
            case ENUM_ITEMTYPE.Equip:
                Repeat(count, () => GainEquipment(itemId));
                break;
            case ENUM_ITEMTYPE.Artifact:
                Repeat(count, () => GainArtifact(itemId));
                break;
            default:
                GainStack(itemId, Math.Min(count, StackLimit - Count(itemId)));
                break;
        }
    }

    /// <summary>Adds to a stack by the message that a sweep shows as its bonus.</summary>
    public void GainExtra(int itemId, int count) =>
        GainStack(itemId, Math.Min(count, StackLimit - Count(itemId)), MsgId.ACK_OTHER_ITEM);

    /// <summary>
    /// The refusal for too few of an item. The name leads, since an item's name is written once, in the singular, and
    /// "You need more Drill Manual" reads wrong.
    /// </summary>
    public static string NeedMore(string? name) => name is null ? "You need more of that." : $"{name}: you need more.";

    /// <summary>Refuses the request if the player has too few.</summary>
    public void Spend(int itemId, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        Refuse.If(Count(itemId) < count, NeedMore(Table<ItemData>.me.GetById(itemId)?.Name));
        if (count == 0)
            return;

        Change(itemId, -count);
        call.Raise(new ItemSpent(itemId, count));
    }

    /// <summary>Spends a cost as the tables give it: ids and counts side by side.</summary>
    public void Spend(int[] itemIds, int[] counts)
    {
        foreach (var (itemId, count) in itemIds.Zip(counts))
            Spend(itemId, count);
    }

    public Equip GainEquipment(int equipId, int star = 0)
    {
        Equip piece = new()
        {
            Id = NextPieceId(),
            EquipId = Table<EquipmentData>.me.Require(equipId).Id,
            Level = 1,
            Star = star,
        };
        Bag.Equip[piece.Id] = piece;
        call.Send(MsgId.ACK_NEW_EQUIP, new NewEquip { Equip = piece });
        call.Raise(new ItemGained(equipId, 1));
        return piece;
    }

    public Artifect GainArtifact(int artifactId)
    {
        var row = Table<ArtifactTableData>.me.Require(artifactId);
        var skills = Table<ArtifactStarTableData>.me.Require(artifactId * 10);
        Artifect artifact = new()
        {
            Id = NextPieceId(),
            ArtifactId = artifactId,
            ArtifactType = row.Type,
            Quality = row.Quality,
            Level = 1,
            Skill1 = skills.Skill1Id,
            Skill2 = skills.Skill2Id,
        };
        Bag.Artifact[artifact.Id] = artifact;
        call.Send(MsgId.ACK_ARTIFACT, new NewAritifact { Artifact = artifact });
        call.Raise(new ItemGained(artifactId, 1));
        return artifact;
    }

    private static void Repeat(int count, Action gainPiece)
    {
        Refuse.If(count > MaxPiecesAtOnce, "That is too many pieces at once.");
        for (int i = 0; i < count; i++)
            gainPiece();
    }

    private void GainStack(int itemId, int count, MsgId message = MsgId.ACK_ITEM)
    {
        if (count <= 0)
            return;

        Change(itemId, count, message);
        call.Raise(new ItemGained(itemId, count));
    }

    private void Change(int itemId, int change, MsgId message = MsgId.ACK_ITEM)
    {
        int count = Count(itemId) + change;
        if (count == 0)
            Bag.Item.Remove(itemId);
        else
            Bag.Item[itemId] = count;
        call.Send(
            message,
            new Item
            {
                Id = itemId,
                Value = count,
                Changed = change,
            }
        );
    }

    private int NextPieceId() => ++call.State<PieceIds>().Last;

    private sealed class PieceIds
    {
        public int Last { get; set; }
    }
}
