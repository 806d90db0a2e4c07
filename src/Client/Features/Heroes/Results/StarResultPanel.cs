namespace Lanternfall.Client;

/// <summary>
/// What a new star brings, for a hero or a beast: the values before and after, side by side, under the two heads, the
/// second with the flare on its newest star.
/// </summary>
public abstract class StarResultPanel : PanelBase
{
    private static readonly Vector3 FirstHead = new(-338, 100, 0);
    private static readonly Vector3 SecondHead = new(-103, 100, 0);

    private SceneObject HeadTemplate => field ??= Template("UiHeadItem");
    private SceneObject StarTemplate => field ??= Template("UI_Effect_UiHeadItem_Stars");

    protected SceneObject mHeadItem1 = null!;
    protected SceneObject mHeadItem2 = null!;
    protected SceneObject effectStar = null!;

    /// <summary>Star rows of the two columns, bound to nothing: the heads draw their own stars.</summary>
    protected List<SceneObject> stars = [];
    protected List<SceneObject> stars2 = [];

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
        mHeadItem1 = HeadTemplate.Copy(Root);
        mHeadItem2 = HeadTemplate.Copy(Root);
        effectStar = StarTemplate.Copy(Root);
    }

    protected void PlaceHeads()
    {
        mHeadItem1.LocalPosition = FirstHead;
        mHeadItem2.LocalPosition = SecondHead;
    }
}
