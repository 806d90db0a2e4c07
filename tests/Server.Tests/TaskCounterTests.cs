using Lanternfall.Rules.Tables;
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>The daily tasks that the server counts move as the player summons, grows heroes and shops.</summary>
public sealed class TaskCounterTests : ServerTest
{
    private static TaskData DailyOf(TaskGoal goal) =>
        Table<TaskData>
            .me.GetAllDataList()
            .First(row => row.Type == (int)TaskKind.DailyQuest && row.QuestType == (int)goal);

    /// <summary>The counter of the daily task of that goal, and its target.</summary>
    private (int Counter, int Target) Progress(TaskGoal goal) =>
        (Saved.Quest.Quests[DailyOf(goal).Id], DailyOf(goal).FinishValue);

    [Fact]
    public void SummonsCountOneByOneAndTenAtOnceUpToTheTarget()
    {
        Assert.Equal(0, Progress(TaskGoal.Summons).Counter);
        Client.Post("card/roll", "type=1&times=1");
        Assert.Equal(1, Progress(TaskGoal.Summons).Counter);

        Give(call => call.Bag.Gain(Potion, 10));
        Client.Post("card/roll", "type=1&times=10");
        var (counter, target) = Progress(TaskGoal.Summons);
        Assert.Equal(target, counter);

        // A refused summoning counts nothing.
        Give(call => call.Player.Quest.Quests[DailyOf(TaskGoal.Summons).Id] = 0);
        Assert.NotNull(Client.Post("card/roll", "type=1&times=10").Refusal.Desc);
        Assert.Equal(0, Progress(TaskGoal.Summons).Counter);
    }

    [Fact]
    public void The_days_free_grand_summon_counts_also_as_the_first_request_of_a_new_day()
    {
        Client.Post("card/roll", "type=2&times=1");
        Assert.Equal((0, 1), (Saved.DailyTimes.DiamondRollCard, Progress(TaskGoal.Summons).Counter));

        // On the world's first day a tester's command moves the clock on to the day the world boss opens.
        Client.Post("gm", "action=bossnow");
        Assert.Equal((1, 0), (Saved.DailyTimes.DiamondRollCard, Progress(TaskGoal.Summons).Counter));
        Client.Post("card/roll", "type=2&times=1");
        Assert.Equal((0, 1), (Saved.DailyTimes.DiamondRollCard, Progress(TaskGoal.Summons).Counter));

        // The day turns by itself: the new day's free grand summon is its first.
        Clock.Seconds += GameDay.Seconds;
        Client.Post("card/roll", "type=2&times=1");
        Assert.Equal((0, 1), (Saved.DailyTimes.DiamondRollCard, Progress(TaskGoal.Summons).Counter));
    }

    [Fact]
    public void SkillsEnhancingAndPurchasesCount()
    {
        Give(call =>
        {
            call.Cards.GainExp(call.Cards[Hero], 100);
            call.Team.RaiseTo(5);
        });
        Client.Post("card/upskill", $"id={Hero}&type=2&pass=0&times=1");
        Assert.Equal(1, Progress(TaskGoal.RaiseSkills).Counter);

        Client.Post("card/enhance", $"id={Hero}&step=2&times=2");
        Assert.Equal(2, Progress(TaskGoal.Enhance).Counter);

        Client.Post("shop/open", "");
        Client.Post("shop/buy", "addr=2");
        Assert.Equal(1, Progress(TaskGoal.ShopPurchases).Counter);
        Assert.NotNull(Client.Post("shop/buy", "addr=2").Refusal.Desc);
        Assert.Equal(1, Progress(TaskGoal.ShopPurchases).Counter);
    }
}
