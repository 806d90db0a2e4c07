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

    // The column before the rise (pre) and after it (nex).
    protected Label preHp = null!;
    protected Label nexHp = null!;
    protected Label preattack = null!;
    protected Label nexattack = null!;
    protected Label preDpp = null!;
    protected Label nexDpp = null!;
    protected Label preDmp = null!;
    protected Label nexDmp = null!;
    protected Label preSp = null!;
    protected Label nexSp = null!;
    protected Label preFp = null!;
    protected Label nexFp = null!;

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
        (preHp, nexHp) = (Child<Label>("Hp/Label"), Child<Label>("Hp/nLabel"));
        (preattack, nexattack) = (Child<Label>("Attack/Label"), Child<Label>("Attack/nLabel"));
        (preDpp, nexDpp) = (Child<Label>("Dpp/Label"), Child<Label>("Dpp/nLabel"));
        (preDmp, nexDmp) = (Child<Label>("Dmp/Label"), Child<Label>("Dmp/nLabel"));
        (preSp, nexSp) = (Child<Label>("Sp/Label"), Child<Label>("Sp/nLabel"));
        (preFp, nexFp) = (Child<Label>("ZhanLi/ZhanLi1"), Child<Label>("ZhanLi/ZhanLi2"));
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
