/*
 * Fills one guild row and switches it between the apply button and the applied mark, and turns a
 * guild's icon number into its sprite name.
 */
namespace Lanternfall.Client;

/// <summary>One guild of the creation panel's list, with its apply button or its applied mark.</summary>
public sealed class LabourCreatItem : UiCommon
{
    private const string Info = "ShenQingXinXi/";
    private const int LevelLimitText = 19;

    public Sprite IconSp => field ??= Child<Sprite>(Info + "TouXiang/TuPian");
    public Label Name => field ??= Child<Label>(Info + "TouXiang/MingZi");
    public Label LvLimit => field ??= Child<Label>(Info + "DengJiYaoQiu");
    public SceneObject ApplyBtn => field ??= Child(Info + "JiaRu");
    public SceneObject pHadShen => field ??= Child(Info + "YiShenQing");
    public Label GongHuiRenShu => field ??= Child<Label>(Info + "GongHuiRenShu");
    public Label nLvel => field ??= Child<Label>(Info + "LabourLv");

    /// <summary>
    /// UpdateUI does not set this: the panel that makes the row does, and reads it again when the
    /// apply button is pressed.
    /// </summary>
    public int id;
    public int require;

    protected override void Init() { }

    public void UpdateUI(LabourListItem data)
    {
        IconSp.SpriteName = GuildIcons.Of(data.Icon);
        Name.Text = data.Name;
        LvLimit.Text = StringManager.Format(LevelLimitText, data.Lvllimit);
        GongHuiRenShu.Text = $"{data.Members}/{data.MaxLimit}";
        nLvel.Text = $"Lv.{data.Level}";
        // A Sign of 1 means applied; any other value leaves the apply button showing.
        bool applied = data.Sign == 1;
        (ApplyBtn.Active, pHadShen.Active) = (!applied, applied);
    }
}

/// <summary>The six guild icons, 0 to 5.</summary>
public static class GuildIcons
{
    /// <summary>
    /// Sprite names count from 1, so icon 0 gives "icon/icon0001" and 5 gives "icon/icon0006". The
    /// number is not checked against the range.
    /// </summary>
    public static string Of(int icon) => $"icon/icon000{icon + 1}";
}
