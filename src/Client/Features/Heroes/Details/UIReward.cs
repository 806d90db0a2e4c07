namespace Lanternfall.Client;

/// <summary>
/// The reward of an affection action: the hero's affection rolling up, the coins, and the reward items; the affection
/// gift follows on a second showing. The registry leaves it out, so the game never opens it.
/// </summary>
[Panel(PanelID.LoveRewardPanel, "UILoveReward", "UiBagItem", Registered = false)]
public sealed class UIReward : PanelBase
{
    private const int AffectionGift = 1000;
    private const int GiftTitle = 338;
    private const float RollSeconds = 2;
    private const float CellStep = 100;

    private Label LikeNum => field ??= Child<Label>("LPLabel");
    private Label CoinNum => field ??= Child<Label>("CoinLabel");
    private Sprite HeadTexture => field ??= Child<Sprite>("headTexture");
    private SceneObject mItem => field ??= Template("UiBagItem");
    private SceneObject grid => field ??= Child("Grid");

    /// <summary>The reward cells made.</summary>
    private readonly List<SceneObject> GoArr = [];

    /// <summary>This showing is of the affection gift alone.</summary>
    private bool showLoveReward;

    private static GameData State => GameData.Ins;

    protected override void onShow()
    {
        base.onShow();
        int affection = UserData.Player.Cards.GetValueOrDefault(State.CardId)?.Lp ?? 0;
        LikeNum
            .Owner.GetOrAdd<NumberRolling>()
            .TweenValueTo(LikeNum.Owner, affection, affection - State.LoveLikeNum, RollSeconds);
        CoinNum.Text = State.LoveCoinNum ?? "";
        HeadTexture.SpriteName =
            "Cards/"
            + UiCardData.me.GetCardIconName(
                State.LoveCardId,
                Table<CardTableData>.me.GetById(State.LoveCardId)?.Card2DFigure ?? ""
            );

        foreach (var cell in GoArr)
            cell.Destroy();
        GoArr.Clear();
        var shown = State.RewardItemId.Where(item => (item.item.Id == AffectionGift) == showLoveReward).ToList();
        if (showLoveReward)
            (State.RewardItemId, showLoveReward) = ([], false);
        foreach (var (index, item) in shown.Index())
        {
            var cell = PanelTools.AddChild(grid, mItem);
            cell.Name = $"reward{index}";
            cell.LocalPosition = new(index * CellStep, 0, 0);
            cell.Require<BagItem>().InitShow(item);
            GoArr.Add(cell);
        }
    }

    /// <summary>Any press closes it; the affection gift, if the rewards hold one, is then shown on its own.</summary>
    public override void update()
    {
        if (!Input.WasPointerPressed)
            return;
        Hide();
        if (!State.RewardItemId.Any(item => item.item.Id == AffectionGift))
            return;
        showLoveReward = true;
        State.LoveCoinNum = StringManager.GetById(GiftTitle);
        Show();
    }
}
