/*
 * Feeds polishes to the artifact of the chosen slot and shows its level, experience and next
 * gains. A tap on a cell sends one polish at once; a press starts the hold, and OnFrame then sends
 * whatever batch FeedHold hands out. Both paths put the polish in m_curItemData and end in
 * UpGradeLevel. The reply refreshes the hero, redraws the tab and flashes the bar, and a redraw
 * that finds the held polish used up ends the hold.
 */
using System.Collections;

namespace Lanternfall.Client;

/// <summary>
/// The strengthen tab of the artifact panel: the artifact's level against its cap, the bar of its level, what the next
/// level adds, and the three polishes. A tap uses one; a hold uses more each second (<see cref="FeedHold"/>).
/// </summary>
public sealed class UIArtifactEnhanceCommon : UiCommon
{
    private const int Level = 1432;
    private const int ChooseAnArtifactFirst = 1456;
    private const string PolishSound = "Audios/ui/U_0034";
    private const float FlashSeconds = 0.3f;
    private const int Lines = 4;

    /// <summary>
    /// The order fixes the cells: the first id fills Item1, the second Item2, the third Item3. The
    /// length also sets how many cells Init looks up.
    /// </summary>
    private static readonly int[] Polishes = [2301, 2302, 2303];

    private Picture artifactIcon => field ??= Child<Picture>("Artifact/ArtifactTexture");
    private Label artifactName => field ??= Child<Label>("Artifact/ArtifactName");
    private Label progressLable => field ??= Child<Label>("Artifact/Slider/Label");
    private Label level => field ??= Child<Label>("Artifact/DengJi");
    private ProgressBar mSlider => field ??= Child<ProgressBar>("Artifact/Slider");
    private Label beforeLevel => field ??= Child<Label>("Before/DengJi");
    private Label afterLevel => field ??= Child<Label>("After/DengJi");
    private Label[] beforePropertys =>
        field ??= [.. Enumerable.Range(1, Lines).Select(n => Child<Label>($"Before/ShuXing{n}"))];
    private Label[] afterPropertys =>
        field ??= [.. Enumerable.Range(1, Lines).Select(n => Child<Label>($"After/ShuXing{n}"))];
    private SceneObject effect => field ??= Child("Artifact/Slider/UI_Effect_CardStar_JinDuTiao");
    private SceneObject QiangHuaEffect1 => field ??= Child("Artifact/Slider/Effect_EquipStrength_New");

    public List<ArtifactLevelUpDragItem> m_items = [];
    private readonly List<Item> _items = [];
    private readonly FeedHold _hold = new();

    public Artifact? data;
    /// <summary>
    /// The polish the next request uses. It has to be set before UpGradeLevel runs or a hold
    /// begins.
    /// </summary>
    public Item? m_curItemData;

    private static UiCardData Screen => UiCardData.me;
    private static ArtifactData Model => DataManager.getArtifaceData();

    protected override void Init()
    {
        m_items =
        [
            .. Enumerable.Range(1, Polishes.Length).Select(n => new ArtifactLevelUpDragItem(Child($"Item/Item{n}"))),
        ];
        QiangHuaEffect1.Active = false;
    }

    public override void UpdateUi()
    {
        data = Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail);
        UpdateData();
    }

    /// <summary>
    /// The hold ends with the tab, so a hidden tab hands out no further batches. The flash is
    /// turned off here as well, because its routine runs on Game.Ins and not on this tab.
    /// </summary>
    public override void Hide()
    {
        _hold.Press(false);
        base.Hide();
        QiangHuaEffect1.Active = false;
    }

    /// <summary>
    /// Covers the tab being disabled without a call to Hide.
    /// </summary>
    protected override void OnDisable() => _hold.Press(false);

    protected override void OnFrame()
    {
        // A step above 0 is the number of polishes to use in this frame; at 0 no request goes out.
        if (_hold.Step() is > 0 and var batch)
            UpGradeLevel(batch);
    }

    public void UpdateData()
    {
        // The cells are filled before the test for an artifact, so the polish counts stay right
        // for an empty slot too.
        _items.Clear();
        _items.AddRange(Polishes.Select(GetItemDatas));
        foreach (var (i, cell) in m_items.Index())
            cell.UpdateItemData(_items[i], HeroClickHandle, HeroPressHandle);
        // A polish that has run out ends a hold on it.
        if (m_curItemData is { } held && _items.Find(entry => entry.item.Id == held.item.Id) is { count: < 1 })
            ReleaseHold();
        if (data is null)
            return;

        var record = data.artifect;
        artifactName.Text = data.artifectData.Name;
        ArtifactArt.Show(artifactIcon, data.artifectData);
        // The cap is twice the team level: level 12 at team level 30 reads 12/60.
        level.Text = $"{record.Level}/{2 * UserData.Player.TeamLevel}";
        int need = ArtifactRules.NeedExp(record.Quality, record.Level);
        progressLable.Text = $"{record.Exp}/{need}";
        // 150 experience of 600 needed fills a quarter of the bar. A need of 0 counts as full and
        // avoids dividing by zero; the glow below, however, asks for a need above 0.
        mSlider.Value = need > 0 ? (float)record.Exp / need : 1;
        beforeLevel.Text = $"{StringManager.GetById(Level)}{record.Level}";
        afterLevel.Text = $"{StringManager.GetById(Level)}{record.Level + 1}";
        var before = GetPropertStrings(record.Level);
        var after = GetPropertStrings(record.Level + 1);
        for (int i = 0; i < Lines; i++)
            (beforePropertys[i].Text, afterPropertys[i].Text) = (before[i], after[i]);
        effect.Active = need > 0 && record.Exp >= need;
    }

    /// <summary>
    /// Builds a new Item from the table row and the bag's present count. A polish missing from the
    /// bag gets 0, which makes its cell refuse touch.
    /// </summary>
    public static Item GetItemDatas(int id) =>
        new() { item = Table<ItemData>.me.Require(id), count = UserData.Player.Bag.Item.GetValueOrDefault(id) };

    /// <summary>The four lines of a level's row; at the last level there is no next row, and the lines are empty.</summary>
    public string[] GetPropertStrings(int lv)
    {
        // The result has four entries whatever happens, which UpdateData relies on when it indexes
        // them. A row with two properties gives two lines and two empty strings; no artifact or no
        // row gives four empty ones.
        var row = data is null ? null : ArtifactRules.StrengthRow(data.artifectData, lv);
        return
        [
            .. Enumerable
                .Range(0, Lines)
                .Select(i =>
                    row is not null && i < row.Attr.Length && i < row.AttrValue.Length
                        ? Utils.ShowPropertyToChinese(row.Attr[i], row.AttrValue[i])
                        : ""
                ),
        ];
    }

    public void HeroClickHandle(SceneObject go, Item itemData)
    {
        if (!HasArtifact())
            return;
        AudioManager.me.Play(PolishSound, AudioManager.ChannelName.Sound);
        // Set before the call, since UpGradeLevel takes the polish from this field and not from an
        // argument.
        m_curItemData = itemData;
        UpGradeLevel(1);
    }

    public void HeroPressHandle(SceneObject go, Item cardData, bool isPress)
    {
        if (!HasArtifact())
            return;
        if (!isPress)
        {
            ReleaseHold();
            return;
        }
        // The press itself sends nothing. It stores the polish and starts the looping sound and
        // the hold; the requests come from OnFrame.
        m_curItemData = cardData;
        AudioManager.me.Play(PolishSound, AudioManager.ChannelName.Sound, loop: true);
        _hold.Press(true);
    }

    private void ReleaseHold()
    {
        // A tap's sound plays on the same channel as the loop, so without a hold the channel is
        // left alone; stopping it would cut the tap's sound short.
        if (!_hold.mPress)
            return;
        _hold.Press(false);
        AudioManager.me.StopChannel(AudioManager.ChannelName.Sound);
    }

    private bool HasArtifact()
    {
        if (Screen.mainPanel.artifacts.ElementAtOrDefault(Model.indexDetail) is not null)
            return true;
        PanelManage.me.ShowCommonTips(StringManager.GetById(ChooseAnArtifactFirst), ErrorID.Def);
        return false;
    }

    public void UpGradeLevel(int count)
    {
        // With no polish picked or no detail artifact in the model, nothing is sent and no tip
        // appears; the tip is HasArtifact's part.
        if (m_curItemData is null || Model._detailData is not { } artifact)
            return;
        HttpMgr.SendMsg(
            ReqURL.ITEM_USE,
            [
                ("id", m_curItemData.item.Id),
                ("cardid", Screen.card.card.Id),
                ("count", count),
                ("artifactId", artifact.artifect.Id),
            ],
            UpgradCallBack
        );
    }

    public void UpgradCallBack(List<MsgData> jsonList)
    {
        // The hero is refreshed first, because UpdateUi takes the artifact from the screen's slots
        // and would otherwise draw the old level. The flash comes last, over the new values.
        Screen.Refresh(Screen.index);
        PanelManage.Visible<UiCard>()?.UpdateUi(true);
        UpdateUi();
        EffectCallBack();
    }

    public void EffectCallBack() => Game.Ins.StartRoutine(DesEffect());

    private IEnumerator DesEffect()
    {
        // Turning the effect off and on again makes it start anew even when an earlier flash is
        // still showing.
        QiangHuaEffect1.Active = false;
        QiangHuaEffect1.Active = true;
        yield return Wait.Seconds(FlashSeconds);
        QiangHuaEffect1.Active = false;
    }
}
