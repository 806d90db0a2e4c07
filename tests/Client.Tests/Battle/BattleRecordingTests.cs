/*
 * Stores battle records as a kind plus text, reads them back and checks that the values survive.
 * It also checks what Init empties in a live and in a stored battle.
 */
using Lanternfall.Rules.Battles;

namespace Lanternfall.Client.Tests;

public sealed class BattleRecordingTests
{
    [Fact]
    public void A_record_is_stored_as_its_kind_and_text_and_a_kind_that_cannot_be_stored_reads_as_nothing()
    {
        var saved = BattleFakeManage.ChangeOutBaseToOutSaveBase(new OutRoleDeath { roleIndex = 3, time = 1500 });
        Assert.Equal(OutType.OutRoleDeath, saved.eOutType);
        var back = Assert.IsType<OutRoleDeath>(BattleFakeManage.ChangeOutSaveToOutBaseBase(saved));
        Assert.Equal((3, 1500L), (back.roleIndex, back.time));

        // This kind comes back as null instead of throwing, so a reader of stored steps has to
        // handle null.
        Assert.Null(BattleFakeManage.ChangeOutSaveToOutBaseBase(new(OutType.OutRelaseBullet, "")));
    }

    [Fact]
    public void A_whole_battle_and_a_stored_battle_empty_their_steps_on_init()
    {
        BattleAllData all = new();
        all.m_listAllStepData.Add(new());
        all.m_mapRoleGroup[0] = true;
        all.Init();
        Assert.Empty(all.m_listAllStepData);
        Assert.Empty(all.m_mapRoleGroup);

        BattleSaveData saved = new([new(1, 1, 0, 0, BattleFlowSwitchType.NoFlowSwitch, [])], new() { [9] = false });
        saved.Init();
        Assert.Empty(saved.listAllStepData);
        // Init keeps the group map of a stored battle, while the live battle's Init above clears
        // both collections.
        Assert.Single(saved.mapRoleGroup);
    }
}
