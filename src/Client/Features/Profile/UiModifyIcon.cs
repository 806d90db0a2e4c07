namespace Lanternfall.Client;

/// <summary>Lets the keeper wear the portrait of any hero of theirs.</summary>
[Panel(PanelID.TeamNameHeadPanel, "Team/UiModifyIcon", "UiHeadTeamItem")]
public sealed class UiModifyIcon : PanelBase
{
    private SceneObject HeadTemplate => field ??= Template("UiHeadTeamItem");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject mItemGridItem => field ??= Child("ScrollViewBody/ScrollView/Grid");

    public void CreateList()
    {
        var heads = DataManager.getTeamInfoData().GetCanUseHeadList();
        mItemGridItem.Fill<SceneObject, HeadListData>(HeadTemplate, heads, ShowHead);
        mScrollView.ResetPosition();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("ButtonBack");
    }

    protected override void onShow()
    {
        base.onShow();
        CreateList();
    }

    private static void ShowHead(SceneObject cell, HeadListData head)
    {
        cell.Name = $"{head.id}";
        cell.Require<Sprite>("TouXiang").SpriteName = head.icon;
        cell.Require("Worn").Active = head.id == UserData.Player.User.HeadPort;
        cell.OnClick(() => DataManager.getTeamInfoData().ChangeHead(head.id));
    }
}
