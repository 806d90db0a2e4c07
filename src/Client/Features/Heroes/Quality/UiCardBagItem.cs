namespace Lanternfall.Client;

/// <summary>One material of a quality step: its icon and the count held against the count needed, red while short.</summary>
public sealed class UiCardBagItem : Behaviour
{
    private const int NotEnough = 124;

    /// <summary>The material's place among the step's needs, set in the template.</summary>
    public int pos;

    private Sprite lpIcon => field ??= Owner.Require<Sprite>("Icon");
    private Label lbItemNum => field ??= Owner.Require<Label>("Num");
    private Label lbCondition => field ??= Owner.Require<Label>("Condition");

    protected override void OnCreate()
    {
        _ = (lpIcon, lbItemNum, lbCondition);
        UpdateUi();
    }

    public void UpdateUi()
    {
        var entry = UiCardData.me.qualityArea.needItems.ElementAtOrDefault(pos);
        Owner.Active = entry?.item is not null;
        if (entry?.item is not { } item)
            return;
        ParameterDef.SetItemAtlasAndIcon(lpIcon, item.Icon);
        bool isShort = entry.count < entry.needCount;
        lbItemNum.Color = isShort ? Utils.getRedColor() : Color.White;
        lbCondition.Owner.Active = isShort;
        if (isShort)
            (lbCondition.Text, lbCondition.Color) = (StringManager.GetById(NotEnough), Utils.getRedColor());
        lbItemNum.Text = $"{entry.count}/{entry.needCount}";
    }
}
