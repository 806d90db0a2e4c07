namespace Lanternfall.Client;

public enum ERenderEfficient
{
    High,
    Middle,
    Low,
}

/// <summary>Names and small helpers that many features share.</summary>
public static class ParameterDef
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

    public const string LEVEL_FAKE_BATTLE = "BattleScene001";
    public const string LEVEL_STORY_BATTLE = "BattleScene024";
    public const string CAMERA_ANCHOR1 = "CameraAnchor1";
    public const string STR_IS_ALREADY_PLAY = "IsAlreadyPlay";

    private const float NarrowestNormalScreen = 1.35f;

    public static ERenderEfficient s_eRenderEfficient { get; set; }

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

    public static void RemoveChildrenNodes(SceneObject? objRoot) => objRoot?.DestroyChildren();

    /// <summary>The first object of this name in the scene, active or not.</summary>
    public static SceneObject? SceneFindObject(string strName) =>
        Scenes.Roots.Select(root => TranFindObjectChild(root, strName)).FirstOrDefault(match => match is not null);

    public static SceneObject? TranFindObjectChild(SceneObject tran, string strName) =>
        tran.Name == strName ? tran : tran.FindByName(strName);

    // All atlases share one namespace and grey is a flag, so the four kinds of icon are set alike.

    public static void SetSkillAtlasAndIcon(Sprite sprite, string strIcon) => SetIcon(sprite, strIcon);

    public static void SetHeadAtlasAndIcon(Sprite sprite, string strIcon) => SetIcon(sprite, strIcon);

    public static void SetItemAtlasAndIcon(Sprite sprite, string strIcon) => SetIcon(sprite, strIcon);

    public static void SetTalentAtlasAndIcon(Sprite sprite, string strIcon) => SetIcon(sprite, strIcon);

    public static void SetSkillAtlasFromIcon(Sprite sprite, bool bIsGrey) => sprite.Grey = bIsGrey;

    public static void SetHeadAtlasFromIcon(Sprite sprite, bool bIsGrey) => sprite.Grey = bIsGrey;

    public static void SetItemAtlasFromIcon(Sprite sprite, bool bIsGrey) => sprite.Grey = bIsGrey;

    private static void SetIcon(Sprite sprite, string icon) => (sprite.SpriteName, sprite.Grey) = (icon, false);
}
