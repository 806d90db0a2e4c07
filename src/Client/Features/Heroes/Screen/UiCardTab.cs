using static Lanternfall.Client.UiCardData;

namespace Lanternfall.Client;

/// <summary>
/// The column of tab buttons. A menu id is a button's place in the table below; 6 and 7 have no button and stand
/// for the equipment views that a slot opens.
/// </summary>
public sealed class UiCardTab : Behaviour
{
    public const int Growth = 0;
    public const int Skills = 1;
    public const int Training = 2;
    public const int Equipment = 3;
    public const int Traits = 4;
    public const int Properties = 5;
    public const int EquipmentChange = 6;
    public const int EquipmentList = 7;

    private const int FirstTitle = 1291;
    private const int Buttons = 6;
    private const float Spacing = 60;
    private const int TalentsClicked = 19;
    private const float HintDelay = 0.1f;

    /// <summary>The template of one button.</summary>
    public SceneObject? mBtnPrefab;

    /// <summary>The hint that talents have opened, over the skill button.</summary>
    public SceneObject? mTeZhiTip;

    /// <summary>The buttons now shown, in menu order.</summary>
    public readonly List<MenuBtnCls> m_goBtn = [];

    public string[] m_menuBtn = [];
    public int m_index;
    public Action<int>? onClickEventHandler;

    private static UiCard Screen => PanelManage.Get<UiCard>();
    private static UiCardData Shown => UiCardData.me;

    /// <summary>Rebuilds the buttons that the player has come far enough for, then acts as a click on <paramref name="t"/>.</summary>
    public void InitTab(int t)
    {
        m_index = 0;
        foreach (var button in m_goBtn)
            button.mSelf.Destroy();
        m_goBtn.Clear();
        for (int id = 0; id < Buttons; id++)
        {
            if (!IsShown(id))
                continue;
            var button = mBtnPrefab!.Copy(Owner);
            button.Name = $"Tab{id}";
            button.LocalPosition = new(0, -Spacing * m_index, 0);
            button.Require<Label>("WenZiHui").Text = button.Require<Label>("Select/Label").Text = m_menuBtn[id];
            MenuBtnCls entry = new(id, button, onClickEventHandler);
            button.OnClick(() => entry.onClickEventHandler?.Invoke(entry.mId));
            m_goBtn.Add(entry);
            m_index++;
        }
        Select(t, isAsked: false);
    }

    public void OnTabClick(int id) => onClickMenuHandler(id);

    /// <summary>The button of a tab by its id, whichever buttons before it are hidden.</summary>
    public SceneObject? GetGoById(int id) => m_goBtn.Find(button => button.mId == id)?.mSelf;

    public void ShowGuide() => Game.Ins.InvokeFun(UpdateTalentHint, HintDelay);

    public void setBtnShowRedPointStatue(int id, bool b)
    {
        if (m_goBtn.Find(button => button.mId == id) is { } button)
            button.mSelf.Require("RedPoint").Active = b;
    }

    /// <summary>Marks the first button chosen and the tab as growth, without a refresh.</summary>
    public void resTab()
    {
        Mark(Growth);
        Shown.tab = Tab.GrowUpArea;
    }

    public void onClickMenuHandler(int id) => Select(id, isAsked: true);

    /// <param name="isAsked">The player chose it; a tab without a view is then a fault, and stays as it was.</param>
    private void Select(int id, bool isAsked)
    {
        if (!Shown.isCanClick)
            return;
        if (id is Equipment or EquipmentChange or EquipmentList && !Unlocks.Admits(SystemUnlockType.EquipOpen))
            return;
        var screen = Screen;
        var target = TabOf(id);
        if (!screen.HasView(target) && isAsked)
        {
            Game.ReportMissingScreen($"The hero screen has no view for the tab {target}.");
            return;
        }

        Mark(id);
        switch (id)
        {
            case Skills:
                Shown.tab = Tab.SkillArea;
                if (mTeZhiTip is not null && IsTalentHintDue())
                {
                    mTeZhiTip.Active = false;
                    UserData.Player.Guide.ClickFunc |= 1UL << TalentsClicked;
                    GuideManager.me.SendToSeverSave();
                }
                break;
            case Training:
                if (Unlocks.Admits(SystemUnlockType.CardPeiYang))
                    Shown.tab = Tab.Cultivate;
                break;
            case Equipment:
                Shown.tab = Tab.EquipArea;
                Shown.mainPanel.equipIndex = MainPanel.NoSlot;
                screen.uiCardEquip?.SetShowType(0);
                break;
            case EquipmentList:
                Shown.tab = Tab.EquipArea;
                screen.uiCardEquip?.SetShowType(0);
                break;
            default:
                Shown.tab = target;
                break;
        }
        screen.UpdataRightUI();
        UpdateTalentHint();
    }

    protected override void OnCreate() =>
        m_menuBtn = [.. Enumerable.Range(FirstTitle, Buttons).Select(StringManager.GetById)];

    private static Tab TabOf(int id) =>
        id switch
        {
            Growth => Tab.GrowUpArea,
            Skills => Tab.SkillArea,
            Training => Tab.Cultivate,
            Equipment or EquipmentList => Tab.EquipArea,
            Traits => Tab.TeZhiArea,
            Properties => Tab.PropertyShowArea,
            _ => Tab.EquipChangeArea,
        };

    private static bool IsShown(int id) =>
        id switch
        {
            Training => UserData.Player.TeamLevel >= NeedLevelOf(SystemUnlockType.CardPeiYang),
            Equipment => UserData.Player.TeamLevel >= NeedLevelOf(SystemUnlockType.EquipOpen),
            _ => true,
        };

    private static int NeedLevelOf(SystemUnlockType system) =>
        Table<SystemUnlockData>.me.GetById((int)system)?.NeedLevel ?? 0;

    private void Mark(int id)
    {
        foreach (var button in m_goBtn)
        {
            bool isChosen = button.mId == id;
            button.mSelf.Require("JianTou").Active = isChosen;
            button.mSelf.Require("Select").Active = isChosen;
            button.mSelf.Require("RedPoint").Active = false;
        }
    }

    /// <summary>
    /// The hint shows once the hero may learn talents, until the player has opened the skill tab. It stands over the
    /// growth page, where the screen opens, and goes with it: another page has words of its own where it would stand.
    /// </summary>
    private void UpdateTalentHint()
    {
        if (mTeZhiTip is null || !Owner.Exists())
            return;
        mTeZhiTip.Active = IsTalentHintDue() && Shown.tab == Tab.GrowUpArea;
    }

    private static bool IsTalentHintDue()
    {
        var row = Table<SystemUnlockData>.me.GetById((int)SystemUnlockType.CardTalent);
        return (UserData.Player.Guide.ClickFunc >> TalentsClicked & 1) == 0
            && row is not null
            && Shown.card.card.Level >= row.NeedLevel;
    }

    /// <summary>One button: its menu id, its object and what a click does.</summary>
    public sealed class MenuBtnCls(int mId, SceneObject mSelf, Action<int>? onClickEventHandler)
    {
        public int mId { get; } = mId;
        public SceneObject mSelf { get; } = mSelf;
        public Action<int>? onClickEventHandler { get; set; } = onClickEventHandler;
    }
}
