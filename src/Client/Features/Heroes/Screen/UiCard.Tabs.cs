using static Lanternfall.Client.UiCardData;

namespace Lanternfall.Client;

/// <summary>The skill tab's countdown, which the hero screen drives each frame while that tab shows.</summary>
public interface ISkillPointClock
{
    void RefreshSkillPointTime();
}

public sealed partial class UiCard
{
    /// <summary>
    /// The right-hand area: each tab and the child of the template that carries its view, a <see cref="UiCommon"/>.
    /// A tab whose child the template lacks has no view: its button logs the fault and tells the player. QualityArea
    /// has none.
    /// </summary>
    private static readonly (Tab Tab, string Child)[] SubViews =
    [
        (Tab.SkillArea, "UiCardSkill"),
        (Tab.GrowUpArea, "UiCardProperty"),
        (Tab.EquipArea, "UiCardEquipMain"),
        (Tab.EquipChangeArea, "UiCardEquip2"),
        (Tab.TeZhiArea, "UiCardFeature"),
        (Tab.PropertyShowArea, "UiCardShuXing"),
        (Tab.Cultivate, "UiPeiYang"),
    ];

    /// <summary>The view of each tab that has one.</summary>
    public readonly Dictionary<Tab, UiCommon> panels = [];

    public bool HasView(Tab tab) => panels.ContainsKey(tab);

    /// <summary>The view of a tab as the type that a caller knows it by, or null.</summary>
    public T? SubView<T>(Tab tab)
        where T : class => panels.GetValueOrDefault(tab) as T;

    /// <summary>The skill page.</summary>
    public UiCardSkill? uiCardSkill => SubView<UiCardSkill>(Tab.SkillArea);

    /// <summary>The equipment list.</summary>
    public UICardEquipMain? uiCardEquip => SubView<UICardEquipMain>(Tab.EquipArea);

    /// <summary>The view that changes one piece of equipment.</summary>
    public UIChangeEquipment? uiCardEquipChange => SubView<UIChangeEquipment>(Tab.EquipChangeArea);

    /// <summary>The traits page.</summary>
    public UICardTeZhi? uiCardTeZhi => SubView<UICardTeZhi>(Tab.TeZhiArea);

    /// <summary>The training page.</summary>
    public UiChallengePanel? uiCardPeiYangComm => SubView<UiChallengePanel>(Tab.Cultivate);

    /// <summary>Hides every view and shows the current tab's, then the growth tab's red point.</summary>
    public void UpdataRightUI()
    {
        foreach (var view in panels.Values)
            view.Hide();
        panels.GetValueOrDefault(Screen.tab)?.Show();
        uiCardTab.setBtnShowRedPointStatue(
            UiCardTab.Growth,
            DataManager.getUiCardAdvancedData().CheckRedPoint(Screen.card, UiAdvancedType.Null)
        );
    }

    private void BuildPanels()
    {
        panels.Clear();
        foreach (var (tab, child) in SubViews)
            if (Root.Find<UiCommon>(child) is { } view)
                panels[tab] = view;
    }
}
