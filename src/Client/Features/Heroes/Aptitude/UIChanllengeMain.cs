/*
 * Shows a hero's place in a linked chain of aptitude rows and buys the next mark or break in it.
 * The place is two numbers on the card: the row reached, 0 before the start, and the marks bought
 * in it. InittableAps follows the links to gather the rows of one stage, and UpdateRightUI
 * compares a chosen kind with the place to decide stars, values, verdict and price. A purchase
 * passes CanSend, goes to the server, and comes back through Moved, which writes the new place
 * before the panel is drawn again. The hero on show lives in UiCardData, which other screens
 * share.
 */
namespace Lanternfall.Client;

/// <summary>The six kinds of aptitude training of a stage, taken in order.</summary>
public enum ExpType
{
    ExpLiliang = 1,
    ExpJianRen,
    ExpXunJie,
    ExpJiMin,
    ExpShenFa,
    ExpZhuanZhu,
}

/// <summary>
/// A hero's aptitude: six kinds of training a stage, each bought in six marks, and a break that ends the stage.
/// The position moves only by the stand-in's answer.
/// </summary>
[Panel(PanelID.AptitudeMain, "UiCard/UiChallengeMain")]
public sealed class UIChanllengeMain : PanelBase
{
    private const int Kinds = 6;
    /// <summary>
    /// The break's index in tableAps. Rows count their Step from 1, so the break row has Step 7,
    /// which is why the code compares Step with BreakSlot + 1.
    /// </summary>
    private const int BreakSlot = 6;
    private const int LevelLine = 1180;
    private const int LevelFormat = 20;
    private const int StarLine = 1182;
    private const int TooLow = 248;
    private const int TooFewCoins = 284;

    // Texts of this screen.
    private const int MarkCost = 6450;
    private const int BreakCost = 6451;
    private const int Complete = 6452;
    private const int Locked = 6453;
    private const int Reached = 6454;
    private const int NotReached = 6455;
    private const int BreakReady = 6456;
    private const int BreakNotReady = 6457;
    private const int RaiseStars = 6458;
    private const int TooFewItems = 6459;
    private const int FirstKindName = 6465;

    /// <summary>
    /// The stage's rows by Step less one: 0 to 5 for the kinds and 6 for the break. A slot is null
    /// when the chain has no such row.
    /// </summary>
    private readonly AptitudeTableData?[] tableAps = new AptitudeTableData?[Kinds + 1];
    private ExperienceItem[] expItems = [];
    /// <summary>
    /// The kind last chosen, kept so that a reply redraws the same kind instead of jumping back to
    /// the first.
    /// </summary>
    private ExpType _currentType = ExpType.ExpLiliang;

    private Label lbLevel => field ??= Child<Label>("Hero/Level");
    private Label lbFb => field ??= Child<Label>("Hero/ZhanDouLi");
    private Label lbCardName => field ??= Child<Label>("Hero/HeroName");
    private UiCardModel mModel => field ??= Child<UiCardModel>("Hero/UiCardModel");

    /// <summary>The verdict on the conditions, the level needed and the stars needed.</summary>
    private Label lbJieSuoLb0 => field ??= Child<Label>("XianZhi/BiaoTi");
    private Label lbJieSuoLb1 => field ??= Child<Label>("XianZhi/XianZhi1");
    private Label lbJieSuoLb2 => field ??= Child<Label>("XianZhi/XianZhi2");
    private SceneObject cost => field ??= Child("XiaoHao/Content");
    private SceneObject Help => field ??= Child("Help");
    private SceneObject KindList => field ??= Child("Challenge/ChallengeXiangMu");
    private Label KindName => field ??= Child<Label>("XinXi/JinDu/Name");
    private Sprite KindIcon => field ??= Child<Sprite>("XinXi/JinDu/Icon");
    private Label CostTitle => field ??= Child<Label>("XiaoHao/BiaoTi");
    private Label[] lbPropertyTypes =>
        field ??= [.. Enumerable.Range(1, Kinds).Select(j => Child<Label>($"XinXi/ShuXing/ShuXing{j}/BiaoTi"))];
    private Label[] lbPropertyValues =>
        field ??= [.. Enumerable.Range(1, Kinds).Select(j => Child<Label>($"XinXi/ShuXing/ShuXing{j}/Num"))];
    private Sprite[] spStars =>
        field ??= [.. Enumerable.Range(1, Kinds).Select(i => Child<Sprite>($"XinXi/JinDu/JieDuan/JieDuan{i}"))];

    /// <summary>
    /// Read anew from the shared screen at each use, so it follows the arrows and the card put in
    /// place after a purchase.
    /// </summary>
    private static Net.Card Hero => UiCardData.me.card.card;

    /// <summary>The hero shown when the panel opened.</summary>
    private int _openedOn;

    /// <summary>
    /// The names have consecutive ids, so kind 3 reads 6465 + 3 - 1 = 6467. A value outside the six
    /// gives an empty text.
    /// </summary>
    public static string GetExpTypeStr(ExpType type) =>
        type is >= ExpType.ExpLiliang and <= ExpType.ExpZhuanZhu
            ? StringManager.GetById(FirstKindName + (int)type - 1)
            : "";

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        Child("Hero/BangZhu").OnClick(() => Help.Active = true);
        Help.OnClick(() => Help.Active = false);
        expItems =
        [
            .. Enumerable
                .Range(1, Kinds)
                .Select(k => new ExperienceItem(
                    Child($"Challenge/ChallengeXiangMu/Challenge{k}"),
                    ItemClickHandle,
                    (ExpType)k
                )),
        ];
        Child("ButtonLeft").OnClick(OnLeftOrRight);
        Child("ButtonRight").OnClick(OnLeftOrRight);
        cost.Require("ButtonYinJi").OnClick(OnClickYinJi);
        cost.Require("ButtonTuPo").OnClick(OnClickTupo);
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(KindList);
        Help.Active = false;
        // Noted before the arrows can move to another hero, so that onHide can tell whether the
        // hero screen has to turn.
        _openedOn = Hero.Id;
        UpdateMainUI();
    }

    /// <summary>
    /// The arrows step through the hero screen's own list, and the hero screen stays open beneath: it turns to the hero
    /// that they left, as its own arrows would, so that what it shows is the hero that its buttons act on.
    /// </summary>
    protected override void onHide()
    {
        base.onHide();
        if (PanelManage.Visible<UiCard>() is { } heroScreen && Hero.Id != _openedOn)
            heroScreen.TurnTo(UiCardData.me.index);
    }

    public void UpdateMainUI()
    {
        // The rows come first, because UpdateRightUI at the end reads its kind from them.
        InittableAps();
        var hero = UiCardData.me.card;
        lbLevel.Text = $"LV{hero.card.Level}";
        lbFb.Text = $"{hero.card.Fp}";
        lbCardName.Text = hero.data.CardName;
        mModel.UpdateUi();
        foreach (var item in expItems)
            item.UpdateUI(Hero.AptitudesId, Hero.AptitudesStep);
        // A newly shown hero starts at the first kind, whichever was chosen for the one before.
        UpdateRightUI(ExpType.ExpLiliang);
    }

    private void ItemClickHandle(ExpType kind) => UpdateRightUI(kind);

    private void OnLeftOrRight(SceneObject arrow)
    {
        var screen = UiCardData.me;
        // The index has to move before getShowCard runs, since that picks the card by it.
        screen.index = screen.PlaceBeside(screen.index, arrow.Name.Contains("Left") ? -1 : +1);
        screen.card = getShowCard();
        UpdateMainUI();
    }

    private static Card getShowCard()
    {
        var screen = UiCardData.me;
        // A negative index becomes 0. If the list has no card at the index, the one on show stays.
        screen.index = Math.Max(screen.index, 0);
        var listed = screen.m_FixCardList.ElementAtOrDefault(screen.index) ?? screen.card;
        // The player's own card is preferred to the listed one; without it the listed one is
        // shown.
        return CardList.me.GetSingleCard(listed.data.Id) ?? listed;
    }

    /// <summary>The seven rows of the stage on show: six kinds and the break.</summary>
    private void InittableAps()
    {
        // Emptied first, so that a slot the new chain doesn't fill can't keep a row of the hero or
        // stage before.
        Array.Clear(tableAps);
        var rows = Table<AptitudeTableData>.me;
        var current = AptitudeChain.Current(Hero);
        // Not started yet: the first stage is gathered from the chain's first row up to and
        // including its break.
        if (Hero.AptitudesId == 0 || current is null)
        {
            for (
                var row = rows.GetById(AptitudeChain.FirstRowId(Hero.Id));
                row is not null;
                row = rows.GetById(row.NextId)
            )
            {
                Put(row);
                if (row.Type == AptitudeChain.BreakRow || row.NextId == 0)
                    break;
            }
            return;
        }
        // Inside a stage: the row reached, then back to the break of the stage before, which is
        // left out, then on to this stage's own break, which is included. From Step 3 that adds 2
        // and 1, then 4 to 7.
        if (current.NextId != 0 && current.Type == AptitudeChain.MarkRow)
        {
            Put(current);
            for (
                var row = rows.GetById(current.PreId);
                row is not null && row.Type != AptitudeChain.BreakRow;
                row = rows.GetById(row.PreId)
            )
                Put(row);
            for (var row = rows.GetById(current.NextId); row is not null; row = rows.GetById(row.NextId))
            {
                Put(row);
                if (row.Type == AptitudeChain.BreakRow || row.NextId == 0)
                    break;
            }
            return;
        }
        // The row reached is a break with more to follow, so that stage is over and the rows after
        // it, the next stage, are shown.
        if (current.NextId != 0)
        {
            for (var row = rows.GetById(current.NextId); row is not null; row = rows.GetById(row.NextId))
            {
                Put(row);
                if (row.Type == AptitudeChain.BreakRow || row.NextId == 0)
                    break;
            }
            return;
        }
        // The end of the chain: nothing follows, so the last stage is gathered backwards and the
        // break before it stops the walk.
        Put(current);
        for (
            var row = rows.GetById(current.PreId);
            row is not null && row.Type != AptitudeChain.BreakRow;
            row = rows.GetById(row.PreId)
        )
            Put(row);

        void Put(AptitudeTableData row)
        {
            // Steps outside 1 to 7 are passed over, as they have no slot.
            if (row.Step is >= 1 and <= Kinds + 1)
                tableAps[row.Step - 1] = row;
        }
    }

    private void UpdateRightUI(ExpType kind)
    {
        _currentType = kind;
        foreach (var item in expItems)
            item.SetXuanZhong(kind);
        int k = (int)kind;
        var t = tableAps[k - 1];
        KindName.Text = GetExpTypeStr(kind);
        KindIcon.SpriteName = expItems[k - 1].spIcon.SpriteName;
        var current = AptitudeChain.Current(Hero);
        int s = Hero.AptitudesStep;
        // Without a row or a place only the choice, the name and the icon have changed; everything
        // below needs both.
        if (t is null || current is null)
            return;
        ShowNeeds(t);

        int stars;
        Func<int, bool> isKnown;
        string verdict;
        // The price is hidden and the title set to complete by default; the cases below change
        // this only where a mark can be bought or the kind is locked.
        cost.Active = false;
        SetCostTitle(Complete);
        // The last row of the chain counts as finished, so every kind has full stars and known
        // values.
        if (current.NextId == 0)
            (stars, isKnown, verdict) = (Kinds, _ => true, Text(Reached));
        else if (Hero.AptitudesId == 0 || current.Step == BreakSlot + 1)
        {
            (stars, isKnown) = (0, _ => false);
            bool meets = Hero.Level >= t.NeedCardLevel && Hero.Star >= t.NeedCardStar;
            verdict = Text(k == 1 && meets ? Reached : NotReached);
            if (k == 1)
                ShowMarkCost(t, 0);
            else
                SetCostTitle(Locked);
        }
        else if (k < current.Step)
            (stars, isKnown, verdict) = (Kinds, _ => true, Text(Reached));
        else if (k == current.Step)
        {
            (stars, isKnown, verdict) = (s, j => j < s, Text(Reached));
            if (s < Kinds)
                ShowMarkCost(t, s);
        }
        else
        {
            (stars, isKnown, verdict) = (0, _ => false, Text(NotReached));
            // The kind straight after a full one is open at its first mark, although the place
            // still names the full kind. With Step 3 and 6 marks, kind 4 shows a price and kind 5
            // is locked.
            if (k == current.Step + 1 && s == Kinds)
                ShowMarkCost(t, 0);
            else
                SetCostTitle(Locked);
        }
        SetStars(stars);
        for (int j = 0; j < Kinds; j++)
        {
            lbPropertyTypes[j].Text = $"{UserData.me.GetpropertyById(t.EffectIndex.ElementAtOrDefault(j))}+";
            // Each mark has its own property. Those not yet bought show their name but hide their
            // value.
            lbPropertyValues[j].Text = isKnown(j) ? $"{t.EffectValue.ElementAtOrDefault(j)}" : "???";
        }

        // With the sixth kind full, the break is what comes next. It therefore replaces the needs,
        // verdict and price set above, whichever kind is chosen, and the stars and values stay.
        if (current.Step == Kinds && s == Kinds && tableAps[BreakSlot] is { } b)
        {
            ShowNeeds(b);
            bool meets = Hero.Level >= b.NeedCardLevel && Hero.Star >= b.NeedCardStar;
            verdict = Text(meets ? BreakReady : BreakNotReady);
            ShowBreakCost(b);
        }
        lbJieSuoLb0.Text = verdict;

        static string Text(int id) => StringManager.GetById(id);
    }

    private void ShowNeeds(AptitudeTableData row)
    {
        lbJieSuoLb1.Text = StringManager.GetById(LevelLine) + StringManager.Format(LevelFormat, row.NeedCardLevel);
        lbJieSuoLb2.Text = StringManager.Format(StarLine, row.NeedCardStar);
    }

    private void SetCostTitle(int id) => CostTitle.Text = StringManager.GetById(id);

    /// <summary>
    /// The row's lists hold one entry for each mark, counted from 0, so the mark passed here is the
    /// number already bought. A missing entry shows as 0.
    /// </summary>
    private void ShowMarkCost(AptitudeTableData row, int mark)
    {
        cost.Active = true;
        SetCostTitle(MarkCost);
        cost.Require("ButtonYinJi").Active = true;
        cost.Require("ButtonTuPo").Active = false;
        cost.Require("DaoJu2").Active = false;
        cost.Require<Label>("JinBi").Text = $"{row.NeedCoins.ElementAtOrDefault(mark)}";
        cost.Require<Label>("KuangShi").Text = $"{row.NeedOres.ElementAtOrDefault(mark)}";
        ShowItem("DaoJu1", row.NeedItemIds.ElementAtOrDefault(mark), row.NeedItemCounts.ElementAtOrDefault(mark));
    }

    /// <summary>
    /// A break is bought in one go, so coins and ores come from entry 0, and entries 0 and 1 are
    /// its two items rather than two marks.
    /// </summary>
    private void ShowBreakCost(AptitudeTableData row)
    {
        cost.Active = true;
        SetCostTitle(BreakCost);
        cost.Require("ButtonYinJi").Active = false;
        cost.Require("ButtonTuPo").Active = true;
        cost.Require("DaoJu2").Active = true;
        cost.Require<Label>("JinBi").Text = $"{row.NeedCoins.ElementAtOrDefault(0)}";
        cost.Require<Label>("KuangShi").Text = $"{row.NeedOres.ElementAtOrDefault(0)}";
        ShowItem("DaoJu1", row.NeedItemIds.ElementAtOrDefault(0), row.NeedItemCounts.ElementAtOrDefault(0));
        ShowItem("DaoJu2", row.NeedItemIds.ElementAtOrDefault(1), row.NeedItemCounts.ElementAtOrDefault(1));
    }

    private void ShowItem(string slot, int item, int count)
    {
        ParameterDef.SetItemAtlasAndIcon(
            cost.Require<Sprite>($"{slot}/Tu"),
            Table<ItemData>.me.GetById(item)?.Icon ?? ""
        );
        // Reads as held over needed: 3 in the bag against 5 wanted gives 3/5.
        cost.Require<Label>($"{slot}/ShuLiang").Text = $"{UiBagData.me.GetDrugCountById(item)}/{count}";
    }

    private void SetStars(int lit)
    {
        // The first stars up to the count keep their colour: 4 lit leaves indexes 4 and 5 grey.
        for (int i = 0; i < Kinds; i++)
            spStars[i].Grey = i >= lit;
    }

    /// <summary>The row that the next purchase buys in, after the checks that the player can be told about; else 0.</summary>
    private int CanSend()
    {
        if (!Unlocks.Admits(SystemUnlockType.Aptitude))
            return 0;
        // No next purchase means that there is nothing to send, and no tip is given.
        if (AptitudeChain.Next(Hero) is not var (row, mark))
            return 0;
        if (Hero.Level < row.NeedCardLevel)
            return Tip($"{StringManager.GetById(TooLow)}{row.NeedCardLevel}");
        if (Hero.Star < row.NeedCardStar)
            return Tip($"{StringManager.GetById(RaiseStars)}{row.NeedCardStar}");
        if (UserData.Player.Coin < AptitudeChain.Coins(row, mark))
            return Tip(StringManager.GetById(TooFewCoins));
        foreach (var (item, count) in AptitudeChain.Items(row, mark))
            if (UiBagData.me.GetDrugCountById(item) < count)
                return row.Type == AptitudeChain.BreakRow ? 0 : Tip(StringManager.GetById(TooFewItems));
        return row.Id;

        // Shows the reason and returns 0, so that a failed check can tell the player and stop the
        // request in one statement.
        static int Tip(string text)
        {
            GameData.ShowTips(text);
            return 0;
        }
    }

    private void OnClickYinJi()
    {
        int id = CanSend();
        if (id == 0)
            return;
        // The mark is sent counted from 1: with 2 bought it is 3, and with 6 bought it wraps to 1,
        // the first mark of the next kind.
        HttpMgr.SendMsg(ReqURL.APTITUDE_EXPERIENCE, [("id", id), ("step", Hero.AptitudesStep % Kinds + 1)], YinJiBack);
    }

    private void OnClickTupo()
    {
        int id = CanSend();
        if (id == 0)
            return;
        HttpMgr.SendMsg(ReqURL.APTITUDE_STEP, [("id", id)], TuPoBack);
    }

    /// <summary>A mark bought: the shown hero is looked up again, for its new figures.</summary>
    private void YinJiBack(List<MsgData> reply)
    {
        // The new place is written before the lookup. The stage's rows stay the same after a mark,
        // so they aren't gathered again.
        Moved(reply);
        UiCardData.me.card = CardList.me.GetSingleCard(UiCardData.me.card.data.Id) ?? UiCardData.me.card;
        Refreshed();
    }

    /// <summary>A break passed: the next stage comes on screen.</summary>
    private void TuPoBack(List<MsgData> reply)
    {
        Moved(reply);
        // After a break the place belongs to a finished stage, so the rows are gathered again
        // before the right side reads them.
        InittableAps();
        Refreshed();
    }

    private void Moved(List<MsgData> reply)
    {
        foreach (var message in reply.Where(message => message.MsgId == MsgId.ACK_APTITUDES))
        {
            var position = message.Read<AptitudeValue>();
            // The place is written both to the player's record and to the card on show, so that
            // the two agree even if they are separate objects. Other messages in the reply are
            // ignored.
            if (UserData.Player.Cards.GetValueOrDefault(Hero.Id) is { } record)
                (record.AptitudesId, record.AptitudesStep) = (position.Id, position.Value);
            (Hero.AptitudesId, Hero.AptitudesStep) = (position.Id, position.Value);
            foreach (var item in expItems)
                item.UpdateUI(Hero.AptitudesId, Hero.AptitudesStep);
        }
    }

    private void Refreshed()
    {
        lbFb.Text = $"{Hero.Fp}";
        UpdateRightUI(_currentType);
    }
}

/// <summary>One kind's button of the aptitude panel: its icon, its mark and the stars of its marks.</summary>
public sealed class ExperienceItem
{
    private const int Stars = 6;

    /// <summary>What a step button reports when it is clicked: the step it stands for.</summary>
    public delegate void DelegateClickHandle(ExpType type);

    private readonly DelegateClickHandle delClickHandle;
    private readonly SceneObject objXuanZhong;
    private readonly Sprite[] spStars;

    public ExperienceItem(SceneObject go, DelegateClickHandle clickhandle, ExpType clickType)
    {
        (delClickHandle, this.clickType) = (clickhandle, clickType);
        go.OnClick(() => delClickHandle(clickType));
        objXuanZhong = go.Require("XuanZhong");
        spIcon = go.Require<Sprite>("Icon");
        spStars = [.. Enumerable.Range(1, Stars).Select(k => go.Require<Sprite>($"JieDuan/JieDuan{k}"))];
    }

    public ExpType clickType { get; }
    public Sprite spIcon { get; }

    /// <summary>
    /// Called on all six buttons with the chosen kind, so marking one also unmarks the one before.
    /// </summary>
    public void SetXuanZhong(ExpType type) => objXuanZhong.Active = type == clickType;

    public void SetStars(int index)
    {
        var atlases = Game.Ins.m_atlasALlPrefab;
        // A star is lit or greyed by taking its picture from another atlas; the first ones up to
        // the count are lit.
        foreach (var (i, star) in spStars.Index())
            (i < index ? atlases.atlasIcon : atlases.atlasIconGrey).Apply(star);
    }

    public void UpdateUI(int newaptId, int littleIndex)
    {
        // A hero who hasn't started is looked up by the chain's first row, so that the row test
        // below has something to read.
        int id = newaptId != 0 ? newaptId : AptitudeChain.FirstRowId(UiCardData.me.card.data.Id);
        var row = Table<AptitudeTableData>.me.GetById(id);
        if (row is { NextId: 0 })
            SetStars(Stars);
        else if (newaptId != 0 && row is not null && row.Step != Stars + 1)
            SetStars(
                (int)clickType < row.Step ? Stars
                : (int)clickType == row.Step ? littleIndex
                : 0
            );
        else
            SetStars(0);
    }
}
