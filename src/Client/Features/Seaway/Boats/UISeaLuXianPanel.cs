/*
 * Lets the player pick one of three routes and who escorts the boat, and marks who holds each of
 * the nine islands on the way. The choice lives in seawayid, which RefreshLuXian keeps in step
 * with the highlighted route. Either escort button sends that route and moves on to its own panel,
 * while the back button returns to the ship panel without sending one. Tapping a held island
 * fetches its details first and then opens the tips.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>The route of a voyage, north, middle or south, past the first nine islands, and who guards the boat.</summary>
[Panel(PanelID.SeaLuXian, "UiSeaway/UiSeawaySelectWay")]
public sealed class UISeaLuXianPanel : PanelBase
{
    private const int NoGuild = 515;
    private const int SelfEscort = 1096;
    private const int GuildEscort = 1098;
    private const string Free = "Word/Hai/State004";
    private const string Others = "Word/Hai/State002";
    private const string Guild = "Word/Hai/State003";
    /// <summary>
    /// The order gives each route its number, and the names must match the child objects, since
    /// both the lookups and the click handler use them.
    /// </summary>
    private static readonly string[] Routes = ["Bei", "Zhong", "Nan"];
    private const int RouteIslands = 9;

    /// <summary>
    /// Counts from 0, as an index into Routes; the requests send it plus 1.
    /// </summary>
    private int seawayid;
    private SceneObject[] seawayBtn => field ??= [.. Routes.Select(route => Child($"SelectWay/{route}/Di/Sprite"))];
    private SceneObject[] effects =>
        field ??= [.. Enumerable.Range(1, 3).Select(k => Child($"Dian/Effects/UiSeawaySelectWay{k}"))];
    private SceneObject[] dianParent => field ??= [.. Enumerable.Range(1, 3).Select(k => Child($"Dian/{k}"))];
    private Sprite[] StateIcons =>
        field ??= [.. Enumerable.Range(1, RouteIslands).Select(n => Child<Sprite>($"Dao/{n}/State"))];
    private SceneObject labourHuSongBtn => field ??= Child("GongHuiButton");
    private Label lblLabourHuSong => field ??= labourHuSongBtn.Require<Label>("Label");
    private SceneObject myselfHuSongBtn => field ??= Child("ZiJiButton");
    private Label lblHuSong => field ??= myselfHuSongBtn.Require<Label>("Label");

    private static SeawayData Sea => DataManager.getSeawayData();

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        labourHuSongBtn.OnClick(OnLabourHuSongClick);
        myselfHuSongBtn.OnClick(OnMyselfHuSongClick);
        foreach (string route in Routes)
            Child($"SelectWay/{route}").OnClick(OnLuXianBtnClick);
        foreach (int n in Enumerable.Range(1, RouteIslands))
            Child($"Dao/{n}").OnClick(OnClickTips);
        foreach (var effect in effects)
            effect.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        // Each show starts on a random route, 0 to 2 as the upper bound is excluded, and so drops
        // an earlier choice.
        RefreshLuXian(Utils.Chance.Next(0, 3));
        lblHuSong.Text = StringManager.GetById(SelfEscort);
        lblLabourHuSong.Text = StringManager.GetById(GuildEscort);
        string guild = UserData.Player.Labour.Name;
        for (int n = 0; n < RouteIslands; n++)
        {
            var info = Sea.Islands[n].info;
            // An owner pid of 0 means a free island. The length test keeps a player without a
            // guild name from matching an island whose keeper has none either.
            StateIcons[n].SpriteName =
                info.PID == 0 ? Free
                : info.Labour is { Length: > 0 } labour && labour == guild ? Guild
                : Others;
        }
    }

    public void RefreshLuXian(int route)
    {
        seawayid = route;
        // Button mark, effect and dots of a route switch together, so one route at a time is lit.
        for (int i = 0; i < Routes.Length; i++)
            seawayBtn[i].Active = effects[i].Active = dianParent[i].Active = i == route;
    }

    private void OnLuXianBtnClick(SceneObject clicked)
    {
        // An unknown name gives -1 and leaves the current route as it is.
        int route = Array.IndexOf(Routes, clicked.Name);
        if (route >= 0)
            RefreshLuXian(route);
    }

    private void OnMyselfHuSongClick()
    {
        Sea.SendSelectSeawayMsg(seawayid + 1);
        DataManager.getGridData().m_gridType = GridType.EscortShipDefend;
        Game.Open(PanelID.SeaMyBoatDefend);
        Hide();
    }

    private void OnLabourHuSongClick()
    {
        // Guild id 0 means no guild: the message shows, nothing is sent and the panel stays open
        // for the other choice.
        if (UserData.Player.Labour.Id == 0)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoGuild));
            return;
        }
        // The convoy panel is named and opened before the guards and the route are sent, so it is
        // already up when the answers come.
        Sea.showPanelID = PanelID.SeaLabourConvoy;
        Game.Open(PanelID.SeaLabourConvoy);
        Hide();
        Sea.SendLabourGuardsMsg();
        Sea.SendSelectSeawayMsg(seawayid + 1);
    }

    private void OnClickTips(SceneObject clicked)
    {
        // The islands' objects are named 1 to 9 while the list counts from 0, so "5" reads
        // Islands[4]. A free island has no keeper to show and is ignored.
        int number = int.Parse(clicked.Name, CultureInfo.InvariantCulture);
        if (Sea.Islands[number - 1].info.PID == 0)
            return;
        // Registered before the request, so the tips open on the answer and not on the tap.
        Sea.Once(OpenTips);
        Sea.SendGetIslandInfoMsg(number);
    }

    private void OpenTips() => Game.Open(PanelID.SeaSelectWayTips);

    public override void OnCloseBtnClick()
    {
        Hide();
        // Names the ship panel as the current one before opening it, as the guild escort does for
        // the convoy.
        Sea.showPanelID = PanelID.SeaMyShip;
        Game.Open(PanelID.SeaMyShip);
    }
}
