namespace Lanternfall.Client;

/// <summary>The model of the player's guild.</summary>
public sealed partial class LabourData
{
    /// <summary>Whether a forbidden word occurs anywhere in the text. Case counts.</summary>
    public bool IsUnlawCharacter(string text)
    {
        foreach (var word in Table<FWordData>.me.GetAllDataList())
        {
            if (string.IsNullOrEmpty(word.Name))
                Debuger.LogWarning($"IsUnlawCharacter:error({word.Id})");
            else if (text.Contains(word.Name))
                return true;
        }
        return false;
    }
}

public static partial class DataManager
{
    public static LabourData getLabourData() => Model<LabourData>();
}
