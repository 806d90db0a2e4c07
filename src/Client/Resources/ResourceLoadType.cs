namespace Lanternfall.Client;

/// <summary>The kinds of resource that can be downloaded.</summary>
public enum ResourceLoadType
{
    Table,
    Text,
    Audio,
    Actor,
    Level,

    /// <summary>Object templates: the login animation and the opening titles.</summary>
    Simple,
    Images,
    Effects,

    /// <summary>The number of kinds.</summary>
    Max,
}
