namespace Lanternfall.Client;

/// <summary>Lists the rewards in <see cref="GameData.TaskReward"/> over a confirm button.</summary>
[Panel(PanelID.TaskRewardPanel, "UiTaskReward", "UITaskFinishRwardItem")]
public sealed class UiTaskReward : RewardListPanel
{
    private Action? mBack;

    /// <summary>The confirm button, found once the panel has settled.</summary>
    private SceneObject? pConfirm;

    protected override List<MsgData> Reply => GameData.Ins.TaskReward;

    /// <summary>Sets what the confirm button does besides closing the panel.</summary>
    public void WaitClose(Action? action) => mBack = action;

    protected override void onShow()
    {
        base.onShow();
        GameData.Ins.m_TeamUpdteFrom = TeamUpdtaFromType.Task;
        Game.Ins.InvokeFun(onDelay, 0.1f);
    }

    protected override (float Height, float Y) Background(int count) =>
        count > 2 ? (50 * count + 210, 55 - 25 * count) : (300, 10);

    private const int CoinName = 174;
    private const int StaminaName = 175;
    private const int DiamondName = 173;
    private const int TeamExperienceName = 176;
    private const int StaminaItemId = 100010;
    private const int TeamExperienceItemId = 100005;

    /// <summary>One row for each message of the reply, by its record; a message of another kind leaves its row empty.</summary>
    protected override IReadOnlyList<(Item? Reward, int Count)> Rows() => [.. Reply.Select(RowOf)];

    private static (Item? Reward, int Count) RowOf(MsgData message) =>
        message.MsgId switch
        {
            MsgId.ACK_COIN when message.Read<Coin>().Changed is var coins => (
                Currency(
                    coins,
                    Utils.CoinItemId,
                    CoinName,
                    "100000",
                    Utils.UpdateCoinOrDiamondQuality(10000, coins, 100002)
                ),
                coins
            ),
            MsgId.ACK_VIGOUR when message.Read<VigourChange>().Changed is var stamina => (
                Currency(stamina, StaminaItemId, StaminaName, "TiLi01", 1),
                stamina
            ),
            MsgId.ACK_DIAMOND when message.Read<Diamond>().Changed is var diamonds => (
                Currency(
                    diamonds,
                    Utils.DiamondItemId,
                    DiamondName,
                    "ZuanShi01",
                    Utils.UpdateCoinOrDiamondQuality(Utils.DiamondItemType, diamonds, Utils.DiamondItemId)
                ),
                diamonds
            ),
            MsgId.ACK_ITEM when message.Read<Net.Item>() is var stack => (
                Item.Of(stack.Id, stack.Changed, showName: true),
                stack.Changed
            ),
            MsgId.ACK_NEW_CARD when message.Read<NewCard>().Card is var hero => (Hero(hero), 1),
            MsgId.ACK_TEAM_LEVEL when message.Read<Coin>().Changed is var experience => (
                Currency(experience, TeamExperienceItemId, TeamExperienceName, "100001", 1),
                experience
            ),
            MsgId.ACK_NEW_EQUIP when message.Read<NewEquip>().Equip is var piece => (
                Item.Of(piece.EquipId, 1, showName: true),
                1
            ),
            _ => (null, 0),
        };

    private static Item Currency(int count, int id, int name, string icon, int quality) =>
        Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, 0, showName: true, quality);

    private static Item Hero(Net.Card hero)
    {
        var cell = Utils.CreateClientItem(
            1,
            hero.Id,
            "",
            Utils.GetCard2DFigurelName(hero.Id, hero.Foster, false),
            0,
            showName: false,
            hero.Quality
        );
        cell.IsCard = true;
        return cell;
    }

    private void onDelay() => pConfirm = Child("BtnPos/Button");

    protected override void SureBtnClick()
    {
        base.SureBtnClick();
        mBack?.Invoke();
    }
}

/// <summary>A reward on a line of its own.</summary>
public sealed class UiTaskRewarditem : UiCommon
{
    private BagItem Cell => field ??= Child<BagItem>("Cell");
    private Label RewardName => field ??= Child<Label>("Name");
    private Label NumLbl => field ??= Child<Label>("Count");

    /// <param name="isTeamExp">Team experience looks like any other reward.</param>
    /// <summary>A row whose message brought nothing that it shows.</summary>
    public void Clear()
    {
        Cell.Owner.Active = false;
        (RewardName.Text, NumLbl.Text) = ("", "");
    }

    public void UpdateUi(Item reward, int count, bool isTeamExp)
    {
        Cell.Owner.Active = true;
        Cell.ShowWithTips(reward, showCount: false);
        Cell.MyNameLabel.Owner.Active = false;
        (RewardName.Text, NumLbl.Text) = (Cell.MyNameLabel.Text, $"X{count}");
    }
}
