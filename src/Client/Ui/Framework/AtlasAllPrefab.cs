namespace Lanternfall.Client;

/// <summary>
/// A sprite atlas. All of the game's art shares one namespace of sprite names, so an atlas is a name for a group of
/// icons and whether it draws them greyed.
/// </summary>
public sealed record UIAtlas(string name, bool isGrey)
{
    /// <summary>Makes the sprite draw from this atlas.</summary>
    public void Apply(Sprite sprite) => sprite.Grey = isGrey;
}

/// <summary>
/// The thirty atlases that panels pick icons from, in their fixed order: each "Grey" atlas is the greyed twin of the
/// one before it, and some panels pick by that position.
/// </summary>
public sealed class AtlasAllPrefab
{
    public UIAtlas atlasSkill { get; } = new("Skill", false);
    public UIAtlas atlasSkillGrey { get; } = new("Skill", true);
    public UIAtlas atlasCardhead { get; } = new("Cardhead", false);
    public UIAtlas atlasCardheadGrey { get; } = new("Cardhead", true);
    public UIAtlas atlasTrial { get; } = new("Trial", false);
    public UIAtlas atlasTrialGrey { get; } = new("Trial", true);
    public UIAtlas atlasGodAnimal { get; } = new("GodAnimal", false);
    public UIAtlas atlasGodAnimalGrey { get; } = new("GodAnimal", true);
    public UIAtlas atlasMain { get; } = new("Main", false);
    public UIAtlas atlasMainGrey { get; } = new("Main", true);
    public UIAtlas atlasCommon { get; } = new("Common", false);
    public UIAtlas atlasCommonGrey { get; } = new("Common", true);
    public UIAtlas atlasItems { get; } = new("Items", false);
    public UIAtlas atlasItemsGrey { get; } = new("Items", true);
    public UIAtlas atlasWord2 { get; } = new("Word2", false);
    public UIAtlas atlasIcon { get; } = new("Icon", false);
    public UIAtlas atlasIconGrey { get; } = new("Icon", true);
    public UIAtlas atlasAdventure { get; } = new("Adventure", false);
    public UIAtlas atlasAdventureGrey { get; } = new("Adventure", true);
    public UIAtlas atlasBasic { get; } = new("Basic", false);
    public UIAtlas atlasBasicGrey { get; } = new("Basic", true);
    public UIAtlas atlasIcon2 { get; } = new("Icon2", false);
    public UIAtlas atlasSkill2 { get; } = new("Skill2", false);
    public UIAtlas atlasSkillGrey2 { get; } = new("Skill2", true);
    public UIAtlas atlasBattle { get; } = new("Battle", false);
    public UIAtlas atlasHead2 { get; } = new("Head2", false);
    public UIAtlas atlasHeadGrey2 { get; } = new("Head2", true);
    public UIAtlas atlasItems2 { get; } = new("Items2", false);
    public UIAtlas atlasItemsGrey2 { get; } = new("Items2", true);
    public UIAtlas atlasTalent { get; } = new("Talent", false);

    /// <summary>All thirty, in their order.</summary>
    public IReadOnlyList<UIAtlas> All =>
        [
            atlasSkill,
            atlasSkillGrey,
            atlasCardhead,
            atlasCardheadGrey,
            atlasTrial,
            atlasTrialGrey,
            atlasGodAnimal,
            atlasGodAnimalGrey,
            atlasMain,
            atlasMainGrey,
            atlasCommon,
            atlasCommonGrey,
            atlasItems,
            atlasItemsGrey,
            atlasWord2,
            atlasIcon,
            atlasIconGrey,
            atlasAdventure,
            atlasAdventureGrey,
            atlasBasic,
            atlasBasicGrey,
            atlasIcon2,
            atlasSkill2,
            atlasSkillGrey2,
            atlasBattle,
            atlasHead2,
            atlasHeadGrey2,
            atlasItems2,
            atlasItemsGrey2,
            atlasTalent,
        ];
}
