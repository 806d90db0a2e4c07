namespace Lanternfall.Client;

/// <summary>Introduces a boss: a marker locks on to it, and then its card slides in, block by block.</summary>
[Panel(PanelID.BattleHeroShow, "grid/UiHeroShow")]
public sealed class UiBattleHeroShowPanel : PanelBase
{
    private const float LockOnSeconds = 3;

    /// <summary>What the table holds for a card that has no role to describe.</summary>
    private const string NoFeature = "0";

    private static readonly string[] Blocks = ["Introduction", "Name", "Attributes", "SKillDes"];
    private static readonly int[] mSkillArray = [UIAcquireSkillDesItem.BigSkill, UIAcquireSkillDesItem.SmallSkill];

    public new readonly PanelID id = PanelID.BattleHeroShow;

    private SceneObject suoDing => field ??= Child("SuoDing");
    private SceneObject tweenParent => field ??= Child("TweenParent");
    private WidgetTween uiTweener => field ??= Child<WidgetTween>("TweenParent");
    private UiDialogModel mainTexture => field ??= Child<UiDialogModel>("TweenParent/BanShenXiang");
    private Label mCardName => field ??= Child<Label>("TweenParent/MingZi/Label");
    private Sprite CardPro => field ??= Child<Sprite>("TweenParent/MingZi/ZhiYe");
    private Sprite[] talentSprites =>
        field ??= [.. Enumerable.Range(0, 2).Select(n => Child<Sprite>($"TweenParent/Name/ZiZhi/TweenObj/Num{n}"))];
    private SceneObject[] plus => field ??= [.. talentSprites.Select(sprite => sprite.Owner.Require("Jia"))];
    private Label DingWeiDes => field ??= Child<Label>("TweenParent/Introduction/WenZi/TweenObj/DingweiDes");
    private Label CardDesc => field ??= Child<Label>("TweenParent/Introduction/WenZi/TweenObj/JieShao");
    private UiCapacityModel m_CapacityGraphics =>
        field ??= Child<UiCapacityModel>("TweenParent/Attributes/BaGuaTu/3DModel");
    private SceneObject SkillRows => field ??= Child("TweenParent/SKillDes/SkillItem/TweenObj");
    private SceneObject CloseButton => field ??= Child("Button");
    private TextureFilledAnima[] anima =>
        field ??= [.. Blocks.Select(block => Child<TextureFilledAnima>($"TweenParent/{block}"))];

    private static UiBattleHeroShowData Model => DataManager.getBattleHeroShowData();
    private static CardTableData Boss => Table<CardTableData>.me.Require(Model.getShowCardid());

    public override void OnCloseBtnClick()
    {
        Hide();
        Model.m_action?.Invoke();
    }

    protected override void Initimp()
    {
        m_clostBtn = CloseButton;
        foreach (var (i, wipe) in anima.Index())
            wipe.Init(b: i % 2 == 0, UpdateCapacityGraphics, anima.ElementAtOrDefault(i + 1));
        _ = plus;
        uiTweener.Finished += PlayAnimation;
    }

    /// <summary>Starts the chain of wipes, block after block.</summary>
    public void PlayAnimation() => anima[0].Play();

    protected override void onShow()
    {
        base.onShow();
        // Not to be closed before the first block is in; the button also waits out of sight.
        CloseButton.OnClick(null);
        CloseButton.Active = tweenParent.Active = false;
        (suoDing.Active, suoDing.Position) = (true, Model.getVector());

        Card boss = new() { data = Boss };
        mainTexture.SwitchModel(boss.GetModelName());
        (mCardName.Text, CardDesc.Text) = (boss.data.CardName, boss.data.Desc);
        DingWeiDes.Text = boss.data.Feature == NoFeature ? "" : boss.data.Feature;
        CardPro.SpriteName = CardUtils.GetProfIconName(boss.data.CardProf);
        Utils.TalentShow(boss, talentSprites[0]);
        m_CapacityGraphics.Init(boss.data.PropertyGraph, b: false);
        SetSkillDes();

        foreach (var wipe in anima)
            wipe.Reset();
        After(LockOnSeconds, ShowPanel);
    }

    protected override void onHide()
    {
        StopRoutines();
        base.onHide();
    }

    /// <summary>The big skill on the first row, the small one on the second.</summary>
    public void SetSkillDes()
    {
        foreach (var (row, position) in mSkillArray.Index())
            SkillRows.Require($"UiCardSkillItem{row}").GetOrAdd<UIAcquireSkillDesItem>().InitHeroShow(position);
    }

    /// <summary>The profession shows from the name block's own sprite, set at every showing; this changes nothing.</summary>
    public void setProIcon(CardTableData row) { }

    public void ShowPanel()
    {
        (suoDing.Active, tweenParent.Active) = (false, true);
        uiTweener.Restart();
    }

    /// <summary>Runs after each block has appeared. From the first on, the player may go on.</summary>
    private void UpdateCapacityGraphics()
    {
        m_CapacityGraphics.Init(Boss.PropertyGraph, b: true);
        CloseButton.OnClick(OnCloseBtnClick);
        CloseButton.Active = true;
    }
}
