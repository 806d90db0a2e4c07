/*
 * Tells the player how a missing beast is won and leads there. UiNewGodPanel shows the page and
 * then calls UpdateGodTex with the card id, which draws the picture, the texts and both skills;
 * UpdateUi is empty, so a plain refresh changes nothing. The button goes by Gods.showGodId and not
 * by the id that was drawn, so the two must name the same beast.
 */
namespace Lanternfall.Client;

/// <summary>The god screen's page for a beast that is not owned: its picture and skills, and where it is won.</summary>
public sealed class UiWeiHuoDePanel : UiCommon
{
    private const int Cinderpaw = 100001;
    /// <summary>
    /// Divides the captions: ids up to this one are won in play and higher ones are bought, so
    /// 100003 gets GoCaption and 100004 gets GetCaption.
    /// </summary>
    private const int LastOfTheLairs = 100003;
    private const int Mooring = 100002;
    private const int Skirl = 100003;
    private const int Mossbell = 100004;
    private const int Aurelion = 100005;
    private const int MooringLair = 80301;
    private const int SkirlLair = 80201;

    /// <summary>The stage whose first win brings Cinderpaw.</summary>
    private const int CinderpawStage = 10210;

    private const int HowToPrefix = 318;
    private const int HowToSuffix = 319;
    private const int Bought = 1148;
    private const int GetCaption = 1149;
    private const int GoCaption = 1150;
    private const int ReachLevel = 73;
    private const int ReachStage = 8500;
    private const string GodFolder = "UiTexUseCode/GodAnimal/";

    private Picture mGodTex => field ??= Child<Picture>("Picture");
    private Label godDecs => field ??= Child<Label>("Desc");
    private Label m_godImgLabel => field ??= Child<Label>("HowTo");
    private Label lblBtnName => field ??= Child<Label>("GetButton/Label");
    private SceneObject goGet => field ??= Child("GetButton");
    private GodSkillDesc bigSkill = null!;
    private GodSkillDesc smallSkill = null!;

    private static GodData Gods => DataManager.getGodData();

    protected override void Init()
    {
        goGet.OnClick(OnGetClick);
        bigSkill = new(Child("UiSkill1"));
        smallSkill = new(Child("UiSkill2"));
    }

    public override void UpdateUi() { }

    public void UpdateGodTex(int card)
    {
        // bigSkill and smallSkill are null until Init has run, so it is forced here before they
        // are used.
        EnsureInit();
        ResourceManager.SetTexture(mGodTex, GodFolder + card, $"{card}");
        if (Table<CardTableData>.me.GetById(card) is not { } row)
            return;
        godDecs.Text = row.Desc;
        bool isBought = card > LastOfTheLairs;
        m_godImgLabel.Text = isBought
            ? StringManager.GetById(Bought)
            : $"{StringManager.GetById(HowToPrefix)}[B2EFD3]{row.CardName}[-]{StringManager.GetById(HowToSuffix)}";
        lblBtnName.Text = StringManager.GetById(isBought ? GetCaption : GoCaption);
        bigSkill.ShowSkill(row, 0);
        smallSkill.ShowSkill(row, 1);
    }

    private void OnGetClick()
    {
        switch (Gods.showGodId)
        {
            // If the shop cannot open, this guard fails and the bare Mossbell case below ends the
            // click with the page still open. An id that has no case does nothing either.
            case Mossbell when Game.CanOpen(PanelID.ShopPointPanel):
                LeaveFor(PanelID.ShopPointPanel);
                break;
            case Mossbell:
                break;
            case Aurelion:
                var vip = PanelManage.Get<UiVip>();
                vip.SetGetGod(true);
                vip.SetisInDetails(false);
                LeaveFor(PanelID.VipPanel);
                break;
            case Cinderpaw:
                GoToStage();
                break;
            case Mooring or Skirl:
                GoToLair(Gods.showGodId == Skirl ? SkirlLair : MooringLair);
                break;
        }
    }

    /// <summary>Cinderpaw joins at the first win of its stage: the stage's panel, once the campaign has come so far.</summary>
    private static void GoToStage()
    {
        // The stage itself need not be won, only the one before it: 10210 - 1 = 10209. Until then
        // the tip names the chapter and number to reach.
        if (!UserData.Player.HasCleared(CinderpawStage - 1))
        {
            GameData.ShowTips(
                StringManager.Format(ReachStage, StageId.Chapter(CinderpawStage), StageId.Number(CinderpawStage)),
                2
            );
            return;
        }
        Game.Close(PanelID.GodPanel);
        UIHeroGain.OpenStage(CinderpawStage, itemId: 0);
    }

    /// <summary>
    /// The lair's id serves only to look up the level, as both lairs open the same panel. A refusal
    /// at any of the three tests leaves the god screen open.
    /// </summary>
    private static void GoToLair(int lair)
    {
        if (!Unlocks.Admits(SystemUnlockType.GodInstanceOpen))
            return;
        // If the row asks for 40, a team at 39 is stopped and the prompt names 40. A lair with no
        // row counts as level 0, which stops nobody.
        int level = Table<InstanceData>.me.GetById(lair)?.NeedLevel ?? 0;
        if (UserData.Player.TeamLevel < level)
        {
            PanelManage.me.ShowCommonTips(StringManager.Format(ReachLevel, level), ErrorID.Def);
            return;
        }
        if (!Game.CanOpen(PanelID.ActivityGodAnimalPanel))
            return;
        Game.Close(PanelID.GodPanel);
        Game.Open(PanelID.ActivityGodAnimalPanel);
    }

    private static void LeaveFor(PanelID page)
    {
        Game.Close(PanelID.GodPanel);
        Game.Open(page);
    }

    /// <summary>One of the beast's two skills.</summary>
    public sealed class GodSkillDesc(SceneObject row)
    {
        private readonly Sprite icon = row.Require<Sprite>("Sprite/Icon");
        private readonly Label skillName = row.Require<Label>("Sprite/SkName");
        private readonly Label lblSkillDesc = row.Require<Label>("Sprite/SkDes");

        /// <param name="type">0 the big skill, 1 the small one.</param>
        public void ShowSkill(CardTableData data, int type)
        {
            var skill = Table<SkillTableData>.me.GetById(type == 0 ? data.BigSkill : data.SmallSkill);
            // Written before the null test, so the description appears even when the skill has no
            // row; the name and icon then keep what they had.
            lblSkillDesc.Text = type == 0 ? data.BigSkillDesc : data.SmallSkillDesc;
            if (skill is null)
                return;
            skillName.Text = skill.SkillName;
            icon.SpriteName = skill.Icon;
        }
    }
}
