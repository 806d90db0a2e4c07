/*
 * Fills one row with a fighter's portrait, frame, level, damage, share bar and stars. Init looks
 * the widgets up once and keeps them in fields, and UpdateUi writes to those fields, so it must
 * not be called before Init has run.
 */
namespace Lanternfall.Client;

/// <summary>One fighter's row in the battle statistics, added to its row by the statistics panel.</summary>
public sealed class StatItem : UiCommon
{
    /// <summary>
    /// The row must hold children named StarClone0 to StarClone5, as the lookup requires each by
    /// name.
    /// </summary>
    private const int StarObjects = 6;
    private const int StarSpacing = 10;
    private static readonly Vector3 StarsAt = new(-20, -20, 0);

    private Sprite Icon = null!;
    private Sprite Kuang = null!;
    private Label Level = null!;
    private Label Damage = null!;
    private ProgressBar Shanghai = null!;
    private SceneObject Stars = null!;
    private SceneObject[] starObjs = [];

    protected override void Init() => InitStatItem();

    /// <summary>Finds the row's widgets and its six stars, once, when the row is made.</summary>
    private void InitStatItem()
    {
        Icon = Child<Sprite>("TouXiang/Icon");
        Kuang = Child<Sprite>("TouXiang/Kuang");
        Level = Child<Label>("TouXiang/Level/lvLbl");
        Damage = Child<Label>("ShangHai/Label");
        Shanghai = Child<ProgressBar>("ShangHai");
        Stars = Child("TouXiang/Stars");
        starObjs = [.. Enumerable.Range(0, StarObjects).Select(i => Stars.Require($"StarClone{i}"))];
    }

    public void UpdateUi(int cardId, string head, string frame, int star, int level, long damage, float share)
    {
        ParameterDef.SetHeadAtlasAndIcon(Icon, head);
        Kuang.SpriteName = frame;
        Level.Text = $"{level}";
        Damage.Text = $"{damage}";
        // The share is written as given, so the caller works out the fraction.
        Shanghai.Value = share;
        // A count of zero or less hides the whole star group and skips the layout.
        Stars.Active = star > 0;
        if (star > 0)
            CardUtils.CardStarView(starObjs, star, Stars, StarsAt, pivot: 0, StarSpacing);
    }
}
