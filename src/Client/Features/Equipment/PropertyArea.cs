namespace Lanternfall.Client;

/// <summary>The bonuses of one mastery tier: this one, or with <c>isAfter</c> the next.</summary>
public sealed class PropertyArea(SceneObject area, bool isAfter)
{
    private const int Lines = 4;
    private const int NoneYet = 6951;
    private const int AtTop = 6952;

    public void UpdateUi(int level, int[] types, int[] values, int maxLevel)
    {
        area.Require<Label>("TiTle/DengJi").Text = $"Lv.{level}";
        bool shows = level >= 1 && level <= maxLevel;
        var tips = area.Require<Label>("Tips");
        tips.Owner.Active = !shows;
        tips.Text = StringManager.GetById(level > maxLevel ? AtTop : NoneYet);
        area.Require("TiTle").Active = !isAfter || level <= maxLevel;
        for (int k = 0; k < Lines; k++)
        {
            var name = area.Require<Label>($"ShuXing{k + 1}/SX1");
            var value = area.Require<Label>($"ShuXing{k + 1}/SX1Num");
            bool has = shows && k < types.Length && (level - 1) * types.Length + k < values.Length;
            name.Text = has ? Utils.GetProTypeDesc((ENUM_EQUIPATT)types[k]) : "";
            value.Text = has ? $"+{values[(level - 1) * types.Length + k]}" : "";
        }
    }
}
