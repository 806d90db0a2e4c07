/*
 * Ranks the members of the open chapter by damage, with one tab for the best single battle and one
 * for the sum. Both tabs go through Build, which refills the list in LabourData, sorts it, stores
 * the top damage and hands the list to the scroll. The row callback then reads its entry from that
 * shared list, and the row scales its bar by the shared top damage. Both must therefore be ready
 * before the scroll gets its data.
 */
namespace Lanternfall.Client;

/// <summary>The members' damage in the open chapter: the best single battle, or all of it.</summary>
[Panel(
    PanelID.LabourInsRank,
    "UiLabour/UiLabourInstance/UiLabourInstanceRank",
    "UiLabour/UiLabourInstance/UiLabourInstanceRankItem"
)]
public sealed class UiLabourInsRank : PanelBase
{
    private ScrollView mScroll => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private OptimizeScroll mList => field ??= Child<OptimizeScroll>("ScrollViewBody/ScrollView/Grid");
    private SceneObject RowTemplate => field ??= Template("UiLabourInstanceRankItem");
    private LabourRankTabItem danCI => field ??= new(Child("DanCiRank"), OnTabClick);
    private LabourRankTabItem leiJi => field ??= new(Child("LeiJiRank"), OnTabClick);

    private static LabourData Model => DataManager.getLabourData();

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        // Reading both properties creates the tabs here, so their click handlers are attached
        // before the panel is first shown.
        _ = (danCI, leiJi);
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScroll.Owner);
        // The ranking opens on the single battle tab, whichever tab was chosen last; the data and
        // the tab looks are set by separate calls and have to agree.
        UpdateOneShangHai();
        UpdateTab(isSingle: true);
    }

    public void UpdateOneShangHai() => Build(Model.mInsChapterData.InstanceData.OnceDamageTopData, logPids: true);

    public void UpdateAddShangHai() => Build(Model.mInsChapterData.InstanceData.DamageTopData, logPids: false);

    private void Build(Dictionary<long, long> damage, bool logPids)
    {
        Model.mDamageData.Clear();
        // Starting from 0 covers an empty ranking, where no first entry exists to take the top
        // damage from.
        Model.maxDamage = 0;
        foreach (var (pid, dealt) in damage)
        {
            Model.mDamageData.Add(new DamageData { Pid = pid, damage = dealt });
            if (logPids)
                Debuger.Log($"{pid}");
        }
        Model.mDamageData.StableSort(Utils.CompareByLabourInsDamage);
        // The first entry is taken as the maximum, which relies on the comparison placing the
        // greatest damage first.
        if (Model.mDamageData.Count > 0)
            Model.maxDamage = Model.mDamageData[0].damage;
        // Rows read maxDamage when they are filled, so it has to be set before this call.
        mList.SetData<DamageData>(Init, Model.mDamageData, RowTemplate);
        mScroll.ResetPosition();
    }

    /// <summary>
    /// The row takes its entry from the model by index and ignores the one passed in. The rank is
    /// the place in the sorted list, so two members with equal damage still get different ranks,
    /// such as 1 and 2.
    /// </summary>
    private void Init(SceneObject row, int index, DamageData _) =>
        row.Require<UiLabourInsRankItem>().UpdateUi(Model.mDamageData[index], index + 1);

    public void UpdateTab(bool isSingle)
    {
        danCI.UpdateTab(isSingle);
        leiJi.UpdateTab(!isSingle);
    }

    private void OnTabClick(SceneObject tab)
    {
        // The tab is told by its object's name, so the names in the template must keep these
        // words; a click from an object with neither does nothing.
        if (tab.Name.Contains("DanCiRank"))
        {
            UpdateOneShangHai();
            UpdateTab(isSingle: true);
        }
        else if (tab.Name.Contains("LeiJiRank"))
        {
            UpdateAddShangHai();
            UpdateTab(isSingle: false);
        }
    }
}

/// <summary>One tab of the ranking, with its selected and unselected looks.</summary>
public sealed class LabourRankTabItem
{
    private readonly SceneObject xuanzhong;
    private readonly SceneObject weixuanzhong;

    public LabourRankTabItem(SceneObject tab, Action<SceneObject> click)
    {
        xuanzhong = tab.Require("XuanZhong");
        weixuanzhong = tab.Require("WeiXuanZhong");
        tab.OnClick(click);
    }

    /// <summary>
    /// The two looks are set as opposites, so one is active and the other is not.
    /// </summary>
    public void UpdateTab(bool isSelected) => (xuanzhong.Active, weixuanzhong.Active) = (isSelected, !isSelected);
}

/// <summary>A member's row of the ranking: portrait, name, level, damage with its bar, and rank.</summary>
public sealed class UiLabourInsRankItem : UiCommon
{
    private const int OneDigit = 9;

    private Sprite mIcon => field ??= Child<Sprite>("Head/Head");
    private Sprite mKuang => field ??= Child<Sprite>("Head/Frame");
    private Label mName => field ??= Child<Label>("Name");
    private Label mLevel => field ??= Child<Label>("Level");
    private ProgressBar mDamage => field ??= Child<ProgressBar>("Damage");
    private Label mDamageLab => field ??= Child<Label>("Damage/Label");
    private Sprite shuzhi => field ??= Child<Sprite>("Rank/One");
    private SceneObject shuangshu => field ??= Child("Rank/Two");
    private Sprite gewei => field ??= Child<Sprite>("Rank/Two/Units");
    private Sprite shiwei => field ??= Child<Sprite>("Rank/Two/Tens");

    /// <summary>
    /// Does nothing, as a row can't be filled without its data and rank; the overload below does
    /// that work.
    /// </summary>
    public override void UpdateUi() { }

    public void UpdateUi(DamageData data, int rank)
    {
        EnsureInit();
        // A member who has left shows no face or name, but their own damage and rank.
        if (UserData.Player.Labour.Members.TryGetValue(data.Pid, out var member))
        {
            // This pairing of portrait and sex has a sprite of its own; other members' portraits
            // go through GetHeadPort.
            if (member is { HeadPort: 1000, Sex: 0 })
                mIcon.SpriteName = "C0000_nv";
            else
                ParameterDef.SetHeadAtlasAndIcon(mIcon, UserData.me.GetHeadPort(member.HeadPort));
            mKuang.SpriteName = UserData.me.GetFrameHead(member.Frame);
            mName.Text = member.Nick;
            mLevel.Text = $"Lv.{member.TeamLevel}";
        }
        else
        {
            // The texts and sprites are emptied so that nothing from a member shown earlier in
            // this row stays beside this damage.
            Debuger.LogWarning($"Don't have this LabourMember{data.Pid}");
            (mIcon.SpriteName, mKuang.SpriteName, mName.Text, mLevel.Text) = ("", "", "", "");
        }
        long top = DataManager.getLabourData().maxDamage;
        // The bar is relative to the top damage: 50 against a top of 200 fills a quarter, and the
        // first place fills it all. A top of 0 gives an empty bar instead of a division by zero.
        mDamage.Value = top == 0 ? 0 : (float)data.damage / top;
        mDamageLab.Text = $"{data.damage}";
        // Both number forms are switched off first, since the row may have shown a rank with a
        // different number of digits before.
        shuzhi.Owner.Active = shuangshu.Active = false;
        if (rank <= OneDigit)
        {
            shuzhi.Owner.Active = true;
            shuzhi.SpriteName = $"num/num_{rank}";
        }
        else
        {
            shuangshu.Active = true;
            // The remainder gives the units and the whole division the tens: rank 27 shows 7 in
            // Units and 2 in Tens.
            gewei.SpriteName = $"num/num_{rank % 10}";
            shiwei.SpriteName = $"num/num_{rank / 10}";
        }
    }
}
