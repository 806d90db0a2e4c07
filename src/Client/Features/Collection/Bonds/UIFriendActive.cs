/*
 * Draws one bond group per showing, from a queue that other code must have filled, since SetUiShow
 * reads Queue[0] unchecked. Showing the panel runs SetUiShow, which takes the head entry and
 * passes its partners to the ActiveItem cells. Each cell draws itself and hands back a bonus and
 * an owned name, from which the panel builds the totals, the message and the choice between the
 * two activation labels. Closing then looks at what is left in the queue.
 */
using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// The bond page after a hero is gained: one bond group that it opens, with its owner, partners and totals. Each close
/// shows the next queued group of <see cref="UiFriendShipData"/>, and after the last one runs <see cref="ac"/>.
/// </summary>
[Panel(PanelID.UiFriendActivationPanel, "UiCard/UiBindingActivation")]
public sealed class UIFriendActive : PanelBase
{
    private const int SomeActive = 1332;
    private const int AllActive = 1333;
    private const int CellShift = 90;

    /// <summary>
    /// These properties look their child up on the first read and keep it in the backing field, so
    /// a wrong path shows up only when the property is first used.
    /// </summary>
    private Label labelName => field ??= Child<Label>("Name/Name1");
    private SceneObject labelActive => field ??= Child("Name/Activate");
    private SceneObject labelActiveAll => field ??= Child("Name/ActivateAll");
    private Label labelBeActiveCard => field ??= Child<Label>("Acquire/HuoDe");
    private Label labelAllAddValue => field ??= Child<Label>("ZongShuXing/ShuXing1");
    private SceneObject objContent => field ??= Child("3");
    private Sprite spIcon1 => field ??= Child<Sprite>("3/Card1/Icon");
    private Sprite spKuang1 => field ??= Child<Sprite>("3/Card1/Kuang");
    private Label labelName1 => field ??= Child<Label>("3/Card1/Name");
    private Picture m_tex => field ??= Child<Picture>("Tatel/Texture");
    private SceneObject objCard2 => field ??= Child("3/Card2");
    private SceneObject objCard3 => field ??= Child("3/Card3");
    private SceneObject objCard4 => field ??= Child("3/Card4");
    /// <summary>
    /// Three cells are the limit: SetUiShow neither draws further partners nor counts them in the
    /// totals.
    /// </summary>
    private ActiveItem[] activeItems => field ??= [new(objCard2), new(objCard3), new(objCard4)];

    /// <summary>The opener's continuation, after the last queued group.</summary>
    public Action? ac;

    private static List<UiFriendShipData.SingleFriendShip> Queue =>
        DataManager.getFriendShipData().FriendShipActiveItems;

    private static string Separator =>
        Game.Ins.eReleaseVersion is EReleaseVersion.ENGLISH or EReleaseVersion.French or EReleaseVersion.ENGLISHX
            ? " , "
            : "、";

    public override void OnCloseBtnClick()
    {
        Hide();
        // SetUiShow has already taken the group on screen off the queue, so a count of 0 means
        // that it was the last one.
        if (Queue.Count == 0)
            ac?.Invoke();
        else
            Game.Open(PanelID.UiFriendActivationPanel);
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Card/ChiBang", "ChiBang");
        m_clostBtn = Child("Di");
    }

    protected override void onShow()
    {
        base.onShow();
        SetUiShow();
    }

    /// <summary>Draws the next queued group, and takes it off the queue.</summary>
    public void SetUiShow()
    {
        var entry = Queue[0];
        Queue.RemoveAt(0);

        // An owner that the player does not hold is drawn from its table row, with the frame of
        // quality 1.
        var owner = CardList.me.GetSingleCard(entry.MainCardId);
        var row = owner?.data ?? Table<CardTableData>.me.Require(entry.MainCardId);
        labelName.Text = entry.ShipName;
        spIcon1.SpriteName = UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure);
        labelName1.Text = row.CardName;
        spKuang1.SpriteName = CardUtils.getQualityBoxName(owner?.card.Quality ?? 1);

        Dictionary<int, int> totals = [];
        List<string> owned = [];
        bool isAllActive = true;
        foreach (var (i, partner) in entry.items.Take(activeItems.Length).Index())
        {
            int bonus = activeItems[i].SetUIShow(partner, out var ownedName);
            // Bonuses of the same property type are summed, so 50 and 30 of one type show as a
            // single 80. A bonus of 0 marks the group as only partly active, while a negative one
            // changes neither the totals nor that mark.
            if (bonus >= 1)
                totals[partner.ShipPropertyType] = totals.GetValueOrDefault(partner.ShipPropertyType) + bonus;
            else if (bonus == 0)
                isAllActive = false;
            if (ownedName != "")
                owned.Add(ownedName);
        }
        // With two partners the third cell is hidden, as it may still show a partner of the
        // previous group.
        foreach (var item in activeItems.Skip(entry.items.Count))
            item.SetUIShowHide();
        // Moves the row by 90 for each empty cell: three partners give 0, two give 90 and one
        // gives 180.
        objContent.LocalPosition = new((3 - entry.items.Count) * CellShift, 6, 0);

        // Types 6 and 7 are kept in hundredths of a percent, so 250 reads "2.5%". Other types show
        // the plain number and a space, which parts it from the next total.
        labelAllAddValue.Text = string.Concat(
            totals.Select(total =>
                UserData.me.GetpropertyById(total.Key)
                + "+"
                + (
                    total.Key is 6 or 7
                        ? (total.Value / 100m).ToString(CultureInfo.InvariantCulture) + "%"
                        : total.Value + " "
                )
            )
        );
        labelBeActiveCard.Text = StringManager.Format(
            isAllActive ? AllActive : SomeActive,
            string.Join(Separator, owned),
            row.CardName
        );
        labelActiveAll.Active = isAllActive;
        labelActive.Active = !isAllActive;
    }

    /// <summary>One partner of the group shown.</summary>
    private sealed class ActiveItem(SceneObject go)
    {
        private Sprite spIcon2 { get; } = go.Require<Sprite>("Icon");
        private Sprite spKuang2 { get; } = go.Require<Sprite>("Kuang");
        private Label labelName2 { get; } = go.Require<Label>("Name");
        private SceneObject labelAdd2 { get; } = go.Require("ShuXing");
        private SceneObject labelAddNo2 { get; } = go.Require("Zi");

        /// <returns>The partner's bonus: by its quality when owned, else 0.</returns>
        public int SetUIShow(UiFriendShipData.FriendItem partner, out string ownedName)
        {
            // SetUIShowHide may have switched the cell off for an earlier, smaller group.
            go.Active = true;
            labelAdd2.Active = false;
            var held = CardList.me.GetSingleCard(partner.ShipCardId);
            var row = held?.data ?? Table<CardTableData>.me.Require(partner.ShipCardId);
            spIcon2.SpriteName = UiCardData.me.GetCardIconName(row.Id, row.Card2DFigure);
            spIcon2.Grey = held is null;
            spKuang2.SpriteName = CardUtils.getQualityBoxName(held?.card.Quality ?? 1);
            labelName2.Text = row.CardName;
            labelAddNo2.Active = held is null;
            ownedName = held is null ? "" : row.CardName;
            // The values start at quality 1, hence the minus one: quality 3 reads index 2. A held
            // card's quality must lie between 1 and the number of values.
            return held is null ? 0 : partner.ShipPropertyValue[held.card.Quality - 1];
        }

        public void SetUIShowHide() => go.Active = false;
    }
}
