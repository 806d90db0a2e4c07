namespace Lanternfall.Client;

/// <summary>The artifacts that the player owns.</summary>
public sealed class ArtifactList : Singleton<ArtifactList>
{
    public readonly List<Artifact> mArtifacts = [];

    /// <summary>The artifacts that nobody wears. Each entry is an <see cref="Artifact"/>.</summary>
    public readonly List<Item> mBagArtifact = [];

    public IEnumerable<Artifact> Unworn => mBagArtifact.Cast<Artifact>();

    /// <summary>Lists the artifacts anew. One that the tables do not know is left out.</summary>
    public void Rebuild(IReadOnlyDictionary<long, Artifect>? owned)
    {
        mArtifacts.Clear();
        mBagArtifact.Clear();
        foreach (var record in owned ?? new Dictionary<long, Artifect>())
        {
            if (Table<ArtifactTableData>.me.GetById(record.Value.ArtifactId) is null)
                Debuger.Log(
                    $"{record.Value.ArtifactId}---------------------------------------is not have  in  ArtifactId"
                );
            Add(record.Value);
        }
    }

    /// <summary>Lists an artifact that was received. One that is listed already takes the new record.</summary>
    public void UpdateArtifectList(Artifect? artifact)
    {
        if (artifact is null)
            return;
        (UserData.Player.Bag.Artifact ??= []).TryAdd(artifact.Id, artifact);
        if (mArtifacts.Find(entry => entry.artifect.Id == artifact.Id) is not { } listed)
        {
            Add(artifact);
            return;
        }
        listed.artifect = artifact;
        Shelve(listed);
    }

    private void Add(Artifect record)
    {
        if (Artifact.From(record) is not { } artifact)
            return;
        mArtifacts.Add(artifact);
        Shelve(artifact);
    }

    private void Shelve(Artifact artifact)
    {
        if (artifact.artifect.CardId != 0)
            mBagArtifact.Remove(artifact);
        else if (!mBagArtifact.Contains(artifact))
            mBagArtifact.Add(artifact);
    }
}
