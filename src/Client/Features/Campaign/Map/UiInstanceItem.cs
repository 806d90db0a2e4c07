namespace Lanternfall.Client;

/// <summary>The root of a chapter's template.</summary>
public sealed class UiInstanceGroup : Behaviour
{
    /// <summary>The chapter's picture is named this and "_01".</summary>
    public string ImgId = "";

    public SceneObject[] InstanceGroup = [];
}

/// <summary>A chapter's reward spot, as a template places it: it holds its place and picture, and does nothing itself.</summary>
public sealed class UiInstanceReward : Behaviour
{
    public int pos;
    public Texture? icon;
}

/// <summary>A stage on the campaign map.</summary>
public sealed class UiInstanceItem : Behaviour
{
    private const string None = "0";
    private const float NodeBob = 10;
    private const float HeadBob = 5;
    private const float GreetingCycle = 7;
    private const float GreetingSeconds = 5;

    /// <summary>The whole node bobs.</summary>
    public bool m_isMove;

    private Sprite BackGround => field ??= Child<Sprite>("TouXiang/Frame/Head");
    private SceneObject OpenState => field ??= Child("Bg/Open");
    public Sprite mUnOpenState => field ??= Child<Sprite>("Bg/UnOpen");
    private SceneObject StarPrefab => field ??= Child("Stars/Star");
    private SceneObject StarParent => field ??= Child("Stars/Won");

    /// <summary>Template references that the node itself never uses.</summary>
    public SceneObject? pDiTu;

    public SceneObject? box;

    private Label? labelDialog;
    private Sprite mPassIndex => field ??= Child<Sprite>("Bg/ShuZi");
    private SceneObject mHead => field ??= Child("TouXiang");
    private SceneObject lockGo => field ??= Child("Bg/Suo");

    /// <summary>True while the node is locked.</summary>
    public bool isClick { get; private set; } = true;

    private bool isShowDialog;

    /// <summary>The greeting while it blinks, in its seconds hidden as in its seconds shown; none without one.</summary>
    public Label? BlinkingGreeting => isShowDialog ? labelDialog : null;

    /// <summary>
    /// Where a part of the greeting stands on the canvas over the whole of its drift, from its lowest to its highest:
    /// hidden, the greeting keeps its last place, and it shows again wherever the drift has come to.
    /// </summary>
    public Rect GreetingSpan(Rect bounds, SceneObject part)
    {
        var onCanvas = bounds.Transformed(part.ToCanvas());
        if (labelDialog?.Owner.Parent is not { } node)
            return onCanvas;
        var toCanvas = node.ToCanvas();
        var up = Vector2.TransformNormal(Vector2.UnitY, toCanvas);
        // The whole node may bob too, as far below its place as above it.
        var nodeDrift = m_isMove ? Owner.LocalPosition.Y - originPosition.Y + NodeBob : 0;
        var nodeUp = Owner.Parent is { } map ? Vector2.TransformNormal(Vector2.UnitY, map.ToCanvas()) : up;
        var lowest = onCanvas.Moved(-up * (labelDialog.Owner.LocalPosition.Y - dialogpositionY) - nodeUp * nodeDrift);
        return lowest.Union(lowest.Moved(up * 2 * HeadBob + nodeUp * (m_isMove ? 2 * NodeBob : 0)));
    }

    private bool isShake;

    public List<SceneObject> StarList { get; private set; } = [];

    private Vector3 originPosition;
    private float headpositionY;
    private float dialogpositionY;
    private float startTime;

    /// <summary>The plate under the stars, shown once the node is open.</summary>
    private SceneObject StarPlate => field ??= Child("Stars");

    /// <summary>What only the stage that is next to be won shows.</summary>
    public SceneObject[] CurrentMarks = [];

    public void UpdateStar(int starNum) =>
        StarList = StarParent.Fill(
            StarPrefab,
            Enumerable.Range(0, starNum),
            (SceneObject star, int i) => star.Name = $"star{i}"
        );

    public void InitHead(string head)
    {
        mHead.Active = head != None;
        if (mHead.Active)
            BackGround.SpriteName = Art.Medallions.Folder + head;
    }

    public void ShowPassIndex(int index) => mPassIndex.SpriteName = $"FuBen/Num/fuben{index + 1}";

    public void SetLock(bool b)
    {
        isClick = lockGo.Active = mUnOpenState.Owner.Active = b;
        OpenState.Active = StarPlate.Active = !b;
    }

    public void SetShuZi(bool b) => mPassIndex.Owner.Active = b;

    /// <summary>Marks the node as the next to be won, with a greeting unless that is "0".</summary>
    public void SetDialogShow(string strdialog)
    {
        isShake = true;
        Array.ForEach(CurrentMarks, mark => mark.Active = true);
        if (labelDialog is null)
            return;
        if (strdialog == None)
        {
            labelDialog.Owner.Active = false;
            return;
        }
        isShowDialog = true;
        labelDialog.Text = strdialog;
        // The bubble reaches over the next node, which the chapter would otherwise draw on top of it.
        Owner.GetOrAdd<Widget>().Depth = 1;
    }

    protected override void OnCreate()
    {
        ChildBinding.BindAll(this);
        labelDialog = Owner.Find<Label>("Dialog");
        originPosition = Owner.LocalPosition;
        headpositionY = mHead.LocalPosition.Y;
        dialogpositionY = labelDialog?.Owner.LocalPosition.Y ?? 0;
        StarParent.Get<Grid>()?.Reposition();
    }

    protected override void OnFrame()
    {
        if (!m_isMove && !isShowDialog && !isShake)
            return;
        startTime += Clock.Delta;
        var wave = MathF.Sin(startTime * MathF.PI);
        if (m_isMove)
            Owner.LocalPosition = originPosition + Vector3.UnitY * wave * NodeBob;
        if (isShowDialog && labelDialog?.Owner is { } shown)
            shown.Active = startTime % GreetingCycle < GreetingSeconds;
        if (!isShake)
            return;

        // The sum of the sine over the frames, taken whole, so that the drift reaches as far at any frame rate.
        var lift = (1 - MathF.Cos(startTime * MathF.PI)) * HeadBob;
        if (mHead.Active)
            mHead.LocalPosition = mHead.LocalPosition with { Y = headpositionY + lift };
        if (labelDialog?.Owner is { Active: true } greeting)
            greeting.LocalPosition = greeting.LocalPosition with { Y = dialogpositionY + lift };
    }
}
