/*
 * Checks the stage model's arithmetic on stage ids, then calls UpdateReward repeatedly on one
 * model and reads dropitems after each call. The steps depend on order, since the current stage id
 * and the extra drop settings carry over from one to the next.
 */
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

public sealed class StageModelScenarios
{
    [Fact]
    public Task Stage_ids_cross_chapters_and_drops_keep_their_first_source() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var model = DataManager.getInstaceDescData();
            // The first stage, 10101, stays put, while 10201 steps back over the chapter boundary
            // to 10110.
            Assert.Equal([10101, 9999, 10110, 21010], Array.ConvertAll([10101, 9999, 10201, 21101], model.GetPreInsId));
            Assert.Equal([10101, 10201, 12410], Array.ConvertAll([10100, 10110, 12410], model.GetNextInsId));
            // This is a different method from GetNextInsId above: here 20306 already rolls over to
            // 20401, and the last stage, 22406, returns itself.
            Assert.Equal(
                [20101, 20106, 20401, 22406],
                Array.ConvertAll([20000, 20105, 20306, 22406], model.getNextInsId)
            );

            // Lists that stages drop, not the packs and boxes of the bag, which may hold coins.
            var stageLists = Table<InstanceData>.me.GetAllDataList().Select(stage => stage.Drop1).ToHashSet();
            var lists = Table<DropItemData>
                .me.GetAllDataList()
                .Where(drop => stageLists.Contains(drop.Id))
                .DistinctBy(drop => drop.Items[0])
                .Take(3)
                .ToList();
            // The three ids differ, so each key in dropitems can be traced to the source it was
            // put in.
            var (common, gift, extra) = (lists[0].Items[0], lists[1].Items[0], lists[2].Items[0]);
            InstanceData stage = new()
            {
                DropIcon = [extra],
                FirstDrop = [0, gift],
                Drop1 = lists[0].Id,
                Drop2 = lists[1].Id,
            };
            model.curretInstanceId = 10305;
            model.UpdateReward(stage);
            Assert.Equal([extra], model.dropitems.Keys);

            model.extDropInstanceList.AddRange([10305, 10405]);
            DataManager.getNewActivityData().dropExtConf[10300] = new()
            {
                Drop = [new() { ID = extra }],
                EndTime = long.MaxValue,
            };
            model.UpdateReward(stage);
            // The gift also heads the list behind Drop2, yet it is expected once, in first place
            // and still marked as a first drop.
            Assert.Equal([gift, extra, common], model.dropitems.Keys);
            Assert.True(model.dropitems[gift].IsFirstDrop && model.dropitems[extra].IsExtDrop);

            // Stage 10405 is in extDropInstanceList too, but the only settings added here are
            // under 10300, which served 10305, so the extra item must disappear.
            model.curretInstanceId = 10405;
            model.UpdateReward(stage);
            Assert.DoesNotContain(extra, model.dropitems.Keys);

            // An elite stage is fought for its boss's shard, so the shipped drop ids must be ones that are listed.
            var elite = Table<InstanceData>.me.Require(20101);
            model.UpdateReward(elite);
            Assert.Contains(Table<DropItemData>.me.Require(elite.Boss1Drop).Items[0], model.dropitems.Keys);
        });
}
