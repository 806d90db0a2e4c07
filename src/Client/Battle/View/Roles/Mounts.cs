namespace Lanternfall.Client;

/// <summary>The mounts that every model has, and that the code treats specially.</summary>
public static class Mounts
{
    public const string Ground = "Dummy01";
    public const string Top = "w_top";
    public const string Head = "w_head";
    public const string Feet = "f_blow";
    public const string SkillCamera = "Camera01";

    /// <summary>The child of <see cref="Ground"/> that undoes its turn.</summary>
    public const string UprightGround = "BoneNewDummy";
}
