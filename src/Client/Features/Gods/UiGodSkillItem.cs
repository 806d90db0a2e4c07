namespace Lanternfall.Client;

/// <summary>
/// One talent of a beast: its level, the wisps that the next level costs, or what opens it. Its button raises it, at
/// most once each half second; a press shows what it does now and next.
/// </summary>
public sealed class UiGodSkillItem : UiCommon
{
    private const int TopShownLevel = 50;
    private const int OpensAtStars = 913;
    private const int OpensAtMoons = 1399;
    private const int MoonStars = 5;
    private const int AtGodLevel = 911;
    private const int NotLearned = 93;
    private const float ClickLock = 0.5f;
    private const string Max = "Max";

    private static readonly Vector3 SharedTipAt = new(-210, 0, 0);
    private static readonly Vector3 OwnTipAt = new(115, 0, 0);

    private Label Name => field ??= Child<Label>("Name");
    private Label soulNum => field ??= Child<Label>("Gold/Num");
    private Label level => field ??= Child<Label>("Level");
    private SceneObject levelDisc => field ??= Child("LevelDisc");
    private Sprite skillIcon => field ??= Child<Sprite>("Icon");
    private Sprite soulIcon => field ??= Child<Sprite>("Gold/Icon");
    private Sprite btnSpr => field ??= Child<Sprite>("Button");
    private SceneObject btn => field ??= Child("Button");
    private SceneObject goldObj => field ??= Child("Gold");
    private Label OpenTiaoJian => field ??= Child<Label>("OpenTiaoJian");

    /// <summary>The wisps of the row on show.</summary>
    public int itemid;

    public GodSkillItemData? mData;

    /// <summary>Seconds since the last raise was sent.</summary>
    private float net;

    public bool isCanClick = true;

    private UiSkillTips? tips;

    private static GodData Gods => DataManager.getGodData();

    protected override void Init()
    {
        btn.OnClick(OnBtnClick);
        Owner.OnPress((_, pressed) => OnPressTips(pressed));
    }

    public override void UpdateUi()
    {
        if (mData is { } data)
            UpdateSkill(data, Gods.UpskillIsOpen);
    }

    public void UpdateSkill(GodSkillItemData data, bool isOpen)
    {
        EnsureInit();
        mData = data;
        if (data.skillData is not { } row)
            return;
        Name.Text = row.Name;
        if (data.level >= TopShownLevel)
            data.level = TopShownLevel;
        level.Text = data.level == 0 ? "" : $"{data.level}";
        // A talent not yet opened has no level, and no empty disc where its level would stand.
        levelDisc.Active = data.level != 0;

        var next = Table<TalentUpData>.me.GetById(row.Id + 1);
        soulNum.Text = next is null ? Max : $"{next.Num}";
        ParameterDef.SetSkillAtlasAndIcon(skillIcon, $"{row.Icon}");
        itemid = row.Item;
        if (next is null)
        {
            // A talent at its top: "Max" in place of a price, no button, and nothing left of the cell's last talent.
            (btn.Active, goldObj.Active, soulIcon.Owner.Active, OpenTiaoJian.Owner.Active) = (
                false,
                true,
                false,
                false
            );
            skillIcon.Grey = false;
            return;
        }
        soulIcon.Owner.Active = true;
        if (Table<ItemData>.me.GetById(next.Item) is { } soul)
            ParameterDef.SetItemAtlasAndIcon(soulIcon, soul.Icon);

        if ((Gods.mCardData?.card.Star ?? 0) < data.OpenStar)
        {
            ParameterDef.SetSkillAtlasFromIcon(skillIcon, skillIcon.SpriteName, true);
            btn.Active = goldObj.Active = false;
            OpenTiaoJian.Owner.Active = true;
            OpenTiaoJian.Text =
                data.OpenStar < 6
                    ? StringManager.Format(OpensAtStars, data.OpenStar)
                    : StringManager.Format(OpensAtMoons, data.OpenStar - MoonStars);
        }
        else
        {
            btnSpr.Grey = !isOpen;
            ParameterDef.SetSkillAtlasFromIcon(skillIcon, skillIcon.SpriteName, false);
            btn.Active = goldObj.Active = true;
            OpenTiaoJian.Owner.Active = false;
        }
    }

    public void OnBtnClick()
    {
        if (!Unlocks.Admits(SystemUnlockType.GodSrtengthOpen) || mData?.skillData is not { } row)
            return;
        var next = Table<TalentUpData>.me.GetById(row.Id + 1);
        int god = Gods.mCardData?.card.Level ?? 0;
        if (next is not null && UiBagData.me.GetDrugCountById(next.Item) < next.Num)
        {
            DataManager.getGainData().SetType(PanelFromType.GodAnimal);
            UIHeroGain.OpenForItem(next.Item);
        }
        else if (mData.level >= god)
            GameData.ShowTips(StringManager.Format(AtGodLevel, god + 1), 2);
        else if (isCanClick)
        {
            Gods.GetCardTalentUp(this, mData.index);
            isCanClick = false;
        }
    }

    /// <summary>
    /// Whether the raise of <paramref name="talent"/> of <paramref name="god"/> would be sent: the talent is open and not at
    /// its top, the bag holds its wisps and the god's level leaves it room. Else its button opens the wisps' sources, shows
    /// a tip or is not on show.
    /// </summary>
    public static bool CanRise(GodSkillItemData talent, Net.Card god) =>
        Unlocks.IsOpen(SystemUnlockType.GodSrtengthOpen)
        && talent.skillData is { } row
        && Table<TalentUpData>.me.GetById(row.Id + 1) is { } next
        && god.Star >= talent.OpenStar
        && UiBagData.me.GetDrugCountById(next.Item) >= next.Num
        && talent.level < god.Level;

    public void BackDo(int id)
    {
        if (mData is null)
            return;
        mData.UpdateData(id);
        UpdateSkill(mData, true);
        PanelManage.Visible<UiNewGodPanel>()?.mGodSkillPanel.UpdateGodSoul();
    }

    protected override void OnFrame()
    {
        if (isCanClick)
            return;
        net += Clock.Delta;
        if (net <= ClickLock)
            return;
        Debuger.Log("Can Up God Skill Level");
        (isCanClick, net) = (true, 0);
    }

    public void OnPressTips(bool pressed)
    {
        if (!pressed)
        {
            tips?.Hide();
            return;
        }
        if (mData?.skillData is not { } row)
            return;
        bool learned = mData.level != 0;
        string current = learned ? row.GetNewDesc() : StringManager.GetById(NotLearned);
        var nextRow = learned ? Table<TalentUpData>.me.GetById(row.Id + 1) : row;
        string next = nextRow?.GetNewDesc() ?? StringManager.GetById(NotLearned);
        tips = PanelManage.Get<UiSkillTips>();
        tips.DisplayToCard(
            $"{row.Icon}",
            row.Name,
            current,
            next,
            mData.level,
            true,
            mData.skillType == 1 ? SharedTipAt : OwnTipAt
        );
    }
}
