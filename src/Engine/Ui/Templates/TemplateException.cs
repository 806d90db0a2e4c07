namespace Lanternfall.Engine.Ui;

/// <summary>A line of a template or style file.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A fault in a template or style file. The message starts with its file and line.</summary>
public sealed class TemplateException(SourceLine where, string fault) : Exception($"{where}: {fault}");
