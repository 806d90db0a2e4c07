using System.Drawing;

namespace Lanternfall.Client;

/// <summary>One card's model, drawn by a camera of its own into a picture that a widget can show.</summary>
public sealed class ArenaOnLineModel : Behaviour
{
    /// <summary>The holder's template: a camera, and the place "CardModelPos" where the model stands.</summary>
    public const string TemplateName = "ArenaOnlineModel";

    private const int TextureSize = 256;

    /// <summary>The layer of models that only their own cameras see.</summary>
    private const int ModelLayer = 9;

    public RenderTexture? rtModelTexture { get; private set; }
    public Camera? mCamera { get; private set; }
    public SceneObject? roleParent { get; private set; }
    public int cardid { get; private set; }

    /// <summary>The model's place is there and shown.</summary>
    public bool isActive => roleParent is { IsGone: false, IsActiveInScene: true };

    protected override void OnCreate() => Create();

    public void Init(int cardid)
    {
        if (rtModelTexture is null || mCamera is null)
            Create();
        this.cardid = cardid;
        if (Table<CardTableData>.me.GetById(cardid) is { } row)
            LoadModel(row);
    }

    public void LoadModel(CardTableData _carddata)
    {
        if (roleParent is null)
            return;
        foreach (var child in roleParent.Children.ToList())
            child.Destroy();
        if (ActorResMgr.me.GetActorRes(_carddata.ModelName[0]) is not { } template)
            return;
        var model = template.Copy(roleParent);
        model.ResetPose();
        ParameterDef.SetChildLayer(model, ModelLayer);
        model.GetOrAdd<GotoPlay>();
    }

    /// <summary>Shows what the camera draws on a widget.</summary>
    public void SetTexture(Picture _texture) => _texture.Texture = rtModelTexture;

    private void Create()
    {
        mCamera = Owner.GetInChildren<Camera>();
        rtModelTexture = new RenderTexture(TextureSize, TextureSize);
        mCamera?.Target = rtModelTexture;
        roleParent = Owner.Find("CardModelPos");
    }
}

/// <summary>A camera that draws into a picture of the screen's size, shown on a widget.</summary>
public sealed class ArenaOnlineModelManager : Behaviour
{
    public Camera? mCamera { get; private set; }

    /// <summary>The part of the screen that the camera covers, in fractions.</summary>
    public RectangleF rect { get; private set; }

    /// <summary>The same, in pixels.</summary>
    public RectangleF pixedRect { get; private set; }

    public RenderTexture? mrenderTexture { get; private set; }

    /// <summary>The widget that shows the picture; set on the template.</summary>
    public Picture? mTexture { get; set; }

    /// <summary>The whole screen, in pixels.</summary>
    public RectangleF mSceneRect { get; private set; }

    protected override void OnCreate()
    {
        mCamera = Owner.GetInChildren<Camera>();
        if (mCamera is null)
            return;
        rect = mCamera.Viewport;
        pixedRect = new(
            rect.X * Screen.Width,
            rect.Y * Screen.Height,
            rect.Width * Screen.Width,
            rect.Height * Screen.Height
        );
        mrenderTexture = new RenderTexture((int)pixedRect.Width, (int)pixedRect.Height);
        mCamera.Target = mrenderTexture;
        mTexture?.Texture = mrenderTexture;
        mSceneRect = new(0, 0, Screen.Width, Screen.Height);
    }
}
