/*
 * Draws one worn piece into a slot of the star mastery panel. InitData finds the slot's widgets
 * and must run before SetData, which fills them from the piece. SetData also reads the current
 * tier from the star mastery model, so that model has to be set for the hero first. A click opens
 * the piece that was set last.
 */
namespace Lanternfall.Client.UI;

/// <summary>A worn piece on the star mastery panel: its stars, and how far its whole stars reach towards the next tier.</summary>
public sealed class EquipItem
{
    private const int TopLevel = 6;
    private const string LitStar = "FuBen/Xing03";
    private const string DarkStar = "FuBen/Xing01";

    public readonly Sprite[] Stars = new Sprite[6];
    public Sprite kuang = null!;
    public Sprite icon = null!;
    public Label equipLevelLbale = null!;
    public Label JingLianLevel = null!;
    public Sprite JinglianKuangSprite = null!;
    public Label equipName = null!;
    public Label progressLable = null!;
    public ProgressBar progress = null!;
    public Sprite diSprite = null!;
    public Equip? equip;

    public void InitData(SceneObject obj)
    {
        // The scene names count from 0, StarClone0 to StarClone5, like the array.
        for (int i = 0; i < Stars.Length; i++)
            Stars[i] = obj.Require<Sprite>($"Kuang/Stars/StarClone{i}");
        kuang = obj.Require<Sprite>("Kuang");
        icon = obj.Require<Sprite>("Kuang/Icon");
        equipLevelLbale = obj.Require<Label>("Kuang/EquipLevel");
        JingLianLevel = obj.Require<Label>("Kuang/JingLianDengJ");
        JinglianKuangSprite = obj.Require<Sprite>("Kuang/JingLianBianKuang");
        equipName = obj.Require<Label>("Name");
        progressLable = obj.Require<Label>("JinDu");
        progress = obj.Require<ProgressBar>("JingDuTiao");
        diSprite = obj.Require<Sprite>("Kuang/Di");
        obj.OnClick(OnItemClick);
    }

    public void SetData(Equip eq)
    {
        equip = eq;
        // The piece's quality limits how many stars are visible; of these, the first WholeStars
        // are lit and the rest dark.
        int allowed = DataManager.getEquipStrengthData().getMaxUpStarNum(eq.EquipDatas.Quality);
        foreach (var (i, star) in Stars.Index())
        {
            star.Owner.Active = i < allowed;
            star.SpriteName = i < eq.WholeStars ? LitStar : DarkStar;
        }
        int quality = eq.item.Quality;
        kuang.SpriteName = CardUtils.getQualityBoxName(quality);
        diSprite.SpriteName = GameData.BgQualityOf(quality);
        ParameterDef.SetItemAtlasAndIcon(icon, eq.item.Icon);
        equipName.Text = eq.EquipDatas.Name;
        equipLevelLbale.Text = $"+{eq.equip.Level}";
        JingLianLevel.Text = $"{eq.equip.RefineLevel}";
        // A piece that was never refined shows neither the number nor its frame.
        JingLianLevel.Owner.Active = JinglianKuangSprite.Owner.Active = eq.equip.RefineLevel > 0;
        int level = DataManager.getEquipStarMasterData().currentLevel;
        // The next tier is the goal, except at tier 6, which stays its own goal.
        int target = level == TopLevel ? TopLevel : level + 1;
        progressLable.Text = $"{eq.WholeStars} / {target}";
        // The bar counts part stars, which the label leaves out: Star 25 at tier 2 gives 25 / 10 /
        // 3, about 0.83.
        progress.Value = (float)(eq.equip.Star / 10.0 / target);
    }

    /// <summary>Opens the piece's star-up tab.</summary>
    public void OnItemClick()
    {
        // Does nothing until SetData has given the slot a piece.
        if (equip is { } piece)
            UIUpStartEquip.OpenOn(piece.equip.Id, UpEquipType.UpStar);
    }
}
