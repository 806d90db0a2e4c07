namespace Lanternfall.Rules.Messages;

/// <summary>One artifact.</summary>
public sealed class Artifect
{
    /// <summary>Unique id of this artifact.</summary>
    public int Id { get; set; }

    /// <summary>Artifact kind (row of the artifact table).</summary>
    public int ArtifactId { get; set; }

    /// <summary>Kind class.</summary>
    public int ArtifactType { get; set; }

    /// <summary>Quality grade.</summary>
    public int Quality { get; set; }

    /// <summary>Enhancement level.</summary>
    public int Level { get; set; }

    public int Star { get; set; }

    /// <summary>Card id of the hero wearing it, 0 when none.</summary>
    public int CardId { get; set; }

    /// <summary>Enhancement experience within the level.</summary>
    public int Exp { get; set; }

    public Dictionary<int, int> Items { get; set; } = [];
    public int[] Skills { get; set; } = [];

    /// <summary>First skill id.</summary>
    public int Skill1 { get; set; }

    /// <summary>Second skill id.</summary>
    public int Skill2 { get; set; }
}

/// <summary>An artifact obtained or changed. Its member is a field; the key is its name all the same.</summary>
public sealed class NewAritifact : NetMsg
{
    /// <summary>The whole artifact.</summary>
    public Artifect Artifact = new();
}

/// <summary>The result of decomposing an artifact.</summary>
public sealed class ArtifactResovle : NetMsg
{
    /// <summary>Unique id of the decomposed artifact.</summary>
    public long ArtifactId { get; set; }
}

/// <summary>The result of an artifact star-up.</summary>
public sealed class NewArtifactUpstar : NetMsg
{
    /// <summary>Card id of the wearer.</summary>
    public int CardId { get; set; }

    /// <summary>Unique id of the artifact.</summary>
    public long ArtifactId { get; set; }

    /// <summary>New star count.</summary>
    public int UpStar { get; set; }

    /// <summary>New first skill id.</summary>
    public int Skill1 { get; set; }

    /// <summary>New second skill id.</summary>
    public int Skill2 { get; set; }
}

/// <summary>The result of an artifact enhancement.</summary>
public sealed class NewArtifactEnchance : NetMsg
{
    /// <summary>Unique id of the artifact.</summary>
    public long ArtifactId { get; set; }

    /// <summary>New experience within the level.</summary>
    public int Exp { get; set; }

    /// <summary>New level.</summary>
    public int Level { get; set; }
}

/// <summary>The preview of what an artifact rebirth returns. Beside the framing it declares a field of its own.</summary>
public sealed class ArtifactPreview : NetMsg
{
    /// <summary>Glory coins returned.</summary>
    public int gloryCoin { get; set; }

    public Netcode? NetCode;

    /// <summary>Items returned: item id to count.</summary>
    public Dictionary<int, int> Items { get; set; } = [];
}
