using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Lanternfall.Client;

public enum ERenderEfficient
{
    High,
    Middle,
    Low,
}

/// <summary>Names and small helpers that many features share.</summary>
public static partial class ParameterDef
{
    public const int LAYER_EFFECT = 20;

    public const string ANIM_DEATH_SKILL = "deathskill";
    public const string ANIM_BE_HIT = "behit";
    public const string ANIM_RUN = "run";
    public const string ANIM_IDLE = "idle";
    public const string ANIM_WIN = "win";
    public const string ANIM_DEATH = "death";
    public const string ANIM_SPELL03 = "spell03";
    public const string ANIM_DEBUFF = "debuff";

    /// <summary>The sheep that a buff turns a role into.</summary>
    public const string ACTOR_XIAOYANG = "g001_xiaoyang";

    /// <summary>Stands in while a model downloads.</summary>
    public const string ACTOR_DEFAULT = "actorProxy";

    /// <summary>The tutorial's guide.</summary>
    public const string ACTOR_YINDAO = "xinshouzhidaoyuan";

    // The tower's tombstone and chest, then the chest, coin and can that drop in battle.
    public const string ACTOR_MUBEI = "g001_mubei";
    public const string ACTOR_BAOXIANG02 = "g001_baoxiang02";
    public const string MODEL_BAOXIANG = "g001_baoxiang";
    public const string MODEL_JINBI = "g001_jinbi";
    public const string MODEL_YILAGUAN = "g001_yilaguan0";

    /// <summary>The opening battle is fought on the expedition's own stage.</summary>
    public const string LEVEL_FAKE_BATTLE = ExpedBeforeBattle.SCENE_NAME;
    public const string LEVEL_STORY_BATTLE = "BattleScene024";
    public const string CAMERA_ANCHOR1 = "CameraAnchor1";
    public const string STR_IS_ALREADY_PLAY = "IsAlreadyPlay";

    private const float NarrowestNormalScreen = 1.35f;

    public static ERenderEfficient s_eRenderEfficient { get; set; }

    /// <summary>Whether the table files are scrambled: the export writes them so, and the table loader expects it.</summary>
    public static bool s_bCsvIsEncryptData
    {
        get => FileScrambler.s_bCsvIsEncryptData;
        set => FileScrambler.s_bCsvIsEncryptData = value;
    }

    // The scrambling itself is shared with the stand-in server and the content tools, which read the same files.

    public static byte[] GetEncryptDataBytes(byte[] buffData) => FileScrambler.GetEncryptDataBytes(buffData);

    public static byte[] DecryptionDataBytes(byte[] data) => FileScrambler.DecryptionDataBytes(data);

    /// <summary>Writes a scrambled copy of a file.</summary>
    public static void CreateEncryptFile(string strSourcePath, string strDestPath) =>
        FileScrambler.CreateEncryptFile(strSourcePath, strDestPath);

    /// <summary>Writes a table file, scrambled if the build asks for that.</summary>
    public static void CreateEncryptFile(MemoryStream msData, string strDestPath) =>
        FileScrambler.CreateEncryptFile(msData, strDestPath);

    /// <summary>Whether the opening titles are behind the player. Asking changes nothing.</summary>
    public static bool AreStartTitlesDone =>
        Game.Ins.eReleaseVersion != EReleaseVersion.CHINA || Settings.GetInt(STR_IS_ALREADY_PLAY) != 0;

    /// <summary>For the one who plays the opening titles: false once on a device, and true from then on.</summary>
    public static bool IsAlreadyPlayStartTitles()
    {
        if (AreStartTitlesDone || BattleClient.IsDebugScene)
            return true;
        Settings.Set(STR_IS_ALREADY_PLAY, 1);
        return false;
    }

    /// <summary>False for a screen as square as 4:3.</summary>
    public static bool IsNormalScreen() => BattleClient.IsDebugScene || Game.Ins.fScreenPx > NarrowestNormalScreen;

    /// <summary>A child of a bone that undoes the bone's own turn, for an effect to hang on.</summary>
    public static SceneObject GetAnchorNewBoneDummy(SceneObject tranParent, string strBoneNewDummy)
    {
        var dummy = tranParent.FindByName(strBoneNewDummy) ?? new(strBoneNewDummy);
        dummy.SetParent(tranParent);
        dummy.ResetPose();
        dummy.LocalRotation = Quaternion.Inverse(tranParent.LocalRotation);
        return dummy;
    }

    /// <summary>The direct child of this name, made if it is missing.</summary>
    public static SceneObject GetTransformSingleChild(SceneObject tranParent, string strChildName) =>
        tranParent.Find(strChildName) ?? new(strChildName, tranParent);

    public static void SetChildLayer(SceneObject t, int layer) => t.SetLayerDeep(layer);

    /// <summary>Scratch list of <see cref="RemoveChildrenNodes"/>.</summary>
    private static readonly List<SceneObject> m_slistRemoveObjects = [];

    /// <summary>Destroys the children, and keeps the object.</summary>
    public static void RemoveChildrenNodes(SceneObject? objRoot)
    {
        if (!objRoot.Exists())
            return;
        m_slistRemoveObjects.AddRange(objRoot.Children);
        foreach (var child in m_slistRemoveObjects)
            child.Destroy();
        m_slistRemoveObjects.Clear();
    }

    /// <summary>The first object of this name in the scene, active or not: root by root, each depth first.</summary>
    public static SceneObject? SceneFindObject(string strName)
    {
        foreach (var root in Scenes.Roots)
            if (TranFindObjectChild(root, strName, out var objFind))
                return objFind;
        return null;
    }

    /// <summary>Looks through one subtree depth first: the object before its children, the children in order.</summary>
    public static bool TranFindObjectChild(
        SceneObject tran,
        string strName,
        [NotNullWhen(true)] out SceneObject? objFind
    )
    {
        objFind = tran.Name == strName ? tran : tran.FindByName(strName);
        return objFind is not null;
    }

    // Skill icons from 1040 on, head icons from 1000 on and items named by a number of 3 or of 7 and more digits
    // are in the second atlas of their kind.

    public static bool IsSkill2Atlas(string strIcon) =>
        strIcon.Length == 6 && int.TryParse(strIcon[..4], CultureInfo.InvariantCulture, out var id) && id >= 1040;

    public static bool IsHead2Atlas(string strIcon) =>
        strIcon.Length > 4 && int.TryParse(strIcon[1..], CultureInfo.InvariantCulture, out var id) && id >= 1000;

    public static bool IsItem2Atlas(string strIcon) =>
        (strIcon.Length > 6 || strIcon.Length == 3) && SignedDigits().IsMatch(strIcon);

    public static void SetSkillAtlasAndIcon(Sprite sprite, string strIcon)
    {
        var atlases = BattleClientDebug.GetInstance()?.m_atlasAllSet ?? Atlases;
        SetIcon(sprite, strIcon, IsSkill2Atlas(strIcon) ? atlases.atlasSkill2 : atlases.atlasSkill);
    }

    public static void SetSkillAtlasFromIcon(Sprite sprite, string strIcon, bool bIsGrey) =>
        (
            IsSkill2Atlas(strIcon)
                ? bIsGrey
                    ? Atlases.atlasSkillGrey2
                    : Atlases.atlasSkill2
                : bIsGrey
                    ? Atlases.atlasSkillGrey
                    : Atlases.atlasSkill
        ).Apply(sprite);

    public static void SetHeadAtlasAndIcon(Sprite sprite, string strIcon) =>
        SetIcon(sprite, strIcon, IsHead2Atlas(strIcon) ? Atlases.atlasHead2 : Atlases.atlasCardhead);

    public static void SetHeadAtlasFromIcon(Sprite sprite, string strIcon, bool bIsGrey) =>
        (
            IsHead2Atlas(strIcon)
                ? bIsGrey
                    ? Atlases.atlasHeadGrey2
                    : Atlases.atlasHead2
                : bIsGrey
                    ? Atlases.atlasCardheadGrey
                    : Atlases.atlasCardhead
        ).Apply(sprite);

    public static void SetItemAtlasAndIcon(Sprite sprite, string strIcon) =>
        SetIcon(sprite, strIcon, IsItem2Atlas(strIcon) ? Atlases.atlasItems2 : Atlases.atlasItems);

    public static void SetItemAtlasFromIcon(Sprite sprite, string strIcon, bool bIsGrey) =>
        (
            IsItem2Atlas(strIcon)
                ? bIsGrey
                    ? Atlases.atlasItemsGrey2
                    : Atlases.atlasItems2
                : bIsGrey
                    ? Atlases.atlasItemsGrey
                    : Atlases.atlasItems
        ).Apply(sprite);

    public static void SetTalentAtlasAndIcon(Sprite sprite, string strIcon) =>
        SetIcon(sprite, strIcon, Atlases.atlasTalent);

    private static AtlasAllPrefab Atlases => Game.Ins.m_atlasALlPrefab;

    private static void SetIcon(Sprite sprite, string icon, UIAtlas atlas)
    {
        sprite.SpriteName = icon;
        atlas.Apply(sprite);
    }

    [GeneratedRegex(@"^[+-]?\d*$")]
    private static partial Regex SignedDigits();
}
