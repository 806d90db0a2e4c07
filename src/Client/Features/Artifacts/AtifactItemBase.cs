/*
 * Draws an artifact's name, art, star and first two star properties, either as it is or one star
 * higher. Init binds the nodes and fixes which of the two this view shows; it has to run before
 * UpdateShow, since the node fields are null until then.
 */
namespace Lanternfall.Client;

/// <summary>One view of the star-up tab: the artifact at its star, or at the next.</summary>
public sealed class AtifactItemBase
{
    private const int Stars = 5;

    public Label lblName = null!;
    public Label lblProType1 = null!;
    public Label lblProType2 = null!;
    public Picture artifactIcon = null!;
    public SceneObject[] stars = [];
    public SceneObject starPar = null!;
    public bool isAfter;
    public Artifact? artifactData;

    public void Init(SceneObject obj, bool isafter)
    {
        lblName = obj.Require<Label>("ArtifactName");
        lblProType1 = obj.Require<Label>("ShuXing1");
        lblProType2 = obj.Require<Label>("ShuXing2");
        artifactIcon = obj.Require<Picture>("ArtifactTexture");
        stars = [.. Enumerable.Range(1, Stars).Select(n => obj.Require($"Stars/Star{n}"))];
        starPar = obj.Require("Stars");
        isAfter = isafter;
    }

    public void UpdateShow(Artifact data)
    {
        artifactData = data;
        lblName.Text = data.artifectData.Name;
        ArtifactArt.Show(artifactIcon, data.artifectData);
        int s = data.artifect.Star;
        // With a top star of 5, an artifact at star 3 is drawn at 4 in the later view, while one
        // at 5 stays at 5 and both views show the same.
        if (isAfter && s < ArtifactRules.TopStar(data.artifectData))
            s++;
        // Name and art are already set at this point; without a row the property lines and stars
        // keep their former state.
        if (Table<ArtifactStarTableData>.me.GetById(data.artifect.ArtifactId * 10 + s) is not { } row)
            return;
        lblProType1.Text = Line(row, 0);
        lblProType2.Text = Line(row, 1);
        foreach (var (i, star) in stars.Index())
            star.Active = i == s - 1;
        starPar.Active = true;
    }

    /// <summary>
    /// Types and values are parallel arrays, so a line needs an entry in both; otherwise it is
    /// empty.
    /// </summary>
    private static string Line(ArtifactStarTableData row, int k) =>
        k < row.StarAttr.Length && k < row.StarAttrValue.Length
            ? $"{Utils.GetProTypeDesc((ENUM_EQUIPATT)row.StarAttr[k])}:{row.StarAttrValue[k]}"
            : "";
}
