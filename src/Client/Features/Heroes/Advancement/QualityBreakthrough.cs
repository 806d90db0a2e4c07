namespace Lanternfall.Client;

/// <summary>
/// The quality breakthrough, as its preview and the advancement screen's view both show it: the hero before and
/// after, and the skill that the new quality opens.
/// </summary>
internal sealed class QualityBreakthrough(SceneObject root)
{
    private const string Fanfare = "Audios/ui/U_0009";

    private readonly CardQualityItem before = new(root.Require("Before"), isAfter: false);
    private readonly CardQualityItem after = new(root.Require("After"), isAfter: true);
    private readonly SceneObject skillParent = root.Require("NewSkill");
    private readonly Label skillName = root.Require<Label>("NewSkill/SkillName");
    private readonly Sprite mSkillIcon = root.Require<Sprite>("NewSkill/Icon");

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public void Show(Card hero)
    {
        var row = Advancement.m_tupoData.getCardAdvancedData(hero.data.Id);
        foreach (var cell in (CardQualityItem[])[before, after])
        {
            cell.UpdateItem(hero, row, new(0, -50, 0));
            cell.UpdatePro(hero, row);
        }

        // The quality that comes next opens a skill: 2 the small one, 4 and 7 the passives.
        (string Name, string Icon)? opened = hero.card.Quality switch
        {
            1 => hero.skills[1].data is { } small ? (small.SkillName, small.Icon) : null,
            3 => hero.skills[3].passData is { } first ? (first.SkillName, first.Icon) : null,
            6 => hero.skills[4].passData is { } second ? (second.SkillName, second.Icon) : null,
            _ => null,
        };
        skillParent.Active = opened is not null;
        if (opened is var (name, icon))
        {
            skillName.Text = name;
            ParameterDef.SetSkillAtlasAndIcon(mSkillIcon, icon);
        }
    }

    /// <summary>
    /// Sends the rise; <paramref name="openSuccessPanel"/> runs once the reply is in. Kept once however often the
    /// button is pressed, so a refused rise does not leave a second result waiting.
    /// </summary>
    public static void Send(Action openSuccessPanel)
    {
        var tupo = Advancement.m_tupoData;
        tupo.setBackDo(openSuccessPanel);
        Advancement.setCopyCard();
        tupo.SendCardTuPoNetMsg();
    }

    /// <summary>The result panel, with the hero as it is now against the copy taken before the request.</summary>
    public static void ShowResult()
    {
        var copy = Advancement.getCopyCard();
        if (copy is null || CardList.me.GetSingleCard(copy.data.Id) is not { } risen)
            return;
        Game.Open<UIUpSuccessPanel>().SetShow(UpType.JinJie, risen, null, 0, MasterGrowthType.EquipUpStar, 0, copy);
        AudioManager.PlaySound(Fanfare);
    }
}

/// <summary>The advancement screen's view of the quality breakthrough, which the first tab becomes.</summary>
public sealed class UiCardQualityCommon : UiCommon
{
    private QualityBreakthrough? view;

    public override void UpdateUi()
    {
        CheckGuide();
        view!.Show(DataManager.getUiCardAdvancedData().m_showCard);
    }

    public SceneObject qualityBtn => field ??= Child("YingXiongTuPoButton");

    public void OnBtnClick() => QualityBreakthrough.Send(OpenSuccessPanel);

    public void OpenSuccessPanel() => QualityBreakthrough.ShowResult();

    /// <summary>The tutorial's step on the quality page.</summary>
    public void CheckGuide() => GuideManager.me.StartGuide(GuideType.GuideStep52);

    protected override void Init()
    {
        view = new(Owner);
        qualityBtn.OnClick(OnBtnClick);
    }
}

/// <summary>The preview of the hero's next quality, from the growth tab: it sends the rise or leads to the parts.</summary>
[Panel(PanelID.UiCardAdvanceTiShiPanel, "UiCard/UiTalentTuPo")]
public sealed class UiCardTuPoTiShiPanel : PanelBase
{
    private const int ReadyHint = 1310;
    private const int NotReadyHint = 1311;

    private QualityBreakthrough view = null!;
    public SceneObject qualityBtn => field ??= Child("YingXiongTuPo/YingXiongTuPoButton");
    private Label tishi => field ??= Child<Label>("YingXiongTuPo/Label");

    /// <summary>The group that holds the hero cells, the skill and the button.</summary>
    private SceneObject obj => field ??= Child("YingXiongTuPo");
    private bool iscanTuPo;

    private static UiCardAdvancedData Advancement => DataManager.getUiCardAdvancedData();

    public void OnBtnClick()
    {
        var hero = UiCardData.me.card;
        if (!iscanTuPo)
        {
            Hide();
            (Advancement.ItemIndex, Advancement.mType) = (1, UiAdvancedType.TuPo);
            PanelManage.Visible<UiCard>()?.Hide();
            Game.Open(PanelID.UICardAdvancedPanel);
            return;
        }
        Advancement.m_showCard = hero;
        QualityBreakthrough.Send(OpenSuccessPanel);
    }

    public void OpenSuccessPanel()
    {
        Hide();
        QualityBreakthrough.ShowResult();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("CloseButton");
        view = new(obj);
        qualityBtn.OnClick(OnBtnClick);
    }

    protected override void onShow()
    {
        base.onShow();
        var hero = UiCardData.me.card;
        iscanTuPo = Advancement.m_tupoData.isCanTuPo(hero);
        GuideManager.me.StartGuide(GuideType.GuideStep52);
        view.Show(hero);
        tishi.Text = StringManager.GetById(iscanTuPo ? ReadyHint : NotReadyHint);
    }
}
