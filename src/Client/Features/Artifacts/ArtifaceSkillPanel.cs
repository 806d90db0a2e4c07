/*
 * Shows what the stars of the chosen artifact bring, and holds the item that draws an artifact on
 * the star-up result. ArtifaceSkillPanel takes the artifact from the slot in
 * ArtifactData.indexDetail on each show, makes its five rows the first time and afterwards only
 * refreshes them. ArtifactSkillItem finds its labels and sprites in Init, then looks up and
 * colours its two skills in UpdateShow. ArtifactSuccessItem reads the same slot by itself, so the
 * slot must be chosen before either is filled.
 */
namespace Lanternfall.Client;

/// <summary>The pair of skills that each of an artifact's five stars brings; those it has reached in green.</summary>
[Panel(PanelID.ArtifactSkill, "UiArtifact/UiArtifactSkill", "UiArtifact/UiArtifactSkillItem")]
public sealed class ArtifaceSkillPanel : PanelBase
{
    private const int Rows = 5;
    private static readonly Vector3 FirstRow = new(35, 0, 0);
    private const float RowStep = 210;

    private SceneObject itemInstance => field ??= Template("UiArtifactSkillItem");
    private SceneObject mView => field ??= Child("ScrollViewBody/ScrollView");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");

    private readonly List<ArtifactSkillItem> skills = [];
    public Artifact? data;

    private static ArtifactData Model => DataManager.getArtifaceData();

    protected override void Initimp() => Child("CloseButton").OnClick(CloseHandle);

    protected override void onShow()
    {
        base.onShow();
        // Read again on each show because the chosen slot can change in between; an empty slot or
        // an index past the end gives null.
        data = UiCardData.me.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail);
        UpdateSkillData();
        Raise(mView);
    }

    public void UpdateSkillData()
    {
        // The filled list is the sign that the rows exist. Creating them a second time would lay
        // another five over the first.
        if (skills.Count == 0)
            CreatObjects();
        else
            UpdateData();
    }

    private void CreatObjects()
    {
        for (int i = 0; i < Rows; i++)
        {
            var row = itemInstance.Copy(mGrid);
            // The rows run from y = 0 down to y = -840 in steps of 210, all at x = 35.
            row.LocalPosition = FirstRow + new Vector3(0, -RowStep * i, 0);
            ArtifactSkillItem item = new();
            item.Init(row);
            skills.Add(item);
        }
        UpdateData();
    }

    private void UpdateData()
    {
        // For an empty slot the rows are left as they are.
        if (data is null)
            return;
        foreach (var (i, row) in skills.Index())
            row.UpdateShow(data, i + 1);
    }

    public void CloseHandle() => Hide();
}

/// <summary>One star of the skill panel: its heading and its two skills.</summary>
public sealed class ArtifactSkillItem
{
    private const int Star = 1431;
    private const int FirstSkill = 1457;
    private const int SecondSkill = 1458;
    private static readonly Color Reached = new(0.45f, 0.95f, 0.45f, 1);
    private static readonly Color Unreached = new(0.6f, 0.6f, 0.6f, 1);

    public Label statName = null!;
    public Label des1 = null!;
    public Label des2 = null!;
    public Sprite icon1 = null!;
    public Sprite icon2 = null!;
    public Sprite bianKuang1 = null!;
    public Sprite bianKuang2 = null!;
    public Artifact? _data;

    /// <summary>
    /// Must run before UpdateShow, since the labels and sprites are null until it finds them.
    /// </summary>
    public void Init(SceneObject obj)
    {
        statName = obj.Require<Label>("Label");
        des1 = obj.Require<Label>("Skill1/MiaoShu");
        des2 = obj.Require<Label>("Skill2/MiaoShu");
        icon1 = obj.Require<Sprite>("Skill1/Icon");
        icon2 = obj.Require<Sprite>("Skill2/Icon");
        bianKuang1 = obj.Require<Sprite>("Skill1/IconBianKuang");
        bianKuang2 = obj.Require<Sprite>("Skill2/IconBianKuang");
    }

    public void UpdateShow(Artifact data, int star)
    {
        _data = data;
        // A row is green once the artifact's star is at least its own: at star 3, rows 1 to 3 are
        // green and 4 and 5 grey.
        var colour = data.artifect.Star < star ? Unreached : Reached;
        statName.Text = $"【{star}{StringManager.GetById(Star)}】";
        // The star table's key is the artifact's id with the star as its last digit: artifact 12
        // at star 3 is row 123. This holds while stars stay below 10.
        var row = Table<ArtifactStarTableData>.me.GetById(data.artifect.ArtifactId * 10 + star);
        // A missing star row falls back to skill id 0, and a skill that is not found leaves its
        // text and icon name empty.
        var first = Table<ArtifactSkillTableData>.me.GetById(row?.Skill1Id ?? 0);
        var second = Table<ArtifactSkillTableData>.me.GetById(row?.Skill2Id ?? 0);
        des1.Text = first is null ? "" : $"{StringManager.GetById(FirstSkill)}{first.SkillName}：{first.GetNewDesc()}";
        icon1.SpriteName = first?.Icon ?? "";
        bianKuang1.SpriteName = CardUtils.getQualityBoxName(data.artifectData.Quality);
        des2.Text = second is null
            ? ""
            : $"{StringManager.GetById(SecondSkill)}{second.SkillName}：{second.GetNewDesc()}";
        des2.Color = des1.Color = statName.Color = colour;
        icon2.SpriteName = second?.Icon ?? "";
        bianKuang2.SpriteName = CardUtils.getQualityBoxName(data.artifect.Quality);
    }
}

/// <summary>The artifact of the chosen slot on the result of its star-up: before, one star short, or after.</summary>
public sealed class ArtifactSuccessItem
{
    private const int Stars = 5;

    public Sprite sprIcon = null!;
    public Sprite sprKuang = null!;
    public Sprite talent = null!;
    public SceneObject[] objStars = [];
    public Label enhanceLv = null!;
    public bool isAfter;

    /// <summary>
    /// Sets isAfter before the first UpdateShow, which needs it to choose the star.
    /// </summary>
    public void Init(SceneObject obj, bool misAfter)
    {
        sprIcon = obj.Require<Sprite>("Icon");
        sprKuang = obj.Require<Sprite>("IconBianKuang");
        talent = obj.Require<Sprite>("ZiZhi");
        // Star1 to Star5 land at indexes 0 to 4, hence the n - 1 in UpdateShow.
        objStars = [.. Enumerable.Range(1, Stars).Select(n => obj.Require($"Stars/Star{n}"))];
        enhanceLv = obj.Require<Label>("Level");
        isAfter = misAfter;
        UpdateShow();
    }

    public void UpdateShow()
    {
        if (
            UiCardData.me.mainPanel.artifacts.ElementAtOrDefault(DataManager.getArtifaceData().indexDetail)
            is not { } artifact
        )
            return;
        var record = artifact.artifect;
        ParameterDef.SetItemAtlasAndIcon(sprIcon, artifact.item.Icon);
        sprKuang.SpriteName = CardUtils.getTalentBoxName(record.Quality);
        talent.SpriteName = Utils.ArtifactTalent(record.Quality);
        enhanceLv.Text = $"{record.Level}";
        // The record already carries the new star, so the before side steps back by one. Just one
        // star object is active: for a record at star 3, the after side lights Star3 and the
        // before side Star2. When n is 0, none is lit.
        int n = isAfter ? record.Star : record.Star - 1;
        foreach (var (i, star) in objStars.Index())
            star.Active = i == n - 1;
    }
}
