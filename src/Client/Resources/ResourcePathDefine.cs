/*
 * Holds the relative paths that resource names are appended to; each folder ends in a slash, so a
 * name follows it directly.
 */
namespace Lanternfall.Client;

/// <summary>The folders and files of the built-in resources.</summary>
public static class ResourcePathDefine
{
    public const string ActorModelPath = "Actor/";
    public const string RefineRolePath = "ExpRoles/";
    public const string BufferEffectPath = "Effects/s_buff/";
    public const string EffectPath = "Effects/";
    public const string BattleSystemPath = "BattleSystem/";
    /// <summary>
    /// UIItemPrefabPath and UIEffectPath spell this folder out again, so a change here must be
    /// repeated in both.
    /// </summary>
    public const string UIPrefabPath = "UIPrefab/";
    public const string UIItemPrefabPath = "UIPrefab/Effect/Items/";
    public const string SceneAnimationPath = "Animations/";
    public const string UIEffectPath = "UIPrefab/Effect/UI_Effect/";
    public const string CSVPath = "Csv/";
    /// <summary>
    /// A bare name, with neither folder nor extension.
    /// </summary>
    public const string FakeBattleDataFile = "FakeBattleData";
    public const string StoryRoleFile = "StoryRole";
    public const string OtherPath = "Other/";
    public const string ModelPath = "Model/";
    public const string UIBigPicPath = "UiTexUseCode/";
}
