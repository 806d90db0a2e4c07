namespace Lanternfall.Client;

/// <summary>
/// The bonuses of one mastery tier: this one, or with <c>isAfter</c> the next. Its tip shows where there is no tier to
/// show, and the next tier's title goes with the last tier.
/// </summary>
public sealed class PropertyArea
{
    private const int Lines = 4;

    private readonly Label[] proTypes;
    private readonly Label[] proValues;
    private readonly Label lblLv;
    private readonly SceneObject obj;
    private readonly SceneObject lvObj;
    private readonly bool isAfter;

    public PropertyArea(SceneObject go, bool b)
    {
        proTypes = [.. Enumerable.Range(0, Lines).Select(k => go.Require<Label>($"ShuXing{k}/SX1"))];
        proValues = [.. Enumerable.Range(0, Lines).Select(k => go.Require<Label>($"ShuXing{k}/SX1Num"))];
        lblLv = go.Require<Label>("TiTle/DengJi");
        obj = go.Require("Tips");
        lvObj = go.Require("TiTle");
        isAfter = b;
    }

    /// <summary>Draws <paramref name="level"/>, whose values are <paramref name="values"/>[start..end).</summary>
    public void UpdateUi(int level, int[] _proTypes, int[] values, int start, int end, int maxLevel)
    {
        lblLv.Text = $"{level}";
        obj.Active = level == 0 || level > maxLevel;
        if (isAfter)
            lvObj.Active = level <= maxLevel;
        bool shows = level != 0 && level <= maxLevel;
        for (int j = 0; j < Lines; j++)
        {
            bool line = shows && start + j < end && j < _proTypes.Length && start + j < values.Length;
            proTypes[j].Text = line ? Utils.GetProTypeDesc((ENUM_EQUIPATT)_proTypes[j]) : "";
            proValues[j].Text = line ? $"+{values[start + j]}" : "";
        }
    }
}
