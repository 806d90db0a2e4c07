namespace Lanternfall.Client;

/// <summary>The stepper that both gift dialogs share: how many boxes to open, of those held.</summary>
internal static class GiftCount
{
    public const int AtLeastOne = 1346;
    public const int NoMore = 1347;
    public const int ChooseHowMany = 1348;

    /// <summary>The stepper's buttons, named "1" to "4" for −1, −10, +1 and +10.</summary>
    public static readonly string[] Buttons =
    [
        "ShuLiang/JianShao/JianYi",
        "ShuLiang/JianShao/JianShi",
        "ShuLiang/ZengJia/JiaYi",
        "ShuLiang/ZengJia/JiaShi",
    ];

    /// <returns>The buttons −1, −10, +1 and +10, renamed "1" to "4".</returns>
    public static SceneObject[] Bind(SceneObject root, Action<string> onStep)
    {
        var buttons = Array.ConvertAll(Buttons, root.Require);
        foreach (var (i, button) in buttons.Index())
        {
            button.Name = $"{i + 1}";
            button.OnClick(() => onStep(button.Name));
        }
        return buttons;
    }

    public static void Tip(int id, params object[] values) =>
        PanelManage.me.ShowCommonTips(
            values.Length == 0 ? StringManager.GetById(id) : StringManager.Format(id, values)
        );

    /// <summary>The two steps down, which both dialogs take alike; null for a step up.</summary>
    public static int? Down(string button, int useCount)
    {
        switch (button)
        {
            case "1" when useCount > 1:
                return useCount - 1;
            case "1":
                Tip(AtLeastOne);
                return useCount;
            case "2":
                return Math.Max(useCount - 10, 1);
            default:
                return null;
        }
    }
}
