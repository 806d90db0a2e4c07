/*
 * Fills a pop-up about an artifact from the item row of one of its pieces. Open leaves the piece
 * in the shared UiShopBuyData and then opens the panel; onShow calls UpdataShow, which reads it
 * back from there. The piece's id leads to the other rows: divided by ten it gives the artifact's
 * item row, and plus one its star row, which names the two skills. The properties are worked out
 * on a temporary Artifact, so none has to be owned.
 */
namespace Lanternfall.Client;

/// <summary>What an artifact is, read from one of its pieces: its name, the pieces owned, its two skills and first four properties at level 1 and star 1.</summary>
[Panel(PanelID.ArtifactBuyTip, "UiArtifact/UiArtifactTips")]
public sealed class UIArtifactTip : PanelBase
{
    private const int FirstSkill = 1457;
    private const int SecondSkill = 1458;
    private const int Values = 4;

    private Sprite icon => field ??= Child<Sprite>("SkillIcon/Icon");
    private Sprite kuang => field ??= Child<Sprite>("SkillIcon/BG");
    private Sprite zizhi => field ??= Child<Sprite>("SkillIcon/ZiZhi");
    private Sprite Di => field ??= Child<Sprite>("SkillIcon/Di");
    private Label artifactName => field ??= Child<Label>("Name/Label");
    private Label haveLabel => field ??= Child<Label>("YongYou/Label");
    private Label zhudongSkill => field ??= Child<Label>("WenZi1");
    private Label zhudongSkillDes => field ??= Child<Label>("DangQian");
    private Label yuanzhuSkill => field ??= Child<Label>("WenZi2");
    private Label yuanzhuSkillDes => field ??= Child<Label>("XiaJi");
    private Label[] attributeCounts =>
        field ??= [.. Enumerable.Range(1, Values).Select(n => Child<Label>($"ShuXing{n}/Label"))];

    public ItemData? mData;
    public ItemData? artifactData;

    /// <summary>Shows the tip of an artifact's piece.</summary>
    public static void Open(ItemData piece)
    {
        // The piece must be stored before the panel opens, because onShow takes it from here and
        // gets no argument.
        UiShopBuyData.me.m_itemData = piece;
        Game.Open(PanelID.ArtifactBuyTip);
    }

    protected override void Initimp() => Child("HeiDi").OnClick(CloseHandle);

    protected override void onShow()
    {
        base.onShow();
        UpdataShow();
        RaiseOverAll(0);
    }

    public void UpdataShow()
    {
        mData = UiShopBuyData.me.m_itemData;
        // These checks come before the first write to a widget, so a missing piece, an ArtifactExp
        // item or an unknown artifact changes nothing on the panel.
        if (mData is null || (ENUM_ITEMTYPE)mData.ItemType == ENUM_ITEMTYPE.ArtifactExp)
            return;
        // Integer division drops the last digit: a piece with id 12340 belongs to artifact 1234.
        if (Table<ItemData>.me.GetById(mData.Id / 10) is not { } artifact)
            return;
        artifactData = artifact;
        icon.SpriteName = artifact.Icon;
        kuang.SpriteName = CardUtils.getQualityBoxName(artifact.Quality);
        // The name and the number owned are the piece's own, while the icon and the quality
        // colours come from the artifact.
        artifactName.Text = mData.Name;
        haveLabel.Text = $"{UiBagData.me.GetDrugCountById(mData.Id)}";
        // The first star's row has the piece's id plus one, so piece 12340 reads row 12341.
        // Without that row the skill labels are left as they are.
        if (Table<ArtifactStarTableData>.me.GetById(mData.Id + 1) is { } star)
        {
            var first = Table<ArtifactSkillTableData>.me.GetById(star.Skill1Id);
            var second = Table<ArtifactSkillTableData>.me.GetById(star.Skill2Id);
            zhudongSkill.Text = first?.SkillName ?? "";
            // A missing skill adds nothing to the string, so the caption stands alone.
            zhudongSkillDes.Text = $"{StringManager.GetById(FirstSkill)}{first?.GetNewDesc()}";
            yuanzhuSkill.Text = second?.SkillName ?? "";
            yuanzhuSkillDes.Text = $"{StringManager.GetById(SecondSkill)}{second?.GetNewDesc()}";
        }
        Di.SpriteName = GameData.BgQualityOf(artifact.Quality);
        // The talent mark uses the quality in the artifact table, not the item row's quality used
        // for the frame, and falls back to 0 without a row.
        zizhi.SpriteName = Utils.ArtifactTalent(Table<ArtifactTableData>.me.GetById(artifact.Id)?.Quality ?? 0);
        // The four labels take the first four entries, so label 1 shows property type 1. An
        // artifact without a table row gives zeros.
        var sums = SetArtifactAttribute(artifact);
        foreach (var (i, label) in attributeCounts.Index())
            label.Text = $"{sums[i]}";
    }

    /// <summary>The properties of an artifact at level 1 and star 1, by property type less one.</summary>
    public static int[] SetArtifactAttribute(ItemData artifactItem) =>
        Table<ArtifactTableData>.me.GetById(artifactItem.Id) is { } row
            ? Utils.SetArtifactProper(
                new Artifact
                {
                    artifectData = row,
                    item = artifactItem,
                    count = 1,
                    artifect = new()
                    {
                        ArtifactId = row.Id,
                        Level = ArtifactRules.FirstLevel,
                        Star = 1,
                    },
                }
            )
            : new int[Stats.Count];

    public void CloseHandle() => Hide();
}
