namespace Lanternfall.Client;

/// <summary>The hero of the hero pages, the summons and the codex.</summary>
public sealed class UiCardModel : ModelView
{
    public const int FromVipDraw = 1;

    private const float CardFieldOfView = 70;
    private const float RenderedFieldOfView = 15;

    /// <summary>A second camera for the effects of the model; the view leaves it as it is.</summary>
    public Camera caEffectCamera => field ??= EffectCamera.For(caModelCamera);

    /// <summary>Where the model stands under the anchor. A template may set another place.</summary>
    public Vector3 pos = StandardPosition;

    /// <summary>The clips that a click may play, gathered afresh for each click.</summary>
    public List<string> listAnims { get; } = [];

    /// <summary><see cref="FromVipDraw"/> when the patron's summoning opened the view.</summary>
    public int enterType;

    private CardTableData? mdata;

    protected override float? ViewFieldOfView => CardFieldOfView;
    protected override Vector3 LoadPosition => pos;

    public override void UpdateUi() => SwitchModel(UiCardData.me.card.GetModelName(), 1);

    public void UpdateUi(CardTableData data)
    {
        if (mdata?.Id == data.Id)
            return;
        mdata = data;
        SwitchModel(UiCardData.me.GetCardModelName(data.Id, data.ModelName[0]), 1);
    }

    public void SwitchModel(string modelName, float fScale) => Load(modelName, fScale);

    /// <summary>
    /// Draws into a new texture of this many pixels, seen through a narrow field that still frames the view's height,
    /// and takes clicks again.
    /// </summary>
    /// <param name="depth">The bits of the texture's depth buffer, which this engine's textures always have.</param>
    public void SetRendTex(int x, int y, int depth)
    {
        EnsureInit();
        MakeTexture(x, y);
        SetFieldOfView(RenderedFieldOfView);
        Owner.OnClick(OnModelClick);
    }

    public void SetColliderEnable(bool b)
    {
        EnsureInit();

        // Only the models that take clicks have the area, so it is no child of every template.
        Owner.Require<ClickArea>().Enabled = b;
    }

    public void setPos(float x, float y, float z) => Owner.LocalPosition = new(x, y, z);

    protected override void Init()
    {
        base.Init();
        _ = caEffectCamera;
    }

    protected override void OnModelClick()
    {
        var rebirth = DataManager.getRelifiData();
        if (enterType == FromVipDraw && mdata is not null)
        {
            _ = new VipHeroBtn(Owner, mdata);
            VipHeroBtn.OpenCodex(mdata);
            Debuger.Log("have zhixing this method");
        }
        else if (rebirth.isFromRelife)
        {
            PanelManage.Get<UIReLifeMaster>().ChaK(false, null);
            (rebirth._tempCard, rebirth.isFromRelife) = (null, false);
        }
        else
            base.OnModelClick();
    }
}
