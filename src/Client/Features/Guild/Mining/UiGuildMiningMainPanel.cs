namespace Lanternfall.Client;

/// <summary>The guild mining screen: a page of mine slots, and the ways to the mode's panels.</summary>
[Panel(PanelID.GuildMiningMain, "UiHomeFight/UiHomeFightMain", "UiHomeFight/UiHomeFightMainItem")]
public sealed class UiGuildMiningMainPanel : PanelBase
{
    private const string SearchAsk = "需要搜索入侵对象吗？";

    private SceneObject SlotTemplate => field ??= Template("UiHomeFightMainItem");
    private SceneObject leftBtn => field ??= Child("LeftOrRightBtn/LeftClick");
    private SceneObject rightBtn => field ??= Child("LeftOrRightBtn/RightClick");
    private SceneObject[] SlotPlaces =>
        field ??= [.. Enumerable.Range(0, GuildMiningData.MAX_ITEM_NUM).Select(i => Child($"MineItemParent/Mine{i}"))];

    // The guild's name, its server and its glory: found, and filled by nothing the mine list brings yet.
    private Label lblLabourName => field ??= Child<Label>("TopXinXi/XinXi/MingCheng");
    private Label lblServerId => field ??= Child<Label>("TopXinXi/XinXi/FuWuQi/FuWuQi");
    private Label lblGloryValue => field ??= Child<Label>("TopXinXi/XinXi/Panel/Num");

    private readonly GuildMiningItem[] m_GuildItems = new GuildMiningItem[GuildMiningData.MAX_ITEM_NUM];

    private static GuildMiningData Model => DataManager.getGuildMiningData();

    public IReadOnlyList<GuildMiningItem> Slots => m_GuildItems;

    /// <summary>The developer's way in: every panel away, the list asked for, the screen opened.</summary>
    public static void OpenShortcut()
    {
        PanelManage.me.HideAll();
        Model.SendGetListData();
        Game.Open(PanelID.GuildMiningMain);
    }

    protected override void Initimp()
    {
        for (int i = 0; i < m_GuildItems.Length; i++)
        {
            var slot = SlotTemplate.Copy(SlotPlaces[i]);
            slot.LocalPosition = Vector3.Zero;
            (m_GuildItems[i] = new()).Init(slot);
        }
        leftBtn.OnClick(() => Model.ChangePage(true));
        rightBtn.OnClick(() => Model.ChangePage(false));
        Child("UnderXinXi/BuZhen").OnClick(OnLineup);
        Child("UnderXinXi/NuLi").OnClick(() => Game.Open(PanelID.GuildMineSlave));
        Child("UnderXinXi/XiangQing").OnClick(() => Game.Open(PanelID.GuildMineInfo));
        Child("UnderXinXi/DiDuiGongHui").OnClick(() => Game.Open(PanelID.GuildMineHostileForces));
        Child("UnderXinXi/Shop").OnClick(OnShop);
        Child("ZhanJi").OnClick(() => Game.Open(PanelID.GuildMineRecord));
        Child("SouSuo").OnClick(() => PanelManage.me.ShowCommonTips_3(SearchAsk, ErrorID.Def, Model.SendSearchMsg));
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
    }

    /// <summary>Writes the guild's name over the page; nothing asks for it yet.</summary>
    public void UpdateLabourInfo() => lblLabourName.Text = UserData.Player.Labour.Name;

    protected override void onShow()
    {
        base.onShow();
        Model.UpdateMineDatas();
    }

    /// <summary>The way back always leaves, whether or not the player has a guild.</summary>
    public override void OnCloseBtnClick()
    {
        if (Model.IsMyLabourMine)
            Debuger.Log("回到本公会");
        base.OnCloseBtnClick();
    }

    public void UpdateMiningItem(List<MineItemData> _listDatas)
    {
        for (int i = 0; i < m_GuildItems.Length; i++)
        {
            bool shows = i < _listDatas.Count;
            m_GuildItems[i].SetAction(shows);
            if (shows)
                m_GuildItems[i].UpdateInfo(_listDatas[i]);
        }
    }

    private void OnLineup()
    {
        Hide();
        DataManager.getGridData().m_gridType = GridType.GuildMineGridDefend;
        Game.Open(PanelID.GuildMineGridDefend);
    }

    /// <summary>Opens the mines' shop over this screen; a refused open leaves the mines showing.</summary>
    private void OnShop() => DataManager.getShopDataManager().OpenShop(NewShopType.GuildMine);
}
