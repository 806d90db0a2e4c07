namespace Lanternfall.Client;

/// <summary>The enemy lineups of the floor now faced: three difficulties, or the master alone on every fifth floor.</summary>
[Panel(PanelID.QianCengTaListPanel, "UiQianCengTa/UIQianCengTaList")]
public sealed class UiQianCengTaListPanel : PanelBase
{
    private QianCengTaListItem[] mItems =>
        field ??= [new(Child("Easy/JianDan"), 0), new(Child("Easy/ZhongDeng"), 1), new(Child("Easy/KunNan"), 2)];
    private QianCengTaListItem BossItem => field ??= new(Child("Boss/KunNan"), QianCengTaListItem.Boss);
    private SceneObject mEnemyParent => field ??= Child("Easy");
    private SceneObject mBossParent => field ??= Child("Boss");

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        _ = mItems;
        _ = BossItem;
    }

    protected override void onShow()
    {
        base.onShow();
        UpdateEnemy();
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        Game.Ins.BackJumpInitNull();
        Game.Open(PanelID.QianCengTaPanel);
    }

    public void UpdateEnemy()
    {
        var lineups = UserData.Player.Tower.EnemyCards;
        var isBoss = DataManager.getQCTdata().GetIsBoss();
        (mBossParent.Active, mEnemyParent.Active) = (isBoss, !isBoss);
        if (isBoss)
            BossItem.UpdateShow(lineups.ElementAtOrDefault(0)?.Cards);
        else
            foreach (var (i, item) in mItems.Index())
                item.UpdateShow(lineups.ElementAtOrDefault(i)?.Cards);
    }
}

/// <summary>One enemy lineup on the floor list, with its challenge button.</summary>
public sealed class QianCengTaListItem
{
    public const int Boss = 3;
    private const int Locked = 1024;
    private const uint AnyDifficulty = 3;

    private readonly UIGrid1Item[] cardItem;
    private readonly SceneObject obj;
    private readonly SceneObject suo;
    private readonly Sprite btnBg;
    private readonly Label? tiaojian;
    private readonly int type;
    private bool isCanClcik = true;

    public QianCengTaListItem(SceneObject obj, int type)
    {
        (this.obj, this.type) = (obj, type);
        cardItem = [.. Enumerable.Range(1, 6).Select(i => obj.Require<UIGrid1Item>($"RenWu/Touxiang{i}/UiGrid1Item"))];
        foreach (var cell in cardItem)
            cell.ResetForDrag();
        suo = obj.Require("Lock");
        obj.Require("XiaYiBu").OnClick(OnTiaoZhanClick);
        btnBg = obj.Require<Sprite>("XiaYiBu");
        if (type == Boss)
            tiaojian = obj.Require<Label>("ShuoMing");
    }

    public void UpdateShow(Rules.Messages.Card?[]? _enemy)
    {
        tiaojian?.Text = DataManager.getQCTdata().getType();
        var enemies = _enemy ?? [];
        foreach (var (slot, cell) in cardItem.Index())
        {
            if (
                enemies.ElementAtOrDefault(slot) is not { } enemy
                || Table<CardTableData>.me.GetById(enemy.Id) is not { } row
            )
            {
                cell.Owner.Active = false;
                continue;
            }
            cell.Owner.Active = true;
            cell.SetShow(new Card { data = row, card = enemy }, isShowTuiJian: false);
        }
        var mode = UserData.Player.Tower.HardMode;
        isCanClcik = type == Boss || mode == AnyDifficulty || mode == type;
        btnBg.Grey = !isCanClcik;
        suo.Active = !isCanClcik;
    }

    private void OnTiaoZhanClick()
    {
        if (!isCanClcik)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(Locked));
            return;
        }
        DataManager.getGridData().m_gridType = GridType.ThousandLayersTower;
        Game.Close(PanelID.QianCengTaListPanel);
        Game.Open(PanelID.GridQianCengTa);
        DataManager.getQCTdata().SetEnemyIndex(type);
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_ThousandLayersTower;
    }
}
