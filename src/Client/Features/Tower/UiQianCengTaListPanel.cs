/*
 * Shows the lineups a player can challenge on the current tower floor and starts the chosen fight.
 * Each showing of the panel calls UpdateEnemy, which picks the boss row or the three difficulty
 * rows and hands each its cards. A row draws its cards and works out from the tower's HardMode
 * whether it may be challenged. Its button click reads that stored result, so UpdateShow has to
 * run again whenever HardMode changes.
 */
namespace Lanternfall.Client;

/// <summary>The enemy lineups of the floor now faced: three difficulties, or the master alone on every fifth floor.</summary>
[Panel(PanelID.QianCengTaListPanel, "UiQianCengTa/UIQianCengTaList")]
public sealed class UiQianCengTaListPanel : PanelBase
{
    private QianCengTaListItem[] mItems =>
        field ??= [Row(Child("Easy/JianDan"), 0), Row(Child("Easy/ZhongDeng"), 1), Row(Child("Easy/KunNan"), 2)];
    private QianCengTaListItem BossItem => field ??= Row(Child("Boss/KunNan"), QianCengTaListItem.Boss);
    private SceneObject mEnemyParent => field ??= Child("Easy");
    private SceneObject mBossParent => field ??= Child("Boss");

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        // Reading the property builds the rows now, binding their scene objects and click handlers
        // once; later reads reuse them.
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

    private static QianCengTaListItem Row(SceneObject obj, int type)
    {
        var row = new QianCengTaListItem();
        row.Init(obj, type);
        return row;
    }

    public void UpdateEnemy()
    {
        var lineups = UserData.Player.Tower.EnemyCards;
        var isBoss = DataManager.getQCTdata().GetIsBoss();
        (mBossParent.Active, mEnemyParent.Active) = (isBoss, !isBoss);
        // A boss floor takes its cards from lineup 0, although its row type is 3. A missing lineup
        // arrives as null and leaves the row with its six cells hidden.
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
    /// <summary>
    /// Compared with HardMode, not with a row's type, so sharing the number 3 with Boss is no link
    /// between them.
    /// </summary>
    private const uint AnyDifficulty = 3;

    private readonly UIGrid1Item[] cardItem = new UIGrid1Item[6];
    private SceneObject? obj;
    private SceneObject? suo;
    private Sprite? btnBg;
    private Label? tiaojian;
    private int type;
    private bool isCanClcik = true;

    /// <summary>Binds the row's six stations, its lock and its challenge button; a boss row also its professions.</summary>
    public void Init(SceneObject obj, int type)
    {
        (this.obj, this.type) = (obj, type);
        // Scene names count from 1 and the array from 0: Touxiang1 fills cardItem[0].
        for (var i = 1; i <= cardItem.Length; i++)
        {
            cardItem[i - 1] = obj.Require<UIGrid1Item>($"RenWu/Touxiang{i}/UiGrid1Item");
            cardItem[i - 1].ResetForDrag(false);
        }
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
            // A cell is hidden when the lineup is too short, holds null there, or names a card
            // absent from the table. Later cards keep their own slots.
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
        // With HardMode 1 only difficulty row 1 opens; with 3 all three do. The boss row ignores
        // the mode.
        isCanClcik = type == Boss || mode == AnyDifficulty || mode == type;
        btnBg!.Grey = !isCanClcik;
        suo!.Active = !isCanClcik;
    }

    private void OnTiaoZhanClick()
    {
        // A greyed button still receives clicks, so the refusal happens here.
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
