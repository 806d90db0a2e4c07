namespace Lanternfall.Engine;

/// <summary>
/// Marks a private field that a copy of its behaviour takes along. Without the mark a copy takes the public fields, and
/// the properties with a public setter and a compiler-made backing field. Lists, arrays and dictionaries are
/// duplicated; delegates are never copied.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedAttribute : Attribute;
