using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// What the lineup being edited gains from its beasts and its aids: a share of the beasts' own strength, the talents
/// that they lend, and a share of every aid hero. It only reads.
/// </summary>
[Panel(PanelID.UIGridGodDataShowPanel, "grid/UIGridRule")]
public sealed class UIGodGridDataShow : PanelBase
{
    private const int FirstGodSlot = 6;
    private const int LastGodSlot = 10;
    private const int FirstAidSlot = 11;
    private const float StrengthShare = 0.05f;
    private const int Properties = 13;

    private const string Strength = "ScrollViewBody/ScrollView/Grid/JiaCheng1/";
    private const string Talents = "ScrollViewBody/ScrollView/Grid/JiaCheng2/";
    private const string Aids = "ScrollViewBody/ScrollView/Grid/JiaCheng4/";

    /// <summary>The rows of a bonus group, and the property that each shows, from 0.</summary>
    private static readonly (string Row, int Index, bool IsPercent)[] BonusRows =
    [
        ("ap", 0, false),
        ("hp", 3, false),
        ("dpp", 1, false),
        ("dmp", 2, false),
        ("cp", 5, true),
        ("dcp", 6, true),
        ("tp", 7, false),
        ("dtp", 8, false),
        ("initEnergy", 9, false),
        ("EnergyRecover", 11, false),
        ("EnergyBlood", 10, false),
        ("sp", 4, false),
    ];

    private SceneObject grid => field ??= Child("ScrollViewBody/ScrollView");
    private Label m_ap => field ??= Child<Label>(Strength + "ap/text");
    private Label m_hp => field ??= Child<Label>(Strength + "hp/text");
    private Label m_dpp => field ??= Child<Label>(Strength + "dpp/text");
    private Label m_dmp => field ??= Child<Label>(Strength + "dmp/text");
    private Label[] TalentLabels => field ??= [.. BonusRows.Select(row => Child<Label>($"{Talents}{row.Row}/Label"))];
    private Label[] AidLabels => field ??= [.. BonusRows.Select(row => Child<Label>($"{Aids}{row.Row}/Label"))];

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonClose");
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(grid);
        int[] talents = new int[Properties];
        int[] strength = new int[Properties];
        float[] aid = new float[Properties];
        var lineup = GameData.Ins.m_gridTempArr;
        var grids = DataManager.getGridData();
        for (int slot = FirstGodSlot; slot <= LastGodSlot && slot < lineup.Length; slot++)
        {
            if (lineup[slot] == 0)
                continue;
            AddTo(talents, grids.getGodAllProperty(lineup[slot]));
            if (CardList.me.GetSingleGodCard(lineup[slot])?.data is { } god)
                AddTo(strength, [god.FinalAttack, god.FinalPhysicalDefense, god.FinalMagicDefense, god.FinalHp]);
        }
        for (int slot = FirstAidSlot; slot < lineup.Length; slot++)
            if (lineup[slot] != 0)
                foreach (var (i, value) in grids.getAidHeroProperty(lineup[slot]).Index())
                    aid[i] += value;

        m_ap.Text = Share(strength[0]);
        m_hp.Text = Share(strength[3]);
        m_dpp.Text = Share(strength[1]);
        m_dmp.Text = Share(strength[2]);
        foreach (var (i, row) in BonusRows.Index())
        {
            TalentLabels[i].Text = Show(talents[row.Index] / (row.IsPercent ? 100f : 1), row.IsPercent);
            AidLabels[i].Text = Show(aid[row.Index], row.IsPercent);
        }
    }

    private static void AddTo(int[] sum, IEnumerable<int> values)
    {
        foreach (var (i, value) in values.Index())
            sum[i] += value;
    }

    /// <summary>A twentieth, in single precision and cut to a whole number.</summary>
    private static string Share(int value) => $"{(int)(value * StrengthShare)}";

    /// <summary>A talent's crit is in hundredths of a percent, but a hero's final crit is in percent already.</summary>
    private static string Show(float value, bool isPercent) =>
        isPercent ? value.ToString("0.00", CultureInfo.InvariantCulture) + "%" : $"{(int)value}";
}
