/*
 * Draws one rank reward card and sends its claim. The owner sets Row first, then calls InitItemUI
 * for the contents and SetZhuangTaiAndPos for the position and claim marks, since both read Row.
 * State is worked out again at each read, so the marks change only when SetZhuangTaiAndPos runs
 * again.
 */
namespace Lanternfall.Client;

/// <summary>A card of the Arena's rank rewards: the rank to reach, up to four rewards, and its claim.</summary>
public sealed class RankRewardItem : UiCommon
{
    private const int Claimable = 0;
    private const int Claimed = 2;
    private const float CardSpan = 280;
    private const float FirstX = -300;
    private const int Cells = 4;

    private Label labelTitle => field ??= Child<Label>("Bg/Label");
    private SceneObject objYiLingQu => field ??= Child("YiLingQu");
    private SceneObject objLingQU => field ??= Child("ButtonLingQu");
    private BagItem[] bagitems =>
        field ??= [.. Enumerable.Range(0, Cells).Select(i => Child<BagItem>($"RewardParent/UiBagItem{i}"))];

    public ArenaPosRewardData Row { get; set; } = new();

    /// <summary>0 claimable, 1 not yet earned, 2 claimed.</summary>
    public int State => UiArenaData.GetArenaPosRewardType(Row);

    /// <summary>
    /// Row is read at the click, so a card given another row claims that one.
    /// </summary>
    protected override void Init() => objLingQU.OnClick(() => DataManager.getArenaData().SendArenaPosServer(Row.Id));

    public void InitItemUI()
    {
        EnsureInit();
        labelTitle.Text = $"{Row.NeedLevel}";
        List<Item> rewards = [];
        if (Row.Diamond != 0)
            rewards.Add(Utils.CurrencyItem(RewardType.Diamond, Row.Diamond));
        if (Row.Coin != 0)
            rewards.Add(Utils.CurrencyItem(RewardType.Coin, Row.Coin));
        // Zip pairs ids with counts and stops at the shorter list. An id of 0 is an empty slot,
        // and OfType drops items that came back null.
        rewards.AddRange(
            Row.Item.Zip(Row.ItemCount)
                .Where(pair => pair.First != 0)
                .Select(pair => Item.Of(pair.First, pair.Second, showName: true))
                .OfType<Item>()
        );
        // A card has four cells; a row with more rewards shows the first four.
        for (var i = 0; i < Cells; i++)
        {
            bagitems[i].Owner.Active = i < rewards.Count;
            if (i < rewards.Count)
                bagitems[i].InitShow(rewards[i], true, BagItem.BagItemPanelType.Default);
        }
    }

    public void SetZhuangTaiAndPos(int PosIndex)
    {
        // Index 0 lies at -300, 1 at -20 and 2 at 260.
        Owner.LocalPosition = new(CardSpan * PosIndex + FirstX, 0, 0);
        // A state of 1 shows neither the button nor the claimed mark.
        objLingQU.Active = State == Claimable;
        objYiLingQu.Active = State == Claimed;
    }
}
