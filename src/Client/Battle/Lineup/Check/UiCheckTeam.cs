using Lanternfall.Client.SLG;
using static Lanternfall.Client.GuideType;

namespace Lanternfall.Client;

/// <summary>The last look before a battle: both sides face to face. Heroes can still be dragged to other positions.</summary>
[Panel(PanelID.GridEnemyCheck, "grid/UiCheckTeam1", UIGridBase.CellTemplate)]
public sealed partial class UiCheckTeam : PanelBase
{
    private const int Positions = 6;
    private const float CellScale = 0.8f;
    private const float RunCellScale = 0.65f;
    private const float RunCellRise = 10;
    private const float RunNameSize = 18;
    private const int Nobody = 93;
    private const int Power = 152;
    private const string Background = "UiTexUseCode/Mission/BgMission";

    private SceneObject m_cardLeftItem => field ??= Template(UIGridBase.CellTemplate);
    private Picture m_tex => field ??= Child<Picture>("BgPic");
    private SceneObject[] UpGridCardPos => field ??= AnchorsOf("ContentList1");
    private SceneObject[] pEnemyGrid => field ??= AnchorsOf("ContentList2");
    private Label m_PlayerFp => field ??= Child<Label>("JiFangZhanLi");
    private Label m_EnemyFb => field ??= Child<Label>("DiFangZhanLi");
    private Label m_PlayerShenShou => field ??= Child<Label>("JiFangShenShou");
    private Label m_EnemyShenShou => field ??= Child<Label>("DiFangShenShou");
    private SceneObject[] EnemySide =>
        field ??= [
            Child("Enemy"),
            Child("ContentList2"),
            Child("DiFangShenShou"),
            Child("DiFangZhanLi"),
            Child("EnemyBeast"),
            // Face to face with nobody, a defence has no versus mark and no lanes to win or lose.
            Child("Versus"),
            Child("JianTou"),
        ];
    private KeZhiControl kezhiContro => field ??= Child<KeZhiControl>("JianTou");
    private SceneObject kezhiObj => field ??= Child("KeZhiXiang");
    private SceneObject m_objKeZhi => field ??= Child("KeZhi");

    /// <summary>The back row's lock, where the template has one.</summary>
    private SceneObject? pBackSuoObj => field ??= Root.FindByName("BackLock");

    /// <summary>The arrows of the three lanes.</summary>
    private readonly kezhiJianTou[] pJiantou = [new(), new(), new()];

    /// <summary>What goes when the panel is closed. The panel itself puts nothing there.</summary>
    private readonly List<SceneObject> pBedeletedObj = [];

    /// <summary>The enemy cells, which go at the next refresh.</summary>
    private readonly List<SceneObject> pBeDeleEnemyObj = [];

    /// <summary>The player's cells, by position.</summary>
    public List<UIGrid1Item> UpGridCard { get; private set; } = [];

    private List<UIGrid1Item> mEnemyItem = [];

    private static UiCheckTeamData Model => DataManager.getCheckTeamData();
    private static GridType Mode => DataManager.getGridData().m_gridType;

    public void GuideUpdate() =>
        GuideManager.me.StartGuide(
            GridRealStartBattle,
            GridGuide2,
            GridGuide21_25,
            GridGuide21_26,
            GridGuide21_30,
            GridGuide5,
            GridGuide6,
            GridRealStartBattle3,
            GridStartBattle4Star,
            GridRealStartBattle5,
            Instance6_76_77
        );

    /// <summary>It stands in for the lineup that hid itself to open it, so its Back leaves both, as a page's does.</summary>
    public override void OnCloseBtnClick() => onClose();

    /// <summary>While the chart shows, Escape puts it away, as a click on it does.</summary>
    public override SceneObject? EscapeTarget => kezhiObj.Active ? kezhiObj : null;

    public void onClose()
    {
        SetChecking(false);
        pBedeletedObj.ForEach(added => added.Destroy());
        pBedeletedObj.Clear();
        Hide();
        Game.GoBack(GetPanelID());
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "BgMission");
        m_clostBtn = Child("AnchorTopLeft/Button_Back");
        m_battle_Btn.OnClick(StartBattle);
        m_objKeZhi.OnClick(ShowKeZhiDe);
        kezhiObj.OnClick(HideKeZhiDe);
        // The chart lies over the whole page, the header and its Back too, so that a click anywhere puts away the chart
        // alone.
        kezhiObj.SiblingIndex = int.MaxValue;
        foreach (var (lane, arrow) in pJiantou.Index())
            arrow.Init(Child($"JianTou/Parent/F{lane + 1}"));
        WhileVisible(eEventType.GridDragDrop, OnGridDrogLaterUpdate);
        WhileVisible(eEventType.GridDragDropStart, OnGridDrag);
        WhileVisible(eEventType.GridDragDropFinish, OnGridDrogFinish);
    }

    protected override void onShow()
    {
        base.onShow();
        HideKeZhiDe();
        Model.Init();
        AwaitStart();
        UpdateCardTeam();
        UpdateEnemyGridUi();
        UpdateShenShouFpLab();
        CheckResTriant();
        GuideUpdate();
        SetLabelShow();
    }

    protected override void onHide()
    {
        SetChecking(false);
        base.onHide();
    }

    private void UpdateCardTeam()
    {
        CheckIsShowLock();
        UpGridCard = NewCells(UpGridCardPos, position => $"checkTeam{position}");
        foreach (var cell in UpGridCard)
        {
            cell.Owner.Add<DropSlot>();
            cell.Owner.Add(new UiGridDragDropItem { IsDragDrop = true });
        }
        ShowUpGridHero();
    }

    private void ShowUpGridHero()
    {
        var lineup = GameData.Ins.m_gridTempArr;
        if (!CarriesWounds)
            TutorialLineup.GuideInstanceUpGridHero(lineup);
        foreach (var cell in UpGridCard)
            Fill(cell, CardList.me.GetSingleCard(lineup[cell.id]), isEnemy: false);
    }

    private void UpdateEnemyGridUi()
    {
        // A defence lineup has nobody to face: only the own side is shown.
        bool hasEnemy = Model.EnemyGrids.Count > 0;
        foreach (var part in EnemySide)
            part.Active = hasEnemy;
        StandOwnSide(alone: !hasEnemy);
        pBeDeleEnemyObj.ForEach(cell => cell.DestroyNow());
        pBeDeleEnemyObj.Clear();
        mEnemyItem = NewCells(pEnemyGrid, position => $"{position + 1}");
        foreach (var cell in mEnemyItem)
        {
            pBeDeleEnemyObj.Add(cell.Owner);
            Fill(cell, Model.GetEnermyCard(cell.id + 1), isEnemy: true);
            if (CarriesWounds && cell.Card is not null)
                cell.Owner.OnPress((_, isDown) => onPressCrusadeItem(cell, isDown));
        }
    }

    /// <summary>
    /// How far each part of the own side moves when it stands alone: the team in the middle of the screen, and its
    /// beast, its power and the button in one row beneath it.
    /// </summary>
    private static readonly (string Path, float Shift)[] AloneShifts =
    [
        ("Own", 275),
        ("ContentList1", 275),
        ("OwnBeast", 165),
        ("JiFangShenShou", 165),
        ("JiFangZhanLi", 165),
        ("StartBattle", 140),
    ];

    /// <summary>Where each part of the own side stands beside an enemy, as the template places it.</summary>
    private Vector3[]? _besideEnemy;

    private void StandOwnSide(bool alone)
    {
        var parts = AloneShifts.Select(part => Child(part.Path)).ToArray();
        _besideEnemy ??= [.. parts.Select(part => part.LocalPosition)];
        foreach (var (i, part) in parts.Index())
            part.LocalPosition = _besideEnemy[i] + new Vector3(alone ? AloneShifts[i].Shift : 0, 0, 0);
    }

    private void UpdateShenShouFpLab()
    {
        var enemyPower = Model.EnemyGrids.Values.Sum(enemy => enemy.card.Fp);
        m_EnemyFb.Text = enemyPower == 0 ? "" : StringManager.GetById(Power) + enemyPower;
        m_PlayerFp.Text = StringManager.GetById(Power) + Model.PlayerFp;
        m_EnemyShenShou.Text = NameOf(Model.GetEnermyCard(UiCheckTeamData.GodKey)?.data);
        m_PlayerShenShou.Text = NameOf(Table<CardTableData>.me.GetById(GameData.Ins.mCurrentGridSelectGodId));

        static string NameOf(CardTableData? god) => god?.CardName ?? StringManager.GetById(Nobody);
    }

    /// <summary>Shows who has the better of whom in each lane: the front hero, or the back one behind an empty front.</summary>
    private void CheckResTriant()
    {
        var positions = new Matchup[Positions];
        var lanes = new Matchup[Matchups.Lanes];
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            var hero = Matchups.Foremost(UpGridCard, lane);
            lanes[lane] = positions[hero.id] = Matchups.Of(hero.Card, Matchups.Foremost(mEnemyItem, lane).Card);
        }
        UpdateKeZi(lanes);
        foreach (var (lane, matchup) in lanes.Index())
            UpdateItemKeZi(lane, matchup);
        kezhiContro.UpdateUi(positions, lanes);
    }

    /// <summary>Clears every mark and arrow.</summary>
    private void UpdateKeZi(IReadOnlyList<Matchup> lanes)
    {
        foreach (var cell in mEnemyItem.Concat(UpGridCard))
            cell.HideKeZhi();
        foreach (var arrow in pJiantou)
            arrow.reset();
    }

    /// <summary>Marks the lane's hero, its arrow and, where the hero is countered, the enemy that counters it.</summary>
    private void UpdateItemKeZi(int lane, Matchup matchup)
    {
        if (matchup == Matchup.Even)
            return;
        var flag = matchup == Matchup.Counters;
        ShowKeZhiJiantou(lane, flag);
        Matchups.Foremost(UpGridCard, lane).ShowKeZi(flag);
        if (!flag)
            mEnemyItem
                .FirstOrDefault(enemy =>
                    (enemy.id == lane || enemy.id == lane + Matchups.Lanes) && enemy.Card is not null
                )
                ?.ShowKeZi(true);
    }

    private void ShowKeZhiJiantou(int lane, bool flag) => pJiantou[lane].UpdateShow(flag);

    private void ShowKeZhiSprite(bool flag) => m_objKeZhi.Active = flag;

    /// <summary>There is no back-row lock to show here.</summary>
    private bool CheckIsShowLock()
    {
        pBackSuoObj?.Active = false;
        return false;
    }

    /// <summary>How a hero of the profession would fare against each enemy position.</summary>
    private List<Matchup> CheckEnmemyTriant(int profession) =>
        mEnemyItem.ConvertAll(enemy =>
            enemy.Card is { } foe ? (Matchup)Matchups.GetIndex(profession, foe.data.CardProf) : Matchup.Even
        );

    /// <summary>While an enemy of the expedition or the tower is held, its tip shows above it.</summary>
    private void onPressCrusadeItem(UIGrid1Item cell, bool pressed)
    {
        if (cell.Card is { } enemy)
            HoldTips.OfHero(enemy.data, enemy.card.Level, cell.Owner, pressed);
    }

    private void ShowKeZhiDe() => kezhiObj.Active = true;

    private void HideKeZhiDe() => kezhiObj.Active = false;

    /// <summary>The marks of the lanes give way, also on the carried copy, to those on the enemies.</summary>
    private void OnGridDrag()
    {
        foreach (var cell in UpGridCard.Concat(DragItem.Layer.GetAllInChildren<UIGrid1Item>()))
            cell.HideKeZhi();
        var profession = GameData.Ins.GridPressItem?.Get<UIGrid1Item>()?.Card?.data.CardProf ?? 0;
        kezhiContro.UpdateDrag(CheckEnmemyTriant(profession));
    }

    private void OnGridDrogFinish() => CheckResTriant();

    private void OnGridDrogLaterUpdate()
    {
        ShowUpGridHero();
        if (!GuideManager.me.StartGuide(GridGuide5, Instance6_76_78))
            GuideManager.me.guidePanel.Hide();
    }

    private void WhileVisible(eEventType type, Action handler) =>
        GlobalEventSet.SubscribeEvent(
            type,
            _ =>
            {
                if (IsVisible())
                    handler();
                return true;
            }
        );

    private SceneObject[] AnchorsOf(string side) =>
        [.. Enumerable.Range(0, Positions).Select(position => Child($"{side}/GridUpItem{position}"))];

    private List<UIGrid1Item> NewCells(SceneObject[] anchors, Func<int, string> nameAt)
    {
        List<UIGrid1Item> cells = [];
        foreach (var (position, anchor) in anchors.Index())
        {
            anchor.Clear();
            var cell = m_cardLeftItem.Copy(anchor).Require<UIGrid1Item>();
            (cell.id, cell.Owner.Name) = (position, nameAt(position));
            // A run's cards, with their health and energy under them, stand smaller and a little higher.
            (cell.Owner.LocalPosition, cell.Owner.LocalScale) = CarriesWounds
                ? (new Vector3(0, RunCellRise, 0), new Vector3(RunCellScale, RunCellScale, 1))
                : (Vector3.Zero, new Vector3(CellScale, CellScale, 1));
            cells.Add(cell);
        }
        return cells;
    }

    /// <summary>Whether health and energy carry over from one battle of the mode to the next.</summary>
    private static bool CarriesWounds => Mode is GridType.CrusadeGrid or GridType.ThousandLayersTower;

    private static void Fill(UIGrid1Item cell, Card? card, bool isEnemy)
    {
        cell.Hold(card);
        if (card is not null && Mode == GridType.CrusadeGrid)
            cell.SetShowForCrusade(card, isEnemy);
        else if (card is not null && Mode == GridType.ThousandLayersTower)
            cell.SetShowForQianCengTa(card, isEnemy);
        // The smaller card of a run keeps its name as large on the screen as the other modes' names.
        if (card is not null && CarriesWounds)
            cell.Owner.Require<Label>("Face/Name").FontSize = RunNameSize;
    }
}
