namespace Lanternfall.Client;

/// <summary>One member of a growth track, as a row of the master screen shows it.</summary>
public sealed class ItemShowData
{
    private const int NotEquipped = 287;
    private const string EmptySlotIcon = "13002";

    public int level;
    public int stars;
    public int nowProgress;
    public int nextProgress;
    public string Name = "";
    public string sprIconName = "";
    public int quality;

    /// <summary>The refine level.</summary>
    public int jinglianLevel;

    public bool isArtifact;

    /// <summary>The slot holds something.</summary>
    public bool isEquip = true;

    public long equipid;

    public void setState(bool b) => isEquip = b;

    public void setArtifact(bool b) => isArtifact = b;

    /// <summary>Takes on the look of an empty slot.</summary>
    public void reset()
    {
        level = stars = nowProgress = nextProgress = jinglianLevel = 0;
        (Name, sprIconName, quality) = (StringManager.GetById(NotEquipped), EmptySlotIcon, 1);
    }
}
