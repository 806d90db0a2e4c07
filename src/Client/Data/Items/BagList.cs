namespace Lanternfall.Client;

/// <summary>The player's item stacks, one for each item id.</summary>
public sealed class BagList : Singleton<BagList>
{
    private static readonly int[] StaminaItems = [6001, 6002, 6003];

    public readonly List<Item> mBags = [];

    /// <summary>Lists the counts anew. An id without an item row is left out.</summary>
    public void Rebuild(IReadOnlyDictionary<int, int> counts)
    {
        mBags.Clear();
        mBags.AddRange(counts.Select(stack => Item.Of(stack.Key, stack.Value)).OfType<Item>());
    }

    public Item? Find(int id) => mBags.Find(stack => stack.item.Id == id);

    public IEnumerable<Item> OfKind(ENUM_ITEMTYPE kind) => mBags.Where(stack => stack.Kind == kind);

    /// <returns>The stack, or null when the bag now has none.</returns>
    public Item? UpdateCountOrAddOrDel(int id, int count)
    {
        if (count == 0)
        {
            mBags.RemoveAll(stack => stack.item.Id == id);
            return null;
        }
        if (Find(id) is { } held)
        {
            held.count = count;
            return held;
        }
        var gained = Item.Of(id, count);
        if (gained is not null)
            mBags.Add(gained);
        return gained;
    }

    public bool isHaveVigour() => mBags.Exists(stack => StaminaItems.Contains(stack.item.Id));
}
