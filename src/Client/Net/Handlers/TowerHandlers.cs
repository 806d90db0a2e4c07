/*
 * Copies tower messages into Player.Tower, and the ranking and box data into a separate object of
 * DataManager. OnTower replaces the whole Tower, while the other handlers set fields of the
 * current one, so what they set there lasts only until the next full message. OnNewFloor stores a
 * floor's enemies, and OnFightEnded records a result against them.
 */
namespace Lanternfall.Client;

internal sealed class TowerHandlers : DataTrigger
{
    /// <summary>
    /// Read through Player at each use, since OnTower swaps the object and a stored reference would
    /// go stale.
    /// </summary>
    private static Tower Tower => Player.Tower;

    protected override void Register()
    {
        On<TowerInfo>(MsgId.ACK_TOWER_INFO, OnTower);
        On<NewTower>(MsgId.ACK_NEW_TOWER, OnNewFloor);
        On<TowerStop>(MsgId.ACK_TOWER_STOP, OnFightEnded);
        On<EmbattleS>(MsgId.ACK_TOWER_EMBATTLE, m => Tower.Embattle = Present(m.Embattle));
        On<TowerBox>(MsgId.ACK_TOWER_BOX, OnBox);
        On<Net.TowerStepReward>(MsgId.ACK_TOWER_STEPREWARD, m => Tower.stepLog.Set(m.Bit));
        // This and the rank below are kept outside Player.Tower, so a new ACK_TOWER_INFO does not
        // replace them.
        On<TowerTopList>(MsgId.ACK_TOWER_TOPDATA, m => DataManager.getQCTdata().topData = m.Data);
        On<TowerSelfFrank>(MsgId.ACK_TOWER_RANKREWARD, m => DataManager.getQCTdata().mIndex = m.Index);

        On<TowerBuff>(MsgId.ACK_TOWER_BUFF, OnBuffBought);
        On<TowerBuffCan>(MsgId.ACK_TOWER_BUFFCANCEL, m => Tower.BuffCancel = m.Status);
        On<BuffInfo>(MsgId.ACK_TOWER_BUFFINFO, m => (Tower.Buff, Tower.SweepBuffIndex) = (m.Ids, m.Index));

        On<TowerSweepDone>(MsgId.ACK_TOWER_SWEEPDONE, OnSwept);
        On<SweepBoxDone>(
            MsgId.ACK_TOWER_SWEEPBOXDONE,
            m => (Tower.SweepBoxDone, Tower.SweepDiamondBox) = (m.Status, m.Num)
        );
        On<SweepDone>(MsgId.ACK_TOWER_SWEEPBUFFDONE, m => Tower.SweepBuffDone = m.Status);
    }

    private static void OnTower(TowerInfo message)
    {
        Player.Tower = Present(message.Tower);
        UserData.me.SerializationTowerToBytes();
    }

    private static void OnNewFloor(NewTower floor)
    {
        Tower.OneceProgress = floor.Progress;
        Tower.EnemyCards = floor.CardS;
        Tower.EnemyCardsInfo = floor.CardsInfo;
        Tower.HardMode = floor.HardMode;
        Tower.OnlyProf = floor.Prof;
    }

    /// <summary>
    /// A reset result changes nothing. A win stores the outcome but leaves the enemies and HardMode
    /// as they are, for OnNewFloor to set.
    /// </summary>
    private static void OnFightEnded(TowerStop result)
    {
        if (result.Reset)
            return;
        Tower.PreviousResult = result.Win;
        Tower.OneceGetStar = result.Star;
        Tower.OneceProgress = result.Progress;
        Tower.CardsInfo = result.CardsInfo;
        if (result.Win)
            return;

        // After a loss only the entry at this index is updated, and the other enemies keep theirs.
        // An index past the array's end is skipped.
        var enemy = BattleTargets.TowerEnemyOnFloor;
        if (enemy < Tower.EnemyCardsInfo.Length)
            Tower.EnemyCardsInfo[enemy] = result.ECardsInfo;
        Tower.HardMode = result.HardMode;
    }

    private static void OnBox(TowerBox box)
    {
        Tower.FreeBox = box.FreeBox;
        var tower = DataManager.getQCTdata();
        tower.needDiaond = box.DiamondBox;
        // Goes up by one for each box message, rather than being read from it.
        tower.boxTimes++;
    }

    /// <summary>
    /// ACK_TOWER_BUFFINFO writes Buff too, so the later of the two messages wins.
    /// </summary>
    private static void OnBuffBought(TowerBuff buff) =>
        (Tower.CommonProp, Tower.Buff, Tower.ConsumStar) = (buff.CommonProp, buff.IdStatus, buff.Consume);

    private static void OnSwept(TowerSweepDone sweep) =>
        (Tower.SweepDone, Tower.SweepBoxMax, Tower.SweepBuffMax) = (sweep.Status, sweep.MaxBox, sweep.MaxBuff);
}
