/*
 * Draws one of a hero's artifact slots from the artifact its caller hands in. SetIndex must name
 * the slot before SetArtifact runs, since the index picks both the unlock that opens the slot and
 * the star check behind its red point. SetArtifact then redraws the slot, except for the selection
 * mark, which SetSelectDis drives. UpdateUi does nothing, so changed data shows only at the next
 * SetArtifact.
 */
namespace Lanternfall.Client;

/// <summary>One artifact slot of a hero: the artifact with its level, stars and aptitude, or the lock of a closed slot.</summary>
public sealed class UIArtifactItem : UiCommon
{
    private const int OpensAtLevel = 455;
    private const int StarMarks = 6;

    public int index;

    private Sprite spIcon => field ??= Child<Sprite>("EquipItem/Icon");
    private Sprite equipDi => field ??= Child<Sprite>("EquipItem/Di");
    private Sprite equipKuang => field ??= Child<Sprite>("EquipItem/Kuang");
    private Sprite talent => field ??= Child<Sprite>("EquipItem/ZiZhi");
    private Label enhanceLv => field ??= Child<Label>("EquipItem/Level");
    private SceneObject equipItem => field ??= Child("EquipItem");
    private SceneObject empty => field ??= Child("Empty");
    private SceneObject pSelectObj => field ??= Child("Select");
    private SceneObject suo => field ??= Child("suo");
    private SceneObject label => field ??= Child("Label1");
    private Label lblUnlockLv => field ??= Child<Label>("lblUnlockLv");
    private SceneObject redPoint => field ??= Child("RedPoint");

    /// <summary>The bound mark; hidden by every refresh. A slot template may go without it.</summary>
    private SceneObject? objBind => field ??= Owner.Find("Bind");
    /// <summary>
    /// Position 0 holds Star1, so a position is the star's number less one.
    /// </summary>
    private SceneObject[] stars =>
        field ??= [.. Enumerable.Range(1, StarMarks).Select(n => Child($"EquipItem/Stars/Star{n}"))];

    private static ArtifactData Model => DataManager.getArtifaceData();

    public override void UpdateUi() { }

    public void SetIndex(int index) => this.index = index;

    public void SetSelectDis(bool isRt) => pSelectObj.Active = isRt;

    /// <summary>Shows the slot: its lock, the artifact or the empty socket, and its red point for the panel's mode.</summary>
    public void SetArtifact(Artifact? artifact, ArtifactRedType redType)
    {
        EnsureInit();
        enhanceLv.Text = "";
        // The property's ??= cannot keep a null, so in a template without the mark each refresh
        // looks for it again and skips the assignment.
        objBind?.Active = false;
        var unlock = UiCardData.me.getUnlcokArtifactId(index);
        bool open = Unlocks.IsOpen(unlock);
        (lblUnlockLv.Owner.Active, suo.Active, label.Active) = (!open, !open, open);
        // An open slot needs no text, as the label's object is hidden. A missing unlock row reads
        // as level 0.
        if (!open)
            lblUnlockLv.Text = StringManager.Format(
                OpensAtLevel,
                Table<SystemUnlockData>.me.GetById((int)unlock)?.NeedLevel ?? 0
            );

        equipItem.Active = artifact is not null;
        // A closed slot without an artifact shows neither artifact nor socket, only its lock.
        empty.Active = artifact is null && open;
        if (artifact is not null)
        {
            ParameterDef.SetItemAtlasAndIcon(spIcon, artifact.item.Icon);
            equipDi.SpriteName = GameData.BgQualityOf(artifact.item.Quality);
            talent.SpriteName = Utils.ArtifactTalent(artifact.artifectData.Quality);
            equipKuang.SpriteName = CardUtils.getQualityBoxName(artifact.item.Quality);
            enhanceLv.Text = $"{artifact.artifect.Level}";
            // All six marks are set each time, so stars lit for an earlier artifact go out: at
            // Star 2, positions 0 and 1 light and 2 to 5 go dark.
            foreach (var (i, star) in stars.Index())
                star.Active = i < artifact.artifect.Star;
        }

        // IsEnchanceRed takes no slot, so only the star check can tell two slots apart. Modes
        // other than these two light on either check.
        redPoint.Active = redType switch
        {
            ArtifactRedType.upstar => Model.IsUpStarRed(index),
            ArtifactRedType.enhance => Model.IsEnchanceRed(),
            _ => Model.IsEnchanceRed() || Model.IsUpStarRed(index),
        };
    }
}
