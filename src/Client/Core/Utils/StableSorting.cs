namespace Lanternfall.Client;

public static class StableSorting
{
    /// <summary>
    /// Sorts in place and keeps ties in their order. Some of the game's comparers are not total orders, on which the base
    /// library's sort may throw; a merge sort simply ends.
    /// </summary>
    public static void StableSort<T>(this List<T> list, Comparison<T> compare)
    {
        if (list.Count < 2)
            return;
        var (left, right) = (list[..(list.Count / 2)], list[(list.Count / 2)..]);
        left.StableSort(compare);
        right.StableSort(compare);
        for (int i = 0, l = 0, r = 0; i < list.Count; i++)
        {
            var takesLeft = r == right.Count || (l < left.Count && compare(left[l], right[r]) <= 0);
            list[i] = takesLeft ? left[l++] : right[r++];
        }
    }
}
