namespace Lanternfall.Client;

// The members that need the player's state.
public sealed partial class GameData
{
    /// <summary>The value of <see cref="m_UnlockAnimalIndex"/> for a stage that was cleared before.</summary>
    public const int NothingToUnlock = -2;

    private const int NoUnlock = -1;
    private const int FirstGodStage = 10110;
    private const int GodChapter = 102;
    private const int NoMoreStaminaToday = 920;

    /// <summary>What the reward pop-ups of the bond stories show.</summary>
    public List<Item> RewardItemId = [];

    /// <summary>The reply to the task that was just finished, for its reward screen.</summary>
    public List<MsgData> TaskReward = [];

    /// <summary>While a store reviews the game, some cards show other models and portraits.</summary>
    public bool IsInStoreReview => IsSwitchedOn(m_appleSubmitOpen);

    /// <summary>Whether the build's channel has set this switch.</summary>
    public bool IsSwitchedOn(string key) => mAppleLoadingMapData?.GetValueOrDefault(key) == "6";

    /// <summary>Offers stamina, if the player may still buy some today.</summary>
    public static void ShowVigourPanel()
    {
        var player = UserData.Player;
        if (player.Vigour.BuyTimes < UserData.Vip.Vigour)
            Game.Open(PanelID.ChangeToVigour);
        else
            PanelManage.me.ShowCommonError(StringManager.GetById(NoMoreStaminaToday));
    }

    /// <summary>Marks the heroes that a stage recommends.</summary>
    public static void SetGridTuiJian(int instanceid)
    {
        Debuger.Log("SetTuiJian" + instanceid);
        var best = Table<InstanceData>.me.GetById(instanceid)?.BestHeros ?? [];
        CardList.me.cards.ForEach(hero => hero.state = best.Contains(hero.card.Id) ? 1 : 0);
    }

    public static void ResetCardState() => CardList.me.cards.ForEach(hero => hero.state = 0);

    /// <summary>The diamonds that the next reset of the chosen stage costs.</summary>
    public static int UpdateInstanceReset() =>
        StageRules.ResetPrice(UserData.me.GetRelationResetTimes(Ins.currentInsanceId));

    /// <summary>The step towards the first god that the win just gained, or -1.</summary>
    public static int CheckShowOpenAnimalSys()
    {
        if (Ins.m_UnlockAnimalIndex == NothingToUnlock)
            return Ins.m_UnlockAnimalIndex = NoUnlock;
        var stage = Ins.currentInsanceId;
        var step =
            stage == FirstGodStage ? 0
            : stage / 100 == GodChapter ? stage % 100
            : NoUnlock;
        return Ins.m_UnlockAnimalIndex = step != NoUnlock && WasJustCleared(stage) ? step : NoUnlock;
    }

    private static bool WasJustCleared(int stage)
    {
        var cleared = UserData.Player.Instance.Instances;
        var next = DataManager.getInstaceDescData().GetNextInsId(stage);
        return BattleClient.me.battleType == BattleType.BattleType_None
            && cleared.ContainsKey(stage)
            && (next == stage || !cleared.ContainsKey(next));
    }
}
