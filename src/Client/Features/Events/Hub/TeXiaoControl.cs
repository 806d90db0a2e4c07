namespace Lanternfall.Client;

/// <summary>
/// While enabled, keeps the feature-opening effects hidden that land directly under <see cref="Root"/>; when disabled,
/// puts its own effects back as the template set them.
/// </summary>
public sealed class TeXiaoControl : Behaviour
{
    public const string HiddenEffect = "OpenSystemEffectActivity(Clone)";

    /// <summary>The state that each of <see cref="texiaoList"/> gets back.</summary>
    public List<bool> texiaoState { get; set; } = [];

    public SceneObject? Root { get; set; }
    public List<SceneObject> texiaoList { get; set; } = [];
    public bool isShow { get; private set; }

    protected override void OnEnable() => isShow = true;

    protected override void OnFrame()
    {
        if (!isShow || Root is null)
            return;
        foreach (var child in Root.Children)
            if (child.Name == HiddenEffect)
                child.Active = false;
    }

    protected override void OnDisable()
    {
        isShow = false;
        foreach (var (effect, state) in texiaoList.Zip(texiaoState))
            effect.Active = state;
    }
}
