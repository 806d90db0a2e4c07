namespace Lanternfall.ContentBuilder;

/// <summary>A mistake in the content's sources.</summary>
/// <param name="place">A file, with the line in brackets where it is known.</param>
public sealed class ContentException(string place, string problem) : Exception($"{place}: {problem}")
{
    public string Place => place;
    public string Problem => problem;
}
