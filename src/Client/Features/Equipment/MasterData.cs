namespace Lanternfall.Client;

/// <summary>A mastery's name with one of its tiers, as the growth result shows the tier before and after a rise.</summary>
public sealed class MasterData
{
    private Label? _Name;
    private Label? _Lv;

    public void Init(SceneObject obj, string str, int lv)
    {
        _Name = obj.Require<Label>("Name");
        _Lv = obj.Require<Label>("LV/LvNum");
        UpdateShow(str, lv);
    }

    public void UpdateShow(string str, int lv)
    {
        if (_Name is null || _Lv is null)
            return;
        _Name.Text = str;
        _Lv.Text = $"{lv}";
    }
}
