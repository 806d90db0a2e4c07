namespace Lanternfall.Client;

/// <summary>Which tab the equipment growth panel shows.</summary>
public enum UpEquipType
{
    Strength,
    UpStar,
    Refine,
}

/// <summary>
/// The equipment growth panel: the strengthen, star-up and refine tabs of the piece that
/// <see cref="UiEquipStrengthData"/> holds. Its openers load the piece first and set <see cref="mType"/>.
/// </summary>
[Panel(PanelID.EquipUpStar, "UiEquip2/UiEquipUpStar")]
public sealed class UIUpStartEquip : PanelBase
{
    private static readonly (UpEquipType Type, string Child, SystemUnlockType Unlock)[] Tabs =
    [
        (UpEquipType.Strength, "Strength", SystemUnlockType.EquipOpen),
        (UpEquipType.UpStar, "UpStar", SystemUnlockType.EquipStarOpen),
        (UpEquipType.Refine, "JingLian", SystemUnlockType.EquipRefine),
    ];

    /// <summary>The tab it opens on.</summary>
    public static UpEquipType mType;

    private UiEquipStrength StrengthTab => field ??= Child<UiEquipStrength>("Strength");
    private UiCommonEquipUpStar StarTab => field ??= Child<UiCommonEquipUpStar>("UpStar");
    private UiEquipJingLianPanel RefineTab => field ??= Child<UiEquipJingLianPanel>("JingLian");

    /// <summary>Loads a piece and opens the panel on one of its tabs.</summary>
    public static void OpenOn(long pieceId, UpEquipType type)
    {
        DataManager.getEquipStrengthData().InitData(pieceId);
        mType = type;
        Game.Open(PanelID.EquipUpStar);
    }

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonBack");
        foreach (var (type, child, unlock) in Tabs)
            Child($"Tabs/{child}").OnClick(() => OnTabClick(type, unlock));
    }

    protected override void onShow()
    {
        base.onShow();
        ShowTab();
    }

    protected override void onHide()
    {
        StrengthTab.Hide();
        StarTab.Hide();
        RefineTab.Hide();
        base.onHide();
    }

    private void OnTabClick(UpEquipType type, SystemUnlockType unlock)
    {
        if (!Unlocks.Admits(unlock))
            return;
        mType = type;
        ShowTab();
    }

    private void SetToggles()
    {
        foreach (var (type, child, _) in Tabs)
            Child($"Tabs/{child}").Require<Toggle>().Value = type == mType;
    }

    private void ShowTab()
    {
        SetToggles();
        StrengthTab.Hide();
        StarTab.Hide();
        RefineTab.Hide();
        UiCommon shown = mType switch
        {
            UpEquipType.Strength => StrengthTab,
            UpEquipType.UpStar => StarTab,
            _ => RefineTab,
        };
        shown.Show();
    }
}
