namespace Lanternfall.Client;

/// <summary>The large picture of an artifact, named by the icon of its item row.</summary>
public static class ArtifactArt
{
    private const string Folder = "UiTexUseCode/Artifact/";

    public static void Show(Picture picture, ArtifactTableData row) =>
        picture.Texture = Table<ItemData>.me.GetById(row.Id) is { } item
            ? ResourceManager.Load<Texture>(Folder + item.Icon)
            : null;

    /// <summary>A skill line: the lead, and the description of a skill row, or nothing for a row that is missing.</summary>
    public static string SkillLine(string lead, int skillId, bool withName) =>
        Table<ArtifactSkillTableData>.me.GetById(skillId) is { } skill
            ? withName
                ? $"{lead}{skill.SkillName}：{skill.GetNewDesc()}"
                : $"{lead}{skill.GetNewDesc()}"
            : "";
}
