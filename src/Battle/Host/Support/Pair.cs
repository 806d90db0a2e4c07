/*
 * Joins two values into one that compares by its contents.
 */
namespace Lanternfall.Battle.Host;

internal record struct Pair<TKey, TValue>(TKey first, TValue second);
