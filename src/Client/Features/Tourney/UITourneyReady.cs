/*
 * Runs the screen between finding a rival and the battle. Each showing reads the prepared match
 * from the tourney data, restarts the countdown, and rebuilds the cells of both sides. The order
 * of the player's heroes lives in the shared ReadyCards array, not in the cells, so after a drag
 * the cells and models are simply redrawn from it. The button and the countdown end in the same
 * start method, where m_bIsCanIntobattle lets one request through per showing and also stops the
 * countdown.
 */
using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// Both sides before the fight: names, levels, portraits, three models and three cells each. A drag reorders the
/// player's heroes; the fight starts on the button, or by itself after fifteen seconds.
/// </summary>
[Panel(PanelID.TourneyReadyPanel, "UiTourney/UiTourneyPrepare", "grid/UiGrid1Item")]
public sealed class UITourneyReady : PanelBase
{
    private const int Places = 3;
    private const float CountdownSeconds = 15;
    private const float CellScale = 0.58f;
    private const float NarrowShift = 60;
    private const float ButtonRest = 2;
    private const string SwapSound = "Audios/ui/U_0041";

    private SceneObject CellTemplate => field ??= Template("UiGrid1Item");
    /// <summary>
    /// Indexes 0 to 2 are the player's models and 3 to 5 the rival's, so the rival's hero i stands
    /// at Places + i.
    /// </summary>
    private UiTourneyModel[] m_models =>
        field ??= [
            .. Enumerable.Range(1, Places).Select(n => Child<UiTourneyModel>($"AnchorLeft/model/UiModel_{n}")),
            .. Enumerable.Range(4, Places).Select(n => Child<UiTourneyModel>($"AnchorRight/model/UiModel_{n}")),
        ];
    private SceneObject SelfContent => field ??= Child("AnchorLeft/WoFang/ZhenRong");
    private SceneObject TargetContent => field ??= Child("AnchorRight/DiFang/ZhenRong");
    private SceneObject[] SelfUpGridCardPos =>
        field ??= [.. Enumerable.Range(1, Places).Select(n => Child($"AnchorLeft/WoFang/ZhenRong/{n}"))];
    private SceneObject[] TargetUpGridCardPos =>
        field ??= [.. Enumerable.Range(1, Places).Select(n => Child($"AnchorRight/DiFang/ZhenRong/{n}"))];
    private SceneObject pDragContain => field ??= Child("DragAndDropPanel");
    private Label m_countDown => field ??= Child<Label>("Time/Num");
    private Label SelfName => field ??= Child<Label>("AnchorLeft/WoFang/Name");
    private Label SelfLevel => field ??= Child<Label>("AnchorLeft/WoFang/Lv");
    private Sprite SelfHead => field ??= Child<Sprite>("AnchorLeft/WoFang/TouXiang/Icon");
    private Sprite SelfHeadBox => field ??= Child<Sprite>("AnchorLeft/WoFang/TouXiang/Kuang");
    private Label TargetName => field ??= Child<Label>("AnchorRight/DiFang/Name");
    private Label TargetLevel => field ??= Child<Label>("AnchorRight/DiFang/Lv");
    private Sprite TargetHead => field ??= Child<Sprite>("AnchorRight/DiFang/TouXiang/Icon");
    private Sprite TargetHeadBox => field ??= Child<Sprite>("AnchorRight/DiFang/TouXiang/Kuang");
    private SceneObject m_objKaiShiButton => field ??= Child("KaiShiButton");
    private ClickArea m_colliderKaishi => field ??= Child<ClickArea>("KaiShiButton");

    private readonly List<UIGrid1Item> SelfUpGridCard = [];
    private readonly List<UIGrid1Item> TargetUpGridCard = [];

    public float StartCountDownTime { get; private set; }

    /// <summary>The fight has been asked for since the panel showed.</summary>
    public bool m_bIsCanIntobattle { get; private set; }

    /// <summary>
    /// Read anew at each use, because the tourney data replaces its ready record with every reply.
    /// </summary>
    private static UiTourneyData Model => DataManager.getTourneyData();
    /// <summary>
    /// Hero ids by place; 0 marks an empty place.
    /// </summary>
    private static int[] ReadyCards => UiTourneyData.GetTourneyData.ReadyCards;

    protected override void Initimp()
    {
        // On other screen shapes the left groups move 60 further left and the right groups 60
        // further right. The shift is added to the present position, so it belongs in the one-time
        // setup: run at each showing, it would push the groups out further every time.
        if (!ParameterDef.IsNormalScreen())
        {
            foreach (var path in (string[])["AnchorLeft/model", "AnchorLeft/WoFang/ShuZi", "AnchorLeft/TuPian"])
                Shift(path, -NarrowShift);
            foreach (var path in (string[])["AnchorRight/model", "AnchorRight/ShuZi", "AnchorRight/TuPian"])
                Shift(path, NarrowShift);
        }
        m_objKaiShiButton.OnClick(OnStartFightHandle);
        GlobalEventSet.SubscribeEvent(eEventType.GridDragDrop, OnGridDrogLaterUpdate);

        void Shift(string path, float by)
        {
            if (Root.Find(path) is { } group)
                group.LocalPosition += new Vector3(by, 0, 0);
        }
    }

    protected override void onShow()
    {
        base.onShow();
        // Cleared at each showing; left set from an earlier fight, it would keep both the
        // countdown and the button from starting this one.
        m_bIsCanIntobattle = false;
        Raise(pDragContain);
        // Clears whatever an earlier drag left in the drag layer.
        ParameterDef.RemoveChildrenNodes(pDragContain);
        StartCountDownTime = Clock.UnscaledTime;
        var ready = Model.mTourneyReadyData;
        ShowOwnModels();
        for (var i = 0; i < Places; i++)
        {
            if (ready.PvpCache.Target.ElementAtOrDefault(i) is { } rival)
                m_models[Places + i].SwitchModel(GetServerCardModelName(rival));
        }

        var user = UserData.Player.User;
        SelfName.Text = user.Nick;
        SelfLevel.Text = "Lv." + UserData.Player.TeamLevel;
        ParameterDef.SetHeadAtlasAndIcon(SelfHead, UserData.me.GetHeadPort());
        SelfHeadBox.SpriteName = UserData.me.GetFrameHead(user.Frame);
        TargetName.Text = ready.Target.Nick;
        TargetLevel.Text = "Lv." + ready.Target.Level;
        ParameterDef.SetHeadAtlasAndIcon(TargetHead, UserData.me.GetHeadPort(ready.Target.Head));
        TargetHeadBox.SpriteName = UserData.me.GetFrameHead(ready.Target.Frame);

        // Building comes before filling: the fill walks the list of cells made here and requires
        // the drag component that the build adds to each.
        BuildOwnCells();
        FillOwnCells();
        BuildRivalCells(ready);
        // The last start request disabled the button.
        m_colliderKaishi.Enabled = true;

        // Both sides' faces and cards are new to the stage each time: painted on other threads, side by side.
        UiRoot.PrepareArt(Root);
    }

    public override void update()
    {
        // Once the fight is asked for, the number stays as it was last written.
        if (m_bIsCanIntobattle)
            return;
        // Rounds the remaining time to whole seconds: 3.4 seconds in, 11.6 remain and 12 is shown.
        // A half goes to the even number, so 0.5 remaining becomes 0 and the fight starts about
        // 14.5 seconds after the panel showed.
        var left = (int)
            Math.Round(CountdownSeconds - (Clock.UnscaledTime - StartCountDownTime), MidpointRounding.ToEven);
        if (left < 1)
        {
            // Sets the flag that the check above reads, so this branch runs once per showing.
            OnStartFightHandle();
            m_countDown.Text = "0" + left;
        }
        else
            m_countDown.Text = left <= 9 ? "0" + left : $"{left}";
    }

    /// <summary>The model of a rival's hero, from its card's row.</summary>
    public static string GetServerCardModelName(BattleServerCard card) =>
        Table<CardTableData>.me.GetById(card.Id) is { } row ? CardArt.GetCardModelName(row.Id, row.ModelName[0]) : "";

    /// <summary>
    /// Follows the present order of ReadyCards, which is why a drag calls it again.
    /// </summary>
    private void ShowOwnModels()
    {
        for (var i = 0; i < Places; i++)
        {
            if (CardList.me.GetSingleCard(ReadyCards[i]) is { } hero)
                m_models[i].SwitchModel(hero.GetModelName());
        }
    }

    private void BuildOwnCells()
    {
        // The list holds only the cells of the present showing, in place order; the old objects
        // are destroyed before it is emptied, while it still leads to them.
        SelfUpGridCard.ForEach(cell => cell.Owner.Destroy());
        SelfUpGridCard.Clear();
        for (var i = 0; i < Places; i++)
        {
            var cell = NewCell(SelfContent, SelfUpGridCardPos[i], "herocard" + i);
            // The drop and drag components are added here and not in the shared cell method, so
            // the rival's cells get neither.
            cell.Owner.Add<DropSlot>();
            cell.Owner.Add<UiTourneyGridDragDropItem>().IsClick = true;
            SelfUpGridCard.Add(cell);
        }
    }

    /// <summary>Draws the player's three in their present order.</summary>
    private void FillOwnCells()
    {
        foreach (var (i, cell) in SelfUpGridCard.Index())
        {
            var drag = cell.Owner.Require<UiTourneyGridDragDropItem>();
            // The cell's id is the place, 0 to 2, not the hero's id. A place without a hero loses
            // its card and can't be dragged.
            if (CardList.me.GetSingleCard(ReadyCards[i]) is { } hero)
            {
                (cell.id, drag.IsDragDrop, cell.Card) = (i, true, hero);
                cell.SetShow(hero, isShowTuiJian: false, isShowName: true);
            }
            else
            {
                (drag.IsDragDrop, cell.Card) = (false, null);
                cell.ResetForDrag();
            }
        }
    }

    private void BuildRivalCells(TourneyReady ready)
    {
        TargetUpGridCard.ForEach(cell => cell.Owner.Destroy());
        TargetUpGridCard.Clear();
        for (var i = 0; i < Places; i++)
        {
            var cell = NewCell(TargetContent, TargetUpGridCardPos[i], "tarHerocard" + i);
            TargetUpGridCard.Add(cell);
            // A rival list shorter than three, a null entry or an id of 0 leaves the cell as it
            // was made: reset and without a card.
            if (ready.PvpCache.Target.ElementAtOrDefault(i) is not { Id: not 0 } rival)
                continue;
            // The rival's hero is not looked up in the player's card list. A card is put together
            // from the values the server sent and the hero's table row, so that the cell can draw
            // it like an own one.
            var shown = new Card
            {
                card = new()
                {
                    Id = rival.Id,
                    Quality = rival.Quality,
                    Star = rival.Star,
                    Level = rival.Level,
                },
                data = Table<CardTableData>.me.Require(rival.Id),
            };
            cell.Card = shown;
            cell.SetShow(shown, isShowTuiJian: false, isShowName: true);
        }
    }

    private UIGrid1Item NewCell(SceneObject row, SceneObject anchor, string name)
    {
        var cell = PanelTools.AddChild(row, CellTemplate).Require<UIGrid1Item>();
        cell.Owner.Name = name;
        cell.Owner.LocalScale = new(CellScale, CellScale, 1);
        // The anchors are children of the same row that the cell is added to, so a local position
        // can be copied as it is.
        cell.Owner.LocalPosition = anchor.LocalPosition;
        cell.ResetForDrag();
        cell.SetCLickBattle(false);
        return cell;
    }

    private bool OnGridDrogLaterUpdate(EventArgs? args)
    {
        // The event can arrive while the panel is hidden, when there is nothing to redraw or
        // sound.
        if (!IsVisible())
            return true;
        // Redraws from ReadyCards, so the new order must already be written there when the event
        // is raised.
        FillOwnCells();
        AudioManager.PlaySound(SwapSound);
        ShowOwnModels();
        return true;
    }

    /// <summary>Asks for the fight once; a refusal brings the player back to the hall.</summary>
    private void OnStartFightHandle()
    {
        // A click and the countdown can both come here; the first sets the flag and the later one
        // returns.
        if (m_bIsCanIntobattle)
            return;
        m_bIsCanIntobattle = true;
        m_colliderKaishi.Enabled = false;
        // The refusal callback is handed on to the battle start; without a refusal this panel does
        // nothing more itself.
        Model.FightToServer(OnRefused);
        Game.Ins.InvokeFun(ResetReadyButtion, ButtonRest);
    }

    /// <summary>
    /// Only the button's click area comes back. The flag stays set until the next showing, so a
    /// further press sends no second request.
    /// </summary>
    private void ResetReadyButtion() => m_colliderKaishi.Enabled = true;

    private void OnRefused()
    {
        Hide();
        Game.Open(PanelID.TourneyMainPanel);
    }
}
