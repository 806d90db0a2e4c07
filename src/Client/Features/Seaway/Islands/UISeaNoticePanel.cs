/*
 * Fills the notice shown when an island hold ends or a boat comes in: a message, a grid of items
 * gained and, for a lost island, a grid of items lost. The caller sets noticeType and then calls
 * UpdateUI, which empties both grids and picks one of three layouts. Each layout writes its
 * message before it lays out the items, because a gain of nothing ends in ChangeItem, which may
 * shorten that message and hides both item areas.
 */
namespace Lanternfall.Client;

/// <summary>Tells that an island was left when its hold ran out, or lost to an attacker, with what was gained and lost.</summary>
[Panel(PanelID.SeaNotice, "UiSeaway/UiSeawayNotice", "UiBagItem")]
public sealed class UISeaNoticePanel : PanelBase
{
    private const int Left = 519;
    private const int LostPrefix = 520;
    private const int LostSuffix = 522;
    private const int CameIn = 523;
    private const int Gained = 767;
    private const int Kept = 768;
    private const char FullWidthComma = '\uFF0C';

    private Label Notice => field ??= Child<Label>("Notice");
    private Sprite Bg => field ??= Child<Sprite>("Bg/bg");
    private SceneObject LeftWuPin => field ??= Child("LeftWuPin");
    private Label LeftTitle => field ??= Child<Label>("LeftWuPin/Label");
    private SceneObject LeftGrid => field ??= Child("LeftWuPin/DaoJu/Grid");
    private SceneObject LoseWuPin => field ??= Child("LoseWuPin");
    private SceneObject LoseGrid => field ??= Child("LoseWuPin/DaoJu/Grid");

    /// <summary>
    /// Must be set before UpdateUI runs, as both UpdateUI and ChangeItem choose by it. A value
    /// outside the three cases leaves the grids empty and the earlier text standing.
    /// </summary>
    public SeawayData.NoticeType noticeType;
    /// <summary>
    /// Kept so that ChangeItem can build the lost-island message again from the level and nick. The
    /// boat notice does not set it, as its message is not cut.
    /// </summary>
    private SeawayData.NoticeMessage? mNotice;

    protected override void Initimp() => m_clostBtn = Child("Button");

    public override void OnCloseBtnClick() => SetVisible(false);

    public void UpdateUI(SeawayData.NoticeMessage notice)
    {
        LeftGrid.Clear();
        LoseGrid.Clear();
        switch (noticeType)
        {
            case SeawayData.NoticeType.IslandLevel:
                IslandLevelShow(notice);
                break;
            case SeawayData.NoticeType.IslandLose:
                IslandLoseShow(notice);
                break;
            case SeawayData.NoticeType.BoatArr:
                BoatArrShow(notice);
                break;
        }
    }

    private void IslandLevelShow(SeawayData.NoticeMessage notice)
    {
        mNotice = notice;
        Notice.Text = StringManager.GetById(Left);
        LeftTitle.Text = StringManager.GetById(Gained);
        Lay(new(0, -19.1f, 0), new(0, -190.37f, 0), new(0, -51, 0), 354);
        LoseWuPin.Active = false;
        LeftWuPin.Active = true;
        OnContentChanged(notice.gifts);
    }

    private void IslandLoseShow(SeawayData.NoticeMessage notice)
    {
        mNotice = notice;
        LeftTitle.Text = StringManager.GetById(Kept);
        Lay(new(0, -113.91f, 0), new(0, -290.7f, 0), new(0, -99, 0), 450);
        LeftWuPin.Active = LoseWuPin.Active = true;
        Notice.Text = LostText(notice);
        OnContentChanged(notice.gifts);
        OnLoseChanged(notice.lose);
    }

    private void BoatArrShow(SeawayData.NoticeMessage notice)
    {
        Notice.Text = StringManager.GetById(CameIn);
        // A null list leaves the item areas and the layout as they stand, while a list that yields
        // no items goes on to ChangeItem, which hides both areas.
        if (notice.gifts is not null)
            OnContentChanged(notice.gifts);
    }

    private static string LostText(SeawayData.NoticeMessage notice) =>
        StringManager.GetById(LostPrefix)
        + SeaKeeperName.Of(notice.Level, notice.Nick)
        + StringManager.GetById(LostSuffix);

    private void Lay(Vector3 gained, Vector3 close, Vector3 background, float height)
    {
        LeftWuPin.LocalPosition = gained;
        m_clostBtn!.LocalPosition = close;
        Bg.Owner.LocalPosition = background;
        Bg.Height = height;
    }

    private void OnContentChanged(int[]? gifts)
    {
        // The choice rests on the items ShowItems reports, not on the length of the array.
        if (LeftGrid.ShowItems(SeaGoods.Of(gifts), withTips: false).Count == 0)
            ChangeItem();
        else
            After(0.01f, () => LeftGrid.Get<Grid>()?.Reposition());
    }

    private void OnLoseChanged(int[]? lose)
    {
        if (LoseGrid.ShowItems(SeaGoods.Of(lose), withTips: false).Count > 0)
            After(0.01f, () => LoseGrid.Get<Grid>()?.Reposition());
    }

    /// <summary>A notice that gains nothing: its message cut at the full-width comma, and no item areas.</summary>
    private void ChangeItem()
    {
        string? text = noticeType switch
        {
            SeawayData.NoticeType.IslandLevel => StringManager.GetById(Left),
            SeawayData.NoticeType.IslandLose when mNotice is not null => LostText(mNotice),
            _ => null,
        };
        if (text is not null)
            Notice.Text = CutAtComma(text);
        LeftWuPin.Active = LoseWuPin.Active = false;
        Bg.Owner.LocalPosition = new(0, 48, 0);
        Bg.Height = 208;
        m_clostBtn!.LocalPosition = new(-1, -25.83f, 0);
    }

    /// <summary>
    /// IndexOf gives -1 when there is no full-width comma, and the text comes back whole. With the
    /// comma at index 5 the first five characters are kept, and at index 0 the result is empty. An
    /// ordinary comma does not cut.
    /// </summary>
    public static string CutAtComma(string text) => text.IndexOf(FullWidthComma) is >= 0 and var at ? text[..at] : text;
}
