namespace Lanternfall.Client;

/// <summary>
/// A small view that a camera of its own draws into a picture: here a hero's ability radar, with a white dot on each
/// corner. Its camera and the radar stand on a stage of their own, away from the panel.
/// </summary>
public sealed class UiCapacityModel : UiCommon
{
    private const int TextureSize = 128;

    /// <summary>How far out the corner of the top rating stands, as a part of the picture's half width.</summary>
    private const float Reach = 0.96f;

    /// <summary>The radar's reach at the top rating, in mesh units.</summary>
    private const float TopRadius = 1.5f;

    /// <summary>The content's ratings run to 100.</summary>
    private const int TopRating = 100;

    private const string DotsName = "SkillPointParent";
    private const string CornerName = "SkillPoint";
    private const string DotName = "BaiDian";
    private const string DotTemplate = "UIPrefab/UiCard/" + DotName;
    private const float DotScale = 0.15f;
    private const int DotAboveTexture = 2;

    private static readonly Color CentreColor = Color.FromBytes(0xFF, 0xE3, 0x8A, 0xB0);
    private static readonly Color CornerColor = Color.FromBytes(0xFF, 0xB2, 0x2E, 0xC8);

    /// <summary>The field of view of the radar's camera, in degrees.</summary>
    public int fieldOfView = 32;

    /// <summary>What the camera draws into; made at the first need.</summary>
    public RenderTexture? rtModelTexture;

    private SceneObject? _stage;

    public Picture txModelTexture => field ??= Child<Picture>("Texture");

    /// <summary>The radar's own object, which carries its <see cref="CapacityGraphics"/>.</summary>
    public SceneObject trModelAnchor => field ??= MakeRadar();

    public Camera caModelCamera => field ??= new SceneObject("ModelCamera", Stage).Add(new Camera());

    private SceneObject Stage => _stage ??= ModelStages.Take(this, "Camera", IsRunning);

    public override void UpdateUi() { }

    /// <summary>Rebuilds the radar from the five ratings; <paramref name="b"/> puts a dot on each corner, or hides them.</summary>
    public void Init(int[] datas, bool b)
    {
        EnsureInit();
        var graphics = trModelAnchor.Get<CapacityGraphics>()!;
        graphics.InitGraphics(datas);
        if (b)
            PlaceDots(graphics.GetVerticesPos());
        else if (Owner.Find(DotsName) is { } dots)
            dots.Active = false;
    }

    /// <summary>Makes <paramref name="tex"/> show what this view's camera sees.</summary>
    public void SetTexture(Picture tex)
    {
        EnsureRenderTexture();
        tex.Texture = rtModelTexture;
    }

    protected override void Init() => EnsureRenderTexture();

    protected override void OnEnable() => Stage.Active = true;

    protected override void OnDisable() => Stage.Active = false;

    protected override void OnDestroy()
    {
        Stage.Destroy();
        ModelStages.Release(this);
    }

    private void EnsureRenderTexture()
    {
        if (rtModelTexture is not null)
            return;
        rtModelTexture = new(TextureSize, TextureSize);
        var camera = caModelCamera;
        (camera.Target, camera.FieldOfView, camera.LayerMask, camera.Far) = (
            rtModelTexture,
            fieldOfView,
            1 << ModelStages.Layer,
            ModelStages.Spacing / 2
        );
        var distance = TopRadius / Reach / MathF.Tan(float.DegreesToRadians(fieldOfView / 2f));
        camera.Owner.LocalPosition = new(0, 0, -distance);
        _ = trModelAnchor;
        foreach (var child in Stage.Children)
            child.SetLayerDeep(ModelStages.Layer);
        txModelTexture.Texture = rtModelTexture;
    }

    /// <summary>The radar with its pentagon, and beside it the object that shows the pentagon it builds.</summary>
    private SceneObject MakeRadar()
    {
        var radar = new SceneObject("Radar", Stage);
        radar.Add(new MeshVisual { Mesh = CapacityGraphics.Pentagon(CentreColor, CornerColor) });
        var shape = new SceneObject("Shape", Stage).Add(new MeshVisual());
        radar.Add(new CapacityGraphics { meshFilter = shape, m_propertyNums = TopRating });
        return radar;
    }

    private void PlaceDots(List<Vector3> corners)
    {
        EnsureRenderTexture();
        var w = rtModelTexture!.Width;
        var dots = Owner.Find(DotsName) ?? new SceneObject(DotsName, Owner);
        dots.Active = true;
        var texture = txModelTexture.Owner;
        (dots.LocalPosition, dots.LocalScale, dots.LocalRotation) = (
            texture.LocalPosition,
            texture.LocalScale,
            Quaternion.Identity
        );
        for (var i = 0; i < corners.Count; i++)
        {
            var seen = caModelCamera.WorldToScreen(corners[i]);
            var corner = dots.Find($"{CornerName}{i}") ?? new SceneObject($"{CornerName}{i}", dots);
            (corner.LocalPosition, corner.LocalRotation, corner.LocalScale) = (
                new(seen.X - w / 2f, seen.Y - w / 2f, 0),
                Quaternion.Identity,
                Vector3.One
            );
            if ((corner.Find(DotName) ?? NewDot(corner)) is not { } dot)
                continue;
            (dot.LocalPosition, dot.LocalRotation, dot.LocalScale) = (Vector3.Zero, Quaternion.Identity, new(DotScale));
            if (dot.Get<Sprite>() is { } sprite)
                sprite.Depth = txModelTexture.Depth + DotAboveTexture;
        }
    }

    private static SceneObject? NewDot(SceneObject corner)
    {
        if (ResourceManager.Load<SceneObject>(DotTemplate) is not { } template)
            return null;
        var dot = PanelTools.AddChild(corner, template);
        dot.Name = DotName;
        return dot;
    }
}
