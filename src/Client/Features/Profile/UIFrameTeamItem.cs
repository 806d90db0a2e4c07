namespace Lanternfall.Client;

/// <summary>One frame of the list: worn, held or still locked.</summary>
public sealed class UIFrameTeamItem : UiCommon
{
    private const int ToUnlock = 828;

    private Sprite m_gFramehead => field ??= Child<Sprite>("Kuang");
    private Sprite m_frameHead => field ??= Child<Sprite>("TouXiang");
    private Label m_lFrameName => field ??= Child<Label>("KuangMing");
    private SceneObject m_gUsedTip => field ??= Child("ShiYongZhong");
    private SceneObject m_gChangeBtn => field ??= Child("Button");
    private SceneObject m_redPointTips => field ??= Child("Button/RedPoint");
    private Label m_lproperty1 => field ??= Child<Label>("ShuXing/ShuXing1");
    private Label m_lproperty2 => field ??= Child<Label>("ShuXing/ShuXing2");
    private Label m_lTips => field ??= Child<Label>("JieSuo");

    private static Achievement Owned => UserData.Player.Achievements;

    public void ShowView(FrameTeamData data)
    {
        m_gFramehead.SpriteName = UserData.me.GetFrameHead(data.Id);
        ParameterDef.SetHeadAtlasAndIcon(m_frameHead, UserData.me.OwnHead);
        m_lFrameName.Text = data.FrameName + TimeSuffix(Owned.Frames.GetValueOrDefault(data.Id));
        Showproperty(data);

        var (isWorn, isHeld) = (UiFrameData.IsWorn(data), UiFrameData.IsHeld(data));
        m_gUsedTip.Active = isWorn;
        m_gChangeBtn.Active = isHeld && !isWorn;
        m_gChangeBtn.OnClick(() => DataManager.getFrameData().SendChangeToServer(data.Id));
        m_redPointTips.Active = !Owned.UsedFramesBit.Get(data.Id);
        m_lTips.Owner.Active = !isHeld;
        m_lTips.Text = data.Desc + StringManager.GetById(ToUnlock);
    }

    private static string TimeSuffix(long time) =>
        time > 0 && ServerTime.Now > time ? $"({Utils.GetTimeDiffFormatString(ServerTime.Now - time)})" : "";

    private void Showproperty(FrameTeamData data)
    {
        var texts = UiFrameData
            .BonusesOf(data)
            .Select(bonus => $"{UserData.me.GetpropertyById(bonus.Property)}+{bonus.Value}")
            .ToList();
        m_lproperty1.Text = texts.ElementAtOrDefault(0) ?? "";
        m_lproperty2.Text = texts.ElementAtOrDefault(1) ?? "";
    }
}
