namespace Lanternfall.Client;

/// <summary>
/// A row of the mines' details: the holder's name, level, power, glory and state beside the head. The mine list
/// brings none of these yet, so the row keeps its template's words.
/// </summary>
public sealed class MineInfoItem : UiCommon
{
    public Label Name => field ??= Child<Label>("Name");
    public Label Level => field ??= Child<Label>("Level/Num");
    public Label Power => field ??= Child<Label>("ZhanDouLi/Num");
    public Label RongYuZhi => field ??= Child<Label>("RongYuZhi/WoFang/Num");
    public Label ZhuangTai => field ??= Child<Label>("ZhuangTai");
    public Sprite HeadBg => field ??= Child<Sprite>("TouXiang/Di");
    public Sprite HeadIcon => field ??= Child<Sprite>("TouXiang/Tu");
    public Sprite HeadFrame => field ??= Child<Sprite>("TouXiang/Kuang");

    protected override void Init() { }
}
