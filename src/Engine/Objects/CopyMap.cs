/*
 * Copies the behaviours of a tree in two passes. SceneObject.CopyTree first registers objects
 * through Pair and behaviours through CreateTwin. CopyFields must run after that, since a field
 * may refer to something further on in the tree, whose twin has to exist before TwinOf can find
 * it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Engine;

/// <summary>Pairs each object and behaviour of a tree with its twin while the tree is copied.</summary>
public sealed class CopyMap
{
    private readonly Dictionary<object, object> _twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Behaviour Source, Behaviour Twin)> _behaviours = [];

    /// <summary>The twin of something inside the copied tree; anything else as it is.</summary>
    [return: NotNullIfNotNull(nameof(source))]
    public T? TwinOf<T>(T? source)
        where T : class => source is not null && _twins.TryGetValue(source, out var twin) ? (T)twin : source;

    internal void Pair(object source, object twin) => _twins[source] = twin;

    /// <summary>
    /// The class needs a parameterless constructor, which may be private.
    /// </summary>
    internal Behaviour CreateTwin(Behaviour source, SceneObject owner)
    {
        var twin = (Behaviour)Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        twin.Owner = owner;
        Pair(source, twin);
        _behaviours.Add((source, twin));
        return twin;
    }

    internal void CopyFields()
    {
        foreach (var (source, twin) in _behaviours)
        foreach (var field in source.Kind.CopiedFields)
            field.SetValue(twin, Translate(field.GetValue(source)));

        // A separate loop, so that OnCopied sees the copied fields of the other twins too.
        foreach (var (source, twin) in _behaviours)
            twin.OnCopied(source, this);
    }

    /// <summary>
    /// Collections match by exact type: a subclass of List&lt;&gt; falls through to TwinOf and,
    /// having no twin, is shared with the source.
    /// </summary>
    private object? Translate(object? value) =>
        value switch
        {
            null or string or ValueType => value,
            Array { Rank: 1 } array => TranslateItems((Array)array.Clone()),
            IList list when IsGeneric(list, typeof(List<>)) => TranslateItems((IList)Duplicate(list)),
            IDictionary map when IsGeneric(map, typeof(Dictionary<,>)) => TranslateValues(map),
            _ => TwinOf(value),
        };

    private IList TranslateItems(IList items)
    {
        // Stops at a value type, which the duplicate already holds: an int[] ends at index 0,
        // without boxing the rest.
        for (var i = 0; i < items.Count && items[i] is not ValueType; i++)
            items[i] = Translate(items[i]);
        return items;
    }

    /// <summary>
    /// Keys stay as they are; the values are translated.
    /// </summary>
    private IDictionary TranslateValues(IDictionary source)
    {
        var copy = (IDictionary)Duplicate(source);
        foreach (DictionaryEntry entry in source)
            copy[entry.Key] = Translate(entry.Value);
        return copy;
    }

    private static object Duplicate(object collection) => Activator.CreateInstance(collection.GetType(), collection)!;

    private static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == definition;
}
