/*
 * Draws one guild skill and handles its buttons. LabourSkillItem only carries widget references,
 * while UiLabourSkillItem joins them to a table row, a status and two callbacks. After
 * construction the caller must run UpdateSkillItemShow, which fills the widgets and also attaches
 * the click handlers. An upgrade click passes the level checks in OnShengJiButtonClick before
 * OnShengJiHandle receives the row.
 */
namespace Lanternfall.Client;

/// <summary>The widgets of one guild skill's entry, bound by its template.</summary>
public sealed class LabourSkillItem : Behaviour
{
    public SceneObject? shengJiButton;
    public SceneObject? changeButton;
    public Label? skillName;
    public Label? dengJi;
    public Label? miaoShu;
    public Sprite? icon;
    public Label? status;
    public Label? nextLevel;
    public ProgressBar? sliderValue;
    public Label? labelValue;
    public SceneObject? objMax;
}

/// <summary>One guild skill's entry: its row, its state, and how it is drawn.</summary>
public sealed class UiLabourSkillItem(
    SceneObject item,
    SkillLabourData mSkillData,
    LabourSkillItemStatus itemStatus,
    Action<SkillLabourData> OnChangeHandle,
    Action<SkillLabourData> OnShengJiHandle,
    int maxLabourLevel
)
{
    /// <summary>
    /// Text ids down to AtTop, 0 included; HighestLevel is a skill level.
    /// </summary>
    private const int LevelPrefix = 0;
    private const int NextPrefix = 1361;
    private const int Locked = 989;
    private const int Researching = 51;
    private const int NotOpen = 56;
    private const int AlreadyResearching = 55;
    private const int GuildTooLow = 58;
    private const int AtGuildLevel = 59;
    private const int AtTop = 955;
    private const int HighestLevel = 10;

    /// <summary>
    /// The fields share the constructor parameters' names. Initialisers read the parameters and
    /// methods read the fields, so assigning a field changes what the next draw uses.
    /// </summary>
    public SceneObject item = item;
    public SkillLabourData mSkillData = mSkillData;
    public LabourSkillItemStatus itemStatus = itemStatus;
    public int maxLabourLevel = maxLabourLevel;
    public Action<SkillLabourData> OnChangeHandle = OnChangeHandle;
    public Action<SkillLabourData> OnShengJiHandle = OnShengJiHandle;
    public LabourSkillItem sItem = item.Require<LabourSkillItem>();

    private LabourSkillItem Widgets => sItem;

    /// <summary>
    /// Writes the texts common to all states, lets the status override some of them, then draws
    /// progress for unlocked skills. It can be called again after itemStatus or mSkillData changes.
    /// </summary>
    public void UpdateSkillItemShow()
    {
        var w = Widgets;
        var row = mSkillData;
        Required(w.skillName).Text = row.Name;
        ParameterDef.SetSkillAtlasAndIcon(Required(w.icon), $"{row.Icon}");
        Required(w.dengJi).Text = StringManager.GetById(LevelPrefix) + row.Level;
        Required(w.miaoShu).Text = row.Desc;
        // The next level is the row with the following Id, so a skill's levels need consecutive
        // ids; with no such row the text ends in "Max".
        var next = Table<SkillLabourData>.me.GetById(row.Id + 1);
        Required(w.nextLevel).Text = StringManager.GetById(NextPrefix) + (next?.Desc ?? "Max");
        Required(w.changeButton).Active = false;
        var status = Required(w.status);
        var research = Required(w.shengJiButton);
        switch (itemStatus)
        {
            // A locked skill replaces the description written above with the guild level it needs,
            // and loses its level, button and progress.
            case LabourSkillItemStatus.NotActivated:
                (status.Owner.Active, status.Text) = (true, "");
                w.miaoShu!.Text = StringManager.Format(Locked, row.LabourLevel);
                w.dengJi!.Text = "";
                research.Active = Required(w.objMax).Active = Required(w.sliderValue).Owner.Active = false;
                break;
            case LabourSkillItemStatus.Activated:
                (status.Owner.Active, status.Text) = (true, "");
                research.Active = true;
                break;
            default:
                (status.Owner.Active, status.Text) = (true, StringManager.GetById(Researching));
                research.Active = true;
                break;
        }
        research.OnClick(OnShengJiButtonClick);
        w.changeButton!.OnClick(OnChangeClick);
        // Stops here because the code below would switch objMax or the slider on again.
        if (itemStatus == LabourSkillItemStatus.NotActivated)
            return;
        // The maximum mark and the progress bar exclude each other.
        bool isTop = row.Level >= maxLabourLevel;
        Required(w.objMax).Active = isTop;
        Required(w.sliderValue).Owner.Active = !isTop;
        if (isTop)
            return;
        // A type with no entry yet counts as 0.
        int exp = UserData.Player.Labour.SkillsExp.GetValueOrDefault(row.Type);
        // The cast avoids integer division: 30 of 120 gives 0.25, not 0. A zero requirement gives
        // an empty bar.
        w.sliderValue!.Value = row.Exp == 0 ? 0 : (float)exp / row.Exp;
        Required(w.labelValue).Text = $"{exp}/{row.Exp}";
    }

    /// <summary>
    /// The first refusal that fits wins. A level 10 skill in a level 10 guild gets AtGuildLevel;
    /// AtTop appears only once the guild's level is above the skill's.
    /// </summary>
    private void OnShengJiButtonClick()
    {
        var guild = UserData.Player.Labour;
        if (itemStatus == LabourSkillItemStatus.NotActivated)
            Tip(NotOpen);
        else if (guild.Level < mSkillData.LabourLevel)
            Tip(GuildTooLow);
        else if (mSkillData.Level >= guild.Level)
            Tip(AtGuildLevel);
        else if (mSkillData.Level >= HighestLevel)
            Tip(AtTop);
        else
            OnShengJiHandle(mSkillData);
    }

    /// <summary>The change of the kind researched first: refused for a locked kind and for the kind already chosen.</summary>
    /// <remarks>The change button is hidden in every state, so nothing reaches this yet.</remarks>
    public void OnChangeClick()
    {
        if (itemStatus == LabourSkillItemStatus.NotActivated)
            Tip(NotOpen);
        else if (itemStatus == LabourSkillItemStatus.currentSkill)
            Tip(AlreadyResearching);
        else
            OnChangeHandle(mSkillData);
    }

    private static void Tip(int text) => GameData.ShowTips(StringManager.GetById(text), 2);

    /// <summary>
    /// Fails with the entry's and widget type's names instead of a bare null error. The later uses
    /// of "!" rely on an earlier Required call for the same widget.
    /// </summary>
    private T Required<T>(T? widget)
        where T : class => widget ?? throw new InvalidOperationException($"{item.Name} lacks a {typeof(T).Name}.");
}
