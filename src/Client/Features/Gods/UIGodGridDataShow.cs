/*
 * Sums the bonuses of the lineup in GameData's temporary grid array each time the panel is shown,
 * and writes them into three groups of labels. Beast slots feed two sums, the talents' properties
 * and the beasts' own final strength, while aid slots feed a third. All three sums share one
 * property numbering, which BonusRows maps to the rows of the talent and aid groups. Share and
 * Show then turn the sums into text, so rounding happens once, after adding.
 */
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
    /// <summary>
    /// Length of each sum, so the valid property indexes are 0 to 12. A property list from the grid
    /// data that is longer than this would run past the array and throw.
    /// </summary>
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
    /// <summary>
    /// Like the labels below, it is searched for by its path at the first read and then kept.
    /// </summary>
    private Label m_ap => field ??= Child<Label>(Strength + "ap/text");
    private Label m_hp => field ??= Child<Label>(Strength + "hp/text");
    private Label m_dpp => field ??= Child<Label>(Strength + "dpp/text");
    private Label m_dmp => field ??= Child<Label>(Strength + "dmp/text");
    private Label m_ap1 => field ??= Child<Label>(Talents + "ap/Label");
    private Label m_hp1 => field ??= Child<Label>(Talents + "hp/Label");
    private Label m_dpp1 => field ??= Child<Label>(Talents + "dpp/Label");
    private Label m_dmp1 => field ??= Child<Label>(Talents + "dmp/Label");
    private Label m_cp1 => field ??= Child<Label>(Talents + "cp/Label");
    private Label m_dcp1 => field ??= Child<Label>(Talents + "dcp/Label");
    private Label m_tp1 => field ??= Child<Label>(Talents + "tp/Label");
    private Label m_dtp1 => field ??= Child<Label>(Talents + "dtp/Label");
    private Label m_initEp1 => field ??= Child<Label>(Talents + "initEnergy/Label");
    private Label m_er1 => field ??= Child<Label>(Talents + "EnergyRecover/Label");
    private Label m_eblood1 => field ??= Child<Label>(Talents + "EnergyBlood/Label");
    private Label m_sp1 => field ??= Child<Label>(Talents + "sp/Label");
    private Label m_ap2 => field ??= Child<Label>(Aids + "ap/Label");
    private Label m_hp2 => field ??= Child<Label>(Aids + "hp/Label");
    private Label m_dpp2 => field ??= Child<Label>(Aids + "dpp/Label");
    private Label m_dmp2 => field ??= Child<Label>(Aids + "dmp/Label");
    private Label m_cp2 => field ??= Child<Label>(Aids + "cp/Label");
    private Label m_dcp2 => field ??= Child<Label>(Aids + "dcp/Label");
    private Label m_tp2 => field ??= Child<Label>(Aids + "tp/Label");
    private Label m_dtp2 => field ??= Child<Label>(Aids + "dtp/Label");
    private Label m_initEp2 => field ??= Child<Label>(Aids + "initEnergy/Label");
    private Label m_er2 => field ??= Child<Label>(Aids + "EnergyRecover/Label");
    private Label m_eblood2 => field ??= Child<Label>(Aids + "EnergyBlood/Label");
    private Label m_sp2 => field ??= Child<Label>(Aids + "sp/Label");

    /// <summary>The talents' labels, in the order of <see cref="BonusRows"/>.</summary>
    private Label[] TalentLabels =>
        [m_ap1, m_hp1, m_dpp1, m_dmp1, m_cp1, m_dcp1, m_tp1, m_dtp1, m_initEp1, m_er1, m_eblood1, m_sp1];

    /// <summary>The aids' labels, in the same order.</summary>
    private Label[] AidLabels =>
        [m_ap2, m_hp2, m_dpp2, m_dmp2, m_cp2, m_dcp2, m_tp2, m_dtp2, m_initEp2, m_er2, m_eblood2, m_sp2];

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
        // New arrays at each showing, so that nothing from an earlier lineup is carried over.
        int[] talents = new int[Properties];
        int[] strength = new int[Properties];
        float[] aid = new float[Properties];
        var lineup = GameData.Ins.m_gridTempArr;
        var grids = DataManager.getGridData();
        // Slots 6 to 10 hold beasts. The second test lets a shorter lineup array end the loop
        // early, and an id of 0 marks an empty slot.
        for (int slot = FirstGodSlot; slot <= LastGodSlot && slot < lineup.Length; slot++)
        {
            if (lineup[slot] == 0)
                continue;
            // The talents count even when no owned card is found for the id; the strength below
            // needs the card. Its four values must stay in the order attack, physical defense,
            // magic defense, HP, because their places are the property indexes 0 to 3 read further
            // down.
            AddTo(talents, grids.getGodAllProperty(lineup[slot]));
            if (CardList.me.GetSingleGodCard(lineup[slot])?.data is { } god)
                AddTo(strength, [god.FinalAttack, god.FinalPhysicalDefense, god.FinalMagicDefense, god.FinalHp]);
        }
        // Every slot from 11 to the end of the array is an aid's. These sums are floats, so
        // fractions from several heroes add up before Show cuts them.
        for (int slot = FirstAidSlot; slot < lineup.Length; slot++)
            if (lineup[slot] != 0)
                foreach (var (i, value) in grids.getAidHeroProperty(lineup[slot]).Index())
                    aid[i] += value;

        // The share is taken of the sum, not of each beast: attacks of 1010 and 1015 give 2025 and
        // show 101, where two separate shares would be cut to 50 each and show 100.
        m_ap.Text = Share(strength[0]);
        m_hp.Text = Share(strength[3]);
        m_dpp.Text = Share(strength[1]);
        m_dmp.Text = Share(strength[2]);
        foreach (var (i, row) in BonusRows.Index())
        {
            // Here i is the row's place, shared by BonusRows and both label arrays, while
            // row.Index picks the property: row 1 is "hp" and reads property 3. For "cp", a talent
            // sum of 1250 is divided to 12.5 and shows "12.50%"; an aid sum of 12.5 shows the same
            // undivided.
            TalentLabels[i].Text = Show(talents[row.Index] / (row.IsPercent ? 100f : 1), row.IsPercent);
            AidLabels[i].Text = Show(aid[row.Index], row.IsPercent);
        }
    }

    /// <summary>
    /// Adds by position. A list shorter than the sum leaves the remaining entries as they were, as
    /// the four strength values do.
    /// </summary>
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
