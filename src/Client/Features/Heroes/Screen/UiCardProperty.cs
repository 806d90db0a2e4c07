using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The property tab: the hero's final battle values, its radar and its description.</summary>
public sealed class UiCardProperty : UiCommon
{
    private const string NoFeature = "0";
    private const float ArrowBelow = 70;

    private Label hp => field ??= Value("Hp");
    private Label attack => field ??= Value("Attack");
    private Label physicalDefense => field ??= Value("Armour");
    private Label magicDefense => field ??= Value("Ward");
    private Label speed => field ??= Value("Speed");
    private Label crit => field ??= Value("Crit");
    private Label critDefense => field ??= Value("Toughness");
    private Label rating => field ??= Value("Accuracy");
    private Label dodge => field ??= Value("Dodge");
    private Label cs => field ??= Value("Energy");
    private Label xl => field ??= Value("Mending");
    private Label nl => field ??= Value("Recharge");
    private Label lbCardDesc => field ??= Child<Label>("ScrollViewBody/ScrollView/Desc");
    private Label lbDengJi => field ??= Child<Label>("Grid/DengJi");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject jianTou => field ??= Child("JianTou");

    // Kept on the sheet and read by nothing: the values as floats, the bond line and its area, the equipment ids and
    // pieces, a counter and a map of ids. This template sets none of the widgets.
    public float mHp;
    public float mAttack;
    public float mPhysicalDefense;
    public float mMagicDefense;
    public float mSpeed;
    public float mCrit;
    public float mCritDef;
    public float mRating;
    public float mDodge;
    public Label? lbLoveParam;
    public SceneObject? goLoveArea;
    public readonly int[] EquipArr = new int[13];
    public readonly List<Equip> cardEquip = [];
    public int count;
    public readonly Dictionary<int, int> map = [];

    public override void UpdateUi() { }

    /// <summary>Fills the sheet for a hero. Every refresh of the hero screen calls it, whichever tab shows.</summary>
    public void UpdateFriendShip(Card card)
    {
        UserData.me.UpdateCardPropertyAndFP(card);
        lbDengJi.Text = $".{card.card.Level}";
        var row = card.data;
        hp.Text = $"{row.FinalHp}";
        attack.Text = $"{row.FinalAttack}";
        physicalDefense.Text = $"{row.FinalPhysicalDefense}";
        magicDefense.Text = $"{row.FinalMagicDefense}";
        rating.Text = $"{row.FinalTp}";
        dodge.Text = $"{row.FinalDtp}";
        cs.Text = $"{row.FinalInitEnergy}";
        nl.Text = $"{row.FinalEnergyRecover}";
        xl.Text = $"{row.FinalBloodRecover}";
        speed.Text = row.FinalSpeed.ToString(CultureInfo.InvariantCulture);
        crit.Text = $"{row.FinalCrit.ToString("0.00", CultureInfo.InvariantCulture)}%";
        critDefense.Text = $"{row.FinalCriteDefense.ToString("0.00", CultureInfo.InvariantCulture)}%";
        lbCardDesc.Text = $"{row.Desc}\n[5AFF32]{(row.Feature == NoFeature ? "" : row.Feature)}[-]";
    }

    protected override void Init() =>
        mScrollView.DragFinished = () => jianTou.Active = mScrollView.Owner.LocalPosition.Y < ArrowBelow;

    private Label Value(string stat) => Child<Label>($"Grid/Stats/{stat}/Value");
}
